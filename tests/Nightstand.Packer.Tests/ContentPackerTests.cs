/*
 * Runs the content packer on a small source tree in a temporary folder and reads back the bundles,
 * manifest, library and comic pages it wrote. The constructor writes content that packs without
 * errors; a test then adds or spoils sources with Write, calls Pack, and looks at the errors or
 * the output. Sources, output and cache all lie under one root, so repeated calls of Pack in a
 * test build on one another, and Dispose removes everything together.
 */
using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Nightstand.Formats;
using Nightstand.Formats.Crypt;
using Nightstand.Formats.Library;
using SkiaSharp;

namespace Nightstand.Packer.Tests;

public sealed class ContentPackerTests : IDisposable
{
    private const string ComicCatalogue = """
        series:
          - id: 5
            comic: true
            books:
              - id: 500
                chapters:
                  - { id: 5001, order: 1, comicFolder: c500_1 }
        """;

    private readonly string root = Directory.CreateTempSubdirectory("packer").FullName;
    private readonly PackedContent output;

    public ContentPackerTests()
    {
        // Only names the folder. The tests of mistakes rely on it not existing until a pack
        // succeeds.
        output = new PackedContent(Path.Join(root, "out"));
        Write("art/backgrounds/1-quay.svg", Svg("""<rect width="100" height="100" fill="#00f"/>"""));
        Write("art/characters/1/base_1.svg", Svg("""<rect x="62" y="12" width="16" height="16"/>"""));
        Write("art/images/_pose.svg", Svg("""<rect width="100" height="100" fill="#f00"/>"""));
        // Draws the pose in its left half, so a change to the pose alone must reach this cover as
        // well.
        Write("art/images/covers/one.svg", Svg("""<image href="../_pose.svg" width="50" height="100"/>"""));
        Write("texts/ui/a.yaml", "HELLO: \"Hello\"");
        Write("texts/ui/b.yaml", "BYE: \"Bye\"");
        Write("stories/one.story", "bg 1\ntext 1/1 text=Hello");
        // The chapter's code ties it to `stories/one.story`, and the parameter gives scripts the
        // name trust for the id 7.
        Write("catalogue/books.yaml", """
            series:
              - id: 1
                topImage: covers/one
                books:
                  - id: 10
                    chapters: [{ id: 11, code: one, order: 1 }]
                    parameters: [{ id: 7, code: trust }]
            """);
    }

    /// <summary>
    /// Reads the file anew at each access, so a version kept from before a pack can be compared
    /// with the one after it.
    /// </summary>
    private StoryLibrary Library => StoryLibrary.FromJson(File.ReadAllBytes(output.LibraryFile));

    private Chapter Chapter => Library.Series[0].Books[0].Chapters[0];

    /// <summary>
    /// Needs WriteComic and a pack first; without a comic series Single throws.
    /// </summary>
    private Chapter ComicChapter => Library.Series.Single(series => series.Comic).Books[0].Chapters[0];

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void Sources_become_bundles_that_the_manifest_vouches_for()
    {
        Assert.Empty(Pack());

        // The bundle of the background takes its name from the number before the dash in
        // `1-quay.svg`, that of the script from the story's file name.
        Assert.Equal(["bg/bg1", "character/chara1", "localize/localizeui", "script/scriptone"], CheckedBundleNames());
        Assert.Equal("1.jpg", (string?)Record("bg/bg1", "1")["texture"]);
        Assert.Equal("bg", (string?)Record("script/scriptone", "one")["commands"]![0]!["commandName"]);

        var part = Record("character/chara1", "base_1");
        // The square's centre is (70, 20) on a canvas of 100. Measured from the canvas centre with
        // y upward, that is 70 - 50 = 20 and 50 - 20 = 30. The texture is 20 wide, 4 more than the
        // square drawn.
        Assert.Equal([20, 30, 20, 20], new[] { "x", "y", "textureWidth", "textureHeight" }.Select(field => (int)part[field]!));

        var texts = JsonNode.Parse(File.ReadAllBytes(Path.Join(output.BuiltIn, "Common", "ui.json")))!;
        // Two source files end up in one table. The keys are sorted, and the values must follow
        // the same order, since they are matched by position.
        Assert.Equal("""["BYE","HELLO"]""", texts["keys"]!.ToJsonString());
        Assert.Equal("""[{"data":["Bye","Hello"]}]""", texts["_dicValues"]!.ToJsonString());
    }

