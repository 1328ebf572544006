/*
 * Maps an effect id to a template that the manager instantiates, or to null when there is none. Of
 * makes the common frame, a root with a panel and the effect component, and then lets a dress
 * function add sprites, emitters and clips or set fields. All this happens before the manager
 * calls Init, so Prepare finds the finished tree. Clips and nodes are tied together by name, so
 * the two must be renamed together.
 */
using Nightstand.Reader.Adv.Direction.Object;
using Effect = Nightstand.Reader.Adv.Direction.Object.Base;

namespace Nightstand.Reader.Adv.Direction;

/// <summary>The built-in screen effects, by the ids that scripts use.</summary>
public static class EffectTemplates
{
    /// <summary>
    /// Weather kinds follow the ids in order: 12 gives kind 0 and 19 gives kind 7. The manager
    /// hangs the same range on the background, so the two ranges must agree.
    /// </summary>
    private const int FirstWeatherId = 12;

    public static ITemplate<Effect>? Find(int id) => id switch
    {
        1 => Of<FadeIn>(id),
        2 => Of<FadeOut>(id),
        3 => Of<Flash>(id),
        4 => Of<Flash2>(id, flash => flash.color2 = Theme.Gem),
        5 => Of<BlindIn>(id),
        6 => Of<BlindOut>(id),
        7 => Of<Grayscale>(id),
        8 => Of<Sepia>(id),
        9 => Of<Noise>(id),
        10 => Of<Overlay>(id),
        11 => Of<Kinema>(id, kinema => OldFilm(kinema.Node)),
        >= FirstWeatherId and <= 19 => new Template<Looping>(NameOf(id), _ => Weather.Layout((WeatherKind)(id - FirstWeatherId))!),
        20 => Of<Slash>(id, slash => Cuts(slash.Node, 32)),
        21 => Of<ShakeBg>(id, shake => shake.shakeType = ShakeBg.ShakeType.Vertical),
        22 => Of<ShakeBg>(id, shake => shake.shakeType = ShakeBg.ShakeType.Horizontal),
        23 => Of<ShakeBg>(id, shake => shake.shakeType = ShakeBg.ShakeType.Beat),
        24 => Of<ShakeBg>(id, shake => shake.shakeType = ShakeBg.ShakeType.HandShake),
        25 => Of<Video>(id, Viewfinder),
        26 => Of<EyeClosure>(id, eyes => Eyelids(eyes.Node)),
        27 => Of<BlurBg>(id),
        28 => Of<SaturatedLinework>(id, lines => RushLines(lines, animated: true)),
        29 => Of<ShakeCharacter>(id, shake => shake.shakeType = ShakeCharacter.ShakeType.Vertical),
        30 => Of<ShakeCharacter>(id, shake => shake.shakeType = ShakeCharacter.ShakeType.Horizontal),
        31 => Of<BloodStain>(id, stain => Stains(stain.Node)),
        32 => Of<Explosion>(id, blast => Blast(blast.Node)),
        33 => Of<SaturatedLinework>(id, lines => RushLines(lines, animated: false)),
        34 => Of<Slash>(id, slash => Cuts(slash.Node, 50, -50)),
        _ => null,
    };

    /// <summary>
    /// Pads the id to five digits: 4 gives "Direction/00004".
    /// </summary>
    private static string NameOf(int id) => $"Direction/{id:D5}";

    /// <summary>
    /// The effect is added to the root before dress runs, because the dress functions reach the
    /// tree through its Node.
    /// </summary>
    private static Template<T> Of<T>(int id, Action<T>? dress = null) where T : Effect, new() => new(NameOf(id), self =>
    {
        var root = new Node("Direction").Add(new Panel { Depth = Stacking.Story.Effects }).Node.Add(self).Node;
        dress?.Invoke(self);
        return root;
    });

