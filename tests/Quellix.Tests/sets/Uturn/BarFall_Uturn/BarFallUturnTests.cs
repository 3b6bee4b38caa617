using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Uturn.BarFall_Uturn;

public class BarFallUturnTests
{
    [Fact]
    public void The_bar_is_frozen_before_the_first_frame_although_it_leans_past_its_edge()
    {
        using var p = new TurnAndCrossProbe("Gimmick/Uturn/BarFall_Uturn_L");
        var before = p.Local("Bar");
        p.Run(3f);
        Assert.True(p.Body("Bar").isKinematic);
        Assert.Equal(before, p.Local("Bar"));
    }

    /// <summary>In one step: the striker is untagged and the camera on the bar before the bar is let go and tagged.</summary>
    [Fact]
    public void One_strike_untags_frames_releases_and_tags_in_that_order()
    {
        using var p = new TurnAndCrossProbe("Gimmick/Uturn/BarFall_Uturn_R");
        var striker = p.LiveStriker();
        var bar = p.Part("Bar");
        Assert.True(p.Behaviour<global::Quellix.BarFallUturn>().TryStrike(striker));
        Assert.Equal(Tags.Untagged, striker.tag);
        Assert.Same(bar, p.Rig.Camera.LastTarget);
        Assert.False(bar.GetComponent<Rigidbody>()!.isKinematic);
        Assert.Equal(Tags.Live, bar.tag);
    }

    /// <summary>
    /// The bar tips over on its hinge no faster than its slow pace, right across into the cell beside, where its top
    /// end comes down on the ball; the ball rolls back along that cell and out across the exit edge.
    /// </summary>
    [Theory]
    [InlineData("Gimmick/Uturn/BarFall_Uturn_L", 1f)]
    [InlineData("Gimmick/Uturn/BarFall_Uturn_R", -1f)]
    public void The_bar_falls_slowly_across_to_the_cell_beside_and_sends_the_ball_back(string path, float side)
    {
        using var p = new TurnAndCrossProbe(path);
        var bar = p.Part("Bar");
        var hinge = bar.GetComponent<SlowFallHinge>()!;
        var ball = p.Body("Ball");
        var held = p.Local("Ball");
        Assert.True(p.Behaviour<global::Quellix.BarFallUturn>().TryStrike(p.LiveStriker()));

        float length = BarFallUturnSet.BarLength, fastestTop = 0;
        var rb = bar.GetComponent<Rigidbody>()!;
        for (float t = 0; t < 2f; t += ChainRig.FrameSeconds)
        {
            p.Rig.World.Step(ChainRig.FrameSeconds);
            fastestTop = MathF.Max(fastestTop, rb.angularVelocity.Length() * length);
        }
        // A free fall would be down by now; held to its pace it is only part of the way, its top end moving at
        // well under half the speed a free fall gives it by the time it lies down.
        Assert.InRange(hinge.Fallen, 30f, 60f);
        float freeFallTop = MathF.Sqrt(3 * 9.81f * length);
        Assert.True(fastestTop < freeFallTop / 2, $"its top reached {fastestTop} units/s");
        Assert.True(ball.isKinematic && held == p.Local("Ball"), "the ball went before the bar reached it");

        p.Run(1.5f);
        var top = Top(p, bar);
        Assert.True(MathF.Sign(top.Z) == side && MathF.Abs(top.Z) > HandOver.Cell * 0.8f && top.X < 0, $"its top came down at {top}");
        Assert.Equal(Tags.Live, ball.gameObject.tag);
        Assert.Equal(Tags.Untagged, bar.tag);
        // The thud of the let-go, then the thud of its landing; the ball rolls off with its sound.
        Assert.True(Count(p, "se_thud") >= 2, "it came down without a sound");
        Assert.True(p.Played("se_roll"));

        for (float t = 0; t < 4f && p.Local("Ball").X > HandOver.EntryEdge; t += 0.1f) p.Run(0.1f);
        var at = p.Local("Ball");
        Assert.True(at.X <= HandOver.EntryEdge && MathF.Abs(at.Z - side * HandOver.Cell) < 0.5f, $"the ball is at {at}");
        Assert.InRange(-Vector3.Transform(ball.velocity, Quaternion.Inverse(p.Root.rotation)).X, HandOver.BallExitSpeedMin, HandOver.BallExitSpeedMax);
    }

    /// <summary>The chute's ball stays held for any touch but its own part's, and the bar's touch lets it go live.</summary>
    [Fact]
    public void Only_the_bar_lets_the_ball_go()
    {
        using var p = new TurnAndCrossProbe("Gimmick/Uturn/BarFall_Uturn_L");
        var ball = p.Part("Ball");
        var sender = ball.GetComponent<CameraTargetSender>()!;
        sender.OnCollisionEnter(CurveCrankTrials.Contact(p.LiveStriker()));
        p.Run(0.5f);
        Assert.True(ball.GetComponent<Rigidbody>()!.isKinematic, "a stranger let the ball go");
        Assert.Equal(Tags.Untagged, ball.tag);

        var bar = p.Part("Bar");
        bar.tag = Tags.Live;
        sender.OnCollisionEnter(CurveCrankTrials.Contact(bar));
        Assert.False(ball.GetComponent<Rigidbody>()!.isKinematic);
        Assert.Equal(Tags.Live, ball.tag);
        Assert.Equal(Tags.Untagged, bar.tag);
        p.Run(1f);
        Assert.True(p.Local("Ball").X < BarFallUturnSet.BallX - 0.5f, $"the ball stayed at {p.Local("Ball")}");
    }

    private static int Count(TurnAndCrossProbe p, string clip) => ((Quellix.Engine.Audio.NullAudioDevice)p.World.Audio).Played.Count(c => c.Clip == clip);

    private static Vector3 Top(TurnAndCrossProbe p, GameObject bar)
        => Vector3.Transform(bar.transform.TransformPoint(new Vector3(0, BarFallUturnSet.BarLength / 2, 0)) - p.Root.position, Quaternion.Inverse(p.Root.rotation));
}
