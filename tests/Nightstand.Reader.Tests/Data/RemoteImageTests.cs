/*
 * Tests the picture loader's path from memory to disk to network, together with its queue, its
 * error reports and its clearing of saved files. The server hands the same 8 by 8 PNG to requests
 * for .png files, so a width of 8 means that a picture came and null that none did. Download
 * counts then tell whether the network was used. Loads finish through callbacks, so the app has to
 * run before results can be read.
 */
using Nightstand.Reader.AssetBundles;
using Nightstand.Reader.Network;
using Nightstand.Reader.Tests.Net;
using Images = Nightstand.Reader.GeneralImage.Manager;
using LoadType = Nightstand.Reader.GeneralImage.Manager.LoadType;

namespace Nightstand.Reader.Tests.Data;

public sealed class RemoteImageTests
{
    [AppFact]
    public void A_picture_comes_from_memory_then_from_disk_and_from_the_network_only_when_those_fail()
    {
        using var app = WithPictures();

        var first = Load(app, "covers/ferry");
        Assert.Same(first, Load(app, "covers/ferry"));
        // The empty tag clears pictures loaded without one. The old object loses its image, yet
        // the next load downloads nothing, so it came from disk.
        Images.ClearCacheByTag("");
        Assert.Null(first!.Image);
        Assert.Equal((8, 1), (Load(app, "covers/ferry")?.Width, app.DownloadsOf("covers/ferry.png")));

        app.Play(Images.ClearCacheAll());
        // Bytes that do not decode make the disk copy useless, so the loader goes back to the
        // network and the count rises to 2.
        File.WriteAllText(Images.SavePath + "covers/ferry", "damaged");
        Assert.Equal((8, 2), (Load(app, "covers/ferry")?.Width, app.DownloadsOf("covers/ferry.png")));

        app.Play(Images.ClearCacheAll());
        // A saved picture belongs to the version it was fetched under; a new version brings the
        // third download.
        ServerConfig.SetVersion("next");
        Assert.Equal((8, 3), (Load(app, "covers/ferry")?.Width, app.DownloadsOf("covers/ferry.png")));
    }

    [AppFact]
    public void Urgent_requests_jump_the_queue_and_callers_of_one_picture_share_it()
    {
        using var app = WithPictures();
        var served = new List<string>();
        void Ask(string path, LoadType type = LoadType.LoadOrDownload, string tag = "", bool urgent = false) =>
            Images.Load(path, picture => served.Add($"{path}{picture?.Width}"), type, tag, urgent);

        // The first request starts at once, so clearing its tag no longer stops it, while b is
        // still queued and is dropped. Urgent e overtakes c, the two callers of c share one
        // download, and d may only be loaded, so it ends with no picture and no request.
        Ask("a", tag: "old");
        Ask("b", tag: "old");
        Ask("c");
        Ask("c", LoadType.DownloadOnly);
        Ask("d", LoadType.LoadOnly);
        Ask("e", urgent: true);
        Images.ClearQueueWithTag("old");
        app.Run(1);

        Assert.Equal(["a8", "e8", "c8", "c8", "d"], served);
        Assert.Equal(["a.png", "e.png", "c.png"], app.Server.Downloads.Select(Path.GetFileName));
    }

    [AppTheory]
    [InlineData("cover", Fault.NotFound, AssetBundleError.NotFound)]
    [InlineData("cover", Fault.Garbage, AssetBundleError.DownloadFailed)]
    [InlineData("cover", Fault.Silence, AssetBundleError.DownloadFailed)]
    [InlineData("../outside", Fault.NotFound, AssetBundleError.DownloadFailed)]
    public void A_picture_that_cannot_be_had_reports_its_error_then_finishes_and_is_not_kept(
        string path, Fault fault, AssetBundleError told)
    {
        using var app = WithPictures();
        app.Server.Fail("cover.png", fault);
        var events = new List<object?>();

        Images.Load(path, events.Add, onError: error => events.Add(error));
        // The run has to outlast the silent server's time limit as well as the quick failures.
        app.Run(31);

        Assert.Equal([told, null], events);
        // The folder appears with the first saved picture, so its absence shows that nothing was
        // written.
        Assert.False(Directory.Exists(Images.SavePath));
    }

    // The block that would pass the bound is not written, so the buffer never grows past it.
    [AppFact]
    public void A_picture_that_goes_on_past_the_largest_body_is_refused_before_its_buffer_outgrows_it()
    {
        using var app = WithPictures();
        // The body runs 4 MiB past the bound, so reading must stop because of the bound and not
        // because the data ends.
        var body = app.Server.Stream("cover.png", WebRequest.MaxBufferedBytes + (4 << 20));
        var events = new List<object?>();

        Images.Load("cover", events.Add, onError: error => events.Add(error));
        app.WaitUntil(() => events.Count == 2);

        Assert.Equal([AssetBundleError.DownloadFailed, null], events);
        // The block that crosses the bound has already been taken from the server when the refusal
        // comes, hence the allowance of one block.
        Assert.InRange(body.MostInOneAnswer, WebRequest.MaxBufferedBytes, WebRequest.MaxBufferedBytes + WebRequest.BlockBytes);
        Assert.False(Directory.Exists(Images.SavePath));
    }

    [AppFact]
    public void Clearing_the_disk_keeps_exactly_the_named_pictures_still_current()
    {
        using var app = WithPictures();
        // The names are beginnings or endings of one another, so matching by part of a path would
        // keep or drop the wrong ones.
        string[] paths = ["shop/key (1).png", "shop/key", "shop/key_pack", "old/shop/key"];
        foreach (var path in paths)
            Load(app, path);

        app.Play(Images.DeleteCache("shop/key (1).png", "shop/key", ""));

        // False means that the saved copy still serves: the two named pictures stay, the other two
        // must be fetched again.
        Assert.Equal([false, false, true, true], paths.Select(path => Images.IsNeedDownload(path, ServerConfig.Version)));
        Assert.Equal(4, Directory.GetFiles(Images.SavePath, "*", SearchOption.AllDirectories).Length);
    }

    private static TestApp WithPictures()
    {
        var app = TestApp.Bare().Connect();
        // The picture can be disposed on return because the server is given the encoded bytes.
        using var picture = Picture.Create(8, 8, _ => { });
        app.Server.Serve(".png", picture.EncodePng());
        return app;
    }

    private static Picture? Load(TestApp app, string path)
    {
        // Null is a valid answer, so arrival is judged by the count; Single then also rejects a
        // second callback.
        var results = new List<Picture?>();
        Images.Load(path, results.Add);
        app.WaitUntil(() => results.Count > 0);
        return results.Single();
    }
}
