using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>
/// On the football: after its sixth contact it splits, its one body giving way to a body on each half; it thumps
/// on hard contacts only.
/// </summary>
public sealed class Goal12Ball : Behaviour
{
    public const int ContactsBeforeSplit = 5;
    public const float HardContactSpeed = 5.5f;

    public AudioClip? Sound;
    public GameObject? Football1;
    public GameObject? Football2;
    public int Cnt;
    public bool IsStop;

    public sealed record Settings(GameObject Half1, GameObject Half2, AudioClip? Sound) : IBehaviourSettings<Goal12Ball>
    {
        public void ApplyTo(Goal12Ball b) => (b.Football1, b.Football2, b.Sound) = (Half1, Half2, Sound);
    }

    public override void OnCollisionEnter(Collision collision)
    {
        Cnt++;
        if (Cnt > ContactsBeforeSplit && !IsStop)
        {
            IsStop = true;
            Split();
        }
        if (collision.relativeVelocity.Length() > HardContactSpeed) SoundManager.Find(world)?.PlaySE(Sound);
    }

    private void Split()
    {
        if (GetComponent<Rigidbody>() is { } body) world.Destroy(body);
        // The whole ball's round collider goes with its body; each half brings its own.
        if (GetComponent<Collider>() is { } round) world.Destroy(round);
        foreach (var half in new[] { Football1, Football2 })
        {
            if (half == null) continue;
            if (half.GetComponent<Collider>() is { } c) c.enabled = true;
            half.AddComponent<Rigidbody>().SetMassZero();
        }
    }
}
