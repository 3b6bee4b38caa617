using Quellix.Engine;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>
/// One arrow of the cross-key hint. A pass shows the arrow, waits, fades it out with its alpha tween
/// and waits again; <see cref="StartAnimation"/> runs one pass, so each call is one blink.
/// </summary>
public sealed class CrossKeyArrow : Behaviour
{
    public const float ShowSeconds = 0.8f;
    public const float PauseSeconds = 0.2f;

    /// <summary>Passes run since the last start.</summary>
    public int AnimationCount;
    public AlphaTween? Tween;

    /// <summary>Binds the arrow to its widget's alpha tween, whose end calls <see cref="Anime2"/>.</summary>
    public void Bind(AlphaTween alphaTween)
    {
        Tween = alphaTween;
        alphaTween.Finished += _ => { if (!gameObject.isDestroyed) Anime2(); };
    }

    public void StartAnimation()
    {
        CancelInvoke();
        AnimationCount = 0;
        Anime0();
    }

    public void Anime0()
    {
        Tween?.ResetToBeginning();
        Invoke(nameof(Anime1), ShowSeconds);
    }

    public void Anime1() => Tween?.PlayForward();

    public void Anime2() => Invoke(nameof(Anime3), PauseSeconds);

    public void Anime3()
    {
        AnimationCount++;
        if (AnimationCount <= 0) Anime0();
    }
}
