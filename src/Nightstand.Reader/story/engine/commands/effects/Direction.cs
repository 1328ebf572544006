/*
 * Runs a numbered screen effect. SetCommand reads the arguments and records a lasting effect in
 * the chapter data, where EndDirection removes it again; Exec starts the effect and, unless told
 * not to, waits for it.
 */
using Nightstand.Reader.Adv.Character;

namespace Nightstand.Reader.Adv.Commands;

/// <summary>"direction": starts a numbered screen effect.</summary>
public sealed class Direction : Base
{
    /// <summary>
    /// Stands for a time that the script leaves out.
    /// </summary>
    private const float EffectsOwnTime = -1;
    private const float DefaultBlurSize = 3;

    private int id;
    private bool bWait;
    private float time;
    private Color color;
    private bool bBgOnly;
    private float blurSize;
    private DisplayPos pos;

    public override void SetCommand(Command command)
    {
        id = ArgNextInt(command);
        bWait = ArgNextBool(command, true);
        time = ArgNextFloat(command, EffectsOwnTime);
        color = ArgNextColor(command, Color.Black);
        bBgOnly = ArgNextBool(command);
        blurSize = ArgNextFloat(command, DefaultBlurSize);
        pos = (DisplayPos)ArgNextInt(command, (int)DisplayPos.Invalid);
        // A one-shot effect ends by itself, so it leaves no record. A lasting one is recorded with
        // the time as read, before Main.AnimTime is applied in Exec.
        if (!Adv.Direction.Manager.IsOneShot(id))
            Chapter.DirectionData.Add(id, time, color, bBgOnly, blurSize, pos);
    }

    public override Step Exec()
    {
        main.directionManager.Start(id, Main.AnimTime(time), color, bBgOnly, blurSize, pos);
        if (bWait)
            yield return main.WaitOneShotEffect(id);
    }

    public override void Skip() => main.directionManager.Skip();
}
