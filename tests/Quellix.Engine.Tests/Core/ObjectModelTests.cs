/*
 * Pins down how the engine's objects behave: lookup by name and path, activation, poses under
 * parents, the order of behaviour hooks, messages, pausing, scene changes and templates. Tests
 * build a small world, act on it, and step it only where the effect is due at a frame. Hook order
 * is read from the journal of an attached Probe, whose exact entries the tests compare. Templates
 * come either from builders written inside a test or from the attributed methods at the end of the
 * class, found by scanning this assembly.
 */
using System.Numerics;
using Quellix.Engine;

namespace Quellix.Engine.Tests.Core;

public class ObjectModelTests
{
    /// <summary>
    /// Rethrowing lets an exception inside a behaviour fail the test instead of only being logged.
    /// </summary>
    private static World NewWorld() => new(new WorldOptions { RethrowErrors = true });

    [Fact]
    public void Find_by_name_and_child_by_path_and_activation_in_hierarchy()
    {
        using var w = NewWorld();
        var set = w.CreateObject("Set");
        var tap = w.CreateObject("TapArea", set);
        var inner = w.CreateObject("TapAreaInner", tap);

        Assert.Same(inner.transform, set.transform.Find("TapArea/TapAreaInner"));
        Assert.Null(set.transform.Find("TapArea/Missing"));
        Assert.Same(inner, w.Find("TapAreaInner"));

        tap.SetActive(false);
        // Switching off a parent leaves the child's own flag alone; only the state combined over
        // its ancestors changes.
        Assert.True(inner.activeSelf);
        Assert.False(inner.activeInHierarchy);
        Assert.Null(w.Find("TapAreaInner")); // inactive objects are not found by name
        tap.SetActive(true);
        Assert.True(inner.activeInHierarchy);
    }

    [Fact]
    public void World_pose_follows_parents_and_reparenting_keeps_it()
    {
        using var w = NewWorld();
        var a = w.CreateObject("a");
        a.transform.position = new Vector3(10, 0, 0);
        a.transform.eulerAngles = new Vector3(0, 90, 0);
        a.transform.localScale = new Vector3(2, 2, 2);
        var b = w.CreateObject("b", a);
        b.transform.localPosition = new Vector3(0, 0, 1);

        // +90 about y turns local +z into world +x; scale 2 doubles the offset.
        AssertNear(new Vector3(12, 0, 0), b.transform.position);

        var before = b.transform.position;
        var beforeRot = b.transform.rotation;
        b.transform.SetParent(null);
        AssertNear(before, b.transform.position);
        // A dot product near 1 between unit quaternions means the same rotation, so detaching must
        // not turn the object.
        Assert.True(Quaternion.Dot(beforeRot, b.transform.rotation) > 0.9999f);
        // b had no scale of its own, so once it leaves a parent scaled by 2 it must carry that 2
        // itself to look the same.
        AssertNear(new Vector3(2, 2, 2), b.transform.localScale);

        var c = w.CreateObject("c");
        c.transform.position = new Vector3(1, 2, 3);
        c.transform.SetParent(a.transform, worldPositionStays: true);
        AssertNear(new Vector3(1, 2, 3), c.transform.position);
        // c is already a child of a, so putting a under c would close a loop in the hierarchy;
        // that is refused with an exception.
        Assert.Throws<InvalidOperationException>(() => a.transform.SetParent(c.transform));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(0, 270, 0)]
    [InlineData(350, 10, 200)]
    [InlineData(89, 0, 0)]
    public void Euler_degrees_round_trip(float x, float y, float z)
    {
        var q = MathUtil.Euler(x, y, z);
        var e = MathUtil.ToEuler(q);
        var q2 = MathUtil.Euler(e);
        // The rotations are compared rather than the angles, because different angle triples can
        // describe one rotation. The absolute value is needed because q and -q are the same
        // rotation too.
        Assert.True(MathF.Abs(Quaternion.Dot(q, q2)) > 0.99999f, $"{e}");
        Assert.InRange(e.X, 0f, 360f);
        Assert.InRange(e.Y, 0f, 360f);
    }

