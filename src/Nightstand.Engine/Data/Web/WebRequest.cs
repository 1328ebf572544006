using System.Buffers;
using System.Text;

namespace Nightstand.Engine;

/// <summary>One HTTP transfer, sent when it is made and polled once a frame. It has no time-out: dispose it to give up.</summary>
public sealed class WebRequest : IWaitable, IDisposable
{
    /// <summary>The most that a body held in memory may come to; a larger one fails as cut off, with none of it kept.</summary>
    public const int MaxBufferedBytes = 256 << 20;

    /// <summary>The most that a handler is given at once.</summary>
    public const int BlockBytes = 131_072;

    private const int FirstErrorStatus = 400;

    private readonly CancellationTokenSource cancellation = new();
    private readonly Lock handlerGate = new();
    private readonly Job<Outcome> job;
    private readonly string? authorization;
    private long receivedBytes;

    private WebRequest(
        string url, HttpContent? upload = null, IDownloadHandler? handler = null, bool decodePicture = false, string? authorization = null)
    {
        Url = url;
        this.authorization = authorization;
        job = Background.RunAsync(() => Transfer(upload, handler, decodePicture));
    }

    public string Url { get; }

    public bool IsDone => job.IsDone;

    /// <summary>The reply's status once done; 0 when none came.</summary>
    public int StatusCode => job.Result?.Status ?? 0;

    /// <summary>No reply came, or its body was cut off.</summary>
    public bool IsNetworkError => IsDone && job.Result is not { Failure: null };

    public bool IsHttpError => StatusCode >= FirstErrorStatus;

    /// <summary>Done, whole, and with a 2xx status.</summary>
    public bool IsSuccess => !IsNetworkError && StatusCode / 100 == 2;

    /// <summary>What went wrong, for a network or an HTTP error; else null.</summary>
    public string? Error => IsNetworkError ? job.Result?.Failure ?? "The transfer failed." : IsHttpError ? $"HTTP {StatusCode}" : null;

    /// <summary>The download's progress: it moves whenever anything arrives, whether or not the length is known.</summary>
    public long ReceivedBytes => Interlocked.Read(ref receivedBytes);

    /// <summary>The body once done; null for a streamed request and after a network error.</summary>
    public byte[]? Bytes => job.Result?.Bytes;

    public string Text => Bytes is null ? "" : Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>The result of <see cref="GetPicture"/>; null when the body is no picture. The caller owns it.</summary>
    public Picture? Picture => job.Result?.Picture;

    public static WebRequest Get(string url) => new(url);

    public static WebRequest Get(string url, IDownloadHandler handler) => new(url, handler: handler);

    public static WebRequest GetPicture(string url) => new(url, decodePicture: true);

    public static WebRequest Post(string url, byte[] body) =>
        new(url, new ByteArrayContent(body) { Headers = { ContentType = new("application/octet-stream") } });

    public static WebRequest GetAuthorized(string url, string authorization) => new(url, authorization: authorization);

    public static WebRequest PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields, string? authorization = null) =>
        new(url, new FormUrlEncodedContent(fields), authorization: authorization);

    public void Dispose()
    {
        lock (handlerGate)
            _ = cancellation.CancelAsync();
    }

    private async Task<Outcome> Transfer(HttpContent? upload, IDownloadHandler? handler, bool decodePicture)
    {
        if (!Uri.TryCreate(Url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            return new Outcome(0, "Not a web address.");
        var status = 0;
        try
        {
            using var request = new HttpRequestMessage(upload is null ? HttpMethod.Get : HttpMethod.Post, uri) { Content = upload };
            if (authorization is not null)
                request.Headers.TryAddWithoutValidation("Authorization", authorization);
            using var response = await Web.Client.SendAsync(request, cancellation.Token);
            status = (int)response.StatusCode;
            if (handler is not null && response.IsSuccessStatusCode)
            {
                await ReadBody(response.Content, handler);
                return new Outcome(status);
            }
            var buffer = new BufferingHandler();
            await ReadBody(response.Content, buffer);
            var picture = decodePicture && response.IsSuccessStatusCode ? Picture.Decode(buffer.Bytes) : null;
            return new Outcome(status, Bytes: buffer.Bytes, Picture: picture);
        }
        catch (Exception error) when (error is HttpRequestException or IOException or OperationCanceledException or InvalidDataException)
        {
            return new Outcome(status, error.Message);
        }
    }

    private async Task ReadBody(HttpContent content, IDownloadHandler handler)
    {
        await using var body = await content.ReadAsStreamAsync(cancellation.Token);
        using var block = MemoryPool<byte>.Shared.Rent(BlockBytes);
        int count;
        do
        {
            count = await body.ReadAsync(block.Memory, cancellation.Token);
            Interlocked.Add(ref receivedBytes, count);
            lock (handlerGate)
            {
                cancellation.Token.ThrowIfCancellationRequested();
                if (count > 0)
                    handler.Receive(block.Memory.Span[..count]);
                else
                    handler.Complete();
            }
        }
        while (count > 0);
    }

    private sealed record Outcome(int Status, string? Failure = null, byte[]? Bytes = null, Picture? Picture = null);

    private sealed class BufferingHandler : IDownloadHandler
    {
        private readonly ArrayBufferWriter<byte> buffer = new();

        public byte[] Bytes { get; private set; } = [];

        public void Receive(ReadOnlySpan<byte> block)
        {
            // Before the write, which may double the buffer.
            if (buffer.WrittenCount + block.Length > MaxBufferedBytes)
                throw new InvalidDataException("The reply is too large.");
            buffer.Write(block);
        }

        public void Complete() => Bytes = buffer.WrittenSpan.ToArray();
    }
}
