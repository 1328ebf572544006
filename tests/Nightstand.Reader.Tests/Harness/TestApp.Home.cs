using System.Text.Json.Nodes;
using Nightstand.Reader.Home;

namespace Nightstand.Reader.Tests;

partial class TestApp
{
    /// <summary>A newcomer on the home's feed, with nothing in the way: see <see cref="WithoutPopups"/>.</summary>
    /// <param name="arrange">Sets rules on the server before the first call; they come before the ones that keep popups away.</param>
    /// <param name="editContent">As for <see cref="Launch"/>.</param>
    public static TestApp AtHome(Action<TestServer>? arrange = null, Action<string>? editContent = null)
    {
        var app = Launch(editContent: editContent).WithoutPopups();
        arrange?.Invoke(app.Server);
        return app.BrowseAll().SettleAtHome();
    }

    /// <summary>Goes from the splash of a first launch towards the home, without choosing a genre.</summary>
    public TestApp BrowseAll()
    {
        AcceptTerms().Tap("Browse them all");
        return this;
    }

    /// <summary>
    /// Keeps login bonuses, login popups and sale popups from this launch until the server is healed. The bonuses are never asked for,
    /// so the wallet stays equal to the server's.
    /// </summary>
    public TestApp WithoutPopups()
    {
        Server.Answer("info/getNoticeLoginBonus", Network.AppStatus.Ignore, TestServer.Always)
            .Rewrite("user/login", reply => reply["popup"] = new JsonArray())
            .Rewrite("info/getNoticeQuest", reply => reply["popup"] = new JsonArray());
        return this;
    }

    /// <summary>Waits until the home has started, has nothing more to show and takes taps.</summary>
    public TestApp SettleAtHome()
    {
        WaitUntil(() => SceneHome.IsDoProcessFinished && !Common.TouchBlocker.ignoreAllEvents).Run(0.5f);
        return this;
    }
}
