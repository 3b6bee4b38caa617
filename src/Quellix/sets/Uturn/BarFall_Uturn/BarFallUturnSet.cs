using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "BarFall_Uturn": a very long striped bar stands hinged on a block at the far end of the run. Let go, it tips
/// over as if in slow motion, right across to the cell beside, where its top end comes down on a ball that
/// rolls back the way the chain came. "_L" turns to the traveller's left, "_R" is its mirror image.
/// </summary>
public sealed class BarFallUturnSet : SetBuilder
{
    public override SetKind Kind => SetKind.Uturn;
    public override string Name => "BarFall_Uturn";

    public const float BarThickness = 0.4f, BarWidth = 0.8f;
    /// <summary>The bar's front foot edge, at the far end of the first cell.</summary>
    public const float FootX = 3.0f;
    public static readonly Vector3 BaseSize = new(1.4f, 0.3f, 1.4f);
    /// <summary>The ball it comes down on, in the cell beside, on top of the chute back.</summary>
    public const float BallX = -0.9f;
    /// <summary>Its top end stops this far short of the ball's centre, so it comes down on the ball's shoulder and shoves it off.</summary>
    public const float ShortBy = 0.3f;
    public const float LeanDeg = 8f;
    public const float BarMass = 1f;
    /// <summary>The slow-motion pace of the fall; the hinge's torque is well above the bar's own weight's.</summary>
    public const float FallSpeedDeg = 25f, HingeTorque = 150f;
    public const int Stripes = 8;
    /// <summary>Held to its slow pace, the bar meets the ball gently: any touch of it is its landing.</summary>
    public const float LandingSoundSpeed = 0.1f;

    /// <summary>The way it falls, seen from above (for the left turn): back along the run and across to the ball.</summary>
    public static Vector3 FallDirection => Vector3.Normalize(new Vector3(BallX - FootX, 0, HandOver.Cell));
    public static float BarLength => new Vector2(BallX - FootX, HandOver.Cell).Length() - ShortBy;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<BarFallUturn>(w, root);

        var foot = new Vector3(FootX, BaseSize.Y, 0);
        var d = set.Mirror(FallDirection);
        Base(set, foot, d);
        var bar = Bar(set, foot, d);

        ReturnChute.Build(set, bar, BallX);

        set.Configure(behaviour, new BarFallUturn.Settings(bar, Sounds.Get("se_thud")));
        set.Entry = post;
    }

    /// <summary>The bar, standing on its front foot edge and leaning a little the way it will fall.</summary>
    private static GameObject Bar(SetBuild set, Vector3 foot, Vector3 d)
    {
        var w = set.World;
        float length = BarLength;
        float yaw = MathF.Atan2(-d.Z, d.X) * MathUtil.Rad2Deg;
        var turn = MathUtil.Euler(0, yaw, -LeanDeg);
        var centre = foot + Vector3.Transform(new Vector3(-BarThickness / 2, length / 2, 0), turn);
        var size = new Vector3(BarThickness, length, BarWidth);
        var bar = Blocks.Box(w, set.Root, "Bar", centre, size, Palette.White, Motion.Dynamic, BarMass, Blocks.DominoMaterial, MaterialLook.Plastic);
        bar.transform.localRotation = turn;
        bar.GetComponent<Rigidbody>()!.continuousCollision = true;
        float band = length / (2 * Stripes);
        for (int i = 0; i < Stripes; i++)
            Toy.Block(w, bar, "Stripe" + i, new Vector3(0, -length / 2 + band * (2 * i + 1.5f), 0), new Vector3(BarThickness + 0.02f, band, BarWidth + 0.02f), Palette.Red);
        Toy.Block(w, bar, "Cap", new Vector3(0, length / 2 - 0.1f, 0), new Vector3(BarThickness + 0.04f, 0.2f, BarWidth + 0.04f), Palette.Yellow);
        bar.AddComponent<SpentBall>();
        var sound = bar.AddComponent<ImpactSoundObject>();
        (sound.ImpactClip, sound.MinimumSpeed) = (Sounds.Get("se_thud"), LandingSoundSpeed);

        var hinge = bar.AddComponent<SlowFallHinge>();
        (hinge.Anchor, hinge.Axis, hinge.SpeedDeg, hinge.Torque) = (foot, Vector3.Cross(Vector3.UnitY, d), FallSpeedDeg, HingeTorque);
        return bar;
    }

    /// <summary>The block it stands on, with the two cheeks and the pin of its hinge (looks only above the block).</summary>
    private static void Base(SetBuild set, Vector3 foot, Vector3 d)
    {
        var (w, root) = (set.World, set.Root);
        float yaw = MathF.Atan2(-d.Z, d.X) * MathUtil.Rad2Deg;
        var turn = MathUtil.Euler(0, yaw, 0);
        // The block sits behind the foot edge, so the falling bar leaves it clear.
        var centre = foot + Vector3.Transform(new Vector3(-BaseSize.X / 2 + 0.1f, -BaseSize.Y / 2, 0), turn);
        var block = Blocks.Box(w, root, "Base", centre, BaseSize, Palette.WoodDark, Motion.Static, material: Blocks.FloorMaterial, yawDeg: yaw);
        foreach (float side in new[] { 1f, -1f })
            Toy.Block(w, block, side > 0 ? "CheekL" : "CheekR", new Vector3(BaseSize.X / 2 - 0.25f, BaseSize.Y / 2 + 0.2f, side * (BarWidth / 2 + 0.08f)),
                new Vector3(0.4f, 0.4f, 0.12f), Palette.Metal, MaterialLook.Metal);
        Toy.Rod(w, block, "Pin", new Vector3(BaseSize.X / 2 - 0.1f, BaseSize.Y / 2 + 0.05f, 0), 0.06f, BarWidth + 0.4f, Palette.Metal, MaterialLook.Metal,
            new Vector3(90, 0, 0));
    }
}
