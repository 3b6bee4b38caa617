namespace Quellix.Engine.Physics;

// Trigger events. The contact filter records (trigger, other collider) overlaps during the narrow phase; after
// the step the set of (trigger collider, other body) stays is compared with the last one. Jitter skips pairs
// whose bodies both sleep, so a stay whose two bodies slept when the step began is kept, not ended.
public sealed partial class PhysicsSpace
{
    private readonly Dictionary<long, TriggerStay> _stays = new();
    private readonly List<TriggerStay> _newStays = new();
    private readonly List<long> _leftStays = new();

    private sealed class TriggerStay(PhysicsCollider trigger, PhysicsBody other, PhysicsCollider otherCollider)
    {
        public readonly PhysicsCollider Trigger = trigger;
        public readonly PhysicsBody Other = other;
        public PhysicsCollider OtherCollider = otherCollider;
        public bool Seen;
        public bool Dormant;
        public bool IsNew;
    }

    private static long StayKey(PhysicsCollider trigger, PhysicsBody other) => ((long)trigger.Id << 32) | (uint)other.Id;

    private void PrepareTriggers()
    {
        _contactFilter.ClearHits();
        foreach (var stay in _stays.Values)
        {
            stay.Seen = false;
            stay.Dormant = !IsAwake(stay.Trigger.Body) && !IsAwake(stay.Other);
        }
    }

    private static bool IsAwake(PhysicsBody body) => body.Rigid is { } rb && rb.IsActive;

    private void FinishTriggers()
    {
        var hits = _contactFilter.Hits;
        for (int i = 0; i < hits.Count; i++)
        {
            var (trigger, other) = hits[i];
            long key = StayKey(trigger, other.Body);
            if (_stays.TryGetValue(key, out var stay))
            {
                if (stay.IsNew && other.Id < stay.OtherCollider.Id) stay.OtherCollider = other;
                stay.Seen = true;
                continue;
            }
            stay = new TriggerStay(trigger, other.Body, other) { Seen = true, IsNew = true };
            _stays.Add(key, stay);
            _newStays.Add(stay);
        }
        foreach (var (key, stay) in _stays)
        {
            if (!stay.Seen && !stay.Dormant) _leftStays.Add(key);
        }
        foreach (var key in _leftStays)
        {
            _stays.Remove(key, out var stay);
            EmitStay(PhysicsEventKind.TriggerLeave, stay!);
        }
        _leftStays.Clear();
        foreach (var stay in _newStays)
        {
            stay.IsNew = false;
            EmitStay(PhysicsEventKind.TriggerEnter, stay);
        }
        _newStays.Clear();
        _contactFilter.ClearHits();
    }

    private void EmitStay(PhysicsEventKind kind, TriggerStay stay) =>
        Emit(new PhysicsEvent(kind, stay.Trigger.Body, stay.Trigger, stay.Other, stay.OtherCollider, default, default, default));

    /// <summary>Ends the stays of a trigger collider that is disabled, removed or no longer a trigger.</summary>
    internal void ForgetTrigger(PhysicsCollider collider)
    {
        if (!collider.TriggerFlag || _stays.Count == 0) return;
        foreach (var (key, stay) in _stays)
            if (stay.Trigger == collider) _leftStays.Add(key);
        EndListedStays();
    }

    private void ForgetTriggerStays(PhysicsBody body)
    {
        if (_stays.Count == 0) return;
        foreach (var (key, stay) in _stays)
            if (stay.Other == body || stay.Trigger.Body == body) _leftStays.Add(key);
        EndListedStays();
    }

    private void EndListedStays()
    {
        foreach (var key in _leftStays)
        {
            if (_stays.Remove(key, out var stay)) EmitStay(PhysicsEventKind.TriggerLeave, stay);
        }
        _leftStays.Clear();
    }
}
