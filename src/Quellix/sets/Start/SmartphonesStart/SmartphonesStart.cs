using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Physics;

namespace Quellix;

/// <summary>"Smartphone": the phone rings and buzzes, is live at once, and slips out of its holder 0.9 s later.</summary>
public sealed class SmartphonesStart : StartBehaviour
{
    public GameObject? Smartphone;
    public AudioClip? Sound;
    public AudioClip? Sound2;

    public sealed record Settings(GameObject Phone, AudioClip? Ring, AudioClip? Buzz) : IBehaviourSettings<SmartphonesStart>
    {
        public void ApplyTo(SmartphonesStart b) => (b.Smartphone, b.Sound, b.Sound2) = (Phone, Ring, Buzz);
    }

    public override void StartContraption()
    {
        Tag(Smartphone);
        Invoke(nameof(Fall), 0.9f);
        PlaySE(Sound);
        PlaySE(Sound2);
        CameraTo(Smartphone);
    }

    public void Fall() => Release(Smartphone);
}

/// <summary>On the phone: once it lands on the slope it takes the slope's slippery material and slides down.</summary>
public sealed class Smartphones : Behaviour
{
    public const string SlopeName = "Slope";

    public PhysicsMaterial? Friction;

    public override void OnCollisionEnter(Collision collision)
    {
        if (collision.gameObject.name != SlopeName) return;
        var box = GetComponent<BoxCollider>();
        if (box != null && Friction != null) box.material = Friction;
    }
}
