using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Storage;

namespace Quellix.Tests.course;

/// <summary>Stands in for a contraption template: a first and a last chain object, and on a start its trigger.</summary>
internal sealed class DummyMark : Behaviour
{
    public string Path = "";
}

/// <summary>The start behaviour's ear: counts the start messages.</summary>
internal sealed class StartProbe : Behaviour, IStartTrigger
{
    public int Starts;
    public void StartContraption() => Starts++;
}

/// <summary>A HUD that records what the controller asked of it.</summary>
internal sealed class RecordingHud : Behaviour, IGameHud
{
    public SelectableData? SelectableData { get; set; }
    public int Redraws;
    public int Explains;
    public readonly List<int> Saved = new();
    /// <summary>
    /// Kept in the order shown, so a test can read the latest refusal from the end or count how
    /// many came.
    /// </summary>
    public readonly List<(string ja, string en)> Messages = new();
    public void UpdateDisplayUI() => Redraws++;
    /// <summary>
    /// The empty methods from here on leave no trace, so a test cannot tell whether the controller
    /// called them.
    /// </summary>
    public void UpdateWriteDisplayUI(bool undoEnabled, bool fixEnabled, bool isDisplay) { }
    public void UpdateWriteFinger(bool isDisplay, Vector2 screenPos) { }
    public void UpdateBombSprite(int count) { }
    public void ShowSelector() { }
    public void CreateSelectMenuInner() { }
    public void HideSelector() { }
    public void ShowExplain2() => Explains++;
    public void OnSaved(int index) => Saved.Add(index);
    public void ShowMessage(string ja, string en) => Messages.Add((ja, en));
}

internal static class CourseFixture
{
    public const string DominoPath = "Gimmick/Straight/Domino";

    /// <summary>A small stand-in template: root with a Gimmick, chain objects "first" and "last", a start's "Trigger".</summary>
    public static Template Dummy(string path, bool withLast = true, bool withSenders = true) => new(path, w =>
    {
        // The root is named after the last part of the path: Gimmick/Straight/Domino gives Domino.
        var name = path[(path.LastIndexOf('/') + 1)..];
        var root = w.CreateObject(name);
        var g = root.AddComponent<SetEnds>();
        root.AddComponent<DummyMark>().Path = path;
        var first = w.CreateObject("first", root);
        first.transform.localPosition = new Vector3(-4, 0, 0);
        // Leaving out the senders or the last object gives tests an incomplete template to build
        // from.
        if (withSenders) first.AddComponent<CameraTargetSender>();
        g.FirstObject = first;
        if (withLast)
        {
            var last = w.CreateObject("last", root);
            last.transform.localPosition = new Vector3(4, 0, 0);
            if (withSenders) last.AddComponent<CameraTargetSender>();
            g.LastObject = last;
        }
        // Only paths under the start folder get a trigger, and its probe counts the start
        // messages.
        if (path.StartsWith("Gimmick/Start/", StringComparison.Ordinal)) w.CreateObject("Trigger", root).AddComponent<StartProbe>();
        return root;
    });

    /// <summary>
    /// The game's scene templates with a stand-in for every contraption path of the catalogue, or only for the
    /// paths the game does not build yet (<paramref name="keepReal"/>).
    /// </summary>
    public static TemplateLibrary Library(bool keepReal = false, params Template[] overrides)
    {
        var real = GameTemplates.Library;
        var byPath = new Dictionary<string, Template>(StringComparer.Ordinal);
        foreach (var p in real.Paths)
            if (keepReal || !p.StartsWith(SetCatalogue.SetTemplatePathPrefix, StringComparison.Ordinal)) byPath[p] = real.Get(p)!;
        foreach (var p in CatalogueQueries.Tables.GetAllSetTemplatePaths())
            if (!byPath.ContainsKey(p)) byPath[p] = Dummy(p);
        foreach (var t in overrides) byPath[t.Path] = t;
        return new TemplateLibrary(byPath.Values);
    }

