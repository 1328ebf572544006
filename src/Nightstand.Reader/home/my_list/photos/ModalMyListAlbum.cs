/*
 * Shows the won photos in pages and reports the ones that the reader views. Open builds the pages
 * and starts Run, which plays the entry, waits for the close button and then for outstanding
 * reports, calls onOut and destroys the node. All paging goes through ChangePage, which moves the
 * strip and locks further paging until WaitPage has updated the labels and buttons. currentPage
 * counts from 1, while pageObjs is indexed from 0.
 */
using System.Globalization;
using Nightstand.Reader.Home.Album;
using QuestStill = Nightstand.Reader.Network.Api.InfoGetHomeData.QuestStill;

namespace Nightstand.Reader.Home_Anime.MyList;

/// <summary>Pages through all the photos that the reader has won, four at a time.</summary>
public sealed partial class ModalMyListAlbum : UIBase
{
    /// <summary>
    /// Must match the two by two grid of PageTemplate.
    /// </summary>
    private const int numPerPage = 4;
    private const float SecondsPerPage = 0.1f;

    private readonly List<Node> pageObjs = [];
    private Button buttonClose = null!, buttonPagePrev = null!, buttonPageNext = null!, buttonPageFirst = null!, buttonPageEnd = null!;
    private Label labelPageNow = null!;
    private Label labelPageAll = null!;
    private Grid pageGrid = null!;
    private CenterOnChild centerOnChild = null!;
    private int currentPage = 1;
    /// <summary>
    /// True while the strip moves; ChangePage drops requests that arrive in the meantime instead of
    /// queueing them.
    /// </summary>
    private bool isWaitPage;

    /// <summary>Reports of viewed stills that are still on their way.</summary>
    private int viewCount;

    public int maxPage => pageObjs.Count;

    public void Open(IEnumerable<QuestStill> stills, Action? onOut)
    {
        Init(stills);
        StartStep(Run(onOut));
    }

    public void ChangePage(int page)
    {
        // The range check lets OnPrev and OnNext ask blindly for a neighbour, and makes an empty
        // album ignore every request.
        if (isWaitPage || page < 1 || page > maxPage)
            return;
        var prevPage = currentPage;
        currentPage = page;
        // Pages from the old to the new one stay active so that they can pass by. Going from 2 to
        // 5 shows pages 2 to 5 and hides the rest.
        foreach (var (index, pageObj) in pageObjs.Index())
            pageObj.IsActive = index + 1 >= Math.Min(page, prevPage) && index + 1 <= Math.Max(page, prevPage);
        centerOnChild.CenterOn(pageObjs[page - 1]);
        // The wait grows with the distance: 2 to 5 is three pages, so 0.3 seconds.
        StartStep(WaitPage(Math.Abs(page - prevPage)));
    }

    public void SetPage()
    {
        labelPageNow.Text = currentPage.ToString(CultureInfo.InvariantCulture);
        buttonPagePrev.button.IsEnabled = buttonPageFirst.button.IsEnabled = currentPage > 1;
        buttonPageNext.button.IsEnabled = buttonPageEnd.button.IsEnabled = currentPage < maxPage;
    }

    public void OnPrev() => ChangePage(currentPage - 1);

    public void OnNext() => ChangePage(currentPage + 1);

    public void OnFirst() => ChangePage(1);

    public void OnEnd() => ChangePage(maxPage);

    public void OnClick(StillCommon? still, ViewType viewType)
    {
        // Empty tiles and photos not yet won don't open.
        if (still is not { IsGet: true })
            return;
        // Counted before the report is sent, so the callback can't bring the number below zero,
        // however soon it comes.
        viewCount++;
        still.ViewQuestStill(() => viewCount--);
        StillViewMain.Open(still, viewType, Node);
    }

    private void Init(IEnumerable<QuestStill> stills)
    {
        // Ten stills make three pages, the last with two tiles.
        foreach (var page in stills.Chunk(numPerPage))
        {
            var pageObj = Instantiate(PageTemplate, pageGrid);
            DispItem(page, pageObj.GetInChildren<Grid>(includeInactive: true)!);
            pageObjs.Add(pageObj);
        }
        pageGrid.Reposition();
        labelPageAll.Text = maxPage.ToString(CultureInfo.InvariantCulture);
        SetPage();
        // Page 1 is already current, so this moves nowhere; it hides the other pages and centres
        // the strip.
        OnFirst();
    }

    private void DispItem(QuestStill[] page, Grid grid)
    {
        foreach (var still in page)
            Instantiate(TileTemplate, grid).Init(still, OnClick);
        grid.Reposition();
    }

    private Step Run(Action? onOut)
    {
        var tweens = AllTweens;
        yield return PlayTweensAndWait(tweens, TweenType.In);
        var isFinished = false;
        buttonClose.SetButtonListener(() => isFinished = true);
        yield return Wait.Until(() => isFinished);
        // Must come before onOut, so that the caller refreshes only after the views have been
        // reported.
        yield return WaitForReports();
        onOut?.Invoke();
        yield return PlayTweensAndWait(tweens, TweenType.Out);
        Node.Destroy();
    }

    /// <summary>The tab's own tiles would otherwise call those stills new.</summary>
    private Step WaitForReports()
    {
        if (viewCount == 0)
            yield break;
        yield return Common.Loading.Manager.During(Wait.While(() => viewCount > 0));
    }

    /// <summary>
    /// Moves the labels and buttons on only once the strip has had time to arrive, then releases
    /// the lock.
    /// </summary>
    private Step WaitPage(int distance)
    {
        isWaitPage = true;
        yield return Wait.Seconds(distance * SecondsPerPage);
        SetPage();
        isWaitPage = false;
    }
}
