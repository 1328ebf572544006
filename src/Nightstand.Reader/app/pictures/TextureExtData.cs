/*
 * Describes a packed picture: its pixels, an optional separate alpha, its position and size, and
 * the part of the texture to use. Load reads a stored record by name, decodes the image entries it
 * refers to, and copies its numbers over.
 */
namespace Nightstand.Reader.UI;

/// <summary>A packed picture with its place and size on screen.</summary>
public sealed class TextureExtData(Picture texture)
{
    public Picture Texture => texture;

    /// <summary>A separate cut-out, for a picture that has no alpha of its own.</summary>
    public Picture? TextureAlpha { get; init; }

    public int X { get; init; }

    public int Y { get; init; }

    public int TextureWidth { get; init; } = texture.Width;

    public int TextureHeight { get; init; } = texture.Height;

    /// <summary>
    /// Load keeps the unit rectangle when the stored width is not above 0, as in an untouched
    /// StoredRect.
    /// </summary>
    public Rect UvRect { get; init; } = Rect.Unit;

    /// <summary>Null when the record or its picture is missing or damaged.</summary>
    public static TextureExtData? Load(AssetStore store, string name)
    {
        // The main picture is required, but an alpha that cannot be read just leaves TextureAlpha
        // null.
        if (store.ReadRecord<Stored>(name) is not { } stored || Decode(stored.texture) is not { } picture)
            return null;
        return new TextureExtData(picture)
        {
            TextureAlpha = Decode(stored.textureAlpha),
            X = stored.x,
            Y = stored.y,
            TextureWidth = stored.textureWidth,
            TextureHeight = stored.textureHeight,
            UvRect = stored.uvRect is { width: > 0 } uv ? new Rect(uv.x, uv.y, uv.width, uv.height) : Rect.Unit,
        };

        Picture? Decode(string entry)
        {
            // Entries are relative to the record's folder: "ui/cover" gives "ui/", and a name
            // without a slash gives an empty folder, since LastIndexOf returns -1.
            var folder = name[..(name.LastIndexOf('/') + 1)];
            var decoded = entry != "" && store.Read(folder + entry) is { } bytes ? Picture.Decode(bytes) : null;
            decoded?.Name = Path.GetFileNameWithoutExtension(entry);
            return decoded;
        }
    }

    private sealed class Stored
    {
        public int x = 0;
        public int y = 0;
        public int textureWidth = 0;
        public int textureHeight = 0;
        public string texture = "";
        public string textureAlpha = "";
        public StoredRect uvRect = new();
    }

    private sealed class StoredRect
    {
        public float x = 0;
        public float y = 0;
        public float width = 0;
        public float height = 0;
    }
}
