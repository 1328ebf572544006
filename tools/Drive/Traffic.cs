namespace Nightstand.Drive;

/// <summary>Stands between the app and the network; may answer by itself instead of calling <paramref name="forward"/>.</summary>
/// <param name="body">What the app sent, as it went on the line; null for a download.</param>
public delegate Task<HttpResponseMessage> Meddler(
    Uri address, byte[]? body, Func<Task<HttpResponseMessage>> forward, CancellationToken cancellation);

/// <summary>Notes every request that the app sends.</summary>
public sealed class Traffic : DelegatingHandler
{
    private readonly List<(string Path, byte[]? Body)> sent = [];

    public Meddler Meddler { get; set; } = (_, _, forward, _) => forward();

    /// <summary>Server calls by area and name ("user/login").</summary>
    public IReadOnlyList<string> Calls => [.. Sent.Where(request => request.Body is not null).Select(request => request.Path)];

    public IReadOnlyList<string> Downloads => [.. Sent.Where(request => request.Body is null).Select(request => request.Path)];

    private (string Path, byte[]? Body)[] Sent
    {
        get
        {
            lock (sent)
                return [.. sent];
        }
    }

    public IEnumerable<byte[]> BodiesSentTo(string call) =>
        Sent.Where(request => request.Path == call).Select(request => request.Body).OfType<byte[]>();

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
    {
        var address = request.RequestUri!;
        var body = request.Content is null ? null : await request.Content.ReadAsByteArrayAsync(cancellation);
        lock (sent)
            sent.Add((body is null ? address.AbsolutePath : string.Concat(address.Segments.TakeLast(2)), body));
        return await Meddler(address, body, () => base.SendAsync(request, cancellation), cancellation);
    }
}
