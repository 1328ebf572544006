/*
 * Builds the node tree of the still view and hands its parts to the fields of the instance. The
 * tweens are made disabled and sorted by group, for Load and Hide to play.
 */
namespace Nightstand.Reader.Adv.Still;

partial class ViewStill
{
    private const float FadeTime = 0.5f;

    public static readonly Template<ViewStill> Template = new("ViewStill", self =>
    {
        var back = new Node("Back").Add(new Sprite { Art = new BoxArt(Color.Black), Size = Screen.Size });
        // Kept in a field because Load and Hide change where this fade starts.
        self.tweenBackIn = back.Node.Add(Fading(TweenType.In, 0, 1));

        var pictures = new Node("Pictures",
            self.currentTexture = new Node("Texture").Add<UI.TextureExt>(),
            self.prevTexture = new Node("Texture2").Add<UI.TextureExt>(),
            self.textureEnding = new Node("Ending").Add(new TextureWidget { Depth = Stacking.Story.EndingPicture }));
        pictures.Add(Fading(TweenType.In, 0, 1));

        // Alpha 0 keeps the view unseen until Place sets it to 1.
        var root = new Node("ViewStill", back, pictures) { Alpha = 0, Layer = (int)RenderLayer.Kind.AdvCharacter };
        root.Add(new Panel { Depth = Stacking.Story.Still, FadesAsOne = true });
        root.Add(Fading(TweenType.Out, 1, 0));
        return root;
    });

    private static TweenAlpha Fading(int group, float from, float to) =>
        new() { Group = group, From = from, To = to, Duration = FadeTime, Enabled = false };
}
