/*
 * Tests the story's menu: its bar and tutorial, auto-play, the backlog and the settings. Each test
 * plays a script, mostly Lines, and acts through the driver by caption, by node name or by a point
 * on the screen. Timing matters throughout: a run of six seconds outlasts the five after which the
 * open bar hides by itself, and Frames places a click in an exact frame. BeforeTheFirstPage and
 * AssertBroughtBack hold the start and the final check that several tests share.
 */
using Nightstand.Reader.Adv;
using Nightstand.Reader.Network.Api;
using Nightstand.Reader.Tests.Net;
using static Nightstand.Reader.Tests.Story.Stage.Staging;

namespace Nightstand.Reader.Tests.Story.Stage;

public sealed class MenuTests
{
    /// <summary>
    /// Forty pages are more than auto-play turns here, and enough that the backlog has to scroll to
    /// reach the first.
    /// </summary>
    private static readonly string Lines = string.Concat(Enumerable.Range(1, 40).Select(line => $"> Line {line}.\n"));

    // Captions that keep the first page back for longer than the menu's five seconds.
    private static readonly string Captions = string.Concat(Enumerable.Range(1, 4).Select(hour => $"signboard \"{hour} o'clock\"\n"));

    // Design pixels: the top of the screen away from the menu's buttons, the menu's corner, and the middle of the page.
    private static readonly Vector2 Top = new(150, 80), Corner = new(686, 80), Page = new(375, 700);

    [AppFact]
    public void The_tutorial_comes_once_and_gives_the_story_back()
    {
        using var app = Play(Anime, Lines, withTutorial: true);
        Assert.True(app.WaitFor("Tap the top").Sees("Line 1."));
        app.Run(10).Turn().WaitFor("what the menu holds").Turn().Run(12);

        Assert.Equal(1, app.CallsTo("user/endTutorial"));
        Assert.False(app.CanTap("MenuToggle"));
        app.Read("Line 1.").Turn().Read("Line 2.");
    }

    [AppFact]
    public void The_menu_that_shows_before_the_first_page_answers_with_its_tutorial_and_then_with_its_screens()
    {
        using var app = BeforeTheFirstPage();
        // A single frame is allowed, so the first click has to be answered at once and may not
        // wait for the captions to end.
        app.Click("MenuToggle").Frames(1);
        Assert.True(app.Sees("Tap the top"));

        app.Click(Page.X, Page.Y).WaitFor("what the menu holds").Run(0.5f).Click(Corner.X, Corner.Y).Run(0.5f);
        Assert.Equal(1, app.CallsTo("user/endTutorial"));
        app.Tap("MenuToggle").Run(0.5f).Tap("Backlog").WaitFor("The story so far");
        app.Run(1).Back().WaitUntilGone("The story so far").Read("Line 1.");
    }

    [AppFact]
    public void The_menu_tapped_as_its_tutorial_ends_comes_back_and_answers_each_of_its_buttons()
    {
        // Quick clicks, each landing in the frame in which the one before takes effect: the last on the menu as it leaves.
        using var app = Play(Anime, Lines, withTutorial: true);
        app.WaitFor("Tap the top").Click(Page.X, Page.Y).WaitFor("what the menu holds").Click(Corner.X, Corner.Y).Click(Top.X, Top.Y);
        app.Click("Backlog").WaitFor("The story so far").Run(1).Back().WaitUntilGone("The story so far");
        Assert.Equal(1, app.CallsTo("user/endTutorial"));

        // The bar has hidden by now. The first click brings it out and the toggle shuts it, so
        // Backlog cannot be tapped until the toggle is clicked again.
        app.Run(6).Click(Top.X, Top.Y).Click("MenuToggle").Run(0.5f);
        Assert.False(app.CanTap("Backlog"));
        app.Click("MenuToggle").Click("Settings").WaitFor("Back to the story").Tap("Back to the story").Run(1).Click("Home").Frames(1);
        // Home pausing the story shows that the last of the buttons answered too.
        Assert.True(Player.IsPause);
    }

