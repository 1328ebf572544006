using System.Globalization;
using System.Text.RegularExpressions;
using Nightstand.Formats;
using Nightstand.Packer.Art;
using Nightstand.Packer.Output;
using SkiaSharp;

namespace Nightstand.Packer.Comics;

/// <summary>Turns each folder of comics/ into a chapter's package file and its pages, enciphered as the app downloads them.</summary>
internal sealed partial class ComicPacker(string root, PictureCache pictures, Package package, Problems problems)
{
    private static readonly SKSizeI PageSize = new(750, 1060);

    /// <summary>A job for each folder, and one for each of its pages.</summary>
    public IEnumerable<Action> Jobs() => SourceFolder.Entries(root).SelectMany(folder => (IEnumerable<Action>)
    [
        () => Describe(folder),
        .. Pages(folder).Select(page => (Action)(() => PackPage(folder, page.Path))),
    ]);

    /// <summary>The package file lists the pages in the order that the app will read them in: that of their names.</summary>
    private void Describe(string folder)
    {
        if (!Directory.Exists(folder))
            throw new SourcePlace(folder).Error("comics/ holds a folder for each chapter, and nothing else");

        var pages = Pages(folder);
        var strays = SourceFolder.Entries(folder).Except(pages.Select(page => page.Path));
        if (strays.FirstOrDefault() is { } stray)
            throw new SourcePlace(stray).Error("a comic's pages are named page01.svg, page02.svg and so on (or .jpg, .png)");

        var uneven = pages.FindIndex(page => page.Number.Length != pages[0].Number.Length);
        if (uneven > 0)
        {
            var digits = pages[0].Number.Length;
            throw new SourcePlace(pages[uneven].Path)
                .Error($"page numbers need {digits} digits, like the first, or page10 would come before page2");
        }

        // Two sources of one page are reported as any two sources of one file are, so only a page too far on counts here.
        var numbers = pages.Select(page => int.Parse(page.Number, CultureInfo.InvariantCulture)).ToList();
        if (numbers is [0, ..])
            throw new SourcePlace(pages[0].Path).Error("pages count from 1");
        var gap = Enumerable.Range(0, numbers.Count).FirstOrDefault(index => numbers[index] > index + 1, -1);
        if (gap >= 0)
            problems.Unfinished(new SourcePlace(pages[gap].Path).Error($"page {gap + 1} is missing before this one"));

        var names = pages.Select(page => PageName(page.Path)).ToList();
        package.AddComic(Path.GetFileName(folder), ComicPackage.PackageFile, ComicPackage.Encipher(ComicPackage.Describe(names)), folder);
    }

    private void PackPage(string folder, string path)
    {
        var picture = pictures.Get(path, PictureForm.ComicPage);
        var size = SKBitmap.DecodeBounds(picture.Bytes).Size;
        if (size != PageSize)
        {
            throw new SourcePlace(path)
                .Error($"a comic page is {PageSize.Width} x {PageSize.Height}, and this one is {size.Width} x {size.Height}");
        }
        package.AddComic(Path.GetFileName(folder), PageName(path), ComicPackage.Encipher(picture.Bytes), path);
    }

    private static List<(string Path, string Number)> Pages(string folder) =>
        [
            .. SourceFolder.Entries(folder)
                .Select(path => (Path: path, Match: PageFile().Match(Path.GetFileName(path))))
                .Where(page => page.Match.Success && File.Exists(page.Path))
                .Select(page => (page.Path, page.Match.Groups[1].Value))
                .OrderBy(page => page.Value, StringComparer.Ordinal),
        ];

    /// <summary>Every page is served as a JPEG, whatever it was drawn as.</summary>
    private static string PageName(string path) => Path.ChangeExtension(Path.GetFileName(path), ".jpg");

    [GeneratedRegex(@"^page([0-9]+)\.(?:svg|jpg|png)$")]
    private static partial Regex PageFile();
}
