namespace Nightstand.Reader.Network;

/// <summary>Waits for a transfer for as long as it keeps moving, however slowly.</summary>
public static class StallWatch
{
    /// <summary>The request is not done afterwards if it stalled, or if <paramref name="giveUp"/> said so.</summary>
    public static Step UntilDoneOrStalled(this WebRequest request, Func<bool>? giveUp = null)
    {
        var (received, stalledFor) = (0L, 0f);
        while (!request.IsDone && stalledFor < Manager.TimeoutSec && giveUp?.Invoke() != true)
        {
            yield return null;
            var previously = received;
            received = request.ReceivedBytes;
            stalledFor = received == previously ? stalledFor + Clock.DeltaTime : 0;
        }
    }
}
