/*
 * Feeds course texts that parse as JSON but break the route rules to a controller by three ways in
 * (save slot, course file, raw text), and checks that each load is refused within a second and
 * leaves nothing built. The texts come from small string builders that the theory data combines;
 * the theory writes them to disk and then loads them. Two more tests guard the other side:
 * generated and randomly drawn courses are serialized and must load again, so that stricter checks
 * do not start to refuse good courses.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;
using Xunit.Abstractions;

namespace Quellix.Tests.course;

/// <summary>Course files that parse but describe no course a player could draw, through every way a course comes in.</summary>
public class HostileCourseTests(ITestOutputHelper output) : SaveFolderTest
{
    /// <summary>
    /// Wall-clock limit in seconds for a single load; each way in is timed on its own and does not
    /// share the limit with the others.
    /// </summary>
    private const double RefusalSecondsMax = 1.0;

    /// <summary>
    /// The text is put together by hand, so gsname goes in unescaped and must not contain a quote
    /// or backslash. A slave id of 0 means no slave: it also writes is_exist_slave as false.
    /// </summary>
    private static string Set(int type, int x, int z, int dir, int length, string gsname, int id, bool clockwise = false, int slave = 0) =>
        $"{{\"type\":{type},\"x\":{x},\"z\":{z},\"dir\":{dir},\"is_first_curve_clockwise\":{(clockwise ? "true" : "false")},\"length\":{length}," +
        $"\"gsname\":\"{gsname}\",\"gs_id\":{id},\"is_exist_slave\":{(slave != 0 ? "true" : "false")},\"slave_gs_id\":{slave}}}";

    private static string Course(IEnumerable<string> sets) => "{\"gimmickset_data_list\":[" + string.Join(",", sets) + "]}";

    /// <summary>One-cell Domino runs heading right from (x, 0), ids from <paramref name="firstId"/>.</summary>
    private static IEnumerable<string> Run(int fromX, int count, int firstId) =>
        Enumerable.Range(0, count).Select(i => Set(1, fromX + i, 0, 2, 1, "Domino", firstId + i));

    /// <summary>
    /// The first value of a row labels the output, the second is the course text. In the gap row
    /// the first run fills x -4 to -2 and the second begins at 0, which leaves x -1 empty.
    /// </summary>
    public static TheoryData<string, string> Hostile()
    {
        // The start stands at x -5 heading right, so the routes that follow it begin at x -4.
        var start = Set(0, -5, 0, 2, -1, "StartObj", 1);
        // The fixed id stays clear of the generated ones, which reach 3009 in the longest run (10
        // + 2999).
        var goal = (int x) => Set(6, x, 0, 2, -1, "Goal1", 9999);
        // For a crossing the clockwise flag tells the second pass from the first, and slave holds
        // the id of the first pass that lies on the same cell.
        string inter(int id, int dir, bool second, int slave = 0) => Set(5, 0, 0, dir, -1, "Domino_inter", id, second, slave);
        return new TheoryData<string, string>
        {
            // The file from outside: about a thousand straights on one cell.
            { "stacked sets", Course([start, .. Enumerable.Range(0, 1050).Select(i => Set(1, -4, 0, 2, 1, "Domino", 10 + i)), goal(-3)]) },
            { "a set far outside the grid", Course([start, Set(1, -4, 0, 2, 1, "Domino", 2), Set(6, 1_000_000, -2_000_000, 2, -1, "Goal1", 3)]) },
            { "thousands of sets", Course([start, .. Run(-4, 3000, 10), goal(3000)]) },
            { "a route with a gap", Course([start, .. Run(-4, 3, 10), .. Run(0, 3, 20), goal(3)]) },
            { "a set that jumps back over the route", Course([start, .. Run(-4, 3, 10), Set(1, -4, 1, 2, 1, "Domino", 30), goal(-3)]) },
            { "a crossing visited three times", Course([inter(1, 2, false), inter(2, 1, true, 1), inter(3, 2, true, 1)]) },
            { "two first passes on one cell", Course([inter(1, 2, false), inter(2, 1, false)]) },
            { "a straight over a crossing", Course([inter(1, 2, false), inter(2, 1, true, 1), Set(1, 0, 0, 2, 2, "Domino", 3)]) },
            { "a set back on a crank's first cell", Course([start, Set(3, -4, 0, 2, -1, "Domino_Crank", 2), Set(1, -4, 0, 3, 1, "Domino", 3)]) },
        };
    }

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_course_no_player_could_draw_is_refused_quickly_by_every_way_in_and_builds_nothing(string what, string text)
    {
        Assert.NotNull(JsonNode.Parse(text)); // valid JSON: the route checks, not the parser, refuse it
        var file = Path.Combine(Folder, "hostile.data");
        // WriteAllText creates the file but not its directory, so the folder has to exist first.
        Directory.CreateDirectory(Folder);
        File.WriteAllText(file, text);
        // The slot file starts with a UTF-8 byte order mark while the course file is written
        // without one, so both forms have to reach the route checks.
        File.WriteAllBytes(Data.CourseFile(1), [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(text)]);
        var ways = new (string name, Func<GameController, bool> load)[]
        {
            ("slot", c => c.LoadWorld(1)),
            ("course file", c => c.LoadCourseFile(file)),
            ("text", c => c.DeserializeWorld(text)),
        };
        foreach (var (name, load) in ways)
        {
            // A new rig for each way keeps the counts, warnings and messages of one refusal out of
            // the next.
            using var rig = NewRig();
            // Counted once the rig stands and before the load, so an equal count afterwards shows
            // that the refusal left no extra objects behind.
            int objects = rig.World.AllObjects.Count;
            var clock = Stopwatch.StartNew();
            Assert.False(load(rig.Controller), what + " by " + name);
            // Read before the output is written, so that logging does not count towards the limit.
            double seconds = clock.Elapsed.TotalSeconds;
            output.WriteLine($"{what} by {name}: refused in {seconds * 1000:0.0} ms: {rig.Controller.LastRefusal}");
            Assert.True(seconds < RefusalSecondsMax, $"{what} by {name} took {seconds:0.00} s");
            Assert.Equal(objects, rig.World.AllObjects.Count);
            Assert.Equal(0, rig.LiveSets);
            Assert.Single(rig.Warnings);
            // The message in the game stays short; the log names the reason.
            Assert.DoesNotContain("set ", rig.Hud.Messages.Single().en);
            // Either a numbered set or the word "sets" will do, because a reason about the whole
            // list has no single id to give.
            Assert.Matches("set \\d+|sets", rig.Warnings.Single());
        }
    }

    [Fact]
    public void Courses_that_generation_makes_pass_the_route_checks()
    {
        using var rig = NewRig();
        var kinds = new HashSet<SetKind>();
        foreach (var (x, z, moves) in new[] { (-3, 0, "RRRRRULLDDD"), (-9, -5, "RRRRRRUUUURRRRDDDDDDLLLUUUUUUUUU"), (0, 0, "RRRRUUULLDDDDDD") })
        {
            // Each route makes a full round trip on one controller: generate, run on to edit,
            // serialize, load, run on to edit again.
            rig.Controller.CalcPlacedSet(CourseFixture.Walk(x, z, moves));
            rig.RunUntilEdit();
            var text = rig.Controller.SerializeWorld();
            Assert.True(rig.Controller.DeserializeWorld(text), moves + ": " + rig.Controller.LastRefusal);
            rig.RunUntilEdit();
            // Collected after the reload, so the checks below speak of the kinds that came through
            // loading.
            kinds.UnionWith(rig.Controller.PlacedSets.Select(s => s.Kind));
        }
        Assert.Contains(SetKind.Inter, kinds); // crossings share their cell and still pass
        Assert.True(kinds.Count >= 5, string.Join(", ", kinds));
    }

    [Fact]
    public void Randomly_drawn_courses_pass_the_route_checks()
    {
        const int Routes = 12;
        // The fixed seed makes a failing route repeatable; sharing one generator across the loop
        // lets each pass carry on the sequence instead of drawing the same route again.
        var random = new Random(9);
        for (int i = 0; i < Routes; i++)
        {
            using var rig = new Quellix.CourseRig(i);
            var cells = RandomRoute.Make(random);
            // A route that the rig does not draw is skipped, not failed, so Routes is an upper
            // limit on the courses checked.
            if (!rig.DrawRoute(cells)) continue;
            var text = rig.Controller.SerializeWorld();
            Assert.True(rig.LoadCourse(text), RandomRoute.Format(cells) + ": " + rig.Controller.LastRefusal);
        }
    }
}
