/*
 * Drives the home feed as a reader would, by taps, drags and wheel turns, and checks what it
 * shows, opens and downloads. Each test starts its own app at home, changes the cached data or the
 * server's reply where it needs to, lets time run, and then looks at the scene through All or at
 * the texts and calls the app reports. TouchBlocker.ignoreAllEvents is checked after an opening
 * because a flag left set would leave the feed dead to taps.
 */
using Nightstand.Reader.Common;
using Nightstand.Reader.Home;
using Nightstand.Reader.Home_Anime;
using Nightstand.Reader.Home_Anime.CharacterSelect;
using Nightstand.Reader.Network;
using static Nightstand.Reader.Tests.Browsing.Browser;
using static Nightstand.Reader.Tests.Net.Session;

namespace Nightstand.Reader.Tests.Browsing;

public class FeedTests
{
    /// <summary>
    /// Reads the type of the changeable tile in each row, top to bottom; ThumbnailInfo must be set
    /// on every row, or this throws.
    /// </summary>
    private static List<ContentType> LastTiles => All<ThumbnailPattern>().ConvertAll(row => row.ChangeTargetThumbnail.ThumbnailInfo!.type);

    [AppFact]
    public void A_tile_opens_its_series_and_is_back_in_place_and_tappable_afterwards()
    {
        // The reply is rewritten before the home loads, so the series arrive already marked as
        // viewed.
        using var app = TestApp.AtHome(server => server.Rewrite("info/getHomeData", reply =>
        {
            foreach (var series in reply["book_list"]?["series"]?.AsArray() ?? [])
                series!["is_view"] = 1;
        }));
        var tile = All<ThumbnailButton>()[0].Node;
        var place = tile.GlobalPosition;

        app.Tap(375, 300).WaitUntil(() => CharacterSelectMain.Instance != null).Run(1);
        // While the series is open its tile sits at the global origin, give or take half a unit;
        // closing must bring it back to the place noted before the tap.
        Assert.Equal(0, tile.GlobalPosition.Length(), 0.5f);

        SceneHome.CloseCharacterSelectMain();
        app.Run(2);
        Assert.Equal(0, (tile.GlobalPosition - place).Length(), 0.5f);
        Assert.False(TouchBlocker.ignoreAllEvents);
        Assert.True(app.CanTap("Late-Night Bundle"));
    }

    [AppFact]
    public void A_series_that_the_catalogue_has_lost_opens_nothing_and_leaves_the_feed_usable()
    {
        using var app = TestApp.AtHome();
        var tile = All<ThumbnailButton>()[0];
        var place = tile.Node.GlobalPosition;
        // Emptied only after the tile is on screen, so the tap itself meets the missing series.
        Catalogue.book_meta.series = [];

        app.Tap(375, 300).Run(2);

        Assert.True(CharacterSelectMain.Instance == null);
        Assert.Equal(place, tile.Node.GlobalPosition);
        Assert.False(TouchBlocker.ignoreAllEvents);
    }

    [AppFact]
    public void A_sale_shows_its_price_and_when_it_ends_the_tiles_below_move_up()
    {
        using var app = TestApp.AtHome();
        Assert.True(app.Sees("Late-Night Bundle") && app.Sees("$2.99"));
        Assert.Equal([ContentType.Sales, ContentType.Info, ContentType.Enquate, ContentType.Other, ContentType.Tapjoy], LastTiles);

        // The sale ends two seconds from now and the run lasts four, so the feed has to notice the
        // end by itself, with no reload. Five rows remain: the other types move up by one and a
        // series fills the last.
        foreach (var sale in SceneHome.InfoGetNoticeCacheParam.sales!)
            sale.close = Network.Api.Base.DateTimeToStr(GameTimer.Now.AddSeconds(2));
        app.Run(4);

        Assert.Equal([ContentType.Info, ContentType.Enquate, ContentType.Other, ContentType.Tapjoy, ContentType.Series], LastTiles);
        Assert.False(app.Sees("SALE"));
        Assert.True(app.CanTap("What’s new"));
    }

    [AppTheory]
    [InlineData("Late-Night Bundle", "SaleBuyModal")]
    [InlineData("What’s new", "OfficialNoticeModal")]
    [InlineData("Three questions", "SurveyModal")]
    [InlineData("About Nightstand", "DownloadApplicationModal")]
    public void The_other_tiles_open_their_modals(string title, string modal)
    {
        using var app = TestApp.AtHome();
        // The feed may start with the title out of view, so it scrolls in small steps, at most
        // twenty, until the tile can be tapped.
        for (var turns = 0; turns < 20 && !app.CanTap(title); turns++)
            app.Wheel(375, 600, -2).Run(0.5f);

        app.Tap(title).Run(2);

        Assert.Equal(modal, Home.Modal.ModalManager.Instance.Node.GetInChildren<Home.Modal.ModalBase>()!.GetType().Name);
    }

    [AppFact]
    public void Pulling_down_deals_the_feed_again_and_takes_at_least_a_second()
    {
        using var app = TestApp.AtHome();
        var (list, firstRow) = (All<HomeViewAnime>()[0].Node.GetInChildren<UpdatableScrollList>()!, All<ThumbnailPattern>()[0]);

        app.Drag(375, 200, 375, 700).Run(0.5f);
        // The local is never reassigned, so it equals null only because the row it holds was
        // destroyed by the new deal.
        Assert.True(list.IsUpdating && firstRow == null);

        app.Run(2);
        Assert.False(list.IsUpdating);
        Assert.True(app.CanTap("Late-Night Bundle"));
    }

    [AppFact]
    public void A_large_library_downloads_only_the_covers_near_the_view()
    {
        using var app = TestApp.AtHome();
        AddSeries(600);

        app.OpenTab("BooksTab").Run(2);
        var forBooks = Covers();
        app.OpenTab("HomeTab").Run(2);
        // Only covers not already fetched by the books tab count for the feed, since Covers counts
        // distinct paths.
        var forFeed = Covers() - forBooks;
        app.Wheel(375, 600, -20).Run(3);

        Assert.InRange(forBooks, 3, 8);
        Assert.InRange(forFeed, 3, 9);
        // With 5 covers fetched for the feed, for example, the long scroll must bring that to
        // between 11 and 24: more than before, yet far below 600.
        Assert.InRange(Covers() - forBooks, forFeed + 6, 24);

        int Covers() => app.Server.Downloads.Where(path => path.Contains("many/")).Distinct().Count();
    }
}
