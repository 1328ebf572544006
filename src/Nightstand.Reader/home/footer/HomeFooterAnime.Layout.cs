/*
 * Lays out the footer and fills the fields the class works with. Five tabs, each a fifth of the
 * screen's width, stand side by side without gaps under one toggle group, in a bar along the foot
 * of the screen.
 */
namespace Nightstand.Reader.Home_Anime;

partial class HomeFooterAnime
{
    public static readonly Template<HomeFooterAnime> Template = new("Footer", self =>
    {
        var tabs = Kit.Row(0,
            self.feature = HomeFooterAnimeTab.Create("HomeTab", Icons.Home, "FOOTER_HOME"),
            self.books = HomeFooterAnimeTab.Create("BooksTab", Icons.Book, "FOOTER_BOOKS"),
            self.mylist = HomeFooterAnimeTab.Create("MyListTab", Icons.Bookmark, "FOOTER_MY_LIST", Kit.Dot()),
            self.settings = HomeFooterAnimeTab.Create("SettingsTab", Icons.Sliders, "FOOTER_SETTINGS"),
            self.shop = HomeFooterAnimeTab.Create("ShopTab", Icons.Bag, "FOOTER_SHOP")).Node.Add<ToggleGroup>();
        // Gathered once the tabs exist, inactive areas included, so that
        // SetAllToggleColliderEnable reaches them all.
        self.colliders = tabs.Node.GetAllInChildren<TouchArea>(includeInactive: true);
        return Kit.Bar(Theme.FooterHeight, Kit.Divider(Screen.Width).At(0, (Theme.FooterHeight - Theme.Hairline) / 2), tabs)
            .At(0, (Theme.FooterHeight - Screen.Height) / 2).Node.Add(new Panel { Depth = Stacking.Home.Bars });
    });

    private HomeFooterAnimeTab feature = null!;
    private HomeFooterAnimeTab books = null!;
    private HomeFooterAnimeTab mylist = null!;
    private HomeFooterAnimeTab settings = null!;
    private HomeFooterAnimeTab shop = null!;
    private List<TouchArea> colliders = [];
}
