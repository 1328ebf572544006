using System.Net;
using Microsoft.AspNetCore.Http;

namespace Nightstand.Server.Http;

/// <summary>
/// The names under which this server is reached. Any web page in a browser on this machine can send to a loopback port, and a
/// name that merely resolves here could make the server build its addresses on a stranger's site, so only these are answered.
/// </summary>
internal sealed class HostNames
{
    private const int DefaultPort = 80;
    private static readonly string[] LoopbackNames = ["127.0.0.1", "localhost"];

    private readonly List<(string Name, int? Port)> published;

    /// <param name="published">Names such as "stories.example.org", or with the port that readers use, "stories.example.org:80".</param>
    /// <exception cref="ArgumentException">A name is no host name.</exception>
    public HostNames(IEnumerable<string> published) => this.published = [.. published.Select(Parse)];

    public static void Check(IEnumerable<string> published) => _ = new HostNames(published);

    /// <summary>The address under which the client reached the server, or null when that is not one of its names.</summary>
    public Uri? RootOf(HttpContext context)
    {
        var host = context.Request.Host;
        if (!host.HasValue || Uri.CheckHostName(host.Host) == UriHostNameType.Unknown)
            return null;
        var (name, port, bound) = (host.Host.ToLowerInvariant(), host.Port ?? DefaultPort, context.Connection.LocalPort);
        var isOurs = (LoopbackNames.Contains(name) && port == bound)
            || published.Any(entry => entry.Name == name && port == (entry.Port ?? bound));
        return isOurs ? Root(name, port) : null;
    }

    /// <summary>Where refusals point readers to when the request did not say, or said wrongly.</summary>
    public Uri DefaultRoot(HttpContext context)
    {
        var bound = context.Connection.LocalPort;
        return published is [var (name, port), ..] ? Root(name, port ?? bound) : Root(LoopbackNames[0], bound);
    }

    /// <summary>The app and its web view send no origin; a browser sends one, and it must be the server's own page.</summary>
    public static bool IsOwnOrigin(HttpContext context, Uri root)
    {
        var origin = context.Request.Headers.Origin;
        if (origin.Count == 0)
            return true;
        return origin.Count == 1 && Uri.TryCreate(origin[0], UriKind.Absolute, out var address)
            && address.GetLeftPart(UriPartial.Authority) == root.GetLeftPart(UriPartial.Authority);
    }

    private static (string Name, int? Port) Parse(string text)
    {
        var host = HostString.FromUriComponent(text.Trim());
        if (!host.HasValue || Uri.CheckHostName(host.Host) == UriHostNameType.Unknown || host.Port is <= 0 or > IPEndPoint.MaxPort
            || !Uri.TryCreate($"http://{host}/", UriKind.Absolute, out var check) || check.PathAndQuery != "/")
            throw new ArgumentException($"\"{text}\" is not a host name.");
        return (host.Host.ToLowerInvariant(), host.Port);
    }

    private static Uri Root(string name, int port) => new UriBuilder("http", name, port).Uri;
}
