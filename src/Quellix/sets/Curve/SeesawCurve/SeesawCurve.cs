using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Tweening;

namespace Quellix;

/// <summary>"SeesawCurve", struck once: release Ball; force (0.00005, 0, 0) on Ball; tag Ball; untag; camera Ball; play se.</summary>
public sealed class SeesawCurve : BallContraption
{
    public static readonly Vector3 Push = new(0.00005f, 0, 0);

    protected override void OnStruck(GameObject striker)
    {
        Release(Ball);
        RelativeForce(Ball, Push);
        TakeOver(Ball, striker, Ball, Sound);
    }
}

/// <summary>
/// "SeesawCurve", the cube at the low end, struck, each time: with r = its own object is named "TriggerCube_R":
/// force (0, 100, 30 if r, else -30) on its own body; rotate-to Seesaw x = -22.31 if r, else 22.31, over 2 s,
/// ease-out-expo. No tag, camera or sound.
/// </summary>
public sealed class SeesawCurveCube : Contraption
{
    public const string RightCubeName = "TriggerCube_R";
    public const float Kick = 100f, KickAside = 30f;
    public const float TiltDeg = 22.31f, TiltSeconds = 2f;

    public GameObject? Seesaw;

    public sealed record Settings(GameObject Seesaw) : IBehaviourSettings<SeesawCurveCube>
    {
        public void ApplyTo(SeesawCurveCube b) => b.Seesaw = Seesaw;
    }

    protected override bool Latched => false;

    private bool IsRight => gameObject.name == RightCubeName;

    /// <summary>The force on the cube and the seesaw's tilt, read from the cube's own name.</summary>
    public Vector3 KickFor() => new(0, Kick, IsRight ? KickAside : -KickAside);

    public float TiltFor() => IsRight ? -TiltDeg : TiltDeg;

    protected override void OnStruck(GameObject striker)
    {
        RelativeForce(gameObject, KickFor());
        Tween.RotateTo(Seesaw, new TweenArgs { X = TiltFor(), Local = true, Time = TiltSeconds, Ease = Ease.EaseOutExpo });
    }
}
