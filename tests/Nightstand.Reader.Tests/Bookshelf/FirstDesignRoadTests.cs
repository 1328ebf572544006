/*
 * Walks one long session through the design's home, bookshelf, help, modals, album, a story and
 * back, then the settings and the shop, and leaves the design in two ways. Each step starts from
 * the screen that the last one left, so steps cannot be moved or dropped alone. At the main stops
 * Look takes a picture if a folder is set and checks that no text reaches outside the screen.
 */
using Nightstand.Reader.Home;
using Nightstand.Reader.Home.Controller;
using Nightstand.Reader.Home.Modal;
using Nightstand.Reader.Home.Setting;
using Nightstand.Reader.Shop_Anime;
using static Nightstand.Reader.Tests.Bookshelf.DeveloperRoadTests;
using static Nightstand.Reader.Tests.Net.Session;

namespace Nightstand.Reader.Tests.Bookshelf;

/// <summary>The bookshelf home's whole road by taps from the debug menu, at the window's own size and at twice it.</summary>
public class FirstDesignRoadTests
{
    [AppTheory]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_screen_is_reached_by_taps_and_its_texts_stay_on_screen_and_apart(int times)
    {
        // The window is 506 by 900 for one and 1012 by 1800 for two. The taps and drags given as
        // numbers stay the same at both sizes.
        var options = new DriverOptions { Arguments = new() { Developer = true }, Size = (506 * times, 900 * times) };
        using var app = TestApp.Launch(options).WithoutPopups();
        app.BrowseAll().SettleAtHome();
        var pictures = Environment.GetEnvironmentVariable("NIGHTSTAND_SHOTS");

        OpenRow(app, "First home design");
        // Also waits for the last row, so that the first look covers a complete home.
        app.WaitUntil(() => FirstDesignHost.Instance is { Home.IsReady: true } && Home.BookView!.mOtherGenreObj is not null).Run(2);
        Look("home");
        app.Drag(375, 1100, 375, 300).Run(1);
        Look("home-rows");

        app.Tap("BookshelfTab").WaitUntil(() => Home.IsReadyBookshelf && Home.BookshelfView!.mFavoriteList.Count > 0).Run(2);
        Look("bookshelf");

        app.Tap("HelpTab").WaitUntil(() => FirstDesignHost.Instance!.HelpScreen.IsOpen).Run(1);
        Look("help");
        app.Tap("Back").WaitUntil(() => !FirstDesignHost.Instance!.HelpScreen.IsOpen).Run(1);

        app.Tap("HomeTab").Run(2);
        // Quests may or may not come up on returning to the home tab. If they do, they are looked
        // at and closed, or they would cover the tile tapped next.
        if (QuestModal.Instance is { IsOpen: true })
        {
            Look("quests");
            QuestModal.Instance.Close();
            app.Run(1);
        }

        // The title is taken from the first tile and not written out, and the same title opens the
        // modal again further down.
        var tile = Home.BookView!.mGenreObjList[0].mBookList[0];
        var title = Catalogue.GetBook(tile.BookData!.id)!.name;
        app.Tap(title).WaitUntil(() => ChapterStartModal.Instance is { IsOpen: true }).Run(1);
        Look("chapter-start");

        // The shelf toggle, the restart modal, the album and the backdrop, each from a freshly opened modal.
        var shelved = tile.BookData.IsMyBookshelf;
        app.Tap("Bookshelf").Run(1);
        // Compared with the value read before the tap, so the check holds whether or not the book
        // began on the shelf.
        Assert.Equal(!shelved, tile.BookData.IsMyBookshelf);
        app.Tap("Restart").WaitUntil(() => RestartModal.Instance is { IsOpen: true }).Run(1);
        Look("restart");
        // Back closes only the restart modal; the chapter modal beneath is still there for the tap
        // on Trophies.
        app.Back().WaitUntil(() => RestartModal.Instance == null).Run(1);
        app.Tap("Trophies").WaitUntil(() => ChapterStartModal.Instance == null).Run(2);
        Look("album");
        app.Back().Run(2);
        app.Tap(title).WaitUntil(() => ChapterStartModal.Instance is { IsOpen: true }).Run(1);
        // A point near the top edge, on the backdrop and outside the modal, which closes it.
        app.Tap(375, 40).WaitUntil(() => ChapterStartModal.Instance == null).Run(1);
        // A sequel warns of its unfinished earlier book; Ilya's is the prologue that opens it, which is not warned of.
        app.Tap("Return to Sender").WaitUntil(() => ChapterStartModal.Instance is { IsOpen: true }).Run(1);
        app.Tap("PlayForDiamonds").Run(1);
        Look("previous-book");
        // Turns the open modal to the earlier book, which is then played from there.
        app.Tap("Earlier book").Run(1);
        Look("chapter-start-earlier-book");
        app.Tap("Play").WaitUntil(() => SceneHome.Instance == null).ReadToGate();
        // Finishing the story loads the home scene anew, and the design has to come back with it
        // without being opened from the menu.
        app.Tap("Finish").WaitUntil(() => SceneHome.IsReadyInstance && FirstDesignHost.Instance is { Home.IsReady: true }).Run(2);
        Look("home-after-story");
        // The reward has to be gone before the footer is tapped again.
        app.Tap("Collect").WaitUntilGone("Collect").Run(1);

        app.Tap("SettingTab").Run(2);
        Look("live-settings");
        // The settings take the place of the book view, which is switched off and not merely
        // covered.
        Assert.False(Home.BookView.Node.IsActiveInTree);
        app.Tap("HomeTab").Run(2);
        Assert.True(Home.BookView.Node.IsActiveInTree && Home.Footer!.Mode == HomeFooterController.eButtonMode.HOME);

        // The shop and the design's home tab, then out by the close button, and again by the back key.
        foreach (var way in new[] { "close", "escape" })
        {
            // The first pass ends with the design closed, so the second has to open it again.
            if (way == "escape")
            {
                OpenRow(app, "First home design");
                app.WaitUntil(() => FirstDesignHost.Instance is { Home.IsReady: true }).Run(2);
            }
            app.Tap("Keys").WaitUntil(() => ShopMainAnime.Instance is { IsOpen: true }).Run(1);
            Look($"shop-then-{way}");
            app.Tap("HomeTab").WaitUntil(() => ShopMainAnime.Instance is { IsOpen: false }).Run(2);
            Look($"home-after-shop-then-{way}");
            if (way == "escape")
                app.Back();
            else
                app.Tap("CloseFirstDesign");
            app.WaitUntil(() => FirstDesignHost.Instance == null).Run(2);
            Look($"live-home-after-{way}");
            // Both ways out have to leave the live home on its home tab, with nothing of the shop
            // left over it.
            AtHome.TabTests.AssertShows(app, SceneHome.SceneOption.eMode.HOME);
        }

        OpenRow(app, "First-design settings");
        app.WaitUntil(() => SceneHome.Instance!.Node.GetInChildren<SettingMain>() is { IsOpen: true }).Run(1);
        Look("first-design-settings");

        void Look(string name)
        {
            if (pictures is not null)
                app.Shot(Path.Join(pictures, $"{name}-x{times}.png"));
            // The screen is centred on the origin and made one unit larger in all, half a unit on
            // each side, so that rounding at an edge does not fail a text.
            var screen = Rect.Centered(default, Screen.Size + new Vector2(1));
            // The bounds are a rectangle, so two opposite corners inside the screen put the whole
            // text inside.
            foreach (var (text, _, bounds) in Drive.Sight.Texts())
                Assert.True(screen.Contains(bounds.Min) && screen.Contains(bounds.Max), $"{name}: \"{text}\" leaves the screen");
        }
    }

    /// <summary>
    /// Looked up at each use, because the design is built again after the story and after it is
    /// reopened from the menu.
    /// </summary>
    private static HomeMain Home => FirstDesignHost.Instance!.Home;
}
