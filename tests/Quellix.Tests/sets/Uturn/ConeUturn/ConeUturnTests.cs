/*
 * Follows the cone U-turn on either hand, from the cone lying held, through its roll about its
 * point, to the ball it sends home. The test samples the roll every 0.05 s until the cone reports
 * it is done, then tracks the ball out over the entry edge. Positions are compared in the set's
 * own frame, where home is -X and the cell beside lies toward the sign of the side parameter.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Uturn.ConeUturn;

public class ConeUturnTests
{
    [Theory]
    [InlineData("Gimmick/Uturn/ConeUturn_L", 1f)]
    [InlineData("Gimmick/Uturn/ConeUturn_R", -1f)]
    public void Let_go_the_cone_rolls_round_its_point_into_the_cell_beside_and_bowls_the_ball_home(string path, float side)
    {
        using var p = new TurnAndCrossProbe(path);
        var cone = p.Part("Cone");
        var roll = cone.GetComponent<ConeRoll>()!;
        var waiting = p.Local("Cone");
        p.Run(2f);
        // Exact equality is meant: a cone that is truly held does not move at all in two seconds.
        Assert.Equal(waiting, p.Local("Cone"));
        Assert.True(MathF.Abs(waiting.Z) < HandOver.Cell / 2, "it must wait lying over the first cell");

        Assert.True(p.Behaviour<global::Quellix.ConeUturn>().TryStrike(p.LiveStriker()));
        Assert.Equal(Tags.Live, cone.tag);
        Assert.True(p.Played("se_thud"));

        // It rolls as a cone does: its point stays where it was while its body swings round over both cells.
        Vector3 PointNow() => Vector3.Transform(cone.transform.TransformPoint(roll.PointLocal) - p.Root.position, Quaternion.Inverse(p.Root.rotation));
        // Fixed before the first step of the roll, as the mark every later sample is measured
        // against.
        var point = PointNow();
        float farthestX = float.MinValue;
        for (float t = 0; t < 8f && !roll.Done; t += 0.05f)
        {
            p.Run(0.05f);
            var at = p.Local("Cone");
            // Keeps the furthest reach, since the final position alone could not show which way
            // round the cone went.
            farthestX = MathF.Max(farthestX, at.X);
            Assert.True(Vector3.Distance(point, PointNow()) < PointSlack, $"its point slid to {PointNow()}");
            Assert.True(at.Y > 0 && at.Y < ConeUturnSet.ConeRadius + 0.5f, $"it left the floor at {at}");
        }
        Assert.True(roll.Done, "it never finished its half turn");
        var stopped = p.Local("Cone");
        // Multiplying by side makes the same test serve both hands: a cone at Z = -5 with side -1
        // counts as 5.
        Assert.True(side * stopped.Z > HandOver.Cell / 2, $"it stopped short of the cell beside at {stopped}");
        Assert.True(farthestX > point.X + ConeUturnSet.ConeHeight / 3, "it did not swing round the far side");

        // The ball it bowled has the chain and rolls out of the cell beside, home, near that cell's middle.
        var ball = p.Part("Ball");
        Assert.Equal(Tags.Live, ball.tag);
        Vector3 b = default;
        for (float t = 0; t < 4f && b.X > HandOver.EntryEdge; t += 0.05f)
        {
            p.Run(0.05f);
            b = p.Local("Ball");
        }
        Assert.True(b.X < HandOver.EntryEdge, $"the ball never left: {b}");
        // The middle of the cell beside is one cell width away on the turning side; the ball may
        // stray 0.8 from it.
        Assert.Equal(side * HandOver.Cell, b.Z, 0.8f);
        var v = Vector3.Transform(p.Body("Ball").velocity, Quaternion.Inverse(p.Root.rotation));
        Assert.InRange(-v.X, HandOver.BallExitSpeedMin, HandOver.BallExitSpeedMax);

        // Held still where it stopped: it never rolls on over the cell ahead.
        p.Run(2f);
        Assert.Equal(stopped.X, p.Local("Cone").X, 0.05f);
        // The centre alone is not enough: one cone radius is taken off so the cone's bulk must
        // also stay short of the entry edge.
        Assert.True(p.Local("Cone").X - ConeUturnSet.ConeRadius > HandOver.EntryEdge);
    }

    /// <summary>
    /// Allows for small movement of the point in simulation while still catching a cone that slides
    /// instead of rolling.
    /// </summary>
    private const float PointSlack = 0.1f;
}
