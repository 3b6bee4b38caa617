using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>One placed segment of a course: a start, straight run, curve, crank, U-turn, crossing pass or goal.</summary>
public sealed partial class PlacedSet : Behaviour
{
    public SetKind Kind = SetKind.Straight;
    public int QuadIdx;
    public float X;
    public float Z;
    public Direction Dir;
    public bool IsFirstCurveClockwise;
    public int Length;
    public string SetName = "";
    public List<GameObject> Contraptions = new();
    public GameObject? FirstObject;
    public GameObject? LastObject;
    public PlacedSet? SlaveGS;

    /// <summary>Container of the floor tiles shown while editing; empty in the template.</summary>
    public GameObject? HitAreaDisplays;
    /// <summary>One floor tile; carries a <see cref="HitAreaDisplay"/>.</summary>
    public Template? HitAreaDisplayTemplate;
    public SetPreloader? PreloadSet;
    public SoundManager? Sounds;

    public bool IsBlink;
    /// <summary>-1 fading out, +1 fading in, 0 not blinking.</summary>
    public int BlinkDirection;
    /// <summary>Colour of the blinking tiles; only r, g, b are used.</summary>
    public ColorRgba BlinkMaterialColor = ColorRgba.White;
    public float Alpha = 1f;

    /// <summary>Icon names the selector marks as new.</summary>
    public static readonly IReadOnlyList<string> NewSetIconNames = [];

    public override void Awake()
    {
        PreloadSet = FindObject(SetPreloader.ObjectName)?.GetComponent<SetPreloader>();
        Sounds = SoundManager.Find(world);
        KeepTapLayerApart(world);
    }
}
