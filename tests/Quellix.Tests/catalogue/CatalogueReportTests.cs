/*
 * Checks the tab-separated text that `CatalogueReport` makes from a catalogue, with six columns
 * per row: id, kind, usability, how the set is built, and the Japanese and English names.
 */
using static Quellix.Tests.catalogue.CatalogueFixture;

namespace Quellix.Tests.catalogue;

public class CatalogueReportTests
{
    [Fact]
    public void Lists_each_row_with_kind_usability_how_it_is_built_and_both_names()
    {
        var (define, _, prefs) = NewUser();
        var lines = CatalogueReport.Rows(define).ToList();

        Assert.Equal(131, lines.Count);
        Assert.All(lines, line => Assert.Equal(6, line.Split('\t').Length));
        Assert.Equal("Start/StartObj\tSTART\tyes\tset\tスロープボール\tSlope ball", lines[0]);
        Assert.Equal("Goal/Goal11\tGOAL\tno\tset\tバネびっくり箱\tJack-in-the-Box", lines[116]);

        // The tab ends the id, so a longer id with the same beginning can't match and make
        // `Single` throw.
        Assert.Equal("set", lines.Single(l => l.StartsWith("Straight/DominoLarge\t")).Split('\t')[3]);

        define.AddUsablePlacedSet(prefs, "Goal/Goal11");
        // `lines` was copied before the unlock, so the report is made again to see the change.
        Assert.StartsWith("Goal/Goal11\tGOAL\tyes\t", CatalogueReport.Rows(define).ElementAt(116));
    }

    [Fact]
    public void Lists_every_template_path_of_the_shared_catalogue()
    {
        var paths = CatalogueReport.Paths().ToList();
        Assert.Equal(CatalogueQueries.Tables.GetAllSetTemplatePaths(), paths);
        Assert.Equal(131, CatalogueReport.Rows(ChainReportCommand.FreshInstall()).Count());
    }
}
