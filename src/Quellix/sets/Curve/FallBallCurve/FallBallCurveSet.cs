using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Physics;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "FallBallCurve": the ball sits on two bright rails that run down and round the turn, the gap between them
/// widening all the way. Struck, the stopper drops away and the ball rolls on the rails, sinking deeper between
/// them as they part, until at the end of the turn the gap is wider than the ball and it drops through to the
/// floor and rolls out of the side of the cell the turn leads to.
/// </summary>
public sealed class FallBallCurveSet : SetBuilder
{
    public override SetKind Kind => SetKind.Curve;
    public override string Name => "FallBallCurve";

    public const float RodRadius = 0.08f;
    /// <summary>The ball falls through once the rails' centres stand this far from the centre line.</summary>
    public const float FallThroughHalfGap = HandOver.BallRadius + RodRadius;

    /// <summary>The rails' centre line, drawn for the left turn: a short straight, the quarter turn, a short leg out.</summary>
    public const float StartX = -3.85f, TurnStartX = -2.6f, TurnRadius = 2.6f, EndZ = 4.1f;
    public const int TurnSegments = 16, StraightSegments = 3;
    /// <summary>Rail centre height at the start and at the end.</summary>
    public const float TopY = 1.1f, EndY = 0.75f;
    /// <summary>
    /// Half the distance between the rails' centres: at the start, at the end of the turn (just short of letting
    /// the ball through) and at the end of the leg (wide enough that it has fallen).
    /// </summary>
    public const float StartHalfGap = 0.3f, TurnEndHalfGap = 0.56f, EndHalfGap = 0.74f;

    public const float BallStartX = -3.5f;
    public const float StopperThickness = 0.1f, StopperHeight = 0.3f, StopperGap = 0.02f;
    public const float PostRadius = 0.05f, EndCapRadius = 0.09f;
    public const float FootprintThickness = 0.01f, FootprintMargin = 0.25f;
    /// <summary>Where along the rails (fraction of their length) they stand on posts.</summary>
    public static readonly float[] PostPlaces = [0.03f, 0.3f, 0.55f, 0.97f];
    /// <summary>Low curbs on the floor under the leg keep the fallen ball running straight out.</summary>
    public const float CurbStartZ = 2.0f, CurbEndZ = 4.5f, CurbHeight = 0.35f, CurbThickness = 0.2f;

    /// <summary>Smooth, so the ball slides more than it spins on the thin rails and leaves at a speed the next set takes.</summary>
    public static readonly PhysicsMaterial RodMaterial = new(0.05f, 0f, CombineMode.Minimum, CombineMode.Maximum);

    /// <summary>The rails' centre line (rail-centre heights) and the half gap at each point, drawn for the left turn.</summary>
    public static (List<Vector3> line, List<float> halfGap) Rails()
    {
        var line = new List<Vector3>();
        for (int i = 0; i <= StraightSegments; i++) line.Add(new Vector3(MathUtil.Lerp(StartX, TurnStartX, (float)i / StraightSegments), 0, 0));
        line = RailParts.Join(line, RailParts.Arc(TurnStartX, TurnRadius, TurnRadius, -90, 0, TurnSegments, 0, 0));
        int turnEnd = line.Count - 1;
        var leg = new List<Vector3>();
        for (int i = 0; i <= StraightSegments; i++) leg.Add(new Vector3(0, 0, MathUtil.Lerp(TurnRadius, EndZ, (float)i / StraightSegments)));
        line = RailParts.Join(line, leg);

        var along = new float[line.Count];
        for (int i = 1; i < line.Count; i++) along[i] = along[i - 1] + Vector3.Distance(line[i - 1], line[i]);
        var gaps = new List<float>(line.Count);
        for (int i = 0; i < line.Count; i++)
        {
            float s = along[i] / along[^1];
            line[i] = line[i] with { Y = MathUtil.Lerp(TopY, EndY, s) };
            gaps.Add(i <= turnEnd
                ? MathUtil.Lerp(StartHalfGap, TurnEndHalfGap, along[i] / along[turnEnd])
                : MathUtil.Lerp(TurnEndHalfGap, EndHalfGap, (along[i] - along[turnEnd]) / (along[^1] - along[turnEnd])));
        }
        return (line, gaps);
    }

    /// <summary>Height of a ball's centre above the rails' centres when it rests on both at this half gap.</summary>
    public static float RestHeight(float halfGap) => MathF.Sqrt(MathF.Max(0, FallThroughHalfGap * FallThroughHalfGap - halfGap * halfGap));

