/*
 * Passes the chain from the striker to the set square, through references that TriangleCrankSet
 * supplies as Settings.
 */
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>"TriangleCrank", struck once: release Triangle; tag Triangle; untag; play se; camera Triangle.</summary>
public sealed class TriangleCrank : Contraption
{
    public GameObject? Triangle;
    public AudioClip? Sound;

    public sealed record Settings(GameObject Triangle, AudioClip? Sound) : IBehaviourSettings<TriangleCrank>
    {
        public void ApplyTo(TriangleCrank b) => (b.Triangle, b.Sound) = (Triangle, Sound);
    }

    protected override void OnStruck(GameObject striker)
    {
        Release(Triangle);
        // SetSquareGrip never grips unless it has first seen the live tag on this object and later
        // finds it gone.
        Tag(Triangle);
        Untag(striker);
        PlaySE(Sound);
        CameraTo(Triangle);
    }
}
