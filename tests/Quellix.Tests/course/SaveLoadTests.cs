/*
 * Drives a GameController through saving and loading courses, from the JSON text of a course down
 * to the course file and thumbnail of a slot. SaveFolderTest gives a test its own temporary folder
 * and makes rigs whose worlds save into it. SaveWorld only starts a save, so the tests step the
 * world once before they look at the disk. Courses are compared through Normalised, because
 * identities and seeds may differ between two equal courses. Refused loads go through
 * AssertRefused, which checks that the course standing before is untouched, and a last class
 * checks that two worlds keep their saves apart.
 */
using System.Text;
using System.Text.RegularExpressions;
using Quellix.Engine.Storage;
using static Quellix.PlacedSet;
using static Quellix.Tests.course.CourseFixture;

namespace Quellix.Tests.course;

/// <summary>A thumbnail source that notes what the course file held when the picture was taken.</summary>
internal sealed class FakeCapture(string coursePath) : IThumbnailCapture
{
    /// <summary>
    /// Captured also becomes the last byte of the picture, so a test can tell the first thumbnail
    /// (ending in 1) from its replacement (ending in 2).
    /// </summary>
    public int Begun, Captured, Ended;
    /// <summary>
    /// Null means either that no picture was taken yet or that no course file existed when it was,
    /// so read it together with Captured.
    /// </summary>
    public byte[]? CourseFileAtCapture;

    public void BeginCapture() => Begun++;
    public void EndCapture() => Ended++;

    public byte[]? CapturePng()
    {
        // Counted before the bytes are built, so the first picture ends in 1 and not in 0.
        Captured++;
        CourseFileAtCapture = File.Exists(coursePath) ? File.ReadAllBytes(coursePath) : null;
        // Only the first four bytes of the PNG signature and the count. No image decoder would
        // accept it, which is enough here because the tests compare raw bytes.
        return [0x89, (byte)'P', (byte)'N', (byte)'G', (byte)Captured];
    }
}

/// <summary>Each test saves into a folder of its own.</summary>
public abstract class SaveFolderTest : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so this runs once per test, and the
    /// GUID keeps tests running in parallel out of each other's files.
    /// </summary>
    protected readonly string Folder = Path.Combine(Path.GetTempPath(), "quellix-course-" + Guid.NewGuid().ToString("N"));

    /// <summary>The test's data folder, which every world it makes saves into.</summary>
    protected DataFolder Data => new(Folder);

    /// <summary>A course rig whose world saves into this test's folder.</summary>
    internal CourseRig NewRig(Engine.TemplateLibrary? templates = null)
    {
        var rig = new CourseRig(templates);
        // Set before the rig is handed out, so every path the controller works out afterwards lies
        // in the test's folder. A test that calls new CourseRig itself has to do this too, as
        // those in SeedTests do.
        rig.World.Session().Data = Data;
        return rig;
    }

    public void Dispose()
    {
        // Directory.Delete throws when the folder is missing, and a test that wrote nothing may
        // never have created it.
        if (Directory.Exists(Folder)) Directory.Delete(Folder, true);
    }
}

public class SaveLoadTests : SaveFolderTest
{
    /// <summary>
    /// A start at x 0, a straight of length 2 covering x 1 and 2, and a goal at x 3, all heading 2.
    /// Key order and the lack of spaces matter: ToJson is compared with this text exactly, and
    /// RefusedTexts cuts its bad courses out of it by substring.
    /// </summary>
    internal const string Example =
        """{"gimmickset_data_list":[{"type":0,"x":0,"z":0,"dir":2,"is_first_curve_clockwise":false,"length":-1,"gsname":"StartObj","gs_id":-12,"is_exist_slave":false,"slave_gs_id":0},{"type":1,"x":1,"z":0,"dir":2,"is_first_curve_clockwise":false,"length":2,"gsname":"Domino","gs_id":-20,"is_exist_slave":false,"slave_gs_id":0},{"type":6,"x":3,"z":0,"dir":2,"is_first_curve_clockwise":false,"length":-1,"gsname":"Goal1","gs_id":-28,"is_exist_slave":false,"slave_gs_id":0}]}""";

