using Quellix.Engine;

namespace Quellix;

/// <summary>"Domino_Uturn0": two domino curves the same way in side-by-side cells; the run comes back the way it came.</summary>
public static class DominoUturnTemplate
{
    /// <summary>Two left turns; the second cell lies at local +z.</summary>
    [Template("Gimmick/Uturn/Domino_Uturn0_L")]
    public static GameObject BuildLeft(World w) => DominoPaths.BuildTurns(w, "Domino_Uturn0_L", Turn.Left, Turn.Left);

    /// <summary>Two right turns; the second cell lies at local -z.</summary>
    [Template("Gimmick/Uturn/Domino_Uturn0_R")]
    public static GameObject BuildRight(World w) => DominoPaths.BuildTurns(w, "Domino_Uturn0_R", Turn.Right, Turn.Right);
}
