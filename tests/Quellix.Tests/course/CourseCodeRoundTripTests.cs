/*
 * Takes twelve courses drawn from fixed seeds through a full round trip: one rig draws and swaps a
 * course and gives its code, and a second rig opens that code. The second rig must then give the
 * same code and the same normalised save text. Courses run up to four at a time, so each iteration
 * owns its rigs and Random objects, and only the failure bag and the crossing counter are shared.
 * A second test checks the alphabet and length of one long course's code.
 */
namespace Quellix.Tests.course;

/// <summary>A course survives code, text and code again unchanged: the courses of the random chain tests.</summary>
public class CourseCodeRoundTripTests
{
    /// <summary>The random chain test's courses (seed 5: drawn routes of 8 to 60 cells, both themes, random swaps).</summary>
    private const int ChainTestSeed = 5;
    private const int ChainTestCourses = 12;

    [Fact]
    public void Every_course_of_the_random_chain_tests_gives_the_same_code_after_opening_its_code()
    {
        var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
        int crossings = 0;
        // A failed assert in the body reaches the test as an AggregateException, while mismatches
        // go into the bag, so one run names each course that differs.
        Parallel.For(0, ChainTestCourses, new ParallelOptions { MaxDegreeOfParallelism = 4 }, i =>
        {
            // As the random chain test draws its courses.
            int courseSeed = unchecked(ChainTestSeed * 7919 + i);
            // Seeds run from 39595 (5 * 7919) to 39606. The route is drawn before the theme from
            // the same Random, so changing that order changes the courses.
            var random = new Random(courseSeed);
            var cells = RandomRoute.Make(random);
            int theme = random.Next(2);
            using var drawn = new Quellix.CourseRig(courseSeed);
            drawn.Controller.ForcedTheme = theme;
            Assert.True(drawn.DrawRoute(cells));
            drawn.SwapRandomly(new Random(courseSeed), RouteCourses.HasTemplates);
            var code = drawn.Controller.CourseCode()!;
            if (drawn.Controller.PlacedSets.Any(s => s.Kind == SetKind.Inter)) Interlocked.Increment(ref crossings);

            var text = CourseCode.Decode(code, out var problem);
            Assert.True(text != null, problem);
            Assert.Equal(drawn.Controller.PlaySeed, WorldData.FromJson(text)!.Seed);
            // The other seed matters: the play seed and the sets must come from the code, not from
            // two rigs that started alike.
            using var opened = new Quellix.CourseRig(seed: courseSeed + 1);
            Assert.True(opened.LoadCourseCode(code), opened.Controller.LastRefusal);
            if (opened.Controller.CourseCode() != code) failures.Add($"course {i} ({cells.Count} cells): the code changed");
            if (SaveLoadTests.Normalised(opened.Controller.SerializeWorld()) != SaveLoadTests.Normalised(drawn.Controller.SerializeWorld()))
                failures.Add($"course {i}: the course changed");
        });
        Assert.Empty(failures);
        // Without a crossing in the sample, the link between the two passes would go untested and
        // the test would still pass.
        Assert.True(crossings > 0);
    }

    [Fact]
    public void A_code_is_short_and_uses_only_the_url_safe_alphabet()
    {
        using var rig = new CourseRig();
        rig.Controller.CalcPlacedSet(CourseFixture.Walk(-9, -5, "RRRRRRRRRRRRRRRRRRUULDDRRURRUUULLLLLLLLLLLL"));
        rig.RunUntilEdit();
        var code = rig.Controller.CourseCode()!;
        Assert.Matches("^[A-Za-z0-9_-]+$", code);
        // Far shorter than the record it holds.
        Assert.True(code.Length * 3 < rig.Controller.SerializeWorld().Length, code.Length + " characters");
    }
}
