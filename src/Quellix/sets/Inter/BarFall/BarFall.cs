using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>"BarFall", first pass, struck once: torque impulse (0, 0, -0.0001) on Bar; tag Bar; untag; camera Bar; play se.</summary>
public sealed class BarFallBottom : Contraption
{
    public static readonly Vector3 TorqueImpulse = new(0, 0, -0.0001f);

    public GameObject? Bar;
    public AudioClip? Sound;

    public sealed record Settings(GameObject Bar, AudioClip? Sound) : IBehaviourSettings<BarFallBottom>
    {
        public void ApplyTo(BarFallBottom b) => (b.Bar, b.Sound) = (Bar, Sound);
    }

    protected override void OnStruck(GameObject striker)
    {
        RelativeTorque(Bar, TorqueImpulse, impulse: true);
        TakeOver(Bar, striker, Bar, Sound);
    }
}

/// <summary>"BarFall", second pass, struck once: release Bar; tag Bar; untag; camera Bar; play se.</summary>
public sealed class BarFallTop : Contraption
{
    public GameObject? Bar;
    public AudioClip? Sound;

    public sealed record Settings(GameObject Bar, AudioClip? Sound) : IBehaviourSettings<BarFallTop>
    {
        public void ApplyTo(BarFallTop b) => (b.Bar, b.Sound) = (Bar, Sound);
    }

    protected override void OnStruck(GameObject striker)
    {
        Release(Bar);
        TakeOver(Bar, striker, Bar, Sound);
    }
}
