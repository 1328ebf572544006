/*
 * Stands in for a push service without any network traffic. Listen does all the work before it
 * returns: it hands over a token kept in the preferences, then at most one message built from the
 * launch arguments. Topics are only remembered in a set in memory.
 */
namespace Nightstand.Reader.Services;

public sealed record PushMessage(bool IsOpened, IReadOnlyDictionary<string, string> Data);

public interface IPushService
{
    void Listen(Action<string> onToken, Action<PushMessage> onMessage);

    void StopListening();

    void Subscribe(string topic);

    void Unsubscribe(string topic);
}

/// <summary>Gives this data folder a token of its own, and delivers the message that the app was launched from.</summary>
public sealed class LaunchPush : IPushService
{
    private const string TokenKey = "PushToken";

    private bool isMessageDelivered;

    public SortedSet<string> Topics { get; } = new(StringComparer.Ordinal);

    public void Listen(Action<string> onToken, Action<PushMessage> onMessage)
    {
        // The token is made once and saved, so later runs report the same one.
        if (!Preferences.Has(TokenKey))
        {
            Preferences.SetString(TokenKey, Secrets.Create());
            Preferences.Save();
        }
        onToken(Preferences.GetString(TokenKey));

        if (!isMessageDelivered && App.Options.Arguments.PushId is { } id)
            onMessage(new PushMessage(IsOpened: true, new Dictionary<string, string> { [Notification.Push.Manager.PushIdKey] = id }));
        // Set even when there was no push id, so only the first Listen can deliver a message.
        isMessageDelivered = true;
    }

    /// <summary>Everything was delivered inside <see cref="Listen"/>.</summary>
    public void StopListening() { }

    public void Subscribe(string topic) => Topics.Add(topic);

    public void Unsubscribe(string topic) => Topics.Remove(topic);
}
