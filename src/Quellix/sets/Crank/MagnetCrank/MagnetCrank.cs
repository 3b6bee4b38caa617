using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Tweening;

namespace Quellix;

/// <summary>
/// "MagnetCrank", struck once: freeze Magnet; tag Magnet; move-to Magnet z = -1.56 if Magnet is named "MagnetL",
/// else 1.56, over 0.25 s, linear, then <see cref="CompleteHandler"/>; untag; camera Magnet; play se.
/// </summary>
public sealed class MagnetCrank : Contraption
{
    public const string LeftMagnetName = "MagnetL", RightMagnetName = "MagnetR";
    public const float ShiftZ = 1.56f, ShiftSeconds = 0.25f;
    public static readonly Vector3 Lift = new(0, 0.00014f, 0);

    public GameObject? Magnet;
    public AudioClip? Sound;
    /// <summary>The magnet has been let go.</summary>
    public bool IsCollision2;

    public sealed record Settings(GameObject Magnet, AudioClip? Sound) : IBehaviourSettings<MagnetCrank>
    {
        public void ApplyTo(MagnetCrank b) => (b.Magnet, b.Sound) = (Magnet, Sound);
    }

    public float TargetZ => Magnet?.name == LeftMagnetName ? -ShiftZ : ShiftZ;

    protected override void OnStruck(GameObject striker)
    {
        Freeze(Magnet);
        Tag(Magnet);
        Tween.MoveTo(Magnet, new TweenArgs
        {
            Z = TargetZ, Local = true, Time = ShiftSeconds, Ease = Ease.Linear, OnComplete = nameof(CompleteHandler), OnCompleteTarget = gameObject,
        });
        Untag(striker);
        CameraTo(Magnet);
        PlaySE(Sound);
    }

    /// <summary>Once: release Magnet; force (0, 0.00014, 0) on Magnet.</summary>
    public void CompleteHandler()
    {
        if (IsCollision2) return;
        IsCollision2 = true;
        Release(Magnet);
        RelativeForce(Magnet, Lift);
    }
}

/// <summary>
/// On the plate. The first touch of a magnet ("MagnetL" or "MagnetR"): the magnet sticks to it (becomes its
/// child, frozen, its collider off) and the plate takes the chain. Any other touch, later magnet touches
/// included, freezes the plate where it is.
/// </summary>
public sealed class MagnetCrankPlate : Behaviour
{
    public bool IsCollision;
    public AudioClip? Sound;
    public OrbitCamera? Camera;

    public sealed record Settings(AudioClip? Sound) : IBehaviourSettings<MagnetCrankPlate>
    {
        public void ApplyTo(MagnetCrankPlate b) => b.Sound = Sound;
    }

    public override void Start() => Camera = FindObject(SceneNames.OrbitCamera)?.GetComponent<OrbitCamera>();

    public override void OnCollisionEnter(Collision collision)
    {
        var other = collision.gameObject;
        if (!IsCollision && other.name is MagnetCrank.LeftMagnetName or MagnetCrank.RightMagnetName)
        {
            IsCollision = true;
            other.transform.SetParent(transform, worldPositionStays: true);
            other.GetComponent<Rigidbody>()?.Freeze();
            var magnetCollider = other.GetComponent<Collider>();
            if (magnetCollider != null) magnetCollider.enabled = false;
            gameObject.tag = Tags.Live;
            other.tag = Tags.Untagged;
            if (Camera != null) Camera.LastTarget = gameObject;
            SoundManager.Find(world)?.PlaySE(Sound);
            return;
        }
        GetComponent<Rigidbody>()?.Freeze();
    }
}
