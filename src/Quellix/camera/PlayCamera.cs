using System.Numerics;
using Quellix.Engine;

namespace Quellix;

/// <summary>Lets the mouse drag a camera's parent object: first button drags, second button returns it to its reset position.</summary>
public sealed class PlayCamera : Behaviour
{
    private const int DragButton = 0;
    private const int ResetButton = 1;

    public CameraLens? Lens;
    public Vector3 ResetCamera;
    public Vector3 Origin;
    public Vector3 Diference;
    public bool Drag;
    /// <summary>Distance in front of the camera at which the pointer is put into the world (0: the camera's own plane, where only an orthographic lens drags).</summary>
    public float PointerDepth;
    public ICameraInput Input = NullCameraInput.Instance;

    public override void Start()
    {
        Lens = GetComponent<CameraLens>();
        if (transform.parent != null) ResetCamera = transform.parent.position;
    }

    public override void LateUpdate()
    {
        var parent = transform.parent;
        if (parent == null || Lens == null) return;
        if (Input.GetMouseButton(DragButton))
        {
            var m = Input.MousePosition;
            var pointer = Lens.ScreenToWorldPoint(new Vector3(m.X, m.Y, PointerDepth), Input.ScreenSize);
            Diference = pointer - parent.position;
            if (!Drag)
            {
                Drag = true;
                Origin = pointer;
            }
            parent.position = Origin - Diference;
        }
        else Drag = false;
        if (Input.GetMouseButton(ResetButton)) parent.position = ResetCamera;
    }

    public void SetPosition(Vector3 pos)
    {
        if (transform.parent != null) transform.parent.position = pos;
        ResetCamera = pos;
    }
}
