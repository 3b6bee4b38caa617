using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Input;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>
/// The title scene's controller on the scene object "TitleScript": it makes sure the app-wide services exist,
/// builds the title screen under the world's interface, and runs the settings menu, the slot chooser, the
/// start of a course and the news badge. The course choice reaches the game scene through the world's <see cref="GameSession.SavedIndex"/>.
/// </summary>
public sealed partial class TitleScreen
{
    public const string SceneName = "Title";
    public const string ObjectName = "TitleScript";
    public const string JA = "JA";
    public const string EN = "EN";
    public const float LongScreenButtonScale = 0.92f;
    public const float LongScreenTitleScale = 0.9f;
    public const float LongScreenLoadScale = 0.82f;
    public const float LongScreenRightOffset = 12f;
    /// <summary>Top anchor offsets of the title's corner buttons on a long screen.</summary>
    public static readonly (string path, float top)[] LongScreenTopOffsets =
        [("Title/JA/Top/btn_info", 105f), ("Title/JA/Top/btn_tavrel", 276f), ("Title/EN/Top/btn_tavrel", 187f)];

    // ---- the layout (set when created) ----
    public Widget TitleRoot = null!;
    public Widget BasicPanel = null!;
    public Widget MenuPanel = null!;
    public PositionTween MenuPanelTweener = null!;
    public Widget LoadPanel = null!;
    public Widget Toast = null!;
    public UiTexture[] SavedDataImagesJa = [];
    public UiTexture[] SavedDataImagesEn = [];
    public UiTexture[] SavedDataImages = [];
    /// <summary>Developer test buttons of the book.</summary>
    public Widget? TestBtns;

    public string JaOrEn = EN;
    public bool IsJA;
    public SoundManager? Sounds;
    public bool IsTestMode;
    /// <summary>The date string last fetched from the maker's server.</summary>
    public string UpdateInfoDateNumStr = "";
    /// <summary>Uploads slot thumbnails; a window needs <see cref="RaylibHudTextures"/>.</summary>
    public IHudTextures Textures = SizeOnlyHudTextures.Instance;

    private UiRoot _ui = null!;

    /// <summary>The title's language root in use, such as "Title/JA".</summary>
    public Widget TitleLanguage => BasicPanel.Get("Title/" + JaOrEn);

    public override void Awake()
    {
        if (FindObject(SoundManager.ObjectName) == null && world.Resources.Load(SoundManager.TemplatePath) is { } soundTemplate)
            Instantiate(soundTemplate, Vector3.Zero, Quaternion.Identity).name = SoundManager.ObjectName;
        if (world.Platform().IsJP())
        {
            IsJA = true;
            JaOrEn = JA;
        }
        world.Session().Catalogue.InitStoredUsableListIfEmpty(world.Preferences);
        ServerBaseAddress = world.Platform().Settings.ServerBaseAddress;

        _ui = world.Ui().Root;
        HudSprites.AddTo(_ui.Sprites);
        TitleRoot = TitleLayout.Build(this);
        _ui.Root.Add(TitleRoot);
        BasicPanel = TitleRoot.Get("BasicPanel");
        MenuPanel = TitleRoot.Get("MenuPanel");
        MenuPanelTweener = MenuPanel.Get("Center").GetTween<PositionTween>()!;
        LoadPanel = TitleRoot.Get("LoadPanel");
        Toast = TitleRoot.Get("Toast");
        Toast.GetTween<AlphaTween>()!.Finished += _ => Toast.Active = false;
        SavedDataImagesJa = SlotImages(JA);
        SavedDataImagesEn = SlotImages(EN);
        SavedDataImages = IsJA ? SavedDataImagesJa : SavedDataImagesEn;
        CreateServices();

        var (book, overlay, tests) = BookLayout.Build(this);
        TitleRoot.Add(book);
        TitleRoot.Add(overlay);
        BookPanel = book;
        BookPanel2 = overlay;
        TestBtns = tests;
        CodePanel = TitleRoot.Add(TitleCodeLayout.Build(this));
        QuitPanel = TitleRoot.Add(TitleQuitLayout.Build(this));
        // The note stays on top of everything.
        Toast.SetSiblingIndex(TitleRoot.Children.Count - 1);
        AddSetJa = BookPanel2.Get(JA + "_AddGimmick");
        AddSetEn = BookPanel2.Get(EN + "_AddGimmick");
        AddSet = IsJA ? AddSetJa : AddSetEn;
        BuildBookStage();
    }

