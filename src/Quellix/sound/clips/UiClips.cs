using Quellix.Engine.Audio;

namespace Quellix.Sound;

/// <summary>Short interface sounds: buttons, zoom, count-down, route blips.</summary>
internal static class UiClips
{
    private const int Rate = SynthBuffer.Rate;

    /// <summary>A soft round pop that falls in pitch.</summary>
    public static AudioClip CommonButton(string name)
    {
        var b = new SynthBuffer(0.12);
        double phase = 0;
        b.Render(0, 0.12, t =>
        {
            phase += Shape.Glide(t, 1500, 720, 0.045) / Rate;
            double v = Math.Sin(2 * Math.PI * phase) + 0.25 * Math.Sin(4 * Math.PI * phase);
            return (float)(v * Shape.Hit(t, 0.0015, 0.028));
        });
        return b.ToClip(name, Levels.Ui);
    }

    /// <summary>A short chirp; zooming in rises, zooming out falls. Held buttons repeat it back to back.</summary>
    public static AudioClip Zoom(string name, bool zoomIn)
    {
        const double seconds = 0.13;
        var b = new SynthBuffer(seconds);
        double f0 = zoomIn ? 480 : 900, f1 = zoomIn ? 900 : 480;
        double phase = 0;
        b.Render(0, seconds, t =>
        {
            double f = Shape.Glide(t, f0, f1, 0.11);
            phase += f / Rate;
            double env = Shape.Rise(t, 0, 0.012) * (1 - Shape.Rise(t, 0.07, seconds));
            return (float)((Osc.Triangle(phase) + 0.2 * Math.Sin(2 * Math.PI * 2 * phase)) * env);
        });
        return b.ToClip(name, Levels.Ui * 0.8f);
    }

    /// <summary>A clock tick: a bright ping over a wooden tock.</summary>
    public static AudioClip CountDown(string name)
    {
        var b = new SynthBuffer(0.18);
        var rng = SynthRandom.For(name);
        Drums.Block(b, 0, 0.7f, rng);
        b.Render(0, 0.18, t => (float)(0.8 * Math.Sin(2 * Math.PI * 1046.5 * t) * Shape.Hit(t, 0.001, 0.045)
                                      + 0.25 * Math.Sin(2 * Math.PI * 2093 * t) * Shape.Hit(t, 0.001, 0.02)));
        return b.ToClip(name, Levels.Ui);
    }

    /// <summary>A tiny rising blip for each cell the route grows by.</summary>
    public static AudioClip ExtendLine(string name)
    {
        var b = new SynthBuffer(0.08);
        double phase = 0;
        b.Render(0, 0.08, t =>
        {
            phase += Shape.Glide(t, 1250, 1660, 0.018) / Rate;
            return (float)(Math.Sin(2 * Math.PI * phase) * Shape.Hit(t, 0.002, 0.02));
        });
        return b.ToClip(name, Levels.Ui * 0.85f);
    }
}
