using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Tweening;

namespace Quellix;

/// <summary>
/// "BoomerangUturn", struck once: rotate-to Body y = 9600 over 1.2 s, linear; play the preset tween of Boomerang;
/// tag Body; untag; camera Boomerang; play se; after 0 s <see cref="SoundFx"/>: play se2.
/// </summary>
public sealed class BoomerangUturn : Contraption
{
    public const float SpinY = 9600f;
    public const float SpinSeconds = 1.2f;

    public GameObject? Boomerang;
    // The spinning part, under the template's name for it; it hides the base class's Body(...) helper, unused here.
    public new GameObject? Body;
    public AudioClip? Sound;
    public AudioClip? Sound2;

    public sealed record Settings(GameObject Boomerang, GameObject Body, AudioClip? Sound, AudioClip? Sound2) : IBehaviourSettings<BoomerangUturn>
    {
        public void ApplyTo(BoomerangUturn b) => (b.Boomerang, b.Body, b.Sound, b.Sound2) = (Boomerang, Body, Sound, Sound2);
    }

    protected override void OnStruck(GameObject striker)
    {
        Tween.RotateTo(Body, new TweenArgs { Y = SpinY, Local = true, Time = SpinSeconds, Ease = Ease.Linear });
        Tween.PlayPreset(Boomerang);
        TakeOver(Body, striker, Boomerang, Sound);
        After(0f, nameof(SoundFx));
    }

    public void SoundFx() => PlaySE(Sound2);
}

/// <summary>
/// "Boomerang", on <see cref="Complete"/> (named by its own preset tween when the flight ends): adds a rigid body
/// to its own object; lets the rigid body of <see cref="Parent"/> go, with its rotation locked on every axis.
/// </summary>
public sealed class Boomerang : Behaviour
{
    public const string CompleteMessage = nameof(Complete);

    public Component? Parent;

    public sealed record Settings(Component Parent) : IBehaviourSettings<Boomerang>
    {
        public void ApplyTo(Boomerang b) => b.Parent = Parent;
    }

    public void Complete()
    {
        if (GetComponent<Rigidbody>() == null)
        {
            var own = gameObject.AddComponent<Rigidbody>();
            // The arm has no collider: held still, it keeps the spent boomerang's frame from falling away under it.
            own.isKinematic = true;
        }
        var rb = Parent?.GetComponent<Rigidbody>();
        if (rb == null) return;
        rb.Release();
        rb.constraints = Engine.Physics.AxisLock.Angular;
    }
}
