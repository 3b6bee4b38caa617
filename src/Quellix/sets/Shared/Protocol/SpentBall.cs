using Quellix.Engine;

namespace Quellix;

/// <summary>
/// On a ball: a few seconds after it has handed the chain on, it is frozen where it is. A ball rolls on for ever
/// otherwise, and may wander into the other pass of a crossing.
/// </summary>
public sealed class SpentBall : Behaviour
{
    public float freezeSeconds = HandOver.SpentBallFreezeSeconds;
    public bool wasLive;
    public bool isSpent;

    public override void Update()
    {
        if (isSpent) return;
        if (gameObject.CompareTag(Tags.Gimmick)) wasLive = true;
        else if (wasLive)
        {
            isSpent = true;
            Invoke(nameof(FreezeNow), freezeSeconds);
        }
    }

    public void FreezeNow() => GetComponent<Rigidbody>()?.Freeze();
}
