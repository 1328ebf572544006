/*
 * Switches the bookshelf home between its two views and rebuilds them when the polled data
 * changes. Header and footer raise static events that OnEnable ties to the methods here, so a tab
 * press ends in OpenHome or OpenBookshelf. Both go through BeforeView, which closes the shop and
 * settings, resets the scrolling and drops outdated content, and then fill what needs building.
 * Initialize comes before that: it activates one carousel design and opens the view named by
 * SceneHome.Option.Mode.
 */
using Nightstand.Reader.Home.Modal;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;
using static Nightstand.Reader.Home.SceneHome.SceneOption;

namespace Nightstand.Reader.Home.Controller;

/// <summary>
/// The root of the bookshelf home: the home view with its genre rows and the bookshelf view take turns between the header and the
/// footer. Each view has a carousel in each of two designs; the server's setting picks the design.
/// </summary>
public sealed partial class HomeMain : BehaviourBase
{
    private bool _started;

    public static event Action? ResetBannerView;

    public static event Action? ResetBookView;

    public HomeHeaderController? Header => mHeaderCtrl.OrNull();

    public HomeFooterController? Footer => mFooterCtrl.OrNull();

    public BookViewController? BookView => mBookViewCtrl.OrNull();

    public MyBookshelfViewController? BookshelfView => mMyBookshelfCtrl.OrNull();

    public BannerViewController? HomeBanners => Pick(mHomeBannerViewCtrl, mHomeBannerViewCtrlTypeB);

    public BannerViewController? BookshelfBanners => Pick(mMyBookshelfBannerViewCtrl, mMyBookshelfBannerViewCtrlTypeB);

    public bool Started => _started;

    /// <summary>
    /// A missing part counts as ready, so that waiting for the home can't hang on something that
    /// isn't there.
    /// </summary>
    public bool IsReady => PartsReady && (BookView is not { } view || view.IsReady) && (HomeBanners is not { } banners || banners.IsReady);

    public bool IsReadyBookshelf =>
        PartsReady && (BookshelfView is not { } view || view.IsReady) && (BookshelfBanners is not { } banners || banners.IsReady);

    private bool PartsReady => (Footer is not { } footer || footer.IsReady) && (Header is not { } header || header.IsReady);

    public void Initialize()
    {
        // Pick reads the same setting, so HomeBanners and BookshelfBanners give the carousels made
        // active here.
        var typeB = SystemConfigs.IsChangedAdDesign;
        foreach (var standard in (ReadOnlySpan<BannerViewController?>)[mHomeBannerViewCtrl, mMyBookshelfBannerViewCtrl])
            SetActive(standard.OrNull()?.Node, !typeB);
        foreach (var changed in (ReadOnlySpan<BannerViewController?>)[mHomeBannerViewCtrlTypeB, mMyBookshelfBannerViewCtrlTypeB])
            SetActive(changed.OrNull()?.Node, typeB);
        Footer?.Initialize();
        Header?.Initialize();
        switch (SceneHome.Option.Mode)
        {
            case eMode.HOME:
                OpenHome(false);
                break;
            case eMode.MY_BOOKSHLEF:
                OpenBookshelf();
                break;
        }
    }

    public void OpenHome(bool is_quest_enter)
    {
        SetActive(BookView?.Node, true);
        SetActive(BookshelfView?.Node, false);
        // Has to come before the checks below: if newer data has arrived it resets IsInitialized,
        // and the view is then rebuilt within this same opening.
        BeforeView();
        if (HomeBanners is { Initialized: false } banners)
        {
            StartStep(banners.CoSetupBannerView());
            // Marked when the setup starts, not when it ends, so that opening the view again
            // meanwhile doesn't start a second one.
            banners.Initialized = true;
        }
        if (BookView is { IsInitialized: false } view)
            view.Initialize();
        if (is_quest_enter)
            StartStep(EnterQuestModal());
        SceneHome.Option.Mode = eMode.HOME;
    }

    /// <summary>
    /// Swaps the views at once, while the content follows from CoOpenBookShelf when the
    /// recommendations have been fetched.
    /// </summary>
    public void OpenBookshelf()
    {
        SetActive(BookshelfView?.Node, true);
        SetActive(BookView?.Node, false);
        StartStep(CoOpenBookShelf());
    }

    /// <summary>
    /// Leaves SceneHome.Option.Mode alone, so it still names the view opened last.
    /// </summary>
    public void HomeViewInactive()
    {
        SetActive(BookView?.Node, false);
        SetActive(BookshelfView?.Node, false);
    }

    /// <summary>Throws away what was built from older data once the poller has brought newer; the next opening rebuilds it.</summary>
    public void UpdateViewsFromChachedData()
    {
        if (!InGamePollingManager.IsHomeChacheUpdated && !InGamePollingManager.IsBookMetaChachedUpdated)
            return;
        // Both views are cleared, not just the one being opened, because they share the two flags
        // reset at the end. Clearing one alone would leave the other with old content and nothing
        // to tell it so.
        HomeBanners?.ClearAllBanners();
        BookshelfBanners?.ClearAllBanners();
        if (BookView is { } view)
        {
            view.ClearGenres();
            view.ClearOtherGenre();
            view.IsInitialized = false;
        }
        if (BookshelfView is { } shelf)
        {
            shelf.ClearFavoriteGrid();
            shelf.ClearRecommendGrid();
            shelf.Initialized = false;
        }
        InGamePollingManager.IsHomeChacheUpdated = InGamePollingManager.IsBookMetaChachedUpdated = false;
    }

