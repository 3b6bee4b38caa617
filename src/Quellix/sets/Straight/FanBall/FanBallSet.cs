using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "FanBall": a desk fan behind a ball on the floor. Struck, the fan spins up and, a moment later, blows the ball
/// off; it rolls over the bare floor of the cells the template spans until the first thing it meets, where it
/// stops dead. Nothing but the floor lies in its way inside the set.
/// </summary>
public sealed class FanBallSet : SetBuilder
{
    public override GimmickSet.TYPE Kind => GimmickSet.TYPE.STRAIGHT;
    public override string Name => "FanBall";

    /// <summary>The table's force and torque send this ball off at about 2.5 units/s once it rolls.</summary>
    public const float BallDesignMass = 3.7f;
    public const float BallX = -1.6f;
    public const float FanX = -3.2f;
    public const float HubHeight = 1.1f;
    public const float BladeLength = 0.75f;
    /// <summary>Turns the ball so its own +z points along the run: the table pushes along it.</summary>
    public static readonly Quaternion PlusZAlongTravel = MathUtil.Euler(0, 90, 0);

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<FanBall>(w, root);
        post.GetComponent<MeshRenderer>()!.color = Palette.Blue;

        // The fan, look only: base, pole, hub facing along the run, and the blades that turn about the hub's axis.
        var stand = Blocks.Empty(w, root, "Stand", new Vector3(FanX, 0, 0));
        Toy.Rod(w, stand, "Base", new Vector3(0, 0.06f, 0), 0.55f, 0.12f, Palette.White);
        Toy.Rod(w, stand, "Pole", new Vector3(0, HubHeight / 2, 0), 0.07f, HubHeight, Palette.Metal, MaterialLook.Metal);
        var hub = Blocks.Empty(w, stand, "Hub", new Vector3(0.2f, HubHeight, 0));
        hub.transform.localRotation = MathUtil.Euler(0, 0, -90);
        Toy.Rod(w, hub, "Motor", new Vector3(0, -0.15f, 0), 0.18f, 0.35f, Palette.White);
        Toy.Ring(w, hub, "Guard", new Vector3(0, 0.12f, 0), BladeLength + 0.08f, 0.035f, Palette.Metal, MaterialLook.Metal);
        var fan = Blocks.Empty(w, hub, "fan", new Vector3(0, 0.12f, 0));
        Toy.Rod(w, fan, "Spinner", Vector3.Zero, 0.1f, 0.12f, Palette.Blue);
        for (int i = 0; i < 3; i++)
        {
            var arm = Blocks.Empty(w, fan, "Arm" + i, Vector3.Zero);
            arm.transform.localRotation = MathUtil.Euler(0, i * 120, 0);
            Toy.Block(w, arm, "Blade", new Vector3(BladeLength / 2 + 0.05f, 0, 0), new Vector3(BladeLength, 0.03f, 0.32f), Palette.Blue, rollDeg: 0, yawDeg: 0);
        }

        var ball = BallParts.Ball(w, root, "ball", new Vector3(BallX, HandOver.BallRadius, 0), BallDesignMass, held: false, PlusZAlongTravel);
        ball.GetComponent<MeshRenderer>()!.color = Palette.Yellow;
        ball.AddComponent<FanBallBall>().trigger = post;
        set.Configure(behaviour, new FanBall.Settings(ball, fan, Sounds.Get("se_motor"), Sounds.Get("se_whoosh")));
        set.Entry = post;
        set.Exit = ball;
    }
}
