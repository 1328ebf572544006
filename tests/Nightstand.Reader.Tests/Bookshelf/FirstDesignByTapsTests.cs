/*
 * Taps through the bookshelf home held by FirstDesignHost and checks its modals, footer tabs,
 * banners and last row, and the state of the live home around it. Most tests start from
 * AtFirstDesign, which can alter the server's replies before the home data is browsed and returns
 * once the design is ready. Tests that need the live home in a certain state launch the app
 * themselves, set that state and then open a row of the debug menu. The static Instance of a
 * screen or modal tells them when it has come or gone.
 */
using System.Text.Json.Nodes;
using Nightstand.Reader.Home;
using Nightstand.Reader.Home.Controller;
using Nightstand.Reader.Home.Modal;
using Nightstand.Reader.Home_Anime;
using Nightstand.Reader.Network;
using Nightstand.Reader.Shop;
using Nightstand.Reader.Shop_Anime;
using static Nightstand.Reader.Tests.Bookshelf.DeveloperRoadTests;

namespace Nightstand.Reader.Tests.Bookshelf;

/// <summary>The bookshelf home and the earlier shop as a reader reaches them from the debug menu.</summary>
public class FirstDesignByTapsTests
{
    /// <summary>
    /// Looked up at each use, so it follows the current host. It can be used only while the design
    /// is open.
    /// </summary>
    private static HomeMain Home => FirstDesignHost.Instance!.Home;

    [AppFact]
    public void A_modal_led_to_the_earlier_book_shows_that_books_restart_and_album_as_a_fresh_one_would()
    {
        // The later book offers neither; the earlier one, being read and with no trophy list, offers both when opened fresh.
        using var app = AtFirstDesign(server => server.Rewrite("info/getHomeData", reply =>
        {
            // Replies without a book list pass through unchanged.
            if (reply["book_list"] is not { } list)
                return;
            Book(list, 202)["trophy"] = new JsonArray();
            Book(list, 201)["chapter"]![0]!["status"] = (int)ChapterStatus.Reading;
        }));

        // The wire cannot leave a list out (an absent one reads as empty), but the modal holds to what a book without one shows.
        Net.Session.HomeData.GetBook(201)!.trophy = null!;
        // The modal opens for the later book first, so whatever it hides here has to come back
        // when it is turned to the earlier one.
        app.Tap("Return to Sender").WaitUntil(() => ChapterStartModal.Instance is { IsOpen: true }).Run(1);
        Assert.False(app.CanTap("Restart") || app.CanTap("Trophies"));

        app.Tap("Read").WaitFor("This story follows one that you have not finished");
        app.Tap("Earlier book").Run(1);
        Shoot(app, "chapter-start-led-to-earlier-book");
        var modal = ChapterStartModal.Instance!;
        // The modal was not closed on the way: it now holds book 201, whose first chapter is being
        // read, hence RESUME.
        Assert.Equal((201, ChapterStartModal.eKind.RESUME), (modal.BookData!.id, modal.Kind));
        Assert.True(app.CanTap("Restart") && app.CanTap("Trophies"));

        // Opening the same book from its own tile gives the fresh modal with which the one above
        // has to agree.
        modal.Close();
        app.WaitUntil(() => ChapterStartModal.Instance == null).Tap("The Dead Letter Office")
            .WaitUntil(() => ChapterStartModal.Instance is { IsOpen: true }).Run(1);
        Assert.True(app.CanTap("Restart") && app.CanTap("Trophies"));
    }

    [AppTheory]
    [InlineData("Ilya", false)]
    [InlineData("Return to Sender", true)]
    public void Only_an_earlier_book_that_is_not_a_prologue_is_warned_of(string title, bool warns)
    {
        using var app = AtFirstDesign();
        app.Tap(title).WaitUntil(() => ChapterStartModal.Instance is { IsOpen: true }).Run(1);

        // Reading starts by leaving the home scene, while a warning keeps it. Either outcome ends
        // the wait, so one test body serves both rows.
        app.Tap("Read").WaitUntil(() => SceneHome.Instance == null || app.Sees("There is an earlier book"));
        // The home is still there exactly when the warning came up.
        Assert.Equal(warns, SceneHome.Instance != null);
    }

