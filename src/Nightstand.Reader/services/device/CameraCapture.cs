namespace Nightstand.Reader;

/// <summary>Writes what its node's camera sees to a PNG file.</summary>
public sealed class CameraCapture : BehaviourBase
{
    /// <param name="size">Half the height of the view, in world units.</param>
    public Step SaveCapture(string savePath, int w, int h, float size)
    {
        if (Node.Get<Camera>() is not { } cam)
        {
            yield break;
        }

        using var picture = cam.Render(w, h, size);
        var encoding = Background.Run(picture.EncodePng);
        yield return encoding;
        SaveFiles.TryWrite(savePath, encoding.Result!);
    }
}
