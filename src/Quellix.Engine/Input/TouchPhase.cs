namespace Quellix.Engine.Input;

public enum TouchPhase
{
    /// <summary>Went down this frame.</summary>
    Began,
    /// <summary>Down since an earlier frame and moved this frame.</summary>
    Moved,
    /// <summary>Down since an earlier frame and did not move.</summary>
    Stationary,
    /// <summary>Went up this frame; the position is where it left.</summary>
    Ended,
}
