using System.Numerics;

namespace Quellix;

public sealed partial class GimmickSetDefine
{
    /// <summary>
    /// One catalogue row. Built once by the catalogue and never changed, so rows can be shared freely
    /// between threads. Two rows are equal when their set identifiers are.
    /// </summary>
    public sealed class GimmickSetParam : IEquatable<GimmickSetParam>
    {
        /// <summary>Kind folder followed by the set name, e.g. "Straight/Domino".</summary>
        public string gsid { get; }
        public GimmickSet.TYPE type { get; }
        /// <summary>Set name within its kind; stem of its template names and name of its icon.</summary>
        public string gsname { get; }
        public string name { get; }
        public string desc { get; }
        /// <summary>Book preview look-at offset; zero means the kind's default framing.</summary>
        public Vector3 camPos { get; }
        public float camDist { get; }
        /// <summary>Straight length shown in the book; 0 or less means the shortest offered length.</summary>
        public int camLength { get; }
        public float camHorizontal { get; }
        public float camVertical { get; }
        public string name_en { get; }
        public string desc_en { get; }
        /// <summary>Usable only once its code word has been accepted.</summary>
        public bool hidden { get; init; }

        public GimmickSetParam(GimmickSet.TYPE type, string gsname, string name, string desc, Vector3 camPos,
            float camDist, int camLength, float camHorizontal, float camVertical, string name_en, string desc_en)
        {
            this.type = type;
            this.gsname = gsname;
            this.name = name;
            this.desc = desc;
            this.camPos = camPos;
            this.camDist = camDist;
            this.camLength = camLength;
            this.camHorizontal = camHorizontal;
            this.camVertical = camVertical;
            this.name_en = name_en;
            this.desc_en = desc_en;
            gsid = PrefixOf(type) + gsname;
        }

        /// <summary>A row whose book camera uses the kind's default framing.</summary>
        public GimmickSetParam(GimmickSet.TYPE type, string gsname, string name, string desc,
            float camDist, int camLength, float camHorizontal, float camVertical, string name_en, string desc_en)
            : this(type, gsname, name, desc, Vector3.Zero, camDist, camLength, camHorizontal, camVertical, name_en, desc_en)
        {
        }

        public bool Equals(GimmickSetParam? other) => other is not null && string.Equals(gsid, other.gsid, StringComparison.Ordinal);
        public override bool Equals(object? obj) => obj is GimmickSetParam other && Equals(other);
        public override int GetHashCode() => StringComparer.Ordinal.GetHashCode(gsid);
        public override string ToString() => gsid;
    }
}
