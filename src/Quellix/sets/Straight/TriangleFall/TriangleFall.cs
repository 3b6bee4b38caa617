/*
 * When struck, lets the block go and starts the hinge turning in the same call, so the block is
 * already loose while the board swings down under it.
 */
using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Tweening;

namespace Quellix;

/// <summary>
/// "TriangleFall", struck once: release Triangle; tag Triangle; rotate-to Point z = -19.45 over 1 s; untag;
/// destroy Stopper; camera Triangle; play se.
/// </summary>
public sealed class TriangleFall : Contraption
{
    /// <summary>
    /// TriangleFallSet derives the hinge height from this angle, 0.1 + 6.5 * sin(19.45°) ≈ 2.26, so
    /// changing it also moves the whole board up or down.
    /// </summary>
    public const float TiltZ = -19.45f;
    public const float TiltSeconds = 1f;

    public GameObject? Triangle;
    public GameObject? Point;
    public GameObject? Stopper;
    public AudioClip? Sound;

    public sealed record Settings(GameObject Triangle, GameObject Point, GameObject Stopper, AudioClip? Sound) : IBehaviourSettings<TriangleFall>
    {
        public void ApplyTo(TriangleFall b) => (b.Triangle, b.Point, b.Stopper, b.Sound) = (Triangle, Point, Stopper, Sound);
    }

    protected override void OnStruck(GameObject striker)
    {
        Release(Triangle);
        Tag(Triangle);
        // The angle is local, so the tilt follows the set whichever way its parent is turned.
        Tween.RotateTo(Point, new TweenArgs { Z = TiltZ, Local = true, Time = TiltSeconds });
        Untag(striker);
        if (Stopper != null) world.Destroy(Stopper);
        CameraTo(Triangle);
        PlaySE(Sound);
    }
}
