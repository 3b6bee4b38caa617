/*
 * Plays one fixed course once through the course rig and then once for each way of pressing play,
 * and compares the times at which the sets were reached and passed. The headless run is the
 * reference. Each press gets a fresh world, which is taken through loading, building the course
 * and standing in the edit state before play is pressed. From then on frames are stepped until the
 * run watch reports the last set reached or the time is up.
 */
using Quellix;
using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Input;

namespace Quellix.Tests.scene;

/// <summary>However play is pressed, the run is the one that simulate gives.</summary>
public class PlayPressTests
{
    // A start, a ball on a rail, a domino curve, a domino run and the goal: its start releases one step apart
    // when play came in before the frame's physics step, as a click does, rather than after it.
    private const string Course = "{\"gimmickset_data_list\":[{\"type\":0,\"x\":-1,\"z\":0,\"dir\":2,\"is_first_curve_clockwise\":false,\"length\":-1,\"gsname\":\"StartObj\",\"gs_id\":1,\"is_exist_slave\":false,\"slave_gs_id\":0},{\"type\":1,\"x\":0,\"z\":0,\"dir\":2,\"is_first_curve_clockwise\":false,\"length\":1,\"gsname\":\"BallOnRail\",\"gs_id\":2,\"is_exist_slave\":false,\"slave_gs_id\":0},{\"type\":2,\"x\":1,\"z\":0,\"dir\":2,\"is_first_curve_clockwise\":true,\"length\":-1,\"gsname\":\"Domino_curve\",\"gs_id\":3,\"is_exist_slave\":false,\"slave_gs_id\":0},{\"type\":1,\"x\":1,\"z\":1,\"dir\":1,\"is_first_curve_clockwise\":false,\"length\":1,\"gsname\":\"Domino\",\"gs_id\":4,\"is_exist_slave\":false,\"slave_gs_id\":0},{\"type\":6,\"x\":1,\"z\":2,\"dir\":1,\"is_first_curve_clockwise\":false,\"length\":-1,\"gsname\":\"Goal1\",\"gs_id\":5,\"is_exist_slave\":false,\"slave_gs_id\":0}]}";
    /// <summary>
    /// Simulated seconds, used as the limit for the reference run and for each pressed run alike.
    /// </summary>
    private const float RunSeconds = 40;

    public enum Press { Script, Click, Space, ClickAfterStop }

    [Fact]
    public void A_click_on_play_the_space_key_and_a_direct_call_run_the_course_with_the_same_per_set_times()
    {
        // As simulate plays a course file.
        using var rig = new CourseRig();
        Assert.True(rig.LoadCourse(Course));
        var headless = rig.Run("simulate", RunSeconds);
        Assert.True(headless.GoalReached);
        foreach (var press in Enum.GetValues<Press>())
        {
            var run = Run(press);
            Assert.True(run.GoalReached, press + ": the goal was not reached");
            // The press is put on both sides only so that a failure message names it; the time
            // strings decide the result.
            Assert.Equal((press, Times(headless)), (press, Times(run)));
        }
    }

    /// <summary>
    /// Builds one text for the whole run, with times rounded to 0.01 s, so a single string
    /// comparison covers the sets, their order and both times of each.
    /// </summary>
    private static string Times(ChainResult r) => string.Join(" ", r.Sets.Select(s => $"{s.Gsid}:{s.ReachedAt:0.00}-{s.PassedAt:0.00}"));

    private static ChainResult Run(Press press)
    {
        using var world = new World(new WorldOptions { Templates = GameTemplates.Library, Scenes = GameScenes.Library, Audio = new NullAudioDevice(), Log = Log.Silent() });
        var input = new ScriptedInput(1280, 720);
        // Steps by exactly the game clock's step, so that frame length adds no difference between
        // the runs.
        void Frame() { world.Ui().Feed(input.Poll()); world.Step(GameClock.StepSeconds); }
        world.SceneManager.LoadSceneImmediate(GameScene.SceneName);
        var game = world.Find(GameController.ObjectName)!.GetComponent<GameController>()!;
        var hud = world.Find(GameController.GameUIName)!.GetComponent<GameHud>()!;
        // Waits for both loading flags before the course is given to the game, for at most 600
        // frames.
        for (int i = 0; i < 600 && !(hud.LoadWaitCompleted && hud.LoadSetProcessCompleted); i++) Frame();
        Assert.True(game.DeserializeWorld(Course));
        // Waits until building is over, the state is Edit and the loading panel is gone, since a
        // click on a button needs the HUD ready. Used after loading and again after a stop.
        void Standing()
        {
            for (int i = 0; i < 600 && (game.IsBuilding || game.State != ControllerState.Edit || hud.LoadingPanel.Active); i++) Frame();
            Assert.Equal(ControllerState.Edit, game.State);
        }
        Standing();
        // Plays 100 frames, stops, and lets the course stand again. The press then falls through
        // to the last branch below, so this case measures a second run in a used world.
        if (press == Press.ClickAfterStop)
        {
            game.Play();
            for (int i = 0; i < 100; i++) Frame();
            Click(hud.Node("btn_stop"));
            Standing();
        }

        // The direct call happens between frames, while the key and the click take effect inside
        // one; that difference in timing is what the test is about.
        if (press == Press.Script) game.Play();
        else if (press == Press.Space) { input.KeyDown(Key.Space); Frame(); input.KeyUp(Key.Space); }
        else Click(hud.Node("btn_play"));
        // Play may begin a few frames after the press, so the watch is polled for up to ten frames
        // before the test gives up.
        for (int i = 0; i < 10 && game.RunWatch == null; i++) Frame();
        var watch = game.RunWatch ?? throw new Xunit.Sdk.XunitException(press + ": play did not start");
        for (int i = 0; i < RunSeconds / GameClock.StepSeconds && !watch.LastReached; i++) Frame();
        return watch.Result(press.ToString(), world.time.time, 0);

        // Press and release need a frame each, or the UI would be fed only the final, released
        // state and see no click.
        void Click(Engine.UI.Widget button)
        {
            input.Press(button.ScreenRect.Center);
            Frame();
            input.Release();
            Frame();
        }
    }
}
