using Nightstand.Reader.Home.Modal;

namespace Nightstand.Reader.Home.Controller;

/// <summary>Where the bookshelf home meets its chapter-start modal: opening it for a book, and hearing what it changed.</summary>
public static class ChapterStartOpener
{
    /// <summary>Ends when the modal has come in.</summary>
    public static Step Open(int bookId)
    {
        var modal = ModalManager.GetChapterStartModal();
        yield return Wait.Until(modal.IsReady);
        modal.SetupFromBookId(bookId);
        yield return modal.In();
    }

    /// <summary>Hears the book whose progress a restart changed.</summary>
    public static void ListenToProgress(Action<int> listener) => ChapterStartModal.UpdateProgressBars += listener;

    public static void StopListeningToProgress(Action<int> listener) => ChapterStartModal.UpdateProgressBars -= listener;

    /// <summary>The one action run after the modal changed the bookshelf; null clears it.</summary>
    public static void SetBookshelfUpdate(Action? action) => ChapterStartModal.MyBookshelfUpdateEvent = action;
}
