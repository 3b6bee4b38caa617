/*
 * Checks both passes of the seesaw crossing: a springboard that throws a nudged ball up, and a
 * seesaw that flings a ball at the exit row. Full runs start with TryStrike and step time until
 * the first domino is hit, while the springboard's own rule is tested by calling its collision
 * handler directly.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Inter.SeesawInter;

public class SeesawInterTests
{
    /// <summary>
    /// Hand-made contact with the given object, so a handler can be called without physics bringing
    /// the two together.
    /// </summary>
    private static Collision Touch(GameObject other) => new(other, Vector3.Zero, Vector3.Zero, Vector3.UnitY);

    [Fact]
    public void The_springboard_throws_the_nudged_ball_high_and_it_rolls_into_the_exit_row()
    {
        using var p = new TurnAndCrossProbe("Gimmick/Inter/SeesawInter_bottom");
        var ball = p.Part("Ball");
        Assert.True(p.Behaviour<SeesawInterBottom>().TryStrike(p.LiveStriker()));
        Assert.Equal(Tags.Live, ball.tag);
        float highest = 0;
        // Stops at the first touch of the row or after 100 steps of 0.05 s, which is 5 s.
        for (int i = 0; i < 100 && !p.Part("Domino1").GetComponent<Domino>()!.IsCollided; i++)
        {
            p.Run(0.05f);
            highest = MathF.Max(highest, p.Local("Ball").Y);
        }
        Assert.True(highest > 3f, $"the ball rose only to {highest}");
        Assert.True(p.Part("Domino1").GetComponent<Domino>()!.IsCollided, "the ball never reached the exit row");
        Assert.True(p.Played("se_spring"));
    }

    [Fact]
    public void The_springboard_stops_and_relaunches_every_live_body_and_leaves_others_alone()
    {
        using var p = new TurnAndCrossProbe("Gimmick/Inter/SeesawInter_bottom");
        var board = p.Part("JumpBoard").GetComponent<SeesawInterBallJump>()!;
        var ball = p.Part("Ball");
        var rb = ball.GetComponent<Rigidbody>()!;
        board.OnCollisionEnter(Touch(ball));
        Assert.Equal(Vector3.Zero, rb.velocity);

        ball.tag = Tags.Live;
        for (int i = 0; i < 2; i++)
        {
            // Both rounds start from the same falling, sideways motion and a turned ball. The
            // second shows that the board launches again and not just once.
            rb.velocity = new Vector3(-3, -2, 1);
            ball.transform.localRotation = MathUtil.Euler(30, 40, 50);
            board.OnCollisionEnter(Touch(ball));
            p.Run(0.02f);
            // Whatever it did before, it leaves along the set's +x and up in the table's proportion.
            var v = Vector3.Transform(rb.velocity, Quaternion.Inverse(p.Root.rotation));
            // One 0.02 s step of gravity takes about 0.196 off the upward speed, so it is added
            // back before comparing. The expected ratio is 0.55 / 4.25, about 0.129.
            Assert.Equal(0.55f / 4.25f, v.X / (v.Y + 9.81f * 0.02f), 0.02f);
            Assert.Equal(0f, v.Z, 0.01f);
        }
    }

    [Fact]
    public void The_flung_ball_strikes_the_exit_row_in_the_air_and_then_weighs_nothing()
    {
        using var p = new TurnAndCrossProbe("Gimmick/Inter/SeesawInter_top");
        var ball = p.Part("Ball");
        var rb = ball.GetComponent<Rigidbody>()!;
        Assert.False(rb.isMassZero, "resting on its cube must not make it weightless");
        // The global prefix is needed because this namespace ends in the same name, and the plain
        // name would mean the namespace.
        Assert.True(p.Behaviour<global::Quellix.SeesawInter>().TryStrike(p.LiveStriker()));
        Assert.True(p.Played("se_boing"));
        while (!p.Part("Domino1").GetComponent<Domino>()!.IsCollided && p.World.time.time < 4.0) p.Run(0.02f);
        Assert.True(p.Part("Domino1").GetComponent<Domino>()!.IsCollided, "the ball never struck the exit row");
        // Read within one 0.02 s step of the hit, so this is close to the height of the strike
        // itself.
        Assert.True(p.Local("Ball").Y > 1.2f, "it must strike the domino before it lands");
        p.Run(0.1f);
        Assert.True(rb.isMassZero);
        p.Run(2f);
        Assert.True(p.Part("Domino2").GetComponent<Domino>()!.IsCollided, "the exit row did not fall through");
    }
}
