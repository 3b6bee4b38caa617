using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// The pieces the ball sets are built from: the entry post, flat boards, ramps, and channel walls swept along a
/// path of plate-top points. Everything is static boxes, so a rolling ball never meets a mesh edge. Paths are
/// given in the set's frame; a mirrored set passes its points through <see cref="Mirror"/>.
/// </summary>
public static class RailParts
{
    public const float PlateThickness = 0.2f;
    /// <summary>The board reaches under both walls.</summary>
    public const float PlateWidth = HandOver.RailInnerWidth + 2 * HandOver.RailWallThickness;
    public const float WallAbovePlate = HandOver.RailWallTop - HandOver.RailPlateTop;
    /// <summary>Walls reach down through the board, so no gap opens under them on a slope.</summary>
    public const float WallBelowPlate = PlateThickness;
    /// <summary>Neighbouring segments overlap a little so no crack opens between them on a bend.</summary>
    public const float SegmentOverlap = 0.02f;

    /// <summary>Room kept free behind the entry post, so the post is the first thing a striker reaches.</summary>
    public const float TriggerClearance = 0.3f;
    /// <summary>The first x (set frame) any part other than the post may use.</summary>
    public const float FirstPartX = HandOver.TriggerX + HandOver.TriggerThickness / 2 + TriggerClearance;

    public const float PillarRadius = 0.15f;

    public static readonly ColorRgba BoardColor = Palette.WoodLight;
    public static readonly ColorRgba WallColor = Palette.Wood;
    public static readonly ColorRgba PostColor = Palette.Red;

    /// <summary>The entry post: a static box whose contact with the live object sets the set going.</summary>
    public static GameObject Trigger(World w, GameObject root, string name = "Trigger")
        => Blocks.Box(w, root, name, new Vector3(HandOver.TriggerX, HandOver.TriggerHeight / 2, 0),
            new Vector3(HandOver.TriggerThickness, HandOver.TriggerHeight, HandOver.TriggerWidth), PostColor, Motion.Static);

    /// <summary>z negated for a set that turns the other way.</summary>
    public static Vector3 Mirror(Vector3 p, float side) => new(p.X, p.Y, p.Z * side);

    /// <summary>A flat board with its top at <paramref name="top"/> over the rectangle [x0, x1] × [z0, z1].</summary>
    public static GameObject Board(World w, GameObject parent, string name, float x0, float x1, float z0, float z1, float top)
        => Blocks.Box(w, parent, name, new Vector3((x0 + x1) / 2, top - PlateThickness / 2, (z0 + z1) / 2),
            new Vector3(MathF.Abs(x1 - x0), PlateThickness, MathF.Abs(z1 - z0)), BoardColor, Motion.Static, material: Blocks.RailPlateMaterial);

    /// <summary>A board along each segment of the path (for a path that climbs or falls as it turns).</summary>
    public static void Boards(World w, GameObject parent, string name, IReadOnlyList<Vector3> path)
    {
        for (int i = 0; i + 1 < path.Count; i++)
            SegmentBox(w, parent, $"{name}{i}", path[i], path[i + 1], PlateWidth, -PlateThickness / 2, PlateThickness, BoardColor, Blocks.RailPlateMaterial);
    }

    /// <summary>The two walls of a channel along a path of plate-top points; their friction against the ball is nil.</summary>
    public static void Walls(World w, GameObject parent, string name, IReadOnlyList<Vector3> path)
    {
        foreach (var (side, label) in new[] { (1f, "L"), (-1f, "R") })
        {
            var wall = Offset(path, side * HandOver.RailWallCentreZ);
            for (int i = 0; i + 1 < wall.Count; i++)
                SegmentBox(w, parent, $"{name}{label}{i}", wall[i], wall[i + 1], HandOver.RailWallThickness,
                    (WallAbovePlate - WallBelowPlate) / 2, WallAbovePlate + WallBelowPlate, WallColor, Blocks.RailWallMaterial);
        }
    }

