using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>
/// "ShipStraight", struck once (Ships frozen before the first frame): play se; release Ships; impulse
/// (0, -0.000001, 0) on Ships; tag Ships; untag; camera Ships.
/// </summary>
public sealed class ShipStraight : Contraption
{
    public static readonly Vector3 Impulse = new(0, -0.000001f, 0);

    public GameObject? Ships;
    public AudioClip? Sound;

    public sealed record Settings(GameObject Ships, AudioClip? Sound) : IBehaviourSettings<ShipStraight>
    {
        public void ApplyTo(ShipStraight b) => (b.Ships, b.Sound) = (Ships, Sound);
    }

    protected override void WaitInPlace() => Freeze(Ships);

    protected override void OnStruck(GameObject striker)
    {
        PlaySE(Sound);
        Release(Ships);
        RelativeForce(Ships, Impulse, impulse: true);
        TakeOver(Ships, striker, Ships);
    }
}
