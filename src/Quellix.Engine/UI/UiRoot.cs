using System.Numerics;
using Quellix.Engine.Input;

namespace Quellix.Engine.UI;

/// <summary>
/// One retained UI: a widget tree laid out in a design resolution (1280 x 720 unless told
/// otherwise), scaled uniformly to the window (see <see cref="UiScaleMode"/>), with y growing
/// downwards from the window's top-left corner. Whoever owns the frame loop calls
/// <see cref="Update"/> once per frame with that frame's input, then <see cref="Draw"/>.
/// Touches go to the top-most visible control under them (a button, touch area, scroll view,
/// cover or blocking panel); a touch that lands on none goes to <see cref="TouchReceiver"/>.
/// No state is shared between roots.
/// </summary>
public sealed class UiRoot
{
    public const float DesignWidth = 1280f;
    public const float DesignHeight = 720f;
    // Movement (design units) after which a drag that began on a control inside a scroll view scrolls it instead.
    public const float DefaultDragThreshold = 12f;

    private sealed class Capture
    {
        public TouchArea? Control;
        public bool Live;
        public ITouchReceiver? Receiver;
        public Vector2 Start;
    }

    private readonly Dictionary<int, Capture> _captures = new();
    private TextField? _focused;

    public UiRoot(float designWidth = DesignWidth, float designHeight = DesignHeight)
    {
        if (designWidth <= 0 || designHeight <= 0) throw new ArgumentOutOfRangeException(nameof(designWidth), "design size must be positive");
        DesignSize = new Vector2(designWidth, designHeight);
        WindowSize = DesignSize;
        Root = new Widget("") { Pivot = Vector2.Zero, OwnerRoot = this };
        Layout();
    }

    /// <summary>The top of the tree; its rectangle is the whole window in design units.</summary>
    public Widget Root { get; }
    public Vector2 DesignSize { get; }
    public UiScaleMode ScaleMode { get; set; } = UiScaleMode.FitInside;
    /// <summary>
    /// How narrow (design units) a fit-inside layout may grow before it scales down: a layout anchored to the
    /// edges that fits this width keeps its size on windows narrower than the design aspect.
    /// </summary>
    public float MinimumWidth
    {
        get => _minimumWidth ?? DesignSize.X;
        set => _minimumWidth = Math.Clamp(value, 1f, DesignSize.X);
    }

    private float? _minimumWidth;
    public SpriteSet Sprites { get; set; } = SpriteSet.CreateDefault();
    public float DragThreshold { get; set; } = DefaultDragThreshold;

    /// <summary>Gets touches that land on no control. Changing it does not take touches already held from the old one: their drags and releases still go there.</summary>
    public ITouchReceiver? TouchReceiver { get; set; }

    public Vector2 WindowSize { get; private set; }

    /// <summary>
    /// Gets an exception thrown by a touch or click handler, which then ends only that handler: the other touches,
    /// tweens and widgets of the frame go on. Without it the exception propagates.
    /// </summary>
    public Action<string, Exception>? HandlerFailed { get; set; }

    /// <summary>Runs one handler; what it throws goes to <see cref="HandlerFailed"/> when one is set.</summary>
    private void Dispatch(Widget? widget, string what, Action handler)
    {
        if (HandlerFailed == null) { handler(); return; }
        try { handler(); }
        catch (Exception e)
        {
            HandlerFailed(what + (widget != null && widget.Name.Length > 0 ? " of \"" + widget.Name + "\"" : "") + " failed", e);
        }
    }

    /// <summary>Window pixels per design unit.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>The window in design units: the design size stretched along the axis with room to spare.</summary>
    public Vector2 VirtualSize => WindowSize / Scale;

    /// <summary>The text field that gets typed text, or null.</summary>
    public TextField? FocusedField
    {
        get => _focused;
        set => _focused = value;
    }

    /// <summary>Typed keys belong to a text field this frame: the game should not read them as shortcuts.</summary>
    public bool HasTextFocus => _focused is { ActiveInHierarchy: true } f && f.Root == this;

