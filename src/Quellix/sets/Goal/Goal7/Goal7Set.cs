using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "Fireworks": a launch crate at the entry with a mortar tube on it, a round shell in the tube's mouth and three
/// pinwheels on its fuse sticks. When struck the shell climbs trailing sparks, its pinwheels spinning, and bursts
/// high above into rings of coloured sparks.
/// </summary>
public sealed class Goal7Set : SetBuilder
{
    public override SetKind Kind => SetKind.Goal;
    public override string Name => "Goal7";

    public const float CrateDepth = 3.6f, CrateHeight = 1.4f, CrateWidth = 3.6f;
    public const float TubeRadius = 0.9f, TubeHeight = 1.6f;
    public const float ShellRadius = 0.75f;
    /// <summary>The shell sits in the tube's mouth, half showing.</summary>
    public const float ShellRestY = CrateHeight + TubeHeight;
    /// <summary>The camera's point starts just above the shell; the finale lifts it to world y = 20.</summary>
    public const float CameraPointY = ShellRestY + 2f;
    /// <summary>The burst: where the shell arrives (world y = 30).</summary>
    public static readonly Vector3 BurstAt = new(0, 30, 0);
    public static readonly Vector3 SnowAt = new(0, 14, 0);

    public const string SeClip = "se_whistle";
    public const string SeExplosionClip = "se_explosion";

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var crate = GoalParts.EntryBlock(w, root, "Crate", CrateDepth, CrateHeight, CrateWidth);
        Toy.Block(w, crate, "Box", Vector3.Zero, new Vector3(CrateDepth, CrateHeight, CrateWidth), Palette.WoodLight, MaterialLook.MatteWood);
        Toy.Block(w, crate, "Band", new Vector3(0, CrateHeight / 2 - 0.25f, 0), new Vector3(CrateDepth + 0.06f, 0.2f, CrateWidth + 0.06f), Palette.Red);
        Toy.Ball(w, crate, "Star", new Vector3(-CrateDepth / 2 - 0.02f, -0.1f, 0), 0.35f, Palette.Yellow);
        float x = crate.transform.localPosition.X;

        Toy.Rod(w, root, "Tube", new Vector3(x, CrateHeight + TubeHeight / 2, 0), TubeRadius, TubeHeight, Palette.Blue);
        Toy.Ring(w, root, "TubeRim", new Vector3(x, CrateHeight + TubeHeight, 0), TubeRadius, 0.14f, Palette.Yellow);
        Toy.Ring(w, root, "TubeFoot", new Vector3(x, CrateHeight + 0.1f, 0), TubeRadius + 0.05f, 0.16f, Palette.Yellow);

        var shell = Blocks.Empty(w, root, "Flag", new Vector3(x, ShellRestY, 0));
        Toy.Ball(w, shell, "Shell", Vector3.Zero, ShellRadius, Palette.Red);
        Toy.Ring(w, shell, "Belt", Vector3.Zero, ShellRadius, 0.08f, Palette.Yellow);
        Toy.Rod(w, shell, "Fuse", new Vector3(0, ShellRadius + 0.2f, 0), 0.05f, 0.4f, Palette.Ink);
        var colours = new[] { Palette.Yellow, Palette.Green, Palette.Purple };
        var offsets = new[] { new Vector3(0, 0.2f, ShellRadius + 0.35f), new Vector3(0, ShellRadius + 0.6f, 0), new Vector3(0, 0.2f, -ShellRadius - 0.35f) };
        var pinwheels = new GameObject[3];
        for (int i = 0; i < 3; i++)
        {
            var p = Blocks.Empty(w, shell, "Flag" + (i + 1), offsets[i]);
            for (int blade = 0; blade < 4; blade++)
                Toy.Block(w, p, "Blade" + blade, Vector3.Zero, new Vector3(0.06f, 0.7f, 0.22f), colours[i], rollDeg: 45f * blade);
            Toy.Ball(w, p, "Hub", Vector3.Zero, 0.1f, Palette.White);
            pinwheels[i] = p;
        }
        var trail = Emitter(w, shell, "Trail", new Vector3(0, -ShellRadius, 0), FireworkBurst.Trail);
        var cameraPoint = Blocks.Empty(w, root, "target", new Vector3(x, CameraPointY, 0));

        var burst = Emitter(w, root, "Particles_Explosion", BurstAt + new Vector3(x, 0, 0), FireworkBurst.Flash);
        for (int i = 0; i < FireworkBurst.SparkColours.Length; i++)
            Emitter(w, burst, "Sparks" + i, Vector3.Zero, FireworkBurst.Sparks(i));

        var goal = crate.AddComponent<Goal7>();
        set.Configure(goal, new Goal7.Settings(shell, pinwheels, cameraPoint,
            Snow: Toy.Particles(w, root, "Particles_Snow", SnowAt, ParticlePreset.Snow),
            Explosion: burst, Trail: trail,
            Sound: Sounds.Get(SeClip), ExplosionSound: Sounds.Get(SeExplosionClip)));

        set.Entry = crate;
    }

    private static GameObject Emitter(World w, GameObject parent, string name, Vector3 at, ParticleSettings settings)
    {
        var go = w.CreateObject(name, parent);
        go.transform.localPosition = at;
        go.AddComponent<ParticleEmitter>().settings = settings;
        return go;
    }
}
