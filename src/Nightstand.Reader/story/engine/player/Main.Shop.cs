/*
 * Opens the shortage prompt and the shop over the story; the prompt is given OpenShop as its way
 * into the shop, and sits under UiRoot unless a parent is passed.
 */
namespace Nightstand.Reader.Adv;

partial class Main
{
    public void OpenShopItemShortage(Network.ShopType shopType, long needCount, Action? onFinish, bool isAdv = false, Node? parent = null)
    {
        var prompt = Shop.ShopItemShortage.CreateOver(parent ?? UiRoot, shopType, needCount, isAdv, page => OpenShop(page), onFinish);
        SceneManager.StartStepByInstance(prompt.In());
    }

    /// <summary>Opens the shop over the story.</summary>
    public void OpenShop(Shop_Anime.ShopType page, Action? onClosed = null) => Shop_Anime.ShopMainAnime.OpenOver(UiRoot, page, onClosed);
}
