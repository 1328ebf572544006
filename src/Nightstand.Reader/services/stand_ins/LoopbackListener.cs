using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Nightstand.Reader.Services;

public interface ICallbackListener
{
    /// <summary>Begins to listen at once, and ends with the address that the browser came back to, or null.</summary>
    Task<string?> WaitForReturn(string callbackUrl);
}

/// <summary>Hears the browser come back to a loopback address, where a phone would open the app by a link of its own.</summary>
public sealed class LoopbackListener : ICallbackListener
{
    private const int LongestRequest = 8192;

    private static readonly byte[] Page =
        "HTTP/1.1 200 OK\r\nContent-Type: text/plain\r\nConnection: close\r\n\r\nYou can go back to Nightstand now."u8.ToArray();

    public TimeSpan Patience { get; init; } = TimeSpan.FromMinutes(3);

    public async Task<string?> WaitForReturn(string callbackUrl)
    {
        if (!Uri.TryCreate(callbackUrl, UriKind.Absolute, out var address) || address is not { Scheme: "http", IsLoopback: true })
            return null;
        using var listener = new TcpListener(IPAddress.Loopback, address.Port);
        using var timeOut = new CancellationTokenSource(Patience);
        try
        {
            listener.Start();
            while (true)
            {
                // Browsers also ask for icons, and open connections that they never use.
                if (await Answer(listener, timeOut.Token).ConfigureAwait(false) is { } target
                    && target.StartsWith(address.AbsolutePath, StringComparison.Ordinal) && target.Contains('?'))
                    return address.GetLeftPart(UriPartial.Authority) + target;
            }
        }
        catch (Exception error) when (error is OperationCanceledException or SocketException or IOException)
        {
            return null;
        }
    }

    private static async Task<string?> Answer(TcpListener listener, CancellationToken timeOut)
    {
        using var client = await listener.AcceptTcpClientAsync(timeOut).ConfigureAwait(false);
        var request = new byte[LongestRequest];
        var length = await client.GetStream().ReadAsync(request, timeOut).ConfigureAwait(false);
        if (Encoding.ASCII.GetString(request, 0, length).Split(' ', 3) is not ["GET", var target, _])
            return null;
        await client.GetStream().WriteAsync(Page, timeOut).ConfigureAwait(false);
        return target;
    }
}
