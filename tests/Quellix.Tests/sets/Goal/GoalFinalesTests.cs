/*
 * Sets off goal finales in a fresh ChainRig and checks what a player would see and hear. The first
 * tests apply common rules to several goals: being reached from a displaced feeder, and obeying
 * the shadow and music settings. The later ones follow one goal each, adding up Run calls to stop
 * at chosen moments of its animation. Settings and resting positions are dealt with before the
 * kick, since the finale's behaviour is judged against them.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;
using static Quellix.Tests.sets.StartGoalTrials;

namespace Quellix.Tests.sets.Goal;

/// <summary>Fireworks, balloon, spring box, football and egg: struck by a live object, each plays its finale.</summary>
public class GoalFinalesTests
{
    private const string Jingle = "se_goalLogoClip";

    public static readonly TheoryData<string> Goals = new() { "Goal1", "Goal5", "Goal7", "Goal8", "Goal11", "Goal12" };

    /// <summary>
    /// GoalFailures returns the runs that did not reach the goal, so an empty result is the pass
    /// and a failing assert lists them.
    /// </summary>
    [Theory]
    [MemberData(nameof(Goals))]
    public void The_goal_is_reached_after_a_displaced_feeder_of_either_family(string goal)
        => Assert.Empty(GoalFailures("Gimmick/Goal/" + goal));

    /// <summary>Shadow off: no snow or stars; the egg and the football also keep their jingle back, the others still play it.</summary>
    [Theory]
    [InlineData("Goal7", 1, true)]
    [InlineData("Goal7", 0, true)]
    [InlineData("Goal8", 0, true)]
    [InlineData("Goal11", 1, true)]
    [InlineData("Goal11", 0, true)]
    [InlineData("Goal12", 1, true)]
    [InlineData("Goal12", 0, false)]
    [InlineData("Goal5", 0, false)]
    public void Snow_and_stars_follow_the_shadow_setting_and_so_does_the_jingle_of_the_egg_and_the_football(string goal, int shadow, bool jingle)
    {
        using var rig = new ChainRig();
        // The setting is written before the goal is added, so it is in place however early the
        // goal reads it.
        rig.World.Preferences.SetInt(Define.PrefKeyShadow, shadow);
        var g = rig.Add("Gimmick/Goal/" + goal, 0, 0, Direction.Right);
        // A goal need not have both emitters: names that are not found give null, and OfType drops
        // those. The expected count below follows what was found.
        var emitters = new[] { "Particles_Snow", "Particle_Star" }
            .Select(n => g.Root.transform.Find(n)?.gameObject.GetComponent<ParticleEmitter>()).OfType<ParticleEmitter>().ToList();
        var played = new HashSet<ParticleEmitter>();
        rig.Kick();
        for (int i = 0; i < 300; i++)
        {
            Run(rig, ChainRig.FrameSeconds);
            // Emitters are collected on each of the 300 frames, because one that plays briefly may
            // have stopped again by the end.
            played.UnionWith(emitters.Where(e => e.isPlaying));
        }
        Assert.True(g.Root.GetComponentInChildren<GoalFinale>()!.IsGoalStarted);
        Assert.Equal(jingle, Played(rig, Jingle));
        Assert.Equal(shadow == 1 ? emitters.Count : 0, played.Count);
        Assert.Equal(0, rig.World.ErrorCount);
    }

    /// <summary>Music off: the jingle keeps silent, the goal's own sounds still play.</summary>
    [Theory]
    [InlineData("Goal5", Goal5Set.Se2Clip)]
    [InlineData("Goal7", Goal7Set.SeExplosionClip)]
    [InlineData("Goal8", Goal8Set.SeBurstClip)]
    [InlineData("Goal11", Goal11Set.SeClip)]
    [InlineData("Goal12", Goal12Set.SeClip)]
    public void With_the_music_switched_off_the_jingle_is_silent_but_the_goals_own_sounds_play(string goal, string ownClip)
    {
        using var rig = new ChainRig();
        // The music is switched off before the goal is built and struck, so no part of the finale
        // runs with it on.
        SoundManager.Find(rig.World)!.SetIsPlayBGM(false);
        var g = rig.Add("Gimmick/Goal/" + goal, 0, 0, Direction.Right);
        rig.Kick();
        Run(rig, 6f);
        Assert.True(g.Root.GetComponentInChildren<GoalFinale>()!.IsGoalStarted);
        Assert.False(Played(rig, Jingle));
        Assert.True(Played(rig, ownClip));
    }

    /// <summary>The football dropped on the floor from different heights: only an impact above 5.5 thumps.</summary>
    [Theory]
    [InlineData(0.4f, false)]   // lands at about 2.8
    [InlineData(1.2f, false)]   // about 4.9
    [InlineData(2.5f, true)]    // about 7.0
    public void The_football_thumps_only_on_hard_contacts(float dropHeight, bool thumps)
    {
        using var rig = new ChainRig();
        // The ball's centre starts at its radius plus the drop height, so it falls exactly that
        // height. Landing speed is the square root of 2 * 9.81 * height: 1.2 gives about 4.9 and
        // stays silent, 2.5 gives about 7.0 and passes 5.5.
        var g = rig.Add("Gimmick/Goal/Goal12", 0, 0, Direction.Right);
        // Beside the goal's cell, over bare floor.
        var ball = Blocks.Sphere(rig.World, g.Root, "Dropped", new Vector3(0, Goal12Set.FootballRadius + dropHeight, 2 * HandOver.ExitEdge),
            Goal12Set.FootballRadius, Palette.White, mass: Goal12Set.FootballMass);
        // The counter and its sound are attached before the first step, so the very first landing
        // is counted and can be heard.
        var counter = ball.AddComponent<Goal12Ball>();
        counter.Sound = Sounds.Get(Goal12Set.SeBounceClip);
        Run(rig, 2f);
        // Without a counted contact, silence would prove nothing about the threshold.
        Assert.True(counter.Cnt > 0, "the ball never landed");
        Assert.Equal(thumps, Played(rig, Goal12Set.SeBounceClip));
    }

    [Fact]
    public void The_fireworks_shell_climbs_spinning_bursts_at_its_height_and_nothing_stays_live()
    {
        using var rig = new ChainRig();
        var g = rig.Add("Gimmick/Goal/Goal7", 0, 0, Direction.Top);
        var shell = Part(g, "Flag");
        var pinwheel = Part(g, "Flag/Flag2");
        var burst = Part(g, "Particles_Explosion").GetComponent<ParticleEmitter>()!;
        rig.Kick();
        Assert.False(AnyLive(g.Root));
        Assert.Same(Part(g, "target"), rig.Camera.LastTarget);
        // After the 0.3 second delay, 1.3 seconds is about half of the climb: the shell must be
        // high but not yet burst.
        Run(rig, 0.3f + 1.3f);
        Assert.True(shell.activeSelf && shell.transform.position.Y > 15f, $"the shell is at {shell.transform.position.Y} half way");
        Assert.False(burst.isPlaying);
        Assert.True(MathF.Abs(Quaternion.Dot(pinwheel.transform.localRotation, Quaternion.Identity)) < 0.99f, "the pinwheel does not spin");
        // This brings the total to 3.1 seconds, just past the burst, when the shell is hidden and
        // the explosion is playing.
        Run(rig, 1.5f);
        Assert.False(shell.activeSelf);
        Assert.True(burst.isPlaying);
        Assert.True(Part(g, "target").transform.position.Y > 19.9f);
        Assert.True(Played(rig, Goal7Set.SeClip) && Played(rig, Goal7Set.SeExplosionClip));
        Assert.False(AnyLive(g.Root));
    }

    [Fact]
    public void The_balloon_swells_seven_times_then_bursts_and_the_flag_appears_on_its_bar()
    {
        using var rig = new ChainRig();
        var g = rig.Add("Gimmick/Goal/Goal8", 0, 0, Direction.Left);
        var balloon = Part(g, "Bloon");
        var flag = Part(g, "Bar/Flag");
        var push = Part(g, "Push");
        Assert.False(flag.activeSelf);
        rig.Kick();
        Assert.Equal(Tags.Live, flag.tag);
        // At 3.6 seconds the balloon must still be whole and near full size; the next 0.6 seconds
        // have to contain the burst.
        Run(rig, 0.6f + 3.0f);
        Assert.True(balloon.activeSelf && balloon.transform.localScale.X > 6.5f, $"the balloon is at scale {balloon.transform.localScale.X}");
        Assert.True(push.transform.localPosition.Y < Goal8Set.PumpHeight, "the handle was not pushed down");
        Run(rig, 0.6f);
        Assert.False(balloon.activeSelf);
        // activeInHierarchy also requires the bar above the flag to be active, which the flag's
        // own switch would not show.
        Assert.True(flag.activeInHierarchy);
        Assert.Equal(Goal8.BarShownAt, Part(g, "Bar").transform.localPosition);
        Assert.True(Played(rig, Goal8Set.SeBurstClip));
    }

    [Fact]
    public void The_spring_box_opens_wide_and_the_figure_springs_out_on_a_widening_coil_that_keeps_wobbling()
    {
        using var rig = new ChainRig();
        var g = rig.Add("Gimmick/Goal/Goal11", 0, 0, Direction.Bottom);
        var figure = Part(g, "Mount/Spring1");
        var coil = Part(g, "Mount/Spring1/Spring2");
        var lid = Part(g, "Lid");
        rig.Kick();
        Assert.Equal(Tags.Live, figure.tag);
        Run(rig, 1.1f);
        // The figure must not have moved yet at 1.1 seconds; the whole spring-out has to fall
        // within the next second.
        Assert.Equal(Goal11Set.FigureRestY, figure.transform.localPosition.Y, 3);
        Run(rig, 1.0f);
        Assert.True(MathF.Abs(figure.transform.localPosition.Y) < 0.01f, $"the figure is at {figure.transform.localPosition.Y}");
        Assert.Equal(1f, coil.transform.localScale.X, 3);
        // A lid whose up axis points almost straight down has been turned right over.
        Assert.True(Vector3.Dot(lid.transform.up, Vector3.UnitY) < -0.99f, "the lid is not flung over");
        // Two readings 0.1 seconds apart must differ, which shows that the figure is still
        // wobbling after it has arrived.
        var a = figure.transform.localScale.Y;
        Run(rig, 0.1f);
        Assert.NotEqual(a, figure.transform.localScale.Y);
    }

    [Fact]
    public void The_football_hops_bounces_down_its_steps_and_splits_after_its_sixth_contact()
    {
        using var rig = new ChainRig();
        var g = rig.Add("Gimmick/Goal/Goal12", 0, 0, Direction.Right);
        var ball = Part(g, "Ball");
        var counter = ball.GetComponent<Goal12Ball>()!;
        // Half a second of settling comes first, and the ball resting on its place must not count
        // as a contact, or the split would come too early.
        Run(rig, 0.5f);
        var rest = ball.transform.position;
        Assert.Equal(0, counter.Cnt);
        rig.Kick();
        Assert.False(AnyLive(g.Root));
        Assert.Same(ball, rig.Camera.LastTarget);
        float top = rest.Y;
        // The peak of the hop falls between checks, so the height is sampled every 0.02 seconds
        // for 0.8 seconds and the maximum kept.
        for (int i = 0; i < 40; i++) { Run(rig, 0.02f); top = MathF.Max(top, ball.transform.position.Y); }
        Assert.True(top > rest.Y + 1f, $"the football rose only {top - rest.Y}");
        Run(rig, 6f);
        Assert.True(counter.IsStop && counter.Cnt > Goal12Ball.ContactsBeforeSplit, $"{counter.Cnt} contacts, split {counter.IsStop}");
        // After the split the whole ball has no body of its own any more; each half carries one
        // instead.
        Assert.Null(ball.GetComponent<Rigidbody>());
        var halves = new[] { Part(g, "Ball/football1"), Part(g, "Ball/football2") };
        Assert.All(halves, h => Assert.True(h.GetComponent<Rigidbody>()!.isMassZero));
        Assert.True(Played(rig, Goal12Set.SeBounceClip), "no hard contact thumped");
        Assert.True(halves.All(h => h.transform.position.Y > 0), "a half fell through the floor");
        Assert.Equal(0, rig.World.ErrorCount);
    }

    [Fact]
    public void A_body_knocking_the_peg_ball_lets_the_egg_fall_open_at_once_and_the_peg_is_gone()
    {
        using var rig = new ChainRig();
        var g = rig.Add("Gimmick/Goal/Goal5", 0, 0, Direction.Right);
        var egg1 = Part(g, "Egg1");
        var peg = Part(g, "Goal5Ball");
        Run(rig, 0.5f);
        // The egg half is held kinematic until the peg goes, so the settling time cannot make it
        // fall by itself.
        Assert.True(egg1.GetComponent<Rigidbody>()!.isKinematic);
        // An untagged body is enough: the peg asks nothing of what touches it.
        var stone = Blocks.Sphere(rig.World, g.Root, "Stone", peg.transform.localPosition + new Vector3(0, 1.2f, 0), 0.3f, Palette.Ink);
        Run(rig, 1f);
        Assert.True(peg.isDestroyed);
        Assert.False(egg1.GetComponent<Rigidbody>()!.isKinematic);
        // Losing the peg frees the egg but does not by itself start the finale within this second.
        Assert.False(g.Root.GetComponentInChildren<GoalFinale>()!.IsGoalStarted);
    }
}
