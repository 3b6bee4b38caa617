/*
 * Checks how the storage classes behave when a path holds something other than a sound, finished
 * file. BoundedFile is tried directly on devices, pipes and folders. PreferenceStore must then
 * fall back to defaults with one log line and go on working, and FileGroup must leave a set of
 * files wholly old or wholly new after Recover. The tests work in a private temporary folder and
 * build the bad state on disk before calling the class under test. They use mkfifo, sh and
 * /dev/zero, so they need a Unix-like system.
 */
using System.Diagnostics;
using Quellix.Engine;
using Quellix.Engine.Storage;

namespace Quellix.Engine.Tests.Storage;

/// <summary>Files that are not what they claim: devices, pipes, folders, duplicate keys; and groups of files cut short.</summary>
public class OutsideFileTests : IDisposable
{
    /// <summary>
    /// Upper bound for a call that must not block. The held pipe's writer sleeps for 30 seconds, so
    /// a read that waited for it would go far past this.
    /// </summary>
    private const double QuickSeconds = 1.0;
    /// <summary>
    /// Process.Start returns before the shell has run its command, so MakeFifo pauses this long to
    /// let the shell reach its open of the pipe.
    /// </summary>
    private const int WriterStartMs = 200;
    private readonly string _dir = Directory.CreateTempSubdirectory("quellix-outside-").FullName;

    /// <summary>
    /// xUnit builds a new instance for each test case, so the folder is created and deleted once
    /// per case, and theory rows never see each other's files.
    /// </summary>
    public void Dispose() => Directory.Delete(_dir, true);

    private string PathOf(string name) => Path.Combine(_dir, name);

    /// <summary>A named pipe; with <paramref name="holdWriter"/> a writer waits on it and never writes.</summary>
    internal static Process? MakeFifo(string path, bool holdWriter)
    {
        // Waiting for mkfifo to exit means the pipe exists before anyone opens it.
        using (var mk = Process.Start("mkfifo", [path])) mk.WaitForExit();
        if (!holdWriter) return null;
        // The path arrives as $0, so it needs no quoting inside the script. Opening a pipe for
        // writing blocks until a reader opens it; after that the shell keeps descriptor 3 open and
        // sends nothing. The caller owns the returned process and has to kill it.
        var writer = Process.Start(new ProcessStartInfo("sh", ["-c", "exec 3>\"$0\"; sleep 30", path]) { UseShellExecute = false })!;
        Thread.Sleep(WriterStartMs);
        return writer;
    }

    [Fact]
    public void Reads_stop_at_the_cap_whatever_the_file_is_and_never_wait()
    {
        // The cap is inclusive: 100 bytes pass with a cap of 100 and fail with 99.
        File.WriteAllBytes(PathOf("exact"), new byte[100]);
        Assert.Equal(100, BoundedFile.ReadAllBytes(PathOf("exact"), 100).Length);
        Assert.Throws<FileTooLargeException>(() => BoundedFile.ReadAllBytes(PathOf("exact"), 99));
        Assert.Empty(BoundedFile.ReadAllBytes(PathOf("exact"), 100)[100..]);

        // /dev/zero has no useful length and never ends, so a check of the reported file size
        // would not stop this read. Only counting the bytes as they arrive ends it, here at 1 MiB.
        File.CreateSymbolicLink(PathOf("zero"), "/dev/zero");
        var clock = Stopwatch.StartNew();
        Assert.Throws<FileTooLargeException>(() => BoundedFile.ReadAllBytes(PathOf("zero"), 1 << 20));
        Assert.True(clock.Elapsed.TotalSeconds < QuickSeconds);

        // Assert.Throws wants the exact type, so a folder must give a plain IOException and not a
        // subclass such as the FileNotFoundException expected for the missing file.
        Assert.Throws<IOException>(() => BoundedFile.ReadAllBytes(_dir, 100));
        Assert.Throws<FileNotFoundException>(() => BoundedFile.ReadAllBytes(PathOf("none"), 100));

        // An ordinary blocking open for reading would wait here until some writer appeared.
        MakeFifo(PathOf("fifo"), holdWriter: false);
        clock.Restart();
        Assert.Empty(BoundedFile.ReadAllBytes(PathOf("fifo"), 100)); // no writer: nothing to read
        Assert.True(clock.Elapsed.TotalSeconds < QuickSeconds);
        using var writer = MakeFifo(PathOf("held"), holdWriter: true)!;
        try
        {
            // A writer that never writes: empty or a failure, at once either way.
            clock.Restart();
            // Both outcomes are accepted because only the time matters. A failed Assert.Empty is
            // not an IOException, so the catch does not swallow it.
            try { Assert.Empty(BoundedFile.ReadAllBytes(PathOf("held"), 100)); }
            catch (IOException) { }
            Assert.True(clock.Elapsed.TotalSeconds < QuickSeconds, clock.Elapsed.ToString());
        }
        finally { writer.Kill(); }
    }

