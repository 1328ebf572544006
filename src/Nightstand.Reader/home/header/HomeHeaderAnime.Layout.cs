/*
 * Lays out the header bar and fills the fields the class works with. From left to right come the
 * app's name, the keys, the diamonds and a row of round buttons, with the close button in the
 * place of the last of these. Positions are measured from the bar's centre and worked out from the
 * right edge inwards, so a change to one width shifts what lies left of it.
 */
namespace Nightstand.Reader.Home_Anime;

partial class HomeHeaderAnime
{
    private const float Edge = Screen.Width / 2 - Theme.Margin;
    private const float RoundButton = 56;
    private const float ButtonGap = 12;
    private const float CounterHeight = 52;
    private const float KeysWidth = 150;
    private const float DiamondsWidth = 138;
    /// <summary>
    /// Leaves room for three round buttons of 56, each with a gap of 12, so the pill ends 204 left
    /// of Edge; half its own 138 more puts its centre at Edge - 273.
    /// </summary>
    private const float DiamondsX = Edge - 3 * (RoundButton + ButtonGap) - DiamondsWidth / 2;
    /// <summary>
    /// Half of both pills and a gap lie between the centres: 144 + 12 = 156, so the keys sit at
    /// Edge - 429.
    /// </summary>
    private const float KeysX = DiamondsX - (DiamondsWidth + KeysWidth) / 2 - ButtonGap;
    private const float IconRoom = 50;

    public static readonly Template<HomeHeaderAnime> Template = new("Header", self =>
    {
        self.buyPathBtn = Counter("Keys", KeysWidth, self.pathSprite = Kit.Icon(Icons.Key, 34), out self.pathCntLbl, out self.getPathAnim);
        // Has the same width and place as the key count, as UpdateKeyDisplay shows one instead of
        // the other.
        self.pathRecoveryTimeLbl = Amount(KeysWidth).Tint(Theme.Muted);
        self.buyPathBtn.button.Face!.With(self.pathRecoveryTimeObj = Kit.Group("Recovery", self.pathRecoveryTimeLbl).Hidden());
        self.buyDiamondBtn = Counter(
            "Diamonds", DiamondsWidth, self.diaSprite = Kit.Icon(Icons.Diamond, 34), out self.diamondCntLbl, out self.getDiamondAnim);

        var countdown = Kit.Badge(null, Theme.Rose).At(0, -30).Set(badge => badge.Node.Scale = new Vector2(0.8f));
        self.saleTimeLbl = countdown.Label;
        self.saleBtn = Kit.IconButton("Sale", Icons.Gift, RoundButton).With(countdown).Hidden();
        self.questBtn = Kit.IconButton("Quests", Icons.Flag, RoundButton).With(self.batchQuestObj = Beacon().At(20, 20).Hidden());
        self.settingBtn = Kit.IconButton("HeaderSettings", Icons.Sliders, RoundButton);
        self.topRightBtnsGrid = Kit.Row(ButtonGap, self.saleBtn, self.questBtn, self.settingBtn).Pivoted(Pivot.Right).At(Edge, 0);
        // Its right side meets that of the button row, whose place it takes in
        // SetCloseButtonActive.
        self.closeBtn = Kit.IconButton("HeaderClose", Icons.Close, RoundButton).AnswersBack().At(Edge - RoundButton / 2, 0).Hidden();

        // Holds all but the app's name; OnCreate collects the tweens that HeaderButtonsEnter plays
        // from here.
        self.inoutAnimObj = Kit.Group("Buttons",
            self.buyPathBtn.At(KeysX, 0), self.buyDiamondBtn.At(DiamondsX, 0), self.topRightBtnsGrid, self.closeBtn).Fades();
        var bar = Kit.Bar(Theme.HeaderHeight, Kit.Subheading("APP_NAME").AlignLeft().At(-Edge, 0), self.inoutAnimObj);
        return self.goRootPanel =
            bar.At(0, (Screen.Height - Theme.HeaderHeight) / 2).Node.Add(new Panel { Depth = Stacking.Home.Bars });
    });

    private Node goRootPanel = null!;
    private Node inoutAnimObj = null!;
    private Button closeBtn = null!;
    private Button buyPathBtn = null!;
    private Label pathCntLbl = null!;
    private Node pathRecoveryTimeObj = null!;
    private Label pathRecoveryTimeLbl = null!;
    private ClipPlayer getPathAnim = null!;
    private Button buyDiamondBtn = null!;
    private Label diamondCntLbl = null!;
    private ClipPlayer getDiamondAnim = null!;
    private Button questBtn = null!;
    private Node batchQuestObj = null!;
    private Stack topRightBtnsGrid = null!;
    private Button settingBtn = null!;
    private Button saleBtn = null!;
    private Label saleTimeLbl = null!;
    private Sprite pathSprite = null!;
    private Sprite diaSprite = null!;

    /// <summary>A balance on a pill, which swells for a moment when something lands in it.</summary>
    internal static Button Counter(string name, float width, Sprite icon, out Label amount, out ClipPlayer gain)
    {
        var face = Kit.Box(width, CounterHeight, Theme.Pill).Tint(Theme.Ink).With(icon.At(30 - width / 2, 0), amount = Amount(width));
        var button = Kit.Pressable(name, face, Theme.Pill, reach: 6);
        var pulse = new AnimationClip().Scale("", (0, 1), (Theme.Quick, 1.15f), (Theme.Quick + Theme.Smooth, 1));
        gain = button.Node.Add(new ClipPlayer(pulse));
        return button;
    }

    /// <summary>
    /// Keeps 50 free on the left for the icon and 14 on the right. A pill of 150 gives a label 86
    /// wide, centred at 18, which spans -25 to 61 within -75 to 75.
    /// </summary>
    internal static Label Amount(float width) => Kit.Strong(null, width - IconRoom - 14).Lines(1, shrink: true).At(IconRoom / 2 - 7, 0);

    /// <summary>A dot that beats once in a while for as long as it shows.</summary>
    private static Node Beacon()
    {
        const float Period = 3;
        // The last key repeats scale 1 at 3, so the loop rests after the beat; this needs 2 *
        // Theme.Smooth to stay below Period.
        var beat = new AnimationClip { Loops = true }.Scale("", (0, 1), (Theme.Smooth, 1.3f), (2 * Theme.Smooth, 1), (Period, 1));
        return Kit.Dot().Node.Add(new ClipPlayer(beat) { PlaysWhenShown = true });
    }
}
