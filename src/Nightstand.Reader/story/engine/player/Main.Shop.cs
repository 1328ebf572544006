namespace Nightstand.Reader.Adv;

partial class Main
{
    private const int ShopDepthLift = 100;

    public void OpenShopItemShortage(Network.ShopType shopType, long needCount, Action? onFinish, bool isAdv = false, Node? parent = null)
    {
        var prompt = Shop.ShopItemShortage.Template.Instantiate(parent ?? UiRoot);
        prompt.OnFinish = onFinish;
        prompt.OnClickKeyPlus = () => OpenShop(Shop_Anime.ShopType.Path);
        prompt.OnClickDiamondPlus = () => OpenShop(Shop_Anime.ShopType.Dia);
        prompt.OnClickShop = () => OpenShop(Shop_Anime.ShopType.Special);
        prompt.Settings = new() { isAdv = isAdv, shopType = shopType, needCount = needCount, initialPanelDepth = 0 };
        SceneManager.StartStepByInstance(prompt.In());
    }

    /// <summary>Opens the shop over the story.</summary>
    public void OpenShop(Shop_Anime.ShopType page, Action? onClosed = null)
    {
        var shop = Shop_Anime.ShopMainAnime.Template.Instantiate(UiRoot);
        shop.OpenShop(page);
        shop.SetStoryMode();

        // Innermost first: a panel without a depth of its own would otherwise inherit the lift and then get it again.
        foreach (var panel in Enumerable.Reverse(shop.Node.GetAllInChildren<Panel>(includeInactive: true)))
            panel.Depth += ShopDepthLift;
        shop.OnExitFinished = () =>
        {
            shop.Node.Destroy();
            onClosed?.Invoke();
        };
    }
}
