using Quellix.Engine;
using static Quellix.GimmickSet;
using static Quellix.Tests.course.CourseFixture;

namespace Quellix.Tests.course;

/// <summary>The drawing controller's ear: records the messages it gets.</summary>
internal sealed class TouchProbe : Behaviour, IRouteCommands
{
    public readonly List<string> got = new();
    public void touchEnable() => got.Add("touchEnable");
    public void touchDisable() => got.Add("touchDisable");
    public void doUndo() => got.Add("doUndo");
    public void doFix() => got.Add("doFix");
}

public class GenerationTests
{
    /// <summary>A set as (kind, route index, cell, heading, flag, length).</summary>
    private static string Row(GimmickSet s) => $"{s.type}@{s.QuadIdx} ({s.x},{s.z}) {s.dir} {(s.isFirstCurveClockwise ? "cw" : "-")} {s.length}";

    private static List<string> Generate(CourseRig rig, List<GridQuad> route)
    {
        rig.Controller.calcGimmickSet(route);
        return rig.Controller.gimmickSets.Select(Row).ToList();
    }

    public static TheoryData<string, int, int, string, string[]> Routes => new()
    {
        { "two tiles", 0, 0, "R", ["START@0 (0,0) RIGHT - -1", "GOAL@1 (1,0) RIGHT - -1"] },
        { "five straight tiles", 0, 0, "RRRR", ["START@0 (0,0) RIGHT - -1", "STRAIGHT@1 (1,0) RIGHT - 3", "GOAL@4 (4,0) RIGHT - -1"] },
        { "curve between runs, heading on entry", 0, 0, "RRUUU",
            ["START@0 (0,0) RIGHT - -1", "STRAIGHT@1 (1,0) RIGHT - 1", "CURVE@2 (2,0) RIGHT cw -1", "STRAIGHT@3 (2,1) TOP - 2", "GOAL@5 (2,3) TOP - -1"] },
        { "same way twice: U-turn", 0, 0, "RULL", ["START@0 (0,0) RIGHT - -1", "UTURN@1 (1,0) RIGHT cw -1", "STRAIGHT@3 (0,1) LEFT - 1", "GOAL@4 (-1,1) LEFT - -1"] },
        { "one way then the other: crank", 0, 0, "RURR", ["START@0 (0,0) RIGHT - -1", "CRANK@1 (1,0) RIGHT cw -1", "STRAIGHT@3 (2,1) RIGHT - 1", "GOAL@4 (3,1) RIGHT - -1"] },
        { "right-hand crank", 0, 0, "RDRR", ["START@0 (0,0) RIGHT - -1", "CRANK@1 (1,0) RIGHT - -1", "STRAIGHT@3 (2,-1) RIGHT - 1", "GOAL@4 (3,-1) RIGHT - -1"] },
        { "straight between curves: two curves", 0, 0, "RUURR",
            ["START@0 (0,0) RIGHT - -1", "CURVE@1 (1,0) RIGHT cw -1", "STRAIGHT@2 (1,1) TOP - 1", "CURVE@3 (1,2) TOP - -1", "STRAIGHT@4 (2,2) RIGHT - 1", "GOAL@5 (3,2) RIGHT - -1"] },
        { "three curves: a pair then a curve", 0, 0, "RULU", ["START@0 (0,0) RIGHT - -1", "UTURN@1 (1,0) RIGHT cw -1", "CURVE@3 (0,1) LEFT - -1", "GOAL@4 (0,2) TOP - -1"] },
        { "four curves: two pairs", 0, 0, "RULURR",
            ["START@0 (0,0) RIGHT - -1", "UTURN@1 (1,0) RIGHT cw -1", "UTURN@3 (0,1) LEFT - -1", "STRAIGHT@5 (1,2) RIGHT - 1", "GOAL@6 (2,2) RIGHT - -1"] },
        { "a run of 17 is split 9 + 8", -9, 0, new string('R', 18),
            ["START@0 (-9,0) RIGHT - -1", "STRAIGHT@1 (-8,0) RIGHT - 9", "STRAIGHT@10 (1,0) RIGHT - 8", "GOAL@18 (9,0) RIGHT - -1"] },
        { "a run of 22 is split 11 + 11", 0, -12, new string('U', 23),
            ["START@0 (0,-12) TOP - -1", "STRAIGHT@1 (0,-11) TOP - 11", "STRAIGHT@12 (0,0) TOP - 11", "GOAL@23 (0,11) TOP - -1"] },
        { "a run of 16 stays whole", 0, 0, new string('D', 17), ["START@0 (0,0) BOTTOM - -1", "STRAIGHT@1 (0,-1) BOTTOM - 16", "GOAL@17 (0,-17) BOTTOM - -1"] },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void A_route_becomes_its_sets_in_course_order(string what, int x, int z, string moves, string[] expected)
    {
        using var rig = new CourseRig();
        Assert.True(Generate(rig, Walk(x, z, moves)).SequenceEqual(expected), what + ": " + string.Join(" | ", rig.Controller.gimmickSets.Select(Row)));
        Assert.Equal(GameController.STATE.CREATE, rig.Controller.state);
    }

    [Fact]
    public void A_crossing_gives_both_passes_and_splits_the_run_through_it()
    {
        using var rig = new CourseRig();
        var rows = Generate(rig, Walk(-3, 0, "RRRRRULLDDD"));
        Assert.Equal(
        [
            "START@0 (-3,0) RIGHT - -1", "STRAIGHT@1 (-2,0) RIGHT - 2", "INTER@3 (0,0) RIGHT - -1", "STRAIGHT@4 (1,0) RIGHT - 1",
            "UTURN@5 (2,0) RIGHT cw -1", "STRAIGHT@7 (1,1) LEFT - 1", "CURVE@8 (0,1) LEFT cw -1", "INTER@9 (0,0) BOTTOM cw -1",
            "STRAIGHT@10 (0,-1) BOTTOM - 1", "GOAL@11 (0,-2) BOTTOM - -1",
        ], rows);
        var sets = rig.Controller.gimmickSets;
        Assert.Null(sets[2].slaveGS);
        Assert.Same(sets[2], sets[7].slaveGS);
        Assert.All(sets.Where(s => s != sets[7]), s => Assert.Null(s.slaveGS));
    }

    [Theory]
    [InlineData(DIRECTION.RIGHT, "RU", true)]
    [InlineData(DIRECTION.RIGHT, "RD", false)]
    [InlineData(DIRECTION.TOP, "UL", true)]
    [InlineData(DIRECTION.TOP, "UR", false)]
    [InlineData(DIRECTION.LEFT, "LD", true)]
    [InlineData(DIRECTION.BOTTOM, "DL", false)]
    public void A_curve_takes_the_heading_on_entering_it(DIRECTION heading, string moves, bool clockwise)
    {
        using var rig = new CourseRig();
        rig.Controller.calcGimmickSet(Walk(0, 0, moves + moves[1]));
        var curve = Assert.Single(rig.Controller.gimmickSets, s => s.type == TYPE.CURVE);
        Assert.Equal((heading, clockwise), (curve.dir, curve.isFirstCurveClockwise));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_route_of_fewer_than_two_tiles_makes_no_course_and_hands_drawing_back(int tiles)
    {
        using var rig = new CourseRig();
        var touch = rig.World.CreateObject(GameController.TouchControllerName).AddComponent<TouchProbe>();
        rig.Controller.state = GameController.STATE.CREATE;
        rig.Controller.calcGimmickSet(Walk(0, 0, "").Take(tiles).ToList());
        Assert.Empty(rig.Controller.gimmickSets);
        Assert.Equal(GameController.STATE.WRITE, rig.Controller.state);
        Assert.Equal(["touchDisable", "touchEnable"], touch.got);
        Assert.Equal(0, rig.LiveSets);
        Assert.False(rig.Controller.isBuilding);
    }

    [Fact]
    public void Every_course_uses_one_theme_while_start_and_goal_are_drawn_on_their_own()
    {
        var seen = new HashSet<(int theme, int start, int goal)>();
        for (int seed = 1; seed <= 60; seed++)
        {
            using var rig = new CourseRig(seed: seed);
            var expected = new Random(seed);
            int theme = expected.Next(2), start = expected.Next(2), goal = expected.Next(3);
            rig.Controller.calcGimmickSet(Walk(-3, 0, "RRRRRULLDDDRRURR"));
            var byType = rig.Controller.gimmickSets.ToLookup(s => s.type, s => s.gsname);
            Assert.Equal(GimmickSetDefine.FIRST_GSNAMES_START[start], Assert.Single(byType[TYPE.START]));
            Assert.Equal(GimmickSetDefine.FIRST_GSNAMES_GOAL[goal], Assert.Single(byType[TYPE.GOAL]));
            Assert.All(byType[TYPE.STRAIGHT], n => Assert.Equal(GimmickSetDefine.FIRST_GSNAMES_STRAIGHT[theme], n));
            Assert.All(byType[TYPE.CURVE], n => Assert.Equal(GimmickSetDefine.FIRST_GSNAMES_CURVE[theme], n));
            Assert.All(byType[TYPE.CRANK], n => Assert.Equal(GimmickSetDefine.FIRST_GSNAMES_CRANK[theme], n));
            Assert.All(byType[TYPE.UTURN], n => Assert.Equal(GimmickSetDefine.FIRST_GSNAMES_UTURN[theme], n));
            Assert.All(byType[TYPE.INTER], n => Assert.Equal(GimmickSetDefine.FIRST_GSNAMES_INTER[theme], n));
            Assert.Equal(7, byType.Count);
            seen.Add((theme, start, goal));
        }
        // Both themes meet both starts and every goal.
        Assert.Equal(12, seen.Count);
    }

    [Fact]
    public void The_normal_build_grows_set_by_set_two_frames_apart_then_hands_over_to_editing()
    {
        using var rig = new CourseRig();
        var touch = rig.World.CreateObject(GameController.TouchControllerName).AddComponent<TouchProbe>();
        rig.Controller.calcGimmickSet(Walk(0, 0, "RRRR"));
        var sets = rig.Controller.gimmickSets;
        Assert.Single(sets[0].gimmicks); // the start stands at once
        Assert.Empty(sets[1].gimmicks);
        Assert.Equal(["touchDisable"], touch.got);

        var builtAt = sets.Select(s => s.HitAreaDisplays!.transform.childCount > 0 ? 0 : -1).ToArray();
        int frames = 0;
        while (rig.Controller.state != GameController.STATE.EDIT)
        {
            rig.World.Step(1f / 60f);
            frames++;
            for (int i = 0; i < sets.Count; i++)
                if (builtAt[i] < 0 && sets[i].HitAreaDisplays!.transform.childCount > 0) builtAt[i] = frames;
            Assert.True(frames < 100);
        }
        // Start, then the run's three pieces two frames apart, then the goal two frames after the run.
        Assert.Equal([0, 6, 8], builtAt);
        Assert.Equal(10, frames);
        Assert.Equal(3, sets[1].gimmicks.Count);

        Assert.True(rig.Controller.touchReceiverEnabled);
        Assert.Equal(1, rig.Hud.explains);
        Assert.All(sets, s =>
        {
            Assert.Same(rig.Controller.Gimmicks, s.transform.parent!.gameObject);
            Assert.True(s.HitAreaDisplays!.activeInHierarchy);
        });
        for (int i = 1; i < sets.Count; i++)
            Assert.Same(sets[i - 1].lastObject, sets[i].firstObject!.GetComponent<CameraTargetSender>()!.prev);
        Assert.Equal(GimmicksName, rig.Controller.Gimmicks!.name);
    }

    private const string GimmicksName = GameController.GimmicksObjectName;

    [Theory]
    [InlineData("a run of 17", -9, 0, 18)]
    [InlineData("a run of 22", 0, -12, 23)]
    public void A_split_run_builds_and_links_as_one(string what, int x, int z, int moves)
    {
        using var rig = new CourseRig(Library(keepReal: true));
        rig.Controller.calcGimmickSet(Walk(x, z, new string(x == 0 ? 'U' : 'R', moves)));
        rig.RunUntilEdit();
        var runs = rig.Controller.gimmickSets.Where(s => s.type == TYPE.STRAIGHT).ToList();
        Assert.Equal(2, runs.Count);
        Assert.Equal(moves - 1, runs.Sum(r => r.gimmicks.Count));
        Assert.Same(runs[0].lastObject, runs[1].firstObject!.GetComponent<CameraTargetSender>()!.prev);
        Assert.Equal(0, rig.World.ErrorCount);
        // The pieces join: the second run starts on the cell after the first run's last template.
        var lastOfFirst = runs[0].gimmicks[^1].transform.position;
        var firstOfSecond = runs[1].gimmicks[0].transform.position;
        Assert.True(Math.Abs(System.Numerics.Vector3.Distance(lastOfFirst, firstOfSecond) - Define.QUAD_SCALE_FACTOR) < 1e-3, what);
    }

    public static TheoryData<int> RunLengths()
    {
        var data = new TheoryData<int>();
        for (int n = 1; n <= 48; n++) data.Add(n);
        return data;
    }

    [Theory]
    [MemberData(nameof(RunLengths))]
    public void A_run_splits_into_the_fewest_pieces_that_fit_as_even_as_possible(int n)
    {
        var pieces = CoursePlan.SplitRun(n);
        Assert.Equal(n, pieces.Sum());
        Assert.All(pieces, p => Assert.InRange(p, 1, GimmickSetUtility.STRAIGHT_LENGTH_MAX));
        Assert.Equal((n + 15) / 16, pieces.Count);
        Assert.True(pieces.Max() - pieces.Min() <= 1);
        Assert.Equal(pieces.OrderByDescending(p => p), pieces);
    }

    [Fact]
    public void A_new_route_during_a_build_replaces_the_course_being_built()
    {
        using var rig = new CourseRig();
        rig.Controller.calcGimmickSet(Walk(0, 0, "RRRRRR"));
        rig.World.Step(1f / 60f);
        var first = rig.Controller.gimmickSets.ToList();
        rig.Controller.calcGimmickSet(Walk(0, 3, "RR"));
        rig.RunUntilEdit();
        rig.World.Step(1f / 60f);
        Assert.All(first, s => Assert.True(s.gameObject.isDestroyed));
        Assert.Equal(3, rig.LiveSets);
        Assert.All(rig.Controller.gimmickSets, s => Assert.Equal(3, s.z));
    }
}
