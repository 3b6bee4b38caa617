namespace Quellix.Engine.Storage;

/// <summary>
/// Where one running game keeps its files: the configuration folder (preferences) and the
/// persistent data folder (saves, thumbnails). Both move with a command-line flag or an environment variable.
/// </summary>
public sealed record AppFolders(string ConfigDir, string DataDir)
{
    public const string ConfigFlag = "--config-dir";
    public const string DataFlag = "--data-dir";
    public const string ConfigEnv = "QUELLIX_CONFIG_DIR";
    public const string DataEnv = "QUELLIX_DATA_DIR";
    public const string PreferencesFileName = "preferences.json";

    public string PreferencesPath => Path.Combine(ConfigDir, PreferencesFileName);

    /// <summary>Flag first, then environment variable, then the user's own folders.</summary>
    public static AppFolders Resolve(IReadOnlyList<string> args, Func<string, string?>? env = null)
    {
        env ??= Environment.GetEnvironmentVariable;
        string config = FlagValue(args, ConfigFlag) ?? NonEmpty(env(ConfigEnv))
            ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify), "quellix");
        string data = FlagValue(args, DataFlag) ?? NonEmpty(env(DataEnv))
            ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "quellix");
        return new AppFolders(Path.GetFullPath(config), Path.GetFullPath(data));
    }

    /// <summary>A fresh pair of folders under the temporary folder (tests, headless runs).</summary>
    public static AppFolders Temporary()
    {
        var root = Path.Combine(Path.GetTempPath(), "quellix-" + Guid.NewGuid().ToString("N"));
        return new AppFolders(Path.Combine(root, "config"), Path.Combine(root, "data"));
    }

    private static string? FlagValue(IReadOnlyList<string> args, string flag)
    {
        for (int i = 0; i < args.Count; i++)
        {
            if (args[i] == flag && i + 1 < args.Count) return NonEmpty(args[i + 1]);
            if (args[i].StartsWith(flag + "=", StringComparison.Ordinal)) return NonEmpty(args[i][(flag.Length + 1)..]);
        }
        return null;
    }

    private static string? NonEmpty(string? s) => string.IsNullOrEmpty(s) ? null : s;
}
