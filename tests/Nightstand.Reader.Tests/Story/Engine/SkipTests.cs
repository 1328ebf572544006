/*
 * Plays short scripts in a running app and looks at the state they leave behind. Play starts a
 * chapter, Reread starts one in which the skip button can be used, and Reach turns pages until the
 * given line shows. The tests then inspect the static Player, the nodes in World and the calls the
 * server received. Scripts that end in Choice give a skip somewhere to stop.
 */
using static Nightstand.Reader.Tests.Story.Reading;

namespace Nightstand.Reader.Tests.Story;

/// <summary>How the player runs commands that do not wait, and how skipping to the next choice leaves the stage and the state.</summary>
public sealed class SkipTests
{
    /// <summary>
    /// Only the option "Go on" leads to "Went.", so reaching that line proves which label was
    /// taken.
    /// </summary>
    private const string Choice =
        "start_sel_text\n  sel_text go \"Go on\"\n  sel_text stay \"Stay\"\nsel_label go\n> Went.\nsel_label stay\n> Stayed.\nend_sel";

    [AppFact]
    public void Commands_that_do_not_wait_follow_each_other_within_one_frame()
    {
        // The condition holds only if the parameter was already raised to 1, and the jump passes
        // over "Never.". A script's Ptrust is read back below under the code "trust".
        const string Busy =
            "> First.\nset_parameter Ptrust +1 balloon=false\nflag_on Ptrust\nif Ptrust >= 1\nlabel inside\nendif\n"
            + "jump past\n> Never.\nlabel past\nwait_bg_anim\nstart_bg_anim\nend_direction\n> Second.";
        using var app = Reading.Play(Busy).Reach("First.");

        app.TapStory().Frames(2);

        Assert.Contains("Second.", Player.script.CurrentCommand!.args);
        Assert.Equal(1, Player.bookDataManager.GetParameter("trust"));
    }

    [AppFact]
    public void A_choice_reached_while_the_skip_cover_comes_in_is_shown_with_skipping_off()
    {
        using var app = Reading.Reread("> Just before.\nwait_bg_anim\n" + Choice).Reach("Just before.").OpenMenu();

        app.Tap(LocalizeManager.GetUi("ADV_MENU_SKIP"));
        // Without a cover on stage here, the race this test is about would not take place.
        Assert.Single(World.FindAll<SkipCover>());

        // The page is turned in the same moment, so that the choice comes up before the cover is in.
        Player.IsClick = true;
        // Picking an option shows that the choice came up and could be answered although the skip
        // had not finished.
        app.Choose("Go on").Reach("Went.");

        Assert.False(Adv.Main.IsSkipToSel);
        Assert.Empty(World.FindAll<SkipCover>());
    }

    [AppFact]
    public void A_skip_leaves_no_still_or_chat_that_was_closed_on_the_way_and_keeps_what_was_counted()
    {
        const string Passed =
            "still 3 fade=0\n> Before.\nstill_off\nstart_sns \"Ilya\"\nsns_message \"Typing.\"\nend_sns\n"
            + "flag_count danced\nend_count the_other_side\n> Still before.\n";
        using var app = Reading.Reread(Passed + Choice).Reach("Before.");
        // The still has to be on show first, or its absence after the skip would prove nothing.
        Assert.Contains(World.FindAll<Adv.Still.ViewStill>(), still => still.IsShowing);

        app.Menu(LocalizeManager.GetUi("ADV_MENU_SKIP")).Choose("Go on");

        Assert.Null(Player.SnsViewController);
        Assert.DoesNotContain(World.FindAll<Adv.Still.ViewStill>(), still => still.IsShowing);
        // Commands that count something take effect even when skipped over, and the ending is also
        // reported to the server.
        Assert.Contains(Player.chapterDataManager.FlagEndData.flags, flag => flag is { code: "danced", bGet: true });
        Assert.Contains(Player.chapterDataManager.FlagEndData.ends, end => end is { code: "the_other_side", bGet: true });
        Assert.Contains("book/getEnd", app.Server.Calls);
    }

    [AppFact]
    public void New_music_after_a_pause_plays_and_is_not_paused_on_resume()
    {
        using var app = Reading.Play("play_bgm harbour_waltz\npause_bgm\nplay_bgm lullaby\n> Playing.").Reach("Playing.");

        Assert.False(Sound.Manager.IsPauseBgm);
        // The same flag is checked again after reopening, because the resumed chapter restores its
        // sound from what was saved.
        app.Reopen(bare: true, then: again =>
        {
            again.Arrive().ResumeChapter(Reading.First).Reach("Playing.");
            Assert.False(Sound.Manager.IsPauseBgm);
        });
    }
}
