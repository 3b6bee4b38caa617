using Quellix.Engine;

namespace Quellix;

/// <summary>On a particle effect: removes its object once the effect has played.</summary>
public sealed class DestroyFx : Behaviour
{
    public override void Start()
    {
        var fx = GetComponent<ParticleEmitter>();
        Invoke(nameof(Remove), fx?.duration ?? 0f);
    }

    public void Remove() => world.Destroy(gameObject);
}
