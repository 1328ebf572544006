/*
 * Exercises the bookshelf design of the home, which FirstDesignHost opens over the live home, from
 * its banners, rows, header and footer to its shelf and chapter start modal. AtBookshelfHome is
 * the usual way in: it rewrites the server's settings, launches, opens the design and waits until
 * its rows exist. Tests then compare the controllers with HomeData, the state that both homes draw
 * from, or tap their way through and look at which screens are open. Home and the other Instance
 * properties exist only while the design is open, so code that closes it must not read them
 * afterwards.
 */
using System.Text.Json.Nodes;
using Nightstand.Reader.Developer;
using Nightstand.Reader.Home;
using Nightstand.Reader.Home.Controller;
using Nightstand.Reader.Home.Modal;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;
using static Nightstand.Reader.Tests.Net.Session;

namespace Nightstand.Reader.Tests.Bookshelf;

public class BookshelfHomeTests
{
    /// <summary>
    /// This and ScrollType are ids in the status list of system/getServerStatus; SetStatus finds
    /// the entries by them.
    /// </summary>
    private const int AdDesign = 5;
    private const int ScrollType = 6;

    /// <summary>
    /// Looked up afresh on each use, so it follows a new host after a story has been played; it
    /// throws while the design is closed.
    /// </summary>
    internal static HomeMain Home => FirstDesignHost.Instance!.Home;

    /// <summary>Opens the bookshelf home over the live one, with the server's settings of the banners and rows changed.</summary>
    internal static TestApp AtBookshelfHome(int adDesign = 0, int scrollType = 1, Action<TestServer>? arrange = null)
    {
        var app = TestApp.AtHome(server =>
        {
            // Set before the app asks for its status, since the design is built from that reply.
            // The caller's own arrangement comes second and can build on it.
            server.Rewrite("system/getServerStatus", reply => SetStatus(reply, (AdDesign, adDesign), (ScrollType, scrollType)));
            arrange?.Invoke(server);
        });
        Assert.True(FirstDesignHost.Open());
        // Being ready is not enough: the rows are waited for as well, because tests index into
        // them straight away.
        app.WaitUntil(() => Home.IsReady && Home.BookView!.mGenreObjList.Count > 0).Run(1);
        return app;
    }

