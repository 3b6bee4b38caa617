using Quellix.Engine;

namespace Quellix;

/// <summary>A start that holds one part still until the start, then lets it go as the live object.</summary>
public abstract class HeldPartStart : Behaviour, IStartTrigger
{
    public OrbitCamera? Camera;

    /// <summary>The part held until the start.</summary>
    protected abstract GameObject? Held { get; }

    /// <summary>What the camera frames once the part is let go.</summary>
    protected virtual GameObject? CameraTarget => Held;

    public override void Start()
    {
        Camera = FindObject(SceneNames.OrbitCamera)?.GetComponent<OrbitCamera>();
        Held?.GetComponent<Rigidbody>()?.Freeze();
    }

    public void StartContraption()
    {
        Held?.GetComponent<Rigidbody>()?.Release();
        if (Held != null) Held.tag = Tags.Live;
        if (Camera != null) Camera.LastTarget = CameraTarget;
    }
}
