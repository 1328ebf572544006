/*
 * Tests the prompts a reader may meet on coming home: review, share, survey, sale popup,
 * recommendation and the notice that more is coming. Each test first changes the session, options
 * or server reply, then returns through ComeBack or ComeBackFrom, answers the prompts and lets the
 * home settle. The results are read from the opened links, the requests the server received and
 * the scenes left standing.
 */
using Nightstand.Reader.Home;
using Nightstand.Reader.Home_Anime;
using Nightstand.Reader.Home_Anime.CharacterSelect;
using Nightstand.Reader.Network;
using Nightstand.Reader.Tests.Net;

namespace Nightstand.Reader.Tests.AtHome;

public class PromptTests
{
    [AppFact]
    public void A_displeased_reader_is_offered_a_mail_and_is_not_asked_again_soon()
    {
        using var app = TestApp.AtHome();
        UrlConfigs.Setup(new() { list = [new() { type = ServerUrlType.ReviewEnqueteUrl, url = "desk@example.org" }] });
        // The title and message hold characters with a meaning of their own in a link: &, ?, # and
        // a line break. Each must arrive escaped, as in %26 for &, or the draft would be cut or
        // split.
        Messages.GetServerMessageData(ServerMessageType.ReviewMailTitle)!.message = "Keys & diamonds";
        Messages.GetServerMessageData(ServerMessageType.ReviewMailMessage)!.message = "Why?\n#1";

        SceneHome.Option.reviewParam.isReview = true;
        app.ComeBack().WaitFor("Enjoying").Tap("No").WaitFor("tell us why").Run(1).Tap("Yes");
        app.SettleAtHome();
        Assert.Equal(["mailto:desk@example.org?subject=Keys%20%26%20diamonds&body=Why%3F%0A%231"], app.OpenedLinks);

        // The review is requested a second time, but no prompt is answered; the home must settle,
        // clear the request and open no further mail.
        SceneHome.Option.reviewParam.isReview = true;
        app.ComeBack().SettleAtHome();
        Assert.False(SceneHome.Option.reviewParam.isReview);
    }

    /// <summary>
    /// A mail address that carries a query opens nothing, with or without mailto:, while a web
    /// address is opened unchanged.
    /// </summary>
    [AppTheory]
    [InlineData("desk@example.org?attach=/home/reader/.ssh/id_rsa", "")]
    [InlineData("mailto:desk@example.org?attach=/etc/passwd&via=http:", "")]
    [InlineData("https://example.org/tell-us", "https://example.org/tell-us")]
    public void The_suggestion_box_opens_only_a_web_page_or_a_draft_to_a_bare_address(string address, string opened)
    {
        using var app = TestApp.AtHome();
        UrlConfigs.Setup(new() { list = [new() { type = ServerUrlType.ReviewEnqueteUrl, url = address }] });

        SceneHome.Option.reviewParam.isReview = true;
        app.ComeBack().WaitFor("Enjoying").Tap("No").WaitFor("tell us why").Run(1).Tap("Yes");
        app.SettleAtHome();

        // Joining gives an empty string when no link was opened, which is what the first two rows
        // expect.
        Assert.Equal(opened, string.Join(' ', app.OpenedLinks));
    }

    [AppFact]
    public void A_chapter_can_ask_for_a_share_and_a_survey()
    {
        using var app = TestApp.AtHome();
        // The catalogue entry is changed in place, so it must be set before the return that reads
        // it.
        var chapter = Session.Catalogue.GetChapter(1011)!;
        (chapter.sns_id, chapter.sns_url, chapter.enquete) = (1, "https://example.org/share", 1);

        app.ComeBackFrom(101, 1011).WaitFor(Session.Catalogue.GetSnsMessage(1)!.title).Tap("Take me there");
        app.WaitFor("A few questions?").Run(1).Tap("Take me there");
        // Coming back from the same chapter again must not repeat either prompt, so the list below
        // still holds just two links.
        app.SettleAtHome().ComeBackFrom(101, 1011).SettleAtHome();

        Assert.Equal([chapter.sns_url, Session.HomeData.book_list.enquete[0].url], app.OpenedLinks);
    }

