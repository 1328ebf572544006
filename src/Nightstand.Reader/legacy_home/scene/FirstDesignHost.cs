using Nightstand.Reader.Home.Modal;
using Nightstand.Reader.Home_Anime;
using static Nightstand.Reader.Home.Controller.HomeFooterController;
using static Nightstand.Reader.Home.SceneHome.SceneOption;
using ShopPage = Nightstand.Reader.Shop_Anime.ShopType;

namespace Nightstand.Reader.Home.Controller;

/// <summary>
/// Shows the bookshelf home over the live home, in place of its header, footer and feed, and wires what that home leaves to its host.
/// The shop, settings, album and story are the live home's. A story started from it comes back to it.
/// </summary>
public sealed class FirstDesignHost : UIBase
{
    private static FirstDesignHost? _instance;

    /// <summary>The live home's tab when the design opened, and the shop's page, given back when it closes.</summary>
    private static (eMode Tab, ShopPage ShopPage) live;

    private HomeMain home = null!;
    private Help.HelpMain help = null!;
    private bool hasWallet;
    private eButtonMode beneathHelp = eButtonMode.HOME;
    private bool wasShopOpen;

    public static FirstDesignHost? Instance => _instance.OrNull();

    /// <summary>Kept across scenes, so that the home comes back to this design after a story.</summary>
    public static bool IsWanted { get; private set; }

    public HomeMain Home => home;

    public Help.HelpMain HelpScreen => help;

    /// <summary>Opens the design over the live home; false without one.</summary>
    public static bool Open()
    {
        if (SceneHome.Instance is not { } scene)
            return false;
        if (!IsWanted)
            live = (HomeFooterAnime.NowMode, Shop_Anime.ShopMainAnime.Instance.OrNull()?.CurrentShopType ?? ShopPage.Special);
        IsWanted = true;
        if (Instance is null)
            Instantiate(Template, scene.Node);
        return true;
    }

    /// <summary>
    /// Back to the live home, as it was left: the design closes the live shop and settings behind itself, and may have left either
    /// lit with nothing showing.
    /// </summary>
    public static void Close()
    {
        IsWanted = false;
        if (Instance is not { } host)
            return;
        host.Node.Destroy();
        SceneHome.ReturnToTab(live.Tab, live.ShopPage);
    }

    /// <returns>Whether the design came back.</returns>
    public static bool ReopenIfWanted() => IsWanted && Open();

    private static readonly Template<FirstDesignHost> Template = new("FirstDesignHost", self =>
    {
        self.home = HomeMain.Template.Instantiate();
        var close = Kit.IconButton("CloseFirstDesign", Icons.Close, 48).AnswersBack()
            .At(-140, (Screen.Height - Theme.HeaderHeight) / 2);
        close.SetButtonListener(Close);

        // Help covers the whole screen, bars and all, and leads back by its own button.
        self.help = Help.HelpMain.Template.Instantiate();
        self.help.Node.Add(new Panel { Depth = Stacking.Home.FirstDesignHelp });
        return Kit.Group("", self.home.Node, close.Node.Add(new Panel { Depth = Stacking.Home.FirstDesignClose }), self.help.Node)
            .Add(new Panel { Depth = Stacking.Home.FirstDesign }).Node;
    });

    protected override void OnCreate()
    {
        _instance = this;
        ShowLiveBars(false);
        HomeFooterController.HelpButton_Event += OpenHelp;
        HomeFooterController.SettingButton_Event += home.HomeViewInactive;
        HomeFooterController.SettingButton_Event += help.CloseHelp;
        HomeFooterController.BookshelfButton_Event += help.CloseHelp;
        HomeFooterController.HomeButton_Event += _ => help.CloseHelp();
        ChapterStartModal.OpenShopEvent = OpenShop;
        KeyParam.RegistUpdateKeyCount(HomeHeaderController.UpdateKeyCount);
        DiaParam.RegistUpdateDiaCount(HomeHeaderController.UpdateDiaCount);
        hasWallet = true;
    }

    protected override Step OnStartStep() => Begin();

    /// <summary>
    /// The shop has no tab here: as it opens, no tab is on, so that every tab leads away from it. Only as it opens, since a tab that
    /// leads away lights at once while the shop may stay a while (the bookshelf asks the server first).
    /// </summary>
    protected override void Update()
    {
        var isShopOpen = Shop_Anime.ShopMainAnime.Instance.OrNull() is { IsOpen: true };
        if (isShopOpen && !wasShopOpen)
            SetButtonMode(eButtonMode.ALL_OFF);
        wasShopOpen = isShopOpen;

        // The help tab is lit in the same frame as help is asked for, so what lay beneath is the tab lit until the frame before.
        if (HomeFooterController.Instance is { Mode: not eButtonMode.HELP and var mode })
            beneathHelp = mode;
    }

    protected override void OnDestroy()
    {
        if (hasWallet)
        {
            KeyParam.UnregistUpdateKeyCount(HomeHeaderController.UpdateKeyCount);
            DiaParam.UnregistUpdateDiaCount(HomeHeaderController.UpdateDiaCount);
        }
        ChapterStartModal.OpenShopEvent = null;
        if (ReferenceEquals(_instance, this))
            _instance = null;
        ShowLiveBars(true);
        base.OnDestroy();
    }

    private static void ShowLiveBars(bool shown)
    {
        SetActive(HomeHeaderAnime.Instance?.Node, shown);
        SetActive(HomeFooterAnime.Instance?.Node, shown);
    }

    private static void OpenShop(ShopPage page)
    {
        if (page == ShopPage.Free)
            SceneHome.OpenFreeShop();
        else
            SceneHome.OpenShopPage(page);
    }

    /// <summary>The home's parts exist once it has started; the footer, hidden until now, starts when it is shown.</summary>
    private Step Begin()
    {
        yield return Wait.Until(() => home.Started);
        if (SceneHome.Option.Mode is not (eMode.HOME or eMode.MY_BOOKSHLEF))
            SceneHome.Option.Mode = eMode.HOME;
        home.Initialize();
        help.Initialize();
        SetActive(home.Footer?.Node, true);
        SetButtonMode(ViewMode);
    }

    private static eButtonMode ViewMode => SceneHome.Option.Mode == eMode.MY_BOOKSHLEF ? eButtonMode.MYBOOKSHELF : eButtonMode.HOME;

    private void OpenHelp()
    {
        help.OpenHelp();
        StartStep(BackFromHelp());
    }

    /// <summary>Help has no tab of its own: its closing lights the tab of what it covered, a view, the settings or the shop.</summary>
    private Step BackFromHelp()
    {
        var beneath = beneathHelp;
        yield return Wait.Until(() => help.IsOpen);
        yield return Wait.While(() => help.IsOpen);
        if (HomeFooterController.Instance is { Mode: eButtonMode.HELP })
            SetButtonMode(beneath);
    }
}
