/*
 * Runs the shop's opening and closing, both as a tab of the home and as a screen over a story.
 * OpenShop notes a target tab or item and starts Enter, which wakes the root and passes on to the
 * base's In. _In slides the page in while the catalogue is refreshed, then either shows the target
 * or backs out through GiveUp. CloseShop leads to _Out, which slides the page away, empties it and
 * calls OnExitFinished. The scene field, set by Initialize, decides whether the home or this class
 * moves the page.
 */
using Nightstand.Reader.Ad.Placement;
using Nightstand.Reader.Home;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;
using Nightstand.Reader.Shop;

namespace Nightstand.Reader.Shop_Anime;

/// <summary>The shop: a tab of the home, or a screen of its own over a story.</summary>
public sealed partial class ShopMainAnime : MainBase
{
    private const float SlideSeconds = 0.3f;
    private const int NoItem = -1;

    private Node goRoot = null!;
    private TweenPosition anim = null!;
    private List<Node> transRoots = [];
    private ButtonWidget buttonCloseAdv = null!;
    private Node goScreenCoverAnime = null!;
    private List<Tween> coverTweens = [];
    private ShopType targetShopType = ShopType.None;
    private int targetShopItemId = NoItem;
    /// <summary>
    /// Without a home, Slide brings the roots from this y to 0 on the way in and returns them to it
    /// on the way out.
    /// </summary>
    private float initialY;
    private SceneHome? scene;

    public static ShopMainAnime? Instance { get; private set; }

    public override string ViewName => "ショップ画面";

    public bool IsOpen { get; private set; }

    public bool IsInRequest { get; private set; }

    public bool IsOutRequest { get; private set; }

    public Action? OnExitFinished { get; set; }

    /// <summary>Makes this the home's shop tab.</summary>
    public void Initialize(SceneHome home)
    {
        scene = home;
        home.AddShopTweenTransform(transRoots);
        specialTab.Set(true, notify: false);
        UpdateSaleBatches();
        // The root sleeps until Enter wakes it.
        goRoot.IsActive = false;
    }

    /// <summary>Makes this a whole screen with a header of its own, in front of whatever modal led here.</summary>
    public void SetStoryMode()
    {
        UseWholeScreen();
        goScreenCoverAnime.IsActive = true;
        coverTweens = goScreenCoverAnime.GetAllInChildren<Tween>(includeInactive: true);

        // Callers open the shop first, so the opening has already passed the point where it plays these.
        if (IsInRequest)
            PlayTweens(coverTweens, TweenType.In);
    }

    public void OpenShop(ShopType type)
    {
        // The type is stored before the step starts because _In switches to it at once; NoItem
        // clears an item left by an earlier opening, which ShowTarget would otherwise prefer.
        targetShopType = type;
        StartStep(Enter(NoItem));
    }

    /// <summary>Opens on the tab that lists the item.</summary>
    public void OpenShop(int shop_item_id) => StartStep(Enter(shop_item_id));

    public void OpenByShopType(ShopType type) => OpenShop(type);

    public void OpenByShopItemId(int id) => OpenShop(id);

    public void CloseShop()
    {
        if (Home_Anime.Setting.SettingMainAnime.Instance.OrNull() is { IsOpen: true } settings)
        {
            settings.CloseSetting();
            Home_Anime.HomeHeaderAnime.SetCloseButton(false);
        }
        StartStep(Out());
    }

    public void SetY(float y) => transRoots.ForEach(root => root.At(root.Position.X, y));

