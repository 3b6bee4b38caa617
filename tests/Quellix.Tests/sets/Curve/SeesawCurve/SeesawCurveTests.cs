/*
 * Checks a corner set in which a struck ball and a thrown cube work a seesaw. SeesawCurve takes
 * the first strike and hands the live tag to the ball, while SeesawCurveCube answers live touches
 * with a kick and a tilt whose signs depend on its name. Shared trials cover the disturbed course
 * and the exit; the other tests strike the cube alone or follow the whole motion.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Curve.SeesawCurve;

public class SeesawCurveTests
{
    public static TheoryData<DominoTrialSet> Hands() => [.. CurveCrankTrials.Curve("SeesawCurve")];

    [Theory]
    [MemberData(nameof(Hands))]
    public void It_carries_the_chain_when_placed_a_little_off_and_struck_unevenly(DominoTrialSet set)
        => Assert.Empty(CurveCrankTrials.DisturbedFailures(set));

    [Theory]
    [InlineData("Gimmick/Curve/SeesawCurve_L")]
    [InlineData("Gimmick/Curve/SeesawCurve_R")]
    public void The_ball_leaves_within_the_hand_over_contract(string path)
        => CurveCrankTrials.AssertBallLeavesWithinContract(path);

    /// <summary>Any name but "TriggerCube_R" takes the other setting.</summary>
    [Theory]
    [InlineData("TriggerCube_R", 30f, -22.31f)]
    [InlineData("TriggerCube_L", -30f, 22.31f)]
    [InlineData("Cube", -30f, 22.31f)]
    public void The_cube_reads_its_kick_and_the_tilt_from_its_own_name(string name, float aside, float tilt)
    {
        var (rig, e) = CurveCrankTrials.One("Gimmick/Curve/SeesawCurve_L");
        using var _ = rig;
        var cube = e.Root.GetComponentInChildren<SeesawCurveCube>()!;
        // The cube is renamed after the set is built, so KickFor and TiltFor must read the name
        // when called. The upward part of the kick stays at 100 and just the sideways sign
        // changes.
        cube.gameObject.name = name;
        Assert.Equal(new Vector3(0, 100f, aside), cube.KickFor());
        Assert.Equal(tilt, cube.TiltFor());
    }

    /// <summary>No latch: every touch of a live object throws the cube again; a spent body does nothing.</summary>
    [Fact]
    public void Each_live_touch_throws_the_cube_and_restarts_the_tilt()
    {
        var (rig, e) = CurveCrankTrials.One("Gimmick/Curve/SeesawCurve_R");
        using var _ = rig;
        var cube = e.Root.GetComponentInChildren<SeesawCurveCube>()!;
        var body = cube.GetComponent<Rigidbody>()!;
        var spent = CurveCrankTrials.Live(rig.World, "Spent");
        spent.tag = Tags.Untagged;
        Assert.False(cube.TryStrike(spent));
        rig.RunFor(0.1f);
        // Had the spent body kicked the cube, it would still be moving 0.1 s later.
        Assert.True(body.velocity.Length() < 0.1f);
        var live = CurveCrankTrials.Live(rig.World);
        for (int i = 0; i < 2; i++)
        {
            // Taken afresh for each touch, because the cube may still be tumbling from the first
            // when the second comes.
            var before = body.velocity;
            Assert.True(cube.TryStrike(live));
            // The kick shows in the velocity after the physics has stepped, so a frame must pass
            // before comparing.
            rig.RunFor(ChainRig.FrameSeconds);
            // The kick is along the cube's own axes, which turn as it tumbles: judge the size of the change.
            Assert.True((body.velocity - before).Length() > 3f, $"touch {i} did not throw the cube ({before} to {body.velocity})");
            // The cube leaves the tag on the body that touched it, which is why the same body can
            // strike again in the next pass.
            Assert.Equal(Tags.Live, live.tag);
            rig.RunFor(0.3f);
        }
        rig.RunFor(2f);
        // The angle is expected to read back just below a full turn, so 360 is taken off: 337.69
        // becomes -22.31. The comparison is to one decimal place.
        Assert.Equal(-SeesawCurveCube.TiltDeg, MathUtil.ToEuler(cube.Seesaw!.transform.localRotation).X - 360f, 1);
    }

    /// <summary>The ball first rolls away from the exit side, then the tipped seesaw sends it back and out that side.</summary>
    [Theory]
    [InlineData("Gimmick/Curve/SeesawCurve_L", 1f)]
    [InlineData("Gimmick/Curve/SeesawCurve_R", -1f)]
    public void The_ball_goes_the_other_way_first_and_then_comes_back(string path, float side)
    {
        var (rig, e) = CurveCrankTrials.One(path, Direction.Top);
        using var _ = rig;
        var b = e.Root.GetComponentInChildren<Quellix.SeesawCurve>()!;
        var cube = e.Root.GetComponentInChildren<SeesawCurveCube>()!;
        var striker = CurveCrankTrials.Live(rig.World);
        Assert.True(b.TryStrike(striker));
        Assert.Equal(Tags.Live, b.Ball!.tag);
        Assert.Equal(Tags.Untagged, striker.tag);
        Assert.Same(b.Ball, rig.Camera.LastTarget);
        var exitSide = e.Root.transform.forward * side;
        // Signed distance from the set's root: positive towards the exit side, negative away from
        // it, in either hand.
        float Across(GameObject go) => Vector3.Dot(go.transform.position - e.Root.transform.position, exitSide);
        // Starting from zero and keeping the minimum records how far the ball strays to the wrong
        // side, and ignores its later return.
        float furthestAway = 0;
        // Runs all 300 frames without stopping early, so the last two checks see where the ball
        // and cube end up.
        for (int i = 0; i < 300; i++)
        {
            rig.RunFor(ChainRig.FrameSeconds);
            furthestAway = MathF.Min(furthestAway, Across(b.Ball));
        }
        Assert.True(furthestAway < -0.5f, $"the ball never went the other way first ({furthestAway})");
        Assert.True(Across(b.Ball) > HandOver.ExitEdge, $"the ball did not come back out across the exit side ({Across(b.Ball)})");
        // Negative is the side away from the exit, so the cube must lie beyond that end of the
        // seesaw.
        Assert.True(Across(cube.gameObject) < -SeesawCurveSet.HalfLength, "the cube was not thrown off the low end");
    }
}
