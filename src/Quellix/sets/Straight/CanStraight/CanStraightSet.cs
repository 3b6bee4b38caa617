using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "CanStraight": an empty can lying on its side behind the post. Struck, it is knocked off and rolls over the
/// bare floor of the cells the template spans into the next set, clattering as it goes.
/// </summary>
public sealed class CanStraightSet : SetBuilder
{
    public override SetKind Kind => SetKind.Straight;
    public override string Name => "CanStraight";

    /// <summary>The table's impulse starts this can at 4 units/s; rolling, it settles at about two thirds of that.</summary>
    public const float CanDesignMass = 0.0000000625f;
    /// <summary>The size of a hand-over ball, so it strikes every entry as a ball does.</summary>
    public const float Radius = HandOver.BallRadius;
    public const float Length = 1.1f;
    public const float CanX = -3.2f;
    private const float RimWidth = 0.06f;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<CanStraight>(w, root);
        post.GetComponent<MeshRenderer>()!.color = Palette.Orange;

        // Lying along z: the cylinder's axis turned from y to z, so its own x still points along the run.
        var can = Blocks.Cylinder(w, root, "Can", new Vector3(CanX, Radius, 0), Radius, Length, Palette.Metal, Motion.Kinematic,
            HandOver.BallMass, Blocks.BallMaterial, MaterialLook.Metal, new Vector3(90, 0, 0));
        var rb = can.GetComponent<Rigidbody>()!;
        rb.designMass = CanDesignMass;
        rb.continuousCollision = true;
        can.AddComponent<SpentBall>();
        Toy.Rod(w, can, "Label", Vector3.Zero, Radius + 0.01f, Length - 4 * RimWidth, Palette.Red);
        Toy.Rod(w, can, "Stripe", Vector3.Zero, Radius + 0.015f, 0.12f, Palette.White);
        foreach (float side in new[] { -1f, 1f })
            Toy.Rod(w, can, "Lid", new Vector3(0, side * (Length / 2 - 0.005f), 0), Radius - RimWidth, 0.02f, Palette.White, MaterialLook.Metal);

        set.Configure(behaviour, new CanStraight.Settings(can, Sounds.Get("se_knock"), Sounds.Get("se_click")));
        set.Entry = post;
        set.Exit = can;
    }
}
