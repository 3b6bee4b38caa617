/*
 * Checks how a drawn route becomes a course: which sets it is split into, how they are named, and
 * how they are built and linked. CalcPlacedSet plans the sets at once and leaves the controller in
 * CREATE; stepping frames then builds them in turn until EDIT. Tests of the plan therefore read
 * PlacedSets right away, while tests of the build step the world first. Further tests cover routes
 * that are too short, a split run joining up again, and a new route arriving during a build.
 */
using Quellix.Engine;
using static Quellix.PlacedSet;
using static Quellix.Tests.course.CourseFixture;

namespace Quellix.Tests.course;

/// <summary>The drawing controller's ear: records the messages it gets.</summary>
internal sealed class TouchProbe : Behaviour, IRouteCommands
{
    /// <summary>
    /// The order is kept, because the tests check that drawing is switched off before it is handed
    /// back.
    /// </summary>
    public readonly List<string> Got = new();
    public void TouchEnable() => Got.Add("touchEnable");
    public void TouchDisable() => Got.Add("touchDisable");
    public void DoUndo() => Got.Add("doUndo");
    public void DoFix() => Got.Add("doFix");
}

public class GenerationTests
{
    /// <summary>A set as (kind, route index, cell, heading, flag, length).</summary>
    private static string Row(PlacedSet s) => $"{s.Kind.StoredName()}@{s.QuadIdx} ({s.X},{s.Z}) {s.Dir.StoredName()} {(s.IsFirstCurveClockwise ? "cw" : "-")} {s.Length}";

    /// <summary>
    /// Steps no frames, so the rows describe the plan and not a finished build.
    /// </summary>
    private static List<string> Generate(CourseRig rig, List<GridQuad> route)
    {
        rig.Controller.CalcPlacedSet(route);
        return rig.Controller.PlacedSets.Select(Row).ToList();
    }

