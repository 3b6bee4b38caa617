/*
 * Plays both passes of the ball warp crossing in a simulated world and checks the timing, tags and
 * motion that a strike sets off. Three of the tests strike one prefab directly with TryStrike
 * through a TurnAndCrossProbe, then step time and read the parts. The last test builds a
 * three-cell chain in a ChainRig instead, so the pass is set off by the chain and has to hand on
 * to a following cell. Parts are looked up by name, and each check depends on how much time has
 * been stepped before it.
 */
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Inter.BallWarp_Inter;

public class BallWarpInterTests
{
    /// <summary>
    /// Sampling interval in seconds. The checks after each event start at least 0.04 s late, which
    /// is two of these steps.
    /// </summary>
    private const float Step = 0.02f;

    [Fact]
    public void The_camera_follows_ball1_then_ball2_from_0_3_s_and_ball1_is_gone_at_1_s()
    {
        using var p = new TurnAndCrossProbe("Gimmick/Inter/BallWarp_Inter_bottom");
        var ball1 = p.Part("Ball1");
        var ball2 = p.Part("Ball2");
        var collider = ball2.GetComponent<SphereCollider>()!;
        Assert.False(collider.enabled);
        var striker = p.LiveStriker();
        Assert.True(p.Behaviour<BallwarpInterBottom>().TryStrike(striker));
        // The strike takes the live tag off the striker at once but does not give it to Ball1. The
        // tag turns up on Ball2 only at about 0.3 s, so for a while neither ball is live.
        Assert.Equal(Tags.Untagged, striker.tag);
        Assert.NotEqual(Tags.Live, ball1.tag);
        Assert.True(p.Played("se_whoosh"));

        // Samples are gathered over the whole 1.3 s first and judged afterwards, which takes the
        // run well past the last limit of 1.04 s.
        var seen = new List<(double t, GameObject? target, bool ball1Gone, bool ball2Live, bool collider, bool massZero)>();
        // Delayed calls run on the first frame at or after their time: allow two frames.
        double t0 = p.World.time.time;
        while (p.World.time.time - t0 < 1.3)
        {
            p.Run(Step);
            var rb2 = ball2.GetComponent<Rigidbody>()!;
            seen.Add((p.World.time.time - t0, p.Rig.Camera.LastTarget, ball1.isDestroyed, ball2.CompareTag(Tags.Live), collider.enabled, rb2.isMassZero));
        }
        foreach (var s in seen)
        {
            string at = $"at {s.t:F2} s";
            // Each pair of limits leaves a gap round its event where both states pass: a sample at
            // 0.32 s may show either ball as the target, one at 0.36 s must show Ball2.
            if (s.t < 0.29) Assert.True(s.target == ball1 && !s.ball2Live, at);
            if (s.t > 0.34) Assert.True(s.target == ball2 && s.ball2Live, at);
            if (s.t < 0.49) Assert.False(s.collider, at);
            if (s.t > 0.56) Assert.True(s.collider && s.massZero, at);
            if (s.t < 0.99) Assert.False(s.ball1Gone, at);
            if (s.t > 1.04) Assert.True(s.ball1Gone, at);
        }
    }

    [Theory]
    [InlineData("Gimmick/Inter/BallWarp_Inter_bottom")]
    [InlineData("Gimmick/Inter/BallWarp_Inter_top")]
    public void The_weightless_ball_lets_the_latched_domino_go_and_the_row_falls(string path)
    {
        using var p = new TurnAndCrossProbe(path);
        var latched = p.Body("Domino1");
        Assert.True(latched.isKinematic, "the first exit domino must wait on its latch");
        // Looking the behaviour up by its base type lets one test serve both prefabs; Single fails
        // unless there is exactly one.
        Assert.True(p.Entry.Root.GetComponentsInChildren<Contraption>().Single().TryStrike(p.LiveStriker()));
        p.Run(5f);
        Assert.True(latched.gameObject.GetComponent<Domino>()!.IsCollided, "the ball never touched the latch");
        Assert.True(p.Part("Domino2").GetComponent<Domino>()!.IsCollided, "the latched domino did not fall on the row");
    }

