/*
 * Checks FanBall on its own and then inside a laid chain. The solo tests take a rig and the
 * component from Lone, strike it by hand with an object from Live, and step the world themselves.
 * The chain tests leave the striking to StraightRunTrials and judge the exit crossing, or the set
 * in entry 1 once the last entry is reached.
 */
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Straight.FanBall;

public class FanBallTests
{
    private const string Name = "FanBall";

    /// <summary>
    /// The rig is handed over undisposed, so the caller owns it and must hold it in a using.
    /// </summary>
    private static (ChainRig rig, global::Quellix.FanBall fan) Lone()
    {
        var rig = new ChainRig();
        var e = rig.Add("Gimmick/Straight/FanBall", 0, 0, Direction.Right);
        rig.World.Step(ChainRig.FrameSeconds);
        return (rig, e.Root.GetComponentInChildren<global::Quellix.FanBall>()!);
    }

    private static GameObject Live(World w) { var s = w.CreateObject("Striker"); s.tag = Tags.Live; return s; }

    [Fact]
    public void Every_live_contact_gives_the_ball_another_delayed_push()
    {
        var (rig, fan) = Lone();
        using var _ = rig;
        var body = fan.Ball!.GetComponent<Rigidbody>()!;
        Assert.True(fan.TryStrike(Live(rig.World)));
        // The two waits straddle the delay: the first ends 0.1 s before the push is due, the
        // second 0.2 s after it.
        rig.RunFor(global::Quellix.FanBall.BallStartDelay - 0.1f);
        Assert.True(body.velocity.Length() < 0.01f, "pushed before the delay");
        rig.RunFor(0.3f);
        float first = body.velocity.X;
        Assert.True(first > 1f, $"first push gave {first}");
        Assert.True(fan.TryStrike(Live(rig.World)));
        rig.RunFor(global::Quellix.FanBall.BallStartDelay - 0.1f);
        var rolling = body.velocity;
        rig.RunFor(0.2f);
        // The push is along the ball's own z, wherever rolling has turned it: only its size is known.
        Assert.True((body.velocity - rolling).Length() > first / 2, $"second push: {rolling} to {body.velocity}");
    }

    /// <summary>
    /// Both rows cover 0.2 s of world time, yet expect 10 and 20 steps of gain: the count of frames
    /// matters, not the time.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 10)]
    [InlineData(0.01f, 20)]
    public void The_fan_gains_a_fixed_step_every_frame_so_it_spins_faster_at_a_higher_frame_rate(float frame, int frames)
    {
        var (rig, fan) = Lone();
        using var _ = rig;
        fan.TryStrike(Live(rig.World));
        float before = fan.Speed;
        for (int i = 0; i < frames; i++) rig.World.Step(frame);
        Assert.Equal(before + frames * global::Quellix.FanBall.SpeedStepPerFrame, fan.Speed, 3);
    }

    [Theory]
    [InlineData(StraightRunTrials.Domino)]
    [InlineData(StraightRunTrials.BallOnRail)]
    public void The_ball_rolls_over_the_exit_edge_and_stops_dead_on_the_next_set_with_the_fan(string exit)
    {
        var (x, reached) = StraightRunTrials.ExitOf(Name, 3, StraightRunTrials.Domino, exit);
        Assert.True(reached);
        Assert.InRange(x!.Value.Speed, HandOver.BallExitSpeedMin, HandOver.BallExitSpeedMax);
        Assert.InRange(x.Value.HeadingErrorDeg, 0, TrialResult.ExitHeadingToleranceDeg);

        // A second run is laid because ExitOf gives back only the crossing, not the rig whose fan
        // is inspected here.
        using var rig = StraightRunTrials.Lay(Name, 3, StraightRunTrials.Domino, exit, Direction.Right);
        var fan = rig.Entries[1].Root.GetComponentInChildren<global::Quellix.FanBall>()!;
        Assert.True(rig.RunUntilLastReached(StraightRunTrials.TimeoutSeconds));
        rig.RunFor(0.1f);
        Assert.False(fan.IsRotation);
        Assert.True(fan.Ball!.GetComponent<Rigidbody>()!.isKinematic);
        float spun = fan.Speed;
        rig.RunFor(0.5f);
        // Compared without tolerance, so even one more speed step in that half second fails.
        Assert.Equal(spun, fan.Speed);
    }

    [Fact]
    public void The_run_carries_the_chain_when_placed_a_little_off_and_struck_unevenly()
        => Assert.Empty(StraightRunTrials.DisturbedFailures(Name, StraightRunTrials.TriedLengths(Name)));
}
