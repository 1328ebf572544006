/*
 * Lays out the four footer tabs as one toggle group and pairs each with its mode. Tab switches off
 * the toggles' own flipping, so the selection changes through SetButtonMode. The Tabs list serves
 * lookups both ways, from mode to tab and from lit tab to mode.
 */
using Nightstand.Reader.Home_Anime;

namespace Nightstand.Reader.Home.Controller;

partial class HomeFooterController
{
    private const float TabWidth = Screen.Width / 4f;

    public static readonly Template<HomeFooterController> Template = new("BookshelfFooter", self =>
    {
        // AllowsNone is needed for ALL_OFF, where no toggle is on.
        var tabs = Kit.Row(0,
            self.mHomeBtn = Tab("HomeTab", Icons.Home, "FOOTER_HOME"),
            self.mMyBookshelfBtn = Tab("BookshelfTab", Icons.Book, "FOOTER_MYSHELF"),
            self.mHelpBtn = Tab("HelpTab", Icons.Help, "FOOTER_HELP"),
            self.mSettingBtn = Tab("SettingTab", Icons.Sliders, "FOOTER_SETTINGS")).Node.Add(new ToggleGroup { AllowsNone = true });

        // With every tab off, a line under the bar says that none of them is showing.
        self.mAllOffObj = Kit.Divider(Screen.Width).Tint(Theme.Lamp).At(0, (Theme.FooterHeight - Theme.Hairline) / 2).Node.Hidden();
        var line = Kit.Divider(Screen.Width).At(0, (Theme.FooterHeight - Theme.Hairline) / 2);
        // Puts the bar at the bottom edge: with a screen height of 1000 and a bar of 100, its
        // centre is at -450.
        return Kit.Bar(Theme.FooterHeight, line, tabs, self.mAllOffObj)
            .At(0, (Theme.FooterHeight - Screen.Height) / 2).Node.Add(new Panel { Depth = Stacking.Home.Bars });
    });

    private HomeFooterAnimeTab mHomeBtn = null!;
    private HomeFooterAnimeTab mMyBookshelfBtn = null!;
    private HomeFooterAnimeTab mHelpBtn = null!;
    private HomeFooterAnimeTab mSettingBtn = null!;
    private Node mAllOffObj = null!;

    /// <summary>
    /// Built anew on each read from the fields the template fills. ALL_OFF has no entry, as no tab
    /// stands for it.
    /// </summary>
    private (eButtonMode Mode, HomeFooterAnimeTab Tab)[] Tabs =>
    [
        (eButtonMode.HOME, mHomeBtn), (eButtonMode.MYBOOKSHELF, mMyBookshelfBtn),
        (eButtonMode.HELP, mHelpBtn), (eButtonMode.SETTING, mSettingBtn),
    ];

    private static HomeFooterAnimeTab Tab(string name, Art icon, string key)
    {
        var tab = HomeFooterAnimeTab.Create(name, icon, key, width: TabWidth);
        // If a click flipped the toggle itself, OnTab would read the state after the tap and take
        // a new tab for one already on.
        tab.Toggle.FlipsOnClick = false;
        return tab;
    }
}
