/*
 * Decides whether the book goes on after this chapter and wires the gate to match. Init looks up
 * the next chapter in both the home data and the catalogue, then either turns the continue button
 * into a finish button or prices it for the next chapter. Taps pass CanPay and then Decide, so one
 * decision at most reaches the owner. Debug text gathers along the way and goes out with
 * OnClickContinue.
 */
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Adv.Modal;

/// <summary>The usual gate: go on to the next chapter, read this one again, or stop.</summary>
public sealed class EndChapterController : EndChapterControllerBase
{
    protected override string ViewName => "章終わりモーダル";

    public override void Init(
        EndChapterView view, Main main, int bookId, int originalBookId, int chapterId, int nextBookId, int nextChapterId)
    {
        base.Init(view, main, bookId, originalBookId, chapterId, nextBookId, nextChapterId);
        var book = HomeData?.GetBook(nextBookId);
        var home = book?.GetChapter(nextChapterId);
        // The next chapter may belong to another book, so that book must be in the catalogue too
        // before its chapter counts.
        var meta = Catalogue?.GetBook(nextBookId) == null ? null : Catalogue.GetChapter(nextChapterId);
        var debugText = GateDebugText.Opened(bookId, originalBookId, chapterId, nextBookId, nextChapterId)
            + GateDebugText.LastChapterTest(bFinishBook, finishDebugText, home, meta);
        // Any gap in the data, or a chapter still to come, ends the book here. Past this line a
        // false bFinishBook therefore guarantees book, home and meta, which the null-forgiving
        // operators below rely on. The debug text above was built first and holds the verdict from
        // before this widening.
        bFinishBook |= meta == null || home is null or { IsComingSoon: true };

        view.buttonTryagainDia.Node.IsActive = false;
        if (bFinishBook)
            view.SetTexts("MODAL_TITLE_0502_2", "MODAL_TEXT_0502_2");
        else
            view.SetTexts("MODAL_TITLE_0502", "MODAL_TEXT_0502_3", "MODAL_TEXT_0502_4");

        var restartCost = new ChapterCost(restartChapterKeyCost, restartChapterDiaCost);
        // Not one-shot, so it needs no callback to arm it again after a shortage prompt; Decide
        // stops a second report.
        view.ShowRestart(restartCost, "BUT_RESTART_0502").SetButtonListener(() =>
        {
            if (CanPay(restartCost))
                Decide(OnClickRestart);
        });
        var next = bFinishBook ? null : new NextChapter(book!, home!, meta!);
        SetContinueButton(next, debugText + GateDebugText.Offer(book, home, bFinishBook));
    }

    private void SetContinueButton(NextChapter? next, string debugText)
    {
        if (next == null)
        {
            // This button now says and does the same as the quit button, so it stands for both.
            view.ShowContinue(default, "BUT_FINISH_0502").SetButtonListener(() => Decide(OnClickQuit), bOneShot: true);
            // base.Init shows the quit button again, so it returns if a later run finds a next
            // chapter.
            view.buttonQuit.Node.IsActive = false;
            return;
        }

        // A free or already paid chapter costs nothing, which selects the button without a price.
        // Otherwise the cost holds one currency, such as Keys: 2 and Diamonds: 0.
        var cost = next.Home is { IsFreeChapterAndPassFreeChapterPeriod: true } or { IsPaid: true } ? default
            : next.Meta.IsKey ? new ChapterCost(Keys: next.Meta.GetKeyCostCount())
            : new ChapterCost(Diamonds: next.Meta.GetDiaCostCount());
        var button = view.ShowContinue(cost, "BUT_NEXT_CHAPTER_0502");
        SetContinueButtonListener(button, next, cost, debugText + GateDebugText.Price(next.Home, next.Meta, cost));
    }

    private void SetContinueButtonListener(Button button, NextChapter next, ChapterCost cost, string debugText) =>
        button.SetButtonListener(() => _OnClickContinue(button, next, cost, debugText), bOneShot: true);

    private void _OnClickContinue(Button button, NextChapter next, ChapterCost cost, string debugText)
    {
        // The tap used up the one-shot listener, so closing the shortage prompt sets it again with
        // the same offer.
        if (CanPay(cost, onPromptClosed: () => SetContinueButtonListener(button, next, cost, debugText)))
            Decide(() => OnClickContinue?.Invoke(next.Book, next.Home, next.Meta, debugText + GateDebugText.Clicked(cost)));
    }

    private sealed record NextChapter(InfoGetHomeData.Book Book, InfoGetHomeData.Chapter Home, InfoGetMetaData.Chapter Meta);
}
