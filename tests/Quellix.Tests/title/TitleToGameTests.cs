/*
 * Runs the real title and game scenes in one World and follows a course from the title into the
 * game. A test writes slot files or fills the clipboard, loads the title scene, calls its
 * handlers, and then waits in WaitForGame until the game controller meets a condition. The chosen
 * slot or code travels between the scenes in the world's session, which outlives scene changes.
 * Title and game objects belong to their scene, so they are looked up again after each switch.
 */
using System.Text;
using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.UI;
using Quellix.Tests.course;
using Quellix.Tests.hud;

namespace Quellix.Tests.title;

/// <summary>The real title and game scenes: a slot chosen on the title is the course standing in the game.</summary>
public sealed class TitleToGameTests : SaveFolderTest
{
    /// <summary>
    /// An upper limit on the wait, so a scene that never gets ready fails the test instead of
    /// hanging it.
    /// </summary>
    private const int FramesMax = 900;

    [Fact]
    public void A_chosen_slot_is_loaded_by_the_game_scene_and_a_new_course_after_it_is_empty()
    {
        // The picture makes the slot choosable and the course file is what gets loaded, so both
        // are needed.
        File.WriteAllBytes(Data.ThumbnailFile(2), new Quellix.Engine.Rendering.ImageRgba(16, 9).EncodePng());
        // UTF8Encoding(true) writes a byte order mark at the start, so loading must cope with one.
        File.WriteAllText(Data.CourseFile(2), SaveLoadTests.Example, new UTF8Encoding(true));
        using var w = new World(new WorldOptions { Templates = GameTemplates.Library, Scenes = GameScenes.Library, Audio = new NullAudioDevice(), Log = Log.Silent(), RethrowErrors = true });
        w.Session().Data = Data;
        w.Session().Platform = new PlatformUtility(new FakeHost("ja-JP"), new DesktopSettings());
        w.SceneManager.LoadSceneImmediate(TitleScreen.SceneName);
        // Gives the title its first frames, so that Start has run before a handler is called.
        w.RunFrames(2);
        var title = w.Find(TitleScreen.ObjectName)!.GetComponent<TitleScreen>()!;
        title.ActionLoadDataSelector();
        title.ActionLoad(title.LoadPanel.Get<Button>("JA/Center/Save2"));
        // Waits for placed sets and not just for the controller, which can exist before the slot
        // has been read in.
        var game = WaitForGame(w, g => g.PlacedSets.Count > 0);
        Assert.Equal(["StartObj", "Domino", "Goal1"], game.PlacedSets.Select(s => s.SetName));

        // The same world and session go on, so slot 2 would come back here if a new course did not
        // clear it.
        w.SceneManager.LoadScene(TitleScreen.SceneName);
        w.RunFrames(3);
        w.Find(TitleScreen.ObjectName)!.GetComponent<TitleScreen>()!.ActionNewGame();
        var fresh = WaitForGame(w, g => !g.IsFirstLoadSetProcessCompleted);
        // Ten more frames give a leftover slot time to appear before the course is declared empty.
        w.RunFrames(10);
        Assert.Empty(fresh.PlacedSets);
        // One entry through the slot and one through the new course make two.
        Assert.Equal(2, w.Preferences.GetInt(Define.PrefKeyHowManyExplain, 0));
        Assert.Equal(0, w.ErrorCount);
    }

