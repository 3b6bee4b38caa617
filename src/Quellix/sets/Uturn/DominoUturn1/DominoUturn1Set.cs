using System.Numerics;
using Quellix.Engine;

namespace Quellix;

/// <summary>
/// "Domino_Uturn1": one unbroken half circle of dominoes through both cells, where the plain U-turn has two
/// corners and a straight between them. Two pieces at each end keep the straight-cell pitch across the edges.
/// </summary>
public sealed class DominoUturn1Set : SetBuilder
{
    public override SetKind Kind => SetKind.Uturn;
    public override string Name => "Domino_Uturn1";

    /// <summary>Half the distance between the rows of the two cells.</summary>
    public const float ArcRadius = HandOver.Cell / 2;
    /// <summary>The arc starts and ends level with the second piece of a straight cell.</summary>
    public const float ArcCentreX = HandOver.FirstDominoX + HandOver.DominoSpacing;
    /// <summary>Steps over the half circle: a chord of about 1.2, close to the straight pitch.</summary>
    public const int ArcSteps = 13;
    public const int EndPieces = 2;

    /// <summary>"_L" turns left, the second cell at local +z; "_R" turns right.</summary>
    protected internal override void Build(SetBuild set) => set.Row(DominoPaths.Place(set.World, set.Root, HalfCircle(set.Turn)));

    /// <summary>In along +x at z 0, round the half circle about (<see cref="ArcCentreX"/>, ±5), out along -x at z ±10.</summary>
    public static List<DominoSpot> HalfCircle(Turn turn)
    {
        float s = (float)turn;
        var spots = new List<DominoSpot>();
        for (int i = 0; i < EndPieces; i++)
            spots.Add(new DominoSpot(new Vector3(HandOver.FirstDominoX + i * HandOver.DominoSpacing, 0, 0), 0));
        for (int k = 1; k < ArcSteps; k++)
        {
            float a = 180f * k / ArcSteps;
            float r = a * MathUtil.Deg2Rad;
            var foot = new Vector3(ArcCentreX + ArcRadius * MathF.Sin(r), 0, s * (ArcRadius - ArcRadius * MathF.Cos(r)));
            spots.Add(new DominoSpot(foot, -s * a));
        }
        for (int i = EndPieces - 1; i >= 0; i--)
            spots.Add(new DominoSpot(new Vector3(HandOver.FirstDominoX + i * HandOver.DominoSpacing, 0, s * HandOver.Cell), -s * 180f));
        return spots;
    }
}
