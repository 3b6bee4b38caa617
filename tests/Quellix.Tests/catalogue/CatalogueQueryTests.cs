/*
 * Checks the lookups of `CatalogueQueries`: which sets are offered, at which lengths, and which
 * template paths they lead to. Tests that need sets on offer start from `NewUser`, whose usable
 * list has been filled, while `Fresh` leaves that list empty and serves the lookups that read only
 * the tables. The queries keep following the catalogue they were built on, so `AddUsablePlacedSet`
 * changes their later answers. Each test makes its own catalogue, so an unlock in one can't reach
 * another.
 */
using static Quellix.PlacedSet;
using static Quellix.Tests.catalogue.CatalogueFixture;

namespace Quellix.Tests.catalogue;

public class CatalogueQueryTests
{
    [Fact]
    public void Straight_sets_offered_at_length_one_come_in_table_order()
    {
        var (_, utility, _) = NewUser();
        Assert.Equal(
            ["Domino", "BallOnRail", "CarBallMove1", "DiceRolling", "TriangleFall", "TrianglePush", "CanStraight", "OfficeChair", "FoldingPlate", "ShipStraight"],
            utility.GetUsableStraightPlacedSets(1).Select(r => r.SetName));
    }

    [Fact]
    public void Number_of_straight_sets_per_length()
    {
        var (_, utility, _) = NewUser();
        // Entry i is the count for length i + 1: 10 sets are offered for one cell, the ten named
        // in the test above, and 30 for sixteen cells.
        Assert.Equal([10, 19, 23, 28, 26, 26, 23, 23, 20, 23, 19, 21, 18, 21, 25, 30],
            Enumerable.Range(1, 16).Select(n => utility.GetUsableStraightPlacedSets(n).Count));
    }

    /// <summary>
    /// 0 and -1 lie below the range and 17 just above it. The queries answer with an empty list and
    /// don't throw, even for Domino, which has a run at all 16 lengths.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(17)]
    public void No_straight_set_is_offered_outside_1_to_16(int length)
    {
        var (_, utility, _) = NewUser();
        Assert.Empty(utility.GetUsableStraightPlacedSets(length));
        Assert.Empty(utility.GetStraightSetNames("Domino", length));
        Assert.Empty(utility.GetSetTemplatePaths("Domino", length));
    }

    [Fact]
    public void Sets_that_are_not_usable_are_never_offered()
    {
        var (_, utility) = Fresh();
        // `Fresh` skips the step that fills the usable list, so even Domino, which has runs in the
        // tables, is neither offered nor found.
        Assert.All(Enumerable.Range(1, 16), n => Assert.Empty(utility.GetUsableStraightPlacedSets(n)));
        Assert.Null(utility.GetPlacedSetParam(SetKind.Straight, "Domino"));
    }

