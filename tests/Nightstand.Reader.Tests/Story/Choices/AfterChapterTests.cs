/*
 * Covers what a reader meets after a chapter: the gift of diamonds, the recommendations and the
 * books offered for the wait. The gift's payment is tested by playing a chapter to its gate, while
 * the other tests put a modal on screen with app.Show and read the result from its fields after it
 * closes.
 */
using Nightstand.Formats;
using Nightstand.Packer;
using Nightstand.Reader.Adv.Modal;
using Nightstand.Reader.Tests.Net;

namespace Nightstand.Reader.Tests.Story.Choices;

public class AfterChapterTests
{
    [AppTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_gift_for_a_chapter_reaches_the_wallet_once(bool isSkipped)
    {
        // The script is cut to a single line so that the gate is reached at once.
        using var app = TestApp.AtHome(
            editContent: folder => PackedLibrary.ReplaceScript(new PackedContent(folder), "ferry_ilya_1", "> The end."));
        var before = DiaParam.TotalDia;
        app.Start(new Home.Play.PlayFlow(Reading.Book, Reading.First).ProcessPlayChapter(null, ""));
        app.ReadToGate();

        app.Choose("Finish").WaitFor("Ilya, chapter 1");
        Assert.Contains("× 2", app.Texts);
        app.Choose("Collect");
        // Further taps on Collect, 0.2 seconds after the first and again later, must not pay the
        // gift a second time.
        if (isSkipped)
            app.Run(0.2f).Tap("Collect").Run(5).Tap("Collect");

        app.WaitUntilGone("Ilya, chapter 1");
        app.AssertDiamonds(before + 2);
    }

    /// <summary>
    /// Chapter 0 is the prologue. Equal ends give one name, and different ends give a range, as 0
    /// and 2 give the prologue～chapter 2.
    /// </summary>
    [AppTheory]
    [InlineData(0, 0, "Ilya, the prologue")]
    [InlineData(2, 2, "Ilya, chapter 2")]
    [InlineData(1, 3, "Ilya, chapter 1～3")]
    [InlineData(0, 2, "Ilya, the prologue～chapter 2")]
    public void The_gift_names_the_chapters_it_is_for(int first, int last, string expected)
    {
        using var app = TestApp.AtHome();
        var param = new Home.SceneHome.SceneOption.GiveDiamondParam { bookName = "Ilya", itemNum = 2, itemId = Network.ItemId.Diamond };

        app.Show(GiveDiamond.Template, shown =>
        {
            shown.Init(param, first, last);
            shown.Enter();
        });

        Assert.True(app.Run(1).Sees(expected));
    }

    /// <summary>
    /// Turns wrap at both ends: of three cards, four times Next gives 4 mod 3 = 1, and Previous
    /// from 0 gives 2. A single card has no arrows.
    /// </summary>
    [AppTheory]
    [InlineData(3, "Next Next Next Next", 1)]
    [InlineData(3, "Previous", 2)]
    [InlineData(2, "Next Next", 0)]
    [InlineData(2, "Previous", 1)]
    [InlineData(1, "", 0)]
    public void Recommendations_go_round_and_the_card_in_view_is_the_one_picked(int count, string turns, int expected)
    {
        using var app = TestApp.AtHome();
        var list = Session.HomeData.GetRecommendByBookId(Reading.Book)![..count];
        var modal = app.Show(NextRecommend.Template, shown => shown.Init(list));

        app.Run(1);
        Assert.Equal(count > 1, app.CanTap("Next"));
        foreach (var arrow in turns.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            app.Tap(arrow).Run(0.1f);
        Assert.True(app.Run(1).Sees(list[expected].message));

        // The modal compares equal to null once it is closed, but the object behind the variable
        // still exists, so its fields can be read afterwards.
        app.Tap("Open this book").WaitUntil(() => modal == null);
        Assert.Equal((list[expected].book_id, list[expected].id), (modal.openBookId, modal.openRecommendId));
    }

    [AppFact]
    public void A_book_for_the_wait_can_be_picked_and_an_unknown_one_is_an_empty_slot()
    {
        using var app = TestApp.AtHome();
        // Book 999 is not in the catalogue and must not keep the modal from opening or book 102
        // from being picked.
        var modal = app.Show(ComingSoon.Template, shown => shown.Init([new() { book_id = 102 }, new() { book_id = 999 }]));

        app.Choose("Maren").WaitUntil(() => modal == null);

        Assert.Equal(102, modal.openBookId);
    }
}
