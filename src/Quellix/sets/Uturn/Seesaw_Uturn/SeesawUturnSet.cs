using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "Seesaw_Uturn": a long seesaw lies across the two cells, its fulcrum between them, its near end down and a ball
/// resting there against an end stop. Struck, the board tips slowly the other way; the ball rolls the length of
/// it into the cell beside, where a short bend of rail turns it back the way the chain came. "_L" ("Trigger_L")
/// turns to the traveller's left, "_R" ("Trigger_R") is its mirror image.
/// </summary>
public sealed class SeesawUturnSet : SetBuilder
{
    public override SetKind Kind => SetKind.Uturn;
    public override string Name => "Seesaw_Uturn";

    /// <summary>The board in its own axes: long along z, the direction across the two cells.</summary>
    public static readonly Vector3 BoardSize = new(1.5f, 0.2f, 8f);
    /// <summary>The fulcrum stands midway between the cells, past the middle of the run so the bend fits behind it.</summary>
    public const float PivotX = 1.5f;
    public const float PivotZ = HandOver.Cell / 2;
    /// <summary>How far from the fulcrum the ball waits, against its stop: from there it leaves the bend at about 4 units/s.</summary>
    public const float BallOffset = 2.6f;
    public const float RailHeight = 0.25f;
    public const float StopThickness = 0.15f;
    public const float BoardMass = 2f;
    public const float RestTiltDeg = 6f;

    /// <summary>The bend that turns the ball off the board back along the cell beside; it starts under the board's low end.</summary>
    public const float BendStartZ = 8.5f, BendRadius = HandOver.Cell - BendStartZ;
    public const float WallsStartZ = 8.95f;
    public const float PlateUnderBoard = 0.6f;
    public const float FulcrumRadius = 0.9f;
    public const int BendSegments = 12;
    public const float EndRampTopX = -1.6f, EndRampFootX = -2.8f, WallsEndX = -4.5f;

    /// <summary>Tipped fully, the far end of the board rests on the rail's plate.</summary>
    public static float PivotHeight
    {
        get
        {
            float a = SeesawUturn.TiltDeg * MathUtil.Deg2Rad;
            return HandOver.RailPlateTop + BoardSize.Y / 2 * MathF.Cos(a) + BoardSize.Z / 2 * MathF.Sin(a);
        }
    }

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<SeesawUturn>(w, root);
        post.name = set.Turn == Turn.Right ? SeesawUturn.RightTriggerName : "Trigger_L";
        float s = set.Side;

        // It waits with the near end a little down: the table's +22 (left) or -22 (right) then lowers the far end.
        // Not far down: its tween starts fast, and a long swing would toss the ball.
        float rest = set.Turn == Turn.Right ? RestTiltDeg : -RestTiltDeg;
        var pivot = new Vector3(PivotX, PivotHeight, s * PivotZ);
        var seesaw = Blocks.Box(w, root, "Seesaw", pivot, BoardSize, Palette.Green, Motion.Kinematic, BoardMass,
            Blocks.RailPlateMaterial, MaterialLook.Plastic);
        seesaw.transform.localRotation = MathUtil.Euler(rest, 0, 0);
        foreach (float side in new[] { 1f, -1f })
        {
            var rail = w.CreateObject(side > 0 ? "RailL" : "RailR", seesaw);
            rail.transform.localPosition = new Vector3(side * (BoardSize.X / 2 - 0.05f), BoardSize.Y / 2 + RailHeight / 2, 0);
            var size = new Vector3(0.1f, RailHeight, BoardSize.Z);
            Blocks.Draw(rail, Blocks.PlankMesh(size), Palette.WoodLight, MaterialLook.MatteWood);
            var c = rail.AddComponent<BoxCollider>();
            c.size = size;
            c.material = Blocks.RailWallMaterial;
        }
        // The stop behind the ball keeps it on the board while the near end is down.
        var stop = w.CreateObject("EndStop", seesaw);
        stop.transform.localPosition = new Vector3(0, BoardSize.Y / 2 + RailHeight, -s * (BallOffset + HandOver.BallRadius + StopThickness / 2));
        var stopSize = new Vector3(BoardSize.X, 2 * RailHeight, StopThickness);
        Blocks.Draw(stop, Blocks.PlankMesh(stopSize), Palette.WoodLight, MaterialLook.MatteWood);
        stop.AddComponent<BoxCollider>().size = stopSize;
        Fulcrum(set, pivot);

        var onBoard = new Vector3(0, BoardSize.Y / 2 + HandOver.BallRadius + 0.01f, -s * BallOffset);
        var ball = BallParts.Ball(w, root, "Ball", pivot + Vector3.Transform(onBoard, seesaw.transform.localRotation), HandOver.BallMass, held: true);

        Rail(set);
        set.Configure(behaviour, new SeesawUturn.Settings(seesaw, ball));
        set.Entry = post;
        set.Exit = ball;
    }

    /// <summary>The wedge the board rocks on and its axle, look only: the board turns by its tween.</summary>
    private static void Fulcrum(SetBuild set, Vector3 pivot)
    {
        var (w, root) = (set.World, set.Root);
        float h = pivot.Y - BoardSize.Y / 2 - 0.05f;
        Toy.Cone(w, root, "Fulcrum", new Vector3(pivot.X, h / 2, pivot.Z), FulcrumRadius, h, Palette.WoodDark);
        Toy.Rod(w, root, "Axle", pivot, 0.12f, BoardSize.X + 0.4f, Palette.Metal, MaterialLook.Metal, new Vector3(0, 0, 90));
    }

    /// <summary>Under the board's low end, a bend back along the cell beside and a ramp down to the floor, between walls.</summary>
    private static void Rail(SetBuild set)
    {
        var w = set.World;
        var rail = Blocks.Empty(w, set.Root, "Rail", Vector3.Zero);
        float top = HandOver.RailPlateTop, wide = RailParts.PlateWidth / 2, side = set.Side, cell = HandOver.Cell;
        float bendEndX = PivotX - BendRadius;
        var walls = RailParts.Join(
            RailParts.Arc(bendEndX, BendStartZ, BendRadius, MathF.Asin((WallsStartZ - BendStartZ) / BendRadius) * MathUtil.Rad2Deg, 90, BendSegments, top, top),
            [new Vector3(EndRampTopX, top, cell), new Vector3(EndRampFootX, 0, cell), new Vector3(WallsEndX, 0, cell)]);
        // The board's low end lands on this plate; the plate runs on round the bend.
        RailParts.Board(w, rail, "Plate", EndRampTopX, PivotX + wide, side * (BendStartZ - PlateUnderBoard), side * (cell + wide), top);
        Blocks.Slope(w, rail, "EndRamp", -EndRampTopX, top, -EndRampFootX, 0, RailParts.PlateWidth, RailParts.BoardColor, RailParts.PlateThickness,
            z: side * cell, yawDeg: 180);
        RailParts.Walls(w, rail, "Wall", set.Mirror(walls));
    }
}
