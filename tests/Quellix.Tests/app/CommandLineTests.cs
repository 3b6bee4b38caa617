/*
 * Checks the command line at two levels. Most tests call CommandLine.Run inside the test process
 * with string writers, then judge the exit code and the captured text. The rest start the built
 * assembly as a child through dotnet, to observe the exit code, the standard error and the picture
 * of a real run. Exit code 2 stands for input that is refused, and 1 for a machine without a
 * display. The in-process tests share one scratch folder set up when the class is first used,
 * while each window test makes its own.
 */
using System.Diagnostics;
using Quellix;

namespace Quellix.Tests.app;

public class CommandLineTests
{
    /// <summary>
    /// Each element of args reaches the program as one argument, with no shell splitting, so a
    /// route containing a space stays whole. Fresh writers per call keep one run's text out of the
    /// next.
    /// </summary>
    private static (int code, string output, string error) Run(params string[] args)
    {
        var o = new StringWriter();
        var e = new StringWriter();
        int code = CommandLine.Run(args, o, e);
        return (code, o.ToString(), e.ToString());
    }

    [Fact]
    public void Help_lists_every_command()
    {
        var (code, output, _) = Run("--help");
        Assert.Equal(0, code);
        foreach (var c in CommandLine.Commands) Assert.Contains(c.Usage, output);
        Assert.Contains("--lang ja|en", output);
    }

    [Fact]
    public void Catalogue_prints_a_row_per_set_and_every_template_path_once()
    {
        var (code, output, _) = Run("catalogue");
        Assert.Equal(0, code);
        // TrimEnd drops the final newline, which would otherwise count as an extra empty row.
        var rows = output.TrimEnd().Split('\n');
        Assert.Equal(131, rows.Length);
        Assert.Equal(["Start/StartObj", "START", "yes"], rows[0].Split('\t')[..3]);
        // The third column is the yes flag, so 129 of the 131 rows must say yes and two must not.
        // Adding a set to the catalogue means updating both numbers.
        Assert.Equal(129, rows.Count(r => r.Split('\t')[2] == "yes"));
        Assert.All(rows, r => Assert.Equal(6, r.Split('\t').Length));
        Assert.Equal("set", rows[0].Split('\t')[3]);

        var (code2, paths, _) = Run("catalogue", "--paths");
        Assert.Equal(0, code2);
        var list = paths.TrimEnd().Split('\n');
        // Equal counts before and after Distinct prove that no path repeats; the next assertion
        // also fixes the order, since it compares the sequences element by element.
        Assert.Equal(list.Length, list.Distinct().Count());
        Assert.Equal(CatalogueQueries.Tables.GetAllSetTemplatePaths(), list);
    }

    [Theory]
    [InlineData("no-such-command")]
    [InlineData("--lang", "fr")]
    [InlineData("--lang")]
    [InlineData("screenshot")]
    [InlineData("screenshot", "--out", "/tmp/x.png", "--size", "12x")]
    [InlineData("screenshot", "--out", "/tmp/x.png", "--frames", "many")]
    [InlineData("screenshot", "--out", "/tmp/x.png", "--scene", "Nowhere")]
    public void Bad_arguments_exit_2_with_one_line(params string[] args)
    {
        var (code, _, error) = Run(args);
        Assert.Equal(2, code);
        // Empty error text would also split into a single element, so the prefix check below is
        // what proves that a message was written.
        Assert.Single(error.Trim().Split('\n'));
        Assert.StartsWith("quellix: ", error);
    }

    /// <summary>A file, a folder and a missing path to aim flags at.</summary>
    private static readonly string Scratch = Directory.CreateTempSubdirectory("quellix-cli-").FullName;
    /// <summary>
    /// Static fields initialise in textual order, so Scratch has to stay above the two paths built
    /// from it.
    /// </summary>
    private static readonly string AFile = Path.Combine(Scratch, "a.data");
    private static readonly string Missing = Path.Combine(Scratch, "missing.data");

    /// <summary>
    /// The static constructor runs after the field initialisers and before Refused can be called,
    /// so AFile exists by the time a row names it. Missing is deliberately left uncreated.
    /// </summary>
    static CommandLineTests() => File.WriteAllText(AFile, "{}");

