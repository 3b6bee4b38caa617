using Quellix.Engine;

namespace Quellix;

/// <summary>Takes the chain over from one given piece when that piece, live, touches this one.</summary>
public sealed class CameraTargetSender : Behaviour
{
    public OrbitCamera? Camera;
    /// <summary>The only object whose contact is accepted.</summary>
    public GameObject? Prev;
    /// <summary>The first object of the following template; recorded, not consulted.</summary>
    public GameObject? Next;

    public override void Start() => Camera = FindObject(SceneNames.OrbitCamera)?.GetComponent<OrbitCamera>();

    public override void OnCollisionEnter(Collision collision) => HandOver(collision.gameObject);

    /// <summary>The hand-over; true when this sender took the chain.</summary>
    public bool HandOver(GameObject other)
    {
        if (!other.CompareTag(Tags.Live)) return false;
        if (Prev == null || other != Prev) return false;
        gameObject.tag = Tags.Live;
        other.tag = Tags.Untagged;
        if (Camera != null) Camera.LastTarget = gameObject;
        ChainHooks.Strike(gameObject);
        return true;
    }
}
