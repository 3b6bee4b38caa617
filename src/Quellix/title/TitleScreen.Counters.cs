namespace Quellix;

/// <summary>The title's hidden tap counters; they live in the world's session and unlock developer controls in the game scene.</summary>
public sealed partial class TitleScreen : Quellix.Engine.Behaviour
{
    /// <summary>Taps on the hidden test target; 10 or more show the game scene's developer panel.</summary>
    public int TapCount => world.Session().TapCount;
    /// <summary>Taps on the hidden fast-forward target; 7 or more offer fast forward during play at once.</summary>
    public int TapFFCount => world.Session().TapFFCount;
}
