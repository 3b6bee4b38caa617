using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Physics;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// The ball runs the curve and crank sets share, drawn for the left hand (mirrored through the set): a held
/// ball on a short ramp behind the entry post, then a quarter turn out through the +z side of the cell (curve)
/// or an S of rails into the next cell across and on along +x (crank). Both passed the chain matrix as the
/// older ball curve and crank.
/// </summary>
public static class CurveCrankParts
{
    public const float RampTopX = RailParts.FirstPartX, RampTopY = 0.9f;
    public const float RampFootX = -2.6f;
    /// <summary>Where the held ball touches the ramp.</summary>
    public const float BallContactX = -3.3f;
    public const float TurnRadius = 2.6f;
    public const int ArcSegments = 16;
    /// <summary>The curve's walls run on along its exit leg up to here, short of the exit edge.</summary>
    public const float CurveWallsEndZ = 4.5f;
    public const float CrankEndRampFootX = 3.8f;
    public const float CrankWallsEndX = 4.5f;
    public const float StopperThickness = 0.1f, StopperHeight = 0.5f, StopperGap = 0.02f;

    /// <summary>The held ball's centre, resting on the ramp.</summary>
    public static Vector3 HeldBall => BallParts.OnSlope(RampTopX, RampTopY, RampFootX, HandOver.RailPlateTop, BallContactX);

    /// <summary>The plate-top path of the curve, in the hand it is drawn for.</summary>
    public static List<Vector3> CurveTurn()
        => RailParts.Arc(RampFootX, TurnRadius, TurnRadius, -90, 0, ArcSegments, HandOver.RailPlateTop, 0);

    /// <summary>
    /// The curve's rail under a child "Rail": the ramp, the quarter turn falling to the floor and walls on to
    /// <paramref name="wallsEndZ"/> along the exit leg.
    /// </summary>
    public static GameObject Curve(SetBuild set, float wallsEndZ = CurveWallsEndZ)
    {
        var (w, root) = (set.World, set.Root);
        var rail = Blocks.Empty(w, root, "Rail", Vector3.Zero);
        float top = HandOver.RailPlateTop;
        var turn = CurveTurn();
        var path = RailParts.Join([new Vector3(RampTopX, RampTopY, 0)], turn, [new Vector3(0, 0, wallsEndZ)]);
        Blocks.Slope(w, rail, "Ramp", RampTopX, RampTopY, RampFootX, top, RailParts.PlateWidth, RailParts.BoardColor, RailParts.PlateThickness);
        RailParts.Boards(w, rail, "Turn", set.Mirror(turn));
        RailParts.Walls(w, rail, "Wall", set.Mirror(path));
        if (wallsEndZ > TurnRadius)
            Blocks.Box(w, rail, "Strip", set.Mirror(new Vector3(0, BallOnRailSet.StripThickness / 2, (wallsEndZ + TurnRadius) / 2)),
                new Vector3(HandOver.RailInnerWidth, BallOnRailSet.StripThickness, wallsEndZ - TurnRadius), RailParts.BoardColor, Motion.None, bevel: false);
        return rail;
    }

    /// <summary>The crank's rail under a child "Rail": ramp, a board across both cells, the S of walls, the end ramp.</summary>
    public static GameObject Crank(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var rail = Blocks.Empty(w, root, "Rail", Vector3.Zero);
        float top = HandOver.RailPlateTop, wide = RailParts.PlateWidth / 2;
        var path = RailParts.Join(
            [new Vector3(RampTopX, RampTopY, 0), new Vector3(RampFootX, top, 0)],
            RailParts.Arc(RampFootX, TurnRadius, TurnRadius, -90, 0, ArcSegments, top, top),
            RailParts.Arc(TurnRadius, HandOver.Cell - TurnRadius, TurnRadius, 180, 90, ArcSegments, top, top),
            [new Vector3(CrankEndRampFootX, 0, HandOver.Cell), new Vector3(CrankWallsEndX, 0, HandOver.Cell)]);
        Blocks.Slope(w, rail, "Ramp", RampTopX, RampTopY, RampFootX, top, RailParts.PlateWidth, RailParts.BoardColor, RailParts.PlateThickness);
        float z0 = -wide, z1 = HandOver.Cell + wide;
        RailParts.Board(w, rail, "Board", RampFootX, TurnRadius, set.Side > 0 ? z0 : -z1, set.Side > 0 ? z1 : -z0, top);
        Blocks.Slope(w, rail, "EndRamp", TurnRadius, top, CrankEndRampFootX, 0, RailParts.PlateWidth, RailParts.BoardColor, RailParts.PlateThickness,
            z: set.Side * HandOver.Cell);
        RailParts.Walls(w, rail, "Wall", set.Mirror(path));
        return rail;
    }

