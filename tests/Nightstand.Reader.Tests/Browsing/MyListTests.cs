/*
 * Checks the My List tab: its empty state, the shelf of recent books, the counters and the photo
 * album. Each test starts an app at home, fills or clears the cached home data, and only then
 * opens the tab, since the screen is built from that cache. Slots and photos are tapped by screen
 * position, so a change of layout can break these tests without a change of behaviour.
 */
using Nightstand.Reader.Home_Anime.CharacterSelect;
using Nightstand.Reader.Home_Anime.MyList;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;
using static Nightstand.Reader.Tests.Browsing.Browser;
using static Nightstand.Reader.Tests.Net.Session;

namespace Nightstand.Reader.Tests.Browsing;

public class MyListTests
{
    [AppFact]
    public void An_empty_list_says_how_to_fill_it_even_without_home_data()
    {
        using var app = TestApp.AtHome();
        // The property is cleared by reflection, and the screen is then opened directly instead of
        // through the tab, so it has to cope with a null cache.
        typeof(InGamePollingManager).GetProperty(nameof(InGamePollingManager.HomeDataChache))!.SetValue(null, null);

        All<MyListMain>()[0].OpenMyList();
        app.Run(1);

        Assert.True(app.Sees("Start any story") && app.Sees("Finish quests"));
        Assert.Equal(2, app.Texts.Count(text => text == "0"));
        Assert.False(app.Sees("History") || app.Sees("Album"));
    }

    [AppFact]
    public void The_shelf_shows_the_three_latest_books_and_counts_only_whole_finished_ones()
    {
        using var app = TestApp.AtHome();
        foreach (var bookId in (int[])[101, 102, 201, 100, 401])
            HomeData.book_list.AppendMyBookshelf(bookId);
        foreach (var chapter in ((int[])[100, 102, 401]).SelectMany(id => HomeData.GetBook(id)!.chapter))
            chapter.clear_flag = 1;
        // All chapters of 102 are cleared above, but the catalogue now promises nine, so it must
        // not count as finished.
        Catalogue.GetBook(102)!.max_chapter = 9;

        app.OpenTab("MyListTab");

        // The newest comes first. Book 100 was added after 201 and yet takes no slot, which lets
        // 102 in as the third.
        Assert.Equal([401, 201, 102], All<MyBookListItem>().Select(slot => slot.BookId));
        Assert.Contains("1", app.Texts);
        app.Tap(120, 480).WaitUntil(() => All<ChapterStartMain>().Count == 1);
    }

    [AppFact]
    public void A_comic_on_the_shelf_shows_its_cover_and_the_chapter_last_opened_and_opens_its_chapter_list()
    {
        using var app = TestApp.AtHome();
        HomeData.book_list.AppendMyBookshelf(500);
        // The label must follow reading_chapter_id, so 5002 gives "Chapter 2".
        HomeData.GetBook(500)!.reading_chapter_id = 5002;

        app.OpenTab("MyListTab");
        app.Run(2);

        var slot = All<MyBookListItem>()[0];
        Assert.Equal(500, slot.BookId);
        Assert.True(slot.IsLoadedTexture || slot.Node.GetAllInChildren<PictureFrame>().Any(frame => frame.Texture is not null));
        Assert.Contains("Chapter 2", app.Texts);
        app.Tap(120, 480).WaitUntil(() => All<Reader.Comic.ChapterSelect.ChapterSelectMain>().Count == 1);
    }

    [AppFact]
    public void The_album_pages_by_buttons_and_swipes_and_reports_a_new_photo_once()
    {
        using var app = TestApp.AtHome();
        // Nine photos fill three pages. The ids cycle through 901, 902 and 903; only the last,
        // with order 8, is unseen, and its id is 901 + 8 % 3 = 903.
        HomeData.quest_still = [.. Enumerable.Range(0, 9).Select(order => new InfoGetHomeData.QuestStill
        {
            id = 901 + order % 3, still_type = StillType.Quest, asc_order = order,
            still_display_type = 1, status = 1, is_view = order < 8 ? 1 : 0,
        })];
        app.OpenTab("MyListTab").Tap("Album").Run(1);
        Assert.Equal("1 of 3", Counter());

        app.Tap("Previous").Tap("Last").Run(1);
        Assert.Equal("3 of 3", Counter());
        app.Drag(200, 500, 500, 500).Run(1);
        Assert.Equal("2 of 3", Counter());

        app.Tap("Next").Run(1).Tap(220, 450).Run(2);
        // The last page is visited twice, by Last and by Next, yet a single report may go out.
        Assert.Equal(903, (int)Assert.Single(app.Server.Requests("book/viewStill"))["still_id"]!);

        // Joins the text before the first "of", the word itself and the one after it; without an
        // "of" it would return the first three texts on screen.
        string Counter() => string.Join(' ', app.Texts.Skip(app.Texts.ToList().IndexOf("of") - 1).Take(3));
    }
}
