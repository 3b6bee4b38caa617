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

    public bool IsTestButtonPress;
    public float TestButtonPressTimer;
    public SetKind PlacedSetTestType = SetKind.Start;
    public string PlacedSetTestGsname = "";
    public bool IsPlacedSetTestClockwise = true;
    public int PlacedSetTestLength = 1;
    /// <summary>The sets of the running test course in course order.</summary>
    public readonly List<PlacedSet> TestCourse = new();

    public void PressTestButton() => IsTestButtonPress = true;

    public void ReleaseTestButton()
    {
        IsTestButtonPress = false;
        TestButtonPressTimer = 0;
    }

    private void TestButtonFrame(float dt)
    {
        // The preview's target glides after the chain of a running test course, as the game's camera does.
        if (IsTestMode && TestCourse.Count > 0)
        {
            FrameTestGoalOnceReached();
            BookCamera.SetCameraTarget();
        }
        if (!IsTestButtonPress) return;
        TestButtonPressTimer += dt;
        if (TestButtonPressTimer < TestHoldSeconds) return;
        IsTestMode = true;
        TestBtns?.SetActive(true);
    }

    private bool _testGoalFramed;
    private float _distanceBeforeGoal;

    /// <summary>A goal under test: when the chain reaches it the view leaves the feeder and frames the goal's finale.</summary>
    private void FrameTestGoalOnceReached()
    {
        if (_testGoalFramed || PlacedSetTestType != SetKind.Goal) return;
        var goal = TestCourse[^1];
        if (goal.gameObject.isDestroyed || goal.gameObject.GetComponentInChildren<GoalFinale>() is not { IsCollision: true }) return;
        _testGoalFramed = true;
        _distanceBeforeGoal = BookCamera.WantedDistance;
        BookCamera.FrameGoal(goal.gameObject, TestGoalDistance, TestGoalLift);
    }

    public void PlacedSetTestAppearClockwise() => TestAppear(true);
    public void PlacedSetTestAppearCounterclockwise() => TestAppear(false);
    public void PlacedSetTestReset() => TestAppear(IsPlacedSetTestClockwise);

    private void TestAppear(bool clockwise)
    {
        if (PlacedSetTestGsname.Length == 0) return;
        IsPlacedSetTestClockwise = clockwise;
        PlacedSetTestLength = SetPlacedSet(PlacedSetTestType, PlacedSetTestGsname, clockwise);
        ReframeTest();
    }

    /// <summary>Back to the set's own framing, forgetting where the last run went.</summary>
    private void ReframeTest()
    {
        BookCamera.LastTarget = null;
        if (_testGoalFramed) BookCamera.WantedDistance = _distanceBeforeGoal;
        _testGoalFramed = false;
        BookDetailOrbitCameraTarget.transform.localPosition = _bookTargetLocal;
    }

    public void PlacedSetTest1() => BuildTestCourse(TestFamilyDomino);
    public void PlacedSetTest2() => BuildTestCourse(TestFamilyBall);

    /// <summary>
    /// The course of the chain tests around the set under test, at the preview's row, linked set to set; its
    /// first set starts <see cref="TestStartDelay"/> s later. The preview sets give way to it.
    /// </summary>
    public void BuildTestCourse(string family)
    {
        if (PlacedSetTestGsname.Length == 0) return;
        PlacedSetTestLength = SetPlacedSet(PlacedSetTestType, PlacedSetTestGsname, IsPlacedSetTestClockwise);
        foreach (var child in SetsForBook.transform.children.ToList()) Destroy(child.gameObject);
        BookDetailPlacedSet = BookDetailPlacedSet2 = null;
        TestCourse.Clear();
        ReframeTest();
        var course = new TestCourse(PlacedSetTestType, PlacedSetTestGsname, IsPlacedSetTestClockwise, PlacedSetTestLength, family, family) { Row = BookFraming.CellZ };
        foreach (var p in course.Pieces())
        {
            int length = p.Kind == SetKind.Straight ? p.Length : 1;
            var gs = BuildSet(p.Kind, p.X, p.Z, p.Dir, p.Clockwise, length, p.Gsname, SetsForTest);
            if (gs != null) TestCourse.Add(gs);
        }
        // A crossing's two passes are one set each; the chain runs through both in course order.
        for (int i = 0; i < TestCourse.Count; i++)
        {
            if (i > 0) TestCourse[i].ConnectPrevObject(TestCourse[i - 1].LastObject);
            if (i < TestCourse.Count - 1) TestCourse[i].ConnectNextObject(TestCourse[i + 1].FirstObject);
        }
        StartCoroutine(StartTestCourse());
    }

    private System.Collections.IEnumerator StartTestCourse()
    {
        yield return new WaitForSeconds(TestStartDelay);
        if (TestCourse.Count > 0 && !TestCourse[0].gameObject.isDestroyed) TestCourse[0].PlayStart();
    }
}
