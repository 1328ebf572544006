/*
 * Builds the tab's content from the cached home data. Init starts SetupProc as a step, which drops
 * the old rows, adds one per displayable genre, sets up the banners and then lays everything out.
 * The rows receive their genre here but make their tiles later, when they come near the view.
 */
using Nightstand.Reader.Home.Controller;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Home_Anime.BooksList;

/// <summary>The books tab's list: the banner carousel, then a row for each genre that has something to show.</summary>
public sealed class BooksListView : UIBase
{
    public static readonly Template<BooksListView> Template = new("BooksListView", self =>
    {
        self.table = TabLayout.Rows(Theme.Gap, self.bannerView = BannerView.Template.Instantiate());
        self.scrollView = TabLayout.List(new ScrollView(), self.table);
        var forwarder = Kit.Group("DragScroll").Add(new DragForwarder { ScrollView = self.scrollView }).Node.Add<HomeDragScroll>();
        return Kit.Group("", forwarder, self.scrollView, self.emptyObj = Kit.EmptyState(Icons.Book, "BOOKS_EMPTY").Hidden());
    });

    private readonly List<ListItemGenre> genreItems = [];
    private ScrollView scrollView = null!;
    private Table table = null!;
    private BannerView bannerView = null!;
    private Node emptyObj = null!;

    /// <summary>
    /// A single displayable series is enough. Without cached home data the answer is false;
    /// ListItemGenre passes one id at a time to filter its tiles.
    /// </summary>
    public static bool IsGenreDisplay(IEnumerable<int> seriesIds) =>
        seriesIds.Any(id => InGamePollingManager.HomeDataChache?.GetSeries(id) is { IsDisplay: true });

    public void Init() => StartStep(SetupProc());

    public Step SetupProc()
    {
        Clear();
        var genres = InGamePollingManager.HomeDataChache?.book_list.categories ?? [];
        var displayed = genres.Where(genre => IsGenreDisplay(genre.category_series.Select(entry => entry.id)));
        foreach (var genre in displayed.OrderBy(genre => genre.asc_order))
            CreateListItemGenre(genre);
        // Depends on the genre rows alone, so the empty state can appear while there are banners.
        emptyObj.IsActive = genreItems.Count == 0;
        // The carousel hides itself when it has no banners, so the table is laid out after it has
        // settled.
        yield return bannerView.SetupProc();
        table.Relayout();
        ResetPosition();
    }

    public void CreateListItemGenre(InfoGetHomeData.Categories genre)
    {
        var row = Instantiate(ListItemGenre.Template, table);
        // Zero padding makes the names sort as the numbers do: 2 becomes _00002 and stands before
        // _00010.
        row.Node.Name += FormattableString.Invariant($"_{genre.asc_order:D5}");
        row.Init(genre, scrollView);
        genreItems.Add(row);
    }

    public void Clear() => genreItems.DiscardAll();

    public void ResetPosition()
    {
        genreItems.ForEach(row => row.ResetPosition());
        scrollView.ResetPosition();
    }

    public void UpdateGeneresBatch() => genreItems.ForEach(row => row.UpdateBooksBatch());
}
