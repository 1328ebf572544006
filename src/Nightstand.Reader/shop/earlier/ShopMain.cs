/*
 * Runs one shop screen from opening to closing. Both OpenShop overloads show the root and start
 * Enter, which fetches the catalogue, settles the tab and then waits for In. _In binds the tabs,
 * starts the banners, free points and chosen list loading and plays the entrance; _Out empties the
 * lists, plays the exit and unbinds the tabs. ItemType records the current tab, and Tabs, ListOf
 * and CatalogueType translate it into controls and server types. List tabs, CloseShop and
 * UpdateItemViews act only while _isOpen is true.
 */
using Nightstand.Reader.Shop_Anime;
using static Nightstand.Reader.LocalizeManager;

namespace Nightstand.Reader.Shop;

/// <summary>The earlier shop: the live shop's four tabs, a banner carousel above them, and the free points on the screen itself.</summary>
public sealed partial class ShopMain : MainBase
{
    /// <summary>
    /// Holds each screen from OnCreate until OnDestroy, which lets the static IsShown ask them all;
    /// the removal keeps a destroyed screen from being queried or kept in memory.
    /// </summary>
    private static readonly HashSet<ShopMain> instances = [];

    /// <summary>
    /// _isOpen turns true at the very end of _In, after the entrance and the offer wall, and false
    /// near the end of _Out. bAdjustBunnerPosition makes the banner area move at most once per
    /// screen.
    /// </summary>
    private bool _started, _isOpen, bAdjustBunnerPosition;
    private List<Tween> coverTweens = [];
    private Dictionary<ShopTab, Tween> batchSaleAnims = [];
    private Action? _onEnterFinished, _onExitFinished;

    /// <summary>
    /// The numbers are indexes into Tabs, and BindTabs pairs the two by order, so a new or moved
    /// value needs the same change in Tabs and in the label keys of OnCreate.
    /// </summary>
    public enum eTabType
    {
        SPECIAL = 0,
        DIA = 1,
        PATH = 2,
        FREE = 3,
    }

    public override string ViewName => "ショップ画面";

    public eTabType ItemType { get; private set; }

    /// <summary>An earlier shop is on screen, or coming or going, over the home and its header.</summary>
    public static bool IsShown =>
        instances.Any(shop => shop.Node.IsActiveInTree && (shop._isOpen || shop.IsInRequest || shop.IsOutRequest));

    public bool Started => _started;

    public bool IsOpen => _isOpen;

    public bool IsInRequest { get; private set; }

    public bool IsOutRequest { get; private set; }

    public Action? OnEnterFinished { set => _onEnterFinished = value; }

    public Action? OnExitFinished { set => _onExitFinished = value; }

    public Action? OnBeforeExit { get; set; }

    /// <summary>The carousel of the design that the server has chosen.</summary>
    public ShopBunnerView ActiveBanners => SystemConfigs.IsChangedAdDesign ? mBannerViewCtrlTypeB : mBannerViewCtrl;

    /// <summary>
    /// Key and any type not named here get the paths list, so UpdateItemView rejects other types
    /// before it asks.
    /// </summary>
    public ShopItemsView ListOf(Network.ShopType type) => type switch
    {
        Network.ShopType.Special => mSpecialsViewCtrl,
        Network.ShopType.Diamond => mDiamondViewCtrl,
        _ => mPathsViewCtrl,
    };

    private Node mRoot => Node;

    private ShopItemsView[] Lists => [mSpecialsViewCtrl, mDiamondViewCtrl, mPathsViewCtrl];

    private ShopTab[] Tabs => [mTabSpecialToggle, mTabDiamondToggle, mTabPathsToggle, mTabFreeToggle];

    public void OpenShop(eTabType type)
    {
        SetActive(mRoot, true);
        ItemType = type;
        // -1 stands for no item: Enter looks up a tab only for ids above zero, so the ItemType set
        // above is kept.
        StartStep(Enter(-1));
    }

    public void OpenShop(int shop_item_id)
    {
        SetActive(mRoot, true);
        // The tab is not known yet; Enter derives it from the item id once the catalogue has
        // arrived.
        StartStep(Enter(shop_item_id));
    }

    public void Initialize() => SetActive(mRoot, false);

    public void CloseShop()
    {
        // _isOpen is still false during the entrance, so a request to close then is dropped, not
        // queued.
        if (_isOpen)
            StartStep(Out());
    }

    /// <summary>Over a story: a cover behind the screen, no banners, and a close button of its own.</summary>
    public void SetStoryMode()
    {
        SetActive(goBannerArea, false);
        SetActive(goScreenCoverAnime, true);
        UseCloseButton();
        // PlayBoth runs these tweens beside the screen's own; without story mode the list stays
        // empty.
        if (goScreenCoverAnime != null)
            coverTweens = goScreenCoverAnime.GetAllInChildren<Tween>(includeInactive: true);
    }

