using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Physics;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// A branch the ball rolls along: a board following a path of board-top points with a low bark rim on each
/// side. Wider than a rail channel, so a ball dropping from the branch above lands inside it even where the
/// branch bends away under it. Every piece is a static box, so the ball never meets a mesh edge.
/// </summary>
public static class BranchTrack
{
    public const float InnerHalfWidth = 0.75f;
    public const float RimThickness = 0.15f, RimAbovePlate = 0.35f;
    public const float PlateThickness = RailParts.PlateThickness;
    public const float PlateWidth = 2 * (InnerHalfWidth + RimThickness);

    public static void Build(World w, GameObject parent, string name, IReadOnlyList<Vector3> path, ColorRgba plate, ColorRgba rim)
    {
        for (int i = 0; i + 1 < path.Count; i++)
            Segment(w, parent, $"{name}Plate{i}", path[i], path[i + 1], PlateWidth, -PlateThickness / 2, PlateThickness, plate, Blocks.RailPlateMaterial);
        foreach (var (side, label) in new[] { (1f, "L"), (-1f, "R") })
        {
            var line = RailParts.Offset(path, side * (InnerHalfWidth + RimThickness / 2));
            for (int i = 0; i + 1 < line.Count; i++)
                Segment(w, parent, $"{name}Rim{label}{i}", line[i], line[i + 1], RimThickness,
                    (RimAbovePlate - PlateThickness) / 2, RimAbovePlate + PlateThickness, rim, Blocks.RailWallMaterial);
        }
    }

    /// <summary>A static box along a segment, tilted with it, its centre <paramref name="lift"/> above the segment line.</summary>
    private static void Segment(World w, GameObject parent, string name, Vector3 p0, Vector3 p1, float width, float lift, float height,
        ColorRgba color, PhysicsMaterial material)
    {
        var d = p1 - p0;
        float horizontal = MathF.Sqrt(d.X * d.X + d.Z * d.Z);
        if (horizontal < 1e-5f) return;
        float yaw = MathF.Atan2(-d.Z, d.X);
        float roll = MathF.Atan2(d.Y, horizontal);
        var up = new Vector3(-MathF.Sin(roll) * MathF.Cos(yaw), MathF.Cos(roll), MathF.Sin(roll) * MathF.Sin(yaw));
        Blocks.Box(w, parent, name, (p0 + p1) / 2 + up * lift, new Vector3(d.Length() + RailParts.SegmentOverlap, height, width), color,
            Motion.Static, material: material, look: MaterialLook.MatteWood, yawDeg: yaw * MathUtil.Rad2Deg, rollDeg: roll * MathUtil.Rad2Deg);
    }
}