    /// <summary>
    /// Each row gives a label, the starting cell, the moves and the expected sets. The number after
    /// @ is the index of the set's first tile, so gaps show its size: a U-turn at 1 is followed by
    /// a straight at 3 because it takes two tiles. A length of -1 marks the kinds that have none.
    /// </summary>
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
        Assert.True(Generate(rig, Walk(x, z, moves)).SequenceEqual(expected), what + ": " + string.Join(" | ", rig.Controller.PlacedSets.Select(Row)));
        // No frame has run yet, so the controller is still creating.
        Assert.Equal(ControllerState.Create, rig.Controller.State);
    }

    [Fact]
    public void A_crossing_gives_both_passes_and_splits_the_run_through_it()
    {
        using var rig = new CourseRig();
        // Cell (0,0) is passed at route positions 3 and 9. The first run of four tiles between
        // start and corner is therefore cut into 2, the crossing and 1.
        var rows = Generate(rig, Walk(-3, 0, "RRRRRULLDDD"));
        Assert.Equal(
        [
            "START@0 (-3,0) RIGHT - -1", "STRAIGHT@1 (-2,0) RIGHT - 2", "INTER@3 (0,0) RIGHT - -1", "STRAIGHT@4 (1,0) RIGHT - 1",
            "UTURN@5 (2,0) RIGHT cw -1", "STRAIGHT@7 (1,1) LEFT - 1", "CURVE@8 (0,1) LEFT cw -1", "INTER@9 (0,0) BOTTOM cw -1",
            "STRAIGHT@10 (0,-1) BOTTOM - 1", "GOAL@11 (0,-2) BOTTOM - -1",
        ], rows);
        var sets = rig.Controller.PlacedSets;
        // The link goes one way: the second pass refers to the first, and the first does not refer
        // back.
        Assert.Null(sets[2].SlaveGS);
        Assert.Same(sets[2], sets[7].SlaveGS);
        Assert.All(sets.Where(s => s != sets[7]), s => Assert.Null(s.SlaveGS));
    }

    [Theory]
    [InlineData(Direction.Right, "RU", true)]
    [InlineData(Direction.Right, "RD", false)]
    [InlineData(Direction.Top, "UL", true)]
    [InlineData(Direction.Top, "UR", false)]
    [InlineData(Direction.Left, "LD", true)]
    [InlineData(Direction.Bottom, "DL", false)]
    public void A_curve_takes_the_heading_on_entering_it(Direction heading, string moves, bool clockwise)
    {
        using var rig = new CourseRig();
        // Repeating the last move puts a straight tile between the curve and the goal. RU becomes
        // RUU: start, curve, straight of 1, goal.
        rig.Controller.CalcPlacedSet(Walk(0, 0, moves + moves[1]));
        var curve = Assert.Single(rig.Controller.PlacedSets, s => s.Kind == SetKind.Curve);
        // The flag is true for a left-hand turn when x points right and z up, as in RU, UL and LD,
        // so go by these rows and not by its name.
        Assert.Equal((heading, clockwise), (curve.Dir, curve.IsFirstCurveClockwise));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_route_of_fewer_than_two_tiles_makes_no_course_and_hands_drawing_back(int tiles)
    {
        using var rig = new CourseRig();
        var touch = rig.World.CreateObject(GameController.TouchControllerName).AddComponent<TouchProbe>();
        // Starting from CREATE makes the later WRITE state a real change and not just a leftover.
        rig.Controller.State = ControllerState.Create;
        // An empty walk still has its starting tile, so Take gives either no tile or that one.
        rig.Controller.CalcPlacedSet(Walk(0, 0, "").Take(tiles).ToList());
        Assert.Empty(rig.Controller.PlacedSets);
        Assert.Equal(ControllerState.Write, rig.Controller.State);
        // Drawing must be enabled again; without the second message the player could not draw
        // another route.
        Assert.Equal(["touchDisable", "touchEnable"], touch.Got);
        Assert.Equal(0, rig.LiveSets);
        Assert.False(rig.Controller.IsBuilding);
    }

    [Fact]
    public void Every_course_uses_one_theme_while_start_and_goal_are_drawn_on_their_own()
    {
        var seen = new HashSet<(int theme, int start, int goal)>();
        for (int seed = 1; seed <= 60; seed++)
        {
            using var rig = new CourseRig(seed: seed);
            // Repeats the draws of the rig's world from the same seed: theme, then start, then
            // goal. An extra draw, or another order in the course generator, breaks these
            // expectations.
            var expected = new Random(seed);
            int theme = expected.Next(2), start = expected.Next(2), goal = expected.Next(3);
            // This route yields all seven kinds: a crossing at (0,0), a U-turn at the upper right,
            // curves at (0,1) and (0,-2), and a crank at the end.
            rig.Controller.CalcPlacedSet(Walk(-3, 0, "RRRRRULLDDDRRURR"));
            var byType = rig.Controller.PlacedSets.ToLookup(s => s.Kind, s => s.SetName);
            Assert.Equal(SetCatalogue.FirstGsnamesStart[start], Assert.Single(byType[SetKind.Start]));
            Assert.Equal(SetCatalogue.FirstGsnamesGoal[goal], Assert.Single(byType[SetKind.Goal]));
            Assert.All(byType[SetKind.Straight], n => Assert.Equal(SetCatalogue.FirstGsnamesStraight[theme], n));
            Assert.All(byType[SetKind.Curve], n => Assert.Equal(SetCatalogue.FirstGsnamesCurve[theme], n));
            Assert.All(byType[SetKind.Crank], n => Assert.Equal(SetCatalogue.FirstGsnamesCrank[theme], n));
            Assert.All(byType[SetKind.Uturn], n => Assert.Equal(SetCatalogue.FirstGsnamesUturn[theme], n));
            Assert.All(byType[SetKind.Inter], n => Assert.Equal(SetCatalogue.FirstGsnamesInter[theme], n));
            // Assert.All passes on an empty list, so this count is what proves that each kind was
            // there to be checked.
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
        rig.Controller.CalcPlacedSet(Walk(0, 0, "RRRR"));
        var sets = rig.Controller.PlacedSets;
        Assert.Single(sets[0].Contraptions); // the start stands at once
        Assert.Empty(sets[1].Contraptions);
        Assert.Equal(["touchDisable"], touch.Got);

        // Holds the frame at which each set first had something in its hit area, with -1 for not
        // yet. The start is already there at frame 0.
        var builtAt = sets.Select(s => s.HitAreaDisplays!.transform.childCount > 0 ? 0 : -1).ToArray();
        int frames = 0;
        while (rig.Controller.State != ControllerState.Edit)
        {
            rig.World.Step(1f / 60f);
            frames++;
            for (int i = 0; i < sets.Count; i++)
                if (builtAt[i] < 0 && sets[i].HitAreaDisplays!.transform.childCount > 0) builtAt[i] = frames;
            // Stops the loop if the build never reaches EDIT.
            Assert.True(frames < 100);
        }
        // Start, then the run's three pieces two frames apart, then the goal two frames after the run.
        Assert.Equal([0, 6, 8], builtAt);
        // EDIT comes two frames after the goal, which stood at frame 8.
        Assert.Equal(10, frames);
        Assert.Equal(3, sets[1].Contraptions.Count);

        Assert.True(rig.Controller.TouchReceiverEnabled);
        Assert.Equal(1, rig.Hud.Explains);
        Assert.All(sets, s =>
        {
            Assert.Same(rig.Controller.SetsRoot, s.transform.parent!.gameObject);
            Assert.True(s.HitAreaDisplays!.activeInHierarchy);
        });
        // Each set's first object must point back to the last object of the set before it, so the
        // chain has no gap between sets.
        for (int i = 1; i < sets.Count; i++)
            Assert.Same(sets[i - 1].LastObject, sets[i].FirstObject!.GetComponent<CameraTargetSender>()!.Prev);
        Assert.Equal(GimmicksName, rig.Controller.SetsRoot!.name);
    }

    private const string GimmicksName = GameController.SetsObjectName;

    [Theory]
    [InlineData("a run of 17", -9, 0, 18)]
    [InlineData("a run of 22", 0, -12, 23)]
    public void A_split_run_builds_and_links_as_one(string what, int x, int z, int moves)
    {
        using var rig = new CourseRig(Library(keepReal: true));
        // The starting x also picks the direction: 0 walks up, anything else walks right.
        rig.Controller.CalcPlacedSet(Walk(x, z, new string(x == 0 ? 'U' : 'R', moves)));
        rig.RunUntilEdit();
        var runs = rig.Controller.PlacedSets.Where(s => s.Kind == SetKind.Straight).ToList();
        Assert.Equal(2, runs.Count);
        // Of the moves + 1 tiles the start and the goal take one each, which leaves moves - 1 for
        // the runs, with one contraption per tile.
        Assert.Equal(moves - 1, runs.Sum(r => r.Contraptions.Count));
        Assert.Same(runs[0].LastObject, runs[1].FirstObject!.GetComponent<CameraTargetSender>()!.Prev);
        Assert.Equal(0, rig.World.ErrorCount);
        // The pieces join: the second run starts on the cell after the first run's last template.
        var lastOfFirst = runs[0].Contraptions[^1].transform.position;
        var firstOfSecond = runs[1].Contraptions[0].transform.position;
        // One cell apart means neither a gap nor an overlap at the join.
        Assert.True(Math.Abs(System.Numerics.Vector3.Distance(lastOfFirst, firstOfSecond) - Define.QuadScaleFactor) < 1e-3, what);
    }

    public static TheoryData<int> RunLengths()
    {
        var data = new TheoryData<int>();
        // Up to 48 covers runs of one, two and three pieces and both sides of the changes at 16
        // and 32.
        for (int n = 1; n <= 48; n++) data.Add(n);
        return data;
    }

    [Theory]
    [MemberData(nameof(RunLengths))]
    public void A_run_splits_into_the_fewest_pieces_that_fit_as_even_as_possible(int n)
    {
        var pieces = CoursePlan.SplitRun(n);
        Assert.Equal(n, pieces.Sum());
        Assert.All(pieces, p => Assert.InRange(p, 1, CatalogueQueries.StraightLengthMax));
        // Integer division rounding up to pieces of 16 at most: 16 gives 31 / 16 = 1, 17 gives 32
        // / 16 = 2 and 33 gives 48 / 16 = 3.
        Assert.Equal((n + 15) / 16, pieces.Count);
        Assert.True(pieces.Max() - pieces.Min() <= 1);
        // Longer pieces come first, so 17 splits into 9 and 8, never 8 and 9.
        Assert.Equal(pieces.OrderByDescending(p => p), pieces);
    }

    [Fact]
    public void A_new_route_during_a_build_replaces_the_course_being_built()
    {
        using var rig = new CourseRig();
        rig.Controller.CalcPlacedSet(Walk(0, 0, "RRRRRR"));
        // A single frame leaves the first course half built, since its pieces come two frames
        // apart.
        rig.World.Step(1f / 60f);
        // Copied, so that the old sets can still be examined once the controller holds the new
        // course.
        var first = rig.Controller.PlacedSets.ToList();
        rig.Controller.CalcPlacedSet(Walk(0, 3, "RR"));
        rig.RunUntilEdit();
        // One more frame gives anything left of the first build a chance to show itself.
        rig.World.Step(1f / 60f);
        Assert.All(first, s => Assert.True(s.gameObject.isDestroyed));
        // Two moves give three tiles: a start, a straight of 1 and a goal. A higher count would
        // mean that sets of the first course survived.
        Assert.Equal(3, rig.LiveSets);
        Assert.All(rig.Controller.PlacedSets, s => Assert.Equal(3, s.Z));
    }
}
