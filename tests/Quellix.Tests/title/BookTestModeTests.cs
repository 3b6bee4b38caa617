using Quellix.Engine;

namespace Quellix.Tests.title;

/// <summary>The book's developer test mode: held to enter, and its test courses run to their end in the preview's place.</summary>
public sealed class BookTestModeTests
{
    private const float Timeout = 60f;

    [Fact]
    public void Holding_the_hidden_target_three_seconds_enters_test_mode_and_letting_go_early_does_not()
    {
        using var rig = new TitleRig();
        rig.Frames(2);
        rig.Title.actionBookOpen();
        rig.Title.showBookDetail(GimmickSet.TYPE.STRAIGHT, "Domino", false);
        var hold = rig.Title.DetailFrame.Get("btn_test_hold");
        rig.Input.Press(hold.ScreenRect.Center);
        rig.Run(2f);
        rig.Input.Release();
        rig.Step();
        Assert.False(rig.Title.isTestMode);
        rig.Input.Press(hold.ScreenRect.Center);
        rig.Run(TitleScreen.TestHoldSeconds + 0.1f);
        Assert.True(rig.Title.isTestMode);
        Assert.True(rig.Title.TestBtns!.Active);
        // In test mode the preview stands still.
        float h = rig.Title.bookCamera.horizontal;
        rig.Frames(5);
        Assert.Equal(h, rig.Title.bookCamera.horizontal);
    }

    [Theory]
    [InlineData(GimmickSet.TYPE.STRAIGHT, "Domino", TitleScreen.TestFamilyDomino, true)]
    [InlineData(GimmickSet.TYPE.INTER, "Domino_inter", TitleScreen.TestFamilyDomino, true)]
    [InlineData(GimmickSet.TYPE.CURVE, "BallOnRailCurve", TitleScreen.TestFamilyBall, false)]
    public void The_test_course_is_the_chain_tests_course_and_runs_to_its_last_set(GimmickSet.TYPE type, string gsname, string family, bool clockwise)
    {
        using var rig = new TitleRig();
        rig.Frames(2);
        rig.Title.actionBookOpen();
        rig.Title.showBookDetail(type, gsname, false);
        rig.Title.isTestMode = true;
        if (!clockwise) rig.Title.GimmicksetTestAppearCounterclockwise();
        rig.Title.buildTestCourse(family);
        rig.Step();

        var expected = new TestCourse(type, gsname, clockwise, rig.Title.GimmicksetTestLength, family, family) { Row = BookFraming.CellZ }.Pieces();
        var course = rig.Title.testCourse;
        Assert.Equal(expected.Select(p => (p.Kind, p.Gsname, (float)p.X, (float)p.Z, p.Dir, p.Clockwise)),
            course.Select(g => (g.type, g.gsname, g.x, g.z, g.dir, g.isFirstCurveClockwise)));
        Assert.DoesNotContain(rig.Title.GimmicksForBook.transform.children, c => !c.gameObject.isDestroyed);

        var last = course[^1];
        var target = rig.Title.BookDetailOrbitCameraTarget.transform;
        var startTarget = target.position;
        var taggedAtStart = Tagged(last.gameObject).ToHashSet();
        double end = rig.World.time.time + Timeout;
        while (rig.World.time.time < end && !Tagged(last.gameObject).Any(go => !taggedAtStart.Contains(go))) rig.Step();
        Assert.True(rig.World.time.time < end, $"the chain did not reach {last.gsname} within {Timeout} s");
        // The preview's camera went after the chain.
        rig.Run(1f);
        var lastAt = Placement.CellCentre(last.x, last.z);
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
        rig.Title.actionBookOpen();
        rig.Title.showBookDetail(GimmickSet.TYPE.GOAL, gsname, false);
        rig.Title.isTestMode = true;
        rig.Title.buildTestCourse(family);
        rig.Step();

        var goal = rig.Title.testCourse[^1];
        var finale = goal.gameObject.GetComponentInChildren<GoalFinale>()!;
        var target = rig.Title.BookDetailOrbitCameraTarget.transform;
        double end = rig.World.time.time + Timeout;
        float before = rig.Title.bookCamera.distance;
        Assert.NotEqual(TitleScreen.TestGoalDistance, before);
        while (rig.World.time.time < end && !finale.isCollision) rig.Step();
        Assert.True(finale.isCollision, $"the chain did not reach {gsname}");
        rig.Run(4f);
        var above = goal.gameObject.transform.position + new System.Numerics.Vector3(0, TitleScreen.TestGoalLift, 0);
        Assert.Same(goal.gameObject, rig.Title.bookCamera.lasttarget);
        Assert.True(System.Numerics.Vector3.Distance(target.position, above) < 1f, $"the view looks at {target.position}, not above the goal at {above}");
        Assert.Equal(TitleScreen.TestGoalDistance, rig.Title.bookCamera.distance);

        // Set up again: the set's own framing comes back.
        rig.Title.GimmicksetTestReset();
        rig.Step();
        Assert.Equal(before, rig.Title.bookCamera.distance);
        Assert.Null(rig.Title.bookCamera.lasttarget);
    }

    private static IEnumerable<GameObject> Tagged(GameObject root)
    {
        if (root.isDestroyed) yield break;
        if (root.CompareTag(Tags.Gimmick)) yield return root;
        foreach (var c in root.transform.children)
            foreach (var go in Tagged(c.gameObject)) yield return go;
    }
}
