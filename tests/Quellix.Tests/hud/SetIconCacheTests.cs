/*
 * Checks when SetIconCache draws an icon and when it reads one back from disk. Run stands for one
 * program start: it makes a new studio and a new cache over the same directory, so only the files
 * carry over between calls. Shot replaces the camera and counts its calls, which lets the tests
 * compare the report with the drawing really done.
 */
using Quellix.Engine.Rendering;

namespace Quellix.Tests.hud;

/// <summary>The icon cache headless: what is drawn again and what is read back, with a stand-in for the camera.</summary>
public sealed class SetIconCacheTests : IDisposable
{
    /// <summary>
    /// xunit makes a new instance for each test, so each test gets its own directory and its own
    /// capture count.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "quellix-icon-tests", Guid.NewGuid().ToString("N"));
    private int _captures;

    private static readonly SetRow[] Rows =
    [
        Row("Straight/Domino"), Row("Curve/Domino_curve"), Row("Inter/Domino_inter"),
    ];

    // From the whole catalogue: the usable list depends on which test set it last.
    private static SetRow Row(string gsid) => SetCatalogue.CatalogueOnly.PlacedSetParams.First(r => r.Gsid == gsid);

    /// <summary>
    /// Returns a small blank picture; the tests care how often it is asked for, not what it shows.
    /// </summary>
    private ImageRgba Shot(SetIconStudio _)
    {
        _captures++;
        return new ImageRgba(8, 6);
    }

    private SetIconCache.Report Run(string version, IEnumerable<SetRow>? rows = null, Quellix.Engine.TemplateLibrary? templates = null)
    {
        using var studio = new SetIconStudio(null, templates);
        var icons = new SetIconCache(_dir, version).Load(rows ?? Rows, studio, out var report, Shot);
        // Each icon handed out was either drawn or read back. A set that could not be built is in
        // neither count and has no entry.
        Assert.Equal(report.Rendered + report.FromCache, icons.Count);
        return report;
    }

    [Fact]
    public void A_second_start_reads_every_icon_back_and_a_new_version_draws_them_again()
    {
        var first = Run("1");
        Assert.Equal((3, 0), (first.Rendered, first.FromCache));
        var second = Run("1");
        Assert.Equal((0, 3), (second.Rendered, second.FromCache));
        var third = Run("2");
        Assert.Equal((3, 0), (third.Rendered, third.FromCache));
        // 3 + 0 + 3 captures: the second start drew nothing.
        Assert.Equal(6, _captures);
    }

    [Fact]
    public void A_missing_or_unreadable_icon_is_drawn_again_alone()
    {
        Run("1");
        var cache = new SetIconCache(_dir, "1");
        File.Delete(cache.PathOf(Rows[0].Gsid));
        // Row 0 has no file, row 1 has a broken one and row 2 is intact, hence two drawn and one
        // read back.
        File.WriteAllText(cache.PathOf(Rows[1].Gsid), "not a picture");
        _captures = 0;
        var report = Run("1");
        Assert.Equal((2, 1), (report.Rendered, report.FromCache));
        Assert.Equal(2, _captures);
        // The pictures are intact here, but without a readable manifest none of them is reused.
        File.WriteAllText(Path.Combine(_dir, SetIconCache.ManifestName), "{ broken");
        Assert.Equal(3, Run("1").Rendered);
    }

    [Fact]
    public void A_changed_builder_draws_its_set_again()
    {
        Run("1");
        // The curve's builder now makes something else: the straight run's piece stands in for it.
        var all = GameTemplates.Library;
        string curve = CatalogueQueries.Tables.GetSetTemplatePath(SetKind.Curve, "Domino_curve", true);
        var straight = all.Get(CatalogueQueries.Tables.GetSetTemplatePaths("Domino", 1)[0])!;
        // Keeps every template except the curve's and adds a new one under the same path. The
        // version stays "1", so only the change in what is built can cause the one redraw.
        var changed = new Quellix.Engine.TemplateLibrary(all.Paths.Where(p => p != curve).Select(p => all.Get(p)!)
            .Append(new Quellix.Engine.Template(curve, w => w.Instantiate(straight))));
        var report = Run("1", templates: changed);
        Assert.Equal((1, 2), (report.Rendered, report.FromCache));
    }

    [Fact]
    public void The_builder_key_is_the_same_for_the_same_set_and_differs_between_sets()
    {
        using var a = new SetIconStudio(null);
        using var b = new SetIconStudio(null);
        Assert.True(a.Build(Rows[1]));
        Assert.True(b.Build(Rows[1]));
        // The key describes the set built last, so it must be read before the studio builds
        // another one.
        string key = a.BuilderKey();
        Assert.Equal(key, b.BuilderKey());
        Assert.True(a.Build(Rows[2]));
        Assert.NotEqual(key, a.BuilderKey());
    }

    [Fact]
    public void A_set_without_templates_gets_no_icon_and_keeps_its_placeholder()
    {
        // A library that lacks the goal's templates stands in for a set not yet built.
        var all = GameTemplates.Library;
        var goal = Row("Goal/Goal11");
        var without = new Quellix.Engine.TemplateLibrary(all.Paths.Where(p => !p.Contains(goal.SetName)).Select(p => all.Get(p)!));
        var report = Run("1", [goal], templates: without);
        // The set counts as not built, and the run goes on without an exception.
        Assert.Equal((0, 0, 1), (report.Rendered, report.FromCache, report.NotBuilt));
    }

    public void Dispose()
    {
        // Tests that never write a file leave no directory, and the exception for a missing
        // directory is an IOException, so this catch covers that case too.
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }
}
