/*
 * Checks how a running course passes its live tag from object to object, along with domino sounds
 * and freezing, contraption strikes, the kill zone, links between sets and effects that remove
 * themselves. Apart from the pitch table, each test builds a Rig, which holds a world with camera,
 * sound manager and floor, and places its own objects there. It then calls a component directly or
 * lets the world run in frames of 1/60 s. Results are read from tags, links, the camera's last
 * target, kinematic and destroyed flags, and the sounds the null audio device has recorded.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix.Tests.contraptions;

public class ProtocolTests
{
    private const float Dt = 1f / 60f;

    private sealed class Rig : IDisposable
    {
        public readonly NullAudioDevice Audio = new();
        public readonly World W;
        public readonly OrbitCamera Cam;
        public readonly SoundManager Sound;

        public Rig()
        {
            W = new World(new WorldOptions { Audio = Audio, RethrowErrors = true });
            Cam = W.CreateObject(SceneNames.OrbitCamera).AddComponent<OrbitCamera>();
            // A local carries the component out of the lambda, because C# doesn't let a lambda
            // assign a readonly field.
            SoundManager s = null!;
            W.Batch(() =>
            {
                var go = W.CreateObject(SoundManager.ObjectName);
                go.AddComponent<AudioSource>();
                s = go.AddComponent<SoundManager>();
                // Silent clips of 0.05 s (400 samples at 8000 a second) and 1 s; tests tell them
                // apart by name in Audio.Played.
                s.SeDomino = AudioClip.FromFloat("se_domino", new float[400], 8000);
                s.SeDomino2 = AudioClip.FromFloat("se_domino2", new float[8000], 8000);
            });
            Sound = s;
            var floor = W.CreateObject(SceneNames.Floor);
            // The box is 1 high and centred at -0.5, so its upper face lies at y 0, and a piece
            // 2.4 high stands on it when centred at 1.2.
            floor.transform.position = new Vector3(0, -0.5f, 0);
            floor.AddComponent<BoxCollider>().size = new Vector3(200, 1, 200);
            W.Step(Dt);
        }

        /// <summary>
        /// Only y is scaled: at heightScale 2 the box is 4.8 high, so the caller must place it at y
        /// 2.4 to stand on the floor. Without a sender the piece has no CameraTargetSender, and
        /// tests that set Prev need one.
        /// </summary>
        public GameObject Piece(string name, Vector3 at, float heightScale = 1f, bool sender = true)
        {
            var go = W.CreateObject(name);
            go.transform.position = at;
            go.transform.localScale = new Vector3(1, heightScale, 1);
            go.AddComponent<BoxCollider>().size = new Vector3(0.3f, 2.4f, 2.4f);
            go.AddComponent<Rigidbody>().mass = 0.5f;
            if (sender) go.AddComponent<CameraTargetSender>();
            go.AddComponent<Domino>();
            return go;
        }

        /// <summary>
        /// The world goes first, since it was given the audio device and may use it until then.
        /// </summary>
        public void Dispose() { W.Dispose(); Audio.Dispose(); }
    }

    [Fact]
    public void A_sender_takes_the_chain_only_from_its_live_predecessor()
    {
        using var r = new Rig();
        var a = r.Piece("a", new Vector3(0, 1.2f, 0));
        var b = r.Piece("b", new Vector3(1.25f, 1.2f, 0));
        var stranger = r.Piece("stranger", new Vector3(10, 1.2f, 0));
        var sb = b.GetComponent<CameraTargetSender>()!;
        sb.Prev = a;
        r.W.Step(Dt);

        stranger.tag = Tags.Live;
        Assert.False(sb.HandOver(stranger));      // live, but not its predecessor
        a.tag = Tags.Untagged;
        Assert.False(sb.HandOver(a));             // its predecessor, but spent
        Assert.Equal(Tags.Untagged, b.tag);

        a.tag = Tags.Live;
        // One accepted hand-over has four effects, checked in turn: b becomes live, a is spent,
        // the camera targets b, and b's domino counts as hit.
        Assert.True(sb.HandOver(a));
        Assert.Equal(Tags.Live, b.tag);
        Assert.Equal(Tags.Untagged, a.tag);
        Assert.Same(b, r.Cam.LastTarget);
        Assert.True(b.GetComponent<Domino>()!.IsCollided);
    }

    [Fact]
    public void A_pushed_domino_row_hands_the_tag_along_and_each_freezes_three_seconds_after_its_hit()
    {
        using var r = new Rig();
        // Pieces 0.3 thick at a spacing of 1.25 leave gaps of 0.95, well under their height of
        // 2.4, so a falling piece reaches the next.
        var row = Enumerable.Range(0, 6).Select(i => r.Piece("d" + i, new Vector3(i * 1.25f, 1.2f, 0))).ToList();
        // Starts at 1 because the first piece has no predecessor to take the tag from; it is made
        // live by hand instead.
        for (int i = 1; i < row.Count; i++) row[i].GetComponent<CameraTargetSender>()!.Prev = row[i - 1];
        row[0].tag = Tags.Live;
        r.W.Step(Dt);
        // Pushes at the upper edge, 1.2 above the centre, so that the piece tips over.
        row[0].GetComponent<Rigidbody>()!.AddForceAtPosition(new Vector3(0.5f, 0, 0), row[0].transform.position + new Vector3(0, 1.2f, 0), Quellix.Engine.Physics.ForceMode.Impulse);
        r.W.RunFor(6f, Dt);
        Assert.Equal(Tags.Live, row[^1].tag);
        Assert.All(row.Take(row.Count - 1), d => Assert.Equal(Tags.Untagged, d.tag));
        Assert.Same(row[^1], r.Cam.LastTarget);
        // Struck dominoes clicked (at most one click per 0.1 s) and were frozen 3 s later.
        Assert.Contains(r.Audio.Played, p => p.Clip == "se_domino");
        // With six pieces this checks d1 to d3. The first was pushed and not struck, and the last
        // two, hit latest, are left out.
        Assert.All(row.Skip(1).Take(row.Count - 3), d => Assert.True(d.GetComponent<Rigidbody>()!.isKinematic));
    }

    /// <summary>
    /// The expected values lie on 0.1875 + 1.625 / scale, so a taller domino sounds lower: scale 2
    /// gives 0.1875 + 0.8125 = 1.0.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.8125f)]
    [InlineData(2f, 1.0f)]
    [InlineData(0.5f, 3.4375f)]
    public void Domino_pitch_follows_its_height_scale(float scale, float pitch) => Assert.Equal(pitch, Domino.PitchFor(scale), 4);

    [Fact]
    public void A_domino_of_height_scale_2_feeds_the_run_sound()
    {
        using var r = new Rig();
        var d = r.Piece("big", new Vector3(0, 2.4f, 0), heightScale: 2f);
        r.W.Step(Dt);
        d.GetComponent<Domino>()!.Attack();
        // Exactly one sound may be recorded, so the ordinary se_domino click must not play as
        // well.
        Assert.Equal("se_domino2", Assert.Single(r.Audio.Played).Clip);
    }

    [Fact]
    public void The_freeze_after_a_hit_counts_game_time()
    {
        using var r = new Rig();
        var d = r.Piece("d", new Vector3(0, 1.2f, 0));
        r.W.Step(Dt);
        r.W.time.timeScale = 6;
        d.GetComponent<Domino>()!.Attack();
        // At time scale 6 a frame of 1/60 s counts as 0.1 s of game time. After 29 frames 2.9 s
        // have passed, after 31 frames 3.1 s, on either side of the 3 s freeze.
        r.W.RunFrames(29, Dt);
        Assert.False(d.GetComponent<Rigidbody>()!.isKinematic);
        r.W.RunFrames(2, Dt);
        Assert.True(d.GetComponent<Rigidbody>()!.isKinematic);
    }

    /// <summary>
    /// Keeps the inherited Latched, under which a second live striker is turned away. When struck
    /// it frees Part to move and passes it the striker's tag and the camera.
    /// </summary>
    private sealed class Latch : Contraption
    {
        public GameObject? Part;
        public int Acts;
        protected override void OnStruck(GameObject striker)
        {
            Acts++;
            Release(Part);
            TakeOver(Part, striker, null);
        }
    }

    /// <summary>
    /// Turns Latched off, so each live strike acts, and leaves the striker's tag alone.
    /// </summary>
    private sealed class EveryTime : Contraption
    {
        public int Acts;
        protected override bool Latched => false;
        protected override void OnStruck(GameObject striker) => Acts++;
    }

    [Fact]
    public void The_pattern_acts_once_for_a_live_striker_and_never_for_a_resting_one()
    {
        // Has no sender of its own, so the live tag can reach it only through the latch's
        // TakeOver; it stays kinematic until Release.
        using var r = new Rig();
        var part = r.Piece("part", new Vector3(5, 3, 0), sender: false);
        part.GetComponent<Rigidbody>()!.isKinematic = true;
        var host = r.W.CreateObject("host");
        var latch = host.AddComponent<Latch>();
        latch.Part = part;
        var every = host.AddComponent<EveryTime>();
        var resting = r.W.CreateObject("resting");
        var live1 = r.W.CreateObject("live1");
        var live2 = r.W.CreateObject("live2");
        live1.tag = live2.tag = Tags.Live;
        r.W.Step(Dt);

        Assert.False(latch.TryStrike(resting));
        Assert.True(latch.TryStrike(live1));
        Assert.False(latch.TryStrike(live2));
        Assert.Equal(1, latch.Acts);
        Assert.Equal(Tags.Untagged, live1.tag);
        Assert.Equal(Tags.Live, live2.tag); // the second live object keeps its tag
        Assert.Equal(Tags.Live, part.tag);
        Assert.Same(part, r.Cam.LastTarget);
        Assert.False(part.GetComponent<Rigidbody>()!.isKinematic);

        // live2 is still live because the latch refused it, and this contraption doesn't take its
        // tag, so the second strike counts too.
        every.TryStrike(live2);
        every.TryStrike(live2);
        Assert.Equal(2, every.Acts);
    }

    [Fact]
    public void A_kill_zone_destroys_whatever_touches_it_even_a_live_object()
    {
        using var r = new Rig();
        var zone = r.W.CreateObject("zone");
        // The zone fills y 0 to 1 straight below the ball, which starts at y 3 and has two seconds
        // to fall in.
        zone.transform.position = new Vector3(0, 0.5f, 20);
        zone.AddComponent<BoxCollider>().size = new Vector3(4, 1, 4);
        zone.AddComponent<Remove>();
        var ball = r.W.CreateObject("ball");
        ball.tag = Tags.Live;
        ball.transform.position = new Vector3(0, 3, 20);
        ball.AddComponent<SphereCollider>();
        ball.AddComponent<Rigidbody>();
        r.W.RunFor(2f, Dt);
        Assert.True(ball.isDestroyed);
    }

    [Fact]
    public void Gimmick_links_its_first_and_last_objects_and_skips_missing_ones()
    {
        using var r = new Rig();
        var first = r.Piece("first", Vector3.Zero);
        var last = r.Piece("last", Vector3.One);
        var prevLast = r.W.CreateObject("prevLast");
        var nextFirst = r.W.CreateObject("nextFirst");
        var g = r.W.CreateObject("root").AddComponent<SetEnds>();
        // These two calls come while FirstObject and LastObject are unset and must pass without an
        // error; the repeated pair below makes the links.
        g.ConnectPrevObject(prevLast);
        g.ConnectNextObject(nextFirst);
        g.FirstObject = first;
        g.LastObject = last;
        g.ConnectPrevObject(prevLast);
        g.ConnectNextObject(nextFirst);
        Assert.Same(prevLast, first.GetComponent<CameraTargetSender>()!.Prev);
        Assert.Same(nextFirst, last.GetComponent<CameraTargetSender>()!.Next);
    }

    [Fact]
    public void A_particle_effect_removes_its_object_once_it_has_played()
    {
        using var r = new Rig();
        var fx = r.W.CreateObject("fx");
        var emitter = fx.AddComponent<ParticleEmitter>();
        // Looping is off because a looping effect never finishes. The checks at 0.4 s and 0.6 s
        // lie on either side of the 0.5 s duration.
        emitter.settings = ParticlePresets.Get(ParticlePreset.Puffs) with { Duration = 0.5f, Looping = false };
        emitter.playOnAwake = true;
        fx.AddComponent<DestroyFx>();
        r.W.RunFor(0.4f, Dt);
        Assert.False(fx.isDestroyed);
        r.W.RunFor(0.2f, Dt);
        Assert.True(fx.isDestroyed);
    }
}
