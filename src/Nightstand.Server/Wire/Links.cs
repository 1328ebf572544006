namespace Nightstand.Server.Wire;

/// <summary>Makes the library's URLs absolute, since the server's address is not known when they are written.</summary>
internal static class Links
{
    public static string Resolve(Uri root, string url) => url == "" ? "" : new Uri(root, url).AbsoluteUri;
}
