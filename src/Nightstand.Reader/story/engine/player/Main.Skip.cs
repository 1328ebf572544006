namespace Nightstand.Reader.Adv;

partial class Main
{
    /// <summary>Far more than any chapter runs, but an end for a script that loops.</summary>
    private const int MaxLookAheadSteps = 50_000;

    private SkipCover? skipObj;
    private bool bExecSkipOn;
    private bool bExecSkipOff;

    /// <summary>The reader is skipping to the next choice.</summary>
    public static bool IsSkipToSel => Screen_Adv.IsSkipToSel;

    public bool IsSkipTransition => bExecSkipOn || bExecSkipOff;

    /// <summary>How long an animation of that length takes just now.</summary>
    public static float AnimTime(float seconds) => IsSkipToSel ? SkipAnimTime : seconds;

    public void SetEnableSkipButton(bool enabled) => Hud.SetEnableSkipButton(enabled);

    public void UpdateSkipButton() => SetEnableSkipButton(bClearedChapter && IsExistNextSelect(script, script.Progress));

    /// <summary>Whether a choice lies ahead on the path that the script would really take, tried out on copies of the stores.</summary>
    public bool IsExistNextSelect(ScriptData script, int index)
    {
        var (book, chapter, global) = (new Data.Book.Manager(), new Data.Chapter.Manager(), new Data.Global.Manager());
        book.OverwriteJson(bookDataManager.GetJson());
        chapter.OverwriteJson(chapterDataManager.GetJson());
        global.OverwriteJson(globalDataManager.GetJson());

        for (var steps = 0; steps < MaxLookAheadSteps && script.Get(index) is { } command; steps++)
        {
            if (ScriptData.IsSelectStartCommand(command.commandName))
                return true;
            var instance = CommandList.CreateInstance(command.commandName);
            index = instance?.ProgressSimulate(this, command, script, index, book, chapter, global) ?? index + 1;
        }
        return false;
    }

    public Step SkipOn()
    {
        if (IsSkipTransition || IsSkipToSel || ScriptData.IsNotSkipCommand(curCmdName))
            yield break;

        bExecSkipOn = true;
        HurryStage();
        skipObj ??= SkipCover.Template.Instantiate(UiRoot);
        yield return skipObj.In();
        Screen_Adv.IsSkipToSel = true;
        Hud.Hide();
        bExecSkipOn = false;
    }

    public Step SkipOff(bool bImmediate)
    {
        if (IsSkipTransition)
            yield break;

        bExecSkipOff = true;
        if (IsSkipToSel)
        {
            Screen_Adv.IsSkipToSel = false;
            if (!bImmediate)
                yield return Restore();
        }
        yield return SkipOut(bImmediate);
        bExecSkipOff = false;
    }

    /// <summary>Waits for a cover that is still fading in, which would otherwise switch skipping on afterwards.</summary>
    private Step StopSkipping(bool bImmediate)
    {
        while (IsSkipTransition)
            yield return null;
        yield return SkipOff(bImmediate);
    }

    private Step SkipOut(bool bImmediate)
    {
        if (skipObj == null)
            yield break;
        if (!bImmediate)
            yield return skipObj.Out();
        skipObj.Node.Destroy();
        skipObj = null;
    }

    private void HurryStage()
    {
        UIBase.SkipTween(tweenBlur);
        foreach (var frame in charaFrames.Values)
            frame.Skip();
        directionManager.EndAll();
        message?.Skip();
        curCmd?.Skip();
        chapterDataManager.SoundData.seIds.ForEach(Sound.Manager.StopSE);
    }
}
