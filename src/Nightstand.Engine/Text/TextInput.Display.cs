/*
 * Draws the state of a one-line text field on its label and marker, and maps screen points back to
 * caret positions. Refresh writes the value, with any composition inserted at the caret, to the
 * label, and only then places the marker, because the marker is measured from the glyphs of that
 * text. A single sprite serves as caret and as selection; Update decides each frame whether it is
 * lit.
 */
namespace Nightstand.Engine;

partial class TextInput
{
    private const float PlaceholderAlpha = 0.4f;
    private const float SelectionAlpha = 0.3f;
    private const float CaretWidth = 3;
    private const double BlinkSeconds = 0.53;

    private Sprite? marker;
    private double blinkStart;

    /// <summary>The colour of the caret and the selection; unset, the label's.</summary>
    public Color? CaretColor { get; set; }

    /// <summary>Where the text is on screen, in design units, for the input method to stay clear of.</summary>
    public Rect GlobalRect => Label.GlobalRect;

    /// <summary>What the marker covers: the unfinished text if there is any, else the selection.</summary>
    private TextRange Marked => composition.Length > 0 ? new TextRange(caret, caret + composition.Length) : Selection;

    protected override void OnCreate()
    {
        Label.IsMarkupEnabled = false;
        Label.MaxLines = 1;
        marker ??= Node.AddChild("Caret").Add(new Sprite { Art = BoxArt.Solid, Depth = 1 });
        Refresh();
    }

    protected override void Update()
    {
        // A press that hits nothing also counts as one outside the field.
        if (IsSelected && Pointer.WasPressed && Pointer.Pressed?.Node != Node)
        {
            IsSelected = false;
        }

        // Whole blink periods since the last placement: 0.6 s gives 1, dark; 1.1 s gives 2, lit. A
        // range does not blink.
        var isLit = (int)((Clock.RealTime - blinkStart) / BlinkSeconds) % 2 == 0;
        marker!.Enabled = IsSelected && (isLit || Marked.End > Marked.Start);
    }

    private void Refresh()
    {
        // Setting the placeholder can lead here before OnCreate, which refreshes again once the
        // marker exists.
        if (marker is null)
        {
            return;
        }

        var shown = value.Insert(caret, composition);
        // A selected empty field shows no placeholder, so the caret is not measured against its
        // glyphs.
        Label.Text = shown.Length > 0 || IsSelected ? (IsSecret ? new string('•', shown.Length) : shown) : Placeholder;
        Label.Node.Alpha = shown.Length > 0 ? 1 : PlaceholderAlpha;
        marker.Enabled = IsSelected;
        if (IsSelected)
        {
            PlaceMarker(marker);
        }
    }

    private void PlaceMarker(Sprite sprite)
    {
        var boxes = Label.GetGlyphBoxes();
        var (left, right) = (EdgeAt(boxes, Marked.Start), EdgeAt(boxes, Marked.End));
        sprite.Node.GlobalPosition = Label.Node.ToGlobal(new Vector2((left + right) / 2, Label.LocalRect.Center.Y));
        sprite.Size = new Vector2(Math.Max(CaretWidth, right - left), Label.LineHeight);
        sprite.Color = (CaretColor ?? Label.Color).WithAlpha(right > left ? SelectionAlpha : 1);
        // Restarts the blink, so the caret is lit right after it moves.
        blinkStart = Clock.RealTime;
    }

    /// <summary>
    /// Without glyphs the alignment picks the spot: 0 gives the left edge, 1 the middle, 2 the
    /// right.
    /// </summary>
    private float EdgeAt(List<GlyphBox> boxes, int index) =>
        boxes.Count == 0 ? float.Lerp(Label.LocalRect.Left, Label.LocalRect.Right, (int)Label.Alignment / 2f)
        : index < boxes.Count ? boxes[index].Box.Left
        : boxes[^1].Box.Right;

    private int IndexAt(Vector2 point)
    {
        var x = Label.Node.ToLocal(point).X;
        var index = Label.GetGlyphBoxes().Count(glyph => glyph.Box.Center.X < x);
        // Snaps back to the start of a text element: with starts 0 and 1 in a three-character
        // value, index 2 becomes 1.
        return index >= value.Length ? value.Length : Before(index + 1);
    }
}