    [Fact]
    public void A_comic_folder_becomes_enciphered_pages_and_a_package_file_that_lists_them()
    {
        WriteComic();
        // With the SVG page from WriteComic and the JPEG below, the comic has one page of each
        // source format.
        Write("comics/c500_1/page02.png", Encoded(SKColors.Lime, SKEncodedImageFormat.Png));
        var jpeg = Write("comics/c500_1/page03.jpg", Encoded(SKColors.Blue, SKEncodedImageFormat.Jpeg));
        Assert.Empty(Pack());

        // The app takes the first name of this form on each line, and reads the pages in the text order of those names.
        var package = Encoding.ASCII.GetString(ComicFile("standard.opf"));
        var listed = package.Split('\n').Select(line => Regex.Match(line, "page[0-9]*.jpg")).Where(match => match.Success);
        Assert.Equal(["page01.jpg", "page02.jpg", "page03.jpg"], listed.Select(match => match.Value).Distinct());

        // Each page has its own colour, so this proves the order as well as the content.
        Assert.Equal([SKColors.Red, SKColors.Lime, SKColors.Blue], listed.Select(match => ColourOf(ComicFile(match.Value))));
        // A page that is a JPEG already is taken over byte for byte, with no second loss of
        // quality.
        Assert.Equal(File.ReadAllBytes(jpeg), ComicFile("page03.jpg"));
        // The catalogue gives this chapter no code, so it takes the folder's name. The reading
        // time comes to 15 for each of the three pages.
        Assert.Equal(("c500_1", 45), (ComicChapter.Code, ComicChapter.ReadSeconds));
        Assert.True(File.Exists(Path.Join(output.Images, "comic_thumb_500_1.png")));
        // Comics are written outside the bundles, so the list is the same as without one.
        Assert.Equal(["bg/bg1", "character/chara1", "localize/localizeui", "script/scriptone"], CheckedBundleNames());
    }

    [Fact]
    public void A_second_pack_touches_only_what_changed_and_the_versions_follow()
    {
        WriteComic();
        Pack();
        // Taken before the second pack, as the properties would show the new library afterwards.
        var (version, chapterVersion, comicVersion, written) = (Library.Version, Chapter.Version, ComicChapter.Version, WriteTimes());

        Pack();
        // With unchanged sources no file may be written again, appear or vanish.
        Assert.Equal(written, WriteTimes());

        Write("art/images/_pose.svg", Svg("""<rect width="100" height="100" fill="#0f0"/>"""));
        File.Delete(Path.Join(root, "content", "art", "backgrounds", "1-quay.svg"));
        // The old story names background 1, deleted above, and would now fail as an unknown asset.
        Write("stories/one.story", "> No picture now.");
        Write("comics/c500_1/page01.svg", PageSvg("#00f"));
        Assert.Empty(Pack());

        Assert.Equal(SKColors.Blue, ColourOf(ComicFile("page01.jpg")));
        Assert.NotEqual(comicVersion, ComicChapter.Version);

        using var cover = SKBitmap.Decode(Path.Join(output.Images, "covers", "one.png"));
        // The pose fills only the left half of the cover: x = 25 shows its new colour, and x = 75
        // is still transparent.
        Assert.Equal((SKColors.Lime, (byte)0), (cover.GetPixel(25, 50), cover.GetPixel(75, 50).Alpha));
        // Output whose source is gone must be removed, not just left out of the manifest.
        Assert.False(File.Exists(Path.Join(output.Bundles, "bg", "bg1")));
        Assert.NotEqual(version, Library.Version);
        Assert.NotEqual(chapterVersion, Chapter.Version);
    }

    [Fact]
    public void A_replaced_script_brings_its_prices_and_its_hash_along()
    {
        // ReplaceScript works on content that is already packed, so a full pack has to come first.
        Pack();
        var version = Library.Version;

        // The two conditions apply to the word after them: "Dear" needs trust and costs 5
        // diamonds, while "Free" has neither.
        PackedLibrary.ReplaceScript(output, "one", """
            start_sel_text
              sel_text a "Free"
              sel_condition Ptrust 2
              sel_condition diamonds 5
              sel_text a "Dear"
            sel_label a
            end_sel
            """);

        var words = Assert.Single(Chapter.Choices).Words;
        // The ids begin with the chapter's 11, followed by 01 for the choice and 01 or 02 for the
        // word. The 7 is the id that the catalogue gives to trust.
        Assert.Equal(
            [(110101, 1, 0, 0), (110102, 2, 5, 7)],
            words.Select(word => (word.Id, word.Number, word.Cost.Diamonds, word.Parameter)));
        // Also compares the hashes in the manifest with the files, so this fails if the script
        // changed and its entry did not.
        Assert.Contains("script/scriptone", CheckedBundleNames());
        Assert.NotEqual(version, Library.Version);
    }

