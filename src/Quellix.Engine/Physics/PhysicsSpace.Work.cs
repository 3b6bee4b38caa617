using Jitter2;
using Jitter2.LinearMath;

namespace Quellix.Engine.Physics;

// Per-step bookkeeping: work lists of bodies, deferred operations and the event queues.
public sealed partial class PhysicsSpace
{
    private readonly List<PhysicsBody> _forceBodies = new();
    private readonly List<PhysicsBody> _kinematicBodies = new();
    private readonly List<PhysicsBody> _wakeBodies = new();
    private readonly List<PhysicsBody> _shapeBodies = new();
    private readonly List<PhysicsBody> _arbiterBodies = new();
    private readonly List<Action> _deferred = new();

    private List<PhysicsEvent> _pending = new();
    private List<PhysicsEvent> _drained = new();
    private readonly List<PhysicsEvent> _stepEvents = new();
    private bool _collecting;
    private bool _dispatching;

    /// <summary>
    /// Takes the events collected so far, in order: step by step, and within a step sorted by body and collider
    /// creation order. The list stays valid until the next call.
    /// </summary>
    public IReadOnlyList<PhysicsEvent> DrainEvents()
    {
        var full = _pending;
        _drained.Clear();
        _pending = _drained;
        _drained = full;
        return full;
    }

    /// <summary>
    /// Hands the collected events to <paramref name="handler"/> in order. Removals and enabling or disabling of
    /// bodies and colliders asked for meanwhile wait until the last event has been handled; the events they
    /// cause come with the next batch.
    /// </summary>
    public void DispatchEvents(Action<PhysicsEvent> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (_dispatching) throw new InvalidOperationException("events are already being dispatched");
        var events = DrainEvents();
        _dispatching = true;
        try
        {
            for (int i = 0; i < events.Count; i++) handler(events[i]);
        }
        finally
        {
            _dispatching = false;
            RunDeferred();
        }
    }

    /// <summary>True while DispatchEvents runs.</summary>
    public bool IsDispatching => _dispatching;

    internal void RunOrDefer(Action action)
    {
        ThrowIfDisposed();
        if (_dispatching) _deferred.Add(action);
        else action();
    }

    private void RunDeferred()
    {
        for (int i = 0; i < _deferred.Count; i++) _deferred[i]();
        _deferred.Clear();
    }

    private void Emit(in PhysicsEvent e)
    {
        if (_collecting) _stepEvents.Add(e);
        else _pending.Add(e);
    }

    private void SortStepEvents()
    {
        if (_stepEvents.Count > 1) _stepEvents.Sort(EventOrder.Instance);
        _pending.AddRange(_stepEvents);
        _stepEvents.Clear();
    }

    // ------------------------------------------------------------ work lists

    internal void TrackForces(PhysicsBody body)
    {
        if (body.InForceList) return;
        body.InForceList = true;
        _forceBodies.Add(body);
    }

    internal void TrackKinematicMove(PhysicsBody body)
    {
        if (body.InKinematicList) return;
        body.InKinematicList = true;
        _kinematicBodies.Add(body);
    }

    internal void TrackWake(PhysicsBody body)
    {
        body.WakeChecksLeft = WakeChecks;
        if (body.InWakeList) return;
        body.InWakeList = true;
        _wakeBodies.Add(body);
    }

    internal void TrackDirtyShapes(PhysicsBody body)
    {
        if (body.InShapeList) return;
        body.InShapeList = true;
        _shapeBodies.Add(body);
    }

    internal void MarkArbitersDirty(PhysicsBody body)
    {
        if (body.InArbiterList) return;
        body.InArbiterList = true;
        _arbiterBodies.Add(body);
    }

    // A body woken while its island is about to fall asleep is taken along and stays asleep (Jitter ignores a
    // wake-up of a body that still counts as active): look again after this many steps.
    private const int WakeChecks = 2;

    /// <summary>Rebuilds one body's shapes now if they are out of date (getters that need the centre call this).</summary>
    internal void FlushShapes(PhysicsBody body)
    {
        if (body.ShapesDirty && body.Rigid is not null) body.RebuildShapes();
    }

    private void FlushAllShapes()
    {
        if (_shapeBodies.Count == 0) return;
        for (int i = 0; i < _shapeBodies.Count; i++)
        {
            var body = _shapeBodies[i];
            body.InShapeList = false;
            FlushShapes(body);
        }
        _shapeBodies.Clear();
    }

    private void OnPreSubStep(TimeStep timeStep)
    {
        if (_forceBodies.Count == 0) return;
        float h = timeStep.SubstepDt;
        for (int i = 0; i < _forceBodies.Count; i++) _forceBodies[i].ApplyPendingForces(h);
    }

    private void FinishForces()
    {
        if (_forceBodies.Count == 0) return;
        for (int i = 0; i < _forceBodies.Count; i++)
        {
            _forceBodies[i].InForceList = false;
            _forceBodies[i].ClearPendingForces();
        }
        _forceBodies.Clear();
    }

    private void FinishKinematicMoves()
    {
        int kept = 0;
        for (int i = 0; i < _kinematicBodies.Count; i++)
        {
            var body = _kinematicBodies[i];
            if (body.KinematicStepsLeft > 0 && --body.KinematicStepsLeft == 0 &&
                body.Rigid is { } rb && body.MotionType == MotionType.Kinematic)
            {
                rb.Velocity = JVector.Zero;
                rb.AngularVelocity = JVector.Zero;
            }
            if (body.KinematicStepsLeft > 0) _kinematicBodies[kept++] = body;
            else body.InKinematicList = false;
        }
        _kinematicBodies.RemoveRange(kept, _kinematicBodies.Count - kept);
    }

    private void FinishWakeChecks()
    {
        int kept = 0;
        for (int i = 0; i < _wakeBodies.Count; i++)
        {
            var body = _wakeBodies[i];
            if (body.WakeChecksLeft > 0 && body.Rigid is { } rb && body.MotionType != MotionType.Static)
            {
                if (!rb.IsActive) rb.SetActivationState(true);
                body.WakeChecksLeft--;
            }
            else body.WakeChecksLeft = 0;
            if (body.WakeChecksLeft > 0) _wakeBodies[kept++] = body;
            else body.InWakeList = false;
        }
        _wakeBodies.RemoveRange(kept, _wakeBodies.Count - kept);
    }

    private void CheckFallOut()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (body.FellOut || body.Rigid is not { } rb || body.MotionType == MotionType.Static) continue;
            if (rb.Position.Y >= FallLimit) continue;
            body.FellOut = true;
            body.Freeze();
            Emit(new PhysicsEvent(PhysicsEventKind.FellOutOfWorld, body, null, null, null, default, default, default));
        }
    }

    /// <summary>Orders one step's events by body and collider creation order, then by kind.</summary>
    private sealed class EventOrder : IComparer<PhysicsEvent>
    {
        public static readonly EventOrder Instance = new();

        public int Compare(PhysicsEvent x, PhysicsEvent y)
        {
            int c = x.BodyA.Id.CompareTo(y.BodyA.Id);
            if (c != 0) return c;
            c = (x.BodyB?.Id ?? -1).CompareTo(y.BodyB?.Id ?? -1);
            if (c != 0) return c;
            c = ((int)x.Kind).CompareTo((int)y.Kind);
            if (c != 0) return c;
            c = (x.ColliderA?.Id ?? -1).CompareTo(y.ColliderA?.Id ?? -1);
            if (c != 0) return c;
            return (x.ColliderB?.Id ?? -1).CompareTo(y.ColliderB?.Id ?? -1);
        }
    }
}
