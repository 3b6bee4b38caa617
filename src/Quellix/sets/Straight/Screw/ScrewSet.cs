using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Physics;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "Screw": a helter-skelter tower. Struck, a bucket carries the ball up the middle of the tower, tips it onto a
/// chute at the top, and the ball runs round and round down the spiral to the foot, where it knocks a pad that
/// sends a fresh ball rolling on over the rest of the run. The longer the run ("Screw1" for two cells to
/// "Screw4" for five), the taller the tower and the more turns it has.
/// </summary>
public sealed class ScrewSet : SetBuilder
{
    public const int Variants = 4;
    public override SetKind Kind => SetKind.Straight;
    public override string Name => "Screw";
    public override IReadOnlyList<string> Pieces => Enumerable.Range(1, Variants).Select(PieceName).ToList();

    public static string PieceName(int variant) => "Screw" + variant;

    /// <summary>Turns of the spiral of a variant: one more for each cell.</summary>
    public static int Turns(int variant) => variant + 1;

    public static readonly Vector2 Axis = new(0.4f, 0f);
    public const float Radius = 3f, Pitch = 1.8f;
    public const int SegmentsPerTurn = 24;
    /// <summary>
    /// Two and a half boards of lead-in, so the chute drops the ball on the middle of a board: a ball poured
    /// from a bucket corner lands nearly still, and one landing on the seam of two boards can stay caught there.
    /// </summary>
    public const float LeadInDeg = 37.5f;
    /// <summary>The bucket's centre at the top stands this far above the spiral's first board.</summary>
    public const float BucketAboveSpiral = 1.4f;
    public const float BucketSize = 1.5f, BucketWall = 0.12f, BucketMass = 2f;
    public const float ChuteInnerRadius = 0.95f;
    /// <summary>
    /// The chute ends at the boards' inner edge: reaching out over them, its end stood ever higher above the
    /// falling boards and wedged a ball rolling along the outer wall.
    /// </summary>
    public const float ChuteOuterRadius = Radius - RailParts.PlateWidth / 2;
    /// <summary>
    /// The pad at the foot, on the run's line: it reaches out past the spiral's foot, whose ball comes in a
    /// radius off that line; the fresh ball waits beyond it on the line.
    /// </summary>
    public static readonly Vector3 PadCentre = new(6f, 0.6f, 0f);
    public static readonly Vector3 PadSize = new(0.8f, 1.2f, 8.2f);

    private static readonly ColorRgba Stripe1 = Palette.Red, Stripe2 = Palette.White;

    public static float SpiralTop(int variant) => Turns(variant) * Pitch;
    public static float BucketTopY(int variant) => SpiralTop(variant) + BucketAboveSpiral;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        int variant = int.Parse(set.Piece[Name.Length..]);
        var (post, behaviour) = BallParts.Post<Screw>(w, root);
        post.GetComponent<MeshRenderer>()!.color = Palette.Purple;

        // The bucket rides in a frame set so far below the floor that the table's height is the top of this tower.
        float top = BucketTopY(variant);
        var lift = Blocks.Empty(w, root, "Lift", new Vector3(Axis.X, top - Screw.LiftToY, Axis.Y));
        float startY = BucketSize / 2 + 0.02f;
        var bucket = Bucket(w, lift, new Vector3(0, startY - lift.transform.localPosition.Y, 0));
        var ball = BallParts.Ball(w, root, "Ball", new Vector3(Axis.X, 0.02f + BucketWall + HandOver.BallRadius + 0.01f, Axis.Y), HandOver.BallMass, held: false);
        set.Configure(behaviour, new Screw.Settings(ball, bucket, Sounds.Get("se_motor"), Sounds.Get("se_chime")));

