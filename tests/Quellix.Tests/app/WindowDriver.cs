using System.Diagnostics;
using System.Numerics;
using System.Text.Json.Nodes;

namespace Quellix.Tests.app;

/// <summary>
/// The game in its own process, driven as a player drives it: the real pointer and keys through xdotool, aimed
/// at its window by process id, and watched through the lines of <c>play --trace</c>. It has a display of its own.
/// </summary>
internal sealed class WindowDriver : IDisposable
{
    private const int SettleMs = 50;
    private readonly TestDisplay _display = new();
    private readonly Process _process;
    private readonly string _tracePath;
    private readonly Task<string> _stderr;
    private long _readTo;
    private string _partial = "";
    private int _shots;

    /// <summary>Every value the trace has reported, at its latest.</summary>
    public JsonObject State { get; } = new();
    public string Window { get; }
    public string ShotFolder { get; }

    public WindowDriver(string dir, string shotFolder, params string[] extra)
    {
        ShotFolder = shotFolder;
        Directory.CreateDirectory(shotFolder);
        var config = Path.Combine(dir, "config");
        Directory.CreateDirectory(config);
        File.WriteAllText(Path.Combine(config, "preferences.json"), "{\"" + Define.PrefKeyShadow + "\": 0}");
        // Beside the pictures, so that a failed walk can be read afterwards.
        _tracePath = Path.Combine(shotFolder, "trace.jsonl");
        try
        {
            _process = Process.Start(_display.Start("dotnet", new[] { typeof(CommandLine).Assembly.Location, "play", "--trace", _tracePath,
                "--lang", "en", "--data-dir", Path.Combine(dir, "data"), "--config-dir", config }.Concat(extra)))!;
            _process.StandardOutput.ReadToEndAsync();
            _stderr = _process.StandardError.ReadToEndAsync();
            Window = FindWindow();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    private string FindWindow()
    {
        var until = DateTime.UtcNow.AddSeconds(30);
        while (DateTime.UtcNow < until)
        {
            if (_process.HasExited) throw new Xunit.Sdk.XunitException("the game ended at start: " + _stderr.Result);
            var ids = Tool("search", "--pid", _process.Id.ToString()).Split('\n', StringSplitOptions.RemoveEmptyEntries);
            if (ids.Length > 0) return ids[^1];
            Thread.Sleep(100);
        }
        throw new Xunit.Sdk.XunitException("no window of the game's process appeared");
    }

    // ---- the trace ----

    /// <summary>Reads the lines written since the last look into <see cref="State"/>; returns those lines.</summary>
    public List<JsonObject> Poll()
    {
        var lines = new List<JsonObject>();
        if (!File.Exists(_tracePath)) return lines;
        using var f = new FileStream(_tracePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        f.Seek(_readTo, SeekOrigin.Begin);
        using var reader = new StreamReader(f);
        var text = _partial + reader.ReadToEnd();
        _readTo = f.Position;
        int end = text.LastIndexOf('\n');
        _partial = text[(end + 1)..];
        foreach (var line in text[..(end + 1)].Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var o = JsonNode.Parse(line)!.AsObject();
            lines.Add(o);
            foreach (var (k, v) in o) State[k] = v?.DeepClone();
        }
        return lines;
    }

    /// <summary>Waits until the trace shows what <paramref name="ready"/> asks for.</summary>
    public void WaitFor(string what, Func<JsonObject, bool> ready, double seconds = 20)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (true)
        {
            Poll();
            if (ready(State)) return;
            if (_process.HasExited) throw new Xunit.Sdk.XunitException($"the game ended while waiting for {what}: exit {_process.ExitCode} {_stderr.Result}");
            if (DateTime.UtcNow > until) throw new Xunit.Sdk.XunitException($"timed out waiting for {what}; last state: {Brief()}");
            Thread.Sleep(20);
        }
    }

    /// <summary>Waits until none of <paramref name="keys"/> has changed for <paramref name="quietMs"/>.</summary>
    public void WaitQuiet(string what, string[] keys, int quietMs = 400, double seconds = 15)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        var last = DateTime.UtcNow;
        while (DateTime.UtcNow - last < TimeSpan.FromMilliseconds(quietMs))
        {
            if (Poll().Any(l => keys.Any(l.ContainsKey))) last = DateTime.UtcNow;
            if (DateTime.UtcNow > until) throw new Xunit.Sdk.XunitException($"{what} never came to rest");
            Thread.Sleep(20);
        }
    }

    /// <summary>
    /// Waits until <paramref name="ready"/> holds with no loading panel up, and still holds after the controls
    /// have kept still for a moment (a panel that comes up a few frames late is waited out too).
    /// </summary>
    public void WaitSettled(string what, Func<JsonObject, bool> ready, double seconds = 20)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        bool Ok(JsonObject s) => ready(s) && !Shows("LoadingPanel");
        do
        {
            WaitFor(what, Ok, Math.Max(1, (until - DateTime.UtcNow).TotalSeconds));
            WaitQuiet(what, ["nodes", "buttons", "state", "camera"], 500, seconds);
            Poll();
        } while (!Ok(State) && DateTime.UtcNow < until);
        if (!Ok(State)) throw new Xunit.Sdk.XunitException($"{what} did not settle: {Brief()}");
    }

    public string Brief()
    {
        var copy = State.DeepClone().AsObject();
        copy.Remove("cells");
        return copy.ToJsonString();
    }

    public string Scene => (string?)State["scene"] ?? "";
    public string GameState => (string?)State["state"] ?? "";
    public bool HasButton(string name) => State["buttons"]?[name] is JsonObject b && (bool)b["enabled"]! && Rect(name).Z > 0;
    public bool Shows(string node) => State["nodes"] is JsonArray a && a.Any(n => (string?)n == node);

