using System.Runtime.InteropServices;
using SkiaSharp;

namespace Nightstand.Engine;

/// <summary>A text with its markup read and its glyphs chosen, measured in ems so that it can be wrapped at any size.</summary>
internal sealed class ShapedText
{
    public const char ImageSpace = '\u3000';

    private readonly List<Letter> letters;
    private readonly List<ShapedGlyph> glyphs;

    public ShapedText(string source, Font font, bool markup, IReadOnlyList<TextRange>? literal)
    {
        Source = source;
        Font = font;
        letters = new List<Letter>(source.Length);
        glyphs = new List<ShapedGlyph>(source.Length);
        Read(markup, literal);
        Shape();
    }

    public string Source { get; }
    public Font Font { get; }
    public ReadOnlySpan<Letter> Letters => CollectionsMarshal.AsSpan(letters);

    /// <summary>The glyphs of the letters from <paramref name="start"/> up to <paramref name="end"/>.</summary>
    public ReadOnlySpan<ShapedGlyph> GlyphsOf(int start, int end) => CollectionsMarshal.AsSpan(glyphs)[GlyphAt(start)..GlyphAt(end)];

    private int GlyphAt(int letter) => glyphs.FindIndex(glyph => glyph.Letter >= letter) is >= 0 and var found ? found : glyphs.Count;

    private void Read(bool markup, IReadOnlyList<TextRange>? literal)
    {
        var style = new TextStyle();
        var outerColors = new Stack<SKColor?>();
        for (var i = 0; i < Source.Length;)
        {
            if (markup && Markup.TryRead(Source, i, literal, out var tag))
            {
                i += tag.Length;
                style = style.After(tag, outerColors);
                if (tag.Kind == TagKind.Image)
                {
                    letters.Add(new Letter(ImageSpace, i - 1, style, null) { Advance = style.Scale, ImageId = tag.ImageId });
                }
            }
            else
            {
                var character = Drawable(Source[i]);
                letters.Add(new Letter(character, i, style, char.IsControl(character) ? null : FaceFor(character, style)));
                i++;
            }
        }
    }

    /// <summary>A full-width form that no face has is drawn as its ASCII twin, not as a box.</summary>
    private char Drawable(char character) =>
        character is >= '！' and <= '～' && Font.Covering(character) is null ? (char)(character - '！' + '!') : character;

    private StyledFace FaceFor(char character, TextStyle style)
    {
        var bold = style.Bold ? Font.Bold : null;
        var italic = style.Italic ? Font.Italic : null;
        var wanted = italic ?? bold ?? Font;
        var font = wanted.Covering(character) ?? wanted;
        return new StyledFace(font.Face, Thicken: style.Bold && font != bold, Slant: style.Italic && font != italic);
    }

    private void Shape()
    {
        var all = CollectionsMarshal.AsSpan(letters);
        var characters = new char[all.Length];
        for (var i = 0; i < all.Length; i++)
        {
            characters[i] = all[i].Character;
        }

        for (int start = 0, end; start < all.Length; start = end)
        {
            for (end = start + 1; end < all.Length && all[end].LooksLike(all[start]); end++)
            {
            }

            all[start].Face?.Face.Shape(characters, start, end - start, glyphs);
        }

        foreach (var glyph in glyphs)
        {
            all[glyph.Letter].Advance += glyph.Advance * all[glyph.Letter].Style.Scale;
        }
    }
}

/// <summary>A face, with the bold or italic that has to be imitated because no file has it.</summary>
internal readonly record struct StyledFace(FontFace Face, bool Thicken, bool Slant);

/// <summary>One character that takes part in the layout; <see cref="Index"/> is its place in the source, tags included.</summary>
internal record struct Letter(char Character, int Index, TextStyle Style, StyledFace? Face)
{
    public float Advance { get; set; }
    public string? ImageId { get; init; }

    public readonly bool LooksLike(in Letter other) => Face == other.Face && Style == other.Style;
}
