using Quellix;

namespace Quellix.Tests.sets;

/// <summary>A set of the domino family and the turns its run makes, in order.</summary>
public sealed record DominoTrialSet(string Path, params Turn[] Turns)
{
    public override string ToString() => Path;

    public static readonly DominoTrialSet Straight = new("Gimmick/Straight/Domino");
    public static readonly DominoTrialSet CurveL = new("Gimmick/Curve/Domino_curve_L", Turn.Left);
    public static readonly DominoTrialSet CurveR = new("Gimmick/Curve/Domino_curve_R", Turn.Right);
    public static readonly DominoTrialSet CrankLR = new("Gimmick/Crank/Domino_Crank_LR", Turn.Left, Turn.Right);
    public static readonly DominoTrialSet CrankRL = new("Gimmick/Crank/Domino_Crank_RL", Turn.Right, Turn.Left);
    public static readonly DominoTrialSet UturnL = new("Gimmick/Uturn/Domino_Uturn0_L", Turn.Left, Turn.Left);
    public static readonly DominoTrialSet UturnR = new("Gimmick/Uturn/Domino_Uturn0_R", Turn.Right, Turn.Right);

    public static readonly DominoTrialSet[] Turning = [CurveL, CurveR, CrankLR, CrankRL, UturnL, UturnR];

    public const string InterTop = "Gimmick/Inter/Domino_inter_top";
    public const string InterBottom = "Gimmick/Inter/Domino_inter_bottom";

    /// <summary>One pass of the crossing on its own runs straight through its cell.</summary>
    public static readonly DominoTrialSet InterTopPass = new(InterTop);
    public static readonly DominoTrialSet InterBottomPass = new(InterBottom);

    /// <summary>Every template of the family, each as a run from its entry to the cell it leaves into.</summary>
    public static readonly DominoTrialSet[] All = [Straight, .. Turning, InterBottomPass, InterTopPass];
}

/// <summary>
/// Small random displacements of a course, drawn from one seed. Two neighbours each shifted by up to 0.2 meet
/// up to 0.4 off; a set is turned about its first cell, so a two-cell set is turned half as much to keep its
/// far end as near its place as a one-cell set's.
/// </summary>
public sealed class Perturbation
{
    public const float ShiftMax = 0.2f;
    public const float YawMaxDeg = 3f;
    public const float PushMin = 0.2f, PushMax = 0.8f;
    public const float PushSideMax = 0.5f;
    public const float PushYawMaxDeg = 10f;

    private readonly Random _rnd;
    private readonly float _scale;

    /// <param name="scale">Multiplies the shifts, turns and push offsets (not the push strength), to find the margins.</param>
    public Perturbation(int seed, float scale = 1f)
    {
        _rnd = new Random(seed);
        _scale = scale;
    }

    private float Range(float a, float b) => a + (float)_rnd.NextDouble() * (b - a);
    private float Around(float max) => Range(-max, max) * _scale;

    public ChainRig.Jitter Placement(int cells = 1) => new(Around(ShiftMax), Around(ShiftMax), Around(YawMaxDeg / cells));

    public void Kick(ChainRig rig) => rig.Kick(Range(PushMin, PushMax), Around(PushSideMax), Around(PushYawMaxDeg));
}

/// <summary>The courses the family is tried on, laid out as the catalogue book's test mode lays them.</summary>
public static class DominoCourses
{
    public static Direction Apply(Turn t, Direction heading) => t == Turn.Left ? Placement.LeftOf(heading) : Placement.RightOf(heading);

    /// <summary>Walks the run of a set placed at (x, z) heading <paramref name="dir"/>: the cell after it and the heading there.</summary>
    public static (int x, int z, Direction dir) After(DominoTrialSet set, int x, int z, Direction dir)
    {
        if (set.Turns.Length == 0) return Next(x, z, dir);
        foreach (var t in set.Turns)
        {
            dir = Apply(t, dir);
            (x, z, _) = Next(x, z, dir);
        }
        return (x, z, dir);
    }

    private static (int, int, Direction) Next(int x, int z, Direction dir)
    {
        var (dx, dz) = Placement.Step(dir);
        return (x + dx, z + dz, dir);
    }

    /// <summary>A straight domino feeder heading <paramref name="dir"/>, the set, and a straight exit cell where the set leaves.</summary>
    public static ChainRig Through(DominoTrialSet set, Direction dir, Perturbation? p = null)
    {
        var rig = new ChainRig();
        var (fx, fz) = Placement.Step(GridQuad.GetInverseDirection(dir));
        rig.Add(DominoTrialSet.Straight.Path, fx, fz, dir);
        rig.Add(set.Path, 0, 0, dir, p?.Placement(Math.Max(1, set.Turns.Length)) ?? default);
        var (ex, ez, edir) = After(set, 0, 0, dir);
        rig.Add(DominoTrialSet.Straight.Path, ex, ez, edir, p?.Placement() ?? default);
        if (p != null) p.Kick(rig);
        return rig;
    }

    /// <summary>Index of the crossing's second pass in a course made by <see cref="Crossing"/>.</summary>
    public static int SecondPassIndex(int detourCells) => 4 + 2 * detourCells;

