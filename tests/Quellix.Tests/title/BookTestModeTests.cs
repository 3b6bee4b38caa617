/*
 * Opens a set's detail on a headless title screen through a TitleRig, turns on test mode and
 * follows the chain course that replaces the preview. One test enters the mode by pointer; the
 * other two set IsTestMode directly, then call BuildTestCourse and step the world. The engine runs
 * only when the rig is stepped, so state is read after a Step, Frames or Run. A course counts as
 * run through when its last set gains a new Live object, or when a goal's finale reports its
 * collision.
 */
using Quellix.Engine;

namespace Quellix.Tests.title;

/// <summary>The book's developer test mode: held to enter, and its test courses run to their end in the preview's place.</summary>
public sealed class BookTestModeTests
{
    /// <summary>
    /// Measured in world seconds against World.time.time, not wall-clock time. It bounds the
    /// stepping loops, so a chain that stalls fails with a message instead of looping for ever.
    /// </summary>
    private const float Timeout = 60f;

    [Fact]
    public void Holding_the_hidden_target_three_seconds_enters_test_mode_and_letting_go_early_does_not()
    {
        using var rig = new TitleRig();
        rig.Frames(2);
        rig.Title.ActionBookOpen();
        rig.Title.ShowBookDetail(SetKind.Straight, "Domino", false);
        var hold = rig.Title.DetailFrame.Get("btn_test_hold");
        rig.Input.Press(hold.ScreenRect.Center);
        // Two seconds end below TestHoldSeconds, so the release must leave the mode off. The
        // second press overshoots the threshold by 0.1 s, so that frame rounding cannot leave it
        // just short.
        rig.Run(2f);
        rig.Input.Release();
        rig.Step();
        Assert.False(rig.Title.IsTestMode);
        rig.Input.Press(hold.ScreenRect.Center);
        rig.Run(TitleScreen.TestHoldSeconds + 0.1f);
        Assert.True(rig.Title.IsTestMode);
        Assert.True(rig.Title.TestBtns!.Active);
        // In test mode the preview stands still.
        float h = rig.Title.BookCamera.WantedHorizontal;
        rig.Frames(5);
        Assert.Equal(h, rig.Title.BookCamera.WantedHorizontal);
    }

    [Theory]
    [InlineData(SetKind.Straight, "Domino", TitleScreen.TestFamilyDomino, true)]
    [InlineData(SetKind.Inter, "Domino_inter", TitleScreen.TestFamilyDomino, true)]
    [InlineData(SetKind.Curve, "BallOnRailCurve", TitleScreen.TestFamilyBall, false)]
    public void The_test_course_is_the_chain_tests_course_and_runs_to_its_last_set(SetKind type, string gsname, string family, bool clockwise)
    {
        using var rig = new TitleRig();
        rig.Frames(2);
        rig.Title.ActionBookOpen();
        rig.Title.ShowBookDetail(type, gsname, false);
        rig.Title.IsTestMode = true;
        // The course runs clockwise unless this is called. It has to come before BuildTestCourse,
        // which lays the pieces out.
        if (!clockwise) rig.Title.PlacedSetTestAppearCounterclockwise();
        rig.Title.BuildTestCourse(family);
        rig.Step();

        // The expected pieces come from a TestCourse built here with the same inputs. Row moves
        // them to the book's own row of cells, without which the Z values would differ.
        var expected = new TestCourse(type, gsname, clockwise, rig.Title.PlacedSetTestLength, family, family) { Row = BookFraming.CellZ }.Pieces();
        var course = rig.Title.TestCourse;
        // Comparing ordered tuples also catches a missing, extra or swapped piece. The piece
        // coordinates are cast to float to match those of PlacedSet.
        Assert.Equal(Enumerable.Select(expected, (TestCourse.Piece p) => (p.Kind, p.Gsname, (float)p.X, (float)p.Z, p.Dir, p.Clockwise)),
            Enumerable.Select(course, (PlacedSet g) => (type: g.Kind, g.SetName, g.X, g.Z, dir: g.Dir, g.IsFirstCurveClockwise)));
        Assert.DoesNotContain(rig.Title.SetsForBook.transform.children, c => !c.gameObject.isDestroyed);

        var last = course[^1];
        var target = rig.Title.BookDetailOrbitCameraTarget.transform;
        var startTarget = target.position;
        // Tagged is lazy, so ToHashSet takes the snapshot now. Objects that are Live before the
        // chain arrives are thereby ignored, and the loop ends at the first new one.
        var taggedAtStart = Tagged(last.gameObject).ToHashSet();
        double end = rig.World.time.time + Timeout;
        while (rig.World.time.time < end && !Tagged(last.gameObject).Any(go => !taggedAtStart.Contains(go))) rig.Step();
        Assert.True(rig.World.time.time < end, $"the chain did not reach {last.SetName} within {Timeout} s");
        // The preview's camera went after the chain.
        rig.Run(1f);
        var lastAt = Placement.CellCentre(last.X, last.Z);
        Assert.True(System.Numerics.Vector3.Distance(target.position, lastAt) < System.Numerics.Vector3.Distance(startTarget, lastAt));
    }

