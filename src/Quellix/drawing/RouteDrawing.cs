using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>
/// Lets the player draw the course route with one finger over the 22 by 24 grid: builds the tiles, turns the
/// finger into cells, extends, retracts or refuses the route, keeps undo marks at each release and hands the
/// finished route to course generation. It receives the touches that land on no control while drawing is
/// enabled; two fingers zoom the orbit camera. Its parts: the frame step and the route rules.
/// </summary>
public sealed partial class RouteDrawing : Behaviour, ITouchReceiver, IRouteCommands
{
    public const string ObjectName = "TouchController";
    public const int DrawingLayer = 11;
    /// <summary>The drawing point sits this many density-independent pixels above a finger, so the finger does not hide its cell.</summary>
    public const float FingerOffsetDp = 20f;

    /// <summary>How far above the pointer the drawing point sits: a mouse pointer hides nothing, so it draws where it is.</summary>
    public static float DrawingOffsetDp(int touchId) => Quellix.Engine.Input.TouchPoint.IsMouse(touchId) ? 0f : FingerOffsetDp;
    public const float PinchFactor = 0.9f;
    public const int LineStepLimit = 1001;
    public const float DotLineHeight = 1.01f;
    /// <summary>The finger hint's position when it is hidden.</summary>
    public static readonly Vector2 HiddenHintPosition = new(-100, -100);

    /// <summary>Parent of every tile; shown while drawing is enabled. Its height is the tiles' height.</summary>
    public GameObject? stage;
    public Template? quadTemplate;
    /// <summary>The dotted guide whose local +x is the line's direction.</summary>
    public GameObject? dotLine;

    /// <summary>The route, first cell first; a crossed cell occurs twice.</summary>
    public List<GridPoint> enablePoints = new();
    /// <summary>Undo marks: index of the route's last point at earlier releases, strictly increasing.</summary>
    public List<int> enableIndexHistory = new();
    public GridPoint? lastGridPoint;
    /// <summary>The tiles, indexed [x + GRID_X][z + GRID_Z].</summary>
    public GridQuad?[][] myQuads = NewQuadArray();
    public List<GridQuad> touchQuads = new();
    public (Vector3 origin, Vector3 direction) ray;
    public RaycastInfo hit;
    public bool isPress;
    public bool isPinch;

    /// <summary>Drawing is enabled: the stage shows and unclaimed touches come here.</summary>
    public bool isTouchEnabled { get; private set; }

    // The touch that draws and where it is now, in window pixels (y down).
    private int? _drawTouchId;
    private Vector2 _pointer;
    private float _pointerOffsetDp;
    private GameController? _gameController;
    private OrbitCamera? _orbit;

    private GameController? gameController =>
        _gameController != null && !_gameController.gameObject.isDestroyed ? _gameController
            : _gameController = FindObject(GameController.ObjectName)?.GetComponent<GameController>();

    private OrbitCamera? orbitCamera =>
        _orbit != null && !_orbit.gameObject.isDestroyed ? _orbit
            : _orbit = FindObject(SceneNames.OrbitCamera)?.GetComponent<OrbitCamera>();

    private static GridQuad?[][] NewQuadArray()
    {
        var a = new GridQuad?[CourseGrid.Columns][];
        for (int i = 0; i < a.Length; i++) a[i] = new GridQuad?[CourseGrid.Rows];
        return a;
    }

    /// <summary>Builds the 528 tiles under the stage, column by column.</summary>
    public override void Awake()
    {
        enablePoints = new();
        touchQuads = new();
        enableIndexHistory = new();
        if (quadTemplate == null) { world.Log.Warn(ObjectName + ": no tile template, no grid"); return; }
        float height = stage?.transform.position.Y ?? 0f;
        for (int x = CourseGrid.MinX; x <= CourseGrid.MaxX; x++)
        for (int z = CourseGrid.MinZ; z <= CourseGrid.MaxZ; z++)
        {
            var go = world.Instantiate(quadTemplate, new Vector3(x * Define.QUAD_SCALE_FACTOR, height, z * Define.QUAD_SCALE_FACTOR), Quaternion.Identity);
            go.transform.localScale = new Vector3(Define.QUAD_SCALE_FACTOR);
            go.name = "Quad_" + x + "_" + z;
            var quad = go.GetComponent<GridQuad>();
            if (quad != null)
            {
                quad.x = x;
                quad.z = z;
                quad.debugLog = world.Debug().Log;
            }
            if (stage != null) go.transform.SetParent(stage.transform, true);
            myQuads[x + CourseGrid.GRID_X][z + CourseGrid.GRID_Z] = quad;
        }
    }

