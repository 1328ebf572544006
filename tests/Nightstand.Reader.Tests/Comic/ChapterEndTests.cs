/*
 * Checks what is kept of a reader's place in a comic and what the end of a chapter does to the
 * cache and to the home's options. The first test is plain arithmetic and needs no app; the others
 * build a bare ComicScrollControl with Reader, play its EndChapter to the finish, and compare the
 * request, SceneHome.Option and the cached chapter. Where the end is meant to succeed, Started
 * must come first, so that the server knows the chapter is being read.
 */
using System.Text.Json.Nodes;
using Nightstand.Reader.Comic;
using Nightstand.Reader.Home;
using Nightstand.Reader.Network;
using static Nightstand.Reader.Tests.Net.Session;

namespace Nightstand.Reader.Tests.Comic;

public class ChapterEndTests
{
    public const int Book = 101;
    public const int First = 1011;
    public const int Middle = 1012;
    public const int Last = 1013;

    /// <summary>
    /// Shares are cut to whole numbers and stop one page short: of 3 pages, page 1 gives 33, page 2
    /// gives 66, and page 3 still gives 66. No pages give 0 rather than a division by zero.
    /// </summary>
    [Theory]
    [InlineData(10, new[] { 1, 5, 9, 10 }, new[] { 10, 50, 90, 90 })]
    [InlineData(3, new[] { 1, 2, 3 }, new[] { 33, 66, 66 })]
    [InlineData(0, new[] { 0, 4 }, new[] { 0, 0 })]
    public void A_page_is_saved_as_the_share_read_before_it_and_only_the_end_is_whole(int pageCount, int[] pages, int[] expected) =>
        Assert.Equal(expected, pages.Select(page => MenuManager.ProgressAt(page, pageCount)));

    [AppFact]
    public void The_end_of_a_chapter_leaves_its_gift_its_advert_and_the_wish_for_a_review_for_the_home()
    {
        using var app = TestApp.AtHome().Started(First);
        // The reply is altered for one call only, adding a gift, an advert and a review request.
        app.Server.Rewrite("book/endChapter", times: 1, change: reply =>
        {
            reply["clear_item"] = JsonNode.Parse("""{ "clear_item": [{ "id": 2, "count": 3 }], "boost_count": 2 }""");
            reply["ad"] = JsonNode.Parse("""{ "viewable": 1 }""");
            reply["review"] = JsonNode.Parse("""{ "is_review": 1 }""");
        });

        app.Play(Reader(First).EndChapter());

        var sent = app.Server.Requests("book/endChapter").Single();
        Assert.Equal((First, 100), ((int)sent["chapter_id"]!, (int)sent["progress"]!));
        var (gift, advert) = (SceneHome.Option.giveDiamondParam, SceneHome.Option.giveAdParam);
        Assert.Equal((true, "Ilya", 1), (gift.bValid, gift.bookName, gift.chapterNo));
        // The item's count of 3 becomes the gift, and boost_count 2 is carried separately as the
        // bonus, not added to it.
        Assert.Equal((ItemId.Diamond, 3, 2), (gift.itemId, gift.itemNum, gift.bonusItemNum));
        Assert.Equal((Book, First, 1), (advert.bookId, advert.chapterId, advert.viewable));
        Assert.True(SceneHome.Option.reviewParam.isReview);
        Assert.Equal((1, ChapterStatus.AlreadyRead, 100), Cached(First));
        Assert.False(Common.Loading.Manager.IsVisible);
    }

    [AppTheory]
    [InlineData("[]")]
    [InlineData("""[{ "id": 2, "count": 0 }]""")]
    public void An_end_without_a_gift_leaves_the_home_nothing_to_show(string items)
    {
        using var app = TestApp.AtHome().Started(First);
        app.Server.Rewrite("book/endChapter", times: 1, change: reply =>
        {
            reply["clear_item"] = JsonNode.Parse($$"""{ "clear_item": {{items}}, "boost_count": 2 }""");
            reply["ad"] = JsonNode.Parse("""{ "viewable": 1 }""");
        });

        app.Play(Reader(First).EndChapter());

        Assert.False(SceneHome.Option.giveDiamondParam.bValid);
        // The advert is dropped along with the gift even though the reply allows it, while the
        // chapter is still cleared in the cache.
        Assert.Equal(0, SceneHome.Option.giveAdParam.viewable);
        Assert.Equal((1, ChapterStatus.AlreadyRead, 100), Cached(First));
    }

    [AppFact]
    public void A_refused_end_still_marks_the_place_whole_but_not_the_chapter_cleared()
    {
        using var app = TestApp.AtHome();
        // Noted before the call, because a refusal must leave clear_flag and status as they were;
        // only progress goes to 100.
        var before = Cached(Last);
        app.Server.Answer("book/endChapter", AppStatus.Ignore);

        app.Play(Reader(Last).EndChapter());

        Assert.Equal((before.Cleared, before.Status, 100), Cached(Last));
        Assert.False(SceneHome.Option.giveDiamondParam.bValid);
        Assert.False(Common.Loading.Manager.IsVisible);
    }

    /// <summary>
    /// Sets just the two ids that EndChapter needs here; no page is loaded and no comic scene is
    /// entered.
    /// </summary>
    public static ComicScrollControl Reader(int chapterId)
    {
        var reader = ComicScrollControl.Template.Instantiate();
        (reader.m_bookId, reader.m_chapterId) = (Book, chapterId);
        return reader;
    }

    /// <summary>
    /// Gathers the three cached values into one tuple for comparison; a chapter the book lacks
    /// gives zeros, but a missing book throws.
    /// </summary>
    private static (int Cleared, ChapterStatus Status, int Progress) Cached(int chapterId) =>
        HomeData.GetBook(Book)!.GetChapter(chapterId) is { } chapter ? (chapter.clear_flag, chapter.status, chapter.progress) : default;
}

internal static class Comics
{
    /// <summary>The server's side of a chapter being read, which it wants before it hears of the end.</summary>
    public static TestApp Started(this TestApp app, int chapterId)
    {
        // Goes straight to the server and asserts success, so a failed setup shows here and not as
        // a puzzling result at the chapter's end.
        var start = new Network.Api.BookStartChapter { post_data = { book_id = ChapterEndTests.Book, chapter_id = chapterId } };
        Assert.True(app.Call(start).Succeeded);
        return app;
    }
}
