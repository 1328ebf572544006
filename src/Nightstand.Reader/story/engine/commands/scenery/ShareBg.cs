/*
 * Captures the background into a picture file, waits for that to end, and offers the file only if
 * it exists.
 */
namespace Nightstand.Reader.Adv.Commands;

/// <summary>"share_bg": offers the background picture for sharing.</summary>
public sealed class ShareBg : Base
{
    public override Step Exec()
    {
        var path = DataFolder.PathOf("bg.png");
        yield return main.bg.Capture(path);
        if (File.Exists(path))
            Share.Image(path, "", "image/png");
        yield return null;
    }
}
