namespace Nightstand.Server.Http;

/// <summary>
/// Each source's share of the call work. Its calls are deciphered, run and sealed one at a time, out of a budget of work time (what
/// a call takes, less its wait for the database behind others' calls) that fills at a quarter of the clock, up to a second. Once a
/// source has spent it, its turn rests after each call for three times the call's time, so that a flood from one source holds about
/// a quarter of one core and of the database however many connections it sends on, while others' calls go by; a reader's start, or
/// a household's, is a small part of the budget and waits for nothing. A few calls of a source have their bodies read at once, and
/// the rest of its line waits for a place with their bodies unread, so that the memory that waiting holds stays small, and a flood
/// that sends again at once waits too rather than costing a connection each time. Waiting holds no thread; a call that has waited
/// 5 s in all for a place and for its turns, or that comes beyond the line, is answered 503, which the app sends again a second later.
/// The /56 and the /48 around an IPv6 source have shares of their own, a few times a source's, which its calls take too, narrowest
/// first, so that one /64 holds no more of them than its own share.
/// </summary>
/// <param name="places">Calls of one source whose bodies are read, in their turn or waiting for it.</param>
/// <param name="line">Calls of one source in all.</param>
internal sealed class CallShares(int places, int line, TimeProvider time)
{
    /// <summary>As many of the largest bodies as a source's share of the body budget holds.</summary>
    public const int DefaultPlaces = (int)(CallBodies.DefaultShare / CallBodies.MaxBytes);

    /// <summary>Twice the calls at once of a household of 16 readers, each app with a call and a background one.</summary>
    public const int DefaultLine = 64;

    /// <summary>
    /// How long a call may wait for a place and for its turns: well within the time that the app's tries span, and long enough for a
    /// household's calls to pass one another. It runs only while the call waits, so that a slow body, read at a rate the server
    /// allows, or the library's first read, does not spend it.
    /// </summary>
    public static readonly TimeSpan WaitBudget = TimeSpan.FromSeconds(5);

    /// <summary>The work time that a source may spend at once, and the part of the clock at which it comes back.</summary>
    public static readonly TimeSpan Budget = TimeSpan.FromSeconds(1);

    public const double Refill = 0.25;

    /// <summary>A call slowed by others' work would otherwise keep its own source waiting long.</summary>
    private static readonly TimeSpan MaxRest = TimeSpan.FromSeconds(1);

    private readonly Lock gate = new();
    private readonly Dictionary<string, Share> shares = [];
    private int sweepAt = 64;

    /// <summary>A place in the source's line, or null when it or a wider network's is full.</summary>
    public Line? TryEnter(Source source)
    {
        lock (gate)
        {
            var now = time.GetTimestamp();

            // Swept before any is made, so that a share just made for a narrower group is not forgotten for a wider one.
            if (source.Groups.Any(group => !shares.ContainsKey(group.Key)))
                Sweep(now);
            var mine = source.Groups.Select(ShareOf).ToList();
            if (mine.Any(share => share.Lined >= line * share.Times))
                return null;
            mine.ForEach(share => share.Lined++);
            return new Line(this, mine, time);
        }
    }

    private Share ShareOf(Source.Group group)
    {
        if (!shares.TryGetValue(group.Key, out var share))
            shares[group.Key] = share = new Share(group.Times, new(places * group.Times), new(group.Times), Now());
        return share;
    }

    /// <summary>Forgets the sources that are idle and whose budget is whole again, once there are many.</summary>
    private void Sweep(long now)
    {
        if (shares.Count < sweepAt)
            return;
        foreach (var (source, share) in shares)
        {
            if (share.Lined == 0 && share.Credit(now, time) >= Budget * share.Times)
                shares.Remove(source);
        }
        sweepAt = Math.Max(64, 2 * shares.Count);
    }

    private long Now() => time.GetTimestamp();

    /// <summary>Charges the call's time; a turn that rests stays in the line, so that the source is not forgotten meanwhile.</summary>
    private void Rest(Share share, long start, TimeSpan waited)
    {
        TimeSpan rest;
        lock (gate)
        {
            var now = time.GetTimestamp();

            // No more than one rest is owed, however long the call took.
            var credit = Max(share.Credit(now, time) - (time.GetElapsedTime(start, now) - waited), -MaxRest * share.Refill);
            share.Charge(credit, now);
            rest = credit >= TimeSpan.Zero ? TimeSpan.Zero : -credit / share.Refill;
            if (rest > TimeSpan.Zero)
                share.Lined++;
        }
        if (rest == TimeSpan.Zero)
        {
            share.Turns.Release();
            return;
        }
        _ = Task.Delay(rest, time).ContinueWith(
            _ =>
            {
                share.Turns.Release();
                Leave(share);
            },
            TaskScheduler.Default);
    }

