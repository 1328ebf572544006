using System.Text.Json.Nodes;
using Nightstand.Reader.Tests.Net;

namespace Nightstand.Reader.Tests.Modals;

/// <summary>Coming back to the home, and checking what it handed over.</summary>
internal static class Visits
{
    public const string Calendars = "info/getNoticeLoginBonus";
    public const string Notices = "info/getNoticeQuest";

    /// <summary>Starts the home again, with its login bonuses but still without its popups.</summary>
    public static TestApp Visit(this TestApp app, int daysLater = 0, Action<TestServer>? arrange = null)
    {
        app.Server.Heal().Rewrite(Notices, reply => reply["popup"] = new JsonArray());
        arrange?.Invoke(app.Server);
        app.Skip(TimeSpan.FromDays(daysLater));
        var asked = app.CallsTo(Calendars);
        SceneManager.LoadAsync(SceneId.SceneHome);
        app.WaitUntil(() => app.CallsTo(Calendars) > asked);
        return app;
    }

    public static int? StatusOfStill(int id) => Session.HomeData.GetQuestStill(id)?.status;
}
