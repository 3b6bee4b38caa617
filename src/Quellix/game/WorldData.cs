using System.Text.Json;
using System.Text.Json.Serialization;
using static Quellix.PlacedSet;

namespace Quellix;

/// <summary>A saved course: its sets in course order, start first.</summary>
public sealed class WorldData
{
    /// <summary>More sets than this cannot come from a route on the grid (every cell passed twice).</summary>
    public const int MaxSets = CourseGrid.Columns * CourseGrid.Rows * 2;

    [JsonPropertyName("gimmickset_data_list")] public List<PlacedSetRecord>? PlacedSetRecords = new();

    /// <summary>Seed of every random draw of a play of this course; courses saved before it existed have none.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    [JsonPropertyName("seed")] public int? Seed;

    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        NumberHandling = JsonNumberHandling.Strict,
    };

    /// <summary>
    /// The same course with identities 1, 2, 3 ... in course order (partners renumbered alike): run-time
    /// identities differ from build to build, so this makes one course always give one code.
    /// </summary>
    public WorldData WithIdentitiesInOrder()
    {
        var list = PlacedSetRecords ?? [];
        var renumbered = new Dictionary<int, int>();
        for (int i = 0; i < list.Count; i++) renumbered[list[i].GsId] = i + 1;
        var copy = new WorldData { Seed = Seed };
        foreach (var r in list)
            copy.PlacedSetRecords!.Add(new PlacedSetRecord(renumbered[r.GsId], r.Kind, r.X, r.Z, r.Dir, r.IsFirstCurveClockwise, r.Length, r.SetName ?? "",
                r.IsExistSlave, r.IsExistSlave && renumbered.TryGetValue(r.SlaveGsId, out var partner) ? partner : 0));
        return copy;
    }

    /// <summary>The compact text form: one object with the list, every set's keys in field order.</summary>
    public string ToJson() => JsonSerializer.Serialize(this, Options);

    /// <summary>Parses the text form; unknown keys are ignored. Throws <see cref="JsonException"/> on text that is not such a record.</summary>
    public static WorldData? FromJson(string text) => JsonSerializer.Deserialize<WorldData>(text, Options);

    /// <summary>
    /// Why this record cannot be built, or null when it can: every set of a known kind, heading and length,
    /// inside the grid, naming a set of its kind whose templates exist, with an identity of its own, and a
    /// crossing's second pass naming an earlier first pass of the same cell; and, as a drawn route makes them,
    /// each set beginning next to where the one before ended, and no cell under two sets except the two passes
    /// of a crossing.
    /// </summary>
    public string? Check(CatalogueQueries catalogue, Func<string, bool> templateExists)
    {
        var list = PlacedSetRecords;
        if (list == null) return "no \"gimmickset_data_list\"";
        if (list.Count == 0) return "the course holds no sets";
        if (list.Count > MaxSets) return list.Count + " sets, more than a course can hold (" + MaxSets + ")";
        var indexOf = new Dictionary<int, int>();
        for (int i = 0; i < list.Count; i++)
        {
            var problem = Check(list, i, indexOf, catalogue, templateExists);
            if (problem != null) return "set " + i + ": " + problem;
            indexOf.Add(list[i].GsId, i);
        }
        return CheckRoute(list);
    }

    /// <summary>The sets' cells in order form one route: joined step by step, each cell under one set or under a crossing's two passes.</summary>
    private static string? CheckRoute(List<PlacedSetRecord> list)
    {
        var under = new Dictionary<(int, int), int>();
        (int x, int z)? last = null;
        for (int i = 0; i < list.Count; i++)
        {
            var cells = CellsOf(list[i]).ToList();
            if (last is { } end && !Joined(end, cells[0]))
                return "set " + i + ": its cell (" + cells[0].x + "," + cells[0].z + ") does not join the route at (" + end.x + "," + end.z + ")";
            foreach (var cell in cells)
            {
                if (!under.TryGetValue(cell, out int first)) { under[cell] = i; continue; }
                if (!IsCrossing(list[first], list[i]) || under.ContainsKey((cell.x, cell.z + CrossingKey)))
                    return "set " + i + ": cell (" + cell.x + "," + cell.z + ") is already under set " + first;
                under[(cell.x, cell.z + CrossingKey)] = i; // the second visit is taken
            }
            last = cells[^1];
        }
        return null;
    }

    /// <summary>Second visits of a cell are noted under a key no grid cell has.</summary>
    private const int CrossingKey = 1 << 20;

    /// <summary>Consecutive cells of a route are side by side; the two passes of a crossing share theirs.</summary>
    private static bool Joined((int x, int z) a, (int x, int z) b)
        => (a.x == b.x && Math.Abs(a.z - b.z) <= 1) || (a.z == b.z && Math.Abs(a.x - b.x) <= 1);

    private static bool IsCrossing(PlacedSetRecord first, PlacedSetRecord second)
        => first.Kind == (int)SetKind.Inter && second.Kind == (int)SetKind.Inter && !first.IsFirstCurveClockwise && second.IsFirstCurveClockwise
           && second.IsExistSlave && second.SlaveGsId == first.GsId;

    private static string? Check(List<PlacedSetRecord> list, int i, Dictionary<int, int> indexOf, CatalogueQueries catalogue, Func<string, bool> templateExists)
    {
        var r = list[i];
        if (r == null) return "null";
        if (r.Kind < (int)SetKind.Start || r.Kind > (int)SetKind.Goal) return "unknown type " + r.Kind;
        var type = (SetKind)r.Kind;
        if (r.Dir < (int)Direction.Top || r.Dir > (int)Direction.Left) return "dir " + r.Dir + " is not a side";
        if (r.GsId == 0) return "gs_id is 0";
        if (indexOf.ContainsKey(r.GsId)) return "gs_id " + r.GsId + " is used twice";
        if (type == SetKind.Straight)
        {
            if (r.Length < CatalogueQueries.StraightLengthMin || r.Length > CatalogueQueries.StraightLengthMax) return "straight length " + r.Length;
        }
        else if (r.Length != -1) return "length " + r.Length + " on a " + type.StoredName() + " set";
        foreach (var (cx, cz) in CellsOf(r))
            if (!CourseGrid.Contains(cx, cz)) return "cell (" + cx + "," + cz + ") is outside the grid";

        if (string.IsNullOrEmpty(r.SetName)) return "no gsname";
        if (!catalogue.GetUsablePlacedSets(type, true).Any(row => row.SetName == r.SetName)) return "\"" + r.SetName + "\" is not a " + type.StoredName() + " set";
        var paths = type == SetKind.Straight
            ? catalogue.GetSetTemplatePaths(r.SetName, r.Length).Where(p => p.Length > 0).ToList()
            : [catalogue.GetSetTemplatePath(type, r.SetName, r.IsFirstCurveClockwise)];
        if (paths.Count == 0) return "\"" + r.SetName + "\" is not offered at length " + r.Length;
        foreach (var path in paths)
            if (!templateExists(path)) return "no template at \"" + path + "\"";

        if (r.IsExistSlave)
        {
            if (!indexOf.TryGetValue(r.SlaveGsId, out int partnerIndex)) return "partner " + r.SlaveGsId + " does not come earlier";
            var partner = list[partnerIndex];
            if (type != SetKind.Inter || !r.IsFirstCurveClockwise) return "only a crossing's second pass has a partner";
            if (partner.Kind != (int)SetKind.Inter || partner.IsFirstCurveClockwise || partner.X != r.X || partner.Z != r.Z)
                return "partner " + r.SlaveGsId + " is not the first pass of the same crossing";
        }
        return null;
    }

    /// <summary>The cells a set stands on.</summary>
    private static IEnumerable<(int x, int z)> CellsOf(PlacedSetRecord r)
    {
        var dir = (Direction)r.Dir;
        yield return (r.X, r.Z);
        switch ((SetKind)r.Kind)
        {
            case SetKind.Straight:
                var (dx, dz) = Placement.Step(dir);
                for (int k = 1; k < r.Length; k++) yield return (r.X + dx * k, r.Z + dz * k);
                break;
            case SetKind.Crank or SetKind.Uturn:
                var (sx, sz) = Placement.Step(r.IsFirstCurveClockwise ? Placement.LeftOf(dir) : Placement.RightOf(dir));
                yield return (r.X + sx, r.Z + sz);
                break;
        }
    }
}
