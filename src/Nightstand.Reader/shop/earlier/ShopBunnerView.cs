/*
 * Builds banner nodes from home data records, centres one at a time and keeps the page dots in
 * step. Create makes the node tree; Initialize starts ProcessSetup, which fills mBunnerList, lays
 * it out and sets _initialized, and Update idles until that and OnStart are done. Timer turns and
 * swipes both end in SetPage, which keeps mNowBunner in range and moves the strip, while
 * DragBunner takes the centring's report back. A turn or a touch sets the shared clock,
 * mNowChangeBunnerTime, to zero. Setup appends to the list, so a refill needs Clear first.
 */
using System.Globalization;
using Nightstand.Reader.Home.Controller;
using Nightstand.Reader.Network;
using BannerArea = Nightstand.Reader.Network.Api.InfoGetHomeData.BannerArea;

namespace Nightstand.Reader.Shop;

/// <summary>The earlier shop's carousel: a banner a page, turning by itself every five seconds, with page dots under it.</summary>
/// <remarks>In the changed design the pages are narrower and the banner in the middle is drawn larger than its neighbours.</remarks>
public sealed class ShopBunnerView : UIBase
{
    public const float CHANGE_BUNNER_TIME = 5.0f;
    public const float BannerHeight = 280;

    /// <summary>The band under the banners that holds the dots.</summary>
    public const float DotsRoom = 40;

    /// <summary>The carousel's middle lies this far below the banners' middle.</summary>
    public const float Drop = DotsRoom / 2;

    /// <summary>
    /// The middle of the dots' band: the area is 320 high and the strip, raised by 20, covers -120
    /// to 160, which leaves -160 to -120 for the dots.
    /// </summary>
    private const float DotsY = -BannerHeight / 2;

    // The changed design's dots are told by the height at which a tall screen shows them.
    private const float TallDotsY = 240;

    // In the changed design the banners are drawn smaller, so that the neighbours show at the sides, and the dots sit higher.
    private const float TypeBPage = 560, TypeBDotsLift = 24;

    /// <summary>
    /// A reset jumps with 5000; the next automatic turn or swipe caps the strength at 20, so the
    /// snap serves the reset alone.
    /// </summary>
    private const float SlowSpring = 20, SnapSpring = 5000;

    private readonly List<ShopBunner> mBunnerList = [];
    private readonly Template<ShopBunner> shopBunnerTemplate = ShopBunner.Template;
    private PageLightController mPageLightCtrl = null!;
    private WrapContent mWrapContent = null!;
    private CenterOnChild mCenterOnChild = null!;
    private ScrollView? mScrollView;
    private bool _started, _initialized;
    private int mNowBunner;
    private float mNowChangeBunnerTime;

    public bool IsTypeB { get; private set; }

    public bool Started => _started;

    public bool Initialied => _initialized;

    public int BunnerCnt { get; private set; }

    public int NowBunner => mNowBunner;

    public static ShopBunnerView Create(string name, bool typeB)
    {
        var wrap = Kit.Group("Wrap")
            .Add(new WrapContent { ItemSize = typeB ? TypeBPage : Theme.ContentWidth + Theme.Gap, NameOrder = NumberedNames.Order });
        var center = wrap.Node.Add(new CenterOnChild());
        var dots = PageLightController.Template.Instantiate();
        var strip = Kit.Strip(Screen.Width, BannerHeight, wrap);
        var area = Kit.Area(Screen.Width, BannerHeight + DotsRoom, strip.At(0, DotsRoom / 2), dots.At(0, DotsYOf(typeB))).Named(name);
        var view = area.Node.Add(new ShopBunnerView
        {
            IsTypeB = typeB,
            mWrapContent = wrap,
            mCenterOnChild = center,
            mPageLightCtrl = dots,
            mScrollView = strip,
        });
        return view;
    }

    private static float DotsYOf(bool typeB) => typeB ? DotsY + TypeBDotsLift : DotsY;

