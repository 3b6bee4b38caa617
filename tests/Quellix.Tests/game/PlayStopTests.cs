/*
 * Takes courses of straight domino runs through play, stop and the camera modes, and checks that a
 * stop brings back the course as built. Play moves a standing course from Edit to CameraAuto,
 * ChangeManual lets go of the view, and Stop replaces the sets with new ones and returns to Edit.
 * Poses records the parts before and after so that they can be compared pairwise, and Push
 * supplies the first impulse because these courses have no start set. Tests that read PlacedSets
 * across a stop must copy the list first or fetch it again.
 */
using System.Numerics;
using Quellix.Engine;
using ForceMode = Quellix.Engine.Physics.ForceMode;

namespace Quellix.Tests.game;

/// <summary>Play, stop, the camera modes and who gets the touches, on courses of straight domino runs.</summary>
public class PlayStopTests
{
    private static readonly string Course = GameSceneRig.StraightCourse((-2, 0, Direction.Right, 3), (1, 0, Direction.Right, 2));

    /// <summary>Every contraption object of the course by its path, with its pose.</summary>
    private static List<(string path, Vector3 position, Quaternion rotation)> Poses(GameSceneRig rig)
    {
        // The walk is depth first in child order, so two equal courses give lists that match entry
        // by entry and can be zipped. A contraption's own transform only starts the path; the
        // entries are the objects below it.
        var result = new List<(string, Vector3, Quaternion)>();
        void Walk(Transform t, string path)
        {
            foreach (var c in t.children)
            {
                var p = path + "/" + c.gameObject.name;
                result.Add((p, c.position, c.rotation));
                Walk(c, p);
            }
        }
        foreach (var gs in rig.Game.PlacedSets)
            foreach (var g in gs.Contraptions) Walk(g.transform, gs.QuadIdx + "/" + g.name);
        return result;
    }

    /// <summary>Sets the first domino of the course falling, as a start set would.</summary>
    private static void Push(GameSceneRig rig)
    {
        var first = rig.Game.PlacedSets[0].FirstObject!;
        first.tag = Tags.Live;
        var t = first.transform;
        // The impulse acts above the domino's origin, at half its height, and along its own right
        // axis, so it follows the heading of the run.
        first.GetComponent<Rigidbody>()!.AddForceAtPosition(t.right * HandOver.DominoPushImpulse, t.TransformPoint(new Vector3(0, HandOver.DominoHeight / 2, 0)), ForceMode.Impulse);
    }

    [Fact]
    public void After_a_stop_every_contraption_stands_where_it_was_built()
    {
        using var rig = new GameSceneRig();
        // The quick build finishes within the call: these are the poses as built.
        rig.Game.DeserializeWorld(Course);
        var built = Poses(rig);
        var oldSets = rig.Game.PlacedSets.ToList();
        rig.Frames(5);

        rig.Game.Play();
        Assert.Equal(ControllerState.CameraAuto, rig.Game.State);
        Push(rig);
        rig.RunSeconds(4f);
        var moved = Poses(rig);
        // Guards against an empty success: unless some part moved more than one unit, matching
        // poses after the stop would prove nothing.
        Assert.Contains(moved.Zip(built), p => Vector3.Distance(p.First.position, p.Second.position) > 1f);
        // Something wandered off the course's tree altogether.
        oldSets[1].Contraptions[0].transform.SetParent(null, true);

        rig.Game.Stop();
        Assert.Equal(ControllerState.Edit, rig.Game.State);
        var rebuilt = Poses(rig);
        Assert.Equal(built.Select(p => p.path), rebuilt.Select(p => p.path));
        foreach (var (b, r) in built.Zip(rebuilt))
        {
            // The limits are tight because no frame has run since the stop, just as none had run
            // when the first poses were taken.
            Assert.True(Vector3.Distance(b.position, r.position) < 1e-4f, $"{b.path}: {b.position} -> {r.position}");
            Assert.True(CameraMath.Angle(b.rotation, r.rotation) < 0.01f, b.path);
        }
        rig.Frame();
        Assert.All(oldSets, s => Assert.True(s.gameObject.isDestroyed));
        Assert.True(oldSets[1].Contraptions[0].isDestroyed);
        Assert.Null(rig.Camera.LastTarget);
        // One accepted play counts as one game.
        Assert.Equal(1, rig.World.Preferences.GetInt(Define.PrefKeyHowManyGames, 0));
    }

    /// <summary>Calls the controller in the input phase of the next frame, before its physics step, as a button or key does.</summary>
    private sealed class OnInput(Action work) : IWorldSystem
    {
        private Action? _work = work;
        public void OnPhase(World world, FramePhase phase)
        {
            if (phase != FramePhase.Input) return;
            _work?.Invoke();
            // The system stays registered for the following frames, so the action is cleared to
            // make the stop happen once.
            _work = null;
        }
    }

