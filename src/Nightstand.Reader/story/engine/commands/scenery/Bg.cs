namespace Nightstand.Reader.Adv.Commands;

/// <summary>"bg": clears the stage and changes the background.</summary>
public sealed class Bg : Base
{
    /// <summary>The lasting screen effect that belongs to one background and ends with it.</summary>
    private const int SceneBoundEffectId = 25;

    private int id;
    private int pos;
    private float fadeTime;

    public override void SetCommand(Command command)
    {
        id = ArgNextInt(command);
        pos = ArgNextPan(command);
        fadeTime = ArgNextFloat(command);
        Chapter.BgData.bgId = id;
        Chapter.BgData.deltaX = pos;
        foreach (var character in Chapter.CharacterData.GetAll())
            character.FaceId = 0;
    }

    public override Step Exec()
    {
        main.message?.FadeAway();
        yield return ClearStage();
        yield return main.LoadBg(id, pos);
        yield return Main.ReleaseUnusedAssets();
        main.bg.FadeIn(fadeTime);
        while (main.bg.IsFade || main.IsBlurActive)
            yield return null;
    }

    public override Step SkipExec()
    {
        yield return ClearStage();
        while (main.IsBlurActive)
            yield return null;
    }

    private Step ClearStage()
    {
        foreach (var frame in main.charaFrames.Values.ToList())
        {
            while (frame.Chara is { IsPartChanging: true })
                yield return null;
            frame.ChangeFace(0, bBlush: false, bFade: false);
        }
        main.CharaOffAll();
        main.directionManager.End(SceneBoundEffectId);

        // Clearing the stage waits for frames; whatever ran meanwhile, the record ends on this background.
        Chapter.BgData.bgId = id;
        Chapter.BgData.deltaX = pos;
    }
}
