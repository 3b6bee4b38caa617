/*
 * Keeps scene objects and the physics space in step, in both directions. Components only queue
 * themselves through Register; BuildPending makes their bodies and shapes at the start of the
 * physics phase and before a raycast. Each phase then copies scripted moves in, steps, copies
 * simulated poses out and dispatches events last, so hooks see the new poses. The syncedVersion of
 * a rigid body or static collider holds the transform version last matched, which tells a scripted
 * move from a pose written here.
 */
using System.Numerics;
using Quellix.Engine.Physics;

namespace Quellix.Engine;

/// <summary>
/// Binds rigid bodies and colliders of scene objects to the world's physics space: builds bodies for new
/// components, follows scripted moves (kinematic bodies through their velocity, so they push), steps with the
/// scaled frame time, writes poses back and hands contact and trigger events to the objects' behaviours.
/// </summary>
public sealed class PhysicsSystem : IWorldSystem, IDisposable
{
    private readonly World _world;
    private readonly List<Rigidbody> _pendingBodies = new();
    private readonly List<Collider> _pendingColliders = new();
    private readonly List<Rigidbody> _bodies = new();
    /// <summary>
    /// Colliders that own a static body, because no rigid body was found at or above them when they
    /// were attached.
    /// </summary>
    private readonly List<Collider> _statics = new();
    /// <summary>
    /// Set at the start of the physics phase, before SyncIn needs it to turn kinematic moves into
    /// velocities.
    /// </summary>
    private float _frameDt;

    public PhysicsSystem(World world)
    {
        _world = world;
        Space = new PhysicsSpace();
    }

    public PhysicsSpace Space { get; }

    /// <summary>Events handed to behaviours so far (tests and reports read it).</summary>
    public long DispatchedEvents { get; private set; }

    /// <summary>
    /// Rigidbody calls this from setters as well as on attachment, so a body already built or
    /// queued is skipped.
    /// </summary>
    internal void Register(Rigidbody rb)
    {
        if (rb.body == null && !_pendingBodies.Contains(rb)) _pendingBodies.Add(rb);
    }

    internal void Register(Collider c)
    {
        if (c.handle == null && !_pendingColliders.Contains(c)) _pendingColliders.Add(c);
    }

    internal void Unregister(Rigidbody rb)
    {
        _pendingBodies.Remove(rb);
        _bodies.Remove(rb);
        if (rb.body != null && !rb.body.IsRemoved)
        {
            // Colliders of a removed body become static scenery of their own unless they go too.
            var orphans = rb.body.Colliders.Select(h => h.Owner).OfType<GameObject>()
                .SelectMany(go => go.GetComponents<Collider>()).Where(c => !c.gameObject.destroyQueued && !c.gameObject.isDestroyed).ToList();
            // The orphans are listed before this call, while the body still knows its colliders;
            // clearing each handle afterwards lets Register queue them again.
            rb.body.Remove();
            foreach (var c in orphans) { c.handle = null; Register(c); }
        }
        rb.body = null;
    }

    /// <summary>
    /// Also used by EnsureBody to reset a collider before it changes body. The IsRemoved checks
    /// cover a body that left the space before its collider did.
    /// </summary>
    internal void Unregister(Collider c)
    {
        _pendingColliders.Remove(c);
        _statics.Remove(c);
        if (c.handle != null && !c.handle.Body.IsRemoved) c.handle.Remove();
        if (c.staticBody != null && !c.staticBody.IsRemoved) c.staticBody.Remove();
        c.handle = null;
        c.staticBody = null;
    }

    /// <summary>
    /// Requires a built body; the isKinematic setter returns early while there is none.
    /// </summary>
    internal void Release(Rigidbody rb)
    {
        var b = rb.body!;
        b.Release();
        b.WakeUp();
    }

    internal void OnActivationChanged(GameObject go)
    {
        var rb = go.GetComponent<Rigidbody>();
        if (rb?.body != null) rb.body.Enabled = go.activeInHierarchy;
    }

    public void OnPhase(World world, FramePhase phase)
    {
        if (phase != FramePhase.Physics) return;
        _frameDt = world.time.deltaTime;
        BuildPending();
        SyncIn();
        // At a frame time of zero nothing is simulated, yet pending components are still built and
        // the dispatch still runs.
        if (_frameDt > 0) Space.Step(_frameDt);
        SyncOut();
        Space.DispatchEvents(Dispatch);
    }

    /// <summary>Creates bodies for components added since the last step.</summary>
    public void BuildPending()
    {
        if (_pendingBodies.Count > 0)
        {
            // Building can reach Unregister, which edits the pending lists, so the loops walk a
            // copy of a list already cleared.
            var bodies = _pendingBodies.ToArray();
            _pendingBodies.Clear();
            foreach (var rb in bodies) EnsureBody(rb);
        }
        if (_pendingColliders.Count > 0)
        {
            var colliders = _pendingColliders.ToArray();
            _pendingColliders.Clear();
            foreach (var c in colliders) Attach(c);
        }
    }

