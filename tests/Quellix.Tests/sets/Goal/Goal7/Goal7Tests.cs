using System.Numerics;
using Quellix;
using Quellix.Engine;
using static Quellix.Tests.sets.StartGoalTrials;

namespace Quellix.Tests.sets.Goal.Goal7;

public class Goal7Tests
{
    /// <summary>Seconds from the strike to the burst: the delay before the climb and the climb.</summary>
    private const float ToBurst = 0.3f + 2.55f;

    // Only emitters that have played are looked into: reading a system early would make it before the burst does.
    private static List<Vector3> Sparks(ChainRig.Entry g)
        => Part(g, "Particles_Explosion").GetComponentsInChildren<ParticleEmitter>().Where(e => e.isPlaying)
            .SelectMany(e => e.system.Particles.ToArray().Select(p => e.system.WorldPositionOf(p))).ToList();

    /// <summary>
    /// The burst is seen where the shell went: a wide ball of sparks of several colours around the burst height
    /// above the goal (wherever the goal stands), still hanging there seconds later.
    /// </summary>
    [Theory]
    [InlineData(0, 0, Direction.Top)]
    [InlineData(4, -3, Direction.Left)]
    public void The_burst_fills_the_sky_above_the_goal_and_hangs_there(int x, int z, Direction dir)
    {
        using var rig = new ChainRig();
        var g = rig.Add("Gimmick/Goal/Goal7", x, z, dir);
        var shell = Part(g, "Flag");
        rig.Kick();
        Run(rig, ToBurst - 0.2f);
        var above = shell.transform.position with { Y = Goal7Set.BurstAt.Y };
        Assert.Empty(Sparks(g));

        Run(rig, 1.2f);
        var sparks = Sparks(g);
        Assert.True(sparks.Count > 200, $"{sparks.Count} sparks");
        var centre = sparks.Aggregate(Vector3.Zero, (a, p) => a + p) / sparks.Count;
        Assert.True(Vector3.Distance(centre, above) < 3f, $"the burst is centred at {centre}, the shell climbed to {above}");
        float spread = sparks.Max(p => Vector3.Distance(p, centre));
        Assert.InRange(spread, 5f, 12f);
        var colours = Part(g, "Particles_Explosion").GetComponentsInChildren<ParticleEmitter>()
            .Where(e => e.system.AliveCount > 0).Select(e => e.settings.ColorStart).Distinct().Count();
        Assert.True(colours >= 4, $"{colours} colours");

        Run(rig, 1.2f);
        Assert.True(Sparks(g).Count > 100, "the sparks died out within two seconds");
    }
}
