/*
 * Drives a real GameHud through a fixed script and saves a picture at each stop. Run builds a
 * world with a disabled controller, then sets states and calls HUD actions directly, letting
 * frames pass so that animations settle. Every wait and screenshot ends in Frame, which feeds
 * input, steps the world and draws the HUD once. The steps build on one another: each starts from
 * the panels and state the last one left, so moving a stop can change later pictures.
 */
using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Input;
using Quellix.Engine.UI;
using Raylib_cs;

namespace Quellix.Bench.HudGallery;

/// <summary>One language's walk through the HUD's states, a screenshot at each stop.</summary>
internal sealed class Tour(RaylibUiPainter painter, IHudTextures textures, string dir, string lang, DataFolder data, PlatformUtility platform)
{
    /// <summary>
    /// World time moves by this fixed step whatever the real frame takes, so slow drawing doesn't
    /// change how far an animation has got.
    /// </summary>
    private const float Dt = 1f / 60f;
    private readonly ScriptedInput _input = new();
    private World _world = null!;
    private GameHud _hud = null!;
    private GameController _controller = null!;
    private int _shots;
    /// <summary>
    /// Only picks the backdrop: the top view for the loading and write pictures, the other one from
    /// edit onwards.
    /// </summary>
    private bool _topView = true;

    public int Run()
    {
        _world = new World(new WorldOptions { Scenes = SceneLibrary.Empty.With(GameHud.TitleSceneName, _ => { }), Log = Log.Silent() });
        _world.Session().Data = data;
        _world.Session().Platform = platform;
        _world.Batch(() =>
        {
            var gc = _world.CreateObject(GameController.ObjectName);
            _controller = gc.AddComponent<GameController>();
            _controller.enabled = false; // only its state is wanted here
            var cam = _world.CreateObject(SceneNames.OrbitCamera);
            cam.AddComponent<OrbitCamera>().IsOrbitOn = false;
            _world.CreateObject("Directional Light").AddComponent<Light>();
            _hud = _world.CreateObject(GameHud.ObjectName).AddComponent<GameHud>();
        });
        _hud.Textures = textures;

        Frames(3);
        Shot("loading");

        Run(1.1f);
        SetState(ControllerState.Write);
        _hud.UpdateWriteDisplayUI(true, true, true);
        Run(1.2f); // the first balloon follows a second after loading
        var centre = _world.Ui().Root.WindowSize * new Vector2(0.58f, 0.45f);
        _hud.UpdateWriteFinger(true, centre);
        Frames(2);
        Shot("write");

        _topView = false;
        SetState(ControllerState.Edit);
        _hud.UpdateBombSprite(0);
        _hud.ShowExplain2();
        Run(1.6f);
        _hud.CrossKeyAnimation();
        Run(0.3f);
        Shot("edit");

        // The selector's data has to be in place before it is shown.
        _hud.SelectableData = Choices(13);
        _hud.ShowSelector();
        Run(0.7f);
        Shot("edit_selector13");

        _hud.HideSelector();
        Run(0.6f);
        _hud.UpdateBombSprite(2);
        Frames(2);
        Shot("countdown");
        // Puts the bomb sprite back to 0 so that the countdown doesn't show in later pictures.
        _hud.UpdateBombSprite(0);

        _controller.AllowFF = true;
        SetState(ControllerState.CameraAuto);
        Run(0.3f);
        Shot("camera_auto");

        _hud.ActionCameraMode(); // the lever moves over; the controller would switch the state
        SetState(ControllerState.CameraManual);
        var stick = _hud.JoyStickOrbit.ScreenRect.Center;
        // The press is held for two frames before the move, so the HUD sees a touch at the centre
        // first and then a drag away from it.
        _input.Press(stick);
        Frames(2);
        // The offset is in HUD units, and Scale turns it into window pixels, so the stick leans
        // equally far at each window size. Negative y is up.
        _input.Move(stick + new Vector2(30, -25) * _world.Ui().Root.Scale);
        Run(0.3f);
        Shot("camera_manual");
        _input.Release();
        Frames(2);

        SetState(ControllerState.Edit);
        Run(1.5f);
        _hud.ActionMenu();
        Run(0.5f);
        Shot("menu");

        _hud.ActionSave();
        Run(0.5f);
        Shot("save_panel");

        // The panel's parts are switched by hand here and below, to hold states that would
        // otherwise depend on a save in progress.
        _hud.SavePanel.Get("Front").SetActive(true);
        Run(0.2f);
        Shot("saving");
        _hud.SavePanel.Get("Front").SetActive(false);

        _hud.SavePanel.SetActive(false);
        _hud.SaveDonePanel.SetActive(true);
        Run(0.2f);
        Shot("save_done");
        _hud.ActionSaveCancel();

        _hud.Node("ForTest").SetActive(true);
        _hud.ShowMessage(HudTexts.Ja.SaveFailed, HudTexts.En.SaveFailed);
        Run(0.3f);
        Shot("dev_and_message");
        _hud.Node("ForTest").SetActive(false);

        SetState(ControllerState.CameraAuto);
        _hud.ActionStop();
        Run(0.3f);
        Shot("loading_after_stop");

        _world.Dispose();
        return _shots;
    }

    /// <summary>
    /// Needs a count of at least 3 and as many Straight rows in the catalogue, because the third
    /// row is marked as the current one.
    /// </summary>
    private SelectableData Choices(int count)
    {
        var rows = SetCatalogue.CatalogueOnly.PlacedSetParams.Where(r => r.Kind == SetKind.Straight).Take(count).ToList();
        var data = new SelectableData();
        foreach (var r in rows) { data.IdList.Add(r.SetName); data.IconList.Add(r.SetName); }
        data.CurrentId = data.CurrentIcon = rows[2].SetName;
        return data;
    }

    /// <summary>
    /// The disabled controller won't refresh the HUD, so a state set without this call would not
    /// show.
    /// </summary>
    private void SetState(ControllerState state)
    {
        _controller.State = state;
        _hud.UpdateDisplayUI();
    }

    /// <summary>
    /// Rounds up to whole frames: 0.5 s is 30 frames.
    /// </summary>
    private void Run(float seconds) => Frames((int)MathF.Ceiling(seconds / Dt));

    private void Frames(int n)
    {
        for (int i = 0; i < n; i++) Frame(null);
    }

    /// <summary>
    /// Takes one more frame of its own. The counter goes into the name, as in ja_02_write.png, so a
    /// stop added in the middle renumbers the later ones.
    /// </summary>
    private void Shot(string name) => Frame(Path.Combine(dir, $"{lang}_{++_shots:D2}_{name}.png"));

    private void Frame(string? shot)
    {
        // The size is read each frame, before polling, so that input matches the window as it is
        // now.
        _input.WindowSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _world.Ui().Feed(_input.Poll());
        _world.Step(Dt);
        Raylib.BeginDrawing();
        Backdrop.Draw(_topView);
        _world.Ui().Root.Draw(painter);
        if (shot != null)
        {
            // Raylib collects draw calls in a batch. Without this flush the last of the HUD could
            // be missing from the image, which is read before EndDrawing swaps the buffers.
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            Raylib.ExportImage(image, shot);
            Raylib.UnloadImage(image);
        }
        Raylib.EndDrawing();
    }
}
