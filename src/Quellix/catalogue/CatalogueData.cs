using System.Numerics;
using System.Text.Json;

namespace Quellix;

public sealed partial class GimmickSetDefine
{
    /// <summary>The catalogue's rows and straight-piece table, embedded in the assembly beside this file.</summary>
    internal const string DataResource = "Quellix.catalogue.catalogue.json";

    private sealed record RowData(string kind, string gsname, string name, string desc, string name_en, string desc_en,
        float[] camPos, float camDist, int camLength, float camHorizontal, float camVertical, bool hidden = false);

    /// <summary>One straight set's runs: length ("1" to "16") to the template of every cell.</summary>
    private sealed record StraightData(string gsname, Dictionary<string, string[]> cells);

    private sealed record CatalogueFile(RowData[] rows, StraightData[] straightPieces);

    /// <summary>A catalogue file that breaks a rule the queries rely on.</summary>
    public sealed class CatalogueDataException(string message) : Exception(message);

    private static CatalogueFile ReadEmbedded()
    {
        using var stream = typeof(GimmickSetDefine).Assembly.GetManifestResourceStream(DataResource)
            ?? throw new CatalogueDataException($"the catalogue \"{DataResource}\" is not embedded");
        return Parse(stream);
    }

    private static CatalogueFile Parse(Stream json)
    {
        var options = new JsonSerializerOptions { RespectRequiredConstructorParameters = true, RespectNullableAnnotations = true };
        return JsonSerializer.Deserialize<CatalogueFile>(json, options) ?? throw new CatalogueDataException("the catalogue is empty");
    }

    /// <summary>The rows in file order, checked: known kinds, unique ids, three camera figures, hidden rows as the code words name them.</summary>
    private static GimmickSetParam[] RowsOf(CatalogueFile file)
    {
        var rows = new List<GimmickSetParam>(file.rows.Length);
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var r in file.rows)
        {
            if (!Enum.TryParse<GimmickSet.TYPE>(r.kind, ignoreCase: false, out var kind) || !Enum.IsDefined(kind) || int.TryParse(r.kind, out _))
                throw new CatalogueDataException($"row \"{r.gsname}\": unknown kind \"{r.kind}\"");
            if (string.IsNullOrEmpty(r.gsname) || r.gsname.Contains(',') || r.gsname.Contains('/'))
                throw new CatalogueDataException($"not a set name: \"{r.gsname}\"");
            if (r.camPos.Length != 3) throw new CatalogueDataException($"row \"{r.gsname}\": camPos needs three figures");
            var row = new GimmickSetParam(kind, r.gsname, r.name, r.desc, new Vector3(r.camPos[0], r.camPos[1], r.camPos[2]),
                r.camDist, r.camLength, r.camHorizontal, r.camVertical, r.name_en, r.desc_en) { hidden = r.hidden };
            if (!ids.Add(row.gsid)) throw new CatalogueDataException($"two rows are \"{row.gsid}\"");
            rows.Add(row);
        }
        var hidden = rows.Where(r => r.hidden).Select(r => r.gsid).Order(StringComparer.Ordinal);
        if (!hidden.SequenceEqual(HIDDEN_GS_GSIDS.Order(StringComparer.Ordinal)))
            throw new CatalogueDataException("the hidden rows are not the sets the code words unlock");
        return [.. rows];
    }

    /// <summary>The straight-piece table in file order, checked: each length 1 to 16 with exactly that many cells.</summary>
    private static IEnumerable<(string gsname, IReadOnlyList<string>?[] entries)> StraightPiecesOf(CatalogueFile file, IReadOnlyList<GimmickSetParam> rows)
    {
        var straight = rows.Where(r => r.type == GimmickSet.TYPE.STRAIGHT).Select(r => r.gsname).ToHashSet(StringComparer.Ordinal);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var s in file.straightPieces)
        {
            if (!straight.Contains(s.gsname)) throw new CatalogueDataException($"straight pieces of \"{s.gsname}\", which is no straight row");
            if (!seen.Add(s.gsname)) throw new CatalogueDataException($"straight pieces of \"{s.gsname}\" twice");
            var entries = new IReadOnlyList<string>?[GimmickSetUtility.STRAIGHT_LENGTH_MAX];
            foreach (var (key, cells) in s.cells)
            {
                if (!int.TryParse(key, out int n) || n < GimmickSetUtility.STRAIGHT_LENGTH_MIN || n > GimmickSetUtility.STRAIGHT_LENGTH_MAX
                    || n.ToString() != key)
                    throw new CatalogueDataException($"\"{s.gsname}\": no such length \"{key}\"");
                if (cells.Length != n || cells.Any(c => c is null))
                    throw new CatalogueDataException($"\"{s.gsname}\" at length {n} names {cells.Length} cells");
                entries[n - 1] = Array.AsReadOnly(cells);
            }
            yield return (s.gsname, entries);
        }
    }
}
