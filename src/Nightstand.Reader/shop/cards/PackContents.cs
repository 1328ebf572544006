using Nightstand.Reader.Network;
using static Nightstand.Reader.Network.Api.ShopGetList;

namespace Nightstand.Reader.Shop;

/// <summary>The list of what a pack holds, written in black on a paper label.</summary>
public static class PackContents
{
    private const string Black = "[000000]";

    /// <summary>One line for each thing in the pack.</summary>
    public static string Text(ShopTypeShopItem item) => Black + string.Join('\n', item.get_item.Select(gain => Line(gain.id, gain.count)));

    /// <summary>The paper, which grows with its lines.</summary>
    public static Stack Paper(float width, out Label label)
    {
        label = Kit.Strong(width: width - Theme.Gap).Set(text => text.FontSize = Theme.CaptionSize + 2);
        var paper = Kit.Shape("Contents", new BoxArt(Theme.Paper, Theme.Corner / 2), width, 0).With(label).Node;
        return paper.Add(new Stack { Padding = new Vector2(Theme.Gap / 2, 7) });
    }

    private static string Line(ItemId id, int count)
    {
        var key = id switch
        {
            ItemId.Key => "SHOP_ITEM_COUNT_KEY",
            ItemId.Diamond => "SHOP_ITEM_COUNT_DIAMOND",
            ItemId.NoAD => "SHOP_ITEM_COUNT_AD",
            ItemId.KeyLimitUp => "SHOP_ITEM_COUNT_EXPANDPASS",
            _ => null,
        };
        return key is null ? "" : string.Format(LocalizeManager.GetUi(key), count);
    }
}
