using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// The scene "Game": ground and background, the orbit camera, the drawing controller with its tiles, the game
/// controller, the course parent, the light, the thumbnail camera, the sound manager and the template preloader.
/// The HUD is added by the window's build of the scene; headless runs leave it out.
/// </summary>
public static class GameScene
{
    public const string SceneName = "Game";
    /// <summary>Wide enough that no window shape or framing sees past the ground's edge.</summary>
    public const float GroundSize = 3000f;
    public const float BackgroundRadius = 2200f;
    private const int BackgroundSegments = 64;
    private static readonly ColorRgba GroundColor = new(0.80f, 0.88f, 0.70f);
    private static readonly ColorRgba BackgroundColor = new(0.62f, 0.80f, 0.55f);
    private static readonly Vector3 LightEuler = new(52, -35, 0);
    private static readonly Vector3 CaptureCameraPosition = new(-5, 330, -5);

    /// <summary>Builds the scene; <paramref name="hud"/> adds the game's HUD on "GameUI".</summary>
    public static void Build(World w, Action<World>? hud)
    {
        ScreenLayout.Apply(w);
        // The title stores the first usable list; a scene entered without the title must not start with none.
        w.Session().Catalogue.InitStoredUsableListIfEmpty(w.Preferences);
        var floor = Blocks.Box(w, w.CreateObject("Stage"), SceneNames.Floor, new Vector3(0, -0.5f, 0), new Vector3(GroundSize, 1, GroundSize), GroundColor,
            Motion.Static, material: Blocks.FloorMaterial, bevel: false);
        floor.layer = GameController.DrawingLayer;
        floor.GetComponent<MeshRenderer>()!.castShadows = false;
        var bg = w.CreateObject(SceneNames.Background);
        bg.transform.position = new Vector3(0, -1.2f, 0);
        Blocks.Draw(bg, new MeshRecipe.Cylinder(BackgroundRadius, 1f, BackgroundSegments).Mesh, BackgroundColor, MaterialLook.MatteWood)
            .castShadows = false;

        // The camera first: its own start must run before the controller sets the drawing framing.
        var camGo = w.CreateObject(SceneNames.OrbitCamera);
        var cam = camGo.AddComponent<OrbitCamera>();
        cam.YLimitClamp = new Vector2(-20, 90); // the drawing framing looks straight down
        var target = w.CreateObject("CameraTarget");
        cam.Target = target.transform;
        camGo.GetComponent<CameraLens>()!.farClipPlane = 3000;
        camGo.AddComponent<DesktopCameraControls>().Camera = cam;

        var lightGo = w.CreateObject("Light");
        lightGo.transform.rotation = MathUtil.Euler(LightEuler);
        var light = lightGo.AddComponent<Light>();
        light.shadows = w.Preferences.GetInt(Define.PrefKeyShadow, 1) == 1 ? LightShadows.Hard : LightShadows.None;

        var captureGo = w.CreateObject("CaptureCamera");
        captureGo.transform.position = CaptureCameraPosition;
        captureGo.transform.rotation = MathUtil.Euler(90, 0, 0);
        var captureLens = captureGo.AddComponent<CameraLens>();
        captureLens.farClipPlane = 1000;
        captureLens.depth = -1;
        captureGo.SetActive(false);

        w.CreateObject(GameController.SetsObjectName);
        if (w.Find(SoundManager.ObjectName) == null) w.Instantiate(w.Resources.Load(SoundManager.TemplatePath)!).name = SoundManager.ObjectName;
        if (w.Find(SetPreloader.ObjectName) == null) w.Instantiate(w.Resources.Load(SetPreloader.TemplatePath)!).name = SetPreloader.ObjectName;
        hud?.Invoke(w);
        w.Instantiate(w.Resources.Load(DrawingController.Path)!);

        w.Batch(() =>
        {
            var go = w.CreateObject(GameController.ObjectName);
            var game = go.AddComponent<GameController>();
            game.PlacedSetTemplate = w.Resources.Load(PlacedSetTemplate.Path);
            game.BlowAwayParticle = w.Resources.Load(BlowAwayParticleTemplate.Path);
            game.OrbitCameraGO = camGo;
            game.OrbitCameraTarget = target;
            game.Light = light;
            game.ThumbnailCapture = new CameraThumbnailCapture(captureLens, () => game.PlacedSets.Where(g => !g.gameObject.isDestroyed).Select(g => g.transform.position));
        });
    }
}
