using System.Numerics;
using System.Text.Json;

namespace Quellix;

public sealed partial class SetCatalogue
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
        using var stream = typeof(SetCatalogue).Assembly.GetManifestResourceStream(DataResource)
            ?? throw new CatalogueDataException($"the catalogue \"{DataResource}\" is not embedded");
        return Parse(stream);
    }

    private static CatalogueFile Parse(Stream json)
    {
        var options = new JsonSerializerOptions { RespectRequiredConstructorParameters = true, RespectNullableAnnotations = true };
        return JsonSerializer.Deserialize<CatalogueFile>(json, options) ?? throw new CatalogueDataException("the catalogue is empty");
    }

    /// <summary>The rows in file order, checked: known kinds, unique ids, three camera figures, hidden rows as the code words name them.</summary>
    private static SetRow[] RowsOf(CatalogueFile file)
    {
        var rows = new List<SetRow>(file.rows.Length);
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var r in file.rows)
        {
            if (!SetKindNames.Table.TryParse(r.kind, ignoreCase: false, out var kind) || !Enum.IsDefined(kind) || int.TryParse(r.kind, out _))
                throw new CatalogueDataException($"row \"{r.gsname}\": unknown kind \"{r.kind}\"");
            if (string.IsNullOrEmpty(r.gsname) || r.gsname.Contains(',') || r.gsname.Contains('/'))
                throw new CatalogueDataException($"not a set name: \"{r.gsname}\"");
            if (r.camPos.Length != 3) throw new CatalogueDataException($"row \"{r.gsname}\": camPos needs three figures");
            var row = new SetRow(kind, r.gsname, r.name, r.desc, new Vector3(r.camPos[0], r.camPos[1], r.camPos[2]),
                r.camDist, r.camLength, r.camHorizontal, r.camVertical, r.name_en, r.desc_en) { Hidden = r.hidden };
            if (!ids.Add(row.Gsid)) throw new CatalogueDataException($"two rows are \"{row.Gsid}\"");
            rows.Add(row);
        }
        var hidden = rows.Where(r => r.Hidden).Select(r => r.Gsid).Order(StringComparer.Ordinal);
        if (!hidden.SequenceEqual(HiddenSetGsids.Order(StringComparer.Ordinal)))
            throw new CatalogueDataException("the hidden rows are not the sets the code words unlock");
        return [.. rows];
    }

    /// <summary>The straight-piece table in file order, checked: each length 1 to 16 with exactly that many cells.</summary>
    private static IEnumerable<(string gsname, IReadOnlyList<string>?[] entries)> StraightPiecesOf(CatalogueFile file, IReadOnlyList<SetRow> rows)
    {
        var straight = rows.Where(r => r.Kind == SetKind.Straight).Select(r => r.SetName).ToHashSet(StringComparer.Ordinal);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var s in file.straightPieces)
        {
            if (!straight.Contains(s.gsname)) throw new CatalogueDataException($"straight pieces of \"{s.gsname}\", which is no straight row");
            if (!seen.Add(s.gsname)) throw new CatalogueDataException($"straight pieces of \"{s.gsname}\" twice");
            var entries = new IReadOnlyList<string>?[CatalogueQueries.StraightLengthMax];
            foreach (var (key, cells) in s.cells)
            {
                if (!int.TryParse(key, out int n) || n < CatalogueQueries.StraightLengthMin || n > CatalogueQueries.StraightLengthMax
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
