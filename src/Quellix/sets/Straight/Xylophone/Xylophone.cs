using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>"Xylophone", struck once: hide Stopper; tag Ball; untag; camera Ball; play se.</summary>
public sealed class Xylophone : StopperBallContraption;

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
