using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// Lays the slope for the run the template was placed in: past the steep head, one long walled board falling
/// to the floor in the run's last cell, on toy-block pillars. The longer the run, the gentler the fall: rolling
/// costs the ball about what the gentlest slope gives it.
/// </summary>
public sealed class SlopeBallRun : Behaviour
{
    public GameObject? Track;
    public int Cells { get; private set; }

    private static readonly ColorRgba[] PillarColors = [Palette.Yellow, Palette.Green, Palette.Blue, Palette.Purple, Palette.Orange, Palette.Red];

    public sealed record Settings(GameObject Track) : IBehaviourSettings<SlopeBallRun>
    {
        public void ApplyTo(SlopeBallRun b) => b.Track = Track;
    }

    public override void Start()
    {
        if (Track == null) return;
        Cells = Math.Max(SlopeBallSet.ShortestCells, RunLength.Of(gameObject, SlopeBallSet.ShortestCells));
        const float x0 = StopperBallParts.SlopeHighX, kneeX = SlopeBallSet.KneeX;
        const float headY = SlopeBallSet.HeadY, kneeY = SlopeBallSet.KneeY;
        float footX = SlopeBallSet.FootX(Cells);
        var w = world;
        Blocks.Slope(w, Track, "Slope", kneeX, kneeY, footX, 0, RailParts.PlateWidth, RailParts.BoardColor, RailParts.PlateThickness);
        RailParts.Walls(w, Track, "Wall", [new(x0, headY, 0), new(kneeX, kneeY, 0), new(footX, 0, 0), new(footX + SlopeBallSet.WallsMargin, 0, 0)]);
        Dress(w, Track, headY, kneeY, footX);
    }

    /// <summary>Height just under the board at x: toy blocks stand up to it.</summary>
    private static float Under(float x, float headY, float kneeY, float footX) => (x < SlopeBallSet.KneeX
        ? StopperBallParts.SlopeTop(StopperBallParts.SlopeHighX, headY, SlopeBallSet.KneeX, kneeY, x)
        : StopperBallParts.SlopeTop(SlopeBallSet.KneeX, kneeY, footX, 0, x)) - RailParts.PlateThickness - SlopeBallSet.Clearance;

    // Toy blocks under the slope: looks only.
    private static void Dress(World w, GameObject track, float headY, float kneeY, float footX)
    {
        const float x0 = StopperBallParts.SlopeHighX, kneeX = SlopeBallSet.KneeX, size = SlopeBallSet.PillarSize;
        Toy.Piece(w, track, "Wedge", new Vector3((x0 + kneeX) / 2, 0, 0),
            new MeshRecipe.Ramp(kneeX - x0, Under(x0, headY, kneeY, footX), Under(kneeX, headY, kneeY, footX), 1.2f), Palette.Yellow);
        int i = 0;
        // Down to flat slabs near the foot, so no stretch of the board hangs over bare floor.
        for (float x = kneeX + SlopeBallSet.PillarSpacing; Under(x + size / 2, headY, kneeY, footX) > SlopeBallSet.LowestBlock; x += SlopeBallSet.PillarSpacing, i++)
        {
            float h = Under(x + size / 2, headY, kneeY, footX);
            Toy.Block(w, track, "Pillar" + i, new Vector3(x, h / 2, 0), new Vector3(size, h, 1.2f), PillarColors[i % PillarColors.Length]);
        }
    }
}
