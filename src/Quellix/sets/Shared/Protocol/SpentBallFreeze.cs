using Quellix.Engine;

namespace Quellix;

/// <summary>
/// Freezes its ball a few seconds after the ball has handed the chain on. A ball rolls on for ever on this
/// floor, and a spent one must not wander into another pass of the course.
/// </summary>
public sealed class SpentBallFreeze : Behaviour
{
    public float DelaySeconds = HandOver.SpentBallFreezeSeconds;

    private bool _wasLive;
    private bool _armed;

    public override void Update()
    {
        if (_armed) return;
        if (gameObject.CompareTag(Tags.Live)) { _wasLive = true; return; }
        if (!_wasLive) return;
        _armed = true;
        Invoke(nameof(Freeze), DelaySeconds);
    }

    public void Freeze() => GetComponent<Rigidbody>()?.Freeze();
}
