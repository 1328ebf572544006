/*
 * Paints a label from glyph runs that are built at the first draw and kept until the layout
 * changes, when Rewrap calls DropRuns. Draw moves the canvas to the text's corner and calls
 * DrawRuns once for the outline, if there is one, and once for the fill. Building the runs also
 * finds out whether any of them shakes, which makes Update ask for a redraw each time.
 */
using SkiaSharp;

namespace Nightstand.Engine;

/// <summary>The characters before <see cref="End"/>, and after the previous span's, show at this alpha.</summary>
public readonly record struct RevealSpan(int End, float Alpha);

partial class Label
{
    private const float ShakeRadiansPerSecond = 32;
    private const float ShakeEms = 0.1f;

    // Swashes, accents and shaking reach outside the measured block.
    private const float OverhangEms = 0.4f;

    /// <summary>
    /// Shared by all labels, so each draw has to set the stroke mode and colour before using it.
    /// </summary>
    private static readonly SKPaint Paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    /// <summary>
    /// The open end also takes in a trailer, whose indices run past the source.
    /// </summary>
    private static readonly RevealSpan[] Everything = [new(int.MaxValue, 1)];

    [NotCloned] private List<GlyphRun>? runs;
    [NotCloned] private bool shakes;

    public Color OutlineColor { get; set => Change(ref field, value); } = Color.Black;
    public float OutlineWidth { get; set => Change(ref field, value); }

    /// <summary>Shows only the start of the text, each character where it will be in the end. Null shows all of it.</summary>
    public RevealSpan[]? Revealed { get; set => Change(ref field, value); }

    protected internal override SKRect PaintBounds
    {
        get
        {
            if (Text.Length == 0 || Font is null)
            {
                return SKRect.Empty;
            }

            // With a font size of 28 and an outline of 2, the reach is 28 * 0.4 + 2 = 13.2 on each
            // side.
            var (origin, size, reach) = (TextOrigin, PrintedSize, (FontSize * OverhangEms) + OutlineWidth);
            return SKRect.Inflate(SKRect.Create(origin.X, -origin.Y, size.X, size.Y), reach, reach);
        }
    }

    protected internal override void Draw(SKCanvas canvas, DrawState state)
    {
        if (Layout is not { } laidOut)
        {
            return;
        }

        if (runs is null)
        {
            runs = GlyphRun.Of(laidOut, AlignmentShare);
            shakes = runs.Exists(run => run.Style.Shake);
        }

        var origin = TextOrigin;
        canvas.Translate(origin.X, -origin.Y);
        // The stroke is centred on the glyph's edge, so half of it falls inside and is covered by
        // the fill drawn afterwards. Doubling the width leaves OutlineWidth visible.
        if (OutlineWidth > 0)
        {
            (Paint.IsStroke, Paint.StrokeWidth) = (true, OutlineWidth * 2);
            DrawRuns(canvas, runs, OutlineColor.WithAlpha(OutlineColor.A * state.Tint.A), isOutline: true);
        }

        Paint.IsStroke = false;
        DrawRuns(canvas, runs, state.Tint, isOutline: false);
    }

    protected override void Update()
    {
        if (shakes)
        {
            Invalidate();
        }
    }

    protected override void OnDestroy() => DropRuns();

    private void DrawRuns(SKCanvas canvas, List<GlyphRun> glyphRuns, Color tint, bool isOutline)
    {
        // Made opaque because the tint's alpha is multiplied in for each run below; otherwise it
        // would count twice.
        var plain = tint.WithAlpha(1).ToSkia();
        var shake = (float)Math.Sin(Clock.RealTime * ShakeRadiansPerSecond) * FontSize * ShakeEms;
        var start = 0;
        foreach (var span in Revealed ?? Everything)
        {
            foreach (var run in glyphRuns)
            {
                var color = run.Style.Color ?? plain;
                // Alphas multiply: an opaque colour and tint, a span at 0.5 and a style alpha of
                // 128 give 64. The outline takes this alpha too, so it fades with coloured text.
                var alpha = color.Alpha * tint.A * span.Alpha * run.Style.Alpha / byte.MaxValue;
                Paint.Color = (isOutline ? plain : color).WithAlpha((byte)MathF.Round(alpha));
                run.Draw(canvas, Paint, new TextRange(start, span.End), run.Style.Shake ? shake : 0);
            }

            // Spans must be in rising order of End. Characters after the last span are not drawn.
            start = span.End;
        }
    }

    private void DropRuns()
    {
        runs?.ForEach(static run => run.Dispose());
        (runs, shakes) = (null, false);
    }
}