    /// <summary>
    /// For each command: an unknown flag, a repeated flag with two values, a missing value, a wrong-typed value, a
    /// huge and a negative number, and the cases a fuzz from outside found; every one is refused before any work.
    /// </summary>
    public static TheoryData<string[]> Refused()
    {
        string route = "0,0 1,0";
        string[] sim = ["simulate", "--route", route];
        string[] shot = ["screenshot", "--out", Path.Combine(Scratch, "x.png"), "--scene", "Game"];
        // Rows extend a shared prefix, so they differ only in the part under test. Some are
        // subtle: "--seed --json" must not take the next flag as its value, "--seed 1 --seed=2"
        // repeats a flag across both spellings, and 99999999999 is beyond a 32-bit integer while
        // 2147483647 just fits one. The repeated route makes 1200 cells in a single argument.
        string[][] rows =
        [
            // simulate
            [.. sim, "--bogus", "3"],
            [.. sim, "--seed", "1", "--seed", "2"],
            [.. sim, "--seed"],
            [.. sim, "--seed", "--json"],
            [.. sim, "--seed", "one"],
            [.. sim, "--seed", "99999999999"],
            [.. sim, "--timeout", "-1"],
            [.. sim, "--timeout", "1e300"],
            [.. sim, "--timeout", "NaN"],
            [.. sim, "--length", "-3"],
            [.. sim, "--theme", "2"],
            [.. sim, "--json=yes"],
            ["simulate", "--course", Missing],
            ["simulate", "--course", Scratch],
            ["simulate", "--route", "0,0 1,0 x"],
            ["simulate", "--route", string.Join(" ", Enumerable.Repeat("0,0 1,0", 600))],
            [.. sim, "extra"],
            // chain-report
            ["chain-report", "--kind", "99"],
            ["chain-report", "--kind", "Nothing"],
            ["chain-report", "--jobs", "0"],
            ["chain-report", "--jobs", "-4"],
            ["chain-report", "--jobs", "many"],
            ["chain-report", "--random", "2147483647"],
            ["chain-report", "--random", "-1"],
            ["chain-report", "--random"],
            ["chain-report", "--seed", "1", "--seed=2"],
            ["chain-report", "--bogus"],
            // catalogue
            ["catalogue", "--pahts"],
            ["catalogue", "--paths=1"],
            ["catalogue", "--lang", "ja", "--lang", "en"],
            ["catalogue", "--lang", "de"],
            ["catalogue", "--config-dir", AFile],
            ["catalogue", "--config-dir", new string('d', 5000)],
            ["catalogue", "--config-dir", Path.Combine(AFile, "below")],
            ["catalogue", "--config-dir", Scratch, "--config-dir", Path.Combine(Scratch, "other")],
            ["catalogue", "rows"],
            // demo
            ["demo", "ui", "--bogus"],
            ["demo", "dominoes", "--headless", "--frames", "10"],
            ["demo", "dominoes", "ui"],
            ["demo", "--lang"],
            // play
            ["play", "--bogus"],
            ["play", "--data-dir", AFile],
            ["play", "--data-dir", ""],
            // screenshot
            [.. shot, "--select", "abc"],
            [.. shot, "--select", "-1"],
            [.. shot, "--select", "99999999999"],
            [.. shot, "--save-slot", "99999999999"],
            [.. shot, "--save-slot", "0"],
            [.. shot, "--save-slot", "-2"],
            [.. shot, "--course", Missing],
            [.. shot, "--course", Scratch],
            [.. shot, "--frames", "0"],
            [.. shot, "--frames", "1", "--frames", "2"],
            [.. shot, "--play", "-5"],
            [.. shot, "--bogus"],
            ["screenshot", "--out", Scratch],
            ["screenshot", "--out", Path.Combine(Missing, "x.png")],
            ["screenshot", "--out"],
        ];
        var data = new TheoryData<string[]>();
        // Each array is added whole as one theory argument, which is why the test below takes a
        // plain string[] rather than params.
        foreach (var r in rows) data.Add(r);
        return data;
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_command_line_it_cannot_use_exits_2_with_one_line_and_no_stack_trace(string[] args)
    {
        var (code, output, error) = Run(args);
        Assert.Equal(2, code);
        var lines = error.Trim().Split('\n');
        Assert.Single(lines);
        Assert.StartsWith("quellix: ", lines[0]);
        // The row with a 5000-character folder name makes this limit matter: the message cannot
        // echo such an argument in full.
        Assert.True(lines[0].Length < 300, lines[0]);
        // Stack trace frames contain " at ", so the wording of a refusal has to avoid that word
        // between spaces too.
        Assert.DoesNotContain(" at ", error);
        Assert.DoesNotContain("Exception", error);
        Assert.Equal("", output);
    }

    [Fact]
    public void Every_command_knows_its_flags_and_the_same_flag_means_the_same_kind_everywhere()
    {
        // Flags of all commands and the common ones are grouped by name; a group with two distinct
        // TakesValue answers would mean that a flag needs a value in one command and not in
        // another.
        foreach (var group in CommandLine.Commands.SelectMany(c => c.Flags).Concat(Options.Common).GroupBy(f => f.Name))
            Assert.Single(group.Select(f => f.TakesValue).Distinct());
        // The same value twice is not a conflict.
        Assert.Equal(0, Run("catalogue", "--lang", "en", "--lang", "en").code);
    }

    [Fact]
    public void Without_a_display_the_game_says_so_in_one_line_and_exits_non_zero()
    {
        var dll = typeof(CommandLine).Assembly.Location;
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        psi.ArgumentList.Add(dll);
        // The child inherits this process's environment, so both display variables have to be
        // overridden even when the tests themselves run under a display.
        psi.Environment["DISPLAY"] = "";
        psi.Environment["WAYLAND_DISPLAY"] = "";
        psi.Environment["QUELLIX_DATA_DIR"] = Path.Combine(Path.GetTempPath(), "quellix-nodisplay");
        psi.Environment["QUELLIX_CONFIG_DIR"] = Path.Combine(Path.GetTempPath(), "quellix-nodisplay");
        using var p = Process.Start(psi)!;
        // Reading to the end before waiting keeps the child from blocking on a full error pipe.
        var stderr = p.StandardError.ReadToEnd();
        p.WaitForExit(30_000);
        Assert.Equal(1, p.ExitCode);
        // The whole message is compared, so rewording it in the program breaks this test.
        Assert.Equal("quellix: no display: DISPLAY is not set (on a headless machine run under xvfb-run -a)", stderr.Trim());
    }
}

public class WindowSmokeTests
{
    [Fact]
    public void The_title_window_renders_its_text_under_a_real_display()
    {
        // ./test.sh always provides a display (Xvfb); a bare `dotnet test` without one skips this check.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        var dir = Directory.CreateTempSubdirectory("quellix-window-").FullName;
        var png = Path.Combine(dir, "title.png");
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in new[] { typeof(CommandLine).Assembly.Location, "screenshot", "--out", png, "--frames", "5", "--lang", "ja", "--data-dir", dir, "--config-dir", dir })
            psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        p.StandardOutput.ReadToEnd();
        var err = p.StandardError.ReadToEnd();
        p.WaitForExit(60_000);
        // The child's error text is the assertion message, so a failed run shows its own
        // explanation.
        Assert.True(p.ExitCode == 0, err);
        var bytes = File.ReadAllBytes(png);
        // Asking for RGB gives three bytes per pixel whatever the PNG stores, and the index
        // arithmetic below relies on that.
        var img = StbImageSharp.ImageResult.FromMemory(bytes, StbImageSharp.ColorComponents.RedGreenBlue);
        Assert.Equal((1280, 720), (img.Width, img.Height));
        // Text was drawn: the middle band holds dark ink pixels over the light sky.
        int dark = 0;
        // The band is 680 by 120 pixels, 81600 in all, so the 2000 required is about 2.5 percent
        // of it.
        for (int y = 340; y < 460; y++)
            for (int x = 300; x < 980; x++)
            {
                // Rows are stored one after another: pixel (300, 340) starts at (340 * 1280 + 300)
                // * 3 = 1306500.
                int i = (y * img.Width + x) * 3;
                // All three channels must be under their limits: (100, 110, 130) counts as ink,
                // (100, 110, 150) does not.
                if (img.Data[i] < 110 && img.Data[i + 1] < 120 && img.Data[i + 2] < 140) dark++;
            }
        Assert.True(dark > 2000, $"only {dark} ink pixels");
        // Reached only when every assertion has passed, so a failure leaves the picture in the
        // temporary folder.
        Directory.Delete(dir, true);
    }

