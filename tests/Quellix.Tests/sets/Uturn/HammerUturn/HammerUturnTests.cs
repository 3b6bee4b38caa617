using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Uturn.HammerUturn;

public class HammerUturnTests
{
    [Theory]
    [InlineData("Gimmick/Uturn/HammerUturn_L")]
    [InlineData("Gimmick/Uturn/HammerUturn_R")]
    public void Let_go_the_hammer_falls_forwards_and_its_head_strikes_the_row(string path)
    {
        using var p = new TurnAndCrossProbe(path);
        var hammer = p.Body("Hammer");
        var stopper = p.Body("Stopper");
        p.Run(2f);
        Assert.True(hammer.isKinematic && stopper.isKinematic, "moved before it was struck");

        Assert.True(p.Behaviour<global::Quellix.HammerUturn>().TryStrike(p.LiveStriker()));
        Assert.False(stopper.isKinematic);
        Assert.False(hammer.isKinematic);
        Assert.Equal(Tags.Gimmick, hammer.gameObject.tag);
        Assert.True(p.Played("se_knock"));
        p.Run(2.5f);
        Assert.True(p.Part("RowDomino0").GetComponent<global::Quellix.Domino>()!.isCollided, "the row never took the chain");
        Assert.Equal(Tags.Untagged, hammer.gameObject.tag);
    }
}
