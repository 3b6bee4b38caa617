using Quellix.Engine;

namespace Quellix.Tests.game;

/// <summary>How a run ends on a real course: the goal banner with the run's time, or the mark on the set where the chain stopped.</summary>
public class OutcomeTests
{
    private static string Set(int type, int x, string gsname, int length, int id, int dir = 2)
        => $"{{\"type\":{type},\"x\":{x},\"z\":0,\"dir\":{dir},\"is_first_curve_clockwise\":false,\"length\":{length},\"gsname\":\"{gsname}\",\"gs_id\":{id},\"is_exist_slave\":false,\"slave_gs_id\":0}}";

    private static string Course(params string[] sets) => "{\"gimmickset_data_list\":[" + string.Join(",", sets) + "]}";

    // A start, a two-cell domino run and the goal right behind it.
    private static readonly string Whole = Course(Set(0, 0, "StartObj", -1, 1), Set(1, 1, "Domino", 2, 2), Set(6, 3, "Goal1", -1, 3));
    // The same with the goal turned a quarter away from the run: the last domino has nothing to strike.
    private static readonly string Broken = Course(Set(0, 0, "StartObj", -1, 1), Set(1, 1, "Domino", 2, 2), Set(6, 3, "Goal1", -1, 3, dir: 1));

    private sealed class OutcomeHud : NullGameHud, IGameHud
    {
        public readonly List<float> Banners = new();
        public readonly List<PlacedSet> Balloons = new();
        public int Hidden, SelectorShown;
        public void ShowGoalBanner(float seconds) => Banners.Add(seconds);
        public void ShowStallBalloon(PlacedSet gs) => Balloons.Add(gs);
        public void HideOutcome() => Hidden++;
        public new void ShowSelector() => SelectorShown++;
    }

    private static (CourseRig rig, OutcomeHud hud) Rig(string course)
    {
        var rig = new CourseRig(4);
        var hud = new OutcomeHud();
        rig.Controller.HudOverride = hud;
        Assert.True(rig.LoadCourse(course));
        return (rig, hud);
    }

    [Fact]
    public void Reaching_the_goal_shows_the_banner_once_with_the_runs_time_and_frames_the_goal()
    {
        var (rig, hud) = Rig(Whole);
        using var _ = rig;
        var result = rig.Run("whole", 30);
        Assert.True(result.GoalReached);
        rig.World.RunFor(2f, ChainRig.FrameSeconds, null);
        var banner = Assert.Single(hud.Banners);
        Assert.Equal(result.Sets[^1].ReachedAt!.Value, banner, 3);
        Assert.Equal(rig.Controller.GoalSeconds!.Value, banner, 3);
        var goal = rig.Controller.PlacedSets[^1];
        Assert.Same(goal.transform.Find(GameController.TapAreaInnerPath)!.gameObject, rig.Camera.LastTarget);
        Assert.Empty(hud.Balloons);
        Assert.Null(rig.Controller.StalledSetIndex);
    }

    [Fact]
    public void At_the_goal_the_view_eases_in_close_above_the_goal_set_and_keeps_its_finale_below_the_banner()
    {
        var (rig, _) = Rig(Whole);
        using var __ = rig;
        var result = rig.Run("whole", 30);
        Assert.True(result.GoalReached);
        var cam = rig.Camera;
        var goal = rig.Controller.PlacedSets[^1].transform.Find(GameController.TapAreaInnerPath)!.position;
        var lifted = goal + new System.Numerics.Vector3(0, OrbitCamera.GoalLift, 0);
        // Eased, not jumped: the frame after the goal the view is still on its way.
        rig.World.RunFor(0.05f, ChainRig.FrameSeconds, null);
        Assert.True(cam.Distance > OrbitCamera.GoalDistance + 1f, $"distance {cam.Distance} right after the goal");
        rig.World.RunFor(3f, ChainRig.FrameSeconds, null);
        Assert.Equal(OrbitCamera.GoalDistance, cam.WantedDistance);
        Assert.InRange(cam.Distance, OrbitCamera.GoalDistance - 0.5f, OrbitCamera.GoalDistance + 0.5f);
        Assert.True(System.Numerics.Vector3.Distance(lifted, cam.Target!.position) < 0.5f, $"target {cam.Target.position}, lifted goal {lifted}");

        // The goal and the space its finale rises into (three cells high) show between the banner and the window's foot.
        float bannerFoot = OutcomeLayout.BannerFoot * rig.World.Ui().Root.Scale;
        foreach (float height in new[] { 0f, 3 * Define.QuadScaleFactor })
        {
            var at = ScreenPoint.WorldToWindow(cam.Camera, goal + new System.Numerics.Vector3(0, height, 0), CourseRig.Window);
            Assert.InRange(at.Y, bannerFoot, CourseRig.Window.Y);
            Assert.InRange(at.X, 0, CourseRig.Window.X);
        }
    }

