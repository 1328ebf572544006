/*
 * Builds the message window for its two templates and keeps its parts in place. Layout makes the
 * nodes: the name plate and next mark are children of the window, while the text is its sibling.
 * FitPlate and FitText adapt to the contents, and FollowWindow places everything against the
 * window's present edges.
 */
namespace Nightstand.Reader.Adv.Message;

partial class Message
{
    private protected const float PlateHeight = 56;
    private protected const float AnimeHeight = 270;
    private protected const float NovelHeight = 220;
    private protected const float NovelTop = 10;

    private const float Padding = 36;
    private const float TextWidth = Theme.ContentWidth - (2 * Padding);
    private const float PlatePadding = 32;
    private const float Leading = 10;
    private const float WordFadeTime = 0.12f;

    /// <summary>Along the foot of the screen, growing upwards.</summary>
    public static readonly Template<Message> AnimeTemplate = new("Message_Anime", self =>
        self.Layout(y: Screen.Bounds.Bottom + Theme.Margin, Pivot.Bottom, AnimeHeight, textInset: 58, thresholdHeight: 150));

    /// <summary>Under the speaker's portrait, growing downwards.</summary>
    public static readonly Template<Message> NovelTemplate = new("Message_Novel", self =>
        self.Layout(NovelTop, Pivot.Top, NovelHeight, textInset: 60, thresholdHeight: 96));

    /// <param name="y">Of the window within its root, which the player moves to the speaker's anchor.</param>
    private protected Node Layout(float y, Vector2 pivot, float height, float textInset, float thresholdHeight)
    {
        (TextInset, WindowScaleThresholdHeight) = (textInset, thresholdHeight);
        // Markup is off, so a name is shown as it is written.
        labelName = Kit.Subheading().Tint(Theme.Ink).Named("Name");
        (labelName.FontSize, labelName.IsMarkupEnabled, labelName.MaxWidth) = (Theme.ButtonSize, false, Theme.SheetInner);
        goBaseName = StorySkin.Sprite(BuiltInSkin.NamePlate, new Vector2(PlateHeight)).With(labelName);
        nextMark = Kit.Icon(Icons.Caret).Tint(Theme.Lamp).Named("Next").Hidden();
        spriteWindow = StorySkin.Sprite("adv_message_normal", new Vector2(Theme.ContentWidth, height))
            .Pivoted(pivot).At(0, y).With(goBaseName, nextMark);

        labelMessage = Kit.Story(width: TextWidth).Named("Text");
        (labelMessage.Alignment, labelMessage.Pivot, labelMessage.LineSpacing) = (TextAlignment.Left, Pivot.Top, Leading);
        labelMessage.Node.Add(new Typewriter { FadeInTime = WordFadeTime, Enabled = false });

        var root = new Node("Message", spriteWindow, labelMessage);
        panel = root.Add(new Panel { Depth = Stacking.Story.Message });
        return root;
    }

    private protected virtual void FitPlate()
    {
        // A name 100 wide gives a plate of 164; the height stays 56 until the name is taller than
        // 46.
        goBaseName.Size = new Vector2(labelName.Width + (2 * PlatePadding), Math.Max(PlateHeight, labelName.Height + Leading));
        // Puts the plate's left edge 32 inside the window's: for a plate of 164 in a window of
        // 600, X is -186.
        goBaseName.Node.X = ((goBaseName.Width - spriteWindow.Width) / 2) + PlatePadding;
    }

    private void FitText()
    {
        if (labelMessage.Alignment == TextAlignment.Center)
        {
            labelMessage.Balance(TextWidth);
        }
    }

    /// <summary>
    /// Mirrors the X that FitPlate set, so it must follow that call, and a second call would move
    /// the plate back left.
    /// </summary>
    private void MovePlateRight() => goBaseName.Node.X = -goBaseName.Node.X;

    /// <summary>Keeps the contents on the window's edges while its height changes.</summary>
    private void FollowWindow()
    {
        var window = spriteWindow.LocalRect;
        // Half the height that short text leaves free, as with a threshold of 150 and text 50
        // high, which gives 50. Taller text gives 0 and is not pushed up.
        var slack = CentersShortText ? Math.Max(0, WindowScaleThresholdHeight - labelMessage.Height) / 2 : 0;
        // The text is not the window's child, so the window's own Y has to be added here, unlike
        // for the plate and mark below.
        labelMessage.Node.Y = spriteWindow.Node.Y + window.Top - TextInset - slack;
        goBaseName.Node.Y = window.Top;
        nextMark.Position = new Vector2(window.Right - Padding - 8, window.Bottom + Padding - 4);
    }
}
