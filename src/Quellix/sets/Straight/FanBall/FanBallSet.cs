using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "FanBall": a big desk fan behind a ball at the head of a painted lane. Struck, the fan spins up and, a moment
/// later, blows the ball off; fans standing beside the lane, one per cell of the run, spin up as the ball comes by
/// and keep it rolling until the first thing it meets past the run, where it stops dead with every fan.
/// Nothing but the floor lies in its way inside the set: the fans and the lane are looks only.
/// </summary>
public sealed class FanBallSet : SetBuilder
{
    public override SetKind Kind => SetKind.Straight;
    public override string Name => "FanBall";

    /// <summary>The table's force and torque send this ball off at about 2.5 units/s once it rolls.</summary>
    public const float BallDesignMass = 3.7f;
    public const float BallX = -1.6f;
    public const float FanX = -3.3f;
    public const float LaneStartX = -2.4f;
    /// <summary>Each cell after the first has a fan near its start, beside the lane, on alternate sides.</summary>
    public const float RelayFanOffsetX = -3.5f;
    public const float RelayFanSideZ = 3.2f;
    /// <summary>How far the side fans are turned in towards the lane.</summary>
    public const float RelayFanToeInDeg = 20f;

    // The fan's own figures: about as tall as a domino, blades sweeping down to the ball's height.
    public const float HubHeight = 1.75f;
    public const float BladeLength = 1.2f;
    public const float BladeWidth = 0.55f;
    public const float GuardRadius = BladeLength + 0.15f;
    public const float GuardFrontY = 0.32f, GuardBackY = -0.12f;
    public const float BaseRadius = 0.8f;
    public const float BladePitchDeg = 25f;
    public const float RibbonHoist = 0.28f, RibbonLength = 1.1f;
    /// <summary>The ribbon's cloth runs along its own +z: turned down by this much it hangs; by none it streams ahead.</summary>
    public const float RibbonHangDeg = 90f;

    /// <summary>Turns the ball so its own +z points along the run: the table pushes along it.</summary>
    public static readonly Quaternion PlusZAlongTravel = MathUtil.Euler(0, 90, 0);

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<FanBall>(w, root);
        post.GetComponent<MeshRenderer>()!.color = Palette.Blue;

        var (fan, ribbon) = Fan(w, root, "Stand", new Vector3(FanX, 0, 0), 0, Palette.Blue);
        fan.name = "fan";

        var ball = BallParts.Ball(w, root, "ball", new Vector3(BallX, HandOver.BallRadius, 0), BallDesignMass, held: false, PlusZAlongTravel);
        ball.GetComponent<MeshRenderer>()!.color = Palette.Yellow;
        ball.AddComponent<FanBallBall>().Trigger = post;
        set.Configure(behaviour, new FanBall.Settings(ball, fan, Sounds.Get("se_motor"), Sounds.Get("se_whoosh")));
        set.Add(root, new FanBallWind.Settings(behaviour, ribbon, Sounds.Get("se_whoosh")));
        set.Entry = post;
        set.Exit = ball;
    }

    /// <summary>
    /// A desk fan standing at <paramref name="at"/>, facing +x turned by <paramref name="yawDeg"/>: base, pole, motor,
    /// a cage of two rings, the three blades, which turn about the hub's axis, and a ribbon tied to the top of the
    /// cage that hangs down until the fan blows. Looks only. Returns the blades and the ribbon.
    /// </summary>
    public static (GameObject blades, GameObject ribbon) Fan(World w, GameObject parent, string name, Vector3 at, float yawDeg, ColorRgba bladeColor)
    {
        var stand = Blocks.Empty(w, parent, name, at);
        stand.transform.localRotation = MathUtil.Euler(0, yawDeg, 0);
        Toy.Rod(w, stand, "Base", new Vector3(0, 0.07f, 0), BaseRadius, 0.14f, Palette.White);
        Toy.Rod(w, stand, "Pole", new Vector3(0, HubHeight / 2, 0), 0.1f, HubHeight, Palette.Metal, MaterialLook.Metal);
        var hub = Blocks.Empty(w, stand, "Hub", new Vector3(0.25f, HubHeight, 0));
        hub.transform.localRotation = MathUtil.Euler(0, 0, -90);
        Toy.Rod(w, hub, "Motor", new Vector3(0, -0.35f, 0), 0.32f, 0.55f, Palette.White);
        Toy.Ring(w, hub, "Guard", new Vector3(0, GuardFrontY, 0), GuardRadius, 0.045f, Palette.Metal, MaterialLook.Metal);
        Toy.Ring(w, hub, "GuardBack", new Vector3(0, GuardBackY, 0), GuardRadius, 0.045f, Palette.Metal, MaterialLook.Metal);
        Toy.Ring(w, hub, "GuardInner", new Vector3(0, GuardFrontY, 0), GuardRadius * 0.5f, 0.03f, Palette.Metal, MaterialLook.Metal);
        Toy.Rod(w, hub, "Badge", new Vector3(0, GuardFrontY, 0), 0.2f, 0.05f, bladeColor);
        var blades = Blocks.Empty(w, hub, "Blades", new Vector3(0, 0.1f, 0));
        Toy.Rod(w, blades, "Spinner", Vector3.Zero, 0.16f, 0.2f, bladeColor);
        for (int i = 0; i < 3; i++)
        {
            var arm = Blocks.Empty(w, blades, "Arm" + i, Vector3.Zero);
            arm.transform.localRotation = MathUtil.Euler(0, i * 120, 0);
            // Pitched like a propeller, so the turning reads as blowing forwards.
            var blade = Toy.Block(w, arm, "Blade", new Vector3(BladeLength / 2 + 0.1f, 0, 0), new Vector3(BladeLength, 0.03f, BladeWidth), bladeColor);
            blade.transform.localRotation = MathUtil.Euler(BladePitchDeg, 0, 0);
        }
        var ribbon = Toy.Pennant(w, stand, "Ribbon", new Vector3(0.25f + GuardFrontY, HubHeight + GuardRadius, 0), RibbonHoist, RibbonLength, Palette.Pink);
        ribbon.transform.localRotation = RibbonPose(0, 0);
        return (blades, ribbon);
    }

    /// <summary>
    /// The ribbon's pose for a wind of <paramref name="strength"/> (0 still, 1 full): hanging straight down when
    /// still, streaming out ahead of the fan, fluttering by <paramref name="flutterDeg"/>, in full wind.
    /// </summary>
    public static Quaternion RibbonPose(float strength, float flutterDeg)
        => MathUtil.Euler(RibbonHangDeg * (1 - strength) + flutterDeg * strength, 90, 0);
}
