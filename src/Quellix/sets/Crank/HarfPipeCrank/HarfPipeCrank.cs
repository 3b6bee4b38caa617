using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>
/// "HarfPipeCrank", struck once: release Ball; if Floor is named "Floor1", set its local rotation to Euler
/// (0, 30, -10); if named "Floor2", to Euler (10, 60, 0); impulse (-0.5, 0, -0.5) on Ball; tag Ball; untag;
/// camera Ball; play se.
/// </summary>
public sealed class HarfPipeCrank : Contraption
{
    public const string Floor1Name = "Floor1", Floor2Name = "Floor2";
    public static readonly Vector3 Floor1Tilt = new(0, 30, -10), Floor2Tilt = new(10, 60, 0);
    public static readonly Vector3 Push = new(-0.5f, 0, -0.5f);

    public GameObject? Floor;
    public GameObject? Ball;
    public AudioClip? Sound;

    public sealed record Settings(GameObject Floor, GameObject Ball, AudioClip? Sound) : IBehaviourSettings<HarfPipeCrank>
    {
        public void ApplyTo(HarfPipeCrank b) => (b.Floor, b.Ball, b.Sound) = (Floor, Ball, Sound);
    }

    protected override void OnStruck(GameObject striker)
    {
        Release(Ball);
        if (Floor != null)
        {
            if (Floor.name == Floor1Name) Floor.transform.localRotation = MathUtil.Euler(Floor1Tilt);
            else if (Floor.name == Floor2Name) Floor.transform.localRotation = MathUtil.Euler(Floor2Tilt);
        }
        RelativeForce(Ball, Push, impulse: true);
        TakeOver(Ball, striker, Ball, Sound);
    }
}
