/*
 * Covers the modal layer from the reader's side: dialogs, long notices, the chain of popups after
 * login, the web view and a few special modals. A test opens a modal, plays taps, drags or the
 * back key through the app driver, and then checks the callbacks that ran, the requests that the
 * fake server got or the links that were opened. WaitFor on a dialog or a started coroutine holds
 * the test until that has finished. Most state behind this is static, such as the popup cache, so
 * each app test begins with an app of its own.
 */
using System.Text;
using Nightstand.Reader.Common;
using Nightstand.Reader.Common.Modal;
using Nightstand.Reader.Home.Modal;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Tests.Frame;

public class DialogTests
{
    [AppFact]
    public void Only_the_first_answer_to_a_dialog_counts()
    {
        using var app = TestApp.Bare();
        List<string> answers = [];
        var dialog = Dialogs.OpenYesNoText("Sure?", "Really?", "Go on", () => answers.Add("yes"), "Not now", () => answers.Add("no"));
        dialog.EnableScreenCoverClose(() => answers.Add("cover"));
        // The button is found before the first tap, because the later taps go by position while
        // the dialog is already on its way out. Node positions count from the middle of the screen
        // with Y upwards, taps from the top left with Y downwards: a node at (-100, -50) is tapped
        // 100 left of the middle and 50 below it.
        var no = dialog.Get<Button>("Left")!.Node;

        app.Tap("Go on").Tap(Screen.Width / 2 + no.GlobalPosition.X, Screen.Height / 2 - no.GlobalPosition.Y).Tap(10, 10).WaitFor(dialog);

        Assert.Equal(["yes"], answers);
    }

    [AppFact]
    public void The_back_key_says_no_to_a_question_and_leaves_a_single_answer_to_the_reader()
    {
        using var app = TestApp.Bare();
        List<string> answers = [];
        var question = Dialogs.OpenYesNoText("Sure?", "Really?", "Go on", () => answers.Add("yes"), "Not now", () => answers.Add("no"));
        app.Run(1).Back().WaitFor(question);
        Assert.Equal(["no"], answers);

        // With one button there is no refusal for the back key to press, so the notice must stay
        // open and its callback must not run.
        var notice = Dialogs.OpenOneButton("Title", "Text", "OK", () => answers.Add("ok"));
        app.Run(1).Back().Run(1);
        Assert.True(notice.IsOpen);
        Assert.Equal(["no"], answers);
    }

