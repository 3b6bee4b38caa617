/*
 * Opens the game window, either for a player on the title scene or, with --autoplay, straight in
 * the game scene with a script playing a course file. Run checks the frame rate, then the display,
 * then reads the course and its options, and only after that opens the window. Without autoplay a
 * finished session counts as success; with it the exit code comes from the script's result.
 */
using Quellix.Engine.Storage;

namespace Quellix;

/// <summary>Starts the game in a window.</summary>
public sealed class PlayCommand : ICommand
{
    /// <summary>The frame rates a window may be held to.</summary>
    public const int MinFps = 10;
    /// <summary>
    /// Both bounds serve the flag declaration and the check at the start of Run.
    /// </summary>
    public const int MaxFps = 500;

    public string Name => "play";
    public string Usage => "play [--lang ja|en] [--fps N] [--size WxH] [--course FILE --autoplay [--seed N] [--timeout SECONDS] [--replays N]] [--trace FILE]   (the default command)";
    public string Summary => "opens the game in a 1280 x 720 window";
    public IReadOnlyList<Flag> Flags { get; } =
    [
        Flag.Int("--fps", MinFps, MaxFps), Flag.Text("--size"), Flag.InputFile("--course"), Flag.Switch("--autoplay"),
        Flag.Int("--seed", int.MinValue, int.MaxValue), Flag.Float("--timeout", SimulateCommand.MinTimeout, SimulateCommand.MaxTimeout),
        Flag.Int("--replays", 1, SimulateCommand.MaxReplays), Flag.OutputFile("--trace"),
    ];

    public int Run(Options options, TextWriter output, TextWriter error)
    {
        int? fps = options.Has("--fps") ? options.GetInt("--fps", 0) : null;
        // Null matches neither comparison, so leaving out --fps passes and no rate is asked of the
        // window.
        if (fps is < MinFps or > MaxFps) throw new UsageException($"--fps takes {MinFps} to {MaxFps}");
        var why = DisplayProbe.WhyNoDisplay();
        if (why != null)
        {
            error.WriteLine("quellix: " + why);
            return CommandLine.Failed;
        }
        CourseAutoplay? autoplay = null;
        if (options.Has("--autoplay"))
        {
            var file = options.Get("--course") ?? throw new UsageException("--autoplay needs --course FILE");
            float timeout = options.GetFloat("--timeout", ChainRun.DefaultTimeout);
            if (timeout <= 0) throw new UsageException("--timeout must be above 0");
            string text;
            // Read as every course file is: capped whatever the file is, strict UTF-8; the checks come with the load.
            try { text = new System.Text.UTF8Encoding(false, true).GetString(CourseStore.ReadCourseFile(file)).TrimStart('\uFEFF'); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.DecoderFallbackException)
            { error.WriteLine($"quellix: cannot read {file}: {e.Message}"); return CommandLine.BadArguments; }
            int replays = options.GetInt("--replays", 1);
            if (replays < 1) throw new UsageException("--replays must be 1 or more");
            // The script gets the text already read, so an unreadable file is reported before any
            // window opens.
            autoplay = new CourseAutoplay(text, file, timeout, output, replays);
        }
        else if (options.Has("--course")) throw new UsageException("--course is played with --autoplay");
        var folders = AppFolders.Resolve(options.Raw);
        // Null when no seed was given, which tells the window to run without a requested one.
        int? seed = options.Has("--seed") ? options.GetInt("--seed", 1) : null;
        var (width, height) = ScreenshotCommand.ParseSize(options.Get("--size"));
        using var app = DesktopApp.TryOpen(folders, options.Lang, autoplay != null ? GameScene.SceneName : TitleScreen.SceneName,
            width, height, out var why2, seed);
        if (app == null) { error.WriteLine("quellix: " + why2); return CommandLine.Failed; }
        // A test harness: what the window shows, one JSON line per change.
        using var trace = options.Get("--trace") is { } tracePath ? new PlayTrace(tracePath) : null;
        app.Run(script: autoplay, framesPerSecond: fps, observer: trace);
        if (autoplay == null) return CommandLine.Ok;
        // Goal reached without an error gives Ok and an error gives BadArguments. A run that
        // missed the goal, or a window closed before there was a result, gives Failed.
        return autoplay.Result is { GoalReached: true, Error: null } ? CommandLine.Ok : autoplay.Result?.Error != null ? CommandLine.BadArguments : CommandLine.Failed;
    }
}
