using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.UI;
using UiGrid = Quellix.Engine.UI.Grid;

namespace Quellix;

public sealed partial class GameHud
{
    public const int SelectorColumns = SelectorLayout.Columns;
    /// <summary>The drag surface spans the scroll view's width, one grid row per row of choices.</summary>
    public static float DraggableWidth => SelectorLayout.ViewSize.X;
    public static float DraggableRowHeight => SelectorLayout.CellSize.Y;
    /// <summary>Top-left corner of the drag surface in the scroll view (y down).</summary>
    public static Vector2 DraggablePosition => SelectorLayout.ContentOrigin;
    /// <summary>How far below its open place the selector card counts as slid out.</summary>
    public const float SelectorSlidOutY = 160f;

    private readonly List<SelectBtn> _selectButtons = new();

    private Widget Selector => Lang.Selector.Root;
    private PositionTween SelectorTween => Lang.Selector.Slide;
    private ScrollView SelectScrollView => Lang.Selector.View;
    private UiGrid SelectGrid => Lang.Selector.Grid;
    private DragSurface Draggable => Lang.Selector.Draggable;
    private Widget SelectorCloseBtn => Lang.Selector.Close;

    /// <summary>The buttons in the selector now, in grid order.</summary>
    public IReadOnlyList<SelectBtn> selectButtons => _selectButtons;

    /// <summary>Height of the drag surface for n choices: one grid row per row of choices, at least one row.</summary>
    public static float DraggableHeight(int entries) => (entries - 1) / SelectorColumns * DraggableRowHeight + DraggableRowHeight;

    public void showSelector()
    {
        HideExplain2();
        Selector.SetActive(true);
        SelectorTween.PlayForward();
    }

    /// <summary>The selector's slide finished: fill it once in, hide it once out.</summary>
    public void selectorAnimationFinished()
    {
        if (SelectorTween.Value.Y > SelectorSlidOutY)
        {
            SelectScrollView.SetActive(false);
            Selector.SetActive(false);
        }
        else createSelectMenuInner();
    }

    /// <summary>Fills the selector with one button per choice of <see cref="selectableData"/>.</summary>
    public void createSelectMenuInner()
    {
        var view = SelectScrollView;
        view.SetActive(false);
        ClearSelectButtons();

        var data = selectableData;
        var ids = data?.idList ?? [];
        for (int i = 0; i < ids.Count; i++)
        {
            var go = Instantiate(selectBtnTemplate, Vector3.Zero, Quaternion.Identity, transform);
            var b = go.GetComponent<SelectBtn>()!;
            SelectGrid.Add(b.widget);
            b.uiscript = this;
            b.id = ids[i];
            b.icon = i < data!.iconList.Count ? data.iconList[i] : ids[i];
            b.displayName = DisplayNameOf(b.id);
            b.nameOnPicture = iconSource.ShowsName(b.icon);
            // A set whose contraption is not in this build yet is shown but cannot be chosen.
            b.available = data.selfGimmickSet == null || SetTemplates.ExistFor(data.selfGimmickSet, b.id, world.Templates);
            EnsureIconSprite(b.icon, b.displayName);
            // Shown at once rather than from the button's first frame, so no frame lacks its picture.
            b.showIcon();
            b.setSelected(data.currentId);
            _selectButtons.Add(b);
        }

        float height = DraggableHeight(ids.Count);
        var surface = Draggable;
        surface.Size = new Vector2(DraggableWidth, height);
        surface.Position = DraggablePosition;
        surface.colliderSize = new Vector3(DraggableWidth, height, 0);
        surface.colliderCenter = new Vector3(DraggableWidth * 0.5f, height * 0.5f, 0);

        view.SetActive(true);
        SelectorCloseBtn.SetActive(true);
        view.ResetPosition();
    }

    /// <summary>A selector button was tapped: that set replaces the placed one.</summary>
    public void selectBtn(string id)
    {
        PlayButtonSound();
        var data = selectableData;
        if (data == null) return;
        data.currentId = id;
        data.currentIcon = id;
        ToController(c => c.reselectGimmickSet(data));
        foreach (var b in _selectButtons) b.setSelected(data.currentId);
    }

    public void hideSelector()
    {
        SelectScrollView.SetActive(false);
        SelectorCloseBtn.SetActive(false);
        SelectorTween.PlayReverse();
        ToController(c => c.blinkStopAll());
    }

    /// <summary>The selector's close button: closing goes through the controller, which knows the selector is open.</summary>
    public void actionCloseSelector()
    {
        PlayButtonSound();
        CloseSelectorThroughController();
    }

    /// <summary>The controller closes the selector it opened; one it did not open (or no controller) is closed here.</summary>
    private void CloseSelectorThroughController()
    {
        TryToController(c => c.hideSelectorIfAppear());
        if (SelectorCloseBtn.Active) hideSelector();
    }

    private void ClearSelectButtons()
    {
        foreach (var b in _selectButtons)
        {
            b.widget.RemoveFromParent();
            if (!b.gameObject.isDestroyed) Destroy(b.gameObject);
        }
        _selectButtons.Clear();
        SelectGrid.ClearChildren();
    }

    /// <summary>The set's name in the player's language; the set name itself when the catalogue lacks it.</summary>
    private string DisplayNameOf(string gsname)
    {
        var own = selectableData?.selfGimmickSet;
        var row = own != null ? world.Session().Sets.getGimmickSetParam(own.type, gsname) : null;
        row ??= GimmickSetDefine.CatalogueOnly.gimmickSetParams.FirstOrDefault(r => r.gsname == gsname);
        if (row == null) return gsname;
        return IsJapanese ? row.name : row.name_en;
    }

    private void EnsureIconSprite(string icon, string displayName)
    {
        if (!_ui.Sprites.Contains(icon)) _ui.Sprites.Add(icon, iconSource.IconFor(icon, displayName));
    }
}
