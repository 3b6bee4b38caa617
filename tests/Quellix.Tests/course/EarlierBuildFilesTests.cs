/*
 * Loads files kept from an earlier build and checks that they still mean the same. The course is
 * copied into the test's save folder, loaded through the normal slot and saved again, and its sets
 * are compared as sorted rows of fields. The preferences are copied before the title rig starts,
 * because the rig takes the path of the file it is to read.
 */
using System.Text.Json.Nodes;
using Quellix.Tests.title;

namespace Quellix.Tests.course;

/// <summary>A course and a preferences file written by the build before sets had folders of their own still read as they were.</summary>
public class EarlierBuildFilesTests : SaveFolderTest
{
    /// <summary>
    /// The fixtures are read from beside the test assembly, so they must be copied to the output
    /// folder on build.
    /// </summary>
    private static string Fixture(string name) => Path.Combine(AppContext.BaseDirectory, "course", "fixtures", name);

    /// <summary>
    /// The two id fields are left out of the comparison, so ids may be numbered differently after a
    /// save. The flag for a linked set is still compared.
    /// </summary>
    private static readonly string[] PlacedFields = ["type", "x", "z", "dir", "is_first_curve_clockwise", "length", "gsname", "is_exist_slave"];

    /// <summary>
    /// Sorting makes the order of the records irrelevant, while a lost or doubled set still shows.
    /// A leading byte order mark is trimmed because the JSON parser refuses it.
    /// </summary>
    private static List<string> Placed(string courseText) =>
        JsonNode.Parse(courseText.TrimStart('\uFEFF'))!["gimmickset_data_list"]!.AsArray()
            .Select(g => string.Join(" ", PlacedFields.Select(f => g![f]!.ToJsonString())))
            .Order(StringComparer.Ordinal).ToList();

    [Fact]
    public void A_course_saved_by_the_earlier_build_loads_and_saves_back_the_same_sets()
    {
        string original = File.ReadAllText(Fixture("earlier-build-course.data"));
        Directory.CreateDirectory(Data.Saves);
        File.Copy(Fixture("earlier-build-course.data"), Data.CourseFile(2));
        using var rig = NewRig(GameTemplates.Library);
        Assert.True(rig.Controller.LoadWorld(2));
        rig.RunUntilEdit();
        Assert.Equal(11, rig.Controller.PlacedSets.Count);
        Assert.Equal(Placed(original), Placed(rig.Controller.SerializeWorld()));
        // Matching records would not show that anything was built, so each set must also hold
        // contraptions. That is why this rig uses the real templates.
        Assert.All(rig.Controller.PlacedSets, g => Assert.NotEmpty(g.Contraptions));
    }

    [Fact]
    public void Preferences_written_by_the_earlier_build_are_read_as_they_stand()
    {
        string folder = Path.Combine(Folder, "config");
        Directory.CreateDirectory(folder);
        string file = Path.Combine(folder, "preferences.json");
        File.Copy(Fixture("earlier-build-preferences.json"), file);
        // Read from the copy before the rig runs, so a start that rewrote the value would be
        // noticed.
        string stored = JsonNode.Parse(File.ReadAllText(file))![Define.PrefKeyUsablePlacedSets]!.GetValue<string>();
        using var rig = new TitleRig(prefsFile: file);
        rig.Frames(2);
        Assert.Equal(stored, rig.World.Preferences.GetString(Define.PrefKeyUsablePlacedSets, ""));
        var catalogue = rig.World.Session().Catalogue;
        // One unlocked and one locked set show that the stored text was understood, not just
        // carried along.
        Assert.True(catalogue.IsUnlockPlacedSet("Straight/Domino"));
        Assert.False(catalogue.IsUnlockPlacedSet("Goal/Goal11"));
        Assert.Equal(129, catalogue.UsablePlacedSetParams.Count);
    }
}