    /// <summary>
    /// Built once on first use and shared by the rigs that pass no library of their own, which
    /// spares each test the cost of filling it.
    /// </summary>
    private static readonly Lazy<TemplateLibrary> StandIns = new(() => Library());
    public static TemplateLibrary AllStandIns => StandIns.Value;

    /// <summary>Route tiles along a walk: R, L, U (+z), D (-z); a cell met again becomes a crossed tile.</summary>
    public static List<GridQuad> Walk(int x, int z, string moves)
    {
        // The starting cell counts too, so n moves give n + 1 route tiles.
        var cells = new List<(int x, int z)> { (x, z) };
        foreach (char m in moves)
        {
            (x, z) = m switch { 'R' => (x + 1, z), 'L' => (x - 1, z), 'U' => (x, z + 1), 'D' => (x, z - 1), _ => throw new ArgumentException(m.ToString()) };
            cells.Add((x, z));
        }
        // A crossed cell has one GridQuad, and the route lists that same object twice. Changes
        // made on the second pass therefore show at the earlier position too.
        var tiles = new Dictionary<(int, int), GridQuad>();
        var route = new List<GridQuad>();
        for (int i = 0; i < cells.Count; i++)
        {
            // Center marks the open ends: the first tile has no side to come from and the last
            // none to go to.
            var from = i == 0 ? Direction.Center : SideToward(cells[i], cells[i - 1]);
            var to = i == cells.Count - 1 ? Direction.Center : SideToward(cells[i], cells[i + 1]);
            if (!tiles.TryGetValue(cells[i], out var q))
            {
                q = new GridQuad { X = cells[i].x, Z = cells[i].z, FromTo1 = new FromTo(from, to), FromToCount = 1 };
                tiles[cells[i]] = q;
            }
            else
            {
                // Second visit. In RRRRRULLDDD from (-3,0), cell (0,0) is met at positions 3 and
                // 9: FromTo1 stays Left to Right and FromTo2 becomes Top to Bottom. A third visit
                // would overwrite FromTo2 while the count stayed at 2.
                q.PreviousFromTo = q.FromTo1;
                q.FromTo2 = new FromTo(from, to);
                q.FromToCount = 2;
            }
            route.Add(q);
        }
        return route;
    }

    /// <summary>
    /// Expects neighbouring cells. The x axis is compared first, and anything that is not right,
    /// left or top comes out as Bottom, even two equal cells.
    /// </summary>
    private static Direction SideToward((int x, int z) at, (int x, int z) other) =>
        other.x > at.x ? Direction.Right : other.x < at.x ? Direction.Left : other.z > at.z ? Direction.Top : Direction.Bottom;

    public static Vector3 Unit(Direction d)
    {
        var (dx, dz) = Placement.Step(d);
        return new Vector3(dx, 0, dz);
    }

    public static (int x, int z) Cell(Vector3 world) => CourseGrid.CellOf(world.X, world.Z);
}

/// <summary>A headless game scene: controller, recording HUD, sound manager, floor, and a log that keeps its lines.</summary>
internal sealed class CourseRig : IDisposable
{
    public const float FloorTop = -2f;