    [AppTheory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void Both_banner_designs_and_both_kinds_of_row_are_built_from_the_servers_settings(int adDesign, int scrollType)
    {
        using var app = AtBookshelfHome(adDesign, scrollType);
        // With this variable set to a folder, the run also saves a picture of each case, such as
        // home-design1-scroll0.png; unset, it changes nothing.
        if (Environment.GetEnvironmentVariable("NIGHTSTAND_SHOTS") is { } pictures)
            app.Run(1).Shot(Path.Join(pictures, $"home-design{adDesign}-scroll{scrollType}.png"));
        var banners = Home.HomeBanners!;
        Assert.Equal(adDesign == 1, banners.IsTypeB);
        Assert.True(banners.Node.IsActiveInTree);
        // Both designs share the slot, so the carousel not chosen must be inactive.
        Assert.Single(Home.BookView!.BannerSlot.Children, carousel => carousel.IsActive);

        var areas = HomeData.book_list.banner_area;
        Assert.Equal(areas.Length, banners.BannerCnt);
        Assert.Contains(areas, area => area.type == BannerType.PointTrade);
        // The server's list need not be in display order; asc_order decides it, for banners as for
        // rows.
        var images = areas.OrderBy(area => area.asc_order).Select(area => area.image);
        Assert.Equal(images, banners.Banners.Select(banner => banner.BannerData!.image));

        var shown = HomeData.book_list.series.Where(series => series.IsDisplay).OrderBy(series => series.asc_order).ToList();
        var rows = Home.BookView.mGenreObjList;
        Assert.Equal(shown.ConvertAll(series => series.id), rows.ConvertAll(row => row.GenreData!.id));
        // A scroll type of 1 gives a row its scrolling panel; with 0 that is null and
        // NoScrollPanelCtrl holds the grid checked at the end.
        Assert.All(rows, row => Assert.Equal(scrollType == 1, row.BookPanelCtrl is not null));
        // Books with another is_display value must get no tile.
        Assert.Equal(shown[0].book.Count(book => book.is_display == 1), rows[0].mBookList.Count);

        // The last row: the surveys, one notice and the other apps, in that order.
        var last = Home.BookView.mOtherGenreObj!;
        Assert.Equal([.. HomeData.book_list.enquete.OrderBy(entry => entry.asc_order).Select(entry => entry.name)],
            last.mEnquateList.Select(tile => tile.QuestionData!.name));
        Assert.Single(last.mSnsList);
        Assert.Equal(HomeData.book_list.other.Length, last.mOtherList.Count);

        if (scrollType == 0)
        {
            var grid = rows[0].NoScrollPanelCtrl!.Grid;
            Assert.Equal(3, grid.Columns);
            Assert.Equal(95, grid.Node.Position.X);
        }
    }

    [AppFact]
    public void The_changed_design_turns_every_five_seconds_with_the_middle_banner_larger_and_pauses_under_a_finger()
    {
        using var app = AtBookshelfHome(adDesign: 1);
        var banners = Home.HomeBanners!;
        var count = banners.BannerCnt;
        Assert.True(count >= 3);
        Assert.Equal(0, banners.NowBanner);
        // The banner in the middle is scaled to 0.7695 and its neighbours to 0.672. The last
        // banner counts as a neighbour of the first, because the carousel is a ring.
        Assert.Equal([0.7695f, 0.672f, 0.672f], new[] { 0, 1, count - 1 }.Select(i => Scale(banners, i)));

        // Restarts the five seconds, so the time spent opening the home does not count: after 4.9
        // seconds the page still stands, after 5.2 it has turned.
        banners.InitializeTimer();
        app.Run(4.9f);
        Assert.Equal(0, banners.NowBanner);
        app.Run(0.3f);
        Assert.Equal(1, banners.NowBanner);
        Assert.Equal([0.672f, 0.7695f, 0.672f], new[] { 0, 1, 2 }.Select(i => Scale(banners, i)));
        Assert.Equal((count, 1), (banners.PageLights.Count, banners.PageLights.Lit));

        // Pages wrap at both ends: one past the last is 0, and -1 is the last.
        banners.SetPage(count);
        Assert.Equal(0, banners.NowBanner);
        banners.SetPage(-1);
        Assert.Equal(count - 1, banners.NowBanner);
    }

    [AppTheory]
    [InlineData(BannerType.PointTrade)]
    [InlineData(BannerType.Book)]
    public void A_banner_leads_to_the_free_page_or_to_its_books_chapter_start(BannerType type)
    {
        using var app = AtBookshelfHome();
        var banners = Home.HomeBanners!;
        // Brings the first banner of the wanted type to the middle, where the tap will land.
        banners.SetPage(banners.Banners.ToList().FindIndex(banner => banner.BannerData!.type == type));
        app.Run(1).Tap(375, 260);

        if (type == BannerType.PointTrade)
            app.WaitUntil(() => Shop_Anime.ShopMainAnime.Instance is { IsOpen: true }).Run(1);
        else
            app.WaitUntil(() => ChapterStartModal.Instance is { IsOpen: true });
        // Also rules out the shop having opened for a book's banner.
        Assert.Equal(type == BannerType.PointTrade, Shop_Anime.ShopMainAnime.Instance is { IsOpen: true });
    }

    [AppFact]
    public void The_header_counts_down_to_the_sale_and_the_next_key_and_its_statics_do_nothing_without_it()
    {
        using var app = TestApp.AtHome();
        // The design is not open yet, so there is no header; these calls must pass without an
        // exception and draw nothing.
        HomeHeaderController.SetRecoveryActive(true);
        HomeHeaderController.SetRecoveryTimeTxt(3725);
        HomeHeaderController.UpdateKeyCount();
        app.Play(HomeHeaderController.PlayGetKeyAnimation());
        Assert.Null(HomeHeaderController.Instance);
        Assert.False(app.Sees("01:02:05"));

        FirstDesignHost.Open();
        app.WaitUntil(() => Home.IsReady);
        // Inactive players are included, so an animation on a hidden node would be noticed too.
        var players = HomeHeaderController.Instance!.Node.GetAllInChildren<ClipPlayer>(includeInactive: true);
        foreach (var gain in new[] { HomeHeaderController.PlayGetKeyAnimation, HomeHeaderController.PlayGetDiaAnimation })
        {
            Assert.DoesNotContain(players, player => player.IsPlaying);
            var playing = app.Start(gain());
            // Each gain must start one clip alone, and it must have ended before the next round
            // checks that none is playing.
            Assert.Single(players, player => player.IsPlaying);
            app.WaitFor(playing);
        }
        // 3725 seconds are 1 hour, 2 minutes and 5 seconds. 90000 seconds are 25 hours and show as
        // 01:00:00, because whole days drop out of this countdown.
        foreach (var (seconds, text) in new[] { (3725.0, "01:02:05"), (90000.0, "01:00:00") })
        {
            HomeHeaderController.SetRecoveryActive(true);
            HomeHeaderController.SetRecoveryTimeTxt(seconds);
            // The countdown is picked out by its shape, eight characters with a colon, since its
            // text is what is being tested.
            Assert.Equal(text, app.Frames(0).Texts.First(label => label.Contains(':') && label.Length == 8));
        }

        var sales = SceneHome.InfoGetNoticeCacheParam.sales!;
        Assert.NotEmpty(sales);
        var first = sales.OrderBy(sale => sale.asc_order).First();
        // Unlike the key countdown, the sale's shows hours beyond 24 and no seconds, hence 30:05.
        // The extra 40 seconds keep the minute from changing before the check.
        first.close = Network.Api.Base.DateTimeToStr(GameTimer.Now.AddHours(30).AddMinutes(5).AddSeconds(40));
        Home.Header!.SetupSaleInfo();
        app.Run(0.1f);
        Assert.True(app.Sees("30:05"));

        // After two seconds this sale is over; the button may stay only if another sale can take
        // its place.
        first.close = Network.Api.Base.DateTimeToStr(GameTimer.Now.AddSeconds(1));
        Home.Header.SetupSaleInfo();
        app.Run(2);
        Assert.False(app.Sees("30:05"));
        Assert.Equal(sales.Length > 1, app.CanTap("Sale"));
    }

    [AppFact]
    public void The_footer_opens_its_views_the_tab_that_is_on_does_nothing_and_home_brings_the_quests_once_a_period()
    {
        using var app = AtBookshelfHome();
        // Unfinished quests must exist, or the checks that the modal stays away would prove
        // nothing.
        Assert.True(HomeData.GetUnAchievedQuestList().Count > 0);
        Assert.Equal(SceneHome.SceneOption.eMode.HOME, SceneHome.Option.Mode);

        // Home is already the current tab, so tapping it must not count as a return and bring the
        // quests.
        app.Tap("HomeTab").Run(2);
        Assert.True(QuestModal.Instance == null);

        app.Tap("BookshelfTab").WaitUntil(() => Home.IsReadyBookshelf && Home.BookshelfView!.mFavoriteList.Count > 0).Run(1);
        Assert.False(Home.BookView!.Node.IsActive);
        Assert.Equal(SceneHome.SceneOption.eMode.MY_BOOKSHLEF, SceneHome.Option.Mode);
        // Opening the shelf asks for recommendations once.
        Assert.Equal(1, app.CallsTo("info/getRecommends"));

        app.Tap("HomeTab").WaitUntil(() => QuestModal.Instance is { IsOpen: true });
        Assert.True(Home.BookView.Node.IsActive);
        QuestModal.Instance!.Close();
        // A second return from the shelf, still within the same period, must leave the quests
        // closed.
        app.Run(2).Tap("BookshelfTab").Run(2).Tap("HomeTab").Run(2);
        Assert.True(QuestModal.Instance == null);

        // The shop has no tab here, and either view's tab leads back from it.
        app.Tap("Keys").WaitUntil(() => Shop_Anime.ShopMainAnime.Instance is { IsOpen: true }).Run(1);
        // No footer tab stands for the shop, so none may stay lit while it is open.
        Assert.Equal(HomeFooterController.eButtonMode.ALL_OFF, Home.Footer!.Mode);
        app.Tap("HomeTab").WaitUntil(() => Shop_Anime.ShopMainAnime.Instance is { IsOpen: false }).Run(1);
        Assert.True(Home.BookView.Node.IsActive && app.CanTap("BookshelfTab"));
        Assert.True(QuestModal.Instance == null, "leaving the shop brought the quests again within the period");

        // Help covers the home until its own button leads back, and the footer is on the home tab again.
        app.Tap("HelpTab").WaitUntil(() => FirstDesignHost.Instance!.HelpScreen.IsOpen);
        Assert.Equal(HomeFooterController.eButtonMode.HELP, Home.Footer!.Mode);
        app.Tap("Back").WaitUntil(() => !FirstDesignHost.Instance!.HelpScreen.IsOpen).Run(1);
        Assert.Equal(HomeFooterController.eButtonMode.HOME, Home.Footer.Mode);
        Assert.True(app.CanTap("HomeTab"));
    }

    [AppFact]
    public void The_shelf_shows_promoted_books_first_and_once_and_a_book_put_on_it_right_after_them()
    {
        using var app = AtBookshelfHome();
        app.Tap("BookshelfTab").WaitUntil(() => Home.IsReadyBookshelf && Home.BookshelfView!.mFavoriteList.Count > 0).Run(1);
        var shelf = Home.BookshelfView!;
        // The promoted books lead the shelf in their own asc_order, whatever order the reply lists
        // them in.
        var promoted = HomeData.book_list.pr.OrderBy(pr => pr.asc_order).Select(pr => pr.id).ToList();
        Assert.Equal(promoted, shelf.mFavoriteList.Take(promoted.Count).Select(tile => tile.BookData!.id));
        // A promoted book that is also on the reader's shelf must not get a second tile.
        Assert.Equal(shelf.mFavoriteList.Count, shelf.mFavoriteList.Select(tile => tile.BookData!.id).Distinct().Count());
        Assert.Equal(-240, shelf.FavoriteGrid.Node.Position.X);

        // The book has to be displayed, not promoted and not yet shelved; otherwise its place
        // after the promoted ones would show nothing about the update.
        var book = HomeData.book_list.Books.First(book => book.is_display == 1 && !promoted.Contains(book.id) && !book.IsMyBookshelf);
        HomeData.book_list.AppendMyBookshelf(book.id);
        // Changing the data alone does not redraw the shelf; this event does, and it asks for
        // recommendations a second time.
        shelf.UpdateMyBookshelfViewEvent();
        app.WaitUntil(() => shelf.mFavoriteList.Count > promoted.Count && shelf.mFavoriteList[promoted.Count].IsReady).Run(1);
        // The list counts from zero, so this index is the first place after the promoted books.
        Assert.Equal(book.id, shelf.mFavoriteList[promoted.Count].BookData!.id);
        Assert.Equal(2, app.CallsTo("info/getRecommends"));
    }

    [AppFact]
    public void A_book_is_played_from_its_tile_and_the_home_comes_back_in_this_design()
    {
        using var app = AtBookshelfHome();
        var tile = Home.BookView!.mGenreObjList[0].mBookList[0];
        Assert.True(tile.BookCtrl!.Picture.Texture is not null);

        app.Tap(Catalogue.GetBook(tile.BookData!.id)!.name).WaitUntil(() => ChapterStartModal.Instance is { IsOpen: true });
        // The book follows a prologue, which is its own first chapter: no warning of an earlier book comes first.
        app.Tap("Play").WaitUntil(() => SceneHome.Instance == null).ReadToGate();
        // Waits for the design as well as the scene, because the home must come back in the design
        // the reader left.
        app.Tap("Quit").WaitUntil(() => SceneHome.IsReadyInstance && FirstDesignHost.Instance is { Home.IsReady: true }).Run(1);

        Assert.True(HomeHeaderController.Instance != null);
        Assert.True(Home.BookView!.Node.IsActiveInTree);
        Assert.False(app.Sees("Choose a story to see its chapters"));
        // The chapter's gift is taken first; the back key then has only the design left to close.
        app.Tap("Collect").WaitUntilGone("Collect").Run(1);
        app.Back().Run(1);
        Assert.Null(FirstDesignHost.Instance);
        Assert.True(app.CanTap("HomeTab") && app.Sees("Books"));
    }

    [AppFact]
    public void The_back_key_closes_the_chapter_start_modal_by_its_backdrop_and_then_leaves_the_design()
    {
        using var app = AtBookshelfHome();
        var tile = Home.BookView!.mGenreObjList[0].mBookList[0];
        app.Tap(Catalogue.GetBook(tile.BookData!.id)!.name).WaitUntil(() => ChapterStartModal.Instance is { IsOpen: true }).Run(1);

        // The first press closes only the modal and the second the design; the host is checked in
        // between to show that one press does not do both.
        app.Back().WaitUntil(() => ChapterStartModal.Instance == null).Run(1);
        Assert.NotNull(FirstDesignHost.Instance);
        app.Back().Run(1);
        Assert.Null(FirstDesignHost.Instance);
    }

    [AppFact]
    public void A_tile_shows_how_far_its_book_is_read_and_nothing_before_its_first_chapter_is_begun()
    {
        using var app = AtBookshelfHome();
        var tile = Home.BookView!.mGenreObjList[0].mBookList[0];
        // Each of the four chapters is worth a quarter, and one being read counts half: two read
        // and one begun make (1 + 1 + 0.5) / 4 = 0.625. A value of -1 stands for no progress
        // shown. A prologue, order 0, counts like any other chapter.
        const ChapterStatus U = ChapterStatus.Unread, R = ChapterStatus.Reading, A = ChapterStatus.AlreadyRead;
        var cases = new (int[] Orders, ChapterStatus[] Statuses, float Shown)[]
        {
            ([1, 2, 3, 4], [U, U, U, U], -1),
            ([1, 2, 3, 4], [R, U, U, U], 0.125f),
            ([1, 2, 3, 4], [A, U, U, U], 0.25f),
            ([1, 2, 3, 4], [A, A, A, A], 1),
            ([0, 1, 2, 3], [U, U, U, U], -1),
            ([0, 1, 2, 3], [A, U, U, U], 0.25f),
            ([0, 1, 2, 3], [A, A, R, U], 0.625f),
        };
        foreach (var (orders, statuses, shown) in cases)
        {
            var chapters = orders.Zip(statuses, (order, status) => new InfoGetHomeData.Chapter { order = order, status = status });
            // The tile is given made-up chapters and its bar is set up directly, so neither the
            // server nor saved reading affects the result.
            tile.BookData = new() { id = 1, chapter = [.. chapters] };
            tile.SetupProgressBar();
            Assert.Equal(shown, tile.BookCtrl!.Progress, 3);
        }
    }

    [AppFact]
    public void The_debug_menu_shows_the_design_over_the_live_home_which_has_none_of_it_without_the_option()
    {
        // The developer argument is what brings the debug menu button; the design itself must
        // still be absent after launch.
        using var app = TestApp.Launch(new DriverOptions { Arguments = new() { Developer = true } }).WithoutPopups();
        app.BrowseAll().SettleAtHome();
        Assert.Null(FirstDesignHost.Instance);
        Assert.Null(HomeHeaderController.Instance);
        Assert.Null(HomeFooterController.Instance);

        app.Tap(nameof(DebugMenuButton)).Tap("First home design").WaitUntil(() => FirstDesignHost.Instance is { Home.IsReady: true });
        // The menu has to close on choosing, or it would cover the design.
        Assert.False(app.Sees("First home design"));
        Assert.True(app.CanTap("BookshelfTab") && app.CanTap("CloseFirstDesign"));

        app.Tap("CloseFirstDesign").Run(1);
        Assert.Null(FirstDesignHost.Instance);
        // Closing removes the header too, so its statics return to doing nothing, and the live
        // home's footer takes taps again.
        Assert.Null(HomeHeaderController.Instance);
        Assert.True(app.CanTap("ShopTab"));
    }

    [Fact]
    public void Grids_take_the_columns_that_the_width_holds_and_a_cell_without_width_adds_none()
    {
        // 750 / 180 is 4.17 and gives 4 columns; 750 / 200 is 3.75 and gives 3. A width of zero or
        // less cannot be divided by and gives the 3 passed as the last argument.
        Assert.Equal([4, 3, 3, 3], new[] { 180f, 200f, 0f, -1f }.Select(cell => ScreenShape.ColumnsFor(750, cell, 3)));
        // The upper limit belongs to its band: a ratio of exactly 1.5 is still UpTo1_5.
        Assert.Equal(ScreenShape.Band.UpTo1_5, ScreenShape.BandOf(1.5f));
        Assert.Equal(ScreenShape.Band.UpTo1_6, ScreenShape.BandOf(1.6f));
        Assert.Equal(ScreenShape.Band.UpTo1_35, ScreenShape.BandOf(1.35f));
    }

    /// <summary>
    /// The scale sits on the banner's parent node. Rounding to four places lets the tests compare
    /// it exactly with literals.
    /// </summary>
    private static float Scale(BannerViewController banners, int index) => MathF.Round(banners.Banners[index].Node.Parent!.Scale.X, 4);

    /// <summary>
    /// Changes an entry that has the id and adds one where none has, so a test works whether or not
    /// the server already sends that setting. Other entries stay as they are; a reply without
    /// status and list throws.
    /// </summary>
    private static void SetStatus(JsonNode reply, params (int Id, int Value)[] values)
    {
        var list = reply["status"]!["list"]!.AsArray();
        foreach (var (id, value) in values)
        {
            if (list.FirstOrDefault(entry => (int)entry!["id"]! == id) is { } entry)
                entry["value"] = value;
            else
                list.Add(new JsonObject { ["id"] = id, ["value"] = value });
        }
    }
}
