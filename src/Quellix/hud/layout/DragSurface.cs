using System.Numerics;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>
/// The selector's drag surface: an invisible widget inside the scroll view whose rectangle (from its
/// top-left origin) spans every row of buttons, so the scroll view can scroll over all of them.
/// It takes no touches itself: drags on it reach the scroll view. The collider box is kept in the
/// widget's own units, y down, for whatever needs to hit-test the surface.
/// </summary>
public sealed class DragSurface : Widget
{
    public DragSurface(string name = "") : base(name) => Pivot = Vector2.Zero;

    public Vector3 ColliderSize { get; set; }
    public Vector3 ColliderCenter { get; set; }
}
