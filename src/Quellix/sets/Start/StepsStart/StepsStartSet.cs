using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Physics;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "Stairs fall": a flight of toy steps going down towards +x with a cube held on the top step, overhanging its
/// edge. Let go, the cube tips off and tumbles down the steps into a row of dominoes that runs to the exit edge;
/// the row hands the chain along by its senders.
/// </summary>
public sealed class StepsStartSet : SetBuilder
{
    public override SetKind Kind => SetKind.Start;
    public override string Name => "StepsStart";

    public const int StepCount = 4;
    public const float StepsStartX = -4.6f;
    public const float StepRun = 0.9f;
    public const float StepRise = 0.4f;
    public const float StepWidth = 2.0f;
    public const float CubeSize = 0.7f;
    public const float CubeMass = 1.0f;
    /// <summary>How far the cube's centre stands past the top step's edge: enough to tip it as soon as it is let go.</summary>
    public const float CubeOverhang = 0.08f;
    /// <summary>Dominoes in the row; the last stands at the hand-over place x = +4.375, the first just past the bottom step.</summary>
    public const int RowCount = 5;
    /// <summary>Slippery treads: the cube keeps its forward speed on each step and slides off the next edge instead of settling.</summary>
    public const float TreadFriction = 0.02f;
    private static readonly PhysicsMaterial Tread = new(TreadFriction);

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);

        for (int i = 0; i < StepCount; i++)
        {
            float top = StepRise * (StepCount - i);
            float x0 = StepsStartX + i * StepRun;
            Blocks.Box(w, root, "Step" + i, new Vector3(x0 + StepRun / 2, top / 2, 0), new Vector3(StepRun, top, StepWidth),
                Palette.Dominoes[i % Palette.Dominoes.Length], material: Tread);
        }

        float edge = StepsStartX + StepRun;
        var cube = Blocks.Box(w, root, "Cube", new Vector3(edge + CubeOverhang, StepRise * StepCount + CubeSize / 2, 0),
            new Vector3(CubeSize, CubeSize, CubeSize), Palette.Red, Motion.Dynamic, CubeMass, Tread, MaterialLook.Plastic);

        var pieces = new List<GameObject> { cube };
        for (int i = 0; i < RowCount; i++)
            pieces.Add(Blocks.Domino(w, root, "Domino" + i,
                new Vector3(HandOver.LastDominoX - (RowCount - 1 - i) * HandOver.DominoSpacing, 0, 0), 0,
                Palette.Dominoes[(i + 1) % Palette.Dominoes.Length]));
        Blocks.Chain(pieces);

        var trigger = Blocks.Empty(w, root, StartParts.TriggerName, new Vector3(StepsStartX, StepRise * StepCount + 1f, 0));
        set.Add(trigger, new StepsStart.Settings(cube));

        set.Exit = pieces[^1];
    }
}
