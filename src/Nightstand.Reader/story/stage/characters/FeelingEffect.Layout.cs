/*
 * Builds the node tree for a character's feelings: one child per FeelingType value, held in
 * goFeelings at the index of that value. The template hides them all, and Set later shows the
 * child whose index matches. Marks play a clip when shown, while the other feelings are particle
 * emitters. Update destroys the node once nothing below it plays, so a feeling must be set before
 * the first update.
 */
namespace Nightstand.Reader.Adv.Character;

// Every feeling is laid out around the top of the forehead, for a head some 240 units wide.
partial class FeelingEffect
{
    public static readonly Template<FeelingEffect> Template = new("FeelingEffect", self =>
    {
        // Set finds a feeling by its position here, so the array must follow the enum's values
        // from 0 up to Max. Types without a layout keep their slot as null.
        self.goFeelings = [.. Enumerable.Range(0, (int)FeelingType.Max).Select(type => Layout((FeelingType)type))];
        self.Set(FeelingType.None);
        return new Node("FeelingEffect", self.goFeelings);
    });

    /// <summary>For layouts: a feeling that plays once when it is shown.</summary>
    public static Node? Layout(FeelingType type) => type switch
    {
        FeelingType.Romance => Rising(type, StorySkin.Feeling(StorySkin.RomanceTexture) ?? EffectArt.Heart),
        FeelingType.Surprise => Mark(type, EffectArt.Startle, new Vector2(140, 60), 130, new AnimationClip()
            .Scale("", (0, 0.2f), (0.1f, 1.25f), (0.2f, 1))
            .Alpha("", (0.8f, 1), (1, 0))),
        FeelingType.Andry => Mark(type, EffectArt.Temper, new Vector2(105, 20), 96, new AnimationClip()
            .Scale("", (0, 0.3f), (0.12f, 1.2f), (0.3f, 0.9f), (0.45f, 1.2f), (0.63f, 0.9f), (0.78f, 1.2f), (0.95f, 1))
            .Alpha("", (1, 1), (1.2f, 0))),
        FeelingType.Sad => Mark(type, EffectArt.Drop, new Vector2(135, 0), 84, new AnimationClip()
            .Y("", (0, 0), (1.3f, -80))
            .Alpha("", (0, 0), (0.2f, 1), (1.1f, 1), (1.4f, 0))),
        FeelingType.Happy => Particles(type, new ParticleEmitter
        {
            Art = EffectArt.Sparkle,
            Size = new Vector2(400, 260),
            Burst = 4,
            Rate = 14,
            Duration = 0.8f,
            Speed = (5, 30),
            ParticleSize = (30, 64),
            Spin = (-60, 60),
        }),
        FeelingType.Fun => Rising(type, StorySkin.Feeling(StorySkin.FunTexture) ?? EffectArt.Note),
        FeelingType.Gloomy => Particles(type, new ParticleEmitter
        {
            Art = StorySkin.Feeling(StorySkin.GloomTexture) ?? EffectArt.Cloud,
            Size = new Vector2(220, 30),
            Pivot = new Vector2(0.5f, -2),
            Burst = 4,
            Life = (1.4f, 1.8f),
            Speed = (5, 20),
            ParticleSize = (110, 150),
            EndScale = 1.2f,
        }),
        _ => null,
    };

    /// <summary>
    /// Throws particles within 25 degrees either side of 90, which is straight up. Two start at
    /// once and 7 a second follow for 0.8 seconds; the last, living up to 1.2, is gone about 2
    /// seconds after the start.
    /// </summary>
    private static Node Rising(FeelingType type, Art art) => Particles(type, new ParticleEmitter
    {
        Art = art,
        Size = new Vector2(340, 80),
        Burst = 2,
        Rate = 7,
        Duration = 0.8f,
        Life = (0.9f, 1.2f),
        Speed = (70, 130),
        Direction = (65, 115),
        ParticleSize = (42, 66),
        Spin = (-25, 25),
    });

    private static Node Particles(FeelingType type, ParticleEmitter emitter)
    {
        emitter.Depth = Stacking.Story.FeelingOverFigure;
        return new Node(type.ToString()).Add(emitter);
    }

    /// <summary>
    /// Uses two nodes because both the clip and the mirroring write a scale. The clip animates the
    /// inner node, which also holds the offset, and FacesMiddle flips the outer one, so an offset
    /// of 140 becomes -140 without disturbing the clip.
    /// </summary>
    private static Node Mark(FeelingType type, Art art, Vector2 position, float size, AnimationClip clip)
    {
        var node = new Node("Mark") { Position = position };
        node.Add(new Sprite { Art = art, Size = new Vector2(size), Depth = Stacking.Story.FeelingOverFigure });
        node.Add(new ClipPlayer(clip) { PlaysWhenShown = true });
        return new Node(type.ToString(), node).Add<FacesMiddle>();
    }

    /// <summary>Mirrors a mark to the other temple when the head is near the screen's right edge, which would cut it off.</summary>
    private sealed class FacesMiddle : Component
    {
        private const float NearEdge = Screen.Width / 8f;

        /// <summary>
        /// The outer node has no offset of its own, so its global position is that of the head. The
        /// side is chosen at the start only, and a mark does not jump across while it plays.
        /// </summary>
        protected override void OnStart() => Node.Scale = new Vector2(Node.GlobalPosition.X > NearEdge ? -1 : 1, 1);
    }
}
