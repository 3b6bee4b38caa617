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
    /// <summary>Frame time of chain runs: two physics steps per frame.</summary>
    public const float FrameSeconds = 0.02f;
    public const float FloorSize = 600f;
    public const int DrawingLayer = 11;

    public sealed class Entry
    {
        public required string Path;
        public required GameObject Root;
        public required Gimmick Gimmick;
        public int X, Z;
        public DIRECTION Dir;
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
        Camera = camGo.AddComponent<bl_CameraOrbit1>();
        var target = World.CreateObject("CameraTarget");
        Camera.Target = target.transform;
        var sound = World.Resources.Load(MySound.TemplatePath);
        if (sound != null) World.Instantiate(sound);
    }

    public World World { get; }
    public bl_CameraOrbit1 Camera { get; }
    public IReadOnlyList<Entry> Entries => _entries;

    /// <summary>Instantiates the template at a cell heading <paramref name="dir"/> and links it behind the previous one.</summary>
    public Entry Add(string path, int x, int z, DIRECTION dir)
    {
        var template = World.Resources.Load(path) ?? throw new ArgumentException($"no template at \"{path}\"", nameof(path));
        var root = World.Instantiate(template, Placement.CellCentre(x, z), Placement.RotationOf(dir));
        var g = root.GetComponent<Gimmick>() ?? throw new InvalidOperationException($"template \"{path}\" has no Gimmick on its root");
        if (_entries.Count > 0)
        {
            // As a placed run links: a template without a last object (a plain cell of a straight run) passes
            // on the one before it.
            var prev = _entries[^1].Gimmick;
            var prevLast = _entries.LastOrDefault(e => e.Gimmick.lastObject != null)?.Gimmick.lastObject;
            g.connectPrevObject(prevLast);
            prev.connectNextObject(g.firstObject);
        }
        var e = new Entry { Path = path, Root = root, Gimmick = g, X = x, Z = z, Dir = dir };
        Collect(root, go => { if (go.CompareTag(Tags.Gimmick)) e.TaggedAtStart.Add(go); });
        _entries.Add(e);
        return e;
    }

    /// <summary>Sets the first template going: a domino is tagged and pushed at its top; otherwise its contraption is struck.</summary>
    public void Kick()
    {
        if (_entries.Count == 0) throw new InvalidOperationException("nothing to kick");
        World.Step(FrameSeconds); // bodies join the simulation, starts run
        var first = _entries[0];
        first.ReachedAt = World.time.time;
        var firstObject = first.Gimmick.firstObject;
        if (firstObject?.GetComponent<Domino>() != null)
        {
            firstObject.tag = Tags.Gimmick;
            var t = firstObject.transform;
            var top = t.TransformPoint(new Vector3(0, HandOver.DominoHeight / 2, 0));
            firstObject.GetComponent<Rigidbody>()!.AddForceAtPosition(t.right * HandOver.DominoPushImpulse, top, ForceMode.Impulse);
        }
        else if (first.Root.transform.Find("Trigger")?.gameObject is { } trigger
                 && trigger.components.OfType<Behaviour>().Any(b => b.GetType().GetMethod(SceneNames.GimmickStartMessage) != null))
        {
            trigger.SendMessage(SceneNames.GimmickStartMessage, requireReceiver: true);
        }
        else
        {
            var contraption = first.Root.GetComponentInChildren<Contraption>()
                ?? throw new InvalidOperationException($"\"{first.Path}\" has neither a domino, a start trigger nor a contraption to set off");
            var striker = World.CreateObject("RigStriker");
            striker.tag = Tags.Gimmick;
            contraption.TryStrike(striker);
        }
        _started = true;
    }

    /// <summary>Steps until the last template has been reached or <paramref name="timeoutSeconds"/> of game time pass.</summary>
    public bool RunUntilLastReached(float timeoutSeconds)
    {
        if (!_started) Kick();
        double end = World.time.time + timeoutSeconds;
        while (World.time.time < end)
        {
            World.Step(FrameSeconds);
            Observe();
            if (_entries[^1].ReachedAt != null) return true;
        }
        return false;
    }

    /// <summary>Records, for each template, the first moment one of its objects became live.</summary>
    public void Observe()
    {
        foreach (var e in _entries)
        {
            if (e.ReachedAt != null) continue;
            bool live = false;
            Collect(e.Root, go => { if (!live && go.CompareTag(Tags.Gimmick) && !e.TaggedAtStart.Contains(go)) live = true; });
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
