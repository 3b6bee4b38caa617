using Quellix.Engine;
using static Quellix.GimmickSet;

namespace Quellix;

public partial class GameController
{
    private CourseBuilder? _builder;

    /// <summary>Makes and builds the course's sets; the course list is its.</summary>
    public CourseBuilder builder => _builder ??= new CourseBuilder(this, EnsureGimmicksObject, () => mySound);

    /// <summary>The course, from start to goal.</summary>
    public List<GimmickSet> gimmickSets { get => builder.Sets; set => builder.Sets = value; }

    /// <summary>The template of one placed set.</summary>
    public Template? gimmickSetTemplate { get => builder.SetTemplate; set => builder.SetTemplate = value; }

    /// <summary>A theme chosen by a headless run (0 dominoes, 1 balls) instead of the draw; the draw still happens.</summary>
    public int? forcedTheme { get => builder.ForcedTheme; set => builder.ForcedTheme = value; }

    /// <summary>True while a course build runs.</summary>
    public bool isBuilding => builder.IsBuilding;

    /// <summary>Turns a fixed route into the course, in course order, then starts the normal build.</summary>
    public void calcGimmickSet(List<GridQuad> touchQuads)
    {
        ToRouteDrawing(r => r.touchDisable(), "touchDisable");
        ReplaceCourse();
        if (touchQuads.Count < 2)
        {
            state = STATE.WRITE;
            ToRouteDrawing(r => r.touchEnable(), "touchEnable");
            return;
        }
        builder.Lay(builder.PlanRoute(touchQuads));
        state = STATE.CREATE;
        ui.updateDisplayUI();
        builder.Start(quickly: false, OnCourseBuilt);
    }

    /// <summary>Creates and registers one set at its first cell; nothing is built yet.</summary>
    public GimmickSet addGimmickSet(TYPE type, int x, int z, int quadIdx, DIRECTION dir, bool firstCurveIsClockwise, int straightLength, string gsname)
        => builder.Add(new PlannedSet(type, x, z, quadIdx, dir, firstCurveIsClockwise, straightLength, gsname));

    /// <summary>The course stands: editing starts; a fresh course (not one restored for play or after it) is framed and may show its hint.</summary>
    private void OnCourseBuilt()
    {
        edit();
        touchEnable();
        ui.updateDisplayUI();
        if (builder.Restoring) return;
        OrbitCamera?.setCameraFromWriteToEdit();
        FrameCourse();
        if (world.Preferences.GetInt(Define.prefKeyHowManyExplain, 0) <= Define.dispExplainCount) ui.showExplain2();
    }

    /// <summary>Points the editing view at the course's centre, near enough to fill the window.</summary>
    private void FrameCourse(System.Numerics.Vector3? glideFrom = null)
    {
        if (orbit is { } cam && CourseFraming.Of(gimmickSets) is var (centre, radius)) cam.FrameCourse(centre, radius, glideFrom);
    }

    /// <summary>A new course replaces the standing one, draws its own seed when first needed and has no run to watch again.</summary>
    private void ReplaceCourse()
    {
        builder.Clear();
        _playSeed = null;
        if (!builder.Restoring) _lastRunText = null;
    }

    private GameObject EnsureGimmicksObject()
    {
        if (Gimmicks == null || Gimmicks.isDestroyed) Gimmicks = FindObject(GimmicksObjectName) ?? world.CreateObject(GimmicksObjectName);
        return Gimmicks;
    }
}
