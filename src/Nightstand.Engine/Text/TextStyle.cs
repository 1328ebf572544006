/*
 * Folds markup tags into the look of the characters that follow. Each tag yields a changed copy
 * through After, while the caller keeps the stack of outer colours, which must be the same one for
 * the whole text.
 */
using SkiaSharp;

namespace Nightstand.Engine;

/// <summary>What the markup so far says about the next character.</summary>
internal readonly record struct TextStyle()
{
    private const float BigFactor = 1.5f;
    private const float SmallFactor = 0.8f;
    private const float ScriptFactor = 0.75f;
    private const float SubscriptRise = -0.15f;
    private const float SuperscriptRise = 0.3f;

    public bool Bold { get; init; }
    public bool Italic { get; init; }
    public bool Underline { get; init; }
    public bool Strike { get; init; }
    public bool Shake { get; init; }
    /// <summary>
    /// This initializer and Alpha's run only for new TextStyle(); a default value has zero size and
    /// is transparent.
    /// </summary>
    public float SizeFactor { get; init; } = 1;

    /// <summary>How far the baseline is lifted, in ems.</summary>
    public float Rise { get; init; }

    /// <summary>Null for the label's own colour.</summary>
    public SKColor? Color { get; init; }
    public byte Alpha { get; init; } = byte.MaxValue;

    /// <summary>
    /// Raised or lowered text shrinks on top of its size tag: big superscript is 1.5 × 0.75 =
    /// 1.125.
    /// </summary>
    public float Scale => Rise == 0 ? SizeFactor : SizeFactor * ScriptFactor;

    /// <summary>The style after a tag. Colours nest, through <paramref name="outerColors"/>; nothing else does.</summary>
    public TextStyle After(MarkupTag tag, Stack<SKColor?> outerColors)
    {
        var opens = !tag.Closes;
        if (tag.Kind == TagKind.Color && opens)
        {
            // Pushed even when null, so the closing tag can return to the label's own colour.
            outerColors.Push(Color);
            // Moves the lowest byte to the top, where SKColor expects alpha: 0xFF800040 becomes
            // 0x40FF8000.
            return this with { Color = new SKColor(uint.RotateRight(tag.Value, 8)) };
        }

        // Apart from colour, a closing tag resets to the plain value, whatever was open outside
        // it: closing small inside big gives 1, not 1.5. An unmatched colour close gives null.
        return tag.Kind switch
        {
            TagKind.Color => this with { Color = outerColors.TryPop(out var outer) ? outer : null },
            TagKind.Alpha => this with { Alpha = (byte)tag.Value },
            TagKind.Bold => this with { Bold = opens },
            TagKind.Italic => this with { Italic = opens },
            TagKind.Underline => this with { Underline = opens },
            TagKind.Strike => this with { Strike = opens },
            TagKind.Shake => this with { Shake = opens },
            TagKind.Subscript => this with { Rise = opens ? SubscriptRise : 0 },
            TagKind.Superscript => this with { Rise = opens ? SuperscriptRise : 0 },
            TagKind.Big => this with { SizeFactor = opens ? BigFactor : 1 },
            TagKind.Small => this with { SizeFactor = opens ? SmallFactor : 1 },
            _ => this,
        };
    }
}
