/*
 * Kicks the Goal9 set and checks its chest at two moments. Half a second in, the flags must be
 * wobbling out of step with both sounds played; at 4 seconds the lid must have finished its swing
 * and the snow must be falling. Flag positions are taken before the kick, because the wobble is
 * measured from them.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;
using Quellix.Engine.Audio;
using static Quellix.Tests.sets.SetTrial;

namespace Quellix.Tests.sets.Goal.Goal9;

public class Goal9Tests
{
    [Fact]
    public void The_chest_lid_swings_open_and_its_five_flags_wobble_out_of_step()
    {
        using var rig = new ChainRig();
        var g = rig.Add("Gimmick/Goal/Goal9", 0, 0, Direction.Right);
        var finale = g.Root.GetComponentInChildren<GoalFinale>()!;
        var flags = Enumerable.Range(1, 5).Select(i => Part(g, "Flag" + i)).ToArray();
        var rest = flags.Select(f => f.transform.localPosition.Z).ToArray();
        rig.Kick();
        Assert.Equal(Tags.Live, Part(g, "Treasure_Chest").tag);
        Run(rig, 0.5f);                          // 0.2 s into the wobble: the flags started at different moments
        Assert.True(finale.IsGoalStarted);
        Assert.True(Played(rig, Jingle) && Played(rig, Goal9Set.SeTreasureClip));
        // Each offset is taken from that flag's own resting Z, so flags that stand at different
        // depths can still be compared.
        var offsets = flags.Select((f, i) => f.transform.localPosition.Z - rest[i]).ToArray();
        Assert.True(offsets.Max() - offsets.Min() > 0.05f, $"the flags wobble in step: {string.Join(", ", offsets)}");
        Assert.All(offsets, o => Assert.InRange(o, -0.01f, 0.8f));
        Run(rig, 3.5f);
        // A quaternion and its negative describe the same rotation, hence the absolute value. A
        // dot product of 0.9999 allows about 1.6 degrees of error from the lid's final -135
        // degrees, and the limit above 1 absorbs rounding.
        Assert.InRange(MathF.Abs(Quaternion.Dot(MathUtil.Euler(0, 0, -135), Part(g, "Treasure_Chest_Up").transform.localRotation)), 0.9999f, 1.0001f);
        Assert.True(Part(g, "Particles_Snow").GetComponent<ParticleEmitter>()!.isPlaying);
        Assert.Equal(0, rig.World.ErrorCount);
    }
}