    /// <summary>
    /// Each case spoils valid content in one place and names the line where the mistake stands.
    /// Some clash only with what the constructor wrote: series 1 and HELLO exist there already, and
    /// the cover includes the pose, so a pose that includes the cover closes a circle.
    /// </summary>
    [Theory]
    [InlineData("stories/one.story", "wait 1\nbg 2", 2, "unknown asset bg/bg2")]
    [InlineData("stories/one.story", "chara_face 1/1 3", 1, "base_1-face_3")]
    [InlineData("stories/one.story", "> [img id=nothing]", 1, "unknown image")]
    [InlineData("stories/one.story", "flag_on Ftrust\nflag_on Ftrsut", 2, "unknown parameter \"trsut\"")]
    [InlineData("stories/one.story", "end_count happy", 1, "unknown ending")]
    [InlineData("stories/two.story", "wait 1", 1, "no chapter")]
    [InlineData("catalogue/more.yaml", "banners:\n  - { image: covers/two }", 2, "unknown image")]
    [InlineData("catalogue/more.yaml", "banners:\n  - { picture: covers/one }", 2, "picture")]
    [InlineData("catalogue/more.yaml", "series:\n  - id: 1", 2, "two series have the id 1")]
    [InlineData("texts/ui/c.yaml", "NEW: \"New\"\nHELLO: \"Hi\"", 2, "already stands in")]
    [InlineData("art/images/_pose.svg", "<svg>\n<image href=\"covers/one.svg\"/></svg>", 2, "includes itself")]
    [InlineData("art/stills/a.svg", "<svg>\n<g></svg>", 2, "does not match")]
    public void A_mistake_names_its_file_and_line_and_nothing_is_written(string file, string text, int line, string problem)
    {
        // Keeps the full path, since that is the form in which errors give their place.
        var path = Write(file, text);

        var error = Assert.Single(Pack());

        Assert.Equal(new SourcePlace(path, line), error.Place);
        Assert.Contains(problem, error.Problem);
        // Checking has to be complete before anything is written, or a failed pack would leave a
        // partial output.
        Assert.False(Directory.Exists(output.Root));
    }

