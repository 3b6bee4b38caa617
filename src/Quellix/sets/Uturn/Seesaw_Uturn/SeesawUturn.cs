using Quellix.Engine;
using Quellix.Engine.Tweening;

namespace Quellix;

/// <summary>
/// "Seesaw_Uturn", struck once: release Ball; rotate-to Seesaw x = -22 if its own object is named "Trigger_R",
/// else 22, over 3 s; tag Ball; untag; camera Ball. It plays no sound.
/// </summary>
public sealed class SeesawUturn : Contraption
{
    public const string RightTriggerName = "Trigger_R";
    public const float TiltDeg = 22f;
    public const float TiltSeconds = 3f;

    public GameObject? Seesaw;
    public GameObject? Ball;

    public sealed record Settings(GameObject Seesaw, GameObject Ball) : IBehaviourSettings<SeesawUturn>
    {
        public void ApplyTo(SeesawUturn b) => (b.Seesaw, b.Ball) = (Seesaw, Ball);
    }

    public float TiltFor() => gameObject.name == RightTriggerName ? -TiltDeg : TiltDeg;

    protected override void OnStruck(GameObject striker)
    {
        Release(Ball);
        Tween.RotateTo(Seesaw, new TweenArgs { X = TiltFor(), Local = true, Time = TiltSeconds });
        TakeOver(Ball, striker, Ball);
    }
}
