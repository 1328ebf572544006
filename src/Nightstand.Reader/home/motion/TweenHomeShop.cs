namespace Nightstand.Reader.Home;

/// <summary>Slides several nodes up or down as one, and shows them first or hides them afterwards.</summary>
public sealed class TweenHomeShop : Tween
{
    private readonly List<Spring> enabledSpringPanel = [];
    private List<Node> transforms = [];
    private float fromY;
    private float toY;
    private TweenType tweenType;

    public enum TweenType
    {
        None,
        ActiveForStart,
        DeactiveForFinish,
    }

    /// <summary>All of the nodes start from the height of the last one.</summary>
    public static TweenHomeShop Begin(Node node, IEnumerable<Node?> transforms, float duration, float y, TweenType type)
    {
        var tween = Begin<TweenHomeShop>(node, duration);
        (tween.transforms, tween.toY, tween.tweenType) = ([.. transforms.Select(moved => moved.OrNull()).OfType<Node>()], y, type);
        tween.transforms.ForEach(tween.TakeOver);
        tween.Launch();
        return tween;
    }

    protected override void Apply(float amount, bool finished)
    {
        foreach (var moved in transforms)
            moved.Y = float.Lerp(fromY, toY, amount);
        if (!finished)
            return;
        foreach (var spring in enabledSpringPanel)
        {
            spring.Target = spring.Target with { X = spring.Node.X };
            spring.Enabled = true;
        }
        if (tweenType == TweenType.DeactiveForFinish)
            transforms.ForEach(moved => moved.IsActive = false);
    }

    private void TakeOver(Node moved)
    {
        moved.IsActive |= tweenType == TweenType.ActiveForStart;
        fromY = moved.Y;

        // A running spring would pull against the slide.
        if (moved.Get<Spring>() is not { Enabled: true } spring)
            return;
        spring.Enabled = false;
        enabledSpringPanel.Add(spring);
    }
}