    [Fact]
    public void A_slot_loaded_after_an_earlier_visit_stands_as_a_built_course_not_half_in_drawing()
    {
        // On a second visit the preloader is already done, so the slot comes in before the controller starts.
        File.WriteAllBytes(Data.ThumbnailFile(1), new Quellix.Engine.Rendering.ImageRgba(16, 9).EncodePng());
        File.WriteAllText(Data.CourseFile(1), SaveLoadTests.Example, new UTF8Encoding(true));
        using var w = new World(new WorldOptions { Templates = GameTemplates.Library, Scenes = GameScenes.Library, Audio = new NullAudioDevice(), Log = Log.Silent(), RethrowErrors = true });
        w.Session().Data = Data;
        w.Session().Platform = new PlatformUtility(new FakeHost("en-US"), new DesktopSettings());
        w.SceneManager.LoadSceneImmediate(TitleScreen.SceneName);
        w.RunFrames(2);
        // This first visit is there only to get the preloader done; the slot is loaded on the
        // second.
        w.Find(TitleScreen.ObjectName)!.GetComponent<TitleScreen>()!.ActionNewGame();
        WaitForGame(w, g => !g.IsFirstLoadSetProcessCompleted);
        w.SceneManager.LoadScene(TitleScreen.SceneName);
        w.RunFrames(3);
        var title = w.Find(TitleScreen.ObjectName)!.GetComponent<TitleScreen>()!;
        title.ActionLoadDataSelector();
        title.ActionLoad(title.LoadPanel.Get<Button>("EN/Center/Save1"));
        var game = WaitForGame(w, g => g.State == ControllerState.Edit);
        w.RunFrames(150); // past the loading panel and the balloons' delays

        Assert.Equal(ControllerState.Edit, game.State);
        Assert.True(game.AllowFF);
        var drawing = w.Find(RouteDrawing.ObjectName)!.GetComponent<RouteDrawing>()!;
        // From here on the checks show that nothing of the drawing phase is left: no touch
        // drawing, no drawing stage, none of its buttons, while the play button is there.
        Assert.False(drawing.IsTouchEnabled);
        Assert.False(drawing.Stage!.activeSelf);
        var cam = w.Find(SceneNames.OrbitCamera)!.GetComponent<OrbitCamera>()!;
        Assert.Equal(60f, cam.WantedVertical);
        var hud = w.Find(GameController.GameUIName)!.GetComponent<GameHud>()!;
        foreach (var path in new[] { "Bottom/btn_undo", "Bottom/btn_fix", "Bottom/Explain1" })
            Assert.False(hud.BasicPanel.Get("EN/" + path).Active, path);
        Assert.True(hud.BasicPanel.Get("EN/btn_play").Active);
        Assert.Equal(0, w.ErrorCount);
    }

