/*
 * Records the character's placement in SetCommand, which must run first because StepForward works
 * from Speakers; when skipping, the same steps run but the background is not panned.
 */
namespace Nightstand.Reader.Adv.Commands;

/// <summary>"chara_on": brings a character to the front without a line.</summary>
public sealed class CharaOn : FrontCommand
{
    public override void SetCommand(Command command)
    {
        var character = Chapter.CharacterData.Get(ArgNext(command));
        Speakers.Add(Placement.BringToFront(main, character, command.id, Placement.RowSpeedFor(main), inPair: false));
    }

    public override Step Exec() => StepForward(panBackground: true);

    public override Step SkipExec() => StepForward(panBackground: false);
}
