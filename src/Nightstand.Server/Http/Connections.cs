using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Nightstand.Server.Http;

/// <summary>
/// Counts the open connections, in all and from each source. Each holds one of the process's open files, and one that sends nothing
/// costs its sender nothing: uncapped, a flood of them reaches the process's limit, after which nobody is answered. When a cap is
/// full, a newcomer takes the place of a connection that has been silent a while, so that a flood of silent ones, reopened as soon
/// as they are closed, cannot keep honest readers out; one whose request is being read or answered is never closed for it, and a
/// newcomer that finds none silent is closed as soon as it is accepted. A connection whose first request has not come in time is
/// closed too.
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
    private readonly Dictionary<string, List<Held>> bySource = [];

    // The silent ones, longest silent first: those that have sent no request go before those idle between calls.
    private readonly LinkedList<Held> unasked = [], between = [];
    private int inAll;

    /// <summary>Kestrel's connection middleware: runs before the connection's first request is read.</summary>
    public async Task Serve(ConnectionContext connection, ConnectionDelegate next)
    {
        var held = new Held(this, connection, HostNames.SourceOf((connection.RemoteEndPoint as IPEndPoint)?.Address));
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

    /// <summary>False when a cap is full and no connection under it has been silent long enough to give way.</summary>
    private bool Enter(Held held, out Held? givingWay)
    {
        lock (gate)
        {
            var now = Now();
            var mine = bySource.GetValueOrDefault(held.Source);
            givingWay = null;
            if (mine?.Count >= perSource)
            {
                givingWay = Quietest(mine, now);
                if (givingWay is null)
                    return false;
            }
            else if (inAll >= total)
            {
                givingWay = Quietest(unasked, now) ?? Quietest(between, now);
                if (givingWay is null)
                    return false;
            }
            if (givingWay is not null)
                CountOut(givingWay);
            if (mine is null)
                bySource[held.Source] = mine = [];
            mine.Add(held);
            inAll++;
            memory?.Counted(inAll);
            held.FallSilent(unasked, now);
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
        held.Speak();
        held.IsCounted = false;
        inAll--;
        var mine = bySource[held.Source];
        mine.Remove(held);
        if (mine.Count == 0)
            bySource.Remove(held.Source);
    }

    private long Now() => time.GetTimestamp();

    /// <summary>The head of a list of silent ones, if it has been silent long enough.</summary>
    private Held? Quietest(LinkedList<Held> silent, long now) =>
        silent.First?.Value is { } first && time.GetElapsedTime(first.SilentSince, now) >= Silence ? first : null;

    /// <summary>Of one source's connections, the one that gives way first, if any may.</summary>
    private Held? Quietest(List<Held> mine, long now) => mine
        .Where(held => held.Silent is not null && time.GetElapsedTime(held.SilentSince, now) >= Silence)
        .OrderBy(held => held.Silent == between)
        .ThenBy(held => held.SilentSince)
        .FirstOrDefault();

    /// <summary>
    /// A connection's place in the count, and whether it is silent: set as one of its features, and told by the HTTP layer when a
    /// request's headers are complete and when its answer has been handed over.
    /// </summary>
    internal sealed class Held(Connections all, ConnectionContext connection, string source)
    {
        private volatile bool hasAsked;

        public ConnectionContext Connection => connection;

        public string Source => source;

        public bool IsCounted { get; set; } = true;

        /// <summary>The list of silent ones that holds it, or null while its request is being read or answered.</summary>
        public LinkedList<Held>? Silent => Node.List;

        public long SilentSince { get; private set; }

        private LinkedListNode<Held> Node => field ??= new(this);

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
                if (IsCounted)
                    FallSilent(all.between, all.Now());
            }
        }

        public void FallSilent(LinkedList<Held> silent, long now)
        {
            SilentSince = now;
            silent.AddLast(Node);
        }

        public void Speak() => Node.List?.Remove(Node);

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
