using System.Text.Json.Nodes;
using Nightstand.Formats;
using Nightstand.Formats.Crypt;
using Nightstand.Formats.Library;
using SkiaSharp;

namespace Nightstand.Packer.Tests;

public sealed class ContentPackerTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("packer").FullName;
    private readonly PackedContent output;

    public ContentPackerTests()
    {
        output = new PackedContent(Path.Join(root, "out"));
        Write("art/backgrounds/1-quay.svg", Svg("""<rect width="100" height="100" fill="#00f"/>"""));
        Write("art/characters/1/base_1.svg", Svg("""<rect x="62" y="12" width="16" height="16"/>"""));
        Write("art/images/_pose.svg", Svg("""<rect width="100" height="100" fill="#f00"/>"""));
        Write("art/images/covers/one.svg", Svg("""<image href="../_pose.svg" width="50" height="100"/>"""));
        Write("texts/ui/a.yaml", "HELLO: \"Hello\"");
        Write("texts/ui/b.yaml", "BYE: \"Bye\"");
        Write("stories/one.story", "bg 1\ntext 1/1 text=Hello");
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

    private StoryLibrary Library => StoryLibrary.FromJson(File.ReadAllBytes(output.LibraryFile));

    private Chapter Chapter => Library.Series[0].Books[0].Chapters[0];

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void Sources_become_bundles_that_the_manifest_vouches_for()
    {
        Assert.Empty(Pack());

        Assert.Equal(["bg/bg1", "character/chara1", "localize/localizeui", "script/scriptone"], CheckedBundleNames());
        Assert.Equal("1.jpg", (string?)Record("bg/bg1", "1")["texture"]);
        Assert.Equal("bg", (string?)Record("script/scriptone", "one")["commands"]![0]!["commandName"]);

        var part = Record("character/chara1", "base_1");
        Assert.Equal([20, 30, 20, 20], new[] { "x", "y", "textureWidth", "textureHeight" }.Select(field => (int)part[field]!));

        var texts = JsonNode.Parse(File.ReadAllBytes(Path.Join(output.BuiltIn, "Common", "ui.json")))!;
        Assert.Equal("""["BYE","HELLO"]""", texts["keys"]!.ToJsonString());
        Assert.Equal("""[{"data":["Bye","Hello"]}]""", texts["_dicValues"]!.ToJsonString());
    }

    [Fact]
    public void A_second_pack_touches_only_what_changed_and_the_versions_follow()
    {
        Pack();
        var (version, chapterVersion, written) = (Library.Version, Chapter.Version, WriteTimes());

        Pack();
        Assert.Equal(written, WriteTimes());

        Write("art/images/_pose.svg", Svg("""<rect width="100" height="100" fill="#0f0"/>"""));
        File.Delete(Path.Join(root, "content", "art", "backgrounds", "1-quay.svg"));
        Write("stories/one.story", "> No picture now.");
        Assert.Empty(Pack());

        using var cover = SKBitmap.Decode(Path.Join(output.Images, "covers", "one.png"));
        Assert.Equal((SKColors.Lime, (byte)0), (cover.GetPixel(25, 50), cover.GetPixel(75, 50).Alpha));
        Assert.False(File.Exists(Path.Join(output.Bundles, "bg", "bg1")));
        Assert.NotEqual(version, Library.Version);
        Assert.NotEqual(chapterVersion, Chapter.Version);
    }

    [Fact]
    public void A_replaced_script_brings_its_prices_and_its_hash_along()
    {
        Pack();
        var version = Library.Version;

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
        Assert.Equal(
            [(110101, 1, 0, 0), (110102, 2, 5, 7)],
            words.Select(word => (word.Id, word.Number, word.Cost.Diamonds, word.Parameter)));
        Assert.Contains("script/scriptone", CheckedBundleNames());
        Assert.NotEqual(version, Library.Version);
    }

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
        var path = Write(file, text);

        var error = Assert.Single(Pack());

        Assert.Equal(new SourcePlace(path, line), error.Place);
        Assert.Contains(problem, error.Problem);
        Assert.False(Directory.Exists(output.Root));
    }

    private static string Svg(string body) => $"""<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100">{body}</svg>""";

    private IReadOnlyList<ContentException> Pack() =>
        ContentPacker.Pack(Path.Join(root, "content"), output, Path.Join(root, "cache")).Errors;

    private string Write(string name, string text)
    {
        var path = Path.GetFullPath(Path.Join(root, "content", name));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    private Dictionary<string, DateTime> WriteTimes() =>
        Directory.GetFiles(output.Root, "*", SearchOption.AllDirectories).ToDictionary(file => file, File.GetLastWriteTimeUtc);

    private JsonNode Record(string bundle, string asset)
    {
        using var archive = new BundleArchive(File.OpenRead(Path.Join(output.Bundles, bundle)));
        return JsonNode.Parse(archive.Read($"{asset}.json"))!;
    }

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
