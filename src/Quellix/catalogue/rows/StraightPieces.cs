/*
 * Builds the table of straight sets, each row pairing a set name with its offered lengths and a
 * function that lays out a run of one such length. The function returns exactly n cells by
 * spreading the helpers below into an array, so a row's fixed cells and helper counts must add up
 * to n. It does not check n, and holds only for the lengths listed beside it. Being an iterator,
 * the table makes its rows afresh on each enumeration, and a layout is worked out only when its
 * function is called.
 */
namespace Quellix;

public sealed partial class GimmickSetDefine
{
    /// <summary>
    /// The straight-piece table in its fixed order: for each straight set, the lengths it is offered at and
    /// the template of every cell of a run of length n, in the direction of travel. "" leaves a cell to the
    /// template of an earlier cell, which spans it.
    /// </summary>
    private static IEnumerable<(string gsname, int[] lengths, Func<int, string[]> cells)> StraightPieces()
    {
        // These arrays are shared by several rows of one enumeration, so writing into one row's
        // lengths would change the others.
        int[] all = From(1, 16);
        int[] evens = [2, 4, 6, 8, 10, 12, 14, 16];
        // Odd lengths from 3 to 15 plus 16, so rows using it must also work for an even n.
        int[] odds15and16 = [3, 5, 7, 9, 11, 13, 15, 16];

        yield return ("Domino", all, n => [.. Rep("Domino", n)]);
        yield return ("BallOnRail", all, BallOnRail);
        // Lengths 1 and 2 need their own cases because Gap(n - 3) would get a negative count and
        // throw. From 4 on the gap widens: n = 4 gives CarBallMove1, CarBallMove2, "",
        // CarBallMove3.
        yield return ("CarBallMove1", all, n => n switch
        {
            1 => ["CarBallMove1"],
            2 => ["CarBallMove1", ""],
            3 => ["CarBallMove1", "CarBallMove2", "CarBallMove3"],
            _ => ["CarBallMove1", "CarBallMove2", .. Gap(n - 3), "CarBallMove3"],
        });
        yield return ("DiceRolling", [1], n => ["DiceRolling"]);
        yield return ("TriangleFall", [1], n => ["TriangleFall"]);
        yield return ("TrianglePush", [1, 2, 3], n => ["TrianglePush_" + n, .. Gap(n - 1)]);
        yield return ("CarStraight", [2, 3, 4, 5, 6, 8, 10, 12, 14, 15, 16], n => ["CarStraight", .. Rep("CarStraightRoad", n - 1)]);
        yield return ("Pendulum", [2, 3], n => n == 2 ? ["Pendulum", ""] : ["Pendulum", "", "Domino"]);
        // Pairs fills two cells at a time, so n must be even: an odd 7 would halve to 3 and yield
        // only 6 cells.
        yield return ("FallPole", evens, n => ["FallPoleStart", "", .. Pairs("FallPole", n / 2 - 1)]);
        // One template spans the whole run and its number follows the length, here from Screw1 at
        // 2 to Screw4 at 5. Offering another length therefore needs another template.
        yield return ("Screw", [2, 3, 4, 5], n => ["Screw" + (n - 1), .. Gap(n - 1)]);
        yield return ("JumpBall2", evens, n => ["JumpBall2", .. Rep("JumpBall2_2", n - 2), "JumpBall_End"]);
        yield return ("SemiCircle", evens, n => [.. Pairs("SemiCircle", n / 2)]);
        yield return ("WindingBallStart", From(3, 7), n => ["WindingBallStart", .. Alternate("WindingBall1", "WindingBall2", n - 2), ""]);
        // From 4 on the run is two equal halves, each a template and its spanned cells, which
        // holds for even n only: n = 8 puts Billiard2 in the fifth cell.
        yield return ("Billiard", [2, 3, 4, 6, 8, 10, 12, 14, 16], n => n switch
        {
            2 => ["Billiard1", ""],
            3 => ["Billiard1", "Billiard2", ""],
            _ => ["Billiard1", .. Gap(n / 2 - 1), "Billiard2", .. Gap(n / 2 - 1)],
        });
        yield return ("FunnelBall", [3, 4, 6, 8, 10, 12, 14, 15, 16], n => ["FunnelBall", "", .. Rep("FunnelBallTube", n - 2)]);
        yield return ("CarFall", odds15and16, n => ["CarFall", .. Gap(n - 1)]);
        yield return ("HammerBall", odds15and16, n => ["HammerBall", .. Gap(n - 1)]);
        yield return ("RotationPole", odds15and16, n => ["RotationPole", .. Rep("RotationPoleBar", n - 2), "RotationPoleEnd"]);
        yield return ("SpearBloon", From(3, 7), n => ["SpearBloon" + (n - 2), .. Gap(n - 1)]);
        yield return ("FanBall", From(3, 16), n => ["FanBall", .. Gap(n - 1)]);
        yield return ("SlopeBall", [4, 5, 7, 9, 11, 13, 15, 16], n => ["SlopeBall", .. Gap(n - 1)]);
        yield return ("Wheel", [4, 6, 8, 10, 12, 14, 15, 16], n => ["Wheel", .. Rep("WheelRoad", n - 2), ""]);
        // Up to 10 a single template spans the run, Xylophone_8 at n = 10. Beyond that Xylophone_9
        // covers nine cells and road fills the rest: n = 15 gives 9 + 5 road + 1 slope.
        yield return ("Xylophone", [.. From(4, 10), 15, 16], n => n <= 10
            ? ["Xylophone_" + (n - 2), .. Gap(n - 1)]
            : ["Xylophone_9", .. Gap(8), .. Rep("Xylophone_Road", n - 10), "Xylophone_Road_Slope"]);
        yield return ("DominoBuilding", [4, 6, 8, 15, 16], n => ["DominoBuilding", .. Gap(3), .. Rep("Domino", n - 4)]);
        yield return ("StepsDomino", [4, 5, .. From(7, 16)], n => ["StepsDomino_1", "", .. Rep("StepsDomino_2", n - 4), "StepsDomino_3", ""]);
        yield return ("JumpBall", From(5, 16), n => ["JumpBall", .. Rep("JumpBallDrum", n - 2), ""]);
        yield return ("DominoLarge", [5, 6, 7, 9, 11, 13, 15, 16], n => ["DominoLarge", "", .. Rep("DominoLarge_Middle", n - 4), "DominoLarge_End", ""]);
        yield return ("CapsuleSlopeBall", [5, 8, 10, 12, 14, 15, 16], n => ["CapsuleSlopeBall", .. Rep("CapsuleSlopeBallRoad", n - 1)]);
        yield return ("StepsDominoCar", From(5, 16), n => ["StepsDominoCar_1", .. Gap(2), .. Rep("StepsDominoCar_2", n - 5), "StepsDominoCar_3", ""]);
        // The three openings span 3, 6 and 9 cells, then come one end cell and road. So n = 11 is
        // 6 + 1 + 4, and n = 13 is 9 + 1 + 3.
        yield return ("BookOnBall", [5, 7, 9, 11, 13, 15, 16], n => n switch
        {
            <= 7 => ["BookOnBall_1", .. Gap(2), "BookOnBall_End", .. Rep("BookOnBall_Road", n - 4)],
            <= 11 => ["BookOnBall_2", .. Gap(5), "BookOnBall_End", .. Rep("BookOnBall_Road", n - 7)],
            _ => ["BookOnBall_3", .. Gap(8), "BookOnBall_End", .. Rep("BookOnBall_Road", n - 10)],
        });
        yield return ("MarbleBall", [6, 7, .. From(9, 16)], n => ["MarbleBall", .. Rep("MarbleTube", n - 2), "MarbleTube_End"]);
        yield return ("DentSlopeBall", [6, 8, 10, 12, 14, 15, 16], n => ["DentSlopeBall", .. Rep("DentSlopeBallRoad", n - 1)]);
        yield return ("LoopBall", [7, 9, 11, 13, 15, 16], n => ["LoopBall_1", "LoopBall_2", "LoopBall_3", .. Gap(2), .. Rep("LoopBall_4", n - 6), "LoopBall_End"]);
        yield return ("CanStraight", From(1, 4), n => ["CanStraight", .. Gap(n - 1)]);
        yield return ("CandyStraight", evens, n => [.. Pairs("CandyStraight", n / 2)]);
        yield return ("OfficeChair", From(1, 4), n => ["OfficeChair", .. Gap(n - 1)]);
        yield return ("BrainWall", From(3, 16), n => Split("BrainWall", "BrainWallHuman", n));
        yield return ("Catapult", From(4, 11), n => ["CatapultStart" + (n - 3), .. Gap(n - 2), "CatapultEnd"]);
        yield return ("FoldingPlate", From(1, 5), n => ["FoldingPlate", .. Gap(n - 1)]);
        yield return ("FunnelBallCar", From(2, 5), n => ["FunnelBallCar" + (n - 1), .. Gap(n - 1)]);
        yield return ("SeeSawStraight", From(2, 16), n => Split("SeeSawStraight", "SeeSawStraightEnd", n));
        yield return ("Domino_Train", From(2, 16), n => ["Domino_Train1", .. Alternate("Domino_Train2", "Domino_Train3", n - 1)]);
        yield return ("ShipStraight", From(1, 7), n => ["ShipStraight", .. Rep("ShipStraightCylinder", n - 1)]);
    }

