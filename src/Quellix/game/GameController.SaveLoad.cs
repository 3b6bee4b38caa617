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

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The course as it stood when play started; every stop rebuilds it.</summary>
    public WorldData? playingWorldData;

    /// <summary>Draws the thumbnail of a save; without one no picture is written.</summary>
    public IThumbnailCapture? thumbnailCapture;

    public static string courseFilePath(int saveDataIndex) => Define.path_save_data_dir + Define.fname_prefix_data + saveDataIndex + Define.fname_suffix_data;

    public static string thumbnailPath(int saveDataIndex) => Define.path_save_data_dir + Define.fname_prefix_data + saveDataIndex + Define.fname_suffix_img;

    /// <summary>The live course as a record, in course order.</summary>
    public WorldData recordOfCourse()
    {
        var data = new WorldData();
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

    /// <summary>Writes slot <paramref name="saveDataIndex"/>'s course file, then (one frame later) its thumbnail.</summary>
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
        var path = courseFilePath(saveDataIndex);
        MyDebug.Log(path);
        try
        {
            AtomicFile.WriteAllText(path, serializeWorld(), byteOrderMark: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            report("course not saved to " + path + ": " + OneLine(e.Message),
                "スロット" + saveDataIndex + "に保存できませんでした。", "The course could not be saved in slot " + saveDataIndex + ".");
            return;
        }
        StartCoroutine(captureImage(saveDataIndex));
    }

    /// <summary>Waits one frame so the capture view is drawn, then writes the thumbnail and tells the HUD.</summary>
    public IEnumerator captureImage(int saveDataIndex)
    {
        var path = thumbnailPath(saveDataIndex);
        var capture = thumbnailCapture;
        capture?.BeginCapture();
        yield return null;
        saveCapture(path);
        capture?.EndCapture();
        ui.OnSaved(saveDataIndex);
    }

    /// <summary>The captured picture, written as PNG over any old one.</summary>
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

    /// <summary>
    /// Reads slot <paramref name="saveDataIndex"/>'s course and rebuilds it quickly. A file that is missing or
    /// cannot be built is refused: nothing changes, the HUD says so and the log gets one line.
    /// </summary>
    public bool loadWorld(int saveDataIndex)
    {
        MyDebug.Log("loadWorld:" + saveDataIndex);
        if (!isSaveSlot(saveDataIndex))
            return report("save slot " + saveDataIndex + " does not exist", "セーブスロット" + saveDataIndex + "はありません。", "There is no save slot " + saveDataIndex + ".");
        var path = courseFilePath(saveDataIndex);
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
                return report("no course file " + path, "スロット" + saveDataIndex + "にセーブデータがありません。", "There is no saved course in slot " + saveDataIndex + ".");
            if (info.Length > MaxCourseFileBytes) return refuseFile(saveDataIndex, info.Length + " bytes is too large for a course");
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return report("course file " + path + " unreadable: " + OneLine(e.Message),
                "スロット" + saveDataIndex + "のセーブデータを読めませんでした。", "The saved course in slot " + saveDataIndex + " could not be read.");
        }
        return loadWorldFromBytes(bytes, saveDataIndex);
    }

    /// <summary>A course file's bytes: UTF-8 with or without a byte-order mark.</summary>
    internal bool loadWorldFromBytes(ReadOnlySpan<byte> bytes, int saveDataIndex)
    {
        if (bytes.Length > MaxCourseFileBytes) return refuseFile(saveDataIndex, bytes.Length + " bytes is too large for a course");
        if (bytes.StartsWith(StrictUtf8Preamble)) bytes = bytes[StrictUtf8Preamble.Length..];
        string text;
        try { text = StrictUtf8.GetString(bytes); }
        catch (DecoderFallbackException) { return refuseFile(saveDataIndex, "not UTF-8 text"); }
        if (!deserializeCourse(text, saveDataIndex)) return false;
        allowFF = true;
        return true;
    }

    private static ReadOnlySpan<byte> StrictUtf8Preamble => [0xEF, 0xBB, 0xBF];

    /// <summary>Replaces the course by the one in the text and starts its quick build; false (nothing changed) when refused.</summary>
    public bool deserializeWorld(string jsonStr) => deserializeCourse(jsonStr, 0);

    private bool deserializeCourse(string text, int saveDataIndex)
    {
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
        var byId = new Dictionary<int, GimmickSet>();
        var records = data!.gimmickset_data_list!;
        for (int i = 0; i < records.Count; i++)
        {
            var r = records[i];
            var s = addGimmickSet((TYPE)r.type, r.x, r.z, i, (DIRECTION)r.dir, r.is_first_curve_clockwise, r.length, r.gsname!);
            byId[r.gs_id] = s;
            if (r.is_exist_slave) s.slaveGS = byId[r.slave_gs_id];
        }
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

    private bool refuseFile(int saveDataIndex, string reason) => saveDataIndex > 0
        ? report("course file of slot " + saveDataIndex + " refused: " + reason,
            "スロット" + saveDataIndex + "のセーブデータが壊れているため、読み込みませんでした。",
            "The saved course in slot " + saveDataIndex + " is damaged and was not loaded.")
        : report("course refused: " + reason, "コースを復元できませんでした。", "The course could not be restored.");

    /// <summary>One log line and a message on the HUD; always false, so refusals read as a return.</summary>
    private bool report(string logLine, string ja, string en)
    {
        world.Log.Warn(logLine);
        ui.showMessage(ja, en);
        return false;
    }

    private static string OneLine(string s) => s.ReplaceLineEndings(" ");
}
