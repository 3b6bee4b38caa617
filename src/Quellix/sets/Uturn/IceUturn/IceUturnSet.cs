using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Physics;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "IceUturn": a block of ice on a frosty track that bends in a wide half circle into the cell beside. Struck, it
/// glides off, is turned round the bend by the low boards along the track and comes back the way the chain came,
/// into the two dominoes at the track's end. "_L" turns to the traveller's left, "_R" is its mirror image.
/// </summary>
public sealed class IceUturnSet : SetBuilder
{
    public override SetKind Kind => SetKind.Uturn;
    public override string Name => "IceUturn";

    /// <summary>
    /// A round block: the boards meet its rim square on wherever it has turned, so they steer it without setting it
    /// spinning. A square block came out of the bend turning, struck the outer board with a corner and reached the
    /// dominoes too slowly to knock them over.
    /// </summary>
    public const float IceRadius = 0.7f, IceHeight = 1.2f;
    public const float IceX = -3.2f;
    private const float CoreShare = 0.6f;
    public const float IceMass = 0.3f;
    /// <summary>The table's push of 0.000002 sends the ice off at <see cref="GlideSpeed"/>, enough to come round the bend briskly.</summary>
    public const float GlideSpeed = 4.5f;
    public const float IceDesignMass = 0.000002f / GlideSpeed;
    /// <summary>Ice on anything: the lower friction of the two wins, so it glides freely.</summary>
    public static readonly PhysicsMaterial IceMaterial = new(0.02f, 0f, CombineMode.Minimum, CombineMode.Maximum);

    /// <summary>The bend: a half circle about the point midway between the cells, starting here along the run.</summary>
    public const float BendStartX = -1.5f, BendRadius = HandOver.Cell / 2;
    public const int BendSegments = 36;
    public const float TrackStartX = -3.9f;
    /// <summary>The boards stop short of the dominoes, which are wider than the track.</summary>
    public const float TrackEndX = -2.5f;
    /// <summary>The boards' inner faces stand this far either side of the track's middle: room for the block to turn.</summary>
    public const float HalfTrack = 1.1f;
    public const float BoardHeight = 0.6f, BoardThickness = 0.2f;
    public const float FrostThickness = 0.02f;
    public const int RowPieces = 2;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<IceUturn>(w, root);

        var path = set.Mirror(RailParts.Join(
            [new Vector3(TrackStartX, 0, 0)],
            RailParts.Arc(BendStartX, BendRadius, BendRadius, -90, 90, BendSegments, 0, 0),
            [new Vector3(TrackEndX, 0, HandOver.Cell)]));
        Track(set, path);

        var ice = Blocks.Cylinder(w, root, "Ice", new Vector3(IceX, IceHeight / 2 + FrostThickness, 0), IceRadius, IceHeight, Palette.Glass, Motion.Dynamic, IceMass,
            IceMaterial);
        var rb = ice.GetComponent<Rigidbody>()!;
        rb.designMass = IceDesignMass;
        rb.continuousCollision = true;
        // Look only: a frosted core seen through the clear block.
        Toy.Rod(w, ice, "Core", Vector3.Zero, IceRadius * CoreShare, IceHeight * CoreShare, Palette.White);
        ice.AddComponent<SpentBall>();

        var row = new List<GameObject>();
        for (int i = 0; i < RowPieces; i++)
        {
            float x = HandOver.FirstDominoX + (RowPieces - 1 - i) * HandOver.DominoSpacing;
            row.Add(Blocks.Domino(w, root, "RowDomino" + i, new Vector3(x, 0, set.Side * HandOver.Cell), 180, Palette.Dominoes[(i + 4) % Palette.Dominoes.Length]));
        }
        Blocks.Chain(row);
        row[0].GetComponent<CameraTargetSender>()!.Prev = ice;

        set.Configure(behaviour, new IceUturn.Settings(ice, Sounds.Get("se_slide")));
        set.Entry = post;
        set.Exit = row[^1];
    }

    /// <summary>The frost along the track (look only) and a low board either side, smooth to the ice.</summary>
    private static void Track(SetBuild set, List<Vector3> path)
    {
        var w = set.World;
        var track = Blocks.Empty(w, set.Root, "Track", Vector3.Zero);
        Segments(w, track, "Frost", path, 2 * HalfTrack, FrostThickness, Palette.White, Motion.None);
        foreach (var (side, label) in new[] { (1f, "L"), (-1f, "R") })
            Segments(w, track, "Board" + label, RailParts.Offset(path, side * (HalfTrack + BoardThickness / 2)), BoardThickness, BoardHeight, Palette.Blue,
                Motion.Static);
    }

    /// <summary>A box along each segment of a floor-level path: <paramref name="width"/> across it, <paramref name="height"/> tall.</summary>
    private static void Segments(World w, GameObject parent, string name, IReadOnlyList<Vector3> path, float width, float height, ColorRgba color, Motion motion)
    {
        for (int i = 0; i + 1 < path.Count; i++)
        {
            var d = path[i + 1] - path[i];
            float length = new Vector2(d.X, d.Z).Length();
            if (length < 1e-5f) continue;
            // A little longer than its segment, so neighbours meet without a gap on the outside of the bend.
            var size = new Vector3(length + width * 0.2f, height, width);
            Blocks.Box(w, parent, name + i, (path[i] + path[i + 1]) / 2 + new Vector3(0, height / 2, 0), size, color, motion,
                material: Blocks.RailWallMaterial, look: MaterialLook.Plastic, yawDeg: MathF.Atan2(-d.Z, d.X) * MathUtil.Rad2Deg, bevel: false);
        }
    }
}
