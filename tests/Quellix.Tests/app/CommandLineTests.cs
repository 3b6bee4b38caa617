using System.Diagnostics;
using Quellix;

namespace Quellix.Tests.app;

public class CommandLineTests
{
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
        var rows = output.TrimEnd().Split('\n');
        Assert.Equal(131, rows.Length);
        Assert.Equal(["Start/StartObj", "START", "yes"], rows[0].Split('\t')[..3]);
        Assert.Equal(129, rows.Count(r => r.Split('\t')[2] == "yes"));
        Assert.All(rows, r => Assert.Equal(6, r.Split('\t').Length));
        Assert.Equal("set", rows[0].Split('\t')[3]);

        var (code2, paths, _) = Run("catalogue", "--paths");
        Assert.Equal(0, code2);
        var list = paths.TrimEnd().Split('\n');
        Assert.Equal(list.Length, list.Distinct().Count());
        Assert.Equal(GimmickSetUtility.Instance.getAllGimmickTemplatePaths(), list);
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
        Assert.Single(error.Trim().Split('\n'));
        Assert.StartsWith("quellix: ", error);
    }

    [Fact]
    public void Without_a_display_the_game_says_so_in_one_line_and_exits_non_zero()
    {
        var dll = typeof(CommandLine).Assembly.Location;
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        psi.ArgumentList.Add(dll);
        psi.Environment["DISPLAY"] = "";
        psi.Environment["WAYLAND_DISPLAY"] = "";
        psi.Environment["QUELLIX_DATA_DIR"] = Path.Combine(Path.GetTempPath(), "quellix-nodisplay");
        psi.Environment["QUELLIX_CONFIG_DIR"] = Path.Combine(Path.GetTempPath(), "quellix-nodisplay");
        using var p = Process.Start(psi)!;
        var stderr = p.StandardError.ReadToEnd();
        p.WaitForExit(30_000);
        Assert.Equal(1, p.ExitCode);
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
        Assert.True(p.ExitCode == 0, err);
        var bytes = File.ReadAllBytes(png);
        var img = StbImageSharp.ImageResult.FromMemory(bytes, StbImageSharp.ColorComponents.RedGreenBlue);
        Assert.Equal((1280, 720), (img.Width, img.Height));
        // Text was drawn: the middle band holds dark ink pixels over the light sky.
        int dark = 0;
        for (int y = 340; y < 460; y++)
            for (int x = 300; x < 980; x++)
            {
                int i = (y * img.Width + x) * 3;
                if (img.Data[i] < 110 && img.Data[i + 1] < 120 && img.Data[i + 2] < 140) dark++;
            }
        Assert.True(dark > 2000, $"only {dark} ink pixels");
        Directory.Delete(dir, true);
    }
}
