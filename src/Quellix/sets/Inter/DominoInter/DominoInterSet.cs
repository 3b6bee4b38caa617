using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "Domino_inter": one pass of a crossing made of dominoes. Both passes stand in the same cell, the second turned
/// a quarter. Each line has a gap at the centre that the other line's width fits into, and a long, narrow
/// crossing domino before the gap: falling, it lies across the centre and knocks the first domino beyond.
/// Whichever pass comes first, its crossing domino lies flat under the other's, which falls over it.
/// </summary>
public sealed class DominoInterSet : SetBuilder
{
    public override SetKind Kind => SetKind.Inter;
    public override string Name => "Domino_inter";

    /// <summary>Slots of a straight cell (its pitch) that a line keeps: the entry before the gap, three after it.</summary>
    public static readonly int[] TailSlots = [5, 6, 7];
    /// <summary>
    /// The crossing domino stands back from the centre, so the entry piece that falls on it comes to rest outside
    /// the other line's lane; a piece between them would lie in the way of the other line's crossing domino.
    /// </summary>
    public const float CrossingX = -2.6f;
    /// <summary>Long enough that, falling from its place, it reaches the first piece beyond the gap below its top.</summary>
    public const float CrossingHeight = 4.6f;
    /// <summary>
    /// The pieces beside the centre are narrower than a straight's: the other line's pieces stand a slot from the
    /// centre, and the narrower pieces keep clear of them even with both passes placed a little off.
    /// </summary>
    public const float NarrowWidth = 1.8f;

    public static float SlotX(int slot) => HandOver.FirstDominoX + slot * HandOver.DominoSpacing;

    /// <summary>
    /// A low stop just ahead of the foot of the entry and crossing dominoes. A feeder that shoves the entry domino
    /// along the floor (a sliding wall, a rolling die) would otherwise slide both feet towards the centre, leaving
    /// them in the other line's way or jammed short of the piece beyond the gap; the stops keep the feet near their places.
    /// </summary>
    public const float ChockHeight = 0.2f, ChockDepth = 0.15f;
    /// <summary>
    /// Clearance between the entry domino's face and its stop. A domino tipping in place meets the stop only after it
    /// leans on the crossing domino, so a feeder's body left pressing behind the foot (a slow boat) cannot wedge it
    /// upright against the stop; a longer slide is stopped well short of the crossing domino.
    /// </summary>
    public const float EntryChockGap = 0.3f;
    /// <summary>The crossing domino's stop stands close: only the entry domino strikes it, high above its foot.</summary>
    public const float CrossingChockGap = 0.02f;

    /// <summary>The second pass over the crossing cell (the master part) crosses in blue, the first in red.</summary>
    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var pieces = new List<GameObject>();
        pieces.Add(Blocks.Domino(w, root, "Domino0", new Vector3(SlotX(0), 0, 0), 0, Palette.Dominoes[0]));
        pieces.Add(Piece(w, root, "CrossingDomino", CrossingX, CrossingHeight, CrossingParts.Accent(set)));
        pieces.Add(Piece(w, root, "Domino" + (pieces.Count - 1), SlotX(TailSlots[0]), HandOver.DominoHeight, Palette.Dominoes[TailSlots[0]]));
        foreach (int slot in TailSlots.Skip(1))
            pieces.Add(Blocks.Domino(w, root, "Domino" + (pieces.Count - 1), new Vector3(SlotX(slot), 0, 0), 0, Palette.Dominoes[slot]));
        Chock(w, root, SlotX(0), HandOver.DominoWidth, EntryChockGap);
        Chock(w, root, CrossingX, NarrowWidth, CrossingChockGap);
        Blocks.Chain(pieces);
        set.Entry = pieces[0];
        set.Exit = pieces[^1];
    }

    /// <summary>A static stop across the line, just ahead of the domino standing at <paramref name="pieceX"/>.</summary>
    private static void Chock(World w, GameObject root, float pieceX, float width, float gap)
    {
        float x = pieceX + HandOver.DominoThickness / 2 + gap + ChockDepth / 2;
        Blocks.Box(w, root, "Chock", new Vector3(x, ChockHeight / 2, 0), new Vector3(ChockDepth, ChockHeight, width), Palette.WoodDark);
    }

    /// <summary>A domino of its own height and the narrow width, weighted as a straight's piece of its size.</summary>
    private static GameObject Piece(World w, GameObject root, string name, float x, float height, ColorRgba colour)
    {
        var go = w.CreateObject(name, root);
        go.transform.localPosition = new Vector3(x, height / 2, 0);
        var size = new Vector3(HandOver.DominoThickness, height, NarrowWidth);
        Blocks.Draw(go, Blocks.PlankMesh(size), colour);
        var c = go.AddComponent<BoxCollider>();
        c.size = size;
        c.material = Blocks.DominoMaterial;
        go.AddComponent<Rigidbody>().mass = HandOver.DominoMass * (height / HandOver.DominoHeight) * (NarrowWidth / HandOver.DominoWidth);
        go.AddComponent<CameraTargetSender>();
        go.AddComponent<global::Quellix.Domino>();
        return go;
    }

    // ---- the layout other crossings' passes share: a post the entry domino falls on, its wings and a ramp ----

    public const float PostThickness = 0.4f;
    public const float PostHeight = 1.4f;
    public const float PostWidth = 3.0f;
    public const float PostX = -2.75f;

    public const float WingThickness = 0.2f;
    public const float WingHeight = 0.8f;
    public const float WingX0 = -4.4f, WingX1 = -2.55f;
    public const float WingInnerZ = 1.65f;

    public const float RampX0 = -2.5f, RampY0 = 0.7f;
    public const float RampX1 = -1.2f, RampY1 = 0f;
    public const float RampWidth = 1.2f;
    public const float RampThickness = 0.2f;
    /// <summary>Where a held ball touches the ramp: clear of the post's back face.</summary>
    public const float BallRestX = -2.2f;

    /// <summary>The exit row of those passes: the last three places of a straight cell.</summary>
    public const int ExitPieces = 3;

    /// <summary>A held ball's centre: resting on the ramp's top face at <see cref="BallRestX"/>.</summary>
    public static Vector3 BallOnRamp()
    {
        float dx = RampX1 - RampX0, dy = RampY1 - RampY0;
        float len = MathF.Sqrt(dx * dx + dy * dy);
        var normal = new Vector2(-dy, dx) / len;
        if (normal.Y < 0) normal = -normal;
        float y = RampY0 + dy * (BallRestX - RampX0) / dx;
        var c = new Vector2(BallRestX, y) + normal * HandOver.BallRadius;
        return new Vector3(c.X, c.Y, 0);
    }
}
