using Nightstand.Formats;

namespace Nightstand.Reader;

/// <summary>What is fixed when the app is built: its versions, and its ids with the outside services.</summary>
public static class AppSettings
{
    /// <summary>The version of the build (Directory.Build.props), so that every place that shows one shows the same.</summary>
    public static string BundleVersion { get; } = typeof(AppSettings).Assembly.GetName().Version!.ToString();

    public const int VersionCode = 10242;
    public const int ApiVersion = 31;

    /// <summary>Whether the player may choose a language. While this is off, everyone reads English.</summary>
    public static bool IsEnableLanguage { get; set; }

    public static string BundleId => BuildSettings.Get("services.bundleId");

    public static string FacebookAppId => BuildSettings.Get("services.socialAppId");

    public static string TapjoySDKKey => BuildSettings.Get("services.offerWallKey");

    public static string TapjoyGcmSenderId => BuildSettings.Get("services.offerWallSenderId");

    public static string AdjustAppToken => BuildSettings.Get("services.attributionToken");
}
