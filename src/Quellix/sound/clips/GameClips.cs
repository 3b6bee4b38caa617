using Quellix.Engine.Audio;

namespace Quellix.Sound;

/// <summary>Sounds of the course itself: dominoes, building, removal, goal and unlock.</summary>
internal static class GameClips
{
    private const int Rate = SynthBuffer.Rate;
    private const double DominoRunSeconds = 1.6;
    private const int DominoRunClicks = 16;

    /// <summary>One wooden domino click: a short noise snap over two damped body modes.</summary>
    public static void DominoClick(SynthBuffer b, double start, double pitch, float vel, SynthRandom rng)
    {
        var svf = new Svf();
        b.Render(start, 0.07, t =>
        {
            svf.Run(rng.Noise(), 3100 * pitch, 0.6, Rate);
            double v = 0.7 * svf.Band * Shape.Hit(t, 0.0004, 0.004)
                     + 0.9 * Math.Sin(2 * Math.PI * 1900 * pitch * t) * Shape.Hit(t, 0.0004, 0.009)
                     + 0.5 * Math.Sin(2 * Math.PI * 720 * pitch * t) * Shape.Hit(t, 0.0008, 0.016);
            return (float)(v * vel);
        });
    }

    public static AudioClip Domino(string name)
    {
        var b = new SynthBuffer(0.09);
        DominoClick(b, 0, 1, 1f, SynthRandom.For(name));
        return b.ToClip(name, Levels.Effect);
    }

    /// <summary>A run of clicks of slightly uneven spacing, pitch and force, wrapped so it loops.</summary>
    public static AudioClip DominoRun(string name)
    {
        var b = new SynthBuffer(DominoRunSeconds, loops: true);
        var rng = SynthRandom.For(name);
        double gap = DominoRunSeconds / DominoRunClicks;
        for (int i = 0; i < DominoRunClicks; i++)
        {
            double at = i * gap + rng.Range(-0.15f, 0.15f) * gap;
            DominoClick(b, at, rng.Range(0.88f, 1.12f), rng.Range(0.65f, 1f), rng);
        }
        return b.ToClip(name, Levels.Effect);
    }

    /// <summary>Tinkering while the course is built: a wooden ratchet, soft hammer taps and a marimba figure.</summary>
    public static AudioClip CreateSet(string name)
        => new Tune(150, bars: 1)
            .Chords("C")
            .Drum(Drums.Block, "Xoxo xoxo Xoxo xoxx", 0.35f)
            .Drum(Hammer, "x... .... x... ..x.", 0.6f)
            .Melody(Instruments.Marimba, "C5:.5 E5 G5 A5 G5 E5 D5 G4", 0.35f)
            .Render(name, Levels.Effect);

    private static void Hammer(SynthBuffer b, double start, float vel, SynthRandom rng)
        => Drums.Thump(b, start, vel, rng, 260, 150, 0.03, 0.05, 0.2);

    /// <summary>A pop followed by a falling whoosh: a set blown away.</summary>
    public static AudioClip BlowAway(string name)
    {
        const double seconds = 0.5;
        var b = new SynthBuffer(seconds);
        var rng = SynthRandom.For(name);
        double phase = 0;
        var svf = new Svf();
        b.Render(0, seconds, t =>
        {
            phase += Shape.Glide(t, 760, 170, 0.07) / Rate;
            double pop = Math.Sin(2 * Math.PI * phase) * Shape.Hit(t, 0.001, 0.045);
            svf.Run(rng.Noise(), Shape.Glide(t, 3200, 380, 0.4), 0.8, Rate);
            double whoosh = svf.Band * Shape.Rise(t, 0.01, 0.09) * (1 - Shape.Rise(t, 0.12, seconds));
            return (float)(pop + 0.8 * whoosh);
        });
        return b.ToClip(name, Levels.Effect);
    }

    /// <summary>The goal jingle: a rising run into a ringing major chord over a cymbal.</summary>
    public static AudioClip GoalLogo(string name)
        => new Tune(180, bars: 2)
            .Chords("C C")
            .Melody(Instruments.ToyPiano, "C5:.5 E5 G5 C6:1 G5:.5 C6:1 | C6+E6+G6:4", 0.6f)
            .Melody(Instruments.Bell, "C6:.5 E6 G6 C7:1 G6:.5 C7:1 | E7:4", 0.18f)
            .Bass(Instruments.Bass, "R - - - - - - -", 0.5, 3, 0.5f)
            .Drum(Drums.Snare, ".... .... .... oxxX", 0.25f, toBeat: 4)
            .Drum(Drums.Crash, "x", 0.3f, step: 4, fromBeat: 4, toBeat: 5)
            .Drum(Drums.Kick, "x", 0.7f, step: 4, fromBeat: 4, toBeat: 5)
            .Render(name, Levels.Jingle, loop: false, tailSeconds: 1.4);

    /// <summary>The unlock fanfare: a brass call with a timpani roll and a bell sparkle on the last chord.</summary>
    public static AudioClip VideoReward(string name)
        => new Tune(132, bars: 2)
            .Chords("C C")
            .Melody(Instruments.Brass, "G4:.3333 C5:.3333 E5:.3334 G5:1 E5:.5 G5:.5 C6:1 | C5+E5+G5+C6:4", 0.5f)
            .Melody(Instruments.Brass, "-:4 | C3:4", 0.5f)
            .Drum(Drums.Tom, "oooo oooo oooo xxxX", 0.35f, toBeat: 4)
            .Drum(Drums.Crash, "x", 0.35f, step: 4, fromBeat: 4, toBeat: 5)
            .Melody(Instruments.Bell, "-:4 | C6:.25 E6 G6 C7 E7 G7 C7 G6 E6:2", 0.2f)
            .Render(name, Levels.Jingle, loop: false, tailSeconds: 1.2);
}
