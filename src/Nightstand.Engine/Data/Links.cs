namespace Nightstand.Engine;

/// <summary>The one way to open a link with the device.</summary>
public static class Links
{
    /// <summary>The host's opener. It is given only addresses that have passed the check, fully escaped.</summary>
    public static Func<string, bool>? Opener { get; set; }

    /// <summary>Opens web and mail links only: on a desktop anything else could start a program.</summary>
    public static bool Open(string? url) =>
        Uri.TryCreate(url?.Trim(), UriKind.Absolute, out var uri)
        && uri.Scheme is "http" or "https" or "mailto"
        && Opener?.Invoke(uri.AbsoluteUri) == true;
}
