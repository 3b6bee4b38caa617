/*
 * Runs iterator-based routines across frames. Start advances a routine to its first wait, and
 * RunFrame later resumes those whose wait is over. Advance does the stepping: it drives the
 * innermost enumerator on the routine's stack and records what to wait for. Stopping, finishing
 * and failing all just clear IsRunning, and RunFrame removes such routines at its end.
 */
using System.Collections;

namespace Quellix.Engine;

/// <summary>Something a routine can yield to wait on. null waits one frame.</summary>
public abstract class YieldInstruction
{
    /// <summary>
    /// Advance calls Begin when the instruction is yielded; RunFrame then polls KeepWaiting from
    /// the next frame on, until it returns false.
    /// </summary>
    internal virtual void Begin(World world) { }
    internal abstract bool KeepWaiting(World world);
}

/// <summary>Waits scaled seconds (fast forward shortens it).</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    /// <summary>
    /// Set anew by Begin, so an instance can be reused after its wait; two routines waiting on one
    /// instance together would share the later deadline.
    /// </summary>
    private double _until;
    internal override void Begin(World world) => _until = world.time.time + seconds;
    internal override bool KeepWaiting(World world) => world.time.time < _until;
}

/// <summary>Waits unscaled seconds.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    private double _until;
    internal override void Begin(World world) => _until = world.time.unscaledTime + seconds;
    internal override bool KeepWaiting(World world) => world.time.unscaledTime < _until;
}

/// <summary>Waits a number of frames (1 is the same as yielding null).</summary>
public sealed class WaitForFrames(int frames) : YieldInstruction
{
    private int _resumeFrame;
    /// <summary>
    /// Yielded in frame 10 with 3 frames, this resumes in frame 13; zero and negative counts wait
    /// one frame.
    /// </summary>
    internal override void Begin(World world) => _resumeFrame = world.time.frameCount + Math.Max(1, frames);
    internal override bool KeepWaiting(World world) => world.time.frameCount < _resumeFrame;
}

public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    internal override bool KeepWaiting(World world) => !condition();
}

public sealed class WaitWhile(Func<bool> condition) : YieldInstruction
{
    internal override bool KeepWaiting(World world) => condition();
}

/// <summary>A running routine; yielding it from another routine waits for its end.</summary>
public sealed class Coroutine : YieldInstruction
{
    /// <summary>
    /// Nested enumerators, innermost on top; an outer one goes on when those above it have ended.
    /// </summary>
    internal readonly Stack<IEnumerator> Stack = new();
    internal YieldInstruction? Waiting;
    internal int ResumeFrame;

    internal Coroutine(Behaviour owner) => Owner = owner;

    public Behaviour Owner { get; }
    public bool IsRunning { get; internal set; } = true;
    /// <summary>
    /// Whoever yields this coroutine resumes however it ended: finished, stopped or failed.
    /// </summary>
    internal override bool KeepWaiting(World world) => IsRunning;
}

/// <summary>Runs routines frame by frame. Routines stop with their behaviour's object (destroy or deactivation).</summary>
public sealed class RoutineRunner
{
    private readonly World _world;
    private readonly List<Coroutine> _running = new();

    internal RoutineRunner(World world) => _world = world;

    /// <summary>Routines still running.</summary>
    public int Count => _running.Count(c => c.IsRunning);

    internal Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var c = new Coroutine(owner);
        c.Stack.Push(routine);
        // The caller still gets a coroutine, already ended, so yielding it costs one frame and
        // does not hang.
        if (owner.gameObject.isDestroyed || !owner.gameObject.activeInHierarchy) { c.IsRunning = false; return c; }
        _running.Add(c);
        // Like a plain call, a routine runs at once up to its first wait.
        Advance(c);
        return c;
    }

    /// <summary>
    /// Routines are flagged and left in the list, because a stop can come from inside a routine
    /// while RunFrame is walking _running by index.
    /// </summary>
    internal void Stop(Coroutine c) => c.IsRunning = false;

    internal void StopAll(Behaviour owner)
    {
        foreach (var c in _running) if (c.Owner == owner) c.IsRunning = false;
    }

    internal void StopObject(GameObject go)
    {
        foreach (var c in _running) if (c.Owner.gameObject == go) c.IsRunning = false;
    }

    internal void RunFrame()
    {
        // The count is fixed up front: routines started during this pass are appended beyond it,
        // and have already run to their first wait.
        int n = _running.Count;
        for (int i = 0; i < n; i++)
        {
            var c = _running[i];
            if (!c.IsRunning) continue;
            if (c.Owner.gameObject.isDestroyed) { c.IsRunning = false; continue; }
            if (c.ResumeFrame > _world.time.frameCount) continue;
            if (c.Waiting != null && c.Waiting.KeepWaiting(_world)) continue;
            c.Waiting = null;
            Advance(c);
        }
        _running.RemoveAll(c => !c.IsRunning);
    }

    private void Advance(Coroutine c)
    {
        // Loops so that entering a nested enumerator, or returning from a finished one to its
        // outer one, takes no extra frame.
        while (c.IsRunning && c.Stack.Count > 0)
        {
            var top = c.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                _world.ReportError($"routine of {c.Owner.GetType().Name} on \"{c.Owner.gameObject.name}\" failed", e);
                // A failure in a nested enumerator ends the whole routine; the outer enumerators
                // are not resumed.
                c.IsRunning = false;
                return;
            }
            if (!moved) { c.Stack.Pop(); continue; }
            switch (top.Current)
            {
                case null:
                    c.ResumeFrame = _world.time.frameCount + 1;
                    return;
                case IEnumerator nested:
                    c.Stack.Push(nested);
                    continue;
                case YieldInstruction y:
                    y.Begin(_world);
                    c.Waiting = y;
                    // Even a condition that is already met waits until the next frame.
                    c.ResumeFrame = _world.time.frameCount + 1;
                    return;
                default:
                    c.ResumeFrame = _world.time.frameCount + 1;
                    return;
            }
        }
        c.IsRunning = false;
    }
}
