namespace Nightstand.Reader;

/// <summary>What the host tells the app when it starts it.</summary>
/// <param name="DataFolder">Where the app keeps everything it stores.</param>
/// <param name="ApiAddress">The game server's base address, known once an embedded server is listening.</param>
public sealed record LaunchOptions(string DataFolder, Task<Uri> ApiAddress)
{
    public LaunchArguments Arguments { get; init; } = new();

    /// <summary>Done once an embedded server has read its library, which is after it listens; null for a server elsewhere.</summary>
    public Task? ServerReady { get; init; }

    /// <summary>The server was started by this install, on its data folder, so that no other install shares its accounts.</summary>
    public bool HasOwnServer { get; init; }
}