    /// <summary>Makes the close button, and Escape, close the screen once.</summary>
    public void UseCloseButton() => buttonCloseForAdv.SetButtonListener(CloseShop, bOneShot: true);

    public void UpdateItemViews()
    {
        // The free tab has no catalogue type and is skipped here, as is any refresh asked for
        // during a transition.
        if (_isOpen && !IsInRequest && !IsOutRequest && CatalogueType(ItemType) is { } type)
            StartStep(UpdateItemView(type));
    }

    /// <summary>Shows and starts the badge of each tab that has a sale on; a badge already shown is left as it is.</summary>
    public void UpdateSaleBatches()
    {
        foreach (var record in Manager.Instance.ShopTypeList.Where(record => record.IsExistSaleItem))
        {
            var tab = record.id switch
            {
                Network.ShopType.Key => mTabPathsToggle,
                Network.ShopType.Diamond => mTabDiamondToggle,
                Network.ShopType.Special => mTabSpecialToggle,
                _ => null,
            };
            // Restarting a pulse that is already beating would make the badge jump back to its
            // first size.
            if (tab is null || tab.SaleBadge.IsActive)
                continue;
            tab.SetSaleActive(true);
            batchSaleAnims[tab].Restart();
        }
    }

    public void DisableAllBathces()
    {
        foreach (var (tab, pulse) in batchSaleAnims)
        {
            // The pulse is stopped before it is sampled at 0, which returns the badge to its
            // resting scale; otherwise one stopped at 1.07 times its size would stay enlarged.
            pulse.Enabled = false;
            pulse.Sample(0);
            tab.SetSaleActive(false);
        }
    }

    /// <summary>Whether the tab's sale badge is shown and pulsing.</summary>
    public bool IsSaleBadgeOn(eTabType type) =>
        Tabs[(int)type] is var tab && batchSaleAnims.TryGetValue(tab, out var pulse) && tab.SaleBadge.IsActive && pulse.Enabled;

    /// <summary>Turns the tab's toggle on and the others off, with notice; a value out of range changes no toggle.</summary>
    public void ForceChangeShopState(eTabType type)
    {
        if (type is >= eTabType.SPECIAL and <= eTabType.FREE)
        {
            var chosen = Tabs[(int)type];
            // The notices reach OnChangedTab, where the chosen tab shows its page and the others
            // hide theirs. Before _isOpen is true the list tabs ignore them, which is why _In sets
            // the lists itself.
            chosen.Set(true, notify: true);
            foreach (var tab in Tabs.Where(tab => tab != chosen))
                tab.Set(false, notify: true);
        }
        ItemType = type;
    }

    public void SetPossesionFreePoint(long points) =>
        SetText(mFreePointLbl, string.Format(GetUi("MODAL_STATUS_FREE"), points));

    public void SetFreePointRate(long cost, long gain) =>
        SetText(mConversionRateLbl, string.Format(GetUi("MODAL_LABEL_CONVERSIONRATE"), cost, gain));

    protected override void OnCreate()
    {
        SetActive(SystemConfigs.IsChangedAdDesign ? mBannerViewCtrl : mBannerViewCtrlTypeB, false);
        SetActive(ActiveBanners, true);
        SetActive(mFreeAreaObj, false);
        // Arm is shared with the free tab: each button ignores further presses until its flow, run
        // on this screen, has ended.
        FreePointViewAnime.Arm(this, mUpdateButton, UpdateFreeView);
        FreePointViewAnime.Arm(this, mConvertInfoButton, OnClick_ConvertInfoButton);
        FreePointViewAnime.Arm(this, mEarnButton, FreePointViewAnime.EnterOfferWall);
        foreach (var (tab, key) in Tabs.Zip(["BUT_ITEM_SPECIAL", "BUT_ITEM_DIAMOND", "BUT_ITEM_KEY", "BUT_ITEM_FREE"]))
            tab.SetText(GetUi(key));
        mUpdateButton.SetText(GetUi("BUT_FREE_UPDATE"));
        mConvertInfoButton.SetText(GetUi("BUT_FREE_CONVERTINTO"));
        mEarnButton.SetText(GetUi("BUT_FREE_EARN"));
        SetText(mFreePointStatusTitleLbl, GetUi("MODAL_TITLE_FREE"));
        // Each pulse takes the badge's present scale as its resting size. The free tab gets no
        // entry, so IsSaleBadgeOn is false for it.
        batchSaleAnims = new[] { mTabSpecialToggle, mTabDiamondToggle, mTabPathsToggle }.ToDictionary(tab => tab, Pulse);
        _started = _isOpen = IsInRequest = IsOutRequest = false;
        instances.Add(this);
    }

