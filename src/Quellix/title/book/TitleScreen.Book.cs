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
    public const string GimmicksForBookName = "GimmicksForBook";
    public const string GimmicksForTestName = "GimmicksForTest";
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
    public OrbitCamera bookCamera = null!;
    public Template? gimmickSetTemplate;
    public GameObject GimmicksForBook = null!;
    public GameObject GimmicksForTest = null!;
    public GimmickSet? bookDetailGimmickSet;
    public GimmickSet? bookDetailGimmickSet2;
    public GimmickSet.TYPE currentBookType = GimmickSet.TYPE.START;
    /// <summary>The previewed set has templates in this build; otherwise the detail says so instead of a preview.</summary>
    public bool bookDetailBuilt;
    /// <summary>The preview's window is open: for a built set, and for an unlocked one while it is presented (its sparkle shows there).</summary>
    public bool bookPreviewShown;
    /// <summary>Pictures of sets for the list and the detail; rendered icons can replace the placeholders.</summary>
    public ISetIconSource iconSource = PlaceholderSetIcons.Instance;

    internal readonly List<BookBtn> bookTabs = new();
    private Vector3 _bookTargetLocal;
    private readonly List<BookGimmickBtn> _bookButtons = new();

    public IReadOnlyList<BookGimmickBtn> bookButtons => _bookButtons;
    public UiGrid BookGrid => BookPanel.Get<UiGrid>("Scroll View/Grid");
    public ScrollView BookScrollView => BookPanel.Get<ScrollView>("Scroll View");
    public Widget DetailPanel => BookPanel.Get("DetailPanel");
    public Widget DetailFrame => BookPanel.Get("DetailPanel/DetailFrame");

    /// <summary>The preview camera, its target, the parents of the preview and the test course, and a floor under them.</summary>
    private void BuildBookStage()
    {
        gimmickSetTemplate = world.Resources.Load(GimmickSetTemplate.Path);
        var targetParent = world.CreateObject("BookStage");
        targetParent.transform.position = BookFraming.TargetParent;
        BookDetailOrbitCameraTarget = world.CreateObject(BookTargetName, targetParent);
        BookDetailOrbitCameraTarget.transform.localPosition = BookFraming.TargetLocal(GimmickSet.TYPE.START, Vector3.Zero, 1);
        BookDetailOrbitCameraGO = world.CreateObject(BookCameraName);
        bookCamera = BookDetailOrbitCameraGO.AddComponent<OrbitCamera>();
        bookCamera.Target = BookDetailOrbitCameraTarget.transform;
        bookCamera.DistanceClamp = BookDistanceClamp;
        var lens = bookCamera.camera;
        lens.depth = BookCameraDepth;
        lens.fieldOfView = BookFieldOfView;
        lens.enabled = false;
        lens.clearFlags = Quellix.Engine.Rendering.CameraClear.Sky;
        GimmicksForBook = world.CreateObject(GimmicksForBookName);
        GimmicksForTest = world.CreateObject(GimmicksForTestName);
        var floor = Blocks.Box(world, world.CreateObject(BookFloorName), SceneNames.Floor, BookFraming.SetOrigin + new Vector3(0, -0.5f, 0), BookFloorSize,
            BookFloorColor, Motion.Static, material: Blocks.FloorMaterial, bevel: false);
        floor.GetComponent<MeshRenderer>()!.castShadows = false;
    }

    // ---- opening, closing, tabs ----

    public void actionBookOpen()
    {
        BookPanel.SetActive(true);
        // The title's own widgets would show through the preview's window, and its scene is hidden under the paper.
        BasicPanel.SetActive(false);
        SetTitleCamera(false);
        selectBookType(GimmickSet.TYPE.START);
        mySound?.playBGM(mySound.bgm_Books);
    }

    public void actionBookClose()
    {
        hideBookDetail();
        DestroyPreview();
        BookPanel.SetActive(false);
        BasicPanel.SetActive(true);
        SetTitleCamera(true);
        PlayButtonSound();
        mySound?.playBGM(mySound.bgm_Title);
    }

    public void selectBookType(GimmickSet.TYPE type)
    {
        foreach (var tab in bookTabs)
            if (tab.type == type && tab.widget.IsDescendantOf(BookPanel.Get(JA_OR_EN + "/Menu/Grid"))) tab.actionBtnSelect();
    }

    public void onBookTypeSelected(GimmickSet.TYPE type)
    {
        PlayButtonSound();
        showBook(type);
    }

    /// <summary>The list of one kind: every usable set of it, in catalogue order.</summary>
    public void showBook(GimmickSet.TYPE type)
    {
        currentBookType = type;
        hideBookDetail();
        var view = BookScrollView;
        view.SetActive(false);
        foreach (var b in _bookButtons) b.widget.RemoveFromParent();
        _bookButtons.Clear();
        BookGrid.ClearChildren();
        var data = GimmickSet.getSelectableDataForBook(world.Session().Sets, type);
        for (int i = 0; i < data.idList.Count; i++)
        {
            string gsname = data.idList[i];
            string icon = i < data.iconList.Count ? data.iconList[i] : gsname;
            string name = DisplayNameOf(type, gsname);
            EnsureIconSprite(icon, name);
            var b = new BookGimmickBtn(this, type, gsname, icon, name, iconSource.ShowsName(icon), IsBuilt(type, gsname));
            BookGrid.Add(b.widget);
            _bookButtons.Add(b);
        }
        BookGrid.Reposition();
        view.SetActive(true);
        view.ResetPosition();
    }

    public void onBookGimmickBtnSelected(GimmickSet.TYPE type, string gsname) => showBookDetail(type, gsname, false);

    // ---- the detail ----

    public void showBookDetail(GimmickSet.TYPE type, string gsname, bool givenAnimation)
    {
        if (!givenAnimation) PlayButtonSound();
        int length = setGimmickSet(type, gsname, true);
        GimmicksetTestType = type;
        GimmicksetTestGsname = gsname;
        isGimmicksetTestClockwise = true;
        GimmicksetTestLength = length;

        var util = world.Session().Sets;
        var row = util.getGimmickSetParam(type, gsname);
        var lengths = util.getUsableLengthForStrightGimmickSet(gsname);
        string size = BookFraming.SizeText(type, length, lengths);
        var t = BookTexts.For(JA_OR_EN);
        string name = row == null ? "" : isJA ? row.name : row.name_en;
        DetailFrame.Get<FittedLabel>("Title").FullText = name.Length == 0 ? gsname : name;
        DetailFrame.Get<Label>("Desc").Text = row == null ? "" : isJA ? row.desc : row.desc_en;
        DetailFrame.Get<Label>("Len").Text = t.LengthPrefix + size;
        DetailFrame.Get<Label>("Cat").Text = t.CategoryPrefix + BookTexts.Category(type, isJA);
        EnsureIconSprite(gsname, name.Length == 0 ? gsname : name);
        DetailFrame.Get<Sprite>("Icon").SpriteName = gsname;
        var notBuilt = DetailFrame.Get<FittedLabel>("NotBuilt");
        notBuilt.FullText = t.NotBuilt;
        notBuilt.SetActive(!bookDetailBuilt);

        if (row != null) bookCamera.setCameraForBook(row.camDist, row.camHorizontal, row.camVertical);
        _bookTargetLocal = BookFraming.TargetLocal(type, row?.camPos ?? Vector3.Zero, length);
        BookDetailOrbitCameraTarget.transform.localPosition = _bookTargetLocal;

        foreach (var lang in TitleLayout.Languages) BookPanel2.Get(lang + "_AddGimmick").SetActive(false);
        if (givenAnimation) PresentUnlock();

        DetailPanel.SetActive(true);
        BookScrollView.SetActive(false);
        foreach (var lang in TitleLayout.Languages) BookPanel.Get(lang + "/Close").SetActive(false);
        bookCameraRotate = true;
        bookPreviewShown = bookDetailBuilt || givenAnimation;
        bookCamera.camera.enabled = bookPreviewShown;
        BookPanel2.SetActive(true);
        PlaceBookViewport();
    }

    /// <summary>Builds the previewed set (both halves of a crossing) at the preview cell; returns its length.</summary>
    public int setGimmickSet(GimmickSet.TYPE type, string gsname, bool firstCurveIsClockwise)
    {
        DestroyPreview();
        var util = world.Session().Sets;
        var row = util.getGimmickSetParam(type, gsname);
        int length = BookFraming.LengthOf(type, row?.camLength ?? 0, util.getUsableLengthForStrightGimmickSet(gsname));
        bool clockwise = type != GimmickSet.TYPE.INTER && firstCurveIsClockwise;
        bookDetailGimmickSet = BuildSet(type, BookFraming.CellX, BookFraming.CellZ, DIRECTION.RIGHT, clockwise, length, gsname, GimmicksForBook);
        bookDetailBuilt = bookDetailGimmickSet != null && SetTemplates.ExistFor(bookDetailGimmickSet, gsname, world.Templates);
        if (type == GimmickSet.TYPE.INTER)
            bookDetailGimmickSet2 = BuildSet(type, BookFraming.CellX, BookFraming.CellZ, firstCurveIsClockwise ? DIRECTION.TOP : DIRECTION.BOTTOM, true, 1, gsname, GimmicksForBook);
        return length;
    }

    /// <summary>A placed set at a grid cell, built as <paramref name="gsname"/> when its templates exist, under <paramref name="parent"/>.</summary>
    private GimmickSet? BuildSet(GimmickSet.TYPE type, int x, int z, DIRECTION dir, bool clockwise, int length, string gsname, GameObject parent)
    {
        if (gimmickSetTemplate == null) return null;
        var go = Instantiate(gimmickSetTemplate, Placement.CellCentre(x, z), Quaternion.Identity);
        var gs = go.GetComponent<GimmickSet>()!;
        gs.QuadIdx = 0;
        gs.setFields(type, x, z, dir, clockwise, length, gsname);
        if (SetTemplates.ExistFor(gs, gsname, world.Templates)) gs.selectTappedGimmick(new SelectableData { currentId = gsname, currentIcon = gsname });
        gs.hideDispHitAreas();
        go.transform.SetParent(parent.transform, true);
        return gs;
    }

    public void hideBookDetail()
    {
        if (!BookPanel2.Active) return;
        bookCameraRotate = false;
        DetailPanel.SetActive(false);
        foreach (var lang in TitleLayout.Languages) BookPanel.Get(lang + "/Close").SetActive(true);
        bookCamera.camera.enabled = false;
        bookPreviewShown = false;
        BookPanel2.SetActive(false);
        BookPanel.Get<BookBackdrop>("Back").Hole = null;
        showBook(currentBookType);
    }

    public void actionBookDetailClose()
    {
        hideBookDetail();
        PlayButtonSound();
        if (Fx != null && !Fx.isDestroyed) Destroy(Fx);
        Fx = null;
        DestroyPreview();
        if (isTestMode) GimmicksetTestReset();
    }

    private void SetTitleCamera(bool on)
    {
        if (FindObject(TitleScene.CameraName)?.GetComponent<CameraLens>() is { } lens) lens.enabled = on;
    }

    private void DestroyPreview()
    {
        foreach (var child in GimmicksForBook.transform.children.ToList()) Destroy(child.gameObject);
        foreach (var child in GimmicksForTest.transform.children.ToList()) Destroy(child.gameObject);
        bookDetailGimmickSet = bookDetailGimmickSet2 = null;
        testCourse.Clear();
    }

    private bool IsBuilt(GimmickSet.TYPE type, string gsname)
    {
        var util = GimmickSetUtility.Tables;
        if (type != GimmickSet.TYPE.STRAIGHT)
            return world.Templates.Contains(util.getGimmickTemplatePath(type, gsname, true)) && world.Templates.Contains(util.getGimmickTemplatePath(type, gsname, false));
        var lengths = util.getUsableLengthForStrightGimmickSet(gsname);
        return lengths.Count > 0 && util.getGimmickTemplatePaths(gsname, lengths[0]).All(p => p.Length == 0 || world.Templates.Contains(p));
    }

    private string DisplayNameOf(GimmickSet.TYPE type, string gsname)
    {
        var row = world.Session().Sets.getGimmickSetParam(type, gsname);
        string name = row == null ? "" : isJA ? row.name : row.name_en;
        return name.Length == 0 ? gsname : name;
    }

    private void EnsureIconSprite(string icon, string displayName)
    {
        if (!_ui.Sprites.Contains(icon)) _ui.Sprites.Add(icon, iconSource.IconFor(icon, displayName));
    }
}
