// Synthesises every Ogg file in this folder. Run it from here, with oggenc on the path: dotnet run _recipe.cs
#:property PublishAot=false

using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using static System.Math;
using static Voices;

// Computes music and sound effects sample by sample and pipes them as raw PCM to an encoder. A
// Song turns chord names and note text into timed notes through Pitch and adds them to its own
// looping Tape; the shorter sounds drive a Tape directly. A voice is a function of the time since
// its note began, and Tape.Add sums its samples into two channels. Filters and reverb rewrite in
// place what has been recorded up to that call, so the order of a chain matters and Save comes
// last. The random draws come from the one seeded Voices.Dice, so adding or reordering sounds can
// change those made after them.
Music();
InterfaceSounds();
StorySounds();

static void Music()
{
    // The chord count sets the length: 16 bars of 4 beats at 68 a minute make about 56.5 seconds.
    // A melody needs no bar for each chord, but its text must not end in "|", since the empty bar
    // after it would have 0 beats and Melody would throw.
    new Song(tempo: 68, beatsPerBar: 4, "Fmaj7 Am7 Bbmaj7 C Dm7 Am7 Gm7 C Bbmaj7 C Am7 Dm7 Gm7 C Fmaj7 C")
        .Melody(ElectricPiano, 0.5, """
            A4 C5 E5:2 | D5 C5 A4:2 | F4 A4 D5:1.5 C5:.5 | G4:4 | A4 C5 F5:2 | E5 D5 C5:2 | Bb4 D5 A4:1.5 G4:.5 | G4:3 - |
            D5:1.5 F5:.5 A5:2 | G5:1.5 E5:.5 C5:2 | E5 G5 E5 C5 | D5:3 A4 | Bb4 D5 F5:1.5 D5:.5 | E5:1.5 D5:.5 C5 G4 | A4:4 | -:2 G4:2
            """)
        .Figure(ElectricPiano, 0.2, "C3", "0 2 3 4 5 4 3 2", hold: 3, pan: -0.3)
        .Figure(Bass, 0.3, "E2", "0")
        .Figure(Strings, 0.04, "E3", "123", pan: 0.3)
        .Save("101-nightstand", reverb: 0.35);

    const string Waltz = """
        D5 G5 B5 | A5:2 F#5 | G5:1.5 F#5:.5 E5 | D5:3 | E5 G5 C6 | B5:2 G5 | A5:1.5 G5:.5 E5 | F#5:2 - |
        D5 G5 B5 | A5:2 D6 | B5:1.5 A5:.5 G5 | E5:3 | C5 E5 A5 | F#5:1.5 E5:.5 F#5 | G5:3 | -:2 B4 |
        E5:2 G5 | F#5:2 D5 | E5:.5 F#5:.5 G5 E5 | D5:2 B4 | C5:2 E5 | D5 G5 B5 | A5:1.5 G5:.5 E5 | A5:3 |
        C6:2 G5 | A5:2 F#5 | B5 F#5 D5 | G5:2 E5 | C5 E5 A5 | F#5:1.5 G5:.5 A5 | G5:3 | -:3
        """;
    new Song(tempo: 126, beatsPerBar: 3, "G D Em Bm C G Am D G D Em C Am D7 G G Em Bm C G Am G A7 D C D Bm Em Am D7 G D7")
        .Melody(Flute, 0.26, Waltz)
        .Figure(Guitar, 0.2, "E3", "- 123 123", hold: 0.9, pan: -0.35)
        .Figure(Bass, 0.4, "E2", "0 - -", hold: 2.2)
        .Figure(MusicBox, 0.05, "E4", "- - - 3 4 5", hold: 3, pan: 0.5)
        .Save("102-harbour-waltz", reverb: 0.25);

    new Song(tempo: 72, beatsPerBar: 4, "D A Bm7 Gmaj7 Em7 D G A Gmaj7 A F#m7 Bm7 Em7 A D A")
        .Melody(Piano, 0.55, """
            -:.5 A4:.5 D5:.5 E5:.5 F#5:2 | E5:1.5 C#5:.5 A4:2 | -:.5 B4:.5 D5:.5 F#5:.5 A5:1.5 F#5:.5 | F#5:3 D5 |
            G5:1.5 F#5:.5 E5 B4 | F#5:1.5 E5:.5 D5 A4 | B4 D5 G5 F#5 | E5:3 A5 | B5:2 A5:.5 G5:.5 F#5 | E5:1.5 F#5:.5 A5:2 |
            C#6:1.5 B5:.5 A5 E5 | F#5:3 D5 | G5:1.5 F#5:.5 E5 D5 | C#5:1.5 D5:.5 E5:2 | D5:4 | -:4
            """)
        .Figure(Piano, 0.22, "G2", "0 2 3 4 5 4 3 2", hold: 3, pan: -0.25)
        .Figure(Strings, 0.06, "F3", "012", pan: 0.3)
        .Save("103-what-the-light-keeps", reverb: 0.4);

    // The swung pairs are written .67 and .33, which add up to a beat closely enough for the check
    // in Melody. The brush's 12 steps divide the 4 beats into the same thirds.
    new Song(tempo: 92, beatsPerBar: 4, "Dm Dm Gm7 A7 Dm Bbmaj7 Gm7 A7 Gm7 C7 Fmaj7 Bbmaj7 Gm7 A7 Dm A7")
        .Melody(Vibraphone, 0.4, """
            - A4:.67 D5:.33 F5 E5 | D5:.67 C#5:.33 D5:2 - | - Bb4:.67 D5:.33 G5 F5 | E5:3 - | - A4:.67 D5:.33 F5 G#5 | A5:3 F5 |
            G5:.67 F5:.33 D5 Bb4 D5 | C#5:3 - | Bb5:1.67 A5:.33 G5 D5 | E5:1.67 G5:.33 Bb5:2 | A5:1.67 G5:.33 F5 C5 | D5:1.67 F5:.33 A5:2 |
            G5 F5:.67 D5:.33 Bb4:2 | A4 C#5 E5 G5 | F5:.67 E5:.33 D5:3 | -:4
            """)
        .Figure(Bass, 0.5, "E2", "0 1 2 1", hold: 0.8)
        .Figure(ElectricPiano, 0.1, "F3", "- 123 - 123", hold: 0.35, pan: -0.4)
        .Figure(Brush, 0.05, "C4", "0 - - 0 - 0 0 - - 0 - 0", pan: 0.4)
        .Save("104-dead-letters", reverb: 0.3);

    const string Jig = """
        D5:2 F#5 A5:2 F#5 | G5:2 B5 A5 G5 E5 | F#5:2 D5 A4 D5 F#5 | E5:3 A4:3 | D5:2 F#5 A5:2 F#5 | G5 A5 B5 D6:2 B5 |
        A5 G5 F#5 E5 F#5 E5 | D5:5 - | B5:2 F#5 B5 A5 F#5 | G5:2 D5 G5 A5 B5 | A5:2 F#5 D5 E5 F#5 | E5:3 A5:3 |
        B5:2 F#5 B5 C#6 D6 | B5:2 G5 D5 G5 B5 | A5 G5 E5 C#5 D5 E5 | D5:5 -
        """;
    // The space at the end keeps the last D and the first D apart when the string is joined to
    // itself below.
    const string JigChords = "D Em D A D G A D Bm G D A Bm G A D ";
    // Beats are quavers here, so a bar lasts 6 * 60 / 300 = 1.2 seconds. The 16-bar tune is played
    // twice: by the flute alone, then from bar 16, at 19.2 seconds, by the two other instruments
    // over the same chords.
    new Song(tempo: 300, beatsPerBar: 6, JigChords + JigChords)
        .Melody(Flute, 0.26, Jig)
        .Melody(Squeezebox, 0.24, Jig, fromBar: 16, transpose: -12)
        .Melody(MusicBox, 0.08, Jig, fromBar: 16)
        .Figure(Guitar, 0.16, "E3", "012 - 12 123 - 12", hold: 1.5, pan: -0.4)
        .Figure(Bass, 0.36, "E2", "0 2", hold: 0.8)
        .Figure(Drum, 0.16, "C2", "0 - - 0 - 0")
        .Save("105-fair-wind", reverb: 0.22);

    new Song(tempo: 112, beatsPerBar: 4, "C Am F G C Am G C F C Dm G F Am G C")
        .Melody(Guitar, 0.6, """
            E5:.5 G5:.5 G5:.5 A5:.5 G5 E5 | C5:.5 D5:.5 E5:.5 C5:.5 A4 - | C5:.5 C5:.5 A4:.5 C5:.5 D5:.5 C5:.5 A5 | G5 D5 G4 - |
            E5:.5 G5:.5 G5:.5 A5:.5 C6 G5 | A5:.5 G5:.5 E5:.5 D5:.5 E5 - | D5:.5 E5:.5 G5:.5 E5:.5 D5 G4 | C5 C6:.5 -:.5 C5 - |
            A5:1.5 G5:.5 A5 C6 | G5:1.5 E5:.5 G5:2 | D5:.5 E5:.5 D5:.5 C5:.5 A4 D5 | G5:.5 -:.5 G5:.5 -:.5 G4 - |
            A5:1.5 G5:.5 A5 C6 | E6:.5 D6:.5 C6:.5 A5:.5 E5:2 | G5:.5 A5:.5 G5:.5 E5:.5 D5:.5 E5:.5 D5 | C5:2 -:2
            """)
        .Figure(Marimba, 0.13, "E3", "- 123 - 123 - 123 - 123", pan: 0.35)
        .Figure(Bass, 0.4, "E2", "0 2 0 2", hold: 0.55)
        .Figure(Woodblock, 0.06, "C5", "- - 0 - - - 0 2", pan: -0.5)
        .Save("106-last-orders", reverb: 0.18);

    new Song(tempo: 76, beatsPerBar: 4, "Am Am Fmaj7 Fmaj7 Dm Dm E E Am Fmaj7 Dm E")
        .Melody(Piano, 0.4, """
            -:2 E5:2 | C5 B4 A4:2 | -:2 E5:2 | F5 E5 C5:2 | -:2 D5:2 | F5 A5 F5:2 |
            G#5:3 F5 | E5:4 | C6:3 B5 | A5:4 | F5:2 D5:2 | B4:4
            """)
        .Figure(Strings, 0.12, "D3", "012")
        .Figure(Bass, 0.26, "D2", "0 0 0 0 0 0 0 0", hold: 0.7)
        .Figure(Drum, 0.2, "A1", "0 - - 0 - - - -")
        .Save("107-weather-coming", reverb: 0.45);
}

