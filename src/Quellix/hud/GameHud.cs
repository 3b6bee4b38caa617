using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Input;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>
/// The game scene's HUD on the scene object "GameUI". It builds its widget tree under the world's
/// interface when created and removes it when destroyed. It keeps no game state: the game scene
/// controller sets the state and asks it to redraw, and its controls call the controller back by
/// message. Its parts: loading, layout by state, drawing support, menu and save, play and camera
/// controls, the selector, balloons and hints, the developer panel.
/// </summary>
public sealed partial class GameHud : Behaviour, IGameHud
{
    public const string ObjectName = "GameUI";
    public const string JA = "JA";
    public const string EN = "EN";
    public const string PreloadSetName = "PreloadGimmick";
    public const string TitleSceneName = "Title";
    /// <summary>How far (HUD units) the stick's knob may move from the centre on each axis.</summary>
    public const float JoyStickMoveLimit = 40f;
    /// <summary>Zoom per frame while a zoom button is held.</summary>
    public const float ZoomStep = 1.5f;
    /// <summary>Game seconds per real second while fast forward is held.</summary>
    public const float FastForwardTimeScale = PlayPace.Fast;
    public const float FastForwardPitch = 1.5f;
    /// <summary>Taps on the title's hidden targets that unlock the developer panel and fast forward.</summary>
    public const int DevPanelTaps = 10;
    public const int FastForwardTaps = 7;
    public const float LongScreenScale = 0.82f;

    // ---- the layout (set when created) ----
    /// <summary>The HUD's own top widget under the world's interface.</summary>
    public Widget HudRoot = null!;
    public Widget BasicPanel = null!;
    public Widget LoadingPanel = null!;
    public Widget MenuPanel = null!;
    public PositionTween MenuPanelTweener = null!;
    public Widget SavePanel = null!;
    public Widget SaveDonePanel = null!;
    public Widget Toast = null!;
    public UiTexture[] SavedDataImagesJa = [];
    public UiTexture[] SavedDataImagesEn = [];
    public UiTexture[] SavedDataImages = [];
    /// <summary>Language root of the menu, save and loading panels.</summary>
    public string JaOrEn = EN;
    /// <summary>Language root under <see cref="BasicPanel"/>; ends up equal to <see cref="JaOrEn"/>.</summary>
    public string BaseName = "";
    /// <summary>The orbit stick of the active language; its child "Joystick" is the knob.</summary>
    public Widget JoyStickOrbit = null!;
    /// <summary>Stick deflection, each axis in [-1, 1], y up.</summary>
    public Vector2 JoyStickOrbitVec;
    public Label Label1 = null!;
    public Label Label2 = null!;

    // ---- scene references ----
    public OrbitCamera? CameraOrbit;
    public Light? Light;
    public Template SelectButtonTemplate = Quellix.SelectButton.Template;
    public SelectableData? SelectableData { get; set; }
    public SoundManager? Sounds;
    public ITemplatePreloader? PreloadSet;

    /// <summary>Pictures of sets for the selector; rendered icons can replace the placeholders.</summary>
    public ISetIconSource IconSource = PlaceholderSetIcons.Instance;
    /// <summary>Uploads slot thumbnails; a window needs <see cref="RaylibHudTextures"/>.</summary>
    public IHudTextures Textures = SizeOnlyHudTextures.Instance;

    // ---- state ----
    public bool IsFirstLoad = true;
    public bool LoadWaitCompleted;
    public bool LoadSetProcessCompleted;
    public bool IsPressZoomIn;
    public bool IsPressZoomOut;
    public bool IsDragJoystickOrbit;

    private UiRoot _ui = null!;
    private GameObject? _controllerObject;
    private readonly Dictionary<string, Dictionary<string, CrossKeyArrow>> _arrows = new();

    // The widgets as the layouts built them.
    private HudTree _hud = null!;

    /// <summary>The parts of the language root in use.</summary>
    private LanguageHud Lang => _hud.Basic.Languages[BaseName];

