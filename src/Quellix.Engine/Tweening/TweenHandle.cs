using System.Numerics;

namespace Quellix.Engine.Tweening;

public enum TweenState
{
    /// <summary>Counting down its delay.</summary>
    Waiting,
    Running,
    /// <summary>Reached its end (loops never do).</summary>
    Completed,
    /// <summary>Stopped by a stop call, by a newer tween of its kind, or with its object.</summary>
    Stopped,
    /// <summary>Never began: a tween with the same parameters was already running on the object.</summary>
    Dropped,
}

/// <summary>One tween of one object, from its start call to its end.</summary>
public sealed class TweenHandle
{
    private float _delayLeft;
    private float _elapsed;
    private bool _backwards;
    private Vector3 _from;
    private Vector3 _to;
    private Quaternion _fromRotation;

    internal TweenHandle(GameObject target, TweenMethod method, TweenArgs args)
    {
        this.target = target;
        this.method = method;
        this.args = args;
        kind = TweenArgs.KindOf(method);
        _delayLeft = args.Delay;
    }

    public GameObject target { get; }
    public TweenMethod method { get; }
    public TweenKind kind { get; }
    public TweenArgs args { get; }
    public TweenState state { get; private set; } = TweenState.Waiting;
    public bool isRunning => state == TweenState.Running;
    /// <summary>Waiting or running.</summary>
    public bool isAlive => state is TweenState.Waiting or TweenState.Running;

    /// <summary>Start and end values of the interpolated axes, fixed when the tween begins (angles after the nearer-turn rule).</summary>
    public Vector3 from => _from;
    public Vector3 to => _to;

    public void Stop()
    {
        if (isAlive) state = TweenState.Stopped;
    }

    // A completion receiver left empty is the tweened object itself.
    internal bool SameAs(TweenHandle other)
        => method == other.method && other.target == target
           && args with { OnCompleteTarget = args.OnCompleteTarget ?? target } == other.args with { OnCompleteTarget = other.args.OnCompleteTarget ?? other.target };

    internal void Drop() => state = TweenState.Dropped;

    /// <summary>Time left of the delay after <paramref name="dt"/>; below 0 means it began that long ago.</summary>
    internal float CountDown(float dt)
    {
        _delayLeft -= dt;
        return _delayLeft;
    }

    /// <summary>Fixes the start and end values from the object's pose now.</summary>
    internal void Begin()
    {
        state = TweenState.Running;
        var t = target.transform;
        var a = args;
        switch (method)
        {
            case TweenMethod.MoveTo:
                _from = a.Local ? t.localPosition : t.position;
                _to = Axes(_from);
                break;
            case TweenMethod.MoveFrom:
                _to = a.Local ? t.localPosition : t.position;
                _from = Axes(_to);
                break;
            case TweenMethod.MoveAdd:
            {
                // Own axes, world units, applied in the parent's space so a moving parent carries it along.
                var worldEnd = t.position + t.TransformDirection(Amounts());
                _from = t.localPosition;
                _to = t.parent == null ? worldEnd : t.parent.InverseTransformPoint(worldEnd);
                break;
            }
            case TweenMethod.RotateTo:
            {
                _from = a.Local ? t.localEulerAngles : t.eulerAngles;
                _to = new Vector3(
                    a.X is { } x ? TweenAngles.Nearer(_from.X, x) : _from.X,
                    a.Y is { } y ? TweenAngles.Nearer(_from.Y, y) : _from.Y,
                    a.Z is { } z ? TweenAngles.Nearer(_from.Z, z) : _from.Z);
                break;
            }
            case TweenMethod.RotateAdd:
                _fromRotation = t.localRotation;
                _from = Vector3.Zero;
                _to = Amounts();
                break;
            case TweenMethod.ScaleTo:
                _from = t.localScale;
                _to = Axes(_from);
                break;
        }
    }

    /// <summary>Advances by <paramref name="dt"/> and applies; true when a cycle (or the whole tween) ended in this step.</summary>
    internal bool Advance(float dt)
    {
        float time = args.Time;
        if (time <= 0)
        {
            Apply(1f);
            state = TweenState.Completed;
            return true;
        }
        _elapsed += dt;
        switch (args.Loop)
        {
            case LoopType.None:
                if (_elapsed >= time)
                {
                    Apply(1f);
                    state = TweenState.Completed;
                    return true;
                }
                Apply(Easing.Evaluate(args.Ease, _elapsed / time));
                return false;
            case LoopType.Loop:
            {
                bool wrapped = Wrap(time, out _);
                Apply(Easing.Evaluate(args.Ease, _elapsed / time));
                return wrapped;
            }
            default:
            {
                bool turned = Wrap(time, out long legs);
                if ((legs & 1) == 1) _backwards = !_backwards;
                float u = _elapsed / time;
                Apply(Easing.Evaluate(args.Ease, _backwards ? 1f - u : u));
                return turned;
            }
        }
    }

    private bool Wrap(float time, out long cycles)
    {
        cycles = (long)MathF.Floor(_elapsed / time);
        if (cycles <= 0) return false;
        _elapsed -= cycles * time;
        if (_elapsed < 0) _elapsed = 0;
        return true;
    }

    private void Apply(float e)
    {
        var t = target.transform;
        var v = _from + (_to - _from) * e;
        switch (method)
        {
            case TweenMethod.MoveTo:
            case TweenMethod.MoveFrom:
                if (args.Local) t.localPosition = v; else t.position = v;
                break;
            case TweenMethod.MoveAdd:
                t.localPosition = v;
                break;
            case TweenMethod.RotateTo:
                if (args.Local) t.localEulerAngles = v; else t.eulerAngles = v;
                break;
            case TweenMethod.RotateAdd:
                t.localRotation = _fromRotation * MathUtil.Euler(v);
                break;
            case TweenMethod.ScaleTo:
                t.localScale = v;
                break;
        }
    }

    private Vector3 Axes(Vector3 current) => new(args.X ?? current.X, args.Y ?? current.Y, args.Z ?? current.Z);
    private Vector3 Amounts() => new(args.X ?? 0f, args.Y ?? 0f, args.Z ?? 0f);

    public override string ToString() => $"{method} on \"{target.name}\" ({state})";
}

/// <summary>The angle rule of the turning tweens.</summary>
public static class TweenAngles
{
    /// <summary>
    /// The target brought one full turn nearer to <paramref name="current"/> (0..360) when they are more
    /// than half a turn apart; only one turn, so a target like 2400 still spins several turns.
    /// </summary>
    public static float Nearer(float current, float target)
    {
        float d = target - current;
        if (d > 180f) return target - 360f;
        if (d < -180f) return target + 360f;
        return target;
    }
}
