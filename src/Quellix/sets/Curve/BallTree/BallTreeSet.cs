using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "BallTree": the ball waits at the top of a branch behind a swinging gate, under a little tree; struck, the gate
/// swings aside downstream and the ball rolls down the branch and round the turn.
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
    public const float TrunkRadius = 0.35f, TrunkHeight = 2.2f;
    public static readonly Vector3 TreeFoot = new(-1.2f, 0, -2.6f);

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

        var tree = Blocks.Empty(w, set.Root, "Tree", set.Mirror(TreeFoot));
        Toy.Rod(w, tree, "Trunk", new Vector3(0, TrunkHeight / 2, 0), TrunkRadius, TrunkHeight, Palette.WoodDark, MaterialLook.MatteWood);
        Toy.Cone(w, tree, "Leaves0", new Vector3(0, TrunkHeight + 0.2f, 0), 1.6f, 1.8f, Palette.Green);
        Toy.Cone(w, tree, "Leaves1", new Vector3(0, TrunkHeight + 1.1f, 0), 1.2f, 1.5f, Palette.Green);
        Toy.Cone(w, tree, "Leaves2", new Vector3(0, TrunkHeight + 1.9f, 0), 0.8f, 1.2f, Palette.Mint);

        var ball = BallParts.Ball(w, set.Root, "Ball", held, HandOver.BallMass, held: true);
        set.Configure(behaviour, new BallTree.Settings(stopper, ball, Sounds.Get("se_roll")));
        set.Entry = post;
        set.Exit = ball;
    }
}
