/*
 * Joins the feed's list with the node that windows are attached to, and does the home's upkeep for
 * each frame. Initialize hands the list's node to the scene and then deals the first rows. Update
 * refreshes the key recovery countdown in the header and looks for sales that have closed. The
 * static HasWindow reads the live instance, and LiftingTile.Visit polls it to learn that a window
 * has gone.
 */
using Nightstand.Reader.Home;
using Nightstand.Reader.Home.Controller;

namespace Nightstand.Reader.Home_Anime;

/// <summary>The feed tab, which also holds the windows that open over the home.</summary>
public sealed class HomeMainAnime : UIBase
{
    public static readonly Template<HomeMainAnime> Template = new("HomeMain", self =>
    {
        self.homeScrView = HomeViewAnime.Template.Instantiate();
        self.homeScrView.Node.Motion<TweenAlpha, float>(TweenType.In, 0, 1);
        self.transRoots = [self.homeScrView.Node];
        self.characterSelectViewObj = Kit.Group("Windows").Set(node => node.Add(new Panel { Depth = Stacking.Home.FeedWindows }));
        return Kit.Group("", self.homeScrView, self.characterSelectViewObj);
    });

    private static HomeMainAnime? live;

    private HomeViewAnime homeScrView = null!;
    private Node characterSelectViewObj = null!;
    private List<Node> transRoots = [];

    public Node characterSelectViewAttachTrans => characterSelectViewObj;

    /// <summary>Some window stands over the tabs.</summary>
    internal static bool HasWindow => live.OrNull()?.characterSelectViewObj.Children.Count > 0;

    public Step Initialize(SceneHome? scene)
    {
        scene.OrNull()?.AddHomeTweenTransform(transRoots);
        yield return homeScrView.Initialize();
    }

    public Step ResetList() => homeScrView.ResetList();

    public void DoSaleThumbnailsChange() => homeScrView.DoSaleThumbnailsChange();

    public void UpdateThumbnailsBatch(int seriesId) => homeScrView.UpdateThumbnailsBatch(seriesId);

    protected override void OnCreate() => live = this;

    protected override void Update()
    {
        var timeLeft = KeyRecoveryManager.RecoveryTime;
        // Both conditions are needed: with the keys at their maximum, a time that is left over
        // must not show.
        HomeHeaderController.SetRecoveryActive(KeyParam.TotalKey < SystemConfigs.KeyRecoveryMax && timeLeft > 0);
        HomeHeaderController.SetRecoveryTimeTxt(timeLeft);
        DropEndedSales();
    }

    /// <summary>
    /// Goes through the sales first and refreshes once afterwards, however many have ended
    /// together; a frame in which none has ended costs no more than the loop.
    /// </summary>
    private void DropEndedSales()
    {
        var notices = SceneHome.InfoGetNoticeCacheParam;
        var hasEnded = false;
        foreach (var sale in notices.sales ?? [])
        {
            // DateTime.MinValue has to be passed over, as it would otherwise compare as long
            // closed.
            if (sale.Close != DateTime.MinValue && sale.Close < GameTimer.Now)
                (sale.close, hasEnded) = ("", true);
        }
        if (!hasEnded)
            return;
        notices.UpdateSaleInfos();
        // Must follow UpdateSaleInfos, since the feed asks the notices which sales still stand. A
        // hidden feed ignores this call and checks again in its OnEnable.
        DoSaleThumbnailsChange();
    }
}
