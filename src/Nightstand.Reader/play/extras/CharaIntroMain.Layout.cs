/*
 * Builds the carousel's window: a title, a strip of pages and two arrows below it, over a dimmed
 * cover. The pages node carries both the wrapping and the centring.
 */
namespace Nightstand.Reader.Home.CharaIntro;

partial class CharaIntroMain
{
    /// <summary>
    /// The page width of 654 plus a gap of 26.
    /// </summary>
    private const float PagePitch = 680;
    private const float PageTurnDrag = 60;
    private const float Rise = 40;

    public static readonly Template<CharaIntroMain> Template = new("CharaIntroMain", self =>
    {
        var pages = Kit.Group("Pages");
        self.gridObj = pages.Add(new WrapContent { ItemSize = PagePitch });
        self.centerOnChild = pages.Add(new CenterOnChild { NextPageThreshold = PageTurnDrag });

        var height = CharaIntroDetailView.Size.Y;
        var window = Kit.Group("Window",
            Kit.Title("CHARA_INTRO_TITLE").At(0, height / 2 + 72),
            Kit.Strip(Screen.Width, height, pages).Set(strip => strip.ContentPivot = Pivot.Center),
            self.leftBtn = Kit.IconButton("Previous", Icons.Left, 88).At(-68, -height / 2 - 84),
            self.rightBtn = Kit.IconButton("Next", Icons.Right, 88).At(68, -height / 2 - 84));
        // The window rises by 40 on its way in and sinks by 40 on its way out. The cover is
        // outside it and does not move along.
        self.inAnimation = window.Add(new ClipPlayer(
            new AnimationClip { Curve = Curve.EaseOut }.Y("", (0, -Rise), (Theme.Smooth, 0)),
            new AnimationClip(OutClip).Y("", (0, 0), (Theme.Quick, -Rise))));
        return Kit.Modal(self.screenCoverAnime = Kit.Cover().Node.Fades(), window);
    });
}
