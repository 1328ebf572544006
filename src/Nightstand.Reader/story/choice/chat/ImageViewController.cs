/*
 * Fades a full-screen picture in over the chat, waits for a tap and fades it out again. StartView
 * runs _Start as a step of its own, and the step and the touch listener meet in bBack.
 */
namespace Nightstand.Reader.Adv.Sns;

/// <summary>Shows a photo of the chat across the whole screen, until it is tapped.</summary>
public sealed class ImageViewController : BehaviourBase
{
    public static readonly Template<ImageViewController> Template = new("ImageViewer", self =>
    {
        self.image = new Node("Image").Add(new TextureWidget { Size = Screen.Bounds.Size, Fit = PictureFit.Contain });
        var root = Kit.Shape("ImageViewer", new BoxArt(Theme.Night), Screen.Width, Screen.Height)
            .With(self.image, Kit.Icon(Icons.Close).Tint(Theme.Paper).At(Screen.Bounds.Right - 64, Screen.Bounds.Top - 80)).Node;
        self.eventListener = root.Add<TouchListener>();
        self.panel = root.Add(new Panel { Depth = Stacking.Story.Modals });
        return root;
    });

    private Panel panel = null!;
    private TextureWidget image = null!;
    private TouchListener eventListener = null!;
    private bool bBack;

    /// <summary>
    /// True from the start of the fade-in to the end of the fade-out. The chat's IsListening reads
    /// it, so taps and waiting times there do not count meanwhile.
    /// </summary>
    public bool IsVisible => panel.Alpha > 0;

    public void StartView(TextureWidget photo, Action? onFinish = null) => StartStep(_Start(photo, onFinish));

    public Step _Start(TextureWidget photo, Action? onFinish)
    {
        image.Texture = photo.Texture;
        yield return FadeTo(1);
        (eventListener.Clicked, bBack) = (OnClickBack, false);
        // bBack is cleared only after the fade-in, so an earlier tap cannot close the photo.
        yield return Wait.Until(() => bBack);
        onFinish?.Invoke();
        yield return FadeTo(0);
    }

    public void OnClickBack() => bBack = true;

    protected override void OnCreate() => panel.Alpha = 0;

    private IWaitable FadeTo(float alpha)
    {
        var fade = TweenAlpha.Begin(Node, Theme.Smooth, alpha);
        return Wait.While(() => fade.Enabled);
    }
}
