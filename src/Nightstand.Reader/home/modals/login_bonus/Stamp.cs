namespace Nightstand.Reader.LoginBonus;

/// <summary>The mark of an attended day: already there, or coming down with a thud.</summary>
public sealed class Stamp : Component
{
    private const float Tilt = 12;
    private const float HeightOfFall = 3;

    private TweenPlayer landing = null!;
    private ParticleEmitter sparks = null!;

    public static Stamp Create(float size)
    {
        var ring = new BoxArt(Theme.Rose, Theme.Pill) { Border = Theme.Paper, BorderWidth = 3 };
        var ink = Kit.Shape("Ink", ring, size, size).With(Kit.Icon(Icons.Check, size * 0.62f).Tint(Theme.Paper));
        ink.Node.Rotation = Tilt;
        var stamp = new Stamp { landing = ink.Node.Lands(HeightOfFall), sparks = Kit.Sparks(size * 2) };
        stamp.sparks.PlaysWhenShown = false;

        // Above the neighbouring days, which it covers on its way down.
        ink.Depth = stamp.sparks.Depth = 1;
        return Kit.Group("Stamp", stamp.sparks, ink).Add(stamp);
    }

    /// <summary>Shows a mark and plays its tweens, to their end at once if the reader skips.</summary>
    public static Step StampAndWait(TweenPlayer tween, Func<bool> IsSkip)
    {
        tween.Node.IsActive = true;
        tween.Play();
        yield return Wait.Until(() => !tween.IsPlaying || IsSkip());
        tween.Skip();
    }

    public void Show() => landing.Node.IsActive = true;

    public Step Land(Func<bool> IsSkip)
    {
        yield return StampAndWait(landing, IsSkip);
        sparks.Play();
        Sound.Manager.PlaySE(Sound.Manager.StampSE);
    }
}
