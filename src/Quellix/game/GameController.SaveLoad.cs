using System.Collections;
using System.Text;
using System.Text.Json;
using Quellix.Engine.Storage;
using static Quellix.GimmickSet;

namespace Quellix;

/// <summary>Renders the save thumbnail; the game scene's renderer provides it.</summary>
public interface IThumbnailCapture
{
    /// <summary>The capture view is to be drawn in the coming frame.</summary>
    void BeginCapture() { }

    /// <summary>The captured picture as PNG bytes (8-bit RGBA), or null when there is none.</summary>
    byte[]? CapturePng();

    /// <summary>The capture is over; the capture view is hidden again.</summary>
    void EndCapture() { }
}

public partial class GameController
{
    public const int SaveSlotMin = 1;
    public const int SaveSlotMax = 3;
    /// <summary>A course file larger than this is not a course (the largest possible course is far smaller).</summary>
    public const int MaxCourseFileBytes = 1 << 20;
    /// <summary>A thumbnail larger than this is not one of ours (a full-window RGBA picture compresses far below it).</summary>
    public const int MaxThumbnailBytes = 32 << 20;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The course as it stood when play started; every stop rebuilds it.</summary>
    public WorldData? playingWorldData;

    /// <summary>Draws the thumbnail of a save; without one no picture is written.</summary>
    public IThumbnailCapture? thumbnailCapture;

    public string courseFilePath(int saveDataIndex) => world.Session().Data.CourseFile(saveDataIndex);

    public string thumbnailPath(int saveDataIndex) => world.Session().Data.ThumbnailFile(saveDataIndex);

    /// <summary>The live course as a record, in course order.</summary>
    public WorldData recordOfCourse()
    {
        var data = new WorldData { seed = gimmickSets.Count > 0 ? playSeed : null };
        foreach (var gs in gimmickSets)
        {
            var slave = gs.slaveGS;
            data.gimmickset_data_list!.Add(new GimmickSetData(identityOf(gs), (int)gs.type, (int)MathF.Round(gs.x), (int)MathF.Round(gs.z),
                (int)gs.dir, gs.isFirstCurveClockwise, gs.length, gs.gsname, slave != null, slave != null ? identityOf(slave) : 0));
        }
        return data;
    }

    /// <summary>A run-time number of the set's object: unique among live objects and never 0.</summary>
    private static int identityOf(GimmickSet gs) => unchecked((int)(gs.gameObject.id + 1));

    public string serializeWorld() => recordOfCourse().ToJson();

    public void savePlayingWorld() => playingWorldData = recordOfCourse();

    /// <summary>Rebuilds the snapshot taken at play, without clearing what stands.</summary>
    public void loadPlayingWorld()
    {
        if (playingWorldData != null) deserializeWorld(playingWorldData.ToJson());
    }

    /// <summary>
    /// Saves slot <paramref name="saveDataIndex"/>: the course as it stands now and, one frame later, its thumbnail,
    /// written together as one unit so that the slot never holds one without the other.
    /// </summary>
    public void saveWorld(int saveDataIndex)
    {
        if (!isSaveSlot(saveDataIndex))
        {
            report("save slot " + saveDataIndex + " does not exist", "セーブスロット" + saveDataIndex + "はありません。", "There is no save slot " + saveDataIndex + ".");
            return;
        }
        if (gimmickSets.Count == 0)
        {
            // An empty record would be refused on loading: nothing is written.
            report("no course to save", "保存するコースがありません。", "There is no course to save.");
            return;
        }
        world.Debug().Log(courseFilePath(saveDataIndex));
        StartCoroutine(captureImage(saveDataIndex, serializeWorld()));
    }

    /// <summary>Waits one frame so the capture view is drawn, then writes the course and thumbnail and tells the HUD.</summary>
    public IEnumerator captureImage(int saveDataIndex, string? courseText = null)
    {
        courseText ??= serializeWorld();
        var capture = thumbnailCapture;
        capture?.BeginCapture();
        yield return null;
        var png = capture?.CapturePng();
        capture?.EndCapture();
        if (png == null) world.Log.Info("no thumbnail capture; " + thumbnailPath(saveDataIndex) + " not written");
        if (writeSlot(saveDataIndex, courseText, png)) ui.OnSaved(saveDataIndex);
    }

