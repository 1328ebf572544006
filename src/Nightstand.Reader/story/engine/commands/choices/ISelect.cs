/*
 * Gives read access to one option of a choice, whichever command made it; the parts that a command
 * does not read stay at the defaults set in OptionCommand.
 */
namespace Nightstand.Reader.Adv.Commands;

/// <summary>An option command, as the choice views read it.</summary>
public interface ISelect
{
    int CommandId { get; }
    string Label { get; }
    string Text { get; }
    string GeneralImageId { get; }
    int Time { get; }
    TimeSelectBehaviour Behaviour { get; }
    SelectEmotion Emotion { get; }
    string CharaBaseImageId { get; }
    int CharaHairId { get; }
    int CharaOutfitId { get; }
    int CharaOrnamentId { get; }
    int ChoiceNumber { get; }
    int ChoiceWordNumber { get; }
}
