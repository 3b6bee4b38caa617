using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Physics;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "OfficeChair": an office chair on free-running casters, a chock across the floor before it. Struck, the chock
/// is lifted onto the gantry above the entry, and the chair is pushed off, spinning by a random amount, over the
/// cells its template spans into the next set.
/// </summary>
public sealed class OfficeChairSet : SetBuilder
{
    public override SetKind Kind => SetKind.Straight;
    public override string Name => "OfficeChair";

    /// <summary>The table's push over one step starts this chair at 2.5 units/s.</summary>
    public const float ChairDesignMass = 2.8f;
    public const float ChairMass = 1.5f;
    public const float ChairX = -2.6f;
    /// <summary>The chair's body for collisions: the round envelope of its legs and column, up to the seat.</summary>
    public const float BaseRadius = 0.8f, SeatHeight = 1.2f;
    public const float ChockX = -1.5f, ChockRadius = 0.15f, ChockLength = 2.4f;
    /// <summary>Turned half round: the table pushes along its own -x.</summary>
    public const float ChairYawDeg = 180f;
    public static readonly PhysicsMaterial CasterMaterial = new(0f, 0f, CombineMode.Minimum, CombineMode.Maximum);

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<OfficeChair>(w, root);
        post.GetComponent<MeshRenderer>()!.color = Palette.Ink;

        // The gantry the chock is lifted onto, clear of anything that crosses the entry.
        var parked = OfficeChair.CylinderParkedAt;
        foreach (float z in new[] { -2f, 2f })
            Toy.Rod(w, root, "GantryPole", new Vector3(parked.X, (parked.Y + 0.5f) / 2, z), 0.07f, parked.Y + 0.5f, Palette.Metal, MaterialLook.Metal);
        Toy.Rod(w, root, "GantryBar", new Vector3(parked.X, parked.Y + 0.5f, 0), 0.07f, 4.1f, Palette.Metal, MaterialLook.Metal, new Vector3(90, 0, 0));
        foreach (float z in new[] { -1.3f, 1.3f })
            Toy.Rod(w, root, "Hook", new Vector3(parked.X, parked.Y + 0.32f, z), 0.03f, 0.36f, Palette.Ink);

        var chock = Blocks.Cylinder(w, root, "Cylinder", new Vector3(ChockX, ChockRadius, 0), ChockRadius, ChockLength, Palette.Yellow,
            Motion.Static, eulerDeg: new Vector3(90, 0, 0));

        var chair = Blocks.Cylinder(w, root, "Chair", new Vector3(ChairX, SeatHeight / 2, 0), BaseRadius, SeatHeight, Palette.Ink,
            Motion.Dynamic, ChairMass, CasterMaterial, eulerDeg: new Vector3(0, ChairYawDeg, 0));
        chair.GetComponent<MeshRenderer>()!.enabled = false;
        var rb = chair.GetComponent<Rigidbody>()!;
        rb.designMass = ChairDesignMass;
        // Upright whatever it hits: it spins only about the vertical.
        rb.constraints = AxisLock.AngularX | AxisLock.AngularZ;
        chair.AddComponent<OfficeChairCollision>();
        chair.AddComponent<SpentBall>();
        DressChair(w, chair);

        set.Configure(behaviour, new OfficeChair.Settings(chair, chock, Sounds.Get("se_slide")));
        set.Entry = post;
        set.Exit = chair;
    }

    /// <summary>Five legs on casters, the gas column, the seat and the back, all inside or above the body's envelope.</summary>
    private static void DressChair(World w, GameObject chair)
    {
        float bottom = -SeatHeight / 2;
        const float casterRadius = 0.12f, legLength = 0.62f;
        for (int i = 0; i < 5; i++)
        {
            var arm = Blocks.Empty(w, chair, "Leg" + i, new Vector3(0, bottom + 2 * casterRadius + 0.04f, 0));
            arm.transform.localRotation = MathUtil.Euler(0, i * 72, 0);
            Toy.Block(w, arm, "Spoke", new Vector3(legLength / 2, 0, 0), new Vector3(legLength, 0.08f, 0.12f), Palette.Ink);
            Toy.Ball(w, arm, "Caster", new Vector3(legLength, -casterRadius - 0.02f, 0), casterRadius, Palette.Ink);
        }
        Toy.Rod(w, chair, "Column", new Vector3(0, 0.05f, 0), 0.08f, SeatHeight - 0.5f, Palette.Metal, MaterialLook.Metal);
        Toy.Rod(w, chair, "Seat", new Vector3(0, -bottom + 0.08f, 0), 0.75f, 0.16f, Palette.Blue);
        // The back is on the chair's own +x, its rear as the table pushes it along -x.
        Toy.Block(w, chair, "BackPost", new Vector3(0.62f, -bottom + 0.45f, 0), new Vector3(0.08f, 0.6f, 0.12f), Palette.Ink);
        Toy.Block(w, chair, "Back", new Vector3(0.66f, -bottom + 1.0f, 0), new Vector3(0.14f, 0.8f, 1.1f), Palette.Blue);
    }
}
