using Quellix.Engine;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>
/// One arrow of the cross-key hint. A pass shows the arrow, waits, fades it out with its alpha tween
/// and waits again; <see cref="startAnimation"/> runs one pass, so each call is one blink.
/// </summary>
public sealed class CrossKeyArrow : Behaviour
{
    public const float ShowSeconds = 0.8f;
    public const float PauseSeconds = 0.2f;

    /// <summary>Passes run since the last start.</summary>
    public int animationCount;
    public AlphaTween? tween;

    /// <summary>Binds the arrow to its widget's alpha tween, whose end calls <see cref="anime2"/>.</summary>
    public void bind(AlphaTween alphaTween)
    {
        tween = alphaTween;
        alphaTween.Finished += _ => { if (!gameObject.isDestroyed) anime2(); };
    }

    public void startAnimation()
    {
        CancelInvoke();
        animationCount = 0;
        anime0();
    }

    public void anime0()
    {
        tween?.ResetToBeginning();
        Invoke(nameof(anime1), ShowSeconds);
    }

    public void anime1() => tween?.PlayForward();

    public void anime2() => Invoke(nameof(anime3), PauseSeconds);

    public void anime3()
    {
        animationCount++;
        if (animationCount <= 0) anime0();
    }
}
