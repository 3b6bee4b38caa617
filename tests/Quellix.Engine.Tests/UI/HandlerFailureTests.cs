/*
 * Checks that exceptions thrown by UI callbacks are logged and counted by the World instead of
 * stopping the game. Tap feeds scripted input to the UI and steps the world, once for the press
 * and once for the release. Three taps reach a button whose handler throws, a working button, and
 * empty space where the touch receiver throws. Click, frame and error counts then show that
 * everything else kept running.
 */
using System.Numerics;
using Quellix.Engine.Input;
using Quellix.Engine.UI;

namespace Quellix.Engine.Tests.UI;

public class HandlerFailureTests
{
    [Fact]
    public void A_click_handler_that_throws_is_logged_like_a_frame_script_and_the_game_goes_on()
    {
        var lines = new List<string>();
        using var world = new World(new WorldOptions { Log = new Log(lines.Add) });
        var ui = world.Ui();
        var broken = ui.Root.Root.Add(new Button("MoreApps", "button") { Position = new Vector2(200, 200), Size = new Vector2(100, 60) });
        var working = ui.Root.Root.Add(new Button("Play", "button") { Position = new Vector2(600, 200), Size = new Vector2(100, 60) });
        string? address = null;
        // The "!" only silences the compiler: address is still null when the click comes, so this
        // throws a NullReferenceException.
        broken.OnClick(() => _ = address!.Length);
        int clicks = 0, frames = 0;
        working.OnClick(() => clicks++);
        var receiver = new ThrowingReceiver();
        ui.Root.TouchReceiver = receiver;
        world.CreateObject("ticker").AddComponent<Ticker>().tick = () => frames++;

        var input = new ScriptedInput(1280, 720);
        // Press and release go into separate frames, each fed to the UI before its world step. An
        // exception that escaped from either call would end the test here.
        void Tap(Vector2 at)
        {
            input.Press(at); ui.Feed(input.Poll()); world.Step(1f / 60f);
            input.Release(); ui.Feed(input.Poll()); world.Step(1f / 60f);
        }
        Tap(new Vector2(200, 200));
        Tap(new Vector2(600, 200));
        Tap(new Vector2(900, 600)); // on no control: the receiver throws on press and release

        Assert.Equal(1, clicks);
        // Three taps of two steps each make six frames, so no Update was lost to a failing
        // handler.
        Assert.Equal(6, frames);
        // One error comes from the button's click and two from the receiver, for its press and its
        // release.
        Assert.Equal(3, world.ErrorCount);
        var errors = lines.Where(l => l.StartsWith("error: ", StringComparison.Ordinal)).ToList();
        Assert.Equal(3, errors.Count);
        // The broken button is tapped first, so its error leads the list; the message must name
        // the control in quotes.
        Assert.Contains("\"MoreApps\"", errors[0]);
        Assert.Contains("NullReferenceException", errors[0]);
    }

    /// <summary>
    /// Drag stays silent, so one tap on empty space gives exactly two errors.
    /// </summary>
    private sealed class ThrowingReceiver : ITouchReceiver
    {
        public void OnTouchPress(UiTouch touch) => throw new InvalidOperationException("press");
        public void OnTouchDrag(UiTouch touch) { }
        public void OnTouchRelease(UiTouch touch) => throw new InvalidOperationException("release");
    }

    private sealed class Ticker : Behaviour
    {
        public Action? tick;
        public override void Update() => tick?.Invoke();
    }
}
