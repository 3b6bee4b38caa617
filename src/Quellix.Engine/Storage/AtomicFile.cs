using System.Text;

namespace Quellix.Engine.Storage;

/// <summary>Whole-file writes that never leave a half-written file: write a temporary sibling, then rename.</summary>
public static class AtomicFile
{
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(dir);
        var tmp = Path.Combine(dir, "." + Path.GetFileName(path) + "." + Guid.NewGuid().ToString("N") + ".tmp");
        try
        {
            using (var fs = new FileStream(tmp, FileMode.CreateNew, FileAccess.Write))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(tmp)) File.Delete(tmp);
        }
    }

    /// <summary>UTF-8 text; <paramref name="byteOrderMark"/> puts EF BB BF in front.</summary>
    public static void WriteAllText(string path, string text, bool byteOrderMark = false)
    {
        var enc = new UTF8Encoding(byteOrderMark);
        var body = enc.GetBytes(text);
        var bytes = byteOrderMark ? [.. enc.GetPreamble(), .. body] : body;
        WriteAllBytes(path, bytes);
    }
}
