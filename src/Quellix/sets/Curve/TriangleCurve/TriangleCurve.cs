using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>
/// "TriangleCurve", struck once: tag Triangle; release Triangle; torque (0.1 if Triangle is named "TriangleL",
/// else -0.1, 0, 0) on Triangle; untag; play se; camera Triangle.
/// </summary>
public sealed class TriangleCurve : Contraption
{
    public const string LeftTriangleName = "TriangleL";
    public const float TipTorque = 0.1f;

    public GameObject? Triangle;
    public AudioClip? Sound;

    public sealed record Settings(GameObject Triangle, AudioClip? Sound) : IBehaviourSettings<TriangleCurve>
    {
        public void ApplyTo(TriangleCurve b) => (b.Triangle, b.Sound) = (Triangle, Sound);
    }

    public Vector3 Torque => new(Triangle?.name == LeftTriangleName ? TipTorque : -TipTorque, 0, 0);

    protected override void OnStruck(GameObject striker)
    {
        Tag(Triangle);
        Release(Triangle);
        RelativeTorque(Triangle, Torque);
        Untag(striker);
        PlaySE(Sound);
        CameraTo(Triangle);
    }
}