static void InterfaceSounds()
{
    // The tape is shorter than the note's default hold of 0.5 seconds, so the note is cut at the
    // tape's end and the fade in Save keeps that from clicking.
    new Tape(0.14).Run(Marimba, "A5", 0).Save("1-tap", loudness: 0.04);
    new Tape(0.5).Run(Marimba, "E5 B5", 0.07).Save("2-decide", loudness: 0.05);
    new Tape(0.7).Run(ElectricPiano, "A4 E5", 0.05).Reverb(0.15).Save("3-dialog", loudness: 0.035);
    new Tape(0.8).Run(MusicBox, "E5 A5 C#6", 0.06).Reverb(0.15).Save("5-favourite", loudness: 0.045);
    new Tape(2.2).Run(Vibraphone, "D5 F#5 A5 D6 F#6", 0.09, hold: 1.2).Reverb(0.3).Save("7-trophy", loudness: 0.06);
    new Tape(1.4).Run(MusicBox, "G5 B5 D6 G6", 0.07, hold: 0.8).Reverb(0.25).Save("9-reward", loudness: 0.05);
    // The frequency is itself multiplied by t, so the pitch heard climbs twice as fast as the
    // factor suggests: 520 + 5200 * t, which is 1040 Hz after 0.1 seconds.
    new Tape(0.2).Add((t, _, _) => Sin(Tau * (520 + 2600 * t) * t) * Exp(-28 * t) * Min(1, t * 300), 0, 0.2).Save("10-message", 0.05);
}

