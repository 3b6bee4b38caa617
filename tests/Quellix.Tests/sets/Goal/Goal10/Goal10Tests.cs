/*
 * Strikes the Goal10 set and follows its finale through three moments: the flag falling at 0.5
 * seconds, landed with the pole spinning at 2 seconds, and the snow at 5 seconds. Strike supplies
 * the rig, the placed goal, its finale and the music, and the Run calls add up, so each check
 * depends on the time spent before it.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;
using Quellix.Engine.Audio;
using static Quellix.Tests.sets.SetTrial;

namespace Quellix.Tests.sets.Goal.Goal10;

public class Goal10Tests
{
    [Theory]
    [InlineData(Direction.Left, true)]
    [InlineData(Direction.Bottom, false)]
    public void The_signpole_drops_its_flag_on_then_spins(Direction dir, bool shadowOn)
    {
        var (rig, g, finale, music) = Strike("Goal10", dir, shadowOn);
        // The rig arrives inside a tuple, which cannot be declared with using, so this
        // discard-like local takes over its disposal.
        using var _ = rig;
        var pole = Part(g, "Signpole");
        var flag = Part(g, "Flag");
        Assert.Equal(Tags.Live, pole.tag);
        Assert.Same(pole, rig.Camera.LastTarget);
        Assert.False(flag.activeSelf);
        // The resting place is read while the flag is still hidden, because the drop moves the
        // flag and later checks measure against this point.
        var rest = flag.transform.localPosition;
        float yaw0 = Yaw(pole);

        Run(rig, 0.5f);
        AssertFinaleBegun(rig, finale, music);
        Assert.True(flag.activeSelf);
        Assert.True(flag.transform.localPosition.Y > rest.Y + 1f, "the flag did not come from above");

        Run(rig, 1.5f);
        Assert.True(Vector3.Distance(rest, flag.transform.localPosition) < 0.01f, "the flag did not land on the pole");
        var goal10 = (global::Quellix.Goal10)finale;
        Assert.True(goal10.IsRotation);
        // The speed may pass the cap by up to one step, so the upper limit is the cap plus
        // SpeedStep.
        Assert.InRange(goal10.Speed, global::Quellix.Goal10.MaxSpeed, global::Quellix.Goal10.MaxSpeed + global::Quellix.Goal10.SpeedStep);
        Assert.NotEqual(yaw0, Yaw(pole), 1);

        Run(rig, 3f);
        Assert.Equal(shadowOn, Part(g, "Particles_Snow").GetComponent<ParticleEmitter>()!.isPlaying);
        Assert.Equal(0, rig.World.ErrorCount);
    }
}
