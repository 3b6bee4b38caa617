using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets;

/// <summary>Where a template stands on the grid, heading which way.</summary>
public readonly record struct Cell(int X, int Z, Direction Dir)
{
    public Vector3 Centre => Placement.CellCentre(X, Z);
    public Vector3 Heading => DirectionVector(Dir);

    public static Vector3 DirectionVector(Direction d)
    {
        var (dx, dz) = Placement.Step(d);
        return new Vector3(dx, 0, dz);
    }
}

/// <summary>
/// Lays templates of any kind end to end as a drawn route would: each template's exit cell and heading follow
/// from its kind and handedness (a left turn leaves through the traveller's left, a U-turn's second cell lies
/// to the left for "_L", a crank's for "_LR", and the mirrored forms to the right).
/// </summary>
public static class BallCourse
{
    public const string Domino = "Gimmick/Straight/Domino";
    public const string Rail1 = "Gimmick/Straight/BallOnRail_1";
    public const string Rail2 = "Gimmick/Straight/BallOnRail_2";

    /// <summary>The cell after a template at <paramref name="at"/>, and the heading there.</summary>
    public static Cell After(string path, Cell at)
    {
        var f = Placement.Step(at.Dir);
        var left = Placement.Step(Placement.LeftOf(at.Dir));
        var right = Placement.Step(Placement.RightOf(at.Dir));
        string kind = path.Split('/')[1];
        bool mirrored = path.EndsWith("_R", StringComparison.Ordinal) || path.EndsWith("_RL", StringComparison.Ordinal);
        var side = mirrored ? right : left;
        return kind switch
        {
            "Curve" => new Cell(at.X + side.dx, at.Z + side.dz, mirrored ? Placement.RightOf(at.Dir) : Placement.LeftOf(at.Dir)),
            "Crank" => new Cell(at.X + side.dx + f.dx, at.Z + side.dz + f.dz, at.Dir),
            "Uturn" => new Cell(at.X + side.dx - f.dx, at.Z + side.dz - f.dz, GridQuad.GetInverseDirection(at.Dir)),
            _ => new Cell(at.X + f.dx, at.Z + f.dz, at.Dir),
        };
    }

    /// <summary>
    /// The line on which a leaving ball is measured: this far before the exit edge, since the next set's first
    /// object stands less than a ball's width beyond it.
    /// </summary>
    public const float ExitLead = 1f;

    /// <summary>The world point where the template's exit line crosses the edge, less <see cref="ExitLead"/>.</summary>
    public static Vector3 ExitLine(string path, Cell at)
    {
        var next = After(path, at);
        return next.Centre - next.Heading * (HandOver.Cell / 2 + ExitLead);
    }

    /// <summary>Adds the templates in order from <paramref name="start"/>; returns the cell after the last.</summary>
    public static Cell Lay(ChainRig rig, Cell start, params string[] paths) => Lay(rig, start, linkFirst: true, paths);

    /// <summary>As <see cref="Lay(ChainRig,Cell,string[])"/>; unless <paramref name="linkFirst"/>, the templates make a chain of their own.</summary>
    public static Cell Lay(ChainRig rig, Cell start, bool linkFirst, params string[] paths)
    {
        var at = start;
        for (int i = 0; i < paths.Length; i++)
        {
            rig.Add(paths[i], at.X, at.Z, at.Dir, default, linked: linkFirst || i > 0);
            at = After(paths[i], at);
        }
        return at;
    }

    /// <summary>A straight ball run of <paramref name="length"/> cells as the catalogue lists it.</summary>
    public static string[] RailRun(int length) => [Rail1, .. Enumerable.Repeat(Rail2, length - 1)];
}

/// <summary>What a set's last object was doing when it crossed the set's exit edge.</summary>
public readonly record struct ExitCrossing(double Time, float Speed, float HeadingErrorDeg, float Height, float Lateral);

/// <summary>Watches one object until it crosses an edge line, moving along a heading.</summary>
public sealed class ExitWatch
{
    private readonly GameObject _target;
    private readonly Vector3 _edge, _heading;
    private float _last = float.NegativeInfinity;

    public ExitWatch(GameObject target, Vector3 edgePoint, Vector3 heading)
    {
        _target = target;
        _edge = edgePoint;
        _heading = heading;
    }

    public ExitCrossing? Crossing { get; private set; }

