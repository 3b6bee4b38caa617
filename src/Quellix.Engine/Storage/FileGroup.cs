using System.Text;

namespace Quellix.Engine.Storage;

/// <summary>
/// Several files of one folder replaced as one unit: each new file goes to a temporary name, then a journal
/// naming the temporary files and their final names is written (the moment the new group counts), then each is
/// renamed into place and the journal removed. <see cref="Recover"/> at the next start finishes a group whose
/// journal stands and removes temporary files of groups that never got one, so after a stop at any moment the
/// folder holds either every old file or every new one.
/// </summary>
public static class FileGroup
{
    public const string JournalSuffix = ".pending";
    private const string TempSuffix = ".tmp";
    private const int MaxJournalBytes = 64 * 1024;

    /// <summary>Writes the group; <paramref name="files"/> are plain file names inside <paramref name="folder"/>.</summary>
    public static void Write(string folder, string groupName, IReadOnlyList<(string name, byte[] bytes)> files)
    {
        try
        {
            foreach (var step in Steps(folder, groupName, files)) step();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Before the journal nothing counts and the temporary files go; after it, the group is finished now.
            try { Recover(folder, groupName, files.Select(f => f.name)); }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
            throw;
        }
    }

    /// <summary>The writes and renames of <see cref="Write"/> one by one, so that a stop between any two can be tried.</summary>
    public static IEnumerable<Action> Steps(string folder, string groupName, IReadOnlyList<(string name, byte[] bytes)> files)
    {
        foreach (var (name, _) in files) CheckName(name);
        CheckName(groupName);
        var temps = files.Select(f => TempName(f.name)).ToList();
        var journal = Path.Combine(folder, groupName + JournalSuffix);
        yield return () => Directory.CreateDirectory(folder);
        for (int i = 0; i < files.Count; i++)
        {
            int k = i;
            yield return () => WriteDurably(Path.Combine(folder, temps[k]), files[k].bytes);
        }
        // After the journal there is no way back, so whatever would stop a rename is found before it.
        yield return () =>
        {
            foreach (var (name, _) in files)
                if (Directory.Exists(Path.Combine(folder, name))) throw new IOException(Path.Combine(folder, name) + " is a folder");
        };
        yield return () => AtomicFile.WriteAllText(journal, string.Concat(files.Select((f, k) => temps[k] + "\t" + f.name + "\n")));
        for (int i = 0; i < files.Count; i++)
        {
            int k = i;
            yield return () => File.Move(Path.Combine(folder, temps[k]), Path.Combine(folder, files[k].name), overwrite: true);
        }
        yield return () => File.Delete(journal);
    }

    /// <summary>
    /// Finishes a group whose journal stands, then removes the journal and every temporary file left of the
    /// named members. Returns one line per thing it did, for the log.
    /// </summary>
    public static List<string> Recover(string folder, string groupName, IEnumerable<string> memberNames)
    {
        var done = new List<string>();
        if (!Directory.Exists(folder)) return done;
        var journal = Path.Combine(folder, groupName + JournalSuffix);
        if (File.Exists(journal))
        {
            var moves = ReadJournal(journal);
            if (moves != null)
            {
                foreach (var (temp, final) in moves)
                {
                    var from = Path.Combine(folder, temp);
                    if (!File.Exists(from)) continue; // renamed before the stop
                    File.Move(from, Path.Combine(folder, final), overwrite: true);
                    done.Add("finished an interrupted save: " + final);
                }
            }
            else done.Add("journal " + journal + " is damaged; the files before it stay");
            File.Delete(journal);
        }
        foreach (var name in memberNames.Append(groupName + JournalSuffix))
            foreach (var leftover in Directory.EnumerateFiles(folder, "." + name + ".*" + TempSuffix))
            {
                File.Delete(leftover);
                done.Add("removed the leftover " + Path.GetFileName(leftover));
            }
        return done;
    }

    /// <summary>Temporary names look like AtomicFile's: hidden, beside the final name, ending in .tmp.</summary>
    private static string TempName(string name) => "." + name + "." + Guid.NewGuid().ToString("N") + TempSuffix;

    private static void WriteDurably(string path, byte[] bytes)
    {
        using var fs = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
        fs.Write(bytes);
        fs.Flush(flushToDisk: true);
    }

    /// <summary>The journal's moves, or null when it names anything but plain temporary and member names.</summary>
    private static List<(string temp, string final)>? ReadJournal(string path)
    {
        string text;
        try { text = new UTF8Encoding(false, true).GetString(BoundedFile.ReadAllBytes(path, MaxJournalBytes)); }
        catch (Exception e) when (e is IOException or DecoderFallbackException) { return null; }
        var moves = new List<(string, string)>();
        foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = line.Split('\t');
            if (parts.Length != 2 || !IsPlainName(parts[0]) || !IsPlainName(parts[1])) return null;
            if (!parts[0].StartsWith("." + parts[1] + ".", StringComparison.Ordinal) || !parts[0].EndsWith(TempSuffix, StringComparison.Ordinal)) return null;
            moves.Add((parts[0], parts[1]));
        }
        return moves;
    }

    private static bool IsPlainName(string name)
        => name.Length > 0 && name != "." && name != ".." && name.IndexOfAny(['/', '\\', '\0', '\t', '\n']) < 0;

    private static void CheckName(string name)
    {
        if (!IsPlainName(name)) throw new ArgumentException("not a plain file name: " + name, nameof(name));
    }
}
