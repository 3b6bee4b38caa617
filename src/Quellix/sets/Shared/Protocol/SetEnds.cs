using Quellix.Engine;

namespace Quellix;

/// <summary>On the root of every contraption template: names the object struck by the previous template and the one that strikes the next.</summary>
public sealed class SetEnds : Behaviour
{
    public GameObject? FirstObject;
    public GameObject? LastObject;
    public OrbitCamera? Camera;

    public override void Start() => Camera = FindObject(SceneNames.OrbitCamera)?.GetComponent<OrbitCamera>();

    public void ConnectPrevObject(GameObject? prevLastObject)
    {
        var sender = FirstObject?.GetComponent<CameraTargetSender>();
        if (sender != null) sender.Prev = prevLastObject;
    }

    public void ConnectNextObject(GameObject? nextFirstObject)
    {
        var sender = LastObject?.GetComponent<CameraTargetSender>();
        if (sender != null) sender.Next = nextFirstObject;
    }
}