    /// <summary>The wheel scrolled a scroll view in the last update; the game should not zoom with it.</summary>
    public bool WheelConsumed { get; private set; }

    public Widget? Find(string path) => Root.Find(path);
    public T Get<T>(string path) where T : Widget => Root.Get<T>(path);

    public void SetWindowSize(Vector2 size)
    {
        if (size.X <= 0 || size.Y <= 0) return;
        WindowSize = size;
        Scale = ScaleMode == UiScaleMode.FitHeight
            ? size.Y / DesignSize.Y
            : MathF.Min(size.X / MinimumWidth, size.Y / DesignSize.Y);
    }

    public Vector2 ScreenToDesign(Vector2 screen) => screen / Scale;
    public Vector2 DesignToScreen(Vector2 design) => design * Scale;

    /// <summary>Resolves anchors, grids and transforms; Update and Draw call it themselves.</summary>
    public void Layout()
    {
        SetWindowSize(WindowSize);
        Root.LayoutAsRoot(VirtualSize, Scale);
    }

    /// <summary>The top-most touch target under a window point, or null where a touch would go to the receiver.</summary>
    public Widget? HitTest(Vector2 screen) => Root.HitTest(screen);

    public bool IsOverControl(Vector2 screen) => HitTest(screen) != null;

    public void Update(float dt, InputState input)
    {
        WheelConsumed = false;
        if (input.WindowSize.X > 0 && input.WindowSize.Y > 0) SetWindowSize(input.WindowSize);
        Layout();

        RouteTouches(input, dt);
        RouteWheel(input);
        if (_focused != null)
        {
            if (!HasTextFocus) _focused = null;
            else { var field = _focused; Dispatch(field, "typing", () => field.HandleKeys(input, this)); }
        }

        var tweens = new List<UiTween>();
        Root.CollectActiveTweens(tweens);
        foreach (var t in tweens) t.Advance(dt);

        var widgets = new List<Widget>();
        Root.CollectActive(widgets);
        foreach (var w in widgets) w.OnUpdate(dt, this);

        Layout();
    }

    public void Draw(IUiPainter painter)
    {
        Layout();
        painter.BeginFrame();
        Root.DrawTree(painter, new UiDrawContext(this, 1f, false, Scale));
    }

    /// <summary>Every text the tree shows now (labels, placeholders), to register with the font's glyph set.</summary>
    public IEnumerable<string> CollectTexts()
    {
        foreach (var w in Root.DescendantsAndSelf())
        {
            if (w is Label l && l.Text.Length > 0) yield return l.Text;
            if (w is TextField f) { yield return f.Placeholder; yield return f.Text; }
        }
    }

    private UiTouch ToUi(TouchPoint t, bool cancelled = false) =>
        new(t.Id, t.Position, t.Delta, ScreenToDesign(t.Position), t.Delta / Scale, t.Phase, cancelled);

    private void RouteTouches(InputState input, float dt)
    {
        var reported = new HashSet<int>();
        foreach (var t in input.Touches)
        {
            reported.Add(t.Id);
            switch (t.Phase)
            {
                case TouchPhase.Began: Begin(t); break;
                case TouchPhase.Moved:
                case TouchPhase.Stationary: Continue(t, dt); break;
                case TouchPhase.Ended: End(t); break;
            }
        }
        // A pointer the source lost without an Ended frame: cancel what it held.
        foreach (var id in _captures.Keys.Where(id => !reported.Contains(id)).ToList())
        {
            var c = _captures[id];
            var t = new TouchPoint(id, c.Start, Vector2.Zero, TouchPhase.Ended);
            if (c.Control != null && c.Live) Release(c.Control, ToUi(t, cancelled: true), over: false);
            if (c.Receiver is { } receiver) Dispatch(null, "touch release", () => receiver.OnTouchRelease(ToUi(t, cancelled: true)));
            _captures.Remove(id);
        }
    }

