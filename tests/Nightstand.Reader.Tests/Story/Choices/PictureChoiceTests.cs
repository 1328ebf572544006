/*
 * Tests the choices made from pictures, looks and feelings. In the picture and look choices a tap
 * on an option selects it, and a button bearing its text then confirms it. The scripts lead to
 * labelled branches whose lines show which option was taken, and You gives the look stored in the
 * book. Some tests damage a command in the loaded script to check that the choice still works
 * without its picture or body.
 */
using Nightstand.Reader.Network;

namespace Nightstand.Reader.Tests.Story.Choices;

public class PictureChoiceTests
{
    /// <summary>
    /// Shared tail for scripts whose options lead to labels a and b. It begins with a line break
    /// because a raw string has none at its end.
    /// </summary>
    private const string Branches = "\nsel_label a\n> Took the first.\nsel_label b\n> Took the second.\nend_sel\n> Afterwards.";

    /// <summary>
    /// Read from the player at each use, so it shows the state at that moment. Single requires that
    /// the script has set up exactly one character.
    /// </summary>
    private static Adv.Data.Book.CustomCharacter.Data You => Reading.Player.bookDataManager.CustomCharaData.datas.Single();

    [AppFact]
    public void Two_looks_chosen_one_after_the_other_each_leave_their_own_row_in_the_backlog()
    {
        using var app = Reading.Play("""
            set_custom_chara You 3/1
            > Before.
            start_charasel_hair You "Cut?"
              sel_chara hair=0 label=d text="Bob"
            sel_label d
            end_sel
            start_charasel_hair You "Colour?"
              sel_chara hair=1 label=e text="Waves"
            sel_label e
            end_sel
            > After.
            """);

        app.Read("Before.").Choose("Option1").Choose("Bob").Choose("Option1").Choose("Waves").Reach("After.");

        var options = Reading.Player.script.commands.Where(command => command.commandName == "sel_chara").Select(command => command.id);
        var rows = Reading.Player.chapterDataManager.LogData.logList.Where(row => row.type == 1).ToList();
        Assert.Equal(["Bob", "Waves"], rows.Select(row => row.text));
        // Each row must carry the id of its own option command, so the second choice cannot
        // overwrite or repeat the first.
        Assert.Equal(options, rows.Select(row => row.cmdId));
    }

    [AppFact]
    public void The_button_follows_the_selection_and_the_choice_stays_open_after_the_shop()
    {
        using var app = Reading.Library("""
            start_sel_image "What do you take?"
              sel_image a "A bun" choice/bun
              sel_condition diamonds 50
              sel_image b "Cocoa" choice/cocoa
            """ + Branches);
        app.StartChapter(Reading.First).WaitUntil(() => app.CanTap("Option2")).Run(1);
        // Nothing is selected yet, so there is nothing to confirm.
        Assert.False(app.CanTap("Decide"));

        app.Tap("Option2").Run(1);
        Assert.Contains("50", app.Texts);
        // The price of 50 against 20 in hand leaves 30 missing. After the prompt is declined the
        // choice must still accept another option, whose button shows no price.
        app.Choose("Cocoa").DeclineToShop(ShopType.Diamond, 30).Choose("Option1").Run(1);

        Assert.DoesNotContain("50", app.Texts);
        app.Choose("A bun").Reach("Took the first.").AssertDiamonds(Choosing.StartingDiamonds);
    }

    [AppFact]
    public void A_question_of_two_lines_and_the_hint_keep_clear_of_the_edges_of_their_plates()
    {
        using var app = Reading.Play("""
            > Before.
            start_sel_image "And what has the crossing done to your hair, after all these years?"
              sel_image a Bun choice/bun
              sel_image b Tea choice/tea
            """ + Branches);
        app.Read("Before.").WaitUntil(() => app.CanTap("Option2")).Run(1);

        var view = World.FindAll<Adv.Select.Image.SelectView>().Single();
        Assert.Equal(2, view.labelText.LineCount);
        // Two lines at full size print at least one and a half line heights; less would mean the
        // text had been made smaller to fit.
        Assert.True(view.labelText.PrintedSize.Y >= 1.5f * view.labelText.LineHeight, "Evening the lines out shrank the question.");
        foreach (var (label, plate) in new[] { (view.labelText, view.goPrompt), (view.goHint.GetInChildren<Label>()!, view.goHint) })
        {
            var (text, edges) = (TextRect(label), plate.Get<Sprite>()!.GlobalRect);
            // Y grows upwards, so the text's top must lie at least 12 below the plate's top and
            // its bottom at least 12 above the plate's bottom. The sides need no margin.
            Assert.True(text.Top <= edges.Top - 12 && text.Bottom >= edges.Bottom + 12, $"\"{label.Text}\" touches its plate.");
            Assert.True(text.Left >= edges.Left && text.Right <= edges.Right, $"\"{label.Text}\" runs out of its plate.");
        }
    }