    /// <summary>Points along an arc about (cx, cz) from angle <paramref name="fromDeg"/> to <paramref name="toDeg"/>
    /// (0 along +x, 90 along +z), the height going evenly from <paramref name="y0"/> to <paramref name="y1"/>.</summary>
    public static List<Vector3> Arc(float cx, float cz, float radius, float fromDeg, float toDeg, int segments, float y0, float y1)
    {
        var points = new List<Vector3>(segments + 1);
        for (int i = 0; i <= segments; i++)
        {
            float t = (float)i / segments;
            float a = MathUtil.Lerp(fromDeg, toDeg, t) * MathUtil.Deg2Rad;
            points.Add(new Vector3(cx + radius * MathF.Cos(a), MathUtil.Lerp(y0, y1, t), cz + radius * MathF.Sin(a)));
        }
        return points;
    }

    /// <summary>Joins paths end to start, dropping a point that repeats the previous one.</summary>
    public static List<Vector3> Join(params IEnumerable<Vector3>[] parts)
    {
        var all = new List<Vector3>();
        foreach (var part in parts)
            foreach (var p in part)
                if (all.Count == 0 || Vector3.DistanceSquared(all[^1], p) > 1e-6f) all.Add(p);
        return all;
    }

    /// <summary>A thin post from the floor up to <paramref name="top"/>: looks only, nothing rolls against it.</summary>
    public static GameObject Pillar(World w, GameObject parent, string name, float x, float z, float top)
        => Blocks.Cylinder(w, parent, name, new Vector3(x, top / 2, z), PillarRadius, top, Palette.WoodDark, Motion.None, look: MaterialLook.MatteWood);

    /// <summary>
    /// The path moved sideways by <paramref name="offset"/> (to the traveller's left when positive), with mitred
    /// corners so walls on a bend keep their distance from the centre line.
    /// </summary>
    public static List<Vector3> Offset(IReadOnlyList<Vector3> path, float offset)
    {
        var result = new List<Vector3>(path.Count);
        for (int i = 0; i < path.Count; i++)
        {
            var nPrev = i > 0 ? LeftNormal(path[i - 1], path[i]) : (Vector2?)null;
            var nNext = i + 1 < path.Count ? LeftNormal(path[i], path[i + 1]) : (Vector2?)null;
            Vector2 n;
            if (nPrev is { } a && nNext is { } b)
            {
                var m = Vector2.Normalize(a + b);
                n = m / MathF.Max(0.5f, Vector2.Dot(m, a));
            }
            else n = nPrev ?? nNext ?? Vector2.Zero;
            result.Add(path[i] + new Vector3(n.X, 0, n.Y) * offset);
        }
        return result;
    }

    private static Vector2 LeftNormal(Vector3 p0, Vector3 p1)
    {
        var d = new Vector2(p1.X - p0.X, p1.Z - p0.Z);
        if (d.LengthSquared() < 1e-12f) return Vector2.Zero;
        d = Vector2.Normalize(d);
        return new Vector2(-d.Y, d.X);
    }

    /// <summary>
    /// A static box from <paramref name="p0"/> to <paramref name="p1"/>: its length along the segment (tilted with
    /// it), <paramref name="width"/> across, its centre <paramref name="lift"/> above the segment line.
    /// </summary>
    private static void SegmentBox(World w, GameObject parent, string name, Vector3 p0, Vector3 p1, float width, float lift, float height,
        ColorRgba color, Engine.Physics.PhysicsMaterial material)
    {
        var d = p1 - p0;
        float horizontal = MathF.Sqrt(d.X * d.X + d.Z * d.Z);
        if (horizontal < 1e-5f) return;
        float yaw = MathF.Atan2(-d.Z, d.X);
        float roll = MathF.Atan2(d.Y, horizontal);
        // The box's own up after the roll and the yaw: square to the segment, in its vertical plane.
        var up = new Vector3(-MathF.Sin(roll) * MathF.Cos(yaw), MathF.Cos(roll), MathF.Sin(roll) * MathF.Sin(yaw));
        var center = (p0 + p1) / 2 + up * lift;
        Blocks.Box(w, parent, name, center, new Vector3(d.Length() + SegmentOverlap, height, width), color, Motion.Static,
            material: material, yawDeg: yaw * MathUtil.Rad2Deg, rollDeg: roll * MathUtil.Rad2Deg);
    }
}
