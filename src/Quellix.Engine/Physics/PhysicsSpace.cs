using System.Numerics;
using Jitter2;
using JSolveMode = Jitter2.SolveMode;

namespace Quellix.Engine.Physics;

using World = Jitter2.World;

/// <summary>
/// One physics world. It steps at a fixed rate from an accumulator, collects contact, trigger and fall-out
/// events during each step and hands them out after it in a deterministic order, on the caller's thread.
/// Not thread-safe: one caller at a time. Many spaces may run side by side on different threads.
/// </summary>
public sealed partial class PhysicsSpace : IDisposable
{
    public const float DefaultFixedStep = 0.01f;
    public const int DefaultSubSteps = 4;

    /// <summary>Bodies whose centre of mass sinks below this height are frozen and reported.</summary>
    public const float FallLimit = -200f;

    /// <summary>Gravity of a new space.</summary>
    public static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    // Default sleep figures: lower than Jitter's (0.32 units/s and rad/s), which put slowly tipping dominoes
    // and balls on shallow ramps to sleep mid-motion.
    public const float DefaultSleepLinearVelocity = 0.1f;
    public const float DefaultSleepAngularVelocity = 0.1f;
    public const float DefaultSleepTime = 1f;

    private const float MaxFixedStep = 0.05f;

    private readonly List<PhysicsBody> _bodies = new();
    private float _fixedStep = DefaultFixedStep;
    private double _accumulator;
    private int _nextBodyId;
    private int _nextColliderId;
    private bool _disposed;
    private float _sleepLinear = DefaultSleepLinearVelocity;
    private float _sleepAngular = DefaultSleepAngularVelocity;
    private float _sleepTime = DefaultSleepTime;

    public PhysicsSpace()
    {
        World = new World
        {
            SolveMode = JSolveMode.Deterministic,
            SubstepCount = DefaultSubSteps,
            Gravity = DefaultGravity,
        };
        _layers = new LayerFilter();
        _contactFilter = new ContactFilter(World.NarrowPhaseFilter);
        World.BroadPhaseFilter = _layers;
        World.NarrowPhaseFilter = _contactFilter;
        World.PreSubStep += OnPreSubStep;
        _onBegin = OnBeginCollide;
        _onEnd = OnEndCollide;
        _rayPre = RayFilter;
    }

    internal World World { get; }

    public Vector3 Gravity
    {
        get => World.Gravity;
        set
        {
            CheckFinite(value);
            World.Gravity = value;
        }
    }

