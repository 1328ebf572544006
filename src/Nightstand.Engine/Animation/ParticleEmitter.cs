/*
 * Keeps a list of live particles that Play and Update fill through Emit, Update moves and thins
 * out, and Draw paints. Play throws the burst at once and starts the steady flow, which Update
 * feeds until Duration has passed. Particles already thrown live on after the flow ends, and
 * IsAlive stays true until the last is gone. Disabling the component clears them all.
 */
using SkiaSharp;

namespace Nightstand.Engine;

/// <summary>Throws small pieces of art from random points of its rectangle; they grow or shrink, drift and fade.</summary>
public sealed class ParticleEmitter : Widget
{
    private const float FadeInShare = 0.15f;
    private const float FadeOutShare = 0.4f;

    [NotCloned] private readonly List<Particle> particles = [];
    [NotCloned] private bool isEmitting;
    private float elapsed;
    /// <summary>
    /// The part of a particle carried over between frames. At a rate of 30 and frames of 0.04
    /// seconds, 1.2 are due: one is thrown and 0.2 waits for the next frame.
    /// </summary>
    private float owed;

    /// <summary>
    /// With no size set, the particles all start from a single point.
    /// </summary>
    public ParticleEmitter() => Size = default;

    public Art? Art { get; set; }

    /// <summary>Particles thrown at the start.</summary>
    public int Burst { get; set; }

    /// <summary>Particles thrown each second after that.</summary>
    public float Rate { get; set; }

    /// <summary>For how long <see cref="Rate"/> applies; may be infinite.</summary>
    public float Duration { get; set; }

    public (float Min, float Max) Life { get; set; } = (0.6f, 1);

    public (float Min, float Max) Speed { get; set; } = (100, 200);

    /// <summary>In degrees anticlockwise from the right.</summary>
    public (float Min, float Max) Direction { get; set; } = (0, 360);

    public (float Min, float Max) ParticleSize { get; set; } = (16, 32);

    /// <summary>In degrees a second.</summary>
    public (float Min, float Max) Spin { get; set; }

    /// <summary>The size at the end of a particle's life, as a multiple of that at its start.</summary>
    public float EndScale { get; set; } = 1;

    public Vector2 Gravity { get; set; }

    /// <summary>How quickly particles slow down, per second.</summary>
    public float Drag { get; set; }

    public bool PlaysWhenShown { get; set; } = true;

    public bool IsAlive => isEmitting || particles.Count > 0;

    protected internal override SKRect PaintBounds
    {
        get
        {
            Rect? bounds = null;
            foreach (var particle in particles)
            {
                // A turning square reaches as far as its diagonal, so the side is multiplied by
                // the root of 2 to cover every angle: 32 becomes about 45.3. The art's overhang is
                // added on both sides.
                var reach = Rect.Centered(particle.Position, new Vector2(SizeOf(particle) * MathF.Sqrt(2) + 2 * (Art?.Overhang ?? 0)));
                bounds = bounds?.Union(reach) ?? reach;
            }
            return bounds?.ToCanvas() ?? SKRect.Empty;
        }
    }

    /// <summary>
    /// Restarts the flow without clearing particles still in the air. With a zero Rate or Duration
    /// only the burst is thrown.
    /// </summary>
    public void Play()
    {
        (elapsed, owed, isEmitting) = (0, 0, Rate > 0 && Duration > 0);
        for (var i = 0; i < Burst; i++)
            Emit();
    }

    /// <summary>Throws no more; those in the air live on unless <paramref name="clear"/> is set.</summary>
    public void Stop(bool clear = false)
    {
        isEmitting = false;
        if (!clear)
            return;
        particles.Clear();
        Invalidate();
    }

    protected internal override void Draw(SKCanvas canvas, DrawState state)
    {
        foreach (var particle in particles)
        {
            // Opacity rises over the first 15% of life and falls over the last 40%: progress 0.075
            // and progress 0.8 both give 0.5, and from 0.15 to 0.6 it is full.
            var alpha = Math.Min(1, Math.Min(particle.Progress / FadeInShare, (1 - particle.Progress) / FadeOutShare));
            var size = SizeOf(particle);
            canvas.Save();
            // Positions count upwards and angles anticlockwise, while the canvas does the reverse,
            // so both are negated. Moving before turning makes each piece spin about its own
            // centre.
            canvas.Translate(particle.Position.X, -particle.Position.Y);
            canvas.RotateDegrees(-particle.Spin * particle.Age);
            var faded = new DrawState(state.Tint.WithAlpha(state.Tint.A * alpha), IsScaling: true);
            Art?.Draw(canvas, SKRect.Create(-size / 2, -size / 2, size, size), faded);
            canvas.Restore();
        }
    }

    protected override void OnEnable()
    {
        if (PlaysWhenShown)
            Play();
    }

    protected override void OnDisable() => Stop(clear: true);

    protected override void Update()
    {
        if (!IsAlive)
            return;
        var seconds = Clock.DeltaTime;
        foreach (var particle in particles)
        {
            particle.Age += seconds;
            // The exponential makes the slowing from drag independent of the frame rate, as two
            // half steps multiply to the same factor as one whole step. Without drag the factor is
            // 1.
            particle.Velocity = particle.Velocity * MathF.Exp(-Drag * seconds) + Gravity * seconds;
            particle.Position += particle.Velocity * seconds;
        }
        // Spent particles go before new ones are thrown, so Draw never meets a progress past 1
        // from this step, and new particles begin at age zero.
        particles.RemoveAll(static particle => particle.Progress >= 1);
        if (isEmitting)
        {
            for (owed += Rate * seconds; owed >= 1; owed--)
                Emit();
            elapsed += seconds;
            isEmitting = elapsed < Duration;
        }
        // Also reached in the frame that removes the last particle, so that its image is cleared
        // from the screen.
        Invalidate();
    }

    private static float Roll((float Min, float Max) range) => Dice.Range(range.Min, range.Max);

    /// <summary>
    /// Size changes evenly over life: a particle of 32 with an EndScale of 0.5 measures 24 halfway
    /// through.
    /// </summary>
    private float SizeOf(Particle particle) => particle.Size * float.Lerp(1, EndScale, particle.Progress);

    private void Emit()
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Roll(Direction)));
        particles.Add(new Particle(Roll(Life), Roll(ParticleSize), Roll(Spin))
        {
            Position = LocalRect.Min + Size * new Vector2(Dice.Range(0f, 1), Dice.Range(0f, 1)),
            Velocity = new Vector2(cos, sin) * Roll(Speed),
        });
    }

    private sealed record Particle(float Life, float Size, float Spin)
    {
        public Vector2 Position { get; set; }

        public Vector2 Velocity { get; set; }

        public float Age { get; set; }

        public float Progress => Age / Life;
    }
}
