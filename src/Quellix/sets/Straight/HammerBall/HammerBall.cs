using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>"HammerBall", struck once: play se; HammerMove at once; tag Hammer; untag; camera Hammer.</summary>
public sealed class HammerBall : Contraption
{
    /// <summary>In the hammer's own axes; the template turns its -x towards the ball.</summary>
    public static readonly Vector3 Swing = new(-7.2f, 0, 0);

    public AudioClip? Sound;
    public GameObject? Hammer;

    public sealed record Settings(GameObject Hammer, AudioClip? Sound) : IBehaviourSettings<HammerBall>
    {
        public void ApplyTo(HammerBall b) => (b.Hammer, b.Sound) = (Hammer, Sound);
    }

    protected override void OnStruck(GameObject striker)
    {
        PlaySE(Sound);
        HammerMove();
        TakeOver(Hammer, striker, Hammer);
    }

    /// <summary>Impulse on the hammer, and its sound again.</summary>
    public void HammerMove()
    {
        RelativeForce(Hammer, Swing, impulse: true);
        PlaySE(Sound);
    }
}

/// <summary>On the ball: the first touch of anything but the hammer, the background or the floor stops it dead, and it no longer pushes.</summary>
public sealed class HammerBallBall : Behaviour
{
    public static readonly string[] Ignored = ["Hammer", SceneNames.Background, SceneNames.Floor];

    public Rigidbody? Body;

    public override void Start() => Body = GetComponent<Rigidbody>();

    public override void OnCollisionEnter(Collision collision)
    {
        if (Ignored.Contains(collision.gameObject.name)) return;
        Body?.SetMassZero();
        Body?.Stop();
    }
}

/// <summary>
/// Hangs its body from a hinge through <see cref="Pivot"/> about the pivot's own z, made once the body has joined
/// the simulation where its transform stands (a template is placed, and a station moved along its run, before
/// then, so the hinge follows it wherever it ends up).
/// </summary>
public sealed class HammerHinge : Behaviour
{
    /// <summary>The body counts as in place when it is this close to its transform.</summary>
    public const float InPlace = 1e-3f;

    public Transform? Pivot;
    private Quellix.Engine.Physics.HingeJoint? _hinge;

    public bool IsHung => _hinge != null;

    public sealed record Settings(Transform Pivot) : IBehaviourSettings<HammerHinge>
    {
        public void ApplyTo(HammerHinge b) => b.Pivot = Pivot;
    }

    public override void Update()
    {
        if (_hinge != null || Pivot == null) return;
        var body = GetComponent<Rigidbody>()?.Body;
        if (body == null || Vector3.Distance(body.Position, transform.position) > InPlace) return;
        _hinge = body.Space.CreateHingeJoint(body, null, Pivot.position, Pivot.TransformDirection(Vector3.UnitZ));
    }

    public override void OnDestroy()
    {
        if (_hinge is { IsValid: true }) _hinge.Remove();
        _hinge = null;
    }
}

/// <summary>
/// Lays the run the template was placed in: moves the last station to the run's last cell, builds a station in
/// every cell between, and paints the lane under them all (looks only: the balls roll on the floor).
/// </summary>
public sealed class HammerBallRun : Behaviour
{
    public GameObject? Lane { get; private set; }
    public int Cells { get; private set; }
    public List<GameObject> Stations { get; } = new();

    public override void Start()
    {
        Cells = Math.Max(HammerBallSet.ShortestCells, RunLength.Of(gameObject, HammerBallSet.ShortestCells));
        var last = gameObject.transform.Find(HammerBallSet.LastStationName);
        if (last != null) last.localPosition = new Vector3((Cells - 1) * HandOver.Cell, 0, 0);
        for (int i = 1; i < Cells - 1; i++)
        {
            var holder = Blocks.Empty(world, gameObject, HammerBallSet.StationPrefix + i, new Vector3(i * HandOver.Cell, 0, 0));
            HammerBallSet.Station(world, holder);
            Stations.Add(holder);
        }
        if (last != null) Stations.Add(last.gameObject);
        Lane = StopperBallParts.Road(world, gameObject, Palette.WoodLight, Palette.Metal, HammerBallSet.LaneStartX, HandOver.ExitEdge + (Cells - 1) * HandOver.Cell);
        Lane.name = "Lane";
    }
}
