namespace Nightstand.Reader.Shop_Anime;

// The shop as a screen of its own over a story or a comic, rather than as a tab of the home.
partial class ShopMainAnime
{
    /// <summary>Opens the shop on a page in front of everything under <paramref name="parent"/>; it destroys itself when left.</summary>
    public static ShopMainAnime OpenOver(Node parent, ShopType page, Action? onClosed = null)
    {
        var shop = Template.Instantiate(parent);
        shop.OpenShop(page);
        shop.SetStoryMode();

        // Innermost first: a panel without a depth of its own would otherwise inherit the lift and then get it again.
        foreach (var panel in Enumerable.Reverse(shop.Node.GetAllInChildren<Panel>(includeInactive: true)))
            panel.Depth += Stacking.Home.ShopOverLift;
        shop.OnExitFinished = () =>
        {
            shop.Node.Destroy();
            onClosed?.Invoke();
        };
        return shop;
    }
}
