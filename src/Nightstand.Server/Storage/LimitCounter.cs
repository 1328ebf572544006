using Nightstand.Server.Http;

namespace Nightstand.Server.Storage;

/// <summary>How many times something may happen to one key, such as wrong codes on one device, within a window.</summary>
internal sealed record Limit(string Kind, int Max, TimeSpan Window)
{
    public static readonly Limit TransferCodes = new("code", 5, TimeSpan.FromMinutes(15));

    /// <summary>
    /// Sign-ins under one name from one address, right passphrases and wrong alike: a refusal then tells nothing of the passphrase,
    /// and guesses from elsewhere do not lock the name's owner out.
    /// </summary>
    public static readonly Limit SignInNames = new("name", 10, TimeSpan.FromDays(1));

    /// <summary>Sign-ins from one address under any names, each of which costs a derivation: well above a household's.</summary>
    public static readonly Limit SignIns = new("sign-in", 100, TimeSpan.FromHours(1));

    /// <summary>Sign-in ids that a device asked about and that nobody had bound.</summary>
    public static readonly Limit SignInLookUps = new("look-up", 10, TimeSpan.FromDays(1));

    /// <summary>Devices, players and names signed in under, from one address: a household's worth, not a flood's.</summary>
    public static readonly Limit NewRows = new("source", 30, TimeSpan.FromHours(1));

    /// <summary>
    /// A name signed in under from one address, which takes one of the address's new rows an hour whatever the passphrase: a wrong one
    /// makes a new id and a right one does not, and the rows left must not tell them apart.
    /// </summary>
    public static readonly Limit SignInNameRows = new("name-row", 1, NewRows.Window);

    public static readonly TimeSpan LongestWindow = TimeSpan.FromDays(1);
}

/// <summary>
/// Counts events against their limits. The events are kept in the database, so that a restart forgets none, and written in a
/// transaction of their own, because the call that met a limit is refused and its own transaction rolled back.
/// </summary>
internal sealed class LimitCounter(DateTimeOffset now)
{
    private readonly List<string> pending = [];

    /// <summary>Whether <paramref name="times"/> more events fit.</summary>
    public bool IsWithin(Sql sql, Limit limit, string key, int times = 1) => IsWithin(sql, limit, key, limit.Max, times);

    /// <summary>Whether <paramref name="times"/> more events fit the source, and each wider network its part.</summary>
    public bool IsWithin(Sql sql, Limit limit, Source source, int times = 1) =>
        source.Groups.All(group => IsWithin(sql, limit, group.Key, limit.Max * group.Times, times));

    public void Count(Limit limit, string key, int times = 1) => pending.AddRange(Enumerable.Repeat(Digest(limit, key), times));

    public void Count(Limit limit, Source source, int times = 1)
    {
        foreach (var group in source.Groups)
            Count(limit, group.Key, times);
    }

    /// <summary>Writes what was counted, and forgets what no window reaches any more.</summary>
    public void Write(Sql sql)
    {
        foreach (var digest in pending)
            sql.Execute("INSERT INTO events VALUES ($1, $2)", digest, now.ToUnixTimeSeconds());
        if (pending.Count > 0)
            sql.Execute("DELETE FROM events WHERE at <= $1", (now - Limit.LongestWindow).ToUnixTimeSeconds());
        pending.Clear();
    }

    private bool IsWithin(Sql sql, Limit limit, string key, int max, int times)
    {
        var digest = Digest(limit, key);
        var since = (now - limit.Window).ToUnixTimeSeconds();
        var stored = sql.First(row => row.GetInt32(0), "SELECT COUNT(*) FROM events WHERE key = $1 AND at > $2", digest, since);
        return stored + pending.Count(entry => entry == digest) + times <= max;
    }

    // Names and addresses are nobody's business in the file.
    private static string Digest(Limit limit, string key) => Secrets.Digest($"{limit.Kind}:{key}");
}
