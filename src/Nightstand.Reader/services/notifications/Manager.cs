using Nightstand.Reader.Services;

namespace Nightstand.Reader.Notification;

/// <summary>Whether notifications are allowed, and whose switch decides.</summary>
public static class Manager
{
    public const int LastVersionWithoutSwitch = 18;

    public static bool IsEnabled => StandIns.Notifier.IsEnabled;

    /// <summary>The operating system owns the switch.</summary>
    public static bool IsDeviceSettingEnabled => AndroidPermission.BuildVersion() > LastVersionWithoutSwitch;

    public static bool IsiOS7 => false;

    public static void GoToAppSetting() => StandIns.Notifier.OpenSettings();

    public static void Init() => Push.Manager.Init();
}
