using Quellix.Engine;

namespace Quellix;

/// <summary>"Domino_Crank": two opposite domino curves in side-by-side cells; the run leaves one cell aside, heading as it came.</summary>
public static class DominoCrankTemplate
{
    /// <summary>Left into the cell at local +z, then right.</summary>
    [Template("Gimmick/Crank/Domino_Crank_LR")]
    public static GameObject BuildLeftRight(World w) => DominoPaths.BuildTurns(w, "Domino_Crank_LR", Turn.Left, Turn.Right);

    /// <summary>Right into the cell at local -z, then left.</summary>
    [Template("Gimmick/Crank/Domino_Crank_RL")]
    public static GameObject BuildRightLeft(World w) => DominoPaths.BuildTurns(w, "Domino_Crank_RL", Turn.Right, Turn.Left);
}