    /// <summary>The course file (UTF-8 with byte-order mark) and its picture, replaced as one unit.</summary>
    private bool writeSlot(int saveDataIndex, string courseText, byte[]? png)
    {
        var files = new List<(string, byte[])> { (slotFileName(saveDataIndex, Define.fname_suffix_data), [.. StrictUtf8Preamble, .. Encoding.UTF8.GetBytes(courseText)]) };
        if (png != null) files.Add((slotFileName(saveDataIndex, Define.fname_suffix_img), png));
        try
        {
            recoverSaveSlot(world.Session().Data, saveDataIndex);
            FileGroup.Write(world.Session().Data.Saves, slotFileName(saveDataIndex, ""), files);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return report("course not saved to " + courseFilePath(saveDataIndex) + ": " + OneLine(e.Message),
                "スロット" + saveDataIndex + "に保存できませんでした。", "The course could not be saved in slot " + saveDataIndex + ".");
        }
    }

    /// <summary>The captured picture alone, written as PNG over any old one.</summary>
    public void saveCapture(string path)
    {
        var png = thumbnailCapture?.CapturePng();
        if (png == null)
        {
            world.Log.Info("no thumbnail capture; " + path + " not written");
            return;
        }
        try
        {
            AtomicFile.WriteAllBytes(path, png);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            report("thumbnail not saved to " + path + ": " + OneLine(e.Message), "サムネイルを保存できませんでした。", "The thumbnail could not be saved.");
        }
    }

    private static string slotFileName(int saveDataIndex, string suffix) => Define.fname_prefix_data + saveDataIndex + suffix;

    /// <summary>
    /// Finishes a save of the slot that was cut short (or drops it, if it had not reached the point where it
    /// counts) and removes its temporary files; returns what was done, for the log.
    /// </summary>
    public static List<string> recoverSaveSlot(DataFolder data, int saveDataIndex)
        => FileGroup.Recover(data.Saves, slotFileName(saveDataIndex, ""),
            [slotFileName(saveDataIndex, Define.fname_suffix_data), slotFileName(saveDataIndex, Define.fname_suffix_img)]);

