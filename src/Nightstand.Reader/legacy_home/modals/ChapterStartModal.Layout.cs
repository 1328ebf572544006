/*
 * Builds the widget tree of the chapter start modal and fills the fields through which the rest of
 * the class drives it. The template's lambda calls the builder methods, and each stores its
 * widgets in fields while nesting them. From top to bottom the sheet holds the title, the cover
 * beside the text, the boost lines, three tools, a shared place for the action buttons, and the
 * publisher.
 */
using Nightstand.Reader.Common.Modal;

namespace Nightstand.Reader.Home.Modal;

partial class ChapterStartModal
{
    private const float CoverWidth = 240, CoverHeight = 340;
    /// <summary>
    /// What the cover and one gap leave of the sheet's inner width, so the three together fill the
    /// row exactly.
    /// </summary>
    private const float TextWidth = Theme.SheetInner - CoverWidth - Theme.Gap;
    /// <summary>
    /// The tool row has three buttons and a gap of 0, so a third each fills it. Another tool would
    /// need another divisor.
    /// </summary>
    private const float ToolWidth = Theme.SheetInner / 3;

    public static readonly Template<ChapterStartModal> Template = new("Modal_ChapterStart", self => self.mRootPanel = Kit.Sheet(
        out self.mFadeButton,
        self.Title(),
        Kit.Row(Theme.Gap, self.CoverArea(), self.TextArea()),
        self.mBoostChapterObj = Kit.Column(4,
            self.mBoostChapterLbl = Kit.Strong(width: Theme.SheetInner).Tint(Theme.Rose),
            self.mBoostTimeLbl = Kit.Caption(width: Theme.SheetInner)).Named("Boost").Node.Hidden(),
        Kit.Row(0,
            self.FavoriteButton(),
            self.mTrophyBtn = ToolButton("Trophies", Icons.Trophy, "CHAPTER_TOOL_ALBUM"),
            self.mRestartBtn = ToolButton("Restart", Icons.Restart, "CHAPTER_TOOL_RESTART", out self.mRestartBtnOn)),
        self.Actions(),
        self.Publisher()));

    private readonly TitleFixer fixer = new();
    /// <summary>
    /// The null! values stand only until the template's lambda has run, and no constructor fills
    /// these fields. Code that ran before the tree was built would meet null.
    /// </summary>
    private Node mRootPanel = null!, mBoostChapterObj = null!, mLogoObj = null!;
    private Node mRestartBookBtnOn = null!, mRestartBtnOn = null!, mPlayKeyBtnOn = null!, mPlayDiamondBtnOn = null!, mPlayBtnOn = null!;
    private Node mPlayDiamondCheckMark = null!;
    private Button mPlayBtn = null!, mPlayKeyBtn = null!, mPlayDiamondBtn = null!, mResumeBtn = null!, mPlayRestartBookBtn = null!;
    private Button mComingSoonBtn = null!, mRestartBtn = null!, mTrophyBtn = null!, mFavoriteBtn = null!;
    private Toggle mFavoriteToggle = null!;
    private ButtonWidget mFadeButton = null!;
    private Label mTitleLabel = null!, mNameLabel = null!, mPrologueLabel = null!, mCopyRightLabel = null!;
    private Label mBoostChapterLbl = null!, mBoostTimeLbl = null!, mCostNumberKeyLbl = null!, mCostNumberDiaLbl = null!;
    private Sprite spriteTitle = null!;
    private PictureFrame mBookTex = null!, mLogoTexture = null!;
    private Node mBatchOnGoing = null!;

    private Label Title()
    {
        (mTitleLabel, spriteTitle) = (Kit.Heading().Lines(2, shrink: true), TitleFixer.Plate());
        return mTitleLabel.With(spriteTitle);
    }

    private Widget CoverArea() => Kit.Area(CoverWidth, CoverHeight,
        mBookTex = Kit.Picture(CoverWidth, CoverHeight),
        mBatchOnGoing = Kit.Badge("START_MODAL_ONGOING", Theme.Lamp).Pin(Pivot.TopLeft, new(CoverWidth, CoverHeight), 12, 12).Node);

    private Stack TextArea() => Kit.Column(12,
        mNameLabel = Kit.Subheading(width: TextWidth).Lines(2, shrink: true).AlignLeft(),
        mPrologueLabel = Kit.Body(width: TextWidth).Lines(7, shrink: true).AlignLeft()).AlignStart();

