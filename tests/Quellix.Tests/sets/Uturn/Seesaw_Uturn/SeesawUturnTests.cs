/*
 * Follows one strike on the seesaw for each hand: the trigger's name decides the tilt, the ball is
 * let go, rides the board across, and is turned back out of the cell beside. Two stepping loops
 * split the trip, the first ending when the ball leaves the board and the second when it passes
 * the entry edge, so the board's angle is read just as the ball leaves it.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Uturn.Seesaw_Uturn;

public class SeesawUturnTests
{
    [Theory]
    [InlineData("Gimmick/Uturn/Seesaw_Uturn_L", "Trigger_L", 22f, 1f)]
    [InlineData("Gimmick/Uturn/Seesaw_Uturn_R", "Trigger_R", -22f, -1f)]
    public void The_board_tips_by_the_triggers_name_and_carries_the_ball_across_and_back_silently(string path, string trigger, float tilt, float side)
    {
        using var p = new TurnAndCrossProbe(path);
        var seesaw = p.Behaviour<global::Quellix.SeesawUturn>();
        Assert.Equal(trigger, seesaw.gameObject.name);
        Assert.Equal(tilt, seesaw.TiltFor());
        var waiting = p.Local("Ball");
        Assert.True(MathF.Abs(waiting.Z) < HandOver.Cell / 2, "the ball must wait on the board's near half");
        int soundsBefore = p.PlayedCount;

        Assert.True(seesaw.TryStrike(p.LiveStriker()));
        // The strike itself must add no sound, so the count is compared before any time runs.
        Assert.Equal(soundsBefore, p.PlayedCount);
        Assert.Equal(Tags.Live, p.Part("Ball").tag);
        Assert.False(p.Body("Ball").isKinematic);

        // The ball rides the board across to the cell beside.
        float? leftBoardAt = null;
        for (float t = 0; t < 6f && leftBoardAt == null; t += 0.05f)
        {
            p.Run(0.05f);
            var at = p.Local("Ball");
            Assert.True(at.Y > 0, $"fell through at {at}");
            // Side makes the distance positive for both hands. The value stays null if the ball
            // never crosses, which the check after the loop catches.
            if (side * at.Z > SeesawUturnSet.BendStartZ) leftBoardAt = t;
        }
        Assert.NotNull(leftBoardAt);
        float x = p.Part("Seesaw").transform.localEulerAngles.X;
        // Angles above 180 stand for negative ones: 338 becomes -22, whose sign matches the right
        // form's tilt.
        Assert.True(MathF.Sign(x > 180 ? x - 360 : x) == MathF.Sign(tilt), "the far end must be the low one when the ball leaves");

        // Off the low end it is turned round and rolls out of the cell beside, back the way the chain came.
        Vector3 exit = default;
        for (float t = 0; t < 4f; t += 0.05f)
        {
            p.Run(0.05f);
            exit = p.Local("Ball");
            if (exit.X < HandOver.EntryEdge) break;
        }
        Assert.True(exit.X < HandOver.EntryEdge, $"never left the cell beside: {exit}");
        Assert.Equal(side * HandOver.Cell, exit.Z, 0.5f);
        Assert.True(exit.Y < 2 * HandOver.BallRadius, "it leaves low");
        var v = Vector3.Transform(p.Body("Ball").velocity, Quaternion.Inverse(p.Root.rotation));
        Assert.InRange(-v.X, HandOver.BallExitSpeedMin, HandOver.BallExitSpeedMax + 0.5f);
    }
}
