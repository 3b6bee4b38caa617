using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Tweening;

namespace Quellix;

/// <summary>
/// "PoleRotationCurve", struck once: rotate-add Point y = 270 if its own object is named "Trigger_R", else
/// -270, over 1.6 s, linear, then oncompletecomp: release Ball; tag Ball; untag; play se; play se2; camera Ball.
/// </summary>
public sealed class PoleRotationCurve : Contraption
{
    public const string RightTriggerName = "Trigger_R";
    public const float TurnDeg = 270f, TurnSeconds = 1.6f;

    public GameObject? Point;
    public GameObject? Ball;
    public AudioClip? Sound;
    public AudioClip? Sound2;

    /// <summary>The striker, untagged once the turn is over.</summary>
    private GameObject? _striker;

    public sealed record Settings(GameObject Point, GameObject Ball, AudioClip? Sound, AudioClip? Sound2) : IBehaviourSettings<PoleRotationCurve>
    {
        public void ApplyTo(PoleRotationCurve b) => (b.Point, b.Ball, b.Sound, b.Sound2) = (Point, Ball, Sound, Sound2);
    }

    public float Turn => gameObject.name == RightTriggerName ? TurnDeg : -TurnDeg;

    protected override void OnStruck(GameObject striker)
    {
        _striker = striker;
        Tween.RotateAdd(Point, new TweenArgs
        {
            Y = Turn, Time = TurnSeconds, Ease = Ease.Linear, OnComplete = nameof(TurnCompleted), OnCompleteTarget = gameObject,
        });
    }

    public void TurnCompleted()
    {
        Release(Ball);
        Tag(Ball);
        Untag(_striker);
        PlaySE(Sound);
        PlaySE(Sound2);
        CameraTo(Ball);
    }
}
