using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "SeesawCurve": a seesaw lies across the middle of the cell, its far end down, with a little cube at that end. The
/// ball rolls down a long ramp onto the seesaw's middle, runs down to the low end the wrong way and knocks the cube,
/// which hops off and tips the seesaw over; the ball then rolls back the other way, off the end and out across the
/// side of the cell.
/// </summary>
public sealed class SeesawCurveSet : SetBuilder
{
    public override SetKind Kind => SetKind.Curve;
    public override string Name => "SeesawCurve";

    /// <summary>The table's push of 0.00005 for one 0.01 s step starts this ball at 1 unit/s.</summary>
    public const float BallDesignMass = 0.00005f * 0.01f / 1f;
    public const float BallContactX = -3.4f;
    /// <summary>The seesaw pivots about the set's x through its middle, its board top at <see cref="PivotHeight"/>.</summary>
    public const float PivotHeight = 0.8f;
    public const float HalfLength = 1.4f, Width = 1.4f, BoardThickness = 0.2f;
    public const float RimHeight = 0.35f, RimThickness = 0.1f;
    /// <summary>The gap in the near rim the ball comes in through, about the pivot.</summary>
    public const float EntryGap = 1.3f;
    public const float RampTopY = 1.2f;
    public const float CubeSize = 0.5f, CubeGap = 0.2f;
    /// <summary>Low enough for the thrown cube to clear, high enough to stop the ball rolling down to it.</summary>
    public const float StopHeight = 0.22f;
    public const float CubeMass = 0.3f;
    /// <summary>The table's kick of 100 for one step throws this cube off the seesaw at 4.7 units/s, clear of the ball's way back.</summary>
    public const float CubeDesignMass = 0.22f;
    /// <summary>A low fence on the side away from the exit keeps the thrown cube in the cell.</summary>
    public const float FenceZ = 4.2f, FenceHeight = 0.4f, FenceLength = 5f;
    public const float BoardMass = 2f;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<SeesawCurve>(w, root);
        float s = set.Side;

        float rampFootX = -Width / 2;
        var ramp = Blocks.Empty(w, root, "Ramp", Vector3.Zero);
        Blocks.Slope(w, ramp, "Slope", RailParts.FirstPartX, RampTopY, rampFootX, PivotHeight + 0.02f, RailParts.PlateWidth, RailParts.BoardColor, RailParts.PlateThickness);
        RailParts.Walls(w, ramp, "Wall", [new Vector3(RailParts.FirstPartX, RampTopY, 0), new Vector3(rampFootX - 0.1f, PivotHeight + 0.02f, 0)]);
        RailParts.Pillar(w, ramp, "Pillar0", -3.0f, 0, RampTopY - 0.3f);
        RailParts.Pillar(w, ramp, "Pillar1", -1.8f, 0, PivotHeight + 0.1f);

        // The seesaw, tipped down towards the side away from the exit: the ball goes that way first.
        var seesaw = Blocks.Empty(w, root, "Seesaw", new Vector3(0, PivotHeight, 0));
        seesaw.transform.localRotation = MathUtil.Euler(-s * SeesawCurveCube.TiltDeg, 0, 0);
        var board = seesaw.AddComponent<Rigidbody>();
        board.isKinematic = true;
        board.mass = BoardMass;
        Blocks.Box(w, seesaw, "Board", new Vector3(0, -BoardThickness / 2, 0), new Vector3(Width, BoardThickness, 2 * HalfLength), Palette.Green, Motion.Static,
            material: Blocks.RailPlateMaterial, look: MaterialLook.Plastic);
        float rimY = RimHeight / 2, rimX = Width / 2 - RimThickness / 2;
        Rim(w, seesaw, "RimFar", new Vector3(rimX, rimY, 0), new Vector3(RimThickness, RimHeight, 2 * HalfLength));
        float nearLength = HalfLength - EntryGap / 2;
        foreach (float z in new[] { 1f, -1f })
            Rim(w, seesaw, z > 0 ? "RimNearL" : "RimNearR", new Vector3(-rimX, rimY, z * (HalfLength - nearLength / 2)), new Vector3(RimThickness, RimHeight, nearLength));
        // The low end is closed by a low stop the thrown cube clears; the end towards the exit is open.
        Rim(w, seesaw, "Stop", new Vector3(0, StopHeight / 2, -s * (HalfLength - RimThickness / 2)), new Vector3(Width, StopHeight, RimThickness));
        // The fulcrum: a wedge-like block under the pivot, look only.
        Toy.Block(w, root, "Fulcrum", new Vector3(0, (PivotHeight - BoardThickness) / 2, 0), new Vector3(0.6f, PivotHeight - BoardThickness, 0.5f), Palette.WoodDark, MaterialLook.MatteWood);
        Toy.Rod(w, seesaw, "Axle", new Vector3(0, -BoardThickness - 0.05f, 0), 0.08f, Width + 0.3f, Palette.Metal, MaterialLook.Metal, eulerDeg: new Vector3(0, 0, 90));

        // The cube waits near the low end, held by its own friction, a little short of the stop so its throw is not blocked.
        var cubeAt = new Vector3(0, CubeSize / 2 + 0.01f, -s * (HalfLength - RimThickness - CubeSize / 2 - CubeGap));
        var cubeWorld = Vector3.Transform(cubeAt, seesaw.transform.localRotation) + seesaw.transform.localPosition;
        var cube = Blocks.Box(w, root, set.Turn == Turn.Left ? "TriggerCube_L" : SeesawCurveCube.RightCubeName, cubeWorld, new Vector3(CubeSize, CubeSize, CubeSize),
            Palette.Yellow, Motion.Dynamic, CubeMass, Blocks.DominoMaterial, MaterialLook.Plastic);
        cube.transform.localRotation = seesaw.transform.localRotation;
        cube.GetComponent<Rigidbody>()!.designMass = CubeDesignMass;
        set.Add(cube, new SeesawCurveCube.Settings(seesaw));

        Blocks.Box(w, root, "Fence", new Vector3(0, FenceHeight / 2, -s * FenceZ), new Vector3(FenceLength, FenceHeight, 0.15f), Palette.White, Motion.Static,
            material: Blocks.DominoMaterial, look: MaterialLook.Plastic);

        var at = BallParts.OnSlope(RailParts.FirstPartX, RampTopY, rampFootX, PivotHeight + 0.02f, BallContactX);
        var ball = BallParts.Ball(w, root, "Ball", at, BallDesignMass, held: true);
        set.Configure(behaviour, new BallContraption.Settings(ball, Sounds.Get(BallParts.RollClip)));
        set.Entry = post;
        set.Exit = ball;
    }

    private static void Rim(World w, GameObject parent, string name, Vector3 at, Vector3 size)
        => Blocks.Box(w, parent, name, at, size, Palette.White, Motion.Static, material: Blocks.RailWallMaterial, look: MaterialLook.Plastic);
}
