using Nightstand.Reader.UI;

namespace Nightstand.Reader.Home.Album;

partial class StillViewMain
{
    private const float ButtonSize = 88;
    private const float WayOut = Theme.Margin + ButtonSize + Theme.Gap;

    public static readonly Template<StillViewMain> Template = new("StillViewMain", self =>
    {
        self.stillTex = new Node("StillPicture").Add(new TextureExt { Size = Screen.Size });
        self.tapListener = self.stillTex.Node.Add<TouchListener>();
        return Kit.Modal(
            Kit.Backdrop(),
            self.loadingObj = Kit.Spinner(),
            self.stillTex,
            Kit.Shade(Screen.Width, 140, radius: 0).At(0, 70 - Screen.Height / 2),
            self.copyrightLbl = Kit.Caption().Tint(Theme.Paper).AlignRight().At(Screen.Width / 2 - Theme.Margin, 40 - Screen.Height / 2),
            self.topLeftAnimObj = Corner(-1, 1, self.closeBtn = Kit.IconButton("Close", Icons.Close, ButtonSize).AnswersBack()),
            self.topRightAnimObj = Corner(1, 1, self.shareBtn = Kit.IconButton("Share", Icons.Share, ButtonSize)),
            self.bottomLeftAnimObj = Corner(-1, -1, self.fullScreenBtn = Kit.IconButton("FullScreen", Icons.Expand, ButtonSize).Hidden()));
    });

    /// <summary>
    /// The sides are -1 or 1, with positive y upwards. For (-1, 1) the button's centre lies a
    /// margin and half a button in from the left and top edges, and the slide goes up by WayOut.
    /// </summary>
    private static Node Corner(int sideX, int sideY, Node button)
    {
        var place = new Vector2(sideX, sideY) * (Screen.Size / 2 - new Vector2(Theme.Margin + ButtonSize / 2));
        return Kit.Group("Corner", button).At(place.X, place.Y).Slides(0, sideY * WayOut);
    }
}
