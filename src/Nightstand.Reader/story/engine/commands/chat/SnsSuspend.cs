namespace Nightstand.Reader.Adv.Commands;

/// <summary>"sns_suspend": after a tap, puts the chat away and leaves its room open.</summary>
public sealed class SnsSuspend : Base
{
    public override void SetCommand(Command command) => main.CurrentSnsRoom.IsSuspend = true;

    public override Step Exec()
    {
        if (main.SnsViewController is not { } chat)
            yield break;
        yield return chat.WaitClick(Main.NoTimeLimit);
        chat.StartStep(chat.ReturnAdv());
    }
}
