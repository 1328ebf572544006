using Nightstand.Reader.Adv.Character;

namespace Nightstand.Reader.Adv.Commands;

/// <summary>Where a character who comes to the front stands, and how the background and the row of characters pan to it.</summary>
/// <param name="Pan">The background's pan.</param>
/// <param name="PanSpeed">The background's speed.</param>
/// <param name="RowSpeed">The speed of the row of characters.</param>
internal sealed record Placement(Data.Chapter.Character.Data Character, DisplayPos Pos, int Pan, int PanSpeed, int RowSpeed)
{
    public const int QuickRowSpeed = 2;

    // A pan takes 2.5 s less its speed, so this one is a cut.
    private const int InstantRowSpeed = 3;
    private const int DefaultSideStep = 5;

    /// <summary>The row glides from one speaker to the next, but cuts to the first.</summary>
    public static int RowSpeedFor(Main main) => main.GetFocusChara() != null ? QuickRowSpeed : InstantRowSpeed;

    /// <summary>The half of the centre that the character in front leaves free.</summary>
    public static DisplayPos BesideFocus(Data.Chapter.Character.Data? focus) => focus?.CurrentPos switch
    {
        DisplayPos.Left or DisplayPos.CenterRight => DisplayPos.CenterRight,
        DisplayPos.Right or DisplayPos.CenterLeft => DisplayPos.CenterLeft,
        _ => DisplayPos.Center,
    };

    /// <summary>Records in the chapter's state that the character has come to the front.</summary>
    public static Placement BringToFront(Main main, Data.Chapter.Character.Data character, int commandId, int rowSpeed, bool inPair)
    {
        var chapter = main.chapterDataManager;
        var pos = character.Pos;
        var pan = chapter.BgData.GetCharaPos(pos);
        var sideStep = 0;
        if (pos == DisplayPos.Center)
        {
            (pos, pan, rowSpeed) = StepAside(main);
            sideStep = SideStep(chapter.BgData, pos);
            character.CurrentPos = pos;
        }

        MakeRoom(main, character);
        chapter.BgData.deltaX = pan.Pos;
        character.IsText2Chara = inPair;
        character.IsIn = character.IsFocus = true;
        chapter.MessageData.lastCommandId = commandId;
        chapter.MessageData.lastCharaPos = pos;
        return new Placement(character, pos, pan.Pos + sideStep, pan.Speed, rowSpeed);
    }

    private static (DisplayPos Pos, Data.Chapter.Bg.CharaPos Pan, int RowSpeed) StepAside(Main main)
    {
        if (main.GetFocusChara() is not { } focus)
        {
            var nearest = main.GetNearFromBg();
            return (nearest.Kind == DisplayPos.Left ? DisplayPos.CenterRight : DisplayPos.CenterLeft, nearest, InstantRowSpeed);
        }

        var pos = BesideFocus(focus);
        var pan = main.chapterDataManager.BgData.GetCharaPos(pos switch
        {
            DisplayPos.CenterRight => DisplayPos.Left,
            DisplayPos.CenterLeft => DisplayPos.Right,
            _ => DisplayPos.Center,
        });
        return (pos, pan, pan.Speed);
    }

    private static int SideStep(Data.Chapter.Bg bg, DisplayPos pos) => pos switch
    {
        DisplayPos.CenterRight => bg.GetCharaPos(DisplayPos.CenterLeft) is { IsValid: true } set ? set.Pos : DefaultSideStep,
        DisplayPos.CenterLeft => bg.GetCharaPos(DisplayPos.CenterRight) is { IsValid: true } set ? set.Pos : -DefaultSideStep,
        _ => 0,
    };

    private static void MakeRoom(Main main, Data.Chapter.Character.Data character)
    {
        foreach (var (other, _) in main.OnStage().Where(entry => entry.Character != character))
        {
            if (character.IsSamePos(other.Pos))
                other.IsIn = false;
            else
                other.IsFocus = false;
        }
    }
}
