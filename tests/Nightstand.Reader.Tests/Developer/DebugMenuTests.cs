/*
 * Tests the developer menu through taps, typed text and the back key: when its button appears, how
 * its pages open and close, and what its rows do to the wallet, the account, the server choice and
 * the story. Most tests begin in AtHomeWithMenu, which leaves the menu open at its root page, so
 * they start by tapping a row. The menu is reached as a shared instance and lies over the scene
 * beneath, so it has to be closed before that scene can be used. The Japanese strings are the
 * labels shown on screen and must match them exactly.
 */
using Nightstand.Reader.Developer;
using Nightstand.Reader.Network;

namespace Nightstand.Reader.Tests.Developer;

public class DebugMenuTests
{
    /// <summary>
    /// A row found on the root page only; seeing it is how the tests know that the root is showing.
    /// </summary>
    private const string Root = "シーン変更";

    [AppFact]
    public void Without_the_option_there_is_no_menu_and_no_test_scene()
    {
        // Launched without the developer argument, unlike the other tests here.
        using var app = TestApp.AtHome();

        Assert.False(app.CanTap(nameof(DebugMenuButton)));
        Assert.True(Home.Controller.FirstDesignHost.Instance is null && Home.Controller.HomeHeaderController.Instance is null);
        Assert.False(app.Sees(LocalizeManager.GetUi("FOOTER_MYSHELF")) || app.CanTap("BookshelfTab"));
        // The test scene is refused even when asked for by its number, not merely left out of a
        // list.
        Assert.Throws<ArgumentException>(() => Scenes.Load((int)SceneId.Test_Sound));
    }

    [AppFact]
    public void The_menus_button_comes_once_start_up_is_over_and_every_page_leads_back_to_the_root()
    {
        using var app = TestApp.Launch(new DriverOptions { Arguments = new() { Developer = true } }).WithoutPopups();
        app.WaitFor("Terms of use");
        // The player exists by the time the terms show, so the missing button is not just a sign
        // that login has yet to happen.
        Assert.NotEqual(0, Manager.PlayerId);
        Assert.False(app.CanTap(nameof(DebugMenuButton)), "the button at the terms");
        app.AcceptTerms().WaitFor(TestApp.GenreTitle);
        Assert.False(app.CanTap(nameof(DebugMenuButton)), "the button at the genre cards");
        app.Tap("Browse them all");
        app.SettleAtHome().Tap(nameof(DebugMenuButton)).WaitFor(Root);
        Assert.False(app.CanTap(nameof(DebugMenuButton)));
        (string Row, string Shows)[] pages =
        [
            ("シーン変更", "Test_Prototype"), ("ユーザーデータ", $"プレイヤーID:{Manager.PlayerId}"), ("接続先サーバー", "> Production"),
            ("クラッシュレポート", "ThrowNonFatal"), ("デバッグ時計", "現在時間に戻す"), ("章を指定して再生", "章を指定再生"),
            ("名前のないシーン", "Test_CommonModal"), ("その他のツール", "ストップウォッチの記録"),
        ];
        // Every page is known by a text that the root does not show, so the same text proves both
        // that the page opened and that its rows went away. The two upward drags bring the page's
        // own back row into reach.
        foreach (var (row, shows) in pages)
        {
            app.Tap(row).WaitFor(shows).Drag(375, 1000, 375, 100).Drag(375, 1000, 375, 100).Tap("Back").WaitFor(Root);
            Assert.False(app.Sees(shows), $"{row} left its rows behind");
        }

        app.Tap("閉じる").WaitUntilGone(Root);
        Assert.True(app.CanTap(nameof(DebugMenuButton)));
        // Opening once more shows that closing did not use up the button.
        app.Tap(nameof(DebugMenuButton)).WaitFor(Root);
    }

    [AppFact]
    public void The_back_key_goes_back_from_every_page_wherever_its_list_is_and_closes_the_root()
    {
        using var app = AtHomeWithMenu();
        (string Row, string Shows)[] pages =
        [
            ("シーン変更", "Test_Prototype"), ("ユーザーデータ", "新規ユーザーにする"), ("デバッグ時計", "現在時間に戻す"),
            ("章を指定して再生", "章を指定再生"), ("その他のツール", "ストップウォッチの記録"),
        ];
        // No dragging here: the back key has to work with the list at its top, where the back row
        // need not be in sight.
        foreach (var (row, shows) in pages)
        {
            app.Tap(row).WaitFor(shows).Back().WaitFor(Root);
            Assert.False(app.Sees(shows), $"{row} did not go back");
        }

        // With its back row scrolled into sight, and from the story parameters, which stand in the list's place.
        app.Tap("シーン変更").WaitFor("Test_Prototype").Drag(375, 1000, 375, 100).Drag(375, 1000, 375, 100);
        Assert.True(app.CanTap("Back"));
        app.Back().WaitFor(Root);
        // From the story parameters a single press leads straight to the root, not to the tools
        // page they were opened from.
        app.Tap("その他のツール").WaitFor("ストーリーパラメーター").Tap("ストーリーパラメーター").WaitFor("戻る").Back().WaitFor(Root);

        app.Back().WaitUntilGone(Root);
        // Closing keeps the instance and only deactivates its node, so the menu can be shown
        // again.
        Assert.False(DebugMenu.Instance!.Node.IsActive);
        Assert.True(app.CanTap(nameof(DebugMenuButton)));
    }

