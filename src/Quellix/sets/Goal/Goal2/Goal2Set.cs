/*
 * Builds the rocket goal's scenery and wires it to its Goal2 behaviour. Build places the pad
 * first, because the rocket, gantry, flag and fire all take their x from it, then hands the moving
 * pieces to Goal2 through its Settings. The rocket, flag, gantry and fire hang on the root rather
 * than the pad, so their heights start from PadHeight, while the pad's own dressing is measured
 * from the pad's centre.
 */
using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "Rocket launch": a striped launch pad at the entry with a rocket on it, a gantry beside it and a flag at the
/// pad's far corner. When struck the rocket climbs out of sight and the pad bursts into flame.
/// </summary>
public sealed class Goal2Set : SetBuilder
{
    public override SetKind Kind => SetKind.Goal;
    public override string Name => "Goal2";

    public const float PadDepth = 4.0f, PadHeight = 1.2f, PadWidth = 4.0f;
    public const float RocketRadius = 0.6f;
    public const float RocketBodyHeight = 3.2f;
    public const float NoseHeight = 1.2f;
    /// <summary>The rocket's body stands this high above the pad on its fins.</summary>
    public const float FinHeight = 0.9f;
    public const float GantryHeight = 5.2f;
    public const float FlagPoleHeight = 4.2f;
    public static readonly Vector3 SnowAt = new(0, 14, 0);

    public const string SeClip = "se_rocket";
    public const string SeFireClip = "se_fire";

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var pad = GoalParts.EntryBlock(w, root, "Pad", PadDepth, PadHeight, PadWidth);
        DressPad(w, pad);
        float padX = pad.transform.localPosition.X;

        var rocket = Rocket(w, root, new Vector3(padX, PadHeight, 0));
        // The tower's centre stands 1.5 to the -z side of the rocket's axis (0.6 + 0.9). It is not
        // a child of the rocket, so it stays behind at launch.
        Gantry(w, root, new Vector3(padX, PadHeight, -RocketRadius - 0.9f));

        // The corner is at +x and +z, 0.35 in from both edges: 1.65 from the pad's centre each
        // way.
        var flag = Blocks.Empty(w, root, "Flag", new Vector3(padX + PadDepth / 2 - 0.35f, PadHeight, PadWidth / 2 - 0.35f));
        Toy.Rod(w, flag, "Pole", new Vector3(0, FlagPoleHeight / 2, 0), 0.06f, FlagPoleHeight, Palette.White, MaterialLook.Metal);
        Toy.Ball(w, flag, "Finial", new Vector3(0, FlagPoleHeight + 0.08f, 0), 0.12f, Palette.Yellow, MaterialLook.Metal);
        Toy.Banner(w, flag, "Cloth", new Vector3(0, FlagPoleHeight - 0.5f, 0.06f), 0.9f, 1.4f, Palette.Red);

        var fire = Toy.Particles(w, root, "Particles_Fire", new Vector3(padX, PadHeight + 0.1f, 0), ParticlePreset.Fire, playWhenShown: true);
        // Must start hidden: Goal2 shows the fire only once the rocket has gone, and showing it is
        // also what sets it playing.
        fire.SetActive(false);

