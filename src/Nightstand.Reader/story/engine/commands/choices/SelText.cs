/*
 * Reads a label and a text, and turns each \n written in the script into a real line break.
 */
namespace Nightstand.Reader.Adv.Commands;

/// <summary>"sel_text": an option in words.</summary>
public sealed class SelText : OptionCommand
{
    protected override void ReadArgs(Command command)
    {
        Label = ArgNext(command);
        Text = ArgNext(command).Replace(@"\n", "\n");
    }
}
