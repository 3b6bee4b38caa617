namespace Quellix.Engine;

/// <summary>The clock of one world: scaled and unscaled frame time, time scale and frame count.</summary>
public sealed class FrameTime
{
    private float _timeScale = 1f;

    public float deltaTime { get; private set; }
    public float unscaledDeltaTime { get; private set; }
    /// <summary>Scaled seconds since the world began.</summary>
    public double time { get; private set; }
    public double unscaledTime { get; private set; }
    public int frameCount { get; private set; }

    public float timeScale
    {
        get => _timeScale;
        set
        {
            if (float.IsNaN(value) || value < 0) throw new ArgumentOutOfRangeException(nameof(value), "time scale must be 0 or more");
            _timeScale = value;
        }
    }

    /// <summary>A held frame: only the frame's own length is known; no clock moves.</summary>
    internal void AdvanceHeld(float unscaledDt)
    {
        unscaledDeltaTime = unscaledDt;
        deltaTime = 0;
    }

    internal void Advance(float unscaledDt)
    {
        unscaledDeltaTime = unscaledDt;
        deltaTime = unscaledDt * _timeScale;
        time += deltaTime;
        unscaledTime += unscaledDt;
        frameCount++;
    }
}
