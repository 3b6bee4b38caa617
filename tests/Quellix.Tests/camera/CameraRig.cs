using System.Numerics;
using Quellix.Engine;

namespace Quellix.Tests.camera;

/// <summary>A world with an orbit camera, its target point and scripted input.</summary>
internal sealed class CameraRig : IDisposable
{
    public const float Dt = 1f / 60f;

    public readonly World World;
    public readonly OrbitCamera Cam;
    public readonly GameObject TargetObject;
    public readonly ScriptedCameraInput Input = new();
    public readonly List<string> Log = new();

    public CameraRig(string scene = "Game", bool withTarget = true)
    {
        World = new World(new WorldOptions
        {
            RethrowErrors = true,
            Log = new Log(Log.Add),
            Scenes = SceneLibrary.Empty.With("Title", _ => { }).With("Game", _ => { }),
        });
        World.SceneManager.LoadSceneImmediate(scene);
        TargetObject = World.CreateObject("Target");
        var go = World.CreateObject("Orbit Camera");
        Cam = go.AddComponent<OrbitCamera>();
        Cam.Input = Input;
        if (withTarget) Cam.Target = TargetObject.transform;
    }

    public Transform CamTransform => Cam.transform;

    public void Frames(int n) => World.RunFrames(n, Dt);

    /// <summary>Distance from the camera to the target point, and how far its view direction is off the target, in degrees.</summary>
    public (float distance, float offAxis) View()
    {
        var to = TargetObject.transform.position - CamTransform.position;
        float cos = Vector3.Dot(Vector3.Normalize(to), CamTransform.forward);
        return (to.Length(), MathF.Acos(Math.Clamp(cos, -1f, 1f)) * MathUtil.Rad2Deg);
    }

    public void Dispose() => World.Dispose();
}