    /// <summary>The language root in use under <see cref="BasicPanel"/>.</summary>
    public Widget LanguageRoot => Lang.Root;

    /// <summary>A node under the language root in use, such as "Bottom/btn_trash/Fig" (for tests and tools: the HUD keeps its own handles).</summary>
    public Widget Node(string path) => LanguageRoot.Get(path);
    public T Node<T>(string path) where T : Widget => LanguageRoot.Get<T>(path);

    public override void Awake()
    {
        EnsureSceneObject(SoundManager.ObjectName, SoundManager.TemplatePath);
        EnsureSceneObject(PreloadSetName, PreloadSetName);
        if (world.Platform().IsJP())
        {
            JaOrEn = JA;
            BaseName = JA;
        }
        else BaseName = JaOrEn;

        _ui = world.Ui().Root;
        HudSprites.AddTo(_ui.Sprites);
        _hud = HudLayout.Build(this);
        HudRoot = _hud.Root;
        _ui.Root.Add(HudRoot);
        BasicPanel = _hud.Basic.Root;
        LoadingPanel = _hud.Loading.Root;
        MenuPanel = _hud.Menu.Root;
        MenuPanelTweener = _hud.Menu.Slide;
        SavePanel = _hud.Save.Root;
        SaveDonePanel = _hud.SaveDone.Root;
        SharePanel = _hud.Share.Root;
        Toast = _hud.Toast.Root;
        _hud.Toast.Fade.Finished += _ => Toast.Active = false;
        SavedDataImagesJa = _hud.Save.Languages[JA].Thumbs;
        SavedDataImagesEn = _hud.Save.Languages[EN].Thumbs;
        SavedDataImages = BaseName == JA ? SavedDataImagesJa : SavedDataImagesEn;

        var t = HudTexts.For(JaOrEn);
        _hud.Loading.Text.FullText = t.Loading;
        _hud.Save.FrontText.FullText = t.Saving;
        JoyStickOrbit = Lang.Bottom.Stick;
        Label1 = Lang.Dev.ShadowBias;
        Label2 = Lang.Dev.NearClip;
        MakeArrows();
    }

    public override void Start()
    {
        // The bars sit on the screen's bottom edge; there is no safe-area inset of our own.
        foreach (var lang in HudLayout.Languages) _hud.Basic.Languages[lang].Bottom.Root.AnchorBottom = EdgeAnchor.End(0);
        if (world.Platform().IsLongerThan16to9()) TightenForLongScreen();

        Sounds = SoundManager.Find(world);
        PreloadSet = FindPreloader();
        ShowLanguageRoots();
        Lang.Dev.Root.SetActive(world.Session().TapCount >= DevPanelTaps);
        CameraOrbit ??= FindObject(SceneNames.OrbitCamera)?.GetComponent<OrbitCamera>();
        Light ??= world.AllObjects.Select(o => o.GetComponent<Light>()).FirstOrDefault(l => l != null);
        ShowDevValues();
        UpdateDisplayUI();
        LoadingStart();
    }

    public override bool RunsWhileHeld => true;

    public override void Update()
    {
        if (HeldUpdate()) return;
        if (IsPressZoomIn)
        {
            CameraOrbit?.ZoomIn(-ZoomStep);
            Sound?.PlaySEButtonZoomIn();
        }
        if (IsPressZoomOut)
        {
            CameraOrbit?.ZoomIn(ZoomStep);
            Sound?.PlaySEButtonZoomOut();
        }
        if (IsDragJoystickOrbit) MoveJoystickOrbit();
        TurnWithHeldArrows();
        FastForwardByKey();
        SlowMotionByKey();
        var ui = world.Ui();
        if (ui.Input.WasKeyPressed(Key.Back) && !ui.Root.HasTextFocus) OnBackKey();
    }

    public override void OnDestroy()
    {
        // A scene change while fast forward is held must not leave the next scene running fast.
        if (_fastForwardHeld) ReleaseFF();
        ResetPace();
        foreach (var image in SavedDataImagesJa.Concat(SavedDataImagesEn))
            if (image.Texture is { } tex) Textures.Release(tex);
        HudRoot.RemoveFromParent();
    }

