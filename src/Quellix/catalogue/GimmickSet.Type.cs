namespace Quellix;

public partial class GimmickSet
{
    /// <summary>Kind of contraption set; the value indexes <see cref="GimmickSetDefine.GIMMICKSET_TYPE_PREFIXS"/>.</summary>
    public enum TYPE
    {
        START = 0,
        STRAIGHT = 1,
        CURVE = 2,
        CRANK = 3,
        UTURN = 4,
        INTER = 5,
        GOAL = 6,
    }
}
