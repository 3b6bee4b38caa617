using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Physics;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "Seesaw block": a seesaw resting with its low end on the floor towards +x and a block held on its high end.
/// Shoved along it, the block slides down the plank into a row of dominoes that runs to the exit edge; the row
/// hands the chain along by its senders.
/// </summary>
public sealed class SeesawStartSet : SetBuilder
{
    public override SetKind Kind => SetKind.Start;
    public override string Name => "SeesawStart";

    public const float PlankHighX = -4.4f, PlankHighY = 0.9f;
    public const float PlankLowX = -0.9f, PlankLowY = 0.2f;
    public const float PlankWidth = 1.4f;
    public const float PlankThickness = 0.2f;
    public const float CubeSize = 0.7f;
    public const float CubeX = -3.9f;
    /// <summary>The mass the table's shove was tuned for: with it the block leaves at about 2 m/s.</summary>
    public const float CubeDesignMass = 2f;
    public const float CubeMass = 1f;
    /// <summary>Dominoes in the row; the last stands at the hand-over place x = +4.375, the first just past the plank's foot.</summary>
    public const int RowCount = 5;
    public const float SlideFriction = 0.03f;
    private static readonly PhysicsMaterial Slide = new(SlideFriction, 0f, CombineMode.Minimum, CombineMode.Minimum);
    public static readonly PhysicsMaterial Friction1Bounce0 = new(1f, 0f);
    public const string SeClip = "se_slide";

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);

        var plank = Blocks.Slope(w, root, SeesawStartCube.SeesawName, PlankHighX, PlankHighY, PlankLowX, PlankLowY, PlankWidth,
            Palette.Yellow, PlankThickness, material: Slide);
        // The fulcrum: a triangular block under the plank's middle, and handles at the high end.
        float midX = (PlankHighX + PlankLowX) / 2, midY = (PlankHighY + PlankLowY) / 2 - PlankThickness - 0.02f;
        Toy.Piece(w, root, "Fulcrum", new Vector3(midX, midY / 2, 0), new MeshRecipe.Cone(0.5f, midY),
            Palette.Red, eulerDeg: Vector3.Zero);
        for (int side = -1; side <= 1; side += 2)
            Toy.Rod(w, plank, side < 0 ? "HandleL" : "HandleR", new Vector3(-1.5f, 0.35f, side * (PlankWidth / 2 - 0.1f)), 0.06f, 0.5f, Palette.Blue);

        float along = MathF.Atan2(PlankLowY - PlankHighY, PlankLowX - PlankHighX);
        float topY = PlankHighY + (PlankLowY - PlankHighY) * (CubeX - PlankHighX) / (PlankLowX - PlankHighX);
        var centre = new Vector3(CubeX, topY, 0) + new Vector3(-MathF.Sin(along), MathF.Cos(along), 0) * (CubeSize / 2 + 0.01f);
        var cube = Blocks.Box(w, root, "Cube", centre, new Vector3(CubeSize, CubeSize, CubeSize), Palette.Green, Motion.Dynamic, CubeMass,
            Slide, MaterialLook.Plastic, rollDeg: along * MathUtil.Rad2Deg);
        cube.GetComponent<Rigidbody>()!.designMass = CubeDesignMass;
        set.Add(cube, new SeesawStartCube.Settings(Friction1Bounce0));

        var pieces = new List<GameObject> { cube };
        for (int i = 0; i < RowCount; i++)
            pieces.Add(Blocks.Domino(w, root, "Domino" + i,
                new Vector3(HandOver.LastDominoX - (RowCount - 1 - i) * HandOver.DominoSpacing, 0, 0), 0,
                Palette.Dominoes[(i + 3) % Palette.Dominoes.Length]));
        Blocks.Chain(pieces);

        var trigger = Blocks.Empty(w, root, StartParts.TriggerName, new Vector3(CubeX, PlankHighY + 1f, 0));
        set.Add(trigger, new SeesawStart.Settings(cube, Sounds.Get(SeClip)));

        set.Exit = pieces[^1];
    }
}
