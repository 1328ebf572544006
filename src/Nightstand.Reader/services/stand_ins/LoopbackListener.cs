namespace Nightstand.Reader.Services;

public interface ICallbackListener
{
    /// <summary>Begins to listen at once, and ends with the address that the browser came back to, or null.</summary>
    Task<string?> WaitForReturn(string callbackUrl);
}

/// <summary>Hears the browser come back to a loopback address, where a phone would open the app by a link of its own.</summary>
public sealed class LoopbackListener : ICallbackListener
{
    public TimeSpan Patience { get; init; } = TimeSpan.FromMinutes(3);

    public Task<string?> WaitForReturn(string callbackUrl) =>
        WebCallback.WaitForReturn(callbackUrl, "You can go back to Nightstand now.", Patience);
}
