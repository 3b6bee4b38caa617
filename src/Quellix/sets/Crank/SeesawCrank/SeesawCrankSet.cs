using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Physics;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "SeesawCrank": struck, the ball is pushed off down a slope that runs sideways into the next lane, flies off its
/// end and is caught over a cup waiting on a tipped seesaw. The catch and the cup's stopper give way, and the cup,
/// the ball in it, slides down the seesaw and out of the cell along the lane.
/// </summary>
public sealed class SeesawCrankSet : SetBuilder
{
    public override SetKind Kind => SetKind.Crank;
    public override string Name => "SeesawCrank";

    /// <summary>The slope runs along z at this x, from the first lane into the second.</summary>
    public const float SlopeX = -2.6f;
    public const float SlopeStartZ = -0.7f, SlopeStartY = 3.5f, SlopeEndZ = 8.9f, SlopeEndY = 2.9f;
    /// <summary>The table's push of 0.2 gives this ball 1 unit/s down the slope.</summary>
    public const float BallDesignMass = 0.2f;

    /// <summary>
    /// The seesaw in the second lane, tipped down along the travel. The cup slides down it without friction, so
    /// its drop alone sets the speed it strikes the next set's first piece with, low down: from 0.9 up it arrived
    /// at about 3.7 and shoved that domino's foot along the floor instead of tipping it, off a curve's line.
    /// </summary>
    public const float SeesawX0 = -4.2f, SeesawY0 = 0.45f, SeesawX1 = 4.2f, SeesawWidth = 2.4f, FulcrumX = -3.4f, FulcrumRadius = 0.55f;
    public const float GuideInnerZ = 1.15f, GuideHeight = 0.5f, GuideThickness = 0.15f, GuideEndX = 3.4f;

    public const float CupSize = 1.7f, CupHeight = 1.3f, CupWall = 0.12f, CupBottom = 0.16f, CupMass = 1f;
    public const float CupStopperGap = 0.02f, CupStopperThickness = 0.2f, CupStopperHeight = 0.6f;
    /// <summary>The catch stands over the cup's far rim, square across the slope's line.</summary>
    public const float CatchThickness = 0.2f, CatchWidth = 1.6f, CatchBottom = 2.3f, CatchTop = 4.0f;

    /// <summary>The cup slides on the seesaw and the floor without friction; it only has to keep going.</summary>
    public static readonly PhysicsMaterial CupMaterial = new(0f, 0f, CombineMode.Minimum, CombineMode.Minimum);

    public static float SeesawAngleDeg => MathF.Atan2(-SeesawY0, SeesawX1 - SeesawX0) * MathUtil.Rad2Deg;
    public static float SeesawTopAt(float x) => SeesawY0 * (SeesawX1 - x) / (SeesawX1 - SeesawX0);

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<SeesawCrank>(w, root);

        // The slope: a channel along z, on trestles.
        var slope = Blocks.Empty(w, root, "Slope", Vector3.Zero);
        var path = set.Mirror(new[] { new Vector3(SlopeX, SlopeStartY, SlopeStartZ), new Vector3(SlopeX, SlopeEndY, SlopeEndZ) });
        RailParts.Boards(w, slope, "Board", path);
        RailParts.Walls(w, slope, "Wall", path);
        Blocks.Box(w, slope, "BackStop", set.Mirror(new Vector3(SlopeX, SlopeStartY + 0.3f, SlopeStartZ - 0.1f)),
            new Vector3(RailParts.PlateWidth, 0.8f, 0.2f), RailParts.WallColor, Motion.Static);
        foreach (float z in new[] { 0f, 4.3f, 8.3f })
            RailParts.Pillar(w, slope, "Trestle", SlopeX, set.Side * z, SlopeTopAt(z) - RailParts.PlateThickness);

        // The seesaw: a long board on a fulcrum, its low end on the floor.
        float lane = set.Side * HandOver.Cell;
        Blocks.Slope(w, root, "Seesaw", SeesawX0, SeesawY0, SeesawX1, 0, SeesawWidth, Palette.Green, RailParts.PlateThickness, z: lane);
        float fulcrumHeight = SeesawTopAt(FulcrumX) - RailParts.PlateThickness;
        Toy.Cone(w, root, "Fulcrum", new Vector3(FulcrumX, fulcrumHeight / 2, lane), FulcrumRadius, fulcrumHeight, Palette.WoodDark);
        foreach (float side in new[] { 1f, -1f })
        {
            float z = lane + side * (GuideInnerZ + GuideThickness / 2);
            float x0 = SeesawX0 + 0.2f, x1 = GuideEndX;
            Blocks.Box(w, root, side > 0 ? "GuideL" : "GuideR",
                new Vector3((x0 + x1) / 2, (SeesawTopAt(x0) + SeesawTopAt(x1)) / 2 + GuideHeight / 2, z),
                new Vector3((x1 - x0) / MathF.Cos(SeesawAngleDeg * MathUtil.Deg2Rad), GuideHeight, GuideThickness), Palette.WoodLight, Motion.Static,
                material: Blocks.RailWallMaterial, rollDeg: SeesawAngleDeg);
        }

