/*
 * Builds the node tree of a post and fills the fields that the rest of Item works on. Both
 * templates call Words for the label and its typewriter, then Layout for the parts that every post
 * carries, whatever its kind. The contents start hidden, and the post later reveals the ones it
 * needs. Init mirrors the icon and the contents for a post on the right.
 */
namespace Nightstand.Reader.Adv.Sns;

// An item hangs from its node and is laid out for the left side.
partial class Item
{
    public static readonly Template<Item> Template = new("Post", self =>
    {
        var text = self.Words(Theme.Ink, Theme.ButtonSize, TextAlignment.Left);
        return self.Layout(ChoiceSkin.Sprite(ChoiceSkin.OtherBubble, 0, 0).Pivoted(Pivot.TopLeft).At(ContentX, 0), text);
    });

    public static readonly Template<Item> NarrationTemplate = new("Narration", self =>
    {
        var text = self.Words(Theme.Paper, Theme.BodySize, TextAlignment.Center);
        text.Font = Fonts.SerifItalic;
        return self.Layout(Kit.Glass(0, 0).Pivoted(Pivot.Top), text);
    });

    private const float IconSize = 76;
    private const float Spacing = 16;
    private const float IconX = Theme.Margin + (IconSize - Screen.Width) / 2;
    private const float ContentX = IconX + IconSize / 2 + Spacing;
    private const float TextPadding = 26;
    /// <summary>
    /// The widest line that keeps a full bubble symmetrical about the screen's centre, so the
    /// mirrored one spans the same room. With a screen 1000 wide and a margin of 40, IconX is -422,
    /// ContentX is -368 and this is -2 * (-368 + 26) = 684.
    /// </summary>
    private const float TextWidth = -2 * (ContentX + TextPadding);
    private const float StampSize = 220;
    private const float ReadMarkGap = 8;
    private const float DotTime = 0.45f;

    private static Sprite TypingDots()
    {
        var bubble = ChoiceSkin.Sprite(ChoiceSkin.OtherBubble, 128, IconSize).Named("Typing");
        for (var index = 0; index < 3; index++)
        {
            var dot = Kit.Box(14, 14, Theme.Pill).Tint(Theme.Line).At((index - 1) * 26, 0);
            // Starts the dots at 0, 0.15 and 0.3 seconds, a third of DotTime apart, so that the
            // pulse runs from left to right.
            var delay = index * DotTime / 3;
            dot.Node.Add(new TweenAlpha { From = 0.3f, To = 1, Duration = DotTime, Delay = delay, Loop = TweenLoop.PingPong });
            bubble.With(dot);
        }
        return bubble;
    }

    private static T AtContentEdge<T>(T widget) where T : Widget => widget.Pivoted(Pivot.TopLeft).At(ContentX, 0).Hidden();

    private Label Words(Color color, int size, TextAlignment alignment)
    {
        labelMessage = Kit.Body(width: 0).Tint(color).Named("Text");
        (labelMessage.FontSize, labelMessage.Alignment, labelMessage.MaxWidth, labelMessage.LineSpacing) = (size, alignment, TextWidth, 2);
        // Stays off until OpenWindow types the message, so a restored or skipped post shows its
        // text at once.
        typewriter = labelMessage.Node.Add(new Typewriter { Enabled = false });
        generalImageManager = labelMessage.Node.Add<Message.GeneralImageManager>();
        return labelMessage;
    }

    private Node Layout(Sprite window, Label text)
    {
        spriteWindow = window.Named("Window").With(text).Hidden();
        // Starts at 76 + 16 = 92, the least that Reserve ever sets, so a post that shows only its
        // typing dots already has room in the column.
        widgetBlank = Kit.Area(Screen.Width, IconSize + Spacing).Named("Blank").Pivoted(Pivot.Top);
        textureIcon = Kit.Picture(IconSize, IconSize, IconSize / 2);
        transIconRoot = Kit.Group("Icon", textureIcon).At(IconX, -IconSize / 2).Hidden();
        texturePhoto = AtContentEdge(Kit.Picture(TextWidth, StampSize).Named("Photo"));
        colliderImage = texturePhoto.Node.Add<TouchListener>();
        textureStamp = AtContentEdge(new Node("Stamp").Add(new TextureWidget { Size = new Vector2(StampSize), Fit = PictureFit.Contain }));
        // Init does not mirror the dots, as they are not among Contents; the chat shows them only
        // for posts on the left.
        spriteInputting = AtContentEdge(TypingDots());
        spriteIconRead = Kit.Box(56, 34, Theme.Pill).Tint(Theme.Glass).Named("Read").With(Tick(-6), Tick(6))
            .Pivoted(Pivot.BottomRight).Hidden();
        return Kit.Group("Item", widgetBlank, transIconRoot, spriteWindow, texturePhoto, textureStamp, spriteInputting, spriteIconRead);

        static Sprite Tick(float x) => Kit.Icon(Icons.Check, 26).Tint(Theme.Gem).At(x, 0);
    }
}
