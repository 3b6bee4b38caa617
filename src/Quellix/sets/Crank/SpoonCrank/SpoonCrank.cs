using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Tweening;

namespace Quellix;

/// <summary>
/// "SpoonCrank", struck once: tag Spoon; release Spoon; release Cup; rotate-to Table (2 if its own object is
/// named "Trigger_L", else -2; 0; -0.25) over 0.3 s, ease-out-expo; untag; camera Spoon; play se.
/// </summary>
public sealed class SpoonCrank : Contraption
{
    public const string LeftTriggerName = "Trigger_L";
    public const float SideTiltDeg = 2f, ForwardTiltDeg = -0.25f, TiltSeconds = 0.3f;

    public GameObject? Spoon;
    public GameObject? Cup;
    public GameObject? Table;
    public AudioClip? Sound;

    public sealed record Settings(GameObject Spoon, GameObject Cup, GameObject Table, AudioClip? Sound) : IBehaviourSettings<SpoonCrank>
    {
        public void ApplyTo(SpoonCrank b) => (b.Spoon, b.Cup, b.Table, b.Sound) = (Spoon, Cup, Table, Sound);
    }

    public Vector3 TableTilt => new(gameObject.name == LeftTriggerName ? SideTiltDeg : -SideTiltDeg, 0, ForwardTiltDeg);

    protected override void OnStruck(GameObject striker)
    {
        Tag(Spoon);
        Release(Spoon);
        Release(Cup);
        var tilt = TableTilt;
        Tween.RotateTo(Table, new TweenArgs { X = tilt.X, Y = tilt.Y, Z = tilt.Z, Local = true, Time = TiltSeconds, Ease = Ease.EaseOutExpo });
        Untag(striker);
        CameraTo(Spoon);
        PlaySE(Sound);
    }
}
