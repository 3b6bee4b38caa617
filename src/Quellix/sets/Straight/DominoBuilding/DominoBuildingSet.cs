using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "3 step domino": over four cells the row climbs a stair to the roof of a three-storey block, runs along the
/// top storey and drops a storey at a time back to the floor, where an ordinary row carries on to the exit.
/// A storey is low beside a domino's height, so a falling piece strikes the one below it near the top.
/// </summary>
public sealed class DominoBuildingSet : SetBuilder
{
    public override SetKind Kind => SetKind.Straight;
    public override string Name => "DominoBuilding";

    public const int Cells = 4;
    public const float StepRise = 0.3f;
    public const int StepsPerStorey = 3;
    public const int Storeys = 3;
    public const float StoreyHeight = StepRise * StepsPerStorey;
    public const float Width = 3.0f;
    /// <summary>Pieces on the floor before the stair, as at the start of a plain domino cell.</summary>
    public const int FloorPieces = 2;
    /// <summary>Pieces on each storey on the way down.</summary>
    public static readonly int[] StoreyPieces = [6, 5, 5];
    private const int FirstStoreyPiece = FloorPieces + Storeys * StepsPerStorey - 1;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var heights = Heights();
        float half = HandOver.DominoSpacing / 2;
        float X(int i) => HandOver.FirstDominoX + i * HandOver.DominoSpacing;
        // One block under each run of pieces at the same height, from the floor up.
        for (int i = 0; i < heights.Length;)
        {
            int j = i;
            while (j + 1 < heights.Length && heights[j + 1] == heights[i]) j++;
            if (heights[i] > 0)
            {
                float x0 = X(i) - half, x1 = X(j) + half;
                Blocks.Box(w, root, "Block" + i, new Vector3((x0 + x1) / 2, heights[i] / 2, 0), new Vector3(x1 - x0, heights[i], Width),
                    i >= FirstStoreyPiece ? Palette.Wood : Palette.WoodLight, material: Blocks.FloorMaterial, look: MaterialLook.MatteWood);
            }
            i = j + 1;
        }
        var spots = new List<DominoSpot>();
        for (int i = 0; i < heights.Length; i++) spots.Add(new DominoSpot(new Vector3(X(i), heights[i], 0), 0));
        set.Row(DominoPaths.Place(w, root, spots));
    }

    /// <summary>Foot height of every piece: floor, the stair, each storey from the top down, then the floor to the exit.</summary>
    private static float[] Heights()
    {
        var h = new List<float>();
        for (int i = 0; i < FloorPieces; i++) h.Add(0);
        for (int k = 1; k < Storeys * StepsPerStorey; k++) h.Add(k * StepRise);
        for (int s = 0; s < Storeys; s++)
            for (int i = 0; i < StoreyPieces[s]; i++) h.Add((Storeys - s) * StoreyHeight);
        while (h.Count < Cells * HandOver.DominoesPerCell) h.Add(0);
        return [.. h];
    }
}
