using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "Pendulum": a domino hangs like a swing seat from a wooden frame, pulled back and held. Struck, it swings down
/// and knocks over the first of a run of dominoes that falls on across the set's empty second cell.
/// </summary>
public sealed class PendulumSet : SetBuilder
{
    public override SetKind Kind => SetKind.Straight;
    public override string Name => "Pendulum";

    /// <summary>The run spans this cell and the empty one after it, ending where a straight domino cell's does.</summary>
    public const int RunDominoes = 13;
    public const float DominoBX = HandOver.LastDominoX + HandOver.Cell - (RunDominoes - 1) * HandOver.DominoSpacing;
    /// <summary>The seat hangs just clear of DominoB's back face.</summary>
    public const float SeatGap = 0.05f;
    public const float PivotX = DominoBX - HandOver.DominoThickness - SeatGap;
    /// <summary>At rest the seat's foot is this high, so it strikes the top third of DominoB.</summary>
    public const float SeatFootY = 1.5f;
    public const float PivotY = 6.5f;
    /// <summary>Pulled back this far, it meets DominoB at about 3 units/s: a firm tip, not a shove.</summary>
    public const float HoldAngleDeg = 30f;
    public const float RopeMass = 0.2f;
    public const float RopeThickness = 0.08f;
    public const float FrameHalfSpan = 1.8f;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<Pendulum>(w, root);

        var pivot = Blocks.Empty(w, root, "Pivot", new Vector3(PivotX, PivotY, 0));
        float seatCentre = PivotY - SeatFootY - HandOver.DominoHeight / 2;
        float ropeLength = PivotY - SeatFootY - HandOver.DominoHeight;
        var hold = MathUtil.Euler(0, 0, -HoldAngleDeg);
        Vector3 Swung(float below) => pivot.transform.localPosition + Vector3.Transform(new Vector3(0, -below, 0), hold);

        var seat = Blocks.Box(w, root, "DominoA", Swung(seatCentre), new Vector3(HandOver.DominoThickness, HandOver.DominoHeight, HandOver.DominoWidth),
            Palette.Red, Motion.Kinematic, HandOver.DominoMass, Blocks.DominoMaterial, MaterialLook.Plastic, rollDeg: -HoldAngleDeg);
        seat.AddComponent<PendulumDominoA>();
        seat.AddComponent<SpentBall>();
        // The rope is one stiff body, drawn as two cords, so the seat swings about the beam only.
        var rope = Blocks.Box(w, root, "Rope", Swung(ropeLength / 2), new Vector3(RopeThickness, ropeLength, HandOver.DominoWidth - 0.4f),
            Palette.White, Motion.Kinematic, RopeMass, rollDeg: -HoldAngleDeg, bevel: false);
        rope.GetComponent<MeshRenderer>()!.enabled = false;
        foreach (float z in new[] { -0.9f, 0.9f })
            Toy.Rod(w, rope, "Cord", new Vector3(0, 0, z), RopeThickness / 2, ropeLength, Palette.White, MaterialLook.MatteWood);
        set.Add(rope, new SwingHanger.Settings(pivot.transform, seat.GetComponent<Rigidbody>()!));
        set.Configure(behaviour, new Pendulum.Settings(rope, seat, Sounds.Get("se_whoosh")));

        var pieces = new List<GameObject> { seat };
        for (int i = 0; i < RunDominoes; i++)
            pieces.Add(Blocks.Domino(w, root, i == 0 ? PendulumDominoA.StruckName : "Domino" + i, new Vector3(DominoBX + i * HandOver.DominoSpacing, 0, 0), 0,
                Palette.Dominoes[(i + 1) % Palette.Dominoes.Length]));
        Blocks.Chain(pieces);

        Frame(w, root);
        set.Entry = post;
        set.Exit = pieces[^1];
    }

    /// <summary>A swing frame: two splayed legs each side and a beam carrying the pivot. Looks only.</summary>
    private static void Frame(World w, GameObject root)
    {
        const float splay = 1.4f, legTilt = 12f;
        foreach (float z in new[] { -FrameHalfSpan, FrameHalfSpan })
        {
            foreach (float side in new[] { -1f, 1f })
            {
                float legLength = PivotY / MathF.Cos(legTilt * MathUtil.Deg2Rad);
                Toy.Block(w, root, "Leg", new Vector3(PivotX + side * splay / 2, PivotY / 2, z), new Vector3(0.22f, legLength, 0.22f),
                    Palette.Wood, MaterialLook.MatteWood, rollDeg: side * legTilt);
            }
        }
        Toy.Block(w, root, "Beam", new Vector3(PivotX, PivotY, 0), new Vector3(0.26f, 0.26f, 2 * FrameHalfSpan + 0.4f), Palette.WoodDark, MaterialLook.MatteWood);
    }
}