    [AppFact]
    public void A_tap_at_the_top_in_any_frame_of_the_bars_own_hide_brings_it_back_and_keeps_the_page()
    {
        using var app = Play(Anime, Lines);
        app.Read("Line 1.").Click(Top.X, Top.Y).Run(0.5f);
        for (var frame = 0; frame <= HideFrames; frame++)
        {
            // Shut, the bar is only its toggle in the corner, and the top is beside it.
            app.Click("MenuToggle").Run(0.5f).WaitUntil(() => Menu.IsAnim, seconds: 6);
            AssertBroughtBack(app.Frames(frame).Click(Top.X, Top.Y).Run(0.5f), frame);
        }
    }

    /// <summary>
    /// The tutorial ends only once in an app, so each frame of the hide needs an app of its own
    /// where the test above can loop.
    /// </summary>
    [AppTheory]
    [MemberData(nameof(FramesOfTheHide))]
    public void A_tap_at_the_top_as_the_bar_slides_away_after_its_tutorial_brings_it_back(int frame)
    {
        // The bar is opened before the first page is out, and so hides with the tutorial's end.
        using var app = BeforeTheFirstPage();
        app.Click(Top.X, Top.Y).WaitFor("Tap the top").Click(Page.X, Page.Y).WaitFor("what the menu holds").Click(Corner.X, Corner.Y);
        Assert.True(Menu.IsAnim);
        AssertBroughtBack(app.Frames(frame).Click(Top.X, Top.Y).Run(0.5f), frame);
    }

    [AppFact]
    public void The_hidden_bar_stays_out_of_sight_as_the_chapter_ends()
    {
        using var app = Play(Anime, "> Line 1.\n> Line 2.");
        app.Read("Line 1.").Turn().Read("Line 2.").Run(6);
        // The position is taken after six seconds, when the bar has hidden, and is the one it must
        // keep if it is active at all.
        var (bar, hidden) = (Menu.Node.Find("Bar")!, Menu.Node.Find("Bar")!.Position);

        app.Click(Page.X, Page.Y);
        for (var frame = 0; !Autoplay.IsAtGate; app.Frames(), frame++)
        {
            // Checked in each frame up to the gate, since a bar that flashed up for one frame
            // would be missed by a look at the end. The limit of sixty stops the loop if the gate
            // never comes.
            Assert.True(!bar.IsActiveInTree || bar.Position == hidden, $"The bar came back {frame} frames after the last page");
            Assert.True(frame < 60, "No gate");
        }

        // Put back unseen, it answers in the chapter read again.
        app.Tap("Read it again").Read("Line 1.").Run(6).Click(Top.X, Top.Y).Run(0.5f);
        Assert.True(app.CanTap("Backlog"));
    }

    /// <summary>
    /// Range takes a count, so the added one includes HideFrames itself, as the &lt;= of the loop
    /// above does. A Smooth of 0.25 would give 15 + 1 = 16, and so frames 0 to 16.
    /// </summary>
    public static TheoryData<int> FramesOfTheHide() => [.. Enumerable.Range(0, HideFrames + 1)];

    // The bar's slide at sixty frames a second, at which a story staged alone runs, and the frame after it.
    private const int HideFrames = (int)(Theme.Smooth * 60) + 1;

    private static Screen_Adv Menu => World.FindAll<Screen_Adv>().Single();

    /// <summary>The bar is out and open, and the page that showed is still the one on screen.</summary>
    private static void AssertBroughtBack(Driver app, int frame)
    {
        // Backlog can be tapped only while the bar is open. The page is checked as well, because a
        // tap that missed the bar would have turned it.
        Assert.True(app.CanTap("Backlog"), $"No bar after a tap {frame} frames into its hide");
        Assert.Equal("Line 1.", Player.message?.Text);
    }