        Spiral(w, root, variant);
        Tower(w, root, top);
        var (pad, fresh) = BallTrigger.Launcher(w, root, "Pad", PadCentre, PadSize, Palette.Yellow);
        pad.GetComponent<CameraTargetSender>()!.Prev = ball;
        set.Entry = post;
        set.Exit = fresh;
    }

    /// <summary>An open box on a kinematic body; its origin at its centre, so the tip turns it about its middle.</summary>
    private static GameObject Bucket(World w, GameObject lift, Vector3 at)
    {
        var bucket = Blocks.Empty(w, lift, "Buckets", at);
        float h = BucketSize / 2, t = BucketWall;
        Blocks.Box(w, bucket, "Bottom", new Vector3(0, -h + t / 2, 0), new Vector3(BucketSize, t, BucketSize), Palette.Blue, Motion.Static);
        foreach (float s in new[] { -1f, 1f })
        {
            Blocks.Box(w, bucket, "Side", new Vector3(s * (h - t / 2), 0, 0), new Vector3(t, BucketSize, BucketSize), Palette.Blue, Motion.Static);
            Blocks.Box(w, bucket, "Side", new Vector3(0, 0, s * (h - t / 2)), new Vector3(BucketSize - 2 * t, BucketSize, t), Palette.Blue, Motion.Static);
        }
        var rb = bucket.AddComponent<Rigidbody>();
        rb.isKinematic = true;
        rb.mass = BucketMass;
        return bucket;
    }

    /// <summary>
    /// The chute from under the tipped bucket's rim out to the spiral, then the spiral: boards with a wall on the
    /// outside only (a ball on a bend keeps to its outside), down to the floor, leaving along +x.
    /// </summary>
    private static void Spiral(World w, GameObject root, int variant)
    {
        int turns = Turns(variant);
        float y0 = SpiralTop(variant);
        var rail = Blocks.Empty(w, root, "Spiral", Vector3.Zero);
        float chuteTop = BucketTopY(variant) - BucketSize / 2 - 0.35f;
        // Turned a quarter round, the slope runs from the axis out towards -z, where the bucket tips.
        Blocks.Slope(w, rail, "Chute", ChuteInnerRadius, chuteTop, ChuteOuterRadius, y0 + 0.05f, RailParts.PlateWidth, Palette.Yellow,
            RailParts.PlateThickness, yawDeg: 90).transform.localPosition += new Vector3(Axis.X, 0, Axis.Y);
        // The spiral begins a little before the point under the chute, so the ball lands well on its boards.
        float lead = LeadInDeg / 360f;
        var path = RailParts.Arc(Axis.X, Axis.Y, Radius, -90f - LeadInDeg, -90f + 360f * turns, (int)(SegmentsPerTurn * (turns + lead)), y0 + Pitch * lead, 0f);
        // A straight run-out along the exit direction to the pad.
        path.Add(new Vector3(PadCentre.X - PadSize.X / 2 - 0.1f, 0f, Axis.Y - Radius));
        RailParts.Boards(w, rail, "Board", path);
        var outer = RailParts.Offset(path, -HandOver.RailWallCentreZ);
        for (int i = 0; i + 1 < outer.Count; i++)
            SegmentBox(w, rail, "Wall" + i, outer[i], outer[i + 1], HandOver.RailWallThickness, RailParts.WallAbovePlate / 2 - RailParts.WallBelowPlate / 2,
                RailParts.WallAbovePlate + RailParts.WallBelowPlate, i / (SegmentsPerTurn / 4) % 2 == 0 ? Stripe1 : Stripe2, Blocks.RailWallMaterial);
        // The first board's back end is closed, so nothing poured rolls back off it.
        var along = Vector3.Normalize(path[1] - path[0]);
        SegmentBox(w, rail, "BackStop", path[0] - along * 0.2f, path[0], RailParts.PlateWidth, RailParts.WallAbovePlate / 2, RailParts.WallAbovePlate, Stripe1, Blocks.RailWallMaterial);
    }

    /// <summary>The lift's guide posts and the roof: looks only, clear of the bucket and the spiral.</summary>
    private static void Tower(World w, GameObject root, float top)
    {
        const float guide = 1.45f;
        for (int i = 0; i < 4; i++)
        {
            float a = MathF.PI / 4 + i * MathF.PI / 2;
            RailParts.Pillar(w, root, "Guide", Axis.X + guide * MathF.Cos(a), Axis.Y + guide * MathF.Sin(a), top + BucketSize);
        }
        Toy.Cone(w, root, "Roof", new Vector3(Axis.X, top + BucketSize + 0.6f, Axis.Y), 2.2f, 1.2f, Palette.Red);
        Toy.Ring(w, root, "Collar", new Vector3(Axis.X, top + BucketSize, Axis.Y), guide, 0.08f, Palette.Metal, MaterialLook.Metal);
    }

    /// <summary>A static box from <paramref name="p0"/> to <paramref name="p1"/>, tilted with the segment, its centre <paramref name="lift"/> above it.</summary>
    private static void SegmentBox(World w, GameObject parent, string name, Vector3 p0, Vector3 p1, float width, float lift, float height,
        ColorRgba color, PhysicsMaterial material)
    {
        var d = p1 - p0;
        float horizontal = MathF.Sqrt(d.X * d.X + d.Z * d.Z);
        if (horizontal < 1e-5f) return;
        float yaw = MathF.Atan2(-d.Z, d.X);
        float roll = MathF.Atan2(d.Y, horizontal);
        var up = new Vector3(-MathF.Sin(roll) * MathF.Cos(yaw), MathF.Cos(roll), MathF.Sin(roll) * MathF.Sin(yaw));
        Blocks.Box(w, parent, name, (p0 + p1) / 2 + up * lift, new Vector3(d.Length() + RailParts.SegmentOverlap, height, width), color, Motion.Static,
            material: material, yawDeg: yaw * MathUtil.Rad2Deg, rollDeg: roll * MathUtil.Rad2Deg);
    }
}
