namespace Nightstand.Reader;

/// <summary>The one stacking order of the app, lowest first. A panel takes its place through <see cref="Panel.Tier"/>.</summary>
public static class Stacking
{
    public const int SceneContent = 0;
    public const int SceneModals = 1;
    public const int Splash = 2;
    public const int Consent = 3;
    public const int Fade = 4;
    public const int BlackLoading = 5;
    public const int StoryStart = 6;
    public const int StoryEnd = 7;
    public const int TouchBlocker = 8;
    public const int StandIns = 9;

    /// <summary>The debug menu and the controls of the test scenes: over everything the app shows but its dialogs.</summary>
    public const int DeveloperTools = 10;

    public const int CommonDialog = 11;
    public const int TapEffect = 12;
}
