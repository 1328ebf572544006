using Nightstand.Reader.Network;
using ShopPage = Nightstand.Reader.Shop_Anime.ShopType;

namespace Nightstand.Reader.Shop;

// The prompt over a story or a comic, whose shop buttons open the shop there rather than a tab of the home.
partial class ShopItemShortage
{
    /// <summary>Creates the prompt, ready to be opened with <see cref="MainBase.In"/>.</summary>
    public static ShopItemShortage CreateOver(
        Node parent, ShopType shopType, long needCount, bool isAdv, Action<ShopPage> openShop, Action? onFinish)
    {
        var prompt = Template.Instantiate(parent);
        prompt.OnFinish = onFinish;
        prompt.OnClickKeyPlus = () => openShop(ShopPage.Path);
        prompt.OnClickDiamondPlus = () => openShop(ShopPage.Dia);
        prompt.OnClickShop = () => openShop(ShopPage.Special);
        prompt.Settings = new() { isAdv = isAdv, shopType = shopType, needCount = needCount, initialPanelDepth = 0 };
        return prompt;
    }
}
