using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;
using ForceMode = Quellix.Engine.Physics.ForceMode;

namespace Quellix;

/// <summary>
/// A headless world holding a row of contraption templates, linked as a placed course links them, with a
/// way to set the first one off and to watch the live tag travel. The chain tests stand on it.
/// </summary>
public sealed partial class ChainRig : IDisposable
{
    /// <summary>Frame time of chain runs: the game's one step.</summary>
    public const float FrameSeconds = GameClock.StepSeconds;
    public const float FloorSize = 600f;
    public const int DrawingLayer = 11;

    public sealed class Entry
    {
        public required string Path;
        public required GameObject Root;
        public required SetEnds Set;
        public int X, Z;
        public Direction Dir;
        public double? ReachedAt;
        internal readonly HashSet<GameObject> TaggedAtStart = new();
    }

    private readonly List<Entry> _entries = new();
    private bool _started;

    public ChainRig(int seed = 1, TemplateLibrary? templates = null)
    {
        World = new World(new WorldOptions { Templates = templates ?? GameTemplates.Library, Seed = seed, Audio = new NullAudioDevice(), Log = Log.Silent() });
        var floor = World.CreateObject(SceneNames.Floor);
        floor.layer = DrawingLayer;
        floor.transform.position = new Vector3(0, -0.5f, 0);
        var c = floor.AddComponent<BoxCollider>();
        c.size = new Vector3(FloorSize, 1, FloorSize);
        c.material = Blocks.FloorMaterial;
        var camGo = World.CreateObject(SceneNames.OrbitCamera);
        Camera = camGo.AddComponent<OrbitCamera>();
        var target = World.CreateObject("CameraTarget");
        Camera.Target = target.transform;
        var sound = World.Resources.Load(SoundManager.TemplatePath);
        if (sound != null) World.Instantiate(sound);
    }

    public World World { get; }
    public OrbitCamera Camera { get; }
    public IReadOnlyList<Entry> Entries => _entries;

    /// <summary>A template placed a little off its cell: shifted in world x and z and turned, to try hand-overs off their ideal line.</summary>
    public readonly record struct Jitter(float Dx, float Dz, float YawDeg);

    /// <summary>Instantiates the template at a cell heading <paramref name="dir"/> and links it behind the previous one.</summary>
    public Entry Add(string path, int x, int z, Direction dir) => Add(path, x, z, dir, default);

    /// <summary>As <see cref="Add(string,int,int,Direction)"/>, the template displaced by <paramref name="jitter"/>.</summary>
    public Entry Add(string path, int x, int z, Direction dir, Jitter jitter) => Add(path, x, z, dir, jitter, linked: true);

    /// <summary>
    /// As <see cref="Add(string,int,int,Direction,Jitter)"/>; unless <paramref name="linked"/>, the template begins a
    /// chain of its own, set off by <see cref="KickEntry"/> (two passes over one crossing at chosen moments).
    /// </summary>
    public Entry Add(string path, int x, int z, Direction dir, Jitter jitter, bool linked)
    {
        var template = World.Resources.Load(path) ?? throw new ArgumentException($"no template at \"{path}\"", nameof(path));
        var at = Placement.CellCentre(x, z) + new Vector3(jitter.Dx, 0, jitter.Dz);
        var root = World.Instantiate(template, at, Placement.RotationOf(dir, jitter.YawDeg));
        var g = root.GetComponent<SetEnds>() ?? throw new InvalidOperationException($"template \"{path}\" has no Gimmick on its root");
        if (linked && _entries.Count > 0)
        {
            // As a placed run links: a template without a last object (a plain cell of a straight run) passes
            // on the one before it.
            var prev = _entries[^1].Set;
            var prevLast = _entries.LastOrDefault(e => e.Set.LastObject != null)?.Set.LastObject;
            g.ConnectPrevObject(prevLast);
            prev.ConnectNextObject(g.FirstObject);
        }
        var e = new Entry { Path = path, Root = root, Set = g, X = x, Z = z, Dir = dir };
        Collect(root, go => { if (go.CompareTag(Tags.Live)) e.TaggedAtStart.Add(go); });
        _entries.Add(e);
        return e;
    }

    /// <summary>Sets the first template going: a domino is tagged and pushed at its top; otherwise its contraption is struck.</summary>
    public void Kick() => Kick(HandOver.DominoPushImpulse);

