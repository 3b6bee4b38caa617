using System.Numerics;
using Quellix.Engine.Input;

namespace Quellix.Engine.UI;

/// <summary>A touch as the UI hands it on: window pixels and design units of the root.</summary>
/// <param name="Cancelled">The touch did not really end: its control went away or a scroll view took the drag.</param>
public readonly record struct UiTouch(int Id, Vector2 ScreenPosition, Vector2 ScreenDelta, Vector2 Position, Vector2 Delta, TouchPhase Phase, bool Cancelled = false);

/// <summary>Gets the touches that land on no control (only one receiver at a time, see <see cref="UiRoot.TouchReceiver"/>).</summary>
public interface ITouchReceiver
{
    void OnTouchPress(UiTouch touch);
    /// <summary>The touch moved (not called for frames in which it stood still).</summary>
    void OnTouchDrag(UiTouch touch);
    void OnTouchRelease(UiTouch touch);
}

/// <summary>A receiver made of three handlers, any of them optional.</summary>
public sealed class TouchReceiver(Action<UiTouch>? press = null, Action<UiTouch>? drag = null, Action<UiTouch>? release = null) : ITouchReceiver
{
    public void OnTouchPress(UiTouch touch) => press?.Invoke(touch);
    public void OnTouchDrag(UiTouch touch) => drag?.Invoke(touch);
    public void OnTouchRelease(UiTouch touch) => release?.Invoke(touch);
}