    private void Begin(TouchPoint t)
    {
        if (_captures.ContainsKey(t.Id)) End(t with { Phase = TouchPhase.Ended });
        var capture = new Capture { Start = t.Position };
        _captures[t.Id] = capture;
        var hit = HitTest(t.Position);

        if (_focused != null && hit != _focused)
        {
            var field = _focused;
            _focused = null;
            Dispatch(field, "cancel", field.RaiseCancelled);
        }

        var ui = ToUi(t);
        if (hit is TouchArea area)
        {
            capture.Control = area;
            capture.Live = area.AcceptsTouches;
            if (!capture.Live) return;
            Dispatch(area, "press", () => area.TouchDown(ui));
            if (area is ScrollView sv) sv.BeginDrag();
        }
        else if (hit == null)
        {
            capture.Receiver = TouchReceiver;
            if (capture.Receiver is { } receiver) Dispatch(null, "touch press", () => receiver.OnTouchPress(ui));
        }
        // Otherwise a cover or blocking panel swallowed it.
    }

    private void Continue(TouchPoint t, float dt)
    {
        if (!_captures.TryGetValue(t.Id, out var c)) return;
        var ui = ToUi(t);
        if (c.Control is { } control && c.Live)
        {
            if (!IsLive(control))
            {
                Release(control, ui with { Cancelled = true }, over: false);
                c.Live = false;
                return;
            }
            if (control is not ScrollView && t.Phase == TouchPhase.Moved &&
                Vector2.Distance(t.Position, c.Start) > DragThreshold * Scale &&
                EnclosingScrollView(control) is { } sv)
            {
                Release(control, ui with { Cancelled = true }, over: false);
                c.Control = sv;
                Dispatch(sv, "press", () => sv.TouchDown(ui));
                sv.BeginDrag();
                control = sv;
            }
            bool over = IsOver(control, t.Position);
            if (t.Phase == TouchPhase.Moved)
            {
                if (control is ScrollView view) view.DragBy(t.Delta / view.WorldScale, dt);
                var moved = control;
                Dispatch(moved, "drag", () => moved.TouchMove(ui, over));
            }
            else control.TouchStill(over);
        }
        else if (c.Receiver != null && t.Phase == TouchPhase.Moved)
        {
            var receiver = c.Receiver;
            Dispatch(null, "touch drag", () => receiver.OnTouchDrag(ui));
        }
    }

    private void End(TouchPoint t)
    {
        if (!_captures.Remove(t.Id, out var c)) return;
        var ui = ToUi(t);
        if (c.Control is { } control && c.Live)
        {
            bool live = IsLive(control);
            Release(control, live ? ui : ui with { Cancelled = true }, live && IsOver(control, t.Position));
        }
        else if (c.Receiver is { } receiver) Dispatch(null, "touch release", () => receiver.OnTouchRelease(ui));
    }

    private void Release(TouchArea control, UiTouch touch, bool over)
    {
        if (control is ScrollView sv) sv.EndDrag();
        Dispatch(control, "release or click", () => control.TouchUp(touch, over));
    }

    private void RouteWheel(InputState input)
    {
        if (input.WheelDelta == 0) return;
        for (var w = HitTest(input.MousePosition); w != null; w = w.Parent)
        {
            if (w is ScrollView sv)
            {
                sv.ScrollBy(new Vector2(0, -input.WheelDelta * sv.WheelStep));
                WheelConsumed = true;
                return;
            }
        }
    }

    private bool IsLive(Widget w) => w.Root == this && w.ActiveInHierarchy && (w is not Button b || b.Enabled);

    private static bool IsOver(Widget w, Vector2 screen)
    {
        if (!w.ScreenRect.Contains(screen)) return false;
        for (var p = w.Parent; p != null; p = p.Parent)
            if (p.ClipsChildren && !p.ScreenRect.Contains(screen)) return false;
        return true;
    }

    private static ScrollView? EnclosingScrollView(Widget w)
    {
        for (var p = w.Parent; p != null; p = p.Parent)
            if (p is ScrollView sv && p.ActiveInHierarchy) return sv;
        return null;
    }
}
