/*
 * Runs script commands in the story scene and compares the chapter and book records with what they
 * should hold afterwards. The large theory turns one named record into a short string, so that
 * many commands can share one test body. The other tests follow commands whose effect depends on
 * earlier state: a name given in the prologue, the options already taken, or a chapter finished
 * before. They read the live records through Player, so the script must have reached a known page
 * before anything is checked.
 */
using Nightstand.Reader.Tests.Net;
using static Nightstand.Reader.Tests.Story.Reading;

namespace Nightstand.Reader.Tests.Story;

/// <summary>What the commands leave in the chapter and book records, which is what a resumed or skipped chapter is rebuilt from.</summary>
public sealed class CommandStateTests
{
    /// <summary>
    /// Some rows show a limit or a rule. A pan of 150 is held at 100, and slot 7 lands in the last
    /// of three display slots. A still that fades in keeps the one before it as sub_id, and one
    /// without a fade does not. One stop_se ends a loop that was started twice, and a sound played
    /// without loop adds no entry, so only 202 remains. In the stage rows a newcomer at the same
    /// position sends the other out, and a center position becomes CenterRight while someone stands
    /// at the left.
    /// </summary>
    [AppTheory]
    [InlineData("bg harbour_dusk pan=150\nbg_scroll pan=-30 speed=5", "pan", "-30")]
    [InlineData("bg harbour_dusk pan=150", "pan", "100")]
    [InlineData("still 3\nstill 4 fade=0.5", "still", "4 3 True")]
    [InlineData("still 3\nstill 4", "still", "4  False")]
    [InlineData("still 3\nstill_off", "still", "  False")]
    [InlineData("set_disp_parameter 7 Ptrust\nset_disp_parameter 0 Pcocoa", "shown", "cocoa||trust")]
    [InlineData("play_se rain loop=true\nplay_se rain loop=true\nplay_se waves loop=true\nplay_se waves\nstop_se rain", "se", "202")]
    [InlineData("direction rain\ndirection flash\ndirection snow\nend_direction snow", "effects", "12")]
    [InlineData("direction rain\ndirection snow\nend_direction", "effects", "")]
    [InlineData("play_bgm harbour_waltz loop=false", "music", "-1 False")]
    [InlineData("play_bgm harbour_waltz\npause_bgm 1\nunpause_bgm", "music", "102 False")]
    [InlineData("set_custom_chara You 3/1 outfit=5 hair=6 ornament=7", "look", "3 1 5 6 7")]
    [InlineData("set_parameter Ptrust 5\nclose_next_chapter_zero Pcocoa", "closed", "False")]
    [InlineData("chara_pos Ilya right\nchara_on Ilya\nchara_pos Maren right\nchara_on Maren", "stage", "0 1/1:Right out 2/1:Right front")]
    [InlineData(
        "chara_bg_pos left pan=40\nchara_pos Ilya left\nchara_on Ilya\nchara_pos Maren center\nchara_on Maren\nchara_pos Maren center",
        "stage", "40 1/1:Left back 2/1:CenterRight front")]
    [InlineData(
        "chara_pos Ilya left\nchara_on Ilya\nchara_pos Maren right\nchara_on Maren\nchara_off", "stage", "0 1/1:Left out 2/1:Right out")]
    [InlineData("chara_pos Ilya center\nchara_pos Maren left\nIlya & Maren: Done.", "stage", "0 1/1:CenterRight front 2/1:Left front")]
    [InlineData(
        "chara_scale Ilya 1.5\nset_chara_depth Ilya 5\nchara_color Ilya FF0000\nchara_face Ilya 3 blush=true",
        "looks",
        "1.5 5 1 0 0 3 True")]
    public void A_command_leaves_its_effect_in_the_records(string script, string record, string expected)
    {
        // The closing page is awaited because by then each command before it has run.
        using var app = Play(script + "\n> Done.").Reach("Done.");
        var (chapter, book) = (Player.chapterDataManager, Player.bookDataManager);

        // The var patterns only give the value a name, so that several of its fields can go into
        // one string.
        var actual = record switch
        {
            "pan" => $"{chapter.BgData.deltaX}",
            "still" => $"{chapter.StillData.id} {chapter.StillData.sub_id} {chapter.StillData.bFade}",
            "shown" => string.Join('|', chapter.ParameterData.GetCodes()),
            "se" => string.Join(' ', chapter.SoundData.seIds),
            "effects" => string.Join(' ', chapter.DirectionData.playDirections.Select(effect => effect.id)),
            "music" => $"{chapter.SoundData.bgmId} {chapter.SoundData.bPause}",
            "look" => book.CustomCharaData.datas.Single() switch
            {
                var you => $"{you.CharaId} {you.BaseId} {you.OutfitId} {you.HairId} {you.OrnamentId}",
            },
            "stage" => $"{chapter.BgData.deltaX} " + string.Join(' ', chapter.CharacterData.GetAll().Select(Standing)),
            "looks" => chapter.CharacterData.Get("1/1") switch
            {
                var ilya => $"{ilya.Magnitude} {ilya.Depth} {ilya.Color.R} {ilya.Color.G} {ilya.Color.B} {ilya.FaceId} {ilya.IsBlush}",
            },
            "closed" => $"{chapter.CloseChapterData.bClose}",
            _ => throw new ArgumentException(record),
        };

        Assert.Equal(expected, actual);

        // Focus is tested first, so a character who is both in and in focus reads as front.
        static string Standing(Adv.Data.Chapter.Character.Data character) =>
            $"{character.Id}:{character.CurrentPos} {(character.IsFocus ? "front" : character.IsIn ? "back" : "out")}";
    }

