/*
 * Builds the widget tree of a book icon and keeps references to the parts that the rest of the
 * class switches on and off. Template calls Card, which joins portrait, name, progress row and
 * selection frame into a pressable card; Portrait adds the badges through Mark and PeriodBadge.
 * The fields are filled while the tree is built, so no other method can use them before the
 * template has run. Positions are offsets from the centre of the enclosing part, with y growing
 * upwards.
 */
namespace Nightstand.Reader.Home_Anime.CharacterSelect;

partial class CharaIconButton
{
    /// <summary>Three icons fill the series screen's row.</summary>
    public const float RowWidth = (Theme.ContentWidth - 2 * Theme.Gap) / 3;

    /// <summary>The room for the name and the progress below the square portrait.</summary>
    protected const float FootHeight = 104;

    private const float Inset = 8;
    private const float MarkSize = 40;

    /// <summary>
    /// A derived class can build a template of its own from Card, with another width and extra
    /// nodes.
    /// </summary>
    public static readonly Template<CharaIconButton> Template = new("CharaIcon", self => self.Card(RowWidth));

    protected PictureFrame charaTex = null!;
    protected Button iconBtn = null!;
    protected Node progressObj = null!;
    protected Label LabelCharaName = null!;

    private Node hotObj = null!, pickupObj = null!, newObj = null!, compObj = null!, comingSoonObj = null!, noticeObj = null!;
    private Node diaFreeObj = null!, passFreeObj = null!, boostObj = null!, timerObj = null!, choiceBaseObj = null!;
    private Label diaFreeChapterLbl = null!, passFreeChapterLbl = null!, boostChapterLbl = null!;
    private Label labelChapterL = null!, labelChapterR = null!;
    private ProgressBar progressSlider = null!;
    private DragForwarder dragScrollView = null!;

    /// <summary>The whole icon, <see cref="FootHeight"/> taller than wide; the extras are placed around its centre.</summary>
    protected Node Card(float width, params ReadOnlySpan<Node?> extras)
    {
        // The card's bottom edge, measured from its centre. At a width of 300 the card is 404 tall
        // and foot is -202; the portrait, raised by 52, covers -98 to 202 and leaves the lowest
        // 104 for name and progress.
        var foot = -(width + FootHeight) / 2;
        var face = Kit.Card(width, width + FootHeight,
            Portrait(width).At(0, FootHeight / 2),
            LabelCharaName = Kit.Subheading()
                .Set(name => name.Overflow = Overflow.Shrink).Sized(width - 2 * Inset, 56).At(0, foot + 70),
            progressObj = Progress(width - 4 * Inset).At(0, foot + 26),
            choiceBaseObj = Kit.Shape("Chosen", new BoxArt(Color.Clear, Theme.Corner) { Border = Theme.Lamp, BorderWidth = 4 },
                width, width + FootHeight).Hidden().Node);
        iconBtn = Kit.Pressable("Icon", face.With(extras));
        // ParentScrollView reads and writes through this forwarder, so the card must be built
        // before a scroll view is assigned.
        dragScrollView = iconBtn.Node.Add<DragForwarder>();
        return iconBtn.Node;
    }

    private static Sprite Mark(Art icon, Color color) =>
        Kit.Shape("Mark", new BoxArt(Theme.Glass, Theme.Pill), MarkSize, MarkSize).With(Kit.Icon(icon, 26).Tint(color));

    private static Node PeriodBadge(string key, Color color, float width, out Label chapters)
    {
        var badge = Kit.Badge(key, color);
        chapters = Kit.Caption().Tint(Theme.Ink).Set(label => (label.Font, label.FontSize) = (Fonts.UiSansSemiBold, Theme.BadgeSize));
        // Places a badge of MarkSize height Inset above the portrait's lower edge: at a width of
        // 300, y is 8 + (40 - 300) / 2 = -122, so it spans -142 to -102 over an edge at -150.
        return badge.With(chapters).At(0, Inset + (MarkSize - width) / 2).Hidden().Node;
    }

    private Widget Portrait(float width)
    {
        var size = new Vector2(width);
        var promotion = Kit.Row(0,
            hotObj = Kit.Badge("CHARA_ICON_BATCH_HOT", Theme.Rose).Node,
            pickupObj = Kit.Badge("CHARA_ICON_BATCH_PICKUP", Theme.Gem).Node,
            newObj = Kit.Badge("CHARA_ICON_BATCH_NEW", Theme.Lamp).Node);
        var marks = Kit.Column(6,
            compObj = Mark(Icons.Check, Theme.Lamp).Node,
            timerObj = Mark(Icons.Clock, Theme.Paper).Node,
            noticeObj = Mark(Icons.Photo, Theme.Rose).Node);
        noticeObj.Add(new TweenScale { From = Vector2.One, To = new Vector2(1.15f), Loop = TweenLoop.PingPong });
        return Kit.Area(width, width,
            charaTex = Kit.Picture(width, width),
            comingSoonObj = Kit.Box(width, width, Theme.Corner).Tint(Theme.Scrim).With(Kit.Strong("CHARA_ICON_COMINGSOON")).Node,
            promotion.Pin(Pivot.TopLeft, size, Inset, Inset),
            marks.Pin(Pivot.TopRight, size, Inset, Inset),
            diaFreeObj = PeriodBadge("CHARA_ICON_PASSFREE", Theme.Gem, width, out diaFreeChapterLbl),
            passFreeObj = PeriodBadge("CHARA_ICON_PASSFREE", Theme.Lamp, width, out passFreeChapterLbl),
            boostObj = PeriodBadge("CHARA_ICON_BOOSTING", Theme.Rose, width, out boostChapterLbl));
    }

    /// <summary>
    /// The bar leaves 56 at either end for the chapter labels, so a width of 268 gives a bar of
    /// 156.
    /// </summary>
    private Node Progress(float width) => Kit.Group("Progress",
        labelChapterL = Kit.Caption().AlignLeft().At(-width / 2, 0),
        progressSlider = Kit.Progress(width - 112, 8),
        labelChapterR = Kit.Caption().AlignRight().At(width / 2, 0));
}
