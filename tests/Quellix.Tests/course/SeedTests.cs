/*
 * Follows a course's seed through PlaySeed, the saved text and the numbers a play draws from the
 * world's Random. One test starts from a course file without a seed and carries the seed it
 * receives through play, save and a second rig; another compares the draws of two plays and then
 * replaces the course. Rigs made here directly must be pointed at the test's data folder before
 * they load or save.
 */
using System.Text.RegularExpressions;
using static Quellix.Tests.course.CourseFixture;

namespace Quellix.Tests.course;

/// <summary>One seed per course: kept through plays, saves and loads; every draw of a play comes from it.</summary>
public class SeedTests : SaveFolderTest
{
    private static readonly string BeforeSeeds = Path.Combine(AppContext.BaseDirectory, "course", "fixtures", "saved-before-seeds.data");

    /// <summary>
    /// Null when the text has no seed.
    /// </summary>
    private static int? SeedIn(string text) => WorldData.FromJson(text)!.Seed;

    [Fact]
    public void A_course_saved_before_seeds_loads_gets_a_seed_and_keeps_it_through_play_save_and_load()
    {
        // Guards the fixture: with a seed already in it, the test would no longer show one being
        // given.
        Assert.DoesNotContain("seed", File.ReadAllText(BeforeSeeds));
        // File.Copy does not create missing folders.
        Directory.CreateDirectory(Data.Saves);
        File.Copy(BeforeSeeds, Data.CourseFile(1));
        int seed;
        using (var rig = new CourseRig())
        {
            rig.World.Session().Data = Data;
            Assert.True(rig.Controller.LoadWorld(1));
            rig.RunUntilEdit();
            Assert.Equal(3, rig.Controller.PlacedSets.Count);
            seed = rig.Controller.PlaySeed;
            Assert.Equal(seed, SeedIn(rig.Controller.SerializeWorld()));
            rig.Controller.Play();
            rig.World.RunFrames(30, 0.02f);
            rig.Controller.Stop();
            rig.RunUntilEdit();
            Assert.Equal(seed, rig.Controller.PlaySeed);
            rig.Controller.SaveWorld(2);
            rig.World.RunFrames(3);
        }
        Assert.Equal(seed, SeedIn(File.ReadAllText(Data.CourseFile(2))));
        // The rig gets a seed of its own, so a match with the old value points to the file and not
        // to two rigs drawing alike.
        using (var rig = new CourseRig(seed: 1234))
        {
            rig.World.Session().Data = Data;
            Assert.True(rig.Controller.LoadWorld(2));
            Assert.Equal(seed, rig.Controller.PlaySeed);
        }
    }

    [Fact]
    public void Every_play_of_a_course_draws_from_its_seed_and_a_new_course_draws_a_new_seed()
    {
        using var rig = new CourseRig();
        rig.Controller.CalcPlacedSet(Walk(0, 0, "RRURR"));
        rig.RunUntilEdit();
        int seed = rig.Controller.PlaySeed;
        // A Random made from the same seed gives the same sequence, so it predicts what the play
        // should draw.
        var expected = new Random(seed);
        var draws = new List<int[]>();
        for (int run = 0; run < 2; run++)
        {
            rig.Controller.Play();
            // Drawn straight after Play, before any frame can use up numbers from the sequence.
            draws.Add([rig.World.Random.Next(), rig.World.Random.Next()]);
            rig.World.RunFrames(20, 0.02f);
            rig.Controller.Stop();
            rig.RunUntilEdit();
        }
        Assert.Equal([expected.Next(), expected.Next()], draws[0]);
        // The second play starts the sequence again and does not continue where the first one
        // stopped.
        Assert.Equal(draws[0], draws[1]);

        rig.Controller.CalcPlacedSet(Walk(0, 3, "RRRR"));
        rig.RunUntilEdit();
        Assert.NotEqual(seed, rig.Controller.PlaySeed);
    }

    [Fact]
    public void The_seed_is_optional_in_the_record_left_out_when_there_is_none_and_read_when_present()
    {
        Assert.Equal("{\"gimmickset_data_list\":[]}", new WorldData().ToJson());
        // Puts the seed after the list by replacing the closing bracket and brace at the end of
        // the text.
        var withSeed = Regex.Replace(SaveLoadTests.Example, "]}$", "],\"seed\":-77}");
        Assert.Equal(-77, SeedIn(withSeed));
        Assert.Null(SeedIn(SaveLoadTests.Example));
    }
}
