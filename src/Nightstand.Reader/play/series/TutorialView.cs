/*
 * Shows a captioned hint that can catch taps and pass them to a callback. Init stores the callback
 * and activates the node, while OnStart connects the listener but leaves touches off. Taps get
 * through only once SetClickEventEnable has been called after OnStart.
 */
namespace Nightstand.Reader.Home_Anime.CharacterSelect;

/// <summary>The hint over the series screen's row of books.</summary>
public sealed class TutorialView : UIBase
{
    public static readonly Template<TutorialView> Template = new("Tutorial", self =>
    {
        var hint = Kit.Caption("TUTORIAL_CHARASELECT").Tint(Theme.Paper).AlignLeft().Solid();
        (self.maskCol, self.maskEventListener) = (hint.Node.Get<TouchArea>()!, hint.Node.Add<TouchListener>());
        return Kit.Group("", hint);
    });

    private TouchArea maskCol = null!;
    private TouchListener maskEventListener = null!;
    private Action? _onClickMask;

    public void Init(Action? onClickMask) => (_onClickMask, Node.IsActive) = (onClickMask, true);

    /// <param name="enable">Makes no difference: the mask is only ever switched on.</param>
    public void SetClickEventEnable(bool enable) => maskCol.Enabled = maskEventListener.Enabled = true;

    public void OnClick_Mask() => _onClickMask?.Invoke();

    protected override void OnStart()
    {
        maskEventListener.Clicked = OnClick_Mask;
        // This undoes a SetClickEventEnable call made earlier, so that call has to follow OnStart.
        maskCol.Enabled = maskEventListener.Enabled = false;
    }
}
