/*
 * Builds the home scene's tree: the main screens, footer, header, a panel for modals and the key
 * recovery manager. The assignments inside the argument list create each screen and store it in
 * its field at once, so the fields are usable only after the template has run.
 */
using Nightstand.Reader.Home_Anime;
using Nightstand.Reader.Home_Anime.BooksList;
using Nightstand.Reader.Home_Anime.MyList;
using Nightstand.Reader.Home_Anime.Setting;
using Nightstand.Reader.Shop_Anime;

namespace Nightstand.Reader.Home;

partial class SceneHome
{
    public static readonly Template<SceneHome> Template = new("SceneHome", self => Kit.Group("",
        Kit.Cameras(),
        Kit.Backdrop(),
        self.booksListMain = BooksListMain.Template.Instantiate(),
        self.myListMain = MyListMain.Template.Instantiate(),
        self.settingMain = SettingMainAnime.Template.Instantiate(),
        self.shopMain = ShopMainAnime.Template.Instantiate(),
        self.homeMainAnime = HomeMainAnime.Template.Instantiate(),
        HomeFooterAnime.Template.Instantiate(),
        HomeHeaderAnime.Template.Instantiate(),
        self.modalPanel = Kit.Group("ModalPanel").OnTier(Stacking.SceneModals),
        Kit.Group("KeyRecovery").Add<KeyRecoveryManager>()).Add<UI.Root>());

    private HomeMainAnime homeMainAnime = null!;
    private BooksListMain booksListMain = null!;
    private MyListMain myListMain = null!;
    private SettingMainAnime settingMain = null!;
    private ShopMainAnime shopMain = null!;
    /// <summary>
    /// Sits on the SceneModals tier, apart from the screens; ProcessTapjoyPlacement hands it to the
    /// offer wall.
    /// </summary>
    private Node modalPanel = null!;
}