    /// <summary>Every slot made whole at start; one log line per repair.</summary>
    public static void recoverSaveSlots(DataFolder data, Action<string> log)
    {
        for (int n = SaveSlotMin; n <= SaveSlotMax; n++)
        {
            try { foreach (var line in recoverSaveSlot(data, n)) log("save slot " + n + ": " + line); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { log("save slot " + n + " could not be repaired: " + OneLine(e.Message)); }
        }
    }

    /// <summary>Why the last course was refused, for the log and the command line (the HUD's message stays short).</summary>
    public string? lastRefusal { get; private set; }

    /// <summary>
    /// Reads slot <paramref name="saveDataIndex"/>'s course and rebuilds it quickly. A file that is missing or
    /// cannot be built is refused: nothing changes, the HUD says so and the log gets one line.
    /// </summary>
    public bool loadWorld(int saveDataIndex)
    {
        world.Debug().Log("loadWorld:" + saveDataIndex);
        if (!isSaveSlot(saveDataIndex))
            return report("save slot " + saveDataIndex + " does not exist", "セーブスロット" + saveDataIndex + "はありません。", "There is no save slot " + saveDataIndex + ".");
        var path = courseFilePath(saveDataIndex);
        byte[] bytes;
        try
        {
            recoverSaveSlot(world.Session().Data, saveDataIndex);
            if (!File.Exists(path) && !Directory.Exists(path))
                return report("no course file " + path, "スロット" + saveDataIndex + "にセーブデータがありません。", "There is no saved course in slot " + saveDataIndex + ".");
            bytes = readCourseFile(path);
        }
        catch (FileTooLargeException e) { return refuseFile(saveDataIndex, OneLine(e.Message)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return report("course file " + path + " unreadable: " + OneLine(e.Message),
                "スロット" + saveDataIndex + "のセーブデータを読めませんでした。", "The saved course in slot " + saveDataIndex + " could not be read.");
        }
        return loadWorldFromBytes(bytes, saveDataIndex);
    }

    /// <summary>A course file's bytes, read up to the cap whatever kind of file it is; every way a course file comes in reads it so.</summary>
    public static byte[] readCourseFile(string path) => BoundedFile.ReadAllBytes(path, MaxCourseFileBytes);

    /// <summary>A course file from outside the slots (the command line): the same reading, checks and refusals as a slot.</summary>
    public bool loadCourseFile(string path)
    {
        byte[] bytes;
        try { bytes = readCourseFile(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return refuseFile(0, "cannot read " + path + ": " + OneLine(e.Message)); }
        return decodeCourse(bytes, 0);
    }

    /// <summary>A course file's bytes: UTF-8 with or without a byte-order mark.</summary>
    internal bool loadWorldFromBytes(ReadOnlySpan<byte> bytes, int saveDataIndex)
    {
        if (!decodeCourse(bytes, saveDataIndex)) return false;
        allowFF = true;
        return true;
    }

    private bool decodeCourse(ReadOnlySpan<byte> bytes, int saveDataIndex)
    {
        if (bytes.Length > MaxCourseFileBytes) return refuseFile(saveDataIndex, bytes.Length + " bytes is too large for a course");
        if (bytes.StartsWith(StrictUtf8Preamble)) bytes = bytes[StrictUtf8Preamble.Length..];
        string text;
        try { text = StrictUtf8.GetString(bytes); }
        catch (DecoderFallbackException) { return refuseFile(saveDataIndex, "not UTF-8 text"); }
        return deserializeCourse(text, saveDataIndex);
    }

    private static ReadOnlySpan<byte> StrictUtf8Preamble => [0xEF, 0xBB, 0xBF];

    /// <summary>Replaces the course by the one in the text and starts its quick build; false (nothing changed) when refused.</summary>
    public bool deserializeWorld(string jsonStr) => deserializeCourse(jsonStr, 0);

    private bool deserializeCourse(string text, int saveDataIndex)
    {
        if (text.Length > MaxCourseFileBytes) return refuseFile(saveDataIndex, text.Length + " characters is too long for a course");
        WorldData? data;
        try
        {
            data = WorldData.FromJson(text);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException or InvalidOperationException)
        {
            return refuseFile(saveDataIndex, "not a course record: " + OneLine(e.Message));
        }
        var problem = data == null ? "not a course record: null" : data.Check(GimmickSetUtility.Instance, templateExists);
        if (problem != null) return refuseFile(saveDataIndex, problem);

        if (!_restoring) ClearStall();
        ReplaceCourse();
        // A course saved before seeds were kept gets one now, and keeps it from here on.
        _playSeed = data!.seed;
        var byId = new Dictionary<int, GimmickSet>();
        var records = data!.gimmickset_data_list!;
        for (int i = 0; i < records.Count; i++)
        {
            var r = records[i];
            var s = addGimmickSet((TYPE)r.type, r.x, r.z, i, (DIRECTION)r.dir, r.is_first_curve_clockwise, r.length, r.gsname!);
            byId[r.gs_id] = s;
            if (r.is_exist_slave) s.slaveGS = byId[r.slave_gs_id];
        }
        // A course that comes in while drawing replaces the drawing: grid, route and its hints go away.
        sendToTouchController("touchDisable");
        updateWritePosition(false, TouchController3.HiddenHintPosition);
        state = STATE.CREATE;
        ui.updateDisplayUI();
        StartBuild(quickly: true);
        return true;
    }

    /// <summary>Whether a template lies under the path, in the preloader's map or among the resources.</summary>
    private bool templateExists(string path)
    {
        var preload = FindObject(PreloadGimmick.ObjectName)?.GetComponent<PreloadGimmick>();
        if (preload != null && preload.gimmickTemplates.TryGetValue(path, out var t)) return t != null;
        return world.Resources.Load(path) != null;
    }

    private static bool isSaveSlot(int saveDataIndex) => saveDataIndex >= SaveSlotMin && saveDataIndex <= SaveSlotMax;

    private bool refuseFile(int saveDataIndex, string reason) => saveDataIndex == CodeSource
        ? report("course code refused: " + reason, CodeRefusedJa, CodeRefusedEn)
        : saveDataIndex > 0
        ? report("course file of slot " + saveDataIndex + " refused: " + reason,
            "スロット" + saveDataIndex + "のセーブデータが壊れているため、読み込みませんでした。",
            "The saved course in slot " + saveDataIndex + " is damaged and was not loaded.")
        : report("course refused: " + reason, "コースを復元できませんでした。", "The course could not be restored.");

    /// <summary>One log line and a message on the HUD; always false, so refusals read as a return.</summary>
    private bool report(string logLine, string ja, string en)
    {
        lastRefusal = logLine;
        world.Log.Warn(logLine);
        ui.showMessage(ja, en);
        return false;
    }

    private static string OneLine(string s) => s.ReplaceLineEndings(" ");
}
