namespace Nightstand.Reader.Home_Anime.BooksList;

/// <summary>The books tab. TODO: its content.</summary>
public sealed partial class BooksListMain : UIBase
{
    public static readonly Template<BooksListMain> Template = new("BooksList", _ => Kit.Group(""));

    public static BooksListMain? Instance { get; private set; }

    public bool IsOpen { get; private set; }

    public void OpenBooksList() => IsOpen = true;

    public void CloseBookList() => IsOpen = false;

    public void UpdateGenresBatches() { }
}
