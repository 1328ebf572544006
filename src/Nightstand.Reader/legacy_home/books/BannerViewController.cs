/*
 * Builds the banner strip from the cached home data and keeps the banner at mNowBanner in the
 * middle. CoSetupBannerView drops the old banners, makes new ones, then waits until OnStart has
 * run and _initialized is set before it spaces the strip and shows page 0. The timer in Update and
 * drags reported to DragBanner both go through SetPage, which wraps the index, restarts the timer
 * and centres the banner. Update also passes the index to the page lights. Taps come back through
 * BannerClick_Callback, and a purchase made from there rebuilds the strip.
 */
using System.Globalization;
using Nightstand.Reader.Network;
using BannerArea = Nightstand.Reader.Network.Api.InfoGetHomeData.BannerArea;

namespace Nightstand.Reader.Home.Controller;

/// <summary>
/// A carousel of the bookshelf home's banners that turns every five seconds and follows drags. In the changed design the banner in the
/// middle stands larger than its neighbours.
/// </summary>
public sealed class BannerViewController : UIBase
{
    public const float CHANGE_BANNER_TIME = 5.0f;

    private const float DotsHeight = 36;
    private const float TypeBItemSize = 560;
    private const float WrapY = BannerController.Height / 2 - 4;

    public static readonly Template<BannerViewController> Template = Layout(typeB: false);

    public static readonly Template<BannerViewController> TemplateTypeB = Layout(typeB: true);

    private Template<BannerInstance> mBannerTemplate = BannerInstance.Template;
    private ScrollView? mHomeScrollView;
    private ScrollView mScrollView = null!;
    private Node mHomeBanner = null!;
    private CenterOnChild mCenter = null!;
    private WrapContent mWrapContent = null!;
    private PageLightController mPageLightCtrl = null!;
    private Table? mParentTable;
    private List<BannerItem> mBannerList = [];
    private int _bannerCnt;
    /// <summary>
    /// Index into mBannerList, and also the number that CreateBanner writes into the banner's node
    /// name.
    /// </summary>
    private int mNowBanner;
    private float mNowChangeBannerTime;
    private bool _started;
    private bool _initialized;
    private bool isTypeB;

    public int BannerCnt => _bannerCnt;

    public int NowBanner => mNowBanner;

    public bool Started => _started;

    public bool Initialized
    {
        get => _initialized;
        set => _initialized = value;
    }

    /// <summary>
    /// OnStart supplies one half and whoever starts the setup the other; the setup step waits for
    /// both.
    /// </summary>
    public bool IsReady => _started && _initialized;

    public IReadOnlyList<BannerItem> Banners => mBannerList;

    public PageLightController PageLights => mPageLightCtrl;

    /// <summary>Whether the carousel is the one of the changed design.</summary>
    public bool IsTypeB => isTypeB;

    public void Initialize()
    {
        StartStep(CoSetupBannerView());
        // Set after the step is started, because ClearAllBanners inside the step lowers the flag
        // that the step then waits for.
        _initialized = true;
    }

    public Step CoSetupBannerView()
    {
        ClearAllBanners();
        var areas = InGamePollingManager.HomeDataChache?.book_list?.banner_area;
        // Without home data the list stays empty; the step still finishes, with no lights, and
        // SetPage returns early.
        if (areas is not null)
        {
            foreach (var (i, info) in areas.Where(info => info is not null).OrderBy(info => info.asc_order).Index())
                mBannerList.Add(CreateBanner(i, info, areas.Length));
        }
        _bannerCnt = mBannerList.Count;
        mPageLightCtrl.CreateLights(_bannerCnt, 1);
        yield return Wait.Until(() => IsReady);
        mParentTable?.Reposition();

        if (SystemConfigs.IsChangedAdDesign)
        {
            if (_bannerCnt > 0)
            {
                // Distance between neighbours in the strip; a band not listed keeps the size it
                // already has, which the layout set at first.
                mWrapContent.ItemSize = ScreenShape.Current switch
                {
                    ScreenShape.Band.UpTo1_6 => 630,
                    ScreenShape.Band.UpTo1_5 => 670,
                    ScreenShape.Band.UpTo1_35 => 754,
                    _ => mWrapContent.ItemSize,
                };
                ReWrap();
            }
        }
        else
        {
            mBannerList.ForEach(banner => banner.FitScreenSizeTexture());
            if (_bannerCnt > 0)
            {
                // Read only after the pictures have been fitted to the screen, since the spacing
                // is the width they now have.
                mWrapContent.ItemSize = mBannerList[0].Width;
                ReWrap();
            }
        }
        Node.Position = default;
        mPageLightCtrl.Node.Position = new Vector2(0, mPageLightCtrl.Node.Position.Y);
        mCenter.Centered = DragBanner;
        SetPage(0);
        _initialized = true;
    }

