using System.Numerics;
using Quellix.Engine;

namespace Quellix;

/// <summary>
/// "Domino_Crank2": the crank's domino row dressed as real dominoes, white tiles with a dividing bar and pips,
/// standing on a dark base board that follows the row. The row itself is the plain crank's, so the hand-over
/// at both ends is unchanged; the board and the marks are drawn only and take no part in physics.
/// </summary>
public sealed class DominoCrank2Set : SetBuilder
{
    public override SetKind Kind => SetKind.Crank;
    public override string Name => "Domino_Crank2";

    /// <summary>Length of a board plank under one tile: just short of the spacing, so the board ends inside the cell.</summary>
    public const float BoardPlankLength = 1.2f;
    public const float BoardWidth = 3.0f;
    /// <summary>Thin enough that a tile's foot sinking into it does not show.</summary>
    public const float BoardThickness = 0.04f;
    /// <summary>Marks stand proud of both faces of the tile by this much.</summary>
    public const float MarkProud = 0.02f;
    public const float BarHeight = 0.08f;
    public const float BarLength = 2.0f;
    public const float PipSize = 0.28f;
    /// <summary>Pips sit on a 3x3 grid in each half of the face, this far apart.</summary>
    public const float PipPitch = 0.55f;

    /// <summary>"_LR": left into the cell at local +z, then right; "_RL" the other way.</summary>
    protected internal override void Build(SetBuild set)
    {
        var spots = DominoPaths.Turns(set.Turn, set.OtherTurn);
        DrawBoard(set.World, set.Root, spots);
        var pieces = set.Row(DominoPaths.Place(set.World, set.Root, spots));
        for (int i = 0; i < pieces.Count; i++)
        {
            pieces[i].GetComponent<MeshRenderer>()!.color = Palette.White;
            DrawMarks(set.World, pieces[i], i);
        }
    }

    private static void DrawBoard(World w, GameObject root, IReadOnlyList<DominoSpot> spots)
    {
        for (int i = 0; i < spots.Count; i++)
            Blocks.Box(w, root, "Board" + i, spots[i].Foot + new Vector3(0, BoardThickness / 2, 0),
                new Vector3(BoardPlankLength, BoardThickness, BoardWidth), Palette.WoodDark, Motion.None, yawDeg: spots[i].YawDeg);
    }

    /// <summary>The bar across the middle of the face and a count of pips in each half, from the tile's place in the row.</summary>
    private static void DrawMarks(World w, GameObject tile, int index)
    {
        float depth = HandOver.DominoThickness + 2 * MarkProud;
        Blocks.Box(w, tile, "Bar", Vector3.Zero, new Vector3(depth, BarHeight, BarLength), Palette.Ink, Motion.None, bevel: false);
        DrawPips(w, tile, "PipTop", index % 7, HandOver.DominoHeight / 4, depth);
        DrawPips(w, tile, "PipBottom", (index * 3 + 2) % 7, -HandOver.DominoHeight / 4, depth);
    }

    /// <summary>Zero to six pips laid out as on a die face, centred at height <paramref name="y"/> in the tile.</summary>
    private static void DrawPips(World w, GameObject tile, string prefix, int count, float y, float depth)
    {
        var cells = count switch
        {
            1 => new[] { (0, 0) },
            2 => [(-1, -1), (1, 1)],
            3 => [(-1, -1), (0, 0), (1, 1)],
            4 => [(-1, -1), (-1, 1), (1, -1), (1, 1)],
            5 => [(-1, -1), (-1, 1), (0, 0), (1, -1), (1, 1)],
            6 => [(-1, -1), (-1, 0), (-1, 1), (1, -1), (1, 0), (1, 1)],
            _ => Array.Empty<(int, int)>(),
        };
        for (int i = 0; i < cells.Length; i++)
        {
            var (row, col) = cells[i];
            Blocks.Box(w, tile, prefix + i, new Vector3(0, y + row * PipPitch * 0.7f, col * PipPitch),
                new Vector3(depth, PipSize, PipSize), Palette.Ink, Motion.None, bevel: false);
        }
    }
}
