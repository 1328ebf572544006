namespace Nightstand.Reader.Adv.Commands;

/// <summary>"end_sns": after a tap, closes the chat.</summary>
public sealed class EndSns : Base
{
    public override void SetCommand(Command command)
    {
        Chapter.SnsData.SetDisable();
        main.CurrentSnsHeaderText = "";
    }

    public override Step Exec() => main.EndSns();
}
