/*
 * Reads an option of a custom character choice. Body, hair and outfit come first, but are taken
 * only while the current choice is about a character; label, text, a skipped argument and the
 * ornament follow.
 */
namespace Nightstand.Reader.Adv.Commands;

/// <summary>"sel_chara": a look for a custom character. Only the parts that the choice is about are kept.</summary>
public class SelChara : OptionCommand
{
    /// <summary>
    /// Stands for a hair or outfit that the script leaves out, distinct from the 0 of a part that
    /// the choice is not about.
    /// </summary>
    private const int CurrentLook = -1;

    protected override void ReadArgs(Command command)
    {
        if (main.currentSelect.IsCharaSelect)
            ReadLook(command, main.CurrentSelectType);
        Label = ArgNext(command);
        Text = ArgNext(command);
        SkipArgs(1);
        CharaOrnamentId = ArgNextInt(command);
    }

    /// <summary>
    /// Replaces the base rule, so an "if", "else" or "endif" after this option does not hold the
    /// choice back.
    /// </summary>
    protected override bool ContinuesList(string next) =>
        next is CommandList.kCommandName_SelChara or CommandList.kCommandName_SelCharaOrnament;

    private void ReadLook(Command command, SelectInfo.SelectType type)
    {
        // Reads all three whatever the type, so that the label is the next argument. For CharaHair
        // with hair 5 and outfit 7, only the 5 is kept.
        var (body, hair, outfit) = (ArgNext(command), ArgNextInt(command, CurrentLook), ArgNextInt(command, CurrentLook));
        (CharaBaseImageId, CharaHairId, CharaOutfitId) = type switch
        {
            SelectInfo.SelectType.CharaBase => (body, hair, outfit),
            SelectInfo.SelectType.CharaHair => ("", hair, 0),
            SelectInfo.SelectType.CharaOutfit => ("", 0, outfit),
            SelectInfo.SelectType.CharaHairAndOutfit => ("", hair, outfit),
            _ => ("", 0, 0),
        };
    }
}
