namespace Nightstand.Reader.Adv.Commands;

/// <summary>Aligns a full figure with the top, middle or bottom of the screen. Scripts have no name for it.</summary>
public sealed class SetCharaAnchor : Base
{
    public override void SetCommand(Command command)
    {
        var character = Chapter.CharacterData.Get(ArgNext(command));
        character.Anchor = (Character.Anchor)ArgNextInt(command);
        main.charaFrames.GetValueOrDefault(character.Id)?.ChangeAnchor(character.Anchor);
    }
}
