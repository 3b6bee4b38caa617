using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "WatermelonCurve": a big striped watermelon waits behind the entry pad; knocked, it is let go and rolls heavily
/// round a wide low fence through the quarter turn and out across the side of the cell. It has no behaviour of its
/// own: the pad is the shared launcher of the sets that end in a ball rolling over the floor.
/// </summary>
public sealed class WatermelonCurveSet : SetBuilder
{
    public override SetKind Kind => SetKind.Curve;
    public override string Name => "WatermelonCurve";

    public const float MelonRadius = 0.65f;
    public const float MelonMass = 1.5f;
    /// <summary>The pad's push of 0.00015 for one 0.01 s step sends the melon off at 3.5 units/s; the turn takes a third of it.</summary>
    public const float MelonDesignMass = 0.00015f * 0.01f / 3.5f;
    public const float MelonGap = 0.05f;
    /// <summary>The turn: about (-TurnRadius, TurnRadius), from the entry's centre line to the exit's.</summary>
    public const float TurnRadius = 3.0f;
    public const int TurnSegments = 24;
    /// <summary>The fence rails stand this far either side of the melon's path, a little more than its radius.</summary>
    public const float FenceOffset = MelonRadius + 0.25f;
    public const float FenceHeight = 0.55f, FenceThickness = 0.2f;
    public const float FenceEndZ = 4.5f;
    public const int Stripes = 4;
    public static readonly ColorRgba Rind = new(0.25f, 0.62f, 0.30f);
    public static readonly ColorRgba Stripe = new(0.10f, 0.33f, 0.16f);

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var pad = RailParts.Trigger(w, root, "Pad");
        float startX = HandOver.TriggerX + HandOver.TriggerThickness / 2 + MelonRadius + MelonGap;
        var melon = Melon(w, root, new Vector3(startX, MelonRadius, 0));
        BallTrigger.Arm(pad, melon);

        var fence = Blocks.Empty(w, root, "Fence", Vector3.Zero);
        var path = RailParts.Join(
            [new Vector3(startX, 0, 0)],
            RailParts.Arc(-TurnRadius, TurnRadius, TurnRadius, -90, 0, TurnSegments, 0, 0),
            [new Vector3(0, 0, FenceEndZ)]);
        foreach (var (side, label) in new[] { (1f, "L"), (-1f, "R") })
        {
            var rail = set.Mirror(RailParts.Offset(path, side * FenceOffset));
            for (int i = 0; i + 1 < rail.Count; i++)
                FencePiece(w, fence, $"Fence{label}{i}", rail[i], rail[i + 1]);
        }
        set.Entry = pad;
        set.Exit = melon;
    }

    /// <summary>The melon: a heavy ball with dark stripes from pole to pole, which turn with it as it rolls.</summary>
    private static GameObject Melon(World w, GameObject root, Vector3 at)
    {
        var melon = Blocks.Sphere(w, root, "Watermelon", at, MelonRadius, Rind, Motion.Kinematic, MelonMass, Blocks.BallMaterial, MaterialLook.Plastic);
        var body = melon.GetComponent<Rigidbody>()!;
        body.designMass = MelonDesignMass;
        body.continuousCollision = true;
        melon.AddComponent<SpentBall>();
        for (int i = 0; i < Stripes; i++)
            Toy.Ring(w, melon, "Stripe" + i, Vector3.Zero, MelonRadius * 1.005f, 0.05f, Stripe, eulerDeg: new Vector3(90, i * 180f / Stripes, 0));
        Toy.Rod(w, melon, "Stem", new Vector3(0, MelonRadius + 0.05f, 0), 0.04f, 0.15f, Palette.WoodDark, MaterialLook.MatteWood);
        var thud = melon.AddComponent<ImpactSoundObject>();
        thud.ImpactClip = Sounds.Get("se_thud");
        return melon;
    }

    /// <summary>One straight piece of a fence rail on the floor, its friction against the melon nil.</summary>
    private static void FencePiece(World w, GameObject parent, string name, Vector3 p0, Vector3 p1)
    {
        var d = p1 - p0;
        float length = MathF.Sqrt(d.X * d.X + d.Z * d.Z);
        if (length < 1e-4f) return;
        Blocks.Box(w, parent, name, (p0 + p1) / 2 + new Vector3(0, FenceHeight / 2, 0), new Vector3(length + RailParts.SegmentOverlap, FenceHeight, FenceThickness),
            Palette.White, Motion.Static, material: Blocks.RailWallMaterial, yawDeg: MathF.Atan2(-d.Z, d.X) * MathUtil.Rad2Deg);
    }
}
