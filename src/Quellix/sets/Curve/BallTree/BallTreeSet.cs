using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "BallTree": a tree stands in the crook of the turn, its branches reaching down onto the rail and its top
/// branch holding the swinging gate at the head of the ramp; struck, the gate swings aside downstream and the ball
/// rolls down past branch after branch and round the turn.
/// </summary>
public sealed class BallTreeSet : SetBuilder
{
    public override GimmickSet.TYPE Kind => GimmickSet.TYPE.CURVE;
    public override string Name => "BallTree";

    /// <summary>The gate's yaw while it holds the ball; both hands' targets are a quarter turn from it, downstream.</summary>
    public const float GateClosedYaw = 45f;
    public const float GateThickness = 0.1f, GateHeight = 0.5f;
    /// <summary>The hinge stands just inside the wall on the traveller's right, the gate reaches just short of the other wall.</summary>
    public const float HingeZ = -0.55f, GateLength = 1.1f;
    public const float TrunkRadius = 0.4f, TrunkHeight = 3.6f, BranchRadius = 0.12f;
    /// <summary>Branch tips stand over the inner wall, clear of the ball rolling below and outside them.</summary>
    public const float BranchTipRadius = 1.6f, BranchTipY = 1.5f, TuftRadius = 0.35f;
    /// <summary>Where along the turn (degrees from its start) a branch reaches down to the rail.</summary>
    public static readonly float[] BranchAngles = [-75f, -45f, -15f];

    protected internal override void Build(SetBuild set)
    {
        var w = set.World;
        var (post, behaviour) = CurveCrankParts.HandedPost<BallTree>(set, BallTree.LeftTriggerName, "Trigger_R");
        var rail = CurveCrankParts.Curve(set);
        var held = CurveCrankParts.HeldBall;

        // The gate hangs off a hinge; its box is a child so the hinge, not the box's middle, is what turns.
        var hinge = set.Mirror(new Vector3(held.X + HandOver.BallRadius + CurveCrankParts.StopperGap + GateThickness / 2, held.Y, HingeZ));
        var stopper = Blocks.Empty(w, rail, "Stopper", hinge);
        var closed = MathUtil.Euler(0, GateClosedYaw, 0);
        stopper.transform.localRotation = closed;
        var body = stopper.AddComponent<Rigidbody>();
        body.isKinematic = true;
        var across = set.Mirror(new Vector3(0, 0, GateLength / 2));
        var gate = Blocks.Box(w, stopper, "Gate", Vector3.Transform(across, Quaternion.Inverse(closed)),
            new Vector3(GateThickness, GateHeight, GateLength), Palette.Red, Motion.Static);
        gate.transform.localRotation = Quaternion.Inverse(closed);
        Toy.Rod(w, stopper, "Hinge", Vector3.Zero, 0.08f, GateHeight + 0.2f, Palette.Metal, MaterialLook.Metal);

        Tree(set, hinge + new Vector3(0, (GateHeight + 0.2f) / 2, 0));
        var ball = BallParts.Ball(w, set.Root, "Ball", held, HandOver.BallMass, held: true);
        set.Configure(behaviour, new BallTree.Settings(stopper, ball, Sounds.Get("se_roll")));
        set.Entry = post;
        set.Exit = ball;
    }

    /// <summary>The tree in the crook of the turn: trunk, leafy crown, branches down to the rail and one to the gate's hinge.</summary>
    private static void Tree(SetBuild set, Vector3 hingeTop)
    {
        var w = set.World;
        var foot = new Vector3(CurveCrankParts.RampFootX, 0, CurveCrankParts.TurnRadius);
        var tree = Blocks.Empty(w, set.Root, "Tree", Vector3.Zero);
        Toy.Rod(w, tree, "Trunk", set.Mirror(foot + new Vector3(0, TrunkHeight / 2, 0)), TrunkRadius, TrunkHeight, Palette.WoodDark, MaterialLook.MatteWood);
        Toy.Ball(w, tree, "Crown", set.Mirror(foot + new Vector3(0, TrunkHeight + 0.7f, 0)), 1.4f, Palette.Green);
        Toy.Ball(w, tree, "Crown1", set.Mirror(foot + new Vector3(0.8f, TrunkHeight + 0.2f, 0.6f)), 0.9f, Palette.Mint);
        Toy.Ball(w, tree, "Crown2", set.Mirror(foot + new Vector3(-0.7f, TrunkHeight + 0.3f, 0.7f)), 0.8f, Palette.Green);
        for (int i = 0; i < BranchAngles.Length; i++)
        {
            float a = BranchAngles[i] * MathUtil.Deg2Rad;
            var tip = foot + new Vector3(BranchTipRadius * MathF.Cos(a), BranchTipY, BranchTipRadius * MathF.Sin(a));
            var from = foot + new Vector3(0, TrunkHeight - 1.2f + 0.4f * i, 0);
            Branch(w, tree, $"Branch{i}", set.Mirror(from), set.Mirror(tip));
            Toy.Ball(w, tree, $"Tuft{i}", set.Mirror(tip + new Vector3(0, TuftRadius * 0.6f, 0)), TuftRadius, Palette.Mint);
        }
        // The top branch reaches over the channel and holds the gate's hinge: the stopper at the top of the tree.
        Branch(w, tree, "TopBranch", set.Mirror(foot + new Vector3(0, TrunkHeight - 0.3f, 0)), hingeTop);
        Toy.Ball(w, tree, "TopTuft", hingeTop + new Vector3(0, TuftRadius, 0), TuftRadius, Palette.Green);
    }

    /// <summary>A look-only rod from one point to another.</summary>
    private static void Branch(World w, GameObject parent, string name, Vector3 from, Vector3 to)
    {
        var d = to - from;
        var rod = Toy.Rod(w, parent, name, (from + to) / 2, BranchRadius, d.Length(), Palette.WoodDark, MaterialLook.MatteWood);
        var axis = Vector3.Cross(Vector3.UnitY, d);
        float angle = MathF.Acos(Math.Clamp(d.Y / d.Length(), -1f, 1f));
        if (axis.LengthSquared() > 1e-8f)
            rod.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
    }
}
