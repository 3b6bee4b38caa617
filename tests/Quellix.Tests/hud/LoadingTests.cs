/*
 * Checks the timing of the loading panel and of the two hint balloons that come after it. Each
 * test runs a HudRig to just before and just after an expected moment and reads the panel, the
 * music and the spies' counts. The panel needs both a minimum time and the end of preloading, and
 * its closing starts the music and sets off the first balloon. The margins between checks are
 * larger than one frame, because Run may overshoot by that much.
 */
using Quellix;
using STATE = Quellix.ControllerState;

namespace Quellix.Tests.hud;

public class LoadingTests
{
    /// <summary>
    /// The clip must be the title tune itself and also playing, so another tune or a stopped source
    /// counts as off.
    /// </summary>
    private static bool MusicOn(HudRig rig) => ReferenceEquals(rig.Sound.BgmAudioSource!.clip, rig.Title) && rig.Sound.BgmAudioSource.isPlaying;

    /// <summary>
    /// The longer of the two waits decides: a preload of 0.3 seconds still closes at 1.0, while one
    /// of 2.5 holds the panel until 2.5.
    /// </summary>
    [Theory]
    [InlineData(null, 1.0f)]
    [InlineData(0.3f, 1.0f)]
    [InlineData(2.5f, 2.5f)]
    public void The_panel_stays_at_least_a_second_and_until_preloading_ends(float? preload, float closesAt)
    {
        using var rig = new HudRig(new HudRigOptions { PreloadSeconds = preload });
        rig.Run(closesAt - 0.05f);
        Assert.True(rig.Hud.LoadingPanel.Active);
        Assert.False(MusicOn(rig));
        rig.Run(0.1f);
        Assert.False(rig.Hud.LoadingPanel.Active);
        Assert.False(rig.Hud.LoadingPanel.Get("Text").Active);
        Assert.True(MusicOn(rig));
        // Completion must be reported exactly once per loading, however the two waits overlap.
        Assert.Equal(1, rig.Spy!.Count("loadGimmickProcessCompleted"));
        if (rig.Preloader != null) Assert.Equal(1, rig.Preloader.Runs);
    }

    [Fact]
    public void After_a_stop_the_panel_shows_again_for_a_second_and_the_music_restarts_when_it_closes()
    {
        using var rig = new HudRig(new HudRigOptions { PreloadSeconds = 0.2f });
        rig.Loaded();
        rig.SetState(ControllerState.CameraAuto);
        rig.Run(0.6f);
        rig.Tap(rig.Hud.Node("btn_stop"));
        Assert.Contains("stop", rig.Spy!.Calls);
        Assert.True(rig.Hud.LoadingPanel.Active);
        Assert.False(rig.Sound.BgmAudioSource!.isPlaying);

        // The tap's two frames add at most about 0.03 seconds, so this check falls near 0.88 and
        // the next near 1.08, on either side of the one second.
        rig.Run(0.85f);
        Assert.True(rig.Hud.LoadingPanel.Active);
        rig.Run(0.2f);
        Assert.False(rig.Hud.LoadingPanel.Active);
        Assert.True(MusicOn(rig));
        // The first loading at scene start counts as one, and the stop adds the second.
        Assert.Equal(2, rig.Spy.Count("loadGimmickProcessCompleted"));
        Assert.Equal(2, rig.Preloader!.Runs);
    }

    [Fact]
    public void A_second_start_replaces_the_first_so_its_old_timer_cannot_close_the_panel_early()
    {
        using var rig = new HudRig();
        rig.Loaded();
        rig.Hud.LoadingStart();
        rig.Run(0.7f);
        rig.Hud.LoadingStart();
        // Now 1.4 seconds after the first start, whose timer would have ended at 1.0; the second
        // start at 0.7 keeps the panel until 1.7, and the last check is at 1.8.
        rig.Run(0.7f);
        Assert.True(rig.Hud.LoadingPanel.Active);
        rig.Run(0.4f);
        Assert.False(rig.Hud.LoadingPanel.Active);
    }

    /// <summary>
    /// A stored count of 5 still shows the balloon and 6 no longer does.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void The_first_balloon_follows_the_first_loading_in_the_first_five_visits(int visits, bool shown)
    {
        using var rig = new HudRig(new HudRigOptions { HowManyExplain = visits });
        // The panel closes at about 1.0 and the balloon is due a second later, so it is absent at
        // 1.5 and present at 2.2.
        rig.Run(1.5f);
        Assert.False(rig.Hud.Node("Bottom/Explain1").Active); // a second after the panel closes
        rig.Run(0.7f);
        Assert.Equal(shown, rig.Hud.Node("Bottom/Explain1").Active);

        // Later loadings (after a stop) do not bring it back.
        rig.Hud.Node("Bottom/Explain1").SetActive(false);
        rig.Hud.LoadingStart();
        // Long enough for the loading second and the balloon's delay together, so a balloon that
        // did return would be seen.
        rig.Run(3f);
        Assert.False(rig.Hud.Node("Bottom/Explain1").Active);
    }

    [Fact]
    public void The_second_balloon_replaces_the_first_and_goes_at_play_trash_or_the_selector()
    {
        foreach (var action in new Action<GameHud>[] { h => h.ActionPlay(), h => h.ActionTrash(), h => h.ShowSelector() })
        {
            // A new rig for each action, since all three alter the HUD and the balloon must be up
            // again before the next is tried.
            using var rig = new HudRig();
            rig.Loaded();
            rig.Hud.Node("Bottom/Explain1").SetActive(true);
            rig.Hud.ShowExplain2();
            Assert.False(rig.Hud.Node("Bottom/Explain1").Active);
            // The second balloon has a delay as well, between 1.4 and 1.6 seconds.
            rig.Run(1.4f);
            Assert.False(rig.Hud.Node("Bottom/Explain2").Active);
            rig.Run(0.2f);
            Assert.True(rig.Hud.Node("Bottom/Explain2").Active);
            action(rig.Hud);
            // No frame runs after the action, so the balloon has to go within the call itself.
            Assert.False(rig.Hud.Node("Bottom/Explain2").Active);
        }
    }

    [Fact]
    public void A_first_balloon_still_to_come_does_not_appear_over_the_second()
    {
        using var rig = new HudRig();
        rig.Loaded();
        rig.Hud.ShowExplain1(); // due in a second
        rig.Hud.ShowExplain2(); // the course was built before it came up
        // Past the due times of both balloons, so a first one that had not been cancelled would be
        // visible by now.
        rig.Run(2f);
        Assert.False(rig.Hud.Node("Bottom/Explain1").Active);
        Assert.True(rig.Hud.Node("Bottom/Explain2").Active);
    }
}
