using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>
/// "DominoBallUturn", struck each time: a = a whole number from 8 to 14 drawn from the world's random source;
/// force (a, 0, -a if its own object is named "Trigger_R", else a) on Ball; tag Ball; untag; camera Book; play se.
/// </summary>
public sealed class DominoBallUturn : Contraption
{
    public const string RightTriggerName = "Trigger_R";
    public const int ForceMin = 8;
    /// <summary>Excluded: the draw is from 8 to 14.</summary>
    public const int ForceMaxExclusive = 15;

    public GameObject? Ball;
    public GameObject? Book;
    public AudioClip? Sound;

    public sealed record Settings(GameObject Ball, GameObject Book, AudioClip? Sound) : IBehaviourSettings<DominoBallUturn>
    {
        public void ApplyTo(DominoBallUturn b) => (b.Ball, b.Book, b.Sound) = (Ball, Book, Sound);
    }

    protected override bool Latched => false;

    /// <summary>The last force given, for those who watch it.</summary>
    public Vector3 LastForce;

    protected override void OnStruck(GameObject striker)
    {
        int a = world.Random.Next(ForceMin, ForceMaxExclusive);
        LastForce = new Vector3(a, 0, gameObject.name == RightTriggerName ? -a : a);
        RelativeForce(Ball, LastForce);
        TakeOver(Ball, striker, Book, Sound);
    }
}

/// <summary>"DominoBallUturnBookEnd": a live body that touches it is given mass 0, so it pushes nothing further.</summary>
public sealed class DominoBallUturnBookEnd : Behaviour
{
    public override void OnCollisionEnter(Collision collision)
    {
        if (collision.gameObject.CompareTag(Tags.Live)) collision.gameObject.GetComponent<Rigidbody>()?.SetMassZero();
    }
}

/// <summary>Marks a standing book whose spine the ball bounces off.</summary>
public sealed class BookSpine : Behaviour { }

/// <summary>
/// On the ball: off a book's spine it bounces back into the lane as a rolling ball would off a springy wall, the
/// part of its speed into the spine turned round and a little lost. The physics' own bounce barely answers a
/// glancing blow, and the ball would only slide along the books.
/// </summary>
public sealed class BookBounce : Behaviour
{
    public float Restitution;
    public AudioClip? Knock;
    /// <summary>The books it has bounced off, in order.</summary>
    public readonly List<GameObject> Bounced = [];
    private Vector3 _lastVelocity;

    public override void Update()
    {
        var rb = GetComponent<Rigidbody>();
        if (rb != null && !rb.isKinematic) _lastVelocity = rb.velocity;
    }

    public override void OnCollisionEnter(Collision collision)
    {
        if (collision.gameObject.GetComponent<BookSpine>() == null) return;
        var rb = GetComponent<Rigidbody>();
        if (rb == null || rb.isKinematic) return;
        var away = transform.position - collision.point;
        away.Y = 0;
        if (away.LengthSquared() < 1e-8f) return;
        var n = Vector3.Normalize(away);
        float into = Vector3.Dot(_lastVelocity, n);
        if (into >= 0) return;
        var v = _lastVelocity - (1 + Restitution) * into * n;
        rb.velocity = v;
        // Rolling again at once, so its spin does not drag it back towards the spine.
        rb.angularVelocity = Vector3.Cross(Vector3.UnitY, v) / HandOver.BallRadius;
        _lastVelocity = v;
        Bounced.Add(collision.gameObject);
        SoundManager.Find(world)?.PlaySE(Knock);
    }
}
