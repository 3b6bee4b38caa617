using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "RotationRailCurve": a turntable in the middle of the cell carries a rail under a smiling face. The ball rolls
/// onto the rail and stops against a bar under the face; the turntable swings three quarters of a turn round the
/// long way until the face looks out of the turn, while the rail tips down under the bar, so the ball slips under it
/// and rolls off the end onto a leaning domino, which falls on the last one across the side of the cell. The ball
/// is weightless from its first touch of the rail, so the held domino takes the chain by its own weight.
/// </summary>
public sealed class RotationRailCurveSet : SetBuilder
{
    public override SetKind Kind => SetKind.Curve;
    public override string Name => "RotationRailCurve";

    /// <summary>The table's push of 3 starts this ball at 1.5 units/s.</summary>
    public const float BallDesignMass = 2f;
    public const float RampTopY = 1.65f, RampFootX = -2.45f;
    public const float BallContactX = -3.4f;
    /// <summary>The rail: hinged at its entry end, its top at <see cref="RailTop"/>, reaching to the far side of the pivot.</summary>
    public const float RailTop = 1.3f, HingeX = -2.2f, RailEndX = 2.2f;
    /// <summary>
    /// The bar under the face: its front face, its thickness, and how high its underside is above the rail. The gap
    /// opens wide enough for the ball only near the end of the tilt, so the ball leaves once the turn is over.
    /// </summary>
    public const float BarFrontX = 1.5f, BarThickness = 0.2f, BarGap = 0.15f, BarHeight = 0.7f;
    public const float PostRadius = 0.08f, PostZ = 0.95f;
    public const float HeadRadius = 0.55f;
    /// <summary>The rail's walls stop short of the bar; past it the rail is open.</summary>
    public const float WallsEndX = BarFrontX - 0.05f;
    public const float BaseRadius = 1.0f, BaseHeight = 0.12f;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<RotationRailCurve>(w, root);

        var ramp = Blocks.Empty(w, root, "Ramp", Vector3.Zero);
        Blocks.Slope(w, ramp, "Slope", RailParts.FirstPartX, RampTopY, RampFootX, RailTop + 0.02f, RailParts.PlateWidth, RailParts.BoardColor, RailParts.PlateThickness);
        RailParts.Walls(w, ramp, "Wall", [new Vector3(RailParts.FirstPartX, RampTopY, 0), new Vector3(RampFootX, RailTop + 0.02f, 0)]);
        RailParts.Pillar(w, ramp, "Pillar", -3.0f, 0, RampTopY - 0.35f);

        // The turntable: a kinematic body turning about the cell's centre, with the bar, its posts and the face.
        var rail = Blocks.Empty(w, root, "Rail", Vector3.Zero);
        rail.AddComponent<Rigidbody>().isKinematic = true;
        Toy.Rod(w, rail, "Base", new Vector3(0, BaseHeight / 2, 0), BaseRadius, BaseHeight, Palette.Blue);
        Toy.Block(w, rail, "Arm", new Vector3((HingeX + BaseRadius) / 2, BaseHeight / 2, 0), new Vector3(BaseRadius - HingeX, BaseHeight, 0.6f), Palette.Blue);
        Toy.Rod(w, rail, "HingePost", new Vector3(HingeX, (RailTop - RailParts.PlateThickness) / 2, 0), 0.12f, RailTop - RailParts.PlateThickness, Palette.WoodDark, MaterialLook.MatteWood);
        float barY = RailTop + BarGap + BarHeight / 2, barX = BarFrontX + BarThickness / 2;
        Blocks.Box(w, rail, "Bar", new Vector3(barX, barY, 0), new Vector3(BarThickness, BarHeight, 2 * PostZ), Palette.Red, Motion.Static,
            material: Blocks.RailWallMaterial, look: MaterialLook.Plastic);
        foreach (float z in new[] { PostZ, -PostZ })
            Toy.Rod(w, rail, z > 0 ? "PostL" : "PostR", new Vector3(barX, barY / 2, z), PostRadius, barY, Palette.Red);
        Face(w, rail, new Vector3(barX, barY + BarHeight / 2 + HeadRadius * 0.9f, 0));

        // The rail proper tips about its entry end, so its far end sinks under the bar.
        var rail2 = Blocks.Empty(w, rail, "Rail2", new Vector3(HingeX, RailTop, 0));
        rail2.AddComponent<Rigidbody>().isKinematic = true;
        float length = RailEndX - HingeX;
        RailParts.Board(w, rail2, "Plate", 0, length, -RailParts.PlateWidth / 2, RailParts.PlateWidth / 2, 0);
        RailParts.Walls(w, rail2, "Wall", [new Vector3(0, 0, 0), new Vector3(WallsEndX - HingeX, 0, 0)]);

        var at = BallParts.OnSlope(RailParts.FirstPartX, RampTopY, RampFootX, RailTop + 0.02f, BallContactX);
        var ball = BallParts.Ball(w, root, set.Turn == Turn.Left ? RotationRailCurve2.LeftBallName : "Ball_R", at, BallDesignMass, held: true);
        set.Add(rail2, new RotationRailCurve2.Settings(ball, rail, rail2));
        set.Configure(behaviour, new BallContraption.Settings(ball, Sounds.Get(BallParts.RollClip)));
        set.Entry = post;
        CurveExitParts.LatchedRow(set, ball);
    }

    /// <summary>A round yellow face looking along the rail.</summary>
    private static void Face(World w, GameObject parent, Vector3 at)
    {
        var head = Toy.Ball(w, parent, "Face", at, HeadRadius, Palette.Yellow);
        foreach (float z in new[] { 0.2f, -0.2f })
            Toy.Ball(w, head, z > 0 ? "EyeL" : "EyeR", new Vector3(HeadRadius * 0.88f, 0.15f, z), 0.08f, Palette.Ink);
        Toy.Block(w, head, "Smile", new Vector3(HeadRadius * 0.9f, -0.17f, 0), new Vector3(0.06f, 0.06f, 0.3f), Palette.Red);
    }
}
