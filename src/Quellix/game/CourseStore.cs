using System.Text;
using System.Text.Json;
using Quellix.Engine;
using Quellix.Engine.Storage;

namespace Quellix;

/// <summary>
/// The save slots of one data folder: a course and its thumbnail written as one unit, and course files and texts
/// read back with every check. A refusal changes nothing; it gives one log line and one short message.
/// </summary>
public sealed class CourseStore
{
    public const int SaveSlotMin = 1;
    public const int SaveSlotMax = 3;
    /// <summary>A course file larger than this is not a course (the largest possible course is far smaller).</summary>
    public const int MaxCourseFileBytes = 1 << 20;
    /// <summary>A thumbnail larger than this is not one of ours (a full-window RGBA picture compresses far below it).</summary>
    public const int MaxThumbnailBytes = 32 << 20;
    /// <summary>Where a course came from when it came as a code, for the refusal's wording; 0 is any other text or file.</summary>
    public const int CodeSource = -1;
    public const string CodeRefusedJa = "このコードはこわれているか、コースのコードではありません。";
    public const string CodeRefusedEn = "This code is damaged or is not a course code.";

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    private static ReadOnlySpan<byte> StrictUtf8Preamble => [0xEF, 0xBB, 0xBF];

    private readonly Func<DataFolder> _data;
    private readonly Log _log;
    private readonly Action<string, string> _showMessage;
    private readonly Func<string, bool> _templateExists;

    /// <param name="data">The data folder the slots are in (looked up on each use: a session may change it).</param>
    /// <param name="showMessage">Shows a short message, Japanese and English.</param>
    /// <param name="templateExists">Whether a set's template lies under a path; a course naming a missing one is refused.</param>
    public CourseStore(Func<DataFolder> data, Log log, Action<string, string> showMessage, Func<string, bool> templateExists)
    {
        _data = data;
        _log = log;
        _showMessage = showMessage;
        _templateExists = templateExists;
    }

    /// <summary>Why the last course was refused, for the log and the command line (the message stays short).</summary>
    public string? LastRefusal { get; private set; }

    /// <summary>The course as it stood when play started; every stop rebuilds it.</summary>
    public WorldData? PlayingSnapshot { get; set; }

    public string CourseFilePath(int slot) => _data().CourseFile(slot);

    public string ThumbnailPath(int slot) => _data().ThumbnailFile(slot);

    public static bool IsSaveSlot(int slot) => slot >= SaveSlotMin && slot <= SaveSlotMax;

    /// <summary>Why slot <paramref name="slot"/> cannot take a save now (reported), or true when it can.</summary>
    public bool CanSave(int slot, bool hasCourse)
    {
        if (!IsSaveSlot(slot)) return Report("save slot " + slot + " does not exist", "セーブスロット" + slot + "はありません。", "There is no save slot " + slot + ".");
        // An empty record would be refused on loading: nothing is written.
        if (!hasCourse) return Report("no course to save", "保存するコースがありません。", "There is no course to save.");
        return true;
    }

    /// <summary>The course file (UTF-8 with byte-order mark) and its picture, replaced as one unit; false (reported) when it could not be written.</summary>
    public bool WriteSlot(int slot, string courseText, byte[]? png)
    {
        var files = new List<(string, byte[])> { (SlotFileName(slot, Define.FnameSuffixData), [.. StrictUtf8Preamble, .. Encoding.UTF8.GetBytes(courseText)]) };
        if (png != null) files.Add((SlotFileName(slot, Define.FnameSuffixImg), png));
        else _log.Info("no thumbnail capture; " + ThumbnailPath(slot) + " not written");
        try
        {
            RecoverSlot(_data(), slot);
            FileGroup.Write(_data().Saves, SlotFileName(slot, ""), files);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Report("course not saved to " + CourseFilePath(slot) + ": " + OneLine(e.Message),
                "スロット" + slot + "に保存できませんでした。", "The course could not be saved in slot " + slot + ".");
        }
    }

    /// <summary>A picture alone, written as PNG over any old one.</summary>
    public void WriteCapture(string path, byte[]? png)
    {
        if (png == null)
        {
            _log.Info("no thumbnail capture; " + path + " not written");
            return;
        }
        try
        {
            AtomicFile.WriteAllBytes(path, png);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Report("thumbnail not saved to " + path + ": " + OneLine(e.Message), "サムネイルを保存できませんでした。", "The thumbnail could not be saved.");
        }
    }

    private static string SlotFileName(int slot, string suffix) => Define.FnamePrefixData + slot + suffix;

    /// <summary>
    /// Finishes a save of the slot that was cut short (or drops it, if it had not reached the point where it
    /// counts) and removes its temporary files; returns what was done, for the log.
    /// </summary>
    public static List<string> RecoverSlot(DataFolder data, int slot)
        => FileGroup.Recover(data.Saves, SlotFileName(slot, ""), [SlotFileName(slot, Define.FnameSuffixData), SlotFileName(slot, Define.FnameSuffixImg)]);

