using Quellix.Engine;

namespace Quellix;

/// <summary>A domino: clicks when struck and is frozen where it lies three seconds later.</summary>
public sealed class Domino : Behaviour, IStrikeReceiver
{
    public const float KillDelaySeconds = 3f;
    public const float PitchNumerator = 1.625f;
    public const float PitchOffset = 0.1875f;

    public bool IsCollided;

    /// <summary>Click pitch by height: scale 1 clicks at 1.8125, scale 2 gives exactly 1.0 (the run sound).</summary>
    public static float PitchFor(float heightScale) => PitchNumerator / heightScale + PitchOffset;

    public void Attack()
    {
        SoundManager.Find(world)?.PlaySEDomino(PitchFor(transform.localScale.Y));
        IsCollided = true;
        Invoke(nameof(Kill), KillDelaySeconds);
    }

    public void Kill()
    {
        var rb = GetComponent<Rigidbody>();
        if (rb != null) rb.isKinematic = true;
    }
}
