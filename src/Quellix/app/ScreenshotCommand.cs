/*
 * Takes a picture of a named scene by opening a real window, running it for some frames or through
 * a script, and saving the result to the --out path. Run settles the scene, size and script first,
 * so that bad arguments are refused before the display is probed or a window opens. Game, title
 * and book pictures are steered by a script built from the same options; other scenes just run for
 * a number of frames. After the window closes, a course refusal or a missing file decides the exit
 * code.
 */
using Quellix.Engine.Storage;

namespace Quellix;

/// <summary>Renders a scene in a window for some frames and writes the last one as a PNG.</summary>
public sealed class ScreenshotCommand : ICommand
{
    /// <summary>
    /// Applies to scenes without a script; scripted ones get a frame count only when --frames is
    /// given.
    /// </summary>
    public const int DefaultFrames = 30;
    /// <summary>
    /// Not a scene of the library: Run swaps it for the title scene and picks the book's script.
    /// </summary>
    public const string BookSceneName = "Book";
    /// <summary>
    /// Upper bound for both --frames and --building.
    /// </summary>
    public const int MaxFrames = 100_000;
    /// <summary>Game seconds of play a picture may wait for.</summary>
    public const float MaxPlaySeconds = 3600;
    public const float MaxZoom = 10_000;

    public IReadOnlyList<Flag> Flags { get; } =
    [
        Flag.OutputFile("--out"), Flag.Text("--scene"), Flag.Switch("--menu"), Flag.Switch("--shadow-off"), Flag.Switch("--load"), Flag.Switch("--book"), Flag.Switch("--social"), Flag.Switch("--rate"),
        Flag.Switch("--code-entry"), Flag.Text("--text"), Flag.Switch("--quit"), Flag.Text("--tab"), Flag.Text("--gsid"), Flag.Float("--turn", 0, MaxPlaySeconds),
        Flag.Switch("--test"), Flag.Switch("--ball"), Flag.Float("--run", 0, MaxPlaySeconds), Flag.Text("--unlock"),
        Flag.Text("--select"), Flag.Text("--route"), Flag.Switch("--fix"), Flag.Int("--building", 1, MaxFrames), Flag.InputFile("--course"),
        Flag.Float("--play", 0, MaxPlaySeconds), Flag.Float("--zoom", 0, MaxZoom), Flag.Switch("--save"),
        Flag.Int("--save-slot", CourseStore.SaveSlotMin, CourseStore.SaveSlotMax), Flag.Int("--frames", 1, MaxFrames), Flag.Text("--size"),
    ];

    public string Name => "screenshot";
    public string Usage => "screenshot --out FILE [--scene Title [--menu [--shadow-off]|--load|--book|--social|--rate|--code-entry [--text TEXT]|--quit]|Book [--tab KIND] [--gsid GSID [--turn SECONDS] [--test [--ball] [--run SECONDS]]] [--unlock GSID]|DemoDominoes|DemoUi|Sets [--select PATH-PREFIX]|Game [--route \"x,z ...\" [--fix [--building FRAMES]]] [--course FILE] [--select N] [--play SECONDS [--zoom DISTANCE]] [--save] [--save-slot N]] [--frames N] [--size WxH]";
    public string Summary => "renders a scene in a window and writes its last frame to FILE";

    public int Run(Options options, TextWriter output, TextWriter error)
    {
        var outPath = options.Get("--out") ?? throw new UsageException("screenshot needs --out FILE");
        var scene = options.Get("--scene") ?? "Title";
        // The book is a panel of the title, pictured through its own script.
        bool book = scene == BookSceneName;
        // Must come before the library check, which would otherwise look for "Book" as a scene.
        if (book) scene = TitleScreen.SceneName;
        if (!GameScenes.Library.Contains(scene)) throw new UsageException($"no scene \"{scene}\" to take a picture of (known: {string.Join(", ", GameScenes.Library.Names)})");
        int frames = options.GetInt("--frames", DefaultFrames);
        // In the gallery --select is a path prefix used as a filter; in the game scene GameShot
        // reads the same flag as the index of a placed set.
        var filter = scene == SetsGallery.SceneName ? options.Get("--select") : null;
        if (frames < 1) throw new UsageException("--frames must be 1 or more");
        var (w, h) = ParseSize(options.Get("--size"));
        // Everything the scripts read is checked before a window opens.
        IFrameScript? script = scene == GameScene.SceneName ? new GameShot(options) : book ? new BookShot(options) : scene == TitleScreen.SceneName ? new TitleShot(options) : null;
        var why = DisplayProbe.WhyNoDisplay();
        if (why != null) { error.WriteLine("quellix: " + why); return CommandLine.Failed; }

        // A screenshot run never touches the player's own files.
        var folders = options.Has("--data-dir") || options.Has("--config-dir") ? AppFolders.Resolve(options.Raw) : AppFolders.Temporary();
        // The block disposes the window before the outcome is judged below. The session callback
        // is passed only when there is a gallery filter to set.
        using (var app = DesktopApp.TryOpen(folders, options.Lang, scene, w, h, out var openError,
            session: filter == null ? null : s => s.GalleryFilter = filter))
        {
            if (app == null) { error.WriteLine("quellix: " + openError); return CommandLine.Failed; }
            bool scripted = scene == GameScene.SceneName || scene == TitleScreen.SceneName;
            // A null count keeps a script from being tied to the default of 30 frames, as loading
            // and play can take far longer.
            app.Run(scripted && !options.Has("--frames") ? null : frames, outPath, script);
            // The first frame is left out of the figures, so at least two are needed: Average and
            // Max throw on an empty list.
            if (script is BookShot { DetailFrameMilliseconds.Count: > 1 } shot)
            {
                var ms = shot.DetailFrameMilliseconds.Skip(1).ToList();
                error.WriteLine($"book detail: {ms.Count} frames, mean {ms.Average():0.0} ms, max {ms.Max():0.0} ms a frame");
            }
        }
        // The course is loaded by a step inside the running window, so a refusal is known only
        // now. It is checked before the file, so a refused course ends as BadArguments even if a
        // picture was written.
        if (script is GameShot { Refusal: { } refusal }) { error.WriteLine("quellix: " + refusal); return CommandLine.BadArguments; }
        if (!File.Exists(outPath)) { error.WriteLine("quellix: the screenshot was not written: " + outPath); return CommandLine.Failed; }
        // Standard output carries just the full path, and messages go to the error writer, so a
        // calling script can use the output directly.
        output.WriteLine(Path.GetFullPath(outPath));
        return CommandLine.Ok;
    }

    /// <summary>
    /// Also used by PlayCommand, so both commands accept the same sizes and share the default.
    /// </summary>
    public static (int, int) ParseSize(string? size)
    {
        if (size == null) return (DesktopApp.StartWidth, DesktopApp.StartHeight);
        var parts = size.Split('x', 'X');
        // Both sides must lie between 64 and 8192. "1280x720" and "1280X720" pass; "50x720" is too
        // narrow, "x720" has an empty width and "1280x720x2" splits into three parts, so these
        // throw.
        if (parts.Length == 2 && int.TryParse(parts[0], out var w) && int.TryParse(parts[1], out var h) && w >= 64 && h >= 64 && w <= 8192 && h <= 8192)
            return (w, h);
        throw new UsageException($"--size takes WIDTHxHEIGHT such as 1280x720, not \"{size}\"");
    }
}
