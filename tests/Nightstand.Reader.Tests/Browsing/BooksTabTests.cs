/*
 * Checks the books tab: which genres are listed and when their strips scroll, how the banners
 * turn, and how a drag down the page differs from a tap. Tests that need special genres or banners
 * change HomeData before they open the tab, and then read the rows and banners from the live tree.
 */
using Nightstand.Reader.Home_Anime.BooksList;
using Nightstand.Reader.Home_Anime.CharacterSelect;
using Nightstand.Reader.Network.Api;
using static Nightstand.Reader.Tests.Browsing.Browser;
using static Nightstand.Reader.Tests.Net.Session;

namespace Nightstand.Reader.Tests.Browsing;

public class BooksTabTests
{
    /// <summary>
    /// The banner in view lies within one unit of the centre. Single throws if none or two do, so
    /// this is read only when the strip is at rest.
    /// </summary>
    private static string BannerInView => All<ListItemBanner>().Single(banner => Math.Abs(banner.Node.GlobalPosition.X) < 1).Node.Name;

    [AppFact]
    public void Genres_come_in_order_without_the_empty_ones_and_only_a_full_strip_scrolls()
    {
        using var app = TestApp.AtHome();
        HomeData.GetBook(401)!.is_display = 0;
        // Hiding book 401 empties series 4. Genre 5 then has nothing and genre 4 never had a
        // series, so two rows are left, named by order: 1 with one book and 3 with three.
        HomeData.book_list.categories = [Genre(1, order: 3, 1, 2, 3, 4), Genre(5, order: 2, 4), Genre(4, order: 4), Genre(2, order: 1, 2)];

        app.OpenTab("BooksTab");

        var rows = All<ListItemGenre>();
        Assert.Equal(["GenrePanel_00001", "GenrePanel_00003"], rows.Select(row => row.Node.Name));
        Assert.Equal([1, 3], rows.Select(row => row.Node.GetAllInChildren<ListItemBook>().Count));
        Assert.Equal([false, true], rows.Select(row => row.Node.GetInChildren<ScrollView>()!.Enabled));

        app.Tap("Night Post").WaitUntil(() => CharacterSelectMain.Instance != null);

        static InfoGetHomeData.Categories Genre(int id, int order, params int[] series) =>
            new() { id = id, asc_order = order, category_series = Array.ConvertAll(series, entry => new OrderedId { id = entry }) };
    }

    [AppFact]
    public void Banners_turn_by_themselves_and_by_swipes_in_the_order_of_their_numbers()
    {
        using var app = TestApp.AtHome();
        var first = HomeData.book_list.banner[0];
        // Twelve copies of one banner differ only in their order, 0 to 11, which is also the name
        // by which the view is checked.
        HomeData.book_list.banner = [.. Enumerable.Range(0, 12)
            .Select(order => new InfoGetHomeData.Banner { type = first.type, id = first.id, asc_order = order })];
        app.OpenTab("BooksTab");
        var banners = All<ListItemBanner>();
        Assert.Equal([0, 1, 2, 3], banners.Take(4).Select(banner => (int)Math.Round(banner.Node.GlobalPosition.X / 750)));

        app.Run(6);
        Assert.Equal("1", BannerInView);

        // The first swipe goes back from 1 to 0, and the quick second one goes round from 0 to the
        // last, 11.
        app.Drag(200, 250, 400, 250).Run(2).Drag(200, 250, 700, 250, seconds: 0.1f).Run(2);
        Assert.Equal("11", BannerInView);

        // A move of 3 units is too short for a swipe, and a finger held for ten seconds also keeps
        // the banners from turning by themselves.
        app.Drag(400, 250, 403, 250, seconds: 10).Run(1);
        Assert.Equal("11", BannerInView);
    }

    [AppFact]
    public void A_drag_down_a_banner_scrolls_the_list_and_a_tap_opens_its_book()
    {
        using var app = TestApp.AtHome().OpenTab("BooksTab");
        var banner = All<ListItemBanner>()[0].Node;
        var top = banner.GlobalPosition.Y;

        app.Drag(375, 380, 375, 300, seconds: 1).Run(1);
        // The finger moves 80 units up, and the banner's global Y grows as the list follows it.
        Assert.InRange(banner.GlobalPosition.Y - top, 60, 200);

        app.Tap(375, 150).WaitUntil(() => All<ChapterStartMain>().Count == 1);
    }
}
