/*
 * Holds a block still from Start on, then, 0.2 s after StartContraption, frees and shoves it,
 * makes it the live object and turns the camera to it.
 */
using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Physics;

namespace Quellix;

/// <summary>"Seesaw block": a moment after the start the held block gets a shove along the seesaw and becomes the live object.</summary>
public sealed class SeesawStart : Behaviour, IStartTrigger
{
    public GameObject? Cube;
    public AudioClip? Sound;
    public OrbitCamera? Camera;

    public sealed record Settings(GameObject Cube, AudioClip? Sound) : IBehaviourSettings<SeesawStart>
    {
        public void ApplyTo(SeesawStart b) => (b.Cube, b.Sound) = (Cube, Sound);
    }

    public override void Start()
    {
        Camera = FindObject(SceneNames.OrbitCamera)?.GetComponent<OrbitCamera>();
        Cube?.GetComponent<Rigidbody>()?.Freeze();
    }

    public void StartContraption() => Invoke(nameof(StartContraption2), 0.2f);

    public void StartContraption2()
    {
        var rb = Cube?.GetComponent<Rigidbody>();
        if (rb != null)
        {
            rb.Release();
            // Acts along the block's own x axis, which the set rolls to the plank's slope, so the
            // shove points downhill; at the design mass of 2 it gives 4.15 / 2, about 2.1 m/s.
            rb.AddRelativeForce(new Vector3(4.15f, 0, 0), ForceMode.Impulse);
        }
        if (Cube != null) Cube.tag = Tags.Live;
        SoundManager.Find(world)?.PlaySE(Sound);
        // Stays null when Start found no orbit camera; the run then goes on without a retarget.
        if (Camera != null) Camera.LastTarget = Cube;
    }
}