        var cup = Cup(w, root, new Vector3(SlopeX, SeesawTopAt(SlopeX), lane));
        // The stopper stands square on the seesaw just ahead of the cup, as the cup does.
        var tilt = MathUtil.Euler(0, 0, SeesawAngleDeg);
        var stopperAt = cup.transform.localPosition
            + Vector3.Transform(new Vector3(CupSize / 2 + CupStopperGap + CupStopperThickness / 2, CupStopperHeight / 2 - 0.05f, 0), tilt);
        var slopeStopper = Blocks.Box(w, root, "SlopeStopper", stopperAt, new Vector3(CupStopperThickness, CupStopperHeight, CupSize), Palette.Red,
            Motion.Static, rollDeg: SeesawAngleDeg);

        var catchAt = new Vector3(SlopeX, (CatchBottom + CatchTop) / 2, HandOver.Cell + HandOver.BallRadius + CatchThickness / 2);
        var ballCatch = Blocks.Box(w, root, "BallStopper", set.Mirror(catchAt), new Vector3(CatchWidth, CatchTop - CatchBottom, CatchThickness), Palette.Yellow,
            Motion.Static);
        set.Add(ballCatch, new SeesawCrankBallStopper.Settings(slopeStopper, Sounds.Get("se_knock")));

        var held = BallParts.OnSlope(SlopeStartZ, SlopeStartY, SlopeEndZ, SlopeEndY, 0f);
        // The table pushes along the ball's own -z: turned, that runs down the slope. The ball rides on in the cup,
        // so it is never frozen as a spent ball would be.
        var ball = Blocks.Ball(w, root, SeesawCrankBallStopper.BallName, new Vector3(SlopeX, held.Y, 0), Palette.Orange, held: true);
        ball.transform.localRotation = set.Side > 0 ? MathUtil.Euler(0, 180, 0) : Quaternion.Identity;
        ball.GetComponent<Rigidbody>()!.designMass = BallDesignMass;
        cup.GetComponent<CameraTargetSender>()!.Prev = ball;

        set.Configure(behaviour, new BallContraption.Settings(ball, Sounds.Get("se_roll")));
        set.Entry = post;
        set.Exit = cup;
    }

    private static float SlopeTopAt(float z) => SlopeStartY + (z - SlopeStartZ) * (SlopeEndY - SlopeStartY) / (SlopeEndZ - SlopeStartZ);

    /// <summary>A round cup drawn over a square box of colliders, standing square on the seesaw.</summary>
    private static GameObject Cup(World w, GameObject root, Vector3 foot)
    {
        var cup = Blocks.Empty(w, root, "Cup", foot);
        cup.transform.localRotation = MathUtil.Euler(0, 0, SeesawAngleDeg);
        Toy.Piece(w, cup, "Look", Vector3.Zero, new MeshRecipe.Funnel(CupSize / 2 + 0.1f, CupSize / 2, CupHeight, 0.08f), Palette.Blue);
        Toy.Rod(w, cup, "Base", new Vector3(0, 0.04f, 0), CupSize / 2, 0.08f, Palette.Blue);
        void Part(string name, Vector3 center, Vector3 size)
            => Blocks.Box(w, cup, name, center, size, Palette.Blue, Motion.Static, material: CupMaterial).GetComponent<MeshRenderer>()!.enabled = false;
        float half = CupSize / 2, wallY = CupHeight / 2;
        Part("Bottom", new Vector3(0, CupBottom / 2, 0), new Vector3(CupSize, CupBottom, CupSize));
        Part("WallFront", new Vector3(half - CupWall / 2, wallY, 0), new Vector3(CupWall, CupHeight, CupSize));
        Part("WallBack", new Vector3(-half + CupWall / 2, wallY, 0), new Vector3(CupWall, CupHeight, CupSize));
        Part("WallLeft", new Vector3(0, wallY, half - CupWall / 2), new Vector3(CupSize, CupHeight, CupWall));
        Part("WallRight", new Vector3(0, wallY, -half + CupWall / 2), new Vector3(CupSize, CupHeight, CupWall));
        var body = cup.AddComponent<Rigidbody>();
        body.mass = CupMass;
        cup.AddComponent<CameraTargetSender>();
        cup.AddComponent<SpentBall>();
        // The ball dropping in and the cup knocking into the next set are heard.
        cup.AddComponent<ImpactSoundObject>().ImpactClip = Sounds.Get("se_knock");
        return cup;
    }
}
