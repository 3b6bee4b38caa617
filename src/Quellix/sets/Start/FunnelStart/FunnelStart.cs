using Quellix.Engine;

namespace Quellix;

/// <summary>"Mortar ball": lets go of the ball held in the funnel; the camera frames the funnel, not the ball.</summary>
public sealed class FunnelStart : Behaviour, IStartTrigger
{
    public GameObject? Ball;
    public bl_CameraOrbit1? cam;

    public override void Start()
    {
        cam = FindObject(SceneNames.OrbitCamera)?.GetComponent<bl_CameraOrbit1>();
        Ball?.GetComponent<Rigidbody>()?.Freeze();
    }

    public void GimmickStart()
    {
        Ball?.GetComponent<Rigidbody>()?.Release();
        if (Ball != null) Ball.tag = Tags.Gimmick;
        if (cam != null) cam.lasttarget = gameObject;
    }
}
