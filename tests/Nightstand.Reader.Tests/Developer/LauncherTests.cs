/*
 * Runs the developer launcher from its menus through whole scripts and back. AtLauncher logs a
 * developer in and opens the scene, and PlayToTheEnd sees a chosen script through to its Finish
 * button and waits for the launcher to be usable again. The tests then read what was left behind:
 * the play history in Preferences, the chosen settings and the asset list.
 */
using Nightstand.Reader.Developer;

namespace Nightstand.Reader.Tests.Developer;

public class LauncherTests
{
    /// <summary>
    /// Menu captions of the scripts, tapped in this order; they must match the launcher's rows
    /// exactly.
    /// </summary>
    private static readonly string[] ScriptRows =
        ["プロト ストーリー", "キャラ配置", "選択肢", "背景シェア", "カスタムキャラ選択", "パラメーター", "演出", "SNS", "サウンド", "β試験用追加サンプル"];

    [AppFact]
    public void Every_test_script_plays_to_its_end_and_the_launcher_comes_back_usable()
    {
        using var app = AtLauncher();
        foreach (var row in ScriptRows)
        {
            app.Tap("メニュー").WaitFor("スキン選択 現在=1");
            // A row below the visible part of the menu cannot be tapped until the list is
            // scrolled.
            if (!app.CanTap(row))
                app.Wheel(375, 600, -10);
            app.Tap(row);
            PlayToTheEnd(app, row);
        }

        Assert.True(app.Tap("メニュー").CanTap("スキン選択 現在=1"));
        var history = Test_AdvDebug.History.Parse(Preferences.GetString(Test_AdvDebug.kExecuteHistory));
        // Ten rows played leave ten entries, and the comparison covers their order too.
        Assert.Equal(["11", "4", "7", "9", "8", "6", "5", "2", "3", "1"], history.datas.Select(entry => entry.name));
    }

    [AppFact]
    public void The_menus_lead_back_and_settings_stick()
    {
        using var app = AtLauncher();
        app.Tap("メニュー").Tap("キャラ表示選択 現在=Anime").Tap("ノベル").WaitFor("キャラ表示選択 現在=Novel");
        app.Tap("被写界深度").WaitFor("被写界深度選択").Tap("ON").WaitFor("スキン選択 現在=1");
        Assert.True(Test_AdvDebug.CurrentDepthType);

        app.Tap("Asset選択").Frames();
        var rows = World.FindAll<Test_AdvDebug>().Single().grid.Node.Children.Select(row => row.GetInChildren<Label>()!.Text).ToList();
        // Only these three names are required; the list may hold more.
        Assert.Superset(new HashSet<string>(["1", "11", "ferry_prologue"]), rows.ToHashSet());
        app.Tap("メニュー").Tap("スキン選択 現在=1").WaitFor("スキン選択");
        app.Tap("戻る").WaitFor("プロト ストーリー");

        PlayToTheEnd(app.Tap("プロト ストーリー"), "the prototype");
        app.Tap("履歴削除").WaitFor("メニュー");
        Assert.Empty(Test_AdvDebug.History.Parse(Preferences.GetString(Test_AdvDebug.kExecuteHistory)).datas);
    }

    [AppFact]
    public void A_manifest_that_cannot_be_had_leaves_an_empty_list_and_the_way_back()
    {
        using var app = AtLauncher();
        // Dropping the manifest already held makes the list depend on a new download, and 100
        // failures leave room for repeated requests.
        AssetBundles.Manager.SetManifest(null);
        app.Server.Fail("Linux/Linux_manifest", Fault.NotFound, times: 100);
        app.Tap("Asset選択").WaitFor("アセットリストダウンロード失敗");
        app.Tap("メニュー").WaitFor("プロト ストーリー");
    }

    /// <summary>The launcher counts as back only once nothing covers its controls.</summary>
    private static void PlayToTheEnd(Driver app, string what)
    {
        // Waiting for the story scene first keeps a leftover launcher screen from being taken for
        // the end of the script.
        app.WaitUntil(() => SceneManager.CurrentSceneId == SceneId.SceneAdv, 20, $"{what} to start");
        // A shared background is announced by the platform's stand-in, which waits for its button.
        while (app.ReadUntil(() => app.CanTap("Finish") || app.CanTap("OK")).CanTap("OK"))
            app.Tap("OK").WaitUntil(() => !app.CanTap("OK"), 5, "the stand-in to close");
        app.Tap("Finish").WaitUntil(() => SceneManager.CurrentSceneId == SceneId.Test_AdvDebug && app.CanTap("メニュー"), 20, "the launcher");
    }

    private static TestApp AtLauncher()
    {
        var app = TestApp.Launch(new DriverOptions { IsBare = true, Arguments = new() { Developer = true } });
        app.Play(App.ConnectServer());
        app.LogIn().LoadLibrary();
        // Login supplies LastResponse, so this can only follow it, and it comes before the
        // launcher loads so that the scene starts with an empty tutorial list.
        Network.Api.UserLogin.LastResponse!.tutorial.list = [];
        SceneManager.LoadAsync(SceneId.Test_AdvDebug);
        app.WaitUntil(() => app.CanTap("メニュー"), 10, "the launcher");
        return app;
    }
}
