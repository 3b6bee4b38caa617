/*
 * Plays the spoon crank in both hands through whole trials and through single strikes. The trial
 * tests hand sets or paths to CurveCrankTrials and expect no failures back. The others place one
 * set with One, fetch its SpoonCrank, strike it, and read tags, kinematic flags and poses while
 * the rig steps. Each of those rigs is held by a using declaration, so its world lasts until the
 * test method returns.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Crank.SpoonCrank;

public class SpoonCrankTests
{
    public static TheoryData<DominoTrialSet> Hands() => [.. CurveCrankTrials.Crank("SpoonCrank")];

    [Theory]
    [MemberData(nameof(Hands))]
    public void It_carries_the_chain_when_placed_a_little_off_and_struck_unevenly(DominoTrialSet set)
        => Assert.Empty(CurveCrankTrials.DisturbedFailures(set));

    [Theory]
    [MemberData(nameof(Hands))]
    public void The_row_after_it_falls_to_its_end(DominoTrialSet set)
        => Assert.Empty(CurveCrankTrials.ExitRowNotToppled(set));

    /// <summary>
    /// Crosses the first two entries of Crank with the left and right curve, four cases in all.
    /// Crank must return at least two sets, or building the data throws.
    /// </summary>
    public static TheoryData<DominoTrialSet, DominoTrialSet> HandsThenCurves() => new()
    {
        { CurveCrankTrials.Crank("SpoonCrank")[0], DominoTrialSet.CurveL }, { CurveCrankTrials.Crank("SpoonCrank")[0], DominoTrialSet.CurveR },
        { CurveCrankTrials.Crank("SpoonCrank")[1], DominoTrialSet.CurveL }, { CurveCrankTrials.Crank("SpoonCrank")[1], DominoTrialSet.CurveR },
    };

    /// <summary>A domino curve next turns at once, so the spoon must topple its first piece, not just touch it.</summary>
    [Theory]
    [MemberData(nameof(HandsThenCurves))]
    public void A_domino_curve_after_it_falls_to_its_end(DominoTrialSet set, DominoTrialSet curve)
    {
        var failed = CurveCrankTrials.NextRowNotToppled(set, curve);
        Assert.True(failed.Count == 0, string.Join("\n", failed));
    }

    /// <summary>The spoon's bowl strikes the next set as a hand-over ball would: low, along the travel, in the speed window.</summary>
    [Theory]
    [InlineData("Gimmick/Crank/SpoonCrank_LR")]
    [InlineData("Gimmick/Crank/SpoonCrank_RL")]
    public void The_spoon_leaves_within_the_hand_over_contract(string path)
        => CurveCrankTrials.AssertBallLeavesWithinContract(path);

    [Theory]
    [InlineData("Trigger_L", 2f)]
    [InlineData("Trigger_R", -2f)]
    [InlineData("Trigger", -2f)]
    public void The_tilt_follows_the_trigger_name(string name, float x)
    {
        var (rig, e) = CurveCrankTrials.One("Gimmick/Crank/SpoonCrank_LR");
        using var _ = rig;
        var b = e.Root.GetComponentInChildren<Quellix.SpoonCrank>()!;
        // Renaming after the set is built means TableTilt has to go by the current name. A name
        // with no suffix takes the same tilt as Trigger_R.
        b.gameObject.name = name;
        Assert.Equal(new Vector3(x, 0, -0.25f), b.TableTilt);
    }

    [Fact]
    public void Only_a_live_object_lets_the_spoon_and_cup_go_and_the_spoon_takes_the_chain()
    {
        var (rig, e) = CurveCrankTrials.One("Gimmick/Crank/SpoonCrank_LR");
        using var _ = rig;
        var b = e.Root.GetComponentInChildren<Quellix.SpoonCrank>()!;
        var (spoon, cup) = (b.Spoon!.GetComponent<Rigidbody>()!, b.Cup!.GetComponent<Rigidbody>()!);
        var spent = CurveCrankTrials.Live(rig.World, "Spent");
        // Taking the tag off leaves an object that differs from a valid striker only in not being
        // live.
        spent.tag = Tags.Untagged;
        b.OnCollisionEnter(CurveCrankTrials.Contact(spent));
        // A full second gives a wrongly started tilt time to show before the exact comparison with
        // identity.
        rig.RunFor(1f);
        Assert.True(spoon.isKinematic && cup.isKinematic);
        Assert.Equal(Quaternion.Identity, b.Table!.transform.localRotation);

        var striker = CurveCrankTrials.Live(rig.World);
        b.OnCollisionEnter(CurveCrankTrials.Contact(striker));
        // The second live contact comes after the release, so the checks below hold for the state
        // after both strikes.
        b.OnCollisionEnter(CurveCrankTrials.Contact(CurveCrankTrials.Live(rig.World, "Second")));
        Assert.False(spoon.isKinematic || cup.isKinematic);
        Assert.Equal(Tags.Live, b.Spoon.tag);
        Assert.NotEqual(Tags.Live, b.Cup.tag);
        Assert.Equal(Tags.Untagged, striker.tag);
        Assert.Same(b.Spoon, rig.Camera.LastTarget);
        rig.RunFor(0.5f);
        // A rotation and its negated quaternion are the same pose, hence the absolute value. The
        // dot product is the cosine of half the angle between them, so 0.99999 allows about half a
        // degree, and a table that never tilted fails.
        Assert.True(MathF.Abs(Quaternion.Dot(MathUtil.Euler(2, 0, -0.25f), b.Table.transform.localRotation)) > 0.99999f,
            $"table at {MathUtil.ToEuler(b.Table.transform.localRotation)}");
    }

    /// <summary>
    /// Each hand's table tips down towards its own next lane; the spoon goes that way, and the cup comes to rest on
    /// the floor of the first lane, short of the next set.
    /// </summary>
    [Theory]
    [InlineData("Gimmick/Crank/SpoonCrank_LR", 1f)]
    [InlineData("Gimmick/Crank/SpoonCrank_RL", -1f)]
    public void The_table_tips_towards_the_next_lane_and_the_cup_stays_behind(string path, float side)
    {
        var (rig, e) = CurveCrankTrials.One(path, Direction.Top);
        using var _ = rig;
        var b = e.Root.GetComponentInChildren<Quellix.SpoonCrank>()!;
        // Undoes the root's position and then its rotation, so the heading drops out and results
        // compare directly with the set's own constants.
        Vector3 Local(Vector3 world) => Vector3.Transform(world - e.Root.transform.position, Quaternion.Inverse(e.Root.transform.rotation));
        Assert.True(b.TryStrike(CurveCrankTrials.Live(rig.World)));
        rig.RunFor(0.5f);
        // Local expects a point, so the root's position is added to the direction and cancels out
        // again inside it.
        var up = Local(e.Root.transform.position + b.Table!.transform.up);
        // A tilt of 2 degrees gives the normal a z of sin 2°, about 0.035, so 0.03 asks for nearly
        // the full tilt.
        Assert.True(side * up.Z > 0.03f, $"{path}: table normal {up}");
        rig.RunFor(2.5f);
        Assert.True(side * Local(b.Spoon!.transform.position).Z > SpoonCrankSet.TableEdgeZ, $"{path}: spoon at {Local(b.Spoon.transform.position)}");
        rig.RunFor(3f);
        var cup = Local(b.Cup!.transform.position);
        Assert.True(cup.Y < SpoonCrankSet.TableTop, $"{path}: the cup is still up at {cup}");
        // In x the cup is bounded both ways, in z only towards the exit. Multiplying by side lets
        // one inequality serve both hands.
        Assert.True(MathF.Abs(cup.X) < HandOver.Cell / 2 && side * cup.Z < HandOver.Cell / 2, $"{path}: the cup went on to {cup}");
        Assert.True(b.Cup.GetComponent<Rigidbody>()!.velocity.Length() < 0.05f, $"{path}: the cup is still moving");
    }
}
