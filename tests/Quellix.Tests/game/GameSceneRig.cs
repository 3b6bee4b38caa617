using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Input;
using Quellix.Engine.Rendering;

namespace Quellix.Tests.game;

/// <summary>
/// A headless game scene: orbit camera, drawing controller (from its real template), game controller, a
/// recording HUD and the sound manager, with scripted pointer input fed through the interface like the window
/// does. Courses are built from small test set templates around the real straight domino template.
/// </summary>
internal sealed class GameSceneRig : IDisposable
{
    public const float Dt = 1f / 60f;
    public const string SetTemplatePath = "Test/GimmickSet";
    public const string FloorTilePath = "Test/DispHitArea";
    public const string KillFxPath = "Test/KillFx";
    public const string KillFxName = "KillFx";
    public const float GroundSize = 600f;
    public static readonly Vector2 Window = new(1280, 720);

    /// <summary>Both passes of the two crossing sets; stand-ins are used only where the game has none of its own.</summary>
    public static readonly string[] CrossingPaths =
        ["Gimmick/Inter/Domino_inter_top", "Gimmick/Inter/Domino_inter_bottom", "Gimmick/Inter/BallInter_top", "Gimmick/Inter/BallInter_bottom"];

    private static readonly Lazy<TemplateLibrary> Library = new(() => GameTemplates.Library.With(
        [new Template(SetTemplatePath, BuildSet), new Template(FloorTilePath, BuildFloorTile), new Template(KillFxPath, BuildKillFx),
         .. CrossingPaths.Where(p => !GameTemplates.Library.Contains(p)).Select(p => new Template(p, BuildOneDomino))]));

    public readonly World World;
    public readonly NullAudioDevice Audio = new();
    public readonly ScriptedInput Input = new(Window.X, Window.Y);
    public readonly RecordingHud Hud;
    public readonly OrbitCamera Camera;
    public readonly RouteDrawing Drawing;
    public readonly GameController Game;

    public GameSceneRig(int seed = 1, bool withGround = true)
    {
        World = new World(new WorldOptions { Templates = Library.Value, Seed = seed, Audio = Audio, Log = Log.Silent(), RethrowErrors = true });
        if (withGround)
        {
            // The scene's ground: on the drawing layer and reaching well beyond the grid, top at y = 0.
            var floor = World.CreateObject(SceneNames.Floor);
            floor.layer = RouteDrawing.DrawingLayer;
            floor.transform.position = new Vector3(0, -0.5f, 0);
            var c = floor.AddComponent<BoxCollider>();
            c.size = new Vector3(GroundSize, 1, GroundSize);
            c.material = Blocks.FloorMaterial;
        }
        // The camera comes first so that its own start runs before the controller sets the drawing framing.
        var cam = World.CreateObject(SceneNames.OrbitCamera);
        Camera = cam.AddComponent<OrbitCamera>();
        Camera.YLimitClamp = new Vector2(-20, 90); // the drawing framing looks straight down
        Camera.Target = World.CreateObject("CameraTarget").transform;
        World.CreateObject(GameController.SetsObjectName);
        Hud = World.CreateObject(GameController.GameUIName).AddComponent<RecordingHud>();
        World.Instantiate(World.Resources.Load(SoundManager.TemplatePath)!);
        Drawing = World.Instantiate(World.Resources.Load(DrawingController.Path)!).GetComponent<RouteDrawing>()!;
        GameController game = null!;
        World.Batch(() =>
        {
            var go = World.CreateObject(GameController.ObjectName);
            game = go.AddComponent<GameController>();
            game.PlacedSetTemplate = World.Resources.Load(SetTemplatePath);
            game.BlowAwayParticle = World.Resources.Load(KillFxPath);
        });
        Game = game;
        Frame();
    }

    public void Frame()
    {
        World.Ui().Feed(Input.Poll());
        World.Step(Dt);
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Frame();
    }

    public void RunSeconds(float seconds)
    {
        double end = World.time.time + seconds;
        while (World.time.time < end - 1e-9) Frame();
    }

    /// <summary>Lets the camera jump to the framing it was given.</summary>
    public void SettleCamera()
    {
        Camera.AdaptImmediately = true;
        Frame();
    }

    public Vector2 WindowPointOf(Vector3 world) => ScreenPoint.WorldToWindow(Camera.Camera, world, Input.WindowSize);

