/*
 * Runs the game's frame loop and keeps the books on objects and behaviours through their life.
 * Adding a behaviour registers its hooks and wakes it, or holds it back while a batch is open;
 * Start comes in the next Step, and the update hooks call started behaviours only. Destroys asked
 * for within a frame gather in queues that ProcessDestroys empties near its end, before a pending
 * scene is built; outside a frame they are carried out at once. Calls into behaviours go through
 * Call, which decides whether an exception is logged or passed on.
 */
using System.Numerics;
using System.Reflection;
using Quellix.Engine.Audio;
using Quellix.Engine.Storage;

namespace Quellix.Engine;

/// <summary>
/// One running game: its objects, clock, scenes, templates, preferences and systems. Nothing in the
/// engine is shared between worlds except read-only libraries, so worlds can run side by side.
/// </summary>
public sealed class World : IDisposable
{
    private readonly List<GameObject> _objects = new();
    /// <summary>
    /// Holds behaviours whose type overrides Update, in the order they were added, which is also
    /// their calling order. Disabled and not yet started ones are in here too, so a loop over it
    /// must check each entry.
    /// </summary>
    private readonly List<Behaviour> _updaters = new();
    private readonly List<Behaviour> _lateUpdaters = new();
    private readonly List<Behaviour> _startQueue = new();
    /// <summary>
    /// Behaviours added or activated while a batch is open; EndBatch wakes them.
    /// </summary>
    private readonly List<Behaviour> _pendingAwake = new();
    private readonly List<GameObject> _destroyQueue = new();
    /// <summary>
    /// due is on the scaled clock, so time scale stretches the wait and held frames do not count
    /// towards it.
    /// </summary>
    private readonly List<(GameObject go, double due)> _timedDestroys = new();
    private readonly List<Component> _componentRemovals = new();
    private readonly List<IWorldSystem> _systems = new();
    private readonly Dictionary<Type, (bool update, bool late)> _hookCache = new();
    private readonly bool _rethrow;
    private long _nextId;
    /// <summary>
    /// Batches nest, and only closing the outermost one wakes behaviours.
    /// </summary>
    private int _batchDepth;
    /// <summary>
    /// Tells Destroy whether an end of frame is coming that will empty the queues.
    /// </summary>
    private bool _inFrame;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Templates = options.Templates;
        Scenes = options.Scenes;
        Log = options.Log ?? new Log();
        Folders = options.Folders;
        // Given preferences win, then a store in the given folders, then memory only. Log and
        // Folders must be set before this line, which reads them.
        Preferences = options.Preferences ?? (Folders != null ? new PreferenceStore(Folders.PreferencesPath, Log) : PreferenceStore.InMemory());
        Random = new Random(options.Seed);
        Seed = options.Seed;
        _rethrow = options.RethrowErrors;
        time = new FrameTime();
        Methods = new MethodCache();
        Invokes = new InvokeScheduler(this);
        Routines = new RoutineRunner(this);
        Messages = new MessageBus(this);
        Resources = new Resources(this);
        SceneManager = new SceneManager(this);
        // A device passed in stays the caller's to dispose; Dispose ends only the one made here.
        _ownsAudio = options.Audio == null;
        Audio = options.Audio ?? new NullAudioDevice();
    }

    private readonly bool _ownsAudio;

    /// <summary>Where sounds play; updated once per frame after the late updates.</summary>
    public IAudioDevice Audio { get; }

    public FrameTime time { get; }
    public Log Log { get; }
    public IPreferences Preferences { get; }
    public AppFolders? Folders { get; }
    /// <summary>Every random draw of the run comes from here.</summary>
    public Random Random { get; private set; }
    /// <summary>
    /// The seed from the options; ReseedRandom replaces Random but leaves this value alone.
    /// </summary>
    public int Seed { get; }

    /// <summary>Draws from here on come from <paramref name="seed"/>: a run started so repeats its draws exactly.</summary>
    public void ReseedRandom(int seed) => Random = new Random(seed);
    public TemplateLibrary Templates { get; }
    public SceneLibrary Scenes { get; }
    public Resources Resources { get; }
    public SceneManager SceneManager { get; }
    public InvokeScheduler Invokes { get; }
    public RoutineRunner Routines { get; }
    public MessageBus Messages { get; }
    internal MethodCache Methods { get; }
    /// <summary>Exceptions from behaviour code caught and logged so far.</summary>
    public int ErrorCount { get; private set; }
    /// <summary>
    /// A live view that also includes inactive objects and those queued for destruction.
    /// </summary>
    public IReadOnlyList<GameObject> AllObjects => _objects;
    public bool IsPaused { get; private set; }

    internal long NextObjectId() => _nextId++;

    // ---- objects ----

    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var go = new GameObject(this, name);
        _objects.Add(go);
        if (parent != null) go.transform.SetParent(parent, false);
        return go;
    }

    public GameObject CreateObject(string name, GameObject parent) => CreateObject(name, parent.transform);

    /// <summary>The first active object with this name, in creation order; null when none.</summary>
    public GameObject? Find(string name)
    {
        // A queued object stays in the list until ProcessDestroys runs, so it has to be skipped
        // here by its flag.
        foreach (var go in _objects)
            if (go.name == name && go.activeInHierarchy && !go.destroyQueued) return go;
        return null;
    }

    /// <summary>
    /// Evaluated lazily over the live list: creating or destroying objects while enumerating it
    /// breaks the enumeration, so copy it first. FindWithTag returns a finished copy.
    /// </summary>
    public IEnumerable<GameObject> RootObjects => _objects.Where(o => o.transform.parent == null);

    public List<GameObject> FindWithTag(string tag) => _objects.Where(o => o.tag == tag && o.activeInHierarchy && !o.destroyQueued).ToList();

    /// <summary>
    /// The flag goes on the root because DestroySceneObjects tests roots only and takes their
    /// children along.
    /// </summary>
    public void DontDestroyOnLoad(GameObject go) => go.transform.root.gameObject.dontDestroyOnLoad = true;

    /// <summary>
    /// Destroys at the end of this frame (or after scaled seconds), children included. Its bodies leave physics at
    /// once: a course destroyed and rebuilt in one frame must not be pushed by the old one in that frame's step.
    /// </summary>
    public void Destroy(GameObject go, float delaySeconds = 0f)
    {
        if (go.isDestroyed || go.destroyQueued) return;
        // With the clock at 10 and a delay of 2, the object goes in the first Step whose clock
        // reaches 12. It is not marked until then, so it stays findable and can still be destroyed
        // sooner. A zero or negative delay falls through to the plain destroy.
        if (delaySeconds > 0) { _timedDestroys.Add((go, time.time + delaySeconds)); return; }
        QueueDestroy(go);
        if (!_inFrame) ProcessDestroys();
    }

    private void QueueDestroy(GameObject root)
    {
        var subtree = new List<GameObject>();
        // The whole subtree is collected and marked before any component is told, so a callback
        // that destroys one of these objects again has no effect.
        CollectQueued(root, subtree);
        // Each one is queued itself, so a child moved out of the tree before the frame ends still goes.
        foreach (var go in subtree) { go.destroyQueued = true; _destroyQueue.Add(go); }
        foreach (var go in subtree)
            foreach (var c in go.components.ToArray()) c.OnDestroyQueued();

        static void CollectQueued(GameObject go, List<GameObject> into)
        {
            // A queued object ends the descent because its branch was queued with it. Children
            // attached to it since then are picked up by Collect in ProcessDestroys.
            if (go.isDestroyed || go.destroyQueued) return;
            into.Add(go);
            foreach (var c in go.transform.children) CollectQueued(c.gameObject, into);
        }
    }

    /// <summary>Removes one component at the end of the frame.</summary>
    public void Destroy(Component c)
    {
        // The component stays in place and keeps working until ProcessDestroys, which takes
        // component removals before whole objects.
        _componentRemovals.Add(c);
        if (!_inFrame) ProcessDestroys();
    }

    public GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        // The open batch holds back Awake until parent and pose are set, so Awake sees the object
        // in its final place. The finally block closes the batch even when the builder throws;
        // otherwise the depth would stay raised and no later behaviour would wake.
        _batchDepth++;
        GameObject root;
        try
        {
            root = template.Build(this);
            if (parent != null) root.transform.SetParent(parent, false);
            root.transform.SetPositionAndRotation(position, rotation);
        }
        finally { EndBatch(); }
        return root;
    }

    public GameObject Instantiate(Template template) => Instantiate(template, Vector3.Zero, Quaternion.Identity);

    /// <summary>Builds several objects before any of them wakes (templates assign fields after adding behaviours).</summary>
    public void Batch(Action build)
    {
        _batchDepth++;
        try { build(); }
        finally { EndBatch(); }
    }

    private void EndBatch()
    {
        // An Instantiate inside a Batch takes the depth from 1 to 2 and back to 1, which wakes
        // nothing; the Batch then brings it to 0 and everything wakes together.
        if (--_batchDepth > 0) return;
        // Copied and cleared first, since an Awake may open a batch of its own and fill the list
        // again. Behaviours skipped below because their object is inactive wake later through
        // OnActivationChanged.
        var pending = _pendingAwake.ToArray();
        _pendingAwake.Clear();
        foreach (var b in pending)
            if (!b.awoken && !b.gameObject.isDestroyed && b.gameObject.activeInHierarchy) AwakeBehaviour(b);
    }

    // ---- systems ----

    public void AddSystem(IWorldSystem system) => _systems.Add(system);
    /// <summary>
    /// Systems are searched in the order they were added, so the first one that fits T wins.
    /// </summary>
    public T? GetSystem<T>() where T : class, IWorldSystem
    {
        foreach (var s in _systems) if (s is T t) return t;
        return null;
    }

    // ---- frame loop ----

    /// <summary>Runs one frame of <paramref name="unscaledDt"/> seconds.</summary>
    public void Step(float unscaledDt)
    {
        _inFrame = true;
        try
        {
            // The clock moves first, so everything in this frame reads the new time.
            time.Advance(unscaledDt);
            RunSystems(FramePhase.Input);
            RunSystems(FramePhase.Physics);
            // Starts come before the updates, so a behaviour woken in the previous frame gets
            // Start and its first Update in the same frame.
            RunStarts();
            RunHooks(_updaters, static b => b.Update(), "Update");
            RunSystems(FramePhase.AfterUpdate);
            Invokes.RunDue();
            Routines.RunFrame();
            RunHooks(_lateUpdaters, static b => b.LateUpdate(), "LateUpdate");
            RunSystems(FramePhase.AfterLateUpdate);
            Audio.Update(unscaledDt);
            // Due destroys are queued just before the queue is emptied, so they go in this frame.
            QueueTimedDestroys();
            ProcessDestroys();
            // The new scene is built after this frame's destroys and before EndOfFrame, whose
            // systems already see its objects.
            SceneManager.ApplyPending();
            RunSystems(FramePhase.EndOfFrame);
        }
        finally { _inFrame = false; }
    }

    /// <summary>
    /// A frame with the game held: the interface takes its input, behaviours that run while held update, audio
    /// streams on; physics, other behaviours, tweens, delayed calls and routines wait, and no game time or frame
    /// passes for them, so stepping on afterwards carries on exactly where the held frames began.
    /// </summary>
    public void StepHeld(float unscaledDt)
    {
        _inFrame = true;
        try
        {
            time.AdvanceHeld(unscaledDt);
            RunSystems(FramePhase.Input);
            int n = _updaters.Count;
            for (int i = 0; i < n; i++)
            {
                var b = _updaters[i];
                // StepHeld never runs the start queue, so a behaviour created while held waits for
                // the next Step before it can update.
                if (b.RunsWhileHeld && b.started && b.isActiveAndEnabled && !b.gameObject.destroyQueued) Call(b, static x => x.Update(), "Update");
            }
            Audio.Update(unscaledDt);
            ProcessDestroys();
            SceneManager.ApplyPending();
        }
        finally { _inFrame = false; }
    }

    /// <summary>Headless stepping with a fixed frame time.</summary>
    public void RunFrames(int frames, float dt = 1f / 60f)
    {
        for (int i = 0; i < frames; i++) Step(dt);
    }

    /// <summary>Runs until scaled time has advanced by <paramref name="seconds"/> or the condition holds.</summary>
    public void RunFor(float seconds, float dt = 1f / 60f, Func<bool>? until = null)
    {
        // The tolerance keeps rounding in the summed clock from adding a frame. At time scale 1,
        // 0.5 seconds with a dt of 0.125 takes 4 frames; at scale 0.5 it takes 8. At scale 0 the
        // clock stands still and only the condition can end the run.
        double end = time.time + seconds;
        while (time.time < end - 1e-9 && (until == null || !until())) Step(dt);
    }

    public void SetApplicationPaused(bool paused)
    {
        // Repeating the current state tells nobody. Otherwise all awoken behaviours are told,
        // disabled ones included. Step does not look at IsPaused, so holding the game is up to the
        // caller.
        if (IsPaused == paused) return;
        IsPaused = paused;
        foreach (var go in _objects.ToArray())
            foreach (var c in go.components.ToArray())
                if (c is Behaviour { awoken: true } b) Call(b, x => x.OnApplicationPause(paused), "OnApplicationPause");
    }

    /// <summary>The systems' phase running now; null between frames and in every other part of a frame.</summary>
    public FramePhase? RunningPhase { get; private set; }

    private void RunSystems(FramePhase phase)
    {
        // Exceptions from a system are not caught here: they leave Step and cut the frame short,
        // while the finally blocks still reset the phase and _inFrame.
        RunningPhase = phase;
        try
        {
            // By index: a system may be created on demand from inside another system's phase
            // (a tween started from a contact callback); it joins the running phase.
            for (int i = 0; i < _systems.Count; i++) _systems[i].OnPhase(this, phase);
        }
        finally { RunningPhase = null; }
    }

    private void RunStarts()
    {
        if (_startQueue.Count == 0) return;
        // Taken as a copy, so behaviours queued by a Start wait for the next Step.
        var queue = _startQueue.ToArray();
        _startQueue.Clear();
        foreach (var b in queue)
        {
            if (b.started || b.gameObject.isDestroyed) continue;
            // Clearing startQueued lets QueueStart accept the behaviour again once it is enabled
            // or its object activated.
            if (!b.isActiveAndEnabled) { b.startQueued = false; continue; }
            // Set before the call, so Start runs at most once, and updates follow even if it threw
            // and was logged.
            b.started = true;
            b.startQueued = false;
            Call(b, static x => x.Start(), "Start");
        }
    }

    private void RunHooks(List<Behaviour> list, Action<Behaviour> hook, string what)
    {
        // The count is fixed up front, so behaviours added by a hook are not visited in this pass.
        // The state is tested per entry because an earlier hook may have disabled or destroyed a
        // later one.
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            var b = list[i];
            if (!b.started || !b.isActiveAndEnabled || b.gameObject.destroyQueued) continue;
            Call(b, hook, what);
        }
    }

    internal void Call(Behaviour b, Action<Behaviour> hook, string what)
    {
        // Under rethrow the filter lets the exception pass untouched; otherwise it is logged and
        // the frame goes on with the next behaviour.
        try { hook(b); }
        catch (Exception e) when (!_rethrow)
        {
            ReportError($"{what} of {b.GetType().Name} on \"{b.gameObject.name}\" failed", e);
        }
    }

    internal void ReportError(string context, Exception e)
    {
        if (_rethrow) throw new InvalidOperationException(context, e);
        ErrorCount++;
        Log.Error(context + ": " + e);
    }

    // ---- lifecycle bookkeeping ----

    internal void OnComponentAdded(GameObject go, Component c)
    {
        if (c is not Behaviour b) return;
        var (update, late) = HooksOf(b.GetType());
        if (update) _updaters.Add(b);
        if (late) _lateUpdaters.Add(b);
        // Added even when its object is inactive, since that may change before the batch closes;
        // EndBatch checks it then.
        if (_batchDepth > 0) _pendingAwake.Add(b);
        else if (go.activeInHierarchy) AwakeBehaviour(b);
    }

    private (bool, bool) HooksOf(Type t)
    {
        if (_hookCache.TryGetValue(t, out var h)) return h;
        const BindingFlags f = BindingFlags.Instance | BindingFlags.Public;
        // Reflection gives the most derived version, so a declaring type other than Behaviour
        // means an override. A class overriding only LateUpdate yields (false, true) and never
        // enters _updaters.
        h = (t.GetMethod(nameof(Behaviour.Update), f, Type.EmptyTypes)!.DeclaringType != typeof(Behaviour),
             t.GetMethod(nameof(Behaviour.LateUpdate), f, Type.EmptyTypes)!.DeclaringType != typeof(Behaviour));
        _hookCache[t] = h;
        return h;
    }

    private void AwakeBehaviour(Behaviour b)
    {
        // Set before Awake runs, so an activation change made inside Awake cannot wake it a second
        // time.
        b.awoken = true;
        Call(b, static x => x.Awake(), "Awake");
        if (b.gameObject.isDestroyed || b.gameObject.destroyQueued) return;
        if (b.enabled && b.gameObject.activeInHierarchy)
        {
            Call(b, static x => x.OnEnable(), "OnEnable");
            QueueStart(b);
        }
    }

    private void QueueStart(Behaviour b)
    {
        // Toggling a behaviour several times before its first Start leaves one entry in the queue.
        if (b.started || b.startQueued) return;
        b.startQueued = true;
        _startQueue.Add(b);
    }

    internal void OnBehaviourEnabledChanged(Behaviour b, bool enabled)
    {
        if (enabled) { Call(b, static x => x.OnEnable(), "OnEnable"); QueueStart(b); }
        else Call(b, static x => x.OnDisable(), "OnDisable");
    }

    internal void OnActivationChanged(GameObject go, bool active)
    {
        foreach (var c in go.components.ToArray())
        {
            if (c is not Behaviour b) continue;
            if (active)
            {
                if (!b.awoken)
                {
                    // OnComponentAdded may have listed it already in this batch, hence the check
                    // for a duplicate.
                    if (_batchDepth > 0) { if (!_pendingAwake.Contains(b)) _pendingAwake.Add(b); }
                    else AwakeBehaviour(b);
                }
                else if (b.enabled) { Call(b, static x => x.OnEnable(), "OnEnable"); QueueStart(b); }
            }
            else if (b.awoken && b.enabled) Call(b, static x => x.OnDisable(), "OnDisable");
        }
        // Deactivating an object ends its routines; disabling a single behaviour does not do so
        // here.
        if (!active) Routines.StopObject(go);
        foreach (var c in go.components) if (c is IActivationListener l) l.OnActivationChanged(active);
    }

    private void QueueTimedDestroys()
    {
        if (_timedDestroys.Count == 0) return;
        // Runs backwards so that RemoveAt shifts only entries already visited.
        for (int i = _timedDestroys.Count - 1; i >= 0; i--)
        {
            var (go, due) = _timedDestroys[i];
            if (due > time.time) continue;
            _timedDestroys.RemoveAt(i);
            if (!go.isDestroyed && !go.destroyQueued) QueueDestroy(go);
        }
    }

    private void ProcessDestroys()
    {
        // Taken one at a time from the front because OnDisable or OnDestroy may ask for further
        // removals, which are then handled in this same loop.
        while (_componentRemovals.Count > 0)
        {
            var c = _componentRemovals[0];
            _componentRemovals.RemoveAt(0);
            if (c.gameObject.isDestroyed) continue;
            if (c is Behaviour b) FinishBehaviour(b);
            c.Detach();
            c.gameObject.RemoveComponentInternal(c);
        }
        if (_destroyQueue.Count == 0) return;
        while (_destroyQueue.Count > 0)
        {
            // The outer loop repeats until destroys requested by OnDestroy are done as well.
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var root in batch)
            {
                // Children are queued beside their parent, so one still attached has usually gone
                // with it by now.
                if (root.isDestroyed) continue;
                var subtree = new List<GameObject>();
                Collect(root, subtree);
                foreach (var go in subtree) go.destroyQueued = true;
                // The whole subtree gets its OnDisable and OnDestroy before any of it is detached
                // or marked destroyed, so these callbacks can still reach one another's objects.
                foreach (var go in subtree)
                    foreach (var c in go.components.ToArray())
                        if (c is Behaviour b) FinishBehaviour(b);
                foreach (var go in subtree)
                {
                    Invokes.CancelObject(go);
                    Routines.StopObject(go);
                    foreach (var c in go.components) c.Detach();
                    go.isDestroyed = true;
                }
                root.transform.RemoveFromParentSilently();
            }
        }
        _objects.RemoveAll(o => o.isDestroyed);
        _updaters.RemoveAll(b => b.gameObject.isDestroyed);
        _lateUpdaters.RemoveAll(b => b.gameObject.isDestroyed);

        static void Collect(GameObject go, List<GameObject> into)
        {
            into.Add(go);
            foreach (var c in go.transform.children) Collect(c.gameObject, into);
        }
    }

    private void FinishBehaviour(Behaviour b)
    {
        // A behaviour that never woke gets neither callback, but its delayed calls and routines
        // are cancelled all the same.
        if (b.awoken)
        {
            if (b.enabled && b.gameObject.activeInHierarchy) Call(b, static x => x.OnDisable(), "OnDisable");
            Call(b, static x => x.OnDestroy(), "OnDestroy");
        }
        Invokes.Cancel(b, null);
        Routines.StopAll(b);
        if (!b.gameObject.isDestroyed)
        {
            // Needed when a single component is removed: its object lives on, so the sweep for
            // destroyed objects would not catch it.
            _updaters.Remove(b);
            _lateUpdaters.Remove(b);
        }
    }

    /// <summary>Everything that does not survive scene changes goes now.</summary>
    internal void DestroySceneObjects()
    {
        foreach (var go in _objects.ToArray())
            if (go.transform.parent == null && !go.dontDestroyOnLoad && !go.isDestroyed && !go.destroyQueued)
            {
                go.destroyQueued = true;
                _destroyQueue.Add(go);
            }
        ProcessDestroys();
    }

    public void Dispose()
    {
        // Objects marked to survive scene loads go too. Objects end before the systems and audio,
        // so their last callbacks still find both working.
        foreach (var go in _objects.ToArray())
            if (go.transform.parent == null && !go.destroyQueued) { go.destroyQueued = true; _destroyQueue.Add(go); }
        ProcessDestroys();
        foreach (var s in _systems) (s as IDisposable)?.Dispose();
        _systems.Clear();
        if (_ownsAudio) Audio.Dispose();
    }
}

/// <summary>Components that must follow their object's activation (colliders, renderers).</summary>
public interface IActivationListener
{
    /// <summary>
    /// Called after the behaviours on the same object have had their OnEnable or OnDisable.
    /// </summary>
    void OnActivationChanged(bool active);
}
