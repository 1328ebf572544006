/*
 * Keeps only whether the settings are open, for a screen that publishes itself through a static
 * Instance, which stays null until Initialize runs.
 */
namespace Nightstand.Reader.Home_Anime.Setting;

public sealed class SettingMainAnime : UIBase
{
    public static SettingMainAnime? Instance { get; private set; }

    public bool IsOpen { get; private set; }

    // TODO: the settings tab.
    public static Template<SettingMainAnime> Template { get; } = new("Setting", _ => Kit.Group(""));

    public void Initialize() => Instance = this;

    public void OpenSetting() => IsOpen = true;

    public void CloseSetting() => IsOpen = false;
}
