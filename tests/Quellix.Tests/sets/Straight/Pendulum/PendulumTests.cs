/*
 * Follows the pendulum from its held, pulled-back seat through the strike, the swing into DominoB
 * and the hand-over to the exit. The first test strikes a lone piece by hand and checks what the
 * strike changes; the others let a laid run deliver the strike. Positions measured while the seat
 * is still held serve as the baseline for what comes after.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Straight.Pendulum;

public class PendulumTests
{
    private const string Name = "Pendulum";

    [Fact]
    public void The_swing_waits_pulled_back_until_a_live_strike_lets_it_go_and_takes_the_post_away()
    {
        var (rig, e) = StopperBallChecks.Alone("Gimmick/Straight/Pendulum");
        using var _ = rig;
        var post = e.Root.GetComponentInChildren<global::Quellix.Pendulum>()!;
        var seat = post.Domino!;
        var rope = post.Rope!;
        var start = seat.transform.position;

        Assert.False(post.TryStrike(rig.World.CreateObject("Idle")));
        // These two seconds follow a refused strike, so they show both that the seat is held and
        // that an untagged object let nothing go.
        rig.RunFor(2f);
        Assert.True(Vector3.Distance(start, seat.transform.position) < 1e-4f, "the held swing moved before it was struck");
        Assert.True(seat.GetComponent<Rigidbody>()!.isKinematic);

        var striker = rig.World.CreateObject("Striker"); striker.tag = Tags.Live;
        Assert.True(post.TryStrike(striker));
        Assert.Equal(Tags.Live, seat.tag);
        Assert.Equal(Tags.Untagged, striker.tag);
        Assert.Same(seat, rig.Camera.LastTarget);
        Assert.False(seat.GetComponent<Rigidbody>()!.isKinematic);
        Assert.False(rope.GetComponent<Rigidbody>()!.isKinematic);
        Assert.True(SetTrial.Played(rig, "se_whoosh"));
        // The post is looked at only after another 0.1 s, so it need not be gone the moment
        // TryStrike returns.
        rig.RunFor(0.1f);
        Assert.True(post.gameObject.isDestroyed, "the post outlived its strike");
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void Let_go_the_seat_swings_down_about_the_beam_knocks_DominoB_and_then_passes_through_the_fallen_run(int length)
    {
        using var rig = StraightRunTrials.Lay(Name, length, StraightRunTrials.Domino, StraightRunTrials.Domino, Direction.Right);
        var set = rig.Entries[1].Root;
        var post = set.GetComponentInChildren<global::Quellix.Pendulum>()!;
        var seat = post.Domino!;
        var pivot = StopperBallChecks.Find(set, "Pivot").transform.position;
        // The rope length to hold the swing to, taken before the strike. With a reach of 3, a
        // later distance of 3.04 is a stretch of 0.04 and passes the 0.05 limit.
        float reach = Vector3.Distance(pivot, seat.transform.position);
        var dominoB = StopperBallChecks.Find(set, PendulumDominoA.StruckName);

        rig.RunUntilReached(1, StraightRunTrials.TimeoutSeconds);
        float lowest = float.MaxValue, worstStretch = 0;
        // The stop condition also does the sampling, so the stretch is followed only up to the
        // knock; what the seat does afterwards does not count.
        rig.RunUntil(() =>
        {
            lowest = MathF.Min(lowest, seat.transform.position.Y);
            worstStretch = MathF.Max(worstStretch, MathF.Abs(Vector3.Distance(pivot, seat.transform.position) - reach));
            return dominoB.GetComponent<global::Quellix.Domino>()!.IsCollided;
        }, 5f);
        Assert.True(dominoB.GetComponent<global::Quellix.Domino>()!.IsCollided, "the seat never knocked DominoB");
        Assert.True(worstStretch < 0.05f, $"the seat left its circle about the beam by {worstStretch}");
        // Waits out the removal delay with 0.1 s to spare, as the collider stays on until then.
        rig.RunFor(PendulumDominoA.ColliderRemoveDelaySeconds + 0.1f);
        Assert.False(seat.GetComponent<BoxCollider>()!.enabled);

        Assert.True(rig.RunUntilLastReached(StraightRunTrials.TimeoutSeconds), "the exit cell was never reached");
        Assert.Equal(0, rig.World.ErrorCount);
    }

    [Fact]
    public void The_run_carries_the_chain_when_placed_a_little_off_and_struck_unevenly()
        => Assert.Empty(StraightRunTrials.DisturbedFailures(Name, StraightRunTrials.TriedLengths(Name)));
}
