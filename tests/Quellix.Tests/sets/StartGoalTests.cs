/*
 * Builds whole chains in a ChainRig and checks what the world shows afterwards: tags, transforms,
 * particles, the camera target and the clips listed by the null audio device. Each test makes its
 * own rig, adds sets by template path, cell and heading, and either kicks the chain, rolls a live
 * ball into it or leaves the running to RunUntilLastReached. The world moves only when it is
 * stepped, so the run lengths are sums of the delays inside the sets and have to change together
 * with them. Preferences, music and missing objects are arranged before the strike, because the
 * finale reacts to them once it has begun.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix.Tests.sets;

/// <summary>The start sets set a following cell off, and the goals play their finale, in whole chain runs.</summary>
public class StartGoalTests
{
    private const string DominoCell = "Gimmick/Straight/Domino";
    private const string Jingle = "se_goalLogoClip";

    /// <summary>
    /// Two starts by four headings give 8 cases, and the three goals below give 12.
    /// </summary>
    public static readonly TheoryData<string, Direction> StartsByHeading = Cross(["StartObj", "StartObj3"]);
    public static readonly TheoryData<string, Direction> GoalsByHeading = Cross(["Goal1", "Goal2", "Goal3"]);

    private static TheoryData<string, Direction> Cross(string[] names)
    {
        var data = new TheoryData<string, Direction>();
        foreach (var n in names)
        foreach (var d in new[] { Direction.Right, Direction.Top, Direction.Left, Direction.Bottom })
            data.Add(n, d);
        return data;
    }

    /// <summary>
    /// The cast holds only while the rig's world runs on the null device, whose Played list is what
    /// the sound checks read.
    /// </summary>
    private static NullAudioDevice Audio(ChainRig rig) => (NullAudioDevice)rig.World.Audio;
    /// <summary>
    /// Matches by clip name anywhere in the list, so it proves that a clip was played at some time,
    /// not when or how often.
    /// </summary>
    private static bool Played(ChainRig rig, string clip) => Audio(rig).Played.Any(p => p.Clip == clip);
    /// <summary>
    /// The path runs from the set's root with slashes, as in "Flag/Flag1". A missing part throws
    /// with its path, so a renamed part shows up by name and not as a null reference later.
    /// </summary>
    private static GameObject Part(ChainRig.Entry e, string path) => e.Root.transform.Find(path)?.gameObject ?? throw new InvalidOperationException($"no part \"{path}\"");
    private static void Run(ChainRig rig, float seconds) => rig.World.RunFor(seconds, ChainRig.FrameSeconds);

    // ---------------------------------------------------------------- starts

    [Theory]
    [MemberData(nameof(StartsByHeading))]
    public void A_start_sets_off_a_domino_cell_placed_after_it(string start, Direction dir)
    {
        using var rig = new ChainRig();
        // The step is the cell offset for the heading, so the second set lies directly ahead of
        // the first and faces the same way.
        var (dx, dz) = Placement.Step(dir);
        var s = rig.Add("Gimmick/Start/" + start, 0, 0, dir);
        var next = rig.Add(DominoCell, dx, dz, dir);
        Assert.Null(s.Set.FirstObject);     // a start is set off by its trigger, never by a striker
        Assert.True(rig.RunUntilLastReached(12f), $"{start} heading {dir.StoredName()} never reached the domino cell");
        Assert.Equal(0, rig.World.ErrorCount);
        // Measured from the moment the start itself was reached, so time spent before that does
        // not count. For StartObj3 the lower bound is the 1 + 3 = 4 s of waiting and sweeping,
        // with 3 s more allowed for the rest.
        double took = next.ReachedAt!.Value - s.ReachedAt!.Value;
        // The clock waits 1 s, then its pin sweeps for 3 s before the domino is twisted.
        if (start == "StartObj3") Assert.InRange(took, 4.0, 7.0);
        else Assert.InRange(took, 1.0, 6.0);
        // With the domino cell reached, the start's last object must have given up the live tag.
        Assert.Equal(Tags.Untagged, s.Set.LastObject!.tag);
    }

    // ---------------------------------------------------------------- goals

    /// <summary>The part each goal tags and frames when struck.</summary>
    private static string LivePart(string goal) => goal == "Goal3" ? "Gimmick" : "Flag";

    [Theory]
    [MemberData(nameof(GoalsByHeading))]
    public void A_goal_after_a_domino_cell_is_struck_and_begins_its_finale(string goal, Direction dir)
    {
        using var rig = new ChainRig();
        var (dx, dz) = Placement.Step(dir);
        var cell = rig.Add(DominoCell, 0, 0, dir);
        var g = rig.Add("Gimmick/Goal/" + goal, dx, dz, dir);
        // Kept so that the test can check below that the striking domino lost its tag when the
        // goal took over.
        var lastDomino = cell.Set.LastObject!;
        var music = SoundManager.Find(rig.World)!;
        // The music has to be playing first, or the later check that the finale silenced it would
        // pass without proving anything.
        music.PlayRandomPlayBGM();
        Assert.True(rig.RunUntilLastReached(10f), $"{goal} heading {dir.StoredName()} was never struck");
        var finale = g.Root.GetComponentInChildren<GoalFinale>()!;
        // The object that takes the strike is the same one that carries the finale.
        Assert.Same(g.Set.FirstObject, finale.gameObject);
        var live = Part(g, LivePart(goal));
        Assert.Equal(Tags.Live, live.tag);
        Assert.Equal(Tags.Untagged, lastDomino.tag);
        // The strike moves the live tag from the domino to the goal's part and points the camera
        // at that part, before the finale starts.
        Assert.Same(live, rig.Camera.LastTarget);
        Assert.False(finale.IsGoalStarted);       // the finale waits 0.3 s after the strike

        // 1.0 s is well past the 0.3 s wait, which leaves about 0.7 s for the music to stop and
        // the jingle to sound.
        Run(rig, 1.0f);
        Assert.True(finale.IsGoalStarted);
        Assert.False(music.BgmAudioSource!.isPlaying);
        Assert.True(Played(rig, Jingle));
        Assert.Equal(0, rig.World.ErrorCount);
    }

    [Theory]
    [InlineData("Goal1")]
    [InlineData("Goal2")]
    [InlineData("Goal3")]
    public void A_goal_finale_moves_its_parts_and_plays_its_particles(string goal)
    {
        using var rig = new ChainRig();
        var g = rig.Add("Gimmick/Goal/" + goal, 0, 0, Direction.Left);
        // No feeder stands before the goal, so the kick is its strike, and the run lengths in the
        // cases below count from here.
        rig.Kick();
        var finale = g.Root.GetComponentInChildren<GoalFinale>()!;
        bool Playing(string path) => Part(g, path).GetComponent<ParticleEmitter>()!.isPlaying;
        switch (goal)
        {
            case "Goal1":
                var flag = Part(g, "Flag");
                // Read before any time passes, as the reference for the check that the flag has
                // not risen yet.
                float restY = flag.transform.localPosition.Y;
                // The stars start at 0.3 + 0.3 = 0.6 s and the jack at 0.3 + 0.6 = 0.9 s. 0.8 s
                // falls between them: a shorter run would miss the stars, a longer one would find
                // the flag already moving.
                Run(rig, 0.8f);                  // strike + 0.3 s + stars after 0.3 s
                Assert.True(Playing("Particle_Star"));
                Assert.Equal(restY, flag.transform.localPosition.Y, 3); // the jack waits 0.6 s for the lid
                Run(rig, 3.0f);
                // At 0.8 + 3.0 = 3.8 s the flag and lid are read in their final pose. The lid's
                // dot product is taken as an absolute value because a quaternion and its negative
                // are the same rotation.
                Assert.Equal(10f, flag.transform.localPosition.Y, 2);
                // Turned 130 about x (read back as Euler angles that is (50, 180, 180), so compare the rotations).
                Assert.InRange(MathF.Abs(Quaternion.Dot(MathUtil.Euler(130, 0, 0), Part(g, "Lid").transform.localRotation)), 0.9999f, 1.0001f);
                Assert.Equal(1f, Part(g, "Flag/Flag2").transform.localScale.Z, 3);
                Assert.True(Playing("Particles_Snow"));
                Assert.True(Played(rig, Goal1Set.SeClip));
                break;
            case "Goal2":
                var rocket = Part(g, "Rocket");
                var fire = Part(g, "Particles_Fire");
                // Must be checked before the run, since the fire is switched on only later in the
                // finale.
                Assert.False(fire.activeSelf);
                Run(rig, 4.0f);
                Assert.True(Playing("Particles_Snow"));
                Assert.True(rocket.activeSelf);
                // The two runs make 8.0 s, just 0.2 s past the rocket's end at 7.8 s; at the 4.0 s
                // mark above it was still in flight. The position of the inactive rocket can still
                // be read.
                Run(rig, 4.0f);                  // 0.3 + 7.5 s: the rocket has reached 200 and gone
                Assert.False(rocket.activeSelf);
                Assert.Equal(200f, rocket.transform.localPosition.Y, 2);
                Assert.True(fire.activeSelf);
                Assert.True(Playing("Particles_Fire"));
                Assert.True(Played(rig, Goal2Set.SeClip) && Played(rig, Goal2Set.SeFireClip));
                break;
            case "Goal3":
                var bundle = Part(g, "Flag");
                var fan = Part(g, "FanHead/Fan");
                // The rise ends at about 0.3 + 3 = 3.3 s, so at 4.5 s the bundle is bobbing. Its
                // phase is not pinned down, hence a range with 0.01 of slack at both ends.
                Run(rig, 4.5f);                  // blown up to 16 in 3 s, then bobbing between 12 and 16
                Assert.InRange(bundle.transform.localPosition.Y, 12f - 0.01f, 16f + 0.01f);
                Assert.True(Playing("Particles_Snow"));
                var before = fan.transform.localRotation;
                // A short step is enough to show that the fan is still turning, not merely that it
                // has turned.
                Run(rig, 0.05f);
                Assert.NotEqual(before, fan.transform.localRotation);
                var p1 = Part(g, "Flag/Flag1").transform.localRotation;
                Assert.NotEqual(Quaternion.Identity, p1);
                Assert.True(Played(rig, Goal3Set.SeClip) && Played(rig, Goal3Set.Se2Clip));
                break;
        }
        Assert.True(finale.IsGoalStarted);
        Assert.Equal(0, rig.World.ErrorCount);
    }

    /// <summary>
    /// Sideways and heading are given in the goal's own frame. Over the 8 units to the goal's
    /// origin, 10 degrees shifts the ball by about 8 * tan 10 = 1.4, so a start 1 off the middle
    /// either crosses it or ends about 2.4 away, depending on the signs.
    /// </summary>
    [Theory]
    [InlineData("Goal1", 2.7f, 0f, 0f)]
    [InlineData("Goal2", 2.7f, 0f, 0f)]
    [InlineData("Goal3", 2.7f, 0f, 0f)]
    [InlineData("Goal1", 1.5f, 1f, 10f)]
    [InlineData("Goal2", 4.0f, -1f, -10f)]
    [InlineData("Goal3", 1.5f, -1f, 10f)]
    [InlineData("Goal1", 4.0f, 1f, -10f)]
    public void A_ball_rolling_in_on_the_floor_strikes_the_goal(string goal, float speed, float sideways, float headingDeg)
    {
        using var rig = new ChainRig();
        var g = rig.Add("Gimmick/Goal/" + goal, 1, 0, Direction.Top);
        var ball = RollBallAt(rig, g, speed, sideways, headingDeg);
        var finale = g.Root.GetComponentInChildren<GoalFinale>()!;
        // The slowest ball, at 1.5, covers at most about 7.5 units in these 5 s, so a lower speed
        // in the cases needs a longer run.
        rig.World.RunFor(5f, ChainRig.FrameSeconds, () => finale.IsCollision);
        Assert.True(finale.IsCollision, $"the ball at {speed} rolled past {goal}");
        Assert.Equal(Tags.Untagged, ball.tag);
        Run(rig, 0.5f);
        Assert.True(finale.IsGoalStarted);
        Assert.Equal(0, rig.World.ErrorCount);
    }

    /// <summary>A plain ball of the hand-over figures, live, rolling on the floor towards the goal's entry edge from the cell before.</summary>
    internal static GameObject RollBallAt(ChainRig rig, ChainRig.Entry goal, float speed, float sideways, float headingDeg)
    {
        var frame = goal.Root.transform;
        // Worked out in the goal's frame, where +X leads into the goal, and then turned into world
        // space, so the same figures serve any heading. The height of one radius lets the ball
        // just touch the plane at height 0.
        var start = frame.TransformPoint(new Vector3(-8f, HandOver.BallRadius, sideways));
        var heading = frame.TransformDirection(Vector3.Transform(Vector3.UnitX, MathUtil.Euler(0, headingDeg, 0)));
        var ball = Blocks.Ball(rig.World, rig.World.CreateObject("Feeder"), "Ball", start, Palette.Blue, held: false);
        // The ball plays the part of the chain's striker; the strike is expected to take this tag
        // away again.
        ball.tag = Tags.Live;
        var body = ball.GetComponent<Rigidbody>()!;
        // Speed and spin must agree: rolling without slip needs a spin of speed / radius about the
        // axis up x heading. A ball heading along +X therefore spins about -Z, and its lowest
        // point is at rest on the floor.
        body.velocity = heading * speed;
        // Rolling already, so it does not skid off its speed on the floor.
        body.angularVelocity = Vector3.Cross(Vector3.UnitY, heading) * (speed / HandOver.BallRadius);
        return ball;
    }

    /// <summary>
    /// The two settings are always opposed (shadow 0 with music on, shadow 1 with music off), so an
    /// effect that obeyed the wrong one would fail.
    /// </summary>
    [Theory]
    [InlineData("Goal1", 0, true)]
    [InlineData("Goal2", 0, true)]
    [InlineData("Goal3", 0, true)]
    [InlineData("Goal1", 1, false)]
    [InlineData("Goal2", 1, false)]
    [InlineData("Goal3", 1, false)]
    public void Snow_and_stars_follow_the_shadow_setting_and_the_jingle_follows_the_music_switch(string goal, int shadow, bool musicOn)
    {
        using var rig = new ChainRig();
        // Both settings are made before the goal is added, so they hold whether it reads them on
        // creation or at the strike.
        rig.World.Preferences.SetInt(Define.PrefKeyShadow, shadow);
        SoundManager.Find(rig.World)!.SetIsPlayBGM(musicOn);
        var g = rig.Add("Gimmick/Goal/" + goal, 0, 0, Direction.Right);
        // Inactive parts are included, because an emitter may sit on an object that is switched on
        // only during the finale.
        var snowAndStars = g.Root.GetComponentsInChildren<ParticleEmitter>(includeInactive: true)
            .Where(p => p.gameObject.name is "Particles_Snow" or "Particle_Star").ToList();
        // Without this an empty list would satisfy the count below, 0 against 0, for either
        // setting.
        Assert.NotEmpty(snowAndStars);
        rig.Kick();
        // Stars are a short burst: watch every frame for any effect that plays.
        var played = new HashSet<ParticleEmitter>();
        // 9 s covers the longest finale, the rocket's 7.8 s, so the fire check at the end also
        // holds.
        for (double end = rig.World.time.time + 9; rig.World.time.time < end;)
        {
            rig.World.Step(ChainRig.FrameSeconds);
            played.UnionWith(snowAndStars.Where(p => p.isPlaying));
        }
        Assert.True(g.Root.GetComponentInChildren<GoalFinale>()!.IsGoalStarted);
        // With the setting at 1 each emitter must have played in at least one frame; at 0 none may
        // have played in any.
        Assert.Equal(shadow == 1 ? snowAndStars.Count : 0, played.Count);
        Assert.Equal(musicOn, Played(rig, Jingle));
        // The goal's own sound plays whatever the music switch says.
        var own = goal switch { "Goal1" => Goal1Set.SeClip, "Goal2" => Goal2Set.SeFireClip, _ => Goal3Set.Se2Clip };
        Assert.True(Played(rig, own));
        if (goal == "Goal2") Assert.True(Part(g, "Particles_Fire").GetComponent<ParticleEmitter>()!.isPlaying); // fire ignores the setting
    }

    [Fact]
    public void A_goal_without_a_sound_manager_or_camera_still_plays_its_motions()
    {
        using var rig = new ChainRig();
        // Both objects go before the goal is added, so the finale has to cope with finding
        // neither.
        rig.World.Destroy(SoundManager.Find(rig.World)!.gameObject);
        rig.World.Destroy(rig.Camera.gameObject);
        var g = rig.Add("Gimmick/Goal/Goal1", 0, 0, Direction.Right);
        rig.Kick();
        Run(rig, 4f);
        Assert.Equal(10f, Part(g, "Flag").transform.localPosition.Y, 2);
        Assert.True(g.Root.GetComponentInChildren<GoalFinale>()!.IsGoalStarted);
        // Not even the goal's own clip is heard, so every sound of this goal depends on the sound
        // manager being there.
        Assert.Empty(Audio(rig).Played);
        Assert.Equal(0, rig.World.ErrorCount);
    }
}