    /// <summary>
    /// An empty list counts as ready, so a shop without banners does not hold up IsReady.
    /// </summary>
    public bool IsReadyShopBanners() => mBunnerList.All(banner => banner.IsReady());

    public bool IsReady() => IsReadyShopBanners() && _started && _initialized;

    /// <summary>Keeps the banners that lead to a shop item or to the free page, in their order.</summary>
    public void Initialize(IEnumerable<BannerArea>? banners, Action<BannerArea>? on_click) =>
        StartStep(ProcessSetup(banners?.Where(banner => banner.type is BannerType.Shop or BannerType.PointTrade).ToList(), on_click));

    /// <summary>
    /// Each banner calls this on press, hold and drag, so the five seconds count from the last
    /// touch.
    /// </summary>
    public void InitializeTimer() => mNowChangeBunnerTime = 0;

    /// <summary>
    /// Changes only the number and the clock; the strip itself does not scroll before a call to
    /// SetPage.
    /// </summary>
    public void StartPage() => (mNowBunner, mNowChangeBunnerTime) = (0, 0);

    public void EndPage() => (mNowBunner, mNowChangeBunnerTime) = (BunnerCnt - 1, 0);

    public void SetPage(int no)
    {
        if (mBunnerList.Count == 0)
            return;
        // Wraps at both ends: with three banners, 3 gives 0 and -1 gives 2. The result indexes
        // mBunnerList below and in ChangeBannerScaling.
        mNowBunner = no >= BunnerCnt ? 0 : no < 0 ? BunnerCnt - 1 : no;
        mNowChangeBunnerTime = 0;
        if (IsTypeB)
            ChangeBannerScaling();
        if (mNowBunner < mBunnerList.Count)
            mCenterOnChild.CenterOn(mBunnerList[mNowBunner].Node);
    }

    public void Clear()
    {
        foreach (var banner in mBunnerList)
        {
            banner.Node.IsActive = false;
            // Detaching takes the banner out of the wrap's children whenever the destruction
            // itself happens, so a refill's layout does not count it.
            banner.Node.SetParent(null);
            banner.Node.Destroy();
        }
        mBunnerList.Clear();
        mPageLightCtrl.ClearAllPageLights();
        (mNowBunner, mNowChangeBunnerTime, _initialized) = (0, 0, false);
    }

    public void ResetScrollView()
    {
        if (mScrollView is null)
            return;
        // Moving by the negated x brings the strip back to 0 from whatever page it stood on,
        // before the stiff spring centres the first banner.
        mScrollView.MoveBy(new Vector2(-mScrollView.Node.Position.X, 0));
        mCenterOnChild.SpringStrength = SnapSpring;
        SetPage(0);
    }

