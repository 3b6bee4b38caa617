/*
 * Checks a crank where a can is held until a live object touches it, then is pushed down a ramp
 * and rolls round two bends into the next lane. CurveCrankTrials covers the disturbed and
 * hand-over cases. The other tests look at the push chosen from the can's name, at the release
 * through OnCollisionEnter, and at the can's axis and material along the way. Angles and places
 * are taken in the root's frame, since the crank is placed in different directions.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Crank.CylinderCrank;

public class CylinderCrankTests
{
    public static TheoryData<DominoTrialSet> Hands() => [.. CurveCrankTrials.Crank("CylinderCrank")];

    [Theory]
    [MemberData(nameof(Hands))]
    public void It_carries_the_chain_when_placed_a_little_off_and_struck_unevenly(DominoTrialSet set)
        => Assert.Empty(CurveCrankTrials.DisturbedFailures(set));

    /// <summary>The can strikes the next set as a hand-over ball would: low, along the travel, in the speed window.</summary>
    [Theory]
    [InlineData("Gimmick/Crank/CylinderCrank_LR")]
    [InlineData("Gimmick/Crank/CylinderCrank_RL")]
    public void The_can_leaves_within_the_hand_over_contract(string path)
        => CurveCrankTrials.AssertBallLeavesWithinContract(path);

    /// <summary>
    /// CylinderL is the one name here that pushes towards -x; a name that matches neither hand gets
    /// the same push as CylinderR.
    /// </summary>
    [Theory]
    [InlineData("CylinderL", -0.00000247f)]
    [InlineData("CylinderR", 0.00000247f)]
    [InlineData("Can", 0.00000247f)]
    public void The_push_follows_the_can_name(string name, float x)
    {
        var (rig, e) = CurveCrankTrials.One("Gimmick/Crank/CylinderCrank_LR");
        using var _ = rig;
        var b = e.Root.GetComponentInChildren<Quellix.CylinderCrank>()!;
        b.Cylinder!.name = name;
        Assert.Equal(new Vector3(x, 0, 0), b.Impulse);
    }

    /// <summary>Each hand's can is turned so the push its name picks sends it down the ramp along the travel.</summary>
    [Theory]
    [InlineData("Gimmick/Crank/CylinderCrank_LR")]
    [InlineData("Gimmick/Crank/CylinderCrank_RL")]
    public void Only_a_live_object_lets_the_can_go_and_the_push_sends_it_along_the_travel(string path)
    {
        var (rig, e) = CurveCrankTrials.One(path, Direction.Left);
        using var _ = rig;
        var b = e.Root.GetComponentInChildren<Quellix.CylinderCrank>()!;
        var body = b.Cylinder!.GetComponent<Rigidbody>()!;
        // An object without the Live tag must change nothing. The can is still kinematic half a
        // second after the contact.
        var spent = CurveCrankTrials.Live(rig.World, "Spent");
        spent.tag = Tags.Untagged;
        b.OnCollisionEnter(CurveCrankTrials.Contact(spent));
        rig.RunFor(0.5f);
        Assert.True(body.isKinematic);

        var striker = CurveCrankTrials.Live(rig.World);
        // The release, the tag moving from striker to can and the new camera target are all
        // checked before any time passes, so they must happen within this call.
        b.OnCollisionEnter(CurveCrankTrials.Contact(striker));
        Assert.False(body.isKinematic);
        Assert.Equal(Tags.Live, b.Cylinder.tag);
        Assert.Equal(Tags.Untagged, striker.tag);
        Assert.Same(b.Cylinder, rig.Camera.LastTarget);
        // Velocity is read after a single frame, so the ramp has had little time to add speed of
        // its own. The dot product with the root's right measures it along the travel.
        rig.RunFor(ChainRig.FrameSeconds);
        var v = body.velocity;
        Assert.True(Vector3.Dot(v, e.Root.transform.right) > 0.4f, $"{path}: velocity {v}");
    }

    /// <summary>
    /// The can turns through both bends with its axis kept across the channel, and only the floor gives it the
    /// grippy material: the rail does not.
    /// </summary>
    [Theory]
    [InlineData("Gimmick/Crank/CylinderCrank_LR", 1f)]
    [InlineData("Gimmick/Crank/CylinderCrank_RL", -1f)]
    public void The_can_turns_through_the_bends_and_grips_once_on_the_floor(string path, float side)
    {
        var (rig, e) = CurveCrankTrials.One(path, Direction.Top);
        using var _ = rig;
        var b = e.Root.GetComponentInChildren<Quellix.CylinderCrank>()!;
        var can = b.Cylinder!;
        var capsule = can.GetComponent<CapsuleCollider>()!;
        Vector3 Local(Vector3 world) => Vector3.Transform(world - e.Root.transform.position, Quaternion.Inverse(e.Root.transform.rotation));
        // The can's local up is its long axis. The checks use absolute values because either end
        // may point forward.
        Vector3 Axis() => Vector3.Transform(can.transform.up, Quaternion.Inverse(e.Root.transform.rotation));
        b.TryStrike(CurveCrankTrials.Live(rig.World));
        bool sawStraightLeg = false;
        // Stops when the can reaches the foot of the end ramp, or after 600 frames if it gets
        // stuck.
        for (int i = 0; i < 600 && Local(can.transform.position).X < CurveCrankParts.CrankEndRampFootX; i++)
        {
            rig.RunFor(ChainRig.FrameSeconds);
            var p = Local(can.transform.position);
            // Between z = 4 and 6 the can rolls across from lane to lane, along z, so its axis
            // must lie along x. At the end it rolls along x again and the axis must lie along z.
            if (side * p.Z is > 4f and < 6f)
            {
                sawStraightLeg = true;
                Assert.True(MathF.Abs(Axis().X) > 0.9f, $"{path}: on the straight leg its axis is {Axis()}");
            }
            // Checked on each frame, so a can that took the grippy material from the rail would
            // fail here even if it still arrived.
            Assert.Same(CylinderCrankSet.TinMaterial, capsule.material);
        }
        Assert.True(sawStraightLeg, $"{path}: the can never reached the straight leg");
        var at = Local(can.transform.position);
        Assert.True(MathF.Abs(at.Z - side * HandOver.Cell) < 0.6f, $"{path}: the can came off the rail at {at}");
        Assert.True(MathF.Abs(Axis().Z) > 0.9f, $"{path}: at the end its axis is {Axis()}");
        // The extra 0.6 s takes the can from the ramp's foot onto the floor, where its material
        // must change.
        rig.RunFor(0.6f);
        Assert.Same(CylinderCrankSet.FloorGrip, capsule.material);
    }
}
