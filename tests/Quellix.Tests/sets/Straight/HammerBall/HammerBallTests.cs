/*
 * Checks HammerBall at three scales: one station struck by hand, the lane built by a PlacedSet in
 * a World of its own, and whole runs with a station in each cell. StopperBallChecks supplies the
 * lone rig and finds objects by name, so the names Hammer, Ball, Pivot and Surface are part of
 * what these tests rely on. In the long run, rest positions are taken before the chain starts and
 * compared with where things end.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Straight.HammerBall;

public class HammerBallTests
{
    private const string Path = "Gimmick/Straight/HammerBall";

    [Fact]
    public void Struck_once_the_hammer_swings_into_the_ball_which_takes_the_chain()
    {
        var (rig, e) = StopperBallChecks.Alone(Path);
        using var _ = rig;
        var post = e.Root.GetComponentInChildren<Quellix.HammerBall>()!;
        var hammer = StopperBallChecks.Find(e.Root, "Hammer");
        var ball = StopperBallChecks.Find(e.Root, "Ball");
        // The hammer gets a second to settle, because the position read next is the measure for
        // its arm's length later.
        rig.RunFor(1f);
        Assert.True(hammer.GetComponent<HammerHinge>()!.IsHung);
        var hangs = hammer.transform.position;

        // An object without the live tag is refused, and the post must still accept the real
        // strike that follows.
        Assert.False(post.TryStrike(rig.World.CreateObject("Idle")));
        var striker = rig.World.CreateObject("Striker"); striker.tag = Tags.Live;
        Assert.True(post.TryStrike(striker));
        Assert.True(hammer.CompareTag(Tags.Live));
        Assert.True(striker.CompareTag(Tags.Untagged));
        Assert.Same(hammer, rig.Camera.LastTarget);

        // The chain moves twice: from striker to hammer at the strike, then from hammer to ball
        // within this second of swinging.
        rig.RunFor(1f);
        Assert.True(ball.CompareTag(Tags.Live), "the ball never took the chain from the hammer");
        Assert.True(hammer.CompareTag(Tags.Untagged));
        // The head swings on its hinge: it stays at the arm's length from the pivot.
        var pivot = StopperBallChecks.Find(e.Root, "Pivot").transform.position;
        Assert.Equal(Vector3.Distance(pivot, hangs), Vector3.Distance(pivot, hammer.transform.position), 1);
        var second = rig.World.CreateObject("Second"); second.tag = Tags.Live;
        Assert.False(post.TryStrike(second));
    }

    [Theory]
    [InlineData("floor", false)]
    [InlineData("Hammer", false)]
    [InlineData("Bg", false)]
    [InlineData("Domino0", true)]
    [InlineData("Trigger", true)]
    public void The_ball_stops_dead_at_the_first_touch_of_anything_but_the_hammer_the_background_or_the_floor(string other, bool stops)
    {
        var (rig, e) = StopperBallChecks.Alone(Path);
        using var _ = rig;
        var ball = StopperBallChecks.Find(e.Root, "Ball");
        var rb = ball.GetComponent<Rigidbody>()!;
        rb.velocity = new Vector3(3, 0, 0);
        // The handler is called directly with no physics step, so the velocity checked next is
        // exactly what it left: still 3 along X, or zero. The other object is bare apart from its
        // name.
        ball.GetComponent<HammerBallBall>()!.OnCollisionEnter(new Collision(rig.World.CreateObject(other), Vector3.UnitX, ball.transform.position, Vector3.UnitX));
        Assert.Equal(stops, rb.isMassZero);
        Assert.Equal(stops, rb.velocity == Vector3.Zero);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(16)]
    public void The_ball_rolls_over_every_empty_cell_and_leaves_within_the_window(int length)
        => StopperBallChecks.LeavesWithinTheHandOverWindow("HammerBall", length);

    [Theory]
    [InlineData(3)]
    [InlineData(16)]
    public void Placed_in_a_run_the_lane_reaches_from_the_gallows_to_the_end_of_its_last_cell(int length)
    {
        using var world = new World(new WorldOptions { Templates = Quellix.Tests.course.CourseFixture.Library(keepReal: true), Log = Log.Silent(), RethrowErrors = true });
        var gs = world.Instantiate(world.Resources.Load(PlacedSetTemplate.Path)!).GetComponent<PlacedSet>()!;
        // The fields go in before the coroutine starts, since they tell it which set to build and
        // how long.
        gs.SetFields(SetKind.Straight, 0, 0, Direction.Right, false, length, "HammerBall");
        gs.StartCoroutine(gs.SelectFirstSetAsync(true));
        world.Step(ChainRig.FrameSeconds);
        var lane = gs.gameObject.GetComponentInChildren<HammerBallRun>()!.Lane!;
        var surface = StopperBallChecks.Find(lane, "Surface");
        // Looks only: nothing in the lane may touch the rolling ball.
        Assert.All(StopperBallChecks.Tree(lane), g => Assert.Null(g.GetComponent<Collider>()));
        // The end of the last cell: for a length of 3, the exit edge plus two cells. The surface's
        // centre must then lie midway between LaneStartX and this.
        float end = HandOver.ExitEdge + (length - 1) * HandOver.Cell;
        Assert.Equal((HammerBallSet.LaneStartX + end) / 2, surface.transform.localPosition.X, 2);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(9)]
    [InlineData(16)]
    public void Every_cell_has_a_mallet_that_swings_into_its_ball_and_each_ball_sets_off_the_next(int length)
    {
        using var run = new StraightRun("HammerBall", length);
        var root = run.Set[0].Root;
        run.Rig.World.Step(ChainRig.FrameSeconds);
        run.Rig.World.Step(ChainRig.FrameSeconds);
        float AlongRun(GameObject g) => root.transform.InverseTransformPoint(g.transform.position).X;
        // Sorted while still at rest and fixed by ToList, so index i means cell i for hammers and
        // balls alike even after they have moved.
        var hammers = StopperBallChecks.Tree(root).Where(g => g.name == "Hammer").OrderBy(AlongRun).ToList();
        var balls = StopperBallChecks.Tree(root).Where(g => g.name == "Ball").OrderBy(AlongRun).ToList();
        Assert.Equal(length, hammers.Count);
        Assert.Equal(length, balls.Count);
        // One station to a cell, in order along the run.
        var cells = hammers.Select(h => (int)MathF.Round(AlongRun(h) / HandOver.Cell)).ToList();
        // Rounding absorbs the hammer's offset inside its cell; a length of 3 must give 0, 1, 2,
        // so a doubled or skipped cell fails.
        Assert.Equal(Enumerable.Range(0, length), cells);
        // ToList matters: a lazy query would read the positions after the run. The swing check
        // needs displacement or speed, because a swinging mallet may be passing its rest point at
        // that instant, or be momentarily still at the end of its arc.
        var rest = hammers.Select(h => h.transform.position).ToList();
        var ballRest = balls.Select(AlongRun).ToList();
        Assert.True(run.Run(), "the chain never reached the set after the run");
        Assert.True(run.Passed);
        // Every mallet swung (it is left swinging), and every ball but the last rolled up to the next post.
        for (int i = 0; i < length; i++)
            Assert.True(Vector3.Distance(rest[i], hammers[i].transform.position) > 0.05f || hammers[i].GetComponent<Rigidbody>()!.velocity.Length() > 0.05f,
                $"the mallet in cell {i} never swung");
        // Each head hangs from its own gallows: a hinge made where the station stood before it was moved would not hold it there.
        var pivots = StopperBallChecks.Tree(root).Where(g => g.name == "Pivot").OrderBy(AlongRun).ToList();
        for (int i = 0; i < length; i++)
            Assert.Equal(HammerBallSet.PivotY - HammerBallSet.HeadY, Vector3.Distance(pivots[i].transform.position, hammers[i].transform.position), 1);
        // The last ball is left out, having no next post to stop at.
        for (int i = 0; i + 1 < length; i++)
        {
            float stoppedAt = AlongRun(balls[i]);
            // The ball must end 3 to 5 units short of a full cell from its rest place.
            Assert.InRange(stoppedAt - ballRest[i], HandOver.Cell - 5f, HandOver.Cell - 3f);
            Assert.True(hammers[i + 1].GetComponent<HammerHinge>()!.IsHung, $"the mallet in cell {i + 1} hangs loose");
        }
    }

    [Fact]
    public void Placed_a_little_off_and_fed_unevenly_it_still_carries_the_chain()
        => Assert.Empty(StraightRun.DisturbedFailures("HammerBall"));
}