    protected override void OnStart()
    {
        base.OnStart();
        _started = true;
    }

    protected override void OnDestroy()
    {
        instances.Remove(this);
        (_onEnterFinished, _onExitFinished, OnBeforeExit) = (null, null, null);
        base.OnDestroy();
    }

    protected override Step _In()
    {
        SetActive(mFreeAreaObj, false);
        IsInRequest = true;
        BindTabs(live: true);
        // Opening a shop that is already open only changes the tab, through the toggle handlers,
        // with no second entrance, sound or offer wall.
        if (_isOpen)
        {
            ForceChangeShopState(ItemType);
            IsInRequest = false;
            Loading.Off();
            yield break;
        }
        foreach (var list in Lists)
            list.Clear();
        if (ActiveBanners is { } banners)
        {
            SetActive(banners, false);
            banners.Clear();
            banners.ResetScrollView();
        }
        // Neither step is waited for, so the entrance can play while banners and points are still
        // loading.
        StartStep(UpdateBannerView(ActiveBanners));
        StartStep(SetttingFreeView());
        Loading.Off();

        ForceChangeShopState(ItemType);
        if (CatalogueType(ItemType) is { } type)
        {
            StartStep(UpdateItemView(type));
            foreach (var list in Lists)
                SetActive(list, list == ListOf(type));
            SetActive(mFreeAreaObj, false);
        }
        else
        {
            SetActive(mFreeAreaObj, true);
            foreach (var list in Lists)
                SetActive(list, false);
        }

        UpdateSaleBatches();
        Sound.Manager.PlayModalSE();
        yield return PlayBoth(TweenType.In);
        // The callback runs while _isOpen is still false, so calling CloseShop from inside it does
        // nothing.
        _onEnterFinished?.Invoke();
        ShopMainAnime.OpenSettleFundamentalLaw();
        yield return ShopFlows.ShowOfferWall(Ad.Placement.Kind.ShopTransition, Node);
        (_isOpen, IsInRequest) = (true, false);
    }

    protected override Step _Out()
    {
        IsOutRequest = true;
        if (!_isOpen)
        {
            IsOutRequest = false;
            yield break;
        }
        // This hook runs while the items are still listed; _onExitFinished comes after the tweens,
        // but before _isOpen and IsOutRequest are cleared.
        OnBeforeExit?.Invoke();
        foreach (var list in Lists)
            list.Clear();
        Sound.Manager.PlayModalSE();
        yield return PlayBoth(TweenType.Out);
        _onExitFinished?.Invoke();
        DisableAllBathces();
        (_isOpen, IsOutRequest) = (false, false);
        BindTabs(live: false);
    }

    protected override void OnFinishOut() => SetActive(mRoot, false);

    // The sale badges beat gently while shown.
    private static Tween Pulse(ShopTab tab) => tab.SaleBadge.Add(new TweenScale
    {
        From = tab.SaleBadge.Scale,
        To = tab.SaleBadge.Scale * 1.12f,
        Duration = 0.6f,
        Curve = Curve.EaseInOut,
        Loop = TweenLoop.PingPong,
        Enabled = false,
    });

    /// <summary>
    /// Null means the tab has no catalogue, which is how the callers tell the free tab from the
    /// three that list items.
    /// </summary>
    private static Network.ShopType? CatalogueType(eTabType tab) => tab switch
    {
        eTabType.SPECIAL => Network.ShopType.Special,
        eTabType.DIA => Network.ShopType.Diamond,
        eTabType.PATH => Network.ShopType.Key,
        _ => null,
    };

    // The screen's own tweens and, over a story, the cover's run side by side; the screen's are waited for first.
    private Step PlayBoth(int group)
    {
        // Starting the cover's step before waiting for the screen's makes the two overlap: with
        // 0.3 s for the screen and 0.5 s for the cover, the whole takes about 0.5 s, not 0.8 s.
        var cover = StartStep(PlayTweensAndWait(coverTweens, group));
        yield return PlayTweensAndWait(mViewAnimeObj.GetAll<Tween>(), group);
        yield return cover;
    }

