using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Physics;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "Ladders down": a ball waits on a shelf in front of a mallet in a croquet frame, at the top of a ladder laid
/// from the shelf down to the floor; a second ladder stands held off the shelf's side. The standing ladder is
/// let go and topples onto the shelf's edge, propped there; a second after the start a spring plunger drives the mallet into the ball, which clatters down the
/// laid ladder rung by rung, rolls over the floor across the exit edge and stops dead against the next set.
/// </summary>
public sealed class StartObj2Set : SetBuilder
{
    public override SetKind Kind => SetKind.Start;
    public override string Name => "StartObj2";

    /// <summary>The shelf's top: high enough for the ladder to read as one, low enough that the ball leaves inside the speed window.</summary>
    public const float ShelfTop = 0.7f;
    public const float ShelfBackX = -5f, ShelfFrontX = -2.3f, ShelfWidth = 2.2f;
    public const float StrikeY = ShelfTop + HandOver.BallRadius;
    /// <summary>The laid ladder: its rungs' tops run from the shelf's front edge down to the floor at this slope.</summary>
    public const float RampDeg = 15f;
    public const float RungRadius = 0.06f, RungPitch = 0.3f;
    /// <summary>The ladder's side rails keep the ball on the rungs; the ball rolls between them.</summary>
    public const float RampRailInnerZ = 0.6f, RampRailThickness = 0.1f, RampRailRise = 0.3f, RampRailDepth = 0.45f;
    public static readonly Vector3 PlungerSize = new(0.5f, 0.6f, 1.2f);
    public static readonly Vector3 MalletSize = new(0.6f, 0.6f, 1.6f);
    public const float PlungerX = -4.4f;
    public const float PartMass = 1f;
    /// <summary>
    /// The plunger's speed from the table's shove. Plunger and mallet move as one onto the ball; the ball leaves at
    /// two thirds of it and rolls at five sevenths of that.
    /// </summary>
    public const float PlungerSpeed = 6f;
    public const float PlungerDesignMass = 6.6f / PlungerSpeed;
    /// <summary>How far the mallet travels before the frame's stops catch it, past where it meets the ball.</summary>
    public const float MalletTravel = 0.7f;
    /// <summary>The stops stand beside the ball's path, wide enough apart that the ball passes between them.</summary>
    public const float StopInnerZ = 0.62f;
    public const float Gap = 0.01f;
    /// <summary>The parts slide in the frame, neither falling nor turning (the locks are world axes, so the heading is left free).</summary>
    public const AxisLock AlongTravel = AxisLock.LinearY | AxisLock.Angular;
    public static readonly PhysicsMaterial Smooth = new(0f, 0f, CombineMode.Minimum, CombineMode.Minimum);

    /// <summary>
    /// Standing off the shelf's side, a little less than its length away from the shelf's top edge: it topples
    /// towards the shelf and comes to rest propped on that edge, clear of the ball's path.
    /// </summary>
    public static readonly Vector3 LadderAt = new(-3.8f, 0, 4.2f);
    public const float LadderHeight = 3.2f, LadderWidth = 1.0f, LadderLeanDeg = 12f;
    public const float LadderMass = 1f;

    public const string SeClip = "se_knock";
    public const string RungClip = "se_click";

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var plunger = Slider(w, root, StartParts.TriggerName, PlungerX, PlungerSize, Palette.Purple);
        plunger.GetComponent<Rigidbody>()!.designMass = PlungerDesignMass;
        Toy.Coil(w, root, "Spring", new Vector3(PlungerX - PlungerSize.X / 2 - 0.02f, StrikeY, 0), 0.25f, 0.05f, 0.12f, 0.2f, Palette.Metal)
            .transform.localRotation = MathUtil.Euler(0, 0, 90);
        float malletX = PlungerX + PlungerSize.X / 2 + Gap + MalletSize.X / 2;
        var mallet = Slider(w, root, "Hammer", malletX, MalletSize, Palette.Red);
        Toy.Rod(w, mallet, "Handle", new Vector3(0, 1.1f, 0), 0.07f, 1.6f, Palette.WoodDark, MaterialLook.MatteWood);
        Toy.Rod(w, mallet, "BandL", new Vector3(0, 0, MalletSize.Z / 2 - 0.1f), MalletSize.Y / 2 + 0.02f, 0.06f, Palette.Yellow, eulerDeg: new Vector3(90, 0, 0));
        Toy.Rod(w, mallet, "BandR", new Vector3(0, 0, -MalletSize.Z / 2 + 0.1f), MalletSize.Y / 2 + 0.02f, 0.06f, Palette.Yellow, eulerDeg: new Vector3(90, 0, 0));

        float malletFront = malletX + MalletSize.X / 2;
        var ball = Blocks.Ball(w, root, "Ball", new Vector3(malletFront + 0.05f + HandOver.BallRadius, StrikeY, 0), Palette.Blue, held: false);
        ball.tag = Tags.Live;
        ball.AddComponent<StartObj2RollingBall>();
        Frame(w, root, malletFront);
        Shelf(w, root);
        LaidLadder(w, root);

