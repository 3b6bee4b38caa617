using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets;

/// <summary>Where a template stands on the grid, heading which way.</summary>
public readonly record struct Cell(int X, int Z, DIRECTION Dir)
{
    public Vector3 Centre => Placement.CellCentre(X, Z);
    public Vector3 Heading => DirectionVector(Dir);

    public static Vector3 DirectionVector(DIRECTION d)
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
            "Uturn" => new Cell(at.X + side.dx - f.dx, at.Z + side.dz - f.dz, MyQuad.getInverseDirection(at.Dir)),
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
    public static Cell Lay(ChainRig rig, Cell start, params string[] paths)
    {
        var at = start;
        foreach (var p in paths)
        {
            rig.Add(p, at.X, at.Z, at.Dir);
            at = After(p, at);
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
