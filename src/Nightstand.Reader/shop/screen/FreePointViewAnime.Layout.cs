/*
 * Builds the free tab from two cards, one explaining how points become diamonds and one showing
 * the balance with its buttons. The template's builder fills the label, button and image fields
 * that the rest of the class uses, so those are null until it has run.
 */
using Nightstand.Reader.Adv.Message;

namespace Nightstand.Reader.Shop_Anime;

partial class FreePointViewAnime
{
    private const float InnerWidth = Theme.ContentWidth - 2 * Theme.SheetPadding;

    /// <summary>
    /// The tracks find their targets by the names given in Stage, so both must change together. The
    /// starts are staggered: Offer grows from 0 to 0.25 s, Points holds 0.6 until 0.1 s and ends at
    /// 0.35 s, Diamonds holds until 0.2 s and ends at 0.45 s.
    /// </summary>
    private static readonly AnimationClip StepsAppear = new AnimationClip { Curve = Curve.Overshoot }
        .Scale("Offer", (0, 0.6f), (0.25f, 1))
        .Scale("Points", (0, 0.6f), (0.1f, 0.6f), (0.35f, 1))
        .Scale("Diamonds", (0, 0.6f), (0.2f, 0.6f), (0.45f, 1));

    public static readonly Template<FreePointViewAnime> Template = new("Shop_Free", self =>
    {
        var root = Kit.Group("", Kit.Column(Theme.Gap, self.HowItWorks(), self.Balance()));
        self.animConvert = root.Add(new ClipPlayer(StepsAppear));
        return root;
    });

    private static Stack Stage(string name, Art icon, Color tint, string key) => Kit.Column(12,
        Kit.Box(120, 120, Theme.Pill).Tint(Theme.Raised).Named(name).With(Kit.Icon(icon, 68).Tint(tint)),
        Kit.Caption(key, 170).Lines(1, shrink: true));

    private static Widget Arrow() => Kit.Area(32, 160, Kit.Icon(Icons.Right, 32).Tint(Theme.Muted).At(0, 20));

    private Sprite HowItWorks() => Kit.Card(Theme.ContentWidth, 520, Kit.Column(Theme.Gap,
        Kit.Title("SHOP_FREE_TITLE", InnerWidth),
        viewDescImgMgr = Kit.Body("SHOP_FREE_DESC", InnerWidth).Node.Add<GeneralImageManager>(),
        Kit.Row(8,
            Stage("Offer", Icons.Gift, Theme.Lamp, "SHOP_FREE_TEXT_MISSSION"), Arrow(),
            Stage("Points", Icons.Point, Color.White, "SHOP_FREE_TEXT_POINTGET"), Arrow(),
            Stage("Diamonds", Icons.Diamond, Color.White, "SHOP_FREE_TEXT_CONVERT")),
        earnBtn = Kit.Primary("BUT_FREE_EARN", InnerWidth)));

    private Sprite Balance()
    {
        convertBtn = Kit.Option("BUT_FREE_CONVERTINTO", (InnerWidth - Theme.Gap) / 2);
        // The image manager sits on the button's own label, so convertBtn has to be built first.
        convBtnImgMgr = convertBtn.labelOn!.Node.Add<GeneralImageManager>();
        return Kit.Card(Theme.ContentWidth, 370, Kit.Column(16,
            Kit.Subheading("MODAL_TITLE_FREE"),
            Kit.Row(16, Kit.Icon(Icons.Point, 64), pointCntLbl = Kit.Title().Set(label => label.Font = Fonts.UiSansBold)),
            pointRateLbl = Kit.Body(width: InnerWidth),
            Kit.ButtonRow(updateBtn = Kit.Secondary("BUT_FREE_UPDATE", (InnerWidth - Theme.Gap) / 2), convertBtn)));
    }
}
