using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "Rotation flag": a drum at the entry with a pole on it, four coloured panels folded down against the top of
/// the pole. When struck the panels swing out one after another and the whole flag spins faster and faster.
/// </summary>
public sealed class Goal4Set : SetBuilder
{
    public override SetKind Kind => SetKind.Goal;
    public override string Name => "Goal4";

    public const float BaseDepth = 3.6f, BaseHeight = 1.2f, BaseWidth = 3.6f;
    public const float PoleHeight = 5.0f;
    public const float PanelLength = 1.6f, PanelHoist = 1.0f;
    /// <summary>A folded panel hangs down along the pole.</summary>
    public const float FoldDeg = 90f;
    public static readonly Vector3 SnowAt = new(0, 14, 0);

    public const string SeClip = "se_click";

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var stand = GoalParts.EntryBlock(w, root, "Base", BaseDepth, BaseHeight, BaseWidth);
        Toy.Block(w, stand, "Body", Vector3.Zero, new Vector3(BaseDepth, BaseHeight, BaseWidth), Palette.Blue);
        Toy.Rod(w, stand, "Turntable", new Vector3(0, BaseHeight / 2 + 0.08f, 0), 1.2f, 0.16f, Palette.White);
        float x = stand.transform.localPosition.X;

        var flag = Blocks.Empty(w, root, "Goal", new Vector3(x, BaseHeight + 0.16f, 0));
        Toy.Rod(w, flag, "Pole", new Vector3(0, PoleHeight / 2, 0), 0.1f, PoleHeight, Palette.White, MaterialLook.Metal);
        Toy.Ball(w, flag, "Finial", new Vector3(0, PoleHeight + 0.15f, 0), 0.2f, Palette.Yellow, MaterialLook.Metal);

        // Hinges round the top of the pole: 1 and 3 fold about x, 2 and 4 about z.
        var top = new Vector3(0, PoleHeight - 0.1f, 0);
        var panel1 = Panel(w, flag, "panel1", top, -Vector3.UnitZ, new Vector3(-FoldDeg, 0, 0), Palette.Red);
        var panel2 = Panel(w, flag, "panel2", top, -Vector3.UnitX, new Vector3(0, 0, FoldDeg), Palette.Yellow);
        var panel3 = Panel(w, flag, "panel3", top, Vector3.UnitZ, new Vector3(FoldDeg, 0, 0), Palette.Green);
        var panel4 = Panel(w, flag, "panel4", top, Vector3.UnitX, new Vector3(0, 0, -FoldDeg), Palette.Purple);

        set.Configure(GoalParts.Finale<Goal4>(set, stand, SnowAt, SeClip), new Goal4.Settings(
            Goal: flag,
            Panel1: panel1,
            Panel2: panel2,
            Panel3: panel3,
            Panel4: panel4));
    }

    /// <summary>A hinge at the pole's top carrying a flat panel that reaches out along <paramref name="outward"/>, folded down.</summary>
    private static GameObject Panel(World w, GameObject flag, string name, Vector3 at, Vector3 outward, Vector3 foldDeg, ColorRgba color)
    {
        var hinge = Blocks.Empty(w, flag, name, at + outward * 0.12f);
        var size = outward.X != 0 ? new Vector3(PanelLength, PanelHoist, 0.06f) : new Vector3(0.06f, PanelHoist, PanelLength);
        Toy.Block(w, hinge, "Cloth", outward * (PanelLength / 2) - new Vector3(0, PanelHoist / 2, 0), size, color);
        Toy.Block(w, hinge, "Spar", outward * (PanelLength / 2), outward.X != 0 ? new Vector3(PanelLength, 0.08f, 0.08f) : new Vector3(0.08f, 0.08f, PanelLength),
            Palette.White, MaterialLook.Metal);
        hinge.transform.localRotation = MathUtil.Euler(foldDeg);
        return hinge;
    }
}
