/*
 * Marks the characters at a position as gone in the chapter's state, then sends their frames out
 * and waits for them.
 */
using Nightstand.Reader.Adv.Character;

namespace Nightstand.Reader.Adv.Commands;

/// <summary>"chara_off": takes away the characters at one position, or all of them.</summary>
public sealed class CharaOff : Base
{
    private DisplayPos pos;
    private SlideDir dir;

    /// <summary>
    /// A missing or unreadable position is read as Invalid, so it clears the whole stage, and
    /// without a slide.
    /// </summary>
    private bool IsEveryone => pos is DisplayPos.Togaki or DisplayPos.CenterRight or DisplayPos.CenterLeft or DisplayPos.Invalid;

    public override void SetCommand(Command command)
    {
        pos = (DisplayPos)ArgNextInt(command, (int)DisplayPos.Invalid);
        dir = (SlideDir)ArgNextInt(command);
        foreach (var character in Chapter.CharacterData.Get(pos))
            character.IsIn = false;
    }

    public override Step Exec()
    {
        main.DeleteMessage();
        // The frames are chosen by their own IsIn, as SetCommand has already cleared the one in
        // the state.
        var leaving = main.charaFrames.Values.Where(frame => frame.IsIn && Takes(frame.CurrentPos)).ToList();
        foreach (var frame in leaving)
        {
            if (dir == SlideDir.None || IsEveryone)
                frame.Out(bImmediate: false);
            else
                frame.SlideOut(dir);
        }
        // Only the last frame is watched; with nobody leaving, just the blur can hold the script.
        while (leaving is [.., { IsScaling: true }] || main.IsBlurActive)
            yield return null;
    }

    public override Step SkipExec() => Exec();

    private bool Takes(DisplayPos standing) =>
        IsEveryone || standing == pos || (pos == DisplayPos.Center && Data.Chapter.Character.IsCenter(standing));
}
