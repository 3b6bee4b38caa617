/*
 * Checks what GimmickSetUtility answers when asked for usable sets, straight runs, template paths
 * and set ids. Each test makes its own catalogue through CatalogueFixture, and the choice of
 * helper matters: Fresh leaves the usable list unbuilt, while NewUser stores an initial list and
 * builds from it. Queries that only compose ids and paths or read the piece table work on a Fresh
 * pair; queries for usable sets find nothing until the list is built. Unlocks go in through the
 * define half of the pair, and the utility half must show them on its next call.
 */
using static Quellix.GimmickSet;
using static Quellix.Tests.catalogue.CatalogueFixture;

namespace Quellix.Tests.catalogue;

public class CatalogueQueryTests
{
    [Fact]
    public void Straight_sets_offered_at_length_one_come_in_table_order()
    {
        var (_, utility, _) = NewUser();
        // The order is that of the piece table's keys, not of the catalogue rows, where BallOnRail
        // is the first straight set. A set appears only if it is usable and its entry for length 1
        // is not null.
        Assert.Equal(
            ["Domino", "BallOnRail", "CarBallMove1", "DiceRolling", "TriangleFall", "TrianglePush", "CanStraight", "OfficeChair", "FoldingPlate", "ShipStraight"],
            utility.getUsableStraightGimmickSets(1).Select(r => r.gsname));
    }

    [Fact]
    public void Number_of_straight_sets_per_length()
    {
        var (_, utility, _) = NewUser();
        // Position i holds the count for length i + 1, so the leading 10 matches the ten names
        // listed for length 1 and the closing 30 is for length 16. Offering or withdrawing one
        // usable set at one length moves exactly one of these numbers.
        Assert.Equal([10, 19, 23, 28, 26, 26, 23, 23, 20, 23, 19, 21, 18, 21, 25, 30],
            Enumerable.Range(1, 16).Select(n => utility.getUsableStraightGimmickSets(n).Count));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(17)]
    public void No_straight_set_is_offered_outside_1_to_16(int length)
    {
        // Domino is usable here and has a run at every length from 1 to 16, so the empty answers
        // come from the length alone. 0 and 17 sit just outside either end; the result is an empty
        // list, not null or an exception.
        var (_, utility, _) = NewUser();
        Assert.Empty(utility.getUsableStraightGimmickSets(length));
        Assert.Empty(utility._getStraightGimmickNames("Domino", length));
        Assert.Empty(utility.getGimmickTemplatePaths("Domino", length));
    }

    [Fact]
    public void Sets_that_are_not_usable_are_never_offered()
    {
        // The usable list is still empty, which hides even Domino although the piece table offers
        // it at every length.
        var (_, utility) = Fresh();
        Assert.All(Enumerable.Range(1, 16), n => Assert.Empty(utility.getUsableStraightGimmickSets(n)));
        Assert.Null(utility.getGimmickSetParam(TYPE.STRAIGHT, "Domino"));
    }

