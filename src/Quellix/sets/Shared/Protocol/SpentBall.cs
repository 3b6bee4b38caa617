using Quellix.Engine;

namespace Quellix;

/// <summary>
/// On a ball: a few seconds after it has handed the chain on, it is frozen where it is. A ball rolls on for ever
/// otherwise, and may wander into the other pass of a crossing.
/// </summary>
public sealed class SpentBall : Behaviour
{
    public float FreezeSeconds = HandOver.SpentBallFreezeSeconds;
    public bool WasLive;
    public bool IsSpent;

    public override void Update()
    {
        if (IsSpent) return;
        if (gameObject.CompareTag(Tags.Live)) WasLive = true;
        else if (WasLive)
        {
            IsSpent = true;
            Invoke(nameof(FreezeNow), FreezeSeconds);
        }
    }

    public void FreezeNow() => GetComponent<Rigidbody>()?.Freeze();
}
