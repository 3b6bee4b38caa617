/*
 * Examines the crossing's upper lever by itself, without a chain. A rig with one placed cell is
 * stepped once, its direction and level bar are checked, and then TryStrike is called directly
 * with a bare tagged object. The second test calls DirectionOf on its own to pin how exactly an
 * axis must match.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Inter.BallInter;

public class BallInterTests
{
    private static GameObject Live(World w)
    {
        // The striker has no body or collider added here; the Live tag is the only thing set on
        // it.
        var go = w.CreateObject("Striker");
        go.tag = Tags.Live;
        return go;
    }

    [Theory]
    [InlineData(Direction.Right, 0)]
    [InlineData(Direction.Bottom, 90)]
    [InlineData(Direction.Left, 180)]
    [InlineData(Direction.Top, 270)]
    public void The_lever_reads_its_heading_and_tips_its_far_end_down(Direction heading, int direction)
    {
        using var rig = new ChainRig();
        var e = rig.Add(CrossingTrial.Top, 0, 0, heading);
        rig.World.Step(ChainRig.FrameSeconds);
        var top = e.Root.GetComponentInChildren<BallInterTop>()!;
        Assert.Equal(direction, top.Direction);
        var bar = top.Bar!.transform;
        var travel = Cell.DirectionVector(heading);
        // The product gives the same sign whichever way the bar's right axis points. Along the
        // travel and dipping to -0.2 it is about 0.98 * -0.2; against the travel the axis rises to
        // 0.2 and it is -0.98 * 0.2, negative again.
        float Tilt() => Vector3.Dot(bar.right, travel) * bar.right.Y; // below 0: the far end is the lower one
        Assert.Equal(0, Tilt(), 3);

        top.TryStrike(Live(rig.World));
        // Tipped the right way at once, before gravity could decide it.
        rig.World.Step(ChainRig.FrameSeconds);
        Assert.True(Tilt() < 0, $"tilt {Tilt()}");
        Assert.Equal(Tags.Live, top.Ball!.tag);
    }

    [Fact]
    public void An_axis_off_the_four_leaves_the_direction_at_zero()
    {
        var turned = Vector3.Transform(Vector3.UnitX, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.001f));
        Assert.Equal(90, BallInterTop.DirectionOf(Vector3.UnitX));
        // A turn of only 0.001 radians already misses the match, and the result is then 0, the
        // same value that a lever heading right reports.
        Assert.Equal(0, BallInterTop.DirectionOf(turned));
        Assert.Equal(0, BallInterTop.DirectionOf(Vector3.UnitY));
    }
}
