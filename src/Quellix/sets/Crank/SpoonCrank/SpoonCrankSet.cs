using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Physics;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "SpoonCrank": a big spoon and a cup stand on a glass-topped table in the first lane. Struck, the table tips
/// towards the next lane: the cup slides off onto the floor beside it, and the spoon slides off bowl first into a
/// chute that runs down across into the next lane, bends round to the travel and lets it out over the floor.
/// </summary>
public sealed class SpoonCrankSet : SetBuilder
{
    public override SetKind Kind => SetKind.Crank;
    public override string Name => "SpoonCrank";

    // The table: its origin at the middle of its top, which it tips about.
    public const float TableX = -0.5f, TableZ = -0.1f, TableTop = 0.9f;
    public const float TableLength = 3.0f, TableDepth = 3.0f, TopThickness = 0.12f, LegRadius = 0.09f;
    public const float TableEdgeZ = TableZ + TableDepth / 2;
    /// <summary>The chute starts just under the table's edge once that has tipped down.</summary>
    public const float ChuteDrop = 0.08f;
    /// <summary>The chute comes down to the rail's plate height where the bend begins.</summary>
    public const float BendStartZ = HandOver.Cell - CurveCrankParts.TurnRadius;

    // The spoon: a bowl that strikes as a hand-over ball does, and a handle trailing up behind it.
    public const float SpoonZ = TableEdgeZ - 0.75f;
    public const float HandleLength = 1.5f, HandleWidth = 0.24f, HandleThickness = 0.08f, HandleRiseDeg = 15f;
    public const float SpoonMass = HandOver.BallMass;

    // The cup beside it, sliding off the same edge clear of the chute.
    public const float CupX = -1.45f, CupRadius = 0.42f, CupHeight = 0.8f, CupMass = 0.4f;

    /// <summary>
    /// A spoon does not roll, so it nearly slides on everything (on the glass not at all). The little it keeps
    /// brakes it on the bend and the floor: a sliding bowl striking a domino's foot much faster than about 2.8
    /// tips it backwards and shoves it along, much slower and it leans so slowly that it is frozen before it falls.
    /// </summary>
    public const float SpoonFriction = 0.065f;
    public static readonly PhysicsMaterial SpoonMaterial = new(SpoonFriction, 0f, CombineMode.Minimum, CombineMode.Maximum);
    /// <summary>The glass top lets both slide down its slight tilt.</summary>
    public static readonly PhysicsMaterial GlassMaterial = new(0f);
    /// <summary>The cup slides on the glass and comes to rest on the floor.</summary>
    public static readonly PhysicsMaterial CupMaterial = new(0f, 0f, CombineMode.Average, CombineMode.Maximum);

    protected internal override void Build(SetBuild set)
    {
        var (post, behaviour) = CurveCrankParts.HandedPost<SpoonCrank>(set, SpoonCrank.LeftTriggerName, "Trigger_R");
        var table = BuildTable(set);
        BuildChute(set);
        var spoon = BuildSpoon(set);
        var cup = BuildCup(set);
        set.Configure(behaviour, new SpoonCrank.Settings(spoon, cup, table, Sounds.Get("se_slide")));
        set.Entry = post;
        set.Exit = spoon;
    }

    private static GameObject BuildTable(SetBuild set)
    {
        var w = set.World;
        var table = Blocks.Empty(w, set.Root, "Table", set.Mirror(new Vector3(TableX, TableTop, TableZ)));
        var body = table.AddComponent<Rigidbody>();
        body.isKinematic = true;
        Blocks.Box(w, table, "Top", new Vector3(0, -TopThickness / 2, 0), new Vector3(TableLength, TopThickness, TableDepth), Palette.Glass,
            Motion.Static, material: GlassMaterial, look: MaterialLook.Plastic);
        float legX = TableLength / 2 - 0.25f, legZ = TableDepth / 2 - 0.25f, legHeight = TableTop - TopThickness;
        foreach (float x in new[] { -legX, legX })
            foreach (float z in new[] { -legZ, legZ })
                Toy.Rod(w, table, "Leg", new Vector3(x, -TopThickness - legHeight / 2, z), LegRadius, legHeight, Palette.WoodDark, MaterialLook.MatteWood);
        Toy.Block(w, table, "Frame", new Vector3(0, -TopThickness - 0.06f, 0), new Vector3(TableLength - 0.3f, 0.12f, TableDepth - 0.3f), Palette.Wood,
            MaterialLook.MatteWood);
        return table;
    }

