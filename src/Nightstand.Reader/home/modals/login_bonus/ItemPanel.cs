namespace Nightstand.Reader.LoginBonus;

/// <summary>The panel that ends a sheet by telling what today brought; any tap dismisses it.</summary>
public abstract class ItemPanel : UIBase
{
    private const float VeilAlpha = 0.85f;

    private TouchListener eventListener = null!;

    protected virtual bool IsWin => true;

    public Step ShowUntilTapped()
    {
        var isTapped = false;
        eventListener.Clicked = () => isTapped = true;
        Node.IsActive = true;
        if (IsWin)
            Sound.Manager.PlaySE(Sound.Manager.RewardSE);
        yield return Wait.Until(() => isTapped);
        Node.IsActive = false;
    }

    /// <summary>Hidden, and ready to be placed last in a sheet's modal.</summary>
    protected Node Layout(params ReadOnlySpan<Node?> content)
    {
        var box = Kit.SheetBox(content).With(Kit.Caption("LOGINBONUS_TAP_TO_CONTINUE"));
        var veil = Kit.Box(Screen.Width, Screen.Height).Tint(Theme.Night.WithAlpha(VeilAlpha));
        var root = Kit.Group("GetItemDetail", veil, box.LetsTapsThrough(), eventListener = Kit.TapAnywhere("Continue"));
        root.Add(new Panel { Depth = 1 });
        root.Add(this);
        return root.Fades().EntersWhenShown().Hidden();
    }
}
