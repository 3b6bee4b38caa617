using System.Numerics;

namespace Quellix;

/// <summary>
/// One catalogue row. Built once by the catalogue and never changed, so rows can be shared freely
/// between threads. Two rows are equal when their set identifiers are.
/// </summary>
public sealed class SetRow : IEquatable<SetRow>
{
    /// <summary>Kind folder followed by the set name, e.g. "Straight/Domino".</summary>
    public string Gsid { get; }
    public SetKind Kind { get; }
    /// <summary>Set name within its kind; stem of its template names and name of its icon.</summary>
    public string SetName { get; }
    public string Name { get; }
    public string Desc { get; }
    /// <summary>Book preview look-at offset; zero means the kind's default framing.</summary>
    public Vector3 CamPos { get; }
    public float CamDist { get; }
    /// <summary>Straight length shown in the book; 0 or less means the shortest offered length.</summary>
    public int CamLength { get; }
    public float CamHorizontal { get; }
    public float CamVertical { get; }
    public string NameEn { get; }
    public string DescEn { get; }
    /// <summary>Usable only once its code word has been accepted.</summary>
    public bool Hidden { get; init; }

    public SetRow(SetKind type, string gsname, string name, string desc, Vector3 camPos,
        float camDist, int camLength, float camHorizontal, float camVertical, string name_en, string desc_en)
    {
        this.Kind = type;
        this.SetName = gsname;
        this.Name = name;
        this.Desc = desc;
        this.CamPos = camPos;
        this.CamDist = camDist;
        this.CamLength = camLength;
        this.CamHorizontal = camHorizontal;
        this.CamVertical = camVertical;
        this.NameEn = name_en;
        this.DescEn = desc_en;
        Gsid = SetCatalogue.PrefixOf(type) + gsname;
    }

    /// <summary>A row whose book camera uses the kind's default framing.</summary>
    public SetRow(SetKind type, string gsname, string name, string desc,
        float camDist, int camLength, float camHorizontal, float camVertical, string name_en, string desc_en)
        : this(type, gsname, name, desc, Vector3.Zero, camDist, camLength, camHorizontal, camVertical, name_en, desc_en)
    {
    }

    public bool Equals(SetRow? other) => other is not null && string.Equals(Gsid, other.Gsid, StringComparison.Ordinal);
    public override bool Equals(object? obj) => obj is SetRow other && Equals(other);
    public override int GetHashCode() => StringComparer.Ordinal.GetHashCode(Gsid);
    public override string ToString() => Gsid;
}
