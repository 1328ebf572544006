/*
 * Checks that the place where a reader left a chapter reaches the server once, through
 * BreakChapterManager. Leave hands over a point that differs only in its command number, and
 * SentCommands lists the numbers the server received. Pausing and resuming gives the manager
 * another chance to send, which would reveal a duplicate or a lost point.
 */
using Nightstand.Reader.Adv;

namespace Nightstand.Reader.Tests.Story;

public sealed class LeavePointTests
{
    private const string Call = "book/breakChapter";

    [AppFact]
    public void A_point_whose_call_never_finished_is_sent_once_after_the_next_login()
    {
        using var app = TestApp.Bare().LogIn();
        // The server stays silent and the app is killed, so the point can only survive in storage.
        app.Server.Fail(Call, Fault.Silence, TestServer.Always);
        Leave(commandId: 5);
        app.Frames(3).Kill();

        app.Reopen(bare: true, then: again =>
        {
            // Before login, so that the file must follow the player.
            BreakChapterManager.SendSaveData();
            BreakChapterManager.CreateInstance();
            again.LogIn();
            BreakChapterManager.SendSaveData();
            again.Run(1).Pause().Resume().Run(1);

            Assert.Equal([5], SentCommands(again));
        });
    }

    [AppFact]
    public void A_point_stored_before_login_goes_to_whoever_logs_in()
    {
        using var app = TestApp.Bare();
        Leave(commandId: 5);

        app.LogIn().Pause().Resume().Run(1);

        Assert.Equal([5], SentCommands(app));
    }

    [AppFact]
    public void A_newer_point_waits_for_the_call_under_way_and_is_not_lost()
    {
        using var app = TestApp.Bare().LogIn();

        Leave(commandId: 5);
        Leave(commandId: 6);
        Leave(commandId: 7);
        app.Run(1).Pause().Resume().Run(1);

        // Point 5 is already under way, and 7 replaces the waiting 6.
        Assert.Equal([5, 7], SentCommands(app));
    }

    private static void Leave(int commandId) => BreakChapterManager.Send(1011, 101, "ferry_ilya_1", commandId, 45, originalBookId: -1);

    private static IEnumerable<int> SentCommands(TestApp app) => app.Server.Requests(Call).Select(sent => (int)sent["command_number"]!);
}
