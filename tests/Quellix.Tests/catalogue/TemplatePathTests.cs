/*
 * Checks the flat list of all template paths: its size, uniqueness, order by kind, independence
 * from a player's unlocks, and coverage of every straight run. The list is built once and shared,
 * and KindOf recovers a path's kind from its folder.
 */
using static Quellix.PlacedSet;
using static Quellix.Tests.catalogue.CatalogueFixture;

namespace Quellix.Tests.catalogue;

public class TemplatePathTests
{
    private static readonly List<string> Paths = Fresh().utility.GetAllSetTemplatePaths();

    /// <summary>
    /// Cuts out the folder with its trailing slash and uses its position among the prefixes as the
    /// enum value, so prefixes and SetKind must keep the same order. "Gimmick/Straight/Domino" has
    /// its next slash at index 16, giving 16 - 8 + 1 = 9 characters, "Straight/".
    /// </summary>
    private static SetKind KindOf(string path) =>
        (SetKind)SetCatalogue.SetKindPrefixes.IndexOf(path["Gimmick/".Length..][..(path.IndexOf('/', "Gimmick/".Length) - "Gimmick/".Length + 1)]);

    [Fact]
    public void Lists_every_template_once_including_the_ball_rail_cell_of_its_own()
    {
        Assert.Equal(261, Paths.Count);
        Assert.Equal(Paths.Count, Paths.Distinct(StringComparer.Ordinal).Count());
        Assert.DoesNotContain("", Paths);
        Assert.All(Paths, p => Assert.StartsWith(SetCatalogue.SetTemplatePathPrefix, p));
        Assert.Contains("Gimmick/Straight/" + BallOnRailSet.WindingFollowingPiece, Paths);
        Assert.Equal(111, Paths.Count(p => KindOf(p) == SetKind.Straight));
        Assert.Equal(150, Paths.Count(p => KindOf(p) != SetKind.Straight));
    }

    [Fact]
    public void Runs_kind_by_kind_starting_with_the_start_sets_and_the_ball_rail()
    {
        Assert.Equal(["Gimmick/Start/StartObj", "Gimmick/Start/StartObj2", "Gimmick/Start/StartObj3"], Paths.Take(3));
        var kinds = Paths.Select(KindOf).ToList();
        // Equal to its sorted self means that no kind resumes after a later one has begun.
        Assert.Equal(kinds.Order(), kinds);
        Assert.Equal("Gimmick/Straight/BallOnRail_1", Paths.First(p => KindOf(p) == SetKind.Straight));
        Assert.Equal(["Gimmick/Curve/Domino_curve_L", "Gimmick/Curve/Domino_curve_R"], Paths.Where(p => KindOf(p) == SetKind.Curve).Take(2));
        Assert.Equal("Gimmick/Goal/Goal1", Paths.First(p => KindOf(p) == SetKind.Goal));
    }

    [Fact]
    public void Holds_the_hidden_goals_whether_or_not_they_are_unlocked()
    {
        var (_, lockedUtility, _) = NewUser();
        var (unlockedDefine, unlockedUtility, prefs) = NewUser();
        unlockedDefine.AddUsablePlacedSet(prefs, "Goal/Goal11");

        Assert.Contains("Gimmick/Goal/Goal11", Paths);
        Assert.Contains("Gimmick/Goal/Goal12", Paths);
        Assert.Equal(Paths, lockedUtility.GetAllSetTemplatePaths());
        Assert.Equal(Paths, unlockedUtility.GetAllSetTemplatePaths());
    }

    [Fact]
    public void Covers_every_cell_of_every_offered_run_including_length_16()
    {
        var (define, utility) = Fresh();
        var expected = define.PlacedSetDictionary.Keys
            .SelectMany(gsname => Enumerable.Range(1, 16).SelectMany(n => utility.GetSetTemplatePaths(gsname, n)))
            .Where(p => p.Length > 0)
            .ToHashSet();
        // The first argument is the superset. Only this direction holds, since the list also
        // contains the templates of curves, goals and other kinds.
        Assert.Subset(Paths.ToHashSet(), expected);
    }
}
