using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Nightstand.Engine;

/// <summary>Hears a browser come back to a loopback address, as at the end of signing in to a service.</summary>
public static class WebCallback
{
    private const int LongestRequest = 8192;

    /// <summary>
    /// Begins to listen at once, answers the browser with <paramref name="page"/>, and ends with the address that it came back to,
    /// or null once <paramref name="patience"/> has run out.
    /// </summary>
    public static async Task<string?> WaitForReturn(string callbackUrl, string page, TimeSpan patience)
    {
        if (!Uri.TryCreate(callbackUrl, UriKind.Absolute, out var address) || address is not { Scheme: "http", IsLoopback: true })
            return null;
        var answer = Encoding.UTF8.GetBytes(
            $"HTTP/1.1 200 OK\r\nContent-Type: text/plain; charset=utf-8\r\nConnection: close\r\n\r\n{page}");
        using var listener = new TcpListener(IPAddress.Loopback, address.Port);
        using var timeOut = new CancellationTokenSource(patience);
        try
        {
            listener.Start();
            while (true)
            {
                // Browsers also ask for icons, and open connections that they never use.
                if (await Answer(listener, answer, timeOut.Token).ConfigureAwait(false) is { } target
                    && target.StartsWith(address.AbsolutePath, StringComparison.Ordinal) && target.Contains('?'))
                    return address.GetLeftPart(UriPartial.Authority) + target;
            }
        }
        catch (Exception error) when (error is OperationCanceledException or SocketException or IOException)
        {
            return null;
        }
    }

    private static async Task<string?> Answer(TcpListener listener, byte[] answer, CancellationToken timeOut)
    {
        using var client = await listener.AcceptTcpClientAsync(timeOut).ConfigureAwait(false);
        var request = new byte[LongestRequest];
        var length = await client.GetStream().ReadAsync(request, timeOut).ConfigureAwait(false);
        if (Encoding.ASCII.GetString(request, 0, length).Split(' ', 3) is not ["GET", var target, _])
            return null;
        await client.GetStream().WriteAsync(answer, timeOut).ConfigureAwait(false);
        return target;
    }
}
