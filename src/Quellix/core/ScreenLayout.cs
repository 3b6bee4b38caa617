using Quellix.Engine;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>How the game's screens fit windows of other shapes than their 16:9 design.</summary>
public static class ScreenLayout
{
    /// <summary>
    /// The screens are laid out along the edges and fit in this width: on a 4:3 window they keep the size they
    /// have at 16:9 (readable at 800 x 600) instead of shrinking to the window's width.
    /// </summary>
    public const float NarrowestDesignWidth = 960f;

    public static void Apply(World w) => w.Ui().Root.MinimumWidth = NarrowestDesignWidth;
}
