namespace Nightstand.Server.Http;

/// <summary>
/// The sign-in page's derivations, which are costly by design: a few run at once and a few dozen wait, so that a burst of sign-ins
/// takes neither every core nor a queue without end.
/// </summary>
internal sealed class Derivations(int atOnce, int waiting)
{
    public static readonly int DefaultAtOnce = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);
    public const int DefaultWaiting = 64;

    private readonly SemaphoreSlim running = new(atOnce);
    private int places = atOnce + waiting;

    /// <summary>A place among those running and waiting, or null when every one is taken.</summary>
    public Place? TryTakePlace()
    {
        if (Interlocked.Decrement(ref places) >= 0)
            return new Place(this);
        Interlocked.Increment(ref places);
        return null;
    }

    /// <summary>Held from before the sign-in's limits are checked, so that a page that is busy counts nothing against them.</summary>
    internal sealed class Place(Derivations owner) : IDisposable
    {
        private bool isLeft;

        /// <summary>Waits for its turn.</summary>
        /// <exception cref="OperationCanceledException">The sender gave up.</exception>
        public async Task<T> Run<T>(Func<T> work, CancellationToken cancel)
        {
            await owner.running.WaitAsync(cancel).ConfigureAwait(false);
            try
            {
                return work();
            }
            finally
            {
                owner.running.Release();
            }
        }

        public void Dispose()
        {
            if (!isLeft)
                Interlocked.Increment(ref owner.places);
            isLeft = true;
        }
    }
}
