using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Nightstand.Server.Http;

/// <summary>
/// Counts the open connections, in all and from each source. Each holds one of the process's open files, and one that sends nothing
/// costs its sender nothing: uncapped, a flood of them reaches the process's limit, after which nobody is answered. When a cap is
/// full, a newcomer takes the place of a connection that has been silent a while, so that a flood of silent ones, reopened as soon
/// as they are closed, cannot keep honest readers out; one whose request is being read or answered is never closed for it, and a
/// newcomer that finds none that may give way is closed as soon as it is accepted. A connection whose first request has not come
/// in time is closed too.
/// </summary>
internal sealed class Connections(int perSource, int total, TimeSpan firstRequest, TimeProvider time, MemoryAfterFloods? memory = null)
{
    /// <summary>
    /// Six readers at their busiest at once: an app sends its calls, pictures, bundles and comic pages one at a time each, and its web
    /// view a few more, about eight in all. Well below the total's share of one source when 200 sources flood it.
    /// </summary>
    public const int DefaultPerSource = 48;

    /// <summary>The app sends its request as soon as it has connected; the headers of a later one come in one piece too.</summary>
    public static readonly TimeSpan DefaultFirstRequest = TimeSpan.FromSeconds(10);

    /// <summary>
    /// How long a connection must have been silent to give way: a reply may still be leaving after its answer was handed over, and a
    /// newcomer's headers may be on their way.
    /// </summary>
    public static readonly TimeSpan Silence = TimeSpan.FromSeconds(1);

    private readonly Lock gate = new();
    private readonly Dictionary<string, Source> bySource = [];

    // What each IPv6 source's /56 and /48 hold too, at a few times a source's cap.
    private readonly SourceCounts groups = new();
    private int inAll;

    /// <summary>Kestrel's connection middleware: runs before the connection's first request is read.</summary>
    public async Task Serve(ConnectionContext connection, ConnectionDelegate next)
    {
        var held = new Held(this, connection, Http.Source.Of((connection.RemoteEndPoint as IPEndPoint)?.Address));
        if (!Enter(held, out var givingWay))
        {
            // Closed rather than left in the queue, where it would wait for a place that the flood keeps taking.
            connection.Abort(new ConnectionAbortedException("Too many connections from there, or in all, and none silent."));
            return;
        }
        givingWay?.Connection.Abort(new ConnectionAbortedException("Silent, and its place was wanted."));
        try
        {
            connection.Features.Set(held);
            using var deadline = new CancellationTokenSource(firstRequest);
            using var closing = deadline.Token.Register(held.CloseUnlessAsked);
            await next(connection);
        }
        finally
        {
            Leave(held);
        }
    }

    /// <summary>False when a cap is full and no connection under it may give way.</summary>
    private bool Enter(Held held, out Held? givingWay)
    {
        lock (gate)
        {
            var now = Now();
            var mine = bySource.GetValueOrDefault(held.Key);
            var count = mine?.Count ?? 0;
            var full = groups.Full(held.Of, 1, perSource);
            givingWay = null;
            if (full is not null || inAll >= total)
            {
                // Over the total, a place is taken from a source that holds at least two more, so that a flood from many sources,
                // reopened as soon as closed, settles at even shares instead of taking its own places over and over, each too
                // fresh to give way by then. At a full /56 or /48, it is taken from one of the sources in it.
                var from = full is not { } group ? bySource.Values.Where(other => other.Count >= count + 2)
                    : group.Key == held.Key ? [mine!]
                    : bySource.Values.Where(other => other.Of.Groups.Any(wider => wider.Key == group.Key));
                givingWay = Quietest(from, now);
                if (givingWay is null)
                    return false;
                CountOut(givingWay);
            }
            if (!bySource.TryGetValue(held.Key, out mine))
                bySource[held.Key] = mine = new(held.Of);
            held.Enter(mine, now);
            groups.Add(held.Of, 1);
            inAll++;
            memory?.Counted(inAll);
            return true;
        }
    }

    private void Leave(Held held)
    {
        lock (gate)
        {
            if (held.IsCounted)
                CountOut(held);
            memory?.Counted(inAll);
        }
    }

    private void CountOut(Held held)
    {
        inAll--;
        groups.Remove(held.Of, 1);
        if (held.Leave() is { Count: 0 })
            bySource.Remove(held.Key);
    }

    private long Now() => time.GetTimestamp();

    /// <summary>
    /// The connection that gives way: of each source, one that has sent no request, and only while it has none such, one idle between
    /// calls, the longest silent; of those, the fullest source's, if it has been silent long enough.
    /// </summary>
    private Held? Quietest(IEnumerable<Source> from, long now) => from
        .Select(source => (source.Unasked.First ?? source.Between.First)?.Value)
        .OfType<Held>()
        .Where(held => time.GetElapsedTime(held.SilentSince, now) >= Silence)
        .OrderByDescending(held => held.Count)
        .ThenBy(held => held.SilentSince)
        .FirstOrDefault();

    /// <summary>One source's connections; the silent ones longest silent first.</summary>
    internal sealed class Source(Http.Source of)
    {
        public Http.Source Of => of;

        public int Count { get; set; }

        public LinkedList<Held> Unasked { get; } = [];

        public LinkedList<Held> Between { get; } = [];
    }

    /// <summary>
    /// A connection's place in the count, and whether it is silent: set as one of its features, and told by the HTTP layer when a
    /// request's headers are complete and when its answer has been handed over.
    /// </summary>
    internal sealed class Held(Connections all, ConnectionContext connection, Http.Source of)
    {
        private volatile bool hasAsked;
        private Source? source;

        public ConnectionContext Connection => connection;

        /// <summary>What it counts by, the same as the other limits.</summary>
        public string Key => of.Key;

        public Http.Source Of => of;

        public bool IsCounted => source is not null;

        /// <summary>How many its source holds.</summary>
        public int Count => source?.Count ?? 0;

        public long SilentSince { get; private set; }

        private LinkedListNode<Held> Node => field ??= new(this);

        public void Enter(Source counted, long now)
        {
            source = counted;
            counted.Count++;
            FallSilent(counted.Unasked, now);
        }

        /// <summary>Its source, which holds one fewer.</summary>
        public Source? Leave()
        {
            Speak();
            var left = source;
            source = null;
            if (left is not null)
                left.Count--;
            return left;
        }

        /// <summary>Its request's headers are complete: from now until its answer is handed over, it does not give way.</summary>
        public void Asked()
        {
            hasAsked = true;
            lock (all.gate)
                Speak();
        }

        public void Answered()
        {
            lock (all.gate)
            {
                if (source is not null)
                    FallSilent(source.Between, all.Now());
            }
        }

        private void FallSilent(LinkedList<Held> silent, long now)
        {
            SilentSince = now;
            silent.AddLast(Node);
        }

        private void Speak() => Node.List?.Remove(Node);

        /// <summary>
        /// Kestrel's own deadline for the headers starts at their first byte, and its keep-alive time, which runs until then, is the
        /// long one that the app's reused connections need.
        /// </summary>
        public void CloseUnlessAsked()
        {
            if (!hasAsked)
                connection.Abort(new ConnectionAbortedException("No request in time."));
        }
    }
}
