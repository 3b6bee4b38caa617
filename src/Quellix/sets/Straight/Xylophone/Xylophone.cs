using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>"Xylophone", struck once: hide Stopper; tag Ball; untag; camera Ball; play se.</summary>
public sealed class Xylophone : StopperBallContraption;

/// <summary>On a bar: the first contact of any body plays its note; each bar sounds once.</summary>
public sealed class XylophoneSound : Behaviour
{
    public AudioClip? Sound;
    public bool AlreadyAttack;

    public sealed record Settings(AudioClip? Note) : IBehaviourSettings<XylophoneSound>
    {
        public void ApplyTo(XylophoneSound b) => b.Sound = Note;
    }

    public override void OnCollisionEnter(Collision collision)
    {
        if (AlreadyAttack) return;
        SoundManager.Find(world)?.PlaySE(Sound);
        AlreadyAttack = true;
    }
}
