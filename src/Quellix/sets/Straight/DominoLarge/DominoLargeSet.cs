using System.Numerics;
using Quellix.Engine;

namespace Quellix;

/// <summary>
/// "Huge domino": dominoes twice the usual height. The run starts and ends with ordinary dominoes, so it takes
/// and hands on the chain like any domino cell; in between the pieces grow to full size and shrink back, since
/// an ordinary domino pushes a huge one only at half its height.
/// </summary>
public sealed class DominoLargeSet : SetBuilder
{
    public override SetKind Kind => SetKind.Straight;
    public override string Name => "DominoLarge";
    public override IReadOnlyList<string> Pieces => ["DominoLarge", "DominoLarge_Middle", "DominoLarge_End"];

    public const float HugeScale = 2f;
    /// <summary>Huge pieces stand at twice the ordinary pitch: four to a cell, the gap across an edge the same.</summary>
    public const float HugeSpacing = HandOver.DominoSpacing * HugeScale;
    public const float FirstHugeX = HandOver.EntryEdge + HugeSpacing / 2;
    public const float LastHugeX = HandOver.ExitEdge - HugeSpacing / 2;
    /// <summary>Ordinary pieces at each end of the run before the sizes change.</summary>
    public const int PlainPieces = 2;
    public static readonly float[] GrowingScales = [1.25f, 1.5f, 1.75f];

    protected internal override void Build(SetBuild set) =>
        Build(set, set.Piece switch { "DominoLarge" => Start(), "DominoLarge_Middle" => Middle(), _ => End() });

    private static List<(float x, float scale)> Start()
    {
        // Two cells: ordinary pieces at the entry, growing ones, then huge ones up to the last cell's exit.
        var spots = new List<(float x, float scale)>();
        for (int i = 0; i < PlainPieces; i++) spots.Add((HandOver.FirstDominoX + i * HandOver.DominoSpacing, 1f));
        Grow(spots, GrowingScales);
        FillHuge(spots, HandOver.Cell + LastHugeX);
        return spots;
    }

    private static List<(float x, float scale)> Middle()
    {
        var spots = new List<(float x, float scale)>();
        for (float x = FirstHugeX; x <= LastHugeX + 0.01f; x += HugeSpacing) spots.Add((x, HugeScale));
        return spots;
    }

    private static List<(float x, float scale)> End()
    {
        // The start run mirrored: huge pieces from the entry, shrinking ones, ordinary ones at the last cell's exit.
        var start = new List<(float x, float scale)>();
        for (int i = 0; i < PlainPieces; i++) start.Add((HandOver.FirstDominoX + i * HandOver.DominoSpacing, 1f));
        Grow(start, GrowingScales);
        FillHuge(start, HandOver.Cell + LastHugeX);
        // Mirror about the middle of the two cells: x -> 10 - x; a huge piece at the far end becomes the first.
        return start.Select(s => (HandOver.Cell - s.x, s.scale)).Reverse().ToList();
    }

    /// <summary>Adds pieces of the given scales, each a pitch of the mean of its own and the last one's scale further on.</summary>
    private static void Grow(List<(float x, float scale)> spots, float[] scales)
    {
        foreach (float s in scales)
        {
            var last = spots[^1];
            spots.Add((last.x + HandOver.DominoSpacing * (last.scale + s) / 2, s));
        }
    }

    /// <summary>Huge pieces evenly from after the last spot up to <paramref name="lastX"/>, no pitch longer than the huge one.</summary>
    private static void FillHuge(List<(float x, float scale)> spots, float lastX)
    {
        var from = spots[^1];
        float firstX = from.x + HandOver.DominoSpacing * (from.scale + HugeScale) / 2;
        int steps = (int)MathF.Ceiling((lastX - firstX) / HugeSpacing - 0.01f);
        float pitch = steps > 0 ? (lastX - firstX) / steps : 0;
        for (int i = 0; i <= steps; i++) spots.Add((firstX + i * pitch, HugeScale));
    }

    private static void Build(SetBuild set, List<(float x, float scale)> spots)
    {
        var (w, root) = (set.World, set.Root);
        var pieces = new List<GameObject>(spots.Count);
        for (int i = 0; i < spots.Count; i++)
            pieces.Add(Blocks.Domino(w, root, "Domino" + i, new Vector3(spots[i].x, 0, 0), 0,
                Palette.Dominoes[i % Palette.Dominoes.Length], spots[i].scale));
        Blocks.Chain(pieces);
        set.Row(pieces);
    }
}
