using Quellix.Engine;

namespace Quellix;

/// <summary>"Mortar ball": lets go of the ball held in the funnel; the camera frames the funnel, not the ball.</summary>
public sealed class FunnelStart : HeldPartStart
{
    public GameObject? Ball;

    public sealed record Settings(GameObject Ball) : IBehaviourSettings<FunnelStart>
    {
        public void ApplyTo(FunnelStart b) => b.Ball = Ball;
    }

    protected override GameObject? Held => Ball;
    protected override GameObject? CameraTarget => gameObject;
}