static void StorySounds()
{
    new Tape(4).Run(Squeezebox, "A2 E3 C#3", 0.02, hold: 1.9).LowPass(700).Reverb(0.5).Save("201-horn");
    // The two swells repeat every 6 and every 4 seconds. Both divide 12, so the level at the end
    // of the loop meets the level at its start; another length must keep to a common multiple.
    new Tape(12, loops: true).Noise(t => 0.2 + Pow(Sin(PI * t / 6), 4) + 0.3 * Pow(Sin(PI * t / 4), 2)).LowPass(800)
        .Save("202-waves", 0.035);
    // The level is drawn anew for each sample: about 0.003 * 44100 = 132 loud ticks a second in
    // each channel, over a steady hiss.
    new Tape(6, loops: true).Noise(_ => Dice.NextDouble() < 0.003 ? 9 : 0.5).LowPass(3200).Save("203-rain", 0.025);
    // The product of sines stays between -1 and 1, so the rumble's factor stays between 0.4 and
    // 2.4 and does not drop to silence before the decay takes it there.
    new Tape(5).Noise(t => Min(1, t * 25) * Exp(-0.8 * t) * (1.4 + Sin(11 * t) * Sin(4.3 * t))).LowPass(170)
        .Reverb(0.4).Save("204-thunder");
    new Tape(1.8).Run(Bell, "E6 G#6 E6 G#6", 0.09).Reverb(0.15).Save("205-door-bell", 0.04);
    new Tape(0.8).Noise(t => Pow(Sin(PI * t / 0.4), 2) * (Dice.NextDouble() < 0.01 ? 6 : 0.6)).LowPass(5000).Save("206-paper", 0.025);
    // The noise is added before the filter, so the thump and the click are both dulled by it.
    new Tape(0.5).Run(Drum, "D2", 0).Noise(t => Exp(-60 * t)).LowPass(2200).Reverb(0.1).Save("207-stamp");
    new Tape(6).Run(Bell, "G3 G3 G3", 1.3).Reverb(0.35).Save("208-clock", 0.05);
    new Tape(2.6).Run(MusicBox, "D5 E5 A5 B5 D6 E6 A6 B6 D7", 0.07, hold: 1).Reverb(0.6).Save("209-shimmer", 0.045);
    new Tape(1).Run(Woodblock, "F3 F3 E3", 0.22).Reverb(0.12).Save("210-knock");
    // The rest keeps its slot, so the strokes fall at 0, 0.28, 0.84 and 1.12 seconds, in two
    // pairs.
    new Tape(2).Run(Drum, "C2 A1 - C2 A1", 0.28).LowPass(300).Save("211-heartbeat");
    new Tape(1.1).Run(Squeezebox, "D3 - D3", 0.25, hold: 0.3).LowPass(500).Save("212-phone", 0.045);
    // No pitch is passed, because Miaow has its own. It is silent from 0.75 seconds on, which
    // leaves the rest of the tape to the echoes.
    new Tape(1).Add(Miaow, 0, 0.75).Reverb(0.1).Save("301-miaow");
    new Tape(4.6).Run(Hum, "D4 G4 B4 A4 - F#4 G4", 0.48, hold: 0.52).Reverb(0.25).Save("302-humming");
}

