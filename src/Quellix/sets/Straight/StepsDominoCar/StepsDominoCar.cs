using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Physics;

namespace Quellix;

/// <summary>"StepsDominoCar", struck once: untag; tag Car; set isDrive of the StepsDominoCar on Car; camera Car; play se.</summary>
public sealed class StepsDominoCarTrigger : Contraption
{
    public GameObject? Car;
    public AudioClip? Sound;

    public sealed record Settings(GameObject Car, AudioClip? Sound) : IBehaviourSettings<StepsDominoCarTrigger>
    {
        public void ApplyTo(StepsDominoCarTrigger b) => (b.Car, b.Sound) = (Car, Sound);
    }

    protected override void OnStruck(GameObject striker)
    {
        Untag(striker);
        Tag(Car);
        var drive = Car?.GetComponent<StepsDominoCar>();
        if (drive != null) drive.IsDrive = true;
        CameraTo(Car);
        PlaySE(Sound);
    }
}

/// <summary>"StepsDominoCar" at the far end, struck each time: untag; tag Domino; torque (0, 0, -1) on Domino; camera Domino; play se.</summary>
public sealed class StepsDominoCarTriggerEnd : Contraption
{
    public static readonly Vector3 Topple = new(0, 0, -1);

    public GameObject? Domino;
    public AudioClip? Sound;

    protected override bool Latched => false;

    public sealed record Settings(GameObject Domino, AudioClip? Sound) : IBehaviourSettings<StepsDominoCarTriggerEnd>
    {
        public void ApplyTo(StepsDominoCarTriggerEnd b) => (b.Domino, b.Sound) = (Domino, Sound);
    }

    protected override void OnStruck(GameObject striker)
    {
        Untag(striker);
        Tag(Domino);
        Body(Domino)?.WakeUp();
        RelativeTorque(Domino, Topple);
        CameraTo(Domino);
        PlaySE(Sound);
    }
}

/// <summary>
/// The car: every frame while it drives, force (2, 0, 0) on its own body; at the first contact with a body named
/// "Domino" it stops driving, no longer pushes, is locked where it is and switches itself off.
/// </summary>
public sealed class StepsDominoCar : DrivenCar
{
    public const string DominoName = "Domino";
    public static readonly Vector3 Force = new(2, 0, 0);

    protected override Vector3 DriveForce => Force;
    protected override bool StopsOn(GameObject other) => other.name == DominoName;
}
