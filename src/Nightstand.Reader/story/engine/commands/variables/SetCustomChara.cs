namespace Nightstand.Reader.Adv.Commands;

/// <summary>"set_custom_chara": sets the whole look of a character that the reader can style.</summary>
public sealed class SetCustomChara : Base
{
    public override void SetCommand(Command command)
    {
        var custom = Book.CustomCharaData.GetOrCreate(ArgNext(command));
        if (!Character.Utility.BaseImageIdToCharaIdAndBaseId(ArgNext(command), out var charaId, out var baseId))
            return;
        custom.CharaId = charaId;
        custom.BaseId = baseId;
        custom.OutfitId = ArgNextInt(command);
        custom.HairId = ArgNextInt(command);
        custom.OrnamentId = ArgNextInt(command);
    }
}
