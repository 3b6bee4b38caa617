using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>A post that sends the set's own ball on: the ball and its sound are the settings.</summary>
public abstract class BallContraption : Contraption
{
    public GameObject? Ball;
    public AudioClip? Sound;

    public sealed record Settings(GameObject Ball, AudioClip? Sound) : IBehaviourSettings<BallContraption>
    {
        public void ApplyTo(BallContraption b) => (b.Ball, b.Sound) = (Ball, Sound);
    }
}
