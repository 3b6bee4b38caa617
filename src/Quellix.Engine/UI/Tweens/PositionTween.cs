using System.Numerics;

namespace Quellix.Engine.UI;

/// <summary>Tweens <see cref="Widget.Position"/>.</summary>
public sealed class PositionTween : UiTween
{
    public Vector2 From { get; set; }
    public Vector2 To { get; set; }
    /// <summary>The position the tween last set.</summary>
    public Vector2 Value { get; private set; }

    protected override void ApplyTo(Widget target, float t)
    {
        Value = Vector2.Lerp(From, To, t);
        target.Position = Value;
    }
}
