using Quellix.Engine;

namespace Quellix;

/// <summary>"Domino_curve": seven dominoes turning the run through 90 degrees in one cell.</summary>
public static class DominoCurveTemplate
{
    [Template("Gimmick/Curve/Domino_curve_L")]
    public static GameObject BuildLeft(World w) => DominoPaths.BuildTurns(w, "Domino_curve_L", Turn.Left);

    [Template("Gimmick/Curve/Domino_curve_R")]
    public static GameObject BuildRight(World w) => DominoPaths.BuildTurns(w, "Domino_curve_R", Turn.Right);
}
