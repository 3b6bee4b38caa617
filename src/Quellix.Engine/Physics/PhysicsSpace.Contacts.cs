using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Quellix.Engine.Physics;

using World = Jitter2.World;

// Contact events. Jitter raises BeginCollide/EndCollide per shape pair (a compound or a mesh gives many) and
// not at all when an arbiter is removed by a motion-type change or a shape rebuild; here they are counted per
// body pair, and pairs whose arbiters vanished silently are checked after the next step.
public sealed partial class PhysicsSpace
{
    private readonly Dictionary<ulong, ITaggedShape> _shapesById = new();
    private readonly Dictionary<ArbiterKey, ContactPair> _arbiters = new();
    private readonly Dictionary<long, ContactPair> _pairs = new();
    private readonly List<ContactPair> _begun = new();
    private readonly List<ContactPair> _ending = new();
    private readonly List<ArbiterKey> _deadArbiters = new();
    private readonly Action<Arbiter> _onBegin;
    private readonly Action<Arbiter> _onEnd;

    private sealed class ContactPair(PhysicsBody a, PhysicsBody b, long key)
    {
        public readonly PhysicsBody A = a;
        public readonly PhysicsBody B = b;
        public readonly long Key = key;
        public int Count;
        public bool Reported;
        public bool BeginPending;
        public long EndStep = -1;     // step in which the last arbiter went, while the end waits a step
        public PhysicsCollider? ColliderA;
        public PhysicsCollider? ColliderB;
        public int SubA;
        public int SubB;
        public Vector3 Point;
        public Vector3 Normal;
        public Vector3 RelativeVelocity;
    }

    /// <summary>Default for ContactEndGrace.</summary>
    public const float DefaultContactEndGrace = 0.05f;

    private float _contactEndGrace = DefaultContactEndGrace;

    /// <summary>
    /// Seconds two bodies must stay apart before their contact ends; a touch again within it continues the
    /// contact without a new begin. Contact ends are reported this much late.
    /// </summary>
    public float ContactEndGrace
    {
        get => _contactEndGrace;
        set => _contactEndGrace = NonNegative(value);
    }

    private long EndGraceSteps => Math.Max(1L, (long)MathF.Round(_contactEndGrace / _fixedStep));

    internal static long PairKey(int idA, int idB) =>
        idA < idB ? ((long)idA << 32) | (uint)idB : ((long)idB << 32) | (uint)idA;

    internal void SubscribeContacts(RigidBody rb)
    {
        rb.BeginCollide += _onBegin;
        rb.EndCollide += _onEnd;
    }

    internal void UnsubscribeContacts(RigidBody rb)
    {
        rb.BeginCollide -= _onBegin;
        rb.EndCollide -= _onEnd;
    }

    internal void RegisterShape(RigidBodyShape shape) => _shapesById[shape.ShapeId] = (ITaggedShape)shape;

    internal void UnregisterShape(RigidBodyShape shape) => _shapesById.Remove(shape.ShapeId);

    // Raised once for each of the arbiter's two bodies; the second call finds the arbiter known already.
    private void OnBeginCollide(Arbiter arbiter)
    {
        ref ContactData data = ref arbiter.Handle.Data;
        var key = data.Key;
        if (!_shapesById.TryGetValue(key.Key1, out var s1) || !_shapesById.TryGetValue(key.Key2, out var s2)) return;
        var c1 = s1.Collider;
        var c2 = s2.Collider;
        data.Friction = PhysicsMaterial.CombineFriction(c1.Material, c2.Material);
        data.Restitution = PhysicsMaterial.CombineBounciness(c1.Material, c2.Material);
        if (_arbiters.ContainsKey(key)) return;

        var b1 = c1.Body;
        var b2 = c2.Body;
        long pairKey = PairKey(b1.Id, b2.Id);
        if (!_pairs.TryGetValue(pairKey, out var pair))
        {
            pair = b1.Id < b2.Id ? new ContactPair(b1, b2, pairKey) : new ContactPair(b2, b1, pairKey);
            _pairs.Add(pairKey, pair);
        }
        _arbiters.Add(key, pair);
        pair.Count++;
        pair.EndStep = -1;
        if (pair.Reported) return;

        bool firstIsA = b1 == pair.A;
        var ca = firstIsA ? c1 : c2;
        var cb = firstIsA ? c2 : c1;
        int subA = firstIsA ? s1.SubIndex : s2.SubIndex;
        int subB = firstIsA ? s2.SubIndex : s1.SubIndex;
        // Several shape pairs of one body pair may begin in one step, in an order that varies between runs:
        // keep the one that comes first by creation order, so that the reported contact is always the same.
        if (pair.BeginPending && !Precedes(ca, subA, cb, subB, pair)) return;
        if (!pair.BeginPending)
        {
            pair.BeginPending = true;
            _begun.Add(pair);
        }
        pair.ColliderA = ca;
        pair.ColliderB = cb;
        pair.SubA = subA;
        pair.SubB = subB;
        ReadContact(arbiter, ref data, firstIsA, out pair.Point, out pair.Normal, out pair.RelativeVelocity);
    }

    private static bool Precedes(PhysicsCollider ca, int subA, PhysicsCollider cb, int subB, ContactPair pair)
    {
        int c = ca.Id.CompareTo(pair.ColliderA!.Id);
        if (c == 0) c = cb.Id.CompareTo(pair.ColliderB!.Id);
        if (c == 0) c = subA.CompareTo(pair.SubA);
        if (c == 0) c = subB.CompareTo(pair.SubB);
        return c < 0;
    }

