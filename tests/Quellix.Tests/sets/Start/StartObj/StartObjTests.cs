/*
 * Follows the slope ball from its rest against the stopper, over the exit edge and onto the floor,
 * in two headings. The kick takes the stopper away and makes the ball live; the test then steps
 * frame by frame to catch the crossing. Positions and velocities are read in the set's own frame,
 * so the same limits serve both headings.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;
using Quellix.Engine.Audio;
using static Quellix.Tests.sets.SetTrial;

namespace Quellix.Tests.sets.Start.StartObj;

public class StartObjTests
{
    [Theory]
    [InlineData(Direction.Right)]
    [InlineData(Direction.Bottom)]
    public void The_slope_ball_waits_behind_its_stopper_then_leaves_low_along_the_travel_and_stops_on_the_floor(Direction dir)
    {
        using var rig = new ChainRig();
        var s = rig.Add("Gimmick/Start/StartObj", 0, 0, dir);
        var ball = Part(s, "Ball");
        var stopper = Part(s, "Stopper");
        var body = ball.GetComponent<Rigidbody>()!;
        var rest = ball.transform.position;
        Run(rig, 2f);
        Assert.True(Vector3.Distance(rest, ball.transform.position) < 0.02f, "the held ball crept past its stopper");
        // The ball is a free body even while waiting, so it is the stopper that holds it and not a
        // kinematic flag.
        Assert.False(body.isKinematic);
        Assert.True(body.IsSleeping());          // so the start has to wake it
        Assert.Equal(Tags.Untagged, ball.tag);

        rig.Kick();
        Assert.False(stopper.activeSelf);
        Assert.Equal(Tags.Live, ball.tag);
        Assert.Same(ball, rig.Camera.LastTarget);

        Vector3? exitVelocity = null, exitAt = null;
        var root = s.Root.transform;
        // Ends at the first crossing or after 400 frames; a ball that never arrives leaves the
        // velocity null and fails the check below the loop.
        for (int i = 0; i < 400 && exitVelocity == null; i++)
        {
            rig.World.Step(ChainRig.FrameSeconds);
            var local = root.InverseTransformPoint(ball.transform.position);
            // The centre is one radius short of the edge when the ball's front touches it, so the
            // reading is taken there.
            if (local.X >= HandOver.ExitEdge - HandOver.BallRadius)
            {
                exitAt = local;
                exitVelocity = root.InverseTransformDirection(body.velocity);
            }
        }
        Assert.NotNull(exitVelocity);
        Assert.InRange(exitVelocity!.Value.X, HandOver.BallExitSpeedMin, HandOver.BallExitSpeedMax);
        // Sideways speed may be at most a tenth of the forward speed: at 2 forward, 0.2 across.
        Assert.InRange(MathF.Abs(exitVelocity.Value.Z), 0f, 0.1f * exitVelocity.Value.X);
        Assert.InRange(exitAt!.Value.Y, HandOver.BallRadius, 1.0f);          // low: a trigger post 1.4 high meets it square
        Assert.InRange(MathF.Abs(exitAt.Value.Z), 0f, 0.2f);

        // With nothing to strike it drops off the run onto the floor, which stops it dead.
        Run(rig, 2f);
        Assert.True(body.velocity.Length() < 0.05f, $"the ball rolled on at {body.velocity.Length():F2}");
        Assert.InRange(root.InverseTransformPoint(ball.transform.position).X, HandOver.ExitEdge, HandOver.ExitEdge + 1.5f);
        Assert.Equal(0, rig.World.ErrorCount);
    }
}
