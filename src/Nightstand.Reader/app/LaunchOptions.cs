namespace Nightstand.Reader;

/// <summary>What the host tells the app when it starts it.</summary>
/// <param name="DataFolder">Where the app keeps everything it stores.</param>
/// <param name="ApiAddress">The game server's base address, known once an embedded server is listening.</param>
public sealed record LaunchOptions(string DataFolder, Task<Uri> ApiAddress)
{
    /// <summary>The deferred deep link.</summary>
    public string? Link { get; init; }

    /// <summary>The id of the push message from which the app was opened.</summary>
    public string? PushId { get; init; }
}
