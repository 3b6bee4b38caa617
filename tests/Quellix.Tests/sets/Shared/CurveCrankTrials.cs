using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets;

/// <summary>The checks every curve and crank set of the ball-driven kind shares.</summary>
public static class CurveCrankTrials
{
    public const int DisturbedSeeds = 12;
    private const float TimeoutSeconds = 30f;
    private static readonly Direction[] Headings = [Direction.Right, Direction.Top, Direction.Left, Direction.Bottom];

    /// <summary>Both hands of a curve set as the domino family's trials take them.</summary>
    public static DominoTrialSet[] Curve(string name) =>
        [new($"Gimmick/Curve/{name}_L", Turn.Left), new($"Gimmick/Curve/{name}_R", Turn.Right)];

    public static DominoTrialSet[] Crank(string name) =>
        [new($"Gimmick/Crank/{name}_LR", Turn.Left, Turn.Right), new($"Gimmick/Crank/{name}_RL", Turn.Right, Turn.Left)];

    /// <summary>
    /// The disturbed hand-over trials of the domino family: a domino feeder and exit, the set and the exit
    /// placed a little off, the first push uneven, 12 seeds over the four headings. Returns what failed.
    /// </summary>
    public static List<string> DisturbedFailures(DominoTrialSet set)
    {
        // Each seed runs in a world of its own, so the seeds run side by side.
        var failed = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.For(0, DisturbedSeeds, seed =>
        {
            var dir = Headings[seed % Headings.Length];
            using var rig = DominoCourses.Through(set, dir, new Perturbation(seed));
            var o = Outcome.OfThrough(rig, TimeoutSeconds);
            if (!o.Passed) failed.Add($"{set} seed {seed} heading {dir.StoredName()}: reached {o.Reached}, {o.Unstruck} unstruck");
        });
        return failed.Order().ToList();
    }

    /// <summary>
    /// The hand-over judged by what the next set does, not by its first piece being touched: through a domino
    /// feeder, the set and a domino exit cell, the exit's last domino must have toppled. Both the set and the exit
    /// placed as drawn and, for the other seeds, a little off. Returns what failed.
    /// </summary>
    public static List<string> ExitRowNotToppled(DominoTrialSet set, int seeds = 4)
    {
        var failed = new List<string>();
        for (int seed = -1; seed < seeds; seed++)
            foreach (var dir in Headings)
            {
                using var rig = DominoCourses.Through(set, dir, seed < 0 ? null : new Perturbation(seed));
                bool reached = rig.RunUntilLastReached(TimeoutSeconds);
                rig.RunFor(ExitRowSeconds);
                var last = rig.Entries[2].Root.GetComponentsInChildren<Domino>().Last();
                if (!reached || last.transform.up.Y > ToppledUpY)
                    failed.Add($"{set} seed {seed} heading {dir.StoredName()}: exit reached {reached}, its last domino up {last.transform.up}");
            }
        return failed;
    }

    /// <summary>
    /// As <see cref="ExitRowNotToppled"/>, with <paramref name="next"/> laid between the set and the exit cell: the
    /// set must hand over to that set's first piece so that its run goes on, whichever way it turns.
    /// </summary>
    public static List<string> NextRowNotToppled(DominoTrialSet set, DominoTrialSet next, int seeds = 4)
    {
        var failed = new List<string>();
        for (int seed = -1; seed < seeds; seed++)
            foreach (var dir in Headings)
            {
                using var rig = ThroughThen(set, next, dir, seed < 0 ? null : new Perturbation(seed));
                bool reached = rig.RunUntilLastReached(TimeoutSeconds);
                rig.RunFor(ExitRowSeconds);
                var standing = rig.Entries[2].Root.GetComponentsInChildren<Domino>().Count(d => d.transform.up.Y > ToppledUpY);
                var last = rig.Entries[3].Root.GetComponentsInChildren<Domino>().Last();
                if (!reached || last.transform.up.Y > ToppledUpY)
                    failed.Add($"{set} then {next} seed {seed} heading {dir.StoredName()}: exit reached {reached}, {standing} of {next}'s dominoes standing");
            }
        return failed;
    }

    /// <summary>A domino feeder, the set, <paramref name="next"/> where the set leaves, and a domino exit cell after it.</summary>
    private static ChainRig ThroughThen(DominoTrialSet set, DominoTrialSet next, Direction dir, Perturbation? p)
    {
        var rig = new ChainRig();
        var (fx, fz) = Placement.Step(GridQuad.GetInverseDirection(dir));
        rig.Add(DominoTrialSet.Straight.Path, fx, fz, dir);
        rig.Add(set.Path, 0, 0, dir, p?.Placement(Math.Max(1, set.Turns.Length)) ?? default);
        var (nx, nz, ndir) = DominoCourses.After(set, 0, 0, dir);
        rig.Add(next.Path, nx, nz, ndir, p?.Placement(Math.Max(1, next.Turns.Length)) ?? default);
        var (ex, ez, edir) = DominoCourses.After(next, nx, nz, ndir);
        rig.Add(DominoTrialSet.Straight.Path, ex, ez, edir, p?.Placement() ?? default);
        p?.Kick(rig);
        return rig;
    }

    private const float ExitRowSeconds = 4f;
    private const float ToppledUpY = 0.7f;

    /// <summary>A fresh world with one template built and started.</summary>
    public static (ChainRig rig, ChainRig.Entry entry) One(string path, Direction heading = Direction.Right)
    {
        var rig = new ChainRig();
        var e = rig.Add(path, 0, 0, heading);
        rig.World.Step(ChainRig.FrameSeconds);
        return (rig, e);
    }

    public static GameObject Live(World w, string name = "Striker")
    {
        var go = w.CreateObject(name);
        go.tag = Tags.Live;
        return go;
    }

    /// <summary>
    /// Struck by a live object, a toppling piece takes the chain, lies down with its top towards the side the
    /// curve turns to, and reaches past the cell's edge on that side.
    /// </summary>
    public static void AssertToppleTowardsExit(string path, float side, Func<Contraption, GameObject> piece, float height)
    {
        var (rig, e) = One(path, Direction.Bottom);
        using var _ = rig;
        var b = e.Root.GetComponentInChildren<Contraption>()!;
        var p = piece(b);
        var striker = Live(rig.World);
        Assert.True(b.TryStrike(striker));
        Assert.Equal(Tags.Live, p.tag);
        Assert.Equal(Tags.Untagged, striker.tag);
        Assert.Same(p, rig.Camera.LastTarget);
        rig.RunFor(3f);
        var exitSide = e.Root.transform.forward * side;
        Assert.True(System.Numerics.Vector3.Dot(p.transform.up, exitSide) > 0.9f, $"{path}: it lies with its top towards {p.transform.up}");
        float reach = System.Numerics.Vector3.Dot(p.transform.position - e.Root.transform.position, exitSide) + height;
        Assert.True(reach > HandOver.Cell / 2, $"{path}: its top reaches only {reach} across");
    }

    /// <summary>After either feeder, the set's ball leaves low, along the exit heading, at a speed every entry takes.</summary>
    public static void AssertBallLeavesWithinContract(string path)
    {
        foreach (var feeder in new[] { BallCourse.Domino, BallCourse.Rail1 })
        {
            var r = ChainTrial.Around(feeder, [path], BallCourse.Domino, Direction.Top).Run();
            Assert.True(r.Passed, $"{path} after {feeder}: {r}");
        }
    }

    public static Collision Contact(GameObject other) => new(other, System.Numerics.Vector3.Zero, System.Numerics.Vector3.Zero, System.Numerics.Vector3.UnitX);
}
