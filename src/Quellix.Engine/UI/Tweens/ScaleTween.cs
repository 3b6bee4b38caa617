/*
 * Blends a widget's scale per axis by the eased factor that UiTween supplies.
 */
using System.Numerics;

namespace Quellix.Engine.UI;

/// <summary>Tweens <see cref="Widget.Scale"/>.</summary>
public sealed class ScaleTween : UiTween
{
    public Vector2 From { get; set; } = Vector2.One;
    public Vector2 To { get; set; } = Vector2.One;
    public Vector2 Value { get; private set; } = Vector2.One;

    protected override void ApplyTo(Widget target, float t)
    {
        // Lerp does not clamp, so overshooting curves pass beyond To.
        Value = Vector2.Lerp(From, To, t);
        target.Scale = Value;
    }
}
