/*
 * Shows an illustration in two steps: SetCommand records it in the chapter data and saves the
 * cache, then Exec clears the message and loads it.
 */
using Nightstand.Reader.Adv.Still;

namespace Nightstand.Reader.Adv.Commands;

/// <summary>"still": shows a full-screen illustration and, unless told not to, adds it to the album.</summary>
public sealed class Still : Base
{
    private string name = "";
    private InitialPos pos;
    private bool bAlubm;
    private float fadeTime;

    private bool IsFade => fadeTime > 0;

    public override void SetCommand(Command command)
    {
        name = ArgNext(command);
        pos = (InitialPos)ArgNextInt(command);
        bAlubm = ArgNextBool(command, true);
        fadeTime = ArgNextFloat(command);

        var isValid = ScriptData.IsValidStill(name);
        // An invalid name clears the record and sets nothing new. A valid one with a fade of 0
        // resets the record before setting it, while a fade of 0.5 sets it over the old one.
        if (!isValid || !IsFade)
            Chapter.StillData.Reset();
        if (isValid)
            Chapter.StillData.Set(name, pos, ScrollType.None, IsFade, fadeTime);
        main.SetCache();
    }

    public override Step Exec()
    {
        if (bAlubm)
            main.SendGetStill(name);
        main.DeleteMessage();
        yield return main.LoadStill(name, pos, IsFade, fadeTime);
    }
}
