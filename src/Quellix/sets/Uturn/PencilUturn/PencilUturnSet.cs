using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "PencilUturn": a fat pencil lies with its point in a cup midway between the two cells and its eraser end held
/// just over a ring-shaped track that runs downhill round the far end of the run. Let go, it tips onto the track
/// and rolls, spinning on its own axis, round the half circle like a wheel on an axle, into the cell beside, where
/// it sweeps a ball off the top of a chute heading back. "_L" turns to the traveller's left, "_R" is its mirror.
/// </summary>
public sealed class PencilUturnSet : SetBuilder
{
    public override SetKind Kind => SetKind.Uturn;
    public override string Name => "PencilUturn";

    /// <summary>The cup the point sits in, midway between the cells.</summary>
    public const float CupX = -0.5f, CupHeight = 1.0f;
    public const float PencilRadius = 0.4f;
    /// <summary>From the point to the eraser end; the shaft is solid from <see cref="ShaftStart"/> out.</summary>
    public const float PencilLength = 4.9f, ShaftStart = 0.7f;
    public const float PencilMass = 1f;

    /// <summary>The track under the eraser end: a half ring that falls evenly from its start to its end.</summary>
    public const float TrackRadius = 4.4f, TrackWidth = 1.0f, TrackThickness = 0.2f;
    public const float TrackTopStart = 2.0f, TrackTopEnd = 0.6f;
    public const int TrackSegments = 30;
    /// <summary>The pencil starts a little round the ring from the run's line and this far above the track.</summary>
    public const float StartDeg = -85f, HeldAbove = 0.25f;
    /// <summary>The ball waits just past the end of the ring, where the pencil lies along the cell beside.</summary>
    public const float BallX = CupX - PencilRadius - HandOver.BallRadius - 0.05f;
    private const float TipLength = 0.6f, EraserLength = 0.35f;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<PencilUturn>(w, root);

        var cup = set.Mirror(new Vector3(CupX, CupHeight, HandOver.Cell / 2));
        Track(set, cup);
        Cup(set, cup);
        var pencil = Pencil(set, cup);
        ReturnChute.Build(set, pencil, BallX);

