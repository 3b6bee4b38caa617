namespace Quellix.Engine;

/// <summary>
/// Turns frame times of any length into whole steps of one size: logic and physics then run the same steps
/// whatever the frame rate, and the drawing blends between the last two steps by <see cref="Blend"/>.
/// </summary>
public sealed class FixedStepClock
{
    private double _accumulator;

    public FixedStepClock(float stepSeconds, float maxFrameSeconds)
    {
        if (!float.IsFinite(stepSeconds) || stepSeconds <= 0) throw new ArgumentOutOfRangeException(nameof(stepSeconds));
        if (!float.IsFinite(maxFrameSeconds) || maxFrameSeconds < stepSeconds) throw new ArgumentOutOfRangeException(nameof(maxFrameSeconds));
        StepSeconds = stepSeconds;
        MaxFrameSeconds = maxFrameSeconds;
    }

    public float StepSeconds { get; }

    /// <summary>A longer frame (a stall, a dragged window) counts as this long: the game slows rather than leaps.</summary>
    public float MaxFrameSeconds { get; }

    /// <summary>How far the time not yet stepped has gone into the next step, in [0, 1).</summary>
    public float Blend => (float)(_accumulator / StepSeconds);

    /// <summary>Adds one frame's time; returns how many steps are due now.</summary>
    public int Advance(double frameSeconds)
    {
        if (!double.IsFinite(frameSeconds) || frameSeconds < 0) frameSeconds = 0;
        _accumulator += Math.Min(frameSeconds, MaxFrameSeconds);
        // A frame time equal to the step, summed in floating point, must still give one step per frame.
        double tolerance = StepSeconds * 1e-6;
        int steps = 0;
        while (_accumulator >= StepSeconds - tolerance)
        {
            _accumulator -= StepSeconds;
            steps++;
        }
        if (_accumulator < 0) _accumulator = 0;
        return steps;
    }
}
