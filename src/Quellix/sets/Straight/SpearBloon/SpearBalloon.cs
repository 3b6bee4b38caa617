using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Tweening;

namespace Quellix;

/// <summary>
/// "SpearBloon", struck once: move-to Spear x = -3.75, y = 0.91 over 1.7 s, then SpearLaunch; untag; play se;
/// camera Bloon. SpearLaunch: release Spear; impulse (0, 11, 0) on Spear; mass 0 on Spear; tag Spear; rotate-to
/// Spear z = -90 over 6 s; play se2.
/// </summary>
public sealed class SpearBalloon : Contraption
{
    public const float AimX = -3.75f, AimY = 0.91f;
    public const float AimSeconds = 1.7f;
    public static readonly Vector3 Launch = new(0, 11, 0);
    public const float NoseOverZ = -90f;
    public const float NoseOverSeconds = 6f;

    public GameObject? Spear;
    public GameObject? Balloon;
    public AudioClip? Sound;
    public AudioClip? Sound2;

    public sealed record Settings(GameObject Spear, GameObject Balloon, AudioClip? Sound, AudioClip? SecondSound) : IBehaviourSettings<SpearBalloon>
    {
        public void ApplyTo(SpearBalloon b) => (b.Spear, b.Balloon, b.Sound, b.Sound2) = (Spear, Balloon, Sound, SecondSound);
    }

    protected override void OnStruck(GameObject striker)
    {
        Tween.MoveTo(Spear, new TweenArgs
        {
            X = AimX, Y = AimY, Local = true, Time = AimSeconds,
            OnComplete = nameof(SpearLaunch), OnCompleteTarget = gameObject,
        });
        Untag(striker);
        PlaySE(Sound);
        CameraTo(Balloon);
    }

    public void SpearLaunch()
    {
        Release(Spear);
        RelativeForce(Spear, Launch, impulse: true);
        MassZero(Spear);
        Tag(Spear);
        Tween.RotateTo(Spear, new TweenArgs { Z = NoseOverZ, Local = true, Time = NoseOverSeconds });
        PlaySE(Sound2);
    }
}

/// <summary>
/// On the balloon, each time a live body goes into it: release FallCube; tag FallCube; untag; camera FallCube;
/// play se; destroy its own parent object (the balloon and its string).
/// </summary>
public sealed class TriggerBalloon : Behaviour
{
    public GameObject? FallCube;
    public AudioClip? Sound;
    public OrbitCamera? Camera;

    public sealed record Settings(GameObject FallCube, AudioClip? Sound) : IBehaviourSettings<TriggerBalloon>
    {
        public void ApplyTo(TriggerBalloon b) => (b.FallCube, b.Sound) = (FallCube, Sound);
    }

    public override void Start() => Camera = FindObject(SceneNames.OrbitCamera)?.GetComponent<OrbitCamera>();

    public override void OnTriggerEnter(TriggerContact other)
    {
        var striker = other.gameObject;
        if (!striker.CompareTag(Tags.Live)) return;
        var body = FallCube?.GetComponent<Rigidbody>();
        body?.Release();
        body?.WakeUp();
        if (FallCube != null) FallCube.tag = Tags.Live;
        striker.tag = Tags.Untagged;
        if (Camera != null) Camera.LastTarget = FallCube;
        SoundManager.Find(world)?.PlaySE(Sound);
        if (transform.parent != null) world.Destroy(transform.parent.gameObject);
    }
}