    /// <summary>Where a pointer goes so that its drawing point lies on the centre of a cell (a finger draws 20 dp above itself).</summary>
    public Vector2 FingerOnCell(int x, int z, int touchId = 0)
    {
        var centre = WindowPointOf(new Vector3(x * 10f, 0, z * 10f));
        return centre + new Vector2(0, RouteDrawing.DrawingOffsetDp(touchId) * World.Platform().ScreenScale());
    }

    public void Press(Vector2 p) { Input.Press(p); Frame(); }
    public void MoveTo(Vector2 p) { Input.Move(p); Frame(); }
    public void Release() { Input.Release(); Frame(); }

    /// <summary>One stroke: the finger goes down on the first cell, visits the others a frame each, and lifts.</summary>
    public void Stroke(params (int x, int z)[] cells)
    {
        Press(FingerOnCell(cells[0].x, cells[0].z));
        foreach (var c in cells.Skip(1)) MoveTo(FingerOnCell(c.x, c.z));
        Release();
    }

    public IReadOnlyList<(int x, int z)> Route => Drawing.EnablePoints.Select(p => (p.X, p.Z)).ToList();

    public GridQuad Tile(int x, int z) => Drawing.MyQuads[x + CourseGrid.GridX][z + CourseGrid.GridZ]!;

    public int Played(string clip) => Audio.Played.Count(e => e.Clip == clip);

    /// <summary>Builds a course from its saved text with the quick build and waits until it can be edited.</summary>
    public void LoadCourse(string json)
    {
        Game.DeserializeWorld(json);
        for (int i = 0; i < 20 && Game.State != ControllerState.Edit; i++) Frame();
        Assert.Equal(ControllerState.Edit, Game.State);
        Frame(); // the controller takes the touches in its next frame
    }

    /// <summary>The saved text of a course of straight domino runs, each (x, z, heading, length).</summary>
    public static string StraightCourse(params (int x, int z, Direction dir, int length)[] runs)
    {
        var sets = runs.Select((r, i) =>
            $"{{\"type\":1,\"x\":{r.x},\"z\":{r.z},\"dir\":{(int)r.dir},\"is_first_curve_clockwise\":false,\"length\":{r.length}," +
            $"\"gsname\":\"Domino\",\"gs_id\":{i + 1},\"is_exist_slave\":false,\"slave_gs_id\":0}}");
        return "{\"gimmickset_data_list\":[" + string.Join(",", sets) + "]}";
    }

    // ---- test templates ----

    /// <summary>A placed set as the set template lays it out: the behaviour, "TapArea/TapAreaInner" on layer 10, an empty floor-tile container.</summary>
    private static GameObject BuildSet(World w)
    {
        var root = w.CreateObject("GimmickSet");
        var gs = root.AddComponent<PlacedSet>();
        var tapArea = w.CreateObject("TapArea", root);
        var inner = w.CreateObject("TapAreaInner", tapArea);
        inner.layer = GameController.TapLayer;
        var c = inner.AddComponent<BoxCollider>();
        c.isTrigger = true;
        gs.HitAreaDisplays = w.CreateObject("dispHitAreas", root);
        gs.HitAreaDisplayTemplate = w.Resources.Load(FloorTilePath);
        return root;
    }

    private static GameObject BuildFloorTile(World w)
    {
        var root = w.CreateObject("dispHitArea");
        var d = root.AddComponent<HitAreaDisplay>();
        var variants = new GameObject[7];
        for (int i = 0; i < variants.Length; i++)
        {
            variants[i] = w.CreateObject("variant" + i, root);
            Blocks.Draw(variants[i], Primitives.Plane(10, 10), Palette.White);
            variants[i].SetActive(false);
        }
        d.HitAreaGOs = variants;
        return root;
    }

    private static GameObject BuildKillFx(World w) => w.CreateObject(KillFxName);

    private static GameObject BuildOneDomino(World w)
    {
        var (root, g) = Blocks.Root(w, "OneDomino");
        g.FirstObject = g.LastObject = Blocks.Domino(w, root, "Domino0", new Vector3(HandOver.FirstDominoX, 0, 0), 0, Palette.Red);
        return root;
    }

    public void Dispose() => World.Dispose();
}
