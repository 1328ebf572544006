namespace Nightstand.Reader;

partial class Kit
{
    private const float BadgeHeight = 40;
    private const float TagHeight = 52;

    /// <summary>A white box with round corners, to be tinted.</summary>
    public static Sprite Box(float width, float height, float radius = 0) => Shape("Box", new BoxArt(Color.White, radius), width, height);

    public static Sprite Shape(string name, Art? art, float width, float height) =>
        new Node(name).Add(new Sprite { Art = art, Size = new Vector2(width, height) });

    /// <summary>The ground of a whole screen. It stops taps.</summary>
    public static Sprite Backdrop() => Shape("Backdrop", new BoxArt(Theme.Ink), Screen.Width, Screen.Height).Solid();

    /// <summary>A header or footer across the screen. It stops taps.</summary>
    public static Sprite Bar(float height, params ReadOnlySpan<Node?> children) =>
        Shape("Bar", new BoxArt(Theme.Panel), Screen.Width, height).Solid().With(children);

    /// <summary>A surface on the backdrop, with freely placed children around its centre.</summary>
    public static Sprite Card(float width, float height, params ReadOnlySpan<Node?> children) =>
        Shape("Card", Outlined(Theme.Panel, Theme.Corner), width, height).With(children);

    /// <summary>A surface on a sheet or a card.</summary>
    public static Sprite Tile(float width, float height, params ReadOnlySpan<Node?> children) =>
        Shape("Tile", new BoxArt(Theme.Raised, Theme.Corner), width, height).With(children);

    /// <summary>A surface over a picture, which shows through a little.</summary>
    public static Sprite Glass(float width, float height, params ReadOnlySpan<Node?> children) =>
        Shape("Glass", Outlined(Theme.Glass, Theme.SheetCorner), width, height).With(children);

    /// <summary>Darkens the foot of a picture, so that a title can stand on it.</summary>
    public static Sprite Shade(float width, float height, float radius = Theme.Corner) =>
        Shape("Shade", new BoxArt(Theme.Ink.WithAlpha(0), radius) { FillTo = Theme.Ink.WithAlpha(0.92f) }, width, height);

    /// <summary>A soft pool of lamplight, for behind a reward or a logo.</summary>
    public static Sprite Glow(float size) =>
        Shape("Glow", new BoxArt(Theme.Lamp.WithAlpha(0.35f)) { FillTo = Theme.Lamp.WithAlpha(0), Gradient = GradientKind.Radial },
            size, size);

    public static Sprite Divider(float width = Theme.SheetInner) => Shape("Divider", new BoxArt(Theme.Line), width, Theme.Hairline);

    public static Sprite Icon(Art art, float size = 40) => Shape("Icon", art, size, size);

    /// <summary>A frame that a picture fills when it arrives.</summary>
    public static PictureFrame Picture(float width, float height, float radius = Theme.Corner) =>
        new Node("Picture").Add(new PictureFrame { Size = new Vector2(width, height), CornerRadius = radius, Fit = PictureFit.Cover });

    /// <summary>A word on a coloured pill, such as "NEW".</summary>
    public static Chip Badge(string? key, Color color) =>
        Chip("Badge", new BoxArt(color, Theme.Pill), BadgeHeight, null, Text("Text", key, Fonts.UiSansBold, Theme.BadgeSize, Theme.Ink));

    /// <summary>An icon and an amount on a dark pill: a price, a balance or a countdown.</summary>
    public static Chip PriceTag(Art icon) => Chip("PriceTag", new BoxArt(Theme.Ink, Theme.Pill), TagHeight, Icon(icon, 34), Strong());

    /// <summary>Says that something new is waiting.</summary>
    public static Sprite Dot(float size = 18) => Shape("Dot", new BoxArt(Theme.Rose, Theme.Pill), size, size);

    public static ProgressBar Progress(float width, float height = 12) => Track(new ProgressBar(), "Progress", width, height);

    public static PageDots PageDots() => Row(12).Named("PageDots").Node.Add<PageDots>();

    /// <summary>Turns for as long as it shows.</summary>
    public static TweenRotation Spinner(float size = 56) =>
        Icon(Icons.Spinner, size).Tint(Theme.Lamp).Named("Spinner").Node.Add(new TweenRotation { To = -360, Loop = TweenLoop.Repeat });

    /// <summary>What an empty list says in place of its rows.</summary>
    public static Stack EmptyState(Art icon, string key) =>
        Column(Theme.Gap, Icon(icon, 96).Tint(Theme.Line), Body(key, 480)).Named("Empty");

    private static BoxArt Outlined(Color fill, float radius) => new(fill, radius) { Border = Theme.Line, BorderWidth = Theme.Hairline };

    private static Chip Chip(string name, Art art, float height, Sprite? icon, Label label)
    {
        var node = Shape(name, art, height, height).With(icon, label).Node;
        Line(node, new Stack { IsHorizontal = true, Gap = 8, Padding = new Vector2(16, 0), MinSize = new Vector2(height) });
        return node.Add(new Chip { Icon = icon, Label = label });
    }

    private static T Track<T>(T bar, string name, float width, float height) where T : ProgressBar
    {
        bar.Foreground = Shape("Fill", new BoxArt(Theme.Lamp, Theme.Pill), width, height);
        return Shape(name, new BoxArt(Theme.Line, Theme.Pill), width, height).With(bar.Foreground, bar.Thumb).Node.Add(bar);
    }
}
