using System.Text.Json.Nodes;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;
using Nightstand.Reader.Tests.Net;

namespace Nightstand.Reader.Tests.Modals;

/// <summary>Coming back to the home, and checking what it handed over.</summary>
internal static class Visits
{
    public const string Calendars = "info/getNoticeLoginBonus";
    public const string Notices = "info/getNoticeQuest";

    /// <summary>Starts the home again, with its login bonuses but still without its popups.</summary>
    public static TestApp ComeBack(this TestApp app, int daysLater = 0, Action<TestServer>? arrange = null)
    {
        app.Server.Heal().Rewrite(Notices, reply => reply["popup"] = new JsonArray());
        arrange?.Invoke(app.Server);
        app.Skip(TimeSpan.FromDays(daysLater));
        var asked = app.CallsTo(Calendars);
        SceneManager.LoadAsync(SceneId.SceneHome);
        app.WaitUntil(() => app.CallsTo(Calendars) > asked);
        return app;
    }

    public static void AssertWalletIsTheServers(this TestApp app)
    {
        app.Server.Heal();
        var balances = app.Call(new InfoGetNoticeLoginBonus()).response_data.item.list.ToDictionary(item => item.id, item => item.Total);
        Assert.Equal((balances[ItemId.Key], balances[ItemId.Diamond]), (KeyParam.TotalKey, DiaParam.TotalDia));
    }

    public static int? StatusOfStill(int id) => Session.HomeData.GetQuestStill(id)?.status;
}
