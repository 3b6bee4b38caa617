/*
 * Compares left and right curve templates as mirror images, and checks what may set off a
 * BallOnRailCurve. The mirror test needs only a bare World, since nothing has to move. The other
 * test calls OnCollisionEnter by hand in a ChainRig, with the curve's own ball first, while the
 * curve is still unset.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Curve.BallOnRailCurve;

public class BallOnRailCurveTests
{
    /// <summary>
    /// Lists the object itself first and then its descendants depth first, which is why the callers
    /// use Skip(1) to drop the root.
    /// </summary>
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
            // Both templates are placed alike, so mirroring only negates z: a piece at (1, 0, 2)
            // needs a partner within 0.0001 of (1, 0, -2).
            Assert.True(r.Any(o => Vector3.Distance(o.transform.position, mirrored) < 1e-4f), $"{piece.name} at {p} has no mirror image");
        }
    }

    [Fact]
    public void The_curve_is_not_set_off_by_its_own_ball_even_while_live()
    {
        using var rig = new ChainRig();
        var e = rig.Add("Gimmick/Curve/BallOnRailCurve_L", 0, 0, Direction.Right);
        rig.World.Step(ChainRig.FrameSeconds);
        var curve = e.Root.GetComponentInChildren<global::Quellix.BallOnRailCurve>()!;
        var ball = curve.Ball!;
        Assert.Equal(global::Quellix.BallOnRailCurve.BallName, ball.name);
        // With the live tag on, the ball can no longer be refused for its tag, only for being the
        // curve's own.
        ball.tag = Tags.Live;
        curve.OnCollisionEnter(new Collision(ball, Vector3.Zero, Vector3.Zero, Vector3.UnitX));
        Assert.False(curve.IsCollision);
        Assert.True(ball.GetComponent<Rigidbody>()!.isKinematic);

        var striker = Live(rig.World);
        curve.OnCollisionEnter(new Collision(striker, Vector3.Zero, Vector3.Zero, Vector3.UnitX));
        Assert.True(curve.IsCollision);
        Assert.Equal(Tags.Untagged, striker.tag);
        Assert.False(ball.GetComponent<Rigidbody>()!.isKinematic);
        Assert.Same(ball, rig.Camera.LastTarget);
    }

    /// <summary>
    /// A bare tagged object is enough as striker, because the contact is built by hand and no
    /// collider has to touch.
    /// </summary>
    private static GameObject Live(World w)
    {
        var go = w.CreateObject("Striker");
        go.tag = Tags.Live;
        return go;
    }
}
