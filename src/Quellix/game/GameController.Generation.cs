using Quellix.Engine;
using static Quellix.PlacedSet;

namespace Quellix;

public partial class GameController
{
    private CourseBuilder? _builder;

    /// <summary>Makes and builds the course's sets; the course list is its.</summary>
    public CourseBuilder Builder => _builder ??= new CourseBuilder(this, EnsureGimmicksObject, () => Sounds);

    /// <summary>The course, from start to goal.</summary>
    public List<PlacedSet> PlacedSets { get => Builder.Sets; set => Builder.Sets = value; }

    /// <summary>The template of one placed set.</summary>
    public Template? PlacedSetTemplate { get => Builder.SetTemplate; set => Builder.SetTemplate = value; }

    /// <summary>A theme chosen by a headless run (0 dominoes, 1 balls) instead of the draw; the draw still happens.</summary>
    public int? ForcedTheme { get => Builder.ForcedTheme; set => Builder.ForcedTheme = value; }

    /// <summary>True while a course build runs.</summary>
    public bool IsBuilding => Builder.IsBuilding;

    /// <summary>Turns a fixed route into the course, in course order, then starts the normal build.</summary>
    public void CalcPlacedSet(List<GridQuad> touchQuads)
    {
        ToRouteDrawing(r => r.TouchDisable(), "touchDisable");
        ReplaceCourse();
        if (touchQuads.Count < 2)
        {
            State = ControllerState.Write;
            ToRouteDrawing(r => r.TouchEnable(), "touchEnable");
            return;
        }
        Builder.Lay(Builder.PlanRoute(touchQuads));
        State = ControllerState.Create;
        Ui.UpdateDisplayUI();
        Builder.Start(quickly: false, OnCourseBuilt);
    }

    /// <summary>Creates and registers one set at its first cell; nothing is built yet.</summary>
    public PlacedSet AddPlacedSet(SetKind type, int x, int z, int quadIdx, Direction dir, bool firstCurveIsClockwise, int straightLength, string gsname)
        => Builder.Add(new PlannedSet(type, x, z, quadIdx, dir, firstCurveIsClockwise, straightLength, gsname));

    /// <summary>The course stands: editing starts; a fresh course (not one restored for play or after it) is framed and may show its hint.</summary>
    private void OnCourseBuilt()
    {
        Edit();
        TouchEnable();
        Ui.UpdateDisplayUI();
        if (Builder.Restoring) return;
        OrbitCamera?.SetCameraFromWriteToEdit();
        FrameCourse();
        if (world.Preferences.GetInt(Define.PrefKeyHowManyExplain, 0) <= Define.DispExplainCount) Ui.ShowExplain2();
    }

    /// <summary>Points the editing view at the course's centre, near enough to fill the window.</summary>
    private void FrameCourse(System.Numerics.Vector3? glideFrom = null)
    {
        if (orbit is { } cam && CourseFraming.Of(PlacedSets) is var (centre, radius)) cam.FrameCourse(centre, radius, glideFrom);
    }

    /// <summary>A new course replaces the standing one, draws its own seed when first needed and has no run to watch again.</summary>
    private void ReplaceCourse()
    {
        Builder.Clear();
        _playSeed = null;
        if (!Builder.Restoring) _lastRunText = null;
    }

    private GameObject EnsureGimmicksObject()
    {
        if (SetsRoot == null || SetsRoot.isDestroyed) SetsRoot = FindObject(SetsObjectName) ?? world.CreateObject(SetsObjectName);
        return SetsRoot;
    }
}
