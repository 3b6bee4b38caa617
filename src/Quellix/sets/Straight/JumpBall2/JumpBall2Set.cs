using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "JumpBall2": a ball on a level bar behind the post. Struck, the bar flips down, the ball rolls off onto a
/// springboard, and every springboard stops it and throws it one cell on to the next ("JumpBall2_2"). The last
/// cell ("JumpBall_End") catches it in a tray, whose touch sends a fresh ball rolling into the next set: the
/// caught one has lost its weight.
/// </summary>
public sealed class JumpBall2Set : SetBuilder
{
    public const string FirstPiece = "JumpBall2", BoardPiece = "JumpBall2_2", EndPiece = "JumpBall_End";
    public override SetKind Kind => SetKind.Straight;
    public override string Name => "JumpBall2";
    public override IReadOnlyList<string> Pieces => [FirstPiece, BoardPiece, EndPiece];

    public const float BarPivotX = -2f, BarTop = 1.6f, BarLength = 3.2f, BarThickness = 0.15f, BarWidth = 1.2f;
    public const float BallOnBarX = -3.1f;
    /// <summary>Every board lies where a ball off the bar lands, one cell after the other.</summary>
    public const float BoardX = 1.3f, BoardTop = 0.6f;
    public static readonly Vector3 BoardSize = new(3.2f, BoardTop, 2.4f);
    /// <summary>With this design mass the table's kick throws the ball exactly one cell (2 vx vy / g = 10).</summary>
    public static readonly float BallDesignMass = MathF.Sqrt(2 * JumpBall2Jump.Kick.X * JumpBall2Jump.Kick.Y / (9.81f * HandOver.Cell));
    public const float TrayWall = 0.15f, TrayWallHeight = 0.5f;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        switch (set.Piece)
        {
            case FirstPiece: BuildBar(set); Springboard(w, root); break;
            case BoardPiece: Springboard(w, root); break;
            default: BuildTray(set); break;
        }
    }

    private static void BuildBar(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<JumpBall2>(w, root);
        post.GetComponent<MeshRenderer>()!.color = Palette.Purple;
        var bar = Blocks.Empty(w, root, "Bar", new Vector3(BarPivotX, BarTop - BarThickness / 2, 0));
        bar.AddComponent<Rigidbody>().isKinematic = true;
        var plank = Blocks.Box(w, bar, "Plank", Vector3.Zero, new Vector3(BarLength, BarThickness, BarWidth), Palette.Orange, Motion.None);
        plank.AddComponent<BoxCollider>().size = new Vector3(BarLength, BarThickness, BarWidth);
        Toy.Rod(w, root, "Axle", bar.transform.localPosition, 0.09f, BarWidth + 0.2f, Palette.Metal, MaterialLook.Metal, new Vector3(90, 0, 0));
        float standTop = BarTop - BarThickness - 0.05f;
        Toy.Block(w, root, "Stand", new Vector3(BarPivotX, standTop / 2, -BarWidth / 2 - 0.15f), new Vector3(0.25f, standTop, 0.15f), Palette.WoodDark, MaterialLook.MatteWood);
        Toy.Block(w, root, "Stand", new Vector3(BarPivotX, standTop / 2, BarWidth / 2 + 0.15f), new Vector3(0.25f, standTop, 0.15f), Palette.WoodDark, MaterialLook.MatteWood);
        var ball = BallParts.Ball(w, root, "Ball", new Vector3(BallOnBarX, BarTop + HandOver.BallRadius, 0), BallDesignMass, held: false);
        set.Configure(behaviour, new JumpBall2.Settings(ball, bar, Sounds.Get("se_boing"), Sounds.Get("se_click")));
        set.Entry = post;
        set.Exit = ball;
    }

    /// <summary>A board on springs; its block reaches the floor so nothing passes under it.</summary>
    private static void Springboard(World w, GameObject root)
    {
        var board = Blocks.Box(w, root, "Springboard", new Vector3(BoardX, BoardTop / 2, 0), BoardSize, Palette.Green);
        board.GetComponent<MeshRenderer>()!.enabled = false;
        board.AddComponent<JumpBall2Jump>().Sound = Sounds.Get("se_boing");
        Toy.Block(w, board, "Top", new Vector3(0, BoardTop / 2 - 0.06f, 0), new Vector3(BoardSize.X, 0.12f, BoardSize.Z), Palette.Green);
        Toy.Block(w, board, "Base", new Vector3(0, -BoardTop / 2 + 0.05f, 0), new Vector3(BoardSize.X, 0.1f, BoardSize.Z), Palette.WoodDark, MaterialLook.MatteWood);
        foreach (float x in new[] { -1.1f, 1.1f })
            foreach (float z in new[] { -0.8f, 0.8f })
                Toy.Coil(w, board, "Spring", new Vector3(x, BoardTop / 2 - 0.12f, z), 0.16f, 0.03f, 0.08f, BoardTop - 0.22f, Palette.Metal);
    }

    /// <summary>The tray the last jump lands in, and the launcher its touch sets off.</summary>
    private static void BuildTray(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (pad, ball) = BallTrigger.Launcher(w, root, "Tray", new Vector3(BoardX, 0.1f, 0), new Vector3(BoardSize.X, 0.2f, BoardSize.Z), Palette.Yellow, arm: false);
        // First, while the caught ball is still live.
        pad.AddComponent<JumpBallEnd>();
        BallTrigger.Arm(pad, ball);
        float hx = BoardSize.X / 2, hz = BoardSize.Z / 2;
        foreach (float z in new[] { -hz - TrayWall / 2, hz + TrayWall / 2 })
            Blocks.Box(w, root, "TrayWall", new Vector3(BoardX, TrayWallHeight / 2, z), new Vector3(BoardSize.X + 2 * TrayWall, TrayWallHeight, TrayWall), Palette.Yellow);
        Blocks.Box(w, root, "TrayWall", new Vector3(BoardX - hx - TrayWall / 2, TrayWallHeight / 2, 0), new Vector3(TrayWall, TrayWallHeight, BoardSize.Z), Palette.Yellow);
        set.Entry = pad;
        set.Exit = ball;
    }
}
