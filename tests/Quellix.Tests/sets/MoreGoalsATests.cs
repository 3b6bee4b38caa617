/*
 * Lets a domino row strike three different goals and checks how their finales begin and move.
 * Every test starts with Strike, which builds the world, runs the chain until the goal is reached
 * and returns before the delayed finale has begun. The test then reads the resting pose, moves
 * time on with Run, and uses AssertFinaleBegun for the checks the goals have in common. The same
 * world runs on throughout, so the waits add up from the strike and the assertions depend on their
 * order.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix.Tests.sets;

/// <summary>The rotation flag, the signpole and the door: struck after a domino row, each plays its finale and moves.</summary>
public class MoreGoalsATests
{
    private const string DominoCell = "Gimmick/Straight/Domino";
    private const string Jingle = "se_goalLogoClip";

    /// <summary>
    /// Searches the clips the audio device has recorded, so true means the clip was started at some
    /// earlier moment, not that it still sounds.
    /// </summary>
    private static bool Played(ChainRig rig, string clip) => ((NullAudioDevice)rig.World.Audio).Played.Any(p => p.Clip == clip);
    /// <summary>
    /// Throws with the path instead of returning null, so a missing part fails by name and not as a
    /// null reference further on.
    /// </summary>
    private static GameObject Part(ChainRig.Entry e, string path) => e.Root.transform.Find(path)?.gameObject ?? throw new InvalidOperationException($"no part \"{path}\"");
    private static void Run(ChainRig rig, float seconds) => rig.World.RunFor(seconds, ChainRig.FrameSeconds);

    /// <summary>A domino cell heading <paramref name="dir"/> and the goal after it, struck; music was playing.</summary>
    private static (ChainRig rig, ChainRig.Entry goal, GoalFinale finale, MySound music) Strike(string goal, DIRECTION dir, bool shadowOn = true)
    {
        // The rig is handed to the caller still open, because the test has to go on running it.
        // Each caller takes over its disposal with a using variable.
        var rig = new ChainRig();
        // Set before the goal is added, so the goal meets the chosen value from its creation on.
        if (!shadowOn) rig.World.Preferences.SetInt(Define.prefKeyShadow, 0);
        var (dx, dz) = Placement.Step(dir);
        rig.Add(DominoCell, 0, 0, dir);
        var g = rig.Add("Gimmick/Goal/" + goal, dx, dz, dir);
        var music = MySound.Find(rig.World)!;
        // The music has to be playing before the strike. Otherwise the later check that it is
        // silent would pass without the finale having stopped anything.
        music.playRandomPlayBGM();
        Assert.True(rig.RunUntilLastReached(10f), $"{goal} heading {dir} was never struck");
        var finale = g.Root.GetComponentInChildren<GoalFinale>()!;
        Assert.Same(g.Gimmick.firstObject, finale.gameObject);
        Assert.False(finale.isGoalStarted);       // the finale waits 0.3 s after the strike
        return (rig, g, finale, music);
    }

    private static void AssertFinaleBegun(ChainRig rig, GoalFinale finale, MySound music)
    {
        Assert.True(finale.isGoalStarted);
        Assert.False(music.bgmAudioSource!.isPlaying);
        Assert.True(Played(rig, Jingle));
        Assert.Equal(0, rig.World.ErrorCount);
    }

    /// <summary>
    /// Heading in degrees about the upright, taken from the forward vector: forward along +z gives
    /// 0, along +x gives 90. The result lies between -180 and 180 and jumps at the ends, so
    /// differences must be folded by the caller.
    /// </summary>
    private static float Yaw(GameObject go) => MathF.Atan2(go.transform.forward.X, go.transform.forward.Z) * MathUtil.Rad2Deg;

    [Theory]
    [InlineData(DIRECTION.RIGHT, true)]
    [InlineData(DIRECTION.TOP, false)]
    public void The_rotation_flag_opens_its_panels_and_spins_up_to_its_cap(DIRECTION dir, bool shadowOn)
    {
        var (rig, g, finale, music) = Strike("Goal4", dir, shadowOn);
        using var _ = rig;
        var flag = Part(g, "Goal");
        var panel4 = Part(g, "Goal/panel4");
        var panel1 = Part(g, "Goal/panel1");
        Assert.Equal(Tags.Gimmick, flag.tag);
        Assert.Same(flag, rig.Camera.lasttarget);
        // The panel must start turned. Without this the later check for an angle of 0 could pass
        // on a panel that did not move.
        Assert.NotEqual(0f, panel4.transform.localEulerAngles.Z, 1);

        Run(rig, 1.0f);
        AssertFinaleBegun(rig, finale, music);
        var goal4 = (Goal4)finale;
        Assert.True(goal4.isRotation);
        Assert.Equal(shadowOn, Part(g, "Particles_Snow").GetComponent<ParticleEmitter>()!.isPlaying);

        Run(rig, 3.5f);                           // every panel has swung open
        Assert.Equal(0f, panel4.transform.localEulerAngles.Z, 1);
        Assert.Equal(0f, panel1.transform.localEulerAngles.X, 1);
        // The speed may end up to one SpeedStep above the cap, so the range is open upwards by
        // that much.
        Assert.InRange(goal4.speed, Goal4.MaxSpeed, Goal4.MaxSpeed + Goal4.SpeedStep);

        // At the cap the flag turns 450 degrees a second about the upright.
        float before = Yaw(flag);
        rig.World.Step(ChainRig.FrameSeconds);
        float turned = MathF.Abs(Yaw(flag) - before) % 360f;
        // Folds the difference to the shorter way round. Yaws of 178 and -174 differ by 352 as
        // numbers, and 360 - 352 gives the real turn of 8 degrees.
        Assert.Equal(Goal4.MaxSpeed * ChainRig.FrameSeconds, MathF.Min(turned, 360f - turned), 1);
        Assert.True(flag.transform.up.Y > 0.999f);
    }

    [Theory]
    [InlineData(DIRECTION.LEFT, true)]
    [InlineData(DIRECTION.BOTTOM, false)]
    public void The_signpole_drops_its_flag_on_then_spins(DIRECTION dir, bool shadowOn)
    {
        var (rig, g, finale, music) = Strike("Goal10", dir, shadowOn);
        using var _ = rig;
        var pole = Part(g, "Signpole");
        var flag = Part(g, "Flag");
        Assert.Equal(Tags.Gimmick, pole.tag);
        Assert.Same(pole, rig.Camera.lasttarget);
        Assert.False(flag.activeSelf);
        var rest = flag.transform.localPosition;
        float yaw0 = Yaw(pole);

        Run(rig, 0.5f);
        AssertFinaleBegun(rig, finale, music);
        Assert.True(flag.activeSelf);
        // At 0.5 s the flag has been switched on but is still on its way down, so it must be well
        // above the rest position read while it was hidden.
        Assert.True(flag.transform.localPosition.Y > rest.Y + 1f, "the flag did not come from above");

        Run(rig, 1.5f);
        Assert.True(Vector3.Distance(rest, flag.transform.localPosition) < 0.01f, "the flag did not land on the pole");
        var goal10 = (Goal10)finale;
        Assert.True(goal10.isRotation);
        Assert.InRange(goal10.speed, Goal10.MaxSpeed, Goal10.MaxSpeed + Goal10.SpeedStep);
        Assert.NotEqual(yaw0, Yaw(pole), 1);

        // Brings the time to 5 s after the strike, which is when the snow is checked here.
        Run(rig, 3f);
        Assert.Equal(shadowOn, Part(g, "Particles_Snow").GetComponent<ParticleEmitter>()!.isPlaying);
        Assert.Equal(0, rig.World.ErrorCount);
    }

    [Theory]
    [InlineData(DIRECTION.RIGHT)]
    [InlineData(DIRECTION.BOTTOM)]
    public void The_door_waits_closed_with_its_flag_hidden_then_opens_and_the_flag_flies_out(DIRECTION dir)
    {
        var (rig, g, finale, music) = Strike("Goal13", dir);
        using var _ = rig;
        var door = Part(g, "Goal");
        var hinge = Part(g, "Goal/Point");
        var flag = Part(g, "Flag");
        Assert.Equal(Tags.Gimmick, door.tag);
        Assert.Same(door, rig.Camera.lasttarget);
        // This flag is hidden by a zero scale, not by being inactive, so the test reads scale and
        // height to see it wait.
        Assert.Equal(Vector3.Zero, flag.transform.localScale);
        Assert.Equal(10f, flag.transform.localPosition.Y, 3);
        Assert.Equal(0f, hinge.transform.localEulerAngles.Y, 1);

        Run(rig, 0.5f);
        AssertFinaleBegun(rig, finale, music);

        Run(rig, 5f);
        // The hinge ends at -112 degrees. Adding 360 and taking the remainder makes both ways of
        // reading it agree: -112 becomes 248, and 248 becomes 608 and then 248 again.
        Assert.Equal(360f - 112f, (hinge.transform.localEulerAngles.Y + 360f) % 360f, 1);
        Assert.Equal(2f, flag.transform.localScale.X, 2);
        Assert.Equal(2f, flag.transform.localScale.Y, 2);
        Assert.Equal(7.5f, flag.transform.localPosition.Y, 2);

        // Then the flag's body bobs for ever.
        var body = Part(g, "Flag/FlagBody");
        var seen = new List<float>();
        // Samples 30 frames and compares highest with lowest, because the phase of the bobbing at
        // this moment is not known.
        for (int i = 0; i < 30; i++) { rig.World.Step(ChainRig.FrameSeconds); seen.Add(body.transform.localPosition.Y); }
        Assert.True(seen.Max() - seen.Min() > 0.1f, "the flag does not bob");
        Assert.Equal(0, rig.World.ErrorCount);
    }
}
