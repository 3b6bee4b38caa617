using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "BalanceUturn": a tall balance stands between the two cells, its beam across them and a pan hanging over each.
/// A ball waits on a raised ramp behind a gate; struck, the gate drops away and the ball rolls down into the near
/// pan. The balance tips: that pan sinks, the far one rises with a second ball, tips it out onto a shelf, and the
/// second ball rolls off home along the cell beside. "_L" ("Trigger_L") turns to the traveller's left, "_R"
/// ("Trigger_R") is its mirror image.
/// </summary>
public sealed class BalanceUturnSet : SetBuilder
{
    public override SetKind Kind => SetKind.Uturn;
    public override string Name => "BalanceUturn";

    public const float BalanceX = 1.5f;
    /// <summary>The pans' floor before the balance tips; the near one sinks to a little above the ground.</summary>
    public const float PanLevel = 1.5f;
    public const float BucketsLevelY = (BalanceUturn2.Buckets1Y + BalanceUturn2.Buckets2Y) / 2;
    public const float PanTravel = BalanceUturn2.Buckets2Y - BucketsLevelY;
    /// <summary>Long enough that at 15 degrees the beam's ends move as far as the pans do, so the strings stay taut.</summary>
    public static readonly float BeamHalfLength = PanTravel / MathF.Sin(MathF.Abs(BalanceUturn2.TiltX) * MathUtil.Deg2Rad);
    public const float BeamY = PanLevel + 2.3f, BeamThickness = 0.16f;
    public const float FrameLeg = 0.2f;

    public const float PanHalf = 0.75f, PanPlate = 0.1f, RimHeight = 0.4f, RimThickness = 0.08f;
    public const float PanMass = 1f;
    public const float BackstopHeight = 1.1f;
    /// <summary>The far pan rests a little tipped, so its ball lies against the side away from home until it pours.</summary>
    public const float PanRestDeg = -3f, PourDeg = 28f, PourSeconds = 0.5f;

    public const float RampX0 = -3.85f, RampY0 = 2.6f, RampX1 = BalanceX - PanHalf - 0.1f, RampY1 = PanLevel + RimHeight + 0.15f;
    public const float RampWidth = 1.2f;
    /// <summary>The volume sits against the pan's far rim, where the rolling ball comes to rest.</summary>
    public const float TriggerAheadX = PanHalf - RimThickness - 0.3f;
    public const float BallRestX = -3.35f;
    public static readonly Vector3 GateSize = new(0.1f, 1.0f, 1.2f);
    /// <summary>Inside the near pan, below its rims: the balance tips once the ball is in, not as it flies over.</summary>
    public static readonly Vector3 TriggerSize = new(0.5f, 0.3f, 1.2f);

    /// <summary>The shelf the poured ball rolls down: from the far pan's open side, falling gently, to its drop-off.</summary>
    public const float ShelfX0 = BalanceX - PanHalf - 0.05f, ShelfX1 = -2.2f;
    public const float ShelfY1 = PanLevel + PanTravel - 0.8f;
    public const float FloorWallsX0 = -1.6f, FloorWallsX1 = -4.5f;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<BalanceUturn>(w, root);
        float s = set.Side;

        Blocks.Slope(w, root, "Ramp", RampX0, RampY0, RampX1, RampY1, RampWidth, Palette.Wood);
        // Waiting against the gate for a long course, the ball creeps sideways; walls keep it on its ramp.
        RailParts.Walls(w, root, "RampWall", [new(RampX0, RampY0, 0), new(RampX1, RampY1, 0)]);
        foreach (float x in new[] { RampX0 + 0.3f, RampX1 - 0.3f })
            RailParts.Pillar(w, root, "RampLeg" + (x < 0 ? "A" : "B"), x, 0, MathUtil.Lerp(RampY0, RampY1, (x - RampX0) / (RampX1 - RampX0)) - 0.2f);
        var rest = BallParts.OnSlope(RampX0, RampY0, RampX1, RampY1, BallRestX);
        var ball1 = BallParts.Ball(w, root, "Ball1", rest, HandOver.BallMass, held: false);
        var stopper = Blocks.Box(w, root, "Stopper", new Vector3(rest.X + HandOver.BallRadius + GateSize.X / 2 + 0.02f, rest.Y, 0), GateSize,
            Palette.Yellow, look: MaterialLook.Plastic);

