using Nightstand.Reader.Adv.Character;

namespace Nightstand.Reader.Adv.Commands;

/// <summary>"chara_effect": shows a feeling on a character, now or with its first line.</summary>
public sealed class CharaEffect : Base
{
    private string charaId = "";
    private FeelingType effectId;

    public override void SetCommand(Command command)
    {
        charaId = ArgNext(command);
        effectId = (FeelingType)ArgNextInt(command);
    }

    public override Step Exec()
    {
        main.SetCharaEffect(charaId, effectId);
        yield break;
    }
}
