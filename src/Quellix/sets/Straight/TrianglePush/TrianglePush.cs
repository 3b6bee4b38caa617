using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>"TrianglePush", struck once: release Bar; tag Bar; untag; play se; camera Bar.</summary>
public sealed class TrianglePush : Contraption
{
    public GameObject? Bar;
    public AudioClip? Sound;

    public sealed record Settings(GameObject Bar, AudioClip? Sound) : IBehaviourSettings<TrianglePush>
    {
        public void ApplyTo(TrianglePush b) => (b.Bar, b.Sound) = (Bar, Sound);
    }

    protected override void OnStruck(GameObject striker)
    {
        Release(Bar);
        Tag(Bar);
        Untag(striker);
        PlaySE(Sound);
        CameraTo(Bar);
    }
}

/// <summary>On the triangular block, struck once: tag its own object; untag; camera its own object (no sound).</summary>
public sealed class TrianglePush2 : Contraption
{
    public sealed record Settings : IBehaviourSettings<TrianglePush2>
    {
        public void ApplyTo(TrianglePush2 b) { }
    }

    protected override void OnStruck(GameObject striker)
    {
        TakeOver(gameObject, striker, gameObject);
    }
}
