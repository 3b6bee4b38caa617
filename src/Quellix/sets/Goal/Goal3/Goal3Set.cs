using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "Fully open fan": a fan lying on its back on a base at the entry, its dial turned to full. When struck it runs
/// flat out and blows a flag bundle high into the air, where the flag bobs and three pennants tumble.
/// </summary>
public sealed class Goal3Set : SetBuilder
{
    public override SetKind Kind => SetKind.Goal;
    public override string Name => "Goal3";

    public const float BaseDepth = 3.6f, BaseHeight = 1.4f, BaseWidth = 3.6f;
    public const float NeckHeight = 0.8f;
    public const float GuardRadius = 2.0f;
    public const float RotorY = 0.6f;
    public const float BladeLength = 1.55f;
    public const float BladePitchDeg = 25f;
    /// <summary>The flag bundle waits resting above the guard; the finale blows it up to y = 16.</summary>
    public const float FlagRestY = BaseHeight + NeckHeight + RotorY + 1.5f;
    /// <summary>Where the camera looks once the fan runs: between the fan and the floating flags.</summary>
    public const float CameraPointY = 8f;
    public static readonly Vector3 SnowAt = new(0, 18, 0);

    public const string SeClip = "se_click";
    public const string Se2Clip = "se_whoosh";

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var stand = GoalParts.EntryBlock(w, root, "Base", BaseDepth, BaseHeight, BaseWidth);
        DressBase(w, stand);
        float x = stand.transform.localPosition.X;

        var fan = FanHead(w, root, new Vector3(x, BaseHeight + NeckHeight, 0));
        var (flag, pennants) = GoalParts.FlagBundle(w, root, new Vector3(x, FlagRestY, 0), Palette.Red, [Palette.Yellow, Palette.Green, Palette.Purple]);
        var cameraPoint = Blocks.Empty(w, root, "Gimmick", new Vector3(x, CameraPointY, 0));

        set.Configure(GoalParts.Finale<Goal3>(set, stand, SnowAt, SeClip), new Goal3.Settings(
            Fan: fan,
            Flag: flag,
            Flag1: pennants[0],
            Flag2: pennants[1],
            Flag3: pennants[2],
            Set: cameraPoint,
            Se2: Sounds.Get(Se2Clip)));
    }

    private static void DressBase(World w, GameObject stand)
    {
        Toy.Block(w, stand, "Body", Vector3.Zero, new Vector3(BaseDepth, BaseHeight, BaseWidth), Palette.Orange);
        // Three push buttons along the front edge of the top, the last one (full) pressed in.
        for (int i = 0; i < 3; i++)
        {
            float press = i == 2 ? 0.04f : 0.12f;
            Toy.Rod(w, stand, "Button" + i, new Vector3(-BaseDepth / 2 + 0.45f, BaseHeight / 2 + press / 2, -0.8f + i * 0.8f), 0.22f, press,
                i == 2 ? Palette.Red : Palette.White);
        }
    }

    /// <summary>The fan head facing up: neck, motor, a round cage, and the rotor (returned) turning about y inside it.</summary>
    private static GameObject FanHead(World w, GameObject root, Vector3 at)
    {
        var head = Blocks.Empty(w, root, "FanHead", at);
        Toy.Rod(w, head, "Neck", new Vector3(0, -NeckHeight / 2, 0), 0.3f, NeckHeight, Palette.White);
        Toy.Rod(w, head, "Motor", new Vector3(0, 0.1f, 0), 0.6f, 0.6f, Palette.White);
        // The cage: a rim, two rings doming over the blades, and spokes from the rim to the badge.
        Toy.Ring(w, head, "Rim", new Vector3(0, RotorY, 0), GuardRadius, 0.12f, Palette.Blue);
        Toy.Ring(w, head, "CageRing", new Vector3(0, RotorY + 0.35f, 0), GuardRadius * 0.72f, 0.06f, Palette.Blue);
        Toy.Ring(w, head, "CageRingInner", new Vector3(0, RotorY + 0.5f, 0), GuardRadius * 0.4f, 0.05f, Palette.Blue);
        for (int i = 0; i < 8; i++)
        {
            var arm = Blocks.Empty(w, head, "SpokeArm" + i, new Vector3(0, RotorY, 0));
            arm.transform.localRotation = MathUtil.Euler(0, i * 45f, 0);
            // Each spoke climbs from the rim to the badge.
            Toy.Block(w, arm, "Spoke", new Vector3(GuardRadius / 2, 0.28f, 0), new Vector3(GuardRadius, 0.05f, 0.05f), Palette.Blue,
                rollDeg: -MathF.Atan2(0.55f, GuardRadius) * MathUtil.Rad2Deg);
        }
        Toy.Ball(w, head, "Badge", new Vector3(0, RotorY + 0.58f, 0), 0.22f, Palette.Yellow);

        var rotor = Blocks.Empty(w, head, "Fan", new Vector3(0, RotorY, 0));
        Toy.Rod(w, rotor, "Hub", Vector3.Zero, 0.32f, 0.28f, Palette.Blue);
        for (int i = 0; i < 3; i++)
        {
            var arm = Blocks.Empty(w, rotor, "BladeArm" + i, Vector3.Zero);
            arm.transform.localRotation = MathUtil.Euler(0, i * 120f, 0);
            // Each blade is a wide slab pitched about its own length, so it reads as a propeller.
            var blade = Toy.Block(w, arm, "Blade", new Vector3(0.3f + BladeLength / 2, 0, 0), new Vector3(BladeLength, 0.04f, 0.9f), Palette.Mint);
            blade.transform.localRotation = MathUtil.Euler(BladePitchDeg, 0, 0);
        }
        return rotor;
    }
}
