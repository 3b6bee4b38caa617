using System.Text.Json.Serialization;

namespace Quellix;

/// <summary>One placed set in a saved course. The keys of its text form are the field names, in this order.</summary>
public sealed class GimmickSetData
{
    [JsonPropertyOrder(0)] public int type;
    [JsonPropertyOrder(1)] public int x;
    [JsonPropertyOrder(2)] public int z;
    [JsonPropertyOrder(3)] public int dir;
    [JsonPropertyOrder(4)] public bool is_first_curve_clockwise;
    [JsonPropertyOrder(5)] public int length;
    [JsonPropertyOrder(6)] public string? gsname;
    /// <summary>Identity of the set within its record, never 0; links a crossing's second pass to its first.</summary>
    [JsonPropertyOrder(7)] public int gs_id;
    [JsonPropertyOrder(8)] public bool is_exist_slave;
    [JsonPropertyOrder(9)] public int slave_gs_id;

    [JsonConstructor]
    public GimmickSetData() { }

    public GimmickSetData(int gs_id, int type, int x, int z, int dir, bool is_first_curve_clockwise, int length, string gsname,
        bool is_exist_slave, int slave_gs_id)
    {
        this.gs_id = gs_id;
        this.type = type;
        this.x = x;
        this.z = z;
        this.dir = dir;
        this.is_first_curve_clockwise = is_first_curve_clockwise;
        this.length = length;
        this.gsname = gsname;
        this.is_exist_slave = is_exist_slave;
        this.slave_gs_id = slave_gs_id;
    }
}
