/*
 * Holds a list of delayed calls, each with a due time on the world's scaled clock. Schedule
 * resolves the method and adds an entry, RunDue invokes the entries whose time has come, and the
 * cancel methods flag entries before removing them. That flag is what lets a running call cancel
 * another that RunDue has already picked for the same frame.
 */
using System.Reflection;

namespace Quellix.Engine;

/// <summary>Delayed calls of a behaviour's own methods, by name, after scaled seconds. They die with their behaviour.</summary>
public sealed class InvokeScheduler
{
    private sealed class Pending
    {
        public required Behaviour Owner;
        public required string Method;
        public required MethodInfo Info;
        public double Due;
        public float Repeat;
        public long Seq;
        public bool Cancelled;
    }

    private readonly World _world;
    private readonly List<Pending> _pending = new();
    private long _seq;

    internal InvokeScheduler(World world) => _world = world;

    public int Count => _pending.Count;

    internal void Schedule(Behaviour owner, string method, float delay, float repeat)
    {
        // The lookup precedes the destroyed check, so an unknown method name throws even when the
        // owner is already destroyed.
        var info = _world.Methods.NoArg(owner.GetType(), method)
            ?? throw new MissingMethodException($"\"{owner.GetType().Name}\" on \"{owner.gameObject.name}\" has no method \"{method}\" without parameters to call later");
        if (owner.gameObject.isDestroyed) return;
        _pending.Add(new Pending { Owner = owner, Method = method, Info = info, Due = _world.time.time + Math.Max(0f, delay), Repeat = repeat, Seq = _seq++ });
    }

    internal void Cancel(Behaviour owner, string? method)
    {
        foreach (var p in _pending)
            if (p.Owner == owner && (method == null || p.Method == method)) p.Cancelled = true;
        _pending.RemoveAll(p => p.Cancelled);
    }

    internal bool IsPending(Behaviour owner, string method)
    {
        foreach (var p in _pending) if (!p.Cancelled && p.Owner == owner && p.Method == method) return true;
        return false;
    }

    internal void CancelObject(GameObject go)
    {
        foreach (var p in _pending) if (p.Owner.gameObject == go) p.Cancelled = true;
        _pending.RemoveAll(p => p.Cancelled);
    }

    /// <summary>Runs every call that is due, earliest first; calls scheduled meanwhile wait for the next frame.</summary>
    internal void RunDue()
    {
        if (_pending.Count == 0) return;
        double now = _world.time.time;
        List<Pending>? due = null;
        // Due entries are copied to a list of their own because the invoked methods may schedule
        // or cancel, which changes _pending.
        foreach (var p in _pending)
            if (!p.Cancelled && p.Due <= now) (due ??= new()).Add(p);
        if (due == null) return;
        due.Sort((a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Seq.CompareTo(b.Seq));
        foreach (var p in due)
        {
            if (p.Cancelled || p.Owner.gameObject.isDestroyed) { p.Cancelled = true; continue; }
            // Rescheduling counts from the due time, not from now, so late frames cause no drift:
            // due 1.0 with repeat 0.5, run at 1.2, is next due at 1.5. An entry runs at most once
            // per RunDue. It is updated before the call, so a method that cancels itself stops its
            // own repeat.
            if (p.Repeat > 0) p.Due += p.Repeat; else p.Cancelled = true;
            try { p.Info.Invoke(p.Owner, null); }
            catch (TargetInvocationException e) when (e.InnerException != null)
            {
                _world.Log.Error($"delayed call {p.Owner.GetType().Name}.{p.Method} on \"{p.Owner.gameObject.name}\" failed: {e.InnerException}");
            }
        }
        _pending.RemoveAll(p => p.Cancelled);
    }
}
