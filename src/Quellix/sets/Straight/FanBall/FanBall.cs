using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>
/// "FanBall", struck each time: play se; tag ball; untag; camera ball; set isRotation; after 0.4 s, BallStart:
/// play se2, torque (150, 0, 0) and force (0, 0, 1000) on ball. Every frame while isRotation the fan turns to
/// Euler (0, speed, 0) and speed grows by 50, so it spins faster at higher frame rates.
/// </summary>
public sealed class FanBall : Contraption
{
    public const float BallStartDelay = 0.4f;
    public const float SpeedStepPerFrame = 50f;
    public static readonly Vector3 BallTorque = new(150, 0, 0);
    public static readonly Vector3 BallForce = new(0, 0, 1000);

    public GameObject? ball;
    public GameObject? fan;
    public bool isRotation;
    public float speed;
    public AudioClip? se;
    public AudioClip? se2;

    public sealed record Settings(GameObject Ball, GameObject Fan, AudioClip? Sound, AudioClip? StartSound) : IBehaviourSettings<FanBall>
    {
        public void ApplyTo(FanBall b) => (b.ball, b.fan, b.se, b.se2) = (Ball, Fan, Sound, StartSound);
    }

    protected override bool Latched => false;

    protected override void OnStruck(GameObject striker)
    {
        PlaySE(se);
        Tag(ball);
        Untag(striker);
        CameraTo(ball);
        isRotation = true;
        After(BallStartDelay, nameof(BallStart));
    }

    public void BallStart()
    {
        PlaySE(se2);
        RelativeTorque(ball, BallTorque);
        RelativeForce(ball, BallForce);
    }

    public override void Update()
    {
        if (!isRotation || fan == null) return;
        fan.transform.localRotation = MathUtil.Euler(0, speed, 0);
        speed += SpeedStepPerFrame;
    }
}

/// <summary>On the fan's ball: the first contact with anything but the floor stops it dead and the fan with it.</summary>
public sealed class FanBallBall : Behaviour
{
    /// <summary>The scene object that carries the <see cref="FanBall"/>.</summary>
    public GameObject? trigger;

    public override void OnCollisionEnter(Collision collision)
    {
        if (collision.gameObject.name == SceneNames.Floor) return;
        var rb = GetComponent<Rigidbody>();
        rb?.SetMassZero();
        rb?.Freeze();
        var fan = trigger?.GetComponent<FanBall>();
        if (fan != null) fan.isRotation = false;
    }
}