    /// <summary>Cell of the 15-long ball rail that names a template of its own (an alias of the plain rail piece).</summary>
    public const string BALL_ON_RAIL_15_SPECIAL_CELL = "BallOnRail_2WindingBallStart";

    private static string[] BallOnRail(int n)
    {
        string[] cells = ["BallOnRail_1", .. Rep("BallOnRail_2", n - 1)];
        // Index 6 is the seventh cell, past the BallOnRail_1 start, so this swaps one plain rail
        // name and the count stays 15.
        if (n == 15) cells[6] = BALL_ON_RAIL_15_SPECIAL_CELL;
        return cells;
    }

    /// <summary>First template, ⌊(n−1)/2⌋ spanned cells, second template, then spanned cells to the end.</summary>
    private static string[] Split(string first, string second, int n)
    {
        // Integer division puts the odd cell before the second template: n = 4 gives gaps of 1 and
        // 1, n = 5 gaps of 2 and 1. At n = 2 both gaps are empty; a smaller n would make the last
        // count negative.
        int h = (n - 1) / 2;
        return [first, .. Gap(h), second, .. Gap(n - 2 - h)];
    }

    /// <summary>
    /// Both ends are included: From(3, 7) gives 3, 4, 5, 6, 7.
    /// </summary>
    private static int[] From(int first, int last) => [.. Enumerable.Range(first, last - first + 1)];
    /// <summary>
    /// A count of 0 adds no cells, which lets the shortest length of a row drop its middle; a
    /// negative count throws.
    /// </summary>
    private static IEnumerable<string> Rep(string name, int count) => Enumerable.Repeat(name, count);
    private static IEnumerable<string> Gap(int count) => Enumerable.Repeat("", count);

    /// <summary>The pair (name, spanned cell) repeated.</summary>
    private static IEnumerable<string> Pairs(string name, int count)
    {
        // Each pass yields two cells, so callers pass half the number of cells they want filled.
        for (int i = 0; i < count; i++) { yield return name; yield return ""; }
    }

    /// <summary>count cells alternating a, b, a, ... beginning with a.</summary>
    private static IEnumerable<string> Alternate(string a, string b, int count)
    {
        for (int i = 0; i < count; i++) yield return i % 2 == 0 ? a : b;
    }
}
