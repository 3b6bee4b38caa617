using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "Football" (a hidden goal): a grass podium at the entry with a big football held on its tee, steps down to a
/// goal net behind it. When struck the football hops up and bounces down the steps; after its sixth landing it
/// splits in two halves.
/// </summary>
public sealed class Goal12Set : SetBuilder
{
    public override SetKind Kind => SetKind.Goal;
    public override string Name => "Goal12";

    public const float PodiumDepth = 3.0f, PodiumHeight = 1.4f, PodiumWidth = 3.6f;
    /// <summary>The tee plate on the podium falls gently towards the steps, so the landing football rolls on.</summary>
    public const float TeeRise = 0.35f;
    public const float TeeThickness = 0.2f;
    /// <summary>The tee stands back from the podium's front edge, so a domino toppling onto the podium meets the podium first.</summary>
    public const float TeeInset = 0.4f;
    /// <summary>Six steps down from the podium to the floor; each is a body of its own, so each landing is a new contact.</summary>
    public const int StepCount = 6;
    public const float StepDepth = 0.85f;
    public const float StepDrop = PodiumHeight / (StepCount + 1);
    public const float FootballRadius = 1.1f;
    public const float FootballMass = 1f;
    /// <summary>Each half's centre, as a share of the radius off the ball's centre.</summary>
    public const float HalfOffset = 0.4f;
    /// <summary>Where the football waits on the tee, from the podium's front face.</summary>
    public const float FootballRestInset = 1.3f;
    /// <summary>The upward speed the table's hop gives the football: it rises about 1.8 above the tee.</summary>
    public const float HopSpeed = 6f;
    public const float FootballDesignMass = 0.00001f / HopSpeed;
    public static readonly Vector3 SnowAt = new(0, 14, 0);

    public const string SeClip = "se_whistle";
    public const string SeBounceClip = "se_thud";

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var podium = GoalParts.EntryBlock(w, root, "Podium", PodiumDepth, PodiumHeight, PodiumWidth);
        Toy.Block(w, podium, "Turf", Vector3.Zero, new Vector3(PodiumDepth, PodiumHeight, PodiumWidth), Palette.Green);
        float front = GoalParts.EntryFaceX, back = front + PodiumDepth;
        Blocks.Slope(w, root, "Tee", front + TeeInset, PodiumHeight + TeeRise, back, PodiumHeight, PodiumWidth, Palette.Mint, TeeThickness,
            material: Blocks.FloorMaterial);
        for (int i = 0; i < StepCount; i++)
        {
            float top = PodiumHeight - (i + 1) * StepDrop;
            Blocks.Box(w, root, "Step" + i, new Vector3(back + (i + 0.5f) * StepDepth, top / 2, 0), new Vector3(StepDepth, top, PodiumWidth),
                i % 2 == 0 ? Palette.Green : Palette.Mint, Motion.Static, material: Blocks.FloorMaterial, look: MaterialLook.Plastic);
        }
        Net(w, root, back + StepCount * StepDepth + 0.4f);

        float restX = front + FootballRestInset;
        float teeTop = PodiumHeight + TeeRise * (1 - (FootballRestInset - TeeInset) / (PodiumDepth - TeeInset));
        var ball = Blocks.Empty(w, root, "Ball", new Vector3(restX, teeTop + FootballRadius + 0.01f, 0));
        var round = ball.AddComponent<SphereCollider>();
        round.radius = FootballRadius;
        round.material = Blocks.FloorMaterial;
        var body = ball.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.mass = FootballMass;
        body.designMass = FootballDesignMass;
        var half1 = Half(w, ball, "football1", -1);
        var half2 = Half(w, ball, "football2", 1);
        set.Add(ball, new Goal12Ball.Settings(half1, half2, Sounds.Get(SeBounceClip)));

        var goal = podium.AddComponent<Goal12>();
        set.Configure(goal, new Goal12.Settings(ball, Toy.Particles(w, root, "Particles_Snow", SnowAt, ParticlePreset.Snow), Sounds.Get(SeClip)));

        set.Entry = podium;
    }

    /// <summary>One half of the football, white with dark patches; its box collider waits switched off until the split.</summary>
    private static GameObject Half(World w, GameObject ball, string name, float side)
    {
        var half = Blocks.Empty(w, ball, name, new Vector3(side * FootballRadius * HalfOffset, 0, 0));
        // Each half is drawn as a rounded shell overlapping the other, so the whole reads as one ball.
        var skin = Toy.Ball(w, half, "Skin", Vector3.Zero, FootballRadius, Palette.White);
        skin.transform.localScale = new Vector3(1 - HalfOffset, 1, 1);
        foreach (var (y, z) in new[] { (0.55f, 0f), (-0.5f, 0.4f), (0f, -0.75f), (0.1f, 0.75f) })
        {
            var patch = Toy.Ball(w, half, "Patch", new Vector3(side * FootballRadius * 0.05f, y * FootballRadius * 0.86f, z * FootballRadius * 0.78f), 0.3f, Palette.Ink);
            patch.transform.localScale = new Vector3(0.9f, 1, 1);
        }
        var c = half.AddComponent<BoxCollider>();
        c.size = new Vector3(FootballRadius, FootballRadius * 1.6f, FootballRadius * 1.6f);
        c.enabled = false;
        return half;
    }

    /// <summary>A goal frame with a net behind the podium: looks only.</summary>
    private static void Net(World w, GameObject root, float x)
    {
        const float height = 3.2f, width = 4.0f;
        Toy.Rod(w, root, "PostL", new Vector3(x, height / 2, width / 2), 0.1f, height, Palette.White);
        Toy.Rod(w, root, "PostR", new Vector3(x, height / 2, -width / 2), 0.1f, height, Palette.White);
        Toy.Rod(w, root, "Crossbar", new Vector3(x, height, 0), 0.1f, width, Palette.White, eulerDeg: new Vector3(90, 0, 0));
        for (int i = 1; i < 6; i++)
            Toy.Rod(w, root, "NetV" + i, new Vector3(x + 0.3f, height / 2, -width / 2 + i * width / 6), 0.02f, height, Palette.Metal);
        for (int i = 1; i < 5; i++)
            Toy.Rod(w, root, "NetH" + i, new Vector3(x + 0.3f, i * height / 5, 0), 0.02f, width, Palette.Metal, eulerDeg: new Vector3(90, 0, 0));
    }
}
