namespace Nightstand.Reader.Adv.Sns;

partial class ViewController
{
    public static readonly Template<ViewController> Template = new("Chat", self =>
    {
        const float TopHeight = MenuBand + HeaderHeight, ColumnHeight = Screen.Height - TopHeight - FooterHeight;
        self.textureBg = new Node("Wallpaper").Add(new TextureWidget { Size = Screen.Bounds.Size, Fit = PictureFit.Cover });
        self.choiceRoom = Kit.Area(1, ChoiceHeight).Pivoted(Pivot.Top).Hidden();
        self.transItemRoot = Kit.Group("Posts", self.choiceRoom).At(0, ColumnHeight / 2 - Theme.Margin);
        self.scrollView = Kit.List(Screen.Width, ColumnHeight, self.transItemRoot).At(0, (FooterHeight - TopHeight) / 2);
        self.scrollView.Padding = new Vector2(0, Theme.Margin);

        // The story's menu has the band above the header's row to itself, and the scores' handle the row's right-hand end.
        self.labelHeader = Kit.Subheading(width: 500).Lines(1, shrink: true);
        const float RowY = -MenuBand / 2;
        var icon = Kit.Icon(Icons.Chat).Tint(Theme.Lamp).At(64 - Screen.Width / 2, RowY);
        var header = Kit.Bar(TopHeight, icon, self.labelHeader.At(0, RowY)).At(0, (Screen.Height - TopHeight) / 2);
        var footer = self.Composer().At(0, (FooterHeight - Screen.Height) / 2);
        var backdrop = Kit.Backdrop();
        self.eventListeners = [.. new Component[] { backdrop, self.scrollView, footer }.Select(part => part.Node.Add<TouchListener>())];

        var aside = new Vector2(-Screen.Width, 0);
        self.goAnimeScrollView = Kit.Group("Room", backdrop, self.textureBg, self.scrollView, header, footer);
        self.goAnimeScrollView.Motion<TweenPosition, Vector2>(ToStoryGroup, default, aside);
        self.goAnimeScrollView.Motion<TweenPosition, Vector2>(ToChatGroup, aside, default);
        self.goSet = Kit.Group("Set", self.goAnimeScrollView).Slides(0, -Screen.Height);
        self.imgView = ImageViewController.Template.Instantiate();
        return Kit.Group("Chat", self.goSet, self.imgView).Add(new Panel { Depth = Stacking.Story.Chat });
    });

    private const float HeaderHeight = 112;

    /// <summary>The band at the top, down to the row of the scores' handle, in which the story's menu opens.</summary>
    private const float MenuBand = Screen.Height / 2 - Parameter.ViewController.HandleY - HeaderHeight / 2;
    private const float FooterHeight = 120;

    /// <summary>How far a choice reaches up into the column.</summary>
    private const float ChoiceHeight = 320;

    /// <summary>The foot of a messenger. It lights up while the reader has a message waiting to be sent.</summary>
    private Sprite Composer()
    {
        const float Size = 72, FieldWidth = Theme.ContentWidth - Size - 16;
        var field = Kit.Box(FieldWidth, Size, Theme.Pill).Tint(Theme.Ink).At((FieldWidth - Theme.ContentWidth) / 2, 0);
        var prompt = Kit.Body("SNS_TAP_TO_SEND", 0).AlignLeft().At(32 - Theme.ContentWidth / 2, 0);
        goReadyToSend = Kit.Group("Ready", prompt, Send(Theme.Lamp, Theme.Ink)).Hidden();
        return Kit.Bar(FooterHeight, field, Send(Theme.Raised, Theme.Muted), goReadyToSend);

        static Sprite Send(Color ground, Color arrow) =>
            Kit.Box(Size, Size, Theme.Pill).Tint(ground).With(Kit.Icon(Icons.Arrow).Tint(arrow)).At((Theme.ContentWidth - Size) / 2, 0);
    }
}
