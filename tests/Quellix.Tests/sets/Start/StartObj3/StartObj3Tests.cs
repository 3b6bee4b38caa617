using System.Numerics;
using Quellix;
using Quellix.Engine;
using Quellix.Engine.Audio;
using static Quellix.Tests.sets.SetTrial;

namespace Quellix.Tests.sets.Start.StartObj3;

public class StartObj3Tests
{
    [Fact]
    public void The_clock_sweeps_its_pin_for_three_seconds_then_twists_its_domino_over()
    {
        using var rig = new ChainRig();
        var s = rig.Add("Gimmick/Start/StartObj3", 0, 0, Direction.Top);
        var pin = Part(s, "Clock/Dial/Pin");
        var domino = Part(s, "Domino");
        var body = domino.GetComponent<Rigidbody>()!;
        Assert.Equal(Tags.Live, domino.tag);   // live from the template on: the behaviour tags nothing
        rig.Kick();

        Run(rig, 0.9f);
        Assert.Equal(0f, pin.transform.localEulerAngles.Y, 2);
        Assert.DoesNotContain(Audio(rig).Played, p => p.Clip == StartObj3Set.SeClip);
        Run(rig, 1.6f);                          // 2.5 s: halfway through the linear sweep
        Assert.InRange(pin.transform.localEulerAngles.Y, 40f, 50f);
        Assert.True(Played(rig, StartObj3Set.SeClip));
        Assert.True(domino.transform.up.Y > 0.999f, "the domino moved before the pin arrived");
        Assert.False(body.isMassZero);           // standing on the floor keeps its weight
        Assert.False(Played(rig, StartObj3Set.Se2Clip));

        Run(rig, 1.6f);                          // 4.1 s: the pin is at three and the twist has been given
        Assert.Equal(90f, pin.transform.localEulerAngles.Y, 1);
        Assert.True(Played(rig, StartObj3Set.Se2Clip));
        Run(rig, 1.0f);
        Assert.True(domino.transform.up.Y < 0.8f, "the twist did not topple the domino");
        // It fell towards the travel (+x of the set), onto the row, and weighs nothing since touching it.
        var dir = s.Root.transform.InverseTransformDirection(domino.transform.up);
        Assert.True(dir.X > 0.5f, $"toppled towards {dir}");
        Assert.True(body.isMassZero);
        Assert.Equal(Tags.Untagged, domino.tag);
        Assert.Equal(0, rig.World.ErrorCount);
    }
}
