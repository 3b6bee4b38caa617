using System.Numerics;
using Quellix.Engine;

namespace Quellix;

/// <summary>
/// "Stairs domino": dominoes at the usual pitch, each on its own step of a staircase that climbs out of the
/// entry, runs level along the middle cells and comes back down to the floor before the exit. A step is low
/// beside a domino's height, so a falling piece still strikes the next one high up, climbing or descending.
/// </summary>
public sealed class StepsDominoSet : SetBuilder
{
    public override SetKind Kind => SetKind.Straight;
    public override string Name => "StepsDomino";
    /// <summary>Up, the level middle cells, down.</summary>
    public override IReadOnlyList<string> Pieces => ["StepsDomino_1", "StepsDomino_2", "StepsDomino_3"];

    public const float StepRise = 0.3f;
    public const int Steps = 6;
    public const float Top = StepRise * Steps;
    public const float StairWidth = 3.0f;
    /// <summary>Ordinary floor pieces before the first step, as at the start of a plain domino cell.</summary>
    public const int FloorPieces = 2;
    private const int PiecesPerRun = 2 * HandOver.DominoesPerCell;

    protected internal override void Build(SetBuild set)
    {
        switch (set.Piece)
        {
            case "StepsDomino_1": Build(set, Climb(), mirrored: false); break;
            case "StepsDomino_2": BuildLevel(set); break;
            default: Build(set, Climb(), mirrored: true); break;
        }
    }

    private static void BuildLevel(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        Stair(w, root, "Landing", HandOver.EntryEdge, HandOver.ExitEdge, Top);
        var spots = new List<DominoSpot>();
        for (int i = 0; i < HandOver.DominoesPerCell; i++)
            spots.Add(new DominoSpot(new Vector3(HandOver.FirstDominoX + i * HandOver.DominoSpacing, Top, 0), 0));
        set.Row(DominoPaths.Place(w, root, spots));
    }

    /// <summary>Height of each piece's foot over two cells: floor, one step per piece, then the top landing.</summary>
    private static float[] Climb()
    {
        var heights = new float[PiecesPerRun];
        for (int i = 0; i < PiecesPerRun; i++) heights[i] = Math.Clamp(i - FloorPieces + 1, 0, Steps) * StepRise;
        return heights;
    }

    /// <summary>The climb over two cells, or (mirrored) the same climb run backwards from the far exit.</summary>
    private static void Build(SetBuild set, float[] heights, bool mirrored)
    {
        var (w, root) = (set.World, set.Root);
        float X(int i) => HandOver.FirstDominoX + i * HandOver.DominoSpacing;
        float Mirror(float x) => mirrored ? HandOver.Cell - x : x;
        float half = HandOver.DominoSpacing / 2;
        for (int k = 1; k <= Steps; k++)
        {
            int i = FloorPieces + k - 1;
            float a = X(i) - half, b = k == Steps ? HandOver.Cell + HandOver.ExitEdge : X(i) + half;
            Stair(w, root, "Step" + k, MathF.Min(Mirror(a), Mirror(b)), MathF.Max(Mirror(a), Mirror(b)), k * StepRise);
        }
        var spots = new List<DominoSpot>();
        for (int i = 0; i < PiecesPerRun; i++) spots.Add(new DominoSpot(new Vector3(Mirror(X(i)), heights[i], 0), 0));
        if (mirrored) spots.Reverse();
        set.Row(DominoPaths.Place(w, root, spots));
    }

    /// <summary>A static block from the floor up to <paramref name="top"/> between x0 and x1.</summary>
    private static void Stair(World w, GameObject root, string name, float x0, float x1, float top) =>
        Blocks.Box(w, root, name, new Vector3((x0 + x1) / 2, top / 2, 0), new Vector3(x1 - x0, top, StairWidth), Palette.WoodLight,
            material: Blocks.FloorMaterial, look: Engine.Rendering.MaterialLook.MatteWood);
}
