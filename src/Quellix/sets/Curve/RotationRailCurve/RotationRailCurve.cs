using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Tweening;

namespace Quellix;

/// <summary>
/// "RotationRailCurve", struck once: release Ball; impulse (3, 0, 0) on Ball; tag Ball; untag; camera Ball; play se.
/// </summary>
public sealed class RotationRailCurve : BallContraption
{
    public static readonly Vector3 Impulse = new(3f, 0, 0);

    protected override void OnStruck(GameObject striker)
    {
        Release(Ball);
        RelativeForce(Ball, Impulse, impulse: true);
        TakeOver(Ball, striker, Ball, Sound);
    }
}

/// <summary>
/// On the turning rail, the first contact of any body, tagged or not: mass 0 on Ball; rotate-add Rail y = 270 if the
/// striking body is named "Ball_L", else -270, over 3 s, linear; rotate-add Rail2 z = -13.7 over 3 s, linear.
/// </summary>
public sealed class RotationRailCurve2 : Behaviour
{
    public const string LeftBallName = "Ball_L";
    public const float TurnDeg = 270f, TiltDeg = -13.7f, Seconds = 3f;

    public GameObject? Ball;
    public GameObject? Rail;
    public GameObject? Rail2;
    public bool Flag;

    public sealed record Settings(GameObject Ball, GameObject Rail, GameObject Rail2) : IBehaviourSettings<RotationRailCurve2>
    {
        public void ApplyTo(RotationRailCurve2 b) => (b.Ball, b.Rail, b.Rail2) = (Ball, Rail, Rail2);
    }

    public static float TurnFor(GameObject striker) => striker.name == LeftBallName ? TurnDeg : -TurnDeg;

    public override void OnCollisionEnter(Collision collision)
    {
        if (Flag) return;
        Flag = true;
        Ball?.GetComponent<Rigidbody>()?.SetMassZero();
        Tween.RotateAdd(Rail, new TweenArgs { Y = TurnFor(collision.gameObject), Time = Seconds, Ease = Ease.Linear });
        Tween.RotateAdd(Rail2, new TweenArgs { Z = TiltDeg, Time = Seconds, Ease = Ease.Linear });
    }
}
