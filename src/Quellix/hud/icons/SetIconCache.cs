using System.Diagnostics;
using System.Text.Json;
using Quellix.Engine.Rendering;
using Quellix.Engine.Storage;

namespace Quellix;

/// <summary>
/// Set icons on disk: one PNG per set in the data folder and a list of the program version and each set's builder
/// key they were drawn for. An icon is drawn again when the version or its set's builder changed, or when its file
/// is missing or unreadable.
/// </summary>
public sealed class SetIconCache(string folder, string programVersion)
{
    public const string FolderName = "IconCache";
    public const string ManifestName = "icons.json";

    /// <summary>What one start did: icons drawn, icons read back, sets without templates, and the time it took.</summary>
    public sealed record Report(int Rendered, int FromCache, int NotBuilt, double Seconds);

    private sealed class Manifest
    {
        public string Version { get; set; } = "";
        public Dictionary<string, string> Sets { get; set; } = new(StringComparer.Ordinal);
    }

    public string Folder => folder;

    public static string FolderIn(DataFolder data) => Path.Combine(data.Path, FolderName);

    public string PathOf(string gsid) => Path.Combine(folder, gsid.Replace('/', '_') + ".png");

    /// <summary>
    /// Every row's icon by set name: read from the cache when it is still good, else built in <paramref name="studio"/>,
    /// drawn and stored. Rows whose templates are missing get none (their placeholder stays).
    /// </summary>
    public Dictionary<string, ImageRgba> Load(IEnumerable<SetRow> rows, SetIconStudio studio, out Report report,
        Func<SetIconStudio, ImageRgba?>? capture = null)
    {
        capture ??= s => s.Capture();
        var clock = Stopwatch.StartNew();
        var manifest = ReadManifest();
        bool sameVersion = manifest.Version == programVersion;
        var fresh = new Manifest { Version = programVersion };
        var icons = new Dictionary<string, ImageRgba>(StringComparer.Ordinal);
        int rendered = 0, cached = 0, notBuilt = 0;
        foreach (var row in rows)
        {
            if (icons.ContainsKey(row.SetName)) continue;
            if (!studio.Build(row)) { notBuilt++; continue; }
            string key = studio.BuilderKey();
            if (sameVersion && manifest.Sets.TryGetValue(row.Gsid, out var old) && old == key && TryRead(PathOf(row.Gsid)) is { } image)
            {
                icons[row.SetName] = image;
                fresh.Sets[row.Gsid] = key;
                cached++;
                continue;
            }
            if (capture(studio) is not { } picture) continue;
            Directory.CreateDirectory(folder);
            picture.SavePng(PathOf(row.Gsid));
            icons[row.SetName] = picture;
            fresh.Sets[row.Gsid] = key;
            rendered++;
        }
        if (rendered > 0 || fresh.Sets.Count != manifest.Sets.Count || !sameVersion)
        {
            Directory.CreateDirectory(folder);
            AtomicFile.WriteAllText(Path.Combine(folder, ManifestName), JsonSerializer.Serialize(fresh));
        }
        report = new Report(rendered, cached, notBuilt, clock.Elapsed.TotalSeconds);
        return icons;
    }

    private Manifest ReadManifest()
    {
        try
        {
            var path = Path.Combine(folder, ManifestName);
            return File.Exists(path) ? JsonSerializer.Deserialize<Manifest>(File.ReadAllText(path)) ?? new Manifest() : new Manifest();
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            return new Manifest();
        }
    }

    private static ImageRgba? TryRead(string path)
    {
        try { return File.Exists(path) ? ImageRgba.LoadPng(path) : null; }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException or InvalidOperationException)
        {
            return null;
        }
    }
}
