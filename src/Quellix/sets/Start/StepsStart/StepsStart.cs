using Quellix.Engine;

namespace Quellix;

/// <summary>"Stairs fall": a cube held at the top of the steps is let go; it tumbles down them as the live object.</summary>
public sealed class StepsStart : Behaviour, IStartTrigger
{
    public GameObject? Cube;
    public bl_CameraOrbit1? cam;

    public override void Start()
    {
        cam = FindObject(SceneNames.OrbitCamera)?.GetComponent<bl_CameraOrbit1>();
        Cube?.GetComponent<Rigidbody>()?.Freeze();
    }

    public void GimmickStart()
    {
        Cube?.GetComponent<Rigidbody>()?.Release();
        if (Cube != null) Cube.tag = Tags.Gimmick;
        if (cam != null) cam.lasttarget = Cube;
    }
}
