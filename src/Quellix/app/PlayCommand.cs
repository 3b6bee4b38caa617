using Quellix.Engine.Storage;

namespace Quellix;

/// <summary>Starts the game in a window.</summary>
public sealed class PlayCommand : ICommand
{
    public string Name => "play";
    public string Usage => "play [--lang ja|en]   (the default command)";
    public string Summary => "opens the game in a 1280 x 720 window";
    public IReadOnlyList<Flag> Flags { get; } = [];

    public int Run(Options options, TextWriter output, TextWriter error)
    {
        var why = DisplayProbe.WhyNoDisplay();
        if (why != null)
        {
            error.WriteLine("quellix: " + why);
            return CommandLine.Failed;
        }
        var folders = AppFolders.Resolve(options.Raw);
        using var app = DesktopApp.TryOpen(folders, options.Lang, TitleScript.SceneName, DesktopApp.StartWidth, DesktopApp.StartHeight, out var why2);
        if (app == null) { error.WriteLine("quellix: " + why2); return CommandLine.Failed; }
        app.Run();
        return CommandLine.Ok;
    }
}