    private static TimeSpan Max(TimeSpan one, TimeSpan other) => one > other ? one : other;

    private void Leave(Share share)
    {
        lock (gate)
            share.Lined--;
    }

    /// <summary>
    /// A source's places, turns and budget, or a wider network's, which are <paramref name="times"/> a source's; the budget and the
    /// line are kept under the owner's lock.
    /// </summary>
    internal sealed class Share(int times, SemaphoreSlim places, SemaphoreSlim turns, long now)
    {
        private TimeSpan credit = Budget * times;
        private long at = now;

        public int Times => times;
        public double Refill => CallShares.Refill * times;
        public SemaphoreSlim Places => places;
        public SemaphoreSlim Turns => turns;
        public int Lined { get; set; }

        /// <summary>What is left of the budget, with what has come back since it was last charged.</summary>
        public TimeSpan Credit(long now, TimeProvider time) =>
            TimeSpan.FromTicks(Math.Min((Budget * times).Ticks, credit.Ticks + (long)(time.GetElapsedTime(at, now).Ticks * Refill)));

        public void Charge(TimeSpan left, long now) => (credit, at) = (left, now);
    }

    /// <summary>
    /// A call in its source's line, and in its wider networks' lines, from before its body is read; its waits together last no longer
    /// than the budget.
    /// </summary>
    internal sealed class Line(CallShares owner, List<Share> shares, TimeProvider time) : IDisposable
    {
        private TimeSpan waitLeft = WaitBudget;
        private int places;
        private bool isLeft;

        /// <summary>Waits for a place, in which the body may be read; false when none came in time.</summary>
        /// <exception cref="OperationCanceledException">The sender gave up.</exception>
        public async Task<bool> Place(CancellationToken cancel)
        {
            while (places < shares.Count)
            {
                if (!await Wait(shares[places].Places, cancel).ConfigureAwait(false))
                    return false;
                places++;
            }
            return true;
        }

        /// <summary>
        /// Runs the work in the source's turn; false, with nothing run, when the turn did not come in time. The work tells how long it
        /// waited behind others' calls, which is not charged.
        /// </summary>
        /// <exception cref="OperationCanceledException">The sender gave up.</exception>
        public async Task<(bool IsRun, T Result)> InTurn<T>(Func<Action<TimeSpan>, T> work, CancellationToken cancel)
        {
            var turns = 0;
            try
            {
                for (; turns < shares.Count; turns++)
                {
                    if (!await Wait(shares[turns].Turns, cancel).ConfigureAwait(false))
                        return (false, default!);
                }
            }
            finally
            {
                // Turns taken by a call that does not run are given back as they were.
                if (turns < shares.Count)
                    shares.Take(turns).ToList().ForEach(share => share.Turns.Release());
            }
            var start = owner.Now();
            var waited = TimeSpan.Zero;
            try
            {
                return (true, work(behind => waited += behind));
            }
            finally
            {
                shares.ForEach(share => owner.Rest(share, start, waited));
            }
        }

        public void Dispose()
        {
            if (isLeft)
                return;
            isLeft = true;
            shares.Take(places).ToList().ForEach(share => share.Places.Release());
            shares.ForEach(owner.Leave);
        }

        /// <summary>Spends of the budget only the time that the call waits.</summary>
        private async Task<bool> Wait(SemaphoreSlim semaphore, CancellationToken cancel)
        {
            if (semaphore.Wait(0))
                return true;
            if (waitLeft <= TimeSpan.Zero)
                return false;
            var start = time.GetTimestamp();
            using var expiry = new CancellationTokenSource(waitLeft, time);
            using var either = CancellationTokenSource.CreateLinkedTokenSource(cancel, expiry.Token);
            try
            {
                await semaphore.WaitAsync(either.Token).ConfigureAwait(false);
                return true;
            }
            catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
            {
                return false;
            }
            finally
            {
                waitLeft -= time.GetElapsedTime(start);
            }
        }
    }
}
