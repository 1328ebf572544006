/*
 * Shows one option on whichever of four buttons fits its price and parameter, and slides the slot
 * in and out. Init chooses the button; until then clicks, colliders and the pick animation have
 * nothing to act on. A click passes from the button through OnClickSelect to OnClick, with the
 * slot's index. The slides are tweens on one node, told apart by group: one for the entry and two
 * for page turns. In a timed choice, In and Out play the entry tween forwards and backwards.
 */
namespace Nightstand.Reader.Adv.Select.Text;

/// <summary>One slot of a text choice, which shows its option on the button that suits it.</summary>
public sealed class SelectItem : UIBase
{
    /// <summary>
    /// The groups must differ from TweenType.In, by which Init and IsTweenFinished tell the entry
    /// from the page moves.
    /// </summary>
    public const int PageInGroup = 100;
    public const int PageOutGroup = 110;

    public static readonly Template<SelectItem> Template = new("Slot", self =>
    {
        var slot = Kit.Group("Slot",
            self.buttonNormal = SelectItemButtonNormal.Template.Instantiate(),
            self.buttonDiamond = SelectItemButtonParameterAndDiamond.DiamondTemplate.Instantiate(),
            self.buttonParameter = SelectItemButtonParameterAndDiamond.ParameterTemplate.Instantiate(),
            self.buttonParameterAndDiamond = SelectItemButtonParameterAndDiamond.BothTemplate.Instantiate());
        var offRight = new Vector2(Screen.Width, 0);
        // The entry starts off the right edge and enabled, so it plays without being called. Page
        // moves leave by the left and come in from the right, whichever way the page is turned.
        slot.Motion<TweenPosition, Vector2>(TweenType.In, offRight, default).Set(entry => (entry.Value, entry.Enabled) = (offRight, true));
        slot.Motion<TweenPosition, Vector2>(PageOutGroup, default, -offRight, Theme.Quick);
        slot.Motion<TweenPosition, Vector2>(PageInGroup, offRight, default);
        return slot;
    });

    private SelectItemButtonNormal buttonNormal = null!;
    private SelectItemButtonNormal buttonDiamond = null!;
    private SelectItemButtonNormal buttonParameter = null!;
    private SelectItemButtonNormal buttonParameterAndDiamond = null!;
    private SelectItemButtonNormal? currentButton;
    private TweenPosition? tweenInOut;

    public Action<int>? OnClick { get; set; }
    public int Index { get; private set; }
    public SelectData? Data { get; private set; }

    /// <summary>The animation of a pick has ended.</summary>
    public bool IsFinishedTween { get; private set; }

    /// <summary>The option's time has run out.</summary>
    public bool IsOut { get; private set; }

    private List<TweenPosition> tweenPositions => field ??= Node.GetAll<TweenPosition>();

    public void Init(SelectInfo.SelectType type, int index, SelectData option, Main main)
    {
        (Index, Data, IsFinishedTween, IsOut) = (index, option, false, false);
        // The order matters: the second case would also take options that the first is for. An
        // option with a parameter and a price whose value is already enough gets the plain
        // parameter button, as the price applies only to a shortage.
        currentButton = option switch
        {
            { IsParameter: true, IsPurchase: true, IsEnoughParameter: false } => buttonParameterAndDiamond,
            { IsParameter: true } => buttonParameter,
            { IsPurchase: true } => buttonDiamond,
            _ => buttonNormal,
        };
        foreach (var button in new[] { buttonNormal, buttonDiamond, buttonParameter, buttonParameterAndDiamond })
            SetActive(button, button == currentButton);
        currentButton.Init(option, main);
        currentButton.OnClick = OnClickSelect;
        currentButton.OnFinishedClickTween = () => IsFinishedTween = true;

        if (type != SelectInfo.SelectType.Time)
            return;
        tweenInOut = tweenPositions.Find(tween => tween.Group == TweenType.In);
        // Out leaves a callback here that hides the slot. If a page turn cuts the exit short, it
        // would otherwise hide the next option.
        tweenInOut?.Finished.Clear();
        // An option due later starts hidden but keeps its Data, so the timer can find it and call
        // In.
        if (tweenInOut != null && option.cmd is { Behaviour: TimeSelectBehaviour.In, Time: > 0 })
            Node.IsActive = false;
    }

    /// <summary>Hides a slot that the page has no option for.</summary>
    public void Clear() => (Data, Node.IsActive) = (null, false);

    public void OnClickSelect() => OnClick?.Invoke(Index);

    public void PlayClickedAnimation() => currentButton?.PlayClickedAnimation();

    public void SetCollidersEnable(bool enabled) => currentButton?.SetButtonEnable(enabled);

    public void SetPaid() => (currentButton as SelectItemButtonParameterAndDiamond)?.SetPaid();

    /// <summary>
    /// A tween that is no longer enabled has ended. Hidden and empty slots count as finished, since
    /// their tweens would never get there.
    /// </summary>
    public bool IsTweenFinished(int group) =>
        !Node.IsActive || Data == null || tweenPositions.Exists(tween => tween.Group == group && !tween.Enabled);

    public void In()
    {
        Node.IsActive = true;
        // Drops the stagger of the page's entry, so that a late option moves at its own time.
        tweenInOut?.Delay = 0;
        tweenInOut?.Restart();
    }

    public void Out()
    {
        IsOut = true;
        // An option on its way out can no longer be picked.
        currentButton?.ClearButtonDelegate();

        // A page turn that is under way must not pull the slot back.
        tweenPositions.ForEach(tween => tween.Enabled = false);
        tweenInOut?.Finished.Set(() => Node.IsActive = false, oneShot: true);
        tweenInOut?.Restart(forward: false);
    }

    /// <summary>Makes whichever move comes next start from where the slot is.</summary>
    public void SetTweenPositionXCurrent()
    {
        foreach (var tween in tweenPositions.Where(tween => !tween.Enabled))
            tween.From = tween.From with { X = Node.X };
    }
}
