using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "LoopBall": a ball coaster. Struck, a plunger shoots the ball along a slick channel ("LoopBall_1", "LoopBall_2")
/// into a tall loop-the-loop ("LoopBall_3", which spans the two empty cells after it), out beside its way in and
/// on along the track ("LoopBall_4") into the buffer of "LoopBall_End", whose knock sends a waiting ball rolling
/// into the next set: the coaster ball is far too fast to hand over itself.
/// </summary>
public sealed class LoopBallSet : SetBuilder
{
    public const string StartPiece = "LoopBall_1", RunPiece = "LoopBall_2", LoopPiece = "LoopBall_3", TrackPiece = "LoopBall_4", EndPiece = "LoopBall_End";

    public override SetKind Kind => SetKind.Straight;
    public override string Name => "LoopBall";
    public override IReadOnlyList<string> Pieces => [StartPiece, RunPiece, LoopPiece, TrackPiece, EndPiece];

    /// <summary>The way in runs this far to one side of the centre line, the way out as far to the other.</summary>
    public const float SideOffset = 1.1f;
    public const float InZ = -SideOffset, OutZ = SideOffset;
    /// <summary>The loop's lowest point, one cell into its template (the middle of the first empty cell).</summary>
    public const float LoopX = HandOver.Cell;
    public const float LoopOutEnd = 2 * HandOver.Cell + HandOver.ExitEdge;

    /// <summary>Launch speed: round the loop's top still well above the least that keeps the ball on the board.</summary>
    public const float LaunchSpeed = 19f;
    public static readonly float BallDesignMass = LoopBall.Push.Length() / LaunchSpeed;
    public const float BallX = HandOver.BallHoldX;

    public const string BufferName = "Buffer";
    public const float BufferX = 0f;
    public static readonly Vector3 BufferSize = new(0.6f, 1.4f, 2 * SideOffset + RailParts.PlateWidth + 0.4f);

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        switch (set.Piece)
        {
            case StartPiece: BuildStart(set); break;
            case RunPiece:
                LoopTrack.Straight(w, root, HandOver.EntryEdge, HandOver.ExitEdge, InZ);
                Dress(w, root, InZ);
                break;
            case LoopPiece:
                LoopTrack.Straight(w, root, HandOver.EntryEdge, LoopX, InZ);
                LoopTrack.Loop(w, root, LoopX, InZ, OutZ);
                LoopTrack.Straight(w, root, LoopX, LoopOutEnd, OutZ);
                LoopFrame(w, root);
                break;
            case TrackPiece:
                LoopTrack.Straight(w, root, HandOver.EntryEdge, HandOver.ExitEdge, OutZ);
                Dress(w, root, OutZ);
                break;
            default: BuildEnd(set); break;
        }
    }

    private static void BuildStart(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<LoopBall>(w, root);
        post.GetComponent<MeshRenderer>()!.color = Palette.Purple;
        LoopTrack.Straight(w, root, RailParts.FirstPartX, HandOver.ExitEdge, InZ);
        float y = LoopTrack.Base + HandOver.BallRadius;
        var ball = BallParts.Ball(w, root, "Ball", new Vector3(BallX, y, InZ), BallDesignMass, held: false, BallParts.MinusZAlongTravel);
        ball.GetComponent<MeshRenderer>()!.color = Palette.Red;
        set.Configure(behaviour, new BallContraption.Settings(ball, Sounds.Get("se_spring")));
        // The coaster ball slamming into the buffer at the end is heard; nothing else it touches is.
        var knock = ball.AddComponent<ImpactSoundObject>();
        knock.SurfaceClips[BufferName] = Sounds.Get("se_thud");
        // The touch is reported once the step has already stopped the ball: any touch of it counts.
        knock.MinimumSpeed = 0;
        // The plunger behind the ball, with its spring: looks only.
        Toy.Block(w, root, "Plunger", new Vector3(BallX - HandOver.BallRadius - 0.15f, y, InZ), new Vector3(0.2f, 0.7f, 0.9f), Palette.Yellow);
        Toy.Coil(w, root, "Spring", new Vector3(RailParts.FirstPartX + 0.05f, y, InZ), 0.22f, 0.04f, 0.1f, 0.35f, Palette.Metal)
            .transform.localRotation = MathUtil.Euler(0, 0, 90);
        Dress(w, root, InZ);
        set.Entry = post;
        set.Exit = ball;
    }

    private static void BuildEnd(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        float bufferBack = BufferX - BufferSize.X / 2;
        LoopTrack.Straight(w, root, HandOver.EntryEdge, bufferBack, OutZ);
        var buffer = Blocks.Box(w, root, BufferName, new Vector3(BufferX, BufferSize.Y / 2, 0), BufferSize, Palette.Red);
        Toy.Block(w, buffer, "Pad", new Vector3(-BufferSize.X / 2 - 0.05f, 0.15f, OutZ), new Vector3(0.1f, 0.6f, 1.0f), Palette.Ink);
        var ball = BallParts.Ball(w, root, "BufferBall", new Vector3(BufferX + BufferSize.X / 2 + HandOver.BallRadius + 0.05f, HandOver.BallRadius, 0),
            BallTrigger.BallDesignMass, held: true);
        BallTrigger.Arm(buffer, ball);
        set.Entry = buffer;
        set.Exit = ball;
    }

    /// <summary>Posts under the track every few units: looks only.</summary>
    private static void Dress(World w, GameObject root, float z)
    {
        foreach (float x in new[] { -2.5f, 2.5f })
            foreach (float side in new[] { -1f, 1f })
                LoopTrack.Post(w, root, x, z + side * (RailParts.PlateWidth / 2 + 0.15f), LoopTrack.Base - RailParts.PlateThickness);
    }

    /// <summary>Two tall posts each side of the loop and a crossbar over its top: looks only, clear of the ball's way.</summary>
    private static void LoopFrame(World w, GameObject root)
    {
        float top = LoopTrack.Base + 2 * LoopTrack.Radius + RailParts.PlateThickness + 0.3f;
        float zOut = SideOffset + RailParts.PlateWidth / 2 + 0.5f;
        foreach (float z in new[] { -zOut, zOut })
            LoopTrack.Post(w, root, LoopX, z, top);
        Toy.Rod(w, root, "Crossbar", new Vector3(LoopX, top, 0), 0.12f, 2 * zOut, Palette.Metal, MaterialLook.Metal, new Vector3(90, 0, 0));
        Toy.Rod(w, root, "Hanger", new Vector3(LoopX, top - 0.15f, 0), 0.08f, 0.3f, Palette.Metal, MaterialLook.Metal);
    }
}
