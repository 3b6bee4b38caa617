using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "Jack-in-the-Box" on a spring (a hidden goal): a striped box with its lid shut and a figure squeezed inside on
/// a narrow coil. When struck the lid is flung wide open and the figure springs up on its widening coil.
/// </summary>
public sealed class Goal11Set : SetBuilder
{
    public override SetKind Kind => SetKind.Goal;
    public override string Name => "Goal11";

    public const float BoxDepth = 4.0f, BoxHeight = 3.0f, BoxWidth = 4.0f;
    public const float LidThickness = 0.25f;
    /// <summary>The figure waits this far below the box's top; the finale lifts it to 0.</summary>
    public const float FigureRestY = -2.9f;
    /// <summary>The head above the figure's origin: head and hat stay under the lid at rest, and stand well out of the box at the top.</summary>
    public const float HeadHeight = 1.6f;
    public const float HeadRadius = 0.65f;
    public const float CoilLength = 1.0f;
    /// <summary>The coil waits squeezed narrow; the finale widens it to full size.</summary>
    public const float SqueezedCoilScale = 0.35f;
    public static readonly Vector3 SnowAt = new(0, 14, 0);

    public const string SeClip = "se_spring";

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var box = GoalParts.EntryBlock(w, root, "Box", BoxDepth, BoxHeight, BoxWidth);
        float x = box.transform.localPosition.X;
        float t = 0.22f, hx = BoxDepth / 2, hy = BoxHeight / 2, hz = BoxWidth / 2;
        Toy.Block(w, box, "Bottom", new Vector3(0, -hy + t / 2, 0), new Vector3(BoxDepth, t, BoxWidth), Palette.Purple);
        Toy.Block(w, box, "WallFront", new Vector3(-hx + t / 2, 0, 0), new Vector3(t, BoxHeight, BoxWidth), Palette.Purple);
        Toy.Block(w, box, "WallBack", new Vector3(hx - t / 2, 0, 0), new Vector3(t, BoxHeight, BoxWidth), Palette.Purple);
        Toy.Block(w, box, "WallLeft", new Vector3(0, 0, hz - t / 2), new Vector3(BoxDepth - 2 * t, BoxHeight, t), Palette.Mint);
        Toy.Block(w, box, "WallRight", new Vector3(0, 0, -hz + t / 2), new Vector3(BoxDepth - 2 * t, BoxHeight, t), Palette.Mint);
        for (int i = 0; i < 3; i++)
            Toy.Block(w, box, "Stripe" + i, new Vector3(0, -hy + 0.6f + i * 0.9f, 0), new Vector3(BoxDepth + 0.06f, 0.16f, BoxWidth + 0.06f), Palette.Yellow);

        // The lid hinges on the top edge at +z and is flung over about x.
        var lid = Blocks.Empty(w, root, "Lid", new Vector3(x, BoxHeight, hz));
        Toy.Block(w, lid, "LidPanel", new Vector3(0, LidThickness / 2, -hz), new Vector3(BoxDepth + 0.2f, LidThickness, BoxWidth + 0.2f), Palette.Pink);
        Toy.Ball(w, lid, "LidKnob", new Vector3(0, LidThickness + 0.1f, -BoxWidth + 0.3f), 0.18f, Palette.Yellow);

        var mount = Blocks.Empty(w, root, "Mount", new Vector3(x, BoxHeight, 0));
        var figure = Blocks.Empty(w, mount, "Spring1", new Vector3(0, FigureRestY, 0));
        var coil = Blocks.Empty(w, figure, "Spring2", new Vector3(0, HeadHeight - HeadRadius * 0.8f, 0));
        Toy.Coil(w, coil, "Coil", Vector3.Zero, 0.5f, 0.08f, 0.3f, CoilLength, Palette.Metal);
        coil.transform.localScale = new Vector3(SqueezedCoilScale, 1, SqueezedCoilScale);
        Toy.Ball(w, figure, "Head", new Vector3(0, HeadHeight, 0), HeadRadius, Palette.Yellow);
        Toy.Ball(w, figure, "Nose", new Vector3(-HeadRadius, HeadHeight, 0), 0.15f, Palette.Red);
        Toy.Ball(w, figure, "EyeL", new Vector3(-HeadRadius * 0.85f, HeadHeight + 0.2f, 0.24f), 0.08f, Palette.Ink);
        Toy.Ball(w, figure, "EyeR", new Vector3(-HeadRadius * 0.85f, HeadHeight + 0.2f, -0.24f), 0.08f, Palette.Ink);
        Toy.Cone(w, figure, "Hat", new Vector3(0, HeadHeight + HeadRadius + 0.25f, 0), 0.45f, 0.7f, Palette.Green);
        Toy.Ring(w, figure, "Ruff", new Vector3(0, HeadHeight - HeadRadius * 0.85f, 0), 0.5f, 0.14f, Palette.White);

        var goal = box.AddComponent<Goal11>();
        set.Configure(goal, new Goal11.Settings(figure, coil, lid,
            Star: Toy.Particles(w, root, "Particle_Star", new Vector3(x, BoxHeight + 0.6f, 0), ParticlePreset.Stars),
            Snow: Toy.Particles(w, root, "Particles_Snow", SnowAt, ParticlePreset.Snow),
            Sound: Sounds.Get(SeClip)));

        set.Entry = box;
    }
}
