/*
 * Listens to the push service while enabled, passes the device token to the server and keeps the
 * id of the push that was opened. OnTokenReceived sends a new token at once if a player is known;
 * otherwise bNeedApi stays set until CallSetDeviceToken sends it. Both ways go through SendToken,
 * which records the player the token was sent for.
 */
using System.Globalization;
using Nightstand.Reader.Network.Api;
using Nightstand.Reader.Services;

namespace Nightstand.Reader.Notification.Push;

/// <summary>Tells the server this device's push token, and notes the message that the reader opened.</summary>
public sealed class Manager : BehaviourSingleton<Manager>
{
    public const string PushIdKey = "push_id";

    private static int _receivedPushId;

    private string deviceToken = "";
    /// <summary>
    /// True while a new token waits for a player id to be sent with.
    /// </summary>
    private bool bNeedApi;
    private int lastSendPlayerId;

    /// <summary>0 when none was opened, and once the server has been told.</summary>
    public static int ReceivedPushId { get => _receivedPushId; set => _receivedPushId = value; }

    public static void Init() => CreateInstance();

    public static Step CallSetDeviceToken()
    {
        var self = Instance;
        // A token belongs to a player on the server: sent for player 5, it is sent again once the
        // id is 7, even though the token is the same.
        if (self.deviceToken.Length > 0 && (self.bNeedApi || self.lastSendPlayerId != Network.Manager.PlayerId))
            yield return self.SendToken();
    }

    protected override void OnEnable()
    {
        try
        {
            StandIns.Push.Listen(OnTokenReceived, OnMessageReceived);
        }
        catch (Exception error)
        {
            // The app works without push, whatever went wrong in the service.
            Ad.Event.Manager.CrashlyticsLogException(error);
        }
    }

    protected override void OnDisable() => StandIns.Push.StopListening();

    private static void OnMessageReceived(PushMessage message)
    {
        // An id that is not a number counts as 0, the same as no opened message.
        if (message.IsOpened && message.Data.TryGetValue(PushIdKey, out var text))
            ReceivedPushId = int.TryParse(text, CultureInfo.InvariantCulture, out var id) ? id : 0;
    }

    private void OnTokenReceived(string token)
    {
        var isNew = token != deviceToken && token.Length > 0;
        deviceToken = token;
        bNeedApi = isNew;
        if (isNew && Network.Manager.PlayerId != 0)
            SendToken();

        StandIns.Push.Subscribe("all");
        StandIns.Push.Subscribe("android");
        StandIns.Push.Unsubscribe("ios");
        StandIns.Attribution.SetPushToken(deviceToken);
    }

    private Base.Operation SendToken()
    {
        // Both are set before the request goes out, so a CallSetDeviceToken meanwhile does not
        // send the same token twice.
        bNeedApi = false;
        lastSendPlayerId = Network.Manager.PlayerId;
        return new UserSetDeviceToken { post_data = { device_token = deviceToken } }.Send();
    }
}
