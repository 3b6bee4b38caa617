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

    private readonly List<SelectButton> _selectButtons = new();

    private Widget Selector => Lang.Selector.Root;
    private PositionTween SelectorTween => Lang.Selector.Slide;
    private ScrollView SelectScrollView => Lang.Selector.View;
    private UiGrid SelectGrid => Lang.Selector.Grid;
    private DragSurface Draggable => Lang.Selector.Draggable;
    private Widget SelectorCloseBtn => Lang.Selector.Close;

    /// <summary>The buttons in the selector now, in grid order.</summary>
    public IReadOnlyList<SelectButton> SelectButtons => _selectButtons;

    /// <summary>Height of the drag surface for n choices: one grid row per row of choices, at least one row.</summary>
    public static float DraggableHeight(int entries) => (entries - 1) / SelectorColumns * DraggableRowHeight + DraggableRowHeight;

    public void ShowSelector()
    {
        HideExplain2();
        Selector.SetActive(true);
        SelectorTween.PlayForward();
    }

    /// <summary>The selector's slide finished: fill it once in, hide it once out.</summary>
    public void SelectorAnimationFinished()
    {
        if (SelectorTween.Value.Y > SelectorSlidOutY)
        {
            SelectScrollView.SetActive(false);
            Selector.SetActive(false);
        }
        else CreateSelectMenuInner();
    }

    /// <summary>Fills the selector with one button per choice of <see cref="SelectableData"/>.</summary>
    public void CreateSelectMenuInner()
    {
        var view = SelectScrollView;
        view.SetActive(false);
        ClearSelectButtons();

        var data = SelectableData;
        var ids = data?.IdList ?? [];
        for (int i = 0; i < ids.Count; i++)
        {
            var go = Instantiate(SelectButtonTemplate, Vector3.Zero, Quaternion.Identity, transform);
            var b = go.GetComponent<SelectButton>()!;
            SelectGrid.Add(b.Widget);
            b.Hud = this;
            b.Id = ids[i];
            b.Icon = i < data!.IconList.Count ? data.IconList[i] : ids[i];
            b.DisplayName = DisplayNameOf(b.Id);
            b.NameOnPicture = IconSource.ShowsName(b.Icon);
            // A set whose contraption is not in this build yet is shown but cannot be chosen.
            b.Available = data.SelfPlacedSet == null || SetTemplates.ExistFor(data.SelfPlacedSet, b.Id, world.Templates);
            EnsureIconSprite(b.Icon, b.DisplayName);
            // Shown at once rather than from the button's first frame, so no frame lacks its picture.
            b.ShowIcon();
            b.SetSelected(data.CurrentId);
            _selectButtons.Add(b);
        }

        float height = DraggableHeight(ids.Count);
        var surface = Draggable;
        surface.Size = new Vector2(DraggableWidth, height);
        surface.Position = DraggablePosition;
        surface.ColliderSize = new Vector3(DraggableWidth, height, 0);
        surface.ColliderCenter = new Vector3(DraggableWidth * 0.5f, height * 0.5f, 0);

        view.SetActive(true);
        SelectorCloseBtn.SetActive(true);
        view.ResetPosition();
    }

    /// <summary>A selector button was tapped: that set replaces the placed one.</summary>
    public void SelectButton(string id)
    {
        PlayButtonSound();
        var data = SelectableData;
        if (data == null) return;
        data.CurrentId = id;
        data.CurrentIcon = id;
        ToController(c => c.ReselectPlacedSet(data));
        foreach (var b in _selectButtons) b.SetSelected(data.CurrentId);
    }

    public void HideSelector()
    {
        SelectScrollView.SetActive(false);
        SelectorCloseBtn.SetActive(false);
        SelectorTween.PlayReverse();
        ToController(c => c.BlinkStopAll());
    }

    /// <summary>The selector's close button: closing goes through the controller, which knows the selector is open.</summary>
    public void ActionCloseSelector()
    {
        PlayButtonSound();
        CloseSelectorThroughController();
    }

    /// <summary>The controller closes the selector it opened; one it did not open (or no controller) is closed here.</summary>
    private void CloseSelectorThroughController()
    {
        TryToController(c => c.HideSelectorIfAppear());
        if (SelectorCloseBtn.Active) HideSelector();
    }

    private void ClearSelectButtons()
    {
        foreach (var b in _selectButtons)
        {
            b.Widget.RemoveFromParent();
            if (!b.gameObject.isDestroyed) Destroy(b.gameObject);
        }
        _selectButtons.Clear();
        SelectGrid.ClearChildren();
    }

    /// <summary>The set's name in the player's language; the set name itself when the catalogue lacks it.</summary>
    private string DisplayNameOf(string gsname)
    {
        var own = SelectableData?.SelfPlacedSet;
        var row = own != null ? world.Session().Sets.GetPlacedSetParam(own.Kind, gsname) : null;
        row ??= SetCatalogue.CatalogueOnly.PlacedSetParams.FirstOrDefault(r => r.SetName == gsname);
        if (row == null) return gsname;
        return IsJapanese ? row.Name : row.NameEn;
    }

    private void EnsureIconSprite(string icon, string displayName)
    {
        if (!_ui.Sprites.Contains(icon)) _ui.Sprites.Add(icon, IconSource.IconFor(icon, displayName));
    }
}
