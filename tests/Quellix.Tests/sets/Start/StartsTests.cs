/*
 * Tries the family's starts in a ChainRig: build the start, let it settle where needed, Kick it,
 * then run the world in short spans and read tags, bodies, camera target and sounds. Spans add up
 * within a test, so a delay is checked by looking shortly before and shortly after it.
 * ExitCrossing serves the ball exits by stepping until the exit object meets the edge. Positions
 * are compared in the set's own frame where the heading would otherwise change them. Some tests
 * lay a domino cell behind the start, so that there is something to strike.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;
using Quellix.Engine.Tweening;
using static Quellix.Tests.sets.StartGoalTrials;

namespace Quellix.Tests.sets.Start;

/// <summary>The seven starts of the family: what each releases, tags and points the camera at, and what crosses the exit edge.</summary>
public class StartsTests
{
    public static readonly TheoryData<string> Starts = new()
        { "StartObj2", "RobotStart", "BasketStart", "ScrewStart", "SmartphonesStart", "ClockStart", "WoodStart" };

    /// <summary>
    /// StartFailures returns what went wrong, so an empty result is the pass and a failing run
    /// shows its entries in the message.
    /// </summary>
    [Theory]
    [MemberData(nameof(Starts))]
    public void The_start_sets_off_a_displaced_cell_of_either_family(string start)
        => Assert.Empty(StartFailures("Gimmick/Start/" + start));

    /// <summary>The set's exit object crossing the exit edge: where (in the set's frame) and how fast; null if it never does.</summary>
    public static (Vector3 at, Vector3 velocity)? ExitCrossing(ChainRig rig, ChainRig.Entry s, GameObject exit, float seconds)
    {
        var root = s.Root.transform;
        var body = exit.GetComponent<Rigidbody>()!;
        // Seconds become frames, and each frame is stepped before it is looked at, so the state
        // before the first step is not examined.
        for (int i = 0; i < seconds / ChainRig.FrameSeconds; i++)
        {
            rig.World.Step(ChainRig.FrameSeconds);
            var local = root.InverseTransformPoint(exit.transform.position);
            // Taken when the object's centre is one ball radius short of the edge, whatever its
            // real shape. Both results are turned into the set's frame, where x is the travel.
            if (local.X >= HandOver.ExitEdge - HandOver.BallRadius) return (local, root.InverseTransformDirection(body.velocity));
        }
        return null;
    }

    /// <summary>Ball exits: low, along the travel, inside the hand-over speed window; in every heading.</summary>
    [Theory]
    [InlineData("WoodStart", "Tree/acorn", Direction.Right)]
    [InlineData("WoodStart", "Tree/acorn", Direction.Bottom)]
    [InlineData("StartObj2", "Ball", Direction.Top)]
    [InlineData("StartObj2", "Ball", Direction.Left)]
    public void A_ball_exit_crosses_the_edge_low_and_straight_within_the_speed_window(string start, string exitPath, Direction dir)
    {
        using var rig = new ChainRig();
        var s = rig.Add("Gimmick/Start/" + start, 0, 0, dir);
        var exit = s.Set.LastObject!;
        // Only the last segment is compared: "Tree/acorn" must match an exit object named "acorn".
        Assert.Equal(exitPath.Split('/')[^1], exit.name);
        rig.Kick();
        var crossing = ExitCrossing(rig, s, exit, 12f);
        Assert.NotNull(crossing);
        var (at, v) = crossing!.Value;
        Assert.InRange(v.X, HandOver.BallExitSpeedMin, HandOver.BallExitSpeedMax);
        // The bound scales with forward speed, so a faster ball may drift more: 0.3 across is
        // accepted at 3 forward but not at 2.
        Assert.InRange(MathF.Abs(v.Z), 0f, 0.1f * v.X);
        Assert.InRange(at.Y, HandOver.BallRadius - 0.01f, 1.0f);
        Assert.InRange(MathF.Abs(at.Z), 0f, 0.2f);
        Assert.Equal(Tags.Live, exit.tag);
        Assert.Equal(0, rig.World.ErrorCount);
    }

    [Fact]
    public void The_phone_is_live_and_framed_at_once_but_slips_out_only_after_0_9_s_and_turns_slippery_on_the_slope()
    {
        using var rig = new ChainRig();
        var s = rig.Add("Gimmick/Start/SmartphonesStart", 0, 0, Direction.Right);
        // This cell is the last entry of the rig, and so the one RunUntilLastReached waits for
        // below.
        rig.Add("Gimmick/Straight/Domino", 1, 0, Direction.Right);
        var phone = Part(s, "Smartphone");
        Run(rig, 0.5f);
        var rest = phone.transform.position;
        rig.Kick();
        Assert.Equal(Tags.Live, phone.tag);
        Assert.Same(phone, rig.Camera.LastTarget);
        // The phone is looked at 0.8 s and then 1.2 s after the kick, so the release at 0.9 s
        // falls between the two checks.
        Run(rig, 0.8f);
        Assert.True(phone.GetComponent<Rigidbody>()!.isKinematic);
        Assert.True(Vector3.Distance(rest, phone.transform.position) < 0.001f, "the phone left its holder early");
        Assert.Same(SmartphonesStartSet.Case, phone.GetComponent<BoxCollider>()!.material);
        Run(rig, 0.4f);
        Assert.False(phone.GetComponent<Rigidbody>()!.isKinematic);
        Assert.Same(SmartphonesStartSet.Slippery, phone.GetComponent<BoxCollider>()!.material);
        Assert.True(rig.RunUntilLastReached(6f));
        // By the time the next cell is reached the phone must have given its tag away, although it
        // was live from the kick on.
        Assert.Equal(Tags.Untagged, phone.tag);
    }

    [Fact]
    public void The_alarm_clock_buzzes_along_its_shelf_for_two_seconds_then_is_let_go_and_shoves_the_first_domino()
    {
        using var rig = new ChainRig();
        var s = rig.Add("Gimmick/Start/ClockStart", 0, 0, Direction.Top);
        var clock = Part(s, "ShelfFrame/clock");
        var frame = Part(s, "ShelfFrame").transform;
        rig.Kick();
        Assert.True(clock.GetComponent<Rigidbody>()!.isKinematic);
        Assert.Equal(Tags.Live, clock.tag);
        Assert.Same(clock, rig.Camera.LastTarget);
        Run(rig, 1f);
        // Midpoint between the clock's resting local x and -3.5. Being there after 1 s of a
        // two-second slide, to one decimal, means it moves evenly.
        float halfWay = (ClockStartSet.ClockRestLocalX + -3.5f) / 2;
        Assert.Equal(halfWay, clock.transform.localPosition.X, 1);
        // Now 2.1 s after the kick, just past the end of the slide, and the shove must already
        // have reached the first domino.
        Run(rig, 1.1f);
        Assert.False(clock.GetComponent<Rigidbody>()!.isKinematic);
        // The frame faces back: its slide carried the clock forward along the travel.
        Assert.True(s.Root.transform.InverseTransformPoint(clock.transform.position).X > ClockStartSet.ShelfEndX - 0.2f);
        Assert.True(Part(s, "Domino0").GetComponent<Domino>()!.IsCollided);
        Assert.True(Played(rig, ClockStartSet.SeClip));
    }

    [Fact]
    public void The_tree_shakes_and_its_acorn_hangs_untagged_until_two_seconds_then_drops_live()
    {
        using var rig = new ChainRig();
        var s = rig.Add("Gimmick/Start/WoodStart", 0, 0, Direction.Right);
        var tree = Part(s, StartParts.TriggerName);
        var acorn = Part(s, "Trigger/acorn");
        Run(rig, 0.5f);
        rig.Kick();
        // The camera goes to the acorn at the kick, well before the acorn is live, so framing and
        // tagging are separate steps here.
        Assert.Same(acorn, rig.Camera.LastTarget);
        Assert.Equal(Tags.Untagged, acorn.tag);
        Run(rig, 0.45f);
        // A sample of the shaking 0.45 s after the kick. The tree must have a different yaw at
        // 1.35 s, or it never moved in between.
        float early = tree.transform.localRotation.Y;
        Run(rig, 0.9f);
        // Shaken to its last yaw, -15 degrees, and holding it.
        Assert.NotEqual(early, tree.transform.localRotation.Y);
        // A quaternion and its negative are the same rotation, hence the absolute value. The dot
        // is the cosine of half the angle between them, so 0.9999 allows about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(tree.transform.localRotation, MathUtil.Euler(0, -15, 0))) > 0.9999f, $"tree turned to {tree.transform.localRotation}, tweens {Tween.CountOn(tree)}");
        Assert.True(acorn.GetComponent<Rigidbody>()!.isKinematic);
        // This brings the time to 2.05 s after the kick, just past the two seconds the acorn
        // hangs.
        Run(rig, 0.7f);
        Assert.Equal(Tags.Live, acorn.tag);
        Assert.False(acorn.GetComponent<Rigidbody>()!.isKinematic);
    }

    [Fact]
    public void The_robot_walks_swaying_live_and_its_bumper_stops_it_on_any_contact_then_holds_still()
    {
        using var rig = new ChainRig();
        var s = rig.Add("Gimmick/Start/RobotStart", 0, 0, Direction.Right);
        var robot = Part(s, "RobotFrame/Robot");
        var bumper = Part(s, "RobotFrame/Robot/Cube");
        // An untagged block on the floor in front of the bumper, short of the first domino.
        var block = Blocks.Box(rig.World, s.Root, "Block", new Vector3(-0.9f, 0.3f, 0), new Vector3(0.3f, 0.6f, 0.6f), Palette.Ink, Motion.Dynamic);
        rig.Kick();
        Assert.Equal(Tags.Live, robot.tag);
        Assert.Same(robot, rig.Camera.LastTarget);
        Run(rig, 0.5f);
        Assert.True(Tween.CountOn(Part(s, "RobotFrame/Robot/Robot2")) > 0, "the upper body does not sway");
        Run(rig, 2.5f);
        float stoppedAt = robot.transform.localPosition.X;
        // The position is read 3 s after the kick and again 1.5 s later; agreement to four
        // decimals shows that the robot has stopped and is not merely slow.
        Run(rig, 1.5f);
        Assert.Equal(stoppedAt, robot.transform.localPosition.X, 4);
        // The limit lies 3.8 beyond the starting x. Standing still is not enough, since the robot
        // must have been stopped short by the block.
        Assert.True(stoppedAt < RobotStartSet.StartLocalX + 4.3f - 0.5f, $"the robot walked on to {stoppedAt}");
        Assert.Equal(0, Tween.CountOn(robot));
        Assert.Equal(Vector3.Zero, bumper.GetComponent<Rigidbody>()!.velocity);
        // The first domino must be untouched, which shows that contact with the block alone was
        // what stopped the robot.
        Assert.False(Part(s, "Domino0").GetComponent<Domino>()!.IsCollided);
        _ = block;
    }

    [Fact]
    public void The_elevator_arm_is_live_from_the_template_the_tower_spins_without_moving_the_camera_and_the_arm_hands_over()
    {
        using var rig = new ChainRig();
        var s = rig.Add("Gimmick/Start/ScrewStart", 0, 0, Direction.Left);
        var tower = Part(s, StartParts.TriggerName);
        var arm = Part(s, "Trigger/ArmHub/Arm");
        Assert.Equal(Tags.Live, arm.tag);
        // The camera's target is remembered and compared after the kick, because this start must
        // leave it as it was.
        var before = rig.Camera.LastTarget;
        rig.Kick();
        Assert.Same(before, rig.Camera.LastTarget);
        // No tween runs on the tower at 0.45 s and exactly one at 0.55 s, so the spin has to begin
        // between those moments.
        Run(rig, 0.45f);
        Assert.Equal(0, Tween.CountOn(tower));
        Run(rig, 0.1f);
        Assert.Equal(1, Tween.CountOn(tower));
        Run(rig, 1.5f);
        Assert.Equal(Tags.Untagged, arm.tag);
        // The domino passes if it is live now or has been struck already, because by 2.05 s the
        // tag may have moved on down the row. Otherwise the right-hand side becomes "none" and the
        // assertion fails.
        Assert.Equal(Tags.Live, Part(s, "Domino0").tag == Tags.Live || Part(s, "Domino0").GetComponent<Domino>()!.IsCollided ? Tags.Live : "none");
        Run(rig, 5f);
        Assert.Equal(0, Tween.CountOn(tower));
        Assert.True(Played(rig, ScrewStartSet.SeClip) && Played(rig, ScrewStartSet.Se2Clip));
    }

    [Fact]
    public void The_basketball_flies_through_the_hoop_after_0_8_s_and_the_player_is_let_go()
    {
        using var rig = new ChainRig();
        var s = rig.Add("Gimmick/Start/BasketStart", 0, 0, Direction.Right);
        var ball = Part(s, "Ball");
        var human = Part(s, BasketBall.PlayerName);
        rig.Kick();
        Run(rig, 0.7f);
        Assert.Equal(Tags.Untagged, ball.tag);
        Assert.True(ball.GetComponent<Rigidbody>()!.isKinematic && human.GetComponent<Rigidbody>()!.isKinematic);
        // The checks at 0.7 s and 0.85 s lie on either side of the throw at 0.8 s. At the second,
        // ball and player must both have changed state.
        Run(rig, 0.15f);
        Assert.Equal(Tags.Live, ball.tag);
        Assert.Same(ball, rig.Camera.LastTarget);
        Assert.False(human.GetComponent<Rigidbody>()!.isKinematic);
        float? missAtHoop = null;
        var root = s.Root.transform;
        var last = root.InverseTransformPoint(ball.transform.position);
        for (int i = 0; i < 150 && missAtHoop == null; i++)
        {
            rig.World.Step(ChainRig.FrameSeconds);
            var p = root.InverseTransformPoint(ball.transform.position);
            // Counts only a downward pass: the ball was at or above the hoop's height a frame ago
            // and is below it now. Rising through that height on the way up is ignored, which is
            // why the previous position is kept.
            if (last.Y >= BasketStartSet.HoopY && p.Y < BasketStartSet.HoopY)
                missAtHoop = new Vector2(p.X - BasketStartSet.HoopX, p.Z).Length();
            last = p;
        }
        Assert.NotNull(missAtHoop);
        // One ball radius is taken off the hoop's, so the whole ball has to fit through and not
        // just its centre.
        Assert.InRange(missAtHoop!.Value, 0f, BasketStartSet.HoopRadius - HandOver.BallRadius);
        Assert.Equal(Tags.Live, ball.tag);
    }

    [Fact]
    public void A_basketball_touching_the_player_gives_up_its_tag_and_takes_the_bouncy_material()
    {
        using var rig = new ChainRig();
        var s = rig.Add("Gimmick/Start/BasketStart", 0, 0, Direction.Right);
        var human = Part(s, BasketBall.PlayerName);
        var ball = Part(s, "Ball");
        Run(rig, 0.1f);
        // The start is not kicked here. The ball is tagged by hand, put above the player's head
        // and released, so the contact happens without depending on the throw.
        ball.tag = Tags.Live;
        // Half the player's height reaches the top of the head from the centre; the other 0.9
        // leaves the ball a short drop onto it.
        ball.transform.position = human.transform.position + new Vector3(0, BasketStartSet.PlayerSize.Y / 2 + 0.9f, 0);
        ball.GetComponent<Rigidbody>()!.Release();
        Run(rig, 1f);
        Assert.Equal(Tags.Untagged, ball.tag);
        Assert.Same(BasketStartSet.BasketBall2, ball.GetComponent<SphereCollider>()!.material);
    }

    [Fact]
    public void The_ladder_is_let_go_at_0_3_s_the_mallet_strikes_at_1_s_the_ball_clatters_down_the_laid_ladder_and_stops_dead_against_the_next_set()
    {
        using var rig = new ChainRig();
        var s = rig.Add("Gimmick/Start/StartObj2", 0, 0, Direction.Right);
        var next = rig.Add("Gimmick/Straight/Domino", 1, 0, Direction.Right);
        var ladder = Part(s, "FallObj");
        var ball = Part(s, "Ball");
        Run(rig, 0.5f);
        Assert.True(ladder.GetComponent<Rigidbody>()!.isKinematic);
        var ballRest = ball.transform.position;
        rig.Kick();
        // At 0.35 s the ladder is already loose, and the next run stops at 0.95 s, just before the
        // mallet strikes at 1 s, so the ball must still be at rest there.
        Run(rig, 0.35f);
        Assert.False(ladder.GetComponent<Rigidbody>()!.isKinematic);
        Assert.Same(ladder, rig.Camera.LastTarget);
        Run(rig, 0.6f);
        Assert.True(Vector3.Distance(ballRest, ball.transform.position) < 0.01f, "the ball moved before the mallet struck");
        Assert.Equal(StartObj2Set.StrikeY, ball.transform.localPosition.Y, 1);
        Assert.True(rig.RunUntilLastReached(8f));
        Run(rig, 0.1f);
        // Down from the shelf over the rungs, one click a rung: the rungs are background to the ball, which never stopped on them.
        int clicks = ((Quellix.Engine.Audio.NullAudioDevice)rig.World.Audio).Played.Count(p => p.Clip == StartObj2Set.RungClip);
        // At least four clicks are asked for, not an exact number, so the ball may miss some rungs
        // on its way down.
        Assert.True(clicks >= 4, $"{clicks} rung clicks");
        var rb = ball.GetComponent<Rigidbody>()!;
        Assert.True(rb.isMassZero);
        // Read 0.1 s after the next cell is reached, so the ball has to lose its speed at the
        // contact and not by slowly rolling out.
        Assert.True(rb.velocity.Length() < 0.3f, $"the ball rolls on at {rb.velocity.Length()}");
        Assert.True(Part(next, "Domino0").GetComponent<Domino>()!.IsCollided);
        // The ladder toppled onto the shelf's side: its top propped on the edge, its foot on the floor inside the cell.
        var ends = new[] { -1f, 1f }.Select(end => s.Root.transform.InverseTransformPoint(ladder.transform.TransformPoint(new Vector3(0, end * StartObj2Set.LadderHeight / 2, 0))))
            .OrderBy(p => p.Y).ToArray();
        // The ladder's two ends are sorted by height after the fall, so the lower one counts as
        // the foot whichever end it was when standing.
        var (foot, top) = (ends[0], ends[1]);
        Assert.True(foot.Y < 0.3f && foot.Z > StartObj2Set.ShelfWidth / 2 && foot.Z < HandOver.ExitEdge, $"the ladder's foot lies at {foot}");
        // The top may be up to 0.4 off the shelf's edge in height and across, and must lie between
        // the shelf's back and front along x.
        Assert.True(MathF.Abs(top.Y - StartObj2Set.ShelfTop) < 0.4f && MathF.Abs(top.Z - StartObj2Set.ShelfWidth / 2) < 0.4f
            && top.X > StartObj2Set.ShelfBackX && top.X < StartObj2Set.ShelfFrontX, $"the ladder's top rests at {top}, not on the shelf's edge");
        Assert.Equal(0, rig.World.ErrorCount);
    }
}
