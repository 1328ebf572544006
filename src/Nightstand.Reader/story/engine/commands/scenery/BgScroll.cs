/*
 * Pans the background and waits for the end of the pan. The record takes the final position
 * beforehand, while the picture has yet to move.
 */
namespace Nightstand.Reader.Adv.Commands;

/// <summary>"bg_scroll": pans the background.</summary>
public sealed class BgScroll : Base
{
    private int pos;
    private int speed;

    public override void SetCommand(Command command)
    {
        pos = ArgNextPan(command);
        speed = ArgNextPanSpeed(command);
        Chapter.BgData.deltaX = pos;
    }

    public override Step Exec()
    {
        main.bg.Scroll(pos, speed);
        while (main.bg.IsScrolling)
            yield return null;
    }
}
