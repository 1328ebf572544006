using Nightstand.Server.Wire;

namespace Nightstand.Server.Rules;

/// <summary>Counts each device's wrong transfer codes. It lives outside the database because a refused call is rolled back.</summary>
internal sealed class GuessThrottle
{
    private const int MaxMisses = 5;
    private static readonly TimeSpan Window = TimeSpan.FromMinutes(15);

    private readonly List<(string TermId, DateTimeOffset At)> misses = [];

    public void Check(string termId, DateTimeOffset now)
    {
        misses.RemoveAll(miss => now - miss.At >= Window);
        Refusal.Unless(misses.Count(miss => miss.TermId == termId) < MaxMisses, "Too many wrong codes; try again later.");
    }

    public void Miss(string termId, DateTimeOffset now) => misses.Add((termId, now));
}
