/*
 * Records a position in the chapter's state and, if the command is immediate or the reader is
 * skipping, also moves the character on stage and clears others from the spot.
 */
using Nightstand.Reader.Adv.Character;

namespace Nightstand.Reader.Adv.Commands;

/// <summary>"chara_pos": sets a character's position, at once or for its next entry.</summary>
public sealed class CharaPos : Base
{
    private Data.Chapter.Character.Data character = null!;
    private bool bImmediate;

    public override void SetCommand(Command command)
    {
        character = Chapter.CharacterData.Get(ArgNext(command));
        var pos = (DisplayPos)ArgNextInt(command);
        bImmediate = ArgNextBool(command);

        // Someone at CenterLeft who is sent to Center stays there, since that is already half of
        // the centre; sent to Left, they do move.
        var hasSteppedAside = character.CurrentPos is DisplayPos.CenterRight or DisplayPos.CenterLeft;
        if (pos != DisplayPos.Center || !hasSteppedAside)
            character.Pos = character.CurrentPos = pos;
    }

    public override Step Exec()
    {
        if (!bImmediate && !IsSkipping)
            yield break;

        var target = character.Pos;
        // Center is narrowed to the half that the focused character leaves free: with the focus at
        // Left, the target becomes CenterRight.
        if (target == DisplayPos.Center)
            character.CurrentPos = target = Placement.BesideFocus(main.GetFocusChara());
        foreach (var (other, otherFrame) in main.OnStage())
        {
            if (other != character && character.IsSamePos(other.Pos))
                otherFrame.Out(bImmediate: false);
        }
        if (main.charaFrames.TryGetValue(character.Id, out var frame))
        {
            frame.ChangeCharaPos(target);
            yield return frame.Move(target);
        }
    }

    public override Step SkipExec() => Exec();
}
