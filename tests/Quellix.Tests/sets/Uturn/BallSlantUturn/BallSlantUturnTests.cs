using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Uturn.BallSlantUturn;

public class BallSlantUturnTests
{
    [Theory]
    [InlineData("Gimmick/Uturn/BallSlantUturn_L", "Ball_L", 0.09f)]
    [InlineData("Gimmick/Uturn/BallSlantUturn_R", "Ball_R", -0.09f)]
    public void The_ball_is_named_for_its_hand_and_pushed_a_little_sideways_by_that_name(string path, string ball, float side)
    {
        using var p = new TurnAndCrossProbe(path);
        var go = p.Part(ball);
        Assert.Equal(new System.Numerics.Vector3(side, 0, -2), global::Quellix.BallSlantUturn.ImpulseFor(go));

        Assert.True(p.Behaviour<global::Quellix.BallSlantUturn>().TryStrike(p.LiveStriker()));
        p.Run(0.1f);
        // Its own -z points along the run: the push of 2 gives the design mass about 3 units/s.
        Assert.InRange(go.GetComponent<Rigidbody>()!.velocity.X, 2f, 3.5f);
        Assert.True(p.Played("se_whoosh"));
        p.Run(2f);
        Assert.True(p.Part("RowDomino0").GetComponent<global::Quellix.Domino>()!.isCollided, "the row never took the chain");
    }

    [Fact]
    public void The_block_leaves_whatever_touches_it_without_weight()
    {
        using var p = new TurnAndCrossProbe("Gimmick/Uturn/BallSlantUturn_L");
        var block = p.Part("Block").transform.position;
        var stray = Blocks.Ball(p.World, p.World.CreateObject("Holder"), "Stray", block + new System.Numerics.Vector3(0, 1.5f, 0), Palette.Metal, held: false);
        var rb = stray.GetComponent<Rigidbody>()!;
        Assert.False(rb.isMassZero);
        p.Run(1f);
        Assert.True(rb.isMassZero);
    }
}
