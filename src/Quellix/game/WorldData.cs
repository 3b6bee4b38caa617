using System.Text.Json;
using System.Text.Json.Serialization;
using static Quellix.GimmickSet;

namespace Quellix;

/// <summary>A saved course: its sets in course order, start first.</summary>
public sealed class WorldData
{
    /// <summary>More sets than this cannot come from a route on the grid (every cell passed twice).</summary>
    public const int MaxSets = CourseGrid.Columns * CourseGrid.Rows * 2;

    public List<GimmickSetData>? gimmickset_data_list = new();

    /// <summary>Seed of every random draw of a play of this course; courses saved before it existed have none.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? seed;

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
        var list = gimmickset_data_list ?? [];
        var renumbered = new Dictionary<int, int>();
        for (int i = 0; i < list.Count; i++) renumbered[list[i].gs_id] = i + 1;
        var copy = new WorldData { seed = seed };
        foreach (var r in list)
            copy.gimmickset_data_list!.Add(new GimmickSetData(renumbered[r.gs_id], r.type, r.x, r.z, r.dir, r.is_first_curve_clockwise, r.length, r.gsname ?? "",
                r.is_exist_slave, r.is_exist_slave && renumbered.TryGetValue(r.slave_gs_id, out var partner) ? partner : 0));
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
    public string? Check(GimmickSetUtility catalogue, Func<string, bool> templateExists)
    {
        var list = gimmickset_data_list;
        if (list == null) return "no \"gimmickset_data_list\"";
        if (list.Count == 0) return "the course holds no sets";
        if (list.Count > MaxSets) return list.Count + " sets, more than a course can hold (" + MaxSets + ")";
        var indexOf = new Dictionary<int, int>();
        for (int i = 0; i < list.Count; i++)
        {
            var problem = Check(list, i, indexOf, catalogue, templateExists);
            if (problem != null) return "set " + i + ": " + problem;
            indexOf.Add(list[i].gs_id, i);
        }
        return CheckRoute(list);
    }

    /// <summary>The sets' cells in order form one route: joined step by step, each cell under one set or under a crossing's two passes.</summary>
    private static string? CheckRoute(List<GimmickSetData> list)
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

    private static bool IsCrossing(GimmickSetData first, GimmickSetData second)
        => first.type == (int)TYPE.INTER && second.type == (int)TYPE.INTER && !first.is_first_curve_clockwise && second.is_first_curve_clockwise
           && second.is_exist_slave && second.slave_gs_id == first.gs_id;

    private static string? Check(List<GimmickSetData> list, int i, Dictionary<int, int> indexOf, GimmickSetUtility catalogue, Func<string, bool> templateExists)
    {
        var r = list[i];
        if (r == null) return "null";
        if (r.type < (int)TYPE.START || r.type > (int)TYPE.GOAL) return "unknown type " + r.type;
        var type = (TYPE)r.type;
        if (r.dir < (int)DIRECTION.TOP || r.dir > (int)DIRECTION.LEFT) return "dir " + r.dir + " is not a side";
        if (r.gs_id == 0) return "gs_id is 0";
        if (indexOf.ContainsKey(r.gs_id)) return "gs_id " + r.gs_id + " is used twice";
        if (type == TYPE.STRAIGHT)
        {
            if (r.length < GimmickSetUtility.STRAIGHT_LENGTH_MIN || r.length > GimmickSetUtility.STRAIGHT_LENGTH_MAX) return "straight length " + r.length;
        }
        else if (r.length != -1) return "length " + r.length + " on a " + type + " set";
        foreach (var (cx, cz) in CellsOf(r))
            if (!CourseGrid.Contains(cx, cz)) return "cell (" + cx + "," + cz + ") is outside the grid";

        if (string.IsNullOrEmpty(r.gsname)) return "no gsname";
        if (!catalogue.getUsableGimmickSets(type, true).Any(row => row.gsname == r.gsname)) return "\"" + r.gsname + "\" is not a " + type + " set";
        var paths = type == TYPE.STRAIGHT
            ? catalogue.getGimmickTemplatePaths(r.gsname, r.length).Where(p => p.Length > 0).ToList()
            : [catalogue.getGimmickTemplatePath(type, r.gsname, r.is_first_curve_clockwise)];
        if (paths.Count == 0) return "\"" + r.gsname + "\" is not offered at length " + r.length;
        foreach (var path in paths)
            if (!templateExists(path)) return "no template at \"" + path + "\"";

        if (r.is_exist_slave)
        {
            if (!indexOf.TryGetValue(r.slave_gs_id, out int partnerIndex)) return "partner " + r.slave_gs_id + " does not come earlier";
            var partner = list[partnerIndex];
            if (type != TYPE.INTER || !r.is_first_curve_clockwise) return "only a crossing's second pass has a partner";
            if (partner.type != (int)TYPE.INTER || partner.is_first_curve_clockwise || partner.x != r.x || partner.z != r.z)
                return "partner " + r.slave_gs_id + " is not the first pass of the same crossing";
        }
        return null;
    }

    /// <summary>The cells a set stands on.</summary>
    private static IEnumerable<(int x, int z)> CellsOf(GimmickSetData r)
    {
        var dir = (DIRECTION)r.dir;
        yield return (r.x, r.z);
        switch ((TYPE)r.type)
        {
            case TYPE.STRAIGHT:
                var (dx, dz) = Placement.Step(dir);
                for (int k = 1; k < r.length; k++) yield return (r.x + dx * k, r.z + dz * k);
                break;
            case TYPE.CRANK or TYPE.UTURN:
                var (sx, sz) = Placement.Step(r.is_first_curve_clockwise ? Placement.LeftOf(dir) : Placement.RightOf(dir));
                yield return (r.x + sx, r.z + sz);
                break;
        }
    }
}
