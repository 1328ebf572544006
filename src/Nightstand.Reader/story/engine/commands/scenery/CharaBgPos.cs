using Nightstand.Reader.Adv.Character;

namespace Nightstand.Reader.Adv.Commands;

/// <summary>"chara_bg_pos": sets where the background pans to when a character at that position comes to the front.</summary>
public sealed class CharaBgPos : Base
{
    public override void SetCommand(Command command)
    {
        var entry = Chapter.BgData.GetCharaPos((DisplayPos)ArgNextInt(command));
        entry.Pos = ArgNextPan(command);
        entry.Speed = ArgNextPanSpeed(command);
        entry.IsValid = true;
    }
}
