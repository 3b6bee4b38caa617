using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>
/// On the football: after its sixth contact it splits, its one body giving way to a body on each half; it thumps
/// on hard contacts only.
/// </summary>
public sealed class Goal12_Ball : Behaviour
{
    public const int ContactsBeforeSplit = 5;
    public const float HardContactSpeed = 5.5f;

    public AudioClip? se;
    public GameObject? football1;
    public GameObject? football2;
    public int cnt;
    public bool isStop;

    public sealed record Settings(GameObject Half1, GameObject Half2, AudioClip? Sound) : IBehaviourSettings<Goal12_Ball>
    {
        public void ApplyTo(Goal12_Ball b) => (b.football1, b.football2, b.se) = (Half1, Half2, Sound);
    }

    public override void OnCollisionEnter(Collision collision)
    {
        cnt++;
        if (cnt > ContactsBeforeSplit && !isStop)
        {
            isStop = true;
            Split();
        }
        if (collision.relativeVelocity.Length() > HardContactSpeed) SoundManager.Find(world)?.playSE(se);
    }

    private void Split()
    {
        if (GetComponent<Rigidbody>() is { } body) world.Destroy(body);
        // The whole ball's round collider goes with its body; each half brings its own.
        if (GetComponent<Collider>() is { } round) world.Destroy(round);
        foreach (var half in new[] { football1, football2 })
        {
            if (half == null) continue;
            if (half.GetComponent<Collider>() is { } c) c.enabled = true;
            half.AddComponent<Rigidbody>().SetMassZero();
        }
    }
}