    public override void Start()
    {
        Sounds = SoundManager.Find(world);
        Sounds?.StopBGM();
        Sounds?.StopSELoopCreateSet();
        ShowLanguageRoots();
        TitleLanguage.Get("Top/btn_tavrel").SetActive(true);
        TitleLanguage.Get("Bottom/tavrel").SetActive(false);
        BasicPanel.Get("Common/Bottom").AnchorBottom = EdgeAnchor.End(0);
        StartServices();
        PlaceBookViewport();
        Sounds?.PlayBGM(Sounds.BgmTitle);
        if (world.Platform().IsLongerThan16to9()) TightenForLongScreen();
        StartCoroutine(GetUpdateInfoDate());
        TestBtns?.SetActive(IsTestMode);
    }

    public override void Update()
    {
        bool back = world.Ui().Input.WasKeyPressed(Key.Back) && !_ui.HasTextFocus && !_backTaken;
        _backTaken = false;
        if (back) OnBackKey();
        BookFrame(Time.deltaTime);
    }

    public override void OnDestroy()
    {
        _newsCancel?.Cancel();
        foreach (var image in SavedDataImagesJa.Concat(SavedDataImagesEn))
            if (image.Texture is { } tex) Textures.Release(tex);
        TitleRoot.RemoveFromParent();
    }

    private void ShowLanguageRoots()
    {
        foreach (var lang in TitleLayout.Languages)
        {
            bool mine = lang == JaOrEn;
            BasicPanel.Get("Title/" + lang).SetActive(mine);
            MenuPanel.Get("Center/" + lang).SetActive(mine);
            LoadPanel.Get(lang).SetActive(mine);
            BookPanel.Get(lang).SetActive(mine);
            BookPanel.Get("DetailPanel/DetailFrame/" + lang).SetActive(mine);
            CodePanel.Get(lang).SetActive(mine);
            QuitPanel.Get(lang).SetActive(mine);
        }
    }

    private void TightenForLongScreen()
    {
        var ja = BasicPanel.Get("Title/" + JA);
        ja.Get("Top/btn_info").Scale = new Vector2(LongScreenButtonScale);
        ja.Get("Top/btn_tavrel").Scale = new Vector2(LongScreenButtonScale);
        // The top-right corners move down by the long screen's top offsets; the buttons keep their own size.
        foreach (var (path, top) in LongScreenTopOffsets) BasicPanel.Get(path).AnchorTo(UiAnchor.TopRight, new Vector2(-LongScreenRightOffset, top));
        ja.Get("Center/title").Scale = new Vector2(LongScreenTitleScale);
        foreach (var lang in TitleLayout.Languages) LoadPanel.Get(lang + "/Center").Scale = new Vector2(LongScreenLoadScale);
        TightenBookForLongScreen();
    }

    private UiTexture[] SlotImages(string lang)
        => Enumerable.Range(1, TitleLoadLayout.Slots).Select(n => LoadPanel.Get<UiTexture>(lang + "/Center/Save" + n + "/Thumb")).ToArray();

    private void PlayButtonSound() => Sounds?.PlaySE(Sounds.SeCommonButton);

    /// <summary>A short note at the top of the screen in the player's language.</summary>
    public void ShowMessage(string ja, string en)
    {
        Toast.Get<FittedLabel>("Text").FullText = IsJA ? ja : en;
        var fade = Toast.GetTween<AlphaTween>()!;
        fade.Delay = MessageSeconds;
        fade.ResetToBeginning();
        Toast.Active = true;
        fade.PlayForward();
    }

    public const float MessageSeconds = 1.6f;

    // ---- other handlers ----

    public void ActionMoreApps()
    {
        PlayButtonSound();
        world.Platform().KickMoreApps();
    }

    public void DispTestButton() => world.Session().TapCount++;
    public void DispFFButton() => world.Session().TapFFCount++;
}
