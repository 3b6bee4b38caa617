/*
 * Settings.ApplyTo supplies the block and clip that OnStruck needs, which then pushes the block
 * and hands the chain over from the striker.
 */
using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>"IceUturn", struck once: impulse (0.000002, 0, 0) on Ice; tag Ice; untag; camera Ice; play se.</summary>
public sealed class IceUturn : Contraption
{
    /// <summary>
    /// Tiny because IceUturnSet gives the block a designMass of 0.000002 / 4.5, for a glide of 4.5;
    /// that literal is repeated there, so change both together.
    /// </summary>
    public static readonly Vector3 Impulse = new(0.000002f, 0, 0);

    public GameObject? Ice;
    public AudioClip? Sound;

    public sealed record Settings(GameObject Ice, AudioClip? Sound) : IBehaviourSettings<IceUturn>
    {
        public void ApplyTo(IceUturn b) => (b.Ice, b.Sound) = (Ice, Sound);
    }

    protected override void OnStruck(GameObject striker)
    {
        RelativeForce(Ice, Impulse, impulse: true);
        TakeOver(Ice, striker, Ice, Sound);
    }
}
