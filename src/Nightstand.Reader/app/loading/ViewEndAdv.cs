/*
 * Plays the end of a story as two clips in a row over one full-screen view. The template stacks
 * the captured frame, a backdrop and the logo, and keeps their components in fields. In shows the
 * view and steps through both clips, while Out hides it and lets go of the picture.
 */
using Nightstand.Reader.Common.Loading;

namespace Nightstand.Reader;

/// <summary>The way out of a story: its last frame sinks into the dark, and the lamp comes on.</summary>
public sealed class ViewEndAdv : UIBase
{
    private static readonly AnimationClip Dusk = new AnimationClip().Alpha("Backdrop", (0, 0), (0.45f, 1));

    public static readonly Template<ViewEndAdv> Template = new("Screen_Loading_EndAdv", self =>
    {
        var root = Kit.Group("",
            Kit.Box(Screen.Width, Screen.Height).Solid(),
            self.texture = new Node("LastFrame").Add(new TextureWidget { Size = Screen.Size }),
            Kit.Backdrop(),
            self.logoAnime = Logo.Create().At(0, 90).Add(new ClipPlayer(Logo.LightsUp)));
        self.jarAnime = root.Add(new ClipPlayer(Dusk));
        return root.OnTier(Stacking.StoryEnd);
    });

    private ClipPlayer jarAnime = null!;
    private TextureWidget texture = null!;
    private ClipPlayer logoAnime = null!;
    private bool bFinish;

    public bool IsAnimation => Node.IsActive && !bFinish;

    /// <param name="capture">Without it the view starts from white.</param>
    public Step In(Picture? capture)
    {
        bFinish = false;
        texture.Texture = capture;
        Node.IsActive = true;
        yield return Play(jarAnime);
        // Out may have hidden the view during the first clip; the logo must then stay off.
        if (Node.IsActive)
            yield return Play(logoAnime);
        bFinish = true;
    }

    public void Out()
    {
        // Manager.AdvEndOff disposes of the capture right after this call, so the widget must not
        // keep it.
        texture.Texture = null;
        logoAnime.Node.IsActive = Node.IsActive = false;
    }

    protected override void OnCreate() => Out();

    private static IWaitable Play(ClipPlayer player)
    {
        player.Node.IsActive = true;
        player.Play();
        return Wait.While(() => player.IsPlaying);
    }
}
