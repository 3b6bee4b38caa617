using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Physics;

namespace Quellix;

/// <summary>"Seesaw block": a moment after the start the held block gets a shove along the seesaw and becomes the live object.</summary>
public sealed class SeesawStart : Behaviour, IStartTrigger
{
    public GameObject? Cube;
    public AudioClip? se;
    public OrbitCamera? cam;

    public sealed record Settings(GameObject Cube, AudioClip? Sound) : IBehaviourSettings<SeesawStart>
    {
        public void ApplyTo(SeesawStart b) => (b.Cube, b.se) = (Cube, Sound);
    }

    public override void Start()
    {
        cam = FindObject(SceneNames.OrbitCamera)?.GetComponent<OrbitCamera>();
        Cube?.GetComponent<Rigidbody>()?.Freeze();
    }

    public void GimmickStart() => Invoke(nameof(GimmickStart2), 0.2f);

    public void GimmickStart2()
    {
        var rb = Cube?.GetComponent<Rigidbody>();
        if (rb != null)
        {
            rb.Release();
            rb.AddRelativeForce(new Vector3(4.15f, 0, 0), ForceMode.Impulse);
        }
        if (Cube != null) Cube.tag = Tags.Gimmick;
        SoundManager.Find(world)?.playSE(se);
        if (cam != null) cam.lasttarget = Cube;
    }
}
