namespace Quellix.Engine.UI;

/// <summary>Tweens <see cref="Widget.Alpha"/> (kept within [0, 1] even when the curve overshoots).</summary>
public sealed class AlphaTween : UiTween
{
    public float From { get; set; }
    public float To { get; set; } = 1f;
    public float Value { get; private set; }

    protected override void ApplyTo(Widget target, float t)
    {
        Value = Math.Clamp(From + (To - From) * t, 0f, 1f);
        target.Alpha = Value;
    }
}
