using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>
/// A post standing in the path of a domino: when the live domino falls on it, the ball held behind it is
/// released and carries the chain on. Used where dominoes must cross another line without leaving
/// anything standing in the middle.
/// </summary>
public sealed class HeldBallPost : BallContraption
{
    protected override void OnStruck(GameObject striker)
    {
        Release(Ball);
        TakeOver(Ball, striker, Ball, Sound);
    }
}
