using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;
using ForceMode = Quellix.Engine.Physics.ForceMode;

namespace Quellix;

/// <summary>"Ladders down": a moment after the start the held ladder is let go and topples; the camera follows it.</summary>
public sealed class StartObj2 : StartBehaviour
{
    public GameObject? FallObj;

    public sealed record Settings(GameObject FallObj) : IBehaviourSettings<StartObj2>
    {
        public void ApplyTo(StartObj2 b) => b.FallObj = FallObj;
    }

    protected override void WaitInPlace() => Freeze(FallObj);

    public override void StartContraption() => Invoke(nameof(StartContraption2), 0.3f);

    public void StartContraption2()
    {
        Release(FallObj);
        CameraTo(FallObj);
    }
}

/// <summary>On the plunger: a second after the start it shoots forward, driving the mallet into the ball.</summary>
public sealed class StartObj2Plunger : Behaviour, IStartTrigger
{
    public static readonly Vector3 Shove = new(-6.6f, 0, 0);

    public AudioClip? Sound;

    public sealed record Settings(AudioClip? Sound) : IBehaviourSettings<StartObj2Plunger>
    {
        public void ApplyTo(StartObj2Plunger b) => b.Sound = Sound;
    }

    public void StartContraption() => Invoke(nameof(HammerMove), 1f);

    public void HammerMove()
    {
        GetComponent<Rigidbody>()?.AddRelativeForce(Shove, ForceMode.Impulse);
        SoundManager.Find(world)?.PlaySE(Sound);
    }
}

/// <summary>On the ball: it rolls freely over the floor and past the mallet, and stops dead against anything else.</summary>
public sealed class StartObj2RollingBall : Behaviour
{
    public static readonly string[] PassesBy = ["Hammer", SceneNames.Background, SceneNames.Floor];

    public Rigidbody? Body;

    public override void Start() => Body = GetComponent<Rigidbody>();

    public override void OnCollisionEnter(Collision collision)
    {
        if (PassesBy.Contains(collision.gameObject.name)) return;
        Body?.SetMassZero();
        Body?.Stop();
    }
}

/// <summary>On each rung of the laid ladder: a click as the ball comes over it.</summary>
public sealed class LadderRung : Behaviour
{
    public AudioClip? Sound;

    public override void OnCollisionEnter(Collision collision) => SoundManager.Find(world)?.PlaySE(Sound);
}
