namespace Nightstand.Reader.Adv.Direction.Object;

/// <summary>Draws the screen filter over the stage or away from it, in a fixed time.</summary>
public abstract class Curtain(float seconds, bool closes) : Base
{
    private Tween tween = null!;

    protected override void Prepare()
    {
        ScreenFilter.On(directionColor);
        OnUpdate(0);
        tween = TweenFunc.Begin(Node, Main.AnimTime(seconds), OnUpdate);
    }

    protected override Step OnStartStep()
    {
        yield return Pace.Await(tween);
        OnFinish();
    }

    protected override void Undo()
    {
        tween.Skip();
        if (closes)
        {
            // The filter stays on, and the stage is cleared behind it.
            main.DeleteMessage();
            main.CharaOffAll();
        }
        else
        {
            ScreenFilter.Enabled = false;
        }
    }

    protected override IWaitable Settle() => Wait.While(() => closes && main.IsBlurActive);

    protected abstract void Cover(float amount);

    private void OnUpdate(float factor)
    {
        Cover(closes ? factor : 1 - factor);

        // The window lies above the filter, and would otherwise stand bright until it is removed.
        if (closes && main.message is { } window)
        {
            window.Node.Alpha = 1 - factor;
        }
    }
}

/// <summary>A curtain that thickens or thins evenly.</summary>
public abstract class Fade(bool closes) : Curtain(seconds: 1, closes)
{
    protected override void Cover(float amount) => ScreenFilter.Alpha = amount;
}

public sealed class FadeIn() : Fade(closes: false);

public sealed class FadeOut() : Fade(closes: true);

/// <summary>A curtain of slats.</summary>
public abstract class Transition(bool closes) : Curtain(seconds: 2, closes)
{
    protected override void Cover(float amount) => ScreenFilter.Range = 1 - amount;
}

public sealed class BlindIn() : Transition(closes: false);

public sealed class BlindOut() : Transition(closes: true);
