using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "BallTree": a tree in the crook of the turn whose branches wind down round its trunk, one below the other.
/// The ball waits on the top branch behind a swinging gate; struck, the gate swings aside downstream and the
/// ball rolls along the top branch, drops onto the next, and so on once round the trunk and a quarter more,
/// until it drops from the lowest branch to the floor and rolls out through the side of the cell the turn leads to.
/// </summary>
public sealed class BallTreeSet : SetBuilder
{
    public override SetKind Kind => SetKind.Curve;
    public override string Name => "BallTree";

    /// <summary>The trunk in the crook of the turn, and the radius of the branches' centre line about it (drawn for the left turn).</summary>
    public static readonly Vector3 TrunkFoot = new(-1.6f, 0f, 1.6f);
    public const float BranchRadius = 1.6f;
    public const int ArcSegments = 8;

    /// <summary>The top branch runs straight along the entry line into the first bend of the spiral.</summary>
    public const float TopBranchStartX = -3.8f;
    public const float BallStartX = -3.2f;
    /// <summary>Board-top heights: each branch falls a little along its length, then the ball drops to the next.</summary>
    public const float BranchFall = 0.2f, DropBetweenBranches = 0.6f;
    /// <summary>The lowest branch ends this high; the ball drops from it to the floor.</summary>
    public const float LowestBranchEndY = 0.55f;
    /// <summary>The three bends of the spiral, in degrees about the trunk (0 along +x, 90 along +z).</summary>
    /// <summary>Quarter turns about the trunk in the crook of the turn: once round, and the quarter that leaves along +z.</summary>
    public static readonly (float from, float to)[] Bends = [.. Enumerable.Range(0, 5).Select(i => (-90f + 90f * i, 90f * i))];
    public static readonly float TopBranchEndY = LowestBranchEndY + Bends.Length * (DropBetweenBranches + BranchFall);
    public static readonly float TopBranchStartY = TopBranchEndY + 0.4f;

    /// <summary>The floor leg from under the lowest branch's end to short of the exit edge, between low curbs.</summary>
    public const float LegStartZ = BranchRadius + 0.1f, LegEndZ = 4.5f, CurbHeight = 0.4f, CurbThickness = 0.2f;
    public const float CurbCentre = HandOver.RailWallCentreZ;

    /// <summary>The gate's yaw while it holds the ball; both hands' targets are a quarter turn from it, downstream.</summary>
    public const float GateClosedYaw = 45f;
    public const float GateThickness = 0.1f, GateHeight = 0.5f, GateGap = 0.02f;
    /// <summary>The hinge stands just inside the rim on the traveller's right; the gate reaches just short of the other rim.</summary>
    public const float HingeZ = -(BranchTrack.InnerHalfWidth - 0.05f), GateLength = 2 * BranchTrack.InnerHalfWidth - 0.1f;

    public const float TrunkRadius = 0.45f, TrunkHeight = 7f, ArmRadius = 0.12f, TuftRadius = 0.45f;

    /// <summary>The board-top path of each branch, top first, drawn for the left turn.</summary>
    public static List<List<Vector3>> Branches()
    {
        var branches = new List<List<Vector3>> { new() { new(TopBranchStartX, TopBranchStartY, 0), new(TrunkFoot.X, TopBranchEndY, 0) } };
        float top = TopBranchEndY;
        foreach (var (from, to) in Bends)
        {
            top -= DropBetweenBranches;
            branches.Add(RailParts.Arc(TrunkFoot.X, TrunkFoot.Z, BranchRadius, from, to, ArcSegments, top, top - BranchFall));
            top -= BranchFall;
        }
        return branches;
    }

    protected internal override void Build(SetBuild set)
    {
        var w = set.World;
        var (post, behaviour) = CurveCrankParts.HandedPost<BallTree>(set, BallTree.LeftTriggerName, "Trigger_R");
        var track = Blocks.Empty(w, set.Root, "Rail", Vector3.Zero);
        var branches = Branches();
        for (int i = 0; i < branches.Count; i++)
            BranchTrack.Build(w, track, $"Branch{i}", set.Mirror(branches[i]), Palette.Wood, Palette.WoodDark);
        Leg(set, track);

        var held = BallParts.OnSlope(TopBranchStartX, TopBranchStartY, TrunkFoot.X, TopBranchEndY, BallStartX);
        var stopper = Gate(set, track, held);
        Tree(set, branches);
        var ball = BallParts.Ball(w, set.Root, "Ball", held, HandOver.BallMass, held: true);
        // A wooden knock each time the ball lands on the branch below.
        ball.AddComponent<ImpactSoundObject>().ImpactClip = Sounds.Get("se_knock");
        set.Configure(behaviour, new BallTree.Settings(stopper, ball, Sounds.Get("se_roll")));
        set.Entry = post;
        set.Exit = ball;
    }

    /// <summary>The floor run out of the cell: a strip between two low curbs, so the dropped ball leaves straight.</summary>
    private static void Leg(SetBuild set, GameObject track)
    {
        var w = set.World;
        float length = LegEndZ - LegStartZ, mid = (LegEndZ + LegStartZ) / 2;
        foreach (var (side, label) in new[] { (1f, "L"), (-1f, "R") })
            Blocks.Box(w, track, "Curb" + label, set.Mirror(new Vector3(side * CurbCentre, CurbHeight / 2, mid)),
                new Vector3(CurbThickness, CurbHeight, length), Palette.WoodDark, Motion.Static, material: Blocks.RailWallMaterial);
        Blocks.Box(w, track, "Strip", set.Mirror(new Vector3(0, BallOnRailSet.StripThickness / 2, mid)),
            new Vector3(HandOver.RailInnerWidth, BallOnRailSet.StripThickness, length), RailParts.BoardColor, Motion.None, bevel: false);
    }

