using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Home.Favorite;

/// <summary>Changes the bookshelf on the server. A request is dropped, with no callback, while one of its kind is on its way.</summary>
public static class Manager
{
    public static void RequestSetBookshelf(int bookId, Action? onFinished = null) =>
        new BookSetBookshelf { post_data = { book_id = bookId }, OnRequestFinish = _ => onFinished?.Invoke() }.SendUnlessQueued();

    public static void RequestDeleteBookshelf(int bookId, Action? onFinished = null) =>
        new BookDeleteBookshelf { post_data = { book_id = bookId }, OnRequestFinish = _ => onFinished?.Invoke() }.SendUnlessQueued();
}
