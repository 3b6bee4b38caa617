/*
 * Checks when the sound manager plays, drops, repeats or silences clips, by reading the plays
 * recorded by a null audio device. Each test makes its own Rig, which stores the switches, adds
 * the manager with short silent clips and steps one frame so the effect channels exist. Tests then
 * alternate calls with measured steps of world time, so the clip lengths in Rig and the step
 * lengths in the tests belong together.
 */
using Quellix;
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix.Tests.sound;

public class SoundManagerTests
{
    /// <summary>
    /// Silent samples at 8000 per second, as just the name and length matter here: 0.25 s gives
    /// 2000 samples.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => AudioClip.FromFloat(name, new float[(int)(seconds * 8000)], 8000);

    private sealed class Rig : IDisposable
    {
        public readonly NullAudioDevice Device = new();
        public readonly World World;
        public readonly SoundManager Sound;
        public readonly AudioClip Title = Clip("bgm_Title", 10), Book = Clip("bgm_Books", 10), Domino = Clip("se_domino", 0.05f),
            Run = Clip("se_domino2", 1.0f), Zoom = Clip("se_btn_zoomin", 0.25f), Logo = Clip("se_goalLogoClip", 2), Btn = Clip("se_common_btn", 0.1f);

        /// <summary>
        /// 1 turns a switch on and 0 turns it off. Both are stored before the manager is added, so
        /// it never exists without them.
        /// </summary>
        public Rig(int music = 1, int effects = 1)
        {
            World = new World(new WorldOptions { Audio = Device, RethrowErrors = true });
            World.Preferences.SetInt(Define.PrefKeySound, music);
            World.Preferences.SetInt(Define.PrefKeySE, effects);
            SoundManager s = null!;
            World.Batch(() =>
            {
                var go = World.CreateObject(SoundManager.ObjectName);
                go.AddComponent<AudioSource>();
                s = go.AddComponent<SoundManager>();
                s.BgmTitle = Title; s.BgmBooks = Book; s.SeDomino = Domino; s.SeDomino2 = Run;
                s.SeButtonZoomIn = Zoom; s.SeGoalLogoClip = Logo; s.SeCommonButton = Btn;
            });
            Sound = s;
            World.Step(1f / 60f); // first frame adds the effect channels
        }

        public List<AudioPlayEvent> Played(string clip) => Device.Played.Where(p => p.Clip == clip).ToList();
        /// <summary>
        /// The world was given the device, so the world is disposed first.
        /// </summary>
        public void Dispose() { World.Dispose(); Device.Dispose(); }
    }

    [Fact]
    public void Music_starts_half_a_second_ahead_and_the_same_track_is_not_restarted()
    {
        using var r = new Rig();
        r.Sound.PlayBGM(r.Title);
        // The checks sit at 0.4 s and 0.6 s, on either side of the half-second wait, and the
        // change of track below has to wait as long again.
        r.World.RunFor(0.4f);
        Assert.Empty(r.Played("bgm_Title"));
        r.World.RunFor(0.2f);
        Assert.Single(r.Played("bgm_Title"));
        r.Sound.PlayBGM(r.Title);
        r.World.RunFor(1f);
        Assert.Single(r.Played("bgm_Title"));
        r.Sound.PlayBGM(r.Book);
        r.World.RunFor(0.4f);
        Assert.Empty(r.Played("bgm_Books"));
        r.World.RunFor(0.2f);
        Assert.Single(r.Played("bgm_Books"));
    }

    [Fact]
    public void Switches_silence_their_sounds_but_the_jingle_follows_music()
    {
        using (var r = new Rig(music: 0, effects: 1))
        {
            r.Sound.PlayBGM(r.Title);
            r.Sound.PlayGoalLogo();
            r.Sound.PlaySE(r.Btn);
            r.World.RunFor(1f);
            Assert.Empty(r.Played("bgm_Title"));
            Assert.Empty(r.Played("se_goalLogoClip"));
            Assert.Single(r.Played("se_common_btn"));
        }
        using (var r = new Rig(music: 1, effects: 0))
        {
            r.Sound.PlaySE(r.Btn);
            r.Sound.PlaySEDomino(1.8f);
            r.Sound.PlaySELoopDomino();
            r.Sound.PlaySEButtonZoomIn();
            r.Sound.PlaySELoopCreateSet();
            r.Sound.PlayGoalLogo();
            r.World.RunFor(1f);
            // Five effect calls leave no trace, and the one play left is the jingle, which heeds
            // the music switch.
            Assert.Single(r.Device.Played);
            Assert.Equal("se_goalLogoClip", r.Device.Played[0].Clip);
        }
    }

