using Quellix;
using Quellix.Tests.sets.Straight;
using Quellix.Engine;
using System.Numerics;

namespace Quellix.Tests.sets.Inter.BallInter2;

public class BallInter2Tests
{
    private const string Bottom = "Gimmick/Inter/BallInter2_bottom", Top = "Gimmick/Inter/BallInter2_top";

    // The cue ball stops dead but keeps its spin; left so, it rolls on slowly and, by the time a long course
    // brings the other pass round, sits in that pass's lane.
    [Theory]
    [InlineData(true, 5f)]
    [InlineData(true, 120f)]
    [InlineData(false, 5f)]
    [InlineData(false, 120f)]
    public void Both_passes_carry_the_chain_however_long_the_other_comes_after(bool bottomFirst, float delaySeconds)
    {
        var r = CrossingTrial.RunTwoPasses(BallCourse.Domino, BallCourse.Domino, bottomFirst, delaySeconds, bottom: Bottom, top: Top);
        Assert.True(r.CentreClear, $"a pass left something in the centre: {r}");
        Assert.True(r.Passed, r.ToString());
    }
}

public class BallInter2CueBallTests
{
    // Stopped dead against whatever it meets, with the spin the table leaves it, the cue ball must stay about
    // where it stopped for as long as a long course may take to bring the other pass round.
    [Fact]
    public void The_cue_ball_stopped_dead_stays_put_for_minutes_whatever_its_spin()
    {
        var (rig, e) = StopperBallChecks.Alone("Gimmick/Inter/BallInter2_bottom");
        using var _ = rig;
        var cue = StopperBallChecks.Find(e.Root, "CueBall");
        var body = cue.GetComponent<Rigidbody>()!;
        var start = cue.transform.position;
        Blocks.Box(rig.World, e.Root, "Cushion", e.Root.transform.InverseTransformPoint(start) + new Vector3(0.9f, 0, 0),
            new Vector3(0.4f, 1f, 2f), Palette.Green, Motion.Static);
        body.Release();
        body.velocity = e.Root.transform.TransformDirection(new Vector3(0.5f, 0, 0));
        body.angularVelocity = e.Root.transform.TransformDirection(new Vector3(2f, 0, -1f));
        Assert.True(rig.RunUntil(() => body.velocity.Length() < 1e-4f, 3f), "the cue ball never stopped on the cushion");
        var stopped = cue.transform.position;
        rig.RunFor(120f);
        Assert.True((cue.transform.position - stopped).Length() < 0.3f, $"it rolled on from {stopped} to {cue.transform.position}");
    }
}
