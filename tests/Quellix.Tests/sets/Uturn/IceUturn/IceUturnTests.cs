using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Uturn.IceUturn;

public class IceUturnTests
{
    [Theory]
    [InlineData("Gimmick/Uturn/IceUturn_L")]
    [InlineData("Gimmick/Uturn/IceUturn_R")]
    public void Struck_the_ice_slides_off_along_the_run_without_turning_over(string path)
    {
        using var p = new TurnAndCrossProbe(path);
        var ice = p.Body("Ice");
        var striker = p.LiveStriker();
        Assert.True(p.Behaviour<global::Quellix.IceUturn>().TryStrike(striker));
        Assert.Equal(Tags.Gimmick, ice.gameObject.tag);
        Assert.Equal(Tags.Untagged, striker.tag);
        Assert.True(p.Played("se_slide"));

        p.Run(0.1f);
        // The table's push of 0.000002 gives the design mass a slide of about 3.5 units/s, straight along +x.
        Assert.InRange(ice.velocity.X, 2.5f, 4.5f);
        Assert.InRange(MathF.Abs(ice.velocity.Z), 0, 0.05f);
        Assert.InRange(ice.angularVelocity.Length(), 0, 0.5f);
    }

    [Fact]
    public void An_untagged_body_sets_nothing_off_and_a_second_strike_pushes_no_more()
    {
        using var p = new TurnAndCrossProbe("Gimmick/Uturn/IceUturn_L");
        var trigger = p.Behaviour<global::Quellix.IceUturn>();
        Assert.False(trigger.TryStrike(p.World.CreateObject("Stray")));
        Assert.True(trigger.TryStrike(p.LiveStriker()));
        p.Run(0.1f);
        float speed = p.Body("Ice").velocity.X;
        Assert.False(trigger.TryStrike(p.LiveStriker()));
        p.Run(0.1f);
        Assert.True(p.Body("Ice").velocity.X <= speed + 0.01f, "pushed twice");
    }
}
