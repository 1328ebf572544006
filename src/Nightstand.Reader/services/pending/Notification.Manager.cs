/*
 * Reports the device setting as always on, while reading IsEnabled throws NotImplementedException.
 */
namespace Nightstand.Reader.Notification;

/// <summary>The device's notification switch.</summary>
public static class Manager
{
    public static bool IsDeviceSettingEnabled => true;

    public static bool IsEnabled => throw new NotImplementedException();
}