    private static readonly byte[] Bom = [0xEF, 0xBB, 0xBF];

    /// <summary>
    /// The text with every identity replaced by its order of first appearance and without its seed (a course saved
    /// without one draws it when first needed; SeedTests follow it), so two courses compare set by set.
    /// </summary>
    internal static string Normalised(string json)
    {
        // Zero stands for "no partner" and must stay zero, so it is entered first. The identities
        // -12, -20 and -28 then become 1, 2 and 3, and a slave_gs_id of -12 becomes 1 as well,
        // which keeps links comparable.
        var ids = new Dictionary<string, int> { ["0"] = 0 };
        json = Regex.Replace(json, ",\"seed\":-?\\d+", "");
        return Regex.Replace(json, "\"(gs_id|slave_gs_id)\":(-?\\d+)", m =>
        {
            // The count is read before the new entry goes in, so with only "0" present the first
            // identity gets 1.
            if (!ids.TryGetValue(m.Groups[2].Value, out int k)) ids[m.Groups[2].Value] = k = ids.Count;
            return "\"" + m.Groups[1].Value + "\":" + k;
        });
    }

    [Fact]
    public void The_record_reads_and_writes_the_exact_compact_text()
    {
        Assert.Equal(Example, WorldData.FromJson(Example)!.ToJson());
        // The constructor takes the identity first and then kind, x, z and heading, while the text
        // starts with the type and puts gs_id near the end. Swapping two of the integers would
        // still compile, and the comparison below catches it.
        var made = new WorldData
        {
            PlacedSetRecords =
            [
                new PlacedSetRecord(-12, 0, 0, 0, 2, false, -1, "StartObj", false, 0),
                new PlacedSetRecord(-20, 1, 1, 0, 2, false, 2, "Domino", false, 0),
                new PlacedSetRecord(-28, 6, 3, 0, 2, false, -1, "Goal1", false, 0),
            ],
        };
        Assert.Equal(Example, made.ToJson());
        // A new record writes an empty list, not null, and leaves out the seed key.
        Assert.Equal("{\"gimmickset_data_list\":[]}", new WorldData().ToJson());
        // Readers take keys by name and ignore keys they do not know.
        var shuffled = WorldData.FromJson("""{"extra":[1,{"a":2}],"gimmickset_data_list":[{"gs_id":5,"gsname":"Goal2","type":6,"new_key":true}]}""")!;
        var r = Assert.Single(shuffled.PlacedSetRecords!);
        // The missing dir reads as 0. Parsing accepts that, although a course with heading 0 is
        // refused when it is loaded.
        Assert.Equal((5, "Goal2", 6, 0), (r.GsId, r.SetName, r.Kind, r.Dir));
    }

    [Fact]
    public void The_example_course_builds_and_saves_back_as_the_same_text()
    {
        using var rig = NewRig();
        Assert.True(rig.Controller.DeserializeWorld(Example));
        Assert.Equal(ControllerState.Edit, rig.Controller.State); // the quick build ends within the call
        var sets = rig.Controller.PlacedSets;
        Assert.Equal([SetKind.Start, SetKind.Straight, SetKind.Goal], sets.Select(s => s.Kind));
        // QuadIdx follows the position in the list, which is also the order of the records in the
        // text.
        Assert.Equal([0, 1, 2], sets.Select(s => s.QuadIdx));
        // The straight has length 2 and holds two contraptions.
        Assert.Equal(2, sets[1].Contraptions.Count);

        var text = rig.Controller.SerializeWorld();
        Assert.Equal(Normalised(Example), Normalised(text));
        var ids = WorldData.FromJson(text)!.PlacedSetRecords!.Select(d => d.GsId).ToList();
        // A saved identity of 0 would read as "no partner", and a repeated one would make a link
        // ambiguous. Loading refuses both, so saving must not produce them.
        Assert.DoesNotContain(0, ids);
        Assert.Equal(ids.Count, ids.Distinct().Count());
    }

