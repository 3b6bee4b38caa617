using System.Numerics;

namespace Quellix.Engine.UI;

/// <summary>
/// Lays its children out in rows of <see cref="Columns"/> cells of <see cref="CellSize"/>, left
/// to right and top to bottom, starting at the grid's top-left corner; hidden children are
/// skipped. Each child's centre goes to the centre of its cell. The grid re-lays itself when
/// children are added, removed, shown or hidden or its cell settings change, and on
/// <see cref="Reposition"/>; in between, code may move a child (a selected tab) and it stays.
/// The grid's size becomes the size of its cells.
/// </summary>
public class Grid : Widget
{
    private Vector2 _cellSize = new(100, 100);
    private int _columns = 1;
    private bool _dirty = true;

    public Grid(string name = "") : base(name) => Pivot = Vector2.Zero;

    public Vector2 CellSize
    {
        get => _cellSize;
        set { if (_cellSize != value) { _cellSize = value; _dirty = true; } }
    }

    /// <summary>Cells per row; 0 puts every child in one row.</summary>
    public int Columns
    {
        get => _columns;
        set { if (_columns != value) { _columns = Math.Max(0, value); _dirty = true; } }
    }

    /// <summary>Places the children now.</summary>
    public void Reposition()
    {
        _dirty = false;
        var visible = Children.Where(c => c.Active).ToList();
        int cols = _columns <= 0 ? Math.Max(1, visible.Count) : _columns;
        int rows = visible.Count == 0 ? 0 : (visible.Count + cols - 1) / cols;
        Size = new Vector2(Math.Min(cols, Math.Max(visible.Count, 1)) * _cellSize.X, rows * _cellSize.Y);
        var topLeft = -Pivot * Size;
        for (int i = 0; i < visible.Count; i++)
        {
            int col = i % cols, row = i / cols;
            var child = visible[i];
            var cellCentre = topLeft + new Vector2((col + 0.5f) * _cellSize.X, (row + 0.5f) * _cellSize.Y);
            // Centre the child on its cell whatever its pivot.
            child.Position = cellCentre + (child.Pivot - new Vector2(0.5f)) * child.Size;
        }
    }

    protected override void OnChildrenChanged() => _dirty = true;

    protected override void OnBeforeLayout()
    {
        if (_dirty) Reposition();
    }
}