    protected internal override void Build(SetBuild set)
    {
        var w = set.World;
        var (post, behaviour) = BallParts.Post<FallBallCurve>(w, set.Root);
        var track = Blocks.Empty(w, set.Root, "Rail", Vector3.Zero);
        var (line, gaps) = Rails();
        var left = new List<Vector3>();
        var right = new List<Vector3>();
        var unit = RailParts.Offset(line, 1f);
        for (int i = 0; i < line.Count; i++)
        {
            var across = unit[i] - line[i];
            left.Add(line[i] + across * gaps[i]);
            right.Add(line[i] - across * gaps[i]);
        }
        Rail(set, track, "RodL", left);
        Rail(set, track, "RodR", right);
        Footprint(set, track, line, gaps);
        Curbs(set, track);

        var (l0, g0) = (line[0], gaps[0]);
        float t = (BallStartX - StartX) / (TurnStartX - StartX);
        float railY = MathUtil.Lerp(l0.Y, line[StraightSegments].Y, t);
        float gap = MathUtil.Lerp(g0, gaps[StraightSegments], t);
        var held = new Vector3(BallStartX, railY + RestHeight(gap), 0);
        var ball = BallParts.Ball(w, set.Root, "Ball", held, HandOver.BallMass, held: true);
        ball.AddComponent<ImpactSoundObject>().ImpactClip = Sounds.Get("se_thud");
        var stopper = Blocks.Box(w, track, "Stopper", new Vector3(held.X + HandOver.BallRadius + StopperGap + StopperThickness / 2, railY + RodRadius + StopperHeight / 2, 0),
            new Vector3(StopperThickness, StopperHeight, 2 * (gap + RodRadius)), Palette.Yellow, Motion.Static);
        set.Configure(behaviour, new FallBallCurve.Settings(stopper, ball, Sounds.Get("se_roll")));
        set.Entry = post;
        set.Exit = ball;
    }

    /// <summary>One rail: metal rods end to end (each a capsule, so the ball rolls over the joins), on posts, capped at both ends.</summary>
    private static void Rail(SetBuild set, GameObject parent, string name, List<Vector3> points)
    {
        var w = set.World;
        var rail = set.Mirror(points);
        for (int i = 0; i + 1 < rail.Count; i++)
        {
            var rod = Rod(w, parent, $"{name}{i}", rail[i], rail[i + 1], RodRadius, Palette.Red);
            var capsule = rod.AddComponent<CapsuleCollider>();
            capsule.radius = RodRadius;
            capsule.height = Vector3.Distance(rail[i], rail[i + 1]) + 2 * RodRadius;
            capsule.material = RodMaterial;
        }
        foreach (int i in new[] { 0, rail.Count - 1 })
            Toy.Ball(w, parent, $"{name}Cap{i}", rail[i], EndCapRadius, Palette.White, MaterialLook.Metal);
        foreach (float f in PostPlaces)
        {
            var top = rail[(int)MathF.Round(f * (rail.Count - 1))] - new Vector3(0, RodRadius, 0);
            Toy.Rod(w, parent, $"{name}Post{f}", new Vector3(top.X, top.Y / 2, top.Z), PostRadius, top.Y, Palette.Metal, MaterialLook.Metal);
        }
    }

    /// <summary>
    /// A thin board on the floor under the rails with a dark band between their lines, so the widening gap reads
    /// from above. Look only, and under the floor run it lies below the fallen ball.
    /// </summary>
    private static void Footprint(SetBuild set, GameObject parent, List<Vector3> line, List<float> gaps)
    {
        var w = set.World;
        var floor = set.Mirror(line.Select(p => p with { Y = 0 }));
        for (int i = 0; i + 1 < floor.Count; i++)
        {
            Vector3 a = floor[i], b = floor[i + 1], d = b - a;
            float yaw = MathF.Atan2(-d.Z, d.X) * MathUtil.Rad2Deg, length = d.Length() + RailParts.SegmentOverlap;
            float gap = (gaps[i] + gaps[i + 1]) / 2;
            Toy.Block(w, parent, $"Base{i}", (a + b) / 2 + new Vector3(0, FootprintThickness / 2, 0),
                new Vector3(length, FootprintThickness, 2 * (gap + FootprintMargin)), RailParts.BoardColor, yawDeg: yaw);
            Toy.Block(w, parent, $"Gap{i}", (a + b) / 2 + new Vector3(0, FootprintThickness * 1.5f, 0),
                new Vector3(length, FootprintThickness, 2 * (gap - RodRadius)), Palette.Ink, yawDeg: yaw);
        }
    }

    private static void Curbs(SetBuild set, GameObject parent)
    {
        float length = CurbEndZ - CurbStartZ, mid = (CurbEndZ + CurbStartZ) / 2;
        foreach (var (side, label) in new[] { (1f, "L"), (-1f, "R") })
            Blocks.Box(set.World, parent, "Curb" + label, set.Mirror(new Vector3(side * HandOver.RailWallCentreZ, CurbHeight / 2, mid)),
                new Vector3(CurbThickness, CurbHeight, length), RailParts.WallColor, Motion.Static, material: Blocks.RailWallMaterial);
    }

    /// <summary>A rod drawn from one point to another.</summary>
    private static GameObject Rod(World w, GameObject parent, string name, Vector3 from, Vector3 to, float radius, ColorRgba color)
    {
        var d = to - from;
        var rod = Toy.Rod(w, parent, name, (from + to) / 2, radius, d.Length(), color, MaterialLook.Metal);
        var axis = Vector3.Cross(Vector3.UnitY, d);
        if (axis.LengthSquared() > 1e-8f)
            rod.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(d.Y / d.Length(), -1f, 1f)));
        return rod;
    }
}
