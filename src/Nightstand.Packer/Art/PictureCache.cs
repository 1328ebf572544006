/*
 * Supplies encoded pictures, keeping rendered drawings in a folder so that an unchanged one is not
 * drawn again. Get embeds the pictures that an SVG refers to, hashes the resulting text, and
 * either loads the file of that name or renders and writes it. Load renews a file's timestamp, and
 * DropUnused relies on that to tell which files are still wanted.
 */
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using System.Xml;
using Nightstand.Formats;

namespace Nightstand.Packer.Art;

/// <summary>Renders each drawing once: results are filed by a hash of their source, so checkouts and configurations share them.</summary>
internal sealed class PictureCache(string folder)
{
    // Raise this when the same source should come out differently: a new renderer, typeface or encoding.
    private const int RendererVersion = 1;
    /// <summary>
    /// The two integers before the picture are X and then Y, the trimming offset, which the encoded
    /// bytes themselves do not carry. Get writes them and Load reads them, so the two must change
    /// together.
    /// </summary>
    private const int HeaderBytes = 2 * sizeof(int);

    private static readonly TimeSpan KeepUnused = TimeSpan.FromDays(14);

    public Picture Get(string path, PictureForm form)
    {
        if (Path.GetExtension(path) != ".svg")
        {
            // A file that is not SVG passes through as it is, whatever form was asked for, except
            // that a comic page may be encoded again.
            var bytes = File.ReadAllBytes(path);
            return form == PictureForm.ComicPage ? Reading(path, () => SvgRenderer.AsComicPage(bytes)) : new(bytes);
        }

        var source = SvgSource.Read(path);
        // The hash covers embedded pictures too, so a change to an included file gives a new name.
        // The form and version follow as the extension, as in "<64 hex digits>.Trimmed1".
        var hash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(source)));
        var file = Path.Join(folder, $"{hash}.{form}{RendererVersion}");
        if (File.Exists(file))
            return Load(file);

        var picture = Render(path, source, form);
        AtomicFile.Write(file, [.. MemoryMarshal.AsBytes<int>([picture.X, picture.Y]), .. picture.Bytes]);
        return picture;
    }

    public void DropUnused()
    {
        foreach (var file in SourceFolder.Files(folder).Where(file => DateTime.UtcNow - File.GetLastWriteTimeUtc(file) > KeepUnused))
        {
            // Only what this class wrote, whichever folder it was pointed at.
            if (Path.GetFileNameWithoutExtension(file).Length == 2 * SHA256.HashSizeInBytes && File.Exists(file))
                File.Delete(file);
        }
    }

    public static Picture Render(string path, string source, PictureForm form) => Reading(path, () => SvgRenderer.Render(source, form));

    private static Picture Reading(string path, Func<Picture> read)
    {
        try
        {
            return read();
        }
        catch (Exception error) when (error is XmlException or InvalidDataException or FormatException)
        {
            throw new SourcePlace(path, (error as XmlException)?.LineNumber ?? 1).Error(error.Message);
        }
    }

    private static Picture Load(string file)
    {
        var bytes = File.ReadAllBytes(file);
        File.SetLastWriteTimeUtc(file, DateTime.UtcNow);
        return new Picture(bytes[HeaderBytes..], BitConverter.ToInt32(bytes, 0), BitConverter.ToInt32(bytes, sizeof(int)));
    }
}
