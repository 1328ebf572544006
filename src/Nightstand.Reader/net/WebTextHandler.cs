namespace Nightstand.Reader.Network;

/// <summary>Downloads a text document, such as the terms of use, telling the player when it cannot.</summary>
public static class WebTextHandler
{
    /// <summary>On success the text is the step's last value, and goes to <paramref name="onText"/>.</summary>
    public static Step Get(string url, Action<string>? onText = null)
    {
        while (!Web.IsReachable)
            yield return NetworkDialog.Offline();

        using var request = WebRequest.Get(url);
        for (var elapsed = 0f; !request.IsDone && elapsed < Manager.TimeoutSec; elapsed += Clock.DeltaTime)
            yield return null;

        if (!request.IsSuccess)
        {
            yield return request.IsDone ? NetworkDialog.Failed() : NetworkDialog.TimedOut();
            yield break;
        }
        onText?.Invoke(request.Text);
        yield return request.Text;
    }
}