    /// <summary>
    /// Each row is a label, used in the failure message, and the file's text. The rows before the
    /// last are well-formed JSON, so they must be refused for their content: 99999999999, for
    /// instance, is above the int limit of 2147483647.
    /// </summary>
    public static TheoryData<string, string> DamagedPreferences() => new()
    {
        { "a key twice", "{\"prefKeySound\": 0, \"prefKeySound\": 1}" },
        { "a fraction", "{\"prefKeySound\": 0.5}" },
        { "a flag", "{\"prefKeySound\": true}" },
        { "a nested object", "{\"prefKeySound\": {\"a\": 1}}" },
        { "a null", "{\"prefKeySound\": null}" },
        { "a number too large", "{\"prefKeySound\": 99999999999}" },
        { "deep nesting", new string('[', 10_000) },
    };

    [Theory]
    [MemberData(nameof(DamagedPreferences))]
    public void Preferences_that_are_not_one_value_per_key_give_the_defaults_one_line_and_are_kept_aside(string what, string content)
    {
        var path = PathOf("preferences.json");
        File.WriteAllText(path, content);
        var lines = new List<string>();
        var store = new PreferenceStore(path, new Log(lines.Add));
        // In the duplicate-key row the second value is also 1, so this line alone cannot tell the
        // default from a stored value; the HasKey check below does.
        Assert.Equal(1, store.GetInt("prefKeySound", 1));
        Assert.False(store.HasKey("prefKeySound"), what);
        Assert.Single(lines);
        // Exactly one renamed copy must exist, and its text must equal the input, so nothing the
        // user had is lost.
        Assert.Equal(content, File.ReadAllText(Assert.Single(Directory.GetFiles(_dir, "preferences.json.damaged-*"))));
    }

    [Fact]
    public void A_folder_a_device_or_a_pipe_in_place_of_the_preferences_gives_the_defaults_and_the_store_keeps_working()
    {
        // Each action puts its obstacle at the preferences path itself. The folder case also
        // creates a child, so the folder is not empty and a plain non-recursive delete of it would
        // fail.
        var cases = new (string what, Action<string> make)[]
        {
            ("a folder", p => Directory.CreateDirectory(Path.Combine(p, "inside"))),
            ("a link to /dev/zero", p => File.CreateSymbolicLink(p, "/dev/zero")),
            ("a pipe", p => MakeFifo(p, holdWriter: false)),
        };
        foreach (var (what, make) in cases)
        {
            // Every case gets its own folder, named from its label: "a link to /dev/zero" becomes
            // "a-link-to--dev-zero".
            var dir = Directory.CreateDirectory(PathOf(what.Replace(' ', '-').Replace('/', '-'))).FullName;
            var path = Path.Combine(dir, "preferences.json");
            make(path);
            var lines = new List<string>();
            // The clock covers only the constructor, which must not hang on the pipe or read the
            // device without end.
            var clock = Stopwatch.StartNew();
            var store = new PreferenceStore(path, new Log(lines.Add));
            Assert.True(clock.Elapsed.TotalSeconds < QuickSeconds, what);
            Assert.Equal(1, store.GetInt("prefKeySound", 1));
            Assert.Single(lines);
            store.SetInt("prefKeySound", 0);
            store.Save();
            Assert.Single(lines); // the thing was moved aside, so the write went through
            // A second store reads the value back from disk. Its default is 1, so 0 can only come
            // from the saved file.
            Assert.Equal(0, new PreferenceStore(path, Log.Silent()).GetInt("prefKeySound", 1));
        }
    }

