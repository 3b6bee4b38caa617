using System.Globalization;

namespace Quellix;

/// <summary>
/// A headless run driven as the window drives one: frames of the window's length, each running as many game steps
/// as the pace makes due, and held (paused) frames at chosen moments of the run.
/// </summary>
/// <param name="Scale">game seconds per real second (<see cref="PlayPace"/>)</param>
/// <param name="HoldAt">game seconds after play at which the run is held, ascending</param>
/// <param name="HoldFrames">window frames each hold lasts</param>
public sealed record RunPacing(float Scale, IReadOnlyList<double> HoldAt, int HoldFrames)
{
    /// <summary>The window's frame in these runs: 60 a second.</summary>
    public const double FrameSeconds = 1.0 / 60;
    public const int DefaultHoldFrames = 120;

    /// <summary>The pacing the flags ask for, or null when they ask for none.</summary>
    public static RunPacing? Parse(Options options)
    {
        if (!options.Has("--hold-at") && !options.Has("--pace") && !options.Has("--hold-frames")) return null;
        float scale = options.Get("--pace") switch { "slow" => PlayPace.Slow, "fast" => PlayPace.Fast, _ => PlayPace.Normal };
        var holds = new List<double>();
        if (options.Get("--hold-at") is { } list)
            foreach (var part in list.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                if (!double.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out var t) || !double.IsFinite(t) || t < 0 || t > SimulateCommand.MaxTimeout)
                    throw new UsageException($"--hold-at takes game seconds from 0 to {SimulateCommand.MaxTimeout}, not \"{part}\"");
                holds.Add(t);
            }
        if (holds.Count > SimulateCommand.MaxHolds) throw new UsageException($"--hold-at takes at most {SimulateCommand.MaxHolds} moments");
        holds.Sort();
        return new RunPacing(scale, holds, options.GetInt("--hold-frames", DefaultHoldFrames));
    }
}
