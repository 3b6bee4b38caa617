using System.Text.Json.Serialization;

namespace Quellix;

/// <summary>One placed set in a saved course. The keys of its text form are the field names, in this order.</summary>
public sealed class PlacedSetRecord
{
    [JsonPropertyOrder(0)] [JsonPropertyName("type")] public int Kind;
    [JsonPropertyOrder(1)] [JsonPropertyName("x")] public int X;
    [JsonPropertyOrder(2)] [JsonPropertyName("z")] public int Z;
    [JsonPropertyOrder(3)] [JsonPropertyName("dir")] public int Dir;
    [JsonPropertyOrder(4)] [JsonPropertyName("is_first_curve_clockwise")] public bool IsFirstCurveClockwise;
    [JsonPropertyOrder(5)] [JsonPropertyName("length")] public int Length;
    [JsonPropertyOrder(6)] [JsonPropertyName("gsname")] public string? SetName;
    /// <summary>Identity of the set within its record, never 0; links a crossing's second pass to its first.</summary>
    [JsonPropertyOrder(7)] [JsonPropertyName("gs_id")] public int GsId;
    [JsonPropertyOrder(8)] [JsonPropertyName("is_exist_slave")] public bool IsExistSlave;
    [JsonPropertyOrder(9)] [JsonPropertyName("slave_gs_id")] public int SlaveGsId;

    [JsonConstructor]
    public PlacedSetRecord() { }

    public PlacedSetRecord(int gs_id, int type, int x, int z, int dir, bool is_first_curve_clockwise, int length, string gsname,
        bool is_exist_slave, int slave_gs_id)
    {
        this.GsId = gs_id;
        this.Kind = type;
        this.X = x;
        this.Z = z;
        this.Dir = dir;
        this.IsFirstCurveClockwise = is_first_curve_clockwise;
        this.Length = length;
        this.SetName = gsname;
        this.IsExistSlave = is_exist_slave;
        this.SlaveGsId = slave_gs_id;
    }
}
