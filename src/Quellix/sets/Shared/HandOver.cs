namespace Quellix;

/// <summary>
/// The contract every set keeps at its ends, in its own frame: origin at the centre of its first cell on the
/// floor, +x the direction of travel, a cell 10 wide. A domino toppling across the entry edge and a ball rolling
/// across it at floor level both set off the first object; the last object crosses the exit edge low and moving
/// along +x, so it sets off either kind of entry. Figures from randomized hand-over trials on this engine.
/// </summary>
public static class HandOver
{
    public const float Cell = 10f;
    public const float EntryEdge = -5f;
    public const float ExitEdge = 5f;

    // Dominoes: 8 per cell, the gap across a cell edge equal to the spacing.
    public const float DominoThickness = 0.3f;
    public const float DominoHeight = 2.4f;
    public const float DominoWidth = 2.4f;
    public const float DominoMass = 0.5f;
    public const float DominoFriction = 0.5f;
    public const float DominoSpacing = 1.25f;
    public const int DominoesPerCell = 8;
    public const float FirstDominoX = -4.375f;
    public const float LastDominoX = 4.375f;
    /// <summary>Least impulse at the top that topples a domino is about 0.125; this is well above it.</summary>
    public const float DominoPushImpulse = 0.5f;

    // Balls.
    public const float BallRadius = 0.5f;
    public const float BallMass = 1.0f;
    public const float BallFriction = 0.2f;
    public const float BallExitSpeedMin = 1.5f;
    public const float BallExitSpeedMax = 4.0f;

    public const float FloorFriction = 0.5f;

    /// <summary>Seconds after which a ball that has handed the chain on is frozen, so it never wanders into another pass.</summary>
    public const float SpentBallFreezeSeconds = 3f;

    // The entry post of a ball set: a static box whose contact with the live object releases the set's ball.
    public const float TriggerThickness = 0.4f;
    public const float TriggerHeight = 1.4f;
    public const float TriggerWidth = 3.0f;
    public const float TriggerX = -4.4f;

    // A rail is a channel: a plate with walls whose friction against the ball is forced to zero.
    public const float RailPlateTop = 0.3f;
    public const float RailInnerWidth = 1.2f;
    public const float RailWallThickness = 0.2f;
    public const float RailWallCentreZ = 0.7f;
    public const float RailWallTop = 1.2f;

    // The straight ball set.
    public const float BallStartRampX0 = -4.1f, BallStartRampY0 = 0.7f;
    public const float BallStartRampX1 = -2.0f, BallStartRampY1 = 0.3f;
    public const float BallHoldX = -3.4f;
    public const float BallPlateEndX = 2.2f;
    public const float BallEndRampX1 = 3.4f;
    public const float BallWallsX0 = -4.1f, BallWallsX1 = 3.6f;
}
