/*
 * Follows the egg finale along its timeline, once with the shadow setting on and once with it off.
 * Time is stepped in stages before and after the kick, and each stage checks what must have
 * happened by then and what must not. The stages build on each other, so changing one duration
 * shifts all the later checks.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix.Tests.sets;

/// <summary>The egg, fountain and treasure chest finales: each starts, moves its parts and plays its jingle.</summary>
public class MoreGoalsBTests
{
    private const string Jingle = "se_goalLogoClip";

    /// <summary>
    /// Relies on the world's audio being the NullAudioDevice, whose list of played clips serves as
    /// the record.
    /// </summary>
    private static bool Played(ChainRig rig, string clip) => ((NullAudioDevice)rig.World.Audio).Played.Any(p => p.Clip == clip);
    private static GameObject Part(ChainRig.Entry e, string path) => e.Root.transform.Find(path)?.gameObject ?? throw new InvalidOperationException($"no part \"{path}\"");
    private static void Run(ChainRig rig, float seconds) => rig.World.RunFor(seconds, ChainRig.FrameSeconds);

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void The_egg_falls_open_and_its_jingle_and_snow_go_only_with_the_shadow_setting(int shadow)
    {
        using var rig = new ChainRig();
        // Written before the goal is added, so the setting is in place whenever the goal reads it.
        rig.World.Preferences.SetInt(Define.PrefKeyShadow, shadow);
        var g = rig.Add("Gimmick/Goal/Goal5", 0, 0, Direction.Left);
        var finale = g.Root.GetComponentInChildren<GoalFinale>()!;
        var egg1 = Part(g, "Egg1");
        var egg2 = Part(g, "Egg2");
        var flag = Part(g, "Flag");
        Vector3 rest1 = egg1.transform.position, rest2 = egg2.transform.position;

        Run(rig, 1.0f);
        Assert.True(Vector3.Distance(rest1, egg1.transform.position) < 0.01f, "the shell moved before the strike");
        var turned = flag.transform.rotation;
        // The dot product with the identity is the cosine of half the angle, so under 0.9 means
        // more than about 51 degrees from no rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(turned, Quaternion.Identity)) < 0.9f, "the flag does not turn");

        rig.Kick();
        Assert.True(finale.IsGoalStarted);        // the music stops at the strike itself
        Assert.Equal(Tags.Live, flag.tag);
        Run(rig, 0.5f);
        Assert.True(Vector3.Distance(rest1, egg1.transform.position) < 0.01f, "the shell was let go before 0.6 s");
        // This reaches 1.5 s after the kick. The shell goes at 0.6 s and the jingle is due at 1.8
        // s, so it must still be silent here and is checked again at 3.0 s.
        Run(rig, 1.0f);
        Assert.False(Played(rig, Jingle));        // 1.2 s after the shell is let go
        Run(rig, 1.5f);
        // Both halves fell open, away from each other across the travel.
        Assert.True(egg1.transform.position.Y < rest1.Y - 0.5f && egg2.transform.position.Y < rest2.Y - 0.5f, "the shell did not fall open");
        var root = g.Root.transform;
        // In the goal's own axes the halves must lie on opposite sides, each more than 0.9 from
        // the middle.
        Assert.True(root.InverseTransformPoint(egg1.transform.position).Z > 0.9f);
        Assert.True(root.InverseTransformPoint(egg2.transform.position).Z < -0.9f);
        Assert.Equal(shadow == 1, Played(rig, Jingle));
        Assert.Equal(shadow == 1, Part(g, "Particles_Snow").GetComponent<ParticleEmitter>()!.isPlaying);
        // These two clips are expected with either setting, unlike the jingle and the snow.
        Assert.True(Played(rig, Goal5Set.SeClip) && Played(rig, Goal5Set.Se2Clip));
        Assert.Equal(0, rig.World.ErrorCount);
    }
}
