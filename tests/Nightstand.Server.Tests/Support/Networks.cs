using System.Collections.Concurrent;
using System.Net;

namespace Nightstand.Server.Tests;

/// <summary>
/// Loopback addresses that a server taking its sources from <see cref="SourceOf"/> counts as IPv6 ones, so that a test can send
/// from any network while its traffic stays on loopback.
/// </summary>
internal sealed class Networks
{
    private readonly ConcurrentDictionary<IPAddress, IPAddress> given = new();

    /// <summary>A fresh loopback address, taken for the IPv6 address given.</summary>
    public IPAddress From(string address)
    {
        var loopback = WireClient.NewSource();
        given[loopback] = IPAddress.Parse(address);
        return loopback;
    }

    public IPAddress SourceOf(IPAddress remote) => given.GetValueOrDefault(remote, remote);

    public GameServerOptions On(GameServerOptions options) => options with { SourceAddress = SourceOf };
}
