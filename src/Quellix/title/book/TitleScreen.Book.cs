using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.UI;
using UiGrid = Quellix.Engine.UI.Grid;

namespace Quellix;

/// <summary>
/// The catalogue book: one tab per kind, the usable sets of the chosen kind, and the detail of one set with
/// its texts and a live preview, a real placed set built far from the course and filmed by its own orbit camera.
/// </summary>
public sealed partial class TitleScreen
{
    /// <summary>The contraptions tell the camera of this name where the chain is, so a test course's run is followed.</summary>
    public const string BookCameraName = SceneNames.OrbitCamera;
    public const string BookTargetName = "BookDetailOrbitCameraTarget";
    public const string SetsForBookName = "GimmicksForBook";
    public const string SetsForTestName = "GimmicksForTest";
    public const string BookFloorName = "BookFloor";
    /// <summary>The book's floor: big enough for the test courses around the preview cell.</summary>
    public static readonly Vector3 BookFloorSize = new(200, 1, 200);
    /// <summary>A soft green, so the preview stands apart from the book's paper.</summary>
    public static readonly Quellix.Engine.Rendering.ColorRgba BookFloorColor = new(0.80f, 0.88f, 0.70f);
    public static readonly Vector2 BookDistanceClamp = new(5, 300);
    public const float BookCameraDepth = 1f;
    /// <summary>A narrow lens: the catalogue's camera distances frame one cell with it.</summary>
    public const float BookFieldOfView = 20f;

    public Widget BookPanel = null!;
    public Widget BookPanel2 = null!;
    public GameObject BookDetailOrbitCameraGO = null!;
    public GameObject BookDetailOrbitCameraTarget = null!;
    public OrbitCamera BookCamera = null!;
    public Template? PlacedSetTemplate;
    public GameObject SetsForBook = null!;
    public GameObject SetsForTest = null!;
    public PlacedSet? BookDetailPlacedSet;
    public PlacedSet? BookDetailPlacedSet2;
    public SetKind CurrentBookType = SetKind.Start;
    /// <summary>The previewed set has templates in this build; otherwise the detail says so instead of a preview.</summary>
    public bool BookDetailBuilt;
    /// <summary>The preview's window is open: for a built set, and for an unlocked one while it is presented (its sparkle shows there).</summary>
    public bool BookPreviewShown;
    /// <summary>Pictures of sets for the list and the detail; rendered icons can replace the placeholders.</summary>
    public ISetIconSource IconSource = PlaceholderSetIcons.Instance;

    internal readonly List<BookButton> BookTabs = new();
    private Vector3 _bookTargetLocal;
    private readonly List<BookSetButton> _bookButtons = new();

    public IReadOnlyList<BookSetButton> BookButtons => _bookButtons;
    public UiGrid BookGrid => BookPanel.Get<UiGrid>("Scroll View/Grid");
    public ScrollView BookScrollView => BookPanel.Get<ScrollView>("Scroll View");
    public Widget DetailPanel => BookPanel.Get("DetailPanel");
    public Widget DetailFrame => BookPanel.Get("DetailPanel/DetailFrame");

    /// <summary>The preview camera, its target, the parents of the preview and the test course, and a floor under them.</summary>
    private void BuildBookStage()
    {
        PlacedSetTemplate = world.Resources.Load(Quellix.PlacedSetTemplate.Path);
        var targetParent = world.CreateObject("BookStage");
        targetParent.transform.position = BookFraming.TargetParent;
        BookDetailOrbitCameraTarget = world.CreateObject(BookTargetName, targetParent);
        BookDetailOrbitCameraTarget.transform.localPosition = BookFraming.TargetLocal(SetKind.Start, Vector3.Zero, 1);
        BookDetailOrbitCameraGO = world.CreateObject(BookCameraName);
        BookCamera = BookDetailOrbitCameraGO.AddComponent<OrbitCamera>();
        BookCamera.Target = BookDetailOrbitCameraTarget.transform;
        BookCamera.DistanceClamp = BookDistanceClamp;
        var lens = BookCamera.Camera;
        lens.depth = BookCameraDepth;
        lens.fieldOfView = BookFieldOfView;
        lens.enabled = false;
        lens.clearFlags = Quellix.Engine.Rendering.CameraClear.Sky;
        SetsForBook = world.CreateObject(SetsForBookName);
        SetsForTest = world.CreateObject(SetsForTestName);
        var floor = Blocks.Box(world, world.CreateObject(BookFloorName), SceneNames.Floor, BookFraming.SetOrigin + new Vector3(0, -0.5f, 0), BookFloorSize,
            BookFloorColor, Motion.Static, material: Blocks.FloorMaterial, bevel: false);
        floor.GetComponent<MeshRenderer>()!.castShadows = false;
    }

