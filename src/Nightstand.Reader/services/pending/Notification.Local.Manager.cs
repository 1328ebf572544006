/*
 * Keeps three pieces of login data in memory, each null until a caller sets it; nothing is
 * scheduled.
 */
namespace Nightstand.Reader.Notification.Local;

/// <summary>Local reminders.</summary>
public static class Manager
{
    public static Network.Api.UserLogin.Push? LastPushChache { get; set; }

    public static Network.Api.UserLogin.User? LastUserChache { get; set; }

    public static Network.Api.Base.ResponseBase.ServerTime? LastKeyRecoveryChache { get; set; }
}