        var ladder = Ladder(w, root);
        set.Add(plunger, new StartObj2.Settings(ladder));
        set.Add(plunger, new StartObj2Plunger.Settings(Sounds.Get(SeClip)));
        set.Exit = ball;
    }

    /// <summary>A block that slides along the travel at strike height, floating clear of the floor.</summary>
    private static GameObject Slider(World w, GameObject root, string name, float x, Vector3 size, ColorRgba colour)
    {
        var go = Blocks.Box(w, root, name, new Vector3(x, StrikeY, 0), size, colour, Motion.Dynamic, PartMass, Smooth, MaterialLook.Plastic,
            yawDeg: 180);
        var rb = go.GetComponent<Rigidbody>()!;
        rb.useGravity = false;
        rb.constraints = AlongTravel;
        return go;
    }

    /// <summary>The frame the plunger and mallet slide in: a back plate, two rails and the two stops that catch the mallet.</summary>
    private static void Frame(World w, GameObject root, float malletFront)
    {
        float stopX = malletFront + MalletTravel + 0.15f;
        for (int side = -1; side <= 1; side += 2)
        {
            Blocks.Box(w, root, side < 0 ? "StopL" : "StopR", new Vector3(stopX, ShelfTop + 0.5f, side * (StopInnerZ + 0.15f)), new Vector3(0.3f, 1.0f, 0.3f),
                Palette.Yellow, Motion.Static, material: Smooth, look: MaterialLook.Plastic);
            float from = PlungerX - PlungerSize.X / 2 - 0.2f;
            Toy.Block(w, root, side < 0 ? "RailL" : "RailR", new Vector3((from + stopX) / 2, ShelfTop + 0.08f, side * 0.95f), new Vector3(stopX - from, 0.16f, 0.2f), Palette.Wood,
                MaterialLook.MatteWood);
        }
        Toy.Block(w, root, "BackPlate", new Vector3(PlungerX - PlungerSize.X / 2 - 0.3f, ShelfTop + 0.55f, 0), new Vector3(0.2f, 1.1f, 2.1f), Palette.Wood, MaterialLook.MatteWood);
    }

    /// <summary>The shelf the frame and the ball stand on; named as background, so the ball rolls off it freely.</summary>
    private static void Shelf(World w, GameObject root)
    {
        Blocks.Box(w, root, SceneNames.Background, new Vector3((ShelfBackX + ShelfFrontX) / 2, ShelfTop / 2, 0), new Vector3(ShelfFrontX - ShelfBackX, ShelfTop, ShelfWidth),
            Palette.WoodLight, material: Blocks.FloorMaterial);
    }

    /// <summary>Where the laid ladder's rungs meet the floor.</summary>
    public static float RampFootX => ShelfFrontX + ShelfTop / MathF.Tan(RampDeg * MathUtil.Deg2Rad);

    /// <summary>
    /// The laid ladder: rungs across the travel whose tops follow the slope, between two side rails. Every part is
    /// background to the ball, which clatters over the rungs without being stopped.
    /// </summary>
    private static void LaidLadder(World w, GameObject root)
    {
        float tan = MathF.Tan(RampDeg * MathUtil.Deg2Rad);
        float foot = RampFootX;
        var clip = Sounds.Get(RungClip);
        int i = 0;
        for (float x = ShelfFrontX + RungRadius; ; x += RungPitch / MathF.Cos(RampDeg * MathUtil.Deg2Rad), i++)
        {
            float top = ShelfTop - (x - ShelfFrontX) * tan;
            if (top < 2 * RungRadius) break;
            var rung = Blocks.Cylinder(w, root, SceneNames.Background, new Vector3(x, top - RungRadius, 0), RungRadius, 2 * RampRailInnerZ, Palette.WoodLight,
                Motion.Static, material: Blocks.FloorMaterial, look: MaterialLook.MatteWood, eulerDeg: new Vector3(90, 0, 0));
            rung.AddComponent<LadderRung>().Sound = clip;
        }
        for (int side = -1; side <= 1; side += 2)
            Blocks.Slope(w, root, SceneNames.Background, ShelfFrontX, ShelfTop + RampRailRise, foot, RampRailRise, RampRailThickness, Palette.Orange,
                RampRailDepth, side * (RampRailInnerZ + RampRailThickness / 2), Blocks.RailWallMaterial);
    }

    /// <summary>The ladder: two rails and rungs on one thin box body, leaning a little towards the shelf so it topples onto it.</summary>
    private static GameObject Ladder(World w, GameObject root)
    {
        bool positivePitchLeansToShelf = Vector3.Transform(Vector3.UnitY, MathUtil.Euler(LadderLeanDeg, 0, 0)).Z < 0;
        var lean = MathUtil.Euler(positivePitchLeansToShelf ? LadderLeanDeg : -LadderLeanDeg, 0, 0);
        var centre = LadderAt + Vector3.Transform(new Vector3(0, LadderHeight / 2, 0), lean) + new Vector3(0, 0.01f, 0);
        var ladder = w.CreateObject("FallObj", root);
        ladder.transform.localPosition = centre;
        ladder.transform.localRotation = lean;
        var c = ladder.AddComponent<BoxCollider>();
        c.size = new Vector3(LadderWidth, LadderHeight, 0.16f);
        c.material = Blocks.FloorMaterial;
        ladder.AddComponent<Rigidbody>().mass = LadderMass;
        for (int side = -1; side <= 1; side += 2)
            Toy.Block(w, ladder, side < 0 ? "RailL" : "RailR", new Vector3(side * (LadderWidth / 2 - 0.06f), 0, 0), new Vector3(0.12f, LadderHeight, 0.16f), Palette.Orange);
        for (int i = 0; i < 7; i++)
            Toy.Rod(w, ladder, "Rung" + i, new Vector3(0, -LadderHeight / 2 + 0.35f + i * 0.45f, 0), 0.05f, LadderWidth - 0.1f, Palette.WoodLight,
                MaterialLook.MatteWood, new Vector3(0, 0, 90));
        return ladder;
    }
}
