/*
 * Places narration on the screen, while the base class types the text and waits for the reader.
 * StartMessage settles the insets and hands over to the base, which fills the labels, works out a
 * height and calls PlaceWindow here; the height that comes back is the one the window grows to.
 * Where narration appears in the same place as speech, the window also takes on the position or
 * height of a speech window, so that the two can follow each other steadily.
 */
using Nightstand.Reader.Adv.Character;
using Nightstand.Reader.Common.Modal;

namespace Nightstand.Reader.Adv.Message;

/// <summary>The narration window: text without a speaker, at the top, the centre or the foot of the screen.</summary>
public sealed class StageDirection : Message
{
    private const float NamelessInset = 67;
    private const float NamelessThreshold = 86;
    private const float TwoLineNameGrowth = 18;
    private const float TwoLineNameShift = 36;
    private const float TopShare = 0.3f;

    public static new readonly Template<StageDirection> AnimeTemplate = new("StageDirection_Anime", self => self.NarrationLayout(y: -130));
    public static new readonly Template<StageDirection> NovelTemplate = new("StageDirection_Novel", self => self.NarrationLayout(y: 0));

    private readonly TitleFixer fixer = new();
    private DirectionPosition directionPos;

    public Engine.Anchor? AnchorTopLeft { get; set; }
    public Engine.Anchor? AnchorBottomRight { get; set; }

    /// <summary>
    /// Read when the window goes: true keeps its empty copy up for the next one. Another narration
    /// command is enough, but a speech command counts only where both kinds of window share a
    /// place.
    /// </summary>
    private protected override bool IsFollowed =>
        CurrentCommandName == CommandList.kCommandName_Message || (SharesPlaceWithSpeech && base.IsFollowed);

    /// <summary>
    /// The centre in a novel skin, the foot of the screen in the anime skin.
    /// </summary>
    private bool SharesPlaceWithSpeech => directionPos == (IsNovel ? DirectionPosition.Center : DirectionPosition.Bottom);

    public override void StartMessage(string name, string text, DisplayPos pos, FrameType frame, DirectionPosition directionPos)
    {
        // Stored before the base call, which comes back to PlaceWindow and reads it there.
        this.directionPos = directionPos;
        // Also ahead of the base call, which measures with these values. Without a name the text
        // moves up from the layout's 74 to 67, and a text 106 high makes the window 106 - 86 = 20
        // taller.
        if (name == "")
        {
            (TextInset, WindowScaleThresholdHeight) = (NamelessInset, NamelessThreshold);
        }

        base.StartMessage(name, text, pos, frame, directionPos);
    }

    private protected override void FitPlate()
    {
        fixer.Init(labelName, goBaseName, 0);
        fixer.Fix();
    }

    private protected override float PlaceWindow(float height)
    {
        if (IsNovel && SharesPlaceWithSpeech)
        {
            // Hung under the portraits, whose faces it would cover if it grew both ways.
            (spriteWindow.Pivot, spriteWindow.Node.Y) = (Pivot.Top, NovelTop);
        }

        // The name has been fitted by now, as the base fills the labels before it asks for a
        // place. A name that needs the extended plate adds 18 to the height and moves both window
        // and text by 36.
        if (TitleFixer.IsSpriteExtended(labelName))
        {
            height += TwoLineNameGrowth;
            spriteWindow.Node.Y += TwoLineNameShift;
            TextInset += TwoLineNameShift;
        }

        if (directionPos == DirectionPosition.Bottom)
        {
            height = StandOnFoot(height);
        }

        // At the top, the pivot is the window's centre, so half the height is taken off to keep
        // its upper edge from passing the anchor. At the foot, the height added here cancels the
        // one that StandOnFoot subtracted, which leaves the lower edge at bottom + Theme.Margin.
        // In the centre the node stays where it is.
        var (top, bottom) = (AnchorTopLeft?.Node.Y ?? Screen.Bounds.Top, AnchorBottomRight?.Node.Y ?? Screen.Bounds.Bottom);
        Node.Y = directionPos switch
        {
            DirectionPosition.Top => Math.Min(Screen.Height * TopShare, top - (height / 2) - spriteWindow.Node.Y),
            DirectionPosition.Bottom => bottom + height,
            _ => Node.Y,
        };
        return height;
    }

    /// <summary>Keeps the lower edge on the margin whatever the height, and as tall as a speech window that it alternates with.</summary>
    private float StandOnFoot(float height)
    {
        var filled = SharesPlaceWithSpeech ? Math.Max(height, AnimeHeight) : height;
        // Half of the added height goes above the text, which keeps it in the middle: 40 more
        // units push it down by 20.
        TextInset += (filled - height) / 2;
        // Raised by the same amount as the target, so the window visibly grows only by what the
        // text asked for, not by the filling.
        spriteWindow.Height += filled - height;
        (spriteWindow.Pivot, spriteWindow.Node.Y) = (Pivot.Bottom, Theme.Margin - filled);
        return filled;
    }

    private Node NarrationLayout(float y)
    {
        var root = Layout(y: 0, Pivot.Center, NovelHeight, textInset: 74, thresholdHeight: 86).At(0, y);
        (labelMessage.Alignment, goBaseName.Width, CentersShortText) = (TextAlignment.Center, 408, true);
        return root;
    }
}
