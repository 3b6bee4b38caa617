using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "Balloon goal": a hand pump at the entry, its hose running to a stand with a small balloon on a nozzle. When
/// struck the handle is pushed down, the balloon swells to seven times its size and bursts, and a flag on its bar
/// jumps up where the balloon was.
/// </summary>
public sealed class Goal8Set : SetBuilder
{
    public override SetKind Kind => SetKind.Goal;
    public override string Name => "Goal8";

    public const float PumpDepth = 3.0f, PumpHeight = 1.4f, PumpWidth = 3.4f;
    /// <summary>The handle's rest height above the pump's top; the finale pushes it down to 0.15.</summary>
    public const float HandleRestY = 1.3f;
    /// <summary>The balloon hangs on its nozzle above the bar's place; at seven times this radius it still clears the stand.</summary>
    public const float BalloonRadius = 0.5f;
    public const float BalloonY = 4.6f;
    public const float StandHeight = 0.8f;
    public static readonly Vector3 SnowAt = new(0, 14, 0);

    public const string SeClip = "se_click";
    public const string SePumpClip = "se_whoosh";
    public const string SeBurstClip = "se_pop";

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var pump = GoalParts.EntryBlock(w, root, "Pump", PumpDepth, PumpHeight, PumpWidth);
        Toy.Block(w, pump, "Body", Vector3.Zero, new Vector3(PumpDepth, PumpHeight, PumpWidth), Palette.Blue);
        Toy.Block(w, pump, "Band", new Vector3(0, PumpHeight / 2 - 0.2f, 0), new Vector3(PumpDepth + 0.06f, 0.16f, PumpWidth + 0.06f), Palette.White);
        float pumpX = pump.transform.localPosition.X;
        Toy.Rod(w, root, "Barrel", new Vector3(pumpX, PumpHeight + 0.35f, 0), 0.35f, 0.7f, Palette.Red);

        var push = Blocks.Empty(w, root, "Push", new Vector3(pumpX, PumpHeight + HandleRestY, 0));
        Toy.Rod(w, push, "Rod", new Vector3(0, -0.4f, 0), 0.08f, 0.9f, Palette.Metal, MaterialLook.Metal);
        Toy.Rod(w, push, "Grip", new Vector3(0, 0.1f, 0), 0.14f, 1.8f, Palette.Yellow, eulerDeg: new Vector3(90, 0, 0));

        // The hose from the pump to the stand, lying on the floor.
        float standX = Goal8.BarShownAt.X;
        float hoseFrom = pump.transform.localPosition.X + PumpDepth / 2, hoseTo = standX - 0.5f;
        Toy.Rod(w, root, "Hose", new Vector3((hoseFrom + hoseTo) / 2, 0.12f, 0), 0.12f, hoseTo - hoseFrom, Palette.Green, eulerDeg: new Vector3(0, 0, 90));
        Toy.Block(w, root, "Stand", new Vector3(standX, StandHeight / 2, 0), new Vector3(1.0f, StandHeight, 1.0f), Palette.Orange);
        float nozzleTop = BalloonY - BalloonRadius + 0.1f;
        Toy.Rod(w, root, "Nozzle", new Vector3(standX + 0.35f, (StandHeight + nozzleTop) / 2, 0.35f), 0.06f, nozzleTop - StandHeight, Palette.Metal, MaterialLook.Metal);

        var balloon = Blocks.Empty(w, root, "Bloon", new Vector3(standX + 0.35f, BalloonY, 0.35f));
        Toy.Ball(w, balloon, "Skin", Vector3.Zero, BalloonRadius, Palette.Pink);
        Toy.Cone(w, balloon, "Knot", new Vector3(0, -BalloonRadius, 0), 0.08f, 0.12f, Palette.Pink);

        // The bar waits on the stand with its flag hidden; the burst sets it up where the balloon was.
        var bar = Blocks.Empty(w, root, "Bar", new Vector3(standX, StandHeight + 0.12f, 0));
        Toy.Ball(w, bar, "Knob", Vector3.Zero, 0.15f, Palette.Yellow);
        var flag = Blocks.Empty(w, bar, "Flag", Vector3.Zero);
        Toy.Rod(w, flag, "Pole", new Vector3(0, -1.2f, 0), 0.06f, 2.4f, Palette.White, MaterialLook.Metal);
        Toy.Banner(w, flag, "Cloth", new Vector3(0, -0.5f, 0.06f), 0.9f, 1.4f, Palette.Red);
        flag.SetActive(false);

        var goal = pump.AddComponent<Goal8>();
        set.Configure(goal, new Goal8.Settings(flag, push, balloon, bar,
            Snow: Toy.Particles(w, root, "Particles_Snow", SnowAt, ParticlePreset.Snow),
            Sound: Sounds.Get(SeClip), PumpSound: Sounds.Get(SePumpClip), BurstSound: Sounds.Get(SeBurstClip)));

        set.Entry = pump;
    }
}
