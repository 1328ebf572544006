namespace Nightstand.Reader.Adv.Direction.Object;

/// <summary>An effect that plays its template's clip once.</summary>
public abstract class ClipEffect : Base
{
    protected ClipPlayer Player => Node.Get<ClipPlayer>()!;

    protected override Step OnStartStep()
    {
        Player.Play();
        yield return Pace.Await(Player);
        OnFinish();
    }
}

/// <summary>Splashes on the screen: red, unless the script names a colour.</summary>
public sealed class BloodStain : ClipEffect
{
    private static readonly Color Blood = Color.Hex(0x9B1226);

    protected override void Prepare() =>
        Node.GetAllInChildren<Sprite>().ForEach(stain => stain.Color = directionColor == Color.Black ? Blood : directionColor);
}

/// <summary>Cuts across the whole screen, the message window included.</summary>
public sealed class Slash : ClipEffect
{
    protected override void OnCreate() => RenderLayer.ChangeLayer(Node, RenderLayer.Kind.UI);
}

/// <summary>Eyelids that droop and close. The screen stays black until a fade or a blind opens it.</summary>
public sealed class EyeClosure : ClipEffect
{
    private const float AppearTime = 0.1f;

    protected override void OnCreate()
    {
        RenderLayer.ChangeLayer(Node, RenderLayer.Kind.UI);
        Node.Alpha = 0;
    }

    protected override Step OnStartStep()
    {
        yield return Pace.Await(TweenAlpha.Begin(Node, AppearTime, 1));
        Player.Play();
        yield return Pace.Await(Player);
        ScreenFilter.On(Color.Black);
        if (main.message is { IsRead: true } window)
        {
            // It lies above the filter, and would be back as soon as the lids are gone.
            window.Node.Alpha = 0;
        }

        yield return null;
        OnFinish();
    }
}

/// <summary>Lines that rush towards the middle, as in a comic.</summary>
public sealed class SaturatedLinework : Base
{
    public bool bAnimation;

    protected override void OnStart()
    {
        if (bAnimation)
        {
            Node.Get<ClipPlayer>()!.Play();
        }
    }
}

/// <summary>Lasts for as long as its template's particles do.</summary>
public sealed class Explosion : Base
{
    protected override Step OnStartStep()
    {
        var emitters = Node.GetAllInChildren<ParticleEmitter>();
        yield return Wait.While(() => !Main.IsSkipToSel && emitters.Exists(emitter => emitter.IsAlive));
        yield return null;
        OnFinish();
    }
}
