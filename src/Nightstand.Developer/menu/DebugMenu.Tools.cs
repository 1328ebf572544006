namespace Nightstand.Reader.Developer;

// Pages of our own: the scenes that have no identifier, and the tools that nothing else opens.
partial class DebugMenu
{
    private void MakeUnnamedScenes() => Make(
    [
        .. TestScenes.Unnamed.Select(scene => new MenuItem(scene.Name, () => SwitchTo(TestScenes.IdOf(scene.Name)))),
        Back(),
    ]);

    private void MakeTools()
    {
        ClearItems();
        ClearInputItems();
        AddInput("ブックIDを入力してください", id => inputBookId = id);
        AddRow(new("ブックを最後まで進める", () => StartStep(DebugRequestBookComplete())));
        AddRow(new(DebugLog.IsShown ? "画面ログを隠す" : "画面ログを表示", () =>
        {
            DebugLog.Toggle();
            MakeTools();
        }));
        AddRow(new("ストップウォッチの記録", DebugStopWatch.Report));
        AddRow(new("ストーリーパラメーター", OpenParameters));
        AddRow(new($"セーフエリア表示: {(DebugiOSSafeAreaDrawer.IsSafeAreaInEditor ? "ON" : "OFF")}", () =>
        {
            DebugiOSSafeAreaDrawer.IsSafeAreaInEditor = !DebugiOSSafeAreaDrawer.IsSafeAreaInEditor;
            MakeTools();
        }));
        AddRow(Back());
        EndPage();
    }

    /// <summary>
    /// For rows whose screens go over the live home: the menu closes and opens the screen there, going home first from anywhere else.
    /// </summary>
    public void OverTheHome(Action<Home.SceneHome> open)
    {
        if (Home.SceneHome.IsReadyInstance)
        {
            Close();
            open(Home.SceneHome.Instance!);
            return;
        }
        Make([new("ホームに移動しています…", null), new("閉じる", Close)]);
        SceneManager.LoadAsync(SceneId.SceneHome);
        StartStep(OpeningAtHome(open));
    }

    // On the menu, so that closing it gives up.
    private Step OpeningAtHome(Action<Home.SceneHome> open)
    {
        yield return Wait.Until(() => Home.SceneHome.IsReadyInstance);
        Close();
        open(Home.SceneHome.Instance!);
    }

    /// <summary>The parameter page takes the menu's place until its back row.</summary>
    private void OpenParameters()
    {
        ClearItems();
        ClearInputItems();
        paramVC ??= Instantiate(AdvDebug.ParameterViewController.Template, Node);
        paramVC.Node.IsActive = true;
        scrollView.Node.IsActive = false;
        paramVC.Init(itemTemplate, () =>
        {
            paramVC.Node.IsActive = false;
            scrollView.Node.IsActive = true;
            Init();
        });
        cover.BackTarget = paramVC.grid?.Node.Children.LastOrDefault()?.Get<TouchArea>();
    }
}
