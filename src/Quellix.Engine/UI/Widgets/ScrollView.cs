using System.Numerics;

namespace Quellix.Engine.UI;

public enum ScrollAxis { Vertical, Horizontal, Both }

/// <summary>
/// A clipped window onto its children. Dragging anywhere inside scrolls, also when the touch
/// went down on a button inside: once it moves farther than <see cref="UiRoot.DragThreshold"/>
/// the scroll view takes it over and the button's click is cancelled. The wheel scrolls it
/// while the mouse is over it. The content's extent is the union of the direct children's
/// rectangles; <see cref="ResetPosition"/> brings its top-left to the view's top-left.
/// Children outside the view are neither drawn nor touchable.
/// </summary>
public class ScrollView : TouchArea
{
    // Per second, the fraction of flick speed kept (momentum decays exponentially).
    private const float MomentumKeptPerSecond = 0.02f;
    // Below this speed (design units per second) the flick stops.
    private const float MinimumSpeed = 5f;
    private const float DefaultWheelStep = 60f;

    private Vector2 _offset;
    private Vector2 _laidOffset;
    private Vector2 _velocity;
    private bool _dragging;
    private bool _resetPending;
    private Vector2? _offsetPending;

    public ScrollView(string name = "") : base(name) { }

    public ScrollAxis Axis { get; set; } = ScrollAxis.Vertical;
    public bool Momentum { get; set; } = true;
    /// <summary>Design units scrolled per wheel notch.</summary>
    public float WheelStep { get; set; } = DefaultWheelStep;

    /// <summary>How far the content is scrolled, in design units (positive y shows content further down).</summary>
    public Vector2 ScrollOffset => _offset;

    public override bool ClipsChildren => true;
    protected override Vector2 ChildOffset => -_laidOffset;

    /// <summary>Content bounds in this widget's units, unscrolled; empty when no child is shown.</summary>
    public UiRect ContentBounds
    {
        get
        {
            UiRect? bounds = null;
            foreach (var c in Children)
            {
                if (!c.Active) continue;
                var r = c.LocalRect;
                var origin = ChildOriginUnscrolled(c);
                var cr = new UiRect(origin.X + r.X * c.Scale.X, origin.Y + r.Y * c.Scale.Y, r.Width * c.Scale.X, r.Height * c.Scale.Y);
                bounds = bounds is { } b ? b.Union(cr) : cr;
            }
            return bounds ?? new UiRect(LocalRect.X, LocalRect.Y, 0, 0);
        }
    }

    /// <summary>Scrolls back to the start and stops any flick.</summary>
    public void ResetPosition()
    {
        _velocity = Vector2.Zero;
        var (min, _) = Range();
        _offset = min;
        // Content added just before the reset is measured only in the next layout pass.
        _resetPending = true;
        _offsetPending = null;
    }

    /// <summary>Scrolls to an offset, kept within the content.</summary>
    public void SetScrollOffset(Vector2 offset)
    {
        _velocity = Vector2.Zero;
        _offset = Clamp(offset);
        _resetPending = false;
        // Kept for the next layout pass too, in case the content is not measured yet.
        _offsetPending = Mask(offset);
    }

    public void ScrollBy(Vector2 delta) => _offset = Clamp(_offset + Mask(delta));

    internal void BeginDrag()
    {
        _dragging = true;
        _velocity = Vector2.Zero;
    }

    internal void DragBy(Vector2 designDelta, float dt)
    {
        var before = _offset;
        ScrollBy(-designDelta);
        if (dt > 0) _velocity = Vector2.Lerp(_velocity, (_offset - before) / dt, 0.5f);
    }

    internal void EndDrag()
    {
        _dragging = false;
        if (!Momentum) _velocity = Vector2.Zero;
    }

    protected override void OnBeforeLayout() => _laidOffset = _offset;

    protected override bool OnAfterLayoutChildren()
    {
        if (_resetPending)
        {
            _resetPending = false;
            _offset = Range().Min;
        }
        else if (_offsetPending is { } wanted)
        {
            _offsetPending = null;
            _offset = Clamp(wanted);
        }
        else
        {
            _offset = Clamp(_offset);
        }
        if (_offset == _laidOffset) return false;
        _laidOffset = _offset;
        return true;
    }

    protected internal override void OnUpdate(float dt, UiRoot root)
    {
        if (_dragging || _velocity == Vector2.Zero || dt <= 0) return;
        var before = _offset;
        ScrollBy(_velocity * dt);
        if (_offset == before) _velocity = Vector2.Zero;
        _velocity *= MathF.Pow(MomentumKeptPerSecond, dt);
        if (_velocity.Length() < MinimumSpeed) _velocity = Vector2.Zero;
    }

    private (Vector2 Min, Vector2 Max) Range()
    {
        var view = LocalRect;
        var content = ContentBounds;
        var min = new Vector2(content.X - view.X, content.Y - view.Y);
        var max = Vector2.Max(min, new Vector2(content.Right - view.Right, content.Bottom - view.Bottom));
        if (Axis == ScrollAxis.Vertical) { min.X = max.X = 0; }
        if (Axis == ScrollAxis.Horizontal) { min.Y = max.Y = 0; }
        return (min, max);
    }

    private Vector2 Clamp(Vector2 offset)
    {
        var (min, max) = Range();
        return Vector2.Clamp(Mask(offset), min, max);
    }

    private Vector2 Mask(Vector2 v) => Axis switch
    {
        ScrollAxis.Vertical => new Vector2(0, v.Y),
        ScrollAxis.Horizontal => new Vector2(v.X, 0),
        _ => v,
    };

    private static Vector2 ChildOriginUnscrolled(Widget c)
    {
        // The child's origin in our units without the scroll offset: its position, plus the
        // anchored place, which the last layout pass folded into its screen transform.
        var parent = c.Parent!;
        var screenOrigin = c.LocalToScreen(Vector2.Zero);
        var local = parent.ScreenToLocal(screenOrigin);
        return local + ((ScrollView)parent)._laidOffset;
    }
}
