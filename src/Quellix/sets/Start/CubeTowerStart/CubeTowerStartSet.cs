using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "Loose building blocks": a tower of toy cubes, each set a little further towards +x than the one below, held
/// until the start. Let go, the tower topples forwards onto the first domino of a row that runs to the exit edge.
/// That domino carries the live tag from the template on; the row hands the chain along by its senders.
/// </summary>
public sealed class CubeTowerStartSet : SetBuilder
{
    public override SetKind Kind => SetKind.Start;
    public override string Name => "CubeTowerStart";

    public const int CubeCount = 5;
    public const float CubeSize = 0.8f;
    public const float CubeMass = 0.5f;
    public const float TowerBaseX = -4.3f;
    /// <summary>Each cube overhangs the one below by this much: the tower's weight stands past its foot, so it falls towards +x.</summary>
    public const float Lean = 0.18f;
    /// <summary>Dominoes in the row; the last stands at the hand-over place x = +4.375.</summary>
    public const int RowCount = 5;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);

        var cubes = new GameObject[CubeCount];
        for (int i = 0; i < CubeCount; i++)
            cubes[i] = Blocks.Box(w, root, "Cube" + i, new Vector3(TowerBaseX + i * Lean, CubeSize * (i + 0.5f), 0),
                new Vector3(CubeSize, CubeSize, CubeSize), Palette.Dominoes[i % Palette.Dominoes.Length], Motion.Dynamic, CubeMass,
                Blocks.FloorMaterial, MaterialLook.Plastic);

        var pieces = new List<GameObject>();
        for (int i = 0; i < RowCount; i++)
            pieces.Add(Blocks.Domino(w, root, "Domino" + i,
                new Vector3(HandOver.LastDominoX - (RowCount - 1 - i) * HandOver.DominoSpacing, 0, 0), 0,
                Palette.Dominoes[(i + 2) % Palette.Dominoes.Length]));
        pieces[0].tag = Tags.Live;
        Blocks.Chain(pieces);

        var trigger = Blocks.Empty(w, root, StartParts.TriggerName, new Vector3(TowerBaseX, CubeSize * CubeCount + 1f, 0));
        set.Add(trigger, new CubeTowerStart.Settings(cubes));

        set.Exit = pieces[^1];
    }
}