    public void ClearAllBanners()
    {
        foreach (var banner in mBannerList)
        {
            // The list holds the inner node; its parent is the BannerInstance that hangs in the
            // strip, so that is what must be removed.
            var instance = banner.Node.Parent;
            banner.Node.IsActive = false;
            if (instance is null)
                continue;
            // Detached before it is destroyed, so the old banner is no longer a child of the strip
            // when new ones are added.
            instance.SetParent(null);
            instance.IsActive = false;
            instance.Destroy();
        }
        mBannerList.Clear();
        mPageLightCtrl.ClearAllPageLights();
        // Stops the timer in Update, and holds a setup step at its wait until the flag is raised
        // again.
        _initialized = false;
    }

    public void ResetScrollView()
    {
        if (mScrollView == null)
            return;
        // How far the strip's view lies sideways from the UI root, or 0 when there is no root;
        // moving by the negative brings it back.
        var x = WidgetBounds.Between(mScrollView.Node, Node.GetInParents<UI.Root>()?.Node ?? mScrollView.Node).Translation.X;
        mScrollView.MoveBy(new Vector2(-x, 0));
        // A very stiff spring for the jump to the first banner; LowerSpring brings it back to 20
        // at most on the next turn or drag.
        mCenter.SpringStrength = 10000;
        SetPage(0);
    }

    /// <summary>Past either end lies the other.</summary>
    public void SetPage(int no)
    {
        if (_bannerCnt == 0 || mBannerList.Count == 0)
            return;
        // With three banners, 3 becomes 0 and -1 becomes 2. The index is stored before the
        // centring below, so that DragBanner sees the report of this move as already current and
        // does not call back here.
        mNowBanner = no >= _bannerCnt ? 0 : no < 0 ? _bannerCnt - 1 : no;
        mNowChangeBannerTime = 0;
        if (SystemConfigs.IsChangedAdDesign)
            ChangeBannerScaling();
        if (mBannerList[mNowBanner].Node.Parent is { } instance)
            mCenter.CenterOn(instance);
    }

    /// <summary>
    /// Changes only the index and timer; the strip itself does not move until something calls
    /// SetPage.
    /// </summary>
    public void StartPage() => (mNowBanner, mNowChangeBannerTime) = (0, 0);

    /// <summary>
    /// With no banners the count less one would be -1, so the index is held at 0.
    /// </summary>
    public void EndPage() => (mNowBanner, mNowChangeBannerTime) = (Math.Max(0, _bannerCnt - 1), 0);

    /// <summary>
    /// Given to each banner as InitTimer. A pressed banner calls it every frame, so the five
    /// seconds begin only after the finger lifts.
    /// </summary>
    public void InitializeTimer() => mNowChangeBannerTime = 0;

