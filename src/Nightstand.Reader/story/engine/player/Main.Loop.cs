namespace Nightstand.Reader.Adv;

partial class Main
{
    /// <summary>The script stops when the downloads are this few commands ahead of it...</summary>
    private const int MinAssetLead = 10;

    /// <summary>...and goes on when they are this many ahead.</summary>
    private const int ComfortableAssetLead = 20;

    private const float MinLoadingTime = 1;

    /// <summary>A script that loops without ever waiting must not freeze the window.</summary>
    private const int CommandsBetweenBreaths = 10_000;

    private Commands.Base? curCmd;
    private string curCmdName = "";
    private bool bPrevNotSkipCommand;

    /// <summary>A command that commands may leave for each other; the player itself does not read it.</summary>
    public Commands.Base? ToSkipCmd { get; set; }

    private static void ReportCommandId(int id) => Ad.Event.Manager.CrashlyticsSetCustomKey("Command ID", $"{id}");

    private static void ShowLoadingScreen()
    {
        var wasShown = Common.Loading.Manager.StartAdv is { Node.IsActive: true };
        Common.Loading.Manager.AdvOn(Common.Loading.Manager.AdvTexture);
        if (wasShown || Common.Loading.Manager.ProgressStartAdv is not { } bar)
            return;
        bar.Node.IsActive = true;
        bar.Reset();
    }

    private Step ScriptLoop()
    {
        var lastLine = script.commands.FindLastIndex(
            command => command.commandName is CommandList.kCommandName_Text or CommandList.kCommandName_Message);
        for (var count = 0; script.CurrentCommand is { } command; script.Progress++, count++)
        {
            if (count % CommandsBetweenBreaths == CommandsBetweenBreaths - 1)
                yield return null;
            while (IsPause)
                yield return null;
            if (script.Progress >= scene.loader.CheckedProgress - MinAssetLead)
                yield return WaitForAssets();
            yield return CloseLoadingScreen();

            // Not before the loading screen has gone: the menu's first appearance may stop the story for its tutorial.
            if (count == 0)
                EnableScreen();
            if (command.id <= 0)
                continue;
            if (script.Progress == lastLine)
                Common.Loading.Manager.AdvEndCaptureReq = true;
            yield return ExecuteCommand(command);
            if (Common.Loading.Manager.AdvEndCaptureReq)
                KeepFinalFrame();
        }
        Common.Loading.Manager.AdvOff();
    }

    private Step WaitForAssets()
    {
        ShowLoadingScreen();
        var loader = scene.loader;
        var bar = Common.Loading.Manager.ProgressStartAdv;
        var start = bar?.Current ?? 0;
        var expected = CountAssetsInWindow();
        while (!loader.IsDone && script.Progress >= loader.CheckedProgress - ComfortableAssetLead)
        {
            // Given up on before the chapter ran, it is left from here; what it waits for will not come.
            if (Loader.IsAbandoned)
                LeaveForLostDownload();
            bar?.SetCurrent(expected == 0 ? 100 : float.Lerp(start, 100, (float)loader.CheckedCount / expected));
            yield return null;
        }

        // A loading screen that only flashes looks like a glitch.
        while (Clock.RealTime - Common.Loading.Manager.StartAdvStartTime < MinLoadingTime)
            yield return null;
    }

    /// <summary>The assets that must be checked before the script goes on, the first one beyond the window included.</summary>
    private int CountAssetsInWindow()
    {
        var ahead = script.AssetList.FindAll(asset => asset.commandId - 1 >= script.Progress);
        var firstBeyond = ahead.FindIndex(asset => asset.commandId - 1 - ComfortableAssetLead > script.Progress);
        return firstBeyond < 0 ? ahead.Count : firstBeyond + 1;
    }

    private Step CloseLoadingScreen()
    {
        if (Common.Loading.Manager.ProgressStartAdv is { Node.IsActiveInTree: true } bar)
        {
            bar.SetCurrent(100);
            yield return bar.WaitFinish();
        }
        Common.Loading.Manager.AdvOff();
        Hud.IsHideTimerActive = true;
    }

    private Step ExecuteCommand(Command command)
    {
        chapterDataManager.CurrentScriptId = command.id;
        ReportCommandId(command.id);
        curCmdName = command.commandName;
        if (CommandList.CreateInstance(command.commandName) is not { } instance)
            yield break;

        var needsReader = ScriptData.IsNotSkipCommand(command.commandName);
        if (needsReader)
        {
            yield return StopSkipping(bImmediate: false);
            SetEnableSkipButton(false);
        }
        else if (bPrevNotSkipCommand)
        {
            UpdateSkipButton();
        }
        bPrevNotSkipCommand = needsReader;

        curCmd = instance;
        instance.Init(this);
        instance.SetCommand(command);
        yield return IsSkipToSel ? instance.SkipExec() : instance.Exec();
        ShowProgress(command);
        curCmd = null;
    }
}
