/*
 * Checks how asset bundles are downloaded, cached, verified and refused, against a test server.
 * Publish serves a story bundle, a shared bundle it depends on and an encrypted manifest with
 * their hashes and sizes, then has the app fetch that manifest. Read loads the story with its
 * dependency and returns the text inside, or null if the load fails. Calling Publish again with
 * another text changes the story's hash and so makes the cached copy stale.
 */
using System.Text;
using System.Text.Json;
using Nightstand.Formats;
using Nightstand.Formats.Crypt;
using Nightstand.Reader.AssetBundles;
using Nightstand.Reader.Tests.Net;

namespace Nightstand.Reader.Tests.Data;

public sealed class BundleTests
{
    private const string Story = "script/scripta";
    private const string Shared = "sound/sound1";

    [AppFact]
    public void A_bundle_is_downloaded_once_and_again_when_the_manifest_changes()
    {
        using var app = Publish(TestApp.Bare().Connect(), "first");

        Assert.Equal("first", Read(app));
        Manager.UnloadAssetByTag("adv");
        Assert.Null(Manager.GetLoadedAssetbundle(Story));
        // Tuple members are evaluated from left to right, so the count is taken after the read. It
        // is still 1: the unloaded bundle came back from the cache.
        Assert.Equal(("first", 1), (Read(app), app.DownloadsOf(Story)));

        Manager.UnloadAssetAll();
        // The story's bytes changed and are fetched a second time, while the shared bundle kept
        // its hash and stays at one download.
        Assert.Equal(("second", 2, 1), (Read(Publish(app, "second")), app.DownloadsOf(Story), app.DownloadsOf(Shared)));
    }

    [AppTheory]
    [InlineData(Story, Fault.Garbage)]
    [InlineData(Story, Fault.Http500)]
    [InlineData(Story, Fault.Silence)]
    [InlineData(Shared, Fault.NotFound)]
    public void A_failed_download_ends_the_load_with_an_error_and_leaves_nothing_behind(string failing, Fault fault)
    {
        using var app = Publish(TestApp.Bare().Connect(), "text");
        // When the shared bundle fails, the story's load fails with it, as it depends on it.
        app.Server.Fail(failing, fault);

        var load = Manager.LoadAsset(Story, "note");
        app.WaitFor(load);

        // A file that the server says it lacks is told apart from a line that let it down.
        Assert.Equal(fault == Fault.NotFound ? AssetBundleError.NotFound : AssetBundleError.DownloadFailed, load.Error);
        Assert.DoesNotContain(CachedFiles(), file => file.StartsWith(failing));
        // The fault has passed by now, so a second load must succeed, unhindered by the first.
        Assert.Equal("text", Read(app));
    }

    [AppTheory]
    [InlineData(null)]
    [InlineData(0)]
    [InlineData(-1)]
    public void A_whole_bundle_loads_whatever_the_manifest_declares_of_its_size_unless_it_is_too_little(int? declared)
    {
        using var app = Publish(TestApp.Bare().Connect(), "text", declared);
        Assert.Equal("text", Read(app));

        Manager.UnloadAssetAll();
        // The manifest's hash matches the longer bundle, so only the declared size, which is too
        // small, can be the reason for refusing it.
        Publish(app, "longer than declared", Bundle("text").Length);
        Assert.Null(Read(app));
    }

    // A body without end is refused at the bundle's size, or at the ceiling for one that is undeclared or declared larger.
    [AppTheory]
    [InlineData(null)]
    [InlineData(0)]
    [InlineData(int.MaxValue)]
    public void A_body_that_goes_on_past_the_bundle_s_size_is_refused_and_none_of_it_kept(int? declared)
    {
        using var app = Publish(TestApp.Bare().Connect(), "text", declared);
        var largest = declared is null ? Bundle("text").Length : WebRequest.MaxBufferedBytes;
        // Sends 4 MiB more than is allowed, so the download has to be broken off and cannot simply
        // run out.
        var body = app.Server.Stream(Story, largest + (4 << 20));

        var load = Manager.LoadAsset(Story, "note");
        app.WaitFor(load);

        Assert.Equal(AssetBundleError.DownloadFailed, load.Error);
        // Reading goes block by block, so the limit may be overrun by one block at most.
        Assert.InRange(body.MostInOneAnswer, largest, largest + WebRequest.BlockBytes);
        Assert.DoesNotContain(CachedFiles(), file => file.StartsWith(Story));
    }

