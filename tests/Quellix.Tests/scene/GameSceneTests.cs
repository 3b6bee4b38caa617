/*
 * Runs the game and title scenes without a window, with a silent audio device and log, to check
 * that the assembled parts work together. The first test is one long session in which each phase
 * needs the state left by the one before: load, draw a route, build it, open and close the
 * selector, play until the goal is live. Its rig looks up the controller, drawing, HUD and camera
 * by object name at each access and feeds scripted input ahead of each world step. The second test
 * needs no pointer; it switches scenes back and forth and then counts the objects that must not
 * pile up.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Input;

namespace Quellix.Tests.scene;

/// <summary>The whole scene "Game" as the window builds it, HUD included, driven by a scripted pointer.</summary>
public class GameSceneTests
{
    private sealed class Rig : IDisposable
    {
        public readonly World World;
        public readonly ScriptedInput Input = new(1280, 720);

        public Rig()
        {
            World = new World(new WorldOptions { Templates = GameTemplates.Library, Scenes = GameScenes.Library, Audio = new NullAudioDevice(), Log = Log.Silent() });
            World.SceneManager.LoadSceneImmediate(GameScene.SceneName);
        }

        public GameController Game => World.Find(GameController.ObjectName)!.GetComponent<GameController>()!;
        public RouteDrawing Drawing => World.Find(RouteDrawing.ObjectName)!.GetComponent<RouteDrawing>()!;
        public GameHud Hud => World.Find(GameController.GameUIName)!.GetComponent<GameHud>()!;
        public OrbitCamera Camera => World.Find(SceneNames.OrbitCamera)!.GetComponent<OrbitCamera>()!;

        /// <summary>
        /// Input is fed before the step, so a press or move scripted just before this call belongs
        /// to the same frame.
        /// </summary>
        public void Frame() { World.Ui().Feed(Input.Poll()); World.Step(1f / 60f); }
        public void Frames(int n) { for (int i = 0; i < n; i++) Frame(); }

        /// <summary>
        /// Cells lie 10 world units apart on the ground plane, so cell (3, 2) is world point (30,
        /// 0, 20). It is projected through the camera as it stands at the call, so a point must not
        /// be kept across camera moves.
        /// </summary>
        public Vector2 Finger(int x, int z)
            => ScreenPoint.WorldToWindow(Camera.Camera, new Vector3(x * 10f, 0, z * 10f), Input.WindowSize);

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void The_scene_loads_draws_a_route_builds_it_and_plays_it_to_the_goal()
    {
        using var rig = new Rig();
        rig.Frames(90); // loading panel, at least a second
        Assert.False(rig.Hud.LoadingPanel.Active);
        Assert.Equal(ControllerState.Write, rig.Game.State);

        (int, int)[] cells = [(0, 0), (1, 0), (2, 0), (3, 0), (3, 1), (3, 2)];
        rig.Input.Press(rig.Finger(0, 0)); rig.Frame();
        // One neighbouring cell per frame, so the drawing gets a pointer position in each cell
        // instead of one jump to the end.
        foreach (var (x, z) in cells.Skip(1)) { rig.Input.Move(rig.Finger(x, z)); rig.Frame(); }
        Assert.Equal(cells.Length, rig.Drawing.EnablePoints.Count);
        rig.Input.Release(); rig.Frame();

        rig.Drawing.DoFix();
        // Building takes an unknown number of frames. 600 is only the limit, ten seconds at 60 a
        // second, and the assert below reports a build that did not finish.
        for (int i = 0; i < 600 && rig.Game.State != ControllerState.Edit; i++) rig.Frame();
        Assert.Equal(ControllerState.Edit, rig.Game.State);
        // Six cells give five sets: (1, 0) and (2, 0) share one STRAIGHT, and the corner (3, 0)
        // becomes the CURVE.
        Assert.Equal(["START", "STRAIGHT", "CURVE", "STRAIGHT", "GOAL"], rig.Game.PlacedSets.Select(s => s.Kind.StoredName()));

        // Tapping a set opens the selector with the sets that may replace it.
        rig.Game.PlacedSetTapped(rig.Game.PlacedSets[1]);
        rig.Frames(60);
        Assert.True(rig.Hud.Node("Selector").Active);
        Assert.Equal(rig.Game.PlacedSets[1].GetSelectableData().IdList.Count, rig.Hud.SelectButtons.Count);
        Assert.NotEmpty(rig.Hud.SelectButtons);
        // Choices whose contraption this build has can be picked; the others are shown greyed.
        Assert.Contains(rig.Hud.SelectButtons, b => b.Id == "Domino" && b.Widget.Enabled);
        // Checks both directions: a choice with a template must be enabled, and one without must
        // be disabled.
        Assert.All(rig.Hud.SelectButtons, b => Assert.Equal(SetTemplates.ExistFor(rig.Game.PlacedSets[1], b.Id), b.Widget.Enabled));
        rig.Game.HideSelectorIfAppear();
        rig.Frames(30);

        rig.Hud.ActionPlay();
        Assert.Equal(ControllerState.CameraAuto, rig.Game.State);
        var goal = rig.Game.PlacedSets[^1];
        // At most one simulated minute; the loop ends early once the goal is live.
        for (int i = 0; i < 60 * 60; i++)
        {
            rig.Frame();
            if (Live(goal.gameObject)) break;
        }
        Assert.True(Live(goal.gameObject), "the chain did not reach the goal");
        Assert.Equal(0, rig.World.ErrorCount);
    }

    /// <summary>
    /// Searches the whole subtree, since the tag may sit on a child and not on the set's root
    /// object.
    /// </summary>
    private static bool Live(GameObject go)
        => go.CompareTag(Tags.Live) || go.transform.children.Any(c => Live(c.gameObject));

    [Fact]
    public void Title_and_game_scenes_alternate_with_one_sound_manager_and_one_preloader()
    {
        using var w = new World(new WorldOptions { Templates = GameTemplates.Library, Scenes = GameScenes.Library, Audio = new NullAudioDevice(), Log = Log.Silent(), RethrowErrors = true });
        w.SceneManager.LoadSceneImmediate(TitleScreen.SceneName);
        // The second round matters: it loads both scenes again while the objects kept from the
        // first round exist, which is when a duplicate could appear.
        for (int round = 0; round < 2; round++)
        {
            w.SceneManager.LoadScene(GameScene.SceneName);
            w.RunFrames(90);
            Assert.NotNull(w.Find(GameController.ObjectName));
            w.SceneManager.LoadScene(TitleScreen.SceneName);
            w.RunFrames(5);
            Assert.Null(w.Find(GameController.ObjectName));
        }
        // Single fails on none as well as on two, so this also proves that the manager outlived
        // the scene changes.
        Assert.Single(w.AllObjects, o => o.name == SoundManager.ObjectName);
        Assert.Single(w.AllObjects, o => o.name == SetPreloader.ObjectName);
        Assert.Equal(0, w.ErrorCount);
    }
}
