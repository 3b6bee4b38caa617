using System.Numerics;

namespace Quellix.Engine.UI;

/// <summary>
/// A node of the retained UI tree. Coordinates are design units with y growing downwards.
/// A widget's origin is its pivot point; <see cref="Position"/> places that origin relative to
/// the parent's origin, or relative to the anchored place when anchors are set (so position
/// tweens also work on anchored widgets). Children draw after their parent and in list order;
/// the last drawn is the top-most for touches. <see cref="Alpha"/> multiplies down the tree;
/// <see cref="Color"/> is this widget's own colour only.
/// </summary>
public class Widget
{
    private readonly List<Widget> _children = new();
    private readonly List<UiTween> _tweens = new();
    private bool _active = true;
    private Vector2 _worldOrigin;
    private Vector2 _worldScale = Vector2.One;

    public Widget(string name = "") => Name = name;

    public string Name { get; set; }
    public Widget? Parent { get; private set; }
    public IReadOnlyList<Widget> Children => _children;
    public IReadOnlyList<UiTween> Tweens => _tweens;

    /// <summary>Set by the root widget of a <see cref="UiRoot"/>.</summary>
    internal UiRoot? OwnerRoot { get; set; }

    /// <summary>The UI this widget is part of, or null while it is detached.</summary>
    public UiRoot? Root
    {
        get
        {
            var w = this;
            while (w.Parent != null) w = w.Parent;
            return w.OwnerRoot;
        }
    }

