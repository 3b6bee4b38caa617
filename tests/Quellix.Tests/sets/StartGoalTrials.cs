using Quellix;
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix.Tests.sets;

/// <summary>
/// The disturbed hand-over trials for the ends of a course: a start before a cell of either family, or a goal
/// after a feeder of either family, every neighbour placed a little off and the first push varied, 12 seeds.
/// </summary>
public static class StartGoalTrials
{
    public const int Seeds = 12;
    public const float Timeout = 30f;
    public static readonly string[] Families = ["Gimmick/Straight/Domino", "Gimmick/Straight/BallOnRail_1"];
    private static readonly Direction[] Headings = [Direction.Right, Direction.Top, Direction.Left, Direction.Bottom];

    /// <summary>Runs the start <paramref name="startPath"/> into a displaced cell of each family; the failures, described.</summary>
    public static List<string> StartFailures(string startPath)
    {
        var failed = new List<string>();
        foreach (var next in Families)
            for (int seed = 0; seed < Seeds; seed++)
            {
                var dir = Headings[seed % Headings.Length];
                var p = new Perturbation(seed);
                using var rig = new ChainRig(seed);
                var (dx, dz) = Placement.Step(dir);
                rig.Add(startPath, 0, 0, dir);
                rig.Add(next, dx, dz, dir, p.Placement());
                if (!rig.RunUntilLastReached(Timeout)) failed.Add($"{next} seed {seed} heading {dir.StoredName()}");
            }
        return failed;
    }

    /// <summary>Runs a pushed feeder of each family into the displaced goal <paramref name="goalPath"/>; the failures, described.</summary>
    public static List<string> GoalFailures(string goalPath)
    {
        var failed = new List<string>();
        foreach (var feeder in Families)
            for (int seed = 0; seed < Seeds; seed++)
            {
                var dir = Headings[seed % Headings.Length];
                var p = new Perturbation(seed);
                using var rig = new ChainRig(seed);
                var (dx, dz) = Placement.Step(dir);
                rig.Add(feeder, 0, 0, dir);
                rig.Add(goalPath, dx, dz, dir, p.Placement());
                p.Kick(rig);
                if (!rig.RunUntilLastReached(Timeout)) failed.Add($"{feeder} seed {seed} heading {dir.StoredName()}");
            }
        return failed;
    }

    public static bool Played(ChainRig rig, string clip) => ((NullAudioDevice)rig.World.Audio).Played.Any(p => p.Clip == clip);
    public static GameObject Part(ChainRig.Entry e, string path) => e.Root.transform.Find(path)?.gameObject ?? throw new InvalidOperationException($"no part \"{path}\"");
    public static void Run(ChainRig rig, float seconds) => rig.World.RunFor(seconds, ChainRig.FrameSeconds);
    /// <summary>Whether any object of the tree under <paramref name="root"/> carries the live tag.</summary>
    public static bool AnyLive(GameObject root)
        => root.CompareTag(Tags.Live) || root.transform.children.Any(c => AnyLive(c.gameObject));
}
