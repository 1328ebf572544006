using Nightstand.Reader.Home_Anime;
using static Nightstand.Reader.Home.SceneHome.SceneOption;

namespace Nightstand.Reader.Tests.AtHome;

public class TabTests
{
    [AppFact]
    public void Every_tab_opens()
    {
        using var app = TestApp.AtHome();

        foreach (var (tab, mode) in new[] { ("ShopTab", eMode.SHOP), ("BooksTab", eMode.MY_BOOKSHLEF), ("MyListTab", eMode.MY_LIST), ("HomeTab", eMode.HOME) })
        {
            app.Tap(tab).Run(1);
            Assert.Equal(mode, HomeFooterAnime.NowMode);
        }
    }
}
