/*
 * Builds the feed: UpdateHomeView discards the old rows, has a new HomeUI lay out the tiles, and
 * adds one row for each pattern to the table. UpdateList wraps that deal, both for a pull and for
 * ResetList, and ends by telling the scroll view that the update is finished. The rows now in the
 * table are kept in items, over which the badge and sale updates run.
 */
using Nightstand.Reader.Home;
using Nightstand.Reader.Network;

namespace Nightstand.Reader.Home_Anime;

/// <summary>The feed's list of rows, dealt anew each time it is pulled down or its tab is opened.</summary>
public sealed partial class HomeViewAnime : UIBase
{
    private const float ShortestRefresh = 1;

    public static readonly Template<HomeViewAnime> Template = new("HomeView", self =>
    {
        var spinner = ListUpdateViewController.Template.Instantiate().At(0, TabLayout.Top - 62);
        self.table = TabLayout.Rows(TabLayout.TileGap);
        self.scrollView = TabLayout.List(new UpdatableScrollList { ListUpdateVC = spinner }, self.table);
        return Kit.Group("", spinner, self.scrollView, self.emptyObj = Kit.EmptyState(Icons.Book, "HOME_FEED_EMPTY").Hidden());
    });

    private readonly List<ThumbnailPattern> items = [];
    private UpdatableScrollList scrollView = null!;
    private Table table = null!;
    private Node emptyObj = null!;

    public Step Initialize()
    {
        yield return UpdateHomeView();
        scrollView.ResetPosition();
        // Set last, so that a pull cannot start a second deal while the first is still running.
        scrollView.OnUpdateProc = () => StartStep(UpdateList(wait: true));
    }

    public Step UpdateHomeView()
    {
        Clear();
        // Without home data the list stays cleared, and the empty state keeps the visibility that
        // it had.
        if (InGamePollingManager.HomeDataChache is not { } home)
            yield break;
        home.home_ui.RemoveCloseSales();
        var layout = new HomeUI();
        layout.Calc(home.home_ui.thumbnail, home.book_list.series);
        layout.patterns.ForEach(AddItem);
        // Looks at the slots and not at the number of rows, since HomeUI adds rows up to
        // PatternMinimum even when there are no tiles.
        emptyObj.IsActive = layout.patterns.TrueForAll(pattern => pattern.thumbnails.All(tile => tile is null));
        Reposition();
        // Started and not awaited, so that a fetch of the shop's catalogue does not hold up the
        // rows or the spinner.
        StartStep(SetupSaleThumbnails());
    }

    /// <param name="wait">Keeps the spinner up long enough to be seen.</param>
    public Step UpdateList(bool wait)
    {
        // Taken before the deal, so that the time the deal needs counts too: after 0.3 the spinner
        // stays for another 0.7.
        var end = Clock.RealTime + ShortestRefresh;
        // Has to come before the deal, because the new rows queue their images under the same tag.
        GeneralImage.Manager.ClearQueueWithTag(SceneHome.GeneralImageTag_Thumbnail);
        yield return UpdateHomeView();
        if (wait)
            yield return Wait.Until(() => Clock.RealTime >= end);
        scrollView.FinishUpdate();
    }

    public Step ResetList()
    {
        yield return UpdateList(wait: false);
        scrollView.ResetPosition();
    }

    public void AddItem(HomeUI.Pattern pattern)
    {
        var row = Instantiate(ThumbnailPattern.TemplateOf(pattern.type), table);
        row.Init(pattern);
        items.Add(row);
    }

    public void Reposition() => table.Relayout();

    public void Clear() => items.DiscardAll();

    public void UpdateThumbnailsBatch(int seriesId) => items.ForEach(row => row.UpdateThumbnailsBatch(seriesId));
}
