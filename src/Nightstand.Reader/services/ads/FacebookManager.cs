/*
 * Runs interstitials for three kinds of place, with one advert and one error text shared by them
 * all. Show waits until the current load has answered, shows the advert in silence and then begins
 * the next load. The outcome is left in IsLastContentSucceed, which the placement Manager reads to
 * decide whether to try the offer wall.
 */
using Nightstand.Formats;
using Nightstand.Reader.Services;

namespace Nightstand.Reader.Ad.Placement;

/// <summary>Keeps one interstitial loaded, and shows it for whichever kind asks next.</summary>
public sealed class FacebookManager : BehaviourSingleton<FacebookManager>
{
    private static readonly Dictionary<Kind, string> placementNames = new[] { Kind.StartChapter, Kind.FinishedReading, Kind.DiaChoice }
        .ToDictionary(kind => kind, kind => $"{AppSettings.FacebookAppId}_{BuildSettings.Get($"services.interstitials.{kind}")}");

    private IInterstitial? ad;

    // Not empty at first, so that the first show begins a load.
    private string error = "error";
    private bool bShowing;

    public static bool IsLastContentSucceed { get; internal set; }

    public bool IsReady { get; private set; }

    public static Step Show(Kind kind)
    {
        var self = Instance;
        // Leaving here does not touch IsLastContentSucceed, so a refused show keeps whatever value
        // the flag had.
        if (self.bShowing || !placementNames.TryGetValue(kind, out var placementId))
            yield break;

        self.bShowing = true;
        IsLastContentSucceed = false;
        try
        {
            // Only a failed load is repeated here. Otherwise the load begun by the previous show
            // is used, finished or not, even if it was made with another kind's placement id.
            if (self.error.Length > 0)
                self.LoadPlacement(placementId);
            yield return Manager.WaitForSource(() => self.IsReady || self.error.Length > 0);
            if (self is { IsReady: true, ad: { } loaded })
            {
                yield return Manager.Muted(ShowUntilClosed(loaded));
                IsLastContentSucceed = true;
            }
            // Reached after a failure too, so the next show finds a fresh load under way.
            self.LoadPlacement(placementId);
        }
        finally
        {
            // Also runs when the step is stopped midway; a flag left set would turn away each
            // later show.
            self.bShowing = false;
        }
    }

    public void LoadPlacement(string placementId)
    {
        // Both are reset before Load is called, so an answer that arrives during the call is not
        // wiped out.
        IsReady = false;
        error = "";
        ad = StandIns.Interstitials.Load(placementId, () => IsReady = true, text => error = text);
    }

    private static Step ShowUntilClosed(IInterstitial interstitial)
    {
        var isClosed = false;
        interstitial.Show(() => isClosed = true);
        yield return Wait.Until(() => isClosed);
    }
}
