/*
 * Shows one genre as a heading and a sideways strip. Init sets the heading and keeps the genre in
 * unbuiltGenre; the first SetNear(true) turns it into tiles and clears the field. From then on
 * SetNear merely shows or hides the strip, and the tiles are kept.
 */
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Home_Anime.BooksList;

/// <summary>A genre's name over a strip of its series, which gets its tiles when it first comes near the view.</summary>
public sealed class ListItemGenre : UIBase, INearView
{
    private const float HeadingHeight = 64;
    private const float StripHeight = ListItemBook.Height;

    public static readonly Template<ListItemGenre> Template = new("GenrePanel", self =>
    {
        self.table = Kit.Group("Books").Add(new Table { Columns = 0, Spacing = new Vector2(TabLayout.TileGap, 0), Pivot = Pivot.Left });
        self.table.Node.Add<NearViewWatcher>();
        // The area is 64 + 440 = 504 high. Moving the strip down by 32 makes it span -252 to 188,
        // which leaves the top 64 for the heading.
        self.scrollView = Kit.Strip(Screen.Width, StripHeight, self.table).At(0, -HeadingHeight / 2).Hidden();
        self.scrollView.Padding = new Vector2(Theme.Margin, 0);
        self.genreLbl = Kit.Subheading(null, Theme.ContentWidth).Lines(1).AlignLeft().At(-Theme.ContentWidth / 2, StripHeight / 2 + 4);
        return Kit.Area(Screen.Width, HeadingHeight + StripHeight, self.genreLbl, self.scrollView).Node;
    });

    private readonly List<ListItemBook> bookItems = [];
    private Label genreLbl = null!;
    private ScrollView scrollView = null!;
    private Table table = null!;
    /// <summary>
    /// Null before Init and again once the tiles have been made, so it also marks whether there is
    /// work left.
    /// </summary>
    private InfoGetHomeData.Categories? unbuiltGenre;

    public ScrollView? ParentScrollView { get; private set; }

    public void Init(InfoGetHomeData.Categories genre, ScrollView parentScrollView)
    {
        (unbuiltGenre, ParentScrollView) = (genre, parentScrollView);
        SetText(genreLbl, InGamePollingManager.BookMetaChache?.GetCategories(genre.id)?.name);
    }

    public void AddListItemBook(int seriesId, int ascOrder)
    {
        var tile = Instantiate(ListItemBook.Template, table).Named(FormattableString.Invariant($"BookItem_{ascOrder:D5}"));
        tile.Init(seriesId);
        bookItems.Add(tile);
    }

    public void ResetPosition() => scrollView.ResetPosition();

    /// <summary>
    /// Does nothing for a row still without tiles; those read the caches when they are filled.
    /// </summary>
    public void UpdateBooksBatch() => bookItems.ForEach(tile => tile.UpdateBatch());

    public void SetNear(bool isNear)
    {
        scrollView.Node.IsActive = isNear;
        if (!isNear || unbuiltGenre is not { } genre)
            return;
        // Cleared before building, so coming near again cannot add the tiles twice.
        unbuiltGenre = null;
        var displayed = genre.category_series.Where(entry => BooksListView.IsGenreDisplay([entry.id]));
        foreach (var entry in displayed.OrderBy(entry => entry.asc_order))
            AddListItemBook(entry.id, entry.asc_order);
        table.Relayout();
        ResetPosition();
        // Asked after the relayout, when the tiles have their places; a strip that cannot move
        // stops taking scrolls.
        scrollView.Enabled = scrollView.CanMove;
    }
}
