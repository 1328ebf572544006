using SkiaSharp;

namespace Nightstand.Reader.Adv;

/// <summary>A skin's sprites as stored in its bundle. They are described, not drawn, so they are sharp at any size.</summary>
public sealed class SkinAtlas
{
    public Entry[] sprites = [];

    public void AddTo(Atlas atlas)
    {
        foreach (var entry in sprites)
        {
            var art = new WindowArt(ColorOf(entry.fill), ColorOf(entry.border), entry.radius, entry.borderWidth);
            atlas[entry.name] = art with { Tail = entry.tail, IsThought = entry.thought };
        }
    }

    private static Color ColorOf(string hex) =>
        SKColor.TryParse(hex, out var color) ? Color.Hex((uint)color, color.Alpha / 255f) : Color.Clear;

    /// <summary>A <see cref="WindowArt"/>; colours are "#RRGGBB" or "#AARRGGBB".</summary>
    public sealed class Entry
    {
        public string name = "";
        public string fill = "";
        public string border = "";
        public float radius;
        public float borderWidth;
        public int tail;
        public bool thought;
    }
}
