using Quellix.Engine;

namespace Quellix;

/// <summary>
/// The developer test mode of the book: a hidden target held for <see cref="TestHoldSeconds"/> shows buttons that
/// rebuild the preview turning either way and run it in the short test course the chain tests run it in.
/// </summary>
public sealed partial class TitleScreen
{
    public const float TestHoldSeconds = 3f;
    public const float TestStartDelay = 0.5f;
    public const string TestFamilyDomino = "Domino";
    public const string TestFamilyBall = "BallOnRail";
    /// <summary>
    /// A goal's test view once the goal is reached: farther and lower than the game's goal framing, since the
    /// preview's lens is much narrower, so the goal set and the finale rising a few cells above it both show.
    /// </summary>
    public const float TestGoalDistance = 100f;
    public const float TestGoalLift = 19f;

    public bool isTestBtnPress;
    public float testBtnPressTimer;
    public GimmickSet.TYPE GimmicksetTestType = GimmickSet.TYPE.START;
    public string GimmicksetTestGsname = "";
    public bool isGimmicksetTestClockwise = true;
    public int GimmicksetTestLength = 1;
    /// <summary>The sets of the running test course in course order.</summary>
    public readonly List<GimmickSet> testCourse = new();

    public void pressTestBtn() => isTestBtnPress = true;

    public void releaseTestBtn()
    {
        isTestBtnPress = false;
        testBtnPressTimer = 0;
    }

    private void TestButtonFrame(float dt)
    {
        // The preview's target glides after the chain of a running test course, as the game's camera does.
        if (isTestMode && testCourse.Count > 0)
        {
            FrameTestGoalOnceReached();
            bookCamera.setCameraTarget();
        }
        if (!isTestBtnPress) return;
        testBtnPressTimer += dt;
        if (testBtnPressTimer < TestHoldSeconds) return;
        isTestMode = true;
        TestBtns?.SetActive(true);
    }

    private bool _testGoalFramed;
    private float _distanceBeforeGoal;

    /// <summary>A goal under test: when the chain reaches it the view leaves the feeder and frames the goal's finale.</summary>
    private void FrameTestGoalOnceReached()
    {
        if (_testGoalFramed || GimmicksetTestType != GimmickSet.TYPE.GOAL) return;
        var goal = testCourse[^1];
        if (goal.gameObject.isDestroyed || goal.gameObject.GetComponentInChildren<GoalFinale>() is not { isCollision: true }) return;
        _testGoalFramed = true;
        _distanceBeforeGoal = bookCamera.distance;
        bookCamera.FrameGoal(goal.gameObject, TestGoalDistance, TestGoalLift);
    }

    public void GimmicksetTestAppearClockwise() => TestAppear(true);
    public void GimmicksetTestAppearCounterclockwise() => TestAppear(false);
    public void GimmicksetTestReset() => TestAppear(isGimmicksetTestClockwise);

    private void TestAppear(bool clockwise)
    {
        if (GimmicksetTestGsname.Length == 0) return;
        isGimmicksetTestClockwise = clockwise;
        GimmicksetTestLength = setGimmickSet(GimmicksetTestType, GimmicksetTestGsname, clockwise);
        ReframeTest();
    }

    /// <summary>Back to the set's own framing, forgetting where the last run went.</summary>
    private void ReframeTest()
    {
        bookCamera.lasttarget = null;
        if (_testGoalFramed) bookCamera.distance = _distanceBeforeGoal;
        _testGoalFramed = false;
        BookDetailOrbitCameraTarget.transform.localPosition = _bookTargetLocal;
    }

    public void GimmicksetTest1() => buildTestCourse(TestFamilyDomino);
    public void GimmicksetTest2() => buildTestCourse(TestFamilyBall);

    /// <summary>
    /// The course of the chain tests around the set under test, at the preview's row, linked set to set; its
    /// first set starts <see cref="TestStartDelay"/> s later. The preview sets give way to it.
    /// </summary>
    public void buildTestCourse(string family)
    {
        if (GimmicksetTestGsname.Length == 0) return;
        GimmicksetTestLength = setGimmickSet(GimmicksetTestType, GimmicksetTestGsname, isGimmicksetTestClockwise);
        foreach (var child in GimmicksForBook.transform.children.ToList()) Destroy(child.gameObject);
        bookDetailGimmickSet = bookDetailGimmickSet2 = null;
        testCourse.Clear();
        ReframeTest();
        var course = new TestCourse(GimmicksetTestType, GimmicksetTestGsname, isGimmicksetTestClockwise, GimmicksetTestLength, family, family) { Row = BookFraming.CellZ };
        foreach (var p in course.Pieces())
        {
            int length = p.Kind == GimmickSet.TYPE.STRAIGHT ? p.Length : 1;
            var gs = BuildSet(p.Kind, p.X, p.Z, p.Dir, p.Clockwise, length, p.Gsname, GimmicksForTest);
            if (gs != null) testCourse.Add(gs);
        }
        // A crossing's two passes are one set each; the chain runs through both in course order.
        for (int i = 0; i < testCourse.Count; i++)
        {
            if (i > 0) testCourse[i].connectPrevObject(testCourse[i - 1].lastObject);
            if (i < testCourse.Count - 1) testCourse[i].connectNextObject(testCourse[i + 1].firstObject);
        }
        StartCoroutine(StartTestCourse());
    }

    private System.Collections.IEnumerator StartTestCourse()
    {
        yield return new WaitForSeconds(TestStartDelay);
        if (testCourse.Count > 0 && !testCourse[0].gameObject.isDestroyed) testCourse[0].playStart();
    }
}