    /// <summary>Call once a frame after the step.</summary>
    public void Observe(World world)
    {
        if (Crossing != null || _target.isDestroyed) return;
        var p = _target.transform.position;
        float along = Vector3.Dot(p - _edge, _heading);
        if (_last < 0 && along >= 0)
        {
            var v = _target.GetComponent<Rigidbody>()?.velocity ?? Vector3.Zero;
            var flat = new Vector3(v.X, 0, v.Z);
            float err = flat.LengthSquared() > 1e-8f ? MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(flat), _heading), -1, 1)) * MathUtil.Rad2Deg : 180f;
            var side = Vector3.Cross(Vector3.UnitY, _heading);
            Crossing = new ExitCrossing(world.time.time, v.Length(), err, p.Y, Vector3.Dot(p - _edge, side));
        }
        _last = along;
    }
}

/// <summary>One chain run: a row of templates, the set under test among them, and how the run went.</summary>
public sealed record ChainTrial(string[] Paths, int SetFirst, int SetLast, Direction Heading)
{
    /// <summary>Game seconds allowed: enough for the slowest ball set and a domino cell on either side.</summary>
    public float TimeoutSeconds => 30f + 5f * Paths.Length;

    /// <summary>Feeder, the set's templates, exit: the set at grid (0, 0), the feeder one cell before it.</summary>
    public static ChainTrial Around(string feeder, string[] set, string exit, Direction heading)
        => new([feeder, .. set, exit], 1, set.Length, heading);

    public TrialResult Run(int seed = 1, ChainJitter? jitter = null)
    {
        using var rig = new ChainRig(seed);
        var f = Placement.Step(Heading);
        var at = new Cell(-f.dx, -f.dz, Heading);
        var cells = new List<Cell>();
        foreach (var p in Paths)
        {
            cells.Add(at);
            rig.Add(p, at.X, at.Z, at.Dir);
            at = BallCourse.After(p, at);
        }
        var random = new Random(seed);
        var e = rig.Entries;
        if (jitter != null) rig.Scatter(jitter, random, [.. e.Skip(SetFirst).Take(SetLast - SetFirst + 1)], [.. e.Skip(SetLast + 1)]);
        var ball = rig.Entries.Take(SetLast + 1).Skip(SetFirst).Last(e => e.Set.LastObject != null).Set.LastObject!;
        var exitCell = BallCourse.After(Paths[SetLast], cells[SetLast]);
        var watch = new ExitWatch(ball, BallCourse.ExitLine(Paths[SetLast], cells[SetLast]), exitCell.Heading);
        if (jitter != null) rig.Kick(jitter, random); else rig.Kick();
        bool reached = rig.RunUntil(() => { watch.Observe(rig.World); return rig.Entries[^1].ReachedAt != null; }, TimeoutSeconds);
        return new TrialResult(reached, watch.Crossing, rig.Entries.Select(e => e.ReachedAt).ToArray(), rig.World.ErrorCount);
    }
}

public sealed record TrialResult(bool Reached, ExitCrossing? Exit, double?[] ReachedAt, int Errors)
{
    /// <summary>The hand-over contract: the ball left low, along the exit direction, at a speed every entry takes.</summary>
    public bool ExitWithinContract => Exit is { } x
        && x.Speed is >= HandOver.BallExitSpeedMin and <= HandOver.BallExitSpeedMax
        && x.HeadingErrorDeg < ExitHeadingToleranceDeg && x.Height < ExitHeightMax && MathF.Abs(x.Lateral) < ExitLateralMax;

    public const float ExitHeadingToleranceDeg = 10f;
    /// <summary>A ball rolling on the floor has its centre at its radius; a little above allows for a hop.</summary>
    public const float ExitHeightMax = 0.7f;
    /// <summary>The receivers passed strikers up to 1 off their centre line.</summary>
    public const float ExitLateralMax = 1f;

    /// <summary>A crossing run is judged by both passes and the clear centre, not by one exit.</summary>
    public bool Crossing { get; init; }
    public bool CentreClear { get; init; } = true;

    public bool Passed => Reached && (Crossing || ExitWithinContract) && Errors == 0;

    public override string ToString()
        => $"reached {Reached}, exit {Exit?.ToString() ?? "none"}, times [{string.Join(", ", ReachedAt.Select(t => t?.ToString("F2") ?? "-"))}], errors {Errors}";
}