    [AppFact]
    public void Over_the_settings_the_shop_lights_no_tab_help_gives_the_settings_tab_back_and_every_other_tab_leads_away()
    {
        using var app = AtFirstDesign();
        app.Tap("SettingTab").Run(2);
        Assert.Equal(HomeFooterController.eButtonMode.SETTING, Home.Footer!.Mode);

        app.Tap("Keys").WaitUntil(() => ShopMainAnime.Instance is { IsOpen: true }).Run(1);
        Shoot(app, "shop-from-settings");
        // The settings are still beneath the shop, but the footer lights no tab while the shop
        // covers them.
        Assert.Equal(HomeFooterController.eButtonMode.ALL_OFF, Home.Footer.Mode);

        // Over the shop, the settings tab closes the shop and uncovers the settings that were open
        // before.
        app.Tap("SettingTab").WaitUntil(() => ShopMainAnime.Instance is { IsOpen: false }).Run(1);
        Shoot(app, "settings-after-shop");
        Assert.Equal(HomeFooterController.eButtonMode.SETTING, Home.Footer.Mode);
        Assert.True(app.Sees("Notifications"));

        app.Tap("HelpTab").WaitUntil(() => FirstDesignHost.Instance!.HelpScreen.IsOpen);
        app.Tap("Back").WaitUntil(() => !FirstDesignHost.Instance!.HelpScreen.IsOpen).Run(1);
        // Help was opened from the settings, so closing it has to light their tab again and not
        // the home's.
        Assert.Equal(HomeFooterController.eButtonMode.SETTING, Home.Footer.Mode);
        app.Tap("HomeTab").Run(2);
        // The book view has to be back and the settings gone; either alone could hold with one
        // screen left over the other.
        Assert.True(Home.BookView!.Node.IsActiveInTree && !app.Sees("Notifications"));
    }

    [AppTheory]
    [InlineData("HomeTab", HomeFooterController.eButtonMode.HOME)]
    [InlineData("BookshelfTab", HomeFooterController.eButtonMode.MYBOOKSHELF)]
    public void A_view_tab_tapped_over_the_shop_is_lit_once_its_view_shows(string tab, HomeFooterController.eButtonMode lit)
    {
        // The bookshelf asks the server for its recommendations before the shop goes.
        using var app = AtFirstDesign();
        app.Tap("SettingTab").Run(2).Tap("Keys").WaitUntil(() => ShopMainAnime.Instance is { IsOpen: true }).Run(1);

        // The mode is read after the shop has closed and the view has had time to show, because
        // the tab is lit only then.
        app.Tap(tab).WaitUntil(() => ShopMainAnime.Instance is { IsOpen: false }).Run(2);
        Shoot(app, $"{tab}-after-shop");
        Assert.Equal(lit, Home.Footer!.Mode);
    }