    [Fact]
    public void Hooks_run_in_order_and_start_comes_once_before_the_first_frame()
    {
        using var w = NewWorld();
        var go = w.CreateObject("p");
        var p = go.AddComponent<Probe>();
        // Awake has run by the time AddComponent returns, while Start waits for the first Step.
        Assert.Equal([":awake"], p.Journal);
        w.Step(0.1f);
        w.Step(0.1f);
        Assert.Equal([":awake", ":start", ":update", ":late", ":update", ":late"], p.Journal);
    }

    [Fact]
    public void Behaviours_added_while_building_a_template_wake_after_the_build()
    {
        Probe? seen = null;
        string? idAtAwake = null;
        var t = new Template("Test/Thing", w =>
        {
            var root = w.CreateObject("Thing");
            var p = root.AddComponent<AwakeReader>();
            // The Id is set after AddComponent has returned. If Awake ran inside that call, as it
            // does outside a template build, IdAtAwake would keep the field's initial value and
            // the test would fail.
            p.Id = "assigned-after-add";
            seen = null;
            return root;
        });
        using var world = new World(new WorldOptions { Templates = new TemplateLibrary([t]), RethrowErrors = true });
        var inst = world.Instantiate(world.Resources.Load("Test/Thing")!, new Vector3(1, 2, 3), Quaternion.Identity);
        idAtAwake = inst.GetComponent<AwakeReader>()!.IdAtAwake;
        Assert.Equal("assigned-after-add", idAtAwake);
        Assert.Equal(new Vector3(1, 2, 3), inst.transform.position);
        Assert.Null(seen);
    }

    private sealed class AwakeReader : Behaviour
    {
        public string Id = "";
        /// <summary>
        /// Holds what Id was at the moment Awake ran, which later changes to Id don't touch.
        /// </summary>
        public string? IdAtAwake;
        public override void Awake() => IdAtAwake = Id;
    }

    [Fact]
    public void Inactive_objects_wake_when_first_activated_and_disabled_behaviours_do_not_update()
    {
        using var w = NewWorld();
        var go = w.CreateObject("p");
        // The object must be inactive before the Probe is added, or Awake would run at once.
        go.SetActive(false);
        var p = go.AddComponent<Probe>();
        Assert.Empty(p.Journal);
        go.SetActive(true);
        Assert.Equal([":awake"], p.Journal);
        // Disabled before its first frame, the behaviour misses Start as well as Update; both come
        // in the first step after it is enabled again.
        p.enabled = false;
        w.Step(0.1f);
        Assert.Equal([":awake"], p.Journal);
        p.enabled = true;
        w.Step(0.1f);
        Assert.Equal([":awake", ":start", ":update", ":late"], p.Journal);
    }

    [Fact]
    public void Messages_reach_every_behaviour_and_a_required_message_without_receiver_names_both()
    {
        using var w = NewWorld();
        var go = w.CreateObject("start/Trigger");
        var a = go.AddComponent<Probe>(); a.Id = "a";
        var b = go.AddComponent<Probe>(); b.Id = "b";
        go.SendMessage("Hello", "you");
        go.SendMessage("Ping");
        Assert.Contains("a:hello you", a.Journal);
        Assert.Contains("b:hello you", b.Journal);
        Assert.Contains(a.Journal, s => s.StartsWith("a:ping"));

        go.SendMessage("NoSuchMessage"); // not required: nothing happens
        // This object has no behaviours at all, so the required message finds no receiver. The
        // exception must name both the message and the object, so that a failed send can be
        // traced.
        var empty = w.CreateObject("Trigger");
        var e = Assert.Throws<MessageBus.NoReceiverException>(() => empty.SendMessage("GimmickStart", requireReceiver: true));
        Assert.Contains("GimmickStart", e.Message);
        Assert.Contains("Trigger", e.Message);
    }

