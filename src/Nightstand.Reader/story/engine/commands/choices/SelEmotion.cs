namespace Nightstand.Reader.Adv.Commands;

/// <summary>"sel_emotion": a feeling to answer with.</summary>
public sealed class SelEmotion : OptionCommand
{
    protected override void ReadArgs(Command command)
    {
        Label = ArgNext(command);
        Emotion = (SelectEmotion)ArgNextInt(command);
    }
}
