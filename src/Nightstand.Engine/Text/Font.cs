using System.Collections.Concurrent;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Nightstand.Engine;

/// <summary>A named typeface, read from its file the first time something is set in it.</summary>
public sealed class Font
{
    private static readonly ConcurrentDictionary<string, Font> Registered = new(StringComparer.Ordinal);

    private readonly Lazy<FontFace> face;

    private Font(string name, string path)
    {
        Name = name;
        face = new Lazy<FontFace>(() => new FontFace(path));
    }

    public string Name { get; }

    /// <summary>The face for bold markup. Without one, this face is thickened.</summary>
    public Font? Bold { get; private init; }

    /// <summary>The face for italic markup. Without one, this face is slanted.</summary>
    public Font? Italic { get; private init; }

    /// <summary>The face that stands in for characters this one lacks.</summary>
    public Font? Fallback { get; private init; }

    internal FontFace Face => face.Value;

    public static Font Register(string name, string path, Font? bold = null, Font? italic = null, Font? fallback = null) =>
        Registered[name] = new Font(name, path) { Bold = bold, Italic = italic, Fallback = fallback };

    public static Font? Find(string name) => Registered.GetValueOrDefault(name);

    /// <summary>Whether the character leaves a mark of some width, in this face or a fallback.</summary>
    public bool CanDraw(int codePoint) => Covering(codePoint)?.Face.HasAdvance(codePoint) ?? false;

    internal Font? Covering(int codePoint) => Face.Has(codePoint) ? this : Fallback?.Covering(codePoint);

    public override string ToString() => Name;
}

/// <summary>A loaded font file, as the shaper and the rasteriser each need it.</summary>
internal sealed class FontFace
{
    // Contextual alternates would turn the "x" of the code "3x4" into a times sign; old-style figures make "10" look like "IO".
    private static readonly HarfBuzzSharp.Feature[] Features = [HarfBuzzSharp.Feature.Parse("-calt"), HarfBuzzSharp.Feature.Parse("+lnum")];

    private readonly HarfBuzzSharp.Font shaper;
    private readonly float unitsPerEm;

    public FontFace(string path)
    {
        Typeface = SKTypeface.FromFile(path) ?? throw new FileNotFoundException("The font file is missing or damaged.", path);

        // The shaper reads the file where the typeface has mapped it, so that only the pages it uses are held, not a copy of all.
        using var blob = Typeface.OpenStream(out var index).ToHarfBuzzBlob();
        using var tables = new HarfBuzzSharp.Face(blob, index);
        shaper = new HarfBuzzSharp.Font(tables);
        shaper.SetFunctionsOpenType();
        unitsPerEm = tables.UnitsPerEm;

        using var sample = new SKFont(Typeface, unitsPerEm);
        CapHeight = Math.Abs(sample.Metrics.CapHeight) / unitsPerEm;
    }

    public SKTypeface Typeface { get; }

    /// <summary>The height of a capital, in ems.</summary>
    public float CapHeight { get; }

    public bool Has(int codePoint) => shaper.TryGetNominalGlyph(codePoint, out _);

    public bool HasAdvance(int codePoint) =>
        shaper.TryGetNominalGlyph(codePoint, out var glyph) && shaper.GetHorizontalGlyphAdvance(glyph) > 0;

    /// <summary>Appends the glyphs for a stretch of <paramref name="text"/>, left to right and measured in ems.</summary>
    public void Shape(ReadOnlySpan<char> text, int start, int length, List<ShapedGlyph> glyphs)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text, start, length);
        buffer.Direction = HarfBuzzSharp.Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        shaper.Shape(buffer, Features);

        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        for (var i = 0; i < infos.Length; i++)
        {
            var offset = new Vector2(positions[i].XOffset, positions[i].YOffset) / unitsPerEm;
            glyphs.Add(new ShapedGlyph((ushort)infos[i].Codepoint, (int)infos[i].Cluster, positions[i].XAdvance / unitsPerEm, offset));
        }
    }
}

internal readonly record struct ShapedGlyph(ushort Id, int Letter, float Advance, Vector2 Offset);
