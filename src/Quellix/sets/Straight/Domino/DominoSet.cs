/*
 * Lays one cell's dominoes at a fixed pitch, then chains them in list order, so the order they are
 * added decides which piece counts as entry and which as exit.
 */
using System.Numerics;
using Quellix.Engine;

namespace Quellix;

/// <summary>"Straight/Domino": a row of eight dominoes across one cell; each falls onto the next.</summary>
public sealed class DominoSet : SetBuilder
{
    public override SetKind Kind => SetKind.Straight;
    public override string Name => "Domino";

    protected internal override void Build(SetBuild set)
    {
        var pieces = new List<GameObject>();
        for (int i = 0; i < HandOver.DominoesPerCell; i++)
        {
            float x = HandOver.FirstDominoX + i * HandOver.DominoSpacing;
            pieces.Add(Blocks.Domino(set.World, set.Root, "Domino" + i, new Vector3(x, 0, 0), 0, Palette.Dominoes[i % Palette.Dominoes.Length]));
        }
        Blocks.Chain(pieces);
        // Both ends are read by index, so a DominoesPerCell of zero would throw here.
        set.Entry = pieces[0];
        set.Exit = pieces[^1];
    }
}
