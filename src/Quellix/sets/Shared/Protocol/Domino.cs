using Quellix.Engine;

namespace Quellix;

/// <summary>A domino: clicks when struck and is frozen where it lies three seconds later.</summary>
public sealed class Domino : Behaviour, IStrikeReceiver
{
    public const float KillDelaySeconds = 3f;
    public const float PitchNumerator = 1.625f;
    public const float PitchOffset = 0.1875f;

    public bool isCollided;

    /// <summary>Click pitch by height: scale 1 clicks at 1.8125, scale 2 gives exactly 1.0 (the run sound).</summary>
    public static float PitchFor(float heightScale) => PitchNumerator / heightScale + PitchOffset;

    public void Attack()
    {
        SoundManager.Find(world)?.playSEDomino(PitchFor(transform.localScale.Y));
        isCollided = true;
        Invoke(nameof(kill), KillDelaySeconds);
    }

    public void kill()
    {
        var rb = GetComponent<Rigidbody>();
        if (rb != null) rb.isKinematic = true;
    }
}
