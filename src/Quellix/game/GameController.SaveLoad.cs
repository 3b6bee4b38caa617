using System.Collections;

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
    private CourseStore? _store;

    /// <summary>The save slots of this world's data folder, and the checks every course that comes in passes.</summary>
    public CourseStore Store => _store ??= new CourseStore(() => world.Session().Data, world.Log, (ja, en) => Ui.ShowMessage(ja, en), templateExists);

    /// <summary>Draws the thumbnail of a save; without one no picture is written.</summary>
    public IThumbnailCapture? ThumbnailCapture;

    /// <summary>The course as it stood when play started; every stop rebuilds it.</summary>
    public WorldData? PlayingWorldData => Store.PlayingSnapshot;

    /// <summary>Why the last course was refused, for the log and the command line (the HUD's message stays short).</summary>
    public string? LastRefusal => Store.LastRefusal;

    public string CourseFilePath(int saveDataIndex) => Store.CourseFilePath(saveDataIndex);

    /// <summary>The live course as a record, in course order.</summary>
    public WorldData RecordOfCourse()
    {
        var data = new WorldData { Seed = PlacedSets.Count > 0 ? PlaySeed : null };
        foreach (var gs in PlacedSets)
        {
            var slave = gs.SlaveGS;
            data.PlacedSetRecords!.Add(new PlacedSetRecord(identityOf(gs), (int)gs.Kind, (int)MathF.Round(gs.X), (int)MathF.Round(gs.Z),
                (int)gs.Dir, gs.IsFirstCurveClockwise, gs.Length, gs.SetName, slave != null, slave != null ? identityOf(slave) : 0));
        }
        return data;
    }

    /// <summary>A run-time number of the set's object: unique among live objects and never 0.</summary>
    private static int identityOf(PlacedSet gs) => unchecked((int)(gs.gameObject.id + 1));

    public string SerializeWorld() => RecordOfCourse().ToJson();

    public void SavePlayingWorld() => Store.PlayingSnapshot = RecordOfCourse();

    /// <summary>
    /// Saves slot <paramref name="saveDataIndex"/>: the course as it stands now and, one frame later, its thumbnail,
    /// written together as one unit so that the slot never holds one without the other.
    /// </summary>
    public void SaveWorld(int saveDataIndex)
    {
        if (!Store.CanSave(saveDataIndex, PlacedSets.Count > 0)) return;
        world.Debug().Log(CourseFilePath(saveDataIndex));
        StartCoroutine(CaptureImage(saveDataIndex, SerializeWorld()));
    }

    /// <summary>Waits one frame so the capture view is drawn, then writes the course and thumbnail and tells the HUD.</summary>
    public IEnumerator CaptureImage(int saveDataIndex, string? courseText = null)
    {
        courseText ??= SerializeWorld();
        var capture = ThumbnailCapture;
        capture?.BeginCapture();
        yield return null;
        var png = capture?.CapturePng();
        capture?.EndCapture();
        if (Store.WriteSlot(saveDataIndex, courseText, png)) Ui.OnSaved(saveDataIndex);
    }

    /// <summary>The captured picture alone, written as PNG over any old one.</summary>
    public void SaveCapture(string path) => Store.WriteCapture(path, ThumbnailCapture?.CapturePng());

    /// <summary>
    /// Reads slot <paramref name="saveDataIndex"/>'s course and rebuilds it quickly. A file that is missing or
    /// cannot be built is refused: nothing changes, the HUD says so and the log gets one line.
    /// </summary>
    public bool LoadWorld(int saveDataIndex)
    {
        world.Debug().Log("loadWorld:" + saveDataIndex);
        return OpenWithFastForward(Store.ReadSlot(saveDataIndex));
    }

    /// <summary>A course file from outside the slots (the command line): the same reading, checks and refusals as a slot.</summary>
    public bool LoadCourseFile(string path) => Open(Store.ReadFile(path));

    /// <summary>A course file's bytes: UTF-8 with or without a byte-order mark.</summary>
    internal bool LoadWorldFromBytes(ReadOnlySpan<byte> bytes, int saveDataIndex) => OpenWithFastForward(Store.Decode(bytes, saveDataIndex));

    /// <summary>Replaces the course by the one in the text and starts its quick build; false (nothing changed) when refused.</summary>
    public bool DeserializeWorld(string jsonStr) => Open(Store.Parse(jsonStr, 0));

    /// <summary>A course that came in whole may be fast-forwarded from its first play.</summary>
    private bool OpenWithFastForward(WorldData? data)
    {
        if (!Open(data)) return false;
        AllowFF = true;
        return true;
    }

    /// <summary>Replaces the course by a checked record and starts its quick build; false (nothing changed) for none.</summary>
    private bool Open(WorldData? data)
    {
        if (data == null) return false;
        if (!Builder.Restoring) ClearStall();
        ReplaceCourse();
        // A course saved before seeds were kept gets one now, and keeps it from here on.
        _playSeed = data.Seed;
        Builder.Lay(CoursePlan.FromRecord(data));
        // A course that comes in while drawing replaces the drawing: grid, route and its hints go away.
        ToRouteDrawing(r => r.TouchDisable(), "touchDisable");
        UpdateWritePosition(false, RouteDrawing.HiddenHintPosition);
        State = ControllerState.Create;
        Ui.UpdateDisplayUI();
        Builder.Start(quickly: true, OnCourseBuilt);
        return true;
    }

    /// <summary>Whether a template lies under the path, in the preloader's map or among the resources.</summary>
    private bool templateExists(string path)
    {
        var preload = FindObject(SetPreloader.ObjectName)?.GetComponent<SetPreloader>();
        if (preload != null && preload.SetTemplates.TryGetValue(path, out var t)) return t != null;
        return world.Resources.Load(path) != null;
    }
}