    public static void ResetBannerScrollView() => ResetBannerView?.Invoke();

    public static void ResetBookScrollView() => ResetBookView?.Invoke();

    public void OpenQuest()
    {
        // No quest data and an empty list are treated alike: the reader asked for quests, so a
        // modal says that there are none.
        if (InGamePollingManager.HomeDataChache?.GetUnAchievedQuestList() is not { Count: > 0 } quests)
        {
            ModalManager.OpenNonQuestModal();
            return;
        }
        var modal = ModalManager.GetQuestModal();
        modal.QuestData = quests;
        StartStep(modal.In());
    }

    /// <summary>Opens the quest list by itself, at most once in each period of the server's setting.</summary>
    public Step EnterQuestModal()
    {
        var now = GameTimer.Now;
        var stored = SaveData.Home.Manager.GetOpenQuestModalLastTime();
        // A stored time that can't be parsed counts as due. With a period of 3600 seconds and a
        // last opening at 10:00, a visit at 10:59 stops here and one at 11:00 goes on.
        if (Base.TryParseTime(stored, out var last) && now < last.AddSeconds(SystemConfigs.QuestRepopTime))
            yield break;
        if (InGamePollingManager.HomeDataChache?.GetUnAchievedQuestList() is not { Count: > 0 } quests)
            yield break;
        var modal = ModalManager.GetQuestModal();
        modal.QuestData = quests;
        yield return modal.In();
        // Stored only after the list has been shown, so a visit without open quests doesn't use up
        // the period. The time is read afresh, since In may have taken a while.
        SaveData.Home.Manager.SetOpenQuestModalLastTime(Base.DateTimeToStr(GameTimer.Now));
        SaveData.Home.Manager.Save();
    }

    public static void ShowKeyRecoveryTime(double seconds)
    {
        // The timer shows only below the key limit and with time left: with a limit of 5, a reader
        // holding 5 keys sees none.
        HomeHeaderController.SetRecoveryActive(KeyParam.TotalKey < SystemConfigs.KeyRecoveryMax && seconds > 0);
        HomeHeaderController.SetRecoveryTimeTxt(seconds);
    }

    protected override void OnEnable()
    {
        // These events are static and would keep calling a disabled home. OnDisable removes the
        // same handlers, so one added here needs its counterpart there.
        HomeHeaderController.QuestBtn_Callback += OpenQuest;
        HomeHeaderController.KeyBtn_Callback += SceneHome.OpenShop;
        HomeHeaderController.DiaBtn_Callback += SceneHome.OpenShop;
        HomeFooterController.HomeButton_Event += OpenHome;
        HomeFooterController.BookshelfButton_Event += OpenBookshelf;
        HomeFooterController.SettingButton_Event += SceneHome.OpenSetting;
    }

    protected override void OnDisable()
    {
        HomeHeaderController.QuestBtn_Callback -= OpenQuest;
        HomeHeaderController.KeyBtn_Callback -= SceneHome.OpenShop;
        HomeHeaderController.DiaBtn_Callback -= SceneHome.OpenShop;
        HomeFooterController.HomeButton_Event -= OpenHome;
        HomeFooterController.BookshelfButton_Event -= OpenBookshelf;
        HomeFooterController.SettingButton_Event -= SceneHome.OpenSetting;
    }

    protected override void OnStart() => _started = true;

    protected override void Update()
    {
        if (_started)
            ShowKeyRecoveryTime(KeyRecoveryManager.RecoveryTime);
    }

    private static BannerViewController? Pick(BannerViewController? standard, BannerViewController? typeB) =>
        (SystemConfigs.IsChangedAdDesign ? typeB : standard).OrNull();

    private void BeforeView()
    {
        SceneHome.CloseShop();
        SceneHome.CloseSetting();
        ResetBannerScrollView();
        ResetBookScrollView();
        UpdateViewsFromChachedData();
    }

    private Step CoOpenBookShelf()
    {
        Loading.On();
        List<OrderedId> recommends = [];
        // The shop and settings stay open during this wait, because BeforeView, which closes them,
        // runs only afterwards.
        yield return MyBookshelfViewController.FetchRecommends(fetched => recommends = fetched);
        BeforeView();
        if (BookshelfBanners is { Initialized: false } banners)
        {
            StartStep(banners.CoSetupBannerView());
            banners.Initialized = true;
        }
        // Runs at every opening, unlike the home view's Initialize, because the recommendations
        // have just been fetched anew.
        BookshelfView?.Initialize(recommends);
        // Changed only after the wait, so until then the mode still names the view opened before.
        SceneHome.Option.Mode = eMode.MY_BOOKSHLEF;
        Loading.Off();
    }
}
