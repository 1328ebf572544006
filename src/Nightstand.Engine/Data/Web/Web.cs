using System.Net;

namespace Nightstand.Engine;

/// <summary>The connection to the outside that every <see cref="WebRequest"/> shares.</summary>
public static class Web
{
    private static readonly Lazy<HttpMessageInvoker> LazyClient = new(() => new HttpMessageInvoker(Intercept!(CreateHandler())));

    /// <summary>Lets the host put a handler of its own in front of the network. Set before the first request.</summary>
    public static Func<HttpMessageHandler, HttpMessageHandler> Intercept { get; set; } = network => network;

    /// <summary>How the host tells whether the server can be reached at all. Asked as often as once a frame.</summary>
    public static Func<bool> ReachabilityProbe { get; set; } = () => true;

    public static bool IsReachable => ReachabilityProbe();

    internal static HttpMessageInvoker Client => LazyClient.Value;

    /// <summary>
    /// Asks the server for nothing, so that the first real request finds the code of its road compiled, on this side and on a server
    /// inside the same process. The answer is not looked at.
    /// </summary>
    public static void Warm(Uri server) => Background.RunAsync(async () =>
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Head, server);
            using var response = await Client.SendAsync(request, CancellationToken.None);
        }
        catch (Exception error) when (error is HttpRequestException or IOException or OperationCanceledException)
        {
            // The first real request meets the fault, and reports it.
        }
        return true;
    });

    private static SocketsHttpHandler CreateHandler() => new()
    {
        AutomaticDecompression = DecompressionMethods.GZip,
        UseCookies = false,
        Proxy = new SystemProxyExceptLoopback(),
    };

    private sealed class SystemProxyExceptLoopback : IWebProxy
    {
        public ICredentials? Credentials
        {
            get => HttpClient.DefaultProxy.Credentials;
            set => HttpClient.DefaultProxy.Credentials = value;
        }

        public Uri? GetProxy(Uri destination) => HttpClient.DefaultProxy.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
    }
}