/// <summary>The sample of a note at <paramref name="t"/> seconds after it starts, when held for <paramref name="hold"/> seconds.</summary>
delegate double Voice(double t, double hertz, double hold);

/// <summary>The instruments: each is a few sine partials under an envelope.</summary>
static class Voices
{
    /// <summary>
    /// The fixed seed gives the same sequence on each run. Touch, Brush, Noise and some of the
    /// noise levels share it, so the number of draws one sound makes shifts the values the next one
    /// gets.
    /// </summary>
    public static readonly Random Dice = new(7);

    /// <summary>
    /// Higher partials start weaker and die sooner: the first decays at 1.25 a second, the eighth
    /// at 5.1. The slow cosine makes each waver at its own rate.
    /// </summary>
    public static double Piano(double t, double hertz, double hold) =>
        Partials(t, hertz, 8, k => Pow(k, -1.7) * Exp(-t * (0.7 + 0.55 * k)) * (1 + 0.15 * Cos(t * k * 2.1))) * Gate(t, 0.004, hold, 0.35);

    /// <summary>
    /// One sine bends the phase of another at the same pitch. The bend fades with Exp(-3 * t), so
    /// the note starts bright and mellows to a plain sine.
    /// </summary>
    public static double ElectricPiano(double t, double hertz, double hold) =>
        Sin(Tau * hertz * t + 1.1 * Exp(-3 * t) * Sin(Tau * hertz * t)) * Exp(-1.2 * t) * Gate(t, 0.005, hold, 0.35);

    /// <summary>
    /// The sine of k weights the partials unevenly, as plucking a string at one point does: the
    /// ninth, near a multiple of PI, almost vanishes.
    /// </summary>
    public static double Guitar(double t, double hertz, double hold) =>
        Partials(t, hertz, 9, k => Sin(k * 0.7) * Pow(k, -1.3) * Exp(-t * (2 + 1.6 * k))) * Gate(t, 0.003, hold, 0.15);

    public static double Bass(double t, double hertz, double hold) =>
        Partials(t, hertz, 5, k => Pow(k, -1.4) * Exp(-t * 1.1 * k)) * Gate(t, 0.01, hold, 0.12);

    /// <summary>
    /// Only the partials get the bent time; the envelope keeps the true one. Ending the hold at
    /// 0.88 of the note lets repeated notes be told apart.
    /// </summary>
    public static double Flute(double t, double hertz, double hold) =>
        Partials(Vibrato(t, 0.004), hertz, 4, k => Pow(k, -2.6)) * Exp(-0.3 * t) * Gate(t, 0.05, hold * 0.88, 0.1);