    /// <summary>
    /// The crossing course: feeder, first pass heading <paramref name="dir"/>, a U-turn and a curve the same
    /// way round (<paramref name="clockwise"/> turns right, as the book's test does), the second pass over the
    /// same cell turned a quarter, and a straight exit. <paramref name="detourCells"/> straight cells on each
    /// leg of the loop make the second pass come much later.
    /// </summary>
    public static ChainRig Crossing(Direction dir, bool clockwise, int detourCells = 0, bool masterFirst = false, Perturbation? p = null)
    {
        var turn = clockwise ? Turn.Right : Turn.Left;
        var (uturn, curve) = clockwise ? (DominoTrialSet.UturnR, DominoTrialSet.CurveR) : (DominoTrialSet.UturnL, DominoTrialSet.CurveL);
        string first = masterFirst ? DominoTrialSet.InterTop : DominoTrialSet.InterBottom;
        string second = masterFirst ? DominoTrialSet.InterBottom : DominoTrialSet.InterTop;

        var rig = new ChainRig();
        var (fx, fz) = Placement.Step(GridQuad.GetInverseDirection(dir));
        rig.Add(DominoTrialSet.Straight.Path, fx, fz, dir);
        rig.Add(first, 0, 0, dir, p?.Placement() ?? default);
        var (x, z) = Placement.Step(dir);
        var h = dir;
        for (int i = 0; i < detourCells; i++) { rig.Add(DominoTrialSet.Straight.Path, x, z, h); (x, z, h) = Next(x, z, h); }
        rig.Add(uturn.Path, x, z, h);
        (x, z, h) = After(uturn, x, z, h);
        for (int i = 0; i < detourCells; i++) { rig.Add(DominoTrialSet.Straight.Path, x, z, h); (x, z, h) = Next(x, z, h); }
        rig.Add(curve.Path, x, z, h);
        (x, z, h) = After(curve, x, z, h);
        if ((x, z) != (0, 0) || h != Apply(turn, Apply(turn, Apply(turn, dir)))) throw new InvalidOperationException("the loop does not come back over the crossing");
        rig.Add(second, 0, 0, h, p?.Placement() ?? default);
        (x, z, h) = Next(0, 0, h);
        rig.Add(DominoTrialSet.Straight.Path, x, z, h, p?.Placement() ?? default);
        if (p != null) p.Kick(rig);
        return rig;
    }
}

/// <summary>Two passes over one crossing cell, each with its own feeder and exit, set off at chosen moments.</summary>
public static class TwoFeederCrossing
{
    public const int FirstFeeder = 0, FirstExit = 2, SecondFeeder = 3, SecondExit = 5;

    /// <summary>The first pass heading <paramref name="dir"/>, the second crossing it towards the traveller's left or right.</summary>
    public static ChainRig Build(Direction dir, Turn secondTowards, Perturbation? p = null)
    {
        var rig = new ChainRig();
        AddLine(rig, DominoTrialSet.InterBottom, dir, linked: true, p);
        AddLine(rig, DominoTrialSet.InterTop, DominoCourses.Apply(secondTowards, dir), linked: false, p);
        return rig;
    }

    private static void AddLine(ChainRig rig, string pass, Direction dir, bool linked, Perturbation? p)
    {
        var (dx, dz) = Placement.Step(dir);
        rig.Add(DominoTrialSet.Straight.Path, -dx, -dz, dir, default, linked);
        rig.Add(pass, 0, 0, dir, p?.Placement() ?? default);
        rig.Add(DominoTrialSet.Straight.Path, dx, dz, dir, p?.Placement() ?? default);
    }

    /// <summary>Sets the first line off, the second <paramref name="delaySeconds"/> later; true when both exits were reached.</summary>
    public static bool Run(ChainRig rig, float delaySeconds, float timeoutSeconds)
    {
        rig.World.Step(ChainRig.FrameSeconds);
        rig.KickEntry(FirstFeeder);
        rig.RunFor(delaySeconds);
        rig.KickEntry(SecondFeeder);
        rig.RunUntilReached(SecondExit, timeoutSeconds);
        return rig.Entries[FirstExit].ReachedAt != null && rig.Entries[SecondExit].ReachedAt != null;
    }
}

/// <summary>What one run of a course showed.</summary>
public readonly record struct Outcome(bool Reached, double? SetSeconds, int Unstruck, double? SecondPassDelay = null)
{
    /// <summary>Runs a course made by <see cref="DominoCourses.Through"/>: reached the exit cell, every domino of the set struck.</summary>
    public static Outcome OfThrough(ChainRig rig, float timeoutSeconds)
    {
        bool reached = rig.RunUntilLastReached(timeoutSeconds);
        var set = rig.Entries[1];
        return new Outcome(reached, rig.Entries[2].ReachedAt - set.ReachedAt, CountUnstruck(set));
    }

    /// <summary>Runs a crossing course: both passes carried the chain to the exit; the dominoes of both halves struck.</summary>
    public static Outcome OfCrossing(ChainRig rig, int detourCells, float timeoutSeconds)
    {
        bool reached = rig.RunUntilLastReached(timeoutSeconds);
        var first = rig.Entries[1];
        var second = rig.Entries[DominoCourses.SecondPassIndex(detourCells)];
        return new Outcome(reached, rig.Entries[^1].ReachedAt - second.ReachedAt, CountUnstruck(first) + CountUnstruck(second),
            second.ReachedAt - first.ReachedAt);
    }

    private static int CountUnstruck(ChainRig.Entry e) => e.Root.GetComponentsInChildren<Domino>().Count(d => !d.IsCollided);

    public bool Passed => Reached && Unstruck == 0;
}
