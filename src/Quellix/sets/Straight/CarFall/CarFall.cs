using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>"CarFall", struck once by a body not named "CarFall_car": hide Stopper; tag Car; untag; camera Car; play se.</summary>
public sealed class CarFall : Contraption
{
    /// <summary>The set's own car, which never sets its post off.</summary>
    public const string OwnCarName = "CarFall_car";

    public GameObject? Stopper, Car;
    public AudioClip? Sound;

    public sealed record Settings(GameObject Stopper, GameObject Car, AudioClip? Sound) : IBehaviourSettings<CarFall>
    {
        public void ApplyTo(CarFall b) => (b.Stopper, b.Car, b.Sound) = (Stopper, Car, Sound);
    }

    public override void OnCollisionEnter(Collision collision)
    {
        if (collision.gameObject.name == OwnCarName) return;
        base.OnCollisionEnter(collision);
    }

    protected override void OnStruck(GameObject striker)
    {
        Hide(Stopper);
        StopperBallParts.Wake(Car);
        TakeOver(Car, striker, Car, Sound);
    }
}