    /// <summary>The centring reports the banner that it brings to the middle; a drag to another makes that one current.</summary>
    public void DragBanner(Node instance)
    {
        var name = instance.Name.Replace("Banner", "", StringComparison.Ordinal);
        // The node name carries the index: "2" and "Banner2" both give 2, while a name without a
        // plain number gives 0.
        var index = int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var read) ? read : 0;
        if (index == mNowBanner)
            return;
        LowerSpring();
        SetPage(index);
    }

    protected override void OnCreate()
    {
        (_bannerCnt, mNowBanner, mNowChangeBannerTime, _started, _initialized) = (0, 0, 0, false, false);
        mBannerList = [];
        Node.Position = default;
        // The event belongs to HomeMain, not to this carousel, so OnDestroy has to take the
        // handler off again.
        HomeMain.ResetBannerView += ResetScrollView;
    }

    protected override void OnStart()
    {
        // The searches start at the parent, to find the table and list around the carousel and not
        // its own strip.
        mParentTable = Node.Parent?.GetInParents<Table>();
        mHomeScrollView = Node.Parent?.GetInParents<ScrollView>();
        var y = ScreenShape.Current switch
        {
            ScreenShape.Band.UpTo1_6 => -190f,
            ScreenShape.Band.UpTo1_5 => -200f,
            ScreenShape.Band.UpTo1_35 => -231f,
            _ => mWrapContent.Node.Position.Y,
        };
        mWrapContent.Node.Position = new Vector2(mWrapContent.Node.Position.X, y);
        mCenter.NextPageThreshold = 1;
        _started = true;
    }

    /// <remarks>The dots show the current banner also when there is only one, which never turns.</remarks>
    protected override void Update()
    {
        if (!_started || !_initialized)
            return;
        if (_bannerCnt >= 2)
        {
            mNowChangeBannerTime += Clock.DeltaTime;
            if (mNowChangeBannerTime > CHANGE_BANNER_TIME)
            {
                // May step one past the last index for a moment; SetPage wraps it before the
                // lights read it.
                mNowBanner++;
                LowerSpring();
                SetPage(mNowBanner);
            }
        }
        mPageLightCtrl.SetPage(mNowBanner);
    }

    protected override void OnDestroy()
    {
        HomeMain.ResetBannerView -= ResetScrollView;
        base.OnDestroy();
    }

    /// <summary>
    /// The flag chooses only the name, the first spacing and IsTypeB. Scaling and later spacing
    /// follow SystemConfigs.IsChangedAdDesign instead.
    /// </summary>
    private static Template<BannerViewController> Layout(bool typeB) => new(typeB ? "BannerViewTypeB" : "BannerView", self =>
    {
        self.isTypeB = typeB;
        self.mWrapContent = Kit.Group("HomeBanner")
            .Add(new WrapContent { ItemSize = typeB ? TypeBItemSize : Screen.Width, NameOrder = NumberedNames.Order });
        self.mHomeBanner = self.mWrapContent.Node;
        self.mCenter = self.mHomeBanner.Add<CenterOnChild>();
        self.mScrollView = Kit.Strip(Screen.Width, BannerController.Height, self.mHomeBanner).At(0, 0);
        self.mWrapContent.Node.Position = new Vector2(0, 0);
        self.mPageLightCtrl = PageLightController.Template.Instantiate();
        // With a height of 280, WrapY is 136, so the lights sit at -136 - 18 + 4 = -150.
        self.mPageLightCtrl.At(0, -WrapY - DotsHeight / 2 + 4);
        var body = Kit.Area(
            Screen.Width, BannerController.Height + DotsHeight, self.mScrollView.Node.At(0, DotsHeight / 2), self.mPageLightCtrl.Node);
        return body.Node;
    });

    // In order of name, then each banner round to the side of the current one where it is nearest, so both neighbours show.
    private void ReWrap()
    {
        mWrapContent.Reposition();
        mWrapContent.Recycle();
    }

    /// <summary>
    /// Only ever lowers: 10000 becomes 20, while 8 stays 8.
    /// </summary>
    private void LowerSpring() => mCenter.SpringStrength = Math.Min(mCenter.SpringStrength, 20);

    private BannerItem CreateBanner(int i, BannerArea info, int entries)
    {
        var instance = Instantiate(mBannerTemplate, mHomeBanner);
        instance.Node.IsActive = true;
        instance.Node.Scale = Vector2.One;
        // This number orders the strip and is what DragBanner reads back, so it must match the
        // place in mBannerList.
        instance.Node.Name = i.ToString(CultureInfo.InvariantCulture);
        var forwarders = instance.Node.GetAllInChildren<DragForwarder>(includeInactive: true);
        // Which forwarder serves which view rests on position alone: the first feeds the list
        // around the carousel, the second the strip. Banners are made before the setup waits for
        // OnStart, so mHomeScrollView may still be null and is then looked up here.
        if (forwarders.Count > 0)
            forwarders[0].ScrollView = mHomeScrollView ?? Node.Parent?.GetInParents<ScrollView>();
        if (forwarders.Count > 1)
        {
            forwarders[1].ScrollView = mScrollView;
            forwarders[1].Enabled = entries > 1;
        }
        var item = instance.Item;
        // The counterpart of the disabled forwarder above: with a single entry the banner takes
        // sideways drags itself.
        item.BannerCtrl.HoldsSidewaysDrags = entries <= 1;
        item.InitTimer = InitializeTimer;
        item.SetupBannerInfo(info);
        item.OnClickBanner = BannerClick_Callback;
        return item;
    }

    private void ChangeBannerScaling()
    {
        var (large, small) = ScreenShape.Current switch
        {
            ScreenShape.Band.UpTo1_6 => (0.86f, 0.75f),
            ScreenShape.Band.UpTo1_5 => (0.92f, 0.80f),
            ScreenShape.Band.UpTo1_35 => (1.03f, 0.90f),
            _ => (0.7695f, 0.672f),
        };
        // Only the current banner and its direct neighbours are rescaled. With two banners both
        // neighbours are the same one, and a single banner has none.
        var count = mBannerList.Count;
        Scale(mNowBanner, large);
        if (count == 2)
            Scale(1 - mNowBanner, small);
        else if (count >= 3)
        {
            // Adding the count first keeps the remainder from going negative: for banner 0 of 5,
            // (0 + 5 - 1) % 5 gives 4.
            Scale((mNowBanner + count - 1) % count, small);
            Scale((mNowBanner + 1) % count, small);
        }

        void Scale(int index, float scale)
        {
            if (mBannerList[index].Node.Parent is { } instance)
                instance.Scale = new Vector2(scale, scale);
        }
    }

    private void BannerClick_Callback(BannerArea? info)
    {
        switch (info?.type)
        {
            case BannerType.Shop:
                SceneHome.ShopBuy(info.type_id, AfterPurchase, null);
                break;
            case BannerType.PointTrade:
                SceneHome.OpenFreeShop();
                break;
            // A book opens only if both caches know it; otherwise, as for a null record or another
            // type, the tap does nothing.
            case BannerType.Book when InGamePollingManager.HomeDataChache?.IsExistBook(info.type_id) == true
                && InGamePollingManager.BookMetaChache?.IsExistBookMeta(info.type_id) == true:
                StartStep(ChapterStartOpener.Open(info.type_id));
                break;
        }
    }

    /// <summary>
    /// Handed to ShopBuy as a callback. Rebuilds the strip from the home data then in the cache,
    /// raising the flag after the step starts as Initialize does.
    /// </summary>
    private void AfterPurchase()
    {
        _initialized = false;
        StartStep(CoSetupBannerView());
        _initialized = true;
        HomeHeaderController.Instance?.SetupSaleInfo();
    }

    /// <summary>A banner as the carousel holds it: its record and button sit one level down, and the carousel centres this.</summary>
    public sealed class BannerInstance : Component
    {
        public static readonly Template<BannerInstance> Template = new("Banner", self =>
        {
            var controller = new BannerController();
            var face = BannerController.Layout(controller);
            // Added after Layout has put the controller on this node, because BannerItem looks the
            // controller up in its OnCreate.
            self.Item = face.Add<BannerItem>();
            return Kit.Group("Banner", face);
        });

        public BannerItem Item { get; private set; } = null!;
    }
}