    /// <summary>
    /// As <see cref="Kick()"/>, a first domino pushed with <paramref name="pushImpulse"/> at a point
    /// <paramref name="pushSideOffset"/> across its face, the push turned <paramref name="pushYawDeg"/> off its facing.
    /// </summary>
    public void Kick(float pushImpulse, float pushSideOffset = 0, float pushYawDeg = 0)
    {
        if (_entries.Count == 0) throw new InvalidOperationException("nothing to kick");
        World.Step(FrameSeconds); // bodies join the simulation, starts run
        KickEntry(0, pushImpulse, pushSideOffset, pushYawDeg);
    }

    /// <summary>Sets the template at <paramref name="index"/> going now, as <see cref="Kick(float,float,float)"/> does the first; the world must have stepped once.</summary>
    public void KickEntry(int index, float pushImpulse = HandOver.DominoPushImpulse, float pushSideOffset = 0, float pushYawDeg = 0)
    {
        if (World.time.frameCount == 0) throw new InvalidOperationException("step the world once before kicking, so the bodies exist");
        var first = _entries[index];
        first.ReachedAt = World.time.time;
        var firstObject = first.Set.FirstObject;
        if (firstObject?.GetComponent<Domino>() != null)
        {
            firstObject.tag = Tags.Live;
            var t = firstObject.transform;
            var top = t.TransformPoint(new Vector3(0, HandOver.DominoHeight / 2, pushSideOffset));
            var push = t.TransformDirection(Vector3.Transform(Vector3.UnitX, MathUtil.Euler(0, pushYawDeg, 0)));
            firstObject.GetComponent<Rigidbody>()!.AddForceAtPosition(push * pushImpulse, top, ForceMode.Impulse);
        }
        else if (first.Root.transform.Find(StartParts.TriggerName)?.gameObject is not { } trigger || !ChainHooks.SetOff(trigger))
        {
            var contraption = first.Root.GetComponentInChildren<Contraption>()
                ?? throw new InvalidOperationException($"\"{first.Path}\" has neither a domino, a start trigger nor a contraption to set off");
            var striker = World.CreateObject("RigStriker");
            striker.tag = Tags.Live;
            contraption.TryStrike(striker);
        }
        _started = true;
    }

    private readonly System.Diagnostics.Stopwatch _life = System.Diagnostics.Stopwatch.StartNew();

    /// <summary>Wall seconds from the rig's making after which runs give up, whatever the game clock says; null: no limit.</summary>
    public double? WallLimitSeconds { get; set; }

    public bool OutOfWallTime => WallLimitSeconds is { } limit && _life.Elapsed.TotalSeconds > limit;

    /// <summary>Steps until the last template has been reached or <paramref name="timeoutSeconds"/> of game time pass.</summary>
    public bool RunUntilLastReached(float timeoutSeconds) => RunUntilReached(_entries.Count - 1, timeoutSeconds);

    /// <summary>Steps until the template at <paramref name="index"/> has been reached or <paramref name="timeoutSeconds"/> pass; kicks the first if nothing was kicked.</summary>
    public bool RunUntilReached(int index, float timeoutSeconds)
    {
        if (!_started) Kick();
        double end = World.time.time + timeoutSeconds;
        while (World.time.time < end && !OutOfWallTime)
        {
            World.Step(FrameSeconds);
            Observe();
            if (_entries[index].ReachedAt != null) return true;
        }
        return false;
    }

    /// <summary>Steps <paramref name="seconds"/> of game time, watching the live tag as it goes.</summary>
    public void RunFor(float seconds)
    {
        double end = World.time.time + seconds;
        while (World.time.time < end)
        {
            World.Step(FrameSeconds);
            Observe();
        }
    }

    /// <summary>Records, for each template, the first moment one of its objects became live.</summary>
    public void Observe()
    {
        foreach (var e in _entries)
        {
            if (e.ReachedAt != null) continue;
            bool live = false;
            Collect(e.Root, go => { if (!live && go.CompareTag(Tags.Live) && !e.TaggedAtStart.Contains(go)) live = true; });
            // Some goals take nothing over when struck: their latch says they were reached.
            if (!live && e.Root.GetComponentInChildren<GoalFinale>() is { IsCollision: true }) live = true;
            if (live) e.ReachedAt = World.time.time;
        }
    }

    private static void Collect(GameObject go, Action<GameObject> visit)
    {
        if (go.isDestroyed) return;
        visit(go);
        foreach (var c in go.transform.children) Collect(c.gameObject, visit);
    }

    public void Dispose() => World.Dispose();
}
