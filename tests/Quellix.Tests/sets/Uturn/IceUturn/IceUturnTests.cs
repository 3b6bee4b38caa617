using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Uturn.IceUturn;

public class IceUturnTests
{
    [Theory]
    [InlineData("Gimmick/Uturn/IceUturn_L")]
    [InlineData("Gimmick/Uturn/IceUturn_R")]
    public void Struck_the_ice_slides_off_along_the_run_without_turning_over(string path)
    {
        using var p = new TurnAndCrossProbe(path);
        var ice = p.Body("Ice");
        var striker = p.LiveStriker();
        Assert.True(p.Behaviour<global::Quellix.IceUturn>().TryStrike(striker));
        Assert.Equal(Tags.Live, ice.gameObject.tag);
        Assert.Equal(Tags.Untagged, striker.tag);
        Assert.True(p.Played("se_slide"));

        p.Run(0.1f);
        // The table's push of 0.000002 gives the design mass its glide, straight along +x.
        Assert.InRange(ice.velocity.X, IceUturnSet.GlideSpeed - 0.5f, IceUturnSet.GlideSpeed + 0.5f);
        Assert.InRange(MathF.Abs(ice.velocity.Z), 0, 0.05f);
        Assert.InRange(ice.angularVelocity.Length(), 0, 0.5f);
    }

    /// <summary>
    /// The ice glides the whole way: round the half circle upright, out past the far end of the run, into the cell
    /// beside and back along it, where it knocks the two dominoes over towards the exit.
    /// </summary>
    [Theory]
    [InlineData("Gimmick/Uturn/IceUturn_L", 1f)]
    [InlineData("Gimmick/Uturn/IceUturn_R", -1f)]
    public void The_ice_glides_round_the_bend_and_back_into_the_dominoes(string path, float side)
    {
        using var p = new TurnAndCrossProbe(path);
        var ice = p.Body("Ice");
        Assert.True(p.Behaviour<global::Quellix.IceUturn>().TryStrike(p.LiveStriker()));
        float farthest = float.MinValue, lowestUp = 1;
        bool cameBack = false;
        for (float t = 0; t < 10f && !cameBack; t += 0.05f)
        {
            p.Run(0.05f);
            var at = p.Local("Ice");
            farthest = MathF.Max(farthest, at.X);
            lowestUp = MathF.Min(lowestUp, ice.transform.up.Y);
            var v = Vector3.Transform(ice.velocity, Quaternion.Inverse(p.Root.rotation));
            cameBack = MathF.Abs(at.Z - side * HandOver.Cell) < 0.6f && at.X < IceUturnSet.BendStartX && v.X < -1f;
        }
        Assert.True(cameBack, $"the ice stopped at {p.Local("Ice")}");
        Assert.True(farthest > IceUturnSet.BendStartX + IceUturnSet.BendRadius - 1.5f, $"it turned short, at x {farthest}");
        Assert.True(lowestUp > 0.98f, "it tipped on the bend");

        p.Run(3f);
        foreach (var name in new[] { "RowDomino0", "RowDomino1" })
        {
            var up = Vector3.Transform(p.Part(name).transform.up, Quaternion.Inverse(p.Root.rotation));
            Assert.True(up.X < -0.7f, $"{name} lies towards {up}");
        }
    }

    /// <summary>
    /// The ice set down a hair off its place or turned a fraction of a degree, as a long course's settling leaves
    /// it: it must still come back hard enough to knock both dominoes down. A square block came out of the bend
    /// turning for some of these starts, hit the outer board with a corner and stalled against the first domino.
    /// </summary>
    [Theory]
    [InlineData("Gimmick/Uturn/IceUturn_L")]
    [InlineData("Gimmick/Uturn/IceUturn_R")]
    public void Small_differences_in_the_ices_start_still_bring_it_back_into_the_dominoes(string path)
    {
        var starts = from across in new[] { -0.04f, -0.02f, 0f, 0.02f, 0.04f }
                     from yawDeg in new[] { -1f, -0.5f, 0f, 0.5f, 1f }
                     select (across, yawDeg);
        var failed = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(starts, start =>
        {
            using var rig = new ChainRig();
            var set = rig.Add(path, 0, 0, Direction.Right, default, linked: false);
            var ice = set.Root.transform.Find("Ice")!;
            ice.localPosition += new Vector3(0, 0, start.across);
            ice.localRotation = MathUtil.Euler(0, start.yawDeg, 0);
            rig.World.Step(ChainRig.FrameSeconds);
            Assert.True(set.Root.GetComponentInChildren<Contraption>()!.TryStrike(CurveCrankTrials.Live(rig.World)));
            rig.RunFor(RunSeconds);
            var standing = set.Root.GetComponentsInChildren<Domino>().Where(d => d.transform.up.Y > ToppledUpY).Select(d => d.gameObject.name).ToList();
            if (standing.Count > 0) failed.Add($"across {start.across}, yaw {start.yawDeg}: {string.Join(", ", standing)} standing, ice at {ice.localPosition}");
        });
        Assert.True(failed.IsEmpty, string.Join("; ", failed.Order()));
    }

    private const float RunSeconds = 10f;
    private const float ToppledUpY = 0.7f;

    [Fact]
    public void An_untagged_body_sets_nothing_off_and_a_second_strike_pushes_no_more()
    {
        using var p = new TurnAndCrossProbe("Gimmick/Uturn/IceUturn_L");
        var trigger = p.Behaviour<global::Quellix.IceUturn>();
        Assert.False(trigger.TryStrike(p.World.CreateObject("Stray")));
        Assert.True(trigger.TryStrike(p.LiveStriker()));
        p.Run(0.1f);
        float speed = p.Body("Ice").velocity.X;
        Assert.False(trigger.TryStrike(p.LiveStriker()));
        p.Run(0.1f);
        Assert.True(p.Body("Ice").velocity.X <= speed + 0.01f, "pushed twice");
    }
}
