namespace Quellix.Engine.Tweening;

/// <summary>
/// Drives the tweens of one world after the frame's updates, in scaled time. One per world,
/// created on first use by <see cref="For"/>.
/// </summary>
public sealed class TweenSystem : IWorldSystem
{
    private readonly World _world;
    private readonly List<TweenHandle> _tweens = new();

    private TweenSystem(World world) => _world = world;

    /// <summary>The world's tween system, created and registered on first use.</summary>
    public static TweenSystem For(World world)
    {
        var existing = world.GetSystem<TweenSystem>();
        if (existing != null) return existing;
        var created = new TweenSystem(world);
        world.AddSystem(created);
        return created;
    }

    /// <summary>Tweens waiting or running.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var t in _tweens) if (t.isAlive) n++;
            return n;
        }
    }

    /// <summary>
    /// Queues a tween. It begins at the next tween step once its delay is over (a tween started before
    /// this frame's step moves in this frame).
    /// </summary>
    public TweenHandle Start(GameObject target, TweenMethod method, TweenArgs args)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(args);
        if (target.world != _world) throw new ArgumentException("the object belongs to another world", nameof(target));
        args.Validate();
        var h = new TweenHandle(target, method, args);
        if (target.isDestroyed) h.Stop();
        else _tweens.Add(h);
        return h;
    }

    /// <summary>Stops every tween of the object, waiting ones included; no completion is announced.</summary>
    public void Stop(GameObject target)
    {
        foreach (var t in _tweens) if (t.target == target) t.Stop();
    }

    public void Stop(GameObject target, TweenKind kind)
    {
        foreach (var t in _tweens) if (t.target == target && t.kind == kind) t.Stop();
    }

    /// <summary>The object's tweens that are waiting or running, oldest first.</summary>
    public List<TweenHandle> TweensOf(GameObject target) => _tweens.Where(t => t.target == target && t.isAlive).ToList();

    public void OnPhase(World world, FramePhase phase)
    {
        if (phase == FramePhase.AfterUpdate) Step(world.time.deltaTime);
    }

    private void Step(float dt)
    {
        // Tweens started by completions during this step begin in the next one.
        int n = _tweens.Count;
        try
        {
            for (int i = 0; i < n; i++)
            {
                var t = _tweens[i];
                if (!t.isAlive) continue;
                if (t.target.isDestroyed || t.target.destroyQueued) { t.Stop(); continue; }
                if (!t.target.activeInHierarchy) continue;

                float run = dt;
                if (t.state == TweenState.Waiting)
                {
                    float left = t.CountDown(dt);
                    if (left > 0) continue;
                    run = -left;
                    if (!BeginReplacing(t)) continue;
                }
                if (t.Advance(run)) Complete(t);
            }
        }
        finally
        {
            _tweens.RemoveAll(t => !t.isAlive);
        }
    }

    /// <summary>The rule of one tween per kind and object: a running twin keeps going and the new one is dropped; otherwise the new one replaces the running one.</summary>
    private bool BeginReplacing(TweenHandle t)
    {
        foreach (var other in _tweens)
        {
            if (other == t || !other.isRunning || other.target != t.target || other.kind != t.kind) continue;
            if (other.SameAs(t)) { t.Drop(); return false; }
        }
        foreach (var other in _tweens)
            if (other != t && other.isRunning && other.target == t.target && other.kind == t.kind) other.Stop();
        t.Begin();
        return true;
    }

    private void Complete(TweenHandle t)
    {
        var a = t.args;
        if (string.IsNullOrEmpty(a.OnComplete)) return;
        var receiver = a.OnCompleteTarget ?? t.target;
        if (receiver.isDestroyed || receiver.destroyQueued) return;
        receiver.SendMessage(a.OnComplete, a.OnCompleteParams, requireReceiver: false);
    }
}