    /// <summary>Every slot made whole at start; one log line per repair.</summary>
    public static void RecoverSlots(DataFolder data, Action<string> log)
    {
        for (int n = SaveSlotMin; n <= SaveSlotMax; n++)
        {
            try { foreach (var line in RecoverSlot(data, n)) log("save slot " + n + ": " + line); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { log("save slot " + n + " could not be repaired: " + OneLine(e.Message)); }
        }
    }

    /// <summary>Slot <paramref name="slot"/>'s course, checked; null (reported) when the file is missing, unreadable or refused.</summary>
    public WorldData? ReadSlot(int slot)
    {
        if (!IsSaveSlot(slot))
        {
            Report("save slot " + slot + " does not exist", "セーブスロット" + slot + "はありません。", "There is no save slot " + slot + ".");
            return null;
        }
        var path = CourseFilePath(slot);
        byte[] bytes;
        try
        {
            RecoverSlot(_data(), slot);
            if (!File.Exists(path) && !Directory.Exists(path))
            {
                Report("no course file " + path, "スロット" + slot + "にセーブデータがありません。", "There is no saved course in slot " + slot + ".");
                return null;
            }
            bytes = ReadCourseFile(path);
        }
        catch (FileTooLargeException e) { return Refused(slot, OneLine(e.Message)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Report("course file " + path + " unreadable: " + OneLine(e.Message),
                "スロット" + slot + "のセーブデータを読めませんでした。", "The saved course in slot " + slot + " could not be read.");
            return null;
        }
        return Decode(bytes, slot);
    }

    /// <summary>A course file's bytes, read up to the cap whatever kind of file it is; every way a course file comes in reads it so.</summary>
    public static byte[] ReadCourseFile(string path) => BoundedFile.ReadAllBytes(path, MaxCourseFileBytes);

    /// <summary>A course file from outside the slots (the command line): the same reading, checks and refusals as a slot.</summary>
    public WorldData? ReadFile(string path)
    {
        byte[] bytes;
        try { bytes = ReadCourseFile(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return Refused(0, "cannot read " + path + ": " + OneLine(e.Message)); }
        return Decode(bytes, 0);
    }

    /// <summary>A course file's bytes, UTF-8 with or without a byte-order mark, checked; null (reported) when refused.</summary>
    public WorldData? Decode(ReadOnlySpan<byte> bytes, int source)
    {
        if (bytes.Length > MaxCourseFileBytes) return Refused(source, bytes.Length + " bytes is too large for a course");
        if (bytes.StartsWith(StrictUtf8Preamble)) bytes = bytes[StrictUtf8Preamble.Length..];
        string text;
        try { text = StrictUtf8.GetString(bytes); }
        catch (DecoderFallbackException) { return Refused(source, "not UTF-8 text"); }
        return Parse(text, source);
    }

    /// <summary>A course code unpacked and checked; null (reported) when refused.</summary>
    public WorldData? DecodeCode(string? code)
    {
        var text = CourseCode.Decode(code, out var problem);
        return text == null ? Refused(CodeSource, problem ?? "no code") : Parse(text, CodeSource);
    }

    /// <summary>A course record's text, checked; null (reported) when refused.</summary>
    public WorldData? Parse(string text, int source)
    {
        if (text.Length > MaxCourseFileBytes) return Refused(source, text.Length + " characters is too long for a course");
        var data = ParseRecord(text, out var problem);
        problem ??= data!.Check(CatalogueQueries.Tables, _templateExists);
        return problem != null ? Refused(source, problem) : data;
    }

    /// <summary>The record in the text, or null with why it is none.</summary>
    public static WorldData? ParseRecord(string text, out string? problem)
    {
        problem = null;
        WorldData? data;
        try { data = WorldData.FromJson(text); }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException or InvalidOperationException)
        {
            problem = "not a course record: " + OneLine(e.Message);
            return null;
        }
        if (data == null) problem = "not a course record: null";
        return data;
    }

    private WorldData? Refused(int source, string reason)
    {
        if (source == CodeSource) Report("course code refused: " + reason, CodeRefusedJa, CodeRefusedEn);
        else if (source > 0)
            Report("course file of slot " + source + " refused: " + reason,
                "スロット" + source + "のセーブデータが壊れているため、読み込みませんでした。",
                "The saved course in slot " + source + " is damaged and was not loaded.");
        else Report("course refused: " + reason, "コースを復元できませんでした。", "The course could not be restored.");
        return null;
    }

    /// <summary>One log line and a message; always false, so refusals read as a return.</summary>
    public bool Report(string logLine, string ja, string en)
    {
        LastRefusal = logLine;
        _log.Warn(logLine);
        _showMessage(ja, en);
        return false;
    }

    public static string OneLine(string s) => s.ReplaceLineEndings(" ");
}