    [Theory]
    [InlineData("Pendulum", new[] { 2, 3 })]
    [InlineData("Domino", new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16 })]
    [InlineData("Domino_curve", new int[0])]
    [InlineData("NoSuchSet", new int[0])]
    public void Offered_lengths_of_a_straight_set(string gsname, int[] lengths)
    {
        var (_, utility) = Fresh();
        // Answers from the run tables and not from the usable list, despite its name: that list is
        // empty here. A curve or an unknown name gives no lengths.
        Assert.Equal(lengths, utility.GetUsableLengthForStraightPlacedSet(gsname));
    }

    [Fact]
    public void Template_paths_of_a_straight_run_keep_spanned_cells_empty()
    {
        var (_, utility) = Fresh();
        // There is one entry per cell. The pendulum spans cells 1 and 2, so cell 2 holds an empty
        // string to keep the list at length 3, and a domino fills cell 3.
        Assert.Equal(["Gimmick/Straight/Pendulum", "", "Gimmick/Straight/Domino"], utility.GetSetTemplatePaths("Pendulum", 3));
        Assert.Empty(utility.GetSetTemplatePaths("Pendulum", 4));
        Assert.Empty(utility.GetSetTemplatePaths("Domino_curve", 1));
        Assert.Empty(utility.GetStraightSetNames("NoSuchSet", 2));
    }

    [Fact]
    public void Straight_names_are_a_copy_the_caller_may_change()
    {
        var (define, utility) = Fresh();
        var names = utility.GetStraightSetNames("BallOnRail", 3);
        names[0] = "Changed";
        names.Add("Extra");
        Assert.Equal(["BallOnRail_1", "BallOnRail_2", "BallOnRail_2"], utility.GetStraightSetNames("BallOnRail", 3));
        // Length 3 sits at index 2. Reading the dictionary as well shows that the edit didn't
        // reach the table behind the queries.
        Assert.Equal("BallOnRail_1", define.PlacedSetDictionary["BallOnRail"][2]![0]);
    }

    /// <summary>
    /// Start and goal sets use one template for both directions. Curve and Uturn sets take `_L`
    /// when the flag is true and `_R` when it is false, Crank sets `_LR` or `_RL`, and Inter sets
    /// `_top` or `_bottom`.
    /// </summary>
    [Theory]
    [InlineData(SetKind.Start, "StartObj", "Gimmick/Start/StartObj", "Gimmick/Start/StartObj")]
    [InlineData(SetKind.Goal, "Goal3", "Gimmick/Goal/Goal3", "Gimmick/Goal/Goal3")]
    [InlineData(SetKind.Curve, "Domino_curve", "Gimmick/Curve/Domino_curve_L", "Gimmick/Curve/Domino_curve_R")]
    [InlineData(SetKind.Uturn, "Domino_Uturn0", "Gimmick/Uturn/Domino_Uturn0_L", "Gimmick/Uturn/Domino_Uturn0_R")]
    [InlineData(SetKind.Crank, "BallCrank", "Gimmick/Crank/BallCrank_LR", "Gimmick/Crank/BallCrank_RL")]
    [InlineData(SetKind.Inter, "BallInter", "Gimmick/Inter/BallInter_top", "Gimmick/Inter/BallInter_bottom")]
    public void Template_path_of_a_set_by_handedness(SetKind type, string gsname, string clockwise, string counterClockwise)
    {
        var (_, utility) = Fresh();
        Assert.Equal(clockwise, utility.GetSetTemplatePath(type, gsname, true));
        Assert.Equal(counterClockwise, utility.GetSetTemplatePath(type, gsname, false));
    }

    [Fact]
    public void Set_id_is_kind_prefix_and_name()
    {
        var (_, utility) = Fresh();
        Assert.Equal("Straight/Domino", utility.GetGsid(SetKind.Straight, "Domino"));
        Assert.Equal("Inter/BallWarp_Inter", utility.GetGsid(SetKind.Inter, "BallWarp_Inter"));
        // A cast lets any number into the enum, so a kind without a prefix has to be refused
        // rather than given a malformed id.
        Assert.Throws<ArgumentOutOfRangeException>(() => utility.GetGsid((SetKind)(-1), "Domino"));
    }

    [Fact]
    public void Goal_lists_and_locked_kinds_follow_the_unlocks()
    {
        var (define, utility, prefs) = NewUser();
        // `true` counts locked rows too, which gives all 13 goals. Goal11 and Goal12 start locked,
        // so `false` gives 11.
        Assert.Equal(13, utility.GetUsablePlacedSets(SetKind.Goal, true).Count);
        Assert.Equal(11, utility.GetUsablePlacedSets(SetKind.Goal, false).Count);
        // The query is true while a kind still has a locked set, so for goals it stays true after
        // the first unlock and turns false only after the second.
        Assert.Equal([SetKind.Goal], Enum.GetValues<SetKind>().Where(utility.ExistUnlockPlacedSet));
        Assert.Null(utility.GetPlacedSetParam(SetKind.Goal, "Goal12"));

        define.AddUsablePlacedSet(prefs, "Goal/Goal12");
        Assert.Equal(12, utility.GetUsablePlacedSets(SetKind.Goal, false).Count);
        Assert.True(utility.ExistUnlockPlacedSet(SetKind.Goal));
        Assert.Equal("Goal/Goal12", utility.GetPlacedSetParam(SetKind.Goal, "Goal12")?.Gsid);

        define.AddUsablePlacedSet(prefs, "Goal/Goal11");
        Assert.Equal(13, utility.GetUsablePlacedSets(SetKind.Goal, false).Count);
        Assert.DoesNotContain(Enum.GetValues<SetKind>(), utility.ExistUnlockPlacedSet);
    }

    [Fact]
    public void Kind_lists_are_in_catalogue_order_and_owned_by_the_caller()
    {
        var (define, utility, _) = NewUser();
        var starts = utility.GetUsablePlacedSets(SetKind.Start, false);
        Assert.Equal(["StartObj", "StartObj2", "StartObj3", "StepsStart"], starts.Take(4).Select(r => r.SetName));
        starts.Clear();
        Assert.Equal(13, utility.GetUsablePlacedSets(SetKind.Start, false).Count);
        // The list belongs to the caller, but the rows in it are the catalogue's own objects.
        Assert.Same(define.PlacedSetParams[0], utility.GetUsablePlacedSets(SetKind.Start, true)[0]);
    }

    [Fact]
    public void A_name_is_looked_up_within_its_kind_only()
    {
        var (_, utility, _) = NewUser();
        Assert.Equal("Curve/BallOnRailCurve", utility.GetPlacedSetParam(SetKind.Curve, "BallOnRailCurve")?.Gsid);
        Assert.Null(utility.GetPlacedSetParam(SetKind.Straight, "BallOnRailCurve"));
        Assert.Equal("Crank/Domino_Crank", utility.GetPlacedSetParam(SetKind.Crank, "Domino_Crank")?.Gsid);
    }
}
