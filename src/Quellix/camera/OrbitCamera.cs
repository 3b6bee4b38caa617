using System.Numerics;
using Quellix.Engine;

namespace Quellix;

/// <summary>How the orbit camera goes to the pose it computed.</summary>
public enum CameraMovementType
{
    /// <summary>Straight there.</summary>
    Normal = 0,
    /// <summary>Eased by <c>LerpSpeed</c> per second.</summary>
    Dynamic = 1,
    /// <summary>At most <c>LerpSpeed</c> units and degrees per frame.</summary>
    Towards = 2,
}

/// <summary>
/// The orbit camera of the game scene and of the book preview: it looks at <see cref="Target"/> from a
/// distance and two angles and, after every frame, eases towards the pose these give. Framings, zoom,
/// pinches and the follow target are set by the scene controllers; the camera only writes its own
/// transform (and owns the <see cref="CameraLens"/> the renderer reads).
/// </summary>
public sealed class OrbitCamera : Behaviour
{

    public const string NoTargetWarning = "Target is not assigned to orbit camera!";
    public const string TitleSceneName = "Title";
    public const string PosTargetName = "pos_target";

    private const float TitleDistance = 50f;
    private const float WriteDistanceS = 233f;
    private const float WriteDistanceL = 299f;
    private const float EditDistanceS = 205f;
    private const float EditDistanceL = 299f;
    private const float PlayDistance = 85f;
    /// <summary>At the goal the view comes this close to the goal set, so its finale fills the view.</summary>
    public const float GoalDistance = 38f;
    /// <summary>
    /// At the goal the view looks this far above the goal set: its finale rises a few cells high, and the lifted
    /// look-at point keeps that space below the goal banner at the top of the window.
    /// </summary>
    public const float GoalLift = 26f;
    private const float FramingInputLerp = 6.3f;
    private const float PlayInputLerp = 40f;
    private const float StartAxisFactor = 0.02f;
    private const float FarDistance = 1000f;
    private const float MinDistance = 1f;
    private const float FollowRate = 3f;
    private const float EditFollowRate = 30f;
    private static readonly Vector3 EditFollowOffset = new(20, 0, -20);

    /// <summary>The grid, x by z world units, that the drawing framing fits into the window.</summary>
    public static readonly Vector2 GridExtent = new(CourseGrid.Columns * Define.QuadScaleFactor, CourseGrid.Rows * Define.QuadScaleFactor);
    /// <summary>The closest the editing view may come, so that a set can be looked at from near.</summary>
    private const float EditMinDistance = 40f;
    private const float EditFitMinDistance = 60f;

    public bool IsOrbitOn = true;
    /// <summary>Design units at the window's left that the drawing HUD keeps for itself (its buttons and balloon).</summary>
    public float ReservedLeftDesignUnits;
    public float InitialVertical = 45f;
    public float InitialHorizontal = 0f;
    public float PinchZoomSpeed = 0.2f;
    /// <summary>The next after-frame step jumps to the wanted distance and angles; cleared after it.</summary>
    public bool AdaptImmediately;
    /// <summary>The object the target point follows.</summary>
    public GameObject? LastTarget;
    public GameObject? PosTarget;
    public StageExtent StageSize = StageExtent.S;
    public Transform? Target;
    public float Distance = 5f;
    /// <summary>Range of the wanted distance: x = min, y = max.</summary>
    public Vector2 DistanceClamp = new(1.5f, 5f);
    /// <summary>Range of the vertical angle in degrees: x = min, y = max.</summary>
    public Vector2 YLimitClamp = new(-20f, 80f);
    public Vector2 SpeedAxis = new(100f, 100f);
    public float InputMultiplier = 0.02f;
    public float InputLerp = 7f;
    public bool UseKeys;
    public CameraMovementType MovementType = CameraMovementType.Normal;
    public float LerpSpeed = 7f;
    public float OutInputSpeed = 20f;
    public float ScrollSensitivity = 5f;
    public float ZoomSpeed = 7f;
    public float DistanceInfluence = 2f;

