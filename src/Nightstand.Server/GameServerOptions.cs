using System.Net;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Nightstand.Formats.Library;
using Nightstand.Server.Http;

namespace Nightstand.Server;

/// <summary>Where a server keeps its players, what it serves and where it listens.</summary>
/// <param name="DataFolder">Holds the database; created when missing.</param>
/// <param name="ContentFolder">The packer's output.</param>
public sealed record GameServerOptions(string DataFolder, string ContentFolder)
{
    /// <summary>0 picks a free port.</summary>
    public int Port { get; init; }

    /// <summary>
    /// With a <see cref="Port"/> of 0, listens where the last server on this data folder did, if that port is free. The links in a
    /// reader's saved home data then stay good, and its digest the same, from one run to the next.
    /// </summary>
    public bool KeepsPort { get; init; }

    /// <summary>
    /// The developer tools' packed content, or null. Its bundles and images are served beside the library's, which wins where both
    /// have one; under <see cref="GameServer.ToolsPath"/> it is served alone, as a development content server of its own.
    /// </summary>
    public string? ToolsContentFolder { get; init; }

    /// <summary><see cref="IPAddress.IPv6Any"/> listens on every interface, IPv4 ones included.</summary>
    public IPAddress Address { get; init; } = IPAddress.Loopback;

    /// <summary>
    /// The names, beside 127.0.0.1 and localhost at the port listened on, under which readers reach the server, such as
    /// "stories.example.org" at that port or "stories.example.org:80" behind a forwarded port. Requests to any other name are
    /// turned away, and the addresses that the server hands out are built only from these.
    /// </summary>
    /// <exception cref="ArgumentException">A name is no host name.</exception>
    public IReadOnlyList<string> HostNames
    {
        get;
        init
        {
            Http.HostNames.Check(value);
            field = value;
        }
    } = [];

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>
    /// Told the address to which the app appends a call's path as soon as the server listens, which is before its library has been
    /// read: a request that comes sooner waits for it.
    /// </summary>
    public Action<Uri>? OnListening { get; init; }

    /// <summary>Told of each request that comes before what it needs of the library has been read, and waits for it.</summary>
    internal Action? OnHeld { get; init; }

    /// <summary>
    /// The library of <see cref="ContentFolder"/>, its read begun sooner than the server, or null to begin it with the server.
    /// </summary>
    public LibraryRead? ReadAhead { get; init; }

    /// <summary>Reads the library's file.</summary>
    internal Func<string, byte[]> ReadLibrary { get; init; } = File.ReadAllBytes;

    /// <summary>Reads the whole library from its file's text; its version and links are read apart.</summary>
    internal Func<ReadOnlyMemory<byte>, StoryLibrary> ParseLibrary { get; init; } = StoryLibrary.FromJson;

    /// <summary>What all the call bodies being read may hold beyond the first bytes of each.</summary>
    internal long BodyBudget { get; init; } = CallBodies.DefaultBudget;

    /// <summary>What of <see cref="BodyBudget"/> the bodies from one source may hold at once.</summary>
    internal long BodyShare { get; init; } = CallBodies.DefaultShare;

    /// <summary>The rate that a body being read must keep, on average from its start, once its grace is over.</summary>
    internal MinDataRate MinBodyRate { get; init; } = CallBodies.DefaultMinRate;

    /// <summary>
    /// How many calls of one source have their bodies read, in their turn or waiting for it, and how many may be in its line in all.
    /// </summary>
    internal int CallPlaces { get; init; } = CallShares.DefaultPlaces;

    internal int CallLine { get; init; } = CallShares.DefaultLine;

    /// <summary>Told of each call's source as the call's turn begins.</summary>
    internal Action<string>? OnTurn { get; init; }

    /// <summary>How many connections may be open at once from one source, and in all; one more is closed as soon as it comes.</summary>
    internal int ConnectionsPerSource { get; init; } = Connections.DefaultPerSource;

    internal int ConnectionsInAll { get; init; } = OpenFiles.Default.Total;

    /// <summary>Gives the memory back to the system, once a flood of connections has gone.</summary>
    internal Action GiveBackMemory { get; init; } = MemoryAfterFloods.Collect;

    /// <summary>
    /// What each connection's address is taken for, by every limit, or null for its own. Loopback has one IPv6 address, so tests give
    /// their loopback connections the addresses of other networks.
    /// </summary>
    internal Func<IPAddress, IPAddress>? SourceAddress { get; init; }

    /// <summary>How long a connection may take to send its first request's headers, and any later request its own.</summary>
    internal TimeSpan FirstRequestTime { get; init; } = Connections.DefaultFirstRequest;

    /// <summary>How many of the sign-in page's derivations run at once, and how many more may wait.</summary>
    internal int SignInsAtOnce { get; init; } = Derivations.DefaultAtOnce;

    internal int SignInsWaiting { get; init; } = Derivations.DefaultWaiting;

    /// <summary>Told of a fault in the server itself; the call that met it is refused.</summary>
    public Action<Exception> OnFault { get; init; } = Console.Error.WriteLine;
}