    protected override void OnCreate()
    {
        Instance = this;
        SetButtonListener(buttonCloseAdv, CloseShop);
        BindTabs();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        OnExitFinished = null;
        // A newer shop may have taken Instance over already, and must keep it.
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    protected override Step _In()
    {
        // SetStoryMode reads this flag to learn that the cover tweens below were passed while its
        // list was still empty.
        IsInRequest = true;
        ForceChangeShopState(targetShopType);
        // The slide and the rise run as steps of their own, alongside the refresh; the waits
        // further down only join them, so the opening lasts as long as the slowest of the three.
        var slide = StartStep(Slide(isIn: true));
        PlayTweens(coverTweens, TweenType.In);
        var rise = StartStep(PlayTweenAndWait(anim));
        var isListed = false;
        yield return ShopFlows.RefreshCatalogue(result => isListed = result);
        yield return slide;
        yield return rise;

        if (isListed)
            yield return ShowTarget();
        (IsOpen, IsInRequest) = (true, false);
        // This has to follow the change of IsOpen to true, because _Out ends at once on a shop
        // that is not open.
        if (!isListed)
            GiveUp();
    }

    protected override Step _Out()
    {
        // A second close during the slide, or one before the opening has ended, does nothing.
        if (!IsOpen || IsOutRequest)
            yield break;
        IsOutRequest = true;
        customDragScrollView.VerticalScrollView = null;
        Sound.Manager.PlayModalSE();
        PlayTweens(coverTweens, TweenType.Out);
        yield return Slide(isIn: false);

        // The contents go only after the slide, so that the page does not empty while still in
        // view. The callback then runs before the flags drop, so it still finds IsOpen true.
        DisableAllBatches();
        EmptyLists();
        OnExitFinished?.Invoke();
        IsOpen = IsOutRequest = false;
    }

    /// <summary>The law asks for this page to be shown once to those who pay in yen.</summary>
    internal static void OpenSettleFundamentalLaw()
    {
        if (!ShopCatalog.IsJPYStore || Home.SaveData.Home.Manager.GetFundSettleUrlOpen())
            return;
        UserConfigs.SetJPYMode(1);
        new UserSetConfig { post_data = { user_config = [new() { id = ConfigTypeId.JpyMode, value = 1 }] } }.Send();
        // The flag is set and saved before the page opens, and it is what makes the check at the
        // top return next time.
        Home.SaveData.Home.Manager.SetFundSettleUrlOpen();
        Home.SaveData.Home.Manager.Save();
        DeviceApp.OpenURLWithApp(UrlConfigs.GetServerUrl(ServerUrlType.PaymentLaw));
    }

    private Step Enter(int shop_item_id)
    {
        goRoot.IsActive = true;
        targetShopItemId = shop_item_id;
        return In();
    }

    private Step Slide(bool isIn)
    {
        // The home moves the roots itself, having been given them in Initialize.
        if (scene != null)
        {
            yield return scene.TweenHomeShop(isIn);
            yield break;
        }

        if (isIn)
            SetY(initialY);
        var slide = isIn
            ? TweenHomeShop.Begin(Node, transRoots, SlideSeconds, 0, TweenHomeShop.TweenType.ActiveForStart)
            : TweenHomeShop.Begin(Node, transRoots, SlideSeconds, initialY, TweenHomeShop.TweenType.DeactiveForFinish);
        yield return Wait.While(() => slide.Enabled);
    }

    /// <summary>
    /// Undoes an opening whose catalogue could not be fetched: the target is forgotten and the shop
    /// closes again.
    /// </summary>
    private void GiveUp()
    {
        (targetShopType, targetShopItemId) = (ShopType.None, NoItem);
        StartStep(Out());

        // The home has already put its other tabs away, and would be left blank.
        if (scene == null)
            return;
        SceneHome.OpenFeature();
        Home_Anime.HomeFooterAnime.Instance.OrNull()?.Init(SceneHome.SceneOption.eMode.HOME);
    }

    private Step ShowTarget()
    {
        // An item takes precedence over a type: its server type is turned into the tab that holds
        // it. Ids of 0 or below, NoItem among them, leave the type as it was.
        if (targetShopItemId > 0)
            targetShopType = ShelfOf(ShopCatalog.GetShopTypeByShopItemId(targetShopItemId)).Type;
        UpdateSaleBatches();
        UpdateShopView(targetShopType);

        // These come one after another, each waiting for the last to end, so that the offer wall,
        // the quest notice and the law page do not open together.
        yield return ShopFlows.ShowOfferWall(Kind.ShopTransition, Node);
        yield return ShopFlows.OpenShopBuyQuestAchieved();
        OpenSettleFundamentalLaw();
    }
}
