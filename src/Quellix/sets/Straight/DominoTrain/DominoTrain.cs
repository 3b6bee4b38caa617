using System.Numerics;
using Quellix.Engine;

namespace Quellix;

/// <summary>
/// "Domino_Train", struck once: tag Train; release Train; torque (0, 0, 10) on Train; untag; camera Train;
/// unless its own object is named "TR00", destroy its own object.
/// </summary>
public sealed class DominoTrain : Contraption
{
    /// <summary>About the car's own z; the template turns the car so this tips it forwards.</summary>
    public static readonly Vector3 Torque = new(0, 0, 10);
    /// <summary>The one trigger of a train that stays after its hand-over.</summary>
    public const string KeptTriggerName = "TR00";

    public GameObject? Train;

    public sealed record Settings(GameObject Train) : IBehaviourSettings<DominoTrain>
    {
        public void ApplyTo(DominoTrain b) => b.Train = Train;
    }

    protected override void OnStruck(GameObject striker)
    {
        Tag(Train);
        Release(Train);
        RelativeTorque(Train, Torque);
        Untag(striker);
        CameraTo(Train);
        if (gameObject.name != KeptTriggerName) world.Destroy(gameObject);
    }
}