    /// <summary>A thin static gate just ahead of the held ball, across the channel.</summary>
    public static GameObject Stopper(World w, GameObject parent, Vector3 ball, ColorRgba color, string name = "Stopper")
        => Blocks.Box(w, parent, name, new Vector3(ball.X + HandOver.BallRadius + StopperGap + StopperThickness / 2, ball.Y, 0),
            new Vector3(StopperThickness, StopperHeight, HandOver.RailInnerWidth), color, Motion.Static);

    /// <summary>The entry post under the name a mirrored behaviour reads ("Trigger_L" for the hand drawn, "Trigger_R" for its mirror).</summary>
    public static (GameObject post, T behaviour) HandedPost<T>(SetBuild set, string leftName, string rightName) where T : Contraption, new()
    {
        var (post, behaviour) = BallParts.Post<T>(set.World, set.Root);
        post.name = set.Turn == Turn.Left ? leftName : rightName;
        return (post, behaviour);
    }
}

/// <summary>
/// Pieces that topple across the side of a curve's cell: a body held kinematic, leaning a little towards the
/// exit side so it falls that way as soon as it is let go, its top reaching past the exit edge.
/// </summary>
public static class ToppleParts
{
    /// <summary>Lean of a piece that must fall by itself: past the balance of every piece built here.</summary>
    public const float LeanDeg = 6f;

    /// <summary>
    /// For the part of a piece that lands across the next entry's top edge: with grip there the push turns
    /// straight down and the two jam with the entry barely tipped, so that part slides where it lands. The
    /// part standing on the floor or a base keeps its grip.
    /// </summary>
    public const float SlideFriction = 0.05f;
    public static readonly PhysicsMaterial SlideMaterial = new(SlideFriction, 0f, CombineMode.Minimum, CombineMode.Maximum);

    /// <summary>A held body at <paramref name="foot"/> (set frame, mirrored), leaning by <paramref name="leanDeg"/> towards the exit side.</summary>
    public static (GameObject piece, Rigidbody body) Held(SetBuild set, GameObject parent, string name, Vector3 foot, float leanDeg, float mass, float designMass)
    {
        var piece = Blocks.Empty(set.World, parent, name, set.Mirror(foot));
        piece.transform.localRotation = MathUtil.Euler(set.Side * leanDeg, 0, 0);
        var body = piece.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.mass = mass;
        body.designMass = designMass;
        piece.AddComponent<CameraTargetSender>();
        return (piece, body);
    }

    /// <summary>A collider of the piece that draws nothing (the piece draws its own shape).</summary>
    public static GameObject HiddenBox(World w, GameObject piece, string name, Vector3 center, Vector3 size)
    {
        var box = Blocks.Box(w, piece, name, center, size, Palette.White, Motion.Static, material: Blocks.DominoMaterial);
        box.GetComponent<MeshRenderer>()!.enabled = false;
        return box;
    }
}

/// <summary>A half-cylinder lying along x, its flat face down on y = 0 and its curved side up.</summary>
public sealed record HalfCylinderRecipe(float Radius, float Length, int Segments = 16) : MeshRecipe
{
    public override MeshData Build()
    {
        var profile = new Vector2[Segments + 1];
        for (int i = 0; i <= Segments; i++)
        {
            float a = MathF.PI * i / Segments;
            profile[i] = new Vector2(Radius * MathF.Cos(a), Radius * MathF.Sin(a));
        }
        return Sweep.Extrude(profile, [new Vector3(-Length / 2, 0, 0), new Vector3(Length / 2, 0, 0)], creaseDegrees: 60f, name: "halfcylinder");
    }
}
