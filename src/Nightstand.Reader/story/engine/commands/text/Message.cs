/*
 * Shows narration page by page. SetCommand reads the arguments in script order and writes the log.
 * Exec then pans the background and has the Line call ShowPage for the pages, while SkipExec only
 * clears the window.
 */
using Nightstand.Reader.Adv.Character;
using Nightstand.Reader.Adv.Message;

namespace Nightstand.Reader.Adv.Commands;

/// <summary>"message": narration.</summary>
public sealed class Message : Base
{
    private string name = "";
    private DirectionPosition position;
    private Line line = null!;

    public override void SetCommand(Command command)
    {
        // A name given as "0" becomes the empty string.
        name = ArgNext(command) is not "0" and var given ? given : "";
        var text = ArgNext(command);
        var frameType = (FrameType)ArgNextInt(command);
        position = (DirectionPosition)ArgNextInt(command);
        SkipArgs(2);
        line = new Line(main, text, frameType, ArgNextInt(command));
        // Logged here and not in Exec, so the narration is in the log even when SkipExec shows
        // nothing.
        main.AddLog(command.id, name, text, bChoice: false);
    }

    public override Step Exec()
    {
        main.DeleteMessage();
        // Without a valid position for narration the background stays where it is.
        if (Chapter.BgData.GetCharaPos(DisplayPos.Togaki) is { IsValid: true } pan)
            main.bg.Scroll(pan.Pos, pan.Speed);
        yield return line.Read((page, _) => ShowPage(page));
    }

    public override Step SkipExec()
    {
        main.DeleteMessage();
        yield break;
    }

    private Step ShowPage(string page)
    {
        yield return line.PlayVoice();
        var window = main.CreateMessage(bNarration: true);
        window.StartMessage(name, page, DisplayPos.Togaki, line.Frame, position);
        yield return window.WaitMessage(false);
        main.DeleteMessage();
    }
}
