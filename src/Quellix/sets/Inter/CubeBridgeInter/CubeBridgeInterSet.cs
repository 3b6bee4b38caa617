using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Physics;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "CubeBridgeInter": a slick cube waits at the top of a little flight of stairs. The entry domino falls on a
/// post, the cube is let go and slides down the stairs' slide, across the bare centre and into three exit
/// dominoes; on the second pass it is given a little lift as it goes.
/// </summary>
public sealed class CubeBridgeInterSet : SetBuilder
{
    public override SetKind Kind => SetKind.Inter;
    public override string Name => "CubeBridgeInter";

    public const float CubeSize = 0.8f;
    public const float CubeMass = 1f;
    public const float CubeRestX = -2.1f;
    /// <summary>The table's one-step lift of 0.00019 gives this cube about 1 unit/s upwards.</summary>
    public const float CubeDesignMass = 0.0000019f;
    /// <summary>The lower friction of the two wins, so the cube slides on across the floor.</summary>
    public static readonly PhysicsMaterial SlickMaterial = new(0.03f, 0f, CombineMode.Minimum, CombineMode.Maximum);
    private const int Steps = 3;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        CrossingParts.EntryDomino(set);
        var post = CrossingParts.Post(set);
        CrossingParts.Ramp(set, Palette.WoodLight);
        Stairs(set);

        float x0 = DominoInterSet.RampX0, y0 = DominoInterSet.RampY0, x1 = DominoInterSet.RampX1, y1 = DominoInterSet.RampY1;
        float angle = MathF.Atan2(y1 - y0, x1 - x0);
        var normal = new Vector3(-MathF.Sin(angle), MathF.Cos(angle), 0);
        var onTop = new Vector3(CubeRestX, y0 + (CubeRestX - x0) * (y1 - y0) / (x1 - x0), 0);
        var cube = Blocks.Box(w, root, "Cube", onTop + normal * (CubeSize / 2 + 0.01f), new Vector3(CubeSize), CrossingParts.Accent(set), Motion.Kinematic,
            CubeMass, SlickMaterial, MaterialLook.Plastic, rollDeg: angle * MathUtil.Rad2Deg);
        cube.GetComponent<Rigidbody>()!.designMass = CubeDesignMass;
        cube.AddComponent<SpentBall>();
        if (set.IsMaster) set.Add(post, new CubeBridgeInterTop.Settings(cube, Sounds.Get("se_slide")));
        else set.Add(post, new CubeBridgeInterBottom.Settings(cube, Sounds.Get("se_slide")));
        CrossingParts.ExitRow(set, cube);
    }

    /// <summary>Steps up the ramp's sides, look only: the slide runs down the middle of a flight of stairs.</summary>
    private static void Stairs(SetBuild set)
    {
        float x0 = DominoInterSet.RampX0, x1 = DominoInterSet.RampX1, top = DominoInterSet.RampY0;
        float run = (x1 - x0) / Steps, width = 0.25f, z = DominoInterSet.RampWidth / 2 + width / 2;
        for (int i = 0; i < Steps; i++)
        {
            float h = top * (Steps - i) / Steps;
            foreach (float side in new[] { 1f, -1f })
                Toy.Block(set.World, set.Root, $"Step{i}{(side > 0 ? "L" : "R")}", new Vector3(x0 + run * (i + 0.5f), h / 2, side * z),
                    new Vector3(run, h, width), Palette.WoodDark, MaterialLook.MatteWood);
        }
    }
}
