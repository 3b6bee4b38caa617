/*
 * Checks the capsule set at two levels. Tests on a lone set call the post's strike methods
 * directly and read the stopper, tags and spin flag, while tests on a laid run let dominoes strike
 * it and then measure spin, travel and weight. Both reach the parts through the post: Tube is the
 * capsule, Ball carries the CapsuleBall spinner, and Stopper is switched off by a strike. The last
 * tests hand longer runs and disturbed placements to shared helpers.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Straight.CapsuleSlopeBall;

public class CapsuleSlopeBallTests
{
    private const string Name = "CapsuleSlopeBall";
    private const string Path = "Gimmick/Straight/CapsuleSlopeBall";

    [Fact]
    public void The_capsule_waits_until_a_live_body_other_than_itself_strikes_and_every_such_strike_acts()
    {
        var (rig, e) = StopperBallChecks.Alone(Path);
        // A deconstructed tuple cannot be declared with using, so a second variable takes the rig
        // and disposes of it when the test ends.
        using var _ = rig;
        var post = e.Root.GetComponentInChildren<global::Quellix.CapsuleSlopeBall>()!;
        var (tube, ball, stopper) = (post.Tube!, post.Ball!, post.Stopper!);
        var spinner = ball.GetComponent<CapsuleBall>()!;
        var start = tube.transform.position;

        Assert.False(post.TryStrike(rig.World.CreateObject("Idle")));
        // The capsule is made Live for this one contact, so the tag cannot be what gets it
        // refused. The tag is put back at once, because a later assertion expects the strikers to
        // be what makes the capsule Live.
        tube.tag = Tags.Live;
        post.OnCollisionEnter(new Collision(tube, Vector3.UnitX, post.transform.position, -Vector3.UnitX));
        tube.tag = Tags.Untagged;
        rig.RunFor(2f);
        Assert.True(stopper.activeSelf);
        Assert.False(spinner.IsRotate);
        Assert.True(tube.GetComponent<Rigidbody>()!.isKinematic);
        Assert.True(Vector3.Distance(start, tube.transform.position) < 1e-4f, "the held capsule moved");

        // Two strikers in a row must both be accepted and both lose the Live tag, so this post
        // does not shut itself after the first strike.
        foreach (var name in new[] { "Striker", "Second" })
        {
            var striker = rig.World.CreateObject(name); striker.tag = Tags.Live;
            Assert.True(post.TryStrike(striker), $"{name} did not set it off");
            Assert.Equal(Tags.Untagged, striker.tag);
        }
        Assert.False(stopper.activeSelf);
        Assert.True(spinner.IsRotate);
        Assert.False(tube.GetComponent<Rigidbody>()!.isKinematic);
        Assert.Equal(Tags.Live, tube.tag);
        Assert.Same(tube, rig.Camera.LastTarget);
        Assert.True(SetTrial.Played(rig, "se_roll"));
    }

    /// <summary>
    /// Each expected axis is level and at right angles to the run. Right runs along +x and has axis
    /// (0, 1), which is +z; Top runs along +z and has axis (-1, 0), which is -x.
    /// </summary>
    public static TheoryData<Direction, int, float, float> Headings => new()
    {
        // heading, the table's direction, and the world axis the ball spins about (x, z)
        { Direction.Right, 0, 0, 1 },
        { Direction.Bottom, 90, 1, 0 },
        { Direction.Left, 180, 0, -1 },
        { Direction.Top, 270, -1, 0 },
    };

    [Theory]
    [MemberData(nameof(Headings))]
    public void The_ball_takes_its_direction_from_the_way_the_set_faces_and_spins_the_capsule_along_the_run(Direction heading, int direction, float ax, float az)
    {
        using var rig = StraightRunTrials.Lay(Name, 5, StraightRunTrials.Domino, StraightRunTrials.Domino, heading);
        var post = rig.Entries[1].Root.GetComponentInChildren<global::Quellix.CapsuleSlopeBall>()!;
        var spinner = post.Ball!.GetComponent<CapsuleBall>()!;
        var start = post.Tube!.transform.position;
        rig.RunUntilReached(1, StraightRunTrials.TimeoutSeconds);
        Assert.Equal(direction, spinner.Direction);
        Assert.Equal(new Vector3(ax, 0, az), spinner.DriveAxis);
        // The projection on DriveAxis is negative: a run to the right has axis +z, so the ball
        // turns about -z, which rolls it towards +x.
        rig.RunFor(6f);
        // Held at the spin limit, the speed of the table's spin-up.
        Assert.Equal(-CapsuleBall.MaxSpin, Vector3.Dot(spinner.Body!.angularVelocity, spinner.DriveAxis), 2);
        // Projecting the movement on the heading's own step lets one threshold serve all four
        // headings; sideways drift adds nothing and backward travel counts against it.
        var (dx, dz) = Placement.Step(heading);
        var moved = post.Tube!.transform.position - start;
        Assert.True(Vector3.Dot(moved, new Vector3(dx, 0, dz)) > 10f, $"the capsule went {moved} heading {heading.StoredName()}");
    }

    [Fact]
    public void A_set_turned_off_the_grid_axes_spins_its_ball_about_its_own_forward_not_world_z()
    {
        // A forward only about 0.6° off +z (0.01 sideways to 1 ahead) already matches no table
        // row, so the 2f of jitter below is well outside the match.
        Assert.Null(CapsuleBall.Matching(Vector3.Normalize(new Vector3(0.01f, 0, 1))));
        var rig = new ChainRig();
        using var _ = rig;
        var e = rig.Add(Path, 0, 0, Direction.Top, new ChainRig.Jitter(0, 0, 2f));
        rig.World.Step(ChainRig.FrameSeconds);
        var spinner = e.Root.GetComponentInChildren<CapsuleBall>()!;
        var forward = e.Root.transform.forward;
        // Direction reads 0 here, the same number a Right heading gives, so the axis comparison
        // below is what shows that the set's own forward is used.
        Assert.Equal(0, spinner.Direction);
        // The forward is flattened to the ground plane and normalised again before comparing,
        // since the expected axis has no vertical part.
        Assert.True(Vector3.Distance(Vector3.Normalize(forward with { Y = 0 }), spinner.DriveAxis) < 1e-4f, $"spins about {spinner.DriveAxis}");
    }

    [Fact]
    public void Reaching_the_next_set_takes_the_weight_of_the_capsule_and_its_ball_and_stops_the_spin_while_the_road_does_not()
    {
        using var rig = StraightRunTrials.Lay(Name, 5, StraightRunTrials.Domino, StraightRunTrials.Domino, Direction.Right);
        var post = rig.Entries[1].Root.GetComponentInChildren<global::Quellix.CapsuleSlopeBall>()!;
        var (tube, ball) = (post.Tube!.GetComponent<Rigidbody>()!, post.Ball!.GetComponent<Rigidbody>()!);
        // The weight is read in mid-run and again after the last entry is reached. The pair of
        // readings ties the loss of weight to the next set and not to the slope or road touched
        // earlier.
        rig.RunUntil(() => tube.transform.position.X > 3 * HandOver.Cell, StraightRunTrials.TimeoutSeconds);
        Assert.False(tube.isMassZero, "the slope or the road took the capsule's weight");
        Assert.True(post.Ball!.GetComponent<CapsuleBall>()!.IsRotate);
        Assert.True(rig.RunUntilLastReached(StraightRunTrials.TimeoutSeconds));
        rig.RunFor(0.1f);
        Assert.True(tube.isMassZero);
        Assert.True(ball.isMassZero);
        Assert.False(post.Ball!.GetComponent<CapsuleBall>()!.IsRotate);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(16)]
    public void The_capsule_rolls_over_every_road_cell_and_leaves_within_the_window(int length)
        => StopperBallChecks.LeavesWithinTheHandOverWindow(Name, length);

    [Fact]
    public void Placed_a_little_off_and_fed_unevenly_it_still_carries_the_chain()
        => Assert.Empty(StraightRun.DisturbedFailures(Name));
}
