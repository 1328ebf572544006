using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Nightstand.Bench.Load;

/// <summary>Connections that each announce a call body, send part of it and then send nothing more, for as long as they are kept.</summary>
internal sealed class StalledBodies : IDisposable
{
    private readonly List<Socket> sockets = [];

    /// <summary>Open and fed one after another; the bodies come from addresses of their own.</summary>
    public static async Task<StalledBodies> Open(Uri api, int count, int length, int sent, Func<IPAddress> sources)
    {
        var stalled = new StalledBodies();
        var head = Encoding.ASCII.GetBytes(
            $"POST {api.AbsolutePath}shop/buy HTTP/1.1\r\nHost: {api.Authority}\r\nContent-Length: {length}\r\n\r\n");
        var part = new byte[sent];
        for (var i = 0; i < count; i++)
        {
            var socket = LoopbackSources.Bound(sources());
            stalled.sockets.Add(socket);
            await socket.ConnectAsync(api.Host, api.Port);
            await socket.SendAsync(head);
            try
            {
                await socket.SendAsync(part);
            }
            catch (SocketException)
            {
                // Refused and closed before the part was all sent, as it may be once the budget is spent.
            }
        }
        return stalled;
    }

    /// <summary>How many the server has answered, which means refused, since no body is whole.</summary>
    public int Answered() => sockets.Count(socket => socket.Available > 0 || socket.Poll(0, SelectMode.SelectRead));

    public void Dispose() => sockets.ForEach(socket => socket.Dispose());
}
