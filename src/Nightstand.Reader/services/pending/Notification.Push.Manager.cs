/*
 * Holds one push id in memory, 0 until set.
 */
namespace Nightstand.Reader.Notification.Push;

/// <summary>Push messages.</summary>
public static class Manager
{
    public static int ReceivedPushId { get; set; }
}
