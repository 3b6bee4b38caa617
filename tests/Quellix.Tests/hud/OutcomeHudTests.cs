/*
 * Checks that ShowGoalBanner fills the hidden goal banner with the title and time in the culture
 * the rig was built with, and that HideOutcome hides it again.
 */
using Quellix;

namespace Quellix.Tests.hud;

public class OutcomeHudTests
{
    [Theory]
    [InlineData("en-US", "Goal!", "Time 12.35 s")]
    [InlineData("ja-JP", "ゴール！", "タイム 12.35 秒")]
    public void The_goal_banner_says_goal_in_the_players_language_with_the_runs_time(string culture, string title, string time)
    {
        using var rig = new HudRig(new HudRigOptions { Culture = culture });
        rig.Loaded();
        var banner = rig.Hud.HudRoot.Get(OutcomeLayout.BannerName);
        Assert.False(banner.Active);
        // 12.345 is shown with two decimals, so the expected text says 12.35.
        rig.Hud.ShowGoalBanner(12.345f);
        rig.Step();
        Assert.True(banner.Active);
        Assert.Equal(title, banner.Get<FittedLabel>("Title").FullText);
        Assert.Equal(time, banner.Get<FittedLabel>("Time").FullText);
        rig.Hud.HideOutcome();
        Assert.False(banner.Active);
    }
}
