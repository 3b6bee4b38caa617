using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>"Xylophone", struck once: hide Stopper; tag Ball; untag; camera Ball; play se.</summary>
public sealed class Xylophone : Contraption
{
    public GameObject? Ball, Stopper;
    public AudioClip? se;

    public sealed record Settings(GameObject Stopper, GameObject Ball, AudioClip? Sound) : IBehaviourSettings<Xylophone>
    {
        public void ApplyTo(Xylophone b) => (b.Stopper, b.Ball, b.se) = (Stopper, Ball, Sound);
    }

    protected override void OnStruck(GameObject striker)
    {
        Hide(Stopper);
        StopperBallParts.Wake(Ball);
        TakeOver(Ball, striker, Ball, se);
    }
}

/// <summary>On a bar: the first contact of any body plays its note; each bar sounds once.</summary>
public sealed class Xylophone_sound : Behaviour
{
    public AudioClip? se;
    public bool alreadyAttack;

    public sealed record Settings(AudioClip? Note) : IBehaviourSettings<Xylophone_sound>
    {
        public void ApplyTo(Xylophone_sound b) => b.se = Note;
    }

    public override void OnCollisionEnter(Collision collision)
    {
        if (alreadyAttack) return;
        SoundManager.Find(world)?.playSE(se);
        alreadyAttack = true;
    }
}
