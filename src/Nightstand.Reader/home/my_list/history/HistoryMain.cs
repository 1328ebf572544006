/*
 * Runs the history screen that stands in for the my-list content. Open and Close start steps; _In
 * hides the tab's nodes and shows this root before fading it in, while _Out fades it out before
 * swapping back. SetDisableObject must have supplied those nodes, or nothing is hidden. IsOpen
 * holds from the end of the fade-in to the end of the fade-out, and closing depends on it.
 */
using Nightstand.Reader.Network;

namespace Nightstand.Reader.Home_Anime.History;

/// <summary>The reading history, which takes the place of the my-list tab's content while it is open.</summary>
public sealed class HistoryMain : MainBase
{
    public const float TitleHeight = 100;

    /// <summary>
    /// The fade-out is registered under this group and played by it in _Out, which keeps it apart
    /// from the fade-in on the same node.
    /// </summary>
    private const int OutGroup = 10;

    public static readonly Template<HistoryMain> Template = new("History", self =>
    {
        const float TitleY = TabLayout.Top - TitleHeight / 2 - 8, Edge = Theme.ContentWidth / 2;
        var back = Kit.BackButton().At(36 - Edge, TitleY);
        back.SetButtonListener(self.Close);
        self.rootObj = Kit.Group("Root",
            back,
            Kit.Subheading("HISTORY_TITLE").AlignLeft().At(80 - Edge, TitleY),
            Kit.Caption("HISTORY_HINT").AlignRight().At(Edge, TitleY),
            self.historyView = HistoryView.Template.Instantiate()).Hidden();
        self.rootObj.Motion<TweenAlpha, float>(TweenType.In, 0, 1);
        self.rootObj.Motion<TweenAlpha, float>(OutGroup, 1, 0, Theme.Quick);
        return Kit.Group("", self.rootObj);
    });

    private Node rootObj = null!;
    private HistoryView historyView = null!;
    private List<Node> vDisableObject = [];

    public static HistoryMain? Instance { get => field.OrNull(); private set; }

    public override string ViewName => "履歴画面";

    public bool IsOpen { get; private set; }

    /// <summary>Runs when the screen has gone, which may have changed the bookshelf.</summary>
    public Action? OnClosed { get; set; }

    public void Init()
    {
        // A missing or empty history leaves the view as it was; the bookshelf hides the button to
        // this screen in that case.
        if (InGamePollingManager.HomeDataChache?.GetDisplayHistories() is { Length: > 0 } histories)
            historyView.Init(histories);
    }

    public void SetHistoryVisible(bool isVisible) => rootObj.IsActive = isVisible;

    public void SetDisableObject(List<Node> list) => vDisableObject = list;

    public void Open()
    {
        HomeHeaderAnime.SetCloseButton(true);
        StartStep(In());
    }

    public void Close() => StartStep(HistoryAllDeleteExit());

    /// <summary>
    /// Lets a caller wait for the exit, whereas Close starts it and returns. When the screen is not
    /// open it ends before touching the header's close button.
    /// </summary>
    public Step HistoryAllDeleteExit()
    {
        if (!IsOpen)
            yield break;
        HomeHeaderAnime.SetCloseButton(false);
        yield return Out();
    }

    protected override void OnCreate() => Instance = this;

    protected override Step _In()
    {
        Sound.Manager.PlayModalSE();
        // Comes before the tweens so that the root is active while it fades in.
        TakePlaceOfTab(true);
        yield return PlayTweensAndWait(rootObj.GetAll<Tween>(), TweenType.In);
        IsOpen = true;
    }

    protected override Step _Out()
    {
        Sound.Manager.PlayModalSE();
        yield return PlayTweensAndWait(rootObj.GetAll<Tween>(), OutGroup);
        // Waits for the fade to end; any earlier, the root would vanish before it could be seen
        // fading.
        TakePlaceOfTab(false);
        IsOpen = false;
    }

    /// <summary>
    /// MyListMain uses this callback to rebuild the bookshelf, which calls Init here in turn, so
    /// the view is refreshed as well.
    /// </summary>
    protected override void OnFinishOut() => OnClosed?.Invoke();

    private void TakePlaceOfTab(bool isShown)
    {
        SetHistoryVisible(isShown);
        vDisableObject.ForEach(node => SetActive(node, !isShown));
    }
}