        var bar = Beam(set);
        var frame = Blocks.Empty(w, root, "Buckets", new Vector3(BalanceX, PanLevel - BucketsLevelY, 0));
        float pivotZ = s * HandOver.Cell / 2;
        var buckets1 = Pan(set, frame, "Buckets1", pivotZ - s * BeamHalfLength, Palette.Blue, open: false);
        var buckets2 = Pan(set, frame, "Buckets2", pivotZ + s * BeamHalfLength, Palette.Pink, open: true);
        buckets2.transform.localRotation = MathUtil.Euler(0, 0, PanRestDeg);
        var seat = new Vector3(PanHalf - RimThickness - HandOver.BallRadius - 0.05f, PanPlate / 2 + HandOver.BallRadius + 0.01f, 0);
        var ball2 = BallParts.Ball(w, root, "Ball2", frame.transform.localPosition + buckets2.transform.localPosition
            + Vector3.Transform(seat, buckets2.transform.localRotation), HandOver.BallMass, held: true);
        ball2.AddComponent<CameraTargetSender>().Prev = ball1;
        set.Add(buckets2, new PanPour.Settings(ball2, ball1, seat, BalanceUturn2.Buckets2Y, PourDeg, PourSeconds, Sounds.Get(BallParts.RollClip)));

        var trigger = w.CreateObject(set.Turn == Turn.Left ? BalanceUturn2.LeftTriggerName : "Trigger_R", root);
        trigger.transform.localPosition = new Vector3(BalanceX + TriggerAheadX, PanLevel + PanPlate / 2 + TriggerSize.Y / 2, buckets1.transform.localPosition.Z);
        var volume = trigger.AddComponent<BoxCollider>();
        volume.size = TriggerSize;
        volume.isTrigger = true;
        set.Add(trigger, new BalanceUturn2.Settings(ball2, bar, buckets1, buckets2));

