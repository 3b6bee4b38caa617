using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "Egg": a big egg in a nest at the entry, its shell in two halves held leaning together. When struck the halves
/// are let go and fall open, showing a chick inside holding a turning flag.
/// </summary>
public sealed class Goal5Set : SetBuilder
{
    public override SetKind Kind => SetKind.Goal;
    public override string Name => "Goal5";

    public const float NestDepth = 3.4f, NestHeight = 1.4f, NestWidth = 3.6f;
    /// <summary>A shell half: long along the travel, tall, thin across it.</summary>
    public static readonly Vector3 ShellSize = new(1.6f, 2.4f, 0.4f);
    /// <summary>Each half leans outward past its tipping angle (about 9.5 degrees), so once let go it falls open.</summary>
    public const float ShellLeanDeg = 15f;
    public const float ShellCenterZ = 0.61f, ShellCenterY = NestHeight + 1.22f;
    public const float ShellMass = 1f;
    public const float ChickRadius = 0.3f;
    public static readonly Vector3 SnowAt = new(0, 14, 0);

    public const string SeClip = "se_click";
    public const string Se2Clip = "se_boing";

    /// <summary>The peg ball on the nest's front rim, where a domino toppling onto the nest lands.</summary>
    public const float PegRadius = 0.3f;
    public const float PegInset = 0.35f;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var nest = GoalParts.EntryBlock(w, root, "Nest", NestDepth, NestHeight, NestWidth);
        Toy.Block(w, nest, "Straw", Vector3.Zero, new Vector3(NestDepth, NestHeight, NestWidth), Palette.WoodLight, MaterialLook.MatteWood);
        Toy.Ring(w, nest, "Rim", new Vector3(0, NestHeight / 2, 0), 1.4f, 0.3f, Palette.WoodDark);
        float x = nest.transform.localPosition.X;

        var egg1 = Shell(w, root, "Egg1", new Vector3(x, ShellCenterY, ShellCenterZ), ShellLeanDeg);
        var egg2 = Shell(w, root, "Egg2", new Vector3(x, ShellCenterY, -ShellCenterZ), -ShellLeanDeg);
        var flag = Chick(w, root, new Vector3(x, NestHeight, 0));

        var peg = Blocks.Sphere(w, root, "Goal5Ball", new Vector3(GoalParts.EntryFaceX + PegInset, NestHeight + PegRadius, 0), PegRadius,
            Palette.Orange, Motion.Static, material: Blocks.FloorMaterial);
        set.Add(peg, new Goal5Ball.Settings(egg1, egg2));

        var goal = nest.AddComponent<Goal5>();
        set.Configure(goal, new Goal5.Settings(flag, egg1, egg2, Toy.Particles(w, root, "Particles_Snow", SnowAt, ParticlePreset.Snow),
            Sounds.Get(SeClip), Sounds.Get(Se2Clip)));

        set.Entry = nest;
    }

    /// <summary>A shell half: a held slab with a rounded white shell drawn over it and a few spots.</summary>
    private static GameObject Shell(World w, GameObject root, string name, Vector3 at, float leanDeg)
    {
        var half = Blocks.Box(w, root, name, at, ShellSize, Palette.White, Motion.Kinematic, ShellMass, Blocks.FloorMaterial, MaterialLook.Plastic);
        half.transform.localRotation = MathUtil.Euler(leanDeg, 0, 0);
        var shell = Toy.Ball(w, half, "Shell", Vector3.Zero, 1f, Palette.White);
        shell.transform.localScale = new Vector3(0.9f, 1.4f, 0.32f);
        float side = MathF.Sign(leanDeg);
        Toy.Ball(w, half, "Spot1", new Vector3(0.3f, 0.5f, side * 0.3f), 0.15f, Palette.Pink);
        Toy.Ball(w, half, "Spot2", new Vector3(-0.35f, -0.2f, side * 0.3f), 0.12f, Palette.Blue);
        return half;
    }

    /// <summary>The chick and its flag; the whole turns about the world up axis.</summary>
    private static GameObject Chick(World w, GameObject root, Vector3 at)
    {
        var flag = Blocks.Empty(w, root, "Flag", at);
        Toy.Ball(w, flag, "Body", new Vector3(0, ChickRadius, 0), ChickRadius, Palette.Yellow);
        Toy.Ball(w, flag, "Head", new Vector3(0, 2.4f * ChickRadius, 0), ChickRadius * 0.7f, Palette.Yellow);
        Toy.Cone(w, flag, "Beak", new Vector3(-ChickRadius * 0.75f, 2.4f * ChickRadius, 0), 0.08f, 0.15f, Palette.Orange);
        Toy.Rod(w, flag, "Mast", new Vector3(0.15f, 1.6f, 0), 0.03f, 1.6f, Palette.WoodDark, MaterialLook.MatteWood);
        Toy.Pennant(w, flag, "Pennant", new Vector3(0.15f, 2.2f, 0), 0.45f, 0.9f, Palette.Red);
        flag.AddComponent<Goal5Flag>();
        return flag;
    }
}
