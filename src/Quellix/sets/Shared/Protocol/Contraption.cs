using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;
using ForceMode = Quellix.Engine.Physics.ForceMode;

namespace Quellix;

/// <summary>
/// The pattern most contraption behaviours share: wait for the live object, latch, act, take the chain over,
/// untag the striker, point the camera and play the sound. A member writes only its own action, in the words
/// of its table: release, freeze, hide, force, tween, after.
/// </summary>
public abstract class Contraption : Behaviour
{
    public OrbitCamera? Camera;
    public bool IsCollision;

    /// <summary>False for members that act again on every contact by a live object.</summary>
    protected virtual bool Latched => true;
    /// <summary>True for members set off by a body entering their trigger volume rather than by contact.</summary>
    protected virtual bool ByTrigger => false;

    public override void Start()
    {
        Camera = FindObject(SceneNames.OrbitCamera)?.GetComponent<OrbitCamera>();
        WaitInPlace();
    }

    /// <summary>Freezes parts that wait in place before the first frame (when the table says so).</summary>
    protected virtual void WaitInPlace() { }

    /// <summary>The member's action: its table's steps in order, from hiding stoppers to playing the sound.</summary>
    protected abstract void OnStruck(GameObject striker);

    public override void OnCollisionEnter(Collision collision)
    {
        if (!ByTrigger) TryStrike(collision.gameObject);
    }

    public override void OnTriggerEnter(TriggerContact other)
    {
        if (ByTrigger) TryStrike(other.gameObject);
    }

    /// <summary>Steps 2 of the pattern: only a live object sets it off, and a latched member only once.</summary>
    public bool TryStrike(GameObject other)
    {
        if (!other.CompareTag(Tags.Live)) return false;
        if (Latched)
        {
            if (IsCollision) return false;
            IsCollision = true;
        }
        OnStruck(other);
        return true;
    }

    // ---- the words of the tables ----

    protected static Rigidbody? Body(GameObject? go) => go?.GetComponent<Rigidbody>();

    /// <summary>Make dynamic, so gravity and contacts move it.</summary>
    protected static void Release(GameObject? go) => Body(go)?.Release();

    /// <summary>Make kinematic and still.</summary>
    protected static void Freeze(GameObject? go) => Body(go)?.Freeze();

    protected static void Stop(GameObject? go) => Body(go)?.Stop();

    protected static void MassZero(GameObject? go) => Body(go)?.SetMassZero();

    protected static void Hide(GameObject? go) => go?.SetActive(false);

    protected static void Show(GameObject? go) => go?.SetActive(true);

    protected static void RelativeForce(GameObject? go, Vector3 force, bool impulse = false)
        => Body(go)?.AddRelativeForce(force, impulse ? ForceMode.Impulse : ForceMode.Force);

    protected static void WorldForce(GameObject? go, Vector3 force, bool impulse = false)
        => Body(go)?.AddForce(force, impulse ? ForceMode.Impulse : ForceMode.Force);

    protected static void RelativeTorque(GameObject? go, Vector3 torque, bool impulse = false)
        => Body(go)?.AddRelativeTorque(torque, impulse ? ForceMode.Impulse : ForceMode.Force);

    /// <summary>
    /// Resets the body's local rotation to the identity, then gives it the impulse along its own axes. The new
    /// rotation reaches the physics only at the next step, so the impulse is turned by hand into the axes the body
    /// is given: its parent's.
    /// </summary>
    public static void SquareAndPush(GameObject body, Vector3 impulse)
    {
        body.transform.localRotation = Quaternion.Identity;
        var parent = body.transform.parent;
        var along = parent == null ? impulse : Vector3.Transform(impulse, parent.rotation);
        body.GetComponent<Rigidbody>()?.AddForce(along, Engine.Physics.ForceMode.Impulse);
    }

    protected static void Tag(GameObject? go) { if (go != null) go.tag = Tags.Live; }

    protected static void Untag(GameObject? go) { if (go != null) go.tag = Tags.Untagged; }

    protected void CameraTo(GameObject? go) { if (Camera != null) Camera.LastTarget = go; }

    protected void PlaySE(AudioClip? clip) => SoundManager.Find(world)?.PlaySE(clip);

    /// <summary>After t scaled seconds, the named method of this behaviour.</summary>
    protected void After(float seconds, string method) => Invoke(method, seconds);

    /// <summary>Steps 4 to 7 of the pattern, the usual tail of an action.</summary>
    protected void TakeOver(GameObject? movingPart, GameObject? striker, GameObject? cameraTarget, params AudioClip?[] sounds)
    {
        Tag(movingPart);
        Untag(striker);
        CameraTo(cameraTarget ?? movingPart);
        foreach (var s in sounds) PlaySE(s);
    }
}
