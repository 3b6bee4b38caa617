using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Physics;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// The coaster's track: a channel of slick boards and walls, straight or bent into a vertical loop whose far side
/// is set over, so the ball comes out of the loop beside the way it went in. Everything is static boxes.
/// </summary>
public static class LoopTrack
{
    /// <summary>The board top, as on the rail sets.</summary>
    public const float Base = HandOver.RailPlateTop;
    /// <summary>From the loop's centre to the board the ball runs on.</summary>
    public const float Radius = 5f;
    public const int LoopSegments = 96;
    /// <summary>No friction anywhere, so the ball slides round with nothing lost to its spin.</summary>
    public static readonly PhysicsMaterial Slick = new(0f, 0f, CombineMode.Minimum, CombineMode.Maximum);

    /// <summary>A little inside the walls' outer faces, so the two never draw on the same plane.</summary>
    public const float BoardWidth = RailParts.PlateWidth - 0.04f;

    public static readonly ColorRgba BoardColor = Palette.White;
    public static readonly ColorRgba WallColor = Palette.Blue;

    /// <summary>A straight channel along +x from <paramref name="x0"/> to <paramref name="x1"/>, centred at <paramref name="z"/>.</summary>
    public static void Straight(World w, GameObject parent, float x0, float x1, float z)
    {
        Segment(w, parent, "Straight", new Vector3(x0, Base, z), new Vector3(x1, Base, z), -Vector3.UnitY);
    }

    /// <summary>The loop: its lowest point at (<paramref name="bottomX"/>, Base), the ball entering at z0 and leaving at z1.</summary>
    public static void Loop(World w, GameObject parent, float bottomX, float z0, float z1)
    {
        for (int i = 0; i < LoopSegments; i++)
        {
            float a = MathF.Tau * i / LoopSegments, b = MathF.Tau * (i + 1) / LoopSegments, m = (a + b) / 2;
            var outward = new Vector3(MathF.Sin(m), -MathF.Cos(m), 0);
            Segment(w, parent, "Loop" + i, At(bottomX, z0, z1, a), At(bottomX, z0, z1, b), outward);
        }
    }

    /// <summary>The board point at angle <paramref name="phi"/> round the loop (0 at the bottom, going on along +x).</summary>
    public static Vector3 At(float bottomX, float z0, float z1, float phi)
        => new(bottomX + Radius * MathF.Sin(phi), Base + Radius * (1 - MathF.Cos(phi)), z0 + (z1 - z0) * phi / MathF.Tau);

    /// <summary>
    /// A board from p0 to p1 with its back towards <paramref name="outward"/>, and a wall each side rising from it
    /// the other way: boxes laid along the segment, square to it.
    /// </summary>
    private static void Segment(World w, GameObject parent, string name, Vector3 p0, Vector3 p1, Vector3 outward)
    {
        var t = Vector3.Normalize(p1 - p0);
        var n = Vector3.Normalize(outward - t * Vector3.Dot(t, outward));
        var s = Vector3.Cross(t, n);
        var turn = Quaternion.CreateFromRotationMatrix(new Matrix4x4(t.X, t.Y, t.Z, 0, n.X, n.Y, n.Z, 0, s.X, s.Y, s.Z, 0, 0, 0, 0, 1));
        float length = Vector3.Distance(p0, p1) + RailParts.SegmentOverlap;
        var mid = (p0 + p1) / 2;
        Box(w, parent, name + "Board", mid + n * (RailParts.PlateThickness / 2), new Vector3(length, RailParts.PlateThickness, BoardWidth), turn, BoardColor);
        float wallHeight = RailParts.WallAbovePlate + RailParts.WallBelowPlate;
        float lift = (RailParts.WallAbovePlate - RailParts.WallBelowPlate) / 2;
        foreach (float side in new[] { -1f, 1f })
            Box(w, parent, name + (side < 0 ? "WallR" : "WallL"), mid - n * lift + s * (side * HandOver.RailWallCentreZ),
                new Vector3(length, wallHeight, HandOver.RailWallThickness), turn, WallColor);
    }

    private static void Box(World w, GameObject parent, string name, Vector3 centre, Vector3 size, Quaternion turn, ColorRgba color)
    {
        var box = Blocks.Box(w, parent, name, centre, size, color, Motion.Static, material: Slick, look: MaterialLook.Plastic, bevel: false);
        box.transform.localRotation = turn;
    }

    /// <summary>A post from the floor up to <paramref name="top"/> under the track: looks only.</summary>
    public static void Post(World w, GameObject parent, float x, float z, float top)
        => Toy.Rod(w, parent, "Post", new Vector3(x, top / 2, z), 0.12f, top, Palette.Metal, MaterialLook.Metal);
}