    // ---- opening, closing, tabs ----

    public void ActionBookOpen()
    {
        BookPanel.SetActive(true);
        // The title's own widgets would show through the preview's window, and its scene is hidden under the paper.
        BasicPanel.SetActive(false);
        SetTitleCamera(false);
        SelectBookType(SetKind.Start);
        Sounds?.PlayBGM(Sounds.BgmBooks);
    }

    public void ActionBookClose()
    {
        HideBookDetail();
        DestroyPreview();
        BookPanel.SetActive(false);
        BasicPanel.SetActive(true);
        SetTitleCamera(true);
        PlayButtonSound();
        Sounds?.PlayBGM(Sounds.BgmTitle);
    }

    public void SelectBookType(SetKind type)
    {
        foreach (var tab in BookTabs)
            if (tab.Kind == type && tab.Widget.IsDescendantOf(BookPanel.Get(JaOrEn + "/Menu/Grid"))) tab.ActionButtonSelect();
    }

    public void OnBookTypeSelected(SetKind type)
    {
        PlayButtonSound();
        ShowBook(type);
    }

    /// <summary>The list of one kind: every usable set of it, in catalogue order.</summary>
    public void ShowBook(SetKind type)
    {
        CurrentBookType = type;
        HideBookDetail();
        var view = BookScrollView;
        view.SetActive(false);
        foreach (var b in _bookButtons) b.Widget.RemoveFromParent();
        _bookButtons.Clear();
        BookGrid.ClearChildren();
        var data = PlacedSet.GetSelectableDataForBook(world.Session().Sets, type);
        for (int i = 0; i < data.IdList.Count; i++)
        {
            string gsname = data.IdList[i];
            string icon = i < data.IconList.Count ? data.IconList[i] : gsname;
            string name = DisplayNameOf(type, gsname);
            EnsureIconSprite(icon, name);
            var b = new BookSetButton(this, type, gsname, icon, name, IconSource.ShowsName(icon), IsBuilt(type, gsname));
            BookGrid.Add(b.Widget);
            _bookButtons.Add(b);
        }
        BookGrid.Reposition();
        view.SetActive(true);
        view.ResetPosition();
    }

    public void OnBookSetButtonSelected(SetKind type, string gsname) => ShowBookDetail(type, gsname, false);

    // ---- the detail ----

    public void ShowBookDetail(SetKind type, string gsname, bool givenAnimation)
    {
        if (!givenAnimation) PlayButtonSound();
        int length = SetPlacedSet(type, gsname, true);
        PlacedSetTestType = type;
        PlacedSetTestGsname = gsname;
        IsPlacedSetTestClockwise = true;
        PlacedSetTestLength = length;

        var util = world.Session().Sets;
        var row = util.GetPlacedSetParam(type, gsname);
        var lengths = util.GetUsableLengthForStraightPlacedSet(gsname);
        string size = BookFraming.SizeText(type, length, lengths);
        var t = BookTexts.For(JaOrEn);
        string name = row == null ? "" : IsJA ? row.Name : row.NameEn;
        DetailFrame.Get<FittedLabel>("Title").FullText = name.Length == 0 ? gsname : name;
        DetailFrame.Get<Label>("Desc").Text = row == null ? "" : IsJA ? row.Desc : row.DescEn;
        DetailFrame.Get<Label>("Len").Text = t.LengthPrefix + size;
        DetailFrame.Get<Label>("Cat").Text = t.CategoryPrefix + BookTexts.Category(type, IsJA);
        EnsureIconSprite(gsname, name.Length == 0 ? gsname : name);
        DetailFrame.Get<Sprite>("Icon").SpriteName = gsname;
        var notBuilt = DetailFrame.Get<FittedLabel>("NotBuilt");
        notBuilt.FullText = t.NotBuilt;
        notBuilt.SetActive(!BookDetailBuilt);

        if (row != null) BookCamera.SetCameraForBook(row.CamDist, row.CamHorizontal, row.CamVertical);
        _bookTargetLocal = BookFraming.TargetLocal(type, row?.CamPos ?? Vector3.Zero, length);
        BookDetailOrbitCameraTarget.transform.localPosition = _bookTargetLocal;

        foreach (var lang in TitleLayout.Languages) BookPanel2.Get(lang + "_AddGimmick").SetActive(false);
        if (givenAnimation) PresentUnlock();

        DetailPanel.SetActive(true);
        BookScrollView.SetActive(false);
        foreach (var lang in TitleLayout.Languages) BookPanel.Get(lang + "/Close").SetActive(false);
        BookCameraRotate = true;
        BookPreviewShown = BookDetailBuilt || givenAnimation;
        BookCamera.Camera.enabled = BookPreviewShown;
        BookPanel2.SetActive(true);
        PlaceBookViewport();
    }