    private Step Enter(int shop_item_id)
    {
        Loading.On();
        try
        {
            var result = eResult.NONE;
            ShopCatalog.GetShopList(outcome => result = outcome);
            // Polling the captured result works whether the catalogue answers at once or some
            // frames later.
            yield return Wait.While(() => result == eResult.NONE);
            // A failed fetch leaves before In and the quest step, yet still passes through the
            // finally block that ends the loading display.
            if (result == eResult.FAILED)
            {
                IsInRequest = false;
                yield break;
            }
            if (shop_item_id > 0)
            {
                ItemType = ShopCatalog.GetShopTypeByShopItemId(shop_item_id) switch
                {
                    Network.ShopType.Diamond => eTabType.DIA,
                    Network.ShopType.Key => eTabType.PATH,
                    _ => eTabType.SPECIAL,
                };
            }
            yield return In();
        }
        finally
        {
            // Also when the opening is cut short: nothing else would take the screen down.
            Loading.OffPlain();
        }
        yield return ShopFlows.OpenShopBuyQuestAchieved();
    }

    /// <summary>Each tab's toggle gets its one handler while the screen is live, and one that does nothing otherwise.</summary>
    private void BindTabs(bool live)
    {
        // The pairs are made by order, Tabs against the enum's values, and each handler captures
        // its own tab and type.
        foreach (var (tab, type) in Tabs.Zip(Enum.GetValues<eTabType>()))
        {
            var toggle = tab.Node.Get<Toggle>()!;
            toggle.Changed.Set(live ? () => OnChangedTab(type, toggle.Value) : static () => { });
        }
    }

    private void OnChangedTab(eTabType type, bool isOn)
    {
        // The free tab is handled before the _isOpen test, so it reacts during the entrance too,
        // while list tabs wait until the shop is open.
        if (CatalogueType(type) is not { } listed)
        {
            SetActive(mFreeAreaObj, isOn);
            if (isOn)
            {
                ItemType = eTabType.FREE;
                StartStep(UpdateFreeView());
            }
            return;
        }
        if (!_isOpen)
            return;
        SetActive(ListOf(listed), isOn);
        if (isOn)
        {
            // ItemType is written only when a tab turns on, so the off notices from the other tabs
            // cannot overwrite it.
            ItemType = type;
            StartStep(UpdateItemView(listed));
        }
    }

    private Step UpdateItemView(Network.ShopType type)
    {
        if (type is not (Network.ShopType.Special or Network.ShopType.Diamond or Network.ShopType.Key))
            yield break;
        var list = ListOf(type);
        list.Clear();
        // Both kinds of entry share one order by asc_order; the sort is stable, so on a tie those
        // from GetShopItemInfoList stay ahead of the free ones.
        var entries = ShopCatalog.GetShopItemInfoList(type).Concat(ShopCatalog.GetFreeShopItemInfoList(type) ?? [])
            .OrderBy(entry => entry.ShopItem.asc_order).ToArray();
        if (type == Network.ShopType.Special)
        {
            // With nothing special to sell the tab itself disappears, and arranging the stack
            // again closes the gap it leaves.
            SetActive(mTabSpecialToggle, entries.Length > 0);
            mTabGrid.Node.Get<Stack>()?.Arrange();
            if (entries.Length == 0)
            {
                list.Reposition();
                yield break;
            }
        }
        SetActive(list, true);
        list.Initialize(entries, OnPurchase);
        // Items are added only once the list reports ready, and the line measure and repositioning
        // follow so that they work on the filled list.
        yield return Wait.Until(list.IsReady);
        list.AddItems();
        list.CalculateGridMaxLine(Home.Controller.ScreenShape.Width);
        list.Reposition();
    }

    private Step UpdateBannerView(ShopBunnerView? carousel)
    {
        // Story mode switches the banner area off, and this test then spares the loading of a
        // carousel nobody would see.
        if (carousel == null || goBannerArea is { IsActive: false })
            yield break;
        SetActive(carousel, false);
        carousel.Clear();
        SetActive(carousel, true);
        carousel.Initialize(Manager.Instance.BannerList.OrderBy(banner => banner.asc_order).ToList(), OnClick_Banner);
        if (!bAdjustBunnerPosition)
        {
            if (anchorTop != null && goBannerArea?.Parent is { } page)
            {
                yield return null;
                yield return Wait.While(() => anchorTop.Enabled);
                var top = WidgetBounds.Of(carousel.Node, page, includeInactive: true).Top;
                // Only a positive rise moves the area. With the anchor at 600, a BannerRoom of 20
                // and the banners' top at 500, it goes up by 80; with the top at 590 the result is
                // -10 and it stays put.
                var rise = anchorTop.Node.Position.Y - BannerRoom - top;
                if (rise > 0)
                    goBannerArea.Position += new Vector2(0, rise);
            }
            bAdjustBunnerPosition = true;
        }
        yield return Wait.Until(carousel.IsReady);
    }
}