    public override void OnDestroy() => ReleaseTouches();

    // ---- messages ----

    public void touchEnable()
    {
        stage?.SetActive(true);
        reset();
        isTouchEnabled = true;
        world.Ui().Root.TouchReceiver = this;
        gameController?.updateWriteBtnState(false, false, true);
    }

    public void touchDisable()
    {
        ReleaseTouches();
        isTouchEnabled = false;
        // A disabled controller must not go on drawing with a finger that was down when it was switched off.
        isPress = false;
        isPinch = false;
        _drawTouchId = null;
        hideDotLine();
        stage?.SetActive(false);
    }

    /// <summary>Removes the last stroke: back to the mark before the last one, or everything.</summary>
    public void doUndo()
    {
        if (!isTouchEnabled) return;
        int n = enablePoints.Count, k = enableIndexHistory.Count;
        if (k >= 2 && enableIndexHistory[k - 2] < n - 1)
        {
            int keep = enableIndexHistory[k - 2] + 1;
            enablePoints.RemoveRange(keep, n - keep);
            Redraw();
            // The route may have been redrawn since that mark: never leave it ending inside a crossing.
            while (enablePoints.Count > 1 && getMyQuad(enablePoints[^1])?.fromtoCount == 2)
            {
                enablePoints.RemoveAt(enablePoints.Count - 1);
                Redraw();
            }
            enableIndexHistory.RemoveAt(k - 1);
        }
        else reset();
        int n2 = enablePoints.Count;
        gameController?.updateWriteBtnState(n2 > 0, n2 > 1, true);
        UpdateFingerHint();
    }

    /// <summary>Hands the route's tiles to course generation and clears the route.</summary>
    public void doFix()
    {
        // A fix while drawing is off (a second press on the way to the build) would restart drawing mid-build.
        if (!isTouchEnabled) return;
        gameController?.updateWritePosition(false, HiddenHintPosition);
        touchQuads = new List<GridQuad>();
        foreach (var p in enablePoints)
            if (getMyQuad(p) is { } q) touchQuads.Add(q);
        gameController?.calcGimmickSet(touchQuads);
        reset();
    }

    // ---- touches ----

    /// <summary>A touch that landed on no control went down (true) or up (false).</summary>
    public void OnPress(bool isDown)
    {
        if (isDown)
        {
            isPress = true;
            return;
        }
        isPress = false;
        isPinch = false;
        hideDotLine();
        int n = enablePoints.Count;
        if (enableIndexHistory.Count == 0)
        {
            if (n >= 2) enableIndexHistory.Add(n - 1);
        }
        else if (enableIndexHistory[^1] < n - 1) enableIndexHistory.Add(n - 1);
        gameController?.updateWriteBtnState(n > 0, n > 1, true);
        UpdateFingerHint();
    }

    /// <summary>That touch moved: undo and fix hide while the finger is on the move.</summary>
    public void OnDrag(Vector2 delta) => gameController?.updateWriteBtnState(false, false, false);

    void ITouchReceiver.OnTouchPress(UiTouch touch)
    {
        if (!isTouchEnabled) return;
        if (_drawTouchId == null)
        {
            _drawTouchId = touch.Id;
            _pointer = touch.ScreenPosition;
            _pointerOffsetDp = DrawingOffsetDp(touch.Id);
        }
        OnPress(true);
    }

    void ITouchReceiver.OnTouchDrag(UiTouch touch)
    {
        if (!isTouchEnabled) return;
        if (touch.Id == _drawTouchId) _pointer = touch.ScreenPosition;
        OnDrag(touch.ScreenDelta);
    }

    void ITouchReceiver.OnTouchRelease(UiTouch touch)
    {
        if (!isTouchEnabled)
        {
            if (touch.Id == _drawTouchId) _drawTouchId = null;
            return;
        }
        OnPress(false);
        if (touch.Id == _drawTouchId) _drawTouchId = null;
    }

    private void ReleaseTouches()
    {
        var root = world.Ui().Root;
        if (root.TouchReceiver == this) root.TouchReceiver = null;
    }
}
