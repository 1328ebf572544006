/*
 * Keeps the depth in the chapter's state and applies it at once to an existing frame as an offset
 * from 3000, so 5 gives 3005 and -1 gives 2999.
 */
namespace Nightstand.Reader.Adv.Commands;

/// <summary>"set_chara_depth": sets a character's place in the drawing order.</summary>
public sealed class SetCharaDepth : Base
{
    private const int BaseRenderQueue = 3000;

    public override void SetCommand(Command command)
    {
        var character = Chapter.CharacterData.Get(ArgNext(command));
        character.Depth = ArgNextInt(command);
        if (main.charaFrames.TryGetValue(character.Id, out var frame))
            frame.StartingRenderQueue = BaseRenderQueue + character.Depth;
    }
}
