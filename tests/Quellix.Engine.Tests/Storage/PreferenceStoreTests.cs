/*
 * Exercises the preference store against real files, and the folder lookup against a made-up
 * environment. xUnit builds a new class instance for each case, so each has its own temporary
 * directory, which Dispose removes. Persistence is checked by opening a second store on the same
 * path, since only a fresh store proves that the values reached the disk.
 */
using Quellix.Engine;
using Quellix.Engine.Storage;

namespace Quellix.Engine.Tests.Storage;

public class PreferenceStoreTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("quellix-prefs-").FullName;
    private string PrefPath => Path.Combine(_dir, "preferences.json");

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void Values_survive_a_flush_and_defaults_apply_at_read()
    {
        var a = new PreferenceStore(PrefPath, Log.Silent());
        Assert.Equal(1, a.GetInt("prefKeySound", 1));
        Assert.Equal("20001010123456", a.GetString("prefKeyLastUpdateInfoDate", "20001010123456"));
        a.SetInt("prefKeySound", 0);
        a.SetString("prefKeyUsableGimmickSets", "Start/StartObj,日本語");
        Assert.False(File.Exists(PrefPath)); // nothing is written before the flush
        a.Save();

        var b = new PreferenceStore(PrefPath, Log.Silent());
        Assert.Equal(0, b.GetInt("prefKeySound", 1));
        Assert.Equal("Start/StartObj,日本語", b.GetString("prefKeyUsableGimmickSets"));
        // A key of the other kind reads as absent.
        Assert.Equal(7, b.GetInt("prefKeyUsableGimmickSets", 7));
        Assert.Equal("d", b.GetString("prefKeySound", "d"));
        b.DeleteKey("prefKeySound");
        Assert.False(b.HasKey("prefKeySound"));
    }

    [Fact]
    public void Flush_writes_through_a_temporary_file_and_leaves_none_behind()
    {
        var a = new PreferenceStore(PrefPath, Log.Silent());
        // Saving twenty times over one path covers replacing an existing file as well as creating
        // the first.
        for (int i = 0; i < 20; i++) { a.SetInt("k", i); a.Save(); }
        // Comparing the whole listing catches a leftover under any name.
        Assert.Equal(["preferences.json"], Directory.GetFiles(_dir).Select(Path.GetFileName));
        Assert.Equal(19, new PreferenceStore(PrefPath, Log.Silent()).GetInt("k"));
    }

    /// <summary>
    /// The cases differ in kind: cut-off JSON, valid JSON with an array at its root, and content
    /// that is not JSON.
    /// </summary>
    [Theory]
    [InlineData("{ \"prefKeySound\": 0, ")]
    [InlineData("[1, 2, 3]")]
    [InlineData("\u0000\u0001binary")]
    [InlineData("")]
    public void A_damaged_file_gives_defaults_one_log_line_and_is_kept_aside(string content)
    {
        File.WriteAllText(PrefPath, content);
        var lines = new List<string>();
        var store = new PreferenceStore(PrefPath, new Log(lines.Add));
        Assert.Equal(1, store.GetInt("prefKeySound", 1));
        Assert.Single(lines);
        Assert.Contains(PrefPath, lines[0]);
        var aside = Directory.GetFiles(_dir, "preferences.json.damaged-*");
        Assert.Single(aside);
        Assert.Equal(content, File.ReadAllText(aside[0]));

        // Saving after the damage must produce a readable file at the usual path.
        store.SetInt("prefKeySound", 0);
        store.Save();
        Assert.Equal(content, File.ReadAllText(aside[0])); // the old file is never overwritten
        Assert.Equal(0, new PreferenceStore(PrefPath, Log.Silent()).GetInt("prefKeySound", 1));
    }

    [Fact]
    public void Folders_come_from_flag_then_environment_then_user_folders()
    {
        // The lookup is passed in as a delegate, so the process environment, which parallel tests
        // share, stays untouched.
        var env = new Dictionary<string, string?> { [AppFolders.DataEnv] = "/tmp/env-data", [AppFolders.ConfigEnv] = "/tmp/env-config" };
        // Covers both spellings, a separate value and one after an equals sign. The variables are
        // set as well, so this also proves that flags win.
        var byFlag = AppFolders.Resolve(["--data-dir", "/tmp/flag-data", "--config-dir=/tmp/flag-config"], k => env.GetValueOrDefault(k));
        Assert.Equal("/tmp/flag-data", byFlag.DataDir);
        Assert.Equal("/tmp/flag-config", byFlag.ConfigDir);
        var byEnv = AppFolders.Resolve([], k => env.GetValueOrDefault(k));
        Assert.Equal("/tmp/env-data", byEnv.DataDir);
        var byDefault = AppFolders.Resolve([], _ => null);
        // Only the ending is compared, because the user's folder differs between machines.
        Assert.EndsWith("quellix", byDefault.DataDir);
        Assert.EndsWith("quellix", byDefault.ConfigDir);
        Assert.Equal(Path.Combine(byFlag.ConfigDir, "preferences.json"), byFlag.PreferencesPath);
    }
}
