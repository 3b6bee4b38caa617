/*
 * Checks a corner set in which a set square is knocked over by a torque whose sign depends on its
 * name. Shared trials cover the disturbed course and the row of dominoes beyond the exit; the
 * other tests read the torque directly and measure how one struck piece comes to rest.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Curve.TriangleCurve;

public class TriangleCurveTests
{
    public static TheoryData<DominoTrialSet> Hands() => [.. CurveCrankTrials.Curve("TriangleCurve")];

    [Theory]
    [MemberData(nameof(Hands))]
    public void It_carries_the_chain_when_placed_a_little_off_and_struck_unevenly(DominoTrialSet set)
        => Assert.Empty(CurveCrankTrials.DisturbedFailures(set));

    /// <summary>Its tall side lands across the next domino's top edge; it must push that row over, not jam on it.</summary>
    [Theory]
    [MemberData(nameof(Hands))]
    public void The_row_after_it_falls_to_its_end(DominoTrialSet set)
        => Assert.Empty(CurveCrankTrials.ExitRowNotToppled(set));

    [Theory]
    [InlineData("TriangleL", 0.1f)]
    [InlineData("TriangleR", -0.1f)]
    [InlineData("Triangle", -0.1f)]
    public void The_torque_follows_the_triangle_name(string name, float x)
    {
        var (rig, e) = CurveCrankTrials.One("Gimmick/Curve/TriangleCurve_L");
        using var _ = rig;
        var b = e.Root.GetComponentInChildren<Quellix.TriangleCurve>()!;
        // The name that matters belongs to the Triangle object, not to the one carrying the
        // component. Without a hand letter it gets the same torque as "TriangleR".
        b.Triangle!.name = name;
        Assert.Equal(new Vector3(x, 0, 0), b.Torque);
    }

    /// <summary>Each hand's set square falls across the side of the cell it turns to and reaches over the edge.</summary>
    [Theory]
    [InlineData("Gimmick/Curve/TriangleCurve_L", 1f)]
    [InlineData("Gimmick/Curve/TriangleCurve_R", -1f)]
    public void Struck_the_set_square_falls_over_towards_the_exit_side(string path, float side)
    {
        var (rig, e) = CurveCrankTrials.One(path, Direction.Bottom);
        using var _ = rig;
        var b = e.Root.GetComponentInChildren<Quellix.TriangleCurve>()!;
        var t = b.Triangle!;
        var striker = CurveCrankTrials.Live(rig.World);
        Assert.True(b.TryStrike(striker));
        Assert.Equal(Tags.Live, t.tag);
        Assert.Equal(Tags.Untagged, striker.tag);
        // Gives the piece time to fall and settle, as the checks below describe it lying down.
        rig.RunFor(3f);
        var exitSide = e.Root.transform.forward * side;
        // Above 0.95 means the top points within about 18 degrees of the exit side.
        Assert.True(Vector3.Dot(t.transform.up, exitSide) > 0.95f, $"it lies with its top towards {t.transform.up}");
        // Adding the full height along the exit side is a fair measure just because the check
        // above has shown the piece lying that way.
        float reach = Vector3.Dot(t.transform.position - e.Root.transform.position, exitSide) + TriangleCurveSet.Height;
        Assert.True(reach > HandOver.Cell / 2, $"its top reaches only {reach} across");
    }
}
