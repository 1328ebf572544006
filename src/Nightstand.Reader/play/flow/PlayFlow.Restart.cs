using Nightstand.Reader.Common;
using Nightstand.Reader.Home.Modal;
using Nightstand.Reader.Network;
using BookSave = Nightstand.Reader.Home.SaveData.Book.Manager;

namespace Nightstand.Reader.Home.Play;

partial class PlayFlow
{
    /// <summary>The chapter was revised since the reader's place in it was saved.</summary>
    public bool IsSaveOutdated => ChapterMeta is { } meta && !BookSave.IsMatchVersion(bookId, chapterId, meta.chapter_version);

    /// <summary>Resets the book and begins it again; for a flow made by <see cref="ForFirstChapter"/>.</summary>
    public Step ProcessRestartBook(Action? onFinished, string debugText) =>
        BeginAgain(onFinished, () => ChapterLedger.RestartBook(bookId), StartType.Start, WithCallStack(debugText));

    /// <summary>
    /// Resets the book and begins it again without paying, once the server agrees; for a flow made by <see cref="ForFirstChapter"/>.
    /// </summary>
    public Step ProcessRestartBookUnpaid(Action? onFinished) => TouchBlocker.During(Run(onFinished,
        () => Require(HasRecords),
        LoadingAdvOn,
        () => Await(ChapterLedger.RestartBook(bookId)),
        StartChapter));

    public Step ProcessRestartChapter(Action? onFinished, string debugText) =>
        BeginAgain(onFinished, () => ChapterLedger.RestartChapter(bookId, chapterId), StartType.Restart, WithCallStack(debugText));

    /// <summary>Tells the reader that their place is lost, and makes the chapter unread.</summary>
    public Step ProcessReloadChapter(Action? onFinished, Action onReset)
    {
        if (Chapter is not { } chapter)
        {
            onFinished?.Invoke();
            yield break;
        }
        yield return ModalManager.OpenReloadRestartCheckModal(chapter.order, () =>
        {
            ChapterLedger.ForgetPlace(chapterId);

            // A comic's chapters are read in any order; a story goes on at its current one.
            if (!LeavesNoReloadMark && (EnterComic is null ? Book?.GetCurrentChapter()?.id : chapterId) is { } reloaded)
                BookSave.SetForceReloadedChapter(bookId, reloaded, true);
            onReset();
        });
    }

    private Step BeginAgain(Action? onFinished, Func<Network.Api.Base.Operation> restart, StartType startType, string debugText) =>
        TouchBlocker.During(Run(onFinished,
            () => Require(HasRecords),
            () => Await(restart()),
            () => Pay(startType, debugText),
            LoadingAdvOn,
            StartChapter));
}
