/*
 * Checks a crank where a struck magnet shifts sideways, drops onto a plate and sticks, and the
 * plate glides into the next lane and starts the dominoes there. The chain passes from striker to
 * magnet to plate to domino, which the tests follow through the Live tag, the camera target and
 * IsCollided. Built supplies the rig and both components. Some tests call the collision and
 * completion handlers directly to fix the order of events, while the last lets the simulation run
 * the whole course.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Crank.MagnetCrank;

public class MagnetCrankTests
{
    public static TheoryData<DominoTrialSet> Hands() => [.. CurveCrankTrials.Crank("MagnetCrank")];

    [Theory]
    [MemberData(nameof(Hands))]
    public void It_carries_the_chain_when_placed_a_little_off_and_struck_unevenly(DominoTrialSet set)
        => Assert.Empty(CurveCrankTrials.DisturbedFailures(set));

    /// <summary>
    /// Only MagnetL shifts towards -z; a name that matches neither hand shifts the same way as
    /// MagnetR. The sign decides which lane the magnet heads for.
    /// </summary>
    [Theory]
    [InlineData("MagnetL", -1.56f)]
    [InlineData("MagnetR", 1.56f)]
    [InlineData("Magnet", 1.56f)]
    public void The_shift_follows_the_magnet_name(string name, float z)
    {
        var (rig, e) = CurveCrankTrials.One("Gimmick/Crank/MagnetCrank_LR");
        using var _ = rig;
        var b = e.Root.GetComponentInChildren<Quellix.MagnetCrank>()!;
        b.Magnet!.name = name;
        Assert.Equal(z, b.TargetZ);
    }

    /// <summary>
    /// Builds one crank facing Direction.Bottom and looks up its magnet and plate components. The
    /// caller owns the rig and has to dispose it.
    /// </summary>
    private static (ChainRig rig, ChainRig.Entry e, Quellix.MagnetCrank b, MagnetCrankPlate plate) Built(string path = "Gimmick/Crank/MagnetCrank_LR")
    {
        var (rig, e) = CurveCrankTrials.One(path, Direction.Bottom);
        return (rig, e, e.Root.GetComponentInChildren<Quellix.MagnetCrank>()!, e.Root.GetComponentInChildren<MagnetCrankPlate>()!);
    }

    /// <summary>Struck, the magnet is held and shifted, takes the chain at once, and is let go only when the 0.25 s shift ends.</summary>
    [Fact]
    public void The_magnet_takes_the_chain_shifts_across_and_is_let_go_once_at_the_end()
    {
        var (rig, e, b, _) = Built();
        using var _r = rig;
        var body = b.Magnet!.GetComponent<Rigidbody>()!;
        var striker = CurveCrankTrials.Live(rig.World);
        Assert.True(b.TryStrike(striker));
        // The second strike comes while the shift is still running and must be refused, or the
        // shift could start over.
        Assert.False(b.TryStrike(CurveCrankTrials.Live(rig.World, "Second")));
        Assert.True(body.isKinematic);
        Assert.Equal(Tags.Live, b.Magnet.tag);
        Assert.Equal(Tags.Untagged, striker.tag);
        Assert.Same(b.Magnet, rig.Camera.LastTarget);
        // 0.2 s falls inside the 0.25 s shift and the next 0.1 s goes past its end, so the two
        // checks bracket the moment of release.
        rig.RunFor(0.2f);
        Assert.True(body.isKinematic && !b.IsCollision2, "let go before the shift ended");
        rig.RunFor(0.1f);
        Assert.True(b.IsCollision2 && !body.isKinematic);
        Assert.True(MathF.Abs(b.Magnet.transform.localPosition.Z - b.TargetZ) < 0.05f, $"magnet at {b.Magnet.transform.localPosition}");

        // The body is frozen by hand so that a second release would show. CompleteHandler must do
        // its work once, and calling it again has to leave the body kinematic.
        body.Freeze();
        b.CompleteHandler();
        Assert.True(body.isKinematic, "a second completion let the magnet go again");
    }

    /// <summary>The plate keeps the first magnet that touches it; every other touch, before or after, freezes the plate.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_magnet_touch_sticks_and_any_other_touch_freezes_the_plate(bool touchedBefore)
    {
        var (rig, e, b, plate) = Built();
        using var _r = rig;
        var plateBody = plate.GetComponent<Rigidbody>()!;
        var magnet = b.Magnet!;
        // The magnet is not struck in this test, so it gets the Live tag by hand; otherwise there
        // would be no chain for the plate to take.
        magnet.tag = Tags.Live;
        if (touchedBefore)
        {
            // The pebble is live but is not the magnet, so it freezes the plate without using up
            // the one chance to stick.
            plate.OnCollisionEnter(CurveCrankTrials.Contact(CurveCrankTrials.Live(rig.World, "Pebble")));
            Assert.True(plateBody.isKinematic);
            // Let go again, so that the later check on a free plate judges the magnet's touch and
            // not the pebble's.
            plateBody.Release();
        }
        plate.OnCollisionEnter(CurveCrankTrials.Contact(magnet));
        Assert.True(plate.IsCollision);
        Assert.Same(plate.transform, magnet.transform.parent);
        Assert.True(magnet.GetComponent<Rigidbody>()!.isKinematic);
        // Once stuck, the magnet is a kinematic child with its collider off, so it moves with the
        // plate and no longer collides by itself.
        Assert.False(magnet.GetComponent<Collider>()!.enabled);
        Assert.Equal(Tags.Live, plate.gameObject.tag);
        Assert.Equal(Tags.Untagged, magnet.tag);
        Assert.Same(plate.gameObject, rig.Camera.LastTarget);
        Assert.False(plateBody.isKinematic, "sticking froze the plate");

        // The same magnet touching again now counts as any other touch: it freezes the plate,
        // which keeps the chain.
        plate.OnCollisionEnter(CurveCrankTrials.Contact(magnet));
        Assert.True(plateBody.isKinematic);
        Assert.Equal(Tags.Live, plate.gameObject.tag);
    }

    /// <summary>
    /// In either hand the magnet drops onto the plate, which glides on into the next lane with it and stops where
    /// it meets the first domino there, which it has set going.
    /// </summary>
    [Theory]
    [InlineData("Gimmick/Crank/MagnetCrank_LR", 1f)]
    [InlineData("Gimmick/Crank/MagnetCrank_RL", -1f)]
    public void The_plate_carries_the_magnet_into_the_next_lane_and_sets_the_dominoes_going(string path, float side)
    {
        var (rig, e, b, plate) = Built(path);
        using var _r = rig;
        Vector3 Local(GameObject go) => Vector3.Transform(go.transform.position - e.Root.transform.position, Quaternion.Inverse(e.Root.transform.rotation));
        var start = Local(plate.gameObject);
        Assert.True(b.TryStrike(CurveCrankTrials.Live(rig.World)));
        // Four seconds cover the shift, the drop and the glide until the plate is stopped.
        rig.RunFor(4f);
        Assert.True(plate.IsCollision, $"{path}: the magnet never reached the plate");
        Assert.Same(plate.transform, b.Magnet!.transform.parent);
        var end = Local(plate.gameObject);
        Assert.True(side * (end.Z - start.Z) > 2.5f && side * end.Z > HandOver.Cell / 2 - 1f, $"{path}: plate from {start} to {end}");
        // The plate may move only across the lanes: x stays within 0.2 of the middle and height
        // within a thousandth.
        Assert.True(MathF.Abs(end.X) < 0.2f && MathF.Abs(end.Y - start.Y) < 1e-3f, $"{path}: plate drifted to {end}");
        Assert.True(plate.GetComponent<Rigidbody>()!.isKinematic, $"{path}: the plate was not stopped");
        // Index 0 is taken as the domino the plate meets, so the order of the dominoes under the
        // root matters here.
        var first = e.Root.GetComponentsInChildren<Domino>()[0];
        Assert.Same(plate.gameObject, first.GetComponent<CameraTargetSender>()!.Prev);
        Assert.True(first.IsCollided, $"{path}: the first domino was not set going");
        // The rest of the row needs time to fall after the first domino is set going.
        rig.RunFor(4f);
        Assert.All(e.Root.GetComponentsInChildren<Domino>(), d => Assert.True(d.IsCollided, $"{path}: {d.gameObject.name} still stands"));
    }
}
