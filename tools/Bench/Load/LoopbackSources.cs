using System.Net;
using System.Net.Sockets;

namespace Nightstand.Bench.Load;

/// <summary>
/// Addresses of the loopback network, one for each simulated device, as readers have at home: the server limits what one address
/// may create.
/// </summary>
internal static class LoopbackSources
{
    private static int given;

    public static IPAddress Next()
    {
        var number = Interlocked.Increment(ref given);
        return new IPAddress([127, 2, (byte)(number >> 8), (byte)number]);
    }

    public static Socket Bound(IPAddress source)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        socket.Bind(new IPEndPoint(source, 0));
        return socket;
    }

    /// <summary>An HTTP client whose connections all leave from the source.</summary>
    public static HttpClient Client(IPAddress source) => new(new SocketsHttpHandler
    {
        UseProxy = false,
        ConnectCallback = async (context, cancel) =>
        {
            var socket = Bound(source);
            await socket.ConnectAsync(context.DnsEndPoint, cancel);
            return new NetworkStream(socket, ownsSocket: true);
        },
    })
    { Timeout = TimeSpan.FromSeconds(60) };
}
