namespace Nightstand.Engine;

/// <summary>What a label does with a text that does not fit its rectangle.</summary>
public enum Overflow
{
    /// <summary>Makes the text smaller.</summary>
    Shrink,

    /// <summary>Leaves out the lines that do not fit.</summary>
    Clamp,

    /// <summary>Leaves them out and says so at the end of the last one.</summary>
    Ellipsis,

    /// <summary>Wraps at the label's width and takes the text's height.</summary>
    ResizeHeight,

    /// <summary>Takes the text's size, wrapping only at <see cref="Label.MaxWidth"/>.</summary>
    ResizeFreely,
}

public enum TextAlignment
{
    Left,
    Center,
    Right,
}

public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}

/// <summary>Shows a text with <see cref="Markup"/>. Its size and layout can be read at once after any change, shown or not.</summary>
public partial class Label : Widget
{
    private const float Unlimited = float.PositiveInfinity;

    [NotCloned] private ShapedText? shaped;
    [NotCloned] private TextLayout? layout;

    /// <summary>Runs on every label as it is created, to suit it to the reader's language.</summary>
    public static Action<Label>? OnCreated { get; set; }

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text { get; set => Reshape(Change(ref field, value ?? "")); } = "";

    /// <summary>Nothing shows without one.</summary>
    public Font? Font { get; set => Reshape(Change(ref field, value)); }

    public bool IsMarkupEnabled { get; set => Reshape(Change(ref field, value)); } = true;

    /// <summary>The ranges of the text, such as names, that print as they are.</summary>
    public IReadOnlyList<TextRange>? IgnoreEncodings { get; set => Reshape(Change(ref field, value)); }

    public float FontSize { get; set => Rewrap(Change(ref field, Math.Max(1, value))); } = 28;

    /// <summary>Extra room between lines, which are 1.25 font sizes high.</summary>
    public float LineSpacing { get; set => Rewrap(Change(ref field, value)); }

    /// <summary>Zero for no limit.</summary>
    public int MaxLines { get; set => Rewrap(Change(ref field, value)); }

    public Overflow Overflow { get; set => Rewrap(Change(ref field, value)); }
    public float MaxWidth { get; set => Rewrap(Change(ref field, value)); } = Unlimited;
    public TextAlignment Alignment { get; set => Rewrap(Change(ref field, value)); } = TextAlignment.Center;
    public VerticalAlignment VerticalAlignment { get; set => Change(ref field, value); } = VerticalAlignment.Middle;

    /// <summary>The whole text as it reads, without tags.</summary>
    public string PlainText => IsMarkupEnabled ? Markup.Strip(Text, IgnoreEncodings) : Text;

    /// <summary>The text with a line break at every wrap, and without what did not fit. Tags are kept.</summary>
    public string ProcessedText => Layout?.ProcessedText() ?? Text;

    public Vector2 PrintedSize => Layout?.Size ?? default;

    /// <summary>The size the text prints at: less than <see cref="FontSize"/> where it shrank to fit.</summary>
    public float PrintedFontSize => Layout?.Frame.FontSize ?? FontSize;
    public int LineCount => Layout?.LineCount ?? 0;

    /// <summary>Part of the text did not fit.</summary>
    public bool IsCut => Layout?.IsCut ?? false;

    /// <summary>The height of one line, without the spacing.</summary>
    public float LineHeight => FontSize * TextLayout.LineHeightEms;

    private TextLayout? Layout =>
        layout ??= Font is null ? null : LayOut(shaped ??= new ShapedText(Text, Font, IsMarkupEnabled, IgnoreEncodings));

    private float AlignmentShare => (int)Alignment / 2f;

    /// <summary>The top left corner of the block of text, in the node's units.</summary>
    private Vector2 TextOrigin
    {
        get
        {
            var spare = Size - PrintedSize;
            return new Vector2(LocalRect.Left + (spare.X * AlignmentShare), LocalRect.Top - (spare.Y * (int)VerticalAlignment / 2));
        }
    }

    public List<GlyphBox> GetGlyphBoxes() => [.. PlaceLetters().Select(placed => new GlyphBox(placed.Letter.Index, placed.Box))];

    /// <summary>The valid image marks among the printed characters, in order.</summary>
    public List<TextImage> GetTextImages() =>
    [
        .. PlaceLetters()
            .Where(placed => placed.Letter.ImageId is not null)
            .Select(placed => new TextImage(placed.Letter.ImageId!, placed.Letter.Index, placed.Box.Center)),
    ];

    /// <summary>The stretch of <see cref="Text"/> that each printed line was made from.</summary>
    public List<TextRange> GetLineRanges() => Layout?.LineRanges() ?? [];

    protected override void OnCreate() => OnCreated?.Invoke(this);

    protected override void OnResized()
    {
        var unaffected = Overflow switch
        {
            Overflow.ResizeFreely => Size == layout?.Size,
            Overflow.ResizeHeight => Width == layout?.Frame.Width && Height == layout.Size.Y,
            _ => false,
        };
        Rewrap(!unaffected);
    }

    private IEnumerable<(Letter Letter, Rect Box)> PlaceLetters()
    {
        var origin = TextOrigin;
        return (Layout?.PlaceLetters(AlignmentShare) ?? []).Select(placed =>
            (placed.Letter, new Rect(origin.X + placed.Box.Left, origin.Y - placed.Box.Bottom, placed.Box.Width, placed.Box.Height)));
    }

    private TextLayout LayOut(ShapedText text)
    {
        var frame = new TextFrame(FontSize, Width, Height, MaxLines, LineSpacing);
        return Overflow switch
        {
            Overflow.Shrink => TextLayout.ShrunkToFit(text, frame),
            Overflow.ResizeHeight => new TextLayout(text, frame with { Height = Unlimited }),
            Overflow.ResizeFreely => new TextLayout(text, frame with { Width = MaxWidth, Height = Unlimited }),
            _ => new TextLayout(text, frame, ellipsis: Overflow == Overflow.Ellipsis),
        };
    }

    private void Reshape(bool changed)
    {
        if (changed)
        {
            shaped = null;
        }

        Rewrap(changed);
    }

    private void Rewrap(bool changed)
    {
        if (!changed)
        {
            return;
        }

        layout = null;
        DropRuns();
        if (Overflow is Overflow.ResizeHeight or Overflow.ResizeFreely && Layout is { } fitted)
        {
            Size = Overflow == Overflow.ResizeFreely ? fitted.Size : new Vector2(Width, fitted.Size.Y);
        }
    }
}
