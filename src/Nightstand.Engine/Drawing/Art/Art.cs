using SkiaSharp;

namespace Nightstand.Engine;

/// <summary>Something that can be drawn at any size: a box, an icon, a piece of a picture. It never changes once made.</summary>
public abstract record Art
{
    /// <summary>How far a shadow or glow reaches outside the frame.</summary>
    public virtual float Overhang => 0;

    /// <summary>Covers its whole frame and nothing else.</summary>
    public virtual bool IsOpaque => false;

    public abstract void Draw(SKCanvas canvas, SKRect frame, DrawState state);
}

/// <summary>Art by name, so that a skin can swap a whole set.</summary>
public sealed class Atlas(Atlas? fallback = null)
{
    private readonly Dictionary<string, Art> entries = [];

    public Art this[string name]
    {
        get => Find(name) ?? throw new KeyNotFoundException($"The atlas has no sprite \"{name}\".");
        set => entries[name] = value;
    }

    public Art? Find(string? name) => name is null ? null : entries.GetValueOrDefault(name) ?? fallback?.Find(name);
}
