using SkiaSharp;

namespace Nightstand.Engine;

/// <summary>Keeps a canvas up to date by drawing only where the picture changed since the last time.</summary>
public static class Renderer
{
    private static readonly Damage Changed = new();
    private static readonly HashSet<Widget> Scaling = [];
    private static readonly List<(CameraEffect Effect, int Version)> DrawnEffects = [];
    private static Dictionary<Widget, (DisplayItem<Widget> Item, int Index)> drawn = [];
    private static Dictionary<Widget, (DisplayItem<Widget> Item, int Index)> drawing = [];
    private static int[] drawnEffectCounts = [];
    private static long drawnRevision = -1;
    private static bool needsEverything = true;

    // Without this the library never switches to the routines made for this processor.
    static Renderer() => SKGraphics.Init();

    /// <summary>False while the screen is at rest, when <see cref="Draw"/> would do nothing.</summary>
    public static bool HasChanges => needsEverything || drawnRevision != DisplayList.Revision || Scaling.Count > 0;

    /// <summary>For a canvas that has lost what was drawn on it.</summary>
    public static void InvalidateAll() => needsEverything = true;

    /// <summary>Brings the window's canvas up to date, and returns the pixels that changed (valid until the next call).</summary>
    public static IReadOnlyList<SKRectI> Draw(SKCanvas canvas)
    {
        Changed.Clear();
        if (!HasChanges)
            return Changed.Regions;
        Picture.DropIdleCopies();

        var list = DisplayList.Current;
        drawnRevision = DisplayList.Revision;
        var painter = new Painter(list, Scaling);
        FindDamage(list, painter);
        if (needsEverything)
            canvas.Clear(Screen.Background.ToSkia());
        foreach (var region in Changed.Regions)
        {
            canvas.Save();
            canvas.ClipRect(region);
            painter.Paint(canvas, Screen.Viewport);
            canvas.Restore();
        }

        if (!needsEverything)
            return Changed.Regions;
        needsEverything = false;
        return [SKRectI.Create(Screen.WindowSize)];
    }

    /// <summary>The screen as it is now, at any size.</summary>
    public static Picture CaptureScreen(int pixelWidth, int pixelHeight) =>
        Capture(new DisplayList(Screen.Bounds), pixelWidth, pixelHeight);

    /// <summary>The widgets that show, back to front, each with what shows of it in design units.</summary>
    public static IEnumerable<(Widget Widget, Rect Bounds)> VisibleWidgets()
    {
        var list = DisplayList.Current;
        var first = new Painter(list, null).LastCovering(Screen.Bounds, 0);
        return [.. list.Widgets.Skip(first).Select(item => (item.Source, item.Bounds))];
    }

    internal static Picture Capture(DisplayList list, int pixelWidth, int pixelHeight)
    {
        list.Build();
        using var surface = Picture.CreateSurface(pixelWidth, pixelHeight, opaque: true);
        new Painter(list, null).Paint(surface.Canvas, SKRectI.Create(pixelWidth, pixelHeight));
        return new Picture(surface.Snapshot());
    }

    private static void FindDamage(DisplayList list, Painter painter)
    {
        var hiddenBelow = painter.LastCovering(Screen.Bounds, 0);
        var (lowestNow, lowestBefore) = (int.MaxValue, int.MaxValue);

        // A widget that hides everything counts as the back of the list; those behind it count as gone.
        for (var i = Math.Max(hiddenBelow, 0); i < list.Widgets.Count; i++)
        {
            var item = list.Widgets[i];
            drawing[item.Source] = (item, i);
            var wasDrawn = drawn.Remove(item.Source, out var before);
            var wasScaling = Scaling.Remove(item.Source);
            if (wasDrawn && !wasScaling && item.LooksLike(before.Item))
                continue;

            Changed.Add(item.Bounds);
            lowestNow = Math.Min(lowestNow, i);
            if (!wasDrawn)
                continue;
            Changed.Add(before.Item.Bounds);
            lowestBefore = Math.Min(lowestBefore, before.Index);
            if (IsResized(item, before.Item))
                Scaling.Add(item.Source);
        }
        foreach (var (gone, index) in drawn.Values)
        {
            Changed.Add(gone.Bounds);
            Scaling.Remove(gone.Source);
            lowestBefore = Math.Min(lowestBefore, index);
        }
        drawn.Clear();
        (drawn, drawing) = (drawing, drawn);

        if (EffectsChanged(list, lowestNow, lowestBefore) || needsEverything)
            Changed.Add(Screen.Bounds);
    }

    private static bool IsResized(in DisplayItem<Widget> now, in DisplayItem<Widget> before) =>
        now.Matrix.M11 != before.Matrix.M11 || now.Matrix.M22 != before.Matrix.M22;

    /// <summary>Tells each effect whether its input changed, and answers whether the whole screen must be drawn for it.</summary>
    private static bool EffectsChanged(DisplayList list, int lowestNow, int lowestBefore)
    {
        var wholeScreen = DrawnEffects.Count != list.Effects.Count || needsEverything;
        for (var i = 0; i < list.Effects.Count; i++)
        {
            var (effect, count) = list.Effects[i];
            wholeScreen = wholeScreen || DrawnEffects[i] != (effect, effect.Version);
            if (wholeScreen || lowestNow < count || lowestBefore < drawnEffectCounts[i] || count != drawnEffectCounts[i])
                wholeScreen |= effect.OnInputChanged();
        }

        DrawnEffects.Clear();
        Array.Resize(ref drawnEffectCounts, list.Effects.Count);
        for (var i = 0; i < list.Effects.Count; i++)
        {
            DrawnEffects.Add((list.Effects[i].Effect, list.Effects[i].Effect.Version));
            drawnEffectCounts[i] = list.Effects[i].Count;
        }
        return wholeScreen;
    }
}
