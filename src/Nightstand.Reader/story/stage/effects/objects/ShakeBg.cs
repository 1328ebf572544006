namespace Nightstand.Reader.Adv.Direction.Object;

/// <summary>Moves the background about its place, with a still copy behind it, and puts it back exactly.</summary>
public abstract class BgMotion : Base
{
    protected Node root = null!;
    protected Vector2 initialPos;

    protected override void Prepare()
    {
        (root, initialPos) = (main.bg.Root, main.bg.Root.Position);
        SetActive(main.bg.BackObject, true);
    }

    protected override void Undo()
    {
        root.Position = initialPos;
        SetActive(main.bg.BackObject, false);
        SetMotionBlur(false);
    }

    protected void SetMotionBlur(bool on) => SetEnable(main.goCameraAdv.Get<ScreenFilters.MotionBlur>(), on);

    /// <summary>Stepped here rather than tweened, so that it stops with the effect and leaves a scroll's tween alone.</summary>
    protected static Step Over(float seconds, Action<float> apply)
    {
        for (var elapsed = 0f; elapsed < seconds;)
        {
            yield return null;
            elapsed += Clock.DeltaTime;
            apply(Math.Min(1, elapsed / seconds));
        }
    }

    protected Step MoveBy(Vector2 offset, float seconds)
    {
        var from = root.Position;
        return Over(seconds, factor => root.Position = Vector2.Lerp(from, initialPos + offset, factor));
    }

    /// <summary>The wander of a camera held in the hand.</summary>
    protected Step Wander(int reach, float seconds)
    {
        SetMotionBlur(true);
        while (true)
        {
            yield return MoveBy(new Vector2(Dice.Range(-reach, reach), Dice.Range(-reach, reach)), seconds);
        }
    }
}

/// <summary>Shakes the background for a time.</summary>
public sealed class ShakeBg : BgMotion
{
    private const int Reach = 50;

    public ShakeType shakeType;

    public enum ShakeType
    {
        Vertical,
        Horizontal,
        Beat,
        HandShake,
    }

    /// <summary>The background's holder, whose origin is the middle of the screen wherever the picture has scrolled to.</summary>
    private Node BeatRoot => main.bg.Node;

    protected override Step OnStartStep()
    {
        StartStep(shakeType switch
        {
            ShakeType.Vertical => Rattle(new Vector2(0, Reach)),
            ShakeType.Horizontal => Rattle(new Vector2(Reach, 0)),
            ShakeType.Beat => Beat(),
            _ => Wander(Reach, 0.1f),
        });
        yield return Pace.Hold(TimeOr(1));
        OnFinish();
    }

    protected override void Undo()
    {
        if (shakeType == ShakeType.Beat)
        {
            (BeatRoot.Rotation, BeatRoot.Scale) = (0, Vector2.One);
        }

        base.Undo();
    }

    private Step Rattle(Vector2 offset)
    {
        for (; ; offset = -offset)
        {
            yield return MoveBy(offset, 0.02f);
        }
    }

    private Step Beat()
    {
        SetMotionBlur(true);
        while (true)
        {
            BeatRoot.Rotation = -2;
            yield return Throb(1.05f);
            yield return Wait.Seconds(0.25f);
            yield return Throb(1.02f);
            yield return Wait.Seconds(0.5f);
        }
    }

    private Step Throb(float scale)
    {
        yield return TurnTo(2.5f, scale, 0.1f);
        yield return TurnTo(0, 1, 0.05f);
    }

    private Step TurnTo(float degrees, float scale, float seconds)
    {
        var (fromDegrees, fromScale) = (BeatRoot.Rotation, BeatRoot.Scale.X);
        return Over(seconds, factor =>
        {
            BeatRoot.Rotation = float.Lerp(fromDegrees, degrees, factor);
            BeatRoot.Scale = new Vector2(float.Lerp(fromScale, scale, factor));
        });
    }
}

/// <summary>The stage as through a video camera: zoomed in, unsteady, with a running clock.</summary>
public sealed class Video : BgMotion
{
    private const float Zoom = 1.2f;

    public Label labelTime = null!;

    private double elapsed;

    protected override Step OnStartStep()
    {
        main.bg.Node.Scale = new Vector2(Zoom);
        return Wander(25, 0.2f);
    }

    protected override void Update()
    {
        SetText(labelTime, TimeSpan.FromSeconds((int)elapsed).ToString(@"hh\:mm\:ss"));
        elapsed += Clock.DeltaTime;
    }

    protected override void Undo()
    {
        main.bg.Node.Scale = Vector2.One;
        base.Undo();
    }
}
