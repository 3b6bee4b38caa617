using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Tweening;

namespace Quellix;

/// <summary>"FunnelInter", first pass, struck once: tag Cylinder; release Cylinder; untag; camera Cylinder; play se.</summary>
public sealed class FunnelInterBottom : Contraption
{
    public GameObject? Cylinder;
    public AudioClip? Sound;

    public sealed record Settings(GameObject Cylinder, AudioClip? Sound) : IBehaviourSettings<FunnelInterBottom>
    {
        public void ApplyTo(FunnelInterBottom b) => (b.Cylinder, b.Sound) = (Cylinder, Sound);
    }

    protected override void OnStruck(GameObject striker)
    {
        Tag(Cylinder);
        Release(Cylinder);
        Untag(striker);
        CameraTo(Cylinder);
        PlaySE(Sound);
    }
}

/// <summary>"FunnelInter", second pass, struck once: tag Funnel; rotate-to Funnel world z = -10 over 3 s; untag; camera Funnel; play se.</summary>
public sealed class FunnelInterTop : Contraption
{
    public const float TiltZ = -10f;
    public const float TiltSeconds = 3f;

    public GameObject? Funnel;
    public AudioClip? Sound;

    public sealed record Settings(GameObject Funnel, AudioClip? Sound) : IBehaviourSettings<FunnelInterTop>
    {
        public void ApplyTo(FunnelInterTop b) => (b.Funnel, b.Sound) = (Funnel, Sound);
    }

    protected override void OnStruck(GameObject striker)
    {
        Tag(Funnel);
        Tween.RotateTo(Funnel, new TweenArgs { Z = TiltZ, Time = TiltSeconds });
        Untag(striker);
        CameraTo(Funnel);
        PlaySE(Sound);
    }
}
