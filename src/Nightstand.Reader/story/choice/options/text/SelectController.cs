/*
 * Pages through the options that have text and waits for one to be picked. Init fills the slots
 * with the first page and wires the buttons; Start comes after it, yields until bClick is set,
 * then lets the picked slot finish its animation. Clicks reach TryPick by way of OnClickItem, and
 * CommitRule must admit an option before it becomes the pick. Page turns run as a step of their
 * own, which swaps the slots' options between a slide out and a slide in. A subclass may set
 * bClick itself to end the wait, and from then on neither a click nor a page turn is accepted.
 */
namespace Nightstand.Reader.Adv.Select.Text;

/// <summary>Runs a choice between lines of text, a page at a time.</summary>
public class SelectController : ISelectController<SelectView>
{
    /// <summary>
    /// Must agree with the number of slots in the view, by which the pages are cut. With more slots
    /// than this, four options would bring up page buttons for a single page.
    /// </summary>
    private const int MostWithoutPaging = 3;

    protected Main main = null!;
    protected SelectInfo selectData = null!;
    protected SelectView view = null!;

    /// <summary>The pick has been made, and is final.</summary>
    protected bool bClick;

    private int currentPage;
    private int maxItemNumPerPage;
    private List<SelectData> validSelectDatas = [];
    private List<Tween> tweenButtons = [];
    private bool bClickNextPrev;
    private Node? coverRoot;
    private Node? cover;

    /// <summary>
    /// Counted from zero. With three slots, three options give 2 / 3 = 0 and four give 3 / 3 = 1;
    /// with none, -1 / 3 is cut to 0, so no page can be turned.
    /// </summary>
    private int LastPage => (validSelectDatas.Count - 1) / maxItemNumPerPage;

    public virtual void Init(Main main, SelectInfo info, SelectView view)
    {
        (this.main, selectData, this.view) = (main, info, view);
        view.transTimeLimit.IsActive = false;
        tweenButtons = [.. view.items.SelectMany(item => item.Node.GetAll<Tween>())];
        maxItemNumPerPage = view.items.Length;
        // Options without text get no slot, but they stay in info.Datas, where a timed choice
        // looks for its marker.
        validSelectDatas = info.Datas.FindAll(option => option.cmd.Text != "");
        SetItem(0);
        view.ShowDiamonds(IsEnablePurchase(), main.skinParameter);
        InitPageButton(view.buttonPrev, "ADV_SELECT_BACK", OnClickPrev);
        InitPageButton(view.buttonNext, "ADV_SELECT_NEXT", OnClickNext);
        info.SelectedData = null;
        // Comes last, since it closes up rows by what the lines above have shown, filled or
        // hidden.
        view.Place(main);
    }

    public virtual Step Start()
    {
        yield return WaitInTween();

        // With no option on screen and no countdown, nothing could ever end the wait.
        if (validSelectDatas.Count == 0 && !view.transTimeLimit.IsActive)
            yield break;
        yield return Wait.Until(() => bClick);
        // The wait can end with no pick, when time runs out and no option qualifies; the choice is
        // then not reported as decided.
        if (selectData.SelectedData is not { } picked)
            yield break;

        main.DecideSelect();

        // A slot that is hidden, or leaves meanwhile, never ends its animation.
        yield return Wait.While(() => SlotShowing(picked) is { IsFinishedTween: false });
    }

    public virtual void OnClickItem(int index) => TryPick(index);

    public void OnClickPrev() => TurnPage(-1);

    public void OnClickNext() => TurnPage(1);

    /// <summary>Readies a layer of the view, at a depth of its own, for something to be laid over the options later.</summary>
    public void PrepareCover(int panelDepth, Node coverObject)
    {
        // The layer is made once and then kept, so the depth of the first call holds; later calls
        // only change the object.
        if (coverRoot == null)
        {
            coverRoot = view.Node.AddChild("ScreenCoverRoot");
            coverRoot.Add(new Panel { Depth = panelDepth });
        }
        cover = coverObject;
    }

    /// <summary>Lays the readied object over the options.</summary>
    public void SetCover()
    {
        if (coverRoot != null)
            cover?.SetParent(coverRoot);
    }

