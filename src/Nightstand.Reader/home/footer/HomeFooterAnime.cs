/*
 * Turns footer taps into scene changes and keeps the selected look in step. OnStart gives every
 * tab the action OpenerOf names for its mode; Open runs the same action from code, while Init only
 * marks the tab and records NowMode. NowMode is static and so outlives the footer, and instance
 * points to the latest footer created until that one is destroyed.
 */
using Nightstand.Reader.Home;
using Nightstand.Reader.Network;
using static Nightstand.Reader.Home.SceneHome.SceneOption;

namespace Nightstand.Reader.Home_Anime;

/// <summary>The five tabs at the foot of the home. It forwards their taps, and remembers the tab across scenes.</summary>
public sealed partial class HomeFooterAnime : UIBase
{
    private static HomeFooterAnime? instance;

    public static HomeFooterAnime? Instance => instance;

    public static eMode NowMode { get; set; }

    public void Init(eMode mode)
    {
        TabOf(mode)?.Select();
        NowMode = mode;
    }

    /// <summary>Does what a tap on the tab does.</summary>
    public void Open(eMode mode)
    {
        TabOf(mode)?.Select();
        OpenerOf(mode)();
    }

    public void OpenShop(ShopType type)
    {
        Init(eMode.SHOP);
        SceneHome.OpenShop(type);
    }

    public void SetAllToggleColliderEnable(bool enable) => colliders.ForEach(area => area.Enabled = enable);

    /// <summary>
    /// For modes other than MY_LIST the value is true, yet their tabs are built without a dot.
    /// MY_LIST shows its dot only when home data is cached and has IsExistNotViewQuestStill set; no
    /// data means no dot.
    /// </summary>
    public void UpdateBatch(eMode mode) =>
        TabOf(mode)?.BatchActive(mode != eMode.MY_LIST || InGamePollingManager.HomeDataChache is { IsExistNotViewQuestStill: true });

    public void UpdateBatchAll() => Array.ForEach(Enum.GetValues<eMode>(), UpdateBatch);

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        // Runs over every eMode value, so a new one needs an arm in both TabOf and OpenerOf or the
        // start fails.
        foreach (var mode in Enum.GetValues<eMode>())
            SetButtonListener(TabOf(mode)!.button, OpenerOf(mode));
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // A newer footer may already have taken the field, and the end of the old one must not
        // clear it.
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    private static Action OpenerOf(eMode mode) => mode switch
    {
        eMode.HOME => SceneHome.OpenFeature,
        eMode.MY_BOOKSHLEF => SceneHome.OpenBooks,
        eMode.MY_LIST => SceneHome.OpenMyList,
        eMode.SETTINGS => SceneHome.OpenSetting,
        eMode.SHOP => static () => SceneHome.OpenShop(ShopType.Special),
        _ => throw new ArgumentOutOfRangeException(nameof(mode)),
    };

    private HomeFooterAnimeTab? TabOf(eMode mode) => mode switch
    {
        eMode.HOME => feature,
        eMode.MY_BOOKSHLEF => books,
        eMode.MY_LIST => mylist,
        eMode.SETTINGS => settings,
        eMode.SHOP => shop,
        _ => null,
    };
}
