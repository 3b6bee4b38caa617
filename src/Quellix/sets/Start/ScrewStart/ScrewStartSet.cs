using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "Rotating elevator": a tall striped screw tower standing just behind the first of a row of dominoes, with a
/// short arm at the dominoes' shoulder height. The tower spins; on its first quarter turn the arm sweeps into the
/// domino's back and knocks it over, and the row runs to the exit edge. The arm carries the live tag from the template on.
/// </summary>
public sealed class ScrewStartSet : SetBuilder
{
    public override SetKind Kind => SetKind.Start;
    public override string Name => "ScrewStart";

    public const int RowCount = 6;
    /// <summary>Thin: the pole turns on the arm's axis just behind the first domino.</summary>
    public const float PoleRadius = 0.09f;
    public const float TowerHeight = 4.6f;
    /// <summary>Short, so even its tip stays inside the hand-over speed window at the tower's spin.</summary>
    public const float ArmLength = 0.8f;
    public static readonly Vector3 ArmSection = new(0.2f, 0.2f, 0);
    /// <summary>Above the domino's middle, so the push tips it forward.</summary>
    public const float ArmHeight = 1.9f;
    public const float ArmMass = 1f;
    /// <summary>The spiral thread winds round the pole above the dominoes' tops.</summary>
    public const float ThreadFromY = HandOver.DominoHeight + 0.25f;

    public const string SeClip = "se_motor";
    public const string Se2Clip = "se_bell";

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        float backFace = StartFamilyParts.FirstRowX(RowCount) - HandOver.DominoThickness / 2;
        // The arm's own face meets the domino's back face when it lies along the travel's normal.
        float axisX = backFace - ArmSection.X / 2 - 0.005f;
        var tower = Blocks.Empty(w, root, StartParts.TriggerName, new Vector3(axisX, 0, 0));
        Dress(w, tower);
        // The bearing block the tower turns in stands behind it, clear of the dominoes.
        Blocks.Box(w, root, "Bearing", new Vector3(axisX - 0.7f, 0.5f, 0), new Vector3(1.3f, 1.0f, 1.4f), Palette.Purple, Motion.Static,
            material: Blocks.FloorMaterial, look: MaterialLook.Plastic);
        Toy.Block(w, root, "BearingStripe", new Vector3(axisX - 0.7f, 1.0f, 0), new Vector3(1.32f, 0.12f, 1.42f), Palette.Yellow);

        // Which way the spin carries a bar lying along +z: the arm meets the domino lying along the side whose
        // tip moves forward, and waits a quarter turn before that.
        bool plusZForward = Vector3.Transform(Vector3.UnitZ, MathUtil.Euler(0, 10, 0)).X > 0;
        var contact = plusZForward ? Vector3.UnitZ : -Vector3.UnitZ;
        var rest = Vector3.Transform(contact, MathUtil.Euler(0, -90, 0));
        var hub = Blocks.Empty(w, tower, "ArmHub", new Vector3(0, ArmHeight, 0));
        hub.transform.localRotation = MathUtil.Euler(0, MathF.Atan2(-rest.Z, rest.X) * MathUtil.Rad2Deg, 0);
        var arm = Blocks.Box(w, hub, "Arm", new Vector3(ArmLength / 2, 0, 0), new Vector3(ArmLength, ArmSection.Y, ArmSection.X),
            Palette.Red, Motion.Kinematic, ArmMass, Blocks.FloorMaterial, MaterialLook.Plastic);
        arm.tag = Tags.Live;
        Toy.Ball(w, arm, "Knob", new Vector3(ArmLength / 2, 0, 0), 0.14f, Palette.Yellow);

        var row = StartFamilyParts.DominoRowAfter(w, root, arm, RowCount, colourOffset: 1);
        set.Add(tower, new ScrewStart.Settings(Sounds.Get(SeClip), Sounds.Get(Se2Clip)));
        set.Exit = row[^1];
    }

    /// <summary>The tower: a pole with a spiral thread round it above the dominoes and a cap; looks only, turning with the tower.</summary>
    private static void Dress(World w, GameObject tower)
    {
        Toy.Rod(w, tower, "Pole", new Vector3(0, TowerHeight / 2, 0), PoleRadius, TowerHeight, Palette.White);
        float threadTop = TowerHeight - 0.2f;
        Toy.Coil(w, tower, "Thread", new Vector3(0, threadTop, 0), PoleRadius + 0.16f, 0.09f, 0.45f, threadTop - ThreadFromY, Palette.Yellow);
        Toy.Cone(w, tower, "Cap", new Vector3(0, TowerHeight + 0.3f, 0), 0.4f, 0.6f, Palette.Red);
        Toy.Ball(w, tower, "Hub", new Vector3(0, ArmHeight, 0), 0.14f, Palette.Blue);
    }
}
