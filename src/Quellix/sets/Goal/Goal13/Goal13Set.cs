using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "Door": a pink door standing in its frame on a low step at the entry, facing the travel. When struck it swings
/// open and a flag flies out above it, spinning and growing, then bobs there.
/// </summary>
public sealed class Goal13Set : SetBuilder
{
    public override SetKind Kind => SetKind.Goal;
    public override string Name => "Goal13";

    public const float StepDepth = 3.4f, StepHeight = 1.0f, StepWidth = 3.6f;
    public const float DoorHeight = 4.4f, DoorWidth = 2.2f, DoorThickness = 0.16f;
    public const float FrameBar = 0.2f;
    /// <summary>The flag's pole; the finale scales the flag twice as big.</summary>
    public const float FlagPoleLength = 2.0f;
    public static readonly Vector3 SnowAt = new(0, 14, 0);

    public const string SeClip = "se_click";
    public const string Se2Clip = "se_slide";

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var step = GoalParts.EntryBlock(w, root, "Step", StepDepth, StepHeight, StepWidth);
        Toy.Block(w, step, "Body", Vector3.Zero, new Vector3(StepDepth, StepHeight, StepWidth), Palette.Mint);
        float x = step.transform.localPosition.X;

        var door = Blocks.Empty(w, root, "Goal", new Vector3(x, StepHeight, 0));
        Frame(w, door);
        var hinge = Blocks.Empty(w, door, "Point", new Vector3(0, 0, -DoorWidth / 2));
        Toy.Block(w, hinge, "Leaf", new Vector3(0, DoorHeight / 2, DoorWidth / 2), new Vector3(DoorThickness, DoorHeight, DoorWidth - 0.04f), Palette.Pink);
        Toy.Block(w, hinge, "Panel", new Vector3(-DoorThickness / 2 - 0.02f, DoorHeight * 0.62f, DoorWidth / 2),
            new Vector3(0.04f, DoorHeight * 0.45f, DoorWidth * 0.7f), Palette.Pink);
        Toy.Ball(w, hinge, "Knob", new Vector3(-DoorThickness / 2 - 0.1f, DoorHeight * 0.45f, DoorWidth - 0.35f), 0.12f, Palette.Yellow, MaterialLook.Metal);

        // The flag stands in the plane facing the travel (its own x-y plane), so its spin about z reads as a pinwheel.
        var flag = Blocks.Empty(w, root, "Flag", new Vector3(x, StepHeight + DoorHeight + 2f, 0));
        flag.transform.localRotation = MathUtil.Euler(0, 90, 0);
        var body = Blocks.Empty(w, flag, "FlagBody", Vector3.Zero);
        Toy.Block(w, body, "Stick", Vector3.Zero, new Vector3(0.1f, FlagPoleLength, 0.04f), Palette.White, MaterialLook.Metal);
        Toy.Block(w, body, "Cloth", new Vector3(0.5f, FlagPoleLength / 2 - 0.35f, 0), new Vector3(0.9f, 0.65f, 0.03f), Palette.Red);
        Toy.Ball(w, body, "Finial", new Vector3(0, FlagPoleLength / 2 + 0.06f, 0), 0.1f, Palette.Yellow, MaterialLook.Metal);

        set.Configure(GoalParts.Finale<Goal13>(set, step, SnowAt, SeClip), new Goal13.Settings(
            Goal: door,
            Point: hinge,
            Flag: flag,
            FlagBody: body,
            Se2: Sounds.Get(Se2Clip)));
    }

    /// <summary>Two posts and a lintel round the doorway, and a sill.</summary>
    private static void Frame(World w, GameObject door)
    {
        float h = DoorHeight + FrameBar;
        Toy.Block(w, door, "PostL", new Vector3(0, h / 2, -DoorWidth / 2 - FrameBar / 2), new Vector3(DoorThickness + 0.1f, h, FrameBar), Palette.White);
        Toy.Block(w, door, "PostR", new Vector3(0, h / 2, DoorWidth / 2 + FrameBar / 2), new Vector3(DoorThickness + 0.1f, h, FrameBar), Palette.White);
        Toy.Block(w, door, "Lintel", new Vector3(0, DoorHeight + FrameBar / 2, 0), new Vector3(DoorThickness + 0.1f, FrameBar, DoorWidth + 2 * FrameBar), Palette.White);
        Toy.Block(w, door, "Sill", new Vector3(0, 0.03f, 0), new Vector3(0.6f, 0.06f, DoorWidth + 2 * FrameBar), Palette.White);
    }
}
