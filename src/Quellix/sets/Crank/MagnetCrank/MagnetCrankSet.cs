using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Physics;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "MagnetCrank": a horseshoe magnet waits on a stand in the first lane, its poles towards a steel plate that
/// floats over a maglev track. Struck, the magnet shoots across over the plate and drops onto it; the plate holds
/// it fast and glides on with it into the next lane, knocking over a row of dominoes that turns round to the
/// travel and leads out.
/// </summary>
public sealed class MagnetCrankSet : SetBuilder
{
    public override SetKind Kind => SetKind.Crank;
    public override string Name => "MagnetCrank";

    public const float MagnetWidth = 1.0f, MagnetHeight = 0.8f, MagnetDepth = 0.6f;
    /// <summary>Heavier than the plate, so its drop sends the plate off briskly.</summary>
    public const float MagnetMass = 3f;
    /// <summary>The table's lift of 0.00014 for one step hops this magnet up about 1 unit/s as it leaves its post.</summary>
    public const float MagnetDesignMass = 0.0000012f;
    /// <summary>The plate floats under the end of the magnet's shift, its top tilted up towards the next lane.</summary>
    public const float PlateHeight = 1.0f, PlateTiltDeg = 30f;
    public const float PlateLength = 1.4f, PlateWidth = 1.4f, PlateThickness = 0.2f, PlateMass = 1f;
    /// <summary>The magnet passes this far over the plate's top, and drops onto it when let go.</summary>
    public const float DropGap = 0.5f;
    /// <summary>The magnet's centre: its front lower edge, where it first meets the tilted top, <see cref="DropGap"/> above that top.</summary>
    public static float MagnetHeightAbove => PlateHeight + PlateThickness / 2 / MathF.Cos(PlateTiltDeg * MathUtil.Deg2Rad)
        + MagnetDepth / 2 * MathF.Tan(PlateTiltDeg * MathUtil.Deg2Rad) + DropGap + MagnetHeight / 2;
    public const float TrackEndZ = 5.0f, TrackWidth = 0.7f, TrackTop = 0.5f;

    /// <summary>The plate floats: it moves only across the floor and never turns.</summary>
    public const AxisLock Hover = AxisLock.LinearY | AxisLock.Angular;

    protected internal override void Build(SetBuild set)
    {
        var w = set.World;
        var (post, behaviour) = BallParts.Post<MagnetCrank>(w, set.Root);
        var magnet = BuildMagnet(set);
        var plate = BuildPlate(set);
        BuildTrack(set);
        // The second curve of the domino crank: entered along the plate's glide, leaving along the travel.
        var spots = DominoPaths.Turns(set.Turn, set.OtherTurn).Skip(DominoPaths.Curve(set.Turn).Count).ToList();
        var dominoes = DominoPaths.Place(w, set.Root, spots);
        dominoes[0].GetComponent<CameraTargetSender>()!.Prev = plate;
        set.Configure(behaviour, new MagnetCrank.Settings(magnet, Sounds.Get("se_whoosh")));
        set.Entry = post;
        set.Exit = dominoes[^1];
    }

    private static GameObject BuildMagnet(SetBuild set)
    {
        var w = set.World;
        // Named for the side it waits on: to the traveller's right it shifts left, and the other way.
        string name = set.Side > 0 ? MagnetCrank.RightMagnetName : MagnetCrank.LeftMagnetName;
        var magnet = Blocks.Empty(w, set.Root, name, new Vector3(0, MagnetHeightAbove, 0));
        if (set.Side < 0) magnet.transform.localRotation = MathUtil.Euler(0, 180, 0);
        var c = magnet.AddComponent<BoxCollider>();
        c.size = new Vector3(MagnetWidth, MagnetHeight, MagnetDepth);
        var body = magnet.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.mass = MagnetMass;
        body.designMass = MagnetDesignMass;
        // A horseshoe lying on its side, poles towards the plate.
        float arm = 0.3f, back = 0.2f;
        Toy.Block(w, magnet, "Back", new Vector3(0, 0, -MagnetDepth / 2 + back / 2), new Vector3(MagnetWidth, MagnetHeight, back), Palette.Red);
        foreach (float x in new[] { -1f, 1f })
        {
            float armX = x * (MagnetWidth / 2 - arm / 2);
            Toy.Block(w, magnet, x < 0 ? "ArmR" : "ArmL", new Vector3(armX, 0, back / 2 - 0.08f), new Vector3(arm, MagnetHeight, MagnetDepth - back - 0.16f), Palette.Red);
            Toy.Block(w, magnet, x < 0 ? "PoleR" : "PoleL", new Vector3(armX, 0, MagnetDepth / 2 - 0.08f), new Vector3(arm, MagnetHeight, 0.16f), Palette.Metal,
                MaterialLook.Metal);
        }
        float standTop = MagnetHeightAbove - MagnetHeight / 2;
        Toy.Rod(w, set.Root, "Stand", new Vector3(0, standTop / 2, 0), 0.25f, standTop, Palette.WoodDark,
            MaterialLook.MatteWood);
        return magnet;
    }

    private static GameObject BuildPlate(SetBuild set)
    {
        var w = set.World;
        var size = new Vector3(PlateWidth, PlateThickness, PlateLength);
        var plate = Blocks.Box(w, set.Root, "Plate", set.Mirror(new Vector3(0, PlateHeight, MagnetCrank.ShiftZ)), size, Palette.Metal, Motion.Dynamic,
            PlateMass, look: MaterialLook.Metal);
        // Its top rises towards the next lane: the magnet dropping on it drives it that way.
        plate.transform.localRotation = MathUtil.Euler(-set.Side * PlateTiltDeg, 0, 0);
        var body = plate.GetComponent<Rigidbody>()!;
        body.useGravity = false;
        body.constraints = Hover;
        Toy.Block(w, plate, "Stripe", new Vector3(0, PlateThickness / 2 + 0.005f, 0), new Vector3(PlateWidth - 0.2f, 0.01f, 0.25f), Palette.Yellow);
        set.Add(plate, new MagnetCrankPlate.Settings(Sounds.Get("se_ding")));
        return plate;
    }

    /// <summary>The maglev track under the plate's glide: drawn only, the plate floats clear of it.</summary>
    private static void BuildTrack(SetBuild set)
    {
        var w = set.World;
        float z0 = MagnetCrank.ShiftZ - PlateLength / 2, z1 = TrackEndZ, thick = 0.16f;
        var track = Blocks.Empty(w, set.Root, "Track", set.Mirror(new Vector3(0, TrackTop - thick / 2, (z0 + z1) / 2)));
        Toy.Block(w, track, "Beam", Vector3.Zero, new Vector3(TrackWidth, thick, z1 - z0), Palette.Ink, MaterialLook.Metal);
        int stripes = 6;
        for (int i = 0; i < stripes; i++)
        {
            float z = -(z1 - z0) / 2 + (i + 0.5f) * (z1 - z0) / stripes;
            Toy.Block(w, track, "Stripe" + i, new Vector3(0, thick / 2 + 0.01f, z), new Vector3(TrackWidth - 0.1f, 0.02f, (z1 - z0) / stripes * 0.6f),
                i % 2 == 0 ? Palette.Red : Palette.Blue);
        }
        foreach (float z in new[] { z0 + 0.4f, z1 - 0.4f })
            Toy.Rod(w, set.Root, "Pylon", set.Mirror(new Vector3(0, (TrackTop - thick) / 2, z)), 0.12f, TrackTop - thick, Palette.WoodDark,
                MaterialLook.MatteWood);
    }
}