    [AppFact]
    public void A_menu_opened_before_the_first_page_keeps_answering_when_its_time_is_up()
    {
        using var app = BeforeTheFirstPage();
        app.Click(Top.X, Top.Y).Run(6).Click("Backlog").Frames(1);
        Assert.False(app.Sees("Line 1."));
        Assert.True(app.Sees("Tap the top"));
    }

    [AppFact]
    public void The_menu_answers_while_it_is_still_coming_in()
    {
        using var app = Play(Anime, Lines);
        app.Read("Line 1.").Run(6);
        Assert.False(app.CanTap("Backlog"));

        app.Click(Top.X, Top.Y).Frames(6);
        Assert.True(World.FindAll<Screen_Adv>().Single().IsAnim);
        // The point is looked up while the bar is moving and clicked directly, so the click does
        // not wait for the slide to finish. The one second allowed for the backlog would expose a
        // click that was dropped.
        var backlog = Sight.PointToTap("Backlog")!.Value;
        app.Click(backlog.X, backlog.Y).WaitFor("The story so far", seconds: 1);
    }

    [AppFact]
    public void The_back_key_puts_the_open_menu_away_and_never_opens_it()
    {
        using var app = Play(Anime, Lines);
        app.Read("Line 1.").Tap("Menu").Run(0.5f);
        Assert.True(app.CanTap("Backlog"));

        app.Back().Run(0.5f);
        Assert.False(app.CanTap("Backlog"));
        Assert.True(app.CanTap("MenuToggle"));
        // The second press finds the bar already shut and must leave it so; a key that merely
        // toggled would open it here.
        app.Back().Run(0.5f);
        Assert.False(app.CanTap("Backlog"));
        app.Tap("MenuToggle").Run(0.5f);
        Assert.True(app.CanTap("Backlog"));
    }

    [AppFact]
    public void Auto_play_turns_pages_at_the_chosen_speed_until_it_is_stopped()
    {
        using var app = Play(Anime, Lines);
        app.Run(6).Menu("Settings").Tap(375, 672).Tap(20, 1300).Run(1);
        // Confirms that the tap on a bare point of the settings did choose the speed, on which the
        // page count below depends.
        Assert.Equal(UserData.AdvAutoMessageSpeed.Normal, UserData.AutoMessageSpeed);

        app.Tap("Auto").Run(6);
        Assert.True(Screen.KeepAwake);
        app.Tap("Stop").Run(2);
        var page = Player.message!.Text;
        // Three pages are accepted to allow for small shifts in timing. The five further seconds
        // then show that stopping holds, and that the screen may sleep again.
        Assert.Contains(page, new[] { "Line 5.", "Line 6.", "Line 7." });

        app.Run(5);
        Assert.Equal(page, Player.message.Text);
        Assert.False(Screen.KeepAwake);
    }

    [AppFact]
    public void The_backlog_of_a_resumed_chapter_has_the_lines_from_before()
    {
        using var app = Play(Anime, Lines);
        app.Read("Line 1.").Turn().Read("Line 2.").Turn().Read("Line 3.").Pause().Resume();

        // The reply to the resume call carries the log saved at the pause; entering the chapter
        // with it is what brings the earlier lines back.
        Enter(app, Anime, resumed: app.Call(new BookResumeChapter { post_data = { chapter_id = Anime.Id } }).response_data);
        app.Read("Line 3.").Run(6).Menu("Backlog");

        Assert.Equal(["Line 1.", "Line 2.", "Line 3."], app.Texts.Where(text => text.StartsWith("Line")).TakeLast(3));
    }

