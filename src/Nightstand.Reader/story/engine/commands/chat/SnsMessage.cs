/*
 * Logs the line by its command id when read, then waits while the chat view, if there is one, adds
 * it.
 */
namespace Nightstand.Reader.Adv.Commands;

/// <summary>"sns_message": a line of narration inside the chat.</summary>
public sealed class SnsMessage : Base
{
    private string text = "";

    public override void SetCommand(Command command)
    {
        text = ArgNext(command);
        main.AddSnsLog(command.id);
    }

    public override Step Exec()
    {
        if (main.SnsViewController is { } chat)
            yield return chat.AddDirection(text);
    }
}