/// <summary>Runs over a crossing cell, which the chain passes twice.</summary>
public static class CrossingTrial
{
    public const string Bottom = "Gimmick/Inter/BallInter_bottom";
    public const string Top = "Gimmick/Inter/BallInter_top";
    /// <summary>Half the side of the square both passes cross; the first pass must leave nothing in it.</summary>
    public const float CentralHalf = 1.2f;

    /// <summary>
    /// The course the book's test mode lays around a crossing: feeder, the first pass, a U-turn and a curve back
    /// into the cell, the second pass turned 90 degrees, and an exit.
    /// </summary>
    public static string[] BookCourse(string feeder, string exit, bool clockwise) =>
    [
        feeder, Bottom,
        "Gimmick/Uturn/BallOnRailUturn" + (clockwise ? "_R" : "_L"),
        "Gimmick/Curve/BallOnRailCurve" + (clockwise ? "_R" : "_L"),
        Top, exit,
    ];

    public static TrialResult RunBook(string feeder, string exit, bool clockwise, int seed = 1, ChainJitter? jitter = null)
    {
        using var rig = new ChainRig(seed);
        BallCourse.Lay(rig, new Cell(-1, 0, Direction.Right), BookCourse(feeder, exit, clockwise));
        var random = new Random(seed);
        if (jitter != null) rig.Scatter(jitter, random);
        if (jitter != null) rig.Kick(jitter, random); else rig.Kick();
        bool reached = rig.RunUntil(() => rig.Entries[^1].ReachedAt != null, 80f);
        rig.RunFor(HandOver.SpentBallFreezeSeconds + 1f);
        return Result(rig, reached, [rig.Entries[1], rig.Entries[4]]);
    }

    /// <summary>
    /// Two chains over one crossing cell: the pass named first is set going at once, the other
    /// <paramref name="delaySeconds"/> later, each from its own feeder into its own exit.
    /// </summary>
    public static TrialResult RunTwoPasses(string feeder, string exit, bool bottomFirst, float delaySeconds, int seed = 1, ChainJitter? jitter = null,
        string bottom = Bottom, string top = Top)
    {
        using var rig = new ChainRig(seed);
        string[] across = [feeder, bottom, exit], along = [feeder, top, exit];
        var acrossStart = new Cell(-1, 0, Direction.Right);
        var alongStart = new Cell(0, -1, Direction.Top);
        if (bottomFirst) { BallCourse.Lay(rig, acrossStart, across); BallCourse.Lay(rig, alongStart, linkFirst: false, along); }
        else { BallCourse.Lay(rig, alongStart, along); BallCourse.Lay(rig, acrossStart, linkFirst: false, across); }
        var random = new Random(seed);
        if (jitter != null) rig.Scatter(jitter, random);
        if (jitter != null) rig.Kick(jitter, random); else rig.Kick();
        rig.RunFor(delaySeconds);
        rig.KickEntry(3);
        bool reached = rig.RunUntil(() => rig.Entries[2].ReachedAt != null && rig.Entries[5].ReachedAt != null, 40f);
        rig.RunFor(HandOver.SpentBallFreezeSeconds + 1f);
        return Result(rig, reached, [rig.Entries[1], rig.Entries[4]]);
    }

    private static TrialResult Result(ChainRig rig, bool reached, ChainRig.Entry[] passes)
    {
        // Each pass must have carried the chain, and left nothing of its own in the square the other crosses.
        bool clear = passes.All(p => p.ReachedAt != null) && passes.All(p => NothingInCentre(p));
        return new TrialResult(reached && clear, null, rig.Entries.Select(e => e.ReachedAt).ToArray(), rig.World.ErrorCount) { Crossing = true, CentreClear = clear };
    }

    /// <summary>True when no moving part of the pass (its ball, its bar) has any corner inside the central square.</summary>
    public static bool NothingInCentre(ChainRig.Entry pass)
    {
        var centre = pass.Root.transform.position;
        foreach (var rb in pass.Root.GetComponentsInChildren<Rigidbody>(includeInactive: true))
        {
            var box = rb.GetComponent<BoxCollider>();
            var half = box != null ? box.size / 2 : new Vector3(HandOver.BallRadius);
            foreach (var sx in new[] { -1f, 1f })
            foreach (var sz in new[] { -1f, 1f })
            {
                var p = rb.transform.TransformPoint(new Vector3(sx * half.X, 0, sz * half.Z)) - centre;
                if (MathF.Abs(p.X) < CentralHalf && MathF.Abs(p.Z) < CentralHalf) return false;
            }
        }
        return true;
    }
}
