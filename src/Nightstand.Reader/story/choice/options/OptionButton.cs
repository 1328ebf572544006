/*
 * Builds and drives a button with two faces, the released Off and the pressed On, which derived
 * classes fill. Layout has to run first, since it assigns the faces, the button and both players
 * that the other methods use unchecked. Show then writes an option into the button, and
 * PlayClickedAnimation acknowledges the pick, whose end reaches the owner through
 * OnFinishedClickTween. Both delegates are read when their event comes, so the owner may set them
 * before or after Show.
 */
namespace Nightstand.Reader.Adv.Select;

/// <summary>A button that carries an option's words, and acknowledges a pick with an animation whose end it reports.</summary>
public abstract class OptionButton : UIBase
{
    private const float Swell = 1.04f;
    private const float ClickTime = 2 * Theme.Smooth;

    /// <summary>
    /// Rises to 1 at 0.25 and is back at 0 by 0.7, so the button ends at the scale it began with:
    /// 1, then 1.04, then 1.
    /// </summary>
    private static readonly Curve ThereAndBack = Curve.Through(new(0, 0), new(0.25f, 1), new(0.7f, 0));
    private static readonly AnimationClip Flash = new AnimationClip().Alpha("Flash", (0, 0.45f), (ClickTime, 0));

    private Common.Modal.Button button = null!;
    private TweenPlayer tweenClicked = null!;
    private ClipPlayer animClicked = null!;

    public Action? OnClick { get; set; }
    public Action? OnFinishedClickTween { get; set; }

    protected OptionLook Off { get; private set; } = null!;
    protected OptionLook On { get; private set; } = null!;
    protected OptionLook[] Looks => [Off, On];

    /// <summary>
    /// The owner calls this once the pick stands, as Layout keeps a tap from playing the tween
    /// itself. Only the end of tweenClicked is reported, not that of the flash.
    /// </summary>
    public void PlayClickedAnimation()
    {
        button.SetToggle(true);
        animClicked.Play();
        tweenClicked.Play();
    }

    public void ClearButtonDelegate() => button.SetButtonListener(null);

    public virtual void SetButtonEnable(bool enabled) => button.SetColliderEnabled(enabled);

    public void OnClickSelect() => OnClick?.Invoke();

    public void OnFinishedTween() => OnFinishedClickTween?.Invoke();

    /// <summary>The menu bar slot of the first parameter that the option asks for and the bar shows; -1 for none.</summary>
    protected static int ParameterSlotOf(SelectData option) => option.conditions
        .Where(condition => condition.IsParameter)
        .Select(condition => option.main.chapterDataManager.ParameterData.GetIndex(condition.Code))
        .FirstOrDefault(slot => slot >= 0, -1);

    protected void Show(SelectData option)
    {
        Array.ForEach(Looks, look => look.labelText.Text = option.cmd.Text);
        button.SetButtonListener(OnClickSelect);
        button.SetButtonSE(Sound.Manager.DecideSE);
        tweenClicked.Finished.Set(OnFinishedTween);
    }

    /// <summary>
    /// Without a skin the labels keep the colours they have.
    /// </summary>
    protected void SetFontColor(SelectData option, bool bDiamond) =>
        option.main.skinParameter?.SetSelectFontColor(bDiamond, ParameterSlotOf(option), Off.labelText, On.labelText);

    protected Node Layout(OptionLook off, OptionLook on, Node? marks = null)
    {
        (Off, On) = (off, on);
        // Alpha 0 keeps the flash unseen until the clip runs, which jumps to 0.45 and fades back
        // to 0.
        var flash = Kit.Box(OptionLook.Width, OptionLook.Height, ChoiceSkin.Radius).Named("Flash").Node.Set(node => node.Alpha = 0);
        button = Kit.Pressable("Option", Kit.Area(OptionLook.Width, OptionLook.Height, off.spriteBase, on.spriteBase, marks, flash));
        (button.toggle!.OffLook, button.toggle.OnLook) = (off.spriteBase, on.spriteBase);

        // A tap that only leads to the shortage prompt must not look like a pick.
        tweenClicked = button.playTween!.Set(player => player.PlaysOnClick = false);
        animClicked = button.Node.Add(new ClipPlayer(Flash));
        button.Node.Motion<TweenScale, Vector2>(Kit.ClickGroup, Vector2.One, new Vector2(Swell), ClickTime).Curve = ThereAndBack;
        return button.Node;
    }
}
