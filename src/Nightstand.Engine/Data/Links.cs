using System.Text.RegularExpressions;

namespace Nightstand.Engine;

/// <summary>The one way to open a link with the device.</summary>
public static partial class Links
{
    /// <summary>The host's opener. It is given only addresses that have passed the check, fully escaped.</summary>
    public static Func<string, bool>? Opener { get; set; }

    /// <summary>
    /// Told when the opener could start nothing for a link, with the address as the reader would write it. A program that started
    /// and then failed cannot be told apart from one that worked.
    /// </summary>
    public static Action<string>? NotStarted { get; set; }

    /// <summary>
    /// Opens web links only. Links come from servers, and on a desktop any other scheme could start a program, or open a mail draft
    /// with a file of the reader's attached.
    /// </summary>
    public static bool Open(string? url) =>
        Uri.TryCreate(url?.Trim(), UriKind.Absolute, out var uri)
        && uri.Scheme == Uri.UriSchemeHttp | uri.Scheme == Uri.UriSchemeHttps
        && Hand(uri.AbsoluteUri, uri.AbsoluteUri);

    /// <summary>Opens a mail draft to one bare address, with nothing but the subject and the body; anything else is refused.</summary>
    public static bool OpenMail(string? address, string subject, string body)
    {
        if (address?.Trim() is not { } bare || !BareAddress().IsMatch(bare))
            return false;
        var at = bare.LastIndexOf('@');
        var link = $"{Uri.UriSchemeMailto}:{Uri.EscapeDataString(bare[..at])}@{Uri.EscapeDataString(bare[(at + 1)..])}"
            + $"?subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(body)}";
        return Uri.TryCreate(link, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeMailto
            && Hand(uri.AbsoluteUri, bare);
    }

    private static bool Hand(string link, string shown)
    {
        if (Opener is not { } opener)
            return false;
        if (opener(link))
            return true;
        NotStarted?.Invoke(shown);
        return false;
    }

    // The dotted local part and host name of a plain address: no display name, no second recipient, no header of its own.
    [GeneratedRegex(
        @"^[A-Za-z0-9!#$%&'*+/=?^_`{|}~-]+(\.[A-Za-z0-9!#$%&'*+/=?^_`{|}~-]+)*"
        + @"@[A-Za-z0-9]([A-Za-z0-9-]*[A-Za-z0-9])?(\.[A-Za-z0-9]([A-Za-z0-9-]*[A-Za-z0-9])?)+$",
        RegexOptions.CultureInvariant)]
    private static partial Regex BareAddress();
}
