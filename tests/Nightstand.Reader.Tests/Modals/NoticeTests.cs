/*
 * Checks the smaller notices around the home: the sale, the ad offer, another app's page, the
 * payment notes and the official accounts. A test prepares shared state such as Session.HomeData,
 * UserConfigs or DiaParam, opens the modal directly through ModalManager or by way of the home
 * screen, and taps its buttons. The outcome is read from callback counts, requests that reached
 * the server, visible texts and the links opened.
 */
using Nightstand.Reader.Home.Modal;
using Nightstand.Reader.Network;
using Nightstand.Reader.Tests.Net;

namespace Nightstand.Reader.Tests.Modals;

public sealed class NoticeTests
{
    [AppTheory]
    [InlineData("Get this offer", null, 1)]
    [InlineData("Close", null, 0)]
    [InlineData("Get this offer", Fault.NotFound, 1)]
    [InlineData("Close", Fault.Silence, 0)]
    public void A_sale_opens_with_or_without_its_banner_and_acts_only_on_its_main_button(string button, Fault? fault, int expected)
    {
        using var app = TestApp.AtHome();
        // The fault is set to last, so repeated downloads cannot bring the banner in after all.
        // The modal must open without it, even when the server stays silent.
        if (fault is not null)
            app.Server.Fail("popup/series_4.png", fault.Value, TestServer.Always);
        var accepted = 0;
        var modal = ModalManager.GetSaleBuyModal();
        modal.Init("popup/series_4", () => accepted++);

        app.Play(modal.In(), seconds: 6).Tap(button).Run(1);

        // Either button closes the modal, but the callback runs once for the main button and not
        // at all for Close.
        Assert.Equal((expected, false), (accepted, modal.IsOpen));
        // Proves that the banner was asked for in all rows, so the rows with a fault did meet it.
        Assert.NotEqual(0, app.DownloadsOf("popup/series_4.png"));
    }

    [AppTheory]
    [InlineData("book/adView", 1, "Watch now", "Close")]
    [InlineData("book/adView", 0, "Cover")]
    [InlineData("user/setConfig", null, "Stop offering", "Turn off")]
    [InlineData("book/adView", 1, "Stop offering", "Keep them", "Stop offering", "Keep them", "Watch now", "Close")]
    public void The_answer_to_the_ad_offer_reaches_the_server_once(string call, int? isViewed, params string[] taps)
    {
        using var app = TestApp.AtHome();
        // The offer is filled in before the home is loaded again, which is what shows it. The call
        // count taken here lets the check below ignore what was sent earlier.
        var (offer, callsBefore) = (Home.SceneHome.Option.giveAdParam, app.Server.Calls.Count);
        (offer.bookId, offer.chapterId, offer.viewable) = (201, 2011, 1);
        SceneManager.LoadAsync(SceneId.SceneHome);

        foreach (var tap in taps)
            app.Tap(tap).Run(1);
        app.Run(2);

        // Both kinds of call are filtered together, so one expected entry rules out a duplicate as
        // well as the other kind. In the last row, Keep them twice must send no user/setConfig.
        Assert.Equal([call], app.Server.Calls.Skip(callsBefore).Where(sent => sent is "book/adView" or "user/setConfig"));
        // For user/setConfig the request has no is_view, and the cast of the missing node gives
        // the expected null.
        Assert.Equal(isViewed, (int?)app.Server.Requests(call)[^1]["is_view"]);
    }

    [AppFact]
    public void Another_apps_page_opens_only_after_a_yes_and_its_modal_stays()
    {
        using var app = TestApp.AtHome();
        var other = Session.HomeData.book_list.other[0];
        var modal = ModalManager.GetDownloadApplicationModal();
        modal.SetupOther(other);

        app.Play(modal.In()).Tap("Take a look").Tap("No").Run(1);
        // No must open nothing and leave the modal up, or the second Take a look would have
        // nothing to tap.
        Assert.Empty(app.OpenedLinks);
        app.Tap("Take a look").Tap("Yes").Run(1);

        Assert.Equal([other.url], app.OpenedLinks);
        Assert.True(modal.IsOpen);
    }

    [AppFact]
    public void In_yen_mode_the_settings_tell_free_from_paid_units_in_full()
    {
        using var app = TestApp.AtHome();
        UserConfigs.SetJPYMode(1);
        // Five billion exceeds the int maximum of 2,147,483,647, so the amount must survive as a
        // 64-bit number and be written without shortening or separators.
        DiaParam.SetDiaParameters(5_000_000_000, 42);

        app.Tap("SettingsTab").Tap("My items").Tap("About payments");

        Assert.Superset(new HashSet<string> { "5000000000", "42" }, app.Texts.ToHashSet());
        Assert.Equal([UrlConfigs.GetServerUrl(ServerUrlType.PaymentLaw)], app.OpenedLinks);
    }

    [AppTheory]
    [InlineData(LanguageId.English, "Facebook")]
    [InlineData(LanguageId.Japanese, "Twitter")]
    public void The_notice_offers_the_accounts_of_the_readers_language_that_have_an_address(LanguageId language, string offered)
    {
        using var app = TestApp.AtHome();
        UserData.Language = language;
        // With its address blank, Instagram must be missing in both languages, which leaves one
        // account in either row.
        Session.HomeData.GetSns(SnsId.Instagram)!.url = "";

        app.Play(ModalManager.GetOfficialNoticeModal().In()).Tap("Visit our site");

        Assert.Equal([offered], new[] { "Facebook", "Instagram", "Twitter" }.Where(app.Sees));
        Assert.Equal([UrlConfigs.GetServerUrl(ServerUrlType.HomePage)], app.OpenedLinks);
    }
}
