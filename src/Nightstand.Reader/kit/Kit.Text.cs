namespace Nightstand.Reader;

// A label is made with the key of its text in the "ui" table, or empty for its owner to fill.
// Given a width it wraps there and takes the text's height; without one it takes the text's size.
partial class Kit
{
    /// <summary>The name of a screen or a book.</summary>
    public static Label Title(string? key = null, float width = 0) =>
        Text("Title", key, Fonts.SerifSemiBold, Theme.TitleSize, Theme.Paper, width);

    /// <summary>The first line of a sheet.</summary>
    public static Label Heading(string? key = null, float width = Theme.SheetInner) =>
        Text("Heading", key, Fonts.SerifSemiBold, Theme.HeadingSize, Theme.Paper, width);

    public static Label Subheading(string? key = null, float width = 0) =>
        Text("Subheading", key, Fonts.SerifSemiBold, Theme.SubheadingSize, Theme.Paper, width);

    public static Label Body(string? key = null, float width = Theme.SheetInner) =>
        Text("Body", key, Fonts.UiSans, Theme.BodySize, Theme.Muted, width).Set(label => label.LineSpacing = BodyLeading);

    /// <summary>The text of a row, a value or a count.</summary>
    public static Label Strong(string? key = null, float width = 0) =>
        Text("Strong", key, Fonts.UiSansSemiBold, Theme.BodySize, Theme.Paper, width);

    public static Label Caption(string? key = null, float width = 0) =>
        Text("Caption", key, Fonts.UiSans, Theme.CaptionSize, Theme.Muted, width);

    /// <summary>A story's own words.</summary>
    public static Label Story(string? key = null, float width = Theme.SheetInner) =>
        Text("Story", key, Fonts.Serif, Theme.StorySize, Theme.Paper, width).Set(label => label.LineSpacing = BodyLeading);

    /// <summary>Gives a wrapping label the room between lines that body text has; bold and small text look crammed without it.</summary>
    public static Label Leaded(this Label label) => label.Set(_ => label.LineSpacing = BodyLeading);

    /// <summary>Starts the text at the left, and puts that edge on the node's position.</summary>
    public static Label AlignLeft(this Label label) => label.Align(TextAlignment.Left, 0);

    public static Label AlignRight(this Label label) => label.Align(TextAlignment.Right, 1);

    /// <summary>Keeps the label's width and a height of so many lines; a longer text is cut short with an ellipsis, or shrunk.</summary>
    public static Label Lines(this Label label, int count, bool shrink = false)
    {
        var width = label.Width;
        label.Overflow = shrink ? Overflow.Shrink : Overflow.Ellipsis;
        label.MaxLines = count;
        label.Size = new Vector2(width, MathF.Ceiling(count * label.LineHeight + (count - 1) * label.LineSpacing) + 1);
        return label;
    }

    /// <summary>
    /// Wraps the present text as narrowly as it can without another line, so that no word is left alone on the last. A label that
    /// shrinks to fit keeps the size it has at the widest, since narrower it would sooner shrink than take another line.
    /// </summary>
    public static void Balance(this Label label, float widest)
    {
        label.Width = widest;
        var (lines, height) = (label.LineCount, label.PrintedSize.Y);
        var (tooNarrow, fits) = (widest / 2, widest);
        while (lines > 1 && fits - tooNarrow > label.FontSize / 2)
        {
            label.Width = (tooNarrow + fits) / 2;
            var isTooNarrow = label.LineCount > lines || label.PrintedSize.Y < height - ShrinkTolerance;
            (tooNarrow, fits) = isTooNarrow ? (label.Width, fits) : (tooNarrow, label.Width);
        }

        label.Width = fits;
    }

    /// <summary>
    /// Labels that shrink to fit, side by side as a dialog's buttons are, print at one size: the least that any of them needs.
    /// </summary>
    public static void PrintAlike(params ReadOnlySpan<Label> labels)
    {
        var size = float.MaxValue;
        foreach (var label in labels)
            size = Math.Min(size, label.PrintedFontSize);
        foreach (var label in labels)
            label.FontSize = size;
    }

    private const float BodyLeading = 8;
    private const float ShrinkTolerance = 0.5f;

    private static Label Align(this Label label, TextAlignment alignment, float pivot)
    {
        label.Alignment = alignment;
        label.Pivot = label.Pivot with { X = pivot };
        return label;
    }

    private static Label Text(string name, string? key, Font font, float size, Color color, float width = 0) => new Node(name).Add(new Label
    {
        Font = font,
        FontSize = size,
        Color = color,
        Width = width,
        Overflow = width > 0 ? Overflow.ResizeHeight : Overflow.ResizeFreely,
        Text = key is null ? "" : LocalizeManager.GetUi(key),
    });
}