        set.Configure(GoalParts.Finale<Goal2>(set, pad, SnowAt, SeClip), new Goal2.Settings(
            Rocket: rocket,
            Flag: flag,
            ParticlesFire: fire,
            SeFire: Sounds.Get(SeFireClip)));
    }

    private static void DressPad(World w, GameObject pad)
    {
        // Fills the entry block's full size, so the visible deck matches the pad's dimensions.
        Toy.Block(w, pad, "Deck", Vector3.Zero, new Vector3(PadDepth, PadHeight, PadWidth), Palette.Metal, MaterialLook.Metal);
        // Warning stripes along the front edge and a round burner plate in the middle.
        for (int i = 0; i < 5; i++)
            Toy.Block(w, pad, "Stripe" + i, new Vector3(-PadDepth / 2 - 0.01f, 0.2f, -PadWidth / 2 + 0.4f + i * 0.8f),
                new Vector3(0.04f, 0.5f, 0.38f), i % 2 == 0 ? Palette.Yellow : Palette.Ink);
        // Half the pad's height is its top face. The plate is 0.05 thick and centred 0.02 above
        // that, so it dips just under the deck and leaves no gap.
        Toy.Rod(w, pad, "Burner", new Vector3(0, PadHeight / 2 + 0.02f, 0), RocketRadius + 0.25f, 0.05f, Palette.Ink, MaterialLook.Metal);
    }

    /// <summary>The rocket: origin on the pad, body, nose, window and three fins.</summary>
    private static GameObject Rocket(World w, GameObject root, Vector3 at)
    {
        // Each part below is a child of this object, so one tween lifts the whole rocket and one
        // Hide removes it.
        var rocket = Blocks.Empty(w, root, "Rocket", at);
        // Centre of the body: 0.9 + 1.6 = 2.5, so it spans 0.9 to 4.1 above the pad and the nose
        // carries on to 5.3.
        float bodyY = FinHeight + RocketBodyHeight / 2;
        Toy.Rod(w, rocket, "Body", new Vector3(0, bodyY, 0), RocketRadius, RocketBodyHeight, Palette.White);
        Toy.Cone(w, rocket, "Nose", new Vector3(0, FinHeight + RocketBodyHeight + NoseHeight / 2, 0), RocketRadius, NoseHeight, Palette.Red);
        Toy.Cone(w, rocket, "Nozzle", new Vector3(0, FinHeight - 0.2f, 0), RocketRadius * 0.6f, 0.4f, Palette.Ink, new Vector3(180, 0, 0));
        Toy.Ring(w, rocket, "Band", new Vector3(0, FinHeight + 0.35f, 0), RocketRadius, 0.07f, Palette.Red);
        Toy.Ring(w, rocket, "WindowRim", new Vector3(-RocketRadius, bodyY + 0.6f, 0), 0.26f, 0.06f, Palette.Metal, MaterialLook.Metal, new Vector3(0, 0, 90));
        Toy.Ball(w, rocket, "Window", new Vector3(-RocketRadius + 0.05f, bodyY + 0.6f, 0), 0.24f, Palette.Blue, MaterialLook.Metal);
        for (int i = 0; i < 3; i++)
        {
            // Yaws of 60, 180 and 300 degrees; the second fin points along -x, the side the window
            // is on.
            float yaw = 60f + i * 120f;
            var dir = Vector3.Transform(Vector3.UnitX, MathUtil.Euler(0, yaw, 0));
            // The same yaw sets the fin's place and its heading, so its long side points outward.
            // It spans 0.55 to 1.25 from the axis, biting 0.05 into the hull, and rises from the
            // pad to 1.7, overlapping the body's lowest 0.8.
            Toy.Block(w, rocket, "Fin" + i, dir * (RocketRadius + 0.3f) + new Vector3(0, (FinHeight + 0.8f) / 2, 0),
                new Vector3(0.7f, FinHeight + 0.8f, 0.1f), Palette.Red, yawDeg: yaw);
        }
        return rocket;
    }

    /// <summary>A red lattice tower beside the rocket: four posts, rungs, and an arm reaching to the rocket.</summary>
    private static void Gantry(World w, GameObject root, Vector3 at)
    {
        var tower = Blocks.Empty(w, root, "Gantry", at);
        const float half = 0.45f;
        for (int i = 0; i < 4; i++)
        {
            // Bit 0 of i picks the x side and bit 1 the z side, so 0 to 3 give the four corners.
            float x = (i & 1) == 0 ? -half : half, z = (i & 2) == 0 ? -half : half;
            Toy.Block(w, tower, "Post" + i, new Vector3(x, GantryHeight / 2, z), new Vector3(0.12f, GantryHeight, 0.12f), Palette.Red);
        }
        // Gives rungs at 0.8, 1.8, 2.8, 3.8 and 4.8; the next, 5.8, would top the 5.2 posts. Only
        // the -z and +x faces get them, leaving the side towards the rocket open for the arm.
        for (float y = 0.8f; y < GantryHeight; y += 1.0f)
        {
            Toy.Block(w, tower, $"RungX{y:F1}", new Vector3(0, y, -half), new Vector3(2 * half, 0.08f, 0.08f), Palette.White);
            Toy.Block(w, tower, $"RungZ{y:F1}", new Vector3(half, y, 0), new Vector3(0.08f, 0.08f, 2 * half), Palette.White);
        }
        // Reaches from 0.4 to 1.1 along z, and the hull begins 0.9 from the tower's centre, so the
        // tip sinks 0.2 into the rocket at height 4, just below the nose.
        Toy.Block(w, tower, "Arm", new Vector3(0, GantryHeight - 1.2f, half + 0.3f), new Vector3(0.2f, 0.16f, 0.7f), Palette.Metal, MaterialLook.Metal);
    }
}
