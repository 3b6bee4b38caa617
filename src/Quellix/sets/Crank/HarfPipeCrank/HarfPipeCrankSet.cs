using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "HarfPipeCrank": the ball waits on a little floor held over the mouth of a half-pipe; struck, the floor tilts
/// towards the first bend and the ball is pushed off it into the pipe, rolls down it round the S (riding up its
/// outer side at each bend) and leaves along the next lane.
/// </summary>
public sealed class HarfPipeCrankSet : SetBuilder
{
    public override SetKind Kind => SetKind.Crank;
    public override string Name => "HarfPipeCrank";

    /// <summary>The table's push of 0.5 on each of two axes gives this ball about 1 unit/s down the tilted floor.</summary>
    public const float BallDesignMass = 0.7f;
    public static readonly ColorRgba PipeColor = Palette.Blue;
    public const float FloorSize = 0.9f, FloorThickness = 0.1f, FloorX = -3.7f;
    /// <summary>High enough that the floor, tilted, clears the pipe's inside.</summary>
    public const float FloorTop = 1.3f;
    /// <summary>The pipe falls from here at its closed mouth to plate height where it ends in the next lane.</summary>
    public const float PipeStartX = RailParts.FirstPartX, PipeStartY = 0.9f;
    public const float CapThickness = 0.1f;
    /// <summary>The stand beside the pipe that holds the floor on a pivot under its middle.</summary>
    public const float StandOut = 1.35f, ArmThickness = 0.12f, PivotRadius = 0.1f;
    /// <summary>Turns the ball so the table's (-1, 0, -1) push points along the travel.</summary>
    public static readonly Quaternion PushAlongTravel = MathUtil.Euler(0, 225, 0);

    protected internal override void Build(SetBuild set)
    {
        var w = set.World;
        var (post, behaviour) = BallParts.Post<HarfPipeCrank>(w, set.Root);
        var rail = Blocks.Empty(w, set.Root, "Rail", Vector3.Zero);
        var path = set.Mirror(PipePath());
        HalfPipe.Build(w, rail, "HalfPipe", path, PipeColor);
        Blocks.Box(w, rail, "PipeCap", new Vector3(PipeStartX - CapThickness / 2, PipeStartY + HalfPipe.AxisAbovePath / 2, 0),
            new Vector3(CapThickness, HalfPipe.AxisAbovePath + CapThickness, 2 * HalfPipe.Radius), PipeColor, Motion.Static, look: MaterialLook.Plastic);
        // Out of the pipe the ball runs down a short ramp between walls to the floor, as every ball crank ends.
        float end = CurveCrankParts.TurnRadius;
        Blocks.Slope(w, rail, "EndRamp", end, HandOver.RailPlateTop, CurveCrankParts.CrankEndRampFootX, 0, RailParts.PlateWidth,
            RailParts.BoardColor, RailParts.PlateThickness, z: set.Side * HandOver.Cell);
        RailParts.Walls(w, rail, "Wall", set.Mirror(new[] { new Vector3(end, HandOver.RailPlateTop, HandOver.Cell),
            new Vector3(CurveCrankParts.CrankEndRampFootX, 0, HandOver.Cell), new Vector3(CurveCrankParts.CrankWallsEndX, 0, HandOver.Cell) }));

        // Tilted by the table's first rotation the floor sends the ball towards -z, by its second towards +z:
        // the hand whose first bend lies that way takes that name.
        string floorName = set.Side > 0 ? HarfPipeCrank.Floor2Name : HarfPipeCrank.Floor1Name;
        var floor = Blocks.Box(w, set.Root, floorName, new Vector3(FloorX, FloorTop - FloorThickness / 2, 0),
            new Vector3(FloorSize, FloorThickness, FloorSize), Palette.Mint, Motion.Static, material: Blocks.RailPlateMaterial, look: MaterialLook.Plastic);
        Stand(w, rail, set);
        var ball = BallParts.Ball(w, set.Root, "Ball", new Vector3(FloorX, FloorTop + HandOver.BallRadius, 0), BallDesignMass, held: true, PushAlongTravel);
        set.Configure(behaviour, new HarfPipeCrank.Settings(floor, ball, Sounds.Get("se_roll")));
        set.Entry = post;
        set.Exit = ball;
    }

    /// <summary>
    /// The pipe's bottom, drawn for the left hand: from its mouth behind the floor along the first lane, round the
    /// S's two bends into the next lane, falling evenly with its run to plate height at its end.
    /// </summary>
    public static List<Vector3> PipePath()
    {
        float r = CurveCrankParts.TurnRadius;
        var flat = RailParts.Join(
            [new Vector3(PipeStartX, 0, 0)],
            RailParts.Arc(CurveCrankParts.RampFootX, r, r, -90, 0, CurveCrankParts.ArcSegments, 0, 0),
            RailParts.Arc(r, HandOver.Cell - r, r, 180, 90, CurveCrankParts.ArcSegments, 0, 0));
        var runs = new float[flat.Count];
        for (int i = 1; i < flat.Count; i++) runs[i] = runs[i - 1] + Vector2.Distance(new(flat[i - 1].X, flat[i - 1].Z), new(flat[i].X, flat[i].Z));
        return flat.Select((p, i) => p with { Y = MathUtil.Lerp(PipeStartY, HandOver.RailPlateTop, runs[i] / runs[^1]) }).ToList();
    }

    /// <summary>A post beside the pipe, away from where the floor tips, with an arm to a pivot under the floor's middle. Looks only.</summary>
    private static void Stand(World w, GameObject rail, SetBuild set)
    {
        float pivotY = FloorTop - FloorThickness - PivotRadius;
        var standAt = set.Mirror(new Vector3(FloorX, 0, -StandOut));
        RailParts.Pillar(w, rail, "Stand", standAt.X, standAt.Z, pivotY + ArmThickness / 2);
        Blocks.Box(w, rail, "StandArm", set.Mirror(new Vector3(FloorX, pivotY, -StandOut / 2)), new Vector3(ArmThickness, ArmThickness, StandOut),
            Palette.WoodDark, Motion.None);
        Toy.Ball(w, rail, "Pivot", new Vector3(FloorX, pivotY, 0), PivotRadius, Palette.Ink);
    }
}
