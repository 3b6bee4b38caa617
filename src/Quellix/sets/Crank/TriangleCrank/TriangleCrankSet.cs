using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Physics;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "TriangleCrank": a giant set square stands on edge across both lanes, low in the first and tall in the second,
/// at the top of a slippery board. Struck, it slips down the board, trips on the ledge at its foot and falls over
/// forward; its tall corner comes down across the exit edge of the second lane onto the next set.
/// </summary>
public sealed class TriangleCrankSet : SetBuilder
{
    public override SetKind Kind => SetKind.Crank;
    public override string Name => "TriangleCrank";

    /// <summary>The set square's base runs along z from its low tip in the first lane to its tall side in the second.</summary>
    public const float BaseZ0 = -1.2f, BaseZ1 = 11.2f, Height = 6.5f, Thickness = 0.4f, Mass = 2f;
    /// <summary>The slippery board, falling along the travel, and the ledge at its foot.</summary>
    public const float BoardX0 = -3.6f, BoardY0 = 0.8f, BoardX1 = 0.6f, BoardY1 = 0.1f;
    public const float LedgeThickness = 0.3f, LedgeAboveBoard = 0.3f;
    /// <summary>Where the set square's foot waits on the board.</summary>
    public const float FootX = -3.0f;
    public const float HoleRadius = 0.9f;

    public static readonly PhysicsMaterial Slippery = new(0f, 0f, CombineMode.Minimum, CombineMode.Minimum);
    public static readonly PhysicsMaterial Grippy = new(0.8f);

    public static float BoardAngleDeg => MathF.Atan2(BoardY1 - BoardY0, BoardX1 - BoardX0) * MathUtil.Rad2Deg;
    public static float BoardTopAt(float x) => BoardY0 + (x - BoardX0) * (BoardY1 - BoardY0) / (BoardX1 - BoardX0);

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<TriangleCrank>(w, root);
        float zMid = set.Side * (BaseZ0 + BaseZ1) / 2, span = BaseZ1 - BaseZ0 + 0.6f;
        Blocks.Slope(w, root, "Board", BoardX0, BoardY0, BoardX1, BoardY1, span, Palette.Mint, RailParts.PlateThickness, z: zMid, material: Slippery);
        float ledgeTop = BoardY1 + LedgeAboveBoard;
        Blocks.Box(w, root, "Ledge", new Vector3(BoardX1 + LedgeThickness / 2, ledgeTop / 2, zMid), new Vector3(LedgeThickness, ledgeTop, span), Palette.WoodDark,
            Motion.Static, material: Grippy);

        var triangle = SetSquare(w, root, set.Side);
        set.Configure(behaviour, new TriangleCrank.Settings(triangle, Sounds.Get("se_slide")));
        set.Entry = post;
        set.Exit = triangle;
    }

    /// <summary>The set square, square to the board with its foot at <see cref="FootX"/>, held until let go.</summary>
    private static GameObject SetSquare(World w, GameObject root, float side)
    {
        // The triangle's corners in its own plane (z along the base, y up), turned over for the other hand.
        var corners = new[] { new Vector2(BaseZ0, 0), new Vector2(BaseZ1, 0), new Vector2(BaseZ1, Height) }.Select(p => p with { X = p.X * side }).ToArray();
        var c = (corners[0] + corners[1] + corners[2]) / 3;
        var tilt = MathUtil.Euler(0, 0, BoardAngleDeg);
        var foot = new Vector3(FootX, BoardTopAt(FootX), 0);
        var triangle = Blocks.Empty(w, root, "Triangle", foot + Vector3.Transform(new Vector3(0, c.Y, c.X), tilt));
        triangle.transform.localRotation = tilt;

        var hull = triangle.AddComponent<MeshCollider>();
        hull.vertices = (from x in new[] { -Thickness / 2, Thickness / 2 } from p in corners select new Vector3(x, p.Y - c.Y, p.X - c.X)).ToList();
        hull.material = Slippery;
        float midZ = (BaseZ0 + BaseZ1) / 2 * side - c.X;
        Toy.Piece(w, triangle, "Look", new Vector3(0, -c.Y, midZ),
            new MeshRecipe.Ramp(BaseZ1 - BaseZ0, side > 0 ? 0 : Height, side > 0 ? Height : 0, Thickness), Palette.Yellow, eulerDeg: new Vector3(0, -90, 0));
        // The set square's hole, drawn on both faces.
        Toy.Rod(w, triangle, "Hole", new Vector3(0, Height * 0.28f - c.Y, (BaseZ1 - 2.2f) * side - c.X), HoleRadius, Thickness + 0.02f, Palette.White,
            eulerDeg: new Vector3(0, 0, 90));

        var body = triangle.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.mass = Mass;
        triangle.AddComponent<CameraTargetSender>();
        triangle.AddComponent<SpentBall>();
        triangle.AddComponent<SetSquareGrip>();
        // The set square lands flat with a thud.
        triangle.AddComponent<ImpactSoundObject>().ImpactClip = Sounds.Get("se_thud");
        return triangle;
    }
}