    /// <summary>A button's rectangle as the trace reports it: x, y, width, height in window pixels.</summary>
    public Vector4 Rect(string button)
    {
        var r = State["buttons"]?[button]?["rect"]?.AsArray() ?? throw new Xunit.Sdk.XunitException($"no button {button} on screen: {Brief()}");
        return new Vector4((float)r[0]!, (float)r[1]!, (float)r[2]!, (float)r[3]!);
    }

    public static Vector2 Centre(JsonNode rect) =>
        new((float)rect[0]! + (float)rect[2]! / 2, (float)rect[1]! + (float)rect[3]! / 2);

    public static Vector2 Point(JsonNode p) => new((float)p[0]!, (float)p[1]!);

    public Vector2 CellCentre(int x, int z)
    {
        var p = State["cells"]?[x + "," + z] ?? throw new Xunit.Sdk.XunitException($"cell {x},{z} is not on the grid: {Brief()}");
        return new Vector2((float)p[0]!, (float)p[1]!);
    }

    public List<(int x, int z)> Route =>
        (State["route"] as JsonArray ?? []).Select(p => ((int)p![0]!, (int)p[1]!)).ToList();

    // ---- the pointer and keys ----

    /// <summary>Moves the pointer and waits until the game has seen it there.</summary>
    public void MoveTo(Vector2 p)
    {
        int x = (int)MathF.Round(p.X), y = (int)MathF.Round(p.Y);
        Tool("mousemove", "--window", Window, x.ToString(), y.ToString());
        WaitFor($"the pointer at {x},{y}", s => s["pointer"]?["at"] is JsonArray a && Math.Abs((float)a[0]! - x) <= 1 && Math.Abs((float)a[1]! - y) <= 1, 5);
        Thread.Sleep(SettleMs);
    }

    // The button goes through the pointer (XTEST), to the window under it: with --window xdotool would send
    // synthetic events instead, which the game does not take. Each edge waits until the game has seen it,
    // since a press and release within one slow frame would come in as no click at all.
    public void Down()
    {
        Tool("mousedown", "1");
        WaitFor("the button down", s => s["pointer"]?["down"]?.GetValue<bool>() == true, 5);
        Thread.Sleep(SettleMs);
    }

    public void Up()
    {
        Tool("mouseup", "1");
        WaitFor("the button up", s => s["pointer"]?["down"]?.GetValue<bool>() == false, 5);
        Thread.Sleep(SettleMs);
    }

    public void Click(Vector2 p)
    {
        MoveTo(p);
        Down();
        Up();
    }

    /// <summary>Clicks a button at the centre of the rectangle the trace gives for it.</summary>
    public void ClickButton(string name)
    {
        WaitFor(name, _ => HasButton(name));
        var r = Rect(name);
        Click(new Vector2(r.X + r.Z / 2, r.Y + r.W / 2));
    }

    /// <summary>Holds a key down until <see cref="Release"/>.</summary>
    public void Hold(string key)
    {
        Tool("keydown", key);
        Thread.Sleep(SettleMs);
    }

    public void Release(string key)
    {
        Tool("keyup", key);
        Thread.Sleep(SettleMs);
    }

    /// <summary>A key tap: down, 50 ms, up.</summary>
    public void Key(string key)
    {
        Tool("keydown", key);
        Thread.Sleep(SettleMs);
        Tool("keyup", key);
        Thread.Sleep(SettleMs);
    }

    /// <summary>
    /// The window as it is on screen, into the test's picture folder, for a person to look at; without ImageMagick's
    /// import there is no picture, and the walk goes on.
    /// </summary>
    public void Shot(string name)
    {
        var path = Path.Combine(ShotFolder, $"{++_shots:00}-{name}.png");
        if (!HasImport.Value) return;
        // The trace speaks of a frame before it is drawn: two frames on, it is on screen.
        WaitFrames(2);
        Run("import", "-window", Window, path);
    }

    /// <summary>Waits until the game has gone <paramref name="frames"/> frames past the last one read.</summary>
    public void WaitFrames(int frames)
    {
        int from = Frame;
        WaitFor($"{frames} frames", _ => Frame >= from + frames, 10);
    }

    /// <summary>Waits until <paramref name="seconds"/> of game time have passed since the last frame read.</summary>
    public void WaitGameSeconds(double seconds)
    {
        double from = GameTime;
        WaitFor($"{seconds} s of game time", _ => GameTime >= from + seconds, seconds * 4 + 10);
    }

    public int Frame => (int?)State["frame"] ?? -1;
    public double GameTime => (double?)State["time"] ?? 0;

    private static readonly Lazy<bool> HasImport = new(() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(d => d != "" && File.Exists(Path.Combine(d, "import"))));

    private string Tool(params string[] args) => Run("xdotool", args);

    private string Run(string file, params string[] args)
    {
        using var p = Process.Start(_display.Start(file, args))!;
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(10_000)) { p.Kill(); throw new Xunit.Sdk.XunitException($"{file} {string.Join(' ', args)} hung"); }
        // search answers 1 when nothing matches yet; anything else failing is a broken tool.
        if (p.ExitCode != 0 && !(args.Length > 0 && args[0] == "search"))
            throw new Xunit.Sdk.XunitException($"{file} {string.Join(' ', args)}: exit {p.ExitCode} {errors.Result}");
        return output.Result;
    }

    /// <summary>Ends the game's process, then its display.</summary>
    public void Dispose()
    {
        if (!_process.HasExited)
        {
            try { _process.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
            _process.WaitForExit(10_000);
        }
        _process.Dispose();
        _display.Dispose();
    }
}