    [AppTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_accepted_sale_popup_ends_the_popups(bool cameForTheSale)
    {
        using var app = TestApp.AtHome();
        SceneHome.Option.loginedParam!.isPushSale = cameForTheSale;
        SceneHome.loginPopupCacheParam.Init([new() { id = 1, type = PopupType.None, image = "popup/welcome" }]);
        // By asc_order popup 7 comes first, but its sale 1 has neither image nor shop items. Popup
        // 8 leads to sale 2, which has both, and popup 9 leads to the same sale.
        app.Announce("""
            {"sale": [{"id": 1, "close": "2999-01-01"},
                      {"id": 2, "close": "2999-01-01", "image": "popup/sale", "shop_item": [{"id": 305}, {"id": 306}]}],
             "popup": [{"id": 9, "asc_order": 3, "type": 1, "target_id": 2},
                       {"id": 8, "asc_order": 2, "type": 1, "target_id": 2},
                       {"id": 7, "asc_order": 1, "type": 1, "target_id": 1}]}
            """);

        app.ComeBackFrom(101, 1011).Tap("See it in the shop");
        app.SettleAtHome().Run(1);

        // Popup 8 alone is reported as viewed: 7 was passed over, and accepting 8 kept 9 from
        // being shown.
        Assert.Equal(8, (int)Assert.Single(app.Server.Requests("info/viewPopup"))["popup_id"]!);
        Assert.Equal(SceneHome.SceneOption.eMode.SHOP, HomeFooterAnime.NowMode);
        Assert.Null(CharacterSelectMain.Instance.OrNull());
        // Going to the shop also drops the plan to open a book, so no chapter window is waiting
        // when the reader returns to the books.
        Assert.Equal(-1, SceneHome.Option.OpenStartChapterModalBookId);
    }

    [AppTheory]
    [InlineData("HomeTab", "Not now", false)]
    [InlineData("HomeTab", "Open this book", true)]
    [InlineData("MyListTab", "Open this book", true)]
    public void The_end_of_a_book_recommends_the_next(string tab, string answer, bool opensChapter)
    {
        using var app = TestApp.AtHome();
        app.Tap(tab).Run(1);

        app.ComeBackFrom(101, 1013).WaitFor("What shall we read next?").Run(1).Tap(answer);
        app.SettleAtHome().Run(1);

        Assert.Equal(opensChapter, ChapterStartMain.Instance != null);
        // Whether the character selection is there depends on the tab the reader left from, not on
        // the answer given.
        Assert.Equal(tab == "HomeTab", CharacterSelectMain.Instance != null);
        if (!opensChapter)
            return;
        app.Tap("PlayForKeys").WaitUntil(() => app.CallsTo("book/startChapter") == 1);
        var start = app.Server.Requests("book/startChapter")[0];
        // The request must name the recommended book 102, not the finished 101, and carry the
        // recommendation's id so that the server can tell how the reader came to it.
        Assert.Equal((102, 1), ((int)start["book_id"]!, (int)start["recommend_id"]!));
    }

    [AppFact]
    public void A_reader_who_has_caught_up_is_told_that_more_is_coming()
    {
        using var app = TestApp.AtHome();
        // Both chapters are marked as read before the return, so the series has nothing left to
        // offer when the home looks for a next chapter.
        foreach (var chapter in new[] { 3011, 3012 })
            Session.HomeData.book_list.UpdateChaptersClearFlgAndStatus(chapter, 1, ChapterStatus.AlreadyRead);

        app.ComeBackFrom(301, 3012).WaitFor("To be continued").Tap("OK");
        app.SettleAtHome();

        Assert.NotNull(CharacterSelectMain.Instance.OrNull());
    }
}