    // ---- helpers ----

    private void EnsureSceneObject(string objectName, string templatePath)
    {
        if (FindObject(objectName) != null) return;
        var template = world.Resources.Load(templatePath);
        if (template == null) return;
        Instantiate(template, Vector3.Zero, Quaternion.Identity).name = objectName;
    }

    private ITemplatePreloader? FindPreloader() =>
        FindObject(PreloadSetName)?.components.OfType<ITemplatePreloader>().FirstOrDefault();

    private void ShowLanguageRoots()
    {
        foreach (var lang in HudLayout.Languages)
        {
            _hud.Basic.Languages[lang].Root.SetActive(lang == BaseName);
            _hud.Menu.Cards[lang].Card.SetActive(lang == JaOrEn);
            _hud.Save.Languages[lang].Root.SetActive(lang == JaOrEn);
            _hud.SaveDone.Cards[lang].SetActive(lang == JaOrEn);
            _hud.Share.Cards[lang].SetActive(lang == JaOrEn);
        }
    }

    /// <summary>On screens at least 1.8 times as long as wide the menu, arrows, selector, save panel and loading panel close in.</summary>
    private void TightenForLongScreen()
    {
        var shrink = new Vector2(LongScreenScale);
        foreach (var lang in HudLayout.Languages)
        {
            var parts = _hud.Basic.Languages[lang];
            _hud.Menu.Cards[lang].Close.Position = MenuLayout.CloseAtLong;
            parts.CrossKey.Arrows["arrowUp"].Position = CrossKeyLayout.ArrowUpLong;
            var grid = parts.Selector.Grid;
            grid.Scale = shrink;
            grid.Position = grid.Position with { X = grid.Position.X * LongScreenScale };
            parts.Selector.Close.Position = SelectorLayout.CloseAtLong;
            _hud.Save.Languages[lang].Center.Scale = shrink;
        }
        foreach (var part in LoadingPanel.Children)
        {
            part.Scale = shrink;
            part.Position *= LongScreenScale;
        }
    }

    /// <summary>The controller's object, found on first use and kept.</summary>
    private GameObject? ControllerObject =>
        _controllerObject is { isDestroyed: false } go ? go : _controllerObject = FindObject(GameController.ObjectName);

    private GameController? Controller => ControllerObject?.GetComponent<GameController>();

    /// <summary>The controller's state, or null when the scene has no controller.</summary>
    private ControllerState? State => Controller?.State;

    /// <summary>Asks every controller on the controller's object; skipped when the scene has none.</summary>
    private void ToController(Action<IControllerCommands> command) => TryToController(command);

    /// <summary>Asks every controller on the controller's object and tells whether there was one.</summary>
    private bool TryToController(Action<IControllerCommands> command)
    {
        var receivers = ControllerObject?.components.OfType<IControllerCommands>().ToArray() ?? [];
        foreach (var r in receivers) command(r);
        return receivers.Length > 0;
    }

    /// <summary>The route drawing must be there to receive these; a missing one is logged as an error.</summary>
    private void ToRouteDrawing(Action<IRouteCommands> command, string what)
    {
        var tc = FindObject(GameController.TouchControllerName);
        if (tc == null)
        {
            world.Debug().Log("no " + GameController.TouchControllerName + " for " + what);
            return;
        }
        var receivers = tc.components.OfType<IRouteCommands>().ToArray();
        if (receivers.Length == 0) world.Log.Error($"\"{what}\" has no receiver on \"{tc.name}\"");
        foreach (var r in receivers) command(r);
    }

    private SoundManager? Sound => Sounds is { gameObject.isDestroyed: false } ? Sounds : Sounds = SoundManager.Find(world);

    /// <summary>The common button sound.</summary>
    private void PlayButtonSound()
    {
        var s = Sound;
        s?.PlaySE(s.SeCommonButton);
    }

    private bool IsJapanese => JaOrEn == JA;
}
