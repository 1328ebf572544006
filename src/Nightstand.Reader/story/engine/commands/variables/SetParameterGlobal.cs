/*
 * Changes the shared parameter in SetCommand, so the value is stored before Exec, which only shows
 * the balloon and never waits.
 */
namespace Nightstand.Reader.Adv.Commands;

/// <summary>"set_parameter_global": changes a parameter that all books share.</summary>
public sealed class SetParameterGlobal : ParameterCommand
{
    public override void SetCommand(Command command)
    {
        ReadChange(command, StoryCode.OfGlobal);
        main.globalDataManager.SetParameter(Code, Changed(main.globalDataManager.GetParameter(Code)));
    }

    public override Step Exec()
    {
        ShowBalloon();
        yield break;
    }
}
