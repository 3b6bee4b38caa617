using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Uturn.PencilUturn;

public class PencilUturnTests
{
    /// <summary>
    /// Held until struck; let go, the pencil rolls round the ring on its point, spinning on its own axis, until it
    /// lies along the cell beside and has swept the ball off down the chute and out across the exit edge.
    /// </summary>
    [Theory]
    [InlineData("Gimmick/Uturn/PencilUturn_L", 1f)]
    [InlineData("Gimmick/Uturn/PencilUturn_R", -1f)]
    public void The_pencil_rolls_round_the_ring_on_its_point_and_sweeps_the_ball_back(string path, float side)
    {
        using var p = new TurnAndCrossProbe(path);
        var pencil = p.Body("Pencil");
        var ball = p.Body("Ball");
        var point = p.Local("Pencil");
        var held = Eraser(p);
        p.Run(1f);
        Assert.True(pencil.isKinematic && Vector3.Distance(held, Eraser(p)) < 0.001f, "it moved before it was struck");

        Assert.True(p.Behaviour<global::Quellix.PencilUturn>().TryStrike(p.LiveStriker()));
        Assert.False(pencil.isKinematic);
        Assert.Equal(Tags.Live, pencil.gameObject.tag);
        Assert.True(p.Played("se_roll"));

        float farthest = float.MinValue, fastestSpin = 0;
        for (float t = 0; t < 10f && ball.isKinematic; t += 0.05f)
        {
            p.Run(0.05f);
            farthest = MathF.Max(farthest, Eraser(p).X);
            // Rolling, not sliding: it turns about its own length.
            fastestSpin = MathF.Max(fastestSpin, MathF.Abs(Vector3.Dot(pencil.angularVelocity, pencil.transform.up)));
            Assert.True(Vector3.Distance(point, p.Local("Pencil")) < 0.1f, $"its point left the cup for {p.Local("Pencil")}");
        }
        Assert.False(ball.isKinematic, "the pencil never reached the ball");
        Assert.True(farthest > PencilUturnSet.CupX + PencilUturnSet.PencilLength - 0.6f, $"it turned short, at x {farthest}");
        Assert.True(fastestSpin > 3f, $"it spun at most {fastestSpin} rad/s");
        var end = Eraser(p);
        Assert.True(MathF.Sign(end.Z) == side && MathF.Abs(end.Z) > HandOver.Cell * 0.9f, $"its end is at {end}");

        for (float t = 0; t < 5f && p.Local("Ball").X > HandOver.EntryEdge; t += 0.1f) p.Run(0.1f);
        var at = p.Local("Ball");
        Assert.True(at.X <= HandOver.EntryEdge && MathF.Abs(at.Z - side * HandOver.Cell) < 0.5f, $"the ball is at {at}");
        Assert.InRange(-Vector3.Transform(ball.velocity, Quaternion.Inverse(p.Root.rotation)).X, HandOver.BallExitSpeedMin, HandOver.BallExitSpeedMax);
    }

    private static Vector3 Eraser(TurnAndCrossProbe p)
        => Vector3.Transform(p.Part("Pencil").transform.Find("Eraser")!.position - p.Root.position, Quaternion.Inverse(p.Root.rotation));
}
