/*
 * Checks the preloader that fills a map from template path to template, and how placed sets draw
 * on that map. The tests start LoadSetTemplatesAsync as a coroutine and step the world until the
 * loads come back. A path without a template is kept in the map as null and counts as done, which
 * differs from a path that is absent. The object that starts the coroutine owns it, so destroying
 * that object cuts the run short while the map keeps its entries.
 */
using System.Diagnostics;
using Quellix.Engine;
using Xunit.Abstractions;
using static Quellix.PlacedSet;

namespace Quellix.Tests.course;

public class PreloadTests(ITestOutputHelper output)
{
    /// <summary>A fresh world's first preload: the frames it takes and the wall time, for the report.</summary>
    private static (SetPreloader pre, World world, int frames, double ms) Preload()
    {
        // The world passes to the caller, which has to dispose it.
        var world = new World(new WorldOptions
        {
            Templates = GameTemplates.Library,
            Scenes = SceneLibrary.Empty.With("Game", _ => { }),
            Log = Log.Silent(),
            RethrowErrors = true,
        });
        // Started after the world is made, so the time covers creating the preloader and loading,
        // not setting up the world.
        var clock = Stopwatch.StartNew();
        var pre = world.Instantiate(world.Resources.Load(SetPreloader.TemplatePath)!).GetComponent<SetPreloader>()!;
        var run = pre.StartCoroutine(pre.LoadSetTemplatesAsync());
        int frames = 0;
        // A run that finishes inside StartCoroutine would count 0 frames, so a result of 1 means
        // it waited exactly once.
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
        // Has the shared template library built before anything is timed.
        _ = GameTemplates.Library;
        var (pre, world, frames, coldMs) = Preload();
        // The first world lives to the end of the test because its preloader is examined below;
        // the second serves for its timing alone and is disposed at once.
        using var _world = world;
        var (_, warm, _, warmMs) = Preload();
        warm.Dispose();
        output.WriteLine($"preloaded {pre.SetTemplates.Count} paths ({pre.SetTemplates.Values.Count(t => t != null)} with a template) in {frames} frame(s): {coldMs:F2} ms in the process's first world, {warmMs:F2} ms in the next");

        Assert.Equal(SetPreloader.ObjectName, pre.gameObject.name);
        Assert.Equal(CatalogueQueries.Tables.GetAllSetTemplatePaths(), pre.ResourceNames);
        Assert.Equal(1, frames);
        Assert.True(pre.IsComplete);
        Assert.Equal(pre.ResourceNames, pre.SetTemplates.Keys);
        // For a path without a template both sides are null, so missing templates are compared as
        // well.
        Assert.All(pre.ResourceNames, p => Assert.Equal(world.Templates.Get(p), pre.SetTemplates[p]));
        // Shows that a real template was loaded; the comparison above would also hold if both
        // sides were null throughout.
        Assert.NotNull(pre.SetTemplates[CourseFixture.DominoPath]);

        // The next game scene finds the same preloader with its map full.
        world.SceneManager.LoadSceneImmediate("Game");
        Assert.Same(pre, world.Find(SetPreloader.ObjectName)!.GetComponent<SetPreloader>());
        var again = pre.StartCoroutine(pre.LoadSetTemplatesAsync());
        // With the map full there is nothing to wait for, so the routine ends before any step.
        Assert.False(again.IsRunning);
    }

    [Fact]
    public void A_run_cut_short_keeps_what_it_has_and_the_next_run_loads_the_rest()
    {
        using var world = new World(new WorldOptions { Templates = CourseFixture.AllStandIns, Log = Log.Silent(), RethrowErrors = true });
        var pre = world.Instantiate(world.Resources.Load(SetPreloader.TemplatePath)!).GetComponent<SetPreloader>()!;
        // An entry made by hand counts as already loaded; the end of the test uses it to show that
        // a null is not loaded again.
        pre.SetTemplates[pre.ResourceNames[0]] = null;
        // The run is started on a separate object, so destroying that object stops the run but
        // leaves the preloader alive.
        var owner = world.CreateObject("loading").AddComponent<StartProbe>();
        owner.StartCoroutine(pre.LoadSetTemplatesAsync());
        world.Destroy(owner.gameObject); // the scene was left before the loads came back
        world.Step(1f / 60f);
        // The single entry is the one set by hand: loads that come back after the cut are not
        // stored.
        Assert.Single(pre.SetTemplates);

        var run = pre.StartCoroutine(pre.LoadSetTemplatesAsync());
        world.Step(1f / 60f);
        Assert.False(run.IsRunning);
        Assert.True(pre.IsComplete);
        Assert.Null(pre.SetTemplates[pre.ResourceNames[0]]); // the map only grows; an entry is never redone
    }

    [Fact]
    public void A_set_takes_its_template_from_the_preloader_and_loads_what_the_map_lacks()
    {
        using var rig = new CourseRig(withPreloader: true);
        var stand = CourseFixture.Dummy("preloaded-domino");
        // The marked template differs from the library's at this path, so the mark on an instance
        // tells which of the two it was built from.
        rig.Preloader!.SetTemplates[CourseFixture.DominoPath] = stand;
        var gs = rig.Built(SetKind.Straight, 0, 0, Direction.Right, length: 2);
        Assert.Same(rig.Preloader, gs.PreloadSet);
        Assert.All(gs.Contraptions, g => Assert.Equal("preloaded-domino", g.GetComponent<DummyMark>()!.Path));

        // A path whose load found nothing builds nothing there, with a log line, and does not fail.
        rig.Preloader.SetTemplates["Gimmick/Curve/Domino_curve_L"] = null;
        var curve = rig.Built(SetKind.Curve, 3, 0, Direction.Right, clockwise: true);
        Assert.Empty(curve.Contraptions);
        Assert.Contains(rig.Warnings, l => l.Contains("Gimmick/Curve/Domino_curve_L"));
        // The test put no entry for the goal's path in the map, so this covers loading a template
        // that the map lacks.
        var goal = rig.Built(SetKind.Goal, 5, 0, Direction.Right);
        Assert.Equal("Gimmick/Goal/Goal1", goal.Contraptions.Single().GetComponent<DummyMark>()!.Path);
    }
}