    [Fact]
    public void A_code_opened_on_the_title_stands_in_the_game_with_its_seed_shares_back_the_same_course_and_its_run_can_be_watched_again()
    {
        var host = new FakeHost("en-US");
        // Adds the seed as the last property. Replace changes each "]}" it finds, so the example
        // must hold it only once, at the end.
        var withSeed = SaveLoadTests.Example.Replace("]}", "],\"seed\":99}");
        // ActionPasteCode takes no argument, so the clipboard is how the code reaches the title.
        host.Clipboard = CourseCode.Encode(withSeed);
        {
            using var w = new World(new WorldOptions { Templates = GameTemplates.Library, Scenes = GameScenes.Library, Audio = new NullAudioDevice(), Log = Log.Silent(), RethrowErrors = true });
            w.Session().Platform = new PlatformUtility(host, new DesktopSettings());
            w.SceneManager.LoadSceneImmediate(TitleScreen.SceneName);
            w.RunFrames(2);
            var title = w.Find(TitleScreen.ObjectName)!.GetComponent<TitleScreen>()!;
            title.ActionLoadDataSelector();
            title.ActionPasteCode();
            var game = WaitForGame(w, g => g.PlacedSets.Count > 0 && g.State == ControllerState.Edit);
            // The code is gone from the session once the game has used it, so a later entry would
            // not load it again.
            Assert.Null(w.Session().SavedCode);
            // Both sides go through the same normalising, so the courses are compared and not
            // their raw text.
            Assert.Equal(SaveLoadTests.Normalised(withSeed), SaveLoadTests.Normalised(game.SerializeWorld()));
            Assert.Equal(99, game.PlaySeed);
            Assert.True(game.AllowFF);
            w.RunFrames(150);

            var hud = w.Find(GameController.GameUIName)!.GetComponent<GameHud>()!;
            // There is no run to watch yet, so the replay button stays hidden until the first one
            // has ended.
            Assert.False(hud.BasicPanel.Get("EN/btn_replay").Active);
            // Emptied so that whatever is found after sharing was put there by the share and is
            // not the pasted code.
            host.Clipboard = null;
            hud.ActionMenu();
            w.RunFrames(30);
            Assert.True(hud.MenuPanel.Get<Button>("Center/EN/btn_share").Enabled);
            hud.ActionShare();
            Assert.True(hud.SharePanel.Active);
            Assert.False(hud.MenuPanel.Active);
            var shared = host.Clipboard;
            Assert.NotNull(shared);
            // The panel shows only a preview, while the clipboard gets the whole code.
            Assert.Equal(ShareLayout.Preview(shared), hud.SharePanel.Get<FittedLabel>("EN/CodeBox/Code").FullText);
            Assert.Equal(SaveLoadTests.Normalised(withSeed), SaveLoadTests.Normalised(CourseCode.Decode(shared, out _)!));
            // Looks for the seed in the decoded text itself, so this does not depend on what the
            // normalising keeps.
            Assert.Contains("\"seed\":99", CourseCode.Decode(shared, out _));
            hud.ActionShareClose();

            hud.ActionPlay();
            w.RunFrames(120);
            Assert.Equal(ControllerState.CameraAuto, game.State);
            hud.ActionStop();
            // The controller may need some frames after the stop to get back to editing, hence the
            // wait.
            WaitForGame(w, g => g.State == ControllerState.Edit);
            w.RunFrames(5);
            Assert.True(hud.BasicPanel.Get("EN/btn_replay").Active);
            hud.ActionWatchAgain();
            // Read without running a frame, so watching again must change the state and hide the
            // button within the call.
            Assert.Equal(ControllerState.CameraAuto, game.State);
            Assert.False(hud.BasicPanel.Get("EN/btn_replay").Active);
            Assert.Equal(0, w.ErrorCount);
        }
    }

    [Fact]
    public void Sharing_without_a_course_says_so_and_copies_nothing()
    {
        var host = new FakeHost("ja-JP");
        using var w = new World(new WorldOptions { Templates = GameTemplates.Library, Scenes = GameScenes.Library, Audio = new NullAudioDevice(), Log = Log.Silent(), RethrowErrors = true });
        w.Session().Platform = new PlatformUtility(host, new DesktopSettings());
        w.SceneManager.LoadSceneImmediate(TitleScreen.SceneName);
        w.RunFrames(2);
        w.Find(TitleScreen.ObjectName)!.GetComponent<TitleScreen>()!.ActionNewGame();
        // Ready here means that the controller exists and its first load has not completed, as
        // there is no course to load.
        WaitForGame(w, g => !g.IsFirstLoadSetProcessCompleted);
        var hud = w.Find(GameController.GameUIName)!.GetComponent<GameHud>()!;
        hud.ActionShare();
        Assert.Null(host.Clipboard);
        Assert.False(hud.SharePanel.Active);
        Assert.Equal(HudTexts.Ja.ShareNothing, hud.Toast.Get<FittedLabel>("Text").FullText);
    }

    /// <summary>
    /// Runs one frame at a time and returns the controller in the first frame where the condition
    /// holds, so a test sees the state as early as possible. A missing object or component just
    /// means another frame, and after FramesMax frames it throws.
    /// </summary>
    private static GameController WaitForGame(World w, Func<GameController, bool> ready)
    {
        for (int i = 0; i < FramesMax; i++)
        {
            w.RunFrames(1);
            if (w.Find(GameController.ObjectName)?.GetComponent<GameController>() is { } g && ready(g)) return g;
        }
        throw new Xunit.Sdk.XunitException("the game scene never got ready");
    }
}
