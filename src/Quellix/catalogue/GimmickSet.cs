using Quellix.Engine;
using Quellix.Engine.Rendering;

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

    /// <summary>Container of the floor tiles shown while editing; empty in the template.</summary>
    public GameObject? HitAreaDisplays;
    /// <summary>One floor tile; carries a <see cref="HitAreaDisplay"/>.</summary>
    public Template? HitAreaDisplayTemplate;
    public PreloadGimmick? preloadGimmick;
    public SoundManager? mySound;

    public bool isBlink;
    /// <summary>-1 fading out, +1 fading in, 0 not blinking.</summary>
    public int blinkDirection;
    /// <summary>Colour of the blinking tiles; only r, g, b are used.</summary>
    public ColorRgba blinkMaterialColor = ColorRgba.White;
    public float alpha = 1f;

    /// <summary>Icon names the selector marks as new.</summary>
    public static readonly IReadOnlyList<string> NEW_GIMMICK_ICON_NAMES = [];

    public override void Awake()
    {
        preloadGimmick = FindObject(PreloadGimmick.ObjectName)?.GetComponent<PreloadGimmick>();
        mySound = SoundManager.Find(world);
        KeepTapLayerApart(world);
    }
}
