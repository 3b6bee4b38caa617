using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>"SemiCircle", struck once (obj frozen before the first frame): release obj; play se; tag obj; untag; camera obj.</summary>
public sealed class Semicircle : Contraption
{
    public GameObject? Obj;
    public AudioClip? Sound;

    public sealed record Settings(GameObject Obj, AudioClip? Sound) : IBehaviourSettings<Semicircle>
    {
        public void ApplyTo(Semicircle b) => (b.Obj, b.Sound) = (Obj, Sound);
    }

    protected override void WaitInPlace() => Freeze(Obj);

    protected override void OnStruck(GameObject striker)
    {
        Release(Obj);
        Body(Obj)?.WakeUp();
        PlaySE(Sound);
        TakeOver(Obj, striker, Obj);
    }
}

/// <summary>
/// A volume round the raised tip of the waiting half-moon board: once the board named "Semicircle" has rocked
/// out of it, its next touch of it freezes the board, so it stops instead of rocking for ever.
/// </summary>
public sealed class SemicircleStopper : Behaviour
{
    public const string BoardName = "Semicircle";
    public bool IsExit;
    /// <summary>The board's tip in the board's frame, and the volume's size: a leaving counts once the tip is out.</summary>
    public Vector3 Tip;
    public Vector3 Size;
    /// <summary>The board this stopper waits for; the boards before it swing close by and are not its business.</summary>
    public GameObject? Board;

    private bool Watches(GameObject other) => other.name == BoardName && (Board == null || other == Board);

    public override void OnTriggerExit(TriggerContact other)
    {
        // Letting the board go remakes its body, which reports a leaving while it still stands inside.
        if (Watches(other.gameObject) && !Holds(other.gameObject.transform.TransformPoint(Tip))) IsExit = true;
    }

    private bool Holds(Vector3 worldPoint)
    {
        var p = transform.InverseTransformPoint(worldPoint);
        return MathF.Abs(p.X) <= Size.X / 2 && MathF.Abs(p.Y) <= Size.Y / 2 && MathF.Abs(p.Z) <= Size.Z / 2;
    }

    public override void OnTriggerEnter(TriggerContact other)
    {
        if (IsExit && Watches(other.gameObject)) other.gameObject.GetComponent<Rigidbody>()?.Freeze();
    }
}

/// <summary>
/// On every half-moon board after the first, struck once by the live board before it (itself frozen before the
/// first frame): release itself; play se; tag itself; untag the striker; camera itself.
/// </summary>
public sealed class SemicircleRelay : Contraption
{
    public AudioClip? Sound;

    public sealed record Settings(AudioClip? Sound) : IBehaviourSettings<SemicircleRelay>
    {
        public void ApplyTo(SemicircleRelay b) => b.Sound = Sound;
    }

    protected override void WaitInPlace() => Freeze(gameObject);

    protected override void OnStruck(GameObject striker)
    {
        Release(gameObject);
        Body(gameObject)?.WakeUp();
        PlaySE(Sound);
        TakeOver(gameObject, striker, gameObject);
    }
}
