namespace Nightstand.Reader.Adv;

/// <summary>A close button for the corner of a shop that stands over the story.</summary>
public sealed class ShopCloseButton : UIBase
{
    public static readonly Template<ShopCloseButton> Template = new("ShopCloseButton", self =>
        Kit.Group("ShopCloseButton", self.button = Kit.CloseButton().At(Screen.Bounds.Right - 60, Screen.Bounds.Top - 60).button)
            .Fades().EntersWhenShown());

    private ButtonWidget button = null!;

    public Action? OnClick { get; set; }

    public Step End()
    {
        yield return PlayTweensAndWait(AllTweens, TweenType.Out);
        Node.Destroy();
    }

    protected override void OnCreate() => SetButtonListener(button, () => OnClick?.Invoke(), bOneShot: true);
}