    /// <summary>The chute from the table's edge down across into the next lane, the bend, the end ramp to the floor.</summary>
    private static void BuildChute(SetBuild set)
    {
        var w = set.World;
        var rail = Blocks.Empty(w, set.Root, "Chute", Vector3.Zero);
        float top = HandOver.RailPlateTop, start = TableTop - ChuteDrop, r = CurveCrankParts.TurnRadius;
        Blocks.Slope(w, rail, "Slide", TableEdgeZ, start, BendStartZ, top, RailParts.PlateWidth, RailParts.BoardColor, RailParts.PlateThickness,
            material: GlassMaterial, yawDeg: -90f * set.Side);
        float wide = RailParts.PlateWidth / 2;
        float z0 = BendStartZ, z1 = HandOver.Cell + wide;
        RailParts.Board(w, rail, "Bend", -wide, r, set.Side > 0 ? z0 : -z1, set.Side > 0 ? z1 : -z0, top);
        Blocks.Slope(w, rail, "EndRamp", r, top, CurveCrankParts.CrankEndRampFootX, 0, RailParts.PlateWidth, RailParts.BoardColor, RailParts.PlateThickness,
            z: set.Side * HandOver.Cell);
        var path = RailParts.Join(
            [new Vector3(0, start, TableEdgeZ), new Vector3(0, top, BendStartZ)],
            RailParts.Arc(r, BendStartZ, r, 180, 90, CurveCrankParts.ArcSegments, top, top),
            [new Vector3(CurveCrankParts.CrankEndRampFootX, 0, HandOver.Cell), new Vector3(CurveCrankParts.CrankWallsEndX, 0, HandOver.Cell)]);
        RailParts.Walls(w, rail, "Wall", set.Mirror(path));
    }

    private static GameObject BuildSpoon(SetBuild set)
    {
        var w = set.World;
        float r = HandOver.BallRadius;
        var spoon = Blocks.Empty(w, set.Root, "Spoon", set.Mirror(new Vector3(0, TableTop + r + 0.01f, SpoonZ)));
        // Bowl towards the next lane, handle trailing behind.
        if (set.Side < 0) spoon.transform.localRotation = MathUtil.Euler(0, 180, 0);
        var bowl = spoon.AddComponent<SphereCollider>();
        bowl.radius = r;
        bowl.material = SpoonMaterial;
        Toy.Piece(w, spoon, "Bowl", new Vector3(0, -0.2f, 0.05f), new MeshRecipe.Sphere(r), Palette.Metal, MaterialLook.Metal)
            .transform.localScale = new Vector3(0.95f, 0.6f, 1.15f);
        Toy.Piece(w, spoon, "Hollow", new Vector3(0, 0.1f, 0.08f), new MeshRecipe.Sphere(r * 0.8f), Palette.White, MaterialLook.Metal)
            .transform.localScale = new Vector3(0.95f, 0.12f, 1.1f);
        float rise = HandleRiseDeg * MathUtil.Deg2Rad;
        var handleCentre = new Vector3(0, -0.1f + MathF.Sin(rise) * HandleLength / 2, -0.45f - MathF.Cos(rise) * HandleLength / 2);
        var handle = Blocks.Box(w, spoon, "Handle", handleCentre, new Vector3(HandleWidth, HandleThickness, HandleLength), Palette.Metal, Motion.Static,
            material: SpoonMaterial, look: MaterialLook.Metal);
        handle.transform.localRotation = MathUtil.Euler(HandleRiseDeg, 0, 0);
        var body = spoon.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.mass = SpoonMass;
        body.continuousCollision = true;
        // It only turns about the upright: the handle trails round the bend instead of tipping the bowl over.
        body.constraints = AxisLock.AngularX | AxisLock.AngularZ;
        spoon.AddComponent<SpentBall>();
        return spoon;
    }

    private static GameObject BuildCup(SetBuild set)
    {
        var w = set.World;
        var cup = Blocks.Cylinder(w, set.Root, "Cup", set.Mirror(new Vector3(CupX, TableTop + CupHeight / 2 + 0.01f, SpoonZ)), CupRadius, CupHeight,
            Palette.White, Motion.Kinematic, CupMass, CupMaterial, MaterialLook.Plastic);
        Toy.Rod(w, cup, "Coffee", new Vector3(0, CupHeight / 2 - 0.08f, 0), CupRadius - 0.05f, 0.02f, Palette.WoodDark);
        Toy.Rod(w, cup, "Band", new Vector3(0, 0.1f, 0), CupRadius + 0.01f, 0.12f, Palette.Blue);
        Toy.Ring(w, cup, "Handle", new Vector3(-CupRadius - 0.1f, 0, 0), 0.2f, 0.06f, Palette.White, eulerDeg: new Vector3(90, 0, 0));
        return cup;
    }
}
