namespace Nightstand.Reader.Adv.Commands;

/// <summary>"end_sel": ends a choice block, or asks again while every option must be taken and some has not been.</summary>
public sealed class EndSel : Base
{
    public override void SetCommand(Command command)
    {
        var start = Script.SearchByChoiceNumber(command.choiceNumber);
        if (!Chapter.SelectData.GetOrCreate(command.choiceNumber).IsAllSelected && start < Script.Progress)
            Script.Progress = start - 1;
    }
}
