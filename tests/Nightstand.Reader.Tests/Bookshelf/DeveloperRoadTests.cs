/*
 * Opens the earlier shop and the first-design settings from the debug menu and checks that each
 * closes back to the home. OpenRow is the way in, used by the other tests of this road too; its
 * callers launch with the Developer argument and have settled at the home before they call it.
 */
using Nightstand.Reader.Developer;
using Nightstand.Reader.Home.Setting;
using Nightstand.Reader.Shop;

namespace Nightstand.Reader.Tests.Bookshelf;

public class DeveloperRoadTests
{
    [AppFact]
    public void The_debug_menu_leads_to_the_earlier_shop_and_settings_and_each_closes_back_to_the_home()
    {
        using var app = TestApp.Launch(new DriverOptions { Arguments = new() { Developer = true } }).WithoutPopups();
        app.BrowseAll().SettleAtHome();
        var pictures = Environment.GetEnvironmentVariable("NIGHTSTAND_SHOTS");

        OpenRow(app, "Earlier shop");
        app.WaitUntil(() => Home.SceneHome.Instance!.Node.GetInChildren<ShopMain>() is { IsOpen: true }).Run(1);
        Shoot("earlier-shop-special");
        app.Tap(LocalizeManager.GetUi("BUT_ITEM_DIAMOND")).Run(1);
        Shoot("earlier-shop-diamonds");
        app.Tap(LocalizeManager.GetUi("BUT_ITEM_FREE")).Run(1);
        Assert.True(app.Sees(LocalizeManager.GetUi("MODAL_TITLE_FREE")));
        Shoot("earlier-shop-free");
        // Waiting for null and not just for a closed shop makes sure that the screen has left the
        // home's tree.
        app.Back().WaitUntil(() => Home.SceneHome.Instance!.Node.GetInChildren<ShopMain>() is null).Run(1);

        OpenRow(app, "First-design settings");
        app.WaitUntil(() => Home.SceneHome.Instance!.Node.GetInChildren<SettingMain>() is { IsOpen: true }).Run(1);
        Shoot("first-design-settings");
        app.Tap("Back").WaitUntil(() => Home.SceneHome.Instance!.Node.GetInChildren<SettingMain>() is null).Run(1);
        Assert.True(app.CanTap("Shop"));

        void Shoot(string name)
        {
            if (pictures is not null)
                app.Shot(Path.Join(pictures, name + ".png"));
        }
    }

    internal static void OpenRow(TestApp app, string row)
    {
        app.Tap(nameof(DebugMenuButton)).WaitFor("シーン変更");
        // Drags the menu up at most four times and stops as soon as the row can be tapped. The tap
        // below is tried even if the row never came into reach.
        for (var i = 0; i < 4 && !app.CanTap(row); i++)
            app.Drag(375, 1000, 375, 200).Run(0.5f);
        app.Tap(row).Run(1);
    }
}