    /// <summary>
    /// A goal under test: the view keeps the book's framing until the goal is struck, then settles over the goal set,
    /// looking above it where its finale plays, and stays there while the finale runs.
    /// </summary>
    [Theory]
    [InlineData("Goal7", TitleScreen.TestFamilyDomino)]
    [InlineData("Goal1", TitleScreen.TestFamilyBall)]
    public void A_goals_test_view_leaves_the_feeder_and_frames_the_goal_once_it_is_reached(string gsname, string family)
    {
        using var rig = new TitleRig();
        rig.Frames(2);
        rig.Title.ActionBookOpen();
        rig.Title.ShowBookDetail(SetKind.Goal, gsname, false);
        rig.Title.IsTestMode = true;
        rig.Title.BuildTestCourse(family);
        rig.Step();

        var goal = rig.Title.TestCourse[^1];
        var finale = goal.gameObject.GetComponentInChildren<GoalFinale>()!;
        var target = rig.Title.BookDetailOrbitCameraTarget.transform;
        double end = rig.World.time.time + Timeout;
        float before = rig.Title.BookCamera.WantedDistance;
        // If the ordinary distance already equalled the goal distance, the later check of the zoom
        // would prove nothing.
        Assert.NotEqual(TitleScreen.TestGoalDistance, before);
        while (rig.World.time.time < end && !finale.IsCollision) rig.Step();
        Assert.True(finale.IsCollision, $"the chain did not reach {gsname}");
        // The view moves to the goal over time, so it gets four seconds before the position is
        // compared, with a tolerance of one unit.
        rig.Run(4f);
        var above = goal.gameObject.transform.position + new System.Numerics.Vector3(0, TitleScreen.TestGoalLift, 0);
        Assert.Same(goal.gameObject, rig.Title.BookCamera.LastTarget);
        Assert.True(System.Numerics.Vector3.Distance(target.position, above) < 1f, $"the view looks at {target.position}, not above the goal at {above}");
        Assert.Equal(TitleScreen.TestGoalDistance, rig.Title.BookCamera.WantedDistance);

        // Set up again: the set's own framing comes back.
        rig.Title.PlacedSetTestReset();
        rig.Step();
        Assert.Equal(before, rig.Title.BookCamera.WantedDistance);
        Assert.Null(rig.Title.BookCamera.LastTarget);
    }

    /// <summary>
    /// Walks depth first, yielding a parent before its children. A destroyed object ends its branch
    /// at once, so its tag and children are not read.
    /// </summary>
    private static IEnumerable<GameObject> Tagged(GameObject root)
    {
        if (root.isDestroyed) yield break;
        if (root.CompareTag(Tags.Live)) yield return root;
        foreach (var c in root.transform.children)
            foreach (var go in Tagged(c.gameObject)) yield return go;
    }
}