    /// <summary>Shown and touchable. A hidden widget hides its whole subtree, which takes no touches.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            if (_active == value) return;
            _active = value;
            Parent?.OnChildrenChanged();
        }
    }

    public void SetActive(bool active) => Active = active;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var w = this; w != null; w = w.Parent)
                if (!w._active) return false;
            return true;
        }
    }

    public Vector2 Position { get; set; }
    /// <summary>Declared size; an axis anchored at both edges takes its size from the anchors (see <see cref="LayoutSize"/>).</summary>
    public Vector2 Size { get; set; }
    /// <summary>Where the origin sits in the widget's rectangle: (0, 0) top-left, (0.5, 0.5) centre.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 Scale { get; set; } = Vector2.One;
    public UiColor Color { get; set; } = UiColor.White;
    /// <summary>Opacity of the widget and its subtree, in [0, 1].</summary>
    public float Alpha { get; set; } = 1f;

    public EdgeAnchor? AnchorLeft { get; set; }
    public EdgeAnchor? AnchorRight { get; set; }
    public EdgeAnchor? AnchorTop { get; set; }
    public EdgeAnchor? AnchorBottom { get; set; }
    public EdgeAnchor? AnchorCenterX { get; set; }
    public EdgeAnchor? AnchorCenterY { get; set; }

    /// <summary>Takes touches that land on it and gives them to nobody: a modal panel's background.</summary>
    public bool BlocksTouches { get; set; }

    /// <summary>Size after anchoring, valid after a layout pass.</summary>
    public Vector2 LayoutSize { get; private set; }

    /// <summary>The rectangle in the widget's own units, origin at the pivot.</summary>
    public UiRect LocalRect => new(-Pivot.X * LayoutSize.X, -Pivot.Y * LayoutSize.Y, LayoutSize.X, LayoutSize.Y);

    /// <summary>The rectangle in window pixels, valid after a layout pass.</summary>
    public UiRect ScreenRect
    {
        get
        {
            var r = LocalRect;
            var a = LocalToScreen(r.Min);
            var b = LocalToScreen(r.Max);
            return UiRect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
        }
    }

    /// <summary>Window pixels per design unit of this widget (includes every ancestor's scale).</summary>
    public Vector2 WorldScale => _worldScale;

    public Vector2 LocalToScreen(Vector2 local) => _worldOrigin + _worldScale * local;

    public Vector2 ScreenToLocal(Vector2 screen) =>
        new((screen.X - _worldOrigin.X) / NonZero(_worldScale.X), (screen.Y - _worldOrigin.Y) / NonZero(_worldScale.Y));

    /// <summary>
    /// Puts the widget's matching point (its top-right corner for <see cref="UiAnchor.TopRight"/>,
    /// its centre for <see cref="UiAnchor.Center"/>) on that point of the parent, moved by the
    /// offset; the size stays as declared and the pivot is left alone, so children do not move.
    /// </summary>
    public Widget AnchorTo(UiAnchor point, Vector2 offset = default)
    {
        AnchorLeft = AnchorRight = AnchorCenterX = null;
        AnchorTop = AnchorBottom = AnchorCenterY = null;
        int col = (int)point % 3, row = (int)point / 3;
        var x = new EdgeAnchor(col * 0.5f, offset.X);
        var y = new EdgeAnchor(row * 0.5f, offset.Y);
        switch (col) { case 0: AnchorLeft = x; break; case 1: AnchorCenterX = x; break; default: AnchorRight = x; break; }
        switch (row) { case 0: AnchorTop = y; break; case 1: AnchorCenterY = y; break; default: AnchorBottom = y; break; }
        return this;
    }

    /// <summary>Fills the parent, keeping the given distances from its edges.</summary>
    public Widget Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorLeft = EdgeAnchor.Start(left);
        AnchorRight = EdgeAnchor.End(-right);
        AnchorTop = EdgeAnchor.Start(top);
        AnchorBottom = EdgeAnchor.End(-bottom);
        AnchorCenterX = AnchorCenterY = null;
        return this;
    }

    public T Add<T>(T child) where T : Widget
    {
        ArgumentNullException.ThrowIfNull(child);
        if (child == this || IsDescendantOf(child)) throw new InvalidOperationException("a widget cannot be its own ancestor");
        child.Parent?.RemoveChildInternal(child);
        child.Parent = this;
        _children.Add(child);
        OnChildrenChanged();
        return child;
    }

    /// <summary>Detaches the widget from its parent; a touch held on it is cancelled in the next update.</summary>
    public void RemoveFromParent() => Parent?.RemoveChildInternal(this);

    public void ClearChildren()
    {
        foreach (var c in _children) c.Parent = null;
        _children.Clear();
        OnChildrenChanged();
    }

    /// <summary>Moves the widget within its parent's list, changing its draw order.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        var list = Parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        Parent.OnChildrenChanged();
    }

    /// <summary>The child with this name (the first one when several share it).</summary>
    public Widget? FindChild(string name)
    {
        foreach (var c in _children) if (c.Name == name) return c;
        return null;
    }

    /// <summary>A descendant by a path of names separated by '/', such as "JA/Bottom/btn_trash/Fig". Hidden widgets are found too.</summary>
    public Widget? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var w = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            w = w.FindChild(part);
            if (w == null) return null;
        }
        return w;
    }

    /// <summary>Like <see cref="Find"/>, but a missing or differently typed widget is an error that names the path.</summary>
    public T Get<T>(string path) where T : Widget
    {
        var w = Find(path) ?? throw new KeyNotFoundException($"no widget at \"{path}\" under \"{PathFromRoot}\"");
        return w as T ?? throw new InvalidCastException($"widget \"{path}\" is a {w.GetType().Name}, not a {typeof(T).Name}");
    }

    public Widget Get(string path) => Get<Widget>(path);

    /// <summary>Names from the top of the tree down to this widget.</summary>
    public string PathFromRoot
    {
        get
        {
            var names = new List<string>();
            for (var w = this; w?.Parent != null; w = w.Parent) names.Add(w.Name);
            names.Reverse();
            return string.Join("/", names);
        }
    }

    public bool IsDescendantOf(Widget ancestor)
    {
        for (var w = Parent; w != null; w = w.Parent)
            if (w == ancestor) return true;
        return false;
    }

    /// <summary>This widget and everything under it, in draw order.</summary>
    public IEnumerable<Widget> DescendantsAndSelf()
    {
        yield return this;
        foreach (var c in _children.ToList())
            foreach (var d in c.DescendantsAndSelf())
                yield return d;
    }

    public T AddTween<T>(T tween) where T : UiTween
    {
        tween.Attach(this);
        _tweens.Add(tween);
        return tween;
    }

    public T? GetTween<T>() where T : UiTween => _tweens.OfType<T>().FirstOrDefault();

    /// <summary>True where a touch at this window point may land on this widget itself.</summary>
    public virtual bool IsTouchTarget => BlocksTouches;

    /// <summary>Children are clipped to this widget's rectangle (scroll views).</summary>
    public virtual bool ClipsChildren => false;

    /// <summary>Added to every child's position (a scroll view's content offset).</summary>
    protected virtual Vector2 ChildOffset => Vector2.Zero;

    /// <summary>Called when children are added, removed or shown or hidden.</summary>
    protected virtual void OnChildrenChanged() { }

    /// <summary>Runs in every layout pass before this widget's own size is resolved (grids place their children here).</summary>
    protected virtual void OnBeforeLayout() { }

    /// <summary>Runs after the children were laid out; return true to lay them out once more.</summary>
    protected virtual bool OnAfterLayoutChildren() => false;

    /// <summary>Once per frame while active, after touches and tweens.</summary>
    protected internal virtual void OnUpdate(float dt, UiRoot root) { }

    /// <summary>Draws the widget itself, below its children.</summary>
    protected virtual void OnDraw(IUiPainter painter, in UiDrawContext context) { }

    /// <summary>The look handed to children: a disabled button greys its subtree.</summary>
    protected virtual bool GreysChildren => false;

    internal void LayoutAsRoot(Vector2 size, float scale)
    {
        OnBeforeLayout();
        LayoutSize = size;
        _worldOrigin = Vector2.Zero;
        _worldScale = new Vector2(scale);
        LayoutChildren();
    }

    private void LayoutChildren()
    {
        var parentRect = LocalRect;
        var offset = ChildOffset;
        foreach (var c in _children)
        {
            c.OnBeforeLayout();
            var (ox, sx) = ResolveAxis(parentRect.X, parentRect.Width, c.AnchorLeft, c.AnchorRight, c.AnchorCenterX, c.Size.X, c.Pivot.X);
            var (oy, sy) = ResolveAxis(parentRect.Y, parentRect.Height, c.AnchorTop, c.AnchorBottom, c.AnchorCenterY, c.Size.Y, c.Pivot.Y);
            c.LayoutSize = new Vector2(sx, sy);
            var origin = new Vector2(ox, oy) + c.Position + offset;
            c._worldOrigin = LocalToScreen(origin);
            c._worldScale = _worldScale * c.Scale;
            c.LayoutChildren();
        }
        if (OnAfterLayoutChildren()) LayoutChildrenAgain();
    }

    private void LayoutChildrenAgain()
    {
        var offset = ChildOffset;
        foreach (var c in _children)
        {
            // Sizes are already resolved: only the origins move.
            var parentRect = LocalRect;
            var (ox, _) = ResolveAxis(parentRect.X, parentRect.Width, c.AnchorLeft, c.AnchorRight, c.AnchorCenterX, c.Size.X, c.Pivot.X);
            var (oy, _) = ResolveAxis(parentRect.Y, parentRect.Height, c.AnchorTop, c.AnchorBottom, c.AnchorCenterY, c.Size.Y, c.Pivot.Y);
            c._worldOrigin = LocalToScreen(new Vector2(ox, oy) + c.Position + offset);
            c._worldScale = _worldScale * c.Scale;
            c.LayoutChildren();
        }
    }

    private static (float Origin, float Size) ResolveAxis(float parentMin, float parentSize, EdgeAnchor? min, EdgeAnchor? max, EdgeAnchor? center, float size, float pivot)
    {
        if (min is { } a && max is { } b)
        {
            float lo = a.Resolve(parentMin, parentSize), hi = b.Resolve(parentMin, parentSize);
            float s = MathF.Max(0, hi - lo);
            return (lo + pivot * s, s);
        }
        if (min is { } l) return (l.Resolve(parentMin, parentSize) + pivot * size, size);
        if (max is { } r) return (r.Resolve(parentMin, parentSize) - (1 - pivot) * size, size);
        if (center is { } c) return (c.Resolve(parentMin, parentSize) + (pivot - 0.5f) * size, size);
        return (0, size);
    }

    internal void DrawTree(IUiPainter painter, in UiDrawContext parent)
    {
        if (!_active) return;
        float alpha = parent.Alpha * Math.Clamp(Alpha, 0f, 1f);
        if (alpha <= 0.002f) return;
        var ctx = parent with { Alpha = alpha, PixelsPerUnit = MathF.Min(_worldScale.X, _worldScale.Y) };
        OnDraw(painter, ctx);
        if (_children.Count == 0) return;
        var childCtx = ctx with { Greyed = ctx.Greyed || GreysChildren };
        bool clip = ClipsChildren;
        if (clip) painter.PushScissor(ScreenRect);
        foreach (var c in _children) c.DrawTree(painter, childCtx);
        if (clip) painter.PopScissor();
    }

    /// <summary>The top-most touch target under a window point in this subtree, or null.</summary>
    internal Widget? HitTest(Vector2 screen)
    {
        if (!_active) return null;
        if (ClipsChildren && !ScreenRect.Contains(screen)) return null;
        for (int i = _children.Count - 1; i >= 0; i--)
        {
            var hit = _children[i].HitTest(screen);
            if (hit != null) return hit;
        }
        return IsTouchTarget && ScreenRect.Contains(screen) ? this : null;
    }

    internal void CollectActiveTweens(List<UiTween> into)
    {
        if (!_active) return;
        into.AddRange(_tweens);
        foreach (var c in _children) c.CollectActiveTweens(into);
    }

    internal void CollectActive(List<Widget> into)
    {
        if (!_active) return;
        into.Add(this);
        foreach (var c in _children) c.CollectActive(into);
    }

    private void RemoveChildInternal(Widget child)
    {
        if (!_children.Remove(child)) return;
        child.Parent = null;
        OnChildrenChanged();
    }

    private static float NonZero(float v) => MathF.Abs(v) < 1e-6f ? 1e-6f : v;

    public override string ToString() => $"{GetType().Name} \"{PathFromRoot}\"";
}
