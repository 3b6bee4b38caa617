using System.Diagnostics;
using Quellix.Engine;
using Xunit.Abstractions;
using static Quellix.GimmickSet;

namespace Quellix.Tests.course;

public class PreloadTests(ITestOutputHelper output)
{
    /// <summary>A fresh world's first preload: the frames it takes and the wall time, for the report.</summary>
    private static (PreloadGimmick pre, World world, int frames, double ms) Preload()
    {
        var world = new World(new WorldOptions
        {
            Templates = GameTemplates.Library,
            Scenes = SceneLibrary.Empty.With("Game", _ => { }),
            Log = Log.Silent(),
            RethrowErrors = true,
        });
        var clock = Stopwatch.StartNew();
        var pre = world.Instantiate(world.Resources.Load(PreloadGimmick.TemplatePath)!).GetComponent<PreloadGimmick>()!;
        var run = pre.StartCoroutine(pre.loadGimmickTemplatesAsync());
        int frames = 0;
        while (run.IsRunning)
        {
            world.Step(1f / 60f);
            frames++;
        }
        return (pre, world, frames, clock.Elapsed.TotalMilliseconds);
    }

    [Fact]
    public void Every_catalogue_path_is_in_the_map_after_one_frame_missing_ones_as_none_and_a_second_run_waits_for_nothing()
    {
        _ = GameTemplates.Library;
        var (pre, world, frames, coldMs) = Preload();
        using var _world = world;
        var (_, warm, _, warmMs) = Preload();
        warm.Dispose();
        output.WriteLine($"preloaded {pre.gimmickTemplates.Count} paths ({pre.gimmickTemplates.Values.Count(t => t != null)} with a template) in {frames} frame(s): {coldMs:F2} ms in the process's first world, {warmMs:F2} ms in the next");

        Assert.Equal(PreloadGimmick.ObjectName, pre.gameObject.name);
        Assert.Equal(GimmickSetUtility.Tables.getAllGimmickTemplatePaths(), pre.resourceNames);
        Assert.Equal(1, frames);
        Assert.True(pre.isComplete);
        Assert.Equal(pre.resourceNames, pre.gimmickTemplates.Keys);
        Assert.All(pre.resourceNames, p => Assert.Equal(world.Templates.Get(p), pre.gimmickTemplates[p]));
        Assert.NotNull(pre.gimmickTemplates[CourseFixture.DominoPath]);

        // The next game scene finds the same preloader with its map full.
        world.SceneManager.LoadSceneImmediate("Game");
        Assert.Same(pre, world.Find(PreloadGimmick.ObjectName)!.GetComponent<PreloadGimmick>());
        var again = pre.StartCoroutine(pre.loadGimmickTemplatesAsync());
        Assert.False(again.IsRunning);
    }

    [Fact]
    public void A_run_cut_short_keeps_what_it_has_and_the_next_run_loads_the_rest()
    {
        using var world = new World(new WorldOptions { Templates = CourseFixture.AllStandIns, Log = Log.Silent(), RethrowErrors = true });
        var pre = world.Instantiate(world.Resources.Load(PreloadGimmick.TemplatePath)!).GetComponent<PreloadGimmick>()!;
        pre.gimmickTemplates[pre.resourceNames[0]] = null;
        var owner = world.CreateObject("loading").AddComponent<StartProbe>();
        owner.StartCoroutine(pre.loadGimmickTemplatesAsync());
        world.Destroy(owner.gameObject); // the scene was left before the loads came back
        world.Step(1f / 60f);
        Assert.Single(pre.gimmickTemplates);

        var run = pre.StartCoroutine(pre.loadGimmickTemplatesAsync());
        world.Step(1f / 60f);
        Assert.False(run.IsRunning);
        Assert.True(pre.isComplete);
        Assert.Null(pre.gimmickTemplates[pre.resourceNames[0]]); // the map only grows; an entry is never redone
    }

    [Fact]
    public void A_set_takes_its_template_from_the_preloader_and_loads_what_the_map_lacks()
    {
        using var rig = new CourseRig(withPreloader: true);
        var stand = CourseFixture.Dummy("preloaded-domino");
        rig.Preloader!.gimmickTemplates[CourseFixture.DominoPath] = stand;
        var gs = rig.Built(TYPE.STRAIGHT, 0, 0, DIRECTION.RIGHT, length: 2);
        Assert.Same(rig.Preloader, gs.preloadGimmick);
        Assert.All(gs.gimmicks, g => Assert.Equal("preloaded-domino", g.GetComponent<DummyMark>()!.path));

        // A path whose load found nothing builds nothing there, with a log line, and does not fail.
        rig.Preloader.gimmickTemplates["Gimmick/Curve/Domino_curve_L"] = null;
        var curve = rig.Built(TYPE.CURVE, 3, 0, DIRECTION.RIGHT, clockwise: true);
        Assert.Empty(curve.gimmicks);
        Assert.Contains(rig.Warnings, l => l.Contains("Gimmick/Curve/Domino_curve_L"));
        var goal = rig.Built(TYPE.GOAL, 5, 0, DIRECTION.RIGHT);
        Assert.Equal("Gimmick/Goal/Goal1", goal.gimmicks.Single().GetComponent<DummyMark>()!.path);
    }
}
