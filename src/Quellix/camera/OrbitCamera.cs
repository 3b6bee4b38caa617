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
    public enum STAGE_SIZE
    {
        S = 0,
        L = 1,
    }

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
    public static readonly Vector2 GridExtent = new(CourseGrid.Columns * Define.QUAD_SCALE_FACTOR, CourseGrid.Rows * Define.QUAD_SCALE_FACTOR);
    /// <summary>The closest the editing view may come, so that a set can be looked at from near.</summary>
    private const float EditMinDistance = 40f;
    private const float EditFitMinDistance = 60f;

    public bool isOrbitOn = true;
    /// <summary>Design units at the window's left that the drawing HUD keeps for itself (its buttons and balloon).</summary>
    public float reservedLeftDesignUnits;
    public float initialVertical = 45f;
    public float initialHorizontal = 0f;
    public float PINCH_ZOOM_SPEED = 0.2f;
    /// <summary>The next after-frame step jumps to the wanted distance and angles; cleared after it.</summary>
    public bool adaptImmediately;
    /// <summary>The object the target point follows.</summary>
    public GameObject? lasttarget;
    public GameObject? pos_target;
    public STAGE_SIZE stageSize = STAGE_SIZE.S;
    public Transform? Target;
    public float Distance = 5f;
    /// <summary>Range of the wanted distance: x = min, y = max.</summary>
    public Vector2 DistanceClamp = new(1.5f, 5f);
    /// <summary>Range of the vertical angle in degrees: x = min, y = max.</summary>
    public Vector2 YLimitClamp = new(-20f, 80f);
    public Vector2 SpeedAxis = new(100f, 100f);
    public float InputMultiplier = 0.02f;
    public float InputLerp = 7f;
    public bool useKeys;
    public CameraMovementType MovementType = CameraMovementType.Normal;
    public float LerpSpeed = 7f;
    public float OutInputSpeed = 20f;
    public float ScrollSensitivity = 5f;
    public float ZoomSpeed = 7f;
    public float DistanceInfluence = 2f;

    /// <summary>Current (smoothed) vertical and horizontal angles.</summary>
    public float y, x;
    /// <summary>Wanted distance.</summary>
    public float distance;
    /// <summary>Wanted horizontal and vertical angles.</summary>
    public float horizontal, vertical;
    public Vector3 ZoomVector;
    public Quaternion CurrentRotation = Quaternion.Identity;
    public Vector3 CurrentPosition;

    /// <summary>Where the devices come from; nothing by default.</summary>
    public ICameraInput input = NullCameraInput.Instance;

    private CameraLens? _lens;

    /// <summary>The optics of this camera object (added when the object has none).</summary>
    public CameraLens camera => _lens ??= GetComponent<CameraLens>() ?? gameObject.AddComponent<CameraLens>();

    public float Horizontal { get => horizontal; set => horizontal = value; }
    public float Vertical { get => vertical; set => vertical = value; }

    public OrbitCamera() => ZoomVector = new Vector3(0, 0, -Distance);

    public override void Awake() => _ = camera;

    public override void Start()
    {
        var e = transform.eulerAngles;
        y = e.X;
        x = e.Y;
        x += input.MouseX * SpeedAxis.X * Distance * StartAxisFactor;
        y -= input.MouseY * SpeedAxis.Y * StartAxisFactor;

        if (world.SceneManager.activeScene == TitleSceneName) Distance = distance = TitleDistance;
        else Distance = distance = stageSize == STAGE_SIZE.S ? WriteDistanceS : WriteDistanceL;

        horizontal = initialHorizontal;
        vertical = initialVertical;
        adaptImmediately = true;
    }

    public override void LateUpdate()
    {
        if (!isOrbitOn) return;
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
        adaptImmediately = false;
    }

    private bool HasTarget => Target != null && !Target.gameObject.isDestroyed;

    private void ZoomStep(float dt)
    {
        distance = MathF.Max(MinDistance, CameraMath.Clamp(distance - input.ScrollWheel * ScrollSensitivity, DistanceClamp.X, DistanceClamp.Y));
        Distance = adaptImmediately ? distance : CameraMath.SmoothStep(Distance, distance, ZoomSpeed * dt);
        ZoomVector = new Vector3(0, 0, -Distance);
    }

    private void OrbitStep(float dt)
    {
        if (useKeys)
        {
            horizontal -= input.HorizontalAxis * SpeedAxis.X * Distance * InputMultiplier;
            vertical += input.VerticalAxis * SpeedAxis.Y * InputMultiplier;
        }
        vertical = CameraMath.ClampAngle(vertical, YLimitClamp.X, YLimitClamp.Y);
        if (adaptImmediately)
        {
            x = horizontal;
            y = vertical;
        }
        else
        {
            x = CameraMath.Lerp(x, horizontal, InputLerp * dt);
            y = CameraMath.Lerp(y, vertical, InputLerp * dt);
        }
        if (distance > FarDistance)
        {
            x /= distance / (DistanceInfluence * 10f);
            if (horizontal > x) horizontal = x;
        }
        y = CameraMath.ClampAngle(y, YLimitClamp.X, YLimitClamp.Y);

        CurrentRotation = MathUtil.Euler(y, x, 0);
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
    public void setCameraFromEditToWrite()
    {
        isOrbitOn = true;
        MoveTargetTo(Vector3.Zero);
        DistanceClamp = new Vector2(100, 299);
        horizontal = 0;
        vertical = 90;
        distance = stageSize == STAGE_SIZE.S ? WriteDistanceS : WriteDistanceL;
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
        var (fit, shift) = ViewFit.TopView(GridExtent, window, reservedLeftDesignUnits * world.Ui().Root.Scale, camera.fieldOfView);
        // The framing's own distance stands unless the window is too narrow for the grid beside the HUD; the
        // large stage keeps its wider margin round the grid.
        float margin = stageSize == STAGE_SIZE.L ? WriteDistanceL / WriteDistanceS : 1f;
        distance = MathF.Max(WriteDistanceS, fit) * margin;
        shift *= distance / fit;
        DistanceClamp = new Vector2(MathF.Min(DistanceClamp.X, distance), MathF.Max(DistanceClamp.Y, distance));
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
        float fit = ViewFit.Sphere(radius, window, camera.fieldOfView);
        distance = Math.Clamp(fit, EditFitMinDistance, stageSize == STAGE_SIZE.S ? EditDistanceS : EditDistanceL);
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
        if (lasttarget != null || _fitsGrid) { _glideTo = null; return; }
        Target!.position = CameraMath.Lerp(Target.position, goal, InputLerp * dt);
        if (Vector3.DistanceSquared(Target.position, goal) < GlideDoneSquared) { Target.position = goal; _glideTo = null; }
    }

    private const float GlideDoneSquared = 0.01f;

    private Vector3? _courseCentre;

    /// <summary>The centre of the course last framed, where the editing view returns to.</summary>
    public Vector3? CourseCentre => _courseCentre;

    /// <summary>Editing: the course at a slant, seen from its lower right corner.</summary>
    public void setCameraFromWriteToEdit()
    {
        _fitsGrid = false;
        DistanceClamp = new Vector2(100, 350);
        horizontal = -45;
        vertical = 60;
        distance = stageSize == STAGE_SIZE.S ? EditDistanceS : EditDistanceL;
        MoveTargetTo(Vector3.Zero);
        isOrbitOn = true;
        InputLerp = FramingInputLerp;
    }

    /// <summary>Play: close behind the chain; the target point stays where the controller put it.</summary>
    public void setCameraFromEditToPlay()
    {
        _fitsGrid = false;
        _liftedFor = null;
        vertical = 45;
        isOrbitOn = true;
        DistanceClamp = new Vector2(50, 250);
        distance = PlayDistance;
        horizontal = -15;
        InputLerp = PlayInputLerp;
    }

    /// <summary>Back to editing after a run; forgets the last live object so the view does not glide to it.</summary>
    public void setCameraFromPlayToEdit()
    {
        setCameraFromWriteToEdit();
        lasttarget = null;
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
        lasttarget = goal;
        _liftedFor = goal;
        _lift = lift;
        // Nearer than play lets the player zoom: the finale is a single set, not a chain to keep in view.
        DistanceClamp = new Vector2(MathF.Min(DistanceClamp.X, goalDistance), DistanceClamp.Y);
        distance = goalDistance;
    }

    // The lift belongs to the goal framing only: any other follow target is looked at itself.
    private GameObject? _liftedFor;
    private float _lift = GoalLift;

    /// <summary>Where the target point is gliding to while following <see cref="lasttarget"/>.</summary>
    public Vector3? FollowPoint => Alive(lasttarget)
        ? lasttarget!.transform.position + (ReferenceEquals(lasttarget, _liftedFor) ? new Vector3(0, _lift, 0) : Vector3.Zero)
        : null;

    public void setCameraFromAutoToManual() { }
    public void setCameraFromManualToAuto() { }

    // ---- book ----

    public void setCameraForBook(float d, float h, float v)
    {
        distance = d;
        horizontal = h;
        vertical = v;
        adaptImmediately = true;
    }

    public void rotateCameraForBook(float h) => horizontal += h;

    // ---- zoom ----

    public void ZoomIn(float value) => distance += value;

    public void ZoomInImmediately(float value)
    {
        distance += value;
        adaptImmediately = true;
    }

    /// <summary>One frame of a pinch: the distance and the angles jump in the next step.</summary>
    public void SetPinchZoomIn(float value)
    {
        distance += PINCH_ZOOM_SPEED * value;
        adaptImmediately = true;
    }

    public void setStageSize(STAGE_SIZE size) => stageSize = size;

    // ---- following ----

    public void tellTarget(GameObject? go) => lasttarget = go;

    /// <summary>Follows a fixed point through a helper object made on first use.</summary>
    public void tellTargetPosition(Vector3 position, bool immediately)
    {
        if (pos_target == null || pos_target.isDestroyed) pos_target = world.CreateObject(PosTargetName);
        pos_target.transform.position = position;
        lasttarget = pos_target;
        if (immediately) MoveTargetTo(position);
    }

    /// <summary>Automatic play, every frame: glide the target point towards the live object.</summary>
    public void setCameraTarget()
    {
        if (FollowPoint is not { } goal || !HasTarget) return;
        Target!.position = CameraMath.Lerp(Target.position, goal, FollowRate * Time.deltaTime);
    }

    /// <summary>Editing, every frame: glide to a point beside the selected set.</summary>
    public void setCameraTargetForEdit()
    {
        if (!Alive(lasttarget) || !HasTarget) return;
        var goal = lasttarget!.transform.position + EditFollowOffset;
        Target!.position = CameraMath.Lerp(Target.position, goal, EditFollowRate * Time.deltaTime);
    }

    private void MoveTargetTo(Vector3 p)
    {
        if (HasTarget) Target!.position = p;
    }

    private static bool Alive(GameObject? go) => go != null && !go.isDestroyed;
}
