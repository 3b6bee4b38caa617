using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "Jack-in-the-Box": a toy box with a hinged lid at the entry. When struck the lid flies open and a clown on a
/// coil spring climbs out holding a furled pennant, which unfurls at the top.
/// </summary>
public sealed class Goal1Set : SetBuilder
{
    public override SetKind Kind => SetKind.Goal;
    public override string Name => "Goal1";

    // Small enough that the book's close camera (distance 20) sees the whole box beside the entry.
    public const float BoxDepth = 3.0f, BoxHeight = 2.6f, BoxWidth = 3.2f;
    public const float WallThickness = 0.2f;
    public const float LidThickness = 0.2f;
    /// <summary>Where the jack waits, its head inside the closed box; the finale lifts it to y = 10.</summary>
    public const float JackRestY = 1.0f;
    public const float HeadRadius = 0.55f;
    /// <summary>The coil as made; it is stretched between the box's floor and the jack wherever the jack is.</summary>
    public const float CoilLength = 1.0f;
    public const float CoilRadius = 0.36f, CoilWire = 0.06f, CoilPitch = 0.26f;
    /// <summary>The low stage the chain strikes: it runs from the entry to under the box, which sits near the cell's middle.</summary>
    public const float StageHeight = 0.5f;
    public const float BoxCentreX = -0.5f;
    public const float StageOverhang = 0.2f;
    /// <summary>The pennant waits furled (scaled nearly flat along its length) until the finale unfurls it to scale 1.</summary>
    public const float FurledScale = 0.03f;
    public static readonly Vector3 SnowAt = new(0, 14, 0);

    public const string SeClip = "se_boing";

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        float stageDepth = BoxCentreX + BoxDepth / 2 + StageOverhang - GoalParts.EntryFaceX;
        float stageWidth = BoxWidth + 2 * StageOverhang;
        var stage = GoalParts.EntryBlock(w, root, "Stage", stageDepth, StageHeight, stageWidth);
        Toy.Block(w, stage, "Boards", Vector3.Zero, new Vector3(stageDepth, StageHeight, stageWidth), Palette.WoodDark, MaterialLook.MatteWood);

        var box = Blocks.Empty(w, root, "Box", new Vector3(BoxCentreX, StageHeight + BoxHeight / 2, 0));
        var walls = box.AddComponent<BoxCollider>();
        walls.size = new Vector3(BoxDepth, BoxHeight, BoxWidth);
        walls.material = Blocks.FloorMaterial;
        DressBox(w, box);

        // The lid hinges on the box's top edge at +z and opens by turning about x.
        var lid = Blocks.Empty(w, root, "Lid", new Vector3(BoxCentreX, StageHeight + BoxHeight, BoxWidth / 2));
        Toy.Block(w, lid, "LidPanel", new Vector3(0, LidThickness / 2, -BoxWidth / 2), new Vector3(BoxDepth + 0.2f, LidThickness, BoxWidth + 0.2f), Palette.Yellow);
        Toy.Ball(w, lid, "LidKnob", new Vector3(0, LidThickness + 0.1f, -BoxWidth + 0.3f), 0.18f, Palette.Red);

        var (flag, flag2) = Jack(w, root, new Vector3(BoxCentreX, StageHeight + JackRestY, 0));
        var coil = Toy.Coil(w, root, "Spring", Vector3.Zero, CoilRadius, CoilWire, CoilPitch, CoilLength, Palette.Metal);
        var hang = coil.AddComponent<HangingCoil>();
        (hang.Top, hang.TopOffset, hang.FloorY, hang.MadeLength) = (flag.transform, new Vector3(0, -HeadRadius * 0.8f, 0), StageHeight + WallThickness, CoilLength);
        hang.LateUpdate();

        var goal = stage.AddComponent<Goal1>();
        set.Configure(goal, new Goal1.Settings(flag, flag2, lid,
            Star: Toy.Particles(w, root, "Particle_Star", new Vector3(BoxCentreX, StageHeight + BoxHeight + 0.6f, 0), ParticlePreset.Stars),
            Snow: Toy.Particles(w, root, "Particles_Snow", SnowAt, ParticlePreset.Snow),
            Sound: Sounds.Get(SeClip)));

