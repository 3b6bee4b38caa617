using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "BallWarp_Inter": on the first pass the post lets a ball roll into a warp pipe, where it vanishes; a moment
/// later a second ball pops up out of a warp pot near the exit, lands weightless and touches the latch of the
/// exit row's first domino, which falls on the rest. On the second pass the post rolls a weightless ball straight
/// across the centre to the same kind of latch. Portals are look only, so nothing stands in the other pass's way.
/// </summary>
public sealed class BallWarpInterSet : SetBuilder
{
    public override SetKind Kind => SetKind.Inter;
    public override string Name => "BallWarp_Inter";

    /// <summary>Where the held balls wait, clear of the post's back face.</summary>
    public const float BallStartX = -1.95f;
    /// <summary>The push of 0.375 rolls it at 0.8 units/s: it is well inside the pipe when it is removed at 1 s.</summary>
    public const float SinkingBallDesignMass = 0.47f;
    public const float PipeX0 = -1.7f, PipeX1 = -0.95f, PipeRadius = 0.65f;
    /// <summary>The pot the second ball pops out of, and the ball's design mass: the jump of (0.5, 2) leaves at (1, 4).</summary>
    public const float PotX = 1.5f, PotRadius = 0.65f, PotHeight = 0.6f;
    public const float RisingBallDesignMass = 0.5f;
    /// <summary>The push of 1 rolls the second pass's ball at 2 units/s.</summary>
    public const float RollingBallDesignMass = 0.5f;
    /// <summary>The exit: the last two places of a straight cell, the first of them held leaning forward.</summary>
    public const int WarpExitPieces = 2;
    public const float LatchLeanDeg = 12f;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        CrossingParts.EntryDomino(set);
        var post = CrossingParts.Post(set);
        var start = new Vector3(BallStartX, HandOver.BallRadius, 0);
        GameObject last;
        if (set.IsMaster)
        {
            var ball = Blocks.Ball(w, root, "Ball", start, Palette.Blue, held: false);
            ball.GetComponent<Rigidbody>()!.designMass = RollingBallDesignMass;
            // Weightless, a nudge from the falling row would roll it back across the other pass's lane for ever.
            ball.AddComponent<SpentBall>();
            Portal(set, "Ring", new Vector3(BallStartX, HandOver.BallRadius, 0), Palette.Blue);
            set.Add<BallwarpInterTop>(post, new BallContraption.Settings(ball, Sounds.Get("se_roll")));
            last = ball;
        }
        else
        {
            // Never live (the table does not tag it), so it needs no freezing when spent: it is removed.
            var ball1 = Blocks.Ball(w, root, "Ball1", start, Palette.Metal, held: true);
            ball1.GetComponent<Rigidbody>()!.designMass = SinkingBallDesignMass;
            Pipe(set);
            var ball2 = Blocks.Ball(w, root, "Ball2", new Vector3(PotX, HandOver.BallRadius, 0), Palette.Pink, held: true);
            ball2.GetComponent<Rigidbody>()!.designMass = RisingBallDesignMass;
            ball2.AddComponent<SpentBall>();
            // Switched on 0.2 s into its jump, once it is clear of the pot.
            ball2.GetComponent<SphereCollider>()!.enabled = false;
            Pot(set);
            set.Add(post, new BallwarpInterBottom.Settings(ball1, ball2, Sounds.Get("se_whoosh")));
            last = ball2;
        }
        LatchedExit(set, last);
    }

    private static void LatchedExit(SetBuild set, GameObject ball)
    {
        var (w, root) = (set.World, set.Root);
        var exits = new List<GameObject>();
        for (int i = HandOver.DominoesPerCell - WarpExitPieces; i < HandOver.DominoesPerCell; i++)
            exits.Add(Blocks.Domino(w, root, "Domino" + (exits.Count + 1), new Vector3(HandOver.FirstDominoX + i * HandOver.DominoSpacing, 0, 0), 0,
                Palette.Dominoes[i % Palette.Dominoes.Length]));
        Blocks.Chain(exits);
        set.Exit = exits[^1];

        // The first leans forward on its front foot edge, held, until the ball's touch lets it go.
        var first = exits[0];
        float lean = LatchLeanDeg * MathUtil.Deg2Rad, t = HandOver.DominoThickness, h = HandOver.DominoHeight;
        float edgeX = first.transform.localPosition.X + t / 2;
        first.transform.localPosition = new Vector3(edgeX - t / 2 * MathF.Cos(lean) + h / 2 * MathF.Sin(lean), t / 2 * MathF.Sin(lean) + h / 2 * MathF.Cos(lean), 0);
        first.transform.localRotation = MathUtil.Euler(0, 0, -LatchLeanDeg);
        first.GetComponent<Rigidbody>()!.isKinematic = true;
        first.GetComponent<CameraTargetSender>()!.Prev = ball;
        first.AddComponent<LatchedDomino>();
        Toy.Block(w, first, "Latch", new Vector3(-t / 2 - 0.06f, h / 2 - 0.3f, 0), new Vector3(0.12f, 0.25f, 0.5f), Palette.Red);
    }

    /// <summary>The pipe the first ball rolls into: a dark tube lying along the run with a glowing rim.</summary>
    private static void Pipe(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        float len = PipeX1 - PipeX0;
        Toy.Rod(w, root, "Pipe", new Vector3((PipeX0 + PipeX1) / 2, PipeRadius, 0), PipeRadius, len, Palette.Ink, eulerDeg: new Vector3(0, 0, 90));
        Portal(set, "PipeMouth", new Vector3(PipeX0, PipeRadius, 0), Palette.Purple);
    }

    /// <summary>The pot the second ball rises from: a short open drum with a rim.</summary>
    private static void Pot(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        Toy.Piece(w, root, "Pot", new Vector3(PotX, 0, 0), new MeshRecipe.Funnel(PotRadius, PotRadius, PotHeight, 0.08f), Palette.Purple);
        Toy.Ring(w, root, "PotRim", new Vector3(PotX, PotHeight, 0), PotRadius, 0.06f, Palette.Pink);
    }

    /// <summary>A ring standing across the run.</summary>
    private static void Portal(SetBuild set, string name, Vector3 at, ColorRgba color)
        => Toy.Ring(set.World, set.Root, name, at, PipeRadius, 0.07f, color, eulerDeg: new Vector3(0, 0, 90));
}