    /// <summary>
    /// The second set of partials is 0.5% sharp, so the two beat against each other, about 2.2
    /// times a second at A4.
    /// </summary>
    public static double Squeezebox(double t, double hertz, double hold) =>
        (Partials(t, hertz, 7, k => 0.5 / k) + Partials(t, hertz * 1.005, 5, k => 0.3 / k)) * Gate(t, 0.04, hold * 0.88, 0.09);

    /// <summary>
    /// The slow attack and the release, which runs 0.6 seconds past the hold, blend one chord into
    /// the next.
    /// </summary>
    public static double Strings(double t, double hertz, double hold) =>
        (Partials(t, hertz * 0.998, 5, k => Pow(k, -1.6)) + Partials(Vibrato(t, 0.003), hertz * 1.002, 4, k => 0.6 * Pow(k, -1.6)))
        * Gate(t, 0.8, hold - 0.2, 0.8);

    /// <summary>
    /// The added time offset shrinks as the note goes on, which slows the phase at first: the pitch
    /// starts 0.002 * 18 = 3.6% flat and slides up to the note.
    /// </summary>
    public static double Hum(double t, double hertz, double hold) =>
        Partials(Vibrato(t, 0.012) + 0.002 * Exp(-18 * t), hertz, 5, k => Pow(k, -2.2)) * Gate(t, 0.1, hold * 0.85, 0.3);

    public static double Vibraphone(double t, double hertz, double hold) =>
        (Ring(t, hertz, 1.1) + 0.2 * Ring(t, hertz * 4, 7)) * (1 + 0.2 * Sin(Tau * 4.5 * t)) * Gate(t, 0.003, hold, 0.5);

    public static double Marimba(double t, double hertz, double hold) =>
        (Ring(t, hertz, 14) + 0.2 * Ring(t, hertz * 4, 60)) * Gate(t, 0.002, hold, 0.3);

    public static double MusicBox(double t, double hertz, double hold) =>
        (Ring(t, hertz, 4) + 0.2 * Ring(t, hertz * 2, 7) + 0.06 * Ring(t, hertz * 5.4, 25)) * Gate(t, 0.002, hold, 0.5);

    /// <summary>
    /// The release of 1 second is the longest of the voices, and Tape.LongestRelease has to cover
    /// it.
    /// </summary>
    public static double Bell(double t, double hertz, double hold) =>
        (Ring(t, hertz, 2) + 0.6 * Ring(t, hertz * 2, 2.5) + 0.4 * Ring(t, hertz * 2.4, 3) + 0.2 * Ring(t, hertz * 4.1, 6))
        * Gate(t, 0.002, hold, 1);

    public static double Woodblock(double t, double hertz, double hold) =>
        (Ring(t, hertz, 45) + 0.6 * Ring(t, hertz * 2.7, 80)) * Gate(t, 0.001, hold, 0.1);

    /// <summary>
    /// The time offset grows quickly to 0.03 seconds, so the pitch starts at 1 + 0.03 * 35 = 2.05
    /// times the note and drops to it.
    /// </summary>
    public static double Drum(double t, double hertz, double hold) =>
        Sin(Tau * hertz * (t + 0.03 * (1 - Exp(-35 * t)))) * Exp(-13 * t) * Gate(t, 0.003, hold, 0.2);

    public static double Brush(double t, double _, double hold) => (Dice.NextDouble() - 0.5) * Exp(-30 * t) * Gate(t, 0.01, hold, 0.1);

    public static double Miaow(double t, double _, double hold)
    {
        // The pitch arches while a resonance slides down from "ee" to "ow".
        const double Hertz = 560;
        // The slope of this bent time is 1 + 0.3 * Sin(PI * t / hold), so the pitch rises from 560
        // Hz to 728 halfway and returns by the end.
        var arched = t + 0.3 * hold / PI * (1 - Cos(PI * t / hold));
        // The partials nearest this frequency are the loudest: the fifth (2800 Hz) at the start,
        // the third (1680 Hz) after half a second, when it has come down to 1500.
        var resonance = 2700 - 2400 * t;
        return Partials(arched, Hertz, 8, k => 0.3 / k + Exp(-Pow((k * Hertz - resonance) / 600, 2)))
            * Gate(t, 0.14, hold * 0.6, hold * 0.4);
    }