        set.Entry = stage;
    }

    /// <summary>A hollow box (floor and four walls) so the jack can climb out of it; a crank on its side.</summary>
    private static void DressBox(World w, GameObject box)
    {
        float hx = BoxDepth / 2, hy = BoxHeight / 2, hz = BoxWidth / 2, t = WallThickness;
        Toy.Block(w, box, "Bottom", new Vector3(0, -hy + t / 2, 0), new Vector3(BoxDepth, t, BoxWidth), Palette.Red);
        Toy.Block(w, box, "WallFront", new Vector3(-hx + t / 2, 0, 0), new Vector3(t, BoxHeight, BoxWidth), Palette.Red);
        Toy.Block(w, box, "WallBack", new Vector3(hx - t / 2, 0, 0), new Vector3(t, BoxHeight, BoxWidth), Palette.Red);
        Toy.Block(w, box, "WallLeft", new Vector3(0, 0, hz - t / 2), new Vector3(BoxDepth - 2 * t, BoxHeight, t), Palette.Pink);
        Toy.Block(w, box, "WallRight", new Vector3(0, 0, -hz + t / 2), new Vector3(BoxDepth - 2 * t, BoxHeight, t), Palette.Pink);
        // A band round the box and a star on the front.
        Toy.Block(w, box, "Band", new Vector3(0, hy - 0.35f, 0), new Vector3(BoxDepth + 0.06f, 0.22f, BoxWidth + 0.06f), Palette.Yellow);
        Toy.Ball(w, box, "FrontSpot", new Vector3(-hx - 0.02f, -0.2f, 0), 0.5f, Palette.Yellow);
        // The crank on the -z side.
        Toy.Rod(w, box, "CrankAxle", new Vector3(0, 0, -hz - 0.25f), 0.1f, 0.5f, Palette.Metal, MaterialLook.Metal, new Vector3(90, 0, 0));
        Toy.Block(w, box, "CrankArm", new Vector3(0, -0.35f, -hz - 0.5f), new Vector3(0.16f, 0.8f, 0.12f), Palette.Metal, MaterialLook.Metal);
        Toy.Ball(w, box, "CrankKnob", new Vector3(0, -0.75f, -hz - 0.7f), 0.2f, Palette.Blue);
    }

    /// <summary>The jack: a clown head on a coil, a hat and a pennant on a short mast; returns the jack and the pennant.</summary>
    private static (GameObject jack, GameObject pennant) Jack(World w, GameObject root, Vector3 at)
    {
        var jack = Blocks.Empty(w, root, "Flag", at);
        Toy.Ball(w, jack, "Head", Vector3.Zero, HeadRadius, Palette.White);
        Toy.Ball(w, jack, "Nose", new Vector3(-HeadRadius, 0, 0), 0.16f, Palette.Red);
        Toy.Ball(w, jack, "EyeL", new Vector3(-HeadRadius * 0.85f, 0.22f, 0.25f), 0.08f, Palette.Ink);
        Toy.Ball(w, jack, "EyeR", new Vector3(-HeadRadius * 0.85f, 0.22f, -0.25f), 0.08f, Palette.Ink);
        Toy.Ring(w, jack, "Collar", new Vector3(0, -HeadRadius * 0.85f, 0), 0.4f, 0.12f, Palette.Yellow);
        Toy.Cone(w, jack, "Hat", new Vector3(0, HeadRadius + 0.3f, 0), 0.5f, 0.8f, Palette.Blue);
        Toy.Ball(w, jack, "Pompom", new Vector3(0, HeadRadius + 0.72f, 0), 0.13f, Palette.Yellow);
        Toy.Rod(w, jack, "Mast", new Vector3(0, HeadRadius + 1.1f, 0), 0.04f, 0.9f, Palette.WoodDark, MaterialLook.MatteWood);
        var pennant = Toy.Pennant(w, jack, "Flag2", new Vector3(0, HeadRadius + 1.3f, 0), 0.5f, 1.1f, Palette.Green);
        pennant.transform.localScale = new Vector3(1, 1, FurledScale);
        return (jack, pennant);
    }
}
