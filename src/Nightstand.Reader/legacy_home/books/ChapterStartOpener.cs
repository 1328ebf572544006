namespace Nightstand.Reader.Home.Controller;

/// <summary>Where the bookshelf home meets its chapter-start modal: opening it for a book, and hearing what it changed.</summary>
public static class ChapterStartOpener
{
    /// <summary>Ends when the modal has come in.</summary>
    public static Step Open(int bookId)
    {
        // TODO: the chapter-start modal of this home is not there yet.
        throw new NotImplementedException($"The chapter-start modal of book {bookId}");
    }

    /// <summary>Hears the book whose progress a restart changed.</summary>
    public static void ListenToProgress(Action<int> listener)
    {
        // TODO: the modal's progress event, once the modal is there.
    }

    public static void StopListeningToProgress(Action<int> listener)
    {
        // TODO: the modal's progress event, once the modal is there.
    }

    /// <summary>The one action run after the modal changed the bookshelf; null clears it.</summary>
    public static void SetBookshelfUpdate(Action? action)
    {
        // TODO: the modal's bookshelf event, once the modal is there.
    }
}
