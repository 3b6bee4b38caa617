using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Physics;

namespace Quellix;

/// <summary>
/// "FanBall", struck each time: play se; tag ball; untag; camera ball; set isRotation; after 0.4 s, BallStart:
/// play se2, torque (150, 0, 0) and force (0, 0, 1000) on ball. Every frame while isRotation the fan turns to
/// Euler (0, speed, 0) and speed grows by 50, so it spins faster at higher frame rates.
/// </summary>
public sealed class FanBall : Contraption
{
    public const float BallStartDelay = 0.4f;
    public const float SpeedStepPerFrame = 50f;
    public static readonly Vector3 BallTorque = new(150, 0, 0);
    public static readonly Vector3 BallForce = new(0, 0, 1000);

    public GameObject? Ball;
    public GameObject? Fan;
    public bool IsRotation;
    public float Speed;
    /// <summary>Set once the fan has pushed the ball off: from then on the wind keeps it rolling.</summary>
    public bool HasBlown { get; private set; }
    public AudioClip? Sound;
    public AudioClip? Sound2;

    public sealed record Settings(GameObject Ball, GameObject Fan, AudioClip? Sound, AudioClip? StartSound) : IBehaviourSettings<FanBall>
    {
        public void ApplyTo(FanBall b) => (b.Ball, b.Fan, b.Sound, b.Sound2) = (Ball, Fan, Sound, StartSound);
    }

    protected override bool Latched => false;

    protected override void OnStruck(GameObject striker)
    {
        PlaySE(Sound);
        TakeOver(Ball, striker, Ball);
        IsRotation = true;
        After(BallStartDelay, nameof(BallStart));
    }

    public void BallStart()
    {
        PlaySE(Sound2);
        HasBlown = true;
        RelativeTorque(Ball, BallTorque);
        RelativeForce(Ball, BallForce);
    }

    public override void Update()
    {
        if (!IsRotation || Fan == null) return;
        Fan.transform.localRotation = MathUtil.Euler(0, Speed, 0);
        Speed += SpeedStepPerFrame;
    }
}

/// <summary>On the fan's ball: the first contact with anything but the floor stops it dead and the fan with it.</summary>
public sealed class FanBallBall : Behaviour
{
    /// <summary>The scene object that carries the <see cref="FanBall"/>.</summary>
    public GameObject? Trigger;

    public override void OnCollisionEnter(Collision collision)
    {
        if (collision.gameObject.name == SceneNames.Floor) return;
        var rb = GetComponent<Rigidbody>();
        rb?.SetMassZero();
        rb?.Freeze();
        var fan = Trigger?.GetComponent<FanBall>();
        if (fan != null) fan.IsRotation = false;
    }
}

/// <summary>
/// One template serves every length of the run, so the fans beside the lane over the cells after the first are
/// stood up when the template finds the run it was placed in. Once the big fan has pushed the ball off, each fan
/// spins while the ball is within its reach and its wind keeps the ball rolling at about
/// <see cref="CruiseSpeed"/>, never faster, so it crosses the exit edge inside the hand-over window. The wind
/// dies when the ball meets something and the big fan stops.
/// </summary>
public sealed class FanBallWind : Behaviour
{
    public const float CruiseSpeed = 3.3f;
    /// <summary>Acceleration per unit of speed short of the cruise speed, and its ceiling.</summary>
    public const float Gain = 2f;
    public const float MaxAcceleration = 2.5f;
    /// <summary>A fan's wind reaches from just behind it to a cell ahead.</summary>
    public const float ReachBehind = 1f;
    public const float ReachAhead = HandOver.Cell;
    /// <summary>Degrees per second a side fan gains while the ball is near, and loses once it has passed.</summary>
    public const float SpinUp = 1800f, SpinDown = 500f, TopSpin = 1400f;

    public FanBall? Fan;
    /// <summary>The ribbon on the big fan's cage.</summary>
    public GameObject? Ribbon;
    /// <summary>Heard as each side fan picks the ball up.</summary>
    public AudioClip? Sound;
    private readonly List<SideFan> _sideFans = [];
    private float _mainWind;