    private static double Partials(double t, double hertz, int count, Func<int, double> level)
    {
        var sum = 0.0;
        for (var k = 1; k <= count; k++)
        {
            sum += level(k) * Sin(Tau * hertz * k * t);
        }

        return sum;
    }

    private static double Ring(double t, double hertz, double decay) => Sin(Tau * hertz * t) * Exp(-decay * t);

    /// <summary>
    /// Returns a bent time, not a pitch. Dividing by Tau * 5 cancels the factor that the slope of
    /// the sine brings, so depth is the share by which the pitch swings: 0.004 is 0.4% either way,
    /// five times a second, reached over the first half second.
    /// </summary>
    private static double Vibrato(double t, double depth) => t + depth * Min(1, t * 2) * Sin(Tau * 5 * t) / (Tau * 5);

    /// <summary>
    /// Rises in a straight line over the attack, stays at 1 until hold, then falls as a square:
    /// halfway through the release it is 0.25. It is exactly 0 from hold + release on, which lets
    /// Tape.Add stop there without a click.
    /// </summary>
    private static double Gate(double t, double attack, double hold, double release) =>
        Min(1, t / attack) * Pow(Clamp(1 - (t - hold) / release, 0, 1), 2);
}

/// <summary>Note and chord names as MIDI numbers.</summary>
static class Pitch
{
    /// <summary>
    /// Semitones above the root, upwards. Each list has six tones, so the digits 0 to 5 work in a
    /// figure over any chord; a quality without an entry here throws when the chord is looked up.
    /// </summary>
    private static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [0, 4, 7, 12, 16, 19],
        ["m"] = [0, 3, 7, 12, 15, 19],
        ["7"] = [0, 4, 7, 10, 16, 19],
        ["m7"] = [0, 3, 7, 10, 15, 19],
        ["maj7"] = [0, 4, 7, 11, 16, 19],
    };

    /// <summary>
    /// A4 is note 69 and 440 Hz, and 12 notes double the frequency.
    /// </summary>
    public static double Hertz(int note) => 440 * Pow(2, (note - 69) / 12.0);

    /// <summary>
    /// The last character is the octave, a single digit. C4 is 0 + 12 * 5 = 60, and Bb4 is 10 + 60
    /// = 70.
    /// </summary>
    public static int Note(string name) => Split(name).Semitone + 12 * (name[^1] - '0' + 1);

    /// <summary>The chord's tones, upwards from its first root at or above <paramref name="lowest"/>.</summary>
    public static int[] Chord(string name, int lowest)
    {
        var (semitone, quality) = Split(name);
        // Adding 12 before the remainder keeps it from going negative. For C above E2, which is
        // 40: 0 - 4 + 12 = 8, so the root is 48.
        var root = lowest + (semitone - lowest % 12 + 12) % 12;
        return [.. Qualities[quality].Select(step => root + step)];
    }

    private static (int Semitone, string Suffix) Split(string name)
    {
        var accidental = name switch { [_, '#', ..] => 1, [_, 'b', ..] => -1, _ => 0 };
        // A letter's place in the string is its semitone, the spaces standing for the black keys:
        // D is 2, E 4, F 5. The suffix starts after any accidental, so "Bbmaj7" gives 10 and
        // "maj7".
        return ("C D EF G A B".IndexOf(name[0]) + accidental, name[(1 + Abs(accidental))..]);
    }
}

/// <summary>A looping piece over one chord a bar.</summary>
sealed class Song(double tempo, int beatsPerBar, string progression)
{
    private readonly string[] chords = Words(progression);
    private readonly double barSeconds = beatsPerBar * 60 / tempo;
    /// <summary>
    /// Works the length out again from the parameters, because a field initializer cannot read the
    /// other fields of the instance.
    /// </summary>
    private readonly Tape tape = new(Words(progression).Length * beatsPerBar * 60 / tempo, loops: true);