    [Fact]
    public void Preferences_that_cannot_be_written_are_reported_once_and_kept_in_memory()
    {
        // A file where the folder should be: no write can succeed (root ignores read-only modes, this does not).
        File.WriteAllText(PathOf("blocker"), "");
        var lines = new List<string>();
        var store = new PreferenceStore(Path.Combine(PathOf("blocker"), "quellix", "preferences.json"), new Log(lines.Add));
        // Five saves fail, yet a single line may be logged. The last value set, 4, must still be
        // readable from the same store.
        for (int i = 0; i < 5; i++) { store.SetInt("prefKeyHowManyGames", i); store.Save(); }
        Assert.Equal(4, store.GetInt("prefKeyHowManyGames"));
        Assert.Contains("cannot be written", Assert.Single(lines));
    }

    [Fact]
    public void Temporary_files_of_a_cut_short_preferences_write_are_removed_at_the_next_start()
    {
        var path = PathOf("preferences.json");
        // The real file is complete and the temporary one is cut off in the middle of a key. Save
        // is never called, so the leftover has to go while the store is opened or read.
        File.WriteAllText(path, "{\"prefKeySound\": 0}");
        File.WriteAllText(PathOf(".preferences.json.0123456789abcdef.tmp"), "{\"prefKeySou");
        var store = new PreferenceStore(path, Log.Silent());
        Assert.Equal(0, store.GetInt("prefKeySound", 1));
        Assert.Equal(["preferences.json"], Directory.GetFiles(_dir).Select(Path.GetFileName));
    }

    /// <summary>
    /// Old and New list the same names in the same order, because the test below pairs them by
    /// position with Zip. Their bytes differ for each file, so a file can match only one of the two
    /// sets.
    /// </summary>
    private static readonly (string name, byte[] bytes)[] Old = [("savedata1.data", [1, 1, 1]), ("savedata1.png", [1])];
    private static readonly (string name, byte[] bytes)[] New = [("savedata1.data", [2, 2, 2, 2]), ("savedata1.png", [2, 2])];

    [Fact]
    public void A_group_stopped_after_any_step_holds_every_old_file_or_every_new_one_once_recovered()
    {
        // Count enumerates the steps without invoking the returned actions. It supplies the upper
        // bound for the loop.
        int steps = FileGroup.Steps(_dir, "savedata1", New).Count();
        // Both ends are included: at 0 no step of the new write has run, and at the full count all
        // have.
        for (int stop = 0; stop <= steps; stop++)
        {
            var folder = Directory.CreateDirectory(PathOf("stop" + stop)).FullName;
            FileGroup.Write(folder, "savedata1", Old);
            // Take(stop) plays the interruption: the first steps run in order and the rest never
            // happen.
            foreach (var step in FileGroup.Steps(folder, "savedata1", New).Take(stop)) step();

            FileGroup.Recover(folder, "savedata1", Old.Select(f => f.name));
            var now = Old.Select(f => File.ReadAllBytes(Path.Combine(folder, f.name))).ToList();
            bool isOld = now.Zip(Old).All(p => p.First.SequenceEqual(p.Second.bytes));
            bool isNew = now.Zip(New).All(p => p.First.SequenceEqual(p.Second.bytes));
            // A new data file beside an old image makes both flags false, and the exclusive or
            // fails. Both being true is impossible because the bytes differ.
            Assert.True(isOld ^ isNew, $"stopped after {stop} of {steps} steps: a mix");
            // Both sides are sorted because GetFiles promises no order.
            Assert.Equal(Old.Select(f => f.name).Order(), Directory.GetFiles(folder).Select(Path.GetFileName).Order()!); // no leftovers
        }
    }

    [Fact]
    public void A_journal_that_names_paths_outside_its_folder_is_ignored()
    {
        FileGroup.Write(_dir, "savedata1", Old);
        File.WriteAllText(PathOf("elsewhere"), "keep");
        // The entry holds a temporary name, a tab and a target that climbs out of the folder with
        // "..". Recover must report the journal as damaged and leave the saved data as it was.
        File.WriteAllText(PathOf("savedata1" + FileGroup.JournalSuffix), ".savedata1.data.x.tmp\t../elsewhere\n");
        var done = FileGroup.Recover(_dir, "savedata1", Old.Select(f => f.name));
        Assert.Contains(done, l => l.Contains("damaged"));
        Assert.Equal("keep", File.ReadAllText(PathOf("elsewhere")));
        Assert.Equal(Old[0].bytes, File.ReadAllBytes(PathOf("savedata1.data")));
    }
}