    /// <summary>The gate hangs off a hinge; its box is a child so the hinge, not the box's middle, is what turns.</summary>
    private static GameObject Gate(SetBuild set, GameObject track, Vector3 held)
    {
        var w = set.World;
        var hinge = set.Mirror(new Vector3(held.X + HandOver.BallRadius + GateGap + GateThickness / 2, held.Y, HingeZ));
        var stopper = Blocks.Empty(w, track, "Stopper", hinge);
        var closed = MathUtil.Euler(0, GateClosedYaw, 0);
        stopper.transform.localRotation = closed;
        var body = stopper.AddComponent<Rigidbody>();
        body.isKinematic = true;
        var across = set.Mirror(new Vector3(0, 0, GateLength / 2));
        var gate = Blocks.Box(w, stopper, "Gate", Vector3.Transform(across, Quaternion.Inverse(closed)),
            new Vector3(GateThickness, GateHeight, GateLength), Palette.Red, Motion.Static);
        gate.transform.localRotation = Quaternion.Inverse(closed);
        Toy.Rod(w, stopper, "Hinge", Vector3.Zero, 0.08f, GateHeight + 0.2f, Palette.Metal, MaterialLook.Metal);
        return stopper;
    }

    /// <summary>Trunk and crown, an arm from the trunk under each branch, and leaves on each branch's outer side.</summary>
    private static void Tree(SetBuild set, List<List<Vector3>> branches)
    {
        var w = set.World;
        var tree = Blocks.Empty(w, set.Root, "Tree", Vector3.Zero);
        var foot = TrunkFoot;
        Toy.Rod(w, tree, "Trunk", set.Mirror(foot + new Vector3(0, TrunkHeight / 2, 0)), TrunkRadius, TrunkHeight, Palette.WoodDark, MaterialLook.MatteWood);
        // A small crown well above the top branch, so it hides none of the ball's way down.
        Toy.Ball(w, tree, "Crown", set.Mirror(foot + new Vector3(0, TrunkHeight + 0.5f, 0)), 1.2f, Palette.Green);
        Toy.Ball(w, tree, "Crown1", set.Mirror(foot + new Vector3(0.7f, TrunkHeight, -0.6f)), 0.8f, Palette.Mint);
        Toy.Ball(w, tree, "Crown2", set.Mirror(foot + new Vector3(-0.6f, TrunkHeight + 0.1f, -0.7f)), 0.75f, Palette.Green);
        float under = BranchTrack.PlateThickness + ArmRadius;
        for (int i = 0; i < branches.Count; i++)
        {
            var b = branches[i];
            var mid = b.Count > 2 ? b[b.Count / 2] : Vector3.Lerp(b[0], b[1], 0.5f);
            var armEnd = mid - new Vector3(0, under, 0);
            Arm(w, tree, $"Arm{i}", set.Mirror(foot + new Vector3(0, armEnd.Y - 0.8f, 0)), set.Mirror(armEnd));
            foreach (float t in LeafPlaces)
            {
                var at = Along(b, t);
                var outward = AwayFromTrunk(b, t, at) * (BranchTrack.PlateWidth / 2 + TuftRadius * 0.6f);
                Toy.Ball(w, tree, $"Leaves{i}_{t}", set.Mirror(at + outward + new Vector3(0, TuftRadius * 0.5f, 0)), TuftRadius,
                    t < 0.5f ? Palette.Green : Palette.Mint);
            }
        }
        // The top branch reaches far upstream of the trunk; a second arm holds its far end.
        var far = branches[0][0] + new Vector3(0.4f, -under, 0);
        Arm(w, tree, "ArmFar", set.Mirror(foot + new Vector3(0, far.Y - 1.2f, 0)), set.Mirror(far));
    }

    /// <summary>Where along a branch (0 its start, 1 its end) leaves grow on its outer side.</summary>
    public static readonly float[] LeafPlaces = [0.3f, 0.75f];

    /// <summary>The point a fraction <paramref name="t"/> of the way along a path, by point count.</summary>
    private static Vector3 Along(List<Vector3> path, float t)
    {
        float f = t * (path.Count - 1);
        int i = Math.Min((int)f, path.Count - 2);
        return Vector3.Lerp(path[i], path[i + 1], f - i);
    }

    /// <summary>The level normal of the branch at <paramref name="t"/> on the side away from the trunk.</summary>
    private static Vector3 AwayFromTrunk(List<Vector3> path, float t, Vector3 at)
    {
        int i = Math.Min((int)(t * (path.Count - 1)), path.Count - 2);
        var d = path[i + 1] - path[i];
        var n = Vector3.Normalize(new Vector3(-d.Z, 0, d.X));
        return Vector3.Dot(n, at - TrunkFoot) >= 0 ? n : -n;
    }

    /// <summary>A look-only limb from one point to another.</summary>
    private static void Arm(World w, GameObject parent, string name, Vector3 from, Vector3 to)
    {
        var d = to - from;
        var rod = Toy.Rod(w, parent, name, (from + to) / 2, ArmRadius, d.Length(), Palette.WoodDark, MaterialLook.MatteWood);
        var axis = Vector3.Cross(Vector3.UnitY, d);
        float angle = MathF.Acos(Math.Clamp(d.Y / d.Length(), -1f, 1f));
        if (axis.LengthSquared() > 1e-8f)
            rod.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
    }
}
