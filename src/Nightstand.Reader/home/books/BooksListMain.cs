/*
 * Shows and hides the tab around a BooksListView, which does the loading and layout. Opening
 * activates the root, starts a rebuild of the list and then the entry step; Instance lets the
 * tiles reach the open tab to refresh their badges.
 */
namespace Nightstand.Reader.Home_Anime.BooksList;

/// <summary>The books tab: the whole catalogue by genre, under the banners.</summary>
public sealed class BooksListMain : TabMain
{
    public static readonly Template<BooksListMain> Template = new("BooksList", self => Kit.Group("",
        self.rootObj = Kit.Group("Root", self.booksListView = BooksListView.Template.Instantiate()).Fades().Hidden()));

    private BooksListView booksListView = null!;

    public static BooksListMain? Instance { get => field.OrNull(); private set; }

    public override string ViewName => "Books画面";

    public void OpenBooksList()
    {
        // Opening twice would otherwise rebuild the rows and replay the entry.
        if (IsOpen)
            return;
        rootObj.IsActive = true;
        booksListView.Init();
        StartStep(In());
    }

    public void CloseBookList() => CloseTab();

    public void UpdateGenresBatches() => booksListView.UpdateGeneresBatch();

    protected override void OnCreate() => Instance = this;
}
