using System.Numerics;
using Quellix;
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix.Tests.sets;

/// <summary>What the tests of one start or goal set share: its parts by path, runs, sounds played, a strike after a domino row.</summary>
public static class SetTrial
{
    public static NullAudioDevice Audio(ChainRig rig) => (NullAudioDevice)rig.World.Audio;

    public const string DominoCell = "Gimmick/Straight/Domino";
    public const string Jingle = "se_goalLogoClip";

    public static bool Played(ChainRig rig, string clip) => ((NullAudioDevice)rig.World.Audio).Played.Any(p => p.Clip == clip);
    public static GameObject Part(ChainRig.Entry e, string path) => e.Root.transform.Find(path)?.gameObject ?? throw new InvalidOperationException($"no part \"{path}\"");
    public static void Run(ChainRig rig, float seconds) => rig.World.RunFor(seconds, ChainRig.FrameSeconds);

    /// <summary>A domino cell heading <paramref name="dir"/> and the goal after it, struck; music was playing.</summary>
    public static (ChainRig rig, ChainRig.Entry goal, GoalFinale finale, SoundManager music) Strike(string goal, Direction dir, bool shadowOn = true)
    {
        var rig = new ChainRig();
        if (!shadowOn) rig.World.Preferences.SetInt(Define.PrefKeyShadow, 0);
        var (dx, dz) = Placement.Step(dir);
        rig.Add(DominoCell, 0, 0, dir);
        var g = rig.Add("Gimmick/Goal/" + goal, dx, dz, dir);
        var music = SoundManager.Find(rig.World)!;
        music.PlayRandomPlayBGM();
        Assert.True(rig.RunUntilLastReached(10f), $"{goal} heading {dir.StoredName()} was never struck");
        var finale = g.Root.GetComponentInChildren<GoalFinale>()!;
        Assert.Same(g.Set.FirstObject, finale.gameObject);
        Assert.False(finale.IsGoalStarted);       // the finale waits 0.3 s after the strike
        return (rig, g, finale, music);
    }

    public static void AssertFinaleBegun(ChainRig rig, GoalFinale finale, SoundManager music)
    {
        Assert.True(finale.IsGoalStarted);
        Assert.False(music.BgmAudioSource!.isPlaying);
        Assert.True(Played(rig, Jingle));
        Assert.Equal(0, rig.World.ErrorCount);
    }

    public static float Yaw(GameObject go) => MathF.Atan2(go.transform.forward.X, go.transform.forward.Z) * MathUtil.Rad2Deg;
}