    /// <summary>
    /// Six buttons of full width share an area one button high, so they lie over each other and
    /// ChangeButtonLayout must leave at most one active. The coming-soon button is disabled as it
    /// is built and serves only as a notice.
    /// </summary>
    private Widget Actions() => Kit.Area(Theme.SheetInner, Theme.ButtonHeight,
        mPlayBtn = Action("Play", out mPlayBtnOn),
        mPlayKeyBtn = Action("PlayForKeys", out mPlayKeyBtnOn, Price(Icons.Key, out mCostNumberKeyLbl)),
        mPlayDiamondBtn = Action("PlayForDiamonds", out mPlayDiamondBtnOn, DiamondPrice()),
        mResumeBtn = Kit.Primary(width: Theme.SheetInner).Named("Resume"),
        mPlayRestartBookBtn = Action("ReadAgain", out mRestartBookBtnOn),
        mComingSoonBtn = Kit.Option(width: Theme.SheetInner).Named("ComingSoon").Set(button => button.SetButtonEnabled(false)));

    /// <summary>
    /// The picture goes into one field and its node into the other, because the logo is loaded
    /// through the first and hidden through the second. The caption's 80 less is the logo's 64 plus
    /// the gap of 16.
    /// </summary>
    private Stack Publisher() => Kit.Row(16,
        mLogoObj = (mLogoTexture = Kit.Picture(64, 64, 12).Set(logo => logo.HasPlaceholder = false)).Node,
        mCopyRightLabel = Kit.Caption(width: Theme.SheetInner - 80).Lines(2, shrink: true).AlignLeft());

    /// <summary>
    /// The check mark shares the chip with the amount and starts hidden. SetDiaCheckMark shows one
    /// and hides the other, so a paid chapter has the mark where its price would be.
    /// </summary>
    private Chip DiamondPrice()
    {
        var price = Price(Icons.Diamond, out mCostNumberDiaLbl);
        mPlayDiamondCheckMark = Kit.Icon(Icons.Check, 34).Tint(Theme.Lamp).Named("Paid").Node.Hidden();
        return price.With(mPlayDiamondCheckMark);
    }

    private static Chip Price(Art icon, out Label amount)
    {
        var price = Kit.PriceTag(icon);
        amount = price.Label;
        return price;
    }

    /// <summary>
    /// The highlight is handed back through pressed, so that the caller can keep it in a field and
    /// light this button apart from the others.
    /// </summary>
    private static Button Action(string name, out Node pressed, Node? trailing = null)
    {
        pressed = Kit.Highlight(Theme.SheetInner, Theme.ButtonHeight, Theme.Pill);
        return Kit.Primary(width: Theme.SheetInner, trailing: trailing).Named(name).With(pressed);
    }

    /// <summary>A tool that stays lit while the book is on the shelf; a tap flips it before its listener runs.</summary>
    private Button FavoriteButton()
    {
        var shelved = Kit.Shape("Shelved", new BoxArt(Theme.Lamp, Theme.Pill), 76, 76).With(Kit.Icon(Icons.Bookmark).Tint(Theme.Ink))
            .At(0, 18).Node.Hidden();
        // As onLook, the lit shape comes between the face and the pressed highlight in the child
        // order. It has the face's size and offset, 76 by 76 at (0, 18), so it covers the face
        // fully.
        mFavoriteBtn = ToolButton("Bookshelf", Icons.Bookmark, "START_MODAL_SHELF", out _, shelved);
        // The ! asserts that the pressable carries a toggle; without one the next assignment would
        // throw.
        mFavoriteToggle = mFavoriteBtn.toggle!;
        (mFavoriteToggle.OnLook, mFavoriteToggle.FlipsOnClick) = (shelved, true);
        return mFavoriteBtn;
    }

    private static Button ToolButton(string name, Art icon, string key) => ToolButton(name, icon, key, out _);

    /// <summary>
    /// Tools with no lit state pass no onLook, so Kit.Area receives a null child for them and has
    /// to accept it.
    /// </summary>
    private static Button ToolButton(string name, Art icon, string key, out Node pressed, Node? onLook = null)
    {
        pressed = Kit.Highlight(76, 76, Theme.Pill).At(0, 18);
        return Kit.Pressable(name, Kit.Area(ToolWidth, 124,
            Kit.Shape("Face", new BoxArt(Theme.Raised, Theme.Pill), 76, 76).With(Kit.Icon(icon).Tint(Theme.Paper)).At(0, 18),
            onLook,
            pressed,
            Kit.Caption(key).At(0, -42)));
    }
}
