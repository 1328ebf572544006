using System.Net;
using System.Net.Sockets;

namespace Nightstand.Server.Http;

/// <summary>
/// Where a request comes from, as every limit that counts by address counts it. An IPv4 address is one source, as is an IPv6 /64,
/// which is what one household's network or one phone is given. A household is often delegated a /56 or a /48, each /64 of which
/// would otherwise count as a household of its own, so the /56 and the /48 around a /64 are bounded too, at a few times a /64's part:
/// mobile networks give each phone its own /64 out of pools that strangers share, and a wide bound groups them.
/// </summary>
internal sealed class Source
{
    /// <summary>
    /// A household uses a few of its delegation's networks at once (its own, a guest one, one for its appliances): a /56 holds four
    /// /64s at their bounds, and a /48 eight, or two such /56s. Strangers on one phone network who share a /56 share that much.
    /// </summary>
    public static readonly IReadOnlyList<(int Bits, int Times)> Widths = [(64, 1), (56, 4), (48, 8)];

    private Source(IReadOnlyList<Group> groups) => Groups = groups;

    /// <summary>The narrowest group's key, which the stored counts have always been made with.</summary>
    public string Key => Groups[0].Key;

    /// <summary>The source's own key first, then the wider networks around it, narrowest first.</summary>
    public IReadOnlyList<Group> Groups { get; }

    public static Source Of(IPAddress? remote)
    {
        var address = remote ?? IPAddress.None;
        if (address.IsIPv4MappedToIPv6)
            address = address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return new([new(address.ToString(), 1)]);
        var bytes = address.GetAddressBytes();
        return new([.. Widths.Select(width => new Group(Network(bytes, width.Bits), width.Times))]);
    }

    /// <summary>What the source does under one name, such as its sign-ins, bounded at each width as the source is.</summary>
    public Source Under(string name) => new([.. Groups.Select(group => group with { Key = $"{group.Key} {name}" })]);

    public override string ToString() => Key;

    private static string Network(byte[] address, int bits)
    {
        var prefix = (byte[])address.Clone();
        prefix.AsSpan(bits / 8).Clear();
        return $"{new IPAddress(prefix)}/{bits}";
    }

    /// <param name="Times">How many times a source's own part of each bound the group holds.</param>
    internal readonly record struct Group(string Key, int Times);
}

/// <summary>What each source holds of something, counted in each of its groups; kept under its owner's lock.</summary>
internal sealed class SourceCounts
{
    private readonly Dictionary<string, long> held = [];

    /// <summary>Adds the amount unless it would take one of the source's groups over its part of <paramref name="bound"/>.</summary>
    public bool TryAdd(Source source, long amount, long bound)
    {
        if (Full(source, amount, bound) is not null)
            return false;
        Add(source, amount);
        return true;
    }

    /// <summary>The narrowest of the source's groups that the amount would take over its part of the bound, if any.</summary>
    public Source.Group? Full(Source source, long amount, long bound) => source.Groups
        .Where(group => held.GetValueOrDefault(group.Key) + amount > bound * group.Times)
        .Cast<Source.Group?>()
        .FirstOrDefault();

    public void Add(Source source, long amount)
    {
        foreach (var group in source.Groups)
            held[group.Key] = held.GetValueOrDefault(group.Key) + amount;
    }

    public void Remove(Source source, long amount)
    {
        foreach (var group in source.Groups)
        {
            var left = held[group.Key] - amount;
            if (left == 0)
                held.Remove(group.Key);
            else
                held[group.Key] = left;
        }
    }
}
