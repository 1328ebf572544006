/*
 * Extends TestApp with the steps for returning to the home, answering its pages and checking the
 * wallet. Announce has to come before the return whose notice it changes, and ComeBackFrom records
 * the chapter just left before it loads the scene through ComeBack. Collect then works through the
 * pages that the home shows.
 */
using System.Text.Json.Nodes;
using Nightstand.Reader.Home;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;
using Nightstand.Reader.Tests.Net;

namespace Nightstand.Reader.Tests.AtHome;

/// <summary>Starts the home again as if a story had just been left, without reading one.</summary>
internal static class Homecoming
{
    public static TestApp ComeBack(this TestApp app)
    {
        var left = SceneHome.Instance;
        SceneManager.Load(SceneId.SceneHome);
        // The old home may still be there and ready after Load, so the wait also asks for a
        // different instance.
        app.WaitUntil(() => SceneHome.IsReadyInstance && !ReferenceEquals(SceneHome.Instance, left));
        return app;
    }

    public static TestApp ComeBackFrom(this TestApp app, int bookId, int chapterId)
    {
        var (option, last) = (SceneHome.Option, SceneHome.Option.prevAdvParam);
        option.Clear();
        // The book must be in the home data, or this fails on null.
        var seriesId = Session.HomeData.GetSeriesByBookId(bookId)!.id;
        (last.seriesId, last.bookId, last.originalBookId, last.chapterId) = (seriesId, bookId, bookId, chapterId);
        Session.HomeData.DisableSeriesIntroductionFlag(last.seriesId);
        return app.ComeBack();
    }

    /// <summary>Puts these members into the next notice.</summary>
    public static TestApp Announce(this TestApp app, string json)
    {
        app.Server.Rewrite("info/getNoticeQuest", times: 1, change: reply =>
        {
            // A JSON node can have only one parent, so each value is cloned before it is put into
            // the reply. A member given as null would fail here.
            foreach (var (name, value) in JsonNode.Parse(json)!.AsObject())
                reply[name] = value!.DeepClone();
        });
        return app;
    }

    /// <summary>Takes each reward until the home has nothing more to show, and tells how many pages there were.</summary>
    public static int Collect(this TestApp app)
    {
        for (var pages = 0; ; pages++)
        {
            // Waits for either outcome, since a further page may or may not follow. Being finished
            // is looked at first, so a home with nothing to show returns 0.
            app.WaitUntil(() => SceneHome.IsDoProcessFinished || Button() is not null);
            if (SceneHome.IsDoProcessFinished)
                return pages;
            Assert.True(pages < 20, "The pages do not end.");
            app.Run(1).Tap(Button()!).Run(3);
        }

        // While touches are blocked no button is reported, even if one is in view, so that a tap
        // is not lost.
        string? Button() => Common.TouchBlocker.ignoreAllEvents ? null : Array.Find(["OK", "Collect"], app.CanTap);
    }

    public static (long Keys, long Diamonds) Wallet => (KeyParam.TotalKey, DiaParam.TotalDia);

    public static void AssertWalletIsTheServers(this TestApp app)
    {
        // Taken before the server is asked, so that nothing the call changes on the device can
        // hide a difference.
        var shown = Wallet;
        var balances = app.Call(new ShopGetList()).response_data.item.list;
        Assert.Equal((Total(ItemId.Key), Total(ItemId.Diamond)), shown);

        long Total(ItemId item) => balances.Single(balance => balance.id == item).Total;
    }
}
