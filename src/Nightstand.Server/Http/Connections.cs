using System.Globalization;
using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Nightstand.Server.Http;

/// <summary>
/// Counts the open connections, in all and from each source, and closes one over either cap as soon as it is accepted. Each holds
/// one of the process's open files, and one that sends nothing costs its sender nothing: uncapped, a flood of them reaches the
/// process's limit, after which nobody is answered. A connection whose first request has not come in time is closed too.
/// </summary>
internal sealed class Connections(int perSource, int total, TimeSpan firstRequest)
{
    /// <summary>
    /// Six readers at their busiest at once: an app sends its calls, pictures, bundles and comic pages one at a time each, and its web
    /// view a few more, about eight in all. Well below the total's share of one source when 200 sources flood it.
    /// </summary>
    public const int DefaultPerSource = 48;

    /// <summary>Where the system states no limit, or a large one: what the memory of so many idle connections allows.</summary>
    public const int Ceiling = 10_000;

    /// <summary>The open files left to the runtime, the database and the desktop app in which the server may run.</summary>
    public const int Reserve = 512;

    /// <summary>The app sends its request as soon as it has connected; the headers of a later one come in one piece too.</summary>
    public static readonly TimeSpan DefaultFirstRequest = TimeSpan.FromSeconds(10);

    /// <summary>Half of what the reserve leaves, since a connection that is sending a file holds that file open too.</summary>
    public static readonly int DefaultTotal = TotalFor(OpenFileLimit());

    private readonly Lock gate = new();
    private readonly SourceCounts open = new();
    private int inAll;

    public static int TotalFor(long? openFiles) =>
        openFiles is { } limit ? (int)Math.Clamp((limit - Reserve) / 2, DefaultPerSource, Ceiling) : Ceiling;

    /// <summary>
    /// The process's own limit on open files, which the runtime has raised as far as it may; null where the system has none to read
    /// here. On Windows, sockets and files are handles, whose number no small limit bounds.
    /// </summary>
    public static long? OpenFileLimit()
    {
        const string Limits = "/proc/self/limits", Name = "Max open files";
        if (!File.Exists(Limits))
            return null;
        var line = File.ReadLines(Limits).FirstOrDefault(line => line.StartsWith(Name, StringComparison.Ordinal));
        var soft = line?[Name.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
        return long.TryParse(soft, NumberStyles.None, CultureInfo.InvariantCulture, out var limit) ? limit : null;
    }

    /// <summary>Kestrel's connection middleware: runs before the connection's first request is read.</summary>
    public async Task Serve(ConnectionContext connection, ConnectionDelegate next)
    {
        var source = Source.Of((connection.RemoteEndPoint as IPEndPoint)?.Address);
        if (!Enter(source))
        {
            // Closed rather than left in the queue, where it would wait for a place that the flood keeps taking.
            connection.Abort(new ConnectionAbortedException("Too many connections from there, or in all."));
            return;
        }
        try
        {
            var request = new FirstRequest(connection);
            connection.Features.Set(request);
            using var deadline = new CancellationTokenSource(firstRequest);
            using var closing = deadline.Token.Register(request.CloseUnlessCome);
            await next(connection);
        }
        finally
        {
            Leave(source);
        }
    }

    private bool Enter(Source source)
    {
        lock (gate)
        {
            if (inAll >= total || !open.TryAdd(source, 1, perSource))
                return false;
            inAll++;
            return true;
        }
    }

    private void Leave(Source source)
    {
        lock (gate)
        {
            inAll--;
            open.Remove(source, 1);
        }
    }

    /// <summary>
    /// Told by the HTTP layer when the connection's first request has all its headers. Kestrel's own deadline for the headers starts
    /// at their first byte, and its keep-alive time, which runs until then, is the long one that the app's reused connections need.
    /// </summary>
    internal sealed class FirstRequest(ConnectionContext connection)
    {
        private volatile bool hasCome;

        public void Came() => hasCome = true;

        public void CloseUnlessCome()
        {
            if (!hasCome)
                connection.Abort(new ConnectionAbortedException("No request in time."));
        }
    }
}
