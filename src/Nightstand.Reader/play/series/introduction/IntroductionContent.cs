/*
 * Shows one picture fitted into a 510 by 680 frame, and loads it under the same tag that
 * IntroductionContentsView uses when it requests the pictures ahead.
 */
namespace Nightstand.Reader.Home_Anime.CharacterSelect;

/// <summary>One picture of a series' introduction, shown whole.</summary>
public sealed class IntroductionContent : UIBase
{
    public const string tagName = "IntroImage";
    public const float Height = 680;

    public static readonly Template<IntroductionContent> Template = new("IntroductionPage", self =>
        (self.texture = Kit.Picture(Height * 3 / 4, Height).Set(picture => picture.Fit = PictureFit.Contain)).Node);

    private PictureFrame texture = null!;

    public void Init(string image) => texture.Load(image, tagName);
}
