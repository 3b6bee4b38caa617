using System.Diagnostics;
using System.Text.Json;

namespace Quellix.Tests.app;

/// <summary>A fact that skips itself only where no display can be had: neither Xvfb to start nor one to reach.</summary>
public sealed class GameWindowFactAttribute : FactAttribute
{
    public GameWindowFactAttribute()
    {
        if (TestDisplay.WhyNone() is { } why) Skip = why;
    }
}

/// <summary>The player's path in the real window, compared with what the headless runs give.</summary>
public class PlayerPathWindowTests : IDisposable
{
    private const string Course = "{\"gimmickset_data_list\":[{\"type\":0,\"x\":0,\"z\":0,\"dir\":2,\"is_first_curve_clockwise\":false,\"length\":-1,\"gsname\":\"StartObj\",\"gs_id\":-12,\"is_exist_slave\":false,\"slave_gs_id\":0},{\"type\":1,\"x\":1,\"z\":0,\"dir\":2,\"is_first_curve_clockwise\":false,\"length\":2,\"gsname\":\"Domino\",\"gs_id\":-20,\"is_exist_slave\":false,\"slave_gs_id\":0},{\"type\":6,\"x\":3,\"z\":0,\"dir\":2,\"is_first_curve_clockwise\":false,\"length\":-1,\"gsname\":\"Goal1\",\"gs_id\":-28,\"is_exist_slave\":false,\"slave_gs_id\":0}]}";
    private const string Seed = "4";

    private readonly string _dir = Directory.CreateTempSubdirectory("quellix-path-").FullName;
    public void Dispose() => Directory.Delete(_dir, true);

    /// <summary>
    /// At 30 frames a second the course is also stopped with a click on the stop button and played again: the
    /// stop gives back the course as built, so the second run matches the first.
    /// </summary>
    [GameWindowFact]
    public void A_course_played_on_screen_at_30_and_144_frames_a_second_gives_the_headless_per_set_times()
    {
        var file = Path.Combine(_dir, "course.data");
        File.WriteAllText(file, Course);
        var o = new StringWriter();
        Assert.Equal(0, CommandLine.Run(["simulate", "--course", file, "--seed", Seed, "--json"], o, new StringWriter()));
        var headless = Sets(o.ToString());

        // Both rates at once, each in its own process and window; shadows off and a small window keep them quick.
        using var display = new TestDisplay();
        var windows = new[] { (30, 2), (144, 1) }.Select(w => (w.Item2, Window: StartWindow(display, file, w.Item1, w.Item2))).ToList();
        foreach (var (replays, window) in windows)
        {
            var (fps, process, stdout) = window;
            var err = process.StandardError.ReadToEndAsync();
            Assert.True(process.WaitForExit(120_000), $"{fps} fps: the window did not finish");
            if (process.ExitCode != 0 && err.Result.Contains("no display:"))
            {
                // A fresh server on a busy machine sometimes refuses its very first clients; one more try.
                (fps, process, stdout) = StartWindow(display, file, fps, replays);
                err = process.StandardError.ReadToEndAsync();
                Assert.True(process.WaitForExit(120_000), $"{fps} fps: the window did not finish");
            }
            Assert.True(process.ExitCode == 0, $"{fps} fps: exit {process.ExitCode}: {err.Result}");
            using var doc = JsonDocument.Parse(stdout.Result.Trim().Split('\n')[^1]);
            var runs = doc.RootElement.TryGetProperty("runs", out var r) ? r.EnumerateArray().ToList() : [doc.RootElement];
            Assert.Equal(fps == 30 ? 2 : 1, runs.Count);
            Assert.All(runs, run => Assert.Equal(headless, Sets(run.GetRawText())));
        }
    }

    private (int fps, Process process, Task<string> stdout) StartWindow(TestDisplay display, string file, int fps, int runs)
    {
        var config = Path.Combine(_dir, "config" + fps);
        Directory.CreateDirectory(config);
        File.WriteAllText(Path.Combine(config, "preferences.json"), "{\"" + Define.PrefKeyShadow + "\": 0}");
        var p = Process.Start(display.Start("dotnet", [typeof(CommandLine).Assembly.Location, "play", "--course", file, "--autoplay", "--seed", Seed,
            "--fps", fps.ToString(), "--replays", runs.ToString(), "--size", "480x270", "--data-dir", Path.Combine(_dir, "data" + fps), "--config-dir", config]))!;
        return (fps, p, p.StandardOutput.ReadToEndAsync());
    }

    /// <summary>The per-set record of a run: which set, when reached, when passed on.</summary>
    private static string Sets(string json)
    {
        using var doc = JsonDocument.Parse(json);
        Assert.True(doc.RootElement.GetProperty("goal_reached").GetBoolean(), json);
        return doc.RootElement.GetProperty("sets").GetRawText();
    }
}
