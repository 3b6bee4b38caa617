using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Uturn.HammerUturn;

public class HammerUturnTests
{
    /// <summary>
    /// Held until struck; then the prop gives way, the hammer swings down on its pin across into the cell beside,
    /// and its head knocks the ball back along that cell and out across the exit edge.
    /// </summary>
    [Theory]
    [InlineData("Gimmick/Uturn/HammerUturn_L", 1f)]
    [InlineData("Gimmick/Uturn/HammerUturn_R", -1f)]
    public void The_prop_gives_way_the_hammer_swings_across_and_its_head_sends_the_ball_back(string path, float side)
    {
        using var p = new TurnAndCrossProbe(path);
        var hammer = p.Body("Hammer");
        var stopper = p.Body("Stopper");
        var ball = p.Body("Ball");
        var pin = p.Local("Hammer");
        p.Run(2f);
        Assert.True(hammer.isKinematic && stopper.isKinematic && ball.isKinematic, "moved before it was struck");

        Assert.True(p.Behaviour<global::Quellix.HammerUturn>().TryStrike(p.LiveStriker()));
        Assert.False(stopper.isKinematic);
        Assert.False(hammer.isKinematic);
        Assert.Equal(Tags.Live, hammer.gameObject.tag);
        Assert.True(p.Played("se_knock"));

        p.Run(2f);
        var head = Vector3.Transform(p.Part("Hammer").transform.Find("HeadCollider")!.position - p.Root.position, Quaternion.Inverse(p.Root.rotation));
        Assert.True(MathF.Sign(head.Z) == side && MathF.Abs(head.Z) > HandOver.Cell * 0.85f && head.Y < 2.5f, $"the head came down at {head}");
        Assert.True(Vector3.Distance(pin, p.Local("Hammer")) < 0.05f, "it came off its pin");
        Assert.True(stopper.transform.up.Y < 0.3f, "the prop is still standing");
        Assert.Equal(Tags.Untagged, hammer.gameObject.tag);
        Assert.Equal(Tags.Live, ball.gameObject.tag);
        // The knock of the let-go, then the knock of the head landing; the ball rolls off with its sound.
        Assert.True(((Quellix.Engine.Audio.NullAudioDevice)p.World.Audio).Played.Count(c => c.Clip == "se_knock") >= 2, "the head landed without a sound");
        Assert.True(p.Played("se_roll"));

        for (float t = 0; t < 4f && p.Local("Ball").X > HandOver.EntryEdge; t += 0.1f) p.Run(0.1f);
        var at = p.Local("Ball");
        Assert.True(at.X <= HandOver.EntryEdge && MathF.Abs(at.Z - side * HandOver.Cell) < 0.5f, $"the ball is at {at}");
        Assert.InRange(-Vector3.Transform(ball.velocity, Quaternion.Inverse(p.Root.rotation)).X, HandOver.BallExitSpeedMin, HandOver.BallExitSpeedMax);
    }
}
