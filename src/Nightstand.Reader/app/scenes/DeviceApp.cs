using System.Globalization;

namespace Nightstand.Reader;

/// <summary>What the app asks of the device itself: its country, and opening links.</summary>
public static class DeviceApp
{
    private const string FacebookHost = "www.facebook.com";

    /// <summary>The two letters after the language in the system's locale; empty when it names no country.</summary>
    public static string GetCountryCode() =>
        Language.SystemLocale.Split('.', '@')[0].Split('_', '-') is [_, .., { Length: 2 } country] ? country.ToUpperInvariant() : "";

    /// <summary>Opens the link in the system's browser or mail program. A desktop has no social apps to hand a profile to.</summary>
    public static void OpenURLWithApp(string url)
    {
        if (url.Contains($"://{FacebookHost}", StringComparison.Ordinal))
        {
            var page = (url.EndsWith('/') ? url[..^1] : url).Split('/')[^1];
            url = $"https://{FacebookHost}/pg/{page}/home";
        }
        Links.Open(url);
    }

    /// <summary>Says that no browser could be started for a link, and gives its address, which the reader may copy by hand.</summary>
    public static void TellNotStarted(string address) => Common.Modal.Manager.OpenOneButton(
        LocalizeManager.GetUi("LINK_NOT_STARTED_TITLE"),
        string.Format(CultureInfo.InvariantCulture, LocalizeManager.GetUi("LINK_NOT_STARTED_TEXT"), address),
        LocalizeManager.GetUi("OK"));
}
