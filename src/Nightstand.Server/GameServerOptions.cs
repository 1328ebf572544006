using System.Net;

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

    public IPAddress Address { get; init; } = IPAddress.Loopback;

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Told of a fault in the server itself; the call that met it is refused.</summary>
    public Action<Exception> OnFault { get; init; } = Console.Error.WriteLine;
}
