using Quellix.Engine;

namespace Quellix;

/// <summary>
/// The game scene's hub: owns the state and drives the course (the placed sets in order). Its parts live in
/// separate files: the state machine and touches, play, and the hand-over to <see cref="CourseBuilder"/>
/// (making and building the sets) and <see cref="CourseStore"/> (the save slots and every course read in).
/// </summary>
public sealed partial class GameController : Behaviour, ISetTapReceiver, IControllerCommands
{
    public const string ObjectName = "GameController";
    public const string SetsObjectName = "Gimmicks";
    public const string TouchControllerName = "TouchController";
    public const string GameUIName = "GameUI";
    public const int TapLayer = 10;
    public const int DrawingLayer = 11;

    public ControllerState State = ControllerState.Write;
    /// <summary>Parent of every built set; replaced by a fresh empty object on every stop.</summary>
    public GameObject? SetsRoot;
    public Template? BlowAwayParticle;
    public GameObject? OrbitCameraGO;
    public GameObject? OrbitCameraTarget;
    public OrbitCamera? OrbitCamera;
    public Light? Light;
    public float PlayTimer;
    public bool AllowFF;
    public bool IsSelectorAppear;
    public bool IsCountDown;
    public bool IsFirstLoadSetProcessCompleted = true;

    private IGameHud? _ui;
    private SoundManager? _mySound;
    private GameObject? _touchController;

    /// <summary>The HUD on "GameUI", found on first use; a scene without one gets a HUD that does nothing.</summary>
    public IGameHud Ui => HudOverride ?? (_ui ??= FindObject(GameUIName)?.components.OfType<IGameHud>().FirstOrDefault() ?? NullGameHud.Instance);

    /// <summary>A HUD given by a headless host instead of the scene's "GameUI".</summary>
    public IGameHud? HudOverride;

    /// <summary>The sound manager on "mySound", or null when the scene has none.</summary>
    public SoundManager? Sounds => _mySound != null && !_mySound.gameObject.isDestroyed ? _mySound : _mySound = SoundManager.Find(world);

    /// <summary>The drawing controller's object, found on first use.</summary>
    public GameObject? TouchControllerObject => _touchController != null && !_touchController.isDestroyed ? _touchController : _touchController = FindObject(TouchControllerName);

    /// <summary>Asks the route drawing; it must be there to receive it.</summary>
    private void ToRouteDrawing(Action<IRouteCommands> command, string what)
    {
        var tc = TouchControllerObject;
        if (tc == null) { world.Debug().Log("no " + TouchControllerName + " for " + what); return; }
        var receivers = tc.components.OfType<IRouteCommands>().ToArray();
        if (receivers.Length == 0) throw new InvalidOperationException($"\"{what}\" has no receiver on \"{tc.name}\"");
        foreach (var r in receivers) command(r);
    }
}

public enum ControllerState
{
    Write = 0,
    Create = 1,
    Edit = 2,
    CameraAuto = 3,
    CameraManual = 4,
    Deleting = 5,
}
