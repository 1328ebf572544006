namespace Nightstand.Reader.Ad.Placement;

/// <summary>The places in the app where an advert may show.</summary>
public enum Kind
{
    AppLaunch = 0,
    StartChapter = 1,
    Offerwall = 2,
    FinishedReading = 3,
    DiaChoice = 4,
    HomeTransition = 5,
    ShopTransition = 6,
    ItemPurchases = 7,
}

/// <summary>Shows an advert from the first source that has one: an interstitial, then the offer wall.</summary>
public static class Manager
{
    public static bool IsLastContentSucceed { get; private set; }

    public static Step Show(Kind kind)
    {
        IsLastContentSucceed = FacebookManager.IsLastContentSucceed = TapjoyManager.IsLastContentSucceed = false;
        TapjoyManager.LastContentBonusData = null;

        yield return FacebookManager.Show(kind);
        if (!FacebookManager.IsLastContentSucceed)
            yield return TapjoyManager.Show(kind);
        IsLastContentSucceed = FacebookManager.IsLastContentSucceed || TapjoyManager.IsLastContentSucceed;
    }

    /// <summary>Waits behind a loading screen, leaving alone one that is somebody else's.</summary>
    internal static Step WaitForSource(Func<bool> hasAnswered)
    {
        if (hasAnswered())
            yield break;
        var wait = Wait.Until(hasAnswered);
        if (Common.Loading.Manager.IsVisible)
            yield return wait;
        else
            yield return Common.Loading.Manager.During(wait);
    }

    /// <summary>Runs the step in silence. The sound comes back as it was even if the step is stopped.</summary>
    internal static Step Muted(Step show)
    {
        var wasMute = Sound.Manager.IsMute;
        Sound.Manager.IsMute = true;
        try
        {
            yield return show;
        }
        finally
        {
            Sound.Manager.IsMute = wasMute;
        }
    }
}