        set.Configure(behaviour, new PencilUturn.Settings(pencil, Sounds.Get("se_roll")));
        set.Entry = post;
    }

    /// <summary>The top of the track at <paramref name="deg"/> round the ring (-90 towards the run, 90 towards the cell beside).</summary>
    public static float TrackTop(float deg) => MathUtil.Lerp(TrackTopStart, TrackTopEnd, (deg + 90f) / 180f);

    /// <summary>Where a point <paramref name="radius"/> out from the cup lies at <paramref name="deg"/> round the ring, for the left turn.</summary>
    private static Vector3 OnRing(float deg, float radius, float y)
    {
        float a = deg * MathUtil.Deg2Rad;
        return new Vector3(CupX + radius * MathF.Cos(a), y, HandOver.Cell / 2 + radius * MathF.Sin(a));
    }

    private static void Track(SetBuild set, Vector3 cup)
    {
        var w = set.World;
        var track = Blocks.Empty(w, set.Root, "Track", Vector3.Zero);
        for (int i = 0; i < TrackSegments; i++)
        {
            float a0 = -90f + 180f * i / TrackSegments, a1 = -90f + 180f * (i + 1) / TrackSegments;
            var p0 = set.Mirror(OnRing(a0, TrackRadius, TrackTop(a0)));
            var p1 = set.Mirror(OnRing(a1, TrackRadius, TrackTop(a1)));
            Slab(w, track, "Track" + i, p0, p1, i % 2 == 0 ? Palette.WoodLight : Palette.Wood);
            if (i % 5 == 0) RailParts.Pillar(w, track, "Pillar" + i / 5, p0.X, p0.Z, p0.Y - TrackThickness);
        }
    }

    /// <summary>A static slab whose top runs from <paramref name="p0"/> to <paramref name="p1"/>.</summary>
    private static void Slab(World w, GameObject parent, string name, Vector3 p0, Vector3 p1, ColorRgba color)
    {
        var d = p1 - p0;
        float horizontal = new Vector2(d.X, d.Z).Length();
        float yaw = MathF.Atan2(-d.Z, d.X), roll = MathF.Atan2(d.Y, horizontal);
        var up = new Vector3(-MathF.Sin(roll) * MathF.Cos(yaw), MathF.Cos(roll), MathF.Sin(roll) * MathF.Sin(yaw));
        // A little longer than its chord, so neighbours meet without a step on the outside of the ring.
        Blocks.Box(w, parent, name, (p0 + p1) / 2 - up * TrackThickness / 2, new Vector3(d.Length() + 0.1f, TrackThickness, TrackWidth), color, Motion.Static,
            material: Blocks.FloorMaterial, yawDeg: yaw * MathUtil.Rad2Deg, rollDeg: roll * MathUtil.Rad2Deg);
    }

    /// <summary>The cup on its post (looks only: the point turns in it on the pencil's joint).</summary>
    private static void Cup(SetBuild set, Vector3 cup)
    {
        var w = set.World;
        Toy.Rod(w, set.Root, "CupPost", new Vector3(cup.X, (cup.Y - 0.3f) / 2, cup.Z), 0.15f, cup.Y - 0.3f, Palette.WoodDark, MaterialLook.MatteWood);
        Toy.Rod(w, set.Root, "Cup", new Vector3(cup.X, cup.Y - 0.2f, cup.Z), 0.35f, 0.3f, Palette.Blue);
    }

    /// <summary>
    /// The pencil's body sits at its point in the cup, its own y along the pencil towards the eraser; only the shaft
    /// is solid. A stripe along the shaft shows it spinning.
    /// </summary>
    private static GameObject Pencil(SetBuild set, Vector3 cup)
    {
        var w = set.World;
        var end = set.Mirror(OnRing(StartDeg, PencilLength, TrackTop(StartDeg) + PencilRadius + HeldAbove));
        var along = Vector3.Normalize(end - cup);
        var pencil = Blocks.Empty(w, set.Root, "Pencil", cup);
        pencil.transform.localRotation = FromUp(along);
        var rb = pencil.AddComponent<Rigidbody>();
        rb.mass = PencilMass;
        rb.isKinematic = true;

        float shaft = PencilLength - ShaftStart;
        var body = Blocks.Empty(w, pencil, "Shaft", new Vector3(0, ShaftStart + shaft / 2, 0));
        var c = body.AddComponent<CylinderCollider>();
        (c.radius, c.height, c.material) = (PencilRadius, shaft, Blocks.DominoMaterial);

        float paint = PencilLength - TipLength - EraserLength;
        Toy.Rod(w, pencil, "Paint", new Vector3(0, TipLength + paint / 2, 0), PencilRadius, paint, Palette.Yellow);
        Toy.Block(w, pencil, "Stripe", new Vector3(PencilRadius * 0.92f, TipLength + paint / 2, 0), new Vector3(0.1f, paint, 0.16f), Palette.Ink);
        Toy.Cone(w, pencil, "Tip", new Vector3(0, TipLength / 2, 0), PencilRadius, TipLength, Palette.WoodLight, new Vector3(180, 0, 0));
        Toy.Cone(w, pencil, "Lead", new Vector3(0, TipLength * 0.15f, 0), PencilRadius * 0.3f, TipLength * 0.3f, Palette.Ink, new Vector3(180, 0, 0));
        Toy.Rod(w, pencil, "Ferrule", new Vector3(0, PencilLength - EraserLength - 0.08f, 0), PencilRadius * 1.02f, 0.16f, Palette.Metal, MaterialLook.Metal);
        Toy.Rod(w, pencil, "Eraser", new Vector3(0, PencilLength - EraserLength / 2, 0), PencilRadius * 0.95f, EraserLength, Palette.Pink);
        pencil.AddComponent<SpentBall>();
        pencil.AddComponent<PencilPivot>().Point = cup;
        return pencil;
    }

    /// <summary>The turn that takes +y onto <paramref name="to"/>.</summary>
    private static Quaternion FromUp(Vector3 to)
    {
        var axis = Vector3.Cross(Vector3.UnitY, to);
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitY, to), -1f, 1f));
        return axis.LengthSquared() < 1e-8f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
    }
}
