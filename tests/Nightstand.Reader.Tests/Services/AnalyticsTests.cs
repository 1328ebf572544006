/*
 * Checks what the app reports about its use: screen changes sent to the server, the book id taken
 * from a deep link, and the local event logs. All of it goes through one static event manager, so
 * state such as the current screen and BookId carries over between calls.
 */
using Nightstand.Reader.Services;
using Events = Nightstand.Reader.Ad.Event.Manager;

namespace Nightstand.Reader.Tests.Services;

public sealed class AnalyticsTests
{
    [AppFact]
    public void Each_change_of_the_front_screen_is_reported_once_after_login()
    {
        using var app = TestApp.Bare();
        // Nothing is sent before login, yet the screen is remembered and becomes the "before" of
        // the first report.
        Events.PushView("Splash");
        app.LogIn();

        Events.PushView("A");
        // Pushing Quiet sends nothing but still changes the front screen, so the pop reports
        // Quiet>A. SetView then gives A>Home, and the last two pops add no report.
        Events.PushView("Quiet", bCallApi: false);
        Events.PopView();
        Events.SetView("Home");
        Events.PopView();
        Events.PopView();
        app.Run(2);

        var reports = app.Server.Requests("log/logTransition").Select(request => $"{request["before"]}>{request["after"]}");
        Assert.Equal(["Splash>A", "Quiet>A", "A>Home"], reports);
    }

    [AppFact]
    public void A_deep_link_names_a_book_only_by_digits_that_fit()
    {
        (string Link, int Book)[] cases =
            [("x://o?bookid=123", 123), ("bookid=abc", 0), ("bookid=x&bookid=7", 7), ("bookid=99999999999", 0), ("BookId=4", 0)];
        // 99999999999 does not fit an int and gives 0, a non-numeric value is passed over for a
        // later numeric one, and the key is case-sensitive.
        foreach (var (link, book) in cases)
        {
            // Starting from -1 shows that a 0 was written by the callback and not left over.
            Events.BookId = -1;
            Events.DeferredDeeplinkCallback(link);
            Assert.Equal((link, book), (link, Events.BookId));
        }
    }

    [AppFact]
    public void The_logs_never_hold_the_auth_code_and_never_outgrow_their_cap()
    {
        using var app = TestApp.WithoutServer();
        AccountPlugin.AuthCode = "the-secret-code";
        app.Play(Events.InitFirebase()).Play(Events.Init()).Play(Events.WaitInitAndLaunch());

        Events.CrashlyticsSetUserId(AccountPlugin.AuthCode);
        Events.StartChapter(101, 1011);
        // Ten messages of half the cap come to five times the cap, so staying within three times
        // proves that old text is discarded.
        for (var i = 0; i < 10; i++)
            Events.CrashlyticsLogException(new InvalidOperationException(new string('x', EventLog.MostBytes / 2)));

        var logs = Directory.GetFiles(DataFolder.PathOf("logs")).Select(File.ReadAllText).ToList();
        Assert.Contains(logs, log => log.Contains($"auth_code={Secrets.Digest("the-secret-code")} book_id=101 chapter_id=1011"));
        Assert.DoesNotContain(logs, log => log.Contains("the-secret-code"));
        Assert.InRange(logs.Sum(log => log.Length), 1, 3 * EventLog.MostBytes);
    }
}