    [AppFact]
    public void The_root_page_shows_every_row_whole_and_reopens_with_each_row_where_it_was()
    {
        using var app = AtHomeWithMenu();
        var menu = DebugMenu.Instance!;
        var rows = RowPlaces();
        Assert.Equal(menu.items.Count, rows.Count);
        // Visible bounds are clipped, so a row cut off by the edge of the list would measure less
        // than the full height.
        Assert.All(rows, row => Assert.Equal(DebugMenuItem.Height, row.Value.Height, 0.5f));

        // The drag moves the list before closing; equal places afterwards mean that reopening does
        // not keep the scroll position.
        app.Drag(375, 1000, 375, 300).Run(1).Tap("閉じる").WaitUntilGone(Root);
        app.Tap(nameof(DebugMenuButton)).WaitFor(Root).Run(1);
        Assert.Equal(rows, RowPlaces());
    }

    [AppFact]
    public void The_menus_button_leaves_the_middle_of_every_other_button_free_at_home_and_in_the_shop()
    {
        using var app = TestApp.Launch(new DriverOptions { Arguments = new() { Developer = true } }).WithoutPopups();
        app.BrowseAll().SettleAtHome();
        Assert.Empty(CoveredByTheMenusButton());

        // The shop is checked apart from the home because its own buttons sit in other places.
        app.Tap(LocalizeManager.GetUi("FOOTER_SHOP")).Run(1);
        Assert.Empty(CoveredByTheMenusButton());
    }

