/*
 * Builds the carousel's screen: a blurred backdrop, a strip of pages below the header, arrows on
 * both sides and a close area over the header. Body creates the page grid with its wrapping and
 * centring helpers and leaves it empty. The template then adds the blur and the clips that move
 * the carousel in and out.
 */
using Nightstand.Reader.Common.Modal;

namespace Nightstand.Reader.Home_Anime.CharacterSelect;

partial class ChapterStartMain
{
    /// <summary>
    /// Names the closing clip, so that it can be asked for by the same constant that creates it.
    /// </summary>
    private const string OutClip = "Modal_StartChapter_out";
    private const float PageStep = 680;
    private const float SwipeDistance = 40;
    private const float Rise = 48;
    private const float BodyHeight = Screen.Height - Theme.HeaderHeight;

    // The header stays sharp and in reach, so that prices can be held against the wallet.
    public static readonly Template<ChapterStartMain> Template = new("ChapterStartMain", self =>
    {
        var root = Kit.Group("", self.rootObj = Kit.Group("Root", self.Body(), self.HeaderClose()).Fades()).OnTier(Stacking.SceneModals);
        root.Get<Panel>()!.Depth = Stacking.Home.ChapterStart;
        self.blur = root.Add(new ModalBlur { bHeaderFront = true });
        // The clips find their target by the name "Carousel", which must match the group made in
        // Body. The first moves it from 48 below its place up to it, the second back down again;
        // the cover and the header are not moved.
        self.inAnimation = root.Add(new ClipPlayer(
            new AnimationClip { Curve = Curve.EaseOut }.Y("Carousel", (0, -Rise), (Theme.Smooth, 0)),
            new AnimationClip(OutClip).Y("Carousel", (0, 0), (Theme.Quick, -Rise))));
        return root;
    });

    private Node rootObj = null!;
    private ModalBlur blur = null!;
    private ClipPlayer inAnimation = null!;
    private Button rightBtn = null!, leftBtn = null!;
    private ButtonWidget headerCloseBtn = null!;
    private WrapContent wrapContent = null!;
    private CenterOnChild centerOnChild = null!;

    private Node Body()
    {
        var grid = Kit.Group("Pages");
        wrapContent = grid.Add(new WrapContent { ItemSize = PageStep, SortsByName = false });
        centerOnChild = grid.Add(new CenterOnChild { NextPageThreshold = SwipeDistance });
        var arrows = Kit.Group("Arrows",
            leftBtn = Kit.IconButton("PreviousChapter", Icons.Left).At(48 - Screen.Width / 2, 220),
            rightBtn = Kit.IconButton("NextChapter", Icons.Right).At(Screen.Width / 2 - 48, 220));
        // The arrows get a panel of their own, so their depth is set apart from that of the pages
        // they lie beside.
        arrows.Add(new Panel { Depth = Stacking.Home.ChapterStartArrows });
        // The body is shorter than the screen by the header's height, and moving it down by half
        // of that makes its lower edge meet the screen's. With a header of 100 on a 1280 high
        // screen, it is 1180 high and reaches from -640 to 540, where the header begins.
        return Kit.Group("Body",
            Kit.Shape("Cover", new BoxArt(Theme.Scrim), Screen.Width, BodyHeight).Solid(),
            Kit.Group("Carousel", Kit.Strip(Screen.Width, BodyHeight, grid), arrows)).At(0, -Theme.HeaderHeight / 2);
    }

    /// <summary>Lies over the header's close button, which would otherwise close the series screen behind the carousel.</summary>
    private ButtonWidget HeaderClose() => headerCloseBtn =
        Kit.TapArea("CloseChapters", Theme.HeaderHeight + Theme.Margin, Theme.HeaderHeight)
            .Pin(Pivot.TopRight, Screen.Size).Set(static area => area.Node.Get<TouchArea>()!.AnswersBack = true);
}
