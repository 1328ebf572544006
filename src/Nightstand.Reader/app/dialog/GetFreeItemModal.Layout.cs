/*
 * Builds the modal's node tree and fills the fields that OnOpening later works on, with gift icons
 * that stay for an item that is neither key nor diamond.
 */
namespace Nightstand.Reader.Common.Modal;

partial class GetFreeItemModal
{
    private const int FlyingIcons = 5;

    /// <summary>
    /// The clip finds its targets by node name, so "Item" must match the name given to the large
    /// icon below.
    /// </summary>
    private static readonly AnimationClip Arrive = new AnimationClip { Curve = Curve.Overshoot }
        .Scale("Item", (0, 0.4f), (0.4f, 1))
        .Scale("Glow", (0, 0.2f), (0.5f, 1));

    public static readonly Template<GetFreeItemModal> Template = new("Modal_GetFreeItem", self =>
    {
        // The flying copies set off from behind the large icon.
        var icons = Enumerable.Range(0, FlyingIcons).Select(_ => Kit.Icon(Icons.Gift, 16).Node);
        // Holds the small copies alone; the large icon is its sibling, so OnOpening has to append
        // it when it swaps the art.
        self.flyIn = Kit.Group("FlyIn", [.. icons]).Add<GetItemIconAnimation>();
        var root = self.Page(
            self.mTitleLbl = Kit.Heading(),
            Kit.Area(Theme.SheetInner, 220, Kit.Glow(340), self.flyIn, self.mIconSprite = Kit.Icon(Icons.Gift, 168).Named("Item"))
                .Set(area => area.Depth = Stacking.Reward.IconArea),
            Kit.Row(16, Kit.Badge("MODAL_MSG_0505_FREE", Theme.Gem), self.mGiveNumberLbl = Kit.Title()),
            self.mTextLbl = Kit.Body("MODAL_MSG_0505_ITEM"),
            Kit.ButtonRow(self.mOkButton = Kit.Primary("MODAL_MSG_0505_BTN_OK", Theme.SheetInner)));
        self.anim = root.Add(new ClipPlayer(Arrive));
        return root;
    });
}
