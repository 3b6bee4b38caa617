/*
 * Runs one of two engine demonstrations, in a window or, for the dominoes, headless. The name and
 * its flags are checked first; then either DesktopApp opens the matching scene and runs it, or
 * DominoDemo simulates it and its measurements are printed as JSON or text. A window run succeeds
 * once it ends normally, while a headless run succeeds only if all the dominoes fell.
 */
using System.Text.Json;

namespace Quellix;

/// <summary>Demonstration scenes of the engine.</summary>
public sealed class DemoCommand : ICommand
{
    public string Name => "demo";
    public string Usage => "demo dominoes [--headless --json] | demo ui";
    public string Summary => "dominoes: a ball rolls down a ramp into 40 dominoes in an S-curve (headless, it prints how many fell, when, and a hash of the final poses); ui: every widget in both languages over a small 3D scene";

    public IReadOnlyList<Flag> Flags { get; } = [Flag.Switch("--headless"), Flag.Switch("--json")];
    public int MaxWords => 1;

    public int Run(Options options, TextWriter output, TextWriter error)
    {
        // The first word is the command's own name, so the demo's name is the second.
        var which = options.Words.Skip(1).FirstOrDefault() ?? throw new UsageException("demo needs a name: dominoes or ui");
        if (which != "dominoes" && which != "ui") throw new UsageException($"no demo \"{which}\" (known: dominoes, ui)");
        // With this combination refused, only dominoes can get past the window branch, which is
        // why the headless part never looks at the name again.
        if (which == "ui" && options.Headless) throw new UsageException("the widget gallery is a window; it has no headless run");
        if (!options.Headless)
        {
            var why = DisplayProbe.WhyNoDisplay();
            if (why != null) { error.WriteLine("quellix: " + why + "; use --headless for a run without a window"); return CommandLine.Failed; }
            using var app = DesktopApp.TryOpen(Quellix.Engine.Storage.AppFolders.Resolve(options.Raw), options.Lang, which == "ui" ? UiDemo.SceneName : DominoDemo.SceneName,
                DesktopApp.StartWidth, DesktopApp.StartHeight, out var openError);
            if (app == null) { error.WriteLine("quellix: " + openError); return CommandLine.Failed; }
            app.Run();
            return CommandLine.Ok;
        }
        // The --json flag matters only from here on; a window run prints no measurements.
        var r = DominoDemo.RunHeadless();
        if (options.Json)
            output.WriteLine(JsonSerializer.Serialize(new
            {
                dominoes = r.Dominoes,
                fallen = r.Fallen,
                last_fall_seconds = r.LastFallSeconds is { } t ? Math.Round(t, 3) : (double?)null,
                simulated_seconds = Math.Round(r.SimulatedSeconds, 3),
                wall_seconds = Math.Round(r.WallSeconds, 3),
                pose_hash = r.PoseHash,
            }));
        else
            output.WriteLine($"{r.Fallen} of {r.Dominoes} dominoes fell, the last at {r.LastFallSeconds:0.00} s; {r.SimulatedSeconds:0.00} s simulated in {r.WallSeconds:0.00} s; poses {r.PoseHash[..16]}");
        // Decided after the report is written, so a run with 39 of 40 fallen still prints its
        // figures and then returns Failed.
        return r.Fallen == r.Dominoes ? CommandLine.Ok : CommandLine.Failed;
    }
}