    [AppFact]
    public void A_picture_that_cannot_be_loaded_can_still_be_chosen()
    {
        using var app = Reading.Play(
            "> Before.\nstart_sel_image Which\nsel_image a Bun choice/bun\nsel_image b Nothing choice/tea" + Branches);
        app.Reach("Before.");
        // The path is swapped in the loaded script while the reader is still at the line before
        // the choice, so the picture fails when the choice is built.
        Reading.Player.script.commands.Last(command => command.commandName == "sel_image").args[2] = "choice/lost";

        app.Read("Before.").Choose("Option2").Choose("Nothing").Reach("Took the second.");
    }

    [AppFact]
    public void A_look_is_written_into_the_book_and_an_earlier_one_can_be_taken_back()
    {
        using var app = Reading.Play("""
            set_custom_chara You 3/1 outfit=1 hair=1
            start_charasel_base You "Who?"
              sel_chara base=3/2 hair=2 label=c text="Olive"
            sel_label c
            end_sel
            start_charasel_hair You "Cut?"
              sel_chara hair=0 label=d text="Bob"
            sel_label d
            end_sel
            > Cut.
            start_charasel_hair You "Sure?"
              sel_chara hair=-1 label=a text="Keep it"
              sel_chara hair=-2 label=b text="As before"
            """ + Branches);

        app.Choose("Option1").Choose("Olive").WaitFor("Cut?");
        Assert.Equal((2, 1, 2), (You.BaseId, You.OutfitId, You.HairId));
        // The hair that changed together with the body, from 1 to 2, is not kept as an earlier
        // style.
        Assert.Empty(You.OldHairIds);

        app.Choose("Option1").Choose("Bob").Read("Cut.").Choose("Option2").Choose("As before").Reach("Took the second.");
        Assert.Equal((1, 2), (You.OutfitId, You.HairId));
        // Bob replaced hair 2 with 0, then hair=-2 brought 2 back and put 0 aside. The style given
        // up last comes first, which gives 0, 2.
        Assert.Equal([0, 2], You.OldHairIds);
    }

    [AppFact]
    public void A_body_that_cannot_be_read_can_be_chosen_and_changes_nothing()
    {
        using var app = Reading.Play("""
            set_custom_chara You 3/1
            > Before.
            start_charasel_base You "Who?"
              sel_chara base=3/2 label=a text="Olive"
              sel_chara base=3/3 label=b text="Brown"
            """ + Branches);
        app.Reach("Before.");
        // The first option's body is made unreadable after the chapter has started. Choosing it
        // must still lead to its branch and leave the look at 3/1.
        Reading.Player.script.commands.First(command => command.commandName == "sel_chara").args[0] = "nobody";

        app.Read("Before.").Choose("Option1").Choose("Olive").Reach("Took the first.");

        Assert.Equal((3, 1), (You.CharaId, You.BaseId));
    }

    [AppFact]
    public void A_feeling_tapped_while_it_slides_in_can_be_tapped_again()
    {
        using var app = Reading.Play("start_sel_emotion\nsel_emotion a happy\nsel_emotion b worry" + Branches);
        // Four frames after the items appear they are still on the move, which is when the tap
        // must land.
        app.WaitUntil(() => World.FindAll<Adv.Select.Feeling.SelectItem>().Any()).Frames(4);

        var face = World.FindAll<Adv.Select.Feeling.SelectItem>().Single(item => item.Index == 1).Node.GlobalPosition;
        // Node positions count from the middle of the screen with Y upwards, taps from the top
        // left corner with Y downwards, so a face at (0, 0) would be at half the width and half
        // the height. The tap lands 40 to the left of the face's middle.
        app.Tap(Screen.Width / 2 + face.X - 40, Screen.Height / 2 - face.Y);

        app.Choose("Worried").Reach("Took the second.");
    }

    /// <summary>
    /// Joins the boxes of the drawn glyphs in global coordinates, so the checks measure the visible
    /// text and not the label's frame. A label without glyphs makes Aggregate throw.
    /// </summary>
    private static Rect TextRect(Label label) =>
        label.GetGlyphBoxes().Select(glyph => glyph.Box.Transform(label.Node.GlobalMatrix)).Aggregate((all, box) => all.Union(box));
}