    [Theory]
    [InlineData("Pendulum", new[] { 2, 3 })]
    [InlineData("Domino", new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16 })]
    [InlineData("Domino_curve", new int[0])]
    [InlineData("NoSuchSet", new int[0])]
    public void Offered_lengths_of_a_straight_set(string gsname, int[] lengths)
    {
        // Lengths come from the piece table, so no usable list is needed. Domino_curve is a real
        // set of another kind and has no key there, which gives the same empty answer as an
        // unknown name.
        var (_, utility) = Fresh();
        Assert.Equal(lengths, utility.getUsableLengthForStrightGimmickSet(gsname));
    }

    [Fact]
    public void Template_paths_of_a_straight_run_keep_spanned_cells_empty()
    {
        var (_, utility) = Fresh();
        // The spanned middle cell stays an empty string and gets no path prefix, so the list index
        // still equals the cell position. Length 4 is not offered for Pendulum and yields no
        // entries at all.
        Assert.Equal(["Gimmick/Straight/Pendulum", "", "Gimmick/Straight/Domino"], utility.getGimmickTemplatePaths("Pendulum", 3));
        Assert.Empty(utility.getGimmickTemplatePaths("Pendulum", 4));
        Assert.Empty(utility.getGimmickTemplatePaths("Domino_curve", 1));
        Assert.Empty(utility._getStraightGimmickNames("NoSuchSet", 2));
    }

    [Fact]
    public void Straight_names_are_a_copy_the_caller_may_change()
    {
        var (define, utility) = Fresh();
        // Both replacing an element and growing the list are tried, because either would leak into
        // later calls if the table's own list were handed out. Index 2 in the last check is the
        // run of length 3.
        var names = utility._getStraightGimmickNames("BallOnRail", 3);
        names[0] = "Changed";
        names.Add("Extra");
        Assert.Equal(["BallOnRail_1", "BallOnRail_2", "BallOnRail_2"], utility._getStraightGimmickNames("BallOnRail", 3));
        Assert.Equal("BallOnRail_1", define.gimmickSetDictionary["BallOnRail"][2]![0]);
    }

    [Theory]
    [InlineData(TYPE.START, "StartObj", "Gimmick/Start/StartObj", "Gimmick/Start/StartObj")]
    [InlineData(TYPE.GOAL, "Goal3", "Gimmick/Goal/Goal3", "Gimmick/Goal/Goal3")]
    [InlineData(TYPE.CURVE, "Domino_curve", "Gimmick/Curve/Domino_curve_L", "Gimmick/Curve/Domino_curve_R")]
    [InlineData(TYPE.UTURN, "Domino_Uturn0", "Gimmick/Uturn/Domino_Uturn0_L", "Gimmick/Uturn/Domino_Uturn0_R")]
    [InlineData(TYPE.CRANK, "BallCrank", "Gimmick/Crank/BallCrank_LR", "Gimmick/Crank/BallCrank_RL")]
    [InlineData(TYPE.INTER, "BallInter", "Gimmick/Inter/BallInter_top", "Gimmick/Inter/BallInter_bottom")]
    public void Template_path_of_a_set_by_handedness(TYPE type, string gsname, string clockwise, string counterClockwise)
    {
        // Start and goal sets have a single template, so the flag changes nothing for them. The
        // other kinds pick a suffix by it: L or R for curves and U-turns, LR or RL for cranks, top
        // or bottom for inters.
        var (_, utility) = Fresh();
        Assert.Equal(clockwise, utility.getGimmickTemplatePath(type, gsname, true));
        Assert.Equal(counterClockwise, utility.getGimmickTemplatePath(type, gsname, false));
    }

    [Fact]
    public void Set_id_is_kind_prefix_and_name()
    {
        var (_, utility) = Fresh();
        Assert.Equal("Straight/Domino", utility.getGSID(TYPE.STRAIGHT, "Domino"));
        Assert.Equal("Inter/BallWarp_Inter", utility.getGSID(TYPE.INTER, "BallWarp_Inter"));
        Assert.Throws<ArgumentOutOfRangeException>(() => utility.getGSID((TYPE)(-1), "Domino"));
    }

    [Fact]
    public void Goal_lists_and_locked_kinds_follow_the_unlocks()
    {
        var (define, utility, prefs) = NewUser();
        Assert.Equal(13, utility.getUsableGimmickSets(TYPE.GOAL, true).Count);
        Assert.Equal(11, utility.getUsableGimmickSets(TYPE.GOAL, false).Count);
        // Despite its name, existUnlockGimmickSet is true while a kind still has a locked set. The
        // hidden rows are both goals, so GOAL is the only kind reported.
        Assert.Equal([TYPE.GOAL], Enum.GetValues<TYPE>().Where(utility.existUnlockGimmickSet));
        Assert.Null(utility.getGimmickSetParam(TYPE.GOAL, "Goal12"));

        define.addUsableGimmickSet(prefs, "Goal/Goal12");
        Assert.Equal(12, utility.getUsableGimmickSets(TYPE.GOAL, false).Count);
        // One of the two hidden goals is still locked, so the answer stays true until Goal11
        // follows.
        Assert.True(utility.existUnlockGimmickSet(TYPE.GOAL));
        Assert.Equal("Goal/Goal12", utility.getGimmickSetParam(TYPE.GOAL, "Goal12")?.gsid);

        define.addUsableGimmickSet(prefs, "Goal/Goal11");
        Assert.Equal(13, utility.getUsableGimmickSets(TYPE.GOAL, false).Count);
        Assert.DoesNotContain(Enum.GetValues<TYPE>(), utility.existUnlockGimmickSet);
    }

    [Fact]
    public void Kind_lists_are_in_catalogue_order_and_owned_by_the_caller()
    {
        var (define, utility, _) = NewUser();
        var starts = utility.getUsableGimmickSets(TYPE.START, false);
        Assert.Equal(["StartObj", "StartObj2", "StartObj3", "StepsStart"], starts.Take(4).Select(r => r.gsname));
        starts.Clear();
        Assert.Equal(13, utility.getUsableGimmickSets(TYPE.START, false).Count);
        // The list belongs to the caller but the rows in it do not: they are the catalogue's own
        // objects.
        Assert.Same(define.gimmickSetParams[0], utility.getUsableGimmickSets(TYPE.START, true)[0]);
    }

    [Fact]
    public void A_name_is_looked_up_within_its_kind_only()
    {
        var (_, utility, _) = NewUser();
        Assert.Equal("Curve/BallOnRailCurve", utility.getGimmickSetParam(TYPE.CURVE, "BallOnRailCurve")?.gsid);
        // The curve set is usable, so null here can only come from the kind not matching.
        Assert.Null(utility.getGimmickSetParam(TYPE.STRAIGHT, "BallOnRailCurve"));
        Assert.Equal("Crank/Domino_Crank", utility.getGimmickSetParam(TYPE.CRANK, "Domino_Crank")?.gsid);
    }
}
