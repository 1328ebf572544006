/*
 * Pairs a picture with a base sprite; Create builds both once, and LoadTrophyIcon can be called
 * again to show another trophy in the same widgets.
 */
namespace Nightstand.Reader.Home.Modal;

/// <summary>A trophy's picture on its base, which is lit once the trophy is won.</summary>
public sealed class TrophyButton : UIBase
{
    private const string BaseAchievedSprite = "home_base_trophy";
    private const string BaseNotAchievedSprite = "home_base_trophy_grayout";

    private PictureFrame mTrophyTexture = null!;

    public Sprite Base { get; private set; } = null!;

    public static TrophyButton Create(float size)
    {
        // The picture is made first because the base takes it as content; at a size of 100 it
        // measures 86.
        var self = new TrophyButton { mTrophyTexture = Kit.ItemPicture(size * 0.86f) };
        self.Base = Kit.RewardSprite(size).With(self.mTrophyTexture);
        return self.Base.Node.Add(self);
    }

    public void LoadTrophyIcon(string imagePath, bool isAchieved)
    {
        Base.SpriteName = isAchieved ? BaseAchievedSprite : BaseNotAchievedSprite;
        mTrophyTexture.Load(imagePath);
    }
}
