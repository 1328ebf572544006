/*
 * UpdatableScrollList drives this spinner: a drag sets IndicatorAlpha, a refresh calls On, and its
 * end or a release too early calls Off.
 */
namespace Nightstand.Reader;

/// <summary>The spinner that shows above a list as it is pulled down and while it refreshes. It sits outside the scrolling node.</summary>
public sealed class ListUpdateViewController : UIBase
{
    public static readonly Template<ListUpdateViewController> Template = new("ListUpdate", self =>
    {
        self.goBg = new Node("Back").Add(new Sprite { Art = new BoxArt(Theme.Raised, Theme.Pill), Size = new Vector2(72) });
        self.spriteIndicator = new Node("Indicator").Add(new Sprite { Art = Icons.Spinner, Size = new Vector2(44), Color = Theme.Lamp });
        // A full turn ends where it began, so the repeat shows no jump.
        self.tweenIndicator = self.spriteIndicator.Node.Add(new TweenRotation { To = -360, Loop = TweenLoop.Repeat });
        return new Node("", self.goBg, self.spriteIndicator);
    });

    private Node goBg = null!;
    private Sprite spriteIndicator = null!;
    private Tween tweenIndicator = null!;

    public float IndicatorAlpha
    {
        get => spriteIndicator.Alpha;
        // With an UpdateHeight of 100, a pull of 50 gives 0.5 and one of 150 gives 1, the value at
        // which the list arms its refresh.
        set => spriteIndicator.Alpha = Math.Clamp(value, 0, 1);
    }

    public void On()
    {
        // Leaves the alpha alone, as the pull that led here has already brought it to 1.
        goBg.IsActive = true;
        tweenIndicator.Restart();
    }

    public void Off()
    {
        // The tween stops as well, or it would turn the indicator away from the zero set next.
        goBg.IsActive = tweenIndicator.Enabled = false;
        IndicatorAlpha = spriteIndicator.Node.Rotation = 0;
    }

    protected override void OnCreate() => Off();
}
