/*
 * Keeps the scroll type in the chapter's still record, from where Exec reads it; a new valid still
 * sets it to None.
 */
using Nightstand.Reader.Adv.Still;

namespace Nightstand.Reader.Adv.Commands;

/// <summary>"still_scroll": scrolls a tall still.</summary>
public sealed class StillScroll : Base
{
    public override void SetCommand(Command command) => Chapter.StillData.scrollType = (ScrollType)ArgNextInt(command);

    public override Step Exec() => main.ScrollStill(Chapter.StillData.scrollType);
}
