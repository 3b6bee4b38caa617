/*
 * Checks the table that turns a straight set and a run length into the templates to place. Each
 * set name maps to sixteen entries, and entry n - 1 describes a run of n cells: null when that
 * length is not offered, otherwise one string per cell, empty where an earlier template spans the
 * cell. The first tests fix the table's shape, key order and read-only nature, and two theories
 * then pin the offered lengths and the exact cells of chosen runs. They all read one shared
 * catalogue.
 */
using static Quellix.PlacedSet;

namespace Quellix.Tests.catalogue;

public class StraightPieceTableTests
{
    /// <summary>
    /// One instance serves all cases; this only works because the tests read it or attempt writes
    /// that must be refused.
    /// </summary>
    private static readonly SetCatalogue Catalogue = new();
    /// <summary>
    /// The outer index is the run length minus one, so Table["Domino"][2] is the run of three
    /// cells. An entry may be null, hence the checks before cells are used.
    /// </summary>
    private static IReadOnlyDictionary<string, IReadOnlyList<IReadOnlyList<string>?>> Table => Catalogue.PlacedSetDictionary;

    [Fact]
    public void Has_one_key_per_straight_set_each_with_16_entries_of_exactly_their_length()
    {
        Assert.Equal(43, Table.Count);
        var straightNames = Catalogue.PlacedSetParams.Where(r => r.Kind == SetKind.Straight).Select(r => r.SetName);
        // Both sides are sorted, so this compares content only; order has its own test below. A
        // straight name occurring twice in the catalogue would also fail here, because dictionary
        // keys are unique.
        Assert.Equal(straightNames.Order(StringComparer.Ordinal), Table.Keys.Order(StringComparer.Ordinal));
        Assert.All(Table, pair =>
        {
            Assert.Equal(16, pair.Value.Count);
            // Entry k must hold k + 1 cells, spanned ones included. Null entries pass, since
            // Offered_lengths decides which lengths may be missing.
            for (int k = 0; k < 16; k++)
                if (pair.Value[k] is { } cells) Assert.Equal(k + 1, cells.Count);
        });
    }

    [Fact]
    public void Keys_enumerate_in_table_order_not_catalogue_order()
    {
        // The dictionary interface promises no enumeration order, so code that relies on this one
        // needs the test. Checking the first eight and last three keys catches a table re-sorted
        // to follow the catalogue.
        Assert.Equal(["Domino", "BallOnRail", "CarBallMove1", "DiceRolling", "TriangleFall", "TrianglePush", "CarStraight", "Pendulum"],
            Table.Keys.Take(8));
        Assert.Equal(["SeeSawStraight", "Domino_Train", "ShipStraight"], Table.Keys.TakeLast(3));
    }

    [Fact]
    public void Cannot_be_changed_through_its_interfaces()
    {
        // The casts reach the mutable interfaces behind the read-only types. Replacing an element
        // is a write that even a plain array would accept, so a bare array of cells would fail
        // here. The other two writes cover the list of runs and the dictionary itself.
        var cells = (IList<string>)Table["Domino"][0]!;
        Assert.Throws<NotSupportedException>(() => cells[0] = "Other");
        Assert.Throws<NotSupportedException>(() => ((IList<IReadOnlyList<string>?>)Table["Domino"]).Add(null));
        Assert.Throws<NotSupportedException>(() => ((IDictionary<string, IReadOnlyList<IReadOnlyList<string>?>>)Table).Remove("Domino"));
    }

    /// <summary>
    /// Each row gives the complete set of lengths for its name, so a length left out must be null
    /// in the table. Pendulum with "2,3" therefore also states that runs of 1 and of 4 to 16 do not
    /// exist.
    /// </summary>
    [Theory]
    [InlineData("Domino", "1-16")]
    [InlineData("BallOnRail", "1-16")]
    [InlineData("DiceRolling", "1")]
    [InlineData("TrianglePush", "1,2,3")]
    [InlineData("CarStraight", "2,3,4,5,6,8,10,12,14,15,16")]
    [InlineData("Pendulum", "2,3")]
    [InlineData("FallPole", "2,4,6,8,10,12,14,16")]
    [InlineData("Billiard", "2,3,4,6,8,10,12,14,16")]
    [InlineData("FunnelBall", "3,4,6,8,10,12,14,15,16")]
    [InlineData("RotationPole", "3,5,7,9,11,13,15,16")]
    [InlineData("Xylophone", "4-10,15,16")]
    [InlineData("DominoBuilding", "4,6,8,15,16")]
    [InlineData("StepsDomino", "4,5,7-16")]
    [InlineData("MarbleBall", "6,7,9-16")]
    [InlineData("CapsuleSlopeBall", "5,8,10,12,14,15,16")]
    [InlineData("LoopBall", "7,9,11,13,15,16")]
    [InlineData("Catapult", "4-11")]
    [InlineData("ShipStraight", "1-7")]
    public void Offered_lengths(string gsname, string lengths)
    {
        // Expands the short notation into single lengths. In "4,5,7-16" the part "4" splits into
        // one number, so first and last end coincide and the range has one element, while "7-16"
        // gives 16 - 7 + 1 = 10 elements. Parts must be written in ascending order, because the
        // comparison below is ordered.
        var expected = lengths.Split(',').SelectMany(part =>
        {
            var ends = part.Split('-').Select(int.Parse).ToArray();
            return Enumerable.Range(ends[0], ends[^1] - ends[0] + 1);
        });
        // Lengths count from 1 and entries from 0, hence n - 1.
        Assert.Equal(expected, Enumerable.Range(1, 16).Where(n => Table[gsname][n - 1] != null));
    }

