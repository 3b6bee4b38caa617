using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "HammerUturn": a big toy hammer stands raised on the pin of a short stand at the side of the run, leaning on a
/// prop. Let go, the prop gives way and the hammer swings down across into the cell beside, where its head
/// knocks a ball off the top of a chute that heads back the way the chain came. "_L" turns to the traveller's
/// left, "_R" is its mirror image.
/// </summary>
public sealed class HammerUturnSet : SetBuilder
{
    public override SetKind Kind => SetKind.Uturn;
    public override string Name => "HammerUturn";

    /// <summary>The pin the handle turns on, on top of its stand beside the run, towards the cell beside.</summary>
    public const float PinX = 2.5f, PinZ = 3.5f, PinHeight = 1.6f;
    /// <summary>The ball the head comes down on, and how far past it (back along the run) the head's middle is aimed,
    /// so its face lands on the ball's uphill shoulder and knocks it down the chute.</summary>
    public const float BallX = -0.9f, AimPastBall = 0.45f;
    public const float LeanDeg = 10f;
    public const float HandleThickness = 0.35f;
    /// <summary>The head: deep along its swing, short along the handle, as wide as it is short.</summary>
    public static readonly Vector3 HeadSize = new(1.6f, 0.8f, 0.8f);
    public const float HammerMass = 2f;
    /// <summary>The handle stops short of the pin so it clears the stand's top as it turns.</summary>
    public const float HandleClearance = 0.2f;
    /// <summary>The hinge lets it fall briskly but not so fast that it flings the ball off the chute.</summary>
    public const float SwingSpeedDeg = 55f, PinTorque = 300f;
    public const float KnockSoundSpeed = 2f;

    /// <summary>The prop: a light post touching the handle this far above the pin, on the side it falls to.</summary>
    public const float PropTouchHeight = 2.6f;
    public static readonly Vector2 PropFootprint = new(0.25f, 0.25f);
    public const float StopperMass = 0.2f;
    public const float StandSize = 0.6f;

    public static Vector3 SwingDirection => Vector3.Normalize(new Vector3(BallX + AimPastBall - PinX, 0, HandOver.Cell - PinZ));
    /// <summary>From the pin to the middle of the head.</summary>
    public static float Reach => new Vector2(BallX + AimPastBall - PinX, HandOver.Cell - PinZ).Length();

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<HammerUturn>(w, root);

        var pin = set.Mirror(new Vector3(PinX, PinHeight, PinZ));
        var d = set.Mirror(SwingDirection);
        Blocks.Box(w, root, "Stand", new Vector3(pin.X, (PinHeight - 0.15f) / 2, pin.Z), new Vector3(StandSize, PinHeight - 0.15f, StandSize), Palette.WoodDark);
        var hammer = Hammer(set, pin, d);
        var stopper = Prop(set, pin, d);
        ReturnChute.Build(set, hammer, BallX);

        set.Configure(behaviour, new HammerUturn.Settings(hammer, stopper, Sounds.Get("se_knock")));
        set.Entry = post;
    }

    /// <summary>
    /// The hammer's body sits on the pin, its own y up the handle and its own x the way the head's face swings.
    /// Handle and head are each solid; the rest is looks.
    /// </summary>
    private static GameObject Hammer(SetBuild set, Vector3 pin, Vector3 d)
    {
        var w = set.World;
        float yaw = MathF.Atan2(-d.Z, d.X) * MathUtil.Rad2Deg;
        var hammer = Blocks.Empty(w, set.Root, "Hammer", pin);
        hammer.transform.localRotation = MathUtil.Euler(0, yaw, -LeanDeg);
        var rb = hammer.AddComponent<Rigidbody>();
        rb.mass = HammerMass;
        rb.isKinematic = true;
        rb.continuousCollision = true;

        float reach = Reach, handleTop = reach - HeadSize.Y / 2, handleLength = handleTop - HandleClearance;
        var handle = Blocks.Empty(w, hammer, "HandleCollider", new Vector3(0, HandleClearance + handleLength / 2, 0));
        var handleSize = new Vector3(HandleThickness, handleLength, HandleThickness);
        handle.AddComponent<BoxCollider>().size = handleSize;
        var head = Blocks.Empty(w, hammer, "HeadCollider", new Vector3(0, reach, 0));
        var headBox = head.AddComponent<BoxCollider>();
        headBox.size = HeadSize;
        headBox.material = Blocks.DominoMaterial;

        Toy.Block(w, hammer, "Handle", handle.transform.localPosition, handleSize, Palette.Wood, MaterialLook.MatteWood);
        Toy.Block(w, hammer, "Head", head.transform.localPosition, HeadSize, Palette.Red);
        foreach (float side in new[] { 1f, -1f })
            Toy.Block(w, hammer, side > 0 ? "FaceFront" : "FaceBack", new Vector3(side * (HeadSize.X / 2 + 0.04f), reach, 0),
                new Vector3(0.08f, HeadSize.Y * 0.85f, HeadSize.Z * 0.85f), Palette.Metal, MaterialLook.Metal);
        Toy.Block(w, hammer, "Grip", new Vector3(0, HandleClearance + 0.8f, 0), new Vector3(HandleThickness + 0.06f, 1.4f, HandleThickness + 0.06f), Palette.Blue);
        Toy.Rod(w, hammer, "Pin", Vector3.Zero, 0.08f, HandleThickness + 0.5f, Palette.Metal, MaterialLook.Metal, new Vector3(90, 0, 0));
        hammer.AddComponent<SpentBall>();
        var sound = hammer.AddComponent<ImpactSoundObject>();
        (sound.ImpactClip, sound.MinimumSpeed) = (Sounds.Get("se_knock"), KnockSoundSpeed);

        var hinge = hammer.AddComponent<SlowFallHinge>();
        (hinge.Anchor, hinge.Axis, hinge.SpeedDeg, hinge.Torque) = (pin, Vector3.Cross(Vector3.UnitY, d), SwingSpeedDeg, PinTorque);
        return hammer;
    }

    /// <summary>The prop: a light post standing on the floor, its top against the leaning handle.</summary>
    private static GameObject Prop(SetBuild set, Vector3 pin, Vector3 d)
    {
        float lean = LeanDeg * MathUtil.Deg2Rad;
        float height = PinHeight + PropTouchHeight;
        // The handle's face on the falling side, at the touch height, is this far out from the pin.
        float offset = PropTouchHeight * MathF.Tan(lean) + HandleThickness / 2 / MathF.Cos(lean) + PropFootprint.X / 2;
        var foot = pin + d * offset;
        float yaw = MathF.Atan2(-d.Z, d.X) * MathUtil.Rad2Deg;
        return Blocks.Box(set.World, set.Root, "Stopper", new Vector3(foot.X, height / 2, foot.Z), new Vector3(PropFootprint.X, height, PropFootprint.Y),
            Palette.Purple, Motion.Kinematic, StopperMass, Blocks.DominoMaterial, MaterialLook.Plastic, yawDeg: yaw);
    }
}
