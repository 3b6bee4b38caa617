using Quellix.Engine;

namespace Quellix;

/// <summary>"Stairs fall": a cube held at the top of the steps is let go; it tumbles down them as the live object.</summary>
public sealed class StepsStart : HeldPartStart
{
    public GameObject? Cube;

    public sealed record Settings(GameObject Cube) : IBehaviourSettings<StepsStart>
    {
        public void ApplyTo(StepsStart b) => b.Cube = Cube;
    }

    protected override GameObject? Held => Cube;
}