    [Fact]
    public void A_screenshot_of_a_refused_course_exits_2_naming_the_reason()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        var dir = Directory.CreateTempSubdirectory("quellix-window-").FullName;
        try
        {
            var course = Path.Combine(dir, "gap.data");
            // Moving x from 3 to 5 opens the gap that gets the course refused. Replace matches the
            // exact text, so the example must keep this spelling without spaces; otherwise the
            // course would be written unchanged.
            File.WriteAllText(course, Quellix.Tests.course.SaveLoadTests.Example.Replace("\"x\":3", "\"x\":5"));
            var psi = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
            foreach (var a in new[] { typeof(CommandLine).Assembly.Location, "screenshot", "--out", Path.Combine(dir, "g.png"), "--scene", "Game", "--course", course, "--data-dir", dir, "--config-dir", dir })
                psi.ArgumentList.Add(a);
            using var p = Process.Start(psi)!;
            p.StandardOutput.ReadToEnd();
            var err = p.StandardError.ReadToEnd();
            p.WaitForExit(60_000);
            Assert.Equal(2, p.ExitCode);
            // Only the last line of the error text is checked, so other output may come before the
            // reason, unlike the in-process tests, which demand a single line.
            Assert.Contains("does not join the route", err.Trim().Split('\n')[^1]);
        }
        finally { Directory.Delete(dir, true); }
    }
}
