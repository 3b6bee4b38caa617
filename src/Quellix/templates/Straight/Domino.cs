/*
 * Places a cell's pieces at rising x, passes that ordered list to Blocks.Chain, and exposes its
 * two ends as the root's firstObject and lastObject.
 */
using System.Numerics;
using Quellix.Engine;

namespace Quellix;

/// <summary>"Domino": a row of eight dominoes across one cell; each falls onto the next.</summary>
public static class DominoTemplate
{
    [Template("Gimmick/Straight/Domino")]
    public static GameObject Build(World w)
    {
        var (root, g) = Blocks.Root(w, "Domino");
        var pieces = new List<GameObject>();
        for (int i = 0; i < HandOver.DominoesPerCell; i++)
        {
            float x = HandOver.FirstDominoX + i * HandOver.DominoSpacing;
            pieces.Add(Blocks.Domino(w, root, "Domino" + i, new Vector3(x, 0, 0), 0, Palette.Dominoes[i % Palette.Dominoes.Length]));
        }
        Blocks.Chain(pieces);
        // Both index reads need at least one piece; an empty list would throw here.
        g.firstObject = pieces[0];
        g.lastObject = pieces[^1];
        return root;
    }
}
