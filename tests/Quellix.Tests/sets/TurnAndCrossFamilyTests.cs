using Quellix;

namespace Quellix.Tests.sets;

/// <summary>
/// The U-turns and crossings whose own part carries the chain, each placed a little off and struck unevenly
/// between a straight domino feeder and a straight exit cell, as the domino family is tried.
/// </summary>
public class TurnAndCrossFamilyTests
{
    private const float Timeout = 30f;
    private const int Seeds = 12;
    private static readonly DIRECTION[] Headings = [DIRECTION.RIGHT, DIRECTION.TOP, DIRECTION.LEFT, DIRECTION.BOTTOM];

    /// <summary>U-turns by set name; both hands are tried.</summary>
    public static readonly string[] Uturns = ["IceUturn", "PencilUturn", "BallSlantUturn", "HammerUturn", "BarFall_Uturn"];

    /// <summary>Crossings by set name; each pass is tried on its own, straight through its cell.</summary>
    public static readonly string[] Crossings = [];

    public static TheoryData<DominoTrialSet> Templates()
    {
        var data = new TheoryData<DominoTrialSet>();
        foreach (var name in Uturns)
        {
            data.Add(new DominoTrialSet($"Gimmick/Uturn/{name}_L", Turn.Left, Turn.Left));
            data.Add(new DominoTrialSet($"Gimmick/Uturn/{name}_R", Turn.Right, Turn.Right));
        }
        foreach (var name in Crossings)
        {
            data.Add(new DominoTrialSet($"Gimmick/Inter/{name}_bottom"));
            data.Add(new DominoTrialSet($"Gimmick/Inter/{name}_top"));
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void The_set_carries_the_chain_when_placed_a_little_off_and_pushed_unevenly(DominoTrialSet set)
    {
        var failed = new List<string>();
        for (int seed = 0; seed < Seeds; seed++)
        {
            var dir = Headings[seed % Headings.Length];
            using var rig = DominoCourses.Through(set, dir, new Perturbation(seed));
            var o = Outcome.OfThrough(rig, Timeout);
            if (!o.Passed) failed.Add($"seed {seed} heading {dir}: reached {o.Reached}, {o.Unstruck} unstruck");
        }
        Assert.Empty(failed);
    }
}