    /// <summary>Current (smoothed) vertical and horizontal angles.</summary>
    public float Y, X;
    /// <summary>Wanted distance.</summary>
    public float WantedDistance;
    /// <summary>Wanted horizontal and vertical angles.</summary>
    public float WantedHorizontal, WantedVertical;
    public Vector3 ZoomVector;
    public Quaternion CurrentRotation = Quaternion.Identity;
    public Vector3 CurrentPosition;

    /// <summary>Where the devices come from; nothing by default.</summary>
    public ICameraInput Input = NullCameraInput.Instance;

    private CameraLens? _lens;

    /// <summary>The optics of this camera object (added when the object has none).</summary>
    public CameraLens Camera => _lens ??= GetComponent<CameraLens>() ?? gameObject.AddComponent<CameraLens>();

    public float Horizontal { get => WantedHorizontal; set => WantedHorizontal = value; }
    public float Vertical { get => WantedVertical; set => WantedVertical = value; }

    public OrbitCamera() => ZoomVector = new Vector3(0, 0, -Distance);

    public override void Awake() => _ = Camera;

    public override void Start()
    {
        var e = transform.eulerAngles;
        Y = e.X;
        X = e.Y;
        X += Input.MouseX * SpeedAxis.X * Distance * StartAxisFactor;
        Y -= Input.MouseY * SpeedAxis.Y * StartAxisFactor;

        if (world.SceneManager.activeScene == TitleSceneName) Distance = WantedDistance = TitleDistance;
        else Distance = WantedDistance = StageSize == StageExtent.S ? WriteDistanceS : WriteDistanceL;

        WantedHorizontal = InitialHorizontal;
        WantedVertical = InitialVertical;
        AdaptImmediately = true;
    }

    public override void LateUpdate()
    {
        if (!IsOrbitOn) return;
        if (!HasTarget)
        {
            world.Log.Warn(NoTargetWarning);
            return;
        }
        float dt = Time.deltaTime;
        if (_fitsGrid) FitGrid();
        GlideTarget(dt);
        ZoomStep(dt);
        OrbitStep(dt);
        AdaptImmediately = false;
    }

    private bool HasTarget => Target != null && !Target.gameObject.isDestroyed;

    private void ZoomStep(float dt)
    {
        WantedDistance = MathF.Max(MinDistance, CameraMath.Clamp(WantedDistance - Input.ScrollWheel * ScrollSensitivity, DistanceClamp.X, DistanceClamp.Y));
        Distance = AdaptImmediately ? WantedDistance : CameraMath.SmoothStep(Distance, WantedDistance, ZoomSpeed * dt);
        ZoomVector = new Vector3(0, 0, -Distance);
    }

    private void OrbitStep(float dt)
    {
        if (UseKeys)
        {
            WantedHorizontal -= Input.HorizontalAxis * SpeedAxis.X * Distance * InputMultiplier;
            WantedVertical += Input.VerticalAxis * SpeedAxis.Y * InputMultiplier;
        }
        WantedVertical = CameraMath.ClampAngle(WantedVertical, YLimitClamp.X, YLimitClamp.Y);
        if (AdaptImmediately)
        {
            X = WantedHorizontal;
            Y = WantedVertical;
        }
        else
        {
            X = CameraMath.Lerp(X, WantedHorizontal, InputLerp * dt);
            Y = CameraMath.Lerp(Y, WantedVertical, InputLerp * dt);
        }
        if (WantedDistance > FarDistance)
        {
            X /= WantedDistance / (DistanceInfluence * 10f);
            if (WantedHorizontal > X) WantedHorizontal = X;
        }
        Y = CameraMath.ClampAngle(Y, YLimitClamp.X, YLimitClamp.Y);

        CurrentRotation = MathUtil.Euler(Y, X, 0);
        CurrentPosition = Target!.position + Vector3.Transform(ZoomVector, CurrentRotation);

        var t = transform;
        switch (MovementType)
        {
            case CameraMovementType.Dynamic:
                t.position = CameraMath.Lerp(t.position, CurrentPosition, LerpSpeed * dt);
                t.rotation = Quaternion.Slerp(t.rotation, CurrentRotation, MathUtil.Clamp01(2f * LerpSpeed * dt));
                break;
            case CameraMovementType.Towards:
                t.rotation = CameraMath.RotateTowards(t.rotation, CurrentRotation, LerpSpeed);
                t.position = CameraMath.MoveTowards(t.position, CurrentPosition, LerpSpeed);
                break;
            default:
                t.rotation = CurrentRotation;
                t.position = CurrentPosition;
                break;
        }
    }

