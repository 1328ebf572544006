namespace Nightstand.Reader.Adv.Direction.Object;

/// <summary>Fills the screen with one colour for a moment.</summary>
public class Flash : Base
{
    public Color color = Color.White;

    protected override void Prepare() => ScreenFilter.On(color.WithAlpha(0));

    protected sealed override Step OnStartStep()
    {
        yield return null;
        ScreenFilter.Alpha = 1;
        yield return Shine();
        OnFinish();
    }

    protected virtual Step Shine()
    {
        yield return Pace.Hold(TimeOr(0.1f));
    }

    protected override void Undo() => ScreenFilter.Enabled = false;
}

/// <summary>A flash that turns to a second colour before it goes.</summary>
public sealed class Flash2 : Flash
{
    public Color color2 = Color.White;

    protected override Step Shine()
    {
        var third = TimeOr(0.5f) / 3;
        yield return Pace.Hold(third);
        yield return Pace.Await(TweenFunc.Begin(Node, third, factor => ScreenFilter.Color = Color.Lerp(color, color2, factor)));
    }
}

/// <summary>Tints the stage with the script's colour until it is ended.</summary>
public sealed class Overlay : Base
{
    protected override void Prepare() => ScreenFilter.On(directionColor.WithAlpha(0.5f));

    protected override void Undo() => ScreenFilter.Enabled = false;
}
