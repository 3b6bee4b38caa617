using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "Slope ball": a wooden slope on a stack of toy blocks, a ball held on it by a small stopper, and a flat run that
/// carries the ball over the exit edge. The ball never touches the floor before it hands over (it stops dead on
/// the floor), and it crosses the edge just above it, rolling along +x within the hand-over speed window.
/// </summary>
public sealed class StartObjSet : SetBuilder
{
    public override SetKind Kind => SetKind.Start;
    public override string Name => "StartObj";

    // The slope: from its high end down to the run, about 13 degrees (steep enough to wake the ball, gentle enough
    // to keep its speed at the foot).
    public const float RampHighX = -4.4f, RampHighY = 1.2f;
    public const float RampLowX = -0.4f;
    /// <summary>Top of the flat run the ball leaves on: low, so it meets a domino or a ball-set trigger post square.</summary>
    public const float RunTopY = 0.3f;
    /// <summary>The run starts under the foot of the slope so the ball never meets its edge.</summary>
    public const float RunStartX = -1.0f;
    public const float RunEndX = HandOver.ExitEdge;
    public const float TrackWidth = 2.0f;
    public const float TrackThickness = 0.2f;

    /// <summary>Where the ball touches the slope while held; the drop to the run sets its speed at the exit (about 2.7).</summary>
    public const float BallRestX = -3.4f;
    public static readonly Vector3 StopperSize = new(0.3f, 1.3f, 1.2f);
    /// <summary>Clearance left between the held ball and the stopper, so the two do not start interpenetrating.</summary>
    private const float StopperGap = 0.01f;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);

        Blocks.Slope(w, root, "Slope", RampHighX, RampHighY, RampLowX, RunTopY, TrackWidth, Palette.WoodLight, TrackThickness);
        Blocks.Box(w, root, "Run", new Vector3((RunStartX + RunEndX) / 2, RunTopY - TrackThickness / 2, 0),
            new Vector3(RunEndX - RunStartX, TrackThickness, TrackWidth), Palette.Wood, material: Blocks.RailPlateMaterial);
        BuildingBlocks(w, root);

        // The ball rests on the slope, its front against the upright stopper.
        var along = Vector3.Normalize(new Vector3(RampLowX - RampHighX, RunTopY - RampHighY, 0));
        var normal = new Vector3(-along.Y, along.X, 0);
        var touch = new Vector3(BallRestX, SlopeTop(BallRestX), 0);
        var ballCentre = touch + normal * HandOver.BallRadius;
        var ball = Blocks.Ball(w, root, "Ball", ballCentre, Palette.Blue, held: false);
        ball.AddComponent<StartObjBall>();
        ball.AddComponent<CameraTargetSender>();

        float stopperBack = ballCentre.X + HandOver.BallRadius + StopperGap;
        float stopperFoot = SlopeTop(stopperBack + StopperSize.X) - TrackThickness;
        var stopper = Blocks.Box(w, root, "Stopper",
            new Vector3(stopperBack + StopperSize.X / 2, stopperFoot + StopperSize.Y / 2, 0), StopperSize, Palette.Red,
            look: MaterialLook.Plastic);

        var trigger = Blocks.Empty(w, root, StartParts.TriggerName, new Vector3(BallRestX, RampHighY + 1f, 0));
        set.Add(trigger, new StartObj.Settings(stopper, ball));

        set.Exit = ball;
    }

    /// <summary>Height of the slope's top face at <paramref name="x"/>.</summary>
    public static float SlopeTop(float x) => RampHighY + (RunTopY - RampHighY) * (x - RampHighX) / (RampLowX - RampHighX);

    // Toy blocks under the slope and the run: looks only.
    private const float WedgeWidth = 1.5f;
    private const float BlockClearance = 0.01f;

    private static void BuildingBlocks(World w, GameObject root)
    {
        // A triangular block carries the slope; a tall block stands at its high end.
        float under(float x) => SlopeTop(x) - TrackThickness / MathF.Cos(MathF.Atan2(RampHighY - RunTopY, RampLowX - RampHighX)) - BlockClearance;
        float x0 = RampHighX, x1 = RampLowX - 0.3f;
        Toy.Piece(w, root, "Wedge", new Vector3((x0 + x1) / 2, 0, 0), new MeshRecipe.Ramp(x1 - x0, under(x0), under(x1), WedgeWidth), Palette.Yellow);
        Toy.Block(w, root, "BackBlock", new Vector3(RampHighX - 0.3f, 0.9f, 0), new Vector3(0.5f, 1.8f, 1.6f), Palette.Purple);
        Toy.Ball(w, root, "BackBall", new Vector3(RampHighX - 0.3f, 2.05f, 0), 0.25f, Palette.Orange);
        // The run rests on a round pillar and a cube.
        float runFoot = RunTopY - TrackThickness;
        Toy.Rod(w, root, "Pillar", new Vector3(1.5f, runFoot / 2, 0), 0.45f, runFoot, Palette.Red);
        Toy.Block(w, root, "RunBlock", new Vector3(4.2f, runFoot / 2, 0), new Vector3(1.0f, runFoot, 1.6f), Palette.Green);
        // Spare blocks lying beside the slope, as a toy box leaves them.
        Toy.Block(w, root, "SpareCube", new Vector3(-2.2f, 0.35f, -1.7f), new Vector3(0.7f, 0.7f, 0.7f), Palette.Blue, yawDeg: 20f);
        Toy.Block(w, root, "SpareCube2", new Vector3(-2.0f, 1.0f, -1.75f), new Vector3(0.55f, 0.55f, 0.55f), Palette.Red, yawDeg: 55f);
        Toy.Rod(w, root, "SpareDrum", new Vector3(-3.4f, 0.3f, 1.7f), 0.35f, 0.6f, Palette.Green);
    }
}
