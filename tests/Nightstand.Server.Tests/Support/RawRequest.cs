using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Nightstand.Server.Tests;

/// <summary>A request written by hand, as slowly and as wrongly as a test likes.</summary>
internal sealed class RawRequest : IDisposable
{
    private readonly TcpClient client;
    private readonly NetworkStream stream;

    /// <param name="length">The Content-Length to claim; null sends the body in chunks.</param>
    /// <param name="source">The loopback address to send from; 127.0.0.1 when null.</param>
    public RawRequest(Uri root, string path, long? length, IPAddress? source = null)
    {
        client = new(new IPEndPoint(source ?? IPAddress.Loopback, 0)) { NoDelay = true };
        client.Connect(root.Host, root.Port);
        stream = client.GetStream();
        var head = new StringBuilder($"POST /{path} HTTP/1.1\r\nHost: {root.Authority}\r\n");
        head.Append(length is { } bytes ? $"Content-Length: {bytes}\r\n" : "Transfer-Encoding: chunked\r\n");
        stream.Write(Encoding.ASCII.GetBytes(head.Append("\r\n").ToString()));
        IsChunked = length is null;
    }

    public bool IsChunked { get; }

    /// <summary>Sends part of the body; false when the server has closed the connection.</summary>
    public bool Send(byte[] part)
    {
        try
        {
            if (IsChunked)
                stream.Write(Encoding.ASCII.GetBytes(part.Length.ToString("x", CultureInfo.InvariantCulture) + "\r\n"));
            stream.Write(part);
            if (IsChunked)
                stream.Write("\r\n"u8);
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>Sends the text as it stands, such as a chunk's size line of one's own.</summary>
    public void SendAsIs(string text) => stream.Write(Encoding.ASCII.GetBytes(text));

    public void End()
    {
        if (IsChunked)
            stream.Write("0\r\n\r\n"u8);
    }

    /// <summary>The reply's status and body, or null when none came in time.</summary>
    public (int Status, byte[] Body)? Reply(TimeSpan wait)
    {
        client.ReceiveTimeout = (int)wait.TotalMilliseconds;
        try
        {
            var head = new List<byte>();
            while (head.Count < 4 || !head.TakeLast(4).SequenceEqual("\r\n\r\n"u8.ToArray()))
            {
                var next = stream.ReadByte();
                if (next < 0)
                    return null;
                head.Add((byte)next);
            }
            var lines = Encoding.ASCII.GetString([.. head]).Split("\r\n");
            var length = lines.Select(line => line.Split(": ", 2))
                .Where(pair => pair[0].Equals("Content-Length", StringComparison.OrdinalIgnoreCase))
                .Select(pair => int.Parse(pair[1], CultureInfo.InvariantCulture)).FirstOrDefault();
            var body = new byte[length];
            stream.ReadExactly(body);
            return (int.Parse(lines[0].Split(' ')[1], CultureInfo.InvariantCulture), body);
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void Dispose() => client.Dispose();
}
