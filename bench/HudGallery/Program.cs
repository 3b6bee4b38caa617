/*
 * Sets up what the screenshots need and leaves the walk through the HUD to Tour. Main checks for a
 * display, reads the options, opens the window, loads the fonts and then runs one Tour per
 * language with its own data folder and platform. The painter, textures and fonts are shared by
 * both tours, while each tour makes its own world. The window must be open before drawing starts
 * and stays open until the fonts are disposed.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Quellix.Engine;
using Quellix.Engine.Input;
using Quellix.Engine.Rendering;
using Quellix.Engine.UI;
using Raylib_cs;

namespace Quellix.Bench.HudGallery;

/// <summary>
/// Opens a window, runs the game HUD through each state in Japanese and in English, and saves a
/// screenshot of each. Usage: HudGallery [--size 1280x720] [--out dir] [--font path/to/font.ttf]
/// Needs a display: xvfb-run -a -s "-screen 0 1920x1080x24" dotnet run --project bench/HudGallery -- --size 1920x1080
/// Pictures go to dir/WxH/lang_NN_state.png (default dir: bench/HudGallery/shots).
/// </summary>
internal static class Program
{
    /// <summary>
    /// The library is looked up at the first call, not when the program loads, so the declaration
    /// does no harm on systems where the call is skipped.
    /// </summary>
    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int MallOpt(int param, int value);

    private static int Main(string[] args)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("no DISPLAY: run under xvfb-run");
            return 2;
        }
        // 256 << 20 is 268,435,456 bytes, or 256 MiB. It is set before the window opens, so it
        // already holds when the renderer starts to allocate.
        if (OperatingSystem.IsLinux()) MallOpt(-1, 256 << 20); // M_TRIM_THRESHOLD: keeps llvmpipe fast

        int width = 1280, height = 720;
        string? output = null, fontPath = null;
        // Options are read in pairs. A last option without a value is ignored, and an unknown one
        // is skipped together with its value.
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
                case "--font": fontPath = args[i + 1]; break;
            }
        }
        // The repository is searched only for paths that were not given, so passing both --font
        // and --out avoids the need to find it.
        fontPath ??= RepoFile("src/Quellix/assets/fonts/ipagp.ttf");
        output ??= Path.Combine(Path.GetDirectoryName(RepoFile("bench/HudGallery/HudGallery.csproj"))!, "shots");
        var dir = Path.Combine(output, $"{width}x{height}");
        Directory.CreateDirectory(dir);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "HUD gallery");
        Raylib.SetExitKey(KeyboardKey.Null);
        var fonts = new FontLibrary(fontPath);
        // Texts are registered before either tour draws, with set names in both languages, since
        // both tours share this one library.
        fonts.Register(HudTexts.All());
        fonts.Register(SpriteSet.BuiltInTexts);
        foreach (var row in SetCatalogue.CatalogueOnly.PlacedSetParams) { fonts.Register(row.Name); fonts.Register(row.NameEn); }
        fonts.Register(TextFit.Ellipsis + "0123456789.-+−");
        var painter = new RaylibUiPainter(fonts);
        var textures = new RaylibHudTextures();

        int saved = 0;
        foreach (var lang in new[] { "ja", "en" })
        {
            var data = Path.Combine(Path.GetTempPath(), "quellix-hud-gallery-" + lang);
            Directory.CreateDirectory(data);
            var folder = new DataFolder(data);
            // Slots 1 and 3 get pictures and slot 2 gets none, so the save panel shows both kinds.
            // The folder outlives a run, hence the delete, which does nothing if the file is
            // absent.
            WriteThumbnail(folder, 1, UiPalette.Sky);
            WriteThumbnail(folder, 3, UiPalette.Peach);
            File.Delete(folder.ThumbnailFile(2));
            var platform = new PlatformUtility(new DesktopPlatform(lang, screen: () => (Raylib.GetScreenWidth(), Raylib.GetScreenHeight())), new DesktopSettings());
            saved += new Tour(painter, textures, dir, lang, folder, platform).Run();
        }
        Console.WriteLine($"saved {saved} screenshots in {dir}; font bakes: {fonts.BakeCount}, {fonts.Glyphs.Count} codepoints");
        // Fonts go before the window, while the graphics context still exists.
        fonts.Dispose();
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>A stand-in course picture for a save slot.</summary>
    private static void WriteThumbnail(DataFolder folder, int slot, UiColor tone)
    {
        var image = new ImageRgba(320, 180);
        for (int y = 0; y < 180; y++)
            for (int x = 0; x < 320; x++)
            {
                // Squares of 20 pixels give a board of 16 by 9. The route is drawn over it as a
                // horizontal band joined by an upright one near the right edge.
                bool cell = ((x / 20) + (y / 20)) % 2 == 0;
                bool route = (y > 80 && y < 100 && x > 40) || (x > 260 && x < 280 && y > 20 && y < 100);
                var c = route ? UiPalette.Butter : cell ? tone : tone.Lighter(0.35f);
                image.SetPixel(x, y, new Rgba32(c.R, c.G, c.B));
            }
        image.SavePng(folder.ThumbnailFile(slot));
    }

    private static string RepoFile(string relative)
    {
        // Climbs from the program's folder towards the root and takes the first folder that holds
        // the file, so it works from any build output depth inside the repository.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            var candidate = Path.Combine(d.FullName, relative);
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException("not found from the program's folder", relative);
    }
}
