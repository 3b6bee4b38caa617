/*
 * Runs CourseStore against real files in a temporary folder and checks what it writes, refuses and
 * reports. The store gets its folder, log and message display as delegates, so log lines and
 * player messages end up in lists the tests can read. xUnit creates a new instance for each test
 * case, which gives each one its own folder and empty lists, and Dispose removes the folder
 * afterwards.
 */
using Quellix.Engine;
using Quellix.Engine.Storage;
using Quellix.Tests.course;

namespace Quellix.Tests.game;

public class CourseStoreTests : IDisposable
{
    /// <summary>
    /// The random name keeps tests that run side by side out of each other's saves.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quellix-store-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _log = new();
    private readonly List<(string ja, string en)> _messages = new();
    /// <summary>
    /// Pictures are only compared byte for byte here, so a few bytes will do.
    /// </summary>
    private static readonly byte[] Png = [0x89, (byte)'P', (byte)'N', (byte)'G', 1];

    private DataFolder Data => new(_folder);

    private CourseStore NewStore()
    {
        return new CourseStore(() => Data, new Log(_log.Add), (ja, en) => _messages.Add((ja, en)), _ => true);
    }

    public void Dispose()
    {
        // Directory.Delete throws if the folder is missing, hence the check.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    [Fact]
    public void A_course_written_to_a_slot_reads_back_as_the_same_record_with_its_picture_beside_it()
    {
        var store = NewStore();
        Assert.True(store.WriteSlot(2, SaveLoadTests.Example, Png));

        var bytes = File.ReadAllBytes(store.CourseFilePath(2));
        // A course file begins with the UTF-8 byte order mark.
        Assert.Equal([0xEF, 0xBB, 0xBF], bytes[..3]);
        Assert.Equal(Png, File.ReadAllBytes(store.ThumbnailPath(2)));
        Assert.Equal(SaveLoadTests.Example, store.ReadSlot(2)!.ToJson());
        // Nothing else in the folder: no journal, no temporary file.
        Assert.Equal(["savedata2.data", "savedata2.png"], Directory.GetFiles(Data.Saves).Select(Path.GetFileName).Order());
        Assert.Empty(_messages);
        Assert.Null(store.LastRefusal);
    }

    /// <summary>
    /// Each file fails at a different point: 0x28 cannot follow 0xC3 in UTF-8, the second text is
    /// cut off, null is valid JSON but holds no record, and the last is one byte over the limit.
    /// </summary>
    public static TheoryData<string, byte[], string> DamagedFiles => new()
    {
        { "not UTF-8", [0xEF, 0xBB, 0xBF, 0xC3, 0x28], "not UTF-8 text" },
        { "not a record", "{\"gimmickset_data_list\":"u8.ToArray(), "not a course record" },
        { "a record of nothing", "null"u8.ToArray(), "not a course record: null" },
        { "too large", new byte[CourseStore.MaxCourseFileBytes + 1], "is larger than " + CourseStore.MaxCourseFileBytes + " bytes" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_slot_file_is_refused_with_its_reason_in_the_log_and_one_short_message(string what, byte[] content, string reason)
    {
        var store = NewStore();
        // Written past the store, which would not produce such content. WriteAllBytes creates no
        // folders, so the saves folder must exist by the time CourseFilePath returns.
        File.WriteAllBytes(store.CourseFilePath(1), content);

        Assert.Null(store.ReadSlot(1));
        Assert.StartsWith("course file of slot 1 refused: ", store.LastRefusal);
        Assert.Contains(reason, store.LastRefusal!);
        // The detailed reason goes to the log and LastRefusal; the player's message names only the
        // slot.
        Assert.Equal("warning: " + store.LastRefusal, Assert.Single(_log));
        Assert.Equal(("スロット1のセーブデータが壊れているため、読み込みませんでした。", "The saved course in slot 1 is damaged and was not loaded."),
            Assert.Single(_messages));
        Assert.True(File.Exists(store.CourseFilePath(1)), what + ": the damaged file is left for the player to keep");
    }

    [Theory]
    [InlineData(1, "There is no saved course in slot 1.")]
    [InlineData(4, "There is no save slot 4.")]
    public void A_missing_file_or_slot_is_refused_with_its_own_message(int slot, string message)
    {
        var store = NewStore();
        Assert.Null(store.ReadSlot(slot));
        Assert.Equal(message, Assert.Single(_messages).en);
    }

    [Fact]
    public void A_write_that_fails_keeps_the_slot_as_it_was_and_leaves_no_temporary_file()
    {
        var store = NewStore();
        Assert.True(store.WriteSlot(1, SaveLoadTests.Example, Png));
        var course = File.ReadAllBytes(store.CourseFilePath(1));
        // A folder where the journal goes: the new files are written, then the group cannot count.
        Directory.CreateDirectory(Path.Combine(Data.Saves, "savedata1" + FileGroup.JournalSuffix));

        // The text must really contain "length":2, or the replacement changes nothing and the
        // comparison with the old bytes proves nothing.
        var other = SaveLoadTests.Example.Replace("\"length\":2", "\"length\":3");
        Assert.False(store.WriteSlot(1, other, [1, 2, 3]));

        Assert.Equal("The course could not be saved in slot 1.", Assert.Single(_messages).en);
        Assert.StartsWith("course not saved to " + store.CourseFilePath(1), store.LastRefusal);
        // Course and picture are checked together, because a group that half succeeds would pair a
        // new course with an old picture.
        Assert.Equal(course, File.ReadAllBytes(store.CourseFilePath(1)));
        Assert.Equal(Png, File.ReadAllBytes(store.ThumbnailPath(1)));
        // GetFiles leaves out folders, so the one blocking the journal does not appear in the
        // list.
        Assert.Equal(["savedata1.data", "savedata1.png"], Directory.GetFiles(Data.Saves).Select(Path.GetFileName).Order());
        Assert.Equal(SaveLoadTests.Example, store.ReadSlot(1)!.ToJson());
    }

    [Theory]
    [InlineData(0, true, "There is no save slot 0.")]
    [InlineData(1, false, "There is no course to save.")]
    public void A_save_with_no_slot_or_no_course_is_turned_down_before_anything_is_written(int slot, bool hasCourse, string message)
    {
        var store = NewStore();
        Assert.False(store.CanSave(slot, hasCourse));
        Assert.Equal(message, Assert.Single(_messages).en);
        Assert.True(store.CanSave(3, true));
        // Still a single message: the accepted save added none.
        Assert.Single(_messages);
    }
}
