/*
 * Checks how text keys become words: the fallback between languages inside a table, the loading of
 * tables from server bundles, and the presence of a text for the keys that the reader's sources
 * use. The first test parses a small table from JSON, the bundle tests need the manifest
 * downloaded before a table can be fetched, and the last scans source files on disk.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Nightstand.Reader.Tests.Data;

public sealed partial class LocalizationTests
{
    [Theory]
    [InlineData("YES", "Japanese", "はい")]
    [InlineData("YES", "0", "Yes")]
    [InlineData("NO", "Japanese", "No")]
    [InlineData("WAIT", "English", "待つ")]
    [InlineData("LATER", "Japanese", "")]
    [InlineData("yes", "English", "")]
    public void A_missing_translation_falls_back_to_another_language(string key, string language, string text)
    {
        // Columns match keys by position. NO is blank in Japanese and so gives the English "No";
        // WAIT goes the other way. YES stands twice and the first wins, giving "Yes" and not
        // "Again". The Japanese column ends before LATER, and that gives "" with no fallback.
        var table = RecordJson.FromJson<LocalizeData>("""
            {"keys":["YES","NO","WAIT","YES","LATER"],"_dicKeys":["Japanese","English"],
             "_dicValues":[{"data":["はい","","待つ",""]},{"data":["Yes","No","","Again","Later"]}]}
            """);

        Assert.Equal(text, table.Get(key, language));
    }

    [AppFact]
    public void A_bound_label_is_filled_once_its_table_has_come_from_the_server()
    {
        using var app = TestApp.Bare().Connect();
        LocalizeManager.Unload("ui");
        app.WaitFor(AssetBundles.Manager.DownloadManifest());

        // The label's own text is the key; the extension swaps it for the translation once the
        // table is there.
        var label = new Node("Title").Add(new Label { Font = Fonts.UiSans, Text = "NETWORK_00020" });
        label.Node.Add<LocalizeExtension>();
        app.Run(1);

        Assert.Equal("You're offline", label.Text);
        Assert.Null(AssetBundles.Manager.GetLoadedAssetbundle("localize/localizeui"));
        Assert.Equal("", LocalizeManager.GetUi("NO_SUCH_KEY"));
        // An unknown key yields an empty text and records one fault that names it.
        Assert.Contains("NO_SUCH_KEY", app.TakeFaults().Single().Message);
    }

    [AppFact]
    public void A_bundle_without_its_table_leaves_the_table_unloaded()
    {
        using var app = TestApp.Bare().Connect();
        app.WaitFor(AssetBundles.Manager.DownloadManifest());
        // The archive is well formed but holds another file name, so the download succeeds and
        // only the table lookup inside it fails.
        app.Server.Serve("localize/localizeextra", Formats.BundleArchive.Write([new("other.json", "{}"u8.ToArray())]));

        app.WaitFor(LocalizeManager.Load("extra"));

        Assert.True(AssetBundles.Manager.IsExistFile("localize/localizeextra"));
        Assert.False(LocalizeManager.IsLoaded("extra"));
    }

    /// <summary>A literal counts as a key when it is shaped like one, or handed straight to a lookup.</summary>
    [Fact]
    public void Every_key_in_the_readers_sources_has_a_text()
    {
        var table = BuiltIn.Assets.Load<LocalizeData>("Common/ui")!;
        var used = (
            from file in Directory.GetFiles(ReaderSources(), "*.cs", SearchOption.AllDirectories)
            from match in KeyLiteral().Matches(File.ReadAllText(file))
            select (Key: match.Groups["key"].Value, File: Path.GetFileName(file))).ToList();

        var missing = used.Where(use => !table.Contains(use.Key) && !NotKeys.Contains(use.Key)).Distinct().ToList();

        Assert.Contains(used, use => use.Key == "NETWORK_00020");
        Assert.True(missing.Count == 0, $"Add these to content/texts/ui, or to {nameof(NotKeys)}:\n{string.Join('\n', missing)}");
    }

    /// <summary>
    /// Literals that have the shape of a key but are not looked up as texts.
    /// </summary>
    private static string[] NotKeys => ["LC_ALL", "LC_MESSAGES", "REMINDER_TITLE", "REMINDER_TEXT", "WRITE_EXTERNAL_STORAGE"];

    /// <summary>
    /// The compiler fills in this file's path, and three steps up from its folder lead to the root
    /// that holds src, so the sources must still lie where they were built.
    /// </summary>
    private static string ReaderSources([CallerFilePath] string thisFile = "") =>
        Path.Join(Path.GetDirectoryName(thisFile), "..", "..", "..", "src", "Nightstand.Reader");

    /// <summary>
    /// Both branches fill the same group. A bare literal needs capitals and an underscore, so
    /// "LC_ALL" matches and "YES" does not; one followed by + is skipped, being only the start of a
    /// longer string.
    /// </summary>
    [GeneratedRegex("""(?:GetUi|GetLocalize)\("(?<key>[^"]+)"\)|"(?<key>[A-Z][A-Z0-9]*(?:_[A-Z0-9]+)+)"(?!\s*\+)""")]
    private static partial Regex KeyLiteral();
}