    /// <summary>
    /// Returns the existing body or builds one together with the colliders of its subtree; null
    /// means the object is destroyed or about to be. ApplyTo stores the new body in rb.body, so the
    /// nested calls made through Attach return at the first line instead of building a second one.
    /// </summary>
    private PhysicsBody? EnsureBody(Rigidbody rb)
    {
        if (rb.body != null) return rb.body;
        var go = rb.gameObject;
        if (go.isDestroyed || go.destroyQueued) return null;
        var t = go.transform;
        var b = Space.CreateBody(rb.wantsKinematic ? MotionType.Kinematic : MotionType.Dynamic, t.position, t.rotation, go);
        rb.ApplyTo(b);
        b.Enabled = go.activeInHierarchy;
        // The body was just created at this pose, so the next SyncIn must not take it for a
        // scripted move.
        rb.syncedVersion = t.version;
        _bodies.Add(rb);
        // Colliders already in the subtree move onto this body.
        foreach (var c in go.GetComponentsInChildren<Collider>(includeInactive: true))
            if (c.attachedRigidbody == rb)
            {
                // A collider that was static scenery until now drops its own body first; otherwise
                // Attach would return early and leave it there.
                if (c.handle != null) Unregister(c);
                Attach(c);
            }
        return b;
    }

    private void Attach(Collider c)
    {
        if (c.handle != null) return;
        var go = c.gameObject;
        if (go.isDestroyed || go.destroyQueued) return;
        var t = go.transform;
        var shape = c.MakeShape(t.lossyScale);
        var rb = c.attachedRigidbody;
        if (rb != null && rb.gameObject.isDestroyed) return;
        if (rb != null)
        {
            var body = EnsureBody(rb);
            // EnsureBody may have attached this very collider while walking the subtree; going on
            // would add its shape twice.
            if (body == null || c.handle != null) return;
            var bt = rb.transform;
            var inv = Quaternion.Inverse(bt.rotation);
            var worldCenter = t.TransformPoint(c.center);
            // World offset turned into the body's axes. With the body at (1,0,0) turned 90 degrees
            // about y and the centre at (3,0,0), the offset (2,0,0) becomes (0,0,2).
            var localPos = Vector3.Transform(worldCenter - bt.position, inv);
            var localRot = Quaternion.Normalize(inv * t.rotation);
            c.handle = body.AddCollider(shape, localPos, localRot, c.material, c.isTrigger, go.layer, go);
        }
        else
        {
            var body = Space.CreateBody(MotionType.Static, t.position, t.rotation, go);
            c.staticBody = body;
            // The static body already has the object's position and rotation, so only scale is
            // left to apply: centre (0,1,0) at scale (1,3,1) gives (0,3,0).
            c.handle = body.AddCollider(shape, c.center * t.lossyScale, Quaternion.Identity, c.material, c.isTrigger, go.layer, go);
            c.syncedVersion = t.version;
            _statics.Add(c);
        }
        // Enabled or active state may have changed while there was no handle to receive it.
        c.handle.Enabled = c.enabled && go.activeInHierarchy;
    }

    private void SyncIn()
    {
        foreach (var rb in _bodies)
        {
            var b = rb.body;
            if (b == null || !b.Enabled) continue;
            var t = rb.transform;
            bool moved = t.version != rb.syncedVersion;
            if (b.MotionType == MotionType.Kinematic)
            {
                if (moved && _frameDt > 0) b.MoveKinematic(t.position, t.rotation, _frameDt);
                else if (b.Velocity != Vector3.Zero || b.AngularVelocity != Vector3.Zero) b.Stop();
            }
            else if (moved)
            {
                // A dynamic body is placed directly rather than pushed there, and woken because
                // SyncOut skips sleeping bodies and a moved one may have lost its support.
                b.Position = t.position;
                b.Rotation = t.rotation;
                b.WakeUp();
            }
        }
        foreach (var c in _statics)
        {
            var t = c.transform;
            if (t.version == c.syncedVersion || c.staticBody == null) continue;
            c.staticBody.Position = t.position;
            c.staticBody.Rotation = t.rotation;
            // SyncOut covers rigid bodies only, so statics record their version here.
            c.syncedVersion = t.version;
        }
    }

    private void SyncOut()
    {
        foreach (var rb in _bodies)
        {
            var b = rb.body;
            if (b == null) continue;
            var t = rb.transform;
            if (b.MotionType == MotionType.Dynamic && b.Enabled && !b.IsSleeping)
                t.SetPositionAndRotation(b.Position, b.Rotation);
            // Recorded after the pose is written, so that the write itself does not look like a
            // scripted move in the next SyncIn.
            rb.syncedVersion = t.version;
        }
    }

