using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Uturn.ConeUturn;

public class ConeUturnTests
{
    [Theory]
    [InlineData("Gimmick/Uturn/ConeUturn_L")]
    [InlineData("Gimmick/Uturn/ConeUturn_R")]
    public void The_cone_stands_on_its_point_until_let_go_then_topples_onto_the_row(string path)
    {
        using var p = new TurnAndCrossProbe(path);
        var before = p.Local("Cone");
        p.Run(2f);
        Assert.Equal(before, p.Local("Cone"));

        Assert.True(p.Behaviour<global::Quellix.ConeUturn>().TryStrike(p.LiveStriker()));
        Assert.Equal(Tags.Gimmick, p.Part("Cone").tag);
        Assert.True(p.Played("se_thud"));
        p.Run(2.5f);
        Assert.True(p.Local("Cone").Y < before.Y - 0.5f, "the cone did not fall");
        Assert.True(p.Part("RowDomino0").GetComponent<global::Quellix.Domino>()!.isCollided, "the row never took the chain");
    }
}
