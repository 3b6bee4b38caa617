using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "AcornStart": a round little tree beside the track, one branch reaching over it with an acorn hanging from its
/// tip. The tree shakes, the acorn drops onto a wooden slope and rolls along the run over the exit edge.
/// </summary>
public sealed class WoodStartSet : SetBuilder
{
    public override SetKind Kind => SetKind.Start;
    public override string Name => "WoodStart";

    // The slope and run of the slope-ball start: the acorn rolls off them as that ball does.
    public const float RampHighX = -4.4f, RampHighY = 1.2f;
    public const float RampLowX = -0.4f;
    public const float RunTopY = 0.3f;
    public const float RunStartX = -1.0f;
    public const float TrackWidth = 2.0f, TrackThickness = 0.2f;

    /// <summary>The trunk stands beside the track; the shake's last turn leaves the acorn over the slope's middle line.</summary>
    public static readonly Vector3 TrunkAt = new(-4.2f, 0, 2.0f);
    public const float TrunkHeight = 3.6f, TrunkRadius = 0.35f;
    /// <summary>Where the acorn drops from once the tree has shaken: over the slope, a little above it.</summary>
    public const float AcornDropX = -3.6f, AcornDropHeight = 0.6f;
    public const float AcornMass = HandOver.BallMass;

    public const string SeClip = "se_whoosh";

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        Blocks.Slope(w, root, "Slope", RampHighX, RampHighY, RampLowX, RunTopY, TrackWidth, Palette.WoodLight, TrackThickness);
        Blocks.Box(w, root, "Run", new Vector3((RunStartX + HandOver.ExitEdge) / 2, RunTopY - TrackThickness / 2, 0),
            new Vector3(HandOver.ExitEdge - RunStartX, TrackThickness, TrackWidth), Palette.Wood, material: Blocks.RailPlateMaterial);
        float runFoot = RunTopY - TrackThickness;
        Toy.Block(w, root, "RunBlock", new Vector3(2.5f, runFoot / 2, 0), new Vector3(1.0f, runFoot, 1.6f), Palette.Green);
        float x0 = RampHighX, x1 = RampLowX - 0.3f;
        Toy.Piece(w, root, "Wedge", new Vector3((x0 + x1) / 2, 0, 0), new MeshRecipe.Ramp(x1 - x0, SlopeTop(x0) - 0.25f, SlopeTop(x1) - 0.25f, 1.5f), Palette.Orange);

        var tree = Blocks.Empty(w, root, StartParts.TriggerName, TrunkAt);
        Toy.Rod(w, tree, "Trunk", new Vector3(0, TrunkHeight / 2, 0), TrunkRadius, TrunkHeight, Palette.WoodDark, MaterialLook.MatteWood);
        Toy.Ball(w, tree, "Crown", new Vector3(0, TrunkHeight + 0.6f, 0), 1.5f, Palette.Green);
        Toy.Ball(w, tree, "Crown2", new Vector3(0.7f, TrunkHeight + 0.1f, 0.5f), 0.9f, Palette.Mint);

        // The acorn's place in the tree: where the shake's last yaw carries it over the drop point.
        float dropY = SlopeTop(AcornDropX) + HandOver.BallRadius + AcornDropHeight;
        var fromTrunk = new Vector3(AcornDropX, dropY, 0) - TrunkAt;
        var last = WoodStart.Shake[^1].Yaw;
        var inTree = Vector3.Transform(fromTrunk, Quaternion.Inverse(MathUtil.Euler(0, last, 0)));
        var branchFrom = new Vector3(0, TrunkHeight - 0.6f, 0);
        var branchTo = new Vector3(inTree.X, inTree.Y + HandOver.BallRadius + 0.45f, inTree.Z);
        Branch(w, tree, branchFrom, branchTo);

        var acorn = Blocks.Sphere(w, tree, "acorn", inTree, HandOver.BallRadius, Palette.Orange, Motion.Kinematic, AcornMass, Blocks.BallMaterial,
            MaterialLook.MatteWood);
        acorn.GetComponent<Rigidbody>()!.continuousCollision = true;
        Toy.Ball(w, acorn, "Cap", new Vector3(0, HandOver.BallRadius * 0.45f, 0), HandOver.BallRadius * 0.82f, Palette.WoodDark);
        Toy.Rod(w, acorn, "Stalk", new Vector3(0, HandOver.BallRadius + 0.2f, 0), 0.05f, 0.4f, Palette.WoodDark);
        acorn.AddComponent<CameraTargetSender>();
        acorn.AddComponent<SpentBallFreeze>();

        set.Add(tree, new WoodStart.Settings(acorn, Sounds.Get(SeClip)));
        set.Exit = acorn;
    }

    /// <summary>Height of the slope's top face at <paramref name="x"/>.</summary>
    public static float SlopeTop(float x) => RampHighY + (RunTopY - RampHighY) * (x - RampHighX) / (RampLowX - RampHighX);

    /// <summary>A branch from the trunk to the acorn's stalk: a rod between the two points, with a leaf cluster at its tip.</summary>
    private static void Branch(World w, GameObject tree, Vector3 from, Vector3 to)
    {
        var d = to - from;
        float length = d.Length();
        var mid = (from + to) / 2;
        // An upright rod turned onto the branch: pitch about z then yaw about y.
        float yaw = MathF.Atan2(-d.Z, d.X) * MathUtil.Rad2Deg;
        float tilt = MathF.Acos(Math.Clamp(d.Y / length, -1f, 1f)) * MathUtil.Rad2Deg;
        var branch = Blocks.Empty(w, tree, "Branch", mid);
        branch.transform.localRotation = MathUtil.Euler(0, yaw, 0) * MathUtil.Euler(0, 0, -tilt);
        Toy.Rod(w, branch, "Wood", Vector3.Zero, 0.14f, length, Palette.WoodDark, MaterialLook.MatteWood);
        Toy.Ball(w, tree, "Leaves", to + new Vector3(0, 0.35f, 0), 0.55f, Palette.Green);
    }
}
