using Quellix.Engine;

namespace Quellix;

/// <summary>On the rolling ball: on touching "Domino_First" it hides itself and shows Ball2, the ball at rest there.</summary>
public sealed class DominoBallCurve2 : Behaviour
{
    public const string FirstDominoName = "Domino_First";

    public GameObject? Ball2;

    public sealed record Settings(GameObject Ball2) : IBehaviourSettings<DominoBallCurve2>
    {
        public void ApplyTo(DominoBallCurve2 b) => b.Ball2 = Ball2;
    }

    public override void OnCollisionEnter(Collision collision)
    {
        if (collision.gameObject.name != FirstDominoName) return;
        gameObject.SetActive(false);
        Ball2?.SetActive(true);
    }
}
