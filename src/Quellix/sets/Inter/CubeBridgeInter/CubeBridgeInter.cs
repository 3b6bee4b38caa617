using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>"CubeBridgeInter", first pass, struck once, its cube frozen before the first frame: release Cube; tag Cube; untag; camera Cube; play se.</summary>
public sealed class CubeBridgeInterBottom : Contraption
{
    public GameObject? Cube;
    public AudioClip? Sound;

    public sealed record Settings(GameObject Cube, AudioClip? Sound) : IBehaviourSettings<CubeBridgeInterBottom>
    {
        public void ApplyTo(CubeBridgeInterBottom b) => (b.Cube, b.Sound) = (Cube, Sound);
    }

    protected override void WaitInPlace() => Freeze(Cube);

    protected override void OnStruck(GameObject striker)
    {
        Release(Cube);
        TakeOver(Cube, striker, Cube, Sound);
    }
}

/// <summary>
/// "CubeBridgeInter", second pass, struck once, its cube frozen before the first frame: release Cube; force
/// (0, 0.00019, 0) on Cube; tag Cube; untag; camera Cube; play se.
/// </summary>
public sealed class CubeBridgeInterTop : Contraption
{
    public static readonly Vector3 Lift = new(0, 0.00019f, 0);

    public GameObject? Cube;
    public AudioClip? Sound;

    public sealed record Settings(GameObject Cube, AudioClip? Sound) : IBehaviourSettings<CubeBridgeInterTop>
    {
        public void ApplyTo(CubeBridgeInterTop b) => (b.Cube, b.Sound) = (Cube, Sound);
    }

    protected override void WaitInPlace() => Freeze(Cube);

    protected override void OnStruck(GameObject striker)
    {
        Release(Cube);
        RelativeForce(Cube, Lift);
        TakeOver(Cube, striker, Cube, Sound);
    }
}