    /// <summary>Length of one physics step in seconds (0.01 by default; at most 0.05).</summary>
    public float FixedStep
    {
        get => _fixedStep;
        set => _fixedStep = float.IsFinite(value) && value > 0f && value <= MaxFixedStep
            ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "the fixed step lies in (0, 0.05] s");
    }

    /// <summary>Sub-steps per step (4 by default): more hold heavy-on-light stacks and stiff joints better.</summary>
    public int SubSteps
    {
        get => World.SubstepCount;
        set => World.SubstepCount = value >= 1 ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    /// <summary>Solver and relaxation iterations per sub-step.</summary>
    public (int Solver, int Relaxation) SolverIterations
    {
        get => World.SolverIterations;
        set => World.SolverIterations = value;
    }

    /// <summary>
    /// Step with Jitter's worker threads. Results stay bit-identical (deterministic mode), but Jitter serialises
    /// multithreaded steps of all spaces in a process, so spaces stepped in parallel should leave this off.
    /// </summary>
    public bool MultiThreaded { get; set; }

    /// <summary>Whether resting bodies may fall asleep.</summary>
    public bool AllowSleep
    {
        get => World.AllowDeactivation;
        set => World.AllowDeactivation = value;
    }

    /// <summary>Below this speed (and the angular one) for SleepTime seconds a body may sleep. Applies to all bodies.</summary>
    public float SleepLinearVelocity
    {
        get => _sleepLinear;
        set
        {
            _sleepLinear = NonNegative(value);
            ApplySleepFigures();
        }
    }

    public float SleepAngularVelocity
    {
        get => _sleepAngular;
        set
        {
            _sleepAngular = NonNegative(value);
            ApplySleepFigures();
        }
    }

    public float SleepTime
    {
        get => _sleepTime;
        set
        {
            _sleepTime = NonNegative(value);
            ApplySleepFigures();
        }
    }

    /// <summary>Damping given to new bodies (none: damping makes rolling balls lose much of their speed).</summary>
    public float DefaultLinearDamping { get; set; }
    public float DefaultAngularDamping { get; set; }

    /// <summary>At most this many steps run in one Step call; time beyond that is dropped.</summary>
    public int MaxStepsPerCall { get; set; } = 1000;

    /// <summary>Steps run since creation.</summary>
    public long StepCount { get; private set; }

    /// <summary>Simulated seconds since creation.</summary>
    public double Time => StepCount * (double)_fixedStep;

    /// <summary>Called before each physics step, on the calling thread (for per-step behaviour work).</summary>
    public Action<PhysicsSpace>? BeforeStep { get; set; }

    /// <summary>
    /// When set, each step's events are dispatched through it right after that step; otherwise they pile up
    /// until DrainEvents or DispatchEvents.
    /// </summary>
    public Action<PhysicsEvent>? EventHandler { get; set; }

    /// <summary>Every body of the space in creation order, enabled or not.</summary>
    public IReadOnlyList<PhysicsBody> Bodies => _bodies;

    /// <summary>Creates a body at a pose of its origin; add colliders to give it shape and mass.</summary>
    public PhysicsBody CreateBody(MotionType motion, Vector3 position = default, Quaternion? rotation = null, object? owner = null)
    {
        ThrowIfDisposed();
        CheckFinite(position);
        var body = new PhysicsBody(this, _nextBodyId++, motion, position, rotation ?? Quaternion.Identity, owner);
        _bodies.Add(body);
        return body;
    }

    /// <summary>Removes a body for good. Its contacts end and its trigger stays leave (events follow).
    /// While events are being dispatched the removal waits until the dispatch is over.</summary>
    public void RemoveBody(PhysicsBody body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (body.Space != this) throw new ArgumentException("the body belongs to another space", nameof(body));
        RunOrDefer(() =>
        {
            if (body.IsRemoved) return;
            body.Detach();
            body.MarkRemoved();
            _bodies.Remove(body);
        });
    }

    /// <summary>
    /// Advances simulated time by <paramref name="dt"/> (already scaled by the caller's time scale) and runs as many
    /// whole fixed steps as the accumulated time allows. Returns the number of steps run.
    /// </summary>
    public int Step(float dt)
    {
        ThrowIfDisposed();
        if (_dispatching) throw new InvalidOperationException("the space cannot step while its events are being dispatched");
        if (!float.IsFinite(dt) || dt < 0f) throw new ArgumentOutOfRangeException(nameof(dt), dt, "dt must be finite and not negative");
        _accumulator += dt;
        double h = _fixedStep;
        double tolerance = h * 1e-6;
        int steps = 0;
        while (_accumulator >= h - tolerance)
        {
            if (steps >= MaxStepsPerCall)
            {
                _accumulator = 0;
                break;
            }
            _accumulator -= h;
            RunStep();
            steps++;
        }
        if (_accumulator < 0) _accumulator = 0;
        return steps;
    }

    private void RunStep()
    {
        BeforeStep?.Invoke(this);
        FlushAllShapes();
        PrepareTriggers();
        _collecting = true;
        try
        {
            World.Step(_fixedStep, MultiThreaded);
            FinishForces();
            FinishContacts();
            FinishTriggers();
            ReconcileArbiters();
            FinishKinematicMoves();
            FinishWakeChecks();
            CheckFallOut();
        }
        finally
        {
            _collecting = false;
        }
        SortStepEvents();
        StepCount++;
        if (EventHandler is { } handler) DispatchEvents(handler);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        World.Dispose();
    }

    internal int NextColliderId() => _nextColliderId++;

    private void ApplySleepFigures()
    {
        foreach (var body in _bodies)
        {
            if (body.Rigid is not { } rb) continue;
            rb.DeactivationTime = TimeSpan.FromSeconds(_sleepTime);
            rb.DeactivationThreshold = (_sleepAngular, _sleepLinear);
        }
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(_disposed, this);

    private static void CheckFinite(Vector3 v)
    {
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y) || !float.IsFinite(v.Z))
            throw new ArgumentException("vector must be finite");
    }

    private static float NonNegative(float value) =>
        float.IsFinite(value) && value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "must be finite and not negative");
}