    public CourseRig(TemplateLibrary? templates = null, int seed = 1, bool withPreloader = false)
    {
        // Lines already exists here because property initialisers run before the constructor body,
        // so the log can write to it from the first message. RethrowErrors asks the world to pass
        // errors on, so that they can fail the test.
        World = new World(new WorldOptions { Templates = templates ?? CourseFixture.AllStandIns, Seed = seed, Log = new Log(Lines.Add), RethrowErrors = true });
        var floor = World.CreateObject(SceneNames.Floor);
        floor.layer = GameController.DrawingLayer;
        // The box is 1 high and placed by its middle, so a centre at -2.5 puts its upper face at
        // FloorTop, -2.
        floor.transform.position = new Vector3(0, FloorTop - 0.5f, 0);
        floor.AddComponent<BoxCollider>().size = new Vector3(600, 1, 600);
        var sound = World.Resources.Load(SoundManager.TemplatePath);
        if (sound != null) World.Instantiate(sound);
        if (withPreloader)
        {
            var pre = World.Instantiate(World.Resources.Load(SetPreloader.TemplatePath)!);
            Preloader = pre.GetComponent<SetPreloader>();
        }
        // The HUD and the controller get the names GameController defines, and the HUD stands
        // before the controller is added.
        Hud = World.CreateObject(GameController.GameUIName).AddComponent<RecordingHud>();
        Controller = World.CreateObject(GameController.ObjectName).AddComponent<GameController>();
    }

    public World World { get; }
    public GameController Controller { get; }
    public RecordingHud Hud { get; }
    public SetPreloader? Preloader { get; }
    public List<string> Lines { get; } = new();
    /// <summary>
    /// Filters the log anew each time it is enumerated, so a count must be stored before the action
    /// it is compared with.
    /// </summary>
    public IEnumerable<string> Warnings => Lines.Where(l => l.StartsWith("warning: ", StringComparison.Ordinal));

    /// <summary>A set made the way generation makes one, not built yet.</summary>
    public PlacedSet Set(SetKind type, int x, int z, Direction dir, bool clockwise = false, int length = -1, string? gsname = null)
    {
        // Without a name the set gets a domino variant for its kind; a kind not listed falls to
        // the goal's name.
        gsname ??= type switch
        {
            SetKind.Start => "StartObj",
            SetKind.Straight => "Domino",
            SetKind.Curve => "Domino_curve",
            SetKind.Crank => "Domino_Crank",
            SetKind.Uturn => "Domino_Uturn0",
            SetKind.Inter => "Domino_inter",
            _ => "Goal1",
        };
        // The number of sets so far serves as the route index, so calls must follow course order.
        return Controller.AddPlacedSet(type, x, z, Controller.PlacedSets.Count, dir, clockwise, length, gsname);
    }

    /// <summary>Builds a set at once (the quick build).</summary>
    public PlacedSet Built(SetKind type, int x, int z, Direction dir, bool clockwise = false, int length = -1, string? gsname = null)
    {
        var gs = Set(type, x, z, dir, clockwise, length, gsname);
        // The quick build has to finish inside StartCoroutine, without a frame being stepped; the
        // assert fails if it ever starts to wait.
        var routine = gs.StartCoroutine(gs.SelectFirstSetAsync(true));
        Assert.False(routine.IsRunning);
        return gs;
    }

    /// <summary>Steps frames until the course stands in EDIT; the frames it took.</summary>
    public int RunUntilEdit(int maxFrames = 2000)
    {
        int frames = 0;
        // Both conditions are needed, since the state alone could read EDIT while a build is still
        // running.
        while (Controller.State != ControllerState.Edit || Controller.IsBuilding)
        {
            // Turns a build that hangs into a failure instead of an endless loop.
            if (++frames > maxFrames) throw new TimeoutException("the build did not end");
            World.Step(1f / 60f);
        }
        return frames;
    }

    /// <summary>The set objects that exist in the world now.</summary>
    public int LiveSets => World.AllObjects.Count(o => !o.isDestroyed && o.GetComponent<PlacedSet>() != null);

    /// <summary>
    /// Casts straight down from 100 above the point and sees only the tap layer, as a tap from
    /// overhead would.
    /// </summary>
    public bool TapRay(Vector3 at, out RaycastInfo hit) =>
        World.PhysicsSystem().Raycast(at + new Vector3(0, 100, 0), -Vector3.UnitY, float.MaxValue, PhysicsWorldExtensions.LayerMask(GameController.TapLayer), out hit);

    public void Dispose() => World.Dispose();
}
