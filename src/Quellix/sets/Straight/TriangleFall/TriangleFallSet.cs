using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "TriangleFall": a triangular block waits on a raised board, hinged at its back and propped up at its front
/// by the stopper. Struck, the prop goes, the board swings down about its hinge until it slopes to the floor,
/// and the block slides down it and over the cell's exit edge into the next set.
/// </summary>
public sealed class TriangleFallSet : SetBuilder
{
    public override SetKind Kind => SetKind.Straight;
    public override string Name => "TriangleFall";

    /// <summary>The hinge at the board's back end; turned by the table's angle, its front end meets the floor near the exit.</summary>
    public const float PivotX = -1.3f;
    public const float BoardLength = 6.5f;
    public const float BoardThickness = 0.2f;
    public const float BoardWidth = 1.8f;
    /// <summary>The board's front end, tilted, rests just above the floor.</summary>
    public const float FrontLift = 0.1f;
    public static readonly float PivotY = FrontLift + BoardLength * MathF.Sin(-TriangleFall.TiltZ * MathUtil.Deg2Rad);
    /// <summary>Where the block's back stands on the board, from the hinge.</summary>
    public const float TriangleBackFromPivot = 1.2f;
    public const float TriangleLength = 1.4f, TriangleHeight = 1.0f, TriangleDepth = 1.3f;
    public const float TriangleMass = 1.0f;
    public const float PropWidth = 0.3f;
    public static readonly Engine.Physics.PhysicsMaterial SlidingMaterial = new(0.1f);

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<TriangleFall>(w, root);
        post.GetComponent<MeshRenderer>()!.color = Palette.Purple;

        // The board is one kinematic body turned about the hinge, so it carries the block as it swings.
        var point = Blocks.Empty(w, root, "Point", new Vector3(PivotX, PivotY, 0));
        var boardBody = point.AddComponent<Rigidbody>();
        boardBody.isKinematic = true;
        var board = Blocks.Box(w, point, "Board", new Vector3(BoardLength / 2, 0, 0), new Vector3(BoardLength, BoardThickness, BoardWidth), Palette.WoodLight, Motion.None);
        var boardShape = board.AddComponent<BoxCollider>();
        boardShape.size = new Vector3(BoardLength, BoardThickness, BoardWidth);
        boardShape.material = Blocks.RailPlateMaterial;
        // The hinge post under the back end, and the prop (the stopper) under the front end.
        float postTop = PivotY - BoardThickness / 2;
        Toy.Block(w, root, "HingePost", new Vector3(PivotX, postTop / 2, 0), new Vector3(0.4f, postTop, 0.5f), Palette.WoodDark, MaterialLook.MatteWood);
        Toy.Rod(w, root, "Hinge", new Vector3(PivotX, PivotY, 0), 0.14f, BoardWidth + 0.2f, Palette.Metal, MaterialLook.Metal, new Vector3(90, 0, 0));
        var stopper = Blocks.Box(w, root, "Stopper", new Vector3(PivotX + BoardLength - PropWidth, postTop / 2, 0), new Vector3(PropWidth, postTop, 0.5f), Palette.Red, Motion.None);

        var triangle = StraightRunParts.Prism(w, root, "Triangle", new Vector3(PivotX + TriangleBackFromPivot, PivotY + BoardThickness / 2, 0),
            TriangleLength, 0, TriangleHeight, TriangleDepth, TriangleMass, SlidingMaterial, Palette.Yellow);
        triangle.GetComponent<Rigidbody>()!.isKinematic = true;
        triangle.AddComponent<SpentBall>();
        set.Configure(behaviour, new TriangleFall.Settings(triangle, point, stopper, Sounds.Get("se_slide")));
        set.Entry = post;
        set.Exit = triangle;
    }
}
