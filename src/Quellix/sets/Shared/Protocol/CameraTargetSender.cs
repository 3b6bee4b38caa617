using Quellix.Engine;

namespace Quellix;

/// <summary>Takes the chain over from one given piece when that piece, live, touches this one.</summary>
public sealed class CameraTargetSender : Behaviour
{
    public OrbitCamera? camera;
    /// <summary>The only object whose contact is accepted.</summary>
    public GameObject? prev;
    /// <summary>The first object of the following template; recorded, not consulted.</summary>
    public GameObject? next;

    public override void Start() => camera = FindObject(SceneNames.OrbitCamera)?.GetComponent<OrbitCamera>();

    public override void OnCollisionEnter(Collision collision) => HandOver(collision.gameObject);

    /// <summary>The hand-over; true when this sender took the chain.</summary>
    public bool HandOver(GameObject other)
    {
        if (!other.CompareTag(Tags.Gimmick)) return false;
        if (prev == null || other != prev) return false;
        gameObject.tag = Tags.Gimmick;
        other.tag = Tags.Untagged;
        if (camera != null) camera.lasttarget = gameObject;
        ChainHooks.Strike(gameObject);
        return true;
    }
}