    [Fact]
    public void The_second_pass_squares_its_ball_pushes_it_along_the_run_and_makes_it_weightless()
    {
        using var p = new TurnAndCrossProbe("Gimmick/Inter/BallWarp_Inter_top");
        var ball = p.Part("Ball");
        // The ball starts a quarter turn off, so a push along its own axes would show up as speed
        // in Z and fail the last check.
        ball.transform.localRotation = MathUtil.Euler(0, 90, 0);
        Assert.True(p.Behaviour<BallwarpInterTop>().TryStrike(p.LiveStriker()));
        Assert.True(ball.GetComponent<Rigidbody>()!.isMassZero);
        Assert.Equal(Tags.Live, ball.tag);
        p.Run(0.3f);
        // Undoing the root's rotation gives the velocity in the cell's own axes, where +X runs
        // along the pass.
        var along = System.Numerics.Vector3.Transform(ball.GetComponent<Rigidbody>()!.velocity, System.Numerics.Quaternion.Inverse(p.Root.rotation));
        Assert.True(along.X > 1f && MathF.Abs(along.Z) < 0.05f, $"it rolls {along}");
    }
    /// <summary>
    /// At this speed a ball that nothing slows drifts 3 units in the 30 s watched below.
    /// </summary>
    private const float KnockBackSpeed = 0.1f;

    /// <summary>
    /// Two passes with three exits each give six cases; the ball's name travels along because the
    /// prefabs name it differently.
    /// </summary>
    public static TheoryData<string, string, string> PassesThenExits()
    {
        var data = new TheoryData<string, string, string>();
        foreach (var (path, ball) in new[] { ("Gimmick/Inter/BallWarp_Inter_bottom", "Ball2"), ("Gimmick/Inter/BallWarp_Inter_top", "Ball") })
            foreach (var exit in new[] { DominoTrialSet.Straight.Path, BallCourse.Rail1, "Gimmick/Straight/CarStraight" })
                data.Add(path, ball, exit);
        return data;
    }

    /// <summary>
    /// After it has let the row go, a pass's ball must keep out of the other pass's lane across the centre: a
    /// weightless ball knocked back by the falling row rolls slowly there and pushes the other pass's ball off its line.
    /// </summary>
    [Theory]
    [MemberData(nameof(PassesThenExits))]
    public void The_spent_ball_keeps_out_of_the_other_pass(string path, string ballName, string exit)
    {
        using var rig = new ChainRig();
        rig.Add(DominoTrialSet.Straight.Path, -1, 0, Direction.Right);
        var root = rig.Add(path, 0, 0, Direction.Right).Root.transform;
        rig.Add(exit, 1, 0, Direction.Right);
        var ball = root.Find(ballName)!.gameObject;
        rig.Kick();
        Assert.True(rig.RunUntilLastReached(20f), "the pass never handed on");
        // The falling row can knock it back a little; weightless, it would roll back for ever.
        ball.GetComponent<Rigidbody>()!.velocity = root.TransformDirection(new System.Numerics.Vector3(-KnockBackSpeed, 0, 0));
        // Smallest distance from the cell's centre line over 60 samples, 0.5 s apart. At the
        // knock-back speed the ball moves only 0.05 between samples, so it cannot slip across the
        // line unseen.
        float nearest = float.MaxValue;
        for (int i = 0; i < 60; i++)
        {
            rig.RunFor(0.5f);
            nearest = MathF.Min(nearest, MathF.Abs(root.InverseTransformPoint(ball.transform.position).X));
        }
        // Two radii is where this ball would touch an equal one centred on the line; the 0.2 is
        // spare room.
        Assert.True(nearest > 2 * HandOver.BallRadius + 0.2f, $"it came within {nearest:F2} of the other pass's line");
    }
}
