/*
 * Plays short scripts and checks the message window: when it is up, where its frame sits, how its
 * text breaks and when it waits for a tap. A test starts its script with Play, waits with Read for
 * a page to finish printing, and goes on with Turn. Read has to come before Turn, since it is what
 * makes sure that the page is ready for its tap. What is shown is then read from Player.message,
 * from the texts the app sees, or from the frames that Windows finds in the renderer.
 */
using static Nightstand.Reader.Tests.Story.Stage.Staging;

namespace Nightstand.Reader.Tests.Story.Stage;

public sealed class MessageTests
{
    /// <summary>
    /// Ends in a line break, so a test can add its first line of speech straight after it.
    /// </summary>
    private const string TwoSpeakers = "chara_pos Ilya left\nchara_pos Maren right\n";

    [AppFact]
    public void The_window_stays_up_from_one_line_to_the_next_and_goes_when_none_follows()
    {
        using var app = Play(Anime, TwoSpeakers + "Ilya: One.\nMaren: Two.\ndirection fade_out\n> (position=top): Three.");
        app.Read("One.").Turn();
        // Looks at the window on each frame between the two lines, so one that fades, doubles or
        // blinks out fails here even if it is whole again when "Two." appears.
        while (!app.Sees("Two."))
        {
            Assert.Single(Windows(), window => window.Alpha == 1 && window.Node.Parent!.Alpha == 1);
            app.Frames();
        }

        app.Read("Two.").Turn().Read("Three.");
        Assert.Empty(Windows());
    }

    [AppTheory]
    [InlineData(true, "bottom")]
    [InlineData(false, "center")]
    public void Narration_and_speech_share_one_frame(bool isAnime, string position)
    {
        // The position given is the one where that skin puts speech, so the two frames can be
        // compared edge for edge.
        using var app = Play(isAnime ? Anime : Novel, $"> (position={position}): One.\nchara_pos Ilya screen_center\nIlya: Two.");
        app.Read("One.");
        var narration = Player.message!.Node.GetInChildren<Sprite>()!.GlobalRect;

        app.Turn().Read("Two.");
        Assert.Equal(narration, Player.message.Node.GetInChildren<Sprite>()!.GlobalRect);
    }

    [AppTheory]
    [InlineData("bg cafe")]
    [InlineData("direction close_eyes")]
    public void A_line_that_has_been_read_does_not_outlast_its_scene(string change)
    {
        using var app = Play(Anime, $"Ilya: One.\n{change}\nwait 10");
        // The wait in the script holds back whatever would follow, so it is the scene change that
        // has to take the window away.
        app.Read("One.").Turn().Run(3);

        Assert.Empty(Windows());
    }

    [AppFact]
    public void Narration_leaves_no_word_alone_on_its_last_line()
    {
        using var app = Play(Anime, "> The very last ferry left at nine, and it was nine.");
        app.Read("nine.");

        var label = Player.message!.Node.GetInChildren<Typewriter>()!.Node.Get<Label>()!;
        // The script's line has no break in it; the one found here was put in by the label's
        // layout.
        var lines = label.ProcessedText.Split('\n', StringSplitOptions.TrimEntries);
        Assert.Equal(["The very last ferry left", "at nine, and it was nine."], lines);
    }

    [AppFact]
    public void A_signboard_passes_by_itself_and_a_page_left_standing_asks_for_a_tap()
    {
        using var app = Play(Anime, "signboard \"Ten to nine\"\n> One.\n> Two.");
        // No tap is made before "One." is read, so the signboard has to leave by itself.
        Assert.True(app.WaitFor("Ten to nine").Run(1.8f).Sees("Ten to nine"));
        Assert.False(app.Read("One.").Sees("Ten to nine"));

        // Read has already run 0.6 after the page finished, so the hint must be missing at about
        // 9.6 and there by about 10.6.
        Assert.False(app.Run(9).Sees("Tap to continue"));
        Assert.True(app.Run(1).Sees("Tap to continue"));
        Assert.False(app.Turn().Read("Two.").Sees("Tap to continue"));
    }

    [AppFact]
    public void A_tap_mark_holds_the_rest_of_the_page_and_its_picture_until_a_tap()
    {
        // In the verbatim string \n stays two characters, a break within the page, while the
        // second string's real line break starts the next command.
        using var app = Play(Anime, @"> Wait for it.[tap]\nHere: [img id=icon/heart]" + "\n> Next.");
        app.WaitFor("Wait for it.").Run(3);
        var picture = Player.message!.Node.GetInChildren<TextureWidget>(includeInactive: true)!;
        Assert.False(Player.message.IsTextFinished || picture.IsRunning);

        // This tap only releases the held part of the page, so "Next." needs another one.
        app.Turn().Read("Here");
        Assert.True(picture.IsRunning);
        Assert.False(app.Sees("Next."));
    }

    [AppFact]
    public void A_chosen_name_prints_as_typed_in_the_window_and_the_backlog()
    {
        using var app = Play(
            Novel, "set_custom_chara You 3/1\nset_name {name} Robin\nYou: I am {name}, and [b]glad[/b].\nset_name {name} x");
        app.WaitFor("Choose a name").Type("[tap]Fa😀あ").Press(EditKey.Enter);
        app.Read("I am");
        Assert.Contains("[tap]Fa", app.Texts);
        // The brackets of the typed name are printed, not obeyed, while the script's own [b] still
        // works as markup and leaves no trace in the text.
        Assert.Contains("I am [tap]Fa, and glad.", app.Texts);

        app.Run(6).Menu("Backlog");
        Assert.Contains("[[tap]Fa]", app.Texts);
        // One of the two is the page itself and the other its entry in the backlog.
        Assert.Equal(2, app.Texts.Count(text => text == "I am [tap]Fa, and glad."));
    }

    [AppFact]
    public void An_empty_or_unchecked_name_is_asked_for_again()
    {
        using var app = Play(Anime, "set_name {name} Robin\n> Hello, {name}.");
        // An empty name is turned down before the server is asked, which is why no word check is
        // among the calls.
        app.WaitFor("Choose a name").Press(EditKey.Backspace).Tap("Use this name").WaitFor("No name yet").Tap("OK").Run(1);
        Assert.DoesNotContain("system/ngWordCheck", app.Server.Calls);

        // With the check answering 0 the player is asked again; Heal takes the rewrite away, so
        // that "Kit" can pass.
        app.Server.Rewrite("system/ngWordCheck", reply => reply["ng_check"]!["is_ok"] = 0);
        app.Type("Sam").Tap("Use this name").WaitFor("Try another name").Tap("OK").Run(1);
        app.Server.Heal();
        app.Type("Kit").Tap("Use this name").WaitFor("Hello, Kit.");
    }

    [AppFact]
    public void A_novel_window_makes_room_for_a_choice()
    {
        using var app = Play(Novel, "Odile: Well?");
        // The move is called directly, with no choice in the script, and is not immediate, so it
        // gets half a second before the frame is measured.
        app.Read("Well?").Play(Player.message!.MoveForSelect(bImmediate: false, -1)).Run(0.5f);

        Assert.Equal(14, Player.message.Node.GetInChildren<Sprite>()!.GlobalRect.Bottom, 0.1f);
    }

    /// <summary>
    /// The query runs anew each time it is enumerated, so it shows the frame of that moment.
    /// </summary>
    private static IEnumerable<Sprite> Windows() => Renderer.VisibleWidgets().Select(shown => shown.Widget).OfType<Sprite>()
        .Where(sprite => sprite.SpriteName == "adv_message_normal");
}