    private void Dispatch(PhysicsEvent e)
    {
        // A hook run for an earlier event may have destroyed the owner, so this is checked per
        // event.
        if (e.OwnerA is not GameObject a || a.isDestroyed) return;
        var colliderObjA = e.ColliderA?.Owner as GameObject;
        var b = e.OwnerB as GameObject;
        var colliderObjB = e.ColliderB?.Owner as GameObject;
        switch (e.Kind)
        {
            case PhysicsEventKind.ContactBegin:
            case PhysicsEventKind.ContactEnd:
                if (b == null || b.isDestroyed) return;
                bool begin = e.Kind == PhysicsEventKind.ContactBegin;
                var toA = new Collision(b, e.RelativeVelocity, e.Point, e.Normal, ColliderOf(colliderObjB));
                // Velocity and normal are negated so that each side gets the contact from its own
                // point of view.
                var toB = new Collision(a, -e.RelativeVelocity, e.Point, -e.Normal, ColliderOf(colliderObjA));
                Send(a, colliderObjA, x => { if (begin) x.OnCollisionEnter(toA); else x.OnCollisionExit(toA); }, begin ? "OnCollisionEnter" : "OnCollisionExit");
                Send(b, colliderObjB, x => { if (begin) x.OnCollisionEnter(toB); else x.OnCollisionExit(toB); }, begin ? "OnCollisionEnter" : "OnCollisionExit");
                break;
            case PhysicsEventKind.TriggerEnter:
            case PhysicsEventKind.TriggerLeave:
                if (b == null || b.isDestroyed) return;
                bool enter = e.Kind == PhysicsEventKind.TriggerEnter;
                var otherForTrigger = new TriggerContact(b, ColliderOf(colliderObjB));
                // The other side is told the object holding the trigger collider, which may be a
                // child of the body's object; the trigger's side is told the other body's object.
                var triggerForOther = new TriggerContact(colliderObjA ?? a, ColliderOf(colliderObjA));
                Send(a, colliderObjA, x => { if (enter) x.OnTriggerEnter(otherForTrigger); else x.OnTriggerExit(otherForTrigger); }, enter ? "OnTriggerEnter" : "OnTriggerExit");
                Send(b, colliderObjB, x => { if (enter) x.OnTriggerEnter(triggerForOther); else x.OnTriggerExit(triggerForOther); }, enter ? "OnTriggerEnter" : "OnTriggerExit");
                break;
            case PhysicsEventKind.FellOutOfWorld:
                a.SetActive(false);
                break;
        }
        // Counts events, not hook calls: one contact adds one though both sides are told, and
        // events dropped by the returns above add nothing.
        DispatchedEvents++;
    }

    private static Collider? ColliderOf(GameObject? go) => go?.GetComponent<Collider>();

    /// <summary>The hook goes to the behaviours of the body's object and, when different, of the collider's object.</summary>
    private void Send(GameObject bodyObject, GameObject? colliderObject, Action<Behaviour> hook, string what)
    {
        Deliver(bodyObject, hook, what);
        if (colliderObject != null && colliderObject != bodyObject) Deliver(colliderObject, hook, what);
    }

    private void Deliver(GameObject go, Action<Behaviour> hook, string what)
    {
        if (go.isDestroyed || go.destroyQueued || !go.activeInHierarchy) return;
        // Iterates over a copy because a hook may add or remove components on this object.
        foreach (var c in go.components.ToArray())
            if (c is Behaviour { awoken: true, enabled: true } beh) _world.Call(beh, hook, what);
    }

    /// <summary>The first collider hit along a ray on the layers of <paramref name="layerMask"/>; triggers are ignored.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastInfo hit)
    {
        // Lets the ray hit colliders added since the last physics phase.
        BuildPending();
        if (Space.Raycast(origin, direction, maxDistance, unchecked((uint)layerMask), out var h) && h.Owner is GameObject go)
        {
            hit = new RaycastInfo(go, go.GetComponent<Collider>(), h.Point, h.Normal, h.Distance);
            return true;
        }
        // After a miss gameObject is null, so callers read the hit only when the result is true.
        hit = default;
        return false;
    }

    public void Dispose() => Space.Dispose();
}

/// <summary>What a ray hit: the collider's object, point, normal and distance.</summary>
public readonly record struct RaycastInfo(GameObject gameObject, Collider? collider, Vector3 point, Vector3 normal, float distance)
{
    public Transform transform => gameObject.transform;
}

public static class PhysicsWorldExtensions
{
    /// <summary>The world's physics, made on first use.</summary>
    public static PhysicsSystem PhysicsSystem(this World world)
    {
        var s = world.GetSystem<PhysicsSystem>();
        if (s != null) return s;
        s = new PhysicsSystem(world);
        world.AddSystem(s);
        return s;
    }

    /// <summary>
    /// Sets one bit per layer: layers 0 and 3 give 1 | 8 = 9, and no layers give 0. Layer 31 makes
    /// the int negative, which is why Raycast converts it unchecked.
    /// </summary>
    public static int LayerMask(params int[] layers) => layers.Aggregate(0, (m, l) => m | (1 << l));
}
