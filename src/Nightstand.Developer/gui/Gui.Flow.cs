namespace Nightstand.Reader.Developer;

// Controls without a rectangle are placed one below the other from the top left, or side by side between BeginHorizontal and
// EndHorizontal. Unsized, a control takes the rest of the line below others, and its text's width beside them. No control passes
// the page's right edge. A row too wide for the page takes the same share of each of its controls' widths, as far as their texts
// allow, so that it fits; the page is declared once more in the frame in which a row's share changes. What still has no room for
// its text beside others starts the next line of the row, and what is still too wide for what is left of its line is cut to it.
partial class Gui
{
    /// <summary>Between two controls, and between the top of the screen and the first.</summary>
    public const float Spacing = 8;

    /// <summary>Between the screen's sides and the controls: the side margins, where the debug menu's button can sit.</summary>
    public const float Edge = Theme.Margin;

    /// <summary>The width of a line of flowed controls.</summary>
    public const float PageWidth = ScreenWidth - 2 * Edge;

    private Vector2 cursor;

    /// <summary>Where the next line of flowed controls begins, from the top of the screen.</summary>
    public float NextLineY => cursor.Y;

    /// <summary>From the top of one line of one-line controls to the top of the next, at the text size now set.</summary>
    public float LinePitch => FontSize * 1.5f + 2 * Inset + Spacing;
    private float rowHeight;
    private bool isHorizontal;

    // The share of their widths that the rows get, by their order on the page, from the last declaration; and this one's row.
    private readonly List<float> rowShares = [];
    private readonly List<(float Least, float Declared)> rowControls = [];
    private float rowStart;
    private int row;
    private bool sharesChanged;

    public bool Button(string text, float minWidth = 0, float minHeight = 0) => Button(Place(text, minWidth, minHeight), text);

    public bool Toggle(bool value, string text, float minWidth = 0, float minHeight = 0) =>
        Toggle(Place(text, minWidth, minHeight, extra: FontSize * 1.4f + Inset), value, text);

    public void Label(string text, float minWidth = 0, float minHeight = 0) => Label(Place(text, minWidth, minHeight, wraps: true), text);

    // A field's room does not follow what is typed into it, so that typing never moves the box from under the caret.
    public string TextField(string text, float minWidth = 0, float minHeight = 0) =>
        TextField(Place("", MathF.Max(minWidth, FieldWidth), minHeight, least: FieldWidth), text);

    public float HorizontalSlider(float value, float min, float max, float minWidth = 0, float minHeight = 0) =>
        HorizontalSlider(Place("", minWidth, minHeight), value, min, max);

    public void BeginHorizontal()
    {
        isHorizontal = true;
        rowHeight = 0;
        rowStart = cursor.X;
        rowControls.Clear();
    }

    public void EndHorizontal()
    {
        isHorizontal = false;
        cursor = new Vector2(Edge, cursor.Y + rowHeight + Spacing);
        var share = ShareToFit(ScreenWidth - Edge - rowStart - Spacing * Math.Max(0, rowControls.Count - 1));
        if (row == rowShares.Count)
            rowShares.Add(1);
        if (MathF.Abs(rowShares[row] - share) > 0.001f)
            (rowShares[row], sharesChanged) = (share, true);
        row++;
    }

    public void Space(float pixels)
    {
        if (isHorizontal)
            cursor.X += pixels;
        else
            cursor.Y += pixels;
    }

    private void BeginFlow()
    {
        cursor = new Vector2(Edge, Spacing);
        isHorizontal = false;
        FontSize = DefaultFontSize;
        row = 0;
        sharesChanged = false;
    }

    /// <summary>
    /// The largest share of the declared widths at which the row's controls, none narrower than its text, fit the room; 1 for a row
    /// that fits as declared, or that does not fit even at its texts' widths and so breaks into lines.
    /// </summary>
    private float ShareToFit(float room)
    {
        float Width(float share) => rowControls.Sum(control => MathF.Max(control.Least, control.Declared * share));
        // Half a pixel, so that a row that fills the page exactly is not squeezed by a rounding.
        room += 0.5f;
        if (Width(1) <= room || Width(0) > room)
            return 1;
        var (low, high) = (0f, 1f);
        for (var i = 0; i < 20; i++)
        {
            var middle = (low + high) / 2;
            (low, high) = Width(middle) <= room ? (middle, high) : (low, middle);
        }
        return low;
    }

    /// <summary>The least room for a field's box: a few letters.</summary>
    private float FieldWidth => 4 * FontSize + 2 * Inset;

    private float RestOfLine => ScreenWidth - Edge - cursor.X;

    /// <param name="wraps">Whether the text takes as many lines as it needs at the width that it gets, as a label's does.</param>
    /// <param name="least">The room below which the control goes to the next line; its text's width when not given.</param>
    private PixelRect Place(string text, float minWidth, float minHeight, float extra = 0, bool wraps = false, float? least = null)
    {
        var leastWidth = least ?? TextWidth(text) + extra + 2 * Inset;
        var width = MathF.Max(minWidth, leastWidth);
        if (isHorizontal)
        {
            rowControls.Add((leastWidth, minWidth));
            width = MathF.Max(leastWidth, minWidth * (row < rowShares.Count ? rowShares[row] : 1));
        }
        else
        {
            width = MathF.Max(width, RestOfLine);
        }
        if (isHorizontal && cursor.X > Edge && width > RestOfLine + 0.5f && RestOfLine < leastWidth)
        {
            cursor = new Vector2(Edge, cursor.Y + rowHeight + Spacing);
            rowHeight = 0;
        }
        width = MathF.Min(width, RestOfLine);
        var lines = wraps ? Measured(text, width).Lines : 1;
        var height = MathF.Max(minHeight, FontSize * 1.5f * lines + 2 * Inset);
        var rect = new PixelRect(cursor.X, cursor.Y, width, height);
        if (isHorizontal)
        {
            cursor.X += width + Spacing;
            rowHeight = MathF.Max(rowHeight, height);
        }
        else
        {
            cursor.Y += height + Spacing;
        }
        return rect;
    }

    /// <summary>The text size at which a line of the text fits the width, or the size now set if it fits at that.</summary>
    public float FontSizeToFit(string text, float width)
    {
        var wide = TextWidth(text);
        return wide <= width - 2 * Inset ? FontSize : FontSize * (width - 2 * Inset) / wide;
    }

    private float TextWidth(string text) => Measured(text, float.PositiveInfinity).Width;

    // Laid out as the controls' labels are, once for each text, size and width while the tools draw the same few.
    private static readonly Dictionary<(string Text, float Size, float Width), (float Width, int Lines)> measured = [];
    private static Label? ruler;

    private (float Width, int Lines) Measured(string text, float width)
    {
        var key = (text, FontSize, width);
        if (measured.TryGetValue(key, out var found))
            return found;
        if (measured.Count >= 1024)
            measured.Clear();
        // A root of the scene that never shows, made anew after a scene change has taken the last one.
        if (ruler is null || ruler.Node.IsDestroyed)
            (ruler = ToolLook.Text(0)).Node.IsActive = false;
        (ruler.Overflow, ruler.MaxLines, ruler.FontSize) = (Overflow.Clamp, 0, FontSize);
        ruler.Size = new Vector2(float.IsFinite(width) ? width : 1e6f, 1e6f);
        ruler.Text = text;
        return measured[key] = (ruler.PrintedSize.X, Math.Max(1, ruler.LineCount));
    }
}
