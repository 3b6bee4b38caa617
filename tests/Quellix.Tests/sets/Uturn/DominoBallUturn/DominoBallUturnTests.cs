using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Uturn.DominoBallUturn;

public class DominoBallUturnTests
{
    private const int Strikes = 300;

    private static List<float> Draws(string path, int seed)
    {
        using var rig = new ChainRig(seed);
        var e = rig.Add(path, 0, 0, DIRECTION.RIGHT);
        var trigger = e.Root.GetComponentsInChildren<global::Quellix.DominoBallUturn>().Single();
        var draws = new List<float>();
        for (int i = 0; i < Strikes; i++)
        {
            var striker = rig.World.CreateObject("Striker");
            striker.tag = Tags.Gimmick;
            Assert.True(trigger.TryStrike(striker), "it must act each time it is struck");
            Assert.Equal(trigger.gameObject.name == "Trigger_R" ? -trigger.lastForce.X : trigger.lastForce.X, trigger.lastForce.Z);
            draws.Add(trigger.lastForce.X);
        }
        return draws;
    }

    [Theory]
    [InlineData("Gimmick/Uturn/DominoBallUturn_L")]
    [InlineData("Gimmick/Uturn/DominoBallUturn_R")]
    public void Each_strike_pushes_with_a_whole_number_from_8_to_14_and_never_15(string path)
    {
        var draws = Draws(path, seed: 3);
        Assert.All(draws, a => Assert.Equal(MathF.Round(a), a));
        Assert.Equal(Enumerable.Range(8, 7).Select(i => (float)i), draws.Distinct().Order());
    }

    [Fact]
    public void The_draws_come_from_the_worlds_seeded_source()
    {
        Assert.Equal(Draws("Gimmick/Uturn/DominoBallUturn_L", 5), Draws("Gimmick/Uturn/DominoBallUturn_L", 5));
        Assert.NotEqual(Draws("Gimmick/Uturn/DominoBallUturn_L", 5), Draws("Gimmick/Uturn/DominoBallUturn_L", 6));
    }

    [Theory]
    [InlineData("Gimmick/Uturn/DominoBallUturn_L")]
    [InlineData("Gimmick/Uturn/DominoBallUturn_R")]
    public void The_ball_knocks_the_book_onto_the_row_and_the_camera_watches_the_book(string path)
    {
        using var p = new TurnAndCrossProbe(path);
        Assert.True(p.Behaviour<global::Quellix.DominoBallUturn>().TryStrike(p.LiveStriker()));
        Assert.Same(p.Part("Book"), p.Rig.Camera.lasttarget);
        Assert.Equal(Tags.Gimmick, p.Part("Ball").tag);
        p.Run(3f);
        Assert.True(p.Part("RowDomino0").GetComponent<global::Quellix.Domino>()!.isCollided, "the row never took the chain");
    }
}
