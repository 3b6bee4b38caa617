using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "HammerBall": a big mallet hangs from a wooden gallows with a ball on the floor in front of its head. Struck,
/// the mallet swings into the ball, which rolls away along a lane across the cells the set spans and stops
/// dead at the first thing it meets beyond them.
/// </summary>
public sealed class HammerBallSet : SetBuilder
{
    public override GimmickSet.TYPE Kind => GimmickSet.TYPE.STRAIGHT;
    public override string Name => "HammerBall";

    public const float PivotX = -1.6f, PivotY = 3.2f;
    public static readonly Vector3 HeadSize = new(0.6f, 0.6f, 0.9f);
    public const float HeadY = 0.55f;
    /// <summary>Twice the ball's mass, so the head carries the ball away with it.</summary>
    public const float HeadMass = 2f;
    /// <summary>The table's 7.2 gives the head 5.1 units/s; the ball leaves at about 3.4 and rolls on at about 2.5.</summary>
    public const float HeadDesignMass = 1.4f;
    public const float BallGap = 0.02f;
    public const float FrameHalfSpan = 1.3f;
    /// <summary>The lane begins just past the gallows' feet, under the waiting ball.</summary>
    public const float LaneStartX = PivotX + 0.8f;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<HammerBall>(w, root);

        var pivot = Blocks.Empty(w, root, "Pivot", new Vector3(PivotX, PivotY, 0));
        // Turned half round, so the table's push along its own -x swings it towards the ball.
        var hammer = Blocks.Box(w, root, "Hammer", new Vector3(PivotX, HeadY, 0), HeadSize, Palette.Red, Motion.Dynamic, HeadMass,
            look: MaterialLook.Plastic, yawDeg: 180f);
        var rb = hammer.GetComponent<Rigidbody>()!;
        rb.designMass = HeadDesignMass;
        set.Add(hammer, new HammerHinge.Settings(pivot.transform));
        float handle = PivotY - HeadY - HeadSize.Y / 2;
        Toy.Rod(w, hammer, "Handle", new Vector3(0, HeadSize.Y / 2 + handle / 2, 0), 0.09f, handle, Palette.WoodDark, MaterialLook.MatteWood);
        foreach (float side in new[] { -1f, 1f })
            Toy.Rod(w, hammer, "Face", new Vector3(side * (HeadSize.X / 2 + 0.02f), 0, 0), 0.32f, 0.04f, Palette.Metal, MaterialLook.Metal, new Vector3(0, 0, 90));
        set.Configure(behaviour, new HammerBall.Settings(hammer, Sounds.Get("se_knock")));

        var ball = Blocks.Ball(w, root, "Ball", new Vector3(PivotX + HeadSize.X / 2 + HandOver.BallRadius + BallGap, HandOver.BallRadius, 0), Palette.Yellow, held: false);
        ball.AddComponent<HammerBall_Ball>();
        ball.AddComponent<SpentBall>();
        ball.AddComponent<CameraTargetSender>().prev = hammer;

        Gallows(w, root);
        root.AddComponent<HammerBallLane>();
        set.Entry = post;
        set.Exit = ball;
    }

    /// <summary>Two posts and a beam carrying the pivot: looks only.</summary>
    private static void Gallows(World w, GameObject root)
    {
        const float top = PivotY + 0.2f;
        foreach (float z in new[] { -FrameHalfSpan, FrameHalfSpan })
        {
            Toy.Block(w, root, "Post", new Vector3(PivotX, top / 2, z), new Vector3(0.25f, top, 0.25f), Palette.Wood, MaterialLook.MatteWood);
            Toy.Block(w, root, "Foot", new Vector3(PivotX, 0.06f, z), new Vector3(1.4f, 0.12f, 0.35f), Palette.WoodDark, MaterialLook.MatteWood);
        }
        Toy.Block(w, root, "Beam", new Vector3(PivotX, PivotY, 0), new Vector3(0.25f, 0.25f, 2 * FrameHalfSpan + 0.25f), Palette.Wood, MaterialLook.MatteWood);
    }
}