    // "-" stands for a spanned cell.
    [Theory]
    [InlineData("Domino", 3, "Domino Domino Domino")]
    [InlineData("BallOnRail", 1, "BallOnRail_1")]
    [InlineData("BallOnRail", 15, "BallOnRail_1 BallOnRail_2 BallOnRail_2 BallOnRail_2 BallOnRail_2 BallOnRail_2 BallOnRail_2WindingBallStart BallOnRail_2 BallOnRail_2 BallOnRail_2 BallOnRail_2 BallOnRail_2 BallOnRail_2 BallOnRail_2 BallOnRail_2")]
    [InlineData("CarBallMove1", 2, "CarBallMove1 -")]
    [InlineData("CarBallMove1", 3, "CarBallMove1 CarBallMove2 CarBallMove3")]
    [InlineData("CarBallMove1", 5, "CarBallMove1 CarBallMove2 - - CarBallMove3")]
    [InlineData("TrianglePush", 3, "TrianglePush_3 - -")]
    [InlineData("Pendulum", 3, "Pendulum - Domino")]
    [InlineData("FallPole", 6, "FallPoleStart - FallPole - FallPole -")]
    [InlineData("Screw", 5, "Screw4 - - - -")]
    [InlineData("JumpBall2", 2, "JumpBall2 JumpBall_End")]
    [InlineData("JumpBall2", 4, "JumpBall2 JumpBall2_2 JumpBall2_2 JumpBall_End")]
    [InlineData("WindingBallStart", 6, "WindingBallStart WindingBall1 WindingBall2 WindingBall1 WindingBall2 -")]
    [InlineData("Billiard", 3, "Billiard1 Billiard2 -")]
    [InlineData("Billiard", 6, "Billiard1 - - Billiard2 - -")]
    [InlineData("FunnelBall", 4, "FunnelBall - FunnelBallTube FunnelBallTube")]
    [InlineData("SpearBloon", 7, "SpearBloon5 - - - - - -")]
    [InlineData("Wheel", 4, "Wheel WheelRoad WheelRoad -")]
    [InlineData("Xylophone", 4, "Xylophone_2 - - -")]
    [InlineData("Xylophone", 15, "Xylophone_9 - - - - - - - - Xylophone_Road Xylophone_Road Xylophone_Road Xylophone_Road Xylophone_Road Xylophone_Road_Slope")]
    [InlineData("DominoBuilding", 6, "DominoBuilding - - - Domino Domino")]
    [InlineData("StepsDomino", 5, "StepsDomino_1 - StepsDomino_2 StepsDomino_3 -")]
    [InlineData("DominoLarge", 6, "DominoLarge - DominoLarge_Middle DominoLarge_Middle DominoLarge_End -")]
    [InlineData("StepsDominoCar", 6, "StepsDominoCar_1 - - StepsDominoCar_2 StepsDominoCar_3 -")]
    [InlineData("BookOnBall", 7, "BookOnBall_1 - - BookOnBall_End BookOnBall_Road BookOnBall_Road BookOnBall_Road")]
    [InlineData("BookOnBall", 9, "BookOnBall_2 - - - - - BookOnBall_End BookOnBall_Road BookOnBall_Road")]
    [InlineData("BookOnBall", 13, "BookOnBall_3 - - - - - - - - BookOnBall_End BookOnBall_Road BookOnBall_Road BookOnBall_Road")]
    [InlineData("MarbleBall", 6, "MarbleBall MarbleTube MarbleTube MarbleTube MarbleTube MarbleTube_End")]
    [InlineData("LoopBall", 7, "LoopBall_1 LoopBall_2 LoopBall_3 - - LoopBall_4 LoopBall_End")]
    [InlineData("CandyStraight", 4, "CandyStraight - CandyStraight -")]
    [InlineData("BrainWall", 3, "BrainWall - BrainWallHuman")]
    [InlineData("BrainWall", 6, "BrainWall - - BrainWallHuman - -")]
    [InlineData("Catapult", 4, "CatapultStart1 - - CatapultEnd")]
    [InlineData("Catapult", 11, "CatapultStart8 - - - - - - - - - CatapultEnd")]
    [InlineData("FunnelBallCar", 5, "FunnelBallCar4 - - - -")]
    [InlineData("SeeSawStraight", 2, "SeeSawStraight SeeSawStraightEnd")]
    [InlineData("SeeSawStraight", 5, "SeeSawStraight - - SeeSawStraightEnd -")]
    [InlineData("Domino_Train", 5, "Domino_Train1 Domino_Train2 Domino_Train3 Domino_Train2 Domino_Train3")]
    [InlineData("ShipStraight", 3, "ShipStraight ShipStraightCylinder ShipStraightCylinder")]
    public void Cells_of_a_run(string gsname, int length, string cells) =>
        Assert.Equal(cells.Split(' ').Select(c => c == "-" ? "" : c), Table[gsname][length - 1]!);

    /// <summary>
    /// An empty cell means that a template placed earlier in the run covers it. The first cell has
    /// nothing before it, so an empty string there would leave the start of the run without any
    /// template.
    /// </summary>
    [Fact]
    public void A_run_always_begins_with_a_template()
    {
        Assert.All(Table, pair =>
        {
            foreach (var cells in pair.Value)
                if (cells != null) Assert.NotEqual("", cells[0]);
        });
    }
}
