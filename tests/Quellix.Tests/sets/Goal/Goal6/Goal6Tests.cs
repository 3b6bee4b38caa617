/*
 * Kicks the Goal6 set and follows the water jet as it carries the flags up. The splash height is
 * read before the kick and then checked about halfway, at the top and, through the flag, during
 * the bob that follows. The Run times add up to 1.5, 3.1 and 3.7 seconds, so changing one shifts
 * all the later checks.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;
using Quellix.Engine.Audio;
using static Quellix.Tests.sets.SetTrial;

namespace Quellix.Tests.sets.Goal.Goal6;

public class Goal6Tests
{
    [Fact]
    public void The_fountain_jet_lifts_the_flags_to_the_top_where_they_bob()
    {
        using var rig = new ChainRig();
        var g = rig.Add("Gimmick/Goal/Goal6", 0, 0, Direction.Top);
        var finale = g.Root.GetComponentInChildren<GoalFinale>()!;
        var splash = Part(g, "Splash");
        var flag = Part(g, "Flag");
        float splashRest = splash.transform.localPosition.Y;
        rig.Kick();
        Assert.Equal(Tags.Live, flag.tag);
        Assert.Same(Part(g, "target"), rig.Camera.LastTarget);
        // The kick alone must not start the goal; the flag is already live and the camera already
        // on its target while the finale is still pending.
        Assert.False(finale.IsGoalStarted);
        Run(rig, 1.5f);                          // halfway up, linear
        Assert.True(finale.IsGoalStarted);
        Assert.True(Played(rig, Jingle));
        Assert.InRange(splash.transform.localPosition.Y, splashRest / 2 - 1f, splashRest / 2 + 1f);
        Run(rig, 1.6f);
        Assert.Equal(0f, splash.transform.localPosition.Y, 2);
        Run(rig, 0.6f);                          // bobbing between 20 and 22
        // The lower limit lies just above 20, so a flag that merely arrived and stayed there would
        // fail.
        Assert.InRange(flag.transform.localPosition.Y, 20.01f, 22f);
        Assert.True(Part(g, "Particles_Snow").GetComponent<ParticleEmitter>()!.isPlaying);
        Assert.Equal(0, rig.World.ErrorCount);
    }
}
