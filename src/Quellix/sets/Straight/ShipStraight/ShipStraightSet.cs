using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Physics;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "ShipStraight": a toy ship held on a slipway. Struck, it is let go and slides down onto a bed of rollers that
/// carries on through the following cells into the next set. The rollers are set into the floor and the ship
/// glides on the floor itself: one body, so no joint between cells catches its keel.
/// </summary>
public sealed class ShipStraightSet : SetBuilder
{
    public const string SlipwayPiece = "ShipStraight";
    public override SetKind Kind => SetKind.Straight;
    public override string Name => "ShipStraight";
    public override IReadOnlyList<string> Pieces => [SlipwayPiece, "ShipStraightCylinder"];

    public const float BedTop = 0f;
    public const float SlipwayX0 = -3.9f, SlipwayX1 = -0.6f;
    public const float SlipwayDeg = 8f;
    public static readonly float SlipwayTop = BedTop + (SlipwayX1 - SlipwayX0) * MathF.Tan(SlipwayDeg * MathUtil.Deg2Rad);
    public const float RailZ = 0.45f, RailWidth = 0.25f, RailThickness = 0.2f;
    public const float BedMarkThickness = 0.02f;
    public const float RollerPitch = 1f, RollerRadius = 0.12f;
    /// <summary>The bed runs to the exit edge: a ship as long as this one meets the next set's first object still on it.</summary>
    public const float BedEndX = HandOver.ExitEdge;

    public static readonly Vector3 HullSize = new(2.6f, 0.7f, 1.2f);
    public const float ShipMass = 1.5f;
    /// <summary>The table's nudge starts this ship at half a unit a second; the slipway does the rest.</summary>
    public const float ShipDesignMass = 0.000002f;
    /// <summary>Greased ways and free rollers: nothing brakes the ship.</summary>
    public static readonly PhysicsMaterial GreasedMaterial = new(0f, 0f, CombineMode.Minimum, CombineMode.Maximum);

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        if (set.Piece != SlipwayPiece)
        {
            Bed(w, root, HandOver.EntryEdge, BedEndX);
            return;
        }
        var (post, behaviour) = BallParts.Post<ShipStraight>(w, root);
        post.GetComponent<MeshRenderer>()!.color = Palette.Blue;
        foreach (float z in new[] { -RailZ, RailZ })
            Blocks.Slope(w, root, "Way", SlipwayX0, SlipwayTop, SlipwayX1, BedTop, RailWidth, Palette.WoodDark, RailThickness, z, GreasedMaterial);
        float footTop = SlipwayTop - RailThickness;
        Toy.Block(w, root, "WayFoot", new Vector3(SlipwayX0 + 0.2f, footTop / 2, 0), new Vector3(0.3f, footTop, 2 * RailZ + RailWidth), Palette.WoodDark, MaterialLook.MatteWood);
        Bed(w, root, SlipwayX1, BedEndX);
        // Bunting poles beside the slipway for the launch.
        foreach (float z in new[] { -1.8f, 1.8f })
        {
            Toy.Rod(w, root, "Pole", new Vector3(-2.2f, 1.3f, z), 0.05f, 2.6f, Palette.White);
            Toy.Pennant(w, root, "Pennant", new Vector3(-2.2f, 2.3f, z), 0.4f, 0.8f, z > 0 ? Palette.Red : Palette.Yellow, new Vector3(0, z > 0 ? 180 : 0, 0));
        }

        float slope = SlipwayDeg * MathUtil.Deg2Rad;
        float hullX = SlipwayX0 + 0.2f + HullSize.X / 2;
        float hullBottom = SlipwayTop - (hullX - SlipwayX0) * MathF.Tan(slope);
        var ship = Blocks.Box(w, root, "Ships", new Vector3(hullX, hullBottom + HullSize.Y / 2 / MathF.Cos(slope), 0), HullSize, Palette.Red,
            Motion.Dynamic, ShipMass, GreasedMaterial, MaterialLook.Plastic, rollDeg: -SlipwayDeg);
        var rb = ship.GetComponent<Rigidbody>()!;
        rb.designMass = ShipDesignMass;
        ship.AddComponent<SpentBall>();
        DressShip(w, ship);
        set.Configure(behaviour, new ShipStraight.Settings(ship, Sounds.Get("se_splash")));
        set.Entry = post;
        set.Exit = ship;
    }

    /// <summary>The roller bed from x0 to x1, drawn on the floor: two strips and the rollers' tops between them.</summary>
    private static void Bed(World w, GameObject root, float x0, float x1)
    {
        foreach (float z in new[] { -RailZ - 0.4f, RailZ + 0.4f })
            Toy.Block(w, root, "Rail", new Vector3((x0 + x1) / 2, BedMarkThickness / 2, z), new Vector3(x1 - x0, BedMarkThickness, RailWidth), Palette.WoodDark, MaterialLook.MatteWood);
        for (float x = x0 + RollerPitch / 2; x < x1; x += RollerPitch)
            Toy.Rod(w, root, "Roller", new Vector3(x, BedMarkThickness - RollerRadius, 0), RollerRadius, 2 * RailZ + 0.6f, Palette.Metal, MaterialLook.Metal, new Vector3(90, 0, 0));
    }

    private static void DressShip(World w, GameObject ship)
    {
        float top = HullSize.Y / 2;
        Toy.Block(w, ship, "Deck", new Vector3(0, top + 0.02f, 0), new Vector3(HullSize.X - 0.1f, 0.04f, HullSize.Z - 0.1f), Palette.WoodLight, MaterialLook.MatteWood);
        Toy.Block(w, ship, "Stripe", new Vector3(0, -top + 0.2f, 0), new Vector3(HullSize.X + 0.02f, 0.1f, HullSize.Z + 0.02f), Palette.White);
        Toy.Block(w, ship, "Cabin", new Vector3(-0.3f, top + 0.3f, 0), new Vector3(1.0f, 0.55f, 0.8f), Palette.White);
        Toy.Rod(w, ship, "Funnel", new Vector3(-0.3f, top + 0.85f, 0), 0.18f, 0.55f, Palette.Yellow);
        Toy.Rod(w, ship, "FunnelTop", new Vector3(-0.3f, top + 1.15f, 0), 0.19f, 0.08f, Palette.Ink);
    }
}