    /// <summary>The centring's report of the page now in the middle.</summary>
    public void DragBunner(Node? banner)
    {
        if (banner is null)
            return;
        // The page is read from the node's name, which CreateBanner sets to the list index. A name
        // that is not a plain number counts as page 0.
        var name = banner.Name.Replace("Banner", "", StringComparison.Ordinal);
        var index = int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var read) ? read : 0;
        // A report of the page already set, as after SetPage's own centring, ends here, so it
        // neither restarts the clock nor centres again.
        if (index == mNowBunner)
            return;
        mCenterOnChild.SpringStrength = Math.Min(mCenterOnChild.SpringStrength, SlowSpring);
        SetPage(index);
    }

    protected override void OnStart()
    {
        // Only the changed design on a screen outside the Above1_6 band moves the wrap: to 0 for
        // UpTo1_6, to -10 for the remaining bands.
        if (IsTypeB && ScreenShape.Current is not ScreenShape.Band.Above1_6 and var band)
            mWrapContent.Node.Position = mWrapContent.Node.Position with { Y = band == ScreenShape.Band.UpTo1_6 ? 0 : -10 };
        mCenterOnChild.NextPageThreshold = 1;
        _started = true;
    }

    protected override void Update()
    {
        // With fewer than two banners nothing turns, and the dots keep what ProcessSetup lit.
        if (!_started || !_initialized || BunnerCnt < 2)
            return;
        mNowChangeBunnerTime += Clock.DeltaTime;
        if (mNowChangeBunnerTime > CHANGE_BUNNER_TIME)
        {
            // This may step one past the last page; SetPage brings it back to 0 before the dots
            // are set.
            mNowBunner += 1;
            mCenterOnChild.SpringStrength = Math.Min(mCenterOnChild.SpringStrength, SlowSpring);
            SetPage(mNowBunner);
        }
        mPageLightCtrl.SetPage(mNowBunner);
    }

    private Step ProcessSetup(List<BannerArea>? banners, Action<BannerArea>? on_click)
    {
        // A null list skips the building but still ends as initialized, so IsReady can turn true
        // without banners.
        if (banners is not null)
        {
            foreach (var (i, record) in banners.Index())
                mBunnerList.Add(CreateBanner(i, record, on_click));
            BunnerCnt = mBunnerList.Count;
            yield return Wait.Until(() => mBunnerList.All(banner => banner.IsReady()));
            mPageLightCtrl.CreateLights(BunnerCnt, Stacking.Home.BannerDots);
            if (mBunnerList.Count > 0)
                LayOut();
        }
        mCenterOnChild.Centered = DragBunner;
        SetPage(0);
        mPageLightCtrl.SetPage(mNowBunner);
        _initialized = true;
    }

    private ShopBunner CreateBanner(int index, BannerArea record, Action<BannerArea>? on_click)
    {
        var banner = shopBunnerTemplate.Instantiate(mWrapContent.Node);
        banner.Node.IsActive = true;
        banner.Node.Scale = Vector2.One;
        // The bare index serves two readers: NumberedNames.Order sorts the wrap by it, and
        // DragBunner turns it back into a page. Another kind of name would break both.
        banner.Node.Name = index.ToString(CultureInfo.InvariantCulture);
        banner.OnClickEvent = on_click;
        banner.InitTimer = InitializeTimer;
        banner.Initialize(record);
        return banner;
    }

    private void LayOut()
    {
        if (IsTypeB)
        {
            // A null keeps the value given by Create. The dots shift by their difference from 240:
            // 240 leaves them at -116, which is -140 + 24, and 230 puts them at -126.
            var (width, dotsY) = ScreenShape.Current switch
            {
                ScreenShape.Band.Above1_6 => ((float?)null, (float?)240f),
                ScreenShape.Band.UpTo1_6 => (590f, 240f),
                ScreenShape.Band.UpTo1_5 => (630f, 230f),
                _ => (680f, null),
            };
            if (width is { } page)
                mWrapContent.ItemSize = page;
            if (dotsY is { } y)
                mPageLightCtrl.Node.Position = mPageLightCtrl.Node.Position with { Y = DotsYOf(typeB: true) + y - TallDotsY };
        }
        else
            mWrapContent.ItemSize = mBunnerList[0].Width + Theme.Gap;
        mWrapContent.Reposition();
    }

    private void ChangeBannerScaling()
    {
        var (current, neighbour) = ScreenShape.Current switch
        {
            ScreenShape.Band.Above1_6 => (0.7695f, 0.672f),
            ScreenShape.Band.UpTo1_6 => (0.8f, 0.7f),
            ScreenShape.Band.UpTo1_5 => (0.85f, 0.75f),
            _ => (0.9f, 0.8f),
        };
        var count = mBunnerList.Count;
        if (count == 0)
            return;
        // Needs mNowBunner in range, so SetPage calls this only after wrapping the number.
        mBunnerList[mNowBunner].Node.Scale = new Vector2(current);
        if (count == 1)
            return;
        // The neighbours wrap as the pages do: with four banners, page 0 has 1 and 3 beside it.
        // With two, both lines reach the same banner.
        mBunnerList[(mNowBunner + 1) % count].Node.Scale = new Vector2(neighbour);
        mBunnerList[(mNowBunner + count - 1) % count].Node.Scale = new Vector2(neighbour);
    }
}
