/*
 * Builds the top bar, with the app name on the left and the key, diamond, sale and quest buttons
 * in a row on the right. The template stores each part that changes later in a field, for the code
 * that writes balances, countdowns and visibility.
 */
using Nightstand.Reader.Home_Anime;

namespace Nightstand.Reader.Home.Controller;

partial class HomeHeaderController
{
    /// <summary>
    /// The x of the content's right edge from the screen centre; its negative is the left edge.
    /// </summary>
    private const float Edge = Screen.Width / 2 - Theme.Margin;
    private const float RoundButton = 56;
    private const float Gap = 12;
    private const float KeysWidth = 170;
    private const float DiamondsWidth = 138;

    public static readonly Template<HomeHeaderController> Template = new("BookshelfHeader", self =>
    {
        self.mBuyKeyBtn = HomeHeaderAnime.Counter("Keys", KeysWidth, Kit.Icon(Icons.Key, 34), out self.mKeyNumber, out self.mGetKeyAnim);
        self.mRecoveryTimeKey = Kit.Caption().Tint(Theme.Muted);
        // Starts hidden and hangs below the key counter until SetRecoveryActive shows it.
        self.mRecoveryTime = Kit.Group("Recovery", self.mRecoveryTimeKey).At(0, -38).Hidden();
        self.mBuyKeyBtn.With(self.mRecoveryTime);
        self.mBuyDiamondBtn = HomeHeaderAnime.Counter(
            "Diamonds", DiamondsWidth, Kit.Icon(Icons.Diamond, 34), out self.mDiamondNumber, out self.mGetDiaAnim);

        var countdown = Kit.Badge(null, Theme.Rose).At(0, -30).Set(badge => badge.Node.Scale = new Vector2(0.8f));
        self.saleTimeLbl = countdown.Label;
        // Hidden until SetupSaleInfo finds a sale; the badge on it carries the remaining time.
        self.saleBtn = Kit.IconButton("Sale", Icons.Gift, RoundButton).With(countdown).Hidden();
        self.mQuestBtn = Kit.IconButton("Quests", Icons.Flag, RoundButton);
        // Pivoted at its right end, so the row stays against the right edge.
        var right = Kit.Row(Gap, self.mBuyKeyBtn, self.mBuyDiamondBtn, self.saleBtn, self.mQuestBtn).Pivoted(Pivot.Right).At(Edge, 0);
        var bar = Kit.Bar(Theme.HeaderHeight, Kit.Subheading("APP_NAME").AlignLeft().At(-Edge, 0), right);
        return bar.At(0, (Screen.Height - Theme.HeaderHeight) / 2).Node.Add(new Panel { Depth = Stacking.Home.Bars });
    });

    private Button mQuestBtn = null!;
    private Button mBuyKeyBtn = null!;
    private Label mKeyNumber = null!;
    private Node? mRecoveryTime;
    private Label? mRecoveryTimeKey;
    private Button mBuyDiamondBtn = null!;
    private Label mDiamondNumber = null!;
    private ClipPlayer mGetKeyAnim = null!;
    private ClipPlayer mGetDiaAnim = null!;
    private Button saleBtn = null!;
    private Label saleTimeLbl = null!;
}
