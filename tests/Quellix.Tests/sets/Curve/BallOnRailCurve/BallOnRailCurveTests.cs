using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Curve.BallOnRailCurve;

public class BallOnRailCurveTests
{
    private static IEnumerable<GameObject> Tree(GameObject go) => [go, .. go.transform.children.SelectMany(c => Tree(c.gameObject))];

    [Theory]
    [InlineData("Gimmick/Curve/BallOnRailCurve_L", "Gimmick/Curve/BallOnRailCurve_R")]
    [InlineData("Gimmick/Curve/Domino_curve_L", "Gimmick/Curve/Domino_curve_R")]
    public void The_right_turn_is_the_left_turn_mirrored_piece_by_piece(string left, string right)
    {
        using var world = new World(new WorldOptions { Templates = GameTemplates.Library, Log = Log.Silent(), RethrowErrors = true });
        var l = Tree(world.Instantiate(world.Resources.Load(left)!)).Skip(1).ToList();
        var r = Tree(world.Instantiate(world.Resources.Load(right)!)).Skip(1).ToList();
        Assert.Equal(l.Count, r.Count);
        // Walls keep their names by the traveller's left and right, so match pieces by place, not by name.
        foreach (var piece in l)
        {
            var p = piece.transform.position;
            var mirrored = new Vector3(p.X, p.Y, -p.Z);
            Assert.True(r.Any(o => Vector3.Distance(o.transform.position, mirrored) < 1e-4f), $"{piece.name} at {p} has no mirror image");
        }
    }
}