    [Fact]
    public void A_chain_that_stops_in_a_set_marks_that_set_eight_seconds_after_it_lay_still_and_again_after_the_stop()
    {
        var (rig, hud) = Rig(Broken);
        using var _ = rig;
        const float Watched = 12f;
        var result = rig.Run("broken", Watched);
        Assert.False(result.GoalReached);
        Assert.Equal(1, result.StalledAt!.Index);
        // The chain went on while the run's dominoes fell; the count starts when the last of them lay still.
        double stillSince = rig.Controller.RunWatch!.LastProgressAt - rig.Controller.RunWatch.PlayStart;
        Assert.True(stillSince > result.Sets[1].ReachedAt!.Value, "the falling dominoes count as the chain going on");
        Assert.True(stillSince < Watched, "the dominoes lay still within the watched seconds");
        // Not yet: eight seconds have not passed since anything live moved.
        rig.World.RunFor((float)(stillSince + GameController.StallSeconds - Watched - 0.2), ChainRig.FrameSeconds, null);
        Assert.Empty(hud.Balloons);
        Assert.Null(rig.Controller.StallMarkedSet);
        rig.World.RunFor(0.4f, ChainRig.FrameSeconds, null);

        var sets = rig.Controller.PlacedSets;
        Assert.Equal(1, rig.Controller.StalledSetIndex);
        Assert.Same(sets[1], Assert.Single(hud.Balloons));
        Assert.Same(sets[1], rig.Controller.StallMarkedSet);
        AssertMarked(sets[1]);
        Assert.All(new[] { sets[0], sets[2] }, s => Assert.False(s.IsBlink));
        Assert.Empty(hud.Banners);

        // The stop rebuilds the course; the rebuilt domino run carries the mark and its balloon.
        rig.Controller.Stop();
        rig.World.RunFor(0.5f, ChainRig.FrameSeconds, null);
        sets = rig.Controller.PlacedSets;
        Assert.Equal(ControllerState.Edit, rig.Controller.State);
        Assert.Same(sets[1], hud.Balloons[^1]);
        AssertMarked(sets[1]);

        // Clicking it opens the selector on that set, and the mark gives way to the selection's own blink.
        rig.Controller.StallBalloonClicked();
        Assert.Equal(1, hud.SelectorShown);
        Assert.Same(sets[1], hud.SelectableData!.SelfPlacedSet);
        Assert.Null(rig.Controller.StallMarkedSet);
        Assert.NotEqual(StallMarker.StallColor, sets[1].BlinkMaterialColor);
        Assert.True(sets[1].IsBlink);
    }

    [Fact]
    public void A_long_domino_run_that_takes_longer_than_the_stall_time_is_not_called_stalled()
    {
        // Fourteen cells of dominoes take well over eight seconds to fall from end to end.
        var (rig, hud) = Rig(Course(Set(0, -10, "StartObj", -1, 1), Set(1, -9, "Domino", 14, 2), Set(6, 5, "Goal1", -1, 3)));
        using var _ = rig;
        var result = rig.Run("long run", 90);
        Assert.True(result.GoalReached);
        Assert.True(result.Sets[1].PassedAt - result.Sets[1].ReachedAt > GameController.StallSeconds + 2);
        Assert.Empty(hud.Balloons);
        Assert.Null(rig.Controller.StalledSetIndex);
    }

    private static void AssertMarked(PlacedSet gs)
    {
        Assert.True(gs.IsBlink);
        Assert.Equal(StallMarker.StallColor, gs.BlinkMaterialColor);
        Assert.True(gs.HitAreaDisplays!.activeSelf);
        Assert.True(gs.HitAreaDisplays.transform.childCount > 0);
    }
}
