namespace Nightstand.Reader.Adv.Commands;

/// <summary>"sel_chara_ornament": an accessory for a custom character.</summary>
public sealed class SelCharaOrnament : SelChara
{
    protected override void ReadArgs(Command command)
    {
        base.ReadArgs(command);
        (CharaBaseImageId, CharaHairId, CharaOutfitId) = ("", 0, 0);
    }
}
