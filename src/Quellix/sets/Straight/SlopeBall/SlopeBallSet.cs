using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "SlopeBall": a ball waits at the top of a long walled wooden slope held up by toy blocks, behind a red
/// stopper. Struck, the stopper goes and the ball rolls down the slope, over all of the set's shortest run,
/// then on over the floor across whatever empty cells a longer run adds.
/// </summary>
public sealed class SlopeBallSet : SetBuilder
{
    public override GimmickSet.TYPE Kind => GimmickSet.TYPE.STRAIGHT;
    public override string Name => "SlopeBall";

    /// <summary>The set's shortest run: the slope spans all of it, whatever length is drawn.</summary>
    public const int SlopeCells = 4;
    /// <summary>A short steeper head starts the ball off; the drop in all stays near the shared run's, for the hand-over speed.</summary>
    public const float HeadY = 1.05f, KneeX = 0f, KneeY = 0.65f;
    /// <summary>The slope meets the floor this short of its last cell's exit edge; the walls go on to straighten the ball.</summary>
    public const float FootMargin = 4f, WallsMargin = 1.5f;
    public static float FootX => HandOver.ExitEdge + (SlopeCells - 1) * HandOver.Cell - FootMargin;
    public const float PillarSpacing = 4f, PillarSize = 0.7f;
    private const float Clearance = 0.02f;
    private static readonly ColorRgba[] PillarColors = [Palette.Yellow, Palette.Green, Palette.Blue, Palette.Purple, Palette.Orange, Palette.Red];

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<SlopeBall>(w, root);
        var (ball, stopper) = Slope(w, root);
        set.Configure(behaviour, new SlopeBall.Settings(stopper, ball, Sounds.Get("se_roll")));
        Dress(w, root);
        set.Entry = post;
        set.Exit = ball;
    }

    private static (GameObject ball, GameObject stopper) Slope(World w, GameObject root)
    {
        const float x0 = StopperBallParts.SlopeHighX;
        var track = Blocks.Empty(w, root, "Track", Vector3.Zero);
        Blocks.Slope(w, track, "SlopeHead", x0, HeadY, KneeX, KneeY, RailParts.PlateWidth, RailParts.BoardColor, RailParts.PlateThickness);
        Blocks.Slope(w, track, "Slope", KneeX, KneeY, FootX, 0, RailParts.PlateWidth, RailParts.BoardColor, RailParts.PlateThickness);
        RailParts.Walls(w, track, "Wall", [new(x0, HeadY, 0), new(KneeX, KneeY, 0), new(FootX, 0, 0), new(FootX + WallsMargin, 0, 0)]);
        var ball = StopperBallParts.HeldOnSlope(w, root, "Ball", x0, HeadY, KneeX, KneeY, StopperBallParts.BallRestX, Palette.Blue, HandOver.BallMass);
        var stopper = StopperBallParts.StopperOnSlope(w, root, x0, HeadY, KneeX, KneeY, ball);
        return (ball, stopper);
    }

    /// <summary>Height just under the board at x: toy blocks stand up to it.</summary>
    private static float Under(float x) => (x < KneeX
        ? StopperBallParts.SlopeTop(StopperBallParts.SlopeHighX, HeadY, KneeX, KneeY, x)
        : StopperBallParts.SlopeTop(KneeX, KneeY, FootX, 0, x)) - RailParts.PlateThickness - Clearance;

    // Toy blocks under the slope: looks only.
    private static void Dress(World w, GameObject root)
    {
        const float x0 = StopperBallParts.SlopeHighX;
        Toy.Piece(w, root, "Wedge", new Vector3((x0 + KneeX) / 2, 0, 0), new MeshRecipe.Ramp(KneeX - x0, Under(x0), Under(KneeX), 1.2f), Palette.Yellow);
        int i = 0;
        for (float x = KneeX + PillarSpacing; Under(x + PillarSize / 2) > PillarSize / 2; x += PillarSpacing, i++)
        {
            float h = Under(x + PillarSize / 2);
            Toy.Block(w, root, "Pillar" + i, new Vector3(x, h / 2, 0), new Vector3(PillarSize, h, 1.2f), PillarColors[i % PillarColors.Length]);
        }
        Toy.Block(w, root, "Tower", new Vector3(x0 + 0.2f, 1.1f, 1.6f), new Vector3(0.7f, 2.2f, 0.7f), Palette.Purple);
        Toy.Ball(w, root, "TowerBall", new Vector3(x0 + 0.2f, 2.45f, 1.6f), 0.3f, Palette.Orange);
        Toy.Block(w, root, "Cube", new Vector3(12f, 0.35f, -1.8f), new Vector3(0.7f, 0.7f, 0.7f), Palette.Green, yawDeg: 25f);
        Toy.Rod(w, root, "Drum", new Vector3(22f, 0.3f, 1.8f), 0.35f, 0.6f, Palette.Red);
    }
}
