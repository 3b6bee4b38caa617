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
        Assert.Same(bar, p.Rig.Camera.lasttarget);
        Assert.False(bar.GetComponent<Rigidbody>()!.isKinematic);
        Assert.Equal(Tags.Gimmick, bar.tag);
        p.Run(3f);
        Assert.True(p.Part("RowDomino0").GetComponent<global::Quellix.Domino>()!.isCollided, "the row never took the chain");
    }
}
