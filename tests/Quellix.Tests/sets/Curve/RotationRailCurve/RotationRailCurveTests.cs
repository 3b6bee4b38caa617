/*
 * Checks a corner set in which a ball rolls onto a rail, waits while the rail turns, and rolls off
 * once it tips. RotationRailCurve takes the strike and passes the live tag to the ball;
 * RotationRailCurve2 reacts to whatever touches the rail and does the turning. The tests cover the
 * choice of angle, the single turn, and the full ride from strike to last domino.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Curve.RotationRailCurve;

public class RotationRailCurveTests
{
    public static TheoryData<DominoTrialSet> Hands() => [.. CurveCrankTrials.Curve("RotationRailCurve")];

    [Theory]
    [MemberData(nameof(Hands))]
    public void It_carries_the_chain_when_placed_a_little_off_and_struck_unevenly(DominoTrialSet set)
        => Assert.Empty(CurveCrankTrials.DisturbedFailures(set));

    [Theory]
    [InlineData("Ball_L", 270f)]
    [InlineData("Ball_R", -270f)]
    [InlineData("Striker", -270f)]
    public void The_turn_follows_the_name_of_the_body_that_touches_the_rail(string name, float turn)
    {
        // TurnFor is static and is given just the object, so a bare silent world is enough and no
        // set has to be built.
        using var w = new World(new WorldOptions { Log = Log.Silent() });
        Assert.Equal(turn, RotationRailCurve2.TurnFor(w.CreateObject(name)));
    }

    /// <summary>Any body sets the rail turning, tagged or not, and only the first: a second touch adds no turn.</summary>
    [Fact]
    public void The_first_touch_of_any_body_turns_the_rail_once_and_makes_the_ball_weightless()
    {
        var (rig, e) = CurveCrankTrials.One("Gimmick/Curve/RotationRailCurve_R");
        using var _ = rig;
        var turner = e.Root.GetComponentInChildren<RotationRailCurve2>()!;
        var ball = turner.Ball!.GetComponent<Rigidbody>()!;
        Assert.False(ball.isMassZero);
        // The two names ask for opposite turns, +270 and -270. If the second touch counted, the
        // final heading would no longer match the first.
        var untagged = rig.World.CreateObject("Ball_L");
        turner.OnCollisionEnter(CurveCrankTrials.Contact(untagged));
        turner.OnCollisionEnter(CurveCrankTrials.Contact(rig.World.CreateObject("Ball_R")));
        Assert.True(turner.Flag);
        Assert.True(ball.isMassZero);
        // Leaves time for both the turn and the tip that follows it, since both are checked next.
        rig.RunFor(3.5f);
        // "Ball_L" touched first: +270 about y, so the rail's own +x now points along the set's +z.
        Assert.True(Vector3.Dot(turner.Rail!.transform.right, e.Root.transform.forward) > 0.999f, $"rail points {turner.Rail.transform.right}");
        // For a unit axis the downward component is the sine of its slope, so this asks for more
        // than 13 degrees below level, about 0.225.
        Assert.True(Vector3.Dot(turner.Rail2!.transform.right, -Vector3.UnitY) > MathF.Sin(13f * MathUtil.Deg2Rad), "the rail did not tip");
    }

    /// <summary>The ball waits at the bar while the rail turns and leaves only once it faces the exit, onto the held domino.</summary>
    [Theory]
    [InlineData("Gimmick/Curve/RotationRailCurve_L", 1f)]
    [InlineData("Gimmick/Curve/RotationRailCurve_R", -1f)]
    public void The_ball_rides_the_turn_and_leaves_towards_the_exit_side(string path, float side)
    {
        var (rig, e) = CurveCrankTrials.One(path, Direction.Top);
        using var _ = rig;
        var b = e.Root.GetComponentInChildren<Quellix.RotationRailCurve>()!;
        var turner = e.Root.GetComponentInChildren<RotationRailCurve2>()!;
        var striker = CurveCrankTrials.Live(rig.World);
        Assert.True(b.TryStrike(striker));
        Assert.Equal(Tags.Live, b.Ball!.tag);
        Assert.Equal(Tags.Untagged, striker.tag);
        Assert.Same(b.Ball, rig.Camera.LastTarget);
        var pivot = turner.Rail!.transform.position;
        // Distance in the horizontal plane; height is left out so that a drop or tilt does not
        // count as moving along the rail.
        float Radius() { var d = b.Ball.transform.position - pivot; return MathF.Sqrt(d.X * d.X + d.Z * d.Z); }

        while (!turner.Flag && rig.World.time.time < 3f) rig.RunFor(ChainRig.FrameSeconds);
        // The wait also ends after 3 s without a touch, so the flag tells the two outcomes apart.
        Assert.True(turner.Flag, "the ball never reached the rail");
        // Once it has rolled up to the bar it is held there, a little beyond the pivot, until the turn is over.
        float turnEnds = (float)rig.World.time.time + RotationRailCurve2.Seconds;
        // Skips the stretch in which the ball is still rolling up to the bar; turnEnds was fixed
        // beforehand, so this second is part of the turn.
        rig.RunFor(1f);
        float widest = 0;
        while (rig.World.time.time < turnEnds)
        {
            rig.RunFor(ChainRig.FrameSeconds);
            // Keeping the maximum means a single frame beyond the rail end fails the test, even if
            // the ball comes back.
            widest = MathF.Max(widest, Radius());
        }
        Assert.True(widest < RotationRailCurveSet.RailEndX, $"the ball left the rail while it turned ({widest} from the pivot)");

        var held = e.Root.transform.Find("ExitDomino0")!.gameObject;
        for (int i = 0; i < 400 && held.tag != Tags.Live; i++) rig.RunFor(ChainRig.FrameSeconds);
        Assert.Equal(Tags.Live, held.tag);
        var exitSide = e.Root.transform.forward * side;
        // RailEndX serves as the limit twice: the ball stays inside it during the turn and must be
        // outside it, on the exit side, afterwards.
        Assert.True(Vector3.Dot(b.Ball.transform.position - pivot, exitSide) > RotationRailCurveSet.RailEndX, "the ball did not leave through the exit side");
        Assert.False(held.GetComponent<Rigidbody>()!.isKinematic);
        rig.RunFor(3f);
        // With a horizontal exit side this dot product is the sine of the lean, so 0.5 asks for
        // more than 30 degrees.
        Assert.True(Vector3.Dot(e.Set.LastObject!.transform.up, exitSide) > 0.5f, "the last domino did not fall across the exit edge");
    }
}
