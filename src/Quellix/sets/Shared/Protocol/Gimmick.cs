using Quellix.Engine;

namespace Quellix;

/// <summary>On the root of every contraption template: names the object struck by the previous template and the one that strikes the next.</summary>
public sealed class Gimmick : Behaviour
{
    public GameObject? firstObject;
    public GameObject? lastObject;
    public OrbitCamera? cam;

    public override void Start() => cam = FindObject(SceneNames.OrbitCamera)?.GetComponent<OrbitCamera>();

    public void connectPrevObject(GameObject? prevLastObject)
    {
        var sender = firstObject?.GetComponent<CameraTargetSender>();
        if (sender != null) sender.prev = prevLastObject;
    }

    public void connectNextObject(GameObject? nextFirstObject)
    {
        var sender = lastObject?.GetComponent<CameraTargetSender>();
        if (sender != null) sender.next = nextFirstObject;
    }
}
