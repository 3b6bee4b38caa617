/*
 * Checks the two passes of the funnel crossing: a strike on the first frees a held cylinder that
 * rolls into the exit row, and a strike on the second tips the funnel against its row. Both tests
 * call TryStrike themselves, then step time and read the dominoes' IsCollided flags.
 */
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Inter.FunnelInter;

public class FunnelInterTests
{
    [Fact]
    public void The_first_pass_lets_the_cylinder_roll_and_hands_it_the_chain()
    {
        using var p = new TurnAndCrossProbe("Gimmick/Inter/FunnelInter_bottom");
        var cylinder = p.Body("Cylinder");
        Assert.True(cylinder.isKinematic);
        var striker = p.LiveStriker();
        Assert.True(p.Behaviour<FunnelInterBottom>().TryStrike(striker));
        // The strike has to release the cylinder and move the live tag to it within the call, as
        // no time is stepped before these checks.
        Assert.False(cylinder.isKinematic);
        Assert.Equal(Tags.Live, cylinder.gameObject.tag);
        Assert.Equal(Tags.Untagged, striker.tag);
        Assert.True(p.Played("se_roll"));
        p.Run(3f);
        Assert.True(p.Part("Domino1").GetComponent<Domino>()!.IsCollided, "the cylinder never reached the exit row");
    }

    [Theory]
    [InlineData(Direction.Right)]
    [InlineData(Direction.Top)]
    [InlineData(Direction.Left)]
    [InlineData(Direction.Bottom)]
    public void The_funnel_tips_forward_whatever_way_the_cell_faces_and_shoulders_the_exit_row_over(Direction heading)
    {
        using var rig = new ChainRig();
        var e = rig.Add("Gimmick/Inter/FunnelInter_top", 0, 0, heading);
        // Settling comes before the first measurement, so that movement on landing is not counted
        // as tilt.
        rig.RunFor(TurnAndCrossProbe.SettleSeconds);
        var root = e.Root.transform;
        var funnel = root.Find("Funnel")!;
        // Distance of the cup's top from the cell's centre, measured along the cell's own +X.
        // Projecting on that axis gives the same figure for all four headings.
        float TopAlongTravel() => System.Numerics.Vector3.Dot(funnel.TransformPoint(new System.Numerics.Vector3(0, FunnelInterSet.CupDrumTop, 0)) - root.position,
            root.TransformDirection(System.Numerics.Vector3.UnitX));
        float before = TopAlongTravel();
        // A bare object with the live tag is enough of a striker here, since TryStrike is called
        // directly and no contact is needed.
        var striker = rig.World.CreateObject("Striker");
        striker.tag = Tags.Live;
        Assert.True(e.Root.GetComponentsInChildren<FunnelInterTop>().Single().TryStrike(striker));
        Assert.Equal(Tags.Live, funnel.gameObject.tag);
        rig.RunFor(FunnelInterTop.TiltSeconds);
        // A tilt of 10 degrees about the foot carries the cup's top about half a unit along the run.
        Assert.InRange(TopAlongTravel() - before, 0.4f, 0.6f);
        Assert.True(root.Find("Domino1")!.gameObject.GetComponent<Domino>()!.IsCollided, "the cup never took the exit row");
        Assert.True(root.Find("Domino2")!.gameObject.GetComponent<Domino>()!.IsCollided, "the exit row did not fall through");
    }
}
