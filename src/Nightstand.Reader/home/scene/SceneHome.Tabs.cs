using Nightstand.Reader.Home_Anime;
using static Nightstand.Reader.Home.SceneHome.SceneOption;
using ShopPage = Nightstand.Reader.Shop_Anime.ShopType;

namespace Nightstand.Reader.Home;

// The ways in and out of the five tabs, and what other screens may ask of them.
partial class SceneHome
{
    private readonly List<Node> transShopTweens = [];
    private readonly List<Node> transHomeTweens = [];

    /// <summary>The home is on My list: a story or comic left from there comes back to it, not to its series.</summary>
    internal static bool IsOnMyList => HomeFooterAnime.NowMode == eMode.MY_LIST;

    private static SceneHome? Ready => IsReadyInstance ? _instance : null;

    public static void OpenFeature()
    {
        CloseShop();
        CloseSetting();
        _instance?.OpenFeatureView();
    }

    /// <summary>
    /// Opens the tab as its button does, unless it is lit and its screen shows. The shop comes back on the page it was left on,
    /// which its button would not give.
    /// </summary>
    public static void ReturnToTab(eMode tab, ShopPage shopPage)
    {
        if (Ready is not { } home)
            return;
        if (tab == eMode.SHOP && home.Shows(tab))
            home.shopMain.ShowPage(shopPage);
        else if (tab == eMode.SHOP)
            SelectShop(shopPage);
        else if (!home.Shows(tab))
            HomeFooterAnime.Instance?.Open(tab);
    }

    public static void OpenBooks() => Ready?.OpenBooksList();

    public static void CloseBooks() => Ready?.CloseBooksListView();

    public static void OpenMyList() => Ready?.OpenMyListView();

    public static void CloseMyList() => Ready?.CloseMyListView();

    public static void OpenSetting()
    {
        if (Ready is not { } home)
            return;
        home.OpenSettingView();
        HomeFooterAnime.Instance?.Init(eMode.SETTINGS);
    }

    public static void CloseSetting() => Ready?.CloseSettingView();

    public static void OpenShop(Network.ShopType type) => SelectShop(type switch
    {
        Network.ShopType.Key => ShopPage.Path,
        Network.ShopType.Diamond => ShopPage.Dia,
        _ => ShopPage.Special,
    });

    public static void OpenShop(int shopItemId) => _instance?.OpenShopView(shopItemId);

    public static void OpenShopPage(ShopPage page) => SelectShop(page);

    public static void OpenTapjoy() => SelectShop(ShopPage.Free);

    public static void OpenFreeShop() => _instance?.OpenShopView(ShopPage.Free);

    /// <returns>Whether the shop was open.</returns>
    public static bool CloseShop() => _instance?.CloseShopView() ?? false;

    public static void UpdateShopView()
    {
        if (_instance?.shopMain is not { IsOpen: true } shop)
            return;
        shop.UpdateAllItemsView();
        shop.UpdateSaleBatches();
    }

    public static void DoSaleThumbnailsChangeAnimation() => _instance?.homeMainAnime.DoSaleThumbnailsChange();

    public static void UpdateThumbnailsBatch(int seriesId) => _instance?.homeMainAnime.UpdateThumbnailsBatch(seriesId);

    public static void UpdateMyListStill() => _instance?._UpdateMyListStill();

    /// <summary>Registers what shows only while the shop is open.</summary>
    public void AddShopTweenTransform(IEnumerable<Node> nodes) => transShopTweens.AddRange(nodes);

    /// <summary>Registers what shows only on the home tab.</summary>
    public void AddHomeTweenTransform(IEnumerable<Node> nodes) => transHomeTweens.AddRange(nodes);

    public Step TweenHomeShop(bool bShop)
    {
        transShopTweens.ForEach(node => SetActive(node, bShop));
        yield break;
    }

    /// <summary>The tabs do not follow a sideways swipe.</summary>
    public void OnMoveX(float deltaX, float duration, bool bFinish) { }

    private static void SelectShop(ShopPage page)
    {
        HomeFooterAnime.Instance?.Init(eMode.SHOP);
        _instance?.OpenShopView(page);
    }

    private bool Shows(eMode tab) => HomeFooterAnime.NowMode == tab && tab switch
    {
        eMode.HOME => shownTab == eMode.HOME,
        eMode.MY_BOOKSHLEF => booksListMain.IsOpen,
        eMode.MY_LIST => myListMain.IsOpen,
        eMode.SETTINGS => settingMain.IsOpen,
        eMode.SHOP => shopMain is { IsOpen: true, IsOutRequest: false },
        _ => false,
    };

    private void OpenFeatureView() => StartStep(ProcessOpenFeature());

    private void OpenBooksList() => StartStep(ProcessOpenBooksList());

    private void OpenMyListView() => StartStep(_OpenMyListView());

    private void OpenSettingView() => StartStep(ProcessOpenSetting());

    private void OpenShopView(ShopPage page) => StartStep(ProcessOpenShop(page, NoId));

    private void OpenShopView(int shopItemId) => StartStep(ProcessOpenShop(ShopPage.Special, shopItemId));

    private void CloseBooksListView()
    {
        if (booksListMain.IsOpen)
            booksListMain.CloseBookList();
    }

    private void CloseMyListView() => myListMain.CloseMyList();

    private void CloseSettingView()
    {
        if (settingMain.IsOpen)
            settingMain.CloseSetting();
    }

    private bool CloseShopView()
    {
        if (shopMain is not { IsOpen: true, IsOutRequest: false })
            return false;
        shopMain.CloseShop();
        return true;
    }

    private void _UpdateMyListStill()
    {
        HomeFooterAnime.Instance?.UpdateBatch(eMode.MY_LIST);
        if (!IsOnMyList)
            return;
        myListMain.SetPhotoView();
        myListMain.SetPhotoNum();
    }
}
