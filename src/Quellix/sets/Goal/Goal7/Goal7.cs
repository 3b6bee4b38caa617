/*
 * Launches a shell, bursts it overhead and ends the course. The steps form a chain: OnStruck moves
 * the camera and schedules GoalStart, whose climb tween calls Explosion on completion, which
 * schedules ParticlesStart. With the default climb time they fall at about 0, 0.3, 2.85 and 3.35 s
 * after the strike.
 */
using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Tweening;

namespace Quellix;

/// <summary>"Fireworks": the shell climbs out of its mortar, spinning its pinwheels, and bursts high above the course.</summary>
public sealed class Goal7 : GoalFinale
{
    public GameObject? Flag;
    public GameObject? Flag1;
    public GameObject? Flag2;
    public GameObject? Flag3;
    /// <summary>The camera's point, which rises with the shell.</summary>
    public GameObject? Target;
    public GameObject? ParticlesSnow;
    public GameObject? ParticlesExplosion;
    /// <summary>Sparks behind the climbing shell.</summary>
    public GameObject? Trail;
    public AudioClip? Sound;
    public AudioClip? SeExplosion;
    public float TimeToExplosion = 2.55f;

    public sealed record Settings(GameObject Shell, GameObject[] Pinwheels, GameObject CameraPoint, GameObject Snow, GameObject Explosion,
        GameObject Trail, AudioClip? Sound, AudioClip? ExplosionSound) : IBehaviourSettings<Goal7>
    {
        /// <summary>
        /// Pinwheels must hold at least three objects, or the indexing throws; any beyond the third
        /// are ignored.
        /// </summary>
        public void ApplyTo(Goal7 b)
        {
            (b.Flag, b.Flag1, b.Flag2, b.Flag3) = (Shell, Pinwheels[0], Pinwheels[1], Pinwheels[2]);
            (b.Target, b.ParticlesSnow, b.ParticlesExplosion, b.Trail, b.Sound, b.SeExplosion) = (CameraPoint, Snow, Explosion, Trail, Sound, ExplosionSound);
        }
    }

    protected override void OnStruck(GameObject striker)
    {
        PlaySE(Sound);
        // Nothing takes the chain over: the course ends here.
        Untag(striker);
        CameraTo(Target);
        After(0.3f, nameof(GoalStart));
    }

    public void GoalStart()
    {
        PlaySE(SeExplosion);
        Play(Trail);
        // Y is a world height here, unlike the Local spins below, and must match the height of
        // Goal7Set.BurstAt, because the burst does not follow the shell. The callback target is
        // this object, since the tween itself runs on Flag.
        Tween.MoveTo(Flag, new TweenArgs
        {
            Y = 30, Time = TimeToExplosion, Ease = Ease.EaseOutQuad,
            OnComplete = nameof(Explosion), OnCompleteTarget = gameObject,
        });
        // Shares the shell's time and easing but rises only from 5 to 20 while the shell goes from
        // 3 to 30, so both arrive together with the burst above the camera's point.
        Tween.MoveTo(Target, new TweenArgs { Y = 20, Time = TimeToExplosion, Ease = Ease.EaseOutQuad });
        Tween.RotateTo(Flag1, new TweenArgs { X = 540, Local = true, Time = TimeToExplosion, Ease = Ease.Linear });
        Tween.RotateTo(Flag2, new TweenArgs { Y = 540, Local = true, Time = TimeToExplosion, Ease = Ease.Linear });
        Tween.RotateTo(Flag3, new TweenArgs { Z = 540, Local = true, Time = TimeToExplosion, Ease = Ease.Linear });
    }

    public void Explosion()
    {
        // The shell goes first, so the burst replaces it at the same spot.
        Hide(Flag);
        PlayWithRings(ParticlesExplosion);
        BeginFinale();
        Jingle();
        After(0.5f, nameof(ParticlesStart));
    }

    /// <summary>The burst's flash and every ring of sparks under it go off together.</summary>
    private static void PlayWithRings(GameObject? burst)
    {
        if (burst == null) return;
        foreach (var fx in burst.GetComponentsInChildren<ParticleEmitter>()) fx.Play();
    }

    public void ParticlesStart() => PlayIfShadowOn(ParticlesSnow);
}