    /// <summary>Plays bars of "note:beats", where "-" is a rest and the length defaults to one beat.</summary>
    public Song Melody(Voice voice, double gain, string bars, int fromBar = 0, int transpose = 0)
    {
        foreach (var (index, bar) in bars.Split('|').Index())
        {
            var beat = 0.0;
            foreach (var note in Words(bar).Select(word => word.Split(':')))
            {
                // The invariant culture reads ".5" alike on machines whose decimal sign is a
                // comma.
                var beats = note.Length > 1 ? double.Parse(note[1], CultureInfo.InvariantCulture) : 1;
                if (note[0] != "-")
                {
                    var start = (fromBar + index + beat / beatsPerBar) * barSeconds;
                    tape.Add(voice, start, beats * 60 / tempo, Pitch.Hertz(Pitch.Note(note[0]) + transpose), Touch(gain), 0.1);
                }

                // Rests advance the beat too, so the notes after them fall in place and the sum
                // below covers the whole bar.
                beat += beats;
            }

            // Catches a miscounted bar, which would otherwise overlap the next one or leave a gap.
            // The tolerance allows for rounded thirds and sums of fractions.
            if (Abs(beat - beatsPerBar) > 0.01)
            {
                throw new FormatException($"The bar \"{bar.Trim()}\" has {beat} beats.");
            }
        }

        return this;
    }

    /// <summary>Repeats a figure in every bar: equal steps, each the indexes of the chord tones to strum, held for so many steps.</summary>
    public Song Figure(Voice voice, double gain, string lowest, string figure, double hold = 1, double pan = 0)
    {
        const double StrumSeconds = 0.012;
        var steps = Words(figure);
        var stepSeconds = barSeconds / steps.Length;
        foreach (var (bar, chord) in chords.Index())
        {
            var tones = Pitch.Chord(chord, Pitch.Note(lowest));
            // Numbered before the rests are dropped, so that a step keeps its place in the bar.
            foreach (var (step, indexes) in steps.Index().Where(step => step.Item != "-"))
            {
                // Nothing is held into the next chord.
                var seconds = Min(hold, steps.Length - step) * stepSeconds;
                foreach (var (order, digit) in indexes.Index())
                {
                    // The tones of one step enter 12 milliseconds apart in the order of their
                    // digits, so the third of "123" starts 24 milliseconds late.
                    var start = bar * barSeconds + step * stepSeconds + order * StrumSeconds;
                    tape.Add(voice, start, seconds, Pitch.Hertz(tones[digit - '0']), Touch(gain), pan);
                }
            }
        }

        return this;
    }

    /// <summary>
    /// To be called once for a song: the reverb is written into the tape, and a second call would
    /// add it again.
    /// </summary>
    public void Save(string name, double reverb) => tape.Reverb(reverb).Save(name, loudness: 0.07);

    /// <summary>
    /// Varies each note's gain between 0.85 and 1.15 of what was asked, so that repeats do not
    /// sound mechanical.
    /// </summary>
    private static double Touch(double gain) => gain * (0.85 + 0.3 * Dice.NextDouble());

    /// <summary>
    /// Splits at line breaks as well, since the melodies run over several lines, and drops the
    /// empty pieces around the bar lines.
    /// </summary>
    private static string[] Words(string text) => text.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
}

/// <summary>A stereo recording. On a loop, whatever rings past the end comes round to the start, so there is no seam.</summary>
sealed class Tape(double seconds, bool loops = false)
{
    private const int Rate = 44100;
    /// <summary>
    /// How long Add goes on after the hold. A voice with a longer release would be cut off audibly.
    /// </summary>
    private const double LongestRelease = 1;
    private const double Ceiling = 0.6;
    private readonly double[][] channels = [new double[(int)(seconds * Rate)], new double[(int)(seconds * Rate)]];

    private int Length => channels[0].Length;

    /// <summary>
    /// Mixes a note into what is already there; start must not be negative. A pan of -0.3 gives the
    /// left channel 1.3 times the sample and the right 0.7, and 0 gives both the same.
    /// </summary>
    public Tape Add(Voice voice, double start, double hold, double hertz = 0, double gain = 1, double pan = 0)
    {
        var first = (int)(start * Rate);
        for (var i = 0; i < (hold + LongestRelease) * Rate && (loops || first + i < Length); i++)
        {
            var sample = gain * voice((double)i / Rate, hertz, hold);
            channels[0][(first + i) % Length] += sample * (1 - pan);
            channels[1][(first + i) % Length] += sample * (1 + pan);
        }

        return this;
    }

    public Tape Run(Voice voice, string notes, double gap, double hold = 0.5)
    {
        // Only single spaces part the notes here, and a rest still counts towards the index that
        // sets the start times.
        foreach (var (index, note) in notes.Split(' ').Index().Where(note => note.Item != "-"))
        {
            Add(voice, index * gap, hold, Pitch.Hertz(Pitch.Note(note)));
        }

        return this;
    }

    public Tape Noise(Func<double, double> level)
    {
        // Each channel draws its own noise, so the two ears differ and the sound is wide.
        foreach (var channel in channels)
        {
            for (var i = 0; i < Length; i++)
            {
                channel[i] += (2 * Dice.NextDouble() - 1) * level((double)i / Rate);
            }
        }

        return this;
    }

