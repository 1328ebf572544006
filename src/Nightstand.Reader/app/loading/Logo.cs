namespace Nightstand.Reader.Common.Loading;

/// <summary>The app's lamp and name, and the clip in which the lamp is lit.</summary>
internal static class Logo
{
    /// <summary>Start-up and the end of a story wait for it, so it is short.</summary>
    public static readonly AnimationClip LightsUp = new AnimationClip { Curve = Curve.EaseOut }
        .Alpha("Lamp", (0, 0), (0.3f, 1))
        .Scale("Lamp", (0, 0.9f), (0.4f, 1))
        .Alpha("Glow", (0.15f, 0), (0.7f, 1))
        .Alpha("Name", (0.2f, 0), (0.6f, 1))
        .Y("Name", (0.2f, -150), (0.6f, -130));

    public static Node Create() => Kit.Group("Logo",
        Kit.Glow(620).At(0, 80),
        Kit.Icon(Icons.Logo, 220).Named("Lamp").At(0, 60),
        Kit.Group("Name", Kit.Title("APP_NAME").Set(name => name.FontSize = 84), Kit.Body("APP_TAGLINE").At(0, -76)).At(0, -130));
}
