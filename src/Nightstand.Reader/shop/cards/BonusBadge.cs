/*
 * Makes the round percent sticker of a shop card and decides when it is seen. Create builds a
 * hidden disc, with the number above the word for its kind, and attaches the badge to it.
 * ShowPercent then offers one item to two badges, and each shows itself only if the item's percent
 * type is its own, so at most one of the two is visible.
 */
using Nightstand.Reader.Network;
using static Nightstand.Reader.Network.Api.ShopGetList;

namespace Nightstand.Reader.Shop_Anime;

/// <summary>A round sticker that says how much cheaper, or how much larger, a pack is.</summary>
public sealed class BonusBadge : UIBase
{
    private const float Size = 92;

    private Label labelBonusNumber = null!;
    private Label labelBonus = null!;

    public static BonusBadge Create(Color color)
    {
        var badge = new BonusBadge { labelBonusNumber = Words(Theme.BodySize).At(0, 11), labelBonus = Words(Theme.BadgeSize).At(0, -16) };
        return Kit.Box(Size, Size, Theme.Pill).Tint(color).Named("Percent").With(
            Kit.Group("Words", badge.labelBonusNumber, badge.labelBonus)).Hidden().Node.Add(badge);

        // Leaves 7 units free on each side of the disc, so 92 - 14 = 78 for the text, which
        // shrinks to stay on one line.
        static Label Words(int size) =>
            Kit.Strong(width: Size - 14).Set(label => (label.Font, label.FontSize) = (Fonts.UiSansBold, size))
                .Lines(1, shrink: true).Tint(Theme.Ink);
    }

    /// <summary>Shows whichever of the two badges the item calls for, if any.</summary>
    public static void ShowPercent(ShopTypeShopItem item, BonusBadge bonus, BonusBadge off)
    {
        bonus.ShowFor(item, ShopPercentType.Bonus, "SHOP_ITEM_PERCENT_BONUS");
        off.ShowFor(item, ShopPercentType.Off, "SHOP_ITEM_PERCENT_OFF");
    }

    public void SetNumberText(string text) => labelBonusNumber.Text = $"{text}%";

    public void SetBonusKindText(string text) => labelBonus.Text = text;

    private void ShowFor(ShopTypeShopItem item, ShopPercentType kind, string kindKey)
    {
        // Set both ways, so that showing another item also hides a badge that no longer applies.
        // An empty value hides it even when the kind matches.
        Node.IsActive = item.percent_type == kind && item.percent_value.Length > 0;
        SetNumberText(item.percent_value);
        SetBonusKindText(LocalizeManager.GetUi(kindKey));
    }
}