    public Tape LowPass(double hertz) => Filter(_ =>
    {
        // The share of the way to the new sample that the filter moves at each step: about 0.095
        // at 700 Hz. A lower cutoff moves less and dulls more.
        var share = 1 - Exp(-Tau * hertz / Rate);
        double first = 0, second = 0;
        // Two such filters in a row in one expression: first is updated before second follows it,
        // for a steeper cut than one gives.
        return sample => second += share * ((first += share * (sample - first)) - second);
    });

    /// <summary>Damped echoes of unrelated lengths, a little different in each ear.</summary>
    public Tape Reverb(double amount) => Filter(side =>
    {
        int[] lengths = [1433, 1601, 1867, 2053, 2251, 2399, 2797, 3169];
        // The delays run from about 32 to 72 milliseconds, and are 37 samples longer on side 1.
        var echoes = lengths.Select(length => new double[length + 37 * side]).ToArray();
        var damped = new double[echoes.Length];
        var position = 0;
        return sample =>
        {
            var wet = 0.0;
            for (var e = 0; e < echoes.Length; e++)
            {
                // The slot holds what was written one full delay ago, so it has to be read before
                // it is overwritten below.
                ref var slot = ref echoes[e][position % echoes[e].Length];
                // Moves only part of the way to the echo, so high notes fade faster than low ones
                // with each round.
                damped[e] += 0.45 * (slot - damped[e]);
                // Alternating signs keep the echoes from piling up into one lump.
                wet += e % 2 == 0 ? damped[e] : -damped[e];
                // The feedback must stay below 1, or the echoes would grow instead of dying out.
                slot = sample + 0.8 * damped[e];
            }

            position++;
            return sample + amount * wet / 4;
        };
    });

    /// <summary>Levels the recording to a root mean square of <paramref name="loudness"/>, peaks allowing, and encodes it.</summary>
    public void Save(string name, double loudness = 0.06)
    {
        var all = channels.SelectMany(channel => channel);
        // The smaller gain wins. With a loudness of 0.07, a root mean square of 0.2 and a peak of
        // 2, it is 0.3 and not 0.35, so that the peak lands on the ceiling.
        var gain = Min(loudness / Sqrt(all.Average(sample => sample * sample)), Ceiling / all.Max(Abs));
        var samples = new short[2 * Length];
        for (var i = 0; i < samples.Length; i++)
        {
            // Fades over the last fifth, so a tape that ends mid-sound does not click. A loop must
            // not fade, as that would make the seam audible.
            var fadeOut = loops ? 1 : Min(1, 5.0 * (samples.Length - i) / samples.Length);
            // Even samples are left and odd ones right. The ceiling keeps the product well within
            // the range of a short.
            samples[i] = (short)(channels[i % 2][i / 2] * gain * fadeOut * short.MaxValue);
        }

        // Raw input has no header, and no format is given, so the samples must match what oggenc
        // assumes: 44100 Hz, 16 bits, stereo. The fixed serial replaces a random one, so that
        // equal input can give equal files.
        var command = new ProcessStartInfo("oggenc", $"--quiet --raw --quality 2 --serial 1 --output {name}.ogg -");
        command.RedirectStandardInput = true;
        using var encoder = Process.Start(command)!;
        // Goes to the stream beneath the text writer, which would encode characters and not pass
        // bytes through.
        encoder.StandardInput.BaseStream.Write(MemoryMarshal.AsBytes(samples.AsSpan()));
        // Tells the encoder that the input is over; without it, it would wait for more and
        // WaitForExit would not return.
        encoder.StandardInput.Close();
        encoder.WaitForExit();
        if (encoder.ExitCode != 0)
        {
            throw new IOException($"oggenc could not write {name}.ogg.");
        }
    }

    /// <summary>
    /// Calls create once for each channel, so the two keep separate state, and replaces the samples
    /// in order of time, since a filter's output depends on those before.
    /// </summary>
    private Tape Filter(Func<int, Func<double, double>> create)
    {
        foreach (var (side, channel) in channels.Index())
        {
            var filter = create(side);
            if (loops)
            {
                // A first lap leaves the filter as it will be when the loop comes round.
                Array.ForEach(channel, sample => filter(sample));
            }

            for (var i = 0; i < Length; i++)
            {
                channel[i] = filter(channel[i]);
            }
        }

        return this;
    }
}
