/*
 * Drives a real mouse click through the desktop into a raylib window and checks that a UI button
 * receives it. A frame loop on the window thread updates and draws the UI while a separate xdotool
 * process moves the pointer, presses and releases. The loop returns the click count, the touches
 * that missed every control, and the tool's exit code, which the test then checks. FindRepoFile
 * also serves other window tests that need the font.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Quellix.Engine.Input;
using Quellix.Engine.UI;
using Raylib_cs;

namespace Quellix.Engine.Tests.UI;

[Collection(WindowCollection.Name)]
public class WindowClickTests
{
    private const int WindowWidth = 640, WindowHeight = 360;
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(20);

    [XdoToolFact]
    public void A_real_mouse_press_and_release_clicks_a_button_in_a_window()
    {
        var result = RunOnWindowThread(() =>
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.InitWindow(WindowWidth, WindowHeight, "ui click test");
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow); // an earlier window test may have opened a hidden one
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetTargetFPS(60);
            var fonts = new FontLibrary(FindRepoFile("src/Quellix/assets/fonts/ipagp.ttf"));
            try
            {
                var ui = new UiRoot();
                var button = ui.Root.Add(new Button("btn_play", "pill") { Size = new Vector2(240, 120), Color = UiPalette.Mint });
                button.AnchorTo(UiAnchor.Center, new Vector2(100, 50));
                button.Add(new Label("Text", "はじめる") { FontSize = 36 });
                // Receives touches that land on no control, so an event here means the click
                // missed the button.
                var missed = new RecordingReceiver();
                ui.TouchReceiver = missed;
                int clicks = 0;
                button.OnClick(() => clicks++);

                var input = new RaylibInput();
                var painter = new RaylibUiPainter(fonts);
                Process? xdo = null;
                var watch = Stopwatch.StartNew();
                int framesAfterExit = 0;
                // Ends at the first click, at the time limit, or 20 frames after xdotool exits.
                // Those extra frames give late mouse events time to arrive.
                while (watch.Elapsed < Limit && framesAfterExit < 20 && clicks == 0)
                {
                    ui.Update(1f / 60f, input.Poll());
                    Raylib.BeginDrawing();
                    Raylib.ClearBackground(new Color(255, 248, 236, 255));
                    ui.Draw(painter);
                    Raylib.EndDrawing();

                    // The delay lets the window appear and some frames run, so the button has been
                    // laid out before its position is read. The null check starts the tool only
                    // once.
                    if (xdo == null && watch.Elapsed > TimeSpan.FromSeconds(0.3))
                    {
                        // xdotool moves the pointer in screen coordinates, so the window's
                        // position is added to the button's centre within the window.
                        var at = Raylib.GetWindowPosition() + button.ScreenRect.Center;
                        // Input is polled once per frame, about 17 ms at 60 FPS. Holding the
                        // button for 50 ms spans roughly three frames, so the press is seen before
                        // the release.
                        xdo = XdoTool.Start("mousemove", Num(at.X), Num(at.Y), "sleep", "0.1",
                            "mousedown", "1", "sleep", "0.05", "mouseup", "1");
                    }
                    if (xdo is { HasExited: true }) framesAfterExit++;
                }
                // The click can end the loop before the tool has finished, and ExitCode throws on
                // a running process. A result of -1 means the tool was never started.
                xdo?.WaitForExit(2000);
                return (clicks, missed.Events.Count, xdo?.ExitCode ?? -1);
            }
            finally
            {
                fonts.Dispose();
                Raylib.CloseWindow();
            }
        });

        // Checked before the clicks, so a failed tool is not mistaken for a button that ignored
        // the mouse.
        Assert.Equal(0, result.Item3);
        Assert.Equal(1, result.clicks);
        Assert.Equal(0, result.Item2);
    }

    /// <summary>
    /// Gives whole pixels, formatted the same way under any system language.
    /// </summary>
    private static string Num(float v) => ((int)MathF.Round(v)).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The thread gets 10 seconds more than the loop's own limit, which leaves time for start-up,
    /// clean-up and returning a result.
    /// </summary>
    private static T RunOnWindowThread<T>(Func<T> body) => WindowThread.Run(body, Limit + TimeSpan.FromSeconds(10));

    /// <summary>
    /// Walks up from the test's output folder and returns the nearest match, so it does not depend
    /// on the current directory. It throws once the root has been passed.
    /// </summary>
    internal static string FindRepoFile(string relative)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, relative);
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException("not found above the test folder", relative);
    }
}
