/*
 * Paints from the back: on the plain background, or on the output of the last effect, which
 * receives a painter limited to the widgets and effects below it. Paint and Render thus call each
 * other until no effects remain or an opaque widget hides the wanted area. The remaining widgets
 * are drawn in list order, while Switch opens and closes the nested scopes that clip, fade or mask
 * them. The static paints are changed during drawing, so two threads must not paint at once.
 */
using SkiaSharp;

namespace Nightstand.Engine;

/// <summary>Draws a display list, or the part of it that an effect filters, onto a canvas.</summary>
public readonly struct Painter
{
    private static readonly SKPaint LayerPaint = new();
    private static readonly SKPaint MaskPaint = new() { BlendMode = SKBlendMode.DstIn };
    private static readonly SKPaint EdgePaint = new() { BlendMode = SKBlendMode.DstOut };

    private readonly DisplayList list;
    private readonly HashSet<Widget>? scaling;
    /// <summary>
    /// This painter handles the first widgetCount widgets and the first effectCount effects of the
    /// list.
    /// </summary>
    private readonly int widgetCount;
    private readonly int effectCount;

    /// <param name="scaling">The widgets whose size is changing; null for a one-off picture, for which nothing is cached.</param>
    internal Painter(DisplayList list, HashSet<Widget>? scaling) : this(list, scaling, list.Widgets.Count, list.Effects.Count)
    {
    }

    private Painter(DisplayList list, HashSet<Widget>? scaling, int widgetCount, int effectCount) =>
        (this.list, this.scaling, this.widgetCount, this.effectCount) = (list, scaling, widgetCount, effectCount);

    /// <summary>This is a capture, not the screen, so an effect must not keep or reuse what it draws.</summary>
    public bool IsOneOff => scaling is null;

    public Painter AsOneOff() => new(list, null, widgetCount, effectCount);

    /// <summary>Draws the view into the given pixels, as far as the canvas's clip reaches.</summary>
    public void Paint(SKCanvas canvas, SKRectI viewport)
    {
        var view = Screen.View(list.View, viewport);
        Matrix3x2.Invert(view, out var toUnits);
        var clip = canvas.DeviceClipBounds;
        var wanted = new Rect(clip.Left, clip.Top, clip.Width, clip.Height).Transform(toUnits);

        // With 10 widgets and effects at counts 4 and 7, this call draws widgets 7 to 9, the next
        // painter 4 to 6, and the last 0 to 3.
        var unfiltered = effectCount > 0 ? list.Effects[effectCount - 1].Count : 0;
        // The search stops at the effect's count, since a covering widget below the effect must
        // still be filtered. One above it makes running the effect needless.
        var first = LastCovering(wanted, unfiltered);
        if (first < 0 && effectCount > 0)
            list.Effects[effectCount - 1].Effect.Render(canvas, viewport, new Painter(list, scaling, unfiltered, effectCount - 1));
        else
            canvas.DrawColor(Screen.Background.ToSkia(), SKBlendMode.Src);

        // Edges are smoothed into the next pixel.
        var reach = Rect.Centered(wanted.Center, wanted.Size + new Vector2(4 * Math.Abs(toUnits.M11)));
        // The scope stays open from one widget to the next, so that neighbours in it share one
        // layer and fade together.
        DrawScope? open = null;
        canvas.Save();
        for (var i = Math.Max(first, unfiltered); i < widgetCount; i++)
        {
            var item = list.Widgets[i];
            if (item.Bounds.Intersect(reach).IsEmpty)
                continue;
            Switch(canvas, view, open, item.Scope);
            open = item.Scope;
            Draw(canvas, view, item);
        }
        Switch(canvas, view, open, null);
        canvas.Restore();
    }

    /// <summary>The frontmost widget that hides all of the area, or -1.</summary>
    internal int LastCovering(Rect area, int from)
    {
        // Allows for rounding when pixels are turned back into units.
        const float Slack = 0.01f;
        for (var i = widgetCount - 1; i >= from; i--)
        {
            var item = list.Widgets[i];
            // A turned widget does not fill its bounds, and a scope may clip or fade, so neither
            // can count as covering.
            if (item is { Alpha: 1, Scope: null, Matrix: { M12: 0, M21: 0 } }
                && item.Bounds.Contains(area.Min + new Vector2(Slack)) && item.Bounds.Contains(area.Max - new Vector2(Slack))
                && item.Source.IsOpaque)
                return i;
        }
        return -1;
    }

    private void Draw(SKCanvas canvas, in Matrix3x2 view, in DisplayItem<Widget> item)
    {
        var saved = canvas.Save();
        canvas.SetMatrix((item.Matrix * view).ToCanvas());
        try
        {
            item.Source.Draw(canvas, new DrawState(item.Source.Color.WithAlpha(item.Alpha), scaling?.Contains(item.Source) ?? true));
        }
        catch (Exception exception)
        {
            Log.ReportUnhandled(exception);
        }
        // Also undoes any saves that a failed Draw left behind, which would upset the scopes' own
        // restores.
        canvas.RestoreToCount(saved);
    }

    /// <summary>
    /// Closes scopes up to the nearest one that surrounds both, then opens inwards. From A&gt;B to
    /// A&gt;C, it closes B, keeps A and opens C.
    /// </summary>
    private static void Switch(SKCanvas canvas, in Matrix3x2 view, DrawScope? from, DrawScope? to)
    {
        if (ReferenceEquals(from, to))
            return;
        if (from is not null && !IsInside(to, from))
        {
            Close(canvas, view, from);
            Switch(canvas, view, from.Outer, to);
        }
        else
        {
            Switch(canvas, view, from, to!.Outer);
            Open(canvas, view, to);
        }
    }

    private static bool IsInside(DrawScope? scope, DrawScope outer) =>
        scope is not null && (ReferenceEquals(scope, outer) || IsInside(scope.Outer, outer));

    private static void Open(SKCanvas canvas, in Matrix3x2 view, DrawScope scope)
    {
        // This save holds the clip and the layer comes after it, so Close restores twice when
        // there is a layer.
        canvas.Save();
        if (scope.Clip is { } clip)
        {
            canvas.SetMatrix((scope.Matrix * view).ToCanvas());
            if (scope.Radius > 0)
            {
                using var rounded = new SKRoundRect(clip.ToCanvas(), scope.Radius);
                canvas.ClipRoundRect(rounded, antialias: true);
            }
            else
            {
                canvas.ClipRect(clip.ToCanvas());
            }
        }
        if (scope.NeedsLayer)
        {
            LayerPaint.Color = Color.White.WithAlpha(scope.Alpha).ToSkia();
            canvas.SaveLayer(LayerPaint);
        }
    }

    private static void Close(SKCanvas canvas, in Matrix3x2 view, DrawScope scope)
    {
        if (scope.NeedsLayer)
        {
            if (scope.Clip is { } clip)
            {
                canvas.SetMatrix((scope.Matrix * view).ToCanvas());
                // Mask and soft edges must be applied before the layer is merged, or they would
                // erase what lies behind it too.
                ApplyMask(canvas, clip.ToCanvas(), scope.Mask);
                SoftenEdges(canvas, clip.ToCanvas(), scope.Softness);
            }
            canvas.Restore();
        }
        canvas.Restore();
    }

    private static void ApplyMask(SKCanvas canvas, SKRect frame, Art? mask)
    {
        if (mask is null)
            return;
        // The mask gets its own layer, so that places where it draws nothing also clear the
        // content.
        canvas.SaveLayer(MaskPaint);
        mask.Draw(canvas, frame, new DrawState(Color.White, IsScaling: true));
        canvas.Restore();
    }

    private static void SoftenEdges(SKCanvas canvas, SKRect frame, Vector2 softness)
    {
        if (softness.X > 0)
        {
            Erase(new SKPoint(frame.Left, frame.MidY), new SKSize(softness.X, 0));
            Erase(new SKPoint(frame.Right, frame.MidY), new SKSize(-softness.X, 0));
        }
        if (softness.Y > 0)
        {
            Erase(new SKPoint(frame.MidX, frame.Top), new SKSize(0, softness.Y));
            Erase(new SKPoint(frame.MidX, frame.Bottom), new SKSize(0, -softness.Y));
        }

        // Erases fully at the edge and not at all at the softness distance: with an edge at 100
        // and softness 20, half remains at 110. A negative size points inwards from the right or
        // bottom.
        void Erase(SKPoint edge, SKSize inward)
        {
            using var fade = SKShader.CreateLinearGradient(edge, edge + inward, [SKColors.Black, SKColors.Empty], SKShaderTileMode.Clamp);
            var strip = SKRect.Create(edge, SKSize.Empty);
            // The empty rectangle grows both ways from the middle of the edge, so it spans the
            // whole side; its outer half falls outside the frame.
            strip.Inflate(
                inward.Width == 0 ? frame.Width : Math.Abs(inward.Width), inward.Height == 0 ? frame.Height : Math.Abs(inward.Height));
            EdgePaint.Shader = fade;
            canvas.DrawRect(strip, EdgePaint);
            EdgePaint.Shader = null;
        }
    }
}
