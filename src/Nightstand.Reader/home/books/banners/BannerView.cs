/*
 * Runs the carousel from the cached home data. SetupProc replaces the banners, starts their
 * textures loading, makes the page dots and shows the first banner. Swipes, DragBanner and the
 * timer in Update then all go through SetPage, which keeps nowBanner, the centred item and the
 * dots in step. nowBanner is an index into bannerList, so the two must change together.
 */
using System.Globalization;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Home_Anime.BooksList;

/// <summary>An endless carousel of banners that turns by itself and follows swipes, one banner at a time.</summary>
public sealed class BannerView : UIBase
{
    private const float AutoChangeInterval = 5;
    private const float DotsHeight = 32;

    public static readonly Template<BannerView> Template = new("Banners", self =>
    {
        // In the order of creation: by name, banner 10 would stand before banner 2.
        self.wrapContent = Kit.Group("Wrap").Add(new WrapContent { ItemSize = Screen.Width, SortsByName = false });
        self.centerOnChild = self.wrapContent.Node.Add(new CenterOnChild { Enabled = false });
        return Kit.Area(Screen.Width, ListItemBanner.Height + DotsHeight,
            Kit.Strip(Screen.Width, ListItemBanner.Height, self.wrapContent).At(0, DotsHeight / 2),
            self.pageDotView = PageDotView.Template.Instantiate().At(0, -ListItemBanner.Height / 2 - 8)).Node;
    });

    private readonly List<ListItemBanner> bannerList = [];
    private PageDotView pageDotView = null!;
    private CenterOnChild centerOnChild = null!;
    private WrapContent wrapContent = null!;
    private int nowBanner;
    /// <summary>
    /// Seconds counted towards the next automatic turn.
    /// </summary>
    private float autoChangeTime;

    public int BannerCount => bannerList.Count;

    public Step SetupProc()
    {
        ClearAllBanners();
        var banners = InGamePollingManager.HomeDataChache?.book_list.banner ?? [];
        // Without banners the view hides itself and the rest of the setup is skipped, so the list
        // above which it stands can close the gap.
        Node.IsActive = banners.Length > 0;
        if (!Node.IsActive)
            yield break;
        foreach (var (index, banner) in banners.OrderBy(banner => banner.asc_order).Index())
            bannerList.Add(CreateBanner(index, banner));

        // Each urgent request goes ahead of the one before, so the first banner is asked for last.
        foreach (var banner in Enumerable.Reverse(bannerList))
            banner.LoadTexture();
        pageDotView.CreatePageDot(BannerCount);
        wrapContent.Reposition();
        ResetScrollView();
    }

    public ListItemBanner CreateBanner(int index, InfoGetHomeData.Banner banner)
    {
        var item = Instantiate(ListItemBanner.Template, wrapContent).Named(index.ToString(CultureInfo.InvariantCulture));
        // The banner gets two callbacks: one restarts the timer, the other turns the page by a
        // step.
        item.Init(banner, InitTimer, OnSwipe);
        return item;
    }

    public void ClearAllBanners()
    {
        bannerList.DiscardAll();
        pageDotView.ClearAllPageDot();
    }

    /// <summary>Past either end lies the other.</summary>
    public void SetPage(int no)
    {
        if (BannerCount == 0)
            return;
        // With 5 banners, 5 becomes 0 and -1 becomes 4. This is no modulo: 7 also becomes 0.
        nowBanner = no >= BannerCount ? 0 : no < 0 ? BannerCount - 1 : no;
        // A turn by hand restarts the count too, so the new banner gets its full five seconds.
        InitTimer();
        centerOnChild.CenterOn(bannerList[nowBanner].Node);
        pageDotView.SetPage(nowBanner);
    }

    public void OnSwipe(int step) => SetPage(nowBanner + step);

    /// <summary>Brings that banner to the middle.</summary>
    public void DragBanner(Node? banner)
    {
        // FindIndex gives -1 for null or a foreign node, which is ignored, as is the banner
        // already in the middle.
        if (bannerList.FindIndex(item => item.Node == banner) is >= 0 and var index && index != nowBanner)
            SetPage(index);
    }

    public void InitTimer() => autoChangeTime = 0;

    /// <summary>Shows the first banner at once.</summary>
    public void ResetScrollView()
    {
        if (bannerList is not [var first, ..])
            return;
        // Jumps without an animation, then lets the wrapping place the items around the new
        // centre.
        centerOnChild.CenterOn(first.Node, instant: true);
        wrapContent.Recycle();
        // The index may be left from an earlier, longer list; this puts it back in range before
        // Update uses it, and resets timer and dots.
        SetPage(0);
    }

    protected override void Update()
    {
        // A lone banner does not turn. Time does not count while the current banner's texture is
        // loading, so a slow image still gets its full showing.
        if (BannerCount < 2 || !bannerList[nowBanner].IsLoadedTexture)
            return;
        autoChangeTime += Clock.DeltaTime;
        if (autoChangeTime > AutoChangeInterval)
            SetPage(nowBanner + 1);
    }
}
