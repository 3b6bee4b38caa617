using Quellix.Engine;

namespace Quellix;

/// <summary>One placed segment of a course: a start, straight run, curve, crank, U-turn, crossing pass or goal.</summary>
public sealed partial class GimmickSet : Behaviour
{
    public TYPE type = TYPE.STRAIGHT;
    public int QuadIdx;
    public float x;
    public float z;
    public DIRECTION dir;
    public bool isFirstCurveClockwise;
    public int length;
    public string gsname = "";
    public List<GameObject> gimmicks = new();
    public GameObject? firstObject;
    public GameObject? lastObject;
    public GimmickSet? slaveGS;
}
