/*
 * Holds the footer's current instance and mode in static properties that all callers share.
 */
namespace Nightstand.Reader.Home_Anime;

public sealed class HomeFooterAnime : UIBase
{
    public static HomeFooterAnime? Instance { get; private set; }

    public static int NowMode { get; set; }

    public void SetAllToggleColliderEnable(bool enable) => throw new NotImplementedException();
}
