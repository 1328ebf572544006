/*
 * Drives two developer scenes through a running test app. The first test leaves the prototype by
 * its story buttons and by the size test, and after each return AtThePrototype checks that its
 * buttons can be tapped. The second loads the modal scene directly and measures its labels with
 * ShownSize, since a text shrunk to fit can be uncut and still too small to read.
 */
using Nightstand.Reader.Developer;

namespace Nightstand.Reader.Tests.Developer;

public class DialogSceneTests
{
    [AppFact]
    public void The_prototypes_ways_into_the_story_and_the_size_test_all_come_back_to_it()
    {
        using var app = TestApp.Launch(new DriverOptions { Arguments = new() { Developer = true } }).WithoutPopups();
        app.BrowseAll().SettleAtHome();
        app.Tap(nameof(DebugMenuButton)).Tap("シーン変更").Tap(nameof(SceneId.Test_Prototype)).Tap("閉じる");

        foreach (var way in (string[])["ADV", "CHK"])
        {
            app.Tap(way).WaitFor("Back to the book").Tap("Back to the book");
            AtThePrototype(app, $"after {way}");
        }

        app.Tap("BG / キャラサイズ").WaitUntil(() => SceneManager.CurrentSceneId == SceneId.Test_BgChanger).Tap("終了");
        AtThePrototype(app, "after the size test");
    }

    [AppFact]
    public void The_modal_scenes_buttons_show_their_whole_names_at_a_size_that_reads()
    {
        using var app = TestApp.Launch(new DriverOptions { IsBare = true, Arguments = new() { Developer = true } });
        app.Play(App.ConnectServer());
        app.LogIn().LoadLibrary();
        SceneManager.LoadAsync(TestScenes.IdOf(nameof(Test_Modal)));
        app.WaitUntil(() => app.Sees("Survey"), 10, "the modal buttons").Frames(2);

        var labels = World.FindAll<Test_Modal>().Single().Node.GetAllInChildren<Label>()
            .Where(label => label.Node.IsActiveInTree && label.Text.Length > 0)
            .ToList();
        // The exact count keeps the next check from passing on an empty list, and has to change
        // with the scene's labels.
        Assert.Equal(23, labels.Count);
        // A label of font size 30 and line height 36, printed 60 high on two lines, gives 60 / 2 /
        // 1.2 = 25 and passes.
        Assert.All(labels, label => Assert.True(!label.IsCut && ShownSize(label) >= 18, $"{label.Text}: {ShownSize(label)}"));
        Assert.Contains(labels, label => label.PlainText == "Reload\nRestart\nConfirm");
    }

    /// <summary>The size that the label's text is printed at, after any shrinking to fit.</summary>
    private static float ShownSize(Label label) => label.PrintedSize.Y / label.LineCount / (label.LineHeight / label.FontSize);

    /// <summary>Back on the prototype with its buttons and the way to the menu, and nothing over them.</summary>
    private static void AtThePrototype(TestApp app, string when)
    {
        app.WaitUntil(() => SceneManager.CurrentSceneId == SceneId.Test_Prototype && app.CanTap("ADV"), 20, $"the prototype {when}");
        // Running on before the second look catches anything that covers the buttons late.
        app.Run(2);
        Assert.True(app.CanTap("ADV") && app.CanTap("BG / キャラサイズ") && app.CanTap(nameof(DebugMenuButton)), when);
    }
}
