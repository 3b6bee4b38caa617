namespace Quellix;

/// <summary>
/// The one step of game time: the window, the headless runs and the chain tests all advance logic and
/// physics by it, so a course runs the same on screen as in the tests.
/// </summary>
public static class GameClock
{
    /// <summary>Seconds of one logic step: two physics steps of the engine's default 0.01 s.</summary>
    public const float StepSeconds = 0.02f;

    /// <summary>A window frame longer than this (a stall) counts as this long.</summary>
    public const float MaxFrameSeconds = 0.1f;
}