    private static void ReadContact(Arbiter arbiter, ref ContactData data, bool firstIsA,
        out Vector3 point, out Vector3 normal, out Vector3 relativeVelocity)
    {
        uint mask = data.UsageMask;
        ref ContactData.Contact contact = ref data.Contact0;
        if ((mask & 1u) == 0)
        {
            if ((mask & 2u) != 0) contact = ref data.Contact1;
            else if ((mask & 4u) != 0) contact = ref data.Contact2;
            else if ((mask & 8u) != 0) contact = ref data.Contact3;
            else
            {
                point = normal = relativeVelocity = Vector3.Zero;
                return;
            }
        }
        var body1 = arbiter.Body1;
        var body2 = arbiter.Body2;
        JVector r1 = contact.RelativePosition1;
        JVector r2 = contact.RelativePosition2;
        point = body1.Position + r1;
        JVector v1 = body1.Velocity + JVector.Cross(body1.AngularVelocity, r1);
        JVector v2 = body2.Velocity + JVector.Cross(body2.AngularVelocity, r2);
        // Jitter's normal points from body 1 towards body 2; ours from B towards A.
        JVector n = contact.Normal;
        if (firstIsA)
        {
            normal = -n;
            relativeVelocity = v1 - v2;
        }
        else
        {
            normal = n;
            relativeVelocity = v2 - v1;
        }
    }

    private void OnEndCollide(Arbiter arbiter)
    {
        var key = arbiter.Handle.Data.Key;
        if (_arbiters.Remove(key, out var pair)) Release(pair, immediately: false);
    }

    /// <summary>
    /// One arbiter of the pair is gone. When it was the last, the pair ends only if no new arbiter of the same
    /// bodies comes within ContactEndGrace: a ball rolling over a mesh or from one box of a compound to the next
    /// loses one shape pair a step or two before it gains the next, and skips a millimetre over internal edges.
    /// Leaving the world ends at once.
    /// </summary>
    private void Release(ContactPair pair, bool immediately)
    {
        if (--pair.Count > 0) return;
        if (pair.BeginPending)
        {
            // Began and ended within one step: report the begin, so that a glancing touch is not lost.
            pair.BeginPending = false;
            EmitBegin(pair);
        }
        if (!immediately)
        {
            pair.EndStep = StepCount;
            _ending.Add(pair);
            return;
        }
        EndPair(pair);
    }

    private void EndPair(ContactPair pair)
    {
        pair.EndStep = -1;
        _pairs.Remove(pair.Key);
        if (!pair.Reported) return;
        pair.Reported = false;
        Emit(new PhysicsEvent(PhysicsEventKind.ContactEnd, pair.A, pair.ColliderA, pair.B, pair.ColliderB,
            default, default, default));
    }

    private void EmitBegin(ContactPair pair)
    {
        pair.Reported = true;
        Emit(new PhysicsEvent(PhysicsEventKind.ContactBegin, pair.A, pair.ColliderA, pair.B, pair.ColliderB,
            pair.Point, pair.Normal, pair.RelativeVelocity));
    }

    private void FinishContacts()
    {
        int kept = 0;
        for (int i = 0; i < _ending.Count; i++)
        {
            var pair = _ending[i];
            if (pair.Count > 0 || pair.EndStep < 0) continue;          // taken over, or ended already
            if (StepCount - pair.EndStep >= EndGraceSteps) EndPair(pair);
            else _ending[kept++] = pair;
        }
        _ending.RemoveRange(kept, _ending.Count - kept);

        for (int i = 0; i < _begun.Count; i++)
        {
            var pair = _begun[i];
            if (!pair.BeginPending) continue;
            pair.BeginPending = false;
            EmitBegin(pair);
        }
        _begun.Clear();
    }

    /// <summary>Drops arbiters of marked bodies that Jitter removed without an EndCollide.</summary>
    private void ReconcileArbiters()
    {
        if (_arbiterBodies.Count == 0) return;
        foreach (var (key, pair) in _arbiters)
        {
            if (!pair.A.InArbiterList && !pair.B.InArbiterList) continue;
            if (!World.GetArbiter(key.Key1, key.Key2, out _)) _deadArbiters.Add(key);
        }
        foreach (var body in _arbiterBodies) body.InArbiterList = false;
        _arbiterBodies.Clear();
        foreach (var key in _deadArbiters)
        {
            if (_arbiters.Remove(key, out var pair)) Release(pair, immediately: false);
        }
        _deadArbiters.Clear();
    }

    /// <summary>Ends every contact and trigger stay of a body that leaves the world.</summary>
    internal void ForgetBody(PhysicsBody body)
    {
        foreach (var (key, pair) in _arbiters)
            if (pair.A == body || pair.B == body) _deadArbiters.Add(key);
        foreach (var key in _deadArbiters)
        {
            if (_arbiters.Remove(key, out var pair)) Release(pair, immediately: true);
        }
        _deadArbiters.Clear();
        foreach (var pair in _ending)
            if (pair.Count == 0 && pair.EndStep >= 0 && (pair.A == body || pair.B == body)) EndPair(pair);
        ForgetTriggerStays(body);
    }

    /// <summary>Applies a collider's new material to the contacts it already has.</summary>
    internal void RefreshMaterial(PhysicsCollider collider)
    {
        if (collider.Body.Rigid is not { } rb) return;
        foreach (var arbiter in rb.Contacts)
        {
            ref ContactData data = ref arbiter.Handle.Data;
            if (!_shapesById.TryGetValue(data.Key.Key1, out var s1) || !_shapesById.TryGetValue(data.Key.Key2, out var s2)) continue;
            if (s1.Collider != collider && s2.Collider != collider) continue;
            data.Friction = PhysicsMaterial.CombineFriction(s1.Collider.Material, s2.Collider.Material);
            data.Restitution = PhysicsMaterial.CombineBounciness(s1.Collider.Material, s2.Collider.Material);
        }
    }
}
