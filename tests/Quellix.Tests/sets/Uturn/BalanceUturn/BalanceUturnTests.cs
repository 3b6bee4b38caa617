using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Uturn.BalanceUturn;

public class BalanceUturnTests
{
    [Theory]
    [InlineData("Gimmick/Uturn/BalanceUturn_L", -15f)]
    [InlineData("Gimmick/Uturn/BalanceUturn_R", 15f)]
    public void The_ball_passing_under_tips_the_balance_and_rolls_on_into_the_row(string path, float tilt)
    {
        using var p = new TurnAndCrossProbe(path);
        var ball1 = p.Part("Ball1");
        Assert.True(p.Behaviour<global::Quellix.BalanceUturn>().TryStrike(p.LiveStriker()));
        Assert.False(p.Part("Stopper").activeSelf);
        Assert.Equal(Tags.Gimmick, ball1.tag);
        p.Run(1.2f);
        var bar = p.Part("Bar").transform.localEulerAngles;
        Assert.Equal(tilt, bar.X > 180 ? bar.X - 360 : bar.X, 0.5f);
        var frame = p.Part("Buckets").transform;
        Assert.Equal(7.9f, frame.Find("Buckets1")!.localPosition.Y, 0.01f);
        Assert.Equal(10.6f, frame.Find("Buckets2")!.localPosition.Y, 0.01f);
        // The bucket that sinks hangs under the beam's end that goes down.
        float sinking = Vector3.Transform(new Vector3(0, 0, frame.Find("Buckets1")!.localPosition.Z), MathUtil.Euler(tilt, 0, 0)).Y;
        Assert.True(sinking < 0, "the beam tips the wrong way for its buckets");
        p.Run(2f);
        Assert.True(p.Part("RowDomino0").GetComponent<global::Quellix.Domino>()!.isCollided, "the ball never reached the row");
    }

    /// <summary>
    /// Late in a long drawn course (here after a train, reached some 47 s in) the ball has waited against its gate
    /// long enough to creep off the side of its ramp, unless walls keep it there.
    /// </summary>
    [Fact]
    public void Reached_late_in_a_long_course_its_ball_still_carries_the_chain_on()
    {
        const string route = "2,7 1,7 0,7 0,6 0,5 1,5 1,6 0,6 -1,6 -1,7 -1,8 0,8 1,8 2,8 3,8 4,8 5,8 5,9 4,9 3,9 2,9 1,9 0,9 -1,9 -1,10 -1,11 -2,11 -2,10";
        var r = RouteCourses.Run(route, seed: 8056, theme: 1, swapRandom: true, timeout: 400f);
        var set = Assert.Single(r.Sets, s => s.Gsid == "Uturn/BalanceUturn");
        Assert.NotNull(set.ReachedAt);
        Assert.True(set.PassedAt != null, $"reached at {set.ReachedAt} s, it never handed the chain on");
    }

    [Fact]
    public void The_balance_tips_again_on_every_live_body_and_never_moves_the_tag()
    {
        using var p = new TurnAndCrossProbe("Gimmick/Uturn/BalanceUturn_L");
        var balance = p.Behaviour<BalanceUturn2>();
        var buckets1 = p.Part("Buckets").transform.Find("Buckets1")!;
        float level = buckets1.localPosition.Y;
        for (int pass = 0; pass < 2; pass++)
        {
            buckets1.localPosition = buckets1.localPosition with { Y = level };
            var striker = p.LiveStriker();
            Assert.True(balance.TryStrike(striker));
            p.Run(0.6f);
            Assert.Equal(BalanceUturn2.Buckets1Y, buckets1.localPosition.Y, 0.01f);
            Assert.Equal(Tags.Gimmick, striker.tag);
            Assert.Same(p.Part("Buckets").transform.Find("Buckets2")!.Find("Ball2")!.gameObject, p.Rig.Camera.lasttarget);
        }
        Assert.Equal(Tags.Untagged, p.Part("Ball1").tag);
        Assert.False(balance.TryStrike(p.World.CreateObject("Spent")), "an untagged body must not tip it");
    }
}
