namespace Nightstand.Reader.Adv.Direction.Object;

/// <summary>Blurs the background by degrees, and keeps it so until it is ended.</summary>
public sealed class BlurBg : Base
{
    private Tween? tween;

    public override void Skip() => SkipTween(tween);

    protected override void Prepare()
    {
        var blur = main.BgBlur;
        (blur.blurSize, blur.IsEnabledByDirection) = (0, true);
        tween = TweenFunc.Begin(Node, TimeOr(1), factor => blur.blurSize = blurSize * factor);
    }

    protected override void Undo()
    {
        main.BgBlur.IsEnabledByDirection = false;
        SetEnable(tween, false);
    }
}
