/*
 * Tests the FallPole set, where a strike frees a hinged pillar that falls on a drum and so sends a
 * ball off. Two tests use a lone set and strike the post by hand: one reads the state right after
 * the strike, the other waits for the pillar to land. The run test then checks each set of a full
 * run and the last ball's exit, and the final one covers disturbed placements. The lean is read
 * from PoleFoot throughout.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Straight.FallPole;

public class FallPoleTests
{
    private const string Name = "FallPole";

    [Theory]
    [InlineData("Gimmick/Straight/FallPoleStart")]
    [InlineData("Gimmick/Straight/FallPole")]
    public void The_pillar_stands_held_until_the_live_object_strikes_once_then_leans_forward_and_takes_the_chain(string path)
    {
        var (rig, e) = StopperBallChecks.Alone(path);
        using var _ = rig;
        var post = e.Root.GetComponentInChildren<global::Quellix.FallPole>()!;
        var pole = post.Pole!;
        var foot = pole.GetComponent<PoleFoot>()!;
        // Two seconds without a strike show that the pillar is really held and does not creep on
        // its hinge.
        rig.RunFor(2f);
        Assert.True(pole.GetComponent<Rigidbody>()!.isKinematic);
        Assert.True(foot.IsHinged);
        Assert.True(foot.LeanDeg() < 0.01f);

        Assert.False(post.TryStrike(rig.World.CreateObject("Idle")));
        var striker = rig.World.CreateObject("Striker"); striker.tag = Tags.Live;
        Assert.True(post.TryStrike(striker));
        // No step is taken between the strike and these checks, so release, tags, camera and lean
        // all have to change inside TryStrike.
        Assert.False(pole.GetComponent<Rigidbody>()!.isKinematic);
        Assert.True(pole.CompareTag(Tags.Live));
        Assert.True(striker.CompareTag(Tags.Untagged));
        Assert.Same(pole, rig.Camera.LastTarget);
        // Leaned along the run: its top ahead of its foot.
        var top = pole.transform.TransformPoint(new Vector3(0, FallPoleSet.PoleLength, 0));
        Assert.True(top.X > pole.transform.position.X + 0.05f, $"top at {top}");

        var second = rig.World.CreateObject("Second"); second.tag = Tags.Live;
        Assert.False(post.TryStrike(second));
        // A refused striker keeps its Live tag, so the chain is not lost on a post that has
        // already been used.
        Assert.True(second.CompareTag(Tags.Live));
    }

    [Fact]
    public void From_half_a_degree_the_pillar_falls_on_its_hinge_onto_the_drum_which_sends_the_ball_off()
    {
        var (rig, e) = StopperBallChecks.Alone("Gimmick/Straight/FallPole");
        using var _ = rig;
        var post = e.Root.GetComponentInChildren<global::Quellix.FallPole>()!;
        var pole = post.Pole!;
        // The foot's position is kept from before the strike, to show later that the pillar turned
        // about it and did not slide.
        var foot = pole.transform.position;
        var ball = e.Root.GetComponentInChildren<BallTrigger>()!.Ball!;
        var striker = rig.World.CreateObject("Striker"); striker.tag = Tags.Live;
        post.TryStrike(striker);
        // The ball turning Live is the sign that the pillar has hit the drum; the wait gives up
        // after 15 s and the message then reports the lean.
        bool launched = rig.RunUntil(() => ball.CompareTag(Tags.Live), 15f);
        Assert.True(launched, $"the pillar never reached the drum; it leans {pole.GetComponent<PoleFoot>()!.LeanDeg()}°");
        Assert.True(pole.CompareTag(Tags.Untagged));
        rig.RunFor(1f);
        // It turned about its foot, which stayed where it was, and lies on the drum clear of the ball's way.
        Assert.True(Vector3.Distance(foot, pole.transform.position) < 0.05f);
        // A pillar lying flat would lean 90°, so 80 to 95 accepts one resting on the drum and
        // rejects one that is stuck halfway.
        Assert.InRange(pole.GetComponent<PoleFoot>()!.LeanDeg(), 80f, 95f);
        var tip = pole.transform.TransformPoint(new Vector3(0, FallPoleSet.PoleLength, 0));
        // The drum's far face is its centre plus half its size. The set's constants are compared
        // with world positions, so the lone set has to stand where its local x and world x agree.
        Assert.True(tip.X < FallPoleSet.DrumCentre.X + FallPoleSet.DrumSize.X / 2, $"the tip reaches {tip}");
        Assert.True(ball.transform.position.X > FallPoleSet.DrumCentre.X + FallPoleSet.DrumSize.X / 2 + 1f, "the ball did not roll away");
    }

    [Theory]
    [InlineData(2)]
    [InlineData(16)]
    public void Every_pillar_falls_in_turn_and_the_last_ball_leaves_within_the_window(int length)
    {
        using var run = new StraightRun(Name, length);
        // One set spans two cells, so length 2 gives one pillar and length 16 gives eight.
        Assert.Equal(length / 2, run.Set.Count);
        // Run has to come first: Passed and the crossing read further down describe the run it has
        // made.
        Assert.True(run.Run() && run.Passed);
        foreach (var e in run.Set)
        {
            var post = e.Root.GetComponentInChildren<global::Quellix.FallPole>()!;
            // The end can be reached even if one pillar was bypassed, so each post and each drum
            // is checked by itself.
            Assert.True(post.IsCollision, $"the pillar of {e.Root.name} at {e.Root.transform.position} was never struck");
            Assert.InRange(post.Pole!.GetComponent<PoleFoot>()!.LeanDeg(), 80f, 95f);
            Assert.True(e.Root.GetComponentInChildren<BallTrigger>()!.IsCollision, "its drum never sent its ball");
        }
        var x = run.Watch!.Crossing!.Value;
        Assert.InRange(x.Speed, HandOver.BallExitSpeedMin, HandOver.BallExitSpeedMax);
        Assert.True(x.HeadingErrorDeg < TrialResult.ExitHeadingToleranceDeg, $"heading off by {x.HeadingErrorDeg}°");
        Assert.True(x.Height < TrialResult.ExitHeightMax, $"crossed at height {x.Height}");
    }

    [Fact]
    public void Placed_a_little_off_and_fed_unevenly_it_still_carries_the_chain()
        => Assert.Empty(StraightRunTrials.DisturbedFailures(Name, StraightRunTrials.TriedLengths(Name)));
}