    [Fact]
    public void Switches_are_stored_and_flushed()
    {
        using var r = new Rig();
        r.Sound.SetIsPlayBGM(false);
        r.Sound.SetIsPlaySE(false);
        // The fallback of 1 means a key that was never written would read as on and fail.
        Assert.Equal(0, r.World.Preferences.GetInt(Define.PrefKeySound, 1));
        Assert.Equal(0, r.World.Preferences.GetInt(Define.PrefKeySE, 1));
        Assert.False(r.Sound.IsPlayBGM || r.Sound.IsPlaySE);
    }

    /// <summary>
    /// From 0.98 to 1.02 the run clip plays at pitch 1; outside that the click plays at the given
    /// pitch. Zero and negative pitches become 1 but still use the click, so the clip is not chosen
    /// from the corrected pitch.
    /// </summary>
    [Theory]
    [InlineData(0.97f, "se_domino", 0.97f)]
    [InlineData(0.98f, "se_domino2", 1f)]
    [InlineData(1.02f, "se_domino2", 1f)]
    [InlineData(1.8125f, "se_domino", 1.8125f)]
    [InlineData(0f, "se_domino", 1f)]
    [InlineData(-2f, "se_domino", 1f)]
    public void Domino_pitch_picks_click_or_run(float pitch, string clip, float playedPitch)
    {
        using var r = new Rig();
        r.Sound.PlaySEDomino(pitch);
        var e = Assert.Single(r.Device.Played);
        Assert.Equal(clip, e.Clip);
        Assert.Equal(playedPitch, e.Pitch, 3);
    }

    [Fact]
    public void A_second_click_within_a_tenth_of_a_second_of_game_time_is_dropped()
    {
        using var r = new Rig();
        r.Sound.PlaySEDomino(1.5f);
        r.World.Step(0.05f);
        r.Sound.PlaySEDomino(1.5f);
        Assert.Single(r.Played("se_domino"));
        // 0.11 s after the first click but just 0.06 s after the dropped one, so a dropped call
        // must not restart the wait.
        r.World.Step(0.06f);
        r.Sound.PlaySEDomino(1.5f);
        Assert.Equal(2, r.Played("se_domino").Count);
        // Under fast forward the wait counts game time.
        r.World.time.timeScale = 6;
        // 0.02 s at six times speed is 0.12 s of game time, enough to pass the tenth of a second.
        r.World.Step(0.02f);
        r.Sound.PlaySEDomino(1.5f);
        Assert.Equal(3, r.Played("se_domino").Count);
    }

    [Fact]
    public void The_domino_run_is_extended_by_each_call_and_ends_after_one_clip_length()
    {
        using var r = new Rig();
        r.Sound.PlaySELoopDomino();
        r.World.RunFor(0.5f);
        r.Sound.PlaySELoopDomino(); // while playing: loop on for one more clip length
        Assert.True(r.Sound.SeLoop2AudioSource!.loop);
        // The run clip lasts 1 s. The call at 0.5 s keeps the loop on until about 1.5 s, so it is
        // off at 1.55 s; the pass then under way ends well before the last check at 2.65 s.
        r.World.RunFor(1.05f);
        Assert.False(r.Sound.SeLoop2AudioSource.loop);
        r.World.RunFor(1.1f);
        Assert.False(r.Sound.SeLoop2AudioSource.isPlaying);
    }

    [Fact]
    public void A_held_zoom_button_repeats_back_to_back()
    {
        using var r = new Rig();
        // Calling every frame must neither stack plays nor leave gaps; the range allows one play
        // more for frame timing.
        for (int i = 0; i < 60; i++) { r.Sound.PlaySEButtonZoomIn(); r.World.Step(1f / 60f); }
        // 1 s held with a 0.25 s clip: plays at once and then every 0.25 s.
        Assert.InRange(r.Played("se_btn_zoomin").Count, 4, 5);
    }

    [Fact]
    public void Fast_forward_pitch_reaches_every_channel()
    {
        using var r = new Rig();
        r.Sound.PlayBGM(r.Title);
        // Set while the music is still waiting to start, so the new pitch has to hold for a track
        // that begins later as well as for the button sound.
        r.Sound.ChangePitch(1.5f);
        r.World.RunFor(0.6f);
        r.Sound.PlaySE(r.Btn);
        Assert.All(r.Device.Played, e => Assert.Equal(1.5f, e.Pitch));
        Assert.Equal(2, r.Device.Played.Count);
        Assert.All(new[] { r.Sound.SeAudioSource, r.Sound.SeDominoAudioSource, r.Sound.SeLoopAudioSource, r.Sound.SeLoop2AudioSource, r.Sound.BgmAudioSource },
            s => Assert.Equal(1.5f, s!.pitch));
    }

    [Fact]
    public void Stopping_the_building_loop_before_the_channels_exist_is_harmless()
    {
        using var w = new World();
        var s = w.CreateObject("mySound").AddComponent<SoundManager>();
        // No frame has been stepped in this world, so the loop channel is still null and the call
        // must cope with that without creating it.
        s.StopSELoopCreateSet();
        Assert.Null(s.SeLoopAudioSource);
    }
}
