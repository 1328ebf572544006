/*
 * Clears the room's suspended mark, then starts the chat's return as a separate step, so the
 * script does not wait.
 */
namespace Nightstand.Reader.Adv.Commands;

/// <summary>"sns_resume": brings the open room back.</summary>
public sealed class SnsResume : Base
{
    public override void SetCommand(Command command) => main.CurrentSnsRoom.IsSuspend = false;

    public override Step Exec()
    {
        if (main.SnsViewController is { } chat)
            chat.StartStep(chat.ReturnSns(false));
        yield break;
    }
}
