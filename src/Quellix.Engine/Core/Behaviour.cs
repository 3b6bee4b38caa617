using System.Collections;
using System.Numerics;

namespace Quellix.Engine;

/// <summary>
/// A component with hooks the world calls: when created, once before the first frame, every frame,
/// after every frame, on contact and trigger events, on pause and resume, on destroy.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    internal bool awoken;
    internal bool started;
    internal bool startQueued;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (awoken && gameObject.activeInHierarchy) world.OnBehaviourEnabledChanged(this, value);
        }
    }

    public bool isActiveAndEnabled => _enabled && gameObject.activeInHierarchy && !gameObject.isDestroyed;

    /// <summary>When created (or when its object is first activated).</summary>
    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void OnDisable() { }
    /// <summary>Once, before the first frame in which the behaviour is enabled.</summary>
    public virtual void Start() { }
    /// <summary>Every frame.</summary>
    public virtual void Update() { }
    /// <summary>Updated also in held frames (<see cref="World.StepHeld"/>): the controls that end the hold.</summary>
    public virtual bool RunsWhileHeld => false;
    /// <summary>After every frame's updates.</summary>
    public virtual void LateUpdate() { }
    public virtual void OnDestroy() { }
    public virtual void OnApplicationPause(bool paused) { }
    /// <summary>A body of this object began touching another body (once per body pair).</summary>
    public virtual void OnCollisionEnter(Collision collision) { }
    public virtual void OnCollisionExit(Collision collision) { }
    /// <summary>A body entered a trigger volume of this object, or this object's body entered another's trigger.</summary>
    public virtual void OnTriggerEnter(TriggerContact other) { }
    public virtual void OnTriggerExit(TriggerContact other) { }

    // Delayed calls of the behaviour's own methods, after scaled seconds.
    public void Invoke(string methodName, float delaySeconds) => world.Invokes.Schedule(this, methodName, delaySeconds, -1f);
    public void InvokeRepeating(string methodName, float delaySeconds, float repeatSeconds) => world.Invokes.Schedule(this, methodName, delaySeconds, repeatSeconds);
    public void CancelInvoke() => world.Invokes.Cancel(this, null);
    public void CancelInvoke(string methodName) => world.Invokes.Cancel(this, methodName);
    public bool IsInvoking(string methodName) => world.Invokes.IsPending(this, methodName);

    // Routines.
    public Coroutine StartCoroutine(IEnumerator routine) => world.Routines.Start(this, routine);
    public void StopCoroutine(Coroutine? routine) { if (routine != null) world.Routines.Stop(routine); }
    public void StopAllCoroutines() => world.Routines.StopAll(this);

    // Shorthands for the world's services that behaviours use all the time.
    protected FrameTime Time => world.time;
    protected GameObject? FindObject(string objectName) => world.Find(objectName);
    protected void Destroy(GameObject? go, float delaySeconds = 0f) { if (go != null) world.Destroy(go, delaySeconds); }
    protected GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
        => world.Instantiate(template, position, rotation, parent);
}
