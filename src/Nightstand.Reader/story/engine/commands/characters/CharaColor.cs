/*
 * Stores the tint in the chapter's state as soon as the command is read, white if the colour is
 * unreadable, so it is kept even when Exec finds no figure to recolour.
 */
namespace Nightstand.Reader.Adv.Commands;

/// <summary>"chara_color": tints a character.</summary>
public sealed class CharaColor : Base
{
    private string charaId = "";
    private Color color;

    public override void SetCommand(Command command)
    {
        charaId = ArgNext(command);
        color = ArgNextColor(command, Color.White);
        Chapter.CharacterData.Get(charaId).Color = color;
    }

    public override Step Exec()
    {
        if (main.charaFrames.GetValueOrDefault(charaId)?.Chara is { } chara)
            chara.Color = color;
        yield break;
    }
}
