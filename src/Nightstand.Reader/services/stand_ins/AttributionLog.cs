namespace Nightstand.Reader.Services;

/// <summary>What the app wants to hear from the attribution service.</summary>
public sealed record AttributionCallbacks(
    Action SessionSucceeded, Action SessionFailed, Action<string?> TrackerChanged, Action<string> DeepLink);

public interface IAttribution
{
    bool IsEnabled { get; }

    void Start(string appToken, AttributionCallbacks callbacks);

    void TrackEvent(string token, IReadOnlyList<(string Key, string Value)> parameters);

    void SetPushToken(string token);
}

/// <summary>Writes events to logs/attribution.log, and delivers the link that the app was launched with.</summary>
public sealed class AttributionLog : IAttribution
{
    private readonly EventLog log = new("attribution");

    public bool IsEnabled { get; private set; }

    public void Start(string appToken, AttributionCallbacks callbacks)
    {
        IsEnabled = true;
        callbacks.SessionSucceeded();
        if (App.Options.Arguments.Link is { } link)
            callbacks.DeepLink(link);
    }

    public void TrackEvent(string token, IReadOnlyList<(string Key, string Value)> parameters) => log.Write(token, parameters);

    public void SetPushToken(string token) => log.Write($"push token {Secrets.Digest(token)}");
}
