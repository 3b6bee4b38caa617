using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "Domino_Train": a row of dominoes dressed as train cars, one cell a template. The struck trigger lets the
/// held first car go and tips it onto the rest, which fall like any domino row.
/// </summary>
public sealed class DominoTrainSet : SetBuilder
{
    public const string FirstPiece = "Domino_Train1";
    public override SetKind Kind => SetKind.Straight;
    public override string Name => "Domino_Train";
    public override IReadOnlyList<string> Pieces => [FirstPiece, "Domino_Train2", "Domino_Train3"];

    /// <summary>The table's torque gives this car about 2 rad/s, as a good push at the top of a domino does.</summary>
    public const float CarDesignMass = 0.1f;
    /// <summary>The first car stands on the second domino place, behind the trigger post.</summary>
    public const int FirstCarPlace = 1;
    /// <summary>Turned half round: its own z then points backwards, so the table's torque tips it forwards.</summary>
    public const float FirstCarYawDeg = 180f;

    private static readonly ColorRgba[] Liveries = [Palette.Green, Palette.Blue, Palette.Orange];

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        int index = Pieces.ToList().IndexOf(set.Piece);
        var livery = Liveries[Math.Max(0, index) % Liveries.Length];

        var post = RailParts.Trigger(w, root, set.Piece == FirstPiece ? DominoTrain.KeptTriggerName : "TR0" + index);
        post.GetComponent<MeshRenderer>()!.color = Palette.Ink;
        var behaviour = post.AddComponent<DominoTrain>();
        post.AddComponent<CameraTargetSender>();
        // A pair of rails under the cars, drawn only.
        foreach (float z in new[] { -0.7f, 0.7f })
            Toy.Block(w, root, "Rail", new Vector3(0.3f, 0.025f, z), new Vector3(9.4f, 0.05f, 0.12f), Palette.Metal, MaterialLook.Metal);

        var cars = new List<GameObject>();
        for (int i = FirstCarPlace; i < HandOver.DominoesPerCell; i++)
        {
            var foot = new Vector3(HandOver.FirstDominoX + i * HandOver.DominoSpacing, 0, 0);
            var car = Blocks.Domino(w, root, "Car" + i, foot, i == FirstCarPlace ? FirstCarYawDeg : 0, livery);
            StraightRunParts.DressTrainCar(w, car, i == FirstCarPlace);
            cars.Add(car);
        }
        Blocks.Chain(cars);
        var train = cars[0];
        var rb = train.GetComponent<Rigidbody>()!;
        rb.isKinematic = true;
        rb.designMass = CarDesignMass;
        set.Configure(behaviour, new DominoTrain.Settings(train));
        set.Entry = post;
        set.Exit = cars[^1];
    }
}
