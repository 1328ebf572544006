namespace Nightstand.Reader.Adv.Commands;

/// <summary>"set_custom_chara": sets the whole look of a character that the reader can style.</summary>
public sealed class SetCustomChara : Base
{
    public override void SetCommand(Command command) => Apply(Book.CustomCharaData, command);

    /// <summary>Sets the look that the command names among these characters, as the command does when it runs.</summary>
    public static void Apply(Data.Book.CustomCharacter characters, Command command)
    {
        var custom = characters.GetOrCreate(command.Arg(0) ?? "");
        if (!Character.Utility.BaseImageIdToCharaIdAndBaseId(command.Arg(1) ?? "", out var charaId, out var baseId))
            return;
        custom.CharaId = charaId;
        custom.BaseId = baseId;
        custom.OutfitId = ParseInt(command.Arg(2));
        custom.HairId = ParseInt(command.Arg(3));
        custom.OrnamentId = ParseInt(command.Arg(4));
    }
}