    [Fact]
    public void Pause_and_resume_reach_every_behaviour()
    {
        using var w = NewWorld();
        var p = w.CreateObject("p").AddComponent<Probe>();
        w.SetApplicationPaused(true);
        // Pausing again while already paused must not run the hook twice, so the journal holds a
        // single pause entry.
        w.SetApplicationPaused(true);
        w.SetApplicationPaused(false);
        Assert.Equal([":awake", ":pause", ":resume"], p.Journal);
    }

    [Fact]
    public void Scenes_replace_their_objects_but_survivors_stay()
    {
        var scenes = SceneLibrary.Empty
            .With("Title", w => w.CreateObject("TitleRoot"))
            .With("Game", w => w.CreateObject("GameRoot"));
        using var w = new World(new WorldOptions { Scenes = scenes, RethrowErrors = true });
        w.SceneManager.LoadSceneImmediate("Title");
        var sound = w.CreateObject("mySound");
        var child = w.CreateObject("channel", sound);
        // Only the child is marked, yet its parent must survive the scene change as well, which
        // the lookup of mySound below confirms.
        w.DontDestroyOnLoad(child);
        // The reference is kept so that the journal can still be read after the scene change has
        // destroyed the object.
        var probe = w.Find("TitleRoot")!.AddComponent<Probe>();

        w.SceneManager.LoadScene("Game");
        Assert.NotNull(w.Find("TitleRoot")); // the load waits for the end of the frame
        w.Step(0.1f);
        Assert.Null(w.Find("TitleRoot"));
        Assert.Contains(":destroy", probe.Journal);
        Assert.NotNull(w.Find("GameRoot"));
        Assert.Same(sound, w.Find("mySound"));
        Assert.Equal("Game", w.SceneManager.activeScene);
        // An unknown scene name fails in the LoadScene call itself, not at the end of the frame
        // when the load would happen.
        Assert.Throws<ArgumentException>(() => w.SceneManager.LoadScene("Nowhere"));
    }

    [Fact]
    public void Asynchronous_template_requests_complete_on_a_later_frame()
    {
        var t = new Template("Gimmick/Start/X", w => w.CreateObject("X"));
        using var w = new World(new WorldOptions { Templates = new TemplateLibrary([t]) });
        var r = w.Resources.LoadAsync("Gimmick/Start/X");
        var missing = w.Resources.LoadAsync("Gimmick/Start/Nothing");
        Assert.False(r.isDone);
        Assert.Null(r.asset);
        w.Step(0.016f);
        Assert.True(r.isDone);
        Assert.Same(t, r.asset);
        // A request for a path that doesn't exist also completes, with a null asset, so code
        // waiting on isDone can't hang; it has to check the asset.
        Assert.True(missing.isDone);
        Assert.Null(missing.asset);
    }

    [Fact]
    public void Template_library_finds_attributed_builders_and_refuses_duplicates()
    {
        var lib = TemplateLibrary.FromAssemblies(typeof(ObjectModelTests).Assembly);
        Assert.True(lib.Contains("Test/Attributed/One"));
        Assert.True(lib.Contains("Test/Attributed/Two"));
        using var w = new World(new WorldOptions { Templates = lib });
        Assert.Equal("Two", w.Instantiate(lib.Get("Test/Attributed/Two")!).name);
        // Two templates with the same path are refused when the library is built, even though
        // their builders differ.
        Assert.Throws<InvalidOperationException>(() => new TemplateLibrary([new Template("a", x => x.CreateObject("a")), new Template("a", x => x.CreateObject("b"))]));
    }

    /// <summary>
    /// Found through its attribute although it is private and nothing calls it by name. The path
    /// must match the string used in the library test.
    /// </summary>
    [Template("Test/Attributed/One")]
    private static GameObject BuildOne(World w) => w.CreateObject("One");

    [Template("Test/Attributed/Two")]
    private static GameObject BuildTwo(World w) => w.CreateObject("Two");

    private static void AssertNear(Vector3 expected, Vector3 actual, float eps = 1e-4f)
        => Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");
}
