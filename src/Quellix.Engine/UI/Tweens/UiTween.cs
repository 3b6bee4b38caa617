using Quellix.Engine.Tweening;

namespace Quellix.Engine.UI;

/// <summary>
/// Moves one property of a widget between <see cref="From"/> (factor 0) and To (factor 1).
/// <see cref="PlayForward"/> runs the factor towards 1 from wherever it is, <see cref="PlayReverse"/>
/// towards 0; each play waits <see cref="Delay"/> first. <see cref="Finished"/> is raised when the
/// factor reaches the end it was played towards. Tweens advance only while their widget is
/// active in the tree, in <see cref="UiRoot.Update"/>. A duration of 0 or less jumps to the end
/// at once; its Finished event follows in the next update.
/// </summary>
public abstract class UiTween
{
    private float _delayLeft;

    public Widget? Target { get; private set; }
    public float Duration { get; set; } = 0.3f;
    public float Delay { get; set; }
    public Ease Ease { get; set; } = Ease.EaseOutCubic;

    /// <summary>Progress in [0, 1]: 0 is From, 1 is To.</summary>
    public float Factor { get; private set; }

    /// <summary>+1 playing or last played forward, -1 in reverse.</summary>
    public int Direction { get; private set; } = 1;

    public bool IsPlaying { get; private set; }

    public event Action<UiTween>? Finished;

    internal void Attach(Widget target)
    {
        if (Target != null && Target != target) throw new InvalidOperationException("a tween belongs to one widget");
        Target = target;
    }

    public void PlayForward() => Play(1);
    public void PlayReverse() => Play(-1);

    /// <summary>Back to the start of the current direction (0 forward, 1 in reverse) and applied, without playing.</summary>
    public void ResetToBeginning()
    {
        Factor = Direction > 0 ? 0f : 1f;
        IsPlaying = false;
        Apply();
    }

    /// <summary>Jumps to a factor and applies it.</summary>
    public void Sample(float factor)
    {
        Factor = Math.Clamp(factor, 0f, 1f);
        Apply();
    }

    /// <summary>Advances by dt seconds; called by the root for tweens of active widgets.</summary>
    internal void Advance(float dt)
    {
        if (!IsPlaying) return;
        if (_delayLeft > 0)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0) return;
            dt = -_delayLeft;
            _delayLeft = 0;
        }
        float step = Duration > 0 ? dt / Duration : 1f;
        Factor = Math.Clamp(Factor + Direction * step, 0f, 1f);
        Apply();
        if ((Direction > 0 && Factor >= 1f) || (Direction < 0 && Factor <= 0f))
        {
            IsPlaying = false;
            Finished?.Invoke(this);
        }
    }

    private void Play(int direction)
    {
        Direction = direction;
        IsPlaying = true;
        _delayLeft = Delay;
        if (Duration <= 0 && Delay <= 0)
        {
            Factor = direction > 0 ? 1f : 0f;
            Apply();
        }
    }

    private void Apply()
    {
        if (Target != null) ApplyTo(Target, Easing.Evaluate(Ease, Factor));
    }

    /// <summary>Sets the property for an eased factor (may overshoot [0, 1] for back and elastic curves).</summary>
    protected abstract void ApplyTo(Widget target, float t);
}
