namespace Quellix;

/// <summary>One game's data folder and the files it keeps there: the save slots, the icon cache and the analytics record.</summary>
public sealed class DataFolder(string path)
{
    /// <summary>Where a world with no folders of its own keeps its data.</summary>
    public static readonly string Fallback = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "quellix-data");

    public string Path { get; } = path;

    /// <summary>The save folder, with a trailing slash; created on every read if missing.</summary>
    public string Saves
    {
        get
        {
            var dir = Path.TrimEnd('/', '\\') + "/SaveData/";
            Directory.CreateDirectory(dir);
            return dir;
        }
    }

    public string CourseFile(int slot) => Saves + Define.FnamePrefixData + slot + Define.FnameSuffixData;

    public string ThumbnailFile(int slot) => Saves + Define.FnamePrefixData + slot + Define.FnameSuffixImg;
}
