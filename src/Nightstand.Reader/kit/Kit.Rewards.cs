namespace Nightstand.Reader;

// Rewards take longer to arrive than anything else does, and all of them come to rest.
partial class Kit
{
    /// <summary>The tween group of a mark that its own player brings in.</summary>
    public const int MarkGroup = 4;

    private static readonly AnimationClip RewardArrives = new AnimationClip { Curve = Curve.Overshoot }
        .Scale("Reward", (0, 0.2f), (0.45f, 1))
        .Scale("Glow", (0, 0.2f), (0.55f, 1))
        .Scale("Rays", (0.1f, 0), (0.6f, 1))
        .Rotation("Rays", (0.1f, 40), (0.6f, 0));

    /// <summary>A reward in lamplight; it springs out in a shower of sparks whenever it is shown.</summary>
    public static ClipPlayer Showcase(Widget reward, float height = 260) => Area(Theme.SheetInner, height,
            Glow(height * 1.5f),
            Icon(RewardArt.Rays, height * 1.15f).Tint(Theme.Lamp.WithAlpha(0.55f)).Named("Rays"),
            Sparks(height),
            reward.Named("Reward"))
        .Node.Add(new ClipPlayer(RewardArrives) { PlaysWhenShown = true });

    /// <summary>One burst of sparks, which fly about so far.</summary>
    public static ParticleEmitter Sparks(float reach) => new Node("Sparks").Add(new ParticleEmitter
    {
        Art = Icons.Sparkle,
        Color = Theme.LampLight,
        Burst = 18,
        Speed = (reach * 1.6f, reach * 3.2f),
        Drag = 3,
        Spin = (-180, 180),
        EndScale = 0.4f,
    });

    /// <summary>A sprite that shows one of the <see cref="RewardArt"/>.</summary>
    public static Sprite RewardSprite(float size) => Shape("RewardSprite", null, size, size).Set(sprite => sprite.Atlas = RewardArt.Atlas);

    /// <summary>The place of a downloaded picture with a see-through ground.</summary>
    public static PictureFrame ItemPicture(float size) =>
        Picture(size, size, 0).Set(picture => (picture.HasPlaceholder, picture.Fit) = (false, PictureFit.Contain));

    /// <summary>A line around a tile, to single it out.</summary>
    public static Sprite Outline(float width, float height, Color color) =>
        Shape("Outline", new BoxArt(color.WithAlpha(0.12f), Theme.Corner) { Border = color, BorderWidth = 3 }, width, height);

    /// <summary>Takes a tap anywhere on the screen.</summary>
    public static TouchListener TapAnywhere(string name, params ReadOnlySpan<Node?> children) =>
        Area(Screen.Width, Screen.Height, children).Named(name).Node.Add<TouchListener>();

    /// <summary>Lets taps on a sheet's box reach the cover behind it.</summary>
    public static Stack LetsTapsThrough(this Stack box) => box.Set(_ => box.Node.Get<TouchArea>()!.Enabled = false);

    /// <summary>Hides the node until it is played: then it drops into place from a larger size, or springs up from a smaller one.</summary>
    public static TweenPlayer Lands(this Node node, float fromScale)
    {
        var growing = node.Motion<TweenScale, Vector2>(MarkGroup, new Vector2(fromScale), Vector2.One);
        growing.Curve = fromScale > 1 ? Curve.EaseIn : Curve.Overshoot;
        node.Motion<TweenAlpha, float>(MarkGroup, 0, 1, Theme.Quick);
        return node.Hidden().Add(new TweenPlayer { Group = MarkGroup });
    }

    /// <summary>Turns a card over: the child named "Back" narrows to nothing, and the one named "Front" widens in its place.</summary>
    public static AnimationClip CardTurn() => new AnimationClip()
        .Scale("", (0, 1), (0.25f, 1.3f), (0.65f, 1.3f), (0.85f, 1))
        .Track("Back", SetWidthScale, (0.15f, 1), (0.4f, 0))
        .Track("Front", SetWidthScale, (0.4f, 0), (0.65f, 1));

    /// <summary>A shake of the head, for what turned out to be nothing.</summary>
    public static AnimationClip Wobble(string target) =>
        new AnimationClip().Rotation(target, (0, 0), (0.12f, 12), (0.3f, -10), (0.46f, 6), (0.6f, 0));

    /// <summary>Brings the named nodes into view one after another.</summary>
    public static AnimationClip Cascade(params string[] targets) => targets.Index().Aggregate(
        new AnimationClip { Curve = Curve.EaseOut },
        (clip, next) => clip.Alpha(next.Item, (Theme.Quick * (next.Index + 1), 0), (Theme.Quick * (next.Index + 1) + Theme.Smooth, 1)));

    private static void SetWidthScale(Node node, float scale) => node.Scale = new Vector2(scale, 1);
}
