namespace Nightstand.Reader.Services;

public interface IInterstitial
{
    void Show(Action onClosed);
}

public interface IInterstitials
{
    /// <summary>Begins a load, which ends in exactly one of the two callbacks.</summary>
    IInterstitial? Load(string placementId, Action onLoaded, Action<string> onFailed);
}

/// <summary>Shows a card about one of our own stories where an advert would be.</summary>
public sealed class HouseAds : IInterstitials, IInterstitial
{
    public IInterstitial Load(string placementId, Action onLoaded, Action<string> onFailed)
    {
        onLoaded();
        return this;
    }

    public void Show(Action onClosed) => HouseAdCard.Template.Instantiate().WhenClosed(onClosed);
}
