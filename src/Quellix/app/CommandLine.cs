namespace Quellix;

/// <summary>One command of the program.</summary>
public interface ICommand
{
    string Name { get; }
    string Usage { get; }
    string Summary { get; }
    /// <summary>The flags it knows besides <see cref="Options.Common"/>; anything else is refused.</summary>
    IReadOnlyList<Flag> Flags { get; }
    /// <summary>Plain words it takes after its name.</summary>
    int MaxWords => 0;
    int Run(Options options, TextWriter output, TextWriter error);
}

/// <summary>Parses the command line and runs the command it names; no command starts the game in a window.</summary>
public static class CommandLine
{
    public const int Ok = 0;
    public const int Failed = 1;
    public const int BadArguments = 2;

    public static IReadOnlyList<ICommand> Commands { get; } =
    [
        new PlayCommand(),
        new ScreenshotCommand(),
        new CatalogueCommand(),
        new DemoCommand(),
        new ChainReportCommand(),
        new SimulateCommand(),
        new CodeCommand(),
    ];

    /// <summary>Every flag of every command, so that the line can be read before its command is known.</summary>
    public static IReadOnlyList<Flag> AllFlags { get; } = Options.Common.Concat(Commands.SelectMany(c => c.Flags)).DistinctBy(f => f.Name).ToList();

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        try { return RunChecked(args, output, error); }
        catch (UsageException e) { error.WriteLine("quellix: " + OneLine(e.Message)); return BadArguments; }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // One line, never a stack trace; the failure is still a failure.
            error.WriteLine("quellix: failed: " + e.GetType().Name + ": " + OneLine(e.Message));
            return Failed;
        }
    }

    private static string OneLine(string s) => s.ReplaceLineEndings(" ");

    private static int RunChecked(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var options = Options.Parse(args);

        if (options.Has("--help") || options.Words.FirstOrDefault() == "help")
        {
            PrintHelp(output);
            return Ok;
        }
        var name = options.Words.FirstOrDefault() ?? "play";
        var command = Commands.FirstOrDefault(c => c.Name == name);
        if (command == null)
        {
            error.WriteLine($"quellix: no command \"{OneLine(name)}\"; see --help");
            return BadArguments;
        }
        options.Check(name, command.Flags, command.MaxWords);
        return command.Run(options, output, error);
    }

    public static void PrintHelp(TextWriter output)
    {
        output.WriteLine("Quellix: draw a route, watch the chain reaction.");
        output.WriteLine();
        output.WriteLine("usage: quellix [command] [flags]");
        output.WriteLine();
        foreach (var c in Commands)
        {
            output.WriteLine($"  {c.Usage}");
            output.WriteLine($"      {c.Summary}");
        }
        output.WriteLine();
        output.WriteLine("flags for every command:");
        output.WriteLine("  --lang ja|en        language of the interface (default: the system's)");
        output.WriteLine("  --data-dir DIR      saves and thumbnails (default: the user's data folder; env QUELLIX_DATA_DIR)");
        output.WriteLine("  --config-dir DIR    preferences and settings (default: the user's configuration folder; env QUELLIX_CONFIG_DIR)");
        output.WriteLine("  --help              this text");
    }
}
