/*
 * Saves the size in the chapter's state, 1 if the argument is unreadable, and resizes a figure on
 * stage only when the command asks for animation, in which case the script waits for it.
 */
namespace Nightstand.Reader.Adv.Commands;

/// <summary>"chara_scale": sets a character's size, animated or for its next entry.</summary>
public sealed class CharaScale : Base
{
    private string charaId = "";
    private float mag;
    private bool bAnimation;

    public override void SetCommand(Command command)
    {
        charaId = ArgNext(command);
        mag = ArgNextFloat(command, 1);
        bAnimation = ArgNextBool(command);
        Chapter.CharacterData.Get(charaId).Magnitude = mag;
    }

    public override Step Exec()
    {
        if (bAnimation && main.charaFrames.TryGetValue(charaId, out var frame))
            yield return frame.ChangeScale(mag);
    }
}