    /// <summary>
    /// Each row names the live tab to start from, what to tap in the design, the design tab to go
    /// to next, and the way out; a null skips its step. The row MyListTab, Keys, BookshelfTab, true
    /// starts on the live list, opens the shop, goes to the design's bookshelf and leaves by the
    /// back key.
    /// </summary>
    [AppTheory]
    [InlineData("HomeTab", "Keys", "HomeTab", false)]
    [InlineData("HomeTab", "Keys", "HomeTab", true)]
    [InlineData("HomeTab", "SettingTab", "HomeTab", true)]
    [InlineData("HomeTab", "Keys", null, false)]
    [InlineData("MyListTab", "Keys", "BookshelfTab", true)]
    [InlineData("BooksTab", "SettingTab", null, true)]
    [InlineData("ShopTab", null, null, false)]
    public void Closing_the_design_gives_the_live_home_back_as_it_was_left(string liveTab, string? opens, string? leaves, bool byEscape)
    {
        // The design closes the live shop and settings that it opens, and any that were open beneath it.
        using var app = TestApp.Launch(new DriverOptions { Arguments = new() { Developer = true } }).WithoutPopups();
        app.BrowseAll().SettleAtHome().Tap(liveTab).Run(2);
        // Read before the design opens, as this is the mode to which the live home has to return.
        var left = HomeFooterAnime.NowMode;
        OpenRow(app, "First home design");
        app.WaitUntil(() => FirstDesignHost.Instance is { Home.IsReady: true }).Run(2);
        if (opens is not null)
            app.Tap(opens).Run(2);
        if (leaves is not null)
            app.Tap(leaves).Run(2);
        // A quest modal may come up when the design's home shows. It is closed first, or the back
        // key below would be spent on it instead of on the design.
        if (QuestModal.Instance.OrNull() is { IsOpen: true })
            app.Back().WaitUntil(() => QuestModal.Instance == null).Run(1);

        if (byEscape)
            app.Back();
        else
            app.Tap("CloseFirstDesign");
        app.WaitUntil(() => FirstDesignHost.Instance == null).Run(2);
        Shoot(app, $"live-{liveTab}-after-{opens}-{leaves}-{(byEscape ? "escape" : "close")}");
        AtHome.TabTests.AssertShows(app, left);
    }

    [AppTheory]
    [InlineData("BUT_ITEM_SPECIAL", "Keys", Shop_Anime.ShopType.Special)]
    [InlineData("BUT_ITEM_DIAMOND", "SettingTab", Shop_Anime.ShopType.Dia)]
    [InlineData("BUT_ITEM_KEY", null, Shop_Anime.ShopType.Path)]
    public void Closing_the_design_gives_the_live_shop_back_on_the_page_it_was_left_on(string page, string? opens, Shop_Anime.ShopType left)
    {
        // The design's own ways to the shop turn the live one to another page, or close it.
        using var app = TestApp.Launch(new DriverOptions { Arguments = new() { Developer = true } }).WithoutPopups();
        // The key page is opened before the wanted one, so the shop has been turned by taps and is
        // not simply on the page it opened with.
        app.BrowseAll().SettleAtHome().Tap("ShopTab").Run(2).Tap("BUT_ITEM_KEY").Run(1).Tap(page).Run(2);
        OpenRow(app, "First home design");
        app.WaitUntil(() => FirstDesignHost.Instance is { Home.IsReady: true }).Run(2);
        if (opens is not null)
            app.Tap(opens).Run(2);

        app.Tap("CloseFirstDesign").WaitUntil(() => FirstDesignHost.Instance == null).Run(2);
        Shoot(app, $"live-shop-{left}-after-{opens}");
        AtHome.TabTests.AssertShows(app, SceneHome.SceneOption.eMode.SHOP);
        // Being in shop mode is not enough: a shop left on the diamond page and then closed by the
        // design's SettingTab has to come back on Dia.
        Assert.Equal(left, ShopMainAnime.Instance!.CurrentShopType);
    }

    [AppTheory]
    [InlineData(BannerType.Book, "Read")]
    [InlineData(BannerType.Shop, "No money moves")]
    public void A_single_banner_lights_its_dot_and_a_sideways_swipe_over_it_is_no_tap(BannerType type, string tapShows)
    {
        using var app = AtFirstDesign(server => server.Rewrite("info/getHomeData", reply =>
        {
            // A reply whose data has not changed since the last carries none.
            if (reply["book_list"]?["banner_area"] is not JsonArray areas)
                return;
            // A JsonNode can have only one parent, so a copy without one is kept and put into the
            // emptied array. First throws if the reply has no banner of this type.
            var kept = areas.First(area => (int)area!["type"]! == (int)type)!.DeepClone();
            areas.Clear();
            areas.Add(kept);
        }));
        var banners = Home.HomeBanners!;
        Assert.Equal((1, 1), (banners.BannerCnt, banners.PageLights.Count));
        // Lit is an index, so 0 is the one dot there is.
        Assert.Equal(0, banners.PageLights.Lit);
        Shoot(app, $"single-banner-{type}");

        // One swipe to the left and one to the right, both across the banner's height.
        foreach (var (from, to) in new[] { (600, 150), (150, 600) })
        {
            app.Drag(from, 260, to, 260).Run(1);
            Assert.False(app.Sees(tapShows) || ChapterStartModal.Instance != null, $"a swipe from {from} to {to} tapped");
        }
        // A plain tap at the same height does open the banner, which shows that the swipes above
        // crossed something that can be tapped.
        app.Tap(375, 260).WaitFor(tapShows);
    }

