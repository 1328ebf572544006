/*
 * Takes the story from the end of a chapter to what the reader chooses next. ClearStage empties
 * the stage, saves, and drops the replies of earlier chapter starts. RunGate then puts up the
 * gate, whose buttons only pick a step, and runs the picked step once the gate reports a decision.
 * The restart and continue steps take a non-null startChapterResponse as proof that a chapter was
 * opened, so the old one has to be gone before they run. While the gate waits,
 * UpdateFreeChapterProc runs beside it and refreshes it as free periods change.
 */
using System.Diagnostics.CodeAnalysis;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Adv;

partial class Main
{
    private bool IsChapterClosed => chapterDataManager.CloseChapterData.bClose;

    /// <summary>The book's chapter that comes next in order, released or not.</summary>
    public static InfoGetHomeData.Chapter? FindNextChapter(int bookId, int chapterId) =>
        HomeData?.GetBook(bookId) is { } book && book.GetChapter(chapterId) is { } current
            ? book.chapter.Where(other => other.order > current.order).MinBy(other => other.order)
            : null;

    public static bool TryGetNextChapter(
        int bookId, int chapterId,
        [NotNullWhen(true)] out InfoGetHomeData.Chapter? home, [NotNullWhen(true)] out InfoGetMetaData.Chapter? meta)
    {
        (home, meta) = (null, null);
        // Only the directly following chapter is considered: if it is coming soon the answer is
        // false, even when a later one is released.
        if (Catalogue?.GetBook(bookId) != null && FindNextChapter(bookId, chapterId) is { IsComingSoon: false } next)
            (home, meta) = (next, Catalogue.GetChapter(next.id));
        return home != null && meta != null;
    }

    private Step ClearStage()
    {
        Hud.ResetAutoPlay();
        yield return StopSkipping(bImmediate: true);
        // From here on LeaveForLostDownload returns at once, so a download given up between
        // chapters does not start a quit.
        IsScriptRun = false;

        // A balloon may be destroyed while still listed, hence the null check. The list is not
        // emptied here; CreateBalloon prunes it the next time one is made.
        balloons.ForEach(balloon => balloon.OrNull()?.Node.Destroy());
        signboards.ForEach(signboard => signboard.OrNull()?.Node.Destroy());
        ParameterOut();
        RemoveCharaAll();
        BlurOff();
        yield return RemoveBg();
        yield return HideStill();
        directionManager.EndAll();
        DestroySnsView();
        EndSound();
        DeleteMessage();
        ClearLog();
        SetCache();
        Save();
        (startChapterResponse, resumeChapterResponse) = (null, null);
        Direction.ScreenFilter.Enabled = false;
        Fade.In(0);

        yield return Hud.Close();
    }

    /// <summary>Opens the gate at the chapter's end and does what the reader decides there.</summary>
    private Step RunGate()
    {
        var view = Modal.EndChapterView.Template.Instantiate(UiRoot);
        Modal.EndChapterControllerBase gate = IsChapterClosed ? new Modal.CloseChapterContoller() : new Modal.EndChapterController();
        // An id of 0 stands for no next chapter. The book is looked up from the chapter, as it
        // need not be the one being read.
        var nextChapterId = TryGetNextChapter(BookId, ChapterId, out var next, out _) ? next.id : 0;
        var nextBookId = next == null ? 0 : HomeData!.GetBookIdByChapterId(next.id);
        InitGate();

        // The steps are iterators, so calling one in a handler runs none of its body; it starts at
        // the yield below. Null means leaving, which is why quitting only clears the choice.
        Step? decision = null;
        gate.OnClickRestart = () => decision = IsChapterClosed ? RestartBook(gate) : RestartChapter(gate);
        gate.OnClickTryAgain = () => decision = RestartChapter(gate);
        gate.OnClickContinue = (book, chapter, meta, debugText) => decision = Continue(gate, book, chapter, meta, debugText);
        gate.OnClickQuit = () => decision = null;

        var watch = StartStep(UpdateFreeChapterProc(nextBookId, nextChapterId, InitGate));
        yield return Wait.Until(() => gate.IsDecide);
        // Stopped before the decision runs, so that a free period ending now cannot initialise the
        // gate again while it closes.
        StopStep(watch);

        Common.Loading.Manager.On();
        // Fresh reward parameters keep an earlier chapter's rewards from showing at home;
        // EndChapterApi fills them if the report succeeds.
        Home.SceneHome.Option.giveDiamondParam = new();
        Home.SceneHome.Option.giveAdParam = new();
        yield return decision ?? LeaveAtGate(gate);
        // After LeaveScene the loading display belongs to the change of scene and is left alone.
        if (!hasLeft)
            Common.Loading.Manager.Off();

        void InitGate() => gate.Init(view, this, BookId, OriginalBookId, ChapterId, nextBookId, nextChapterId);
    }

    /// <summary>Has the gate show its prices afresh, once for each chapter it offers, when that chapter's free period changes.</summary>
    private Step UpdateFreeChapterProc(int nextBookId, int nextChapterId, Action refresh)
    {
        // At a book's first chapter, the first and last entries can be the same chapter; Distinct
        // keeps it from being refreshed twice.
        InfoGetHomeData.Chapter?[] offered =
        [
            HomeChapter,
            HomeData?.GetBook(nextBookId)?.GetChapter(nextChapterId),
            HomeData?.GetBook(OriginalBookId)?.chapter.FirstOrDefault(),
        ];
        var changes = new List<DateTime>();
        foreach (var chapter in offered.Distinct())
        {
            if (chapter != null && chapter.GetNearChapterFreeTime(out var time))
                changes.Add(time);
        }
        // Sorted because the waits run one after another: with changes at 12:00 and 10:00
        // unsorted, the 10:00 refresh would come only after 12:00.
        foreach (var time in changes.Order())
        {
            yield return Wait.Until(() => GameTimer.Now > time);
            refresh();
        }
    }
}
