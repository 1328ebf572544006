/*
 * Keeps at most one requested placement per kind and shows it on demand. LoadPlacement creates an
 * entry and asks for content, and the callbacks find that entry by its placement's name and record
 * the answer. Show waits for the answer, presents any content, then replaces the entry with a new
 * request. A reward announced meanwhile is kept in LastContentBonusData for ProcessTapjoyBonus to
 * claim.
 */
using Nightstand.Reader.Services;

namespace Nightstand.Reader.Ad.Placement;

/// <summary>Requests and shows the offer wall's placements, and holds the reward that one of them announced.</summary>
public static partial class TapjoyManager
{
    private static readonly Dictionary<Kind, string> placementNames = new()
    {
        [Kind.StartChapter] = "Readstart",
        [Kind.Offerwall] = "launchOfferwall",
        [Kind.FinishedReading] = "FinishedReading",
        [Kind.DiaChoice] = "dia_Choice",
        [Kind.HomeTransition] = "HomeTransition",
        [Kind.ShopTransition] = "ShopTransition",
        [Kind.ItemPurchases] = "ItemPurchases",
    };

    /// <summary>
    /// An entry stays from its request until Show has used it, and while it is there LoadPlacement
    /// makes no second request for that kind.
    /// </summary>
    private static readonly Dictionary<Kind, PlacementData> placements = [];

    private static readonly PlacementCallbacks Callbacks = new(
        TJPlacement_OnRequestSuccess,
        TJPlacement_OnRequestFailure,
        TJPlacement_OnContentDismiss,
        TJPlacement_OnVideoError,
        TJPlacement_OnRewardRequest);

    /// <summary>
    /// One flag serves all placements, so a dismissal ends the wait whichever name it carries.
    /// </summary>
    private static bool bShowContent;

    public static bool IsInitialized { get; private set; }

    /// <summary>Having nothing to show counts as success.</summary>
    public static bool IsLastContentSucceed { get; internal set; }

    /// <summary>Stays until the next show.</summary>
    public static BonusData? LastContentBonusData { get; internal set; }

    public static void Init()
    {
        if (!IsInitialized)
            LoadPlacement(Kind.Offerwall);
        IsInitialized = true;
    }

    public static Step Show(Kind kind)
    {
        LastContentBonusData = null;
        IsLastContentSucceed = false;
        // Without a connection the show ends with IsLastContentSucceed false, unlike a request
        // that was answered with no content.
        if (!StandIns.OfferWall.IsConnected)
            yield break;
        LoadPlacement(kind);
        // There is no entry for a kind without a name, such as AppLaunch, or when no placement
        // could be created.
        if (!placements.TryGetValue(kind, out var entry))
            yield break;

        yield return Manager.WaitForSource(() => entry.IsReady || entry.error.Length > 0);
        // Content that closes without an error is a success, and a video error brings up the error
        // modal and counts as a failure. A request that failed has a null placement, so it takes
        // the other branch and counts as nothing to show.
        if (entry is { IsReady: true, placement: { HasContent: true } content })
        {
            yield return Manager.Muted(ShowUntilDismissed(content));
            if (entry.error.Length > 0)
                yield return ShowErrorModal();
            IsLastContentSucceed = entry.error.Length == 0;
        }
        else
        {
            IsLastContentSucceed = entry.placement is not { HasContent: true };
        }

        // The used entry has to go first, because LoadPlacement returns early while the kind is
        // still present.
        placements.Remove(kind);
        LoadPlacement(kind);
    }

    public static void LoadPlacement(Kind kind)
    {
        if (placements.ContainsKey(kind) || !placementNames.TryGetValue(kind, out var name)
            || StandIns.OfferWall.CreatePlacement(name, Callbacks) is not { } placement)
            return;
        // Stored before the request goes out, because the callbacks search this dictionary and
        // would miss an entry added later.
        placements[kind] = new PlacementData { placement = placement };
        placement.RequestContent();
    }

    public static Step ShowErrorModal()
    {
        var dialog = Common.Modal.Manager.OpenOneButton(
            LocalizeManager.GetUi("MODAL_TITLE_FREE_EARN_ERROR"),
            LocalizeManager.GetUi("MODAL_MSG_FREE_EARN_ERROR"),
            LocalizeManager.GetUi("OK"),
            null);
        yield return Wait.While(() => dialog != null);
    }

    private static Step ShowUntilDismissed(IPlacement placement)
    {
        // Raised before the content is shown; set afterwards, it could overwrite a dismissal that
        // had already come and the wait would not end.
        bShowContent = true;
        placement.ShowContent();
        yield return Wait.While(() => bShowContent);
    }

    /// <summary>
    /// A failed request clears its entry's placement, so later callbacks with that name no longer
    /// find the entry.
    /// </summary>
    private static PlacementData? GetPlacement(string name) => placements.Values.FirstOrDefault(entry => entry.placement?.Name == name);

    private static void TJPlacement_OnRequestSuccess(string name) => GetPlacement(name)?.IsReady = true;

    private static void TJPlacement_OnRequestFailure(string name, string error)
    {
        // IsReady is set on failure as well, which ends the wait in Show even if the error text is
        // empty.
        if (GetPlacement(name) is { } entry)
            (entry.placement, entry.IsReady, entry.error) = (null, true, error);
    }

    private static void TJPlacement_OnContentDismiss(string name) => bShowContent = false;

    private static void TJPlacement_OnVideoError(string name, string message)
    {
        // An error ends the wait just as a dismissal does; the message stored next is what makes
        // Show open the error modal.
        bShowContent = false;
        GetPlacement(name)?.error = message;
    }

    private static void TJPlacement_OnRewardRequest(OfferReward reward) =>
        LastContentBonusData = new BonusData(reward.RequestId, reward.Token, reward.ItemId, reward.Quantity);

    /// <summary>A reward that has been announced and can be claimed from the server.</summary>
    public sealed record BonusData(string requestId, string token, string itemId, int quantity);

    private sealed class PlacementData
    {
        /// <summary>Null after a failed request.</summary>
        public IPlacement? placement;
        public bool IsReady;
        public string error = "";
    }
}