    [AppTheory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_long_text_scrolls_by_wheel_and_by_drag_between_a_title_and_a_button_that_stay_on_screen(int times)
    {
        using var app = TestApp.Launch(new DriverOptions { IsBare = true, Size = (506 * times, 900 * times) });
        var text = string.Join(' ', Enumerable.Range(1, 80).Select(line => $"Line {line} of a notice that goes on and on."));
        var answered = false;
        var dialog = Dialogs.OpenOneButton("A long notice", text, "OK", () => answered = true);
        app.Run(1);
        // Pictures are taken only when the variable names a folder; the size in the name keeps the
        // two runs from overwriting each other.
        if (Environment.GetEnvironmentVariable("NIGHTSTAND_SHOTS") is { } pictures)
            app.Shot(Path.Join(pictures, $"long-dialog-{times}.png"));

        var sheet = dialog.Node.Find("Sheet")!.Get<Widget>()!.GlobalRect;
        Assert.True(Screen.Bounds.Contains(sheet.Min) && Screen.Bounds.Contains(sheet.Max), $"The sheet is {sheet}");
        var list = dialog.Node.GetInChildren<ScrollView>()!;
        var body = list.Node.GetInChildren<Label>()!;
        var view = list.Node.Parent!.Get<Widget>()!.GlobalRect;
        // Turns the middle of the view into tap coordinates, measured from the left and top edges
        // of the screen.
        var (x, y) = (view.Center.X - Screen.Bounds.Left, Screen.Bounds.Top - view.Center.Y);
        var top = body.GlobalRect.Top;

        // Sixty notches are more than the text needs, so this also checks that scrolling stops at
        // the end: the last line may rest at most 20 above the lower edge of the view.
        for (var turn = 0; turn < 60; turn++)
            app.Wheel(x, y, -1);
        app.Run(1);
        Assert.InRange(body.GlobalRect.Bottom, view.Bottom, view.Bottom + 20);

        // Dragging down by 200 pulls the text back down, which leaves its end between 150 and 400
        // below the edge. The range allows for the list running on after the finger lifts.
        app.Drag(x, y - 100, x, y + 100).Run(2);
        Assert.InRange(body.GlobalRect.Bottom, view.Bottom - 400, view.Bottom - 150);
        for (var turn = 0; turn < 60; turn++)
            app.Wheel(x, y, 1);
        app.Run(1);
        Assert.InRange(body.GlobalRect.Top, top - 0.5f, top + 0.5f);

        app.Tap("OK").WaitFor(dialog);
        Assert.True(answered);
    }

    [AppFact]
    public void A_scene_switch_takes_dialogs_and_modals_along_and_frees_whoever_waits_on_them()
    {
        using var app = TestApp.Bare();
        Scenes.Register((int)SceneId.SceneComic, () => new NodeTemplate("Next", Kit.Cameras));
        var dialog = Dialogs.OpenOneButton("Title", "Text", "OK");
        // This popup's Show is still running when the scene changes, and it holds the block on
        // touches. The switch must end the coroutine, destroy the popup, lift the block and bring
        // the modal count back to zero, or the next scene would start with touches ignored.
        var neverReady = ModalManager.GetPopupView();
        var showing = app.Start(neverReady.Show());
        app.Run(1);
        Assert.True(TouchBlocker.ignoreAllEvents);

        SceneManager.Load(SceneId.SceneComic);
        app.Frames(3);

        Assert.Equal((false, true, true, false), (dialog.IsOpen, neverReady.IsDestroyed, showing.IsDone, TouchBlocker.ignoreAllEvents));
        Assert.Equal(0, Common.Modal.Object.ModalCount);
    }

    [AppFact]
    public void Only_the_front_modal_stays_sharp()
    {
        using var app = TestApp.Bare();
        app.Show(new NodeTemplate("Scene", Kit.Cameras));
        var lower = Dialogs.OpenOneButton("Lower", "", "Last");
        var upper = Dialogs.OpenOneButton("Upper", "", "First");
        // Only the front dialog is on the modal layer, and the one behind it drops to layer 0,
        // where the blur reaches it. Closing the upper one moves the lower one back up while the
        // blur stays on for the scene; closing the last turns the blur off.
        const int Sharp = (int)RenderLayer.Kind.Modal;
        Assert.Equal((0, Sharp), (lower.Node.Layer, upper.Node.Layer));

        app.Tap("First").WaitFor(upper).Frames();
        Assert.Equal((Sharp, true), (lower.Node.Layer, ScreenFilters.Blur.Instance!.Enabled));

        app.Tap("Last").WaitFor(lower).Frames();
        Assert.False(ScreenFilters.Blur.Instance.Enabled);
    }

    /// <summary>
    /// Cuts fall only at \r\n, so the parts can differ in length: 9, 13 and 4 characters in the
    /// first row. The break at a cut is dropped, while one inside a part is kept, as in "e\r\nfg".
    /// Bare line feeds are no place to cut, and parts that aren't needed come back empty, not null.
    /// </summary>
    [Theory]
    [InlineData("012345678\r\n1234567890123\r\n6789", "012345678", "1234567890123", "6789")]
    [InlineData("abcd\r\ne\r\nfg\r\n", "abcd", "e\r\nfg", "")]
    [InlineData("abcd\r\nthe rest", "abcd", "the rest", "")]
    [InlineData("only\nline\nfeeds", "only\nline\nfeeds", "", "")]
    [InlineData("", "", "", "")]
    public void A_long_text_is_split_at_line_ends_and_loses_nothing(string text, string first, string second, string third) =>
        Assert.Equal([first, second, third], LongTextModal.Split(text));

    [Fact]
    public void A_long_text_sets_its_headings_apart_and_keeps_a_paragraph_apart_where_a_cut_falls_before_it()
    {
        var shown = LongTextModal.Paragraphs("A first line\r\nthat goes on\r\n\r\n# Heading\r\nand [i]more[/i] words\r\nend");

        string[] read = ["A first line\nthat goes on", "\nHeading\nand [i]more[/i] words", "end"];
        // Strip takes off the tags that were added for the heading, but the [i] written in the
        // notice itself must survive as plain words. The blank line before the heading comes back
        // as the line feed that opens the second part.
        Assert.Equal(read, shown.Select(part => Markup.Strip(part.Text, part.Words)));
        Assert.Contains("[b][FBF4E6]Heading[-][/b]", shown[1].Text);
    }

    [AppFact]
    public void Popups_show_in_order_and_one_of_an_unknown_type_is_passed_over()
    {
        using var app = TestApp.Bare().Connect().LogIn();
        // Listed as 3, 1, 2 to show that asc_order decides. Popup 1 is passed over and never
        // reported as viewed; 2 is followed to its link although the test serves no picture for
        // it; 3 is closed, which still counts as viewed but opens nothing.
        Home.SceneHome.loginPopupCacheParam.Init(
        [
            new InfoGetNoticeQuest.Popup { id = 3, asc_order = 3, type = PopupType.Url, url = "https://example.org/skipped" },
            new InfoGetNoticeQuest.Popup { id = 1, asc_order = 1, type = PopupType.Sale },
            new() { id = 2, asc_order = 2, type = PopupType.Url, url = "https://example.org/news", image = "missing" },
        ]);

        var chain = app.Start(new Popup.Controller().PopupProcess());
        app.Tap("Take a look").Run(1).Tap("Close").WaitFor(chain).Run(1);

        Assert.Equal([2, 3], app.Server.Requests("info/viewPopup").Select(request => (int)request["popup_id"]!));
        Assert.Equal(["https://example.org/news"], app.OpenedLinks);
    }

    [AppFact]
    public void A_popup_opens_only_a_web_link()
    {
        using var app = TestApp.Bare().Connect().LogIn();
        Home.SceneHome.loginPopupCacheParam.Init(
        [
            new InfoGetNoticeQuest.Popup
            {
                id = 1, asc_order = 1, type = PopupType.Url, url = "mailto:desk@example.org?attach=/etc/passwd",
            },
            new() { id = 2, asc_order = 2, type = PopupType.Url, url = "file:///usr/bin/xterm" },
        ]);

        // Neither address is a web link, so both taps open nothing. The popups still count as
        // viewed, and the chain goes on from the first to the second as usual.
        var chain = app.Start(new Popup.Controller().PopupProcess());
        app.Tap("Take a look").Run(1).Tap("Take a look").WaitFor(chain).Run(1);

        Assert.Equal([1, 2], app.Server.Requests("info/viewPopup").Select(request => (int)request["popup_id"]!));
        Assert.Empty(app.OpenedLinks);
    }

    [AppFact]
    public void A_closed_popup_does_nothing_and_one_followed_into_the_shop_ends_the_chain()
    {
        using var app = TestApp.AtHome();
        Home.SceneHome.loginPopupCacheParam.Init(
        [
            new InfoGetNoticeQuest.Popup { id = 1, asc_order = 1, type = PopupType.Shop },
            new() { id = 2, asc_order = 2, type = PopupType.Shop },
            new() { id = 3, asc_order = 3, type = PopupType.Url, url = "https://example.org/never" },
        ]);
        var popups = new Popup.Controller();
        var chain = app.Start(popups.PopupProcess());

        // Closing popup 1 must not lead to the shop, though it is of the shop type. Following
        // popup 2 does, and that ends the chain: popup 3 is never viewed, the cached list is
        // cleared and IsTranslation tells the caller that the reader has moved elsewhere.
        app.Run(1).Tap("Close").Run(1);
        Assert.False(app.Sees("Special"));
        app.Tap("Take a look").WaitFor(chain).Run(1);

        Assert.Equal([1, 2], app.Server.Requests("info/viewPopup").Select(request => (int)request["popup_id"]!));
        Assert.True(popups.IsTranslation && app.Sees("Special"), app.Dump());
        Assert.Null(Home.SceneHome.loginPopupCacheParam.Popups);
        Assert.Empty(app.OpenedLinks);
    }

    [AppFact]
    public void Each_dialog_draws_above_the_ones_alive()
    {
        using var app = TestApp.Bare();
        var first = Dialogs.OpenOneButton("First", "", "OK");
        var second = Dialogs.OpenOneButton("", "Second", "OK");
        var lowest = Depth(first);
        first.OnFinished();
        app.Frames(2);
        var third = Dialogs.OpenOneButton("Third", "", "OK");

        Assert.Equal((1, 1), (Depth(second) - lowest, Depth(third) - lowest));

        static int Depth(Common.Modal.Object dialog) => dialog.Node.GetInChildren<Panel>()!.Depth;
    }

    [AppFact]
    public void The_permission_dialog_shows_one_language_and_reports_every_tap_once_it_has_a_listener()
    {
        using var app = TestApp.Bare();
        LocalizeManager.LoadFromResources();
        var modal = Root.Modal.AndroidPermissionModal.Template.Instantiate();
        app.Play(modal.In());
        var isJapanese = Language.CurrentLanguage == LanguageId.Japanese;
        Assert.Equal((!isJapanese, isJapanese), (app.Sees("Why we ask"), app.Sees("アクセス許可について")));

        var taps = 0;
        // This tap comes before Init has given the modal a listener, so it is lost. Only the two
        // after it count, and neither closes the modal.
        app.Tap("OK").Run(0.5f);
        modal.Init(() => taps++);
        app.Tap("OK").Run(0.5f).Tap("OK").Run(0.5f);

        Assert.Equal(2, taps);
        Assert.True(modal.IsOpen);
    }

    [AppFact]
    public void The_genre_cards_fill_the_slots_there_are_and_take_one_choice_only()
    {
        using var app = TestApp.Bare();
        LocalizeManager.LoadFromResources();
        // The braces without new fill the first_genre object that the reply already holds, so
        // ResponseData must create it itself.
        var reply = new BookGetFirstGenre.ResponseData { first_genre = { title = "Pick one" } };
        reply.first_genre.list = [.. "ABCDE".Select(letter => new BookGetFirstGenre.FirstGenreList
        {
            series_id = letter, series_name = $"Series {letter}", summary = "", select_message = $"Read {letter}",
        })];
        List<string?> chosen = [];
        var dialog = app.Show(Root.Modal.SelectGenre.Template, genre =>
        {
            genre.Init(reply);
            // A null choice would be recorded as a null entry, so the final check also catches a
            // late "Browse them all".
            genre.OnSelectGenre = choice => chosen.Add(choice?.series_name);
        });
        app.WaitFor("Read A");
        Assert.Equal((true, false), (app.Sees("Series D"), app.Sees("Series E")));

        // Five genres meet four slots, so E is left out. Of the three quick taps only the first is
        // heard, and it alone finishes the dialog.
        app.Tap("Read B").Tap("Read A").Tap("Browse them all").Run(0.5f);

        Assert.Equal(["Series B"], chosen);
        Assert.True(dialog.IsFinished);
    }

    [AppFact]
    public void Cutting_an_item_flight_short_credits_once_and_waits_for_another_tap()
    {
        using var app = TestApp.Bare();
        LocalizeManager.LoadFromResources();
        var modal = GetFreeItemModal.Template.Instantiate();
        modal.Settings = new GetFreeItemModal.Option(ItemId.Diamond, 7, isAdReward: false);
        var showing = app.Start(modal.Show());

        // The second tap lands 0.2 seconds into the flight and cuts it short. The seven diamonds
        // are credited by then, but the modal waits for one more tap, which must not credit them
        // again.
        app.Tap("Collect").Run(0.2f).Tap(375, 600).Run(3);
        Assert.Equal((7, false), (DiaParam.FreeDia, showing.IsDone));

        app.Tap(10, 10).WaitFor(showing);
        Assert.Equal(7, DiaParam.FreeDia);
    }

    [AppFact]
    public void The_web_view_fills_in_our_own_form_and_fetches_nothing_from_elsewhere()
    {
        using var app = TestApp.Bare().Connect().LogIn();
        List<string> messages = [];
        var modal = app.Show(ModalWebView.Template, modal => modal.Init(UrlConfigs.GetServerUrl(ServerUrlType.SignInWithApple)));
        modal.WebView!.OnMessage = (text, _) => messages.Add(text);

        // "short" has five characters where the form wants eight, so the first try stays on the
        // page with a hint. The second try has enough and sends exactly one message, which carries
        // the user id.
        app.WaitFor("Passphrase").Tap("name").Type("wren").Tap("passphrase").Type("short").Tap("Submit").WaitFor("at least 8");
        app.Tap("passphrase").Type(" no longer").Tap("Submit").WaitUntil(() => messages.Count > 0);
        Assert.StartsWith("//siwa/?user_id=", Assert.Single(messages));

        // An address outside the app's own server isn't loaded into the view; the reader gets a
        // button that hands it to the browser.
        modal.WebView.LoadURL("https://example.org/");
        app.Tap("Open in your browser");
        Assert.Equal(["https://example.org/"], app.OpenedLinks);
    }

    [AppFact]
    public void A_page_s_pictures_load_one_after_another_and_those_after_a_refused_one_still_show()
    {
        using var app = TestApp.Bare().Connect();
        using var picture = Picture.Create(8, 8, _ => { });
        var large = string.Concat(Enumerable.Range(1, 3).Select(n => $"<img src=\"{n}-large.png\">"));
        app.Server.Serve("pages/gallery", Encoding.UTF8.GetBytes($"<h1>Gallery</h1>{large}<img src=\"small.png\">"));
        app.Server.Serve("small.png", picture.EncodePng());
        // All three large pictures are answered by this one stream of 16 MiB each, which counts
        // the answers and how many ran at the same time. One at a time means that MostAtOnce stays
        // 1, and the small picture, last on the page, must still get its texture.
        var body = app.Server.Stream("large.png", 16 << 20);

        app.Show(ModalWebView.Template, modal => modal.Init(ServerConfig.AssetUrl + "pages/gallery"));
        app.WaitFor("Gallery").WaitUntil(() => World.FindAll<PictureFrame>().LastOrDefault()?.Texture is not null).Run(1);

        Assert.Equal((3, 1), (body.Answers, body.MostAtOnce));
    }
}