    /// <summary>
    /// The columns are the file to change, the change, and then the place, line and text of the
    /// error, which may lie in another file: a folder without pages is reported at the chapter that
    /// shows it. A null change deletes the file. The two changes that add a line end in #, which
    /// turns the rest of the replaced line into a YAML comment.
    /// </summary>
    [Theory]
    [InlineData("comics/c500_1/page02.svg", "small", "comics/c500_1/page02.svg", 1, "and this one is 100 x 100")]
    [InlineData("comics/c500_1/page2.svg", "page", "comics/c500_1/page2.svg", 1, "need 2 digits")]
    [InlineData("comics/c500_1/page03.svg", "page", "comics/c500_1/page03.svg", 1, "page 2 is missing before this one")]
    [InlineData("comics/c500_1/page00.svg", "page", "comics/c500_1/page00.svg", 1, "pages count from 1")]
    [InlineData("comics/c500_1/cover.svg", "page", "comics/c500_1/cover.svg", 1, "named page01.svg, page02.svg")]
    [InlineData("comics/c500_1/page01.svg", null, "catalogue/comics.yaml", 7, "comics/c500_1 has no pages")]
    [InlineData("comics/c777/page01.svg", "page", "comics/c777", 1, "no chapter of the catalogue shows this comic")]
    [InlineData("catalogue/comics.yaml", "order: 1, comicFolder: c9", "catalogue/comics.yaml", 7, "there is no folder comics/c9")]
    [InlineData("catalogue/comics.yaml", "order: 1, comicFolder: ../c500_1", "catalogue/comics.yaml", 7, "is not the name of a folder")]
    [InlineData("catalogue/comics.yaml", "order: 1, code: one", "catalogue/comics.yaml", 7, "names its comicFolder")]
    [InlineData("catalogue/comics.yaml", "order: 1, code: one, comicFolder: c500_1", "catalogue/comics.yaml", 7, "another chapter has")]
    [InlineData("catalogue/comics.yaml", "order: 2, comicFolder: c500_1", "catalogue/comics.yaml", 7, "\"comic_thumb_500_2.png\"")]
    [InlineData("texts/ui/comic_titles.yaml", null, "catalogue/comics.yaml", 7, "no text COMIC_TITLE_500_1 in texts/ui/")]
    [InlineData("catalogue/comics.yaml", "order: 1, comicFolder: c500_1 }\n      - { id: 501, chapters: [{ id: 5011, order: 2 }] } #",
        "catalogue/comics.yaml", 8, "a comic series has one book, and series 5 has 2")]
    [InlineData("catalogue/comics.yaml", "order: 1, comicFolder: c500_1 }\n        hidden: true #",
        "catalogue/comics.yaml", 7, "neither a prologue nor hidden")]
    [InlineData("catalogue/more.yaml", "story", "catalogue/more.yaml", 6, "only the chapters of a comic series have a comicFolder")]
    public void A_mistake_in_a_comic_names_its_file_and_line_and_nothing_is_written(
        string file, string? change, string place, int line, string problem)
    {
        // Comes first, so that the case spoils a comic that is otherwise complete.
        WriteComic();
        if (change is null)
            File.Delete(Path.Join(root, "content", file));
        else
            Write(file, ComicMistake(change));

        var errors = Pack();

        // One mistake may lead to more than one error here, so the test looks for the expected one
        // among them and does not ask for a single error.
        var places = errors.Where(error => error.Problem.Contains(problem)).Select(error => error.Place);
        Assert.Contains(new SourcePlace(Path.Join(root, "content", place), line), places);
        Assert.False(Directory.Exists(output.Root));
    }

    /// <summary>
    /// Three words stand for whole files. Anything else is put into the catalogue in place of the
    /// chapter's order and folder; if that text were missing there, Replace would change nothing
    /// and the case would test valid content.
    /// </summary>
    private static string ComicMistake(string change) => change switch
    {
        "small" => Svg("<rect width=\"100\" height=\"100\"/>"),
        "page" => PageSvg("#f00"),
        "story" => """
            series:
              - id: 7
                books:
                  - id: 70
                    chapters:
                      - { id: 71, code: seven, order: 1, comicFolder: c500_1 }
            """,
        _ => ComicCatalogue.Replace("order: 1, comicFolder: c500_1", change),
    };

    /// <summary>A comic of one red page, with its chapter and the chapter's picture.</summary>
    private void WriteComic()
    {
        Write("comics/c500_1/page01.svg", PageSvg("#f00"));
        // The picture and the title key below are both named after book 500 and order 1. The
        // packer reports either one if it is missing.
        Write("art/images/comic_thumb_500_1.svg", Svg("""<rect width="100" height="100" fill="#fc0"/>"""));
        Write("catalogue/comics.yaml", ComicCatalogue);
        Write("texts/ui/comic_titles.yaml", "COMIC_TITLE_500_1: \"The Bun\"");
    }

    private byte[] ComicFile(string name) => ComicPackage.Decipher(File.ReadAllBytes(Path.Join(output.Comics, "c500_1", name)));

