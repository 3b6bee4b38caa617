using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "StepsDominoCar": a toy car waits at the foot of a flight of wooden steps. Struck, it drives off along the road
/// the set spans, straight into a tall domino at the far end; the bump sends the domino over, and a run of
/// dominoes falls on across the set's last, empty cell.
/// </summary>
public sealed class StepsDominoCarSet : SetBuilder
{
    public const string StartPiece = "StepsDominoCar_1", RoadPiece = "StepsDominoCar_2", EndPiece = "StepsDominoCar_3";

    public override SetKind Kind => SetKind.Straight;
    public override string Name => "StepsDominoCar";
    public override IReadOnlyList<string> Pieces => [StartPiece, RoadPiece, EndPiece];

    public const float CarX = -2.6f;
    /// <summary>With the car's drag, the table's force of 2 settles it at the same speed as the straight car.</summary>
    public const float CarDesignMass = CarStraightSet.CarDesignMass * 2f / 6f;
    /// <summary>The start piece spans its own cell and two empty ones; the end piece its own and one.</summary>
    public const int StartCells = 3, EndCells = 2;
    /// <summary>The first domino of the end run, which the car strikes; the run ends where a straight domino cell's does.</summary>
    public const int EndDominoes = 15;
    /// <summary>The table's torque of 1 for one step, with this design mass, gives the struck domino a firm tip forward.</summary>
    public const float StruckDominoDesignMass = 0.01f;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        switch (set.Piece)
        {
            case StartPiece: BuildStart(set); break;
            case RoadPiece: StopperBallParts.Road(w, root, Palette.Ink, Palette.Yellow); break;
            default: BuildEnd(set); break;
        }
    }

    private static void BuildStart(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<StepsDominoCarTrigger>(w, root);
        var car = ToyCarParts.Car(w, root, "Car", new Vector3(CarX, ToyCarParts.HullRadius, 0), Palette.Orange, CarDesignMass);
        car.AddComponent<StepsDominoCar>();
        set.Add(car, new CarDrag.Settings(CarStraightSet.CarDamping));
        car.AddComponent<SpentBall>();
        set.Configure(behaviour, new StepsDominoCarTrigger.Settings(car, Sounds.Get("se_motor")));
        StopperBallParts.Road(w, root, Palette.Ink, Palette.Yellow, RailParts.FirstPartX, HandOver.ExitEdge + (StartCells - 1) * HandOver.Cell);
        // A flight of steps beside the start: looks only.
        for (int i = 0; i < 5; i++)
            Toy.Block(w, root, "Step" + i, new Vector3(-1.5f + 0.6f * i, 0.25f * (5 - i), -2.4f), new Vector3(0.6f, 0.5f * (5 - i), 1.4f),
                i % 2 == 0 ? Palette.Wood : Palette.WoodLight, MaterialLook.MatteWood);
        set.Entry = post;
        set.Exit = car;
    }

    private static void BuildEnd(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        float lastX = HandOver.LastDominoX + (EndCells - 1) * HandOver.Cell;
        StopperBallParts.Road(w, root, Palette.Ink, Palette.Yellow, HandOver.EntryEdge, lastX - (EndDominoes - 1) * HandOver.DominoSpacing - 1f);
        var pieces = new List<GameObject>();
        for (int i = 0; i < EndDominoes; i++)
        {
            float x = lastX - (EndDominoes - 1 - i) * HandOver.DominoSpacing;
            pieces.Add(Blocks.Domino(w, root, i == 0 ? StepsDominoCar.DominoName : "Domino" + i, new Vector3(x, 0, 0), 0,
                Palette.Dominoes[i % Palette.Dominoes.Length]));
        }
        Blocks.Chain(pieces);
        var first = pieces[0];
        first.GetComponent<Rigidbody>()!.designMass = StruckDominoDesignMass;
        set.Add(first, new StepsDominoCarTriggerEnd.Settings(first, Sounds.Get("se_knock")));
        set.Entry = first;
        set.Exit = pieces[^1];
    }
}