    // ---- framings ----

    /// <summary>Drawing: top view over the whole grid.</summary>
    public void SetCameraFromEditToWrite()
    {
        IsOrbitOn = true;
        MoveTargetTo(Vector3.Zero);
        DistanceClamp = new Vector2(100, 299);
        WantedHorizontal = 0;
        WantedVertical = 90;
        WantedDistance = StageSize == StageExtent.S ? WriteDistanceS : WriteDistanceL;
        InputLerp = FramingInputLerp;
        _fittedWindow = null;
        _fitsGrid = true;
    }

    // The drawing framing fits the grid to the window, again whenever the window changes shape.
    private bool _fitsGrid;
    private Vector2? _fittedWindow;

    private void FitGrid()
    {
        var window = world.Ui().Input.WindowSize;
        if (window.X <= 0 || window.Y <= 0 || _fittedWindow == window) return;
        _fittedWindow = window;
        var (fit, shift) = ViewFit.TopView(GridExtent, window, ReservedLeftDesignUnits * world.Ui().Root.Scale, Camera.fieldOfView);
        // The framing's own distance stands unless the window is too narrow for the grid beside the HUD; the
        // large stage keeps its wider margin round the grid.
        float margin = StageSize == StageExtent.L ? WriteDistanceL / WriteDistanceS : 1f;
        WantedDistance = MathF.Max(WriteDistanceS, fit) * margin;
        shift *= WantedDistance / fit;
        DistanceClamp = new Vector2(MathF.Min(DistanceClamp.X, WantedDistance), MathF.Max(DistanceClamp.Y, WantedDistance));
        MoveTargetTo(new Vector3(shift, 0, 0));
    }

    /// <summary>
    /// Frames the built course: the look-at point on its centre, so that zoom pivots on it, and near enough that
    /// it fills the view (never farther than the usual editing distance).
    /// </summary>
    public void FrameCourse(Vector3 centre, float radius, Vector3? glideFrom = null)
    {
        _fitsGrid = false;
        var window = world.Ui().Input.WindowSize;
        float fit = ViewFit.Sphere(radius, window, Camera.fieldOfView);
        WantedDistance = Math.Clamp(fit, EditFitMinDistance, StageSize == StageExtent.S ? EditDistanceS : EditDistanceL);
        DistanceClamp = new Vector2(EditMinDistance, DistanceClamp.Y);
        _courseCentre = centre;
        // From where the view stood (the end of a run), the look-at point glides like the angles do: no jump.
        if (glideFrom is { } from && HasTarget)
        {
            Target!.position = from;
            _glideTo = centre;
        }
        else
        {
            _glideTo = null;
            MoveTargetTo(centre);
        }
    }

    private Vector3? _glideTo;

    private void GlideTarget(float dt)
    {
        if (_glideTo is not { } goal || !HasTarget) return;
        // Another framing or a follow target takes the look-at point over.
        if (LastTarget != null || _fitsGrid) { _glideTo = null; return; }
        Target!.position = CameraMath.Lerp(Target.position, goal, InputLerp * dt);
        if (Vector3.DistanceSquared(Target.position, goal) < GlideDoneSquared) { Target.position = goal; _glideTo = null; }
    }

    private const float GlideDoneSquared = 0.01f;

    private Vector3? _courseCentre;

    /// <summary>The centre of the course last framed, where the editing view returns to.</summary>
    public Vector3? CourseCentre => _courseCentre;

    /// <summary>Editing: the course at a slant, seen from its lower right corner.</summary>
    public void SetCameraFromWriteToEdit()
    {
        _fitsGrid = false;
        DistanceClamp = new Vector2(100, 350);
        WantedHorizontal = -45;
        WantedVertical = 60;
        WantedDistance = StageSize == StageExtent.S ? EditDistanceS : EditDistanceL;
        MoveTargetTo(Vector3.Zero);
        IsOrbitOn = true;
        InputLerp = FramingInputLerp;
    }