    /// <summary>
    /// 750 by 1060 is the size that ColourOf expects of a packed page, and from which the "small"
    /// mistake departs.
    /// </summary>
    private static string PageSvg(string fill) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="750" height="1060"><rect width="750" height="1060" fill="{fill}"/></svg>""";

    private static byte[] Encoded(SKColor colour, SKEncodedImageFormat format)
    {
        using var bitmap = new SKBitmap(750, 1060);
        bitmap.Erase(colour);
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(format, 90);
        return data.ToArray();
    }

    /// <summary>The colour of a page drawn in one colour, as JPEG gives it back.</summary>
    private static SKColor ColourOf(byte[] jpeg)
    {
        // FF D8 opens a JPEG file, so this shows that a page became one whatever its source was.
        Assert.Equal([0xFF, 0xD8], jpeg[..2]);
        using var page = SKBitmap.Decode(jpeg);
        Assert.Equal((750, 1060), (page.Width, page.Height));
        var pixel = page.GetPixel(375, 530);
        return new SKColor(Snap(pixel.Red), Snap(pixel.Green), Snap(pixel.Blue));

        // JPEG shifts colours slightly, so values close to either end are taken as 0 or 255. Those
        // between stay as they are, and a really different colour still fails the comparison.
        static byte Snap(byte channel) => channel > 0xF0 ? (byte)0xFF : channel < 0x10 ? (byte)0 : channel;
    }

    [Fact]
    public void The_tools_scripts_need_no_catalogue_and_may_use_the_library_but_nothing_that_neither_has()
    {
        // The tools are packed against this finished output, which provides background 1 and
        // character 1 for their script; background 903 is their own.
        Assert.Empty(Pack());
        var tools = new PackedContent(Path.Join(root, "tools-out"));
        Write("tools/art/backgrounds/903.svg", Svg("""<rect width="100" height="100"/>"""));
        Write("tools/stories/1.story", "bg 903\nbg 1\ntext 1/1 text=Hello");
        Write("tools/pages.yaml", "pages: [{ name: film, title: Film, text: Rolling. }]");

        Assert.Empty(ContentPacker.PackTools(Path.Join(root, "content", "tools"), tools, output, Path.Join(root, "cache")).Errors);
        Assert.Equal("film", StoryLibrary.FromJson(File.ReadAllBytes(tools.LibraryFile)).Pages.Single().Name);
        // The story `1.story` becomes the bundle `script1` with a record `1.json`. The block
        // closes the archive before the tools are packed again.
        using (var script = new BundleArchive(File.OpenRead(Path.Join(tools.Bundles, "script", "script1"))))
            Assert.NotNull(script.Read("1.json"));

        // Neither the tools nor the library has a background 904, so the error must name the
        // bundle that was looked for.
        Write("tools/stories/2.story", "bg 904");
        var errors = ContentPacker.PackTools(Path.Join(root, "content", "tools"), tools, output, Path.Join(root, "cache")).Errors;
        Assert.Contains("bg/bg904", Assert.Single(errors).Message);
    }

    private static string Svg(string body) => $"""<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100">{body}</svg>""";

    /// <summary>
    /// Uses the same three folders each time, so a second call finds the cache and output of the
    /// first. Mistakes in the content come back as a list and are not thrown.
    /// </summary>
    private IReadOnlyList<ContentException> Pack() =>
        ContentPacker.Pack(Path.Join(root, "content"), output, Path.Join(root, "cache")).Errors;

    private string Write(string name, string text) => Write(name, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Makes missing folders and overwrites an existing file, which is how tests replace the
    /// constructor's content. GetFullPath evens out the separators, so the result can be compared
    /// with the path in an error.
    /// </summary>
    private string Write(string name, byte[] bytes)
    {
        var path = Path.GetFullPath(Path.Join(root, "content", name));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>
    /// Keyed by path, so a comparison of two results also notices files that were added or removed.
    /// </summary>
    private Dictionary<string, DateTime> WriteTimes() =>
        Directory.GetFiles(output.Root, "*", SearchOption.AllDirectories).ToDictionary(file => file, File.GetLastWriteTimeUtc);

    private JsonNode Record(string bundle, string asset)
    {
        using var archive = new BundleArchive(File.OpenRead(Path.Join(output.Bundles, bundle)));
        return JsonNode.Parse(archive.Read($"{asset}.json"))!;
    }

    /// <summary>
    /// Deciphers the manifest and checks that its two arrays run in parallel: the value at each
    /// position must hold the MD5 hash of the bundle file named at the same position in the keys. A
    /// name without a file makes the read throw. The names come back in manifest order, so the
    /// expected lists depend on that order too.
    /// </summary>
    private string[] CheckedBundleNames()
    {
        var manifest = JsonNode.Parse(TripleDES.Decrypt(BuildSettings.Get("keys.manifest"), File.ReadAllBytes(output.ManifestFile)))!;
        var names = manifest["keys"]!.AsArray().Select(key => (string)key!).ToArray();
        Assert.Equal(
            names.Select(name => MD5.Hash(File.ReadAllBytes(Path.Join(output.Bundles, name)))),
            manifest["values"]!.AsArray().Select(value => (string?)value!["hash"]));
        return names;
    }
}