    [AppFact]
    public void The_backlog_opens_at_the_latest_line_and_shows_pages_and_variants_as_they_were_read()
    {
        using var app = Play(Anime, Lines + "Ilya: I am <(2/1)Maren%(1/1)Ilya>.\n+ Second page.\n> End.");
        // Each check turns a page first, so this reads through to the end whatever the number of
        // pages.
        app.WaitUntil(() => app.Turn().Sees("End."));
        app.Run(6).Menu("Backlog");
        // Subset takes the larger set first, so other texts may be on screen. Ilya's look is 1/1,
        // which picks the second variant.
        Assert.Subset(app.Texts.ToHashSet(), new HashSet<string> { "[Ilya]", "I am Ilya.", "Second page.", "Line 40." });
        Assert.False(app.Sees("Line 1."));

        app.Wheel(375, 600, 60).Run(2);
        Assert.True(app.Sees("Line 1."));
        app.Tap("Close").WaitUntilGone("The story so far");
    }

    [AppFact]
    public void The_backlog_gives_away_no_page_that_is_still_to_come()
    {
        using var app = Play(Anime, "> First.\n+ Second.\n> Third.");
        // "Second." is a further page of the same message, so a backlog that listed the message
        // whole would give it away here.
        Assert.False(app.Read("First.").Menu("Backlog").Sees("Second."));

        app.Tap("Close").Run(6).Turn().Read("Second.").Turn().Read("Third.").Menu("Backlog");
        Assert.Equal(["First.", "Second.", "Third."], app.Texts.SkipWhile(text => text != "First.").Take(3));
    }

    [AppFact]
    public void The_backlog_names_a_feeling_and_a_speaker_who_reads_like_a_colour_and_leaves_the_views_as_they_were()
    {
        // "Facade" consists of six hexadecimal digits, so in brackets it could be taken for a
        // colour tag and vanish from the backlog.
        using var app = Play(Anime, """
            Ilya (name=Facade): Well?
            start_sel_emotion no_tutorial=true
            sel_emotion low 2
            sel_label low
            end_sel
            > After.
            """);
        app.Tap("Sad").Read("After.");
        // The log keeps a chosen feeling as its number, and the backlog has to turn 2 back into
        // "Sad".
        Assert.Equal("2", Player.chapterDataManager.LogData.logList[1].text);
        // ToList takes a copy; the live list changes while the backlog is open and could not serve
        // as the measure afterwards.
        var views = Ad.Event.Manager.Views.ToList();

        app.Menu("Backlog");
        Assert.Subset(app.Texts.ToHashSet(), new HashSet<string> { "[Facade]", "[Your Choice]", "Sad" });
        Assert.Contains("履歴", Ad.Event.Manager.Views);

        app.Tap("Close").WaitUntil(() => LogModalMain.Instance is null);
        Assert.Equal(views, Ad.Event.Manager.Views);
    }

    [AppFact]
    public void The_settings_hold_the_story_and_the_menu_until_they_are_closed()
    {
        using var app = Play(Anime, Lines);
        // Ten seconds are twice the bar's own time, yet the story must still be paused. The two
        // switches together lead to one setConfig call.
        app.Read("Line 1.").Menu("Settings").Tap("OP_UI_AUDIO_TITLE").Tap("OP_UI_PUSH_TITLE").Run(10);
        Assert.Equal((true, false, false), (Player.IsPause, UserData.IsSoundOn, UserData.IsNotification));
        Assert.Equal(1, app.CallsTo("user/setConfig"));

        app.Tap("Back to the story").Run(4);
        // The bar's time starts anew when the settings close: after four seconds it is still open,
        // after six it is gone.
        Assert.True(app.CanTap("Backlog"));
        Assert.False(app.Run(2).CanTap("Backlog"));
        app.Turn().Read("Line 2.");
    }

    /// <summary>A newcomer's chapter once the menu shows and its tutorial is due, while captions hold the first page back.</summary>
    private static TestApp BeforeTheFirstPage()
    {
        var app = Play(Anime, Captions + Lines, withTutorial: true);
        app.WaitUntil(() => app.CanTap("MenuToggle"));
        // Fails early if the captions become too short to hold the page back, since the tests
        // built on this would then check the wrong moment. The caller has to dispose of the
        // returned app.
        Assert.False(app.Sees("Line 1."));
        return app;
    }
}
