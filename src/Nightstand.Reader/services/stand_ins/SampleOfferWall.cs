using Nightstand.Formats;

namespace Nightstand.Reader.Services;

/// <summary>A reward that the offer wall announces, for the app to claim from the server.</summary>
public sealed record OfferReward(string RequestId, string Token, string ItemId, int Quantity);

/// <summary>What the app wants to hear about a placement, which each callback names.</summary>
public sealed record PlacementCallbacks(
    Action<string> RequestSucceeded,
    Action<string, string> RequestFailed,
    Action<string> ContentDismissed,
    Action<string, string> VideoFailed,
    Action<OfferReward> Rewarded);

public interface IPlacement
{
    string Name { get; }

    bool HasContent { get; }

    void RequestContent();

    void ShowContent();
}

public interface IOfferWall
{
    bool IsConnected { get; }

    string UserId { get; set; }

    bool IsPushDisabled { get; set; }

    /// <summary>Calls back, if at all, with whether it connected.</summary>
    void Connect(string key, string pushSenderId, Action<bool> onAnswer);

    void TrackEvent(string name, long value);

    IPlacement? CreatePlacement(string name, PlacementCallbacks callbacks);
}

/// <summary>
/// An offer wall with one sample offer, paid by our own server. Its other placements are empty unless the settings name them.
/// </summary>
public sealed class SampleOfferWall : IOfferWall
{
    private const string WallPlacement = "launchOfferwall";

    private readonly EventLog log = new("offers");

    /// <summary>The placements that show a rewarded offer.</summary>
    public IReadOnlyList<string> Rewarded { get; init; } =
        BuildSettings.Get("services.rewardedPlacements").Split(',', StringSplitOptions.TrimEntries);

    public bool IsConnected { get; private set; }

    public string UserId { get; set; } = "";

    public bool IsPushDisabled { get; set; }

    public void Connect(string key, string pushSenderId, Action<bool> onAnswer) => onAnswer(IsConnected = true);

    public void TrackEvent(string name, long value) => log.Write(name, [("value", value)]);

    public IPlacement CreatePlacement(string name, PlacementCallbacks callbacks) =>
        new Placement(name, name == WallPlacement || Rewarded.Contains(name), callbacks);

    private sealed record Placement(string Name, bool HasContent, PlacementCallbacks Callbacks) : IPlacement
    {
        public void RequestContent() => Callbacks.RequestSucceeded(Name);

        public void ShowContent()
        {
            var sheet = OfferSheet.Template.Instantiate();
            sheet.OnReward = Name == WallPlacement ? null : Callbacks.Rewarded;
            sheet.WhenClosed(() => Callbacks.ContentDismissed(Name));
        }
    }
}
