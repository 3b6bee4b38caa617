using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "SeeSawStraight": a ball on a level seesaw is knocked off along the run and rolls over the bare floor to the
/// end piece, halfway down the run, where a second seesaw lies tipped with a ball held on its raised arm. The
/// first ball sets it off, and the second rolls down the arm and on over the remaining cells.
/// </summary>
public sealed class SeeSawStraightSet : SetBuilder
{
    public const string StartPiece = "SeeSawStraight";
    public const string EndPiece = "SeeSawStraightEnd";
    public override SetKind Kind => SetKind.Straight;
    public override string Name => "SeeSawStraight";
    public override IReadOnlyList<string> Pieces => [StartPiece, EndPiece];

    /// <summary>The table's impulse starts this ball at 2.5 units/s.</summary>
    public const float BallDesignMass = 16f;
    public const float PlankTop = 0.6f, PlankX0 = -3.9f, PlankX1 = 0.1f, FulcrumX = -1.9f;
    public const float PlankWidth = 1.2f, PlankThickness = 0.15f;
    public const float FirstBallX = -3.3f;
    // The tipped seesaw of the end piece, as the ball crossing's plain ramp.
    public const float ArmX0 = -4.1f, ArmY0 = 0.7f, ArmX1 = -1.9f, ArmY1 = 0f;
    public const float SecondBallX = -3.4f;

    protected internal override void Build(SetBuild set)
    {
        if (set.Piece == StartPiece) BuildStart(set); else BuildEnd(set);
    }

    private static void BuildStart(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<SeeSawStraight>(w, root);
        post.GetComponent<MeshRenderer>()!.color = Palette.Green;
        Blocks.Box(w, root, "Plank", new Vector3((PlankX0 + PlankX1) / 2, PlankTop - PlankThickness / 2, 0), new Vector3(PlankX1 - PlankX0, PlankThickness, PlankWidth),
            Palette.Orange, material: Blocks.RailPlateMaterial, look: MaterialLook.Plastic);
        Fulcrum(w, root, FulcrumX, PlankTop - PlankThickness);
        var ball = BallParts.Ball(w, root, "Ball", new Vector3(FirstBallX, PlankTop + HandOver.BallRadius, 0), BallDesignMass, held: false);
        ball.GetComponent<MeshRenderer>()!.color = Palette.Red;
        ball.AddComponent<SeeSawStraightBall>();
        set.Configure(behaviour, new BallContraption.Settings(ball, Sounds.Get("se_boing")));
        set.Entry = post;
        set.Exit = ball;
    }

    private static void BuildEnd(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<SeeSawStraightEnd>(w, root);
        post.GetComponent<MeshRenderer>()!.color = Palette.Green;
        var arm = Blocks.Slope(w, root, "Arm", ArmX0, ArmY0, ArmX1, ArmY1, PlankWidth, Palette.Orange, PlankThickness);
        arm.GetComponent<MeshRenderer>()!.look = MaterialLook.Plastic;
        // The fulcrum under the middle of the tipped plank.
        float midX = (ArmX0 + ArmX1) / 2, midTop = (ArmY0 + ArmY1) / 2 - PlankThickness;
        Fulcrum(w, root, midX, midTop);
        var ball = BallParts.Ball(w, root, "Ball", BallParts.OnSlope(ArmX0, ArmY0, ArmX1, ArmY1, SecondBallX), HandOver.BallMass, held: true);
        ball.GetComponent<MeshRenderer>()!.color = Palette.Blue;
        set.Configure(behaviour, new SeeSawStraightEnd.Settings(ball));
        set.Entry = post;
        set.Exit = ball;
    }

    /// <summary>A wedge under the plank, drawn only (the planks are static).</summary>
    private static void Fulcrum(World w, GameObject root, float x, float top)
    {
        var stand = Toy.Piece(w, root, "Fulcrum", new Vector3(x, 0, 0), new MeshRecipe.Ramp(0.5f, 0, top, 0.8f), Palette.WoodDark, MaterialLook.MatteWood);
        var other = Toy.Piece(w, root, "Fulcrum", new Vector3(x, 0, 0), new MeshRecipe.Ramp(0.5f, top, 0.0001f, 0.8f), Palette.WoodDark, MaterialLook.MatteWood);
        stand.transform.localPosition = new Vector3(x - 0.25f, 0, 0);
        other.transform.localPosition = new Vector3(x + 0.25f, 0, 0);
    }
}