        Shelf(set);
        set.Configure(behaviour, new BalanceUturn.Settings(ball1, stopper, Sounds.Get("se_roll")));
        set.Entry = post;
        set.Exit = ball2;
    }

    /// <summary>The post between the cells and the beam across them, look only: the beam turns by its tween.</summary>
    private static GameObject Beam(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        float z = set.Side * HandOver.Cell / 2;
        Toy.Block(w, root, "Post", new Vector3(BalanceX, BeamY / 2, z), new Vector3(FrameLeg, BeamY, FrameLeg), Palette.WoodDark, MaterialLook.MatteWood);
        Toy.Block(w, root, "Foot", new Vector3(BalanceX, 0.06f, z), new Vector3(1.2f, 0.12f, 1.2f), Palette.WoodDark, MaterialLook.MatteWood);
        var bar = Blocks.Empty(w, root, "Bar", new Vector3(BalanceX, BeamY, z));
        Toy.Block(w, bar, "Beam", Vector3.Zero, new Vector3(BeamThickness, BeamThickness, 2 * BeamHalfLength + 0.2f), Palette.Metal, MaterialLook.Metal);
        Toy.Cone(w, bar, "Pointer", new Vector3(0, 0.35f, 0), 0.1f, 0.5f, Palette.Red);
        Toy.Rod(w, bar, "Pin", Vector3.Zero, 0.14f, 0.4f, Palette.Metal, MaterialLook.Metal, new Vector3(0, 0, 90));
        return bar;
    }

    /// <summary>
    /// A square pan moved by its tween: a kinematic plate with rims, hung on strings from the beam's end. The far
    /// pan has no rim on the side towards home, so it can pour its ball out that way.
    /// </summary>
    private static GameObject Pan(SetBuild set, GameObject frame, string name, float z, ColorRgba color, bool open)
    {
        var w = set.World;
        var pan = Blocks.Empty(w, frame, name, new Vector3(0, BucketsLevelY, z));
        var rb = pan.AddComponent<Rigidbody>();
        rb.isKinematic = true;
        rb.mass = PanMass;
        float inner = PanHalf - RimThickness / 2;
        // The near pan's far side is a tall backstop: the ball rolling in stops against it before the pan drops.
        float farRim = open ? RimHeight : BackstopHeight;
        Part(w, pan, "Plate", Vector3.Zero, new Vector3(2 * PanHalf, PanPlate, 2 * PanHalf), color);
        var rims = new List<(string, Vector3, Vector3)>
        {
            ("RimFar", new Vector3(inner, farRim / 2, 0), new Vector3(RimThickness, farRim, 2 * PanHalf)),
            ("RimLeft", new Vector3(0, RimHeight / 2, inner), new Vector3(2 * PanHalf, RimHeight, RimThickness)),
            ("RimRight", new Vector3(0, RimHeight / 2, -inner), new Vector3(2 * PanHalf, RimHeight, RimThickness)),
        };
        if (!open) rims.Add(("RimNear", new Vector3(-inner, RimHeight / 2, 0), new Vector3(RimThickness, RimHeight, 2 * PanHalf)));
        foreach (var (rimName, at, size) in rims) Part(w, pan, rimName, at, size, color);
        float hang = BeamY - PanLevel;
        foreach (float side in new[] { 1f, -1f })
        {
            var top = new Vector3(0, hang, 0);
            var foot = new Vector3(0, RimHeight, side * (PanHalf - 0.05f));
            var d = top - foot;
            float tilt = MathF.Atan2(d.Z, d.Y) * MathUtil.Rad2Deg;
            Toy.Rod(w, pan, side > 0 ? "StringL" : "StringR", (top + foot) / 2, 0.025f, d.Length(), Palette.Ink, eulerDeg: new Vector3(tilt, 0, 0));
        }
        return pan;
    }

    private static void Part(World w, GameObject pan, string name, Vector3 at, Vector3 size, ColorRgba color)
    {
        var part = Toy.Block(w, pan, name, at, size, color, MaterialLook.Plastic);
        var c = part.AddComponent<BoxCollider>();
        c.size = size;
        c.material = Blocks.RailPlateMaterial;
    }

    /// <summary>The shelf from the far pan's open side, falling gently home, and low walls on the ground past its end.</summary>
    private static void Shelf(SetBuild set)
    {
        var w = set.World;
        float z = set.Side * HandOver.Cell, y0 = PanLevel + PanTravel - 0.1f;
        var shelf = Blocks.Empty(w, set.Root, "Shelf", Vector3.Zero);
        Blocks.Slope(w, shelf, "Board", -ShelfX0, y0, -ShelfX1, ShelfY1, RailParts.PlateWidth, RailParts.BoardColor, RailParts.PlateThickness,
            z: z, yawDeg: 180);
        RailParts.Walls(w, shelf, "Wall", [new(ShelfX0, y0, z), new(ShelfX1, ShelfY1, z)]);
        foreach (float x in new[] { ShelfX0 - 0.4f, ShelfX1 + 0.4f })
            RailParts.Pillar(w, shelf, "Leg" + (x > 0 ? "A" : "B"), x, z + set.Side * (HandOver.RailWallCentreZ + 0.3f), MathUtil.Lerp(y0, ShelfY1, (x - ShelfX0) / (ShelfX1 - ShelfX0)));
        RailParts.Walls(w, shelf, "FloorWall", [new(FloorWallsX0, 0, z), new(FloorWallsX1, 0, z)]);
    }
}
