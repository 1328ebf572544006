using System.Collections.Concurrent;

namespace Nightstand.Bench.Load;

/// <summary>What the simulated readers measured and found, gathered from all of them at once.</summary>
internal sealed class LoadFigures
{
    private readonly ConcurrentBag<double> latencies = [];
    private readonly ConcurrentQueue<string> faults = new();
    private int checks;
    private int failures;

    public int Calls => latencies.Count;

    public int Checks => checks;

    /// <summary>Attempts that got no reply, and were made again.</summary>
    public int Failures => failures;

    public void Failed() => Interlocked.Increment(ref failures);

    public IReadOnlyCollection<string> Faults => faults;

    public void Took(string what, TimeSpan time) => latencies.Add(time.TotalMilliseconds);

    public void Checked(bool isRight, string fault)
    {
        Interlocked.Increment(ref checks);
        if (!isRight)
            faults.Enqueue(fault);
    }

    /// <summary>In milliseconds.</summary>
    public double Percentile(double share)
    {
        var sorted = latencies.Order().ToList();
        return sorted.Count == 0 ? 0 : sorted[Math.Min(sorted.Count - 1, (int)(share * sorted.Count))];
    }
}
