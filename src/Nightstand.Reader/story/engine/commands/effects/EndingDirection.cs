/*
 * Plays an ending as a fixed sequence: fade out, clear the stage, load the still and its title,
 * fade in, hold, wait for a tap and fade out again. Exec yields each phase as a step, so one is
 * over before the next begins, and the stage changes only while faded out.
 */
using Nightstand.Reader.Adv.Still;

namespace Nightstand.Reader.Adv.Commands;

/// <summary>"ending_direction": closes a route on its still, with the ending's title laid over it.</summary>
public sealed class EndingDirection : Base
{
    private const float FadeTime = 1;
    private const float HoldTime = 1.5f;

    private string name = "";
    private string endImage = "";
    private EndPos endPos;

    public override void SetCommand(Command command)
    {
        name = ArgNext(command);
        endImage = ArgNext(command);
        endPos = (EndPos)ArgNextInt(command, (int)EndPos.Bottom);
    }

    public override Step Exec()
    {
        main.SendGetStill(name);
        yield return RunFade(Fade.Out);
        yield return ClearStage();
        yield return ShowEnding();
        yield return RunFade(Fade.In);
        yield return WaitUnlessSkipping(HoldTime);

        // This wait is not a command of the script, so it has to be given main by hand before it
        // runs.
        var tap = new WaitTap();
        tap.Init(main);
        yield return tap.Exec();
        yield return RunFade(Fade.Out);
    }

    /// <summary>
    /// Takes Fade.Out or Fade.In, so that both share one wait. Skipping may begin midway, so it is
    /// checked on every frame.
    /// </summary>
    private static Step RunFade(Action<float> start)
    {
        start(FadeTime);
        while (Fade.IsExecute)
        {
            if (IsSkipping)
                Fade.Skip();
            yield return null;
        }
    }

    private Step ClearStage()
    {
        main.CharaOffAll();
        yield return main.RemoveBg();
        main.DeleteMessage();
        yield return Main.ReleaseUnusedAssets();
    }

    private Step ShowEnding()
    {
        Picture? picture = null;
        var isLoading = endImage != "";
        // The picture loads by callback while the still loads below, and the slower of the two
        // sets the wait. The flag is raised before the call, so a callback that comes at once is
        // not overwritten. An empty name leaves the picture null.
        if (isLoading)
            GeneralImage.Manager.Load(endImage, loaded => (picture, isLoading) = (loaded, false));
        yield return main.LoadStill(name, InitialPos.Center, bFade: false, 0);
        while (isLoading)
            yield return null;
        main.SetStillEnding(picture, endPos);
    }
}