    /// <summary>Builds the previewed set (both halves of a crossing) at the preview cell; returns its length.</summary>
    public int SetPlacedSet(SetKind type, string gsname, bool firstCurveIsClockwise)
    {
        DestroyPreview();
        var util = world.Session().Sets;
        var row = util.GetPlacedSetParam(type, gsname);
        int length = BookFraming.LengthOf(type, row?.CamLength ?? 0, util.GetUsableLengthForStraightPlacedSet(gsname));
        bool clockwise = type != SetKind.Inter && firstCurveIsClockwise;
        BookDetailPlacedSet = BuildSet(type, BookFraming.CellX, BookFraming.CellZ, Direction.Right, clockwise, length, gsname, SetsForBook);
        BookDetailBuilt = BookDetailPlacedSet != null && SetTemplates.ExistFor(BookDetailPlacedSet, gsname, world.Templates);
        if (type == SetKind.Inter)
            BookDetailPlacedSet2 = BuildSet(type, BookFraming.CellX, BookFraming.CellZ, firstCurveIsClockwise ? Direction.Top : Direction.Bottom, true, 1, gsname, SetsForBook);
        return length;
    }

    /// <summary>A placed set at a grid cell, built as <paramref name="gsname"/> when its templates exist, under <paramref name="parent"/>.</summary>
    private PlacedSet? BuildSet(SetKind type, int x, int z, Direction dir, bool clockwise, int length, string gsname, GameObject parent)
    {
        if (PlacedSetTemplate == null) return null;
        var go = Instantiate(PlacedSetTemplate, Placement.CellCentre(x, z), Quaternion.Identity);
        var gs = go.GetComponent<PlacedSet>()!;
        gs.QuadIdx = 0;
        gs.SetFields(type, x, z, dir, clockwise, length, gsname);
        if (SetTemplates.ExistFor(gs, gsname, world.Templates)) gs.SelectTappedSet(new SelectableData { CurrentId = gsname, CurrentIcon = gsname });
        gs.HideDispHitAreas();
        go.transform.SetParent(parent.transform, true);
        return gs;
    }

    public void HideBookDetail()
    {
        if (!BookPanel2.Active) return;
        BookCameraRotate = false;
        DetailPanel.SetActive(false);
        foreach (var lang in TitleLayout.Languages) BookPanel.Get(lang + "/Close").SetActive(true);
        BookCamera.Camera.enabled = false;
        BookPreviewShown = false;
        BookPanel2.SetActive(false);
        BookPanel.Get<BookBackdrop>("Back").Hole = null;
        ShowBook(CurrentBookType);
    }

    public void ActionBookDetailClose()
    {
        HideBookDetail();
        PlayButtonSound();
        if (Fx != null && !Fx.isDestroyed) Destroy(Fx);
        Fx = null;
        DestroyPreview();
        if (IsTestMode) PlacedSetTestReset();
    }

    private void SetTitleCamera(bool on)
    {
        if (FindObject(TitleScene.CameraName)?.GetComponent<CameraLens>() is { } lens) lens.enabled = on;
    }

    private void DestroyPreview()
    {
        foreach (var child in SetsForBook.transform.children.ToList()) Destroy(child.gameObject);
        foreach (var child in SetsForTest.transform.children.ToList()) Destroy(child.gameObject);
        BookDetailPlacedSet = BookDetailPlacedSet2 = null;
        TestCourse.Clear();
    }

    private bool IsBuilt(SetKind type, string gsname)
    {
        var util = CatalogueQueries.Tables;
        if (type != SetKind.Straight)
            return world.Templates.Contains(util.GetSetTemplatePath(type, gsname, true)) && world.Templates.Contains(util.GetSetTemplatePath(type, gsname, false));
        var lengths = util.GetUsableLengthForStraightPlacedSet(gsname);
        return lengths.Count > 0 && util.GetSetTemplatePaths(gsname, lengths[0]).All(p => p.Length == 0 || world.Templates.Contains(p));
    }

    private string DisplayNameOf(SetKind type, string gsname)
    {
        var row = world.Session().Sets.GetPlacedSetParam(type, gsname);
        string name = row == null ? "" : IsJA ? row.Name : row.NameEn;
        return name.Length == 0 ? gsname : name;
    }

    private void EnsureIconSprite(string icon, string displayName)
    {
        if (!_ui.Sprites.Contains(icon)) _ui.Sprites.Add(icon, IconSource.IconFor(icon, displayName));
    }
}