    protected Step WaitInTween()
    {
        // Waiting for the slots in turn takes as long as the slowest. Hidden and empty slots count
        // as finished, so a short page does not block.
        foreach (var item in view.items)
            yield return Wait.Until(() => item.IsTweenFinished(UIBase.TweenType.In));
    }

    /// <summary>
    /// Null when the option is hidden or on another page, which callers take to mean that there is
    /// no animation to wait for or play.
    /// </summary>
    protected SelectItem? SlotShowing(SelectData option) => Array.Find(view.items, item => item.Data == option && item.Node.IsActive);

    /// <summary>True when the slot's option has become the pick.</summary>
    protected bool TryPick(int index, Action? beforeCheck = null)
    {
        if (bClick)
            return false;
        var item = view.items[index];
        if (item.Data is not { } option)
        {
            var controller = GetType().FullName![$"{nameof(Nightstand)}.{nameof(Reader)}.".Length..];
            Ad.Event.Manager.CrashlyticsLogException(new InvalidOperationException($"[{controller}] item.Data==null. index={index}"));
            return false;
        }

        // Runs before the rule is asked, so that the caller's state is already in place if a
        // prompt opens.
        beforeCheck?.Invoke();
        // Input is off while the rule decides. After a refusal, it comes back through the callback
        // when the prompt closes, not on return.
        SetButtonColliderEnable(false);
        if (!CommitRule.Admit(option, onPromptClosed: () => SetButtonColliderEnable(true)))
            return false;
        item.PlayClickedAnimation();
        (bClick, selectData.SelectedData) = (true, option);
        return true;
    }

    /// <summary>
    /// Looks at the options of all pages, because the diamonds are set once in Init and not at each
    /// page turn.
    /// </summary>
    private bool IsEnablePurchase() =>
        validSelectDatas.Exists(option => option is { IsPurchase: true } or { IsParameter: true, IsEnoughParameter: false });

    private void InitPageButton(Button button, string key, Action onClick)
    {
        button.SetText(LocalizeManager.GetUi(key));
        button.SetButtonListener(onClick);
        if (main.skinParameter is not { } skin)
            return;

        // Released last: it is the one that shows when both looks share a label.
        button.SetTextOnColor(skin.selectNormalAfter);
        button.SetTextOffColor(skin.selectNormalBefore);
    }

    private void SetItem(int page)
    {
        foreach (var (slot, item) in view.items.Index())
        {
            // Page 1, slot 2 of three slots is option 1 * 3 + 2 = 5. An index past the end yields
            // null, and the slot is cleared.
            if (validSelectDatas.ElementAtOrDefault(page * maxItemNumPerPage + slot) is not { } option)
            {
                item.Clear();
                continue;
            }
            item.Node.IsActive = true;
            item.Init(selectData.Type, slot, option, main);
            item.OnClick = OnClickItem;
        }
        view.buttonPrev.Node.IsActive = view.buttonNext.Node.IsActive = validSelectDatas.Count > MostWithoutPaging;
        view.buttonPrev.SetButtonEnabled(page > 0);
        view.buttonNext.SetButtonEnabled(page < LastPage);
    }

    private void SetButtonColliderEnable(bool enabled)
    {
        Array.ForEach(view.items, item => item.SetCollidersEnable(enabled));
        // The page is checked as well, so that turning input back on does not open a button that
        // leads past either end.
        view.buttonPrev.SetColliderEnabled(enabled && currentPage > 0);
        view.buttonNext.SetColliderEnabled(enabled && currentPage < LastPage);
    }

    private void TurnPage(int step)
    {
        if (!bClick && !bClickNextPrev && currentPage + step >= 0 && currentPage + step <= LastPage)
            view.StartStep(ClickNextPrev(step));
    }

    private Step ClickNextPrev(int step)
    {
        bClickNextPrev = true;
        SetButtonColliderEnable(false);
        yield return UIBase.PlayTweensAndWait(tweenButtons, SelectItem.PageOutGroup, bDisableIfDeactive: true);
        // The options change while the slots are off screen, between the two slides.
        SetItem(currentPage += step);
        // Needed a second time: SetItem may have switched a slot to another of its buttons, which
        // the first call did not reach.
        SetButtonColliderEnable(false);
        yield return UIBase.PlayTweensAndWait(tweenButtons, SelectItem.PageInGroup, bDisableIfDeactive: true);
        SetButtonColliderEnable(true);
        bClickNextPrev = false;
    }
}