    /// <summary>
    /// Relies on the panel that Of puts on the root, and replaces the depth given there.
    /// </summary>
    private static void OverInterface(Node root) => root.Get<Panel>()!.Depth = Stacking.Story.InterfaceEffects;

    /// <summary>
    /// The scratches never run out, since the effect lasts until it is ended. With 9 a second
    /// living 0.1 to 0.35 seconds, about two show at a time.
    /// </summary>
    private static void OldFilm(Node root)
    {
        var scratches = new Node("Scratches").Add(new ParticleEmitter
        {
            Art = EffectArt.Scratch,
            Size = new Vector2(Screen.Width, 0),
            Rate = 9,
            Duration = float.PositiveInfinity,
            Life = (0.1f, 0.35f),
            Speed = (0, 60),
            ParticleSize = (Screen.Height, Screen.Height),
        });
        var vignette = Kit.Shape("Vignette", EffectArt.Vignette, Screen.Width * 1.5f, Screen.Height * 1.3f);
        root.With(scratches, vignette, Bar(1), Bar(-1));

        // A bar is placed by its middle, so moving it in by 45, half its height, sets it flush
        // with the screen's edge.
        static Sprite Bar(int side) => Kit.Box(Screen.Width, 90).Tint(Color.Black).At(0, side * (Screen.Bounds.Top - 45));
    }

    /// <summary>
    /// The corner drawing is shown at its own size of 680 by 1100, so its strokes keep their width
    /// of 4. The time label is also stored on the effect, and starts without text.
    /// </summary>
    private static void Viewfinder(Video video)
    {
        var light = Kit.Dot(26).Tint(EffectArt.Red).At(-290, 500);
        light.Node.Add(new TweenAlpha { From = 1, To = 0, Duration = 0.6f, Loop = TweenLoop.PingPong, Curve = Curve.EaseIn });
        video.labelTime = Kit.Strong().AlignLeft().At(160, 500);
        var corners = Kit.Shape("Corners", EffectArt.Viewfinder, 680, 1100);
        video.Node.With(corners, light, Kit.Strong("ADV_VIDEO_RECORDING").AlignLeft().At(-264, 500), video.labelTime);
    }

    /// <summary>
    /// The lids droop, open a little and then shut. EyeClosure starts the clip itself, after fading
    /// the node in.
    /// </summary>
    private static void Eyelids(Node root)
    {
        // Distances of a lid's middle from the screen's middle. A lid is one screen tall, so it
        // starts wholly out of sight only if Open is at least Screen.Height.
        const float Open = 1320, Heavy = 640, Rally = 880, Shut = 330;
        OverInterface(root);
        root.With(Lid("Upper", 1), Lid("Lower", -1)).Add(new ClipPlayer(new AnimationClip().Y("Upper", Keys(1)).Y("Lower", Keys(-1))));

        // A side of -1 mirrors both the place and the drawing, so one picture serves for both
        // lids.
        static Sprite Lid(string name, int side) =>
            Kit.Shape(name, EffectArt.Eyelid, Screen.Width, Screen.Height).At(0, side * Open)
                .Set(lid => lid.Node.Scale = new Vector2(1, side));

        static (float, float)[] Keys(int side) => [(0, side * Open), (0.7f, side * Heavy), (1.1f, side * Rally), (1.9f, side * Shut)];
    }

