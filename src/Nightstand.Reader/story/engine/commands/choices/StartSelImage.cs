/*
 * Opens a choice of pictures whose prompt stands before the two flags, and so is read first.
 */
namespace Nightstand.Reader.Adv.Commands;

/// <summary>"start_sel_image": opens a choice between pictures.</summary>
public sealed class StartSelImage() : StartSelCommand(SelectInfo.SelectType.Image)
{
    protected override void ReadArgs(Command command)
    {
        Prompt = ArgNext(command);
        base.ReadArgs(command);
    }
}
