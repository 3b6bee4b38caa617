using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "SeesawInter": on the first pass the post nudges a ball onto a springboard, which throws it high in the air;
/// it comes down past the bare centre and rolls into three exit dominoes. On the second pass the entry domino
/// falls on the raised end of a seesaw ("Trigger_Seesaw"), and the ball on the low end ("Cube_Seesaw") is flung
/// over the centre straight into the first exit domino; after its first other touch it weighs nothing.
/// </summary>
public sealed class SeesawInterSet : SetBuilder
{
    public override SetKind Kind => SetKind.Inter;
    public override string Name => "SeesawInter";

    // First pass: the ball's start and the springboard.
    public const float NudgedBallX = -2.05f;
    /// <summary>The nudge of 0.5 sends it off at 1.2 units/s; the board throws it 5 high and 2.7 on, short of the exit row.</summary>
    public const float NudgedBallDesignMass = 0.42f;
    public const float BoardX0 = -1.7f, BoardX1 = -1.2f, BoardTop = 0.12f;
    public const float BoardWidth = 1.4f;

    // Second pass: the seesaw, its raised end under the post's top and its low end holding the ball.
    public const float SeesawPivotX = -2.05f, SeesawPivotY = 0.6f;
    public const float SeesawHighX = -2.55f, SeesawLowX = -1.2f;
    public const float SeesawHighY = 0.9f;
    public static readonly Vector3 CubeSize = new(0.6f, 0.35f, 0.8f);
    /// <summary>The throw of (3.58, 3.58) leaves at 4.6 units/s a side: over the centre and into the first exit domino's upper half.</summary>
    public const float FlungBallDesignMass = 0.78f;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        CrossingParts.EntryDomino(set);
        GameObject ball;
        if (set.IsMaster)
        {
            var post = CrossingParts.Post(set, SeesawInterBall.TriggerName);
            var cube = Seesaw(set);
            var rest = cube.transform.localPosition + new Vector3(0, CubeSize.Y / 2 + HandOver.BallRadius, 0);
            ball = Blocks.Ball(w, root, "Ball", rest, Palette.Metal, held: false);
            ball.GetComponent<Rigidbody>()!.designMass = FlungBallDesignMass;
            // Weightless after its throw, it can never stand in the other pass's way, so it is not frozen when spent.
            ball.AddComponent<SeesawInterBall>();
            set.Add<SeesawInter>(post, new BallContraption.Settings(ball, Sounds.Get("se_boing")));
        }
        else
        {
            var post = CrossingParts.Post(set);
            ball = BallParts.Ball(w, root, "Ball", new Vector3(NudgedBallX, HandOver.BallRadius, 0), NudgedBallDesignMass, held: false);
            var board = Blocks.Slope(w, root, "JumpBoard", BoardX0, 0, BoardX1, BoardTop, BoardWidth, Palette.Red, 0.1f);
            Toy.Coil(w, root, "BoardSpring", new Vector3(BoardX1 - 0.1f, BoardTop - 0.05f, 0), 0.15f, 0.03f, 0.06f, BoardTop - 0.06f, Palette.Metal);
            set.Add(board, new SeesawInterBallJump.Settings(Sounds.Get("se_spring")));
            set.Add<SeesawInterBottom>(post, new BallContraption.Settings(ball, Sounds.Get("se_roll")));
        }
        CrossingParts.ExitRow(set, ball);
    }

    /// <summary>The seesaw's plank and fulcrum (look only) and the cube at its low end that holds the ball.</summary>
    private static GameObject Seesaw(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var low = new Vector3(SeesawLowX, SeesawPivotY - (SeesawHighY - SeesawPivotY) * (SeesawLowX - SeesawPivotX) / (SeesawPivotX - SeesawHighX), 0);
        var high = new Vector3(SeesawHighX, SeesawHighY, 0);
        var mid = (low + high) / 2;
        float length = Vector3.Distance(low, high) + 0.2f;
        float roll = MathF.Atan2(high.Y - low.Y, high.X - low.X) * MathUtil.Rad2Deg - 180f;
        Toy.Block(w, root, "Plank", mid, new Vector3(length, 0.12f, 0.9f), Palette.Yellow, rollDeg: roll);
        Toy.Piece(w, root, "Fulcrum", new Vector3(SeesawPivotX, (SeesawPivotY - 0.05f) / 2, 0), new MeshRecipe.Cone(0.35f, SeesawPivotY - 0.05f), CrossingParts.Accent(set));
        return Blocks.Box(w, root, "Cube_Seesaw", low + new Vector3(0, CubeSize.Y / 2 + 0.06f, 0), CubeSize, Palette.Orange, look: MaterialLook.Plastic);
    }
}
