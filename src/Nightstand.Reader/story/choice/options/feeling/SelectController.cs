namespace Nightstand.Reader.Adv.Select.Feeling;

/// <summary>Runs a choice between feelings, which have no prices: the first tap picks.</summary>
public sealed class SelectController : ISelectController<SelectView>
{
    private readonly List<SelectItem> items = [];

    private Main main = null!;
    private SelectInfo info = null!;
    private bool bClick;
    private TweenPosition? tweenIn;
    private TweenPosition? tweenOut;

    public void Init(Main main, SelectInfo info, SelectView view)
    {
        (this.main, this.info) = (main, info);
        var tweens = view.goChoiseButton.GetAll<TweenPosition>();
        tweenIn = tweens.FindLast(tween => tween.Group == UIBase.TweenType.In);
        tweenOut = tweens.FindLast(tween => tween.Group == UIBase.TweenType.Out);
        Image.ChoiseRoot.Fill(view.choiseRoot, info.Datas, MakeItem);
        view.Place(main);

        // Each button answers once, so a tap while they slide in would use it up.
        SetOpen(false);
    }

    public Step Start()
    {
        // More options than any layout holds: nothing shows, so nothing could be picked.
        if (items.Count == 0)
            yield break;
        yield return Wait.While(() => tweenIn is { Enabled: true });
        SetOpen(true);
        yield return Wait.Until(() => bClick);
        main.DecideSelect();
        yield return UIBase.PlayTweenAndWait(tweenOut);
    }

    private void MakeItem(int index, SelectData option, Node anchor)
    {
        var item = SelectItem.Template.Instantiate(anchor);
        item.Init(index, option);
        item.OnClick = OnClick;
        items.Add(item);
    }

    private void OnClick(SelectItem item)
    {
        (info.SelectedData, bClick) = (item.Data, true);
        SetOpen(false);
    }

    private void SetOpen(bool open) => items.ForEach(item => item.SetEnableCollider(open));
}