    public sealed record Settings(FanBall Fan, GameObject Ribbon, AudioClip? Sound) : IBehaviourSettings<FanBallWind>
    {
        public void ApplyTo(FanBallWind b) => (b.Fan, b.Ribbon, b.Sound) = (Fan, Ribbon, Sound);
    }

    /// <summary>Ribbons flutter this many degrees either way, this many times a second, in full wind.</summary>
    public const float FlutterDeg = 12f, FlutterHz = 4f;
    /// <summary>How fast the big fan's ribbon follows its fan, in full strengths per second.</summary>
    public const float RibbonRate = 2f;

    /// <summary>The side fans' blades, in run order.</summary>
    public IReadOnlyList<GameObject> SideFans => _sideFans.Select(f => f.Blades).ToList();

    private sealed class SideFan(GameObject blades, GameObject ribbon, float x)
    {
        public GameObject Blades { get; } = blades;
        public GameObject Ribbon { get; } = ribbon;
        public float X { get; } = x;
        public float Spin, Angle;
        public bool Near;
    }

    public override void Start()
    {
        int length = Math.Max(1, gameObject.GetComponentInParent<PlacedSet>()?.Length ?? 1);
        var lane = StopperBallParts.Road(world, gameObject, Palette.White, Palette.Blue, FanBallSet.LaneStartX, HandOver.ExitEdge + (length - 1) * HandOver.Cell);
        lane.name = "Lane";
        for (int cell = 1; cell < length; cell++)
        {
            float side = cell % 2 == 1 ? 1f : -1f;
            var at = new Vector3(cell * HandOver.Cell + FanBallSet.RelayFanOffsetX, 0, side * FanBallSet.RelayFanSideZ);
            var colour = Palette.Dominoes[cell % Palette.Dominoes.Length];
            var (blades, ribbon) = FanBallSet.Fan(world, gameObject, "SideFan" + cell, at, side * FanBallSet.RelayFanToeInDeg, colour);
            _sideFans.Add(new SideFan(blades, ribbon, at.X));
        }
    }

    public override void Update()
    {
        var ball = Fan?.Ball;
        var body = ball?.GetComponent<Rigidbody>();
        bool blowing = Fan is { IsRotation: true, HasBlown: true } && body is { isKinematic: false };
        float x = blowing ? transform.InverseTransformPoint(ball!.transform.position).X : float.NegativeInfinity;
        float dt = world.time.deltaTime;
        bool inWind = blowing && x >= FanBallSet.FanX - ReachBehind && x <= HandOver.ExitEdge + _sideFans.Count * HandOver.Cell;
        foreach (var f in _sideFans)
        {
            bool near = blowing && x >= f.X - ReachBehind && x <= f.X + ReachAhead;
            if (near && !f.Near) SoundManager.Find(world)?.PlaySE(Sound);
            f.Near = near;
            f.Spin = near ? MathF.Min(TopSpin, f.Spin + SpinUp * dt) : MathF.Max(0, f.Spin - SpinDown * dt);
            f.Angle = (f.Angle + f.Spin * dt) % 360f;
            f.Blades.transform.localRotation = MathUtil.Euler(0, f.Angle, 0);
            f.Ribbon.transform.localRotation = FanBallSet.RibbonPose(f.Spin / TopSpin, Flutter(f.X));
        }
        float target = Fan is { IsRotation: true } ? 1 : 0;
        _mainWind = target > _mainWind ? MathF.Min(target, _mainWind + RibbonRate * dt) : MathF.Max(target, _mainWind - RibbonRate * dt);
        if (Ribbon != null) Ribbon.transform.localRotation = FanBallSet.RibbonPose(_mainWind, Flutter(0));
        if (!inWind) return;
        ApplyWind(body!);
    }

    private float Flutter(float phase) => FlutterDeg * MathF.Sin(MathF.Tau * FlutterHz * (float)world.time.time + phase);

    private void ApplyWind(Rigidbody body)
    {
        var along = Vector3.Normalize(transform.TransformDirection(Vector3.UnitX));
        float shortfall = CruiseSpeed - Vector3.Dot(body.velocity, along);
        if (shortfall <= 0) return;
        body.AddForce(along * MathF.Min(MaxAcceleration, Gain * shortfall), ForceMode.Acceleration);
    }
}
