using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Physics;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "CylinderCrank": a fat little can lies across the rail at the top of the ramp. Struck, it is let go with a
/// nudge, rolls down and round the S of the crank rail, turning its way through both bends, and rolls off the end
/// ramp over the floor into the next set.
/// </summary>
public sealed class CylinderCrankSet : SetBuilder
{
    public override SetKind Kind => SetKind.Crank;
    public override string Name => "CylinderCrank";

    /// <summary>As wide as a hand-over ball and a little longer, short enough to turn in the channel.</summary>
    public const float Radius = HandOver.BallRadius, Length = 1.1f;
    /// <summary>The table's impulse of 0.00000247 starts this can at 0.5 units/s before the ramp adds its own.</summary>
    public const float DesignMass = 0.00000494f;
    /// <summary>A tin can on the rail.</summary>
    public static readonly PhysicsMaterial TinMaterial = new(HandOver.BallFriction);
    /// <summary>Once on the floor it grips and does not bounce, so it rolls on true after the drop off the end ramp.</summary>
    public static readonly PhysicsMaterial FloorGrip = new(0.6f, 0f);
    private const float RimWidth = 0.06f;

    protected internal override void Build(SetBuild set)
    {
        var w = set.World;
        var (post, behaviour) = BallParts.Post<CylinderCrank>(w, set.Root);
        post.GetComponent<MeshRenderer>()!.color = Palette.Orange;
        CurveCrankParts.Crank(set);
        var can = BuildCan(set);
        set.Add(can, new CylinderCrankCylinder.Settings(FloorGrip));
        set.Configure(behaviour, new CylinderCrank.Settings(can, Sounds.Get("se_roll")));
        set.Entry = post;
        set.Exit = can;
    }

    private static GameObject BuildCan(SetBuild set)
    {
        var w = set.World;
        // The left-hand can lies turned round, so the table's push along its -x still sends it down the ramp.
        bool left = set.Turn == Turn.Left;
        var can = Blocks.Empty(w, set.Root, left ? CylinderCrank.LeftCylinderName : CylinderCrank.RightCylinderName, CurveCrankParts.HeldBall);
        // Lying across the rail: its axis (y) turned onto z, its own x along the travel.
        can.transform.localRotation = MathUtil.Euler(90, left ? 180 : 0, 0);
        var capsule = can.AddComponent<CapsuleCollider>();
        capsule.radius = Radius;
        capsule.height = Length;
        capsule.material = TinMaterial;
        var body = can.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.mass = HandOver.BallMass;
        body.designMass = DesignMass;
        body.continuousCollision = true;
        can.AddComponent<SpentBall>();
        Toy.Rod(w, can, "Tin", Vector3.Zero, Radius, Length - 2 * RimWidth, Palette.Metal, MaterialLook.Metal);
        Toy.Rod(w, can, "Label", Vector3.Zero, Radius + 0.01f, Length - 4 * RimWidth, Palette.Green);
        Toy.Rod(w, can, "Stripe", Vector3.Zero, Radius + 0.015f, 0.14f, Palette.Yellow);
        foreach (float end in new[] { -1f, 1f })
        {
            Toy.Rod(w, can, "Rim", new Vector3(0, end * (Length / 2 - RimWidth / 2), 0), Radius - 0.04f, RimWidth, Palette.Metal, MaterialLook.Metal);
            Toy.Rod(w, can, "Lid", new Vector3(0, end * (Length / 2 - 0.005f), 0), Radius - 0.1f, 0.01f, Palette.White, MaterialLook.Metal);
        }
        return can;
    }
}
