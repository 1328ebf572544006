namespace Nightstand.Reader.Adv.Commands;

/// <summary>"flag_on_global": sets a flag that all books share.</summary>
public sealed class FlagOnGlobal : Base
{
    public override void SetCommand(Command command) => main.globalDataManager.SetParameter(StoryCode.OfGlobal(ArgNext(command)), 1);
}