    [AppTheory]
    [InlineData(true, 0, true)]
    [InlineData(true, 10, false)]
    [InlineData(false, 0, false)]
    public void A_name_given_in_the_prologue_is_not_asked_for_again(bool isNamedInPrologue, int linesBetween, bool isPassed)
    {
        // Both answers lead to the same place, so the choice affects the test only by being shown
        // or passed.
        const string Confirm = "start_sel_text\n  sel_text yes \"Yes\"\n  sel_text no \"No\"\nsel_label yes\nsel_label no\nend_sel\n";
        var between = string.Concat(Enumerable.Repeat("wait_bg_anim\n", linesBetween));
        using var app = Library("label @name\n" + between + "set_name {name} Robin\n" + Confirm + "> Hello, {name}.");
        if (isNamedInPrologue)
        {
            // The name is stored under the prologue's own book id, not under the book being read,
            // and has to be saved before the chapter starts. Kit differs from the script's default
            // Robin, so the greeting shows which name was used.
            var prologue = new Adv.Data.Book.Manager();
            prologue.DeleteFile(Session.HomeData.GetBook(Book)!.GetPrologueBookId());
            prologue.NameData.GetOrCreate("オナマエ").Name = "Kit";
            prologue.SaveNow();
        }
        app.StartChapter(First);

        if (isPassed)
        {
            app.Reach("Hello, Kit.");
        }
        else
        {
            app.WaitFor("Choose a name");
            Assert.False(app.Sees("Hello"));
        }
    }

    [AppFact]
    public void A_choice_that_wants_every_option_comes_back_until_each_was_taken()
    {
        using var app = Play("""
            start_sel_text all=true
              sel_text a "Apples"
              sel_text b "Pears"
            sel_label a
              > Picked apples.
            sel_label b
              > Picked pears.
            end_sel
            > Tried both.
            """);

        // Apples is taken twice on purpose: the choice must come back while Pears is still
        // untaken, even after a repeat.
        app.Choose("Apples").Read("Picked apples.").Choose("Apples").Read("Picked apples.").Choose("Pears").Read("Picked pears.");
        app.Reach("Tried both.");

        var choice = Player.chapterDataManager.SelectData.datas.Single();
        // Sorting makes the order of taking irrelevant. The repeated option must be recorded once,
        // though each of the three picks is sent to the server.
        Assert.Equal(choice.selectCmdIds.Order(), choice.selectedCmdIds.Order());
        Assert.Equal(3, app.Server.Requests("book/choiceChoices").Count);
    }

    [AppFact]
    public void An_ending_awards_its_still_and_holds_until_a_tap()
    {
        using var app = Play("ending_direction 2\n> After.");

        // Eight seconds pass after the still is requested and nothing is tapped, so finding the
        // same command still current shows that it waits for the reader.
        app.WaitUntil(() => app.Server.Calls.Contains("book/getStill"), 10).Run(8);
        Assert.Equal(1011, (int)app.Sent("getStill")["still_id"]!);
        Assert.Equal("ending_direction", Player.script.CurrentCommand!.commandName);

        // The ending closes on a black screen, since a chapter end comes next.
        app.TapStory().WaitUntil(() => Player.script.CurrentCommand!.commandName == "message", 5);
    }

    [AppFact]
    public void An_ending_passed_by_a_skip_awards_nothing()
    {
        // The choice after the ending gives the skip a place to stop, beyond the command that must
        // award nothing.
        const string Choice =
            "start_sel_text\n  sel_text go \"Go on\"\n  sel_text stay \"Stay\"\nsel_label go\nsel_label stay\nend_sel\n> Chosen.";
        using var app = Reread("> Before.\nending_direction 2\n" + Choice).Reach("Before.");

        // The skip is allowed because Reread marks the chapter as finished before it starts.
        app.Menu(LocalizeManager.GetUi("ADV_MENU_SKIP")).Choose("Go on").Reach("Chosen.");

        Assert.DoesNotContain("book/getStill", app.Server.Calls);
    }
}