    [AppFact]
    public void The_chapter_jump_sends_only_a_chapter_that_the_home_data_has_and_then_plays_it()
    {
        using var app = AtHomeWithMenu();
        var book = InGamePollingManager.HomeDataChache!.book_list.Books.First(book => book.chapter.Length > 0);
        var chapter = book.chapter[0];
        app.Tap("章を指定して再生").WaitFor("章を指定再生");

        // Both fields are still empty, so the tap must send nothing; the short run gives a wrongly
        // sent request time to show.
        app.Tap("章を指定再生").Run(0.5f);
        Assert.Empty(app.Server.Requests("book/startChapter"));

        var menu = DebugMenu.Instance!;
        TapOn(app, menu.inputItems[0].input!);
        Keyboard.Type(book.id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        TapOn(app, menu.inputItems[1].input!);
        Keyboard.Type(chapter.id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Replacing the whole text with a lone minus sign leaves no number to read, and the
        // chapter id must stay at the last good value.
        Keyboard.Press(EditKey.SelectAll);
        Keyboard.Type("-");
        app.Frames();
        Assert.Equal((book.id, chapter.id), (menu.inputBookId, menu.inputChapterId));

        // Entering the story scene shows that the reply was used; Single then rules out a request
        // left over from the empty tap.
        app.Tap("章を指定再生").WaitUntil(() => SceneManager.CurrentSceneId == SceneId.SceneAdv);
        var sent = Assert.Single(app.Server.Requests("book/startChapter"));
        Assert.Equal((book.id, chapter.id), ((int)sent["book_id"]!, (int)sent["chapter_id"]!));
    }

    /// <summary>A reader reaches a later chapter dressed by the ones before it; the jump there before any looks does the same.</summary>
    [AppFact]
    public void The_chapter_jump_to_a_later_chapter_shows_its_outfit_cards_as_the_readers_road_does()
    {
        const string Wear = "What will you wear?";
        using var app = AtHomeWithMenu();
        app.Tap("章を指定して再生").WaitFor("章を指定再生");
        (DebugMenu.Instance!.inputBookId, DebugMenu.Instance.inputChapterId) = (101, 1012);
        app.Tap("章を指定再生").WaitUntil(() => SceneManager.CurrentSceneId == SceneId.SceneAdv);
        // The menu still lies over the story after the jump and would take the taps meant for
        // reading.
        app.Tap("Back").Tap("閉じる");
        var jumped = OutfitCards(app.ReadUntil(() => app.Sees(Wear)));
        // A card reads as character/body, so 0/0 is a figure for which neither was set.
        Assert.DoesNotContain("0/0", jumped, StringComparison.Ordinal);

        // The other device starts as a new reader and goes through two chapter gates to the same
        // question. Its cards are the expected value, so the test holds no outfit ids of its own.
        app.OnAnotherDevice(road =>
        {
            road.WithoutPopups().AcceptTerms().Tap("Romance").ReadToGate();
            road.Tap("Next chapter").ReadToGate();
            road.Tap("Next chapter").ReadUntil(() => road.Sees(Wear));
            Assert.Equal(OutfitCards(road), jumped);
        });
    }

    [AppFact]
    public void Wallet_rows_spend_through_the_wallet_and_the_points_keep_their_terms()
    {
        using var app = AtHomeWithMenu();
        app.Tap("ユーザーデータ").WaitFor("新規ユーザーにする");
        // Read before the first tap, since the point rows must change the amount and leave the
        // cost and gain as they were.
        var (cost, gain, points) = (FreePointParam.CostPoint, FreePointParam.GainCount, FreePointParam.FreePoint);

        app.Tap("無料ポイント所持数+10");
        Assert.Equal((cost, gain, points + 10), (FreePointParam.CostPoint, FreePointParam.GainCount, FreePointParam.FreePoint));
        app.Tap("ローカルの無料ポイント所持数を０にする");
        Assert.Equal((cost, gain, 0L), (FreePointParam.CostPoint, FreePointParam.GainCount, FreePointParam.FreePoint));

        app.Tap("ローカルのダイヤ所持数を０にする").Tap("ローカルのパス所持数を０にする");
        Assert.Equal((0L, 0L), (DiaParam.TotalDia, KeyParam.TotalKey));
        // Taking 10 from an emptied balance must be refused: the total stays 0 instead of going
        // negative, and the refusal lands in the crash log with the amounts.
        app.Tap("ローカルのダイヤ所持数を０にする").Tap("ローカルのダイヤ所持数-10");
        Assert.Equal(0L, DiaParam.TotalDia);
        Assert.Contains("(0) < UseDia(10)", File.ReadAllText(DataFolder.PathOf("logs", "crashes.log")), StringComparison.Ordinal);
    }

    [AppFact]
    public void A_new_user_reset_gives_the_device_a_new_player_and_every_server_kind_reaches_the_same_server()
    {
        using var app = AtHomeWithMenu();
        var first = Manager.PlayerId;
        app.Tap("接続先サーバー").Tap("Staging");
        // Switching servers restarts the app. The root scene has to be waited for first, because
        // the home is still current at the tap and waiting for it alone would end at once.
        app.WaitUntil(() => SceneManager.CurrentSceneId == SceneId.SceneRoot);
        app.WaitUntil(() => SceneManager.CurrentSceneId == SceneId.SceneHome);
        app.SettleAtHome();
        Assert.Equal(first, Manager.PlayerId);
        Assert.Equal(ServerConfig.ServerKind.Staging, ServerConfig.Kind);
        app.Tap("接続先サーバー").WaitFor("> Staging");
        Assert.False(app.Sees("> Production"));

        app.Tap("Back").Tap("ユーザーデータ").Tap("新規ユーザーにする");
        // Zero means that no player is logged in, a state the reset may pass through, so being
        // different from the first is not enough.
        app.WaitUntil(() => Manager.PlayerId != 0 && Manager.PlayerId != first);
        Assert.Contains("user/disconnectPf", app.Server.Calls);
        app.WaitFor("Terms of use");
        Assert.False(app.Sees("プレイヤーID:") || app.Sees(Root), "the menu over the new player's terms");
        // Seeing the terms does not prove that they can be used; something left over them would
        // still swallow the tap.
        app.WaitUntil(() => app.CanTap("I have read"), 5, "the terms to take taps");
    }

    [AppTheory]
    [InlineData("First home design")]
    [InlineData("First-design settings")]
    [InlineData("Earlier shop")]
    public void A_row_for_a_screen_over_the_home_goes_home_first_from_a_test_scene(string row)
    {
        using var app = AtHomeWithMenu();
        // Starts away from the home, where the screens behind these rows have nothing to lie over.
        app.Tap("シーン変更").Tap(nameof(SceneId.Test_Sound)).WaitUntil(() => SceneManager.CurrentSceneId == SceneId.Test_Sound);
        app.Tap("閉じる").Run(1).Tap(nameof(DebugMenuButton)).Tap(row);

        // The row has to bring the home up and close the menu by itself; only then is it worth
        // asking whether the screen opened.
        app.WaitUntil(() => Home.SceneHome.IsReadyInstance && DebugMenu.Instance is { Node.IsActive: false }, 20, "the home");
        app.Run(1);
        var opened = row switch
        {
            "First home design" => Home.Controller.FirstDesignHost.Instance is not null,
            "First-design settings" => World.FindAll<Home.Setting.SettingMain>().Any(screen => screen.Node.IsActiveInTree),
            _ => World.FindAll<Shop.ShopMain>().Any(screen => screen.Node.IsActiveInTree),
        };
        Assert.True(opened, $"{row} did not open over the home");
    }

    [AppFact]
    public void The_screen_log_leaves_the_footer_beneath_it_to_taps()
    {
        using var app = AtHomeWithMenu();
        app.Tap("その他のツール").Tap("画面ログを表示").Tap("Back").Tap("閉じる").Run(1);
        // A line is added so that the log has something to draw over the footer when the tap is
        // tried.
        DebugLog.Instance!.Add("a line");
        app.Run(1);

        Assert.True(DebugLog.IsShown);
        Assert.True(app.CanTap(LocalizeManager.GetUi("FOOTER_BOOKS")), "the footer under the log");
    }

    [AppFact]
    public void A_refused_disconnect_keeps_the_saves_and_offers_only_to_quit()
    {
        using var app = AtHomeWithMenu();
        // The refusal has to be set before the row is tapped, because the reset begins by asking
        // the server to disconnect.
        app.Server.Answer("user/disconnectPf", AppStatus.Ignore);
        var player = Manager.PlayerId;
        app.Tap("ユーザーデータ").Tap("新規ユーザーにする").WaitFor("認証データが削除できません。");

        app.Tap("終了");
        Assert.True(World.IsQuitRequested);
        // The same player and a remaining auth code show that nothing was wiped before the server
        // agreed.
        Assert.Equal(player, Manager.PlayerId);
        Assert.NotEqual("", AccountPlugin.AuthCode);
    }

    /// <summary>The areas whose middle a tap would give to the menu's button instead.</summary>
    private static List<string> CoveredByTheMenusButton() =>
        [
            .. from shown in Pointer.VisibleAreas()
            where shown.Area.Node.Name != nameof(DebugMenuButton)
            let middle = shown.Bounds.Min + shown.Bounds.Size / 2
            where Pointer.HitTest(middle)?.Node.Name == nameof(DebugMenuButton)
            select shown.Area.Node.Name,
        ];

    /// <summary>Where each row of the menu's page shows, as much of it as shows.</summary>
    private static Dictionary<string, Rect> RowPlaces() => Pointer.VisibleAreas()
        .Where(shown => shown.Area.Node.Name == nameof(DebugMenuItem))
        .ToDictionary(shown => shown.Area.Node.GetInChildren<Label>()!.Text, shown => shown.Bounds);

    /// <summary>
    /// Node positions count from the middle of the screen with y upwards, taps from the top left
    /// with y downwards. A node at (0, 100) is therefore tapped at half the width and 100 above
    /// half the height.
    /// </summary>
    private static void TapOn(TestApp app, Component target)
    {
        var point = target.Node.GlobalPosition;
        app.Tap(point.X + Screen.Width / 2f, Screen.Height / 2f - point.Y);
    }

    /// <summary>Whom each card of a choice of looks shows, once all are drawn: character and body.</summary>
    private static string OutfitCards(Driver app)
    {
        // Looked up anew on each call, since cards may still appear while waiting; ordering by
        // index makes the strings of two devices comparable.
        static List<Adv.Select.Character.SelectItem> Cards() =>
            [.. World.FindAll<Adv.Select.Character.SelectItem>().OrderBy(card => card.Index)];
        // An empty list would pass TrueForAll, hence the separate demand for at least one card.
        app.WaitUntil(() => Cards() is { Count: > 0 } cards && cards.TrueForAll(card => card.IsReady));
        return string.Join(", ", Cards().Select(card =>
            card.Node.GetInChildren<Adv.Character.Character>() is { } figure ? $"{figure.CharaId}/{figure.BaseId}" : "nobody"));
    }

    private static TestApp AtHomeWithMenu()
    {
        var app = TestApp.Launch(new DriverOptions { Arguments = new() { Developer = true } }).WithoutPopups();
        // The home must have settled before the button is tapped, because the button stays away
        // during start-up.
        app.BrowseAll().SettleAtHome().Tap(nameof(DebugMenuButton)).WaitFor(Root);
        return app;
    }
}
