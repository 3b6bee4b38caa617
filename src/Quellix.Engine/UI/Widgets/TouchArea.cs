namespace Quellix.Engine.UI;

/// <summary>
/// A widget that takes touches: press, drag and release events, and a click when a touch that
/// went down on it comes up over it again without a scroll view having taken the drag.
/// Release always follows press, also when the touch ends elsewhere or the widget is hidden
/// while held (then with <see cref="UiTouch.Cancelled"/> set), so held-button handlers never stick.
/// </summary>
public class TouchArea : Widget
{
    private int _holdCount;

    public TouchArea(string name = "") : base(name) { }

    public event Action<UiTouch>? Pressed;
    public event Action<UiTouch>? Dragged;
    public event Action<UiTouch>? Released;
    public event Action? Clicked;

    /// <summary>A touch went down on it and is still held.</summary>
    public bool IsHeld => _holdCount > 0;

    /// <summary>Held, and the touch is over the widget now: the pressed look.</summary>
    public bool IsPressedOver { get; private set; }

    public override bool IsTouchTarget => true;

    /// <summary>Whether a touch that lands here gets events; when false the touch is swallowed.</summary>
    public virtual bool AcceptsTouches => true;

    public TouchArea OnClick(Action handler) { Clicked += handler; return this; }
    public TouchArea OnPress(Action handler) { Pressed += _ => handler(); return this; }
    public TouchArea OnRelease(Action handler) { Released += _ => handler(); return this; }

    internal void TouchDown(UiTouch touch)
    {
        _holdCount++;
        IsPressedOver = true;
        Pressed?.Invoke(touch);
    }

    internal void TouchMove(UiTouch touch, bool over)
    {
        IsPressedOver = over;
        Dragged?.Invoke(touch);
    }

    internal void TouchStill(bool over) => IsPressedOver = over;

    internal void TouchUp(UiTouch touch, bool over)
    {
        _holdCount = Math.Max(0, _holdCount - 1);
        IsPressedOver = _holdCount > 0 && IsPressedOver;
        Released?.Invoke(touch);
        if (over && !touch.Cancelled) Clicked?.Invoke();
    }

    /// <summary>Raises Clicked as a tap would (keyboard shortcuts, tests).</summary>
    public void PerformClick() => Clicked?.Invoke();
}