    /// <summary>
    /// Draws one blade per angle over a brief darkening. The second cut sweeps in from 0.14 to 0.26
    /// seconds and fades from 0.39 to 0.64.
    /// </summary>
    private static void Cuts(Node root, params float[] degrees)
    {
        const float Interval = 0.14f;
        OverInterface(root);
        var clip = new AnimationClip { Curve = Curve.EaseOut }.Alpha("Gloom", (0, 0), (0.06f, 1), (0.3f, 1), (0.6f, 0));
        root.With(Kit.Box(Screen.Width, Screen.Height).Tint(Theme.Scrim).Named("Gloom"));
        foreach (var (index, angle) in degrees.Index())
        {
            var (name, start) = ($"Cut{index}", index * Interval);
            // A blade looks the same after a half turn, so the added 180 only changes the end from
            // which it fills. A fill of 0 hides it until its cut begins.
            root.With(Kit.Shape(name, EffectArt.Blade, 1500, 70).Set(cut => (cut.Node.Rotation, cut.FillAmount) = (180 + angle, 0)));
            clip.Track(name, (node, amount) => node.Get<Sprite>()!.FillAmount = amount, (start, 0), (start + 0.12f, 1));
            clip.Alpha(name, (start + 0.25f, 1), (start + 0.5f, 0));
        }

        root.Add(new ClipPlayer(clip));
    }

    /// <summary>
    /// The splashes land 0.1 seconds apart, each sinks by 30, and the whole root fades from 1.1 to
    /// 1.7 seconds.
    /// </summary>
    private static void Stains(Node root)
    {
        var clip = new AnimationClip { Curve = Curve.EaseOut }.Alpha("", (1.1f, 1), (1.7f, 0));
        foreach (var (index, (x, y, size)) in new[] { (-90, 190, 520), (190, -60, 340), (-220, -150, 220) }.Index())
        {
            var (name, start) = ($"Stain{index}", index * 0.1f);
            // A scale of zero hides a stain until its turn; the third starts at 0.2 and is full at
            // 0.3. Turning each by another 130 degrees keeps the shared drawing from looking
            // repeated.
            root.With(Kit.Shape(name, EffectArt.Splash, size, size).At(x, y)
                .Set(stain => (stain.Node.Rotation, stain.Node.Scale) = (index * 130, default)));
            clip.Scale(name, (start, 0), (start + 0.1f, 1)).Y(name, (start + 0.1f, y), (1.7f, y - 30));
        }

        root.Add(new ClipPlayer(clip));
    }

    /// <summary>
    /// The clip is added in both cases, but SaturatedLinework plays it only if bAnimation is set,
    /// which must happen before its OnStart.
    /// </summary>
    private static void RushLines(SaturatedLinework lines, bool animated)
    {
        // Hold jumps between angles without turning through them. The last key gives the third
        // angle its full 0.07 seconds before the loop restarts.
        var clip = new AnimationClip { Loops = true, Curve = Curve.Hold }.Rotation("Lines", (0, 0), (0.07f, 67), (0.14f, 151), (0.21f, 0));
        lines.bAnimation = animated;
        lines.Node.With(Kit.Shape("Lines", EffectArt.RushLines, 1900, 1900).At(0, 150)).Add(new ClipPlayer(clip));
    }

    /// <summary>
    /// The smoke lives longest, up to 1.6 seconds, and so decides when Explosion finishes.
    /// </summary>
    private static void Blast(Node root) => root.With(
        Burst("Smoke", EffectArt.Smoke, count: 14, size: (260, 420), speed: (200, 700), life: (1, 1.6f), growth: 1.8f),
        Burst("Fire", EffectArt.Ember, count: 16, size: (260, 460), speed: (100, 900), life: (0.4f, 0.8f), growth: 1.6f),
        Burst("Sparks", EffectArt.Ember, count: 60, size: (14, 34), speed: (900, 2400), life: (0.5f, 1.1f), growth: 0.4f));

    /// <summary>
    /// Growth is the size at the end of life relative to the start: at 0.4, a spark of 34 shrinks
    /// to 13.6.
    /// </summary>
    private static Node Burst(
        string name, Art art, int count, (float, float) size, (float, float) speed, (float, float) life, float growth) =>
        new Node(name) { Y = 100 }.Add(new ParticleEmitter
        {
            Art = art,
            Burst = count,
            ParticleSize = size,
            Speed = speed,
            Life = life,
            EndScale = growth,
            Drag = 3,
        });
}
