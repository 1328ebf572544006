namespace Nightstand.Reader.Services;

/// <summary>
/// What stands in for the outside services and for the phone. None of it leaves this computer but to reach our own server.
/// </summary>
public static class StandIns
{
    public static ICrashReporter CrashReporter { get; set; } = new CrashLog();

    public static IAttribution Attribution { get; set; } = new AttributionLog();

    public static ISocialNetwork Social { get; set; } = new LocalProfile();

    public static IInterstitials Interstitials { get; set; } = new HouseAds();

    public static IOfferWall OfferWall { get; set; } = new SampleOfferWall();

    public static IStore Store { get; set; } = new PracticeStore(DeviceApp.GetCountryCode());

    public static INotifier Notifier { get; set; } = new DesktopNotifier();

    public static IPushService Push { get; set; } = new LaunchPush();

    public static IAccountStore Account { get; set; } = new IdentityFile();

    public static IDevicePermissions Permissions { get; set; } = new DesktopPermissions();

    public static IShareSheet Share { get; set; } = new SharedFolder();

    public static ICallbackListener OAuthReturn { get; set; } = new LoopbackListener();
}