    [Fact]
    public void A_stop_pressed_inside_a_frame_gives_back_the_course_as_built()
    {
        using var rig = new GameSceneRig();
        rig.LoadCourse(Course);
        rig.Game.Play();
        rig.Frame();
        // Taken after a frame of play, so these poses have already been through a physics step,
        // unlike those read straight after a build.
        var built = Poses(rig);
        Push(rig);
        rig.RunSeconds(4f);
        Assert.Contains(Poses(rig).Zip(built), p => Vector3.Distance(p.First.position, p.Second.position) > 1f);

        // The toppled dominoes lie where the rebuilt ones stand; they must not knock them over in this frame's step.
        rig.World.AddSystem(new OnInput(rig.Game.Stop));
        rig.Frames(30);
        Assert.Equal(ControllerState.Edit, rig.Game.State);
        var rebuilt = Poses(rig);
        Assert.Equal(built.Select(p => p.path), rebuilt.Select(p => p.path));
        foreach (var (b, r) in built.Zip(rebuilt))
        {
            // Looser limits than for a stop between frames: the rebuilt dominoes have stood
            // through 30 frames of physics and may settle a little, but a toppled one would be far
            // outside.
            Assert.True(Vector3.Distance(b.position, r.position) < 0.01f, $"{b.path}: {b.position} -> {r.position}");
            Assert.True(CameraMath.Angle(b.rotation, r.rotation) < 0.5f, b.path);
        }
    }

    [Fact]
    public void Two_plays_of_12_seconds_offer_fast_forward_after_the_second_stop_only()
    {
        using var rig = new GameSceneRig();
        rig.LoadCourse(Course);
        rig.Game.Play();
        rig.RunSeconds(12f);
        rig.Game.Stop();
        // Twelve seconds of play are not enough for the offer; the timer carries on through the
        // next run and reaches about 24.
        Assert.False(rig.Game.AllowFF);
        rig.Frames(3);

        rig.Game.Play();
        Assert.Equal(ControllerState.CameraAuto, rig.Game.State);
        rig.Game.ChangeManual(); // manual play counts as well
        rig.RunSeconds(12f);
        rig.Game.Stop();
        Assert.True(rig.Game.AllowFF);
        Assert.InRange(rig.Game.PlayTimer, 23.9f, 24.1f);
        Assert.Equal(2, rig.World.Preferences.GetInt(Define.PrefKeyHowManyGames, 0));
    }

    [Fact]
    public void Play_needs_a_standing_course_and_stop_a_running_one()
    {
        using var rig = new GameSceneRig();
        rig.Game.Play(); // drawing, no course
        Assert.Equal(ControllerState.Write, rig.Game.State);
        // A course file of no sets is refused, so an empty course never stands in EDIT.
        Assert.False(rig.Game.DeserializeWorld("{\"gimmickset_data_list\":[]}"));
        // Edit is called directly to reach a state that loading refuses to give, so that Play is
        // tried with no sets at all.
        rig.Game.Edit();
        rig.Game.Play(); // a course of no sets
        Assert.Equal(ControllerState.Edit, rig.Game.State);
        rig.Game.Stop();
        rig.Game.ChangeAuto();
        Assert.Equal(ControllerState.Edit, rig.Game.State);
        Assert.Equal(0, rig.World.Preferences.GetInt(Define.PrefKeyHowManyGames, 0));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_view_follows_the_chain_in_automatic_play_only(bool manual)
    {
        using var rig = new GameSceneRig();
        rig.LoadCourse(Course);
        rig.Game.Play();
        Assert.Equal(rig.Game.PlacedSets[0].transform.position, rig.Camera.Target!.position);
        if (manual) rig.Game.ChangeManual();
        var live = rig.World.CreateObject("live");
        live.transform.position = new Vector3(80, 0, 40);
        // The object lies far from the first set, about 108 units for a set at cell -2 (100 along
        // x, 40 along z). After two seconds the automatic view must be within 1 unit of it, while
        // the manual one must still be more than 50 away.
        rig.Camera.LastTarget = live;
        rig.RunSeconds(2f);
        float left = Vector3.Distance(live.transform.position, rig.Camera.Target.position);
        if (manual) Assert.True(left > 50, left.ToString());
        else Assert.True(left < 1, left.ToString());
    }

    [Fact]
    public void The_touches_go_to_the_drawing_then_to_the_standing_course_then_back()
    {
        using var rig = new GameSceneRig();
        var root = rig.World.Ui().Root;
        Assert.Equal(ControllerState.Write, rig.Game.State);
        Assert.Same(rig.Drawing, root.TouchReceiver);
        Assert.True(rig.Drawing.Stage!.activeSelf);
        rig.LoadCourse(Course);
        Assert.Same(rig.Game, root.TouchReceiver);
        rig.Game.Trash2();
        rig.RunSeconds(1f);
        Assert.Same(rig.Drawing, root.TouchReceiver);
        // Being the receiver is not enough: a real stroke over two cells shows that drawing works
        // again and starts from an empty route.
        rig.Stroke((0, 0), (1, 0));
        Assert.Equal([(0, 0), (1, 0)], rig.Route);
    }
}
