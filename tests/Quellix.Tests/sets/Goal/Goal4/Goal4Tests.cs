/*
 * Strikes the Goal4 set and checks that its folded panels open while the flag gathers speed up to
 * a cap. The checks run in time order: the finale and snow after 1 second, the open panels and top
 * speed after 4.5 seconds, then one single frame that measures the real turn against the Speed
 * value.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;
using Quellix.Engine.Audio;
using static Quellix.Tests.sets.SetTrial;

namespace Quellix.Tests.sets.Goal.Goal4;

public class Goal4Tests
{
    [Theory]
    [InlineData(Direction.Right, true)]
    [InlineData(Direction.Top, false)]
    public void The_rotation_flag_opens_its_panels_and_spins_up_to_its_cap(Direction dir, bool shadowOn)
    {
        var (rig, g, finale, music) = Strike("Goal4", dir, shadowOn);
        using var _ = rig;
        var flag = Part(g, "Goal");
        var panel4 = Part(g, "Goal/panel4");
        var panel1 = Part(g, "Goal/panel1");
        Assert.Equal(Tags.Live, flag.tag);
        Assert.Same(flag, rig.Camera.LastTarget);
        // The panel has to start folded, or finding it at zero later would not show that it had
        // opened.
        Assert.NotEqual(0f, panel4.transform.localEulerAngles.Z, 1);

        Run(rig, 1.0f);
        AssertFinaleBegun(rig, finale, music);
        var goal4 = (global::Quellix.Goal4)finale;
        Assert.True(goal4.IsRotation);
        Assert.Equal(shadowOn, Part(g, "Particles_Snow").GetComponent<ParticleEmitter>()!.isPlaying);

        Run(rig, 3.5f);                           // every panel has swung open
        Assert.Equal(0f, panel4.transform.localEulerAngles.Z, 1);
        Assert.Equal(0f, panel1.transform.localEulerAngles.X, 1);
        Assert.InRange(goal4.Speed, global::Quellix.Goal4.MaxSpeed, global::Quellix.Goal4.MaxSpeed + global::Quellix.Goal4.SpeedStep);

        // At the cap the flag turns 450 degrees a second about the upright.
        float before = Yaw(flag);
        rig.World.Step(ChainRig.FrameSeconds);
        // Yaw wraps at a full turn, so the shorter way round is taken in the next line. A step
        // from 355 to 2 degrees differs by 353, and the smaller of 353 and 7 is the true turn of
        // 7.
        float turned = MathF.Abs(Yaw(flag) - before) % 360f;
        Assert.Equal(global::Quellix.Goal4.MaxSpeed * ChainRig.FrameSeconds, MathF.Min(turned, 360f - turned), 1);
        Assert.True(flag.transform.up.Y > 0.999f);
    }
}
