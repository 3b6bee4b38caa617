using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets;

/// <summary>
/// The U-turns and crossings whose own part carries the chain, each placed a little off and struck unevenly
/// between a straight domino feeder and a straight exit cell, as the domino family is tried.
/// </summary>
public class TurnAndCrossFamilyTests
{
    private const float Timeout = 30f;
    private const int Seeds = 12;
    private const float SettleSeconds = 1f;
    private static readonly Direction[] Headings = [Direction.Right, Direction.Top, Direction.Left, Direction.Bottom];

    /// <summary>U-turns by set name; both hands are tried.</summary>
    public static readonly string[] Uturns = ["IceUturn", "PencilUturn", "BallSlantUturn", "HammerUturn", "BarFall_Uturn", "ConeUturn", "CompassUturn", "DominoBallUturn", "Seesaw_Uturn", "UturnBallCar", "BalanceUturn", "FanUturn"];

    /// <summary>Crossings by set name; each pass is tried on its own, straight through its cell.</summary>
    public static readonly string[] Crossings = ["TunnelInter", "BarFall", "BuildingInter", "BallInter2", "ClockInter", "CubeBridgeInter", "DominoThroughInter", "FunnelInter", "SeesawInter", "BallWarp_Inter"];

    public static TheoryData<DominoTrialSet> Templates()
    {
        var data = new TheoryData<DominoTrialSet>();
        foreach (var name in Uturns)
        {
            data.Add(new DominoTrialSet($"Gimmick/Uturn/{name}_L", Turn.Left, Turn.Left));
            data.Add(new DominoTrialSet($"Gimmick/Uturn/{name}_R", Turn.Right, Turn.Right));
        }
        foreach (var name in Crossings)
        {
            data.Add(new DominoTrialSet($"Gimmick/Inter/{name}_bottom"));
            data.Add(new DominoTrialSet($"Gimmick/Inter/{name}_top"));
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void The_set_carries_the_chain_when_placed_a_little_off_and_pushed_unevenly(DominoTrialSet set)
    {
        var failed = new List<string>();
        for (int seed = 0; seed < Seeds; seed++)
        {
            var dir = Headings[seed % Headings.Length];
            using var rig = DominoCourses.Through(set, dir, new Perturbation(seed));
            var o = Outcome.OfThrough(rig, Timeout);
            if (!o.Passed) failed.Add($"seed {seed} heading {dir.StoredName()}: reached {o.Reached}, {o.Unstruck} unstruck");
        }
        Assert.Empty(failed);
    }

    public static TheoryData<string, bool, bool, Direction> CrossingLoops()
    {
        var data = new TheoryData<string, bool, bool, Direction>();
        foreach (var name in Crossings)
            foreach (bool masterFirst in new[] { false, true })
                foreach (var dir in Headings)
                    data.Add(name, dir is Direction.Right or Direction.Left, masterFirst, dir);
        return data;
    }

    /// <summary>Whichever pass the chain reaches first, it carries the chain and leaves the other pass standing for its turn.</summary>
    [Theory]
    [MemberData(nameof(CrossingLoops))]
    public void Both_passes_carry_the_chain_whichever_comes_first(string name, bool clockwise, bool masterFirst, Direction dir)
    {
        using var rig = CrossingLoop.Build(name, dir, clockwise, masterFirst);
        var second = rig.Entries[CrossingLoop.SecondPass];
        // Parts resting against a gate settle first.
        rig.RunFor(SettleSeconds);
        var bodies = second.Root.GetComponentsInChildren<Rigidbody>().ToList();
        var before = bodies.Select(b => b.transform.position).ToList();
        rig.KickEntry(0);
        Assert.True(rig.RunUntilReached(CrossingLoop.SecondPass - 1, Timeout));
        // Nothing of the second pass has moved or taken the chain while the first ran and the loop came round.
        Assert.Null(second.ReachedAt);
        for (int i = 0; i < bodies.Count; i++)
        {
            Assert.True(Vector3.Distance(before[i], bodies[i].transform.position) < 0.01f, $"{bodies[i].gameObject.name} moved before its pass");
            Assert.NotEqual(Tags.Live, bodies[i].gameObject.tag);
        }
        Assert.True(rig.RunUntilLastReached(Timeout), $"{name}: the chain did not come out of the second pass");
        Assert.True(rig.Entries[1].ReachedAt < second.ReachedAt);
    }

    /// <summary>
    /// The second line is set off while the first pass's roller is still on its way or lying spent. A course's
    /// shortest loop brings the second pass over eight seconds after the first; these come sooner.
    /// </summary>
    [Theory]
    [MemberData(nameof(CrossingDelays))]
    public void The_second_pass_gets_through_while_the_first_is_still_running(string name, float delaySeconds, Turn secondTowards)
    {
        using var rig = CrossingLoop.TwoLines(name, Direction.Top, secondTowards);
        rig.World.Step(ChainRig.FrameSeconds);
        rig.KickEntry(0);
        rig.RunFor(delaySeconds);
        rig.KickEntry(3);
        Assert.True(rig.RunUntilReached(5, Timeout), "the second line stalled");
        Assert.True(rig.RunUntilReached(2, Timeout), "the first line stalled");
    }

    public static TheoryData<string, float, Turn> CrossingDelays()
    {
        var data = new TheoryData<string, float, Turn>();
        foreach (var name in Crossings)
            foreach (var (delay, towards) in new[] { (4f, Turn.Left), (6f, Turn.Right), (9f, Turn.Left) })
                data.Add(name, delay, towards);
        return data;
    }
}

/// <summary>A crossing's two passes in a loop (feeder, first pass, U-turn, curve, second pass, exit), or fed as two lines.</summary>
public static class CrossingLoop
{
    public const int SecondPass = 4;

    public static ChainRig Build(string name, Direction dir, bool clockwise, bool masterFirst)
    {
        var (uturn, curve) = clockwise ? (DominoTrialSet.UturnR, DominoTrialSet.CurveR) : (DominoTrialSet.UturnL, DominoTrialSet.CurveL);
        string bottom = $"Gimmick/Inter/{name}_bottom", top = $"Gimmick/Inter/{name}_top";
        var rig = new ChainRig();
        var (fx, fz) = Placement.Step(GridQuad.GetInverseDirection(dir));
        rig.Add(DominoTrialSet.Straight.Path, fx, fz, dir);
        rig.Add(masterFirst ? top : bottom, 0, 0, dir);
        var (x, z) = Placement.Step(dir);
        rig.Add(uturn.Path, x, z, dir);
        (x, z, var h) = DominoCourses.After(uturn, x, z, dir);
        rig.Add(curve.Path, x, z, h);
        (x, z, h) = DominoCourses.After(curve, x, z, h);
        if ((x, z) != (0, 0)) throw new InvalidOperationException("the loop does not come back over the crossing");
        rig.Add(masterFirst ? bottom : top, 0, 0, h);
        var (nx, nz) = Placement.Step(h);
        rig.Add(DominoTrialSet.Straight.Path, nx, nz, h);
        return rig;
    }

    /// <summary>Entries 0-2: feeder, first pass, exit heading <paramref name="dir"/>; 3-5 the second line crossing it, not linked to the first.</summary>
    public static ChainRig TwoLines(string name, Direction dir, Turn secondTowards)
    {
        var rig = new ChainRig();
        AddLine(rig, $"Gimmick/Inter/{name}_bottom", dir, linked: true);
        AddLine(rig, $"Gimmick/Inter/{name}_top", DominoCourses.Apply(secondTowards, dir), linked: false);
        return rig;
    }

    private static void AddLine(ChainRig rig, string pass, Direction dir, bool linked)
    {
        var (dx, dz) = Placement.Step(dir);
        rig.Add(DominoTrialSet.Straight.Path, -dx, -dz, dir, default, linked);
        rig.Add(pass, 0, 0, dir);
        rig.Add(DominoTrialSet.Straight.Path, dx, dz, dir);
    }
}
