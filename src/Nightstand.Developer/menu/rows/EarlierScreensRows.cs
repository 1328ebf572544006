using Nightstand.Reader.Home.Setting;
using Nightstand.Reader.Shop;

namespace Nightstand.Reader.Developer;

/// <summary>Opens the earlier screens, which no screen of the live app opens, over the live home.</summary>
public sealed class EarlierScreensRows : IDebugMenuRows
{
    private static SettingMain? settings;
    private static ShopMain? shop;

    public IEnumerable<DebugMenu.MenuItem> Rows(DebugMenu menu)
    {
        yield return new("First-design settings", () => menu.OverTheHome(home =>
        {
            settings = Fresh(settings, SettingMain.Template, home);
            settings.OpenSetting();
        }));
        yield return new("Earlier shop", () => menu.OverTheHome(home =>
        {
            shop = Fresh(shop, ShopMain.Template, home);
            shop.UseCloseButton();
            shop.OpenShop(ShopMain.eTabType.SPECIAL);
        }));
    }

    /// <summary>A fresh screen each time, on the home so that it goes with the home.</summary>
    private static T Fresh<T>(T? screen, ITemplate<T> template, Home.SceneHome home) where T : MainBase
    {
        screen.OrNull()?.Node.Destroy();
        return template.Instantiate(home.Node);
    }
}
