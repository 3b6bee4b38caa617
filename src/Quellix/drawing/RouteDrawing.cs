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
    public GameObject? Stage;
    public Template? QuadTemplate;
    /// <summary>The dotted guide whose local +x is the line's direction.</summary>
    public GameObject? DotLine;

    /// <summary>The route, first cell first; a crossed cell occurs twice.</summary>
    public List<GridPoint> EnablePoints = new();
    /// <summary>Undo marks: index of the route's last point at earlier releases, strictly increasing.</summary>
    public List<int> EnableIndexHistory = new();
    public GridPoint? LastGridPoint;
    /// <summary>The tiles, indexed [x + GRID_X][z + GRID_Z].</summary>
    public GridQuad?[][] MyQuads = NewQuadArray();
    public List<GridQuad> TouchQuads = new();
    public (Vector3 origin, Vector3 direction) Ray;
    public RaycastInfo Hit;
    public bool IsPress;
    public bool IsPinch;

    /// <summary>Drawing is enabled: the stage shows and unclaimed touches come here.</summary>
    public bool IsTouchEnabled { get; private set; }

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
        EnablePoints = new();
        TouchQuads = new();
        EnableIndexHistory = new();
        if (QuadTemplate == null) { world.Log.Warn(ObjectName + ": no tile template, no grid"); return; }
        float height = Stage?.transform.position.Y ?? 0f;
        for (int x = CourseGrid.MinX; x <= CourseGrid.MaxX; x++)
        for (int z = CourseGrid.MinZ; z <= CourseGrid.MaxZ; z++)
        {
            var go = world.Instantiate(QuadTemplate, new Vector3(x * Define.QuadScaleFactor, height, z * Define.QuadScaleFactor), Quaternion.Identity);
            go.transform.localScale = new Vector3(Define.QuadScaleFactor);
            go.name = "Quad_" + x + "_" + z;
            var quad = go.GetComponent<GridQuad>();
            if (quad != null)
            {
                quad.X = x;
                quad.Z = z;
                quad.LogLine = world.Debug().Log;
            }
            if (Stage != null) go.transform.SetParent(Stage.transform, true);
            MyQuads[x + CourseGrid.GridX][z + CourseGrid.GridZ] = quad;
        }
    }

    public override void OnDestroy() => ReleaseTouches();

    // ---- messages ----

    public void TouchEnable()
    {
        Stage?.SetActive(true);
        Reset();
        IsTouchEnabled = true;
        world.Ui().Root.TouchReceiver = this;
        gameController?.UpdateWriteButtonState(false, false, true);
    }

    public void TouchDisable()
    {
        ReleaseTouches();
        IsTouchEnabled = false;
        // A disabled controller must not go on drawing with a finger that was down when it was switched off.
        IsPress = false;
        IsPinch = false;
        _drawTouchId = null;
        HideDotLine();
        Stage?.SetActive(false);
    }

    /// <summary>Removes the last stroke: back to the mark before the last one, or everything.</summary>
    public void DoUndo()
    {
        if (!IsTouchEnabled) return;
        int n = EnablePoints.Count, k = EnableIndexHistory.Count;
        if (k >= 2 && EnableIndexHistory[k - 2] < n - 1)
        {
            int keep = EnableIndexHistory[k - 2] + 1;
            EnablePoints.RemoveRange(keep, n - keep);
            Redraw();
            // The route may have been redrawn since that mark: never leave it ending inside a crossing.
            while (EnablePoints.Count > 1 && GetMyQuad(EnablePoints[^1])?.FromToCount == 2)
            {
                EnablePoints.RemoveAt(EnablePoints.Count - 1);
                Redraw();
            }
            EnableIndexHistory.RemoveAt(k - 1);
        }
        else Reset();
        int n2 = EnablePoints.Count;
        gameController?.UpdateWriteButtonState(n2 > 0, n2 > 1, true);
        UpdateFingerHint();
    }

    /// <summary>Hands the route's tiles to course generation and clears the route.</summary>
    public void DoFix()
    {
        // A fix while drawing is off (a second press on the way to the build) would restart drawing mid-build.
        if (!IsTouchEnabled) return;
        gameController?.UpdateWritePosition(false, HiddenHintPosition);
        TouchQuads = new List<GridQuad>();
        foreach (var p in EnablePoints)
            if (GetMyQuad(p) is { } q) TouchQuads.Add(q);
        gameController?.CalcPlacedSet(TouchQuads);
        Reset();
    }

    // ---- touches ----

    /// <summary>A touch that landed on no control went down (true) or up (false).</summary>
    public void OnPress(bool isDown)
    {
        if (isDown)
        {
            IsPress = true;
            return;
        }
        IsPress = false;
        IsPinch = false;
        HideDotLine();
        int n = EnablePoints.Count;
        if (EnableIndexHistory.Count == 0)
        {
            if (n >= 2) EnableIndexHistory.Add(n - 1);
        }
        else if (EnableIndexHistory[^1] < n - 1) EnableIndexHistory.Add(n - 1);
        gameController?.UpdateWriteButtonState(n > 0, n > 1, true);
        UpdateFingerHint();
    }

    /// <summary>That touch moved: undo and fix hide while the finger is on the move.</summary>
    public void OnDrag(Vector2 delta) => gameController?.UpdateWriteButtonState(false, false, false);

    void ITouchReceiver.OnTouchPress(UiTouch touch)
    {
        if (!IsTouchEnabled) return;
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
        if (!IsTouchEnabled) return;
        if (touch.Id == _drawTouchId) _pointer = touch.ScreenPosition;
        OnDrag(touch.ScreenDelta);
    }

    void ITouchReceiver.OnTouchRelease(UiTouch touch)
    {
        if (!IsTouchEnabled)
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