    [AppFact]
    public void A_load_that_joins_a_download_gets_its_asset()
    {
        using var app = Publish(TestApp.Bare().Connect(), "text");

        // Not waited for: the read below starts while this download is under way and must share
        // it, leaving the count at 1.
        var download = Manager.DownloadAsset(Story);

        Assert.Equal(("text", 1), (Read(app), app.DownloadsOf(Story)));
        Assert.True(download.IsDone);
    }

    [AppFact]
    public void A_damaged_cache_file_is_fetched_again_and_clearing_the_cache_spares_what_is_asked()
    {
        using var app = Publish(TestApp.Bare().Connect(), "text");
        app.WaitFor(Manager.DownloadAsset(Story));
        Assert.False(Manager.IsNeedDownload(Story));
        // A well-formed bundle with other contents, so only a check against the hash can notice
        // it; without one the read would return "damaged".
        File.WriteAllBytes(Manager.AssetSavePath + Story, Bundle("damaged"));

        Assert.Equal("text", Read(app));
        // The pattern names what to keep, so the story's files go and the shared bundle stays with
        // its hash file.
        app.Play(Manager.DeleteCache("sound/*"));

        Assert.Equal([Shared, Shared + ".hash"], CachedFiles());
    }

    [AppFact]
    public void A_cache_that_cannot_be_written_an_escaping_name_and_a_garbled_manifest_are_errors()
    {
        using var app = Publish(TestApp.Bare().Connect(), "text");
        // Works only while the cache folder does not exist yet; Publish has fetched no bundle so
        // far. The separator is trimmed so that the path names the folder itself.
        File.WriteAllText(Manager.AssetSavePath.TrimEnd(Path.DirectorySeparatorChar), "a file in the folder's place");

        Assert.Equal(AssetBundleError.FileSaveFailed, Await(Manager.DownloadAsset(Story)));
        Assert.Equal(AssetBundleError.DownloadFailed, Await(Manager.DownloadAsset("../outside")));
        // The name is refused before the server is asked for anything.
        Assert.Equal(0, app.DownloadsOf("outside"));
        app.Server.Fail("_manifest", Fault.Garbage);
        Assert.Equal(AssetBundleError.ManifestNotFound, Await(Manager.DownloadManifest()));

        AssetBundleError Await(Operation operation)
        {
            app.WaitFor(operation);
            return operation.Error;
        }
    }

    /// <param name="declared">The story's size in the manifest: by default its length, and 0 or less declares none.</param>
    private static TestApp Publish(TestApp app, string text, int? declared = null)
    {
        var (story, shared) = (Bundle(text), Bundle("shared"));
        var manifest = JsonSerializer.Serialize(new
        {
            keys = new[] { Story, Shared },
            values = new object[]
            {
                new { hash = MD5.Hash(story), fileSize = declared ?? story.Length, dependencies = new[] { Shared } },
                new { hash = MD5.Hash(shared), fileSize = shared.Length },
            },
        });
        // The hashes come from the very bytes served here, so a test that wants a mismatch has to
        // spoil the cache or the answer.
        app.Server.Serve(Story, story).Serve(Shared, shared);
        app.Server.Serve("_manifest", TripleDES.Encrypt(BuildSettings.Get("keys.manifest"), manifest));
        app.WaitFor(Manager.DownloadManifest());
        return app;
    }

    /// <summary>
    /// The text goes into the JSON as it is, so it must not contain quotes or backslashes.
    /// </summary>
    private static byte[] Bundle(string text) =>
        BundleArchive.Write([new("note.json", Encoding.UTF8.GetBytes($$"""{"text":"{{text}}"}"""))]);

    private static string? Read(TestApp app)
    {
        // The "adv" tag is what lets a test unload the bundle by tag afterwards.
        var load = Manager.LoadAsset(Story, "note", typeof(Note), "adv");
        app.WaitFor(load);
        return load.GetAsset<Note>()?.text;
    }

    /// <summary>
    /// Paths are made relative with forward slashes so that they compare with bundle names on any
    /// system. The cache folder must exist, or GetFiles throws.
    /// </summary>
    private static IEnumerable<string> CachedFiles() => Directory.GetFiles(Manager.AssetSavePath, "*", SearchOption.AllDirectories)
        .Select(path => Path.GetRelativePath(Manager.AssetSavePath, path).Replace('\\', '/')).Order();

    public sealed class Note
    {
        public string text = "";
    }
}