    [Fact]
    public void Saving_writes_the_course_with_a_byte_order_mark_and_its_thumbnail_together_a_frame_later_replacing_both()
    {
        using var rig = NewRig();
        rig.Controller.CalcPlacedSet(Walk(0, 0, "RRUR"));
        rig.RunUntilEdit();
        var coursePath = Data.CourseFile(2);
        Assert.Equal(coursePath, rig.Controller.CourseFilePath(2)); // this test's own folder
        var capture = new FakeCapture(coursePath);
        rig.Controller.ThumbnailCapture = capture;

        // Taken before the save is asked for, to compare with what reaches the disk a frame later.
        var text = rig.Controller.SerializeWorld();
        rig.Controller.SaveWorld(2);
        Assert.False(File.Exists(coursePath));
        Assert.False(File.Exists(Data.ThumbnailFile(2)));
        // The call itself only begins the capture. The picture is taken, and both files are
        // written, during the next step.
        Assert.Equal((1, 0), (capture.Begun, capture.Captured));

        rig.World.Step(1f / 60f);
        var bytes = File.ReadAllBytes(coursePath);
        Assert.Equal(Bom, bytes[..3]);
        Assert.Equal(text, Encoding.UTF8.GetString(bytes[3..]));
        Assert.Null(capture.CourseFileAtCapture); // the pair is written after the picture is taken
        // The last byte is the capture count, so this is the first picture.
        Assert.Equal(1, File.ReadAllBytes(Data.ThumbnailFile(2))[^1]);
        Assert.Equal([2], rig.Hud.Saved);
        Assert.Equal(1, capture.Ended);

        // A swap, then a save into the same slot: both files are replaced.
        var run = rig.Controller.PlacedSets.First(s => s.Kind == SetKind.Straight);
        // Changing the straight's set alters its gsname in the saved text, so the second course
        // file is sure to differ from the first.
        var data = run.GetSelectableData();
        data.CurrentId = "BallOnRail";
        run.Tap(data);
        rig.Controller.SaveWorld(2);
        rig.World.Step(1f / 60f);
        Assert.Equal(bytes, capture.CourseFileAtCapture); // the old pair stood until the new one was complete
        Assert.Contains("\"gsname\":\"BallOnRail\"", File.ReadAllText(coursePath));
        Assert.Equal(2, File.ReadAllBytes(Data.ThumbnailFile(2))[^1]);
        Assert.Equal([2, 2], rig.Hud.Saved);
        // The exact listing also proves that two saves left no temporary or bookkeeping files in
        // the folder.
        Assert.Equal(["savedata2.data", "savedata2.png"], Directory.GetFiles(Data.Saves).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_save_stopped_at_any_point_leaves_a_matching_course_and_thumbnail_that_loads_after_the_next_start()
    {
        using var rig = NewRig();
        rig.Controller.DeserializeWorld(Example);
        rig.RunUntilEdit();
        rig.Controller.ThumbnailCapture = new FakeCapture(Data.CourseFile(1));
        rig.Controller.SaveWorld(1);
        rig.World.Step(1f / 60f);
        // This picture ends in 1 and the new one below in 99, so the old and new thumbnails can be
        // told apart.
        var oldPng = File.ReadAllBytes(Data.ThumbnailFile(1));
        var oldCourse = Normalised(rig.Controller.SerializeWorld());

        // The new pair, as a save writes it: another course and another picture.
        var run = rig.Controller.PlacedSets.First(s => s.Kind == SetKind.Straight);
        var data = run.GetSelectableData();
        data.CurrentId = "BallOnRail";
        run.Tap(data);
        var newCourse = Normalised(rig.Controller.SerializeWorld());
        (string, byte[])[] files =
        [
            ("savedata1.data", [.. Bom, .. Encoding.UTF8.GetBytes(rig.Controller.SerializeWorld())]),
            ("savedata1.png", [0x89, (byte)'P', (byte)'N', (byte)'G', 99]),
        ];
        // If the swap had not changed the course, the old and new checks in the loop would both
        // match and prove nothing.
        Assert.NotEqual(oldCourse, newCourse);
        // Counts the actions of a save without invoking any of them.
        int steps = FileGroup.Steps(Data.Saves, "savedata1", files).Count();
        // Runs one round more than there are steps: stop 0 is a save that did nothing, and stop
        // equal to steps is one that finished.
        for (int stop = 0; stop <= steps; stop++)
        {
            // Puts the old pair back, since the previous round may have replaced it. Normalised
            // text still loads as a course: its identities 1, 2 and 3 are distinct and not zero,
            // and the seed may be absent.
            AtomicFile.WriteAllText(Data.CourseFile(1), oldCourse, byteOrderMark: true);
            File.WriteAllBytes(Data.ThumbnailFile(1), oldPng);
            // Invoking only the first steps leaves the disk as a save cut off at that point would.
            foreach (var step in FileGroup.Steps(Data.Saves, "savedata1", files).Take(stop)) step();

            // The next start.
            var repairs = new List<string>();
            // Recovery comes before the load, because an interrupted save may have left the two
            // files out of step.
            CourseStore.RecoverSlots(Data, repairs.Add);
            // A fresh rig holds nothing from the earlier save, so what it shows can only come from
            // the files.
            using var next = NewRig();
            Assert.True(next.Controller.LoadWorld(1), $"stopped after {stop} of {steps}: {next.Controller.LastRefusal}");
            next.RunUntilEdit();
            var course = Normalised(next.Controller.SerializeWorld());
            var png = File.ReadAllBytes(Data.ThumbnailFile(1));
            // Course and picture must come from the same save. A new course beside the old picture
            // makes both flags false, and the test fails.
            bool isOld = course == oldCourse && png.SequenceEqual(oldPng);
            bool isNew = course == newCourse && png.SequenceEqual(files[1].Item2);
            Assert.True(isOld || isNew, $"stopped after {stop} of {steps}: the course and thumbnail do not match");
            // Recovery must also clear whatever the interrupted save left beside the pair.
            Assert.Equal(["savedata1.data", "savedata1.png"], Directory.GetFiles(Data.Saves).Select(Path.GetFileName).Order());
        }
    }

    [Fact]
    public void Without_a_capture_the_course_is_saved_and_no_picture_is_written()
    {
        using var rig = NewRig();
        rig.Controller.DeserializeWorld(Example);
        rig.Controller.SaveWorld(1);
        rig.World.Step(1f / 60f);
        Assert.True(File.Exists(Data.CourseFile(1)));
        Assert.False(File.Exists(Data.ThumbnailFile(1)));
        // The missing capture is noted in one log line, and the save still counts as done.
        Assert.Single(rig.Lines, l => l.Contains("no thumbnail capture"));
        Assert.Equal([1], rig.Hud.Saved);
    }

    [Fact]
    public void A_crossing_is_saved_as_two_linked_records_and_loads_back_linked()
    {
        using var rig = NewRig();
        // The path runs right from x -3 to x 2, goes up one cell, left to x 0 and then down three,
        // so it crosses itself at (0, 0).
        rig.Controller.CalcPlacedSet(Walk(-3, 0, "RRRRRULLDDD"));
        rig.RunUntilEdit();
        rig.Controller.SaveWorld(1);
        rig.World.Step(1f / 60f);

        var records = WorldData.FromJson(File.ReadAllText(Data.CourseFile(1)))!.PlacedSetRecords!;
        var inter = records.Where(r => r.Kind == (int)SetKind.Inter).ToList();
        Assert.Equal(2, inter.Count);
        Assert.Equal((0, 0), (inter[0].X, inter[0].Z));
        Assert.Equal((inter[0].X, inter[0].Z), (inter[1].X, inter[1].Z));
        // The first record of the pair names no partner; only the second points back. A reader
        // going through the list in order has therefore already met the partner when it reaches
        // the link, and a link to a later record is refused.
        Assert.Equal((false, false, 0), (inter[0].IsFirstCurveClockwise, inter[0].IsExistSlave, inter[0].SlaveGsId));
        Assert.Equal((true, true, inter[0].GsId), (inter[1].IsFirstCurveClockwise, inter[1].IsExistSlave, inter[1].SlaveGsId));

        using var other = NewRig();
        Assert.True(other.Controller.LoadWorld(1));
        var sets = other.Controller.PlacedSets;
        var first = sets.Single(s => s.Kind == SetKind.Inter && !s.IsFirstCurveClockwise);
        var second = sets.Single(s => s.Kind == SetKind.Inter && s.IsFirstCurveClockwise);
        // The link is resolved to the very set in the list, not to a copy with the same identity.
        Assert.Same(first, second.SlaveGS);
        Assert.True(sets.IndexOf(first) < sets.IndexOf(second));
        Assert.Equal(Enumerable.Range(0, sets.Count), sets.Select(s => s.QuadIdx));
        Assert.Equal(Normalised(rig.Controller.SerializeWorld()), Normalised(other.Controller.SerializeWorld()));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_course_file_loads_the_same_with_or_without_a_byte_order_mark_and_offers_fast_forward(bool bom)
    {
        AtomicFile.WriteAllText(Data.CourseFile(3), Example, bom);
        using var rig = NewRig();
        Assert.False(rig.Controller.AllowFF);
        Assert.True(rig.Controller.LoadWorld(3));
        // Fast forward is off in a new rig and on once a course has been loaded from a slot.
        Assert.True(rig.Controller.AllowFF);
        Assert.Equal(Normalised(Example), Normalised(rig.Controller.SerializeWorld()));
        Assert.Empty(rig.Hud.Messages);
    }

    [Fact]
    public void The_playing_snapshot_rebuilds_the_course_as_it_was_built()
    {
        using var rig = NewRig();
        rig.Controller.CalcPlacedSet(Walk(0, 0, "RRURRDD"));
        rig.RunUntilEdit();
        var before = Normalised(rig.Controller.SerializeWorld());
        rig.Controller.SavePlayingWorld();

        // What a stop does: everything goes, then the snapshot is rebuilt.
        rig.World.Destroy(rig.Controller.SetsRoot!);
        // The old list still refers to the sets just destroyed, so it is replaced together with
        // their root.
        rig.Controller.PlacedSets = new();
        rig.Controller.SetsRoot = rig.World.CreateObject(GameController.SetsObjectName);
        // The snapshot goes through its JSON text, so it is rebuilt by the same route as a saved
        // course.
        Assert.True(rig.Controller.DeserializeWorld(rig.Controller.PlayingWorldData!.ToJson()));
        Assert.Equal(before, Normalised(rig.Controller.SerializeWorld()));
        // Equal counts show that no set from before the stop survived and none was built twice.
        Assert.Equal(rig.Controller.PlacedSets.Count, rig.LiveSets);
        Assert.All(rig.Controller.PlacedSets, s => Assert.Same(rig.Controller.SetsRoot, s.transform.parent!.gameObject));
    }

    public static TheoryData<string, string> RefusedTexts()
    {
        string E(string from, string to)
        {
            // Replace returns the text unchanged when nothing matches, so without this check an
            // edit to Example could turn a bad case into a good course.
            Assert.Contains(from, Example);
            // Replace changes every match, so the text to find must be specific. For instance,
            // "x":3 occurs only in the goal's record.
            return Example.Replace(from, to);
        }
        // Starts a course with a crossing of identity 7 at (0, 0) that names no partner, and adds
        // the record under test. The tails differ in whom they name as partner, and from where.
        string crossing(string tail) =>
            """{"gimmickset_data_list":[{"type":5,"x":0,"z":0,"dir":2,"is_first_curve_clockwise":false,"length":-1,"gsname":"Domino_inter","gs_id":7,"is_exist_slave":false,"slave_gs_id":0},""" + tail + "]}";
        // Pairs a label, shown when the test fails, with a text to refuse. The less obvious ones:
        // the truncated text ends inside its last key, the run at x 10 with length 2 would cover x
        // 11, which is outside the grid, and 4294967296 is 2 to the power 32, too large for an
        // int.
        return new TheoryData<string, string>
        {
            { "empty file", "" },
            { "not JSON", "hello" },
            { "truncated", Example[..^7] },
            { "an array", "[]" },
            { "null", "null" },
            { "no list", "{}" },
            { "null list", """{"gimmickset_data_list":null}""" },
            { "no sets", """{"gimmickset_data_list":[]}""" },
            { "a null set", """{"gimmickset_data_list":[null]}""" },
            { "identity twice", E("-20", "-12") },
            { "identity 0", E("-28", "0") },
            { "partner later", E("\"gs_id\":-12,\"is_exist_slave\":false,\"slave_gs_id\":0", "\"gs_id\":-12,\"is_exist_slave\":true,\"slave_gs_id\":-20") },
            { "partner itself", crossing("""{"type":5,"x":0,"z":0,"dir":1,"is_first_curve_clockwise":true,"length":-1,"gsname":"Domino_inter","gs_id":8,"is_exist_slave":true,"slave_gs_id":8}""") },
            { "partner of another cell", crossing("""{"type":5,"x":1,"z":0,"dir":1,"is_first_curve_clockwise":true,"length":-1,"gsname":"Domino_inter","gs_id":8,"is_exist_slave":true,"slave_gs_id":7}""") },
            { "partner on a straight", crossing("""{"type":1,"x":1,"z":0,"dir":2,"is_first_curve_clockwise":false,"length":2,"gsname":"Domino","gs_id":8,"is_exist_slave":true,"slave_gs_id":7}""") },
            { "unknown set", E("\"Domino\"", "\"Dominoes\"") },
            { "set of another kind", E("\"StartObj\"", "\"Goal1\"") },
            { "no gsname", E(",\"gsname\":\"Goal1\"", "") },
            { "null gsname", E("\"Goal1\"", "null") },
            { "straight not offered at its length", E("\"length\":2,\"gsname\":\"Domino\"", "\"length\":1,\"gsname\":\"Pendulum\"") },
            { "outside the grid in x", E("\"x\":3", "\"x\":11") },
            { "outside the grid in z", E("\"x\":3,\"z\":0", "\"x\":3,\"z\":-13") },
            { "a run leaving the grid", E("\"x\":1,\"z\":0,\"dir\":2", "\"x\":10,\"z\":0,\"dir\":2") },
            { "unknown type", E("\"type\":6", "\"type\":7") },
            { "negative type", E("\"type\":6", "\"type\":-1") },
            { "no heading", E("\"x\":3,\"z\":0,\"dir\":2", "\"x\":3,\"z\":0,\"dir\":0") },
            { "a corner heading", E("\"x\":3,\"z\":0,\"dir\":2", "\"x\":3,\"z\":0,\"dir\":6") },
            { "run of 0", E("\"length\":2", "\"length\":0") },
            { "run of 17", E("\"length\":2", "\"length\":17") },
            { "length on a goal", E("\"dir\":2,\"is_first_curve_clockwise\":false,\"length\":-1,\"gsname\":\"Goal1\"", "\"dir\":2,\"is_first_curve_clockwise\":false,\"length\":3,\"gsname\":\"Goal1\"") },
            { "a number as text", E("\"x\":3", "\"x\":\"3\"") },
            { "a fraction", E("\"x\":3", "\"x\":3.5") },
            { "a number as flag", E("\"is_exist_slave\":false,\"slave_gs_id\":0}]", "\"is_exist_slave\":0,\"slave_gs_id\":0}]") },
            { "an identity too large", E("-28", "4294967296") },
            { "trailing comma", E("}]}", "},]}") },
            { "a comment", "/*c*/" + Example },
        };
    }

    [Theory]
    [MemberData(nameof(RefusedTexts))]
    public void A_bad_course_file_is_refused_and_the_course_on_screen_stays(string what, string text)
    {
        using var rig = NewRig();
        Assert.True(rig.Controller.DeserializeWorld(Example));
        var standing = rig.Controller.PlacedSets;
        // Copied into a list now, so the comparison afterwards is with the objects that existed
        // before the load.
        var objects = rig.World.AllObjects.ToList();
        AtomicFile.WriteAllText(Data.CourseFile(2), text, byteOrderMark: true);

        Assert.False(rig.Controller.LoadWorld(2), what);
        AssertRefused(rig, standing, objects);
    }

    [Fact]
    public void Missing_unreadable_oversized_and_slotless_files_are_refused_alike()
    {
        using var rig = NewRig();
        rig.Controller.DeserializeWorld(Example);
        var standing = rig.Controller.PlacedSets;
        var objects = rig.World.AllObjects.ToList();

        Assert.False(rig.Controller.LoadWorld(1));
        Assert.Contains("slot 1", rig.Hud.Messages[^1].en);
        // Message counts add up over the test: one for the missing file, three for the bad slots,
        // one each for bad UTF-8 and excess size, and one for the refused save, giving 1, 4, 5, 6
        // and 7.
        AssertRefused(rig, standing, objects, messages: 1);

        foreach (int slot in new[] { 0, 4, -1 }) Assert.False(rig.Controller.LoadWorld(slot));
        AssertRefused(rig, standing, objects, messages: 4);

        // After the mark and an opening brace, 0xC3 announces a two-byte character, but 0x28
        // cannot continue one, so the bytes are not valid UTF-8.
        File.WriteAllBytes(Data.CourseFile(1), [.. Bom, 0x7B, 0xC3, 0x28, 0x7D]);
        Assert.False(rig.Controller.LoadWorld(1));
        Assert.Contains("not UTF-8", rig.Warnings.Last());
        AssertRefused(rig, standing, objects, messages: 5);

        // One byte over the limit, the smallest size that must be refused.
        File.WriteAllBytes(Data.CourseFile(1), new byte[CourseStore.MaxCourseFileBytes + 1]);
        Assert.False(rig.Controller.LoadWorld(1));
        AssertRefused(rig, standing, objects, messages: 6);

        rig.Controller.SaveWorld(5);
        Assert.Empty(Directory.GetFiles(Data.Saves, "savedata5*"));
        Assert.Equal(7, rig.Hud.Messages.Count);
    }

    [Fact]
    public void A_save_that_cannot_be_written_says_so_and_takes_no_thumbnail()
    {
        using var rig = NewRig();
        rig.Controller.DeserializeWorld(Example);
        Directory.CreateDirectory(Data.CourseFile(1)); // something in the way of the file
        var capture = new FakeCapture(Data.CourseFile(1));
        rig.Controller.ThumbnailCapture = capture;
        rig.Controller.SaveWorld(1);
        rig.World.Step(1f / 60f);
        Assert.Equal("The course could not be saved in slot 1.", rig.Hud.Messages.Single().en);
        Assert.Single(rig.Warnings);
        // The picture is taken before the writing is tried, so the capture still runs once from
        // begin to end; only its file is missing.
        Assert.Equal((1, 1, 1), (capture.Begun, capture.Captured, capture.Ended));
        Assert.Empty(rig.Hud.Saved);
        // Neither half of the pair, and no temporary file left behind.
        Assert.False(File.Exists(Data.ThumbnailFile(1)));
        // GetFiles does not list directories, so the one standing in the way is not counted.
        Assert.Empty(Directory.GetFiles(Data.Saves));
    }

    [Fact]
    public void An_empty_course_is_not_saved_so_a_slot_never_holds_a_file_it_would_refuse()
    {
        using var rig = NewRig();
        rig.Controller.ThumbnailCapture = new FakeCapture(Data.CourseFile(1));
        // Nothing was built, so the text would hold an empty list, which loading refuses as a
        // course with no sets.
        rig.Controller.SaveWorld(1);
        rig.World.Step(1f / 60f);
        Assert.Empty(Directory.GetFiles(Data.Saves));
        Assert.Equal("There is no course to save.", rig.Hud.Messages.Single().en);
        Assert.Empty(rig.Hud.Saved);
    }

    [Fact]
    public void A_course_naming_a_set_whose_template_is_missing_is_refused()
    {
        // Everything except the goal's template is present. The record names a known set, which
        // makes this a different failure from the unknown name in RefusedTexts.
        var lib = new Engine.TemplateLibrary(AllStandIns.Paths.Where(p => p != "Gimmick/Goal/Goal1").Select(p => AllStandIns.Get(p)!));
        using var rig = NewRig(lib);
        Assert.False(rig.Controller.DeserializeWorld(Example));
        Assert.Contains("no template at \"Gimmick/Goal/Goal1\"", rig.Warnings.Single());
        Assert.Equal("The course could not be restored.", rig.Hud.Messages.Single().en);
        // The start and the straight do have templates, yet neither may remain from the failed
        // build.
        Assert.Equal(0, rig.LiveSets);
        Assert.Equal(ControllerState.Write, rig.Controller.State);
    }

    /// <summary>
    /// Expects a rig with a built course in Edit. The messages argument is the total since the rig
    /// was made, not the number from the last call, and each refusal adds one message and one
    /// warning.
    /// </summary>
    private static void AssertRefused(CourseRig rig, List<PlacedSet> standing, List<Engine.GameObject> objects, int messages = 1)
    {
        // The same list instance, so a course rebuilt with equal contents would not pass.
        Assert.Same(standing, rig.Controller.PlacedSets);
        Assert.Equal(objects, rig.World.AllObjects);
        Assert.All(objects, o => Assert.False(o.isDestroyed));
        Assert.Equal(ControllerState.Edit, rig.Controller.State);
        Assert.Equal(messages, rig.Hud.Messages.Count);
        Assert.Equal(messages, rig.Warnings.Count());
        Assert.All(rig.Hud.Messages, m => Assert.True(m.ja.Length > 0 && m.en.Length > 0));
        Assert.False(rig.Controller.IsBuilding);
        Assert.False(rig.Controller.AllowFF);
    }
}

public class DataFolderOfWorldTests
{
    [Fact]
    public void Two_worlds_side_by_side_save_into_their_own_data_folders()
    {
        var dirs = new[] { "a", "b" }.Select(n => Path.Combine(Path.GetTempPath(), "quellix-two-worlds-" + n + Guid.NewGuid().ToString("N"))).ToArray();
        try
        {
            using var first = new Engine.World(new Engine.WorldOptions { Folders = new AppFolders(Path.Combine(dirs[0], "config"), dirs[0]) });
            using var second = new CourseRig();
            second.World.Session().Data = new DataFolder(dirs[1]);
            // A world with folders of its own keeps its data there; the other one where it was pointed.
            Assert.Equal(dirs[0], first.Session().Data.Path);
            Assert.StartsWith(dirs[1] + "/SaveData/", second.Controller.CourseFilePath(1));
            second.Controller.CalcPlacedSet(Walk(0, 0, "RRUR"));
            second.RunUntilEdit();
            second.Controller.SaveWorld(1);
            // The save is finished during a later frame, so the world has to run before the file
            // is looked for.
            second.World.RunFrames(2);
            Assert.True(File.Exists(second.Controller.CourseFilePath(1)));
            Assert.False(File.Exists(first.Session().Data.CourseFile(1)));
        }
        finally
        {
            // This class has no SaveFolderTest behind it and cleans up itself. The worlds are
            // declared inside the try, so they are disposed before their folders are deleted.
            foreach (var d in dirs) if (Directory.Exists(d)) Directory.Delete(d, true);
        }
    }
}
