namespace Nightstand.Reader.Adv.Commands;

/// <summary>"set_disp_parameter": puts a parameter into one of the panel's three slots, or clears the slot.</summary>
public sealed class SetDispParameter : Base
{
    public override void SetCommand(Command command)
    {
        var order = Math.Clamp(ArgNextInt(command), 1, Data.Chapter.DispParameter.DataNum);
        Chapter.ParameterData.Get(order - 1)!.code = StoryCode.OfBook(ArgNext(command));
        main.ParameterInit();
    }
}
