/*
 * Plays the balance U-turn in simulated physics and checks where its balls, pans, beam and chain
 * tag end up. One test follows a whole run on either hand, from the strike on the held ball to the
 * second ball rolling home. Another leaves the first ball drifting for a minute before striking,
 * and the last strikes the balance itself, without a rolling ball. Each test builds its own world
 * and disposes of it, and settling time has already run before the first probe reading.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix.Tests.sets.Uturn.BalanceUturn;

public class BalanceUturnTests
{
    [Theory]
    [InlineData("Gimmick/Uturn/BalanceUturn_L", -15f)]
    [InlineData("Gimmick/Uturn/BalanceUturn_R", 15f)]
    public void The_ball_landing_in_the_near_pan_tips_the_balance_and_the_far_pan_pours_the_second_ball_out_home(string path, float tilt)
    {
        using var p = new TurnAndCrossProbe(path);
        var ball1 = p.Part("Ball1");
        // The strike must open the gate and tag the ball within this very call, since no
        // simulation step runs before the next two checks.
        Assert.True(p.Behaviour<global::Quellix.BalanceUturn>().TryStrike(p.LiveStriker()));
        Assert.False(p.Part("Stopper").activeSelf);
        Assert.Equal(Tags.Live, ball1.tag);
        var ball2 = p.Part("Ball2");
        // Taken while the second ball still rests in its pan; the height limit and the sideways
        // check further down are both measured from it.
        var waiting = p.Local("Ball2");
        var pour = p.Part("Buckets").transform.Find("Buckets2")!.gameObject.GetComponent<PanPour>()!;
        // Steps only until the far pan pours, so the tip time added below counts from the pour and
        // not from the strike.
        for (float t = 0; t < RollInSeconds && !pour.Poured; t += 0.05f) p.Run(0.05f);
        p.Run(BalanceUturn2.TipSeconds);
        // The ball is in the near pan, which has gone down with it; the far pan has risen and let its ball go.
        var near = p.Local("Ball1");
        var pan1 = p.Part("Buckets").transform.Find("Buckets1")!.gameObject;
        Assert.True(MathF.Abs(near.X - BalanceUturnSet.BalanceX) < BalanceUturnSet.PanHalf && near.Y < BalanceUturnSet.PanLevel,
            $"the first ball is not down in its pan: {near}");
        Assert.True(pan1.GetComponent<Rigidbody>()!.isKinematic);
        Assert.Equal(Tags.Untagged, ball1.tag);
        Assert.Equal(Tags.Live, ball2.tag);
        Assert.False(p.Body("Ball2").isKinematic);
        Assert.True(pour.Poured);
        // One rolling sound as the gate drops and one as the second ball is poured out.
        Assert.Equal(2, ((NullAudioDevice)p.World.Audio).Played.Count(c => c.Clip == BallParts.RollClip));
        var bar = p.Part("Bar").transform.localEulerAngles;
        // Euler angles may come back as 0 to 360, so a tilt of -15 can read 345; 345 - 360 gives
        // -15 again.
        Assert.Equal(tilt, bar.X > 180 ? bar.X - 360 : bar.X, 0.5f);
        var frame = p.Part("Buckets").transform;
        Assert.Equal(7.9f, frame.Find("Buckets1")!.localPosition.Y, 0.01f);
        Assert.Equal(10.6f, frame.Find("Buckets2")!.localPosition.Y, 0.01f);
        // The bucket that sinks hangs under the beam's end that goes down.
        float sinking = Vector3.Transform(new Vector3(0, 0, frame.Find("Buckets1")!.localPosition.Z), MathUtil.Euler(tilt, 0, 0)).Y;
        Assert.True(sinking < 0, "the beam tips the wrong way for its buckets");

        // The second ball was lifted, not tossed, and rolls home along the cell beside and out of it, low.
        Vector3 at = default;
        // The position starts at X = 0, so the entry edge must lie below zero for the loop to step
        // at all.
        for (float t = 0; t < 6f && at.X > HandOver.EntryEdge; t += 0.05f)
        {
            p.Run(0.05f);
            at = p.Local("Ball2");
            // The limit is the resting height plus the pan's rise plus one ball diameter.
            Assert.True(at.Y < waiting.Y + BalanceUturnSet.PanTravel + 2 * HandOver.BallRadius, $"tossed up to {at}");
        }
        Assert.True(at.X < HandOver.EntryEdge, $"never left the cell beside: {at}");
        Assert.Equal(waiting.Z, at.Z, 1f);
        Assert.True(at.Y < 2 * HandOver.BallRadius, "it leaves low");
        // Turned into the set's own frame, where home is -X, so the exit speed below is -v.X.
        var v = Vector3.Transform(p.Body("Ball2").velocity, Quaternion.Inverse(p.Root.rotation));
        Assert.InRange(-v.X, HandOver.BallExitSpeedMin, HandOver.BallExitSpeedMax);
        Assert.True(MathF.Abs(p.Local("Ball1").Z) < HandOver.Cell / 2, "the first ball must stay in its own cell");
    }

    /// <summary>
    /// An upper limit in seconds, not a fixed wait: the loop ends early once the pan has poured.
    /// </summary>
    private const float RollInSeconds = 6f;

    /// <summary>
    /// Late in a long drawn course the waiting ball had crept sideways along its gate and off the side of its ramp;
    /// whatever sets it moving sideways, walls must keep it there.
    /// </summary>
    [Theory]
    [InlineData("Gimmick/Uturn/BalanceUturn_L", 1f)]
    [InlineData("Gimmick/Uturn/BalanceUturn_L", -1f)]
    [InlineData("Gimmick/Uturn/BalanceUturn_R", 1f)]
    [InlineData("Gimmick/Uturn/BalanceUturn_R", -1f)]
    public void A_waiting_ball_nudged_sideways_stays_on_its_ramp_and_still_tips_the_balance(string path, float side)
    {
        var (rig, e) = CurveCrankTrials.One(path, Direction.Top);
        using var _ = rig;
        var b = e.Root.GetComponentInChildren<global::Quellix.BalanceUturn>()!;
        var rest = b.Ball1!.transform.localPosition;
        // The push follows the root's forward axis, so it stays sideways to the ramp however the
        // set is turned.
        b.Ball1.GetComponent<Rigidbody>()!.velocity = e.Root.transform.forward * (side * DriftSpeed);
        rig.RunFor(WaitSeconds);
        var at = b.Ball1.transform.localPosition;
        // X is compared with the resting place, but Z with the ramp's middle, so the ball may
        // drift across the ramp without failing.
        Assert.True(MathF.Abs(at.X - rest.X) < 0.1f && MathF.Abs(at.Z) < BalanceUturnSet.RampWidth / 2, $"the ball crept to {at}");
        Assert.True(b.TryStrike(CurveCrankTrials.Live(rig.World)));
        rig.RunFor(4f);
        // The tag reaches the second ball only if the nudged ball still rolled in and tipped the
        // balance.
        Assert.Equal(Tags.Live, b.gameObject.transform.parent!.Find("Ball2")!.gameObject.tag);
    }

    private const float DriftSpeed = 0.5f;
    /// <summary>
    /// Unhindered, 0.5 units/s for 60 s would carry the ball 30 units, far enough for a missing
    /// wall to show.
    /// </summary>
    private const float WaitSeconds = 60f;

    [Fact]
    public void The_balance_tips_again_on_every_live_body_and_never_moves_the_tag()
    {
        using var p = new TurnAndCrossProbe("Gimmick/Uturn/BalanceUturn_L");
        var balance = p.Behaviour<BalanceUturn2>();
        var buckets1 = p.Part("Buckets").transform.Find("Buckets1")!;
        float level = buckets1.localPosition.Y;
        for (int pass = 0; pass < 2; pass++)
        {
            // Lifts the bucket back to its level height; otherwise the second pass would find it
            // already down and prove nothing.
            buckets1.localPosition = buckets1.localPosition with { Y = level };
            var striker = p.LiveStriker();
            Assert.True(balance.TryStrike(striker));
            p.Run(0.6f);
            Assert.Equal(BalanceUturn2.Buckets1Y, buckets1.localPosition.Y, 0.01f);
            Assert.Equal(Tags.Live, striker.tag);
            Assert.Same(p.Part("Ball2"), p.Rig.Camera.LastTarget);
        }
        // The first ball was never struck here, so a tag on it could only have come from the
        // balance.
        Assert.Equal(Tags.Untagged, p.Part("Ball1").tag);
        Assert.False(balance.TryStrike(p.World.CreateObject("Spent")), "an untagged body must not tip it");
    }
}
