using SkiaSharp;

namespace Nightstand.Reader.Adv.Direction;

/// <summary>The one sheet of colour over the stage that fades, flashes and blinds share. Without a story scene it does nothing.</summary>
public sealed class ScreenFilter : BehaviourBase
{
    private static ScreenFilter? instance;

    private Sprite texture = null!;

    public static new bool Enabled
    {
        get => instance?.texture.Enabled ?? false;
        set => instance?.texture.Enabled = value;
    }

    public static Color Color
    {
        get => instance?.texture.Color ?? default;
        set => instance?.texture.Color = value;
    }

    public static float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Makes the sheet a blind, from shut at 0 to open at 1.</summary>
    public static float Range
    {
        set => instance?.texture.Art = new Slats(value);
    }

    /// <summary>Shows the sheet, plain and whole.</summary>
    public static void On(Color color)
    {
        instance?.texture.Art = BoxArt.Solid;
        (Color, Enabled) = (color, true);
    }

    protected override void OnCreate()
    {
        instance = this;
        Node.GetOrAdd<Panel>().Depth = Stacking.Story.ScreenFilter;
        texture = Node.AddChild("Texture").Add(new Sprite { Art = BoxArt.Solid, Size = Screen.Size, Color = Color.Black, Enabled = false });
    }

    protected override void OnDestroy() => instance = null;

    /// <summary>Slats that narrow one after another, from the top down.</summary>
    private sealed record Slats(float Range) : Art
    {
        private const int Count = 14;
        private const float Stagger = 0.6f;

        private static readonly SKPaint Paint = new();

        public override void Draw(SKCanvas canvas, SKRect frame, DrawState state)
        {
            Paint.Color = state.Tint.ToSkia();
            var pitch = frame.Height / Count;
            for (var i = 0; i < Count; i++)
            {
                var open = Math.Clamp((Range * (1 + Stagger)) - (Stagger * i / (Count - 1)), 0, 1);
                canvas.DrawRect(frame with { Top = frame.Top + (pitch * (i + open)), Bottom = frame.Top + (pitch * (i + 1)) }, Paint);
            }
        }
    }
}
