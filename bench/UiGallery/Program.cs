/*
 * Renders a fixed number of frames of a widget gallery and saves the last one as an image. Main
 * reads the options, opens the window, builds the widget tree, registers its texts with the fonts,
 * then loops through input, update and draw. The order matters: textures need the open window, and
 * font registration needs the finished tree. The exit code is 2 when Linux has no display and 0
 * after a saved run.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Quellix.Engine.Input;
using Quellix.Engine.UI;
using Raylib_cs;

namespace Quellix.Bench.UiGallery;

/// <summary>
/// Opens a window, lays out the widget gallery in Japanese and English and saves a screenshot.
/// Usage: UiGallery [--size 1280x720] [--out gallery.png] [--frames 30] [--font path/to/font.ttf]
/// Needs a display (xvfb-run -a -s "-screen 0 1920x1080x24" for 1920 x 1080).
/// </summary>
internal static class Program
{
    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int MallOpt(int param, int value);

    private static int Main(string[] args)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("no DISPLAY: run under xvfb-run");
            return 2;
        }
        // 256 << 20 is 256 MiB, the amount of free memory at the top of the heap that glibc keeps
        // before returning it to the system. The call is limited to Linux because it binds to
        // libc.
        if (OperatingSystem.IsLinux()) MallOpt(-1, 256 << 20); // M_TRIM_THRESHOLD: keeps llvmpipe fast

        int width = 1280, height = 720, frames = 30;
        string output = "gallery.png";
        string? fontPath = null;
        // Arguments are read as flag and value pairs. An unknown flag is skipped with its value,
        // and a lone last flag is ignored.
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--size":
                    var parts = args[i + 1].Split('x');
                    width = int.Parse(parts[0]);
                    height = int.Parse(parts[1]);
                    break;
                case "--out": output = args[i + 1]; break;
                case "--frames": frames = int.Parse(args[i + 1]); break;
                case "--font": fontPath = args[i + 1]; break;
            }
        }
        // The search runs only when no --font was given, so an explicit path works outside the
        // repository as well.
        fontPath ??= FindRepoFile("src/Quellix/assets/fonts/ipag.ttf");

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "UI gallery");
        // Raylib closes on Escape by default; a null key turns that off.
        Raylib.SetExitKey(KeyboardKey.Null);
        var fonts = new FontLibrary(fontPath, log: new Quellix.Engine.Log(Console.WriteLine));
        var checker = Raylib.GenImageChecked(96, 54, 12, 12, new Color(255, 211, 110, 255), new Color(134, 197, 242, 255));
        var texture = Raylib.LoadTextureFromImage(checker);
        // The pixels are on the graphics card once the texture is loaded, so the image can go. The
        // texture itself must outlive the last Draw, as both galleries refer to it by handle.
        Raylib.UnloadImage(checker);

        var ui = new UiRoot();
        var root = ui.Root;
        root.Add(GalleryLayout.Build("JA", GalleryLayout.Ja, RaylibUiPainter.ToHandle(texture))).AnchorTo(UiAnchor.Top, new Vector2(-315, 20)).Pivot = Vector2.Zero;
        root.Add(GalleryLayout.Build("EN", GalleryLayout.En, RaylibUiPainter.ToHandle(texture))).AnchorTo(UiAnchor.Top, new Vector2(315, 20)).Pivot = Vector2.Zero;
        var corner = root.Add(new Button("Corner", "button_circle") { Size = new Vector2(40, 40), Color = UiPalette.Rose });
        corner.AnchorTo(UiAnchor.BottomRight, new Vector2(-8, -6));
        corner.Add(new Sprite("Icon", "home") { Size = new Vector2(32, 32) });
        // Runs after the last widget is added, because CollectTexts can gather only from widgets
        // already in the tree.
        fonts.Register(ui.CollectTexts());
        fonts.Register(SpriteSet.BuiltInTexts);

        // Hold a press on the play button so its pressed look shows in the picture.
        var input = new ScriptedInput(width, height);
        var painter = new RaylibUiPainter(fonts);
        for (int f = 0; f < frames; f++)
        {
            // Read again each frame from the real window, whose size may differ from the one
            // requested.
            input.WindowSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            // Pressed once and never released here, so the button is still down in the last frame.
            // It takes at least 4 frames to get this far; --frames 3 ends at index 2.
            if (f == 3) input.Press(ui.Get<Button>("EN/Glyphs/btn_play").ScreenRect.Center);
            // A fixed step of 1/60 s makes the saved state depend on the frame count and not on
            // the machine's speed.
            ui.Update(1f / 60f, input.Poll());
            Raylib.BeginDrawing();
            DrawBackdrop();
            ui.Draw(painter);
            if (f == frames - 1)
            {
                // Raylib collects draw calls in a batch. Sending it now puts all of the frame's
                // drawing on the screen buffer before it is read, and EndDrawing has not yet
                // swapped the buffers.
                Rlgl.DrawRenderBatchActive();
                var shot = Raylib.LoadImageFromScreen();
                Raylib.ExportImage(shot, output);
                Raylib.UnloadImage(shot);
            }
            Raylib.EndDrawing();
        }
        Console.WriteLine($"saved {output} ({Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}), font bakes: {fonts.BakeCount}, last {fonts.LastBakeDuration.TotalMilliseconds:F0} ms, {fonts.Glyphs.Count} codepoints");
        // Fonts and texture are released while the window's graphics context still exists;
        // CloseWindow ends it.
        fonts.Dispose();
        Raylib.UnloadTexture(texture);
        Raylib.CloseWindow();
        return 0;
    }

    private static void DrawBackdrop()
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        Raylib.DrawRectangleGradientV(0, 0, w, h, new Color(200, 232, 250, 255), new Color(255, 236, 214, 255));
    }

    private static string FindRepoFile(string relative)
    {
        // Climbs from the program's own folder towards the drive root and returns the first match,
        // so it works from a nested build folder. Parent is null at the root, which ends the loop.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, relative);
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException("font not found; pass --font", relative);
    }
}
