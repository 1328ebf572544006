namespace Nightstand.Reader.Adv.Commands;

/// <summary>"sel_image": an option with a picture.</summary>
public sealed class SelImage : OptionCommand
{
    protected override void ReadArgs(Command command)
    {
        Label = ArgNext(command);
        Text = ArgNext(command);
        GeneralImageId = ArgNext(command);
    }
}