    [AppFact]
    public void The_last_rows_survey_notice_and_other_app_tiles_show_no_reading_progress()
    {
        using var app = AtFirstDesign();
        // The last row may be built after the home reports that it is ready, so it is waited for
        // on its own.
        app.WaitUntil(() => Home.BookView!.mOtherGenreObj is not null).Run(1);
        var last = Home.BookView!.mOtherGenreObj!;
        List<LinkBookItem> tiles = [.. last.mEnquateList, .. last.mSnsList, .. last.mOtherList];
        // Assert.All passes on an empty list, so these rows have to hold tiles for the check at
        // the end to mean anything.
        Assert.NotEmpty(last.mEnquateList);
        Assert.NotEmpty(last.mOtherList);

        // Six long drags bring the last row into view, so the tiles are checked after they have
        // been shown.
        for (var i = 0; i < 6; i++)
            app.Drag(375, 1100, 375, 200).Run(0.5f);
        app.Run(1);
        Shoot(app, "last-row");
        // A progress of -1 stands for no progress at all, as distinct from 0.
        Assert.All(tiles, tile => Assert.Equal(-1, tile.BookCtrl!.Progress));
    }

    [AppFact]
    public void A_quest_won_by_an_earlier_shop_buy_leaves_the_live_header_behind_the_shop()
    {
        using var app = TestApp.Launch(new DriverOptions { Arguments = new() { Developer = true } }).WithoutPopups();
        app.BrowseAll().SettleAtHome();
        // Taken while the live home is in front, so the same label can be checked after the shop
        // has covered it.
        var header = HomeHeaderAnime.Instance!.KeyLblTrans;
        OpenRow(app, "Earlier shop");
        app.WaitUntil(() => SceneHome.Instance!.Node.GetInChildren<ShopMain>() is { IsOpen: true }).Run(1);

        app.Tap("Wrap/0").WaitFor("No money moves").Tap("Buy").WaitFor("Quest complete").Run(1);
        Shoot(app, "earlier-shop-quest-complete");
        // The header has to stay on the default layer while the quest notice is up, and again
        // below once OK has been tapped and its effects have run.
        Assert.Equal((int)RenderLayer.Kind.Default, header.Layer);

        app.Tap("OK").Run(4);
        Assert.Equal((int)RenderLayer.Kind.Default, header.Layer);
    }

    /// <summary>A newcomer who opens the bookshelf home from the debug menu.</summary>
    private static TestApp AtFirstDesign(Action<TestServer>? arrange = null)
    {
        // The server exists only after the launch, and its replies have to be altered before
        // browsing asks for them, so arrange runs between the two. The caller disposes the app.
        var app = TestApp.Launch(new DriverOptions { Arguments = new() { Developer = true } }).WithoutPopups();
        arrange?.Invoke(app.Server);
        app.BrowseAll().SettleAtHome();
        OpenRow(app, "First home design");
        app.WaitUntil(() => FirstDesignHost.Instance is { Home.IsReady: true }).Run(2);
        return app;
    }

    /// <summary>
    /// Looks through the books of all series and throws if the id is missing. The node is part of
    /// the reply itself, so changing it changes what the app receives.
    /// </summary>
    private static JsonNode Book(JsonNode bookList, int id) =>
        bookList["series"]!.AsArray().SelectMany(series => series!["book"]!.AsArray()).First(book => (int)book!["id"]! == id)!;

    private static void Shoot(TestApp app, string name)
    {
        // Pictures are taken only when the variable names a folder; the checks run either way.
        if (Environment.GetEnvironmentVariable("NIGHTSTAND_SHOTS") is { } pictures)
            app.Shot(Path.Join(pictures, name + ".png"));
    }
}
