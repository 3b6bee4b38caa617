using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "BuildingInter": a ball waits on the sloping roof of a little building. The entry domino falls on a post, the
/// ball hops up off the roof, lands on it again and rolls down its slope, across the bare centre and into three
/// exit dominoes.
/// </summary>
public sealed class BuildingInterSet : SetBuilder
{
    public override SetKind Kind => SetKind.Inter;
    public override string Name => "BuildingInter";

    /// <summary>The table's hop of 0.0000072 lifts this ball at 2 units/s.</summary>
    public const float BallDesignMass = 0.0000072f / 2f;
    public const float WallInset = 0.1f;
    private const int WindowRows = 2;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        CrossingParts.EntryDomino(set);
        var post = CrossingParts.Post(set);
        CrossingParts.Ramp(set, Palette.Ink);
        Facade(set);
        var ball = BallParts.Ball(w, root, "Ball", DominoInterSet.BallOnRamp(), BallDesignMass, held: true);
        set.Add<BuildingInter>(post, new BallContraption.Settings(ball, Sounds.Get("se_boing")));
        CrossingParts.ExitRow(set, ball);
    }

    /// <summary>The building under the roof, look only: walls up to the roof's underside and a row of windows.</summary>
    private static void Facade(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        float x0 = DominoInterSet.RampX0 + WallInset, x1 = -1.75f;
        float roofAtX1 = DominoInterSet.RampY0 + (DominoInterSet.RampY1 - DominoInterSet.RampY0) * (x1 - DominoInterSet.RampX0) / (DominoInterSet.RampX1 - DominoInterSet.RampX0);
        float height = roofAtX1 - DominoInterSet.RampThickness;
        float width = DominoInterSet.RampWidth - 2 * WallInset;
        Toy.Block(w, root, "Building", new Vector3((x0 + x1) / 2, height / 2, 0), new Vector3(x1 - x0, height, width), CrossingParts.Accent(set));
        for (int i = 0; i < WindowRows; i++)
            foreach (float z in new[] { -width / 4, width / 4 })
                Toy.Block(w, root, $"Window{i}{(z > 0 ? "L" : "R")}", new Vector3(x1 + 0.01f, height * (i + 0.6f) / (WindowRows + 0.4f), z),
                    new Vector3(0.04f, 0.12f, 0.2f), Palette.Yellow, MaterialLook.Unlit);
    }
}
