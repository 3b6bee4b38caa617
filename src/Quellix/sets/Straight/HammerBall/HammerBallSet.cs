using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "HammerBall": a row of big mallets, one hanging from a wooden gallows in every cell of the run, each with a
/// ball on the floor in front of its head and a red post behind it. Struck, the first mallet swings into its
/// ball, which rolls along the lane into the next post and stops dead there; that post sets the next mallet
/// swinging, and so on to the last cell, whose ball crosses the exit edge. One template serves every length:
/// the first and the last station are built with it, the last moved to the run's last cell and the ones between
/// laid once the template knows its run (<see cref="HammerBallRun"/>).
/// </summary>
public sealed class HammerBallSet : SetBuilder
{
    public override SetKind Kind => SetKind.Straight;
    public override string Name => "HammerBall";

    /// <summary>The set's shortest run, assumed where nothing tells the template its length.</summary>
    public const int ShortestCells = 3;
    public const string LastStationName = "LastStation", StationPrefix = "Station";

    public const float PivotX = -1.6f, PivotY = 3.2f;
    public static readonly Vector3 HeadSize = new(0.6f, 0.6f, 0.9f);
    public const float HeadY = 0.55f;
    /// <summary>Twice the ball's mass, so the head carries the ball away with it.</summary>
    public const float HeadMass = 2f;
    /// <summary>The table's 7.2 gives the head 5.1 units/s; the ball leaves at about 3.4 and rolls on at about 2.5.</summary>
    public const float HeadDesignMass = 1.4f;
    public const float BallGap = 0.02f;
    public const float FrameHalfSpan = 1.3f;
    /// <summary>The lane begins just past the first gallows' feet, under the waiting ball.</summary>
    public const float LaneStartX = PivotX + 0.8f;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var first = Station(w, root);
        var last = Station(w, Blocks.Empty(w, root, LastStationName, new Vector3((ShortestCells - 1) * HandOver.Cell, 0, 0)));
        first.Post.AddComponent<CameraTargetSender>();
        root.AddComponent<HammerBallRun>();
        set.Entry = first.Post;
        set.Exit = last.Ball;
    }

    /// <summary>One mallet's parts: the post that sets it off, the hammer and the ball it strikes.</summary>
    public readonly record struct Parts(GameObject Post, HammerBall Behaviour, GameObject Hammer, GameObject Ball);

    /// <summary>A post, a mallet on its gallows and a ball, in the cell whose centre is <paramref name="holder"/>'s origin.</summary>
    public static Parts Station(World w, GameObject holder)
    {
        var post = RailParts.Trigger(w, holder);
        var behaviour = post.AddComponent<HammerBall>();

        var pivot = Blocks.Empty(w, holder, "Pivot", new Vector3(PivotX, PivotY, 0));
        // Turned half round, so the table's push along its own -x swings it towards the ball.
        var hammer = Blocks.Box(w, holder, "Hammer", new Vector3(PivotX, HeadY, 0), HeadSize, Palette.Red, Motion.Dynamic, HeadMass,
            look: MaterialLook.Plastic, yawDeg: 180f);
        hammer.GetComponent<Rigidbody>()!.designMass = HeadDesignMass;
        new HammerHinge.Settings(pivot.transform).ApplyTo(hammer.AddComponent<HammerHinge>());
        float handle = PivotY - HeadY - HeadSize.Y / 2;
        Toy.Rod(w, hammer, "Handle", new Vector3(0, HeadSize.Y / 2 + handle / 2, 0), 0.09f, handle, Palette.WoodDark, MaterialLook.MatteWood);
        foreach (float side in new[] { -1f, 1f })
            Toy.Rod(w, hammer, "Face", new Vector3(side * (HeadSize.X / 2 + 0.02f), 0, 0), 0.32f, 0.04f, Palette.Metal, MaterialLook.Metal, new Vector3(0, 0, 90));
        new HammerBall.Settings(hammer, Sounds.Get("se_knock")).ApplyTo(behaviour);

        var ball = Blocks.Ball(w, holder, "Ball", new Vector3(PivotX + HeadSize.X / 2 + HandOver.BallRadius + BallGap, HandOver.BallRadius, 0), Palette.Yellow, held: false);
        ball.AddComponent<HammerBallBall>();
        ball.AddComponent<SpentBall>();
        ball.AddComponent<CameraTargetSender>().Prev = hammer;

        Gallows(w, holder);
        return new Parts(post, behaviour, hammer, ball);
    }

    /// <summary>Two posts and a beam carrying the pivot: looks only.</summary>
    private static void Gallows(World w, GameObject holder)
    {
        const float top = PivotY + 0.2f;
        foreach (float z in new[] { -FrameHalfSpan, FrameHalfSpan })
        {
            Toy.Block(w, holder, "Post", new Vector3(PivotX, top / 2, z), new Vector3(0.25f, top, 0.25f), Palette.Wood, MaterialLook.MatteWood);
            Toy.Block(w, holder, "Foot", new Vector3(PivotX, 0.06f, z), new Vector3(1.4f, 0.12f, 0.35f), Palette.WoodDark, MaterialLook.MatteWood);
        }
        Toy.Block(w, holder, "Beam", new Vector3(PivotX, PivotY, 0), new Vector3(0.25f, 0.25f, 2 * FrameHalfSpan + 0.25f), Palette.Wood, MaterialLook.MatteWood);
    }
}
