using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "Robot Walk": a tin wind-up robot with a key on its back. It walks forward, swaying, into the first of a row of
/// dominoes that runs to the exit edge, and stops when its foot bumper meets the fallen domino.
/// </summary>
public sealed class RobotStartSet : SetBuilder
{
    public override SetKind Kind => SetKind.Start;
    public override string Name => "RobotStart";

    public const int RowCount = 4;
    /// <summary>The robot's frame: the table's walk to local x = 4.3 carries it from here to 4.3 further on.</summary>
    public const float FrameX = -4.2f;
    /// <summary>The body: a box from the hips up, hitting the domino well above its middle.</summary>
    public static readonly Vector3 BodySize = new(1.1f, 1.9f, 1.5f);
    public const float HipY = 0.9f;
    /// <summary>The robot starts this far back from its frame, so its body meets the first domino about half way through the walk.</summary>
    public const float StartLocalX = 2.0f;
    public static readonly Vector3 BumperSize = new(0.3f, 0.3f, 1.2f);
    /// <summary>The bumper's front face stays behind the body's front, so it only meets a domino lying on the floor.</summary>
    public const float BumperSetBack = 0.15f;
    public const float RobotMass = 2f;

    public const string SeClip = "se_motor";

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var frame = Blocks.Empty(w, root, "RobotFrame", new Vector3(FrameX, 0, 0));
        var robot = Blocks.Empty(w, frame, "Robot", new Vector3(StartLocalX, 0, 0));
        var body = robot.AddComponent<BoxCollider>();
        body.size = BodySize;
        body.center = new Vector3(0, HipY + BodySize.Y / 2, 0);
        body.material = Blocks.FloorMaterial;
        var rb = robot.AddComponent<Rigidbody>();
        rb.isKinematic = true;
        rb.mass = RobotMass;
        var sway = Dress(w, robot);

        var bumper = Blocks.Box(w, robot, "Cube", new Vector3(BodySize.X / 2 - BumperSetBack - BumperSize.X / 2, BumperSize.Y / 2 + 0.05f, 0), BumperSize,
            Palette.Red, Motion.Kinematic, 0.5f, Blocks.FloorMaterial, MaterialLook.Plastic);

        var row = StartFamilyParts.DominoRowAfter(w, root, robot, RowCount, colourOffset: 5);

        var trigger = Blocks.Empty(w, root, StartParts.TriggerName, new Vector3(FrameX, 4f, 0));
        set.Add(trigger, new RobotStart.Settings(robot, sway, bumper, Sounds.Get(SeClip)));
        bumper.AddComponent<RobotStartCube>().Trigger = trigger;

        set.Exit = row[^1];
    }

    /// <summary>Legs, and the swaying upper body with head, antenna, arms and wind-up key; returns the upper body.</summary>
    private static GameObject Dress(World w, GameObject robot)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            Toy.Block(w, robot, side < 0 ? "LegL" : "LegR", new Vector3(0, HipY / 2 + 0.2f, side * 0.4f), new Vector3(0.4f, HipY - 0.2f, 0.4f), Palette.Metal, MaterialLook.Metal);
            Toy.Block(w, robot, side < 0 ? "ShoeL" : "ShoeR", new Vector3(0.05f, 0.12f, side * 0.4f), new Vector3(0.6f, 0.2f, 0.45f), Palette.Ink);
        }
        var upper = Blocks.Empty(w, robot, "Robot2", new Vector3(0, HipY, 0));
        Toy.Block(w, upper, "Torso", new Vector3(0, 0.65f, 0), new Vector3(BodySize.X, 1.3f, BodySize.Z), Palette.Blue, MaterialLook.Metal);
        Toy.Block(w, upper, "Panel", new Vector3(BodySize.X / 2 + 0.01f, 0.7f, 0), new Vector3(0.02f, 0.6f, 0.8f), Palette.Yellow);
        for (int i = 0; i < 3; i++)
            Toy.Ball(w, upper, "Light" + i, new Vector3(BodySize.X / 2 + 0.03f, 0.7f, -0.25f + i * 0.25f), 0.08f, Palette.Dominoes[i]);
        Toy.Block(w, upper, "Head", new Vector3(0, 1.6f, 0), new Vector3(0.9f, 0.6f, 0.9f), Palette.Metal, MaterialLook.Metal);
        Toy.Ball(w, upper, "EyeL", new Vector3(0.46f, 1.65f, 0.2f), 0.09f, Palette.Ink);
        Toy.Ball(w, upper, "EyeR", new Vector3(0.46f, 1.65f, -0.2f), 0.09f, Palette.Ink);
        Toy.Rod(w, upper, "Antenna", new Vector3(0, 2.05f, 0), 0.03f, 0.3f, Palette.Metal, MaterialLook.Metal);
        Toy.Ball(w, upper, "AntennaTip", new Vector3(0, 2.25f, 0), 0.08f, Palette.Red);
        for (int side = -1; side <= 1; side += 2)
            Toy.Block(w, upper, side < 0 ? "ArmL" : "ArmR", new Vector3(0.1f, 0.55f, side * (BodySize.Z / 2 + 0.12f)), new Vector3(0.25f, 0.9f, 0.2f), Palette.Blue, MaterialLook.Metal, rollDeg: 15f);
        Toy.Rod(w, upper, "KeyShaft", new Vector3(-BodySize.X / 2 - 0.15f, 0.8f, 0), 0.05f, 0.3f, Palette.Yellow, eulerDeg: new Vector3(0, 0, 90));
        Toy.Block(w, upper, "KeyGrip", new Vector3(-BodySize.X / 2 - 0.32f, 0.8f, 0), new Vector3(0.06f, 0.35f, 0.5f), Palette.Yellow, MaterialLook.Metal);
        return upper;
    }
}
