/*
 * Sorts command names into overlapping groups by exact match with CommandList constants, so a null
 * or unlisted name belongs to none. IsSelectStartCommand joins the story choice starts with the
 * character look starts, and IsNotSkipCommand widens that set further. IsProgressCommand takes in
 * only the story choice starts, so the start of a look selection stops skipping but does not count
 * as progress.
 */
namespace Nightstand.Reader.Adv;

partial class ScriptData
{
    public static bool IsCharaSelectStartCommand(string? name) => name
        is CommandList.kCommandName_StartCharaselBase
        or CommandList.kCommandName_StartCharaselHair
        or CommandList.kCommandName_StartCharaselOutfit
        or CommandList.kCommandName_StartCharaselHairAndOutfit
        or CommandList.kCommandName_StartCharaselOrnament;

    public static bool IsSelectStartCommand(string? name) => IsStoryChoiceStart(name) || IsCharaSelectStartCommand(name);

    /// <summary>Whether the command counts towards the story's progress bar.</summary>
    public static bool IsProgressCommand(string? name) => IsStoryChoiceStart(name) || name
        is CommandList.kCommandName_Text
        or CommandList.kCommandName_Message
        or CommandList.kCommandName_SnsMessage;

    /// <summary>Whether the command needs the reader, so that skipping stops at it.</summary>
    public static bool IsNotSkipCommand(string? name) => IsSelectStartCommand(name) || name
        is CommandList.kCommandName_SelChara
        or CommandList.kCommandName_SelCharaOrnament
        or CommandList.kCommandName_SelCondition
        or CommandList.kCommandName_SelEmotion
        or CommandList.kCommandName_SelImage
        or CommandList.kCommandName_SelText
        or CommandList.kCommandName_SelTime
        or CommandList.kCommandName_SetName;

    /// <summary>
    /// Feeds both the progress and the skip tests, so a name added here counts towards progress and
    /// also stops skipping.
    /// </summary>
    private static bool IsStoryChoiceStart(string? name) => name
        is CommandList.kCommandName_StartSelEmotion
        or CommandList.kCommandName_StartSelImage
        or CommandList.kCommandName_StartSelText
        or CommandList.kCommandName_StartSelTime;
}
