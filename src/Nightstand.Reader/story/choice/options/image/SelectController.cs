/*
 * Runs a picture choice from setup to commit. Init makes the items and leaves the confirm buttons
 * off; Start waits until every item is ready, turns them on, and then waits for bDecide and for
 * the end of the click animation. Meanwhile taps do the work: OnChangeToggle notes the selected
 * item and shows the confirm button that suits it, OnClickDecide checks the price, and Decide
 * stores the pick and lets Start go on. Derived classes step in through GetChoiseRoot, MakeItem
 * and DidDecide.
 */
namespace Nightstand.Reader.Adv.Select.Image;

/// <summary>Runs a choice between pictures: the reader selects one, then confirms it.</summary>
public class SelectController : ISelectController<SelectView>
{
    protected readonly List<SelectItem> items = [];

    protected Main main = null!;
    protected SelectInfo info = null!;
    protected SelectView view = null!;

    private bool bDecide;
    /// <summary>
    /// No item has the index -1, since Fill counts from 0, so it stands for no selection yet.
    /// </summary>
    private int currentSelectedIndex = -1;
    private bool bFinishedClickTween;
    private SelectButton? currentSelectButton;

    /// <summary>A preview is being built; they take turns.</summary>
    public static bool IsLoading { get; set; }

    /// <summary>Runs once the pick is known, before the player commits it.</summary>
    protected Action? DidDecide { get; set; }

    public virtual void Init(Main main, SelectInfo info, SelectView view)
    {
        (this.main, this.info, this.view, IsLoading) = (main, info, view, false);
        view.CoverParameters(!info.Datas.Exists(option => option.IsParameter));
        view.Ask(info.Text);
        // Without a skin, or a colour in it, the label keeps its own.
        view.labelText.Color = main.skinParameter?.imageSelectText ?? view.labelText.Color;
        // Layouts are fetched through GetChoiseRoot, not straight from the array, so that a
        // derived class can put its own in place of any of them.
        ChoiseRoot.Fill(Enumerable.Range(0, view.choiseRoot.Length).Select(GetChoiseRoot), info.Datas, (index, option, anchor) =>
        {
            anchor.Scale = Vector2.Zero;
            var item = MakeItem(index, option, anchor);
            item.OnChange = OnChangeToggle;
            items.Add(item);
        });
        // A purchase that is already paid for does not call for the diamonds.
        view.ShowDiamonds(items.Exists(item => item.Data is { IsPurchase: true, IsPaid: false }), main.skinParameter);
        SetDecideButtonColliderEnabled(false);
    }

    public virtual Step Start()
    {
        // More options than any layout holds: nothing shows, so nothing could be picked.
        if (items.Count == 0)
            yield break;
        yield return Wait.Until(() => items.TrueForAll(item => item.IsReady));
        SetDecideButtonColliderEnabled(true);
        // Decide runs to its end before this step resumes, so SelectedData and whatever DidDecide
        // writes are in place when DecideSelect is called.
        yield return Wait.Until(() => bDecide);
        main.DecideSelect();
        // The end of the animation is kept in a flag, so it isn't missed if it comes before this
        // wait.
        yield return Wait.Until(() => bFinishedClickTween);
    }

    protected virtual ChoiseRoot GetChoiseRoot(int index) => view.choiseRoot[index];

    protected virtual SelectItem MakeItem(int index, SelectData option, Node anchor)
    {
        var item = SelectItem.Template.Instantiate(anchor);
        item.Init(index, option);
        return item;
    }

    protected virtual void OnClickDecide()
    {
        if (bDecide)
            return;
        // Reached without a match only when no item has the current index, as with -1 before a
        // selection; the choice then stays open.
        if (items.Find(item => item.Index == currentSelectedIndex) is not { } selected)
        {
            Ad.Event.Manager.CrashlyticsLogException(
                new InvalidOperationException($"[Adv.Select.Image.SelectController] item==null. index={currentSelectedIndex}"));
            return;
        }

        // Closed before the check, because Admit may open the shortage prompt, and nothing behind
        // it should answer. Closing the prompt opens the choice again, while an admitted pick
        // leaves it closed for good.
        SetOpen(false);
        if (CommitRule.Admit(selected.Data, onPromptClosed: () => SetOpen(true)))
            Decide(selected);
    }

    private void OnChangeToggle(SelectItem item)
    {
        // An item that is not selected may report too; passing over it keeps currentSelectedIndex
        // on the last one turned on. After the decision the selection is frozen.
        if (bDecide || !item.IsSelect)
            return;
        currentSelectedIndex = item.Index;
        (view.goHint.IsActive, view.goDecision.IsActive) = (false, true);
        (view.buttonDiamond.Node.IsActive, view.buttonNormal.Node.IsActive) = (item.Data.IsPurchase, !item.Data.IsPurchase);
        // Which button confirms depends on the item, so the words and both delegates are set anew
        // at each selection.
        currentSelectButton = item.Data.IsPurchase ? view.buttonDiamond : view.buttonNormal;
        currentSelectButton.Init(item.Data);
        currentSelectButton.OnClick = OnClickDecide;
        currentSelectButton.OnFinishedClickTween = () => bFinishedClickTween = true;
    }

    private void Decide(SelectItem selected)
    {
        (bDecide, info.SelectedData) = (true, selected.Data);
        currentSelectButton!.PlayClickedAnimation();
        // Items start out not moved back, so this call shifts the others and leaves the picked one
        // where it is.
        items.ForEach(item => item.ChangeDepth(bBack: item != selected));
        DidDecide?.Invoke();
    }

    private void SetOpen(bool open)
    {
        items.ForEach(item => item.SetEnableCollider(open));
        SetDecideButtonColliderEnabled(open);
    }

    /// <summary>
    /// Both buttons are switched, whichever is showing, since the next selection may swap them.
    /// </summary>
    private void SetDecideButtonColliderEnabled(bool enabled)
    {
        view.buttonDiamond.SetButtonEnable(enabled);
        view.buttonNormal.SetButtonEnable(enabled);
    }
}
