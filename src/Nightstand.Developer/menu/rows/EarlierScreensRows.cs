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
        yield return new("First-design settings", () => Open(menu, ref settings, SettingMain.Template, screen => screen.OpenSetting()));
        yield return new("Earlier shop", () => Open(menu, ref shop, ShopMain.Template, screen =>
        {
            screen.UseCloseButton();
            screen.OpenShop(ShopMain.eTabType.SPECIAL);
        }));
    }

    /// <summary>A fresh screen each time, on the home so that it goes with the home.</summary>
    private static void Open<T>(DebugMenu menu, ref T? screen, ITemplate<T> template, Action<T> open) where T : MainBase
    {
        if (Home.SceneHome.Instance.OrNull() is not { } home)
            return;
        screen.OrNull()?.Node.Destroy();
        screen = template.Instantiate(home.Node);
        menu.Close();
        open(screen);
    }
}