    /// <summary>Play: close behind the chain; the target point stays where the controller put it.</summary>
    public void SetCameraFromEditToPlay()
    {
        _fitsGrid = false;
        _liftedFor = null;
        WantedVertical = 45;
        IsOrbitOn = true;
        DistanceClamp = new Vector2(50, 250);
        WantedDistance = PlayDistance;
        WantedHorizontal = -15;
        InputLerp = PlayInputLerp;
    }

    /// <summary>Back to editing after a run; forgets the last live object so the view does not glide to it.</summary>
    public void SetCameraFromPlayToEdit()
    {
        SetCameraFromWriteToEdit();
        LastTarget = null;
        _liftedFor = null;
    }

    /// <summary>
    /// The goal reached: the view follows the goal set from nearer, looking above it where the finale plays;
    /// target and distance ease there as in every framing, and the zoom stays the player's.
    /// </summary>
    public void FrameGoal(GameObject goal) => FrameGoal(goal, GoalDistance, GoalLift);

    /// <summary>The goal framing at another distance and lift, for a lens narrower than the game's.</summary>
    public void FrameGoal(GameObject goal, float goalDistance, float lift)
    {
        LastTarget = goal;
        _liftedFor = goal;
        _lift = lift;
        // Nearer than play lets the player zoom: the finale is a single set, not a chain to keep in view.
        DistanceClamp = new Vector2(MathF.Min(DistanceClamp.X, goalDistance), DistanceClamp.Y);
        WantedDistance = goalDistance;
    }

    // The lift belongs to the goal framing only: any other follow target is looked at itself.
    private GameObject? _liftedFor;
    private float _lift = GoalLift;

    /// <summary>Where the target point is gliding to while following <see cref="LastTarget"/>.</summary>
    public Vector3? FollowPoint => Alive(LastTarget)
        ? LastTarget!.transform.position + (ReferenceEquals(LastTarget, _liftedFor) ? new Vector3(0, _lift, 0) : Vector3.Zero)
        : null;

    public void SetCameraFromAutoToManual() { }
    public void SetCameraFromManualToAuto() { }

    // ---- book ----

    public void SetCameraForBook(float d, float h, float v)
    {
        WantedDistance = d;
        WantedHorizontal = h;
        WantedVertical = v;
        AdaptImmediately = true;
    }

    public void RotateCameraForBook(float h) => WantedHorizontal += h;

    // ---- zoom ----

    public void ZoomIn(float value) => WantedDistance += value;

    public void ZoomInImmediately(float value)
    {
        WantedDistance += value;
        AdaptImmediately = true;
    }

    /// <summary>One frame of a pinch: the distance and the angles jump in the next step.</summary>
    public void SetPinchZoomIn(float value)
    {
        WantedDistance += PinchZoomSpeed * value;
        AdaptImmediately = true;
    }

    public void SetStageSize(StageExtent size) => StageSize = size;

    // ---- following ----

    public void TellTarget(GameObject? go) => LastTarget = go;

    /// <summary>Follows a fixed point through a helper object made on first use.</summary>
    public void TellTargetPosition(Vector3 position, bool immediately)
    {
        if (PosTarget == null || PosTarget.isDestroyed) PosTarget = world.CreateObject(PosTargetName);
        PosTarget.transform.position = position;
        LastTarget = PosTarget;
        if (immediately) MoveTargetTo(position);
    }

    /// <summary>Automatic play, every frame: glide the target point towards the live object.</summary>
    public void SetCameraTarget()
    {
        if (FollowPoint is not { } goal || !HasTarget) return;
        Target!.position = CameraMath.Lerp(Target.position, goal, FollowRate * Time.deltaTime);
    }

    /// <summary>Editing, every frame: glide to a point beside the selected set.</summary>
    public void SetCameraTargetForEdit()
    {
        if (!Alive(LastTarget) || !HasTarget) return;
        var goal = LastTarget!.transform.position + EditFollowOffset;
        Target!.position = CameraMath.Lerp(Target.position, goal, EditFollowRate * Time.deltaTime);
    }

    private void MoveTargetTo(Vector3 p)
    {
        if (HasTarget) Target!.position = p;
    }

    private static bool Alive(GameObject? go) => go != null && !go.isDestroyed;
}

public enum StageExtent
{
    S = 0,
    L = 1,
}
